using Zizudaz.Core;

namespace Zizudaz.Rewards;

/// <summary>
/// Which permanent collection bonuses are active, mirrored from the saved collections. The balance rules and
/// the offline earnings read <see cref="IsCollectionCollectedDictionary"/>.
/// </summary>
public sealed class CollectionsManager : Singletone<CollectionsManager>
{
    /// <summary>Every bonus a collection can grant except <see cref="RewardCollections.BossFight10secons"/>, which none carries.</summary>
    public Dictionary<RewardCollections, bool> IsCollectionCollectedDictionary = new()
    {
        [RewardCollections.CritChance10] = false,
        [RewardCollections.CritChance50] = false,
        [RewardCollections.CritDamage50] = false,
        [RewardCollections.CritDamage100] = false,
        [RewardCollections.AttactSpeed5] = false,
        [RewardCollections.AttactSpeed20] = false,
        [RewardCollections.AttactSpeed100] = false,
        [RewardCollections.Income10] = false,
        [RewardCollections.Income25] = false,
        [RewardCollections.Income200] = false,
        [RewardCollections.SpawnRate10] = false,
        [RewardCollections.SpawnRate20] = false,
        [RewardCollections.SpawnRate100] = false,
        [RewardCollections.UpgradeCostMinus10] = false,
        [RewardCollections.UpgradeCostMinus20] = false,
        [RewardCollections.UpgradeCostMinus50] = false,
        [RewardCollections.BoostTime50] = false,
        [RewardCollections.EndlessAutoMerge] = false,
        [RewardCollections.OfflineIncome10x] = false,
    };

    /// <summary>
    /// Whether the first collection carrying <paramref name="bonus"/> has been collected. Collection 14 repeats
    /// collection 11's bonus, so that bonus follows collection 11 alone.
    /// </summary>
    public bool IsCollectionCollected(RewardCollections bonus)
    {
        int id = GameSettings.CollectionOfBonus(bonus);
        return id > 0 && Progress.game.IsCollectionsCollected(id);
    }

    /// <summary>Brings every bonus flag in line with the saved collections.</summary>
    public void SetupDictionary()
    {
        foreach (var bonus in GameSettings.CollectionBonuses)
        {
            if (IsCollectionCollectedDictionary.ContainsKey(bonus))
                IsCollectionCollectedDictionary[bonus] = IsCollectionCollected(bonus);
        }
    }

    /// <summary>Some saved collection has all its parts and its reward is still waiting.</summary>
    public static bool HasReadyCollection(Progress.Game game)
    {
        foreach (var collection in game.collectionSaves)
        {
            if (collection.IsCollected) continue;
            bool complete = collection.CollectionElemens.Count > 0;
            foreach (var element in collection.CollectionElemens)
            {
                if (!element.IsCollected) { complete = false; break; }
            }
            if (complete) return true;
        }
        return false;
    }

    protected override void OnEnable() => SetupDictionary();
}
