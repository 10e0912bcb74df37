/*
 * Checks how a game record looks up upgrade levels and finds collection elements by number. The
 * two upgrade theories build a bare record with a few fields set, so whatever else comes back is a
 * default. The collection tests use the live Progress.game, whose twenty collections are already
 * there when it is first read.
 */
using Zizudaz.Core;

namespace Zizudaz.Game.Tests.Core;

public class ProgressRecordTests : CoreWorld
{
    [Theory]
    [InlineData(UpgradeType.SpawnLevel, 11)]
    [InlineData(UpgradeType.SpawnSpeed, 12)]
    [InlineData(UpgradeType.MaxAccumulated, 13)]
    [InlineData(UpgradeType.GemChance, 1)]
    [InlineData(UpgradeType.DoubleSpawn, 1)]
    [InlineData(UpgradeType.SpawnHigher, 1)]
    public void GetUpgradeLevel_ReadsItsOwnField(UpgradeType upgrade, int expected)
    {
        // GemChance and DoubleSpawn hold 9 while their rows expect 1, so the lookup must not hand
        // those fields back. The different values 11, 12 and 13 would expose two swapped fields.
        var game = new Progress.Game
        {
            UpgradeSpawnLevel = 11, UpgradeSpawnSpeed = 12, UpgradeMaxAccumulatedSummons = 13,
            UpgradeGemChance = 9, UpgradeDoubleSpawn = 9,
        };
        Assert.Equal(expected, game.GetUpgradeLevel(upgrade));
    }

    [Theory]
    [InlineData(PrestigeUpgradeType.AutoAttackBoss, 4)]
    [InlineData(PrestigeUpgradeType.AutoOpenBoss, 0)]
    [InlineData(PrestigeUpgradeType.SpawnSpeed, 1)]
    [InlineData(PrestigeUpgradeType.SpawnHigher, 1)]
    public void GetPrestigeUpgradeLevel_ReadsTheAutoAttackField(PrestigeUpgradeType upgrade, int expected) =>
        Assert.Equal(expected, new Progress.Game { PrestigeUpgradeAutoAttack = 4 }.GetPrestigeUpgradeLevel(upgrade));

    [Fact]
    public void CollectionOperations_FindCollectionAndElementByNumber()
    {
        var game = Progress.game;

        // Collection 3 holds elements 31 to 36, so 34 sits at index 3. Element 99 is not among
        // them and gives -1.
        Assert.Equal(3, game.GetIndexCollectionElement(3, 34));
        Assert.Equal(-1, game.GetIndexCollectionElement(3, 99));
        Assert.False(game.IsElementCollected(3, 34));

        game.SaveItemCollection(3, 34);
        game.CollectCollection(20);

        Assert.True(game.IsElementCollected(3, 34));
        Assert.False(game.IsElementCollected(3, 33));
        Assert.True(game.IsCollectionsCollected(20));
        Assert.False(game.IsCollectionsCollected(3));
    }

    [Fact]
    public void InitCollectionSettings_LeavesAnExistingListAlone()
    {
        // One of the twenty collections stays, so a rebuild or a top-up would change the count.
        Progress.game.collectionSaves.RemoveRange(1, 19);

        Progress.InitCollectionSettings();

        Assert.Single(Progress.game.collectionSaves);
    }
}
