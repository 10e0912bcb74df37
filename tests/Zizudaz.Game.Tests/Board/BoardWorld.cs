using Zizudaz.Board;
using Zizudaz.Engine;
using Zizudaz.Scenes;

namespace Zizudaz.Game.Tests.Board;

/// <summary>The "Level" scene built from the saved progress as it stands, with helpers to put monsters on it.</summary>
public abstract class BoardWorld : TestWorld
{
    protected GameplayManager Gameplay => GameplayManager.Instance;

    protected MergeSlot Cell(int index) => Gameplay.MergeSlots[index];

    /// <summary>Loads the game scene; adjust the saved progress first.</summary>
    protected void LoadLevel()
    {
        GameScenes.RegisterAll();
        SceneManager.LoadScene(GameScenes.Level);
        Tick();
    }

    protected Monster PlaceMonster(int cellIndex, int level = 1)
    {
        var cell = Cell(cellIndex);
        var monster = new SceneObject("Monster").AddBehaviour<Monster>();
        monster.Setup(level);
        monster.AssignToSlot(cell);
        cell.AssignMonster(monster);
        return monster;
    }
}
