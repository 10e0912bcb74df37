using Zizudaz.Core;

namespace Zizudaz.Rewards;

/// <summary>One of the 20 collections: its rarity, its six parts and the permanent bonus its completion grants.</summary>
public sealed class Collection
{
    public const int PartCount = 6;

    public int typeCollection = -1;
    public int idColection;
    public int idMainIcon;

    /// <summary>The collection's number as text, "1" to "20".</summary>
    public string name;

    public CollectionType collectionType;
    public List<CollectionElement> collectionElements;
    public RewardCollections rewardCollections;

    /// <summary>Completed: the bonus is active for good.</summary>
    public bool IsCollected;

    public Collection(int id, List<CollectionElement> elements, bool isCollected)
    {
        idColection = id;
        idMainIcon = id;
        name = id.ToString(System.Globalization.CultureInfo.InvariantCulture);
        collectionType = CollectionTable.Rarity(id);
        rewardCollections = GameSettings.CollectionBonuses[id - 1];
        collectionElements = elements;
        IsCollected = isCollected;
    }

    /// <summary>The English key of the bonus text.</summary>
    public string GetTextReward() => CollectionTable.RewardText(rewardCollections);

    /// <summary>Parts owned now.</summary>
    public int CollectedCount()
    {
        int count = 0;
        foreach (var element in collectionElements)
        {
            if (element.collected) count++;
        }
        return count;
    }
}
