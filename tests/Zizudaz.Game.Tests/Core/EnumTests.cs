/*
 * Compares enum values with fixed numbers, then checks how puzzle piece names map to shapes.
 * Numbers lists, for each enum, the full set of values it must have. That comparison sees only
 * numbers, so two names that swapped places would pass it; NamedValues_SitAtTheirNumbers covers
 * this for the names it lists.
 */
using Zizudaz.Core;

namespace Zizudaz.Game.Tests.Core;

/// <summary>The numbers are stored in saves and referred to by tables, so each one is pinned here.</summary>
public class EnumTests
{
    /// <summary>
    /// The second argument of Range is a count, so Range(0, 22) means 0 to 21. ShopPack is the one
    /// set here with gaps.
    /// </summary>
    public static TheoryData<Type, int[]> Numbers => new()
    {
        { typeof(Reward), Enumerable.Range(0, 22).ToArray() },
        { typeof(ChestName), new[] { 0, 1, 2, 3, 4 } },
        { typeof(Box), new[] { 0, 1, 2, 3, 4, 5, 6 } },
        { typeof(UnitsTime), new[] { 0, 1, 2, 3, 4 } },
        { typeof(CollectionType), new[] { 0, 1, 2, 3, 4 } },
        { typeof(RewardCollections), Enumerable.Range(0, 20).ToArray() },
        { typeof(MissionType), new[] { 0, 1, 2, 3, 4, 5, 6 } },
        { typeof(UpgradeType), new[] { 0, 1, 2, 3, 4, 5 } },
        { typeof(PrestigeUpgradeType), new[] { 0, 1, 2, 3, 4, 5 } },
        { typeof(ShopPack), new[] { 0, 11, 12, 13, 14, 15, 20, 30, 41, 42, 43, 44, 45, 46 } },
        { typeof(Boosters), new[] { 0, 1, 2, 3, 4 } },
        { typeof(GameState), new[] { 0, 1, 2 } },
        { typeof(EnemyType), new[] { 0, 1 } },
        { typeof(PuzzleType), Enumerable.Range(0, 15).ToArray() },
    };

    /// <summary>
    /// GetValues repeats a number that two names share, so an alias fails here just as an added,
    /// removed or renumbered value does.
    /// </summary>
    [Theory]
    [MemberData(nameof(Numbers))]
    public void Values_HaveTheirFixedNumbers(Type type, int[] expected) =>
        Assert.Equal(expected, Enum.GetValues(type).Cast<object>().Select(Convert.ToInt32).Order());

    /// <summary>
    /// None is not zero in Reward, Box or UnitsTime, so an unset field of these types does not read
    /// as None.
    /// </summary>
    [Theory]
    [InlineData(Reward.None, 14)]
    [InlineData(Reward.PrestigePoints, 15)]
    [InlineData(Reward.ChestMythic, 20)]
    [InlineData(RewardCollections.BossFight10secons, 13)]
    [InlineData(RewardCollections.AttactSpeed100, 19)]
    [InlineData(Box.None, 6)]
    [InlineData(UnitsTime.None, 4)]
    [InlineData(PuzzleType.MidRigthH, 8)]
    [InlineData(PuzzleType.MidRigth, 9)]
    public void NamedValues_SitAtTheirNumbers(Enum value, int number) => Assert.Equal(number, Convert.ToInt32(value));

    [Fact]
    public void MissionTypeNames_MapBothWays()
    {
        Assert.Equal("EarnCoins", ((MissionType)3).ToString());
        Assert.Equal(MissionType.EarnCoins, Enum.Parse<MissionType>("EarnCoins"));
        // 16 falls in the gap between 15 and 20, where no pack is defined.
        Assert.False(Enum.IsDefined(typeof(ShopPack), 16));
    }

    /// <summary>
    /// A piece name is a capital letter A to G followed by a digit 1 to 5; anything else, null
    /// included, gives None instead of an exception. Apart from the corners, the cases follow
    /// parity with A counted as 1: B2 has the even sum 4 and is horizontal, D3 has the odd sum 7
    /// and is vertical.
    /// </summary>
    [Theory]
    [InlineData("D3", PuzzleType.MidVerticale)]
    [InlineData("C3", PuzzleType.MidHorisontale)]
    [InlineData("A4", PuzzleType.TopVerticale)]
    [InlineData("A1", PuzzleType.TopLeft)]
    [InlineData("A3", PuzzleType.TopHorisontale)]
    [InlineData("A5", PuzzleType.TopRigth)]
    [InlineData("B2", PuzzleType.MidHorisontale)]
    [InlineData("F1", PuzzleType.MidLeft)]
    [InlineData("B5", PuzzleType.MidRigth)]
    [InlineData("E2", PuzzleType.MidVerticale)]
    [InlineData("E1", PuzzleType.MidLeftH)]
    [InlineData("C5", PuzzleType.MidRigthH)]
    [InlineData("G1", PuzzleType.LowLeft)]
    [InlineData("G4", PuzzleType.LowVerticale)]
    [InlineData("G3", PuzzleType.LowHorisontale)]
    [InlineData("G5", PuzzleType.LowRigth)]
    [InlineData("H1", PuzzleType.None)]
    [InlineData("A6", PuzzleType.None)]
    [InlineData("A0", PuzzleType.None)]
    [InlineData("a1", PuzzleType.None)]
    [InlineData("A12", PuzzleType.None)]
    [InlineData("", PuzzleType.None)]
    [InlineData(null, PuzzleType.None)]
    public void PieceName_GivesItsShape(string? name, PuzzleType expected) =>
        Assert.Equal(expected, PuzzleTypes.FromPieceName(name));
}
