using System.Numerics;
using Zizudaz.Board;
using Zizudaz.Combat;
using Zizudaz.Core;
using Zizudaz.Engine;
using Zizudaz.Game.Tests.Board;
using Zizudaz.Game.Tests.Services;
using Zizudaz.Services;

namespace Zizudaz.Game.Tests.Monsters;

/// <summary>
/// The "Level" scene with the real monster template, spawner and summon button; helpers put monsters in
/// cells and drag them with the pointer as a player would.
/// </summary>
public abstract class MonstersWorld : BoardWorld
{
    protected readonly ListEventLogSink Events = new();

    protected MonstersWorld()
    {
        Progress.SetupStartingProgressData();
        // Past the tutorial, which would lock the board and hide the enemy.
        Progress.game.TutorialStep = GameSettings.TutorialComplete;
        Analytics.Sink = Events;
    }

    protected SpawnManager Spawner => SpawnManager.Instance;

    protected static ButtonSummonUnit Summon
    {
        get
        {
            foreach (var root in SceneManager.ActiveScene.Roots)
            {
                var found = root.FindDeep("ButtonSummonUnit")?.GetBehaviour<ButtonSummonUnit>();
                if (found != null) return found;
            }
            throw new InvalidOperationException("The scene has no summon button.");
        }
    }

    protected Monster Spawn(int cell, int level) => Spawner.SpawnMonsterInSlot(Cell(cell), level, spawnByPortal: false);

    /// <summary>Opens the saved cells up to <paramref name="count"/> before the scene loads.</summary>
    protected static void OpenCells(int count)
    {
        for (int i = 0; i < count; i++) Progress.game.Slots[i].IsOpened = true;
    }

    protected static Vector2 CanvasOf(Vector3 world) => Canvas.WorldToCanvas(new Vector2(world.X, world.Y));

    protected Vector3 CellCentre(int cell) => Cell(cell).Owner.WorldPosition;

    /// <summary>Presses on the monster, moves past the drag threshold and on to <paramref name="world"/>, then releases.</summary>
    protected void Drag(Monster monster, Vector3 world)
    {
        var from = CanvasOf(monster.Owner.WorldPosition);
        var to = CanvasOf(world);
        Host.Input.Press(from);
        Tick();
        Host.Input.Move(from + new Vector2(0f, -30f));
        Tick();
        Host.Input.Move(to);
        Tick();
        Host.Input.Release(to);
        Tick();
    }

    protected void DragToCell(Monster monster, int cell) => Drag(monster, CellCentre(cell));

    protected int SavedLevel(int cell) => Progress.game.Slots[cell].MonsterLevel;

    /// <summary>A stand-in for a board gift: anything but a monster standing in a cell.</summary>
    protected void PutGift(int cell)
    {
        var gift = new SceneObject("Gift").AddBehaviour<TestGift>();
        gift.AssignToSlot(Cell(cell));
        Cell(cell).AssignUnit(gift);
    }

    protected static EnemyManager Enemies => EnemyManager.Instance;

    protected sealed class TestGift : SlotUnit { }
}
