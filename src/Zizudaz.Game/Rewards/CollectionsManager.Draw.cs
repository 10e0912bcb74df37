using Zizudaz.Core;
using Zizudaz.Engine;

namespace Zizudaz.Rewards;

/// <summary>Which collection part a chest gives, and how many parts of each rarity are still missing.</summary>
public sealed partial class CollectionsManager
{
    /// <summary>Returned when no collection or part is left to give.</summary>
    public const int NoCandidate = -1;

    public int CommonLeftItem;
    public int UncommonLeftItem;
    public int RareLeftItem;
    public int EpicLeftItem;
    public int LegendaryLeftItem;

    // Reused by every draw, so a chest opening makes no lists.
    private readonly List<Collection> candidates = new(CollectionTable.Count);
    private readonly List<CollectionElement> freeParts = new(Collection.PartCount);

    /// <summary>Counts the missing parts of the collections not yet completed, per rarity.</summary>
    public void CountCollectionItemLeft()
    {
        RefreshCollections();
        CommonLeftItem = UncommonLeftItem = RareLeftItem = EpicLeftItem = LegendaryLeftItem = 0;
        foreach (var collection in collections)
        {
            if (collection.IsCollected) continue;
            int missing = Collection.PartCount - collection.CollectedCount();
            switch (collection.collectionType)
            {
                case CollectionType.Common: CommonLeftItem += missing; break;
                case CollectionType.Uncommon: UncommonLeftItem += missing; break;
                case CollectionType.Rare: RareLeftItem += missing; break;
                case CollectionType.Epic: EpicLeftItem += missing; break;
                default: LegendaryLeftItem += missing; break;
            }
        }
    }

    /// <summary>
    /// For a collection-part reward: the parts of its rarity still missing (from the last count), and one fewer is
    /// counted from now on, because this reward will take one. Any other reward kind: 1.
    /// </summary>
    public int IsFreeElemensFromColections(Reward kind) => kind switch
    {
        Reward.CollectionCommon => CommonLeftItem--,
        Reward.CollectionUncommon => UncommonLeftItem--,
        Reward.CollectionRare => RareLeftItem--,
        Reward.CollectionEpic => EpicLeftItem--,
        Reward.CollectionLegendary => LegendaryLeftItem--,
        _ => 1,
    };

    /// <summary>
    /// A collection of the reward's rarity, not completed, with a part still missing, chosen at random; or
    /// <see cref="NoCandidate"/> when there is none, and the caller gives no part.
    /// </summary>
    public int GetFreeCollectionId(Reward kind)
    {
        RefreshCollections();
        var rarity = RewardToCollectionType(kind);
        candidates.Clear();
        foreach (var collection in collections)
        {
            if (collection.collectionType != rarity || collection.IsCollected) continue;
            if (collection.CollectedCount() < Collection.PartCount) candidates.Add(collection);
        }
        if (candidates.Count == 0) return NoCandidate;
        var chosen = candidates.Count == 1 ? candidates[0] : candidates[GameRandom.Range(0, candidates.Count)];
        return chosen.idColection;
    }

    /// <summary>A missing part of collection <paramref name="idCollection"/> at random, or <see cref="NoCandidate"/>.</summary>
    public int GetRandomFreeElementFromCollection(int idCollection)
    {
        if (!CollectionTable.IsKnown(idCollection)) return NoCandidate;
        InitColection();
        freeParts.Clear();
        foreach (var element in collections[idCollection - 1].collectionElements)
        {
            if (!element.collected) freeParts.Add(element);
        }
        if (freeParts.Count == 0) return NoCandidate;
        return (freeParts.Count == 1 ? freeParts[0] : freeParts[GameRandom.Range(0, freeParts.Count)]).id;
    }

    /// <summary>The rarity a collection-part reward draws from; every other kind counts as common.</summary>
    public static CollectionType RewardToCollectionType(Reward kind) => kind switch
    {
        Reward.CollectionUncommon => CollectionType.Uncommon,
        Reward.CollectionRare => CollectionType.Rare,
        Reward.CollectionEpic => CollectionType.Epic,
        Reward.CollectionLegendary => CollectionType.Legendary,
        _ => CollectionType.Common,
    };

    public static bool IsRewardCollection(Reward kind) => kind is >= Reward.CollectionCommon and <= Reward.CollectionLegendary;
}
