namespace Zizudaz.Core;

/// <summary>Upgrades bought with prestige points; only the boss auto-attack is ever raised.</summary>
public enum PrestigeUpgradeType
{
    AutoAttackBoss = 0,
    AutoOpenBoss = 1,
    SpawnSpeed = 2,
    GemChance = 3,
    DoubleSpawn = 4,
    SpawnHigher = 5,
}
