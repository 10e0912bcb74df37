namespace Zizudaz.Core;

/// <summary>What a mission or achievement counts. Achievements store the value's name, so names are fixed too.</summary>
public enum MissionType
{
    DefeatBosses = 0,
    MergeMonsters = 1,
    DefeatEnemies = 2,
    EarnCoins = 3,
    ActivateBoosts = 4,
    PurchaseUpgrades = 5,
    TimeSpent = 6,
}
