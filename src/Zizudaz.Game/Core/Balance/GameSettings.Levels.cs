namespace Zizudaz.Core;

/// <summary>
/// How enemy levels are numbered around bosses, and what the first enemies do differently. Every rule takes
/// the enemy level as saved (<c>Progress.game.CurrentEnemy</c>).
/// </summary>
public static partial class GameSettings
{
    /// <summary>
    /// A boss every this many levels: the last level of each run (9, 19, …) guards it, and the boss carries the
    /// number of the run's end (10, 20, …). Every rule below derives from it.
    /// </summary>
    public const int BossCadence = 10;

    /// <summary>The level that guards the first boss.</summary>
    public const int FirstBossLevel = BossCadence - 1;

    /// <summary>The first enemies, up to the one that guards the first boss: a new player's enemies are weaker and fall faster.</summary>
    public const int FirstEnemiesLastLevel = FirstBossLevel;

    /// <summary>Factor on every monster's attack interval while the first enemies stand.</summary>
    public const float FirstEnemiesAttackFactor = 0.6f;

    /// <summary>Health points of a regular enemy, and of the first enemies before the first prestige.</summary>
    public const float EnemyHealth = 100f;
    public const float FirstEnemiesHealth = 25f;

    /// <summary>Health points a hit removes per percent of the board's income it carries.</summary>
    public const float HealthPerHitShare = 0.5f;

    /// <summary>
    /// The enemy at the last level of each run of <see cref="BossCadence"/> guards a boss: it repeats after every
    /// kill until the player starts the boss fight.
    /// </summary>
    public static bool IsBossLevel(int level) => level % BossCadence == BossCadence - 1;

    /// <summary>The number the boss guarded by <paramref name="level"/> carries (10, 20, …): its caption and its hundred.</summary>
    public static int BossNumber(int level) => level + 1;

    /// <summary>Every hundredth boss is an elite one: a longer fight, more health, more crystals.</summary>
    public static bool IsEliteBossLevel(int level) => BossNumber(level) % 100 == 0;

    /// <summary>A defeated boss moves the enemy level past its own number to the first level of the next run.</summary>
    public static int LevelAfterBoss(int level) => BossNumber(level) + 1;

    public static bool IsFirstEnemies(int level) => level <= FirstEnemiesLastLevel;

    /// <summary>
    /// The hit's share of the board's income in percent, clamped to 1..100. A board with no income left
    /// (a hit arriving after its monster was merged away) counts as the smallest share.
    /// </summary>
    public static float HitShare(BigNumber attackDamage, BigNumber totalProfit) => HitShare(attackDamage.Value, totalProfit.Value);

    /// <summary>The same share from plain amounts, for the hit that must make no number objects.</summary>
    public static float HitShare(double attackDamage, double totalProfit)
    {
        float share = 100f * (float)(attackDamage / totalProfit);
        return float.IsNaN(share) ? 1f : Math.Clamp(share, 1f, 100f);
    }
}
