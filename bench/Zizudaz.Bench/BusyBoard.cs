using Zizudaz.Board;
using Zizudaz.Combat;
using Zizudaz.Core;
using Zizudaz.Engine;

namespace Zizudaz.Bench;

/// <summary>
/// The "Level" scene at its busiest: all 20 cells open and filled with monsters of mixed levels, a late enemy,
/// 40 projectiles in flight and coin pop-ups showing. Built through the game's own operations.
/// Without the extra throws it is a full board whose monsters attack on their own timers only.
/// </summary>
internal sealed class BusyBoard
{
    public const int ProjectilesInFlight = 40;
    private const int LateEnemy = 37;

    // Mixed levels with matching neighbours, as a long-played board looks.
    private static readonly int[] Levels =
    [
        12, 12, 5, 17,
        3, 8, 1, 20,
        9, 9, 13, 2,
        6, 15, 7, 4,
        10, 11, 19, 3,
    ];

    // A projectile flies half a second, so 40 in the air take 80 throws a second.
    private const float FlightSeconds = 0.5f;
    private const float ThrowsPerFrame = ProjectilesInFlight / FlightSeconds * HeadlessGame.Frame;

    private readonly List<Monster> monsters = new(GameSettings.BoardSize);
    private readonly float throwsPerFrame;
    private int nextThrower;
    private float throwCredit;

    public GameHost Host { get; }

    private BusyBoard(GameHost host, float throwsPerFrame)
    {
        Host = host;
        this.throwsPerFrame = throwsPerFrame;
    }

    /// <summary>
    /// A busy board (or, without <paramref name="keepFlightFull"/>, a full board) that has run long enough for
    /// the pop-ups, kills and enemy changes to be steady.
    /// </summary>
    public static BusyBoard Start(bool keepFlightFull = true)
    {
        var host = HeadlessGame.StartLevel(new MemoryKeyValueStore(), pastTutorial: true);
        var game = Progress.game;
        game.CurrentEnemy = LateEnemy;
        game.HighestLevel = LateEnemy;
        game.MaxMonsterLevel = Levels.Max();

        var board = GameplayManager.Instance;
        foreach (var slot in game.Slots) slot.IsOpened = true;
        board.SetupSlots();
        EnemyManager.Instance.SetupRegularEnemy();

        var busy = new BusyBoard(host, keepFlightFull ? ThrowsPerFrame : 0f);
        var spawner = SpawnManager.Instance;
        for (int i = 0; i < board.MergeSlots.Count; i++)
        {
            var cell = board.MergeSlots[i];
            cell.MonsterAssigned?.Owner.Destroy();
            cell.Free();
            var monster = spawner.SpawnMonsterInSlot(cell, Levels[i], spawnByPortal: false);
            monster.SetAttackTimerRandom();
            busy.monsters.Add(monster);
        }
        for (int i = 0; i < 600; i++) busy.Tick();
        return busy;
    }

    public int FlyingProjectiles => GameplayManager.Instance.Projectiles.Count;

    /// <summary>
    /// Throws at the rate that keeps <see cref="ProjectilesInFlight"/> in the air, spread evenly over the frames as
    /// the monsters' own timers spread them, then runs one frame. A throw is what a monster's timer does at each
    /// attack, only far more often.
    /// </summary>
    public void Tick()
    {
        throwCredit += throwsPerFrame;
        while (throwCredit >= 1f)
        {
            throwCredit -= 1f;
            monsters[nextThrower].MakeAttack();
            nextThrower = (nextThrower + 1) % monsters.Count;
        }
        Host.Tick(HeadlessGame.Frame);
    }
}
