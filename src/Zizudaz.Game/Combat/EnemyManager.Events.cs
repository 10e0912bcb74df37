using Zizudaz.Core;

namespace Zizudaz.Combat;

/// <summary>
/// The enemy controller's moments and the one place where the enemy level moves. The events are static, so
/// that a listener can connect before the controller exists; the test base clears them with
/// <see cref="ResetEventsForTests"/>.
/// </summary>
public sealed partial class EnemyManager
{
    /// <summary>A regular enemy fell (a boss is <see cref="BossManager.OnBossDefeated"/>).</summary>
    public static event Action<EnemyDefeated> OnEnemyDefeated = delegate { };

    /// <summary>The enemy level moved on; the leaderboard writes the score when it is the highest.</summary>
    public static event Action<LevelReached> OnLevelReached = delegate { };

    /// <summary>The boss button started a fight; raised once the boss, its captions and its bar are set up.</summary>
    public static event Action<BossFightStarted> OnBossFightStarted = delegate { };

    /// <summary>The test base's reset point: drops every listener of the enemy controller's moments.</summary>
    internal static void ResetEventsForTests()
    {
        OnEnemyDefeated = delegate { };
        OnLevelReached = delegate { };
        OnBossFightStarted = delegate { };
    }

    /// <summary>
    /// Moves the saved enemy level to <paramref name="level"/>, raises the highest level when it is reached
    /// (equal counts) and announces the move.
    /// </summary>
    public void ReachLevel(int level)
    {
        var game = Progress.game;
        int previous = game.CurrentEnemy;
        game.CurrentEnemy = level;
        bool isHighest = level >= game.HighestLevel;
        if (isHighest) game.HighestLevel = level;
        OnLevelReached(new LevelReached(level, previous, isHighest));
    }
}
