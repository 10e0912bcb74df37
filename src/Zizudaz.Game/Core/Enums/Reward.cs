namespace Zizudaz.Core;

/// <summary>Kinds of reward in chest tables, daily bonuses and reward panels. The numbers are stored and fixed.</summary>
public enum Reward
{
    Gem = 0,
    InstantCoins = 1,
    Box = 2,
    DoubleCoins = 3,
    AutoMerge = 4,
    CollectionCommon = 5,
    CollectionUncommon = 6,
    CollectionRare = 7,
    CollectionEpic = 8,
    CollectionLegendary = 9,
    Puzzle = 10,
    DoubleSpawn = 11,
    RiseLevelSpawn = 12,
    Crystals = 13,
    None = 14,
    PrestigePoints = 15,
    ChestCommon = 16,
    ChestRare = 17,
    ChestEpic = 18,
    ChestLegendary = 19,
    ChestMythic = 20,
    Collection = 21,
}
