using System.Numerics;
using Zizudaz.Board;
using Zizudaz.Combat;
using Zizudaz.Core;
using Zizudaz.Engine;
using Zizudaz.Game.Tests.Services;
using Zizudaz.Scenes;
using Zizudaz.Services;

namespace Zizudaz.Game.Tests.Combat;

/// <summary>
/// The shared headless world with a 20-cell board and the enemy area built on it, a fresh playable saved
/// game and a recording event log.
/// </summary>
public abstract class CombatWorld : TestWorld
{
    protected readonly ListEventLogSink Events = new();

    protected CombatWorld()
    {
        Analytics.Sink = Events;
    }

    protected EnemyManager Enemies => EnemyManager.Instance;
    protected Enemy Enemy => EnemyManager.Instance.Enemy;
    protected GameplayManager Board => GameplayManager.Instance;
    protected double Coins => Progress.game.Coins.Value;

    /// <summary>Builds the board and the enemy area; call after adjusting the saved progress.</summary>
    protected void Build()
    {
        var canvas = new SceneObject("Canvas");
        var boardObject = new SceneObject("GameplayManager", canvas);
        boardObject.SetActive(false);
        var board = boardObject.AddBehaviour<GameplayManager>();
        board.GlobalContainer = new SceneObject("GlobalContainer", canvas);
        for (int i = 0; i < 20; i++)
        {
            var cell = new SceneObject("Slot" + i, canvas)
            {
                LocalPosition = new Vector3(-3.3f + 2.2f * (i % 4), -1.5f - 2.2f * (i / 4), 0f),
            };
            board.MergeSlots.Add(cell.AddBehaviour<MergeSlot>());
        }
        boardObject.SetActive(true);
        CombatSceneBuilder.Build(canvas);
    }

    /// <summary>Puts a new monster of <paramref name="level"/> into cell <paramref name="slotIndex"/>.</summary>
    protected Monster PlaceMonster(int slotIndex, int level = 1)
    {
        var slot = Board.MergeSlots[slotIndex];
        var monster = new SceneObject("Monster", slot.Owner).AddBehaviour<Monster>();
        monster.Setup(level);
        monster.AssignToSlot(slot);
        slot.AssignMonster(monster);
        return monster;
    }

    /// <summary>A hit of plain (non-critical) damage, resolved as an arriving projectile would be.</summary>
    protected void Hit(Monster monster, BigNumber? damage = null)
    {
        var amount = damage ?? monster.Income;
        Enemies.OnMonsterAttack(monster, amount);
        Board.OnMonsterAttackEnemy(monster, amount);
    }
}
