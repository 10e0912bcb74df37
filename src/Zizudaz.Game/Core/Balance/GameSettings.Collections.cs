namespace Zizudaz.Core;

/// <summary>The permanent bonus each of the 20 collections grants.</summary>
public static partial class GameSettings
{
    /// <summary>
    /// The bonus of collection n is entry n − 1. Collection 14 repeats collection 11's bonus, and no collection
    /// carries <see cref="RewardCollections.BossFight10secons"/>.
    /// </summary>
    public static readonly IReadOnlyList<RewardCollections> CollectionBonuses = new[]
    {
        RewardCollections.CritChance10, RewardCollections.Income10, RewardCollections.AttactSpeed5,
        RewardCollections.SpawnRate10, RewardCollections.UpgradeCostMinus10, RewardCollections.CritDamage50,
        RewardCollections.Income25, RewardCollections.AttactSpeed20, RewardCollections.SpawnRate20,
        RewardCollections.UpgradeCostMinus20, RewardCollections.BoostTime50, RewardCollections.CritChance50,
        RewardCollections.CritDamage100, RewardCollections.BoostTime50, RewardCollections.OfflineIncome10x,
        RewardCollections.UpgradeCostMinus50, RewardCollections.Income200, RewardCollections.EndlessAutoMerge,
        RewardCollections.SpawnRate100, RewardCollections.AttactSpeed100,
    };

    /// <summary>The first collection (1 to 20) that grants <paramref name="bonus"/>, or 0 when none does.</summary>
    public static int CollectionOfBonus(RewardCollections bonus)
    {
        for (int i = 0; i < CollectionBonuses.Count; i++)
        {
            if (CollectionBonuses[i] == bonus) return i + 1;
        }
        return 0;
    }
}
