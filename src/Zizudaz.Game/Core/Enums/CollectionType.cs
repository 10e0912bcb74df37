namespace Zizudaz.Core;

/// <summary>Rarity of a collection; a Collection… reward picks a collection of the matching rarity.</summary>
public enum CollectionType
{
    Common = 0,
    Uncommon = 1,
    Rare = 2,
    Epic = 3,
    Legendary = 4,
}
