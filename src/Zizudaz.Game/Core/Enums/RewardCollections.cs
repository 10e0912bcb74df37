namespace Zizudaz.Core;

/// <summary>The permanent bonus a completed collection grants; the balance rules give each its size.</summary>
public enum RewardCollections
{
    CritChance10 = 0,
    Income10 = 1,
    AttactSpeed5 = 2,
    SpawnRate10 = 3,
    UpgradeCostMinus10 = 4,
    CritDamage50 = 5,
    Income25 = 6,
    AttactSpeed20 = 7,
    SpawnRate20 = 8,
    UpgradeCostMinus20 = 9,
    BoostTime50 = 10,
    CritChance50 = 11,
    CritDamage100 = 12,
    BossFight10secons = 13,
    OfflineIncome10x = 14,
    UpgradeCostMinus50 = 15,
    Income200 = 16,
    EndlessAutoMerge = 17,
    SpawnRate100 = 18,
    AttactSpeed100 = 19,
}
