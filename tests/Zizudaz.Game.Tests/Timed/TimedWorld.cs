using Zizudaz.Board;
using Zizudaz.Core;
using Zizudaz.Engine;
using Zizudaz.Game.Tests.Services;
using Zizudaz.Scenes;
using Zizudaz.Services;

namespace Zizudaz.Game.Tests.Timed;

/// <summary>
/// The "Level" scene of a player past the tutorial who has opened a chest before, with helpers to put
/// monsters in cells and to answer the advertisement the game asked for.
/// </summary>
public abstract class TimedWorld : TestWorld
{
    protected readonly ListEventLogSink Events = new();

    protected TimedWorld()
    {
        Progress.SetupStartingProgressData();
        Progress.game.TutorialStep = 10;
        Progress.game.OpenedFirstChest = true;
        Analytics.Sink = Events;
    }

    protected static GameplayManager Gameplay => GameplayManager.Instance;

    protected static MergeSlot Cell(int index) => Gameplay.MergeSlots[index];

    /// <summary>Loads the game scene from the saved progress as it stands; one frame runs.</summary>
    protected void LoadLevel()
    {
        GameScenes.RegisterAll();
        SceneManager.LoadScene(GameScenes.Level);
        Tick();
    }

    /// <summary>A monster that does not attack, so the coins move only by what a test does.</summary>
    protected static Monster Spawn(int cell, int level)
    {
        var monster = SpawnManager.Instance.SpawnMonsterInSlot(Cell(cell), level, spawnByPortal: false);
        monster.IsAutoAttack = false;
        return monster;
    }

    /// <summary>The advertisement the game asked for reports its outcome.</summary>
    protected static void AnswerAdvert(bool success) => AdsManager.Instance.AdvertCallback!(success);

    protected int CountLines(string contains) => Events.Lines.Count(line => line.Contains(contains, StringComparison.Ordinal));
}
