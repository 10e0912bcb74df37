/*
 * Tests how CollectionsManager counts missing collection parts, draws them, completes collections
 * and mends a damaged save. The tests change Progress.game directly, mostly through Own, then call
 * the manager and check its counts, the saved state and the logged events. Owning all parts does
 * not complete a collection; that takes a separate CollectCollecection call.
 */
using Zizudaz.Core;
using Zizudaz.Game.Tests.Services;
using Zizudaz.Rewards;
using Zizudaz.Services;

namespace Zizudaz.Game.Tests.Rewards;

/// <summary>
/// Collections have ids 1 to 20 with six parts each: 1-5 common, 6-10 uncommon, 11-14 rare, 15-17
/// epic and 18-20 legendary. A part's id is the collection's id times ten plus its place, so part 4
/// of collection 13 is 134.
/// </summary>
public class CollectionsManagerTests : TestWorld
{
    private readonly ListEventLogSink events = new();

    public CollectionsManagerTests()
    {
        // The starting progress must exist before a test marks parts as owned; the sink then
        // catches the events that Funnel counts.
        Progress.SetupStartingProgressData();
        Analytics.Sink = events;
    }

    private static CollectionsManager Manager => CollectionsManager.Instance;

    /// <summary>
    /// Marks the first parts as collected, in order: Own(2, parts: 5) saves 21 to 25 and leaves 26
    /// missing.
    /// </summary>
    private static void Own(int collection, int parts = 6)
    {
        for (int k = 1; k <= parts; k++) Progress.game.SaveItemCollection(collection, collection * 10 + k);
    }

    /// <summary>
    /// The closing bracket ends the match, so a longer event name with the same beginning is not
    /// counted.
    /// </summary>
    private int Funnel(string name) => events.Lines.Count(l => l.Contains("Funnel_" + name + "]", StringComparison.Ordinal));

    [Fact]
    public void FreshGame_Misses120Parts_CountedPerRarity_AndEachRewardTakesOne()
    {
        // Fills the per-rarity counts that the checks below read. Five common collections of six
        // parts give 30, four rare ones 24, three epic ones 18.
        Manager.CountCollectionItemLeft();

        Assert.Equal(new[] { 30, 30, 24, 18, 18 },
            new[] { Manager.CommonLeftItem, Manager.UncommonLeftItem, Manager.RareLeftItem, Manager.EpicLeftItem, Manager.LegendaryLeftItem });
        // The call returns the count as it was and then takes one off, hence 24 and then 23. A
        // reward that is not a part gives 1.
        Assert.Equal(24, Manager.IsFreeElemensFromColections(Reward.CollectionRare));
        Assert.Equal(23, Manager.IsFreeElemensFromColections(Reward.CollectionRare));
        Assert.Equal(1, Manager.IsFreeElemensFromColections(Reward.Gem));
    }

    [Fact]
    public void WithEveryCommonPartOwned_CommonDrawsFindNothing_EvenBeforeAnyIsCompleted()
    {
        for (int id = 1; id <= 5; id++) Own(id);

        Assert.Equal(CollectionsManager.NoCandidate, Manager.GetFreeCollectionId(Reward.CollectionCommon));
        // Every kind that is not a rarer part draws from the common collections.
        Assert.Equal(CollectionsManager.NoCandidate, Manager.GetFreeCollectionId(Reward.Gem));
        // Collection 3 exists but has no part left, while 21 lies past the last id; both give
        // NoCandidate.
        Assert.Equal(CollectionsManager.NoCandidate, Manager.GetRandomFreeElementFromCollection(3));
        Assert.Equal(CollectionsManager.NoCandidate, Manager.GetRandomFreeElementFromCollection(21));
    }

    [Fact]
    public void Draw_TakesTheOneRareCollectionStillMissingAPart_AndItsMissingPart()
    {
        for (int id = 11; id <= 14; id++) Own(id);
        // List positions start at zero: position 12 is collection 13, and position 3 in it is part
        // 134.
        Progress.game.collectionSaves[12].CollectionElemens[3].IsCollected = false;

        Assert.Equal(13, Manager.GetFreeCollectionId(Reward.CollectionRare));
        Assert.Equal(134, Manager.GetRandomFreeElementFromCollection(13));
    }

    [Fact]
    public void Draws_OnlyGiveMissingPartsOfTheRarity()
    {
        // With collection 7 full, the other four uncommon collections still miss 24 parts, so 40
        // rounds are enough to use them up.
        Own(7);
        for (int i = 0; i < 40; i++)
        {
            int id = Manager.GetFreeCollectionId(Reward.CollectionUncommon);
            Assert.InRange(id, 6, 10);
            Assert.NotEqual(7, id);
            int part = Manager.GetRandomFreeElementFromCollection(id);
            Assert.False(Progress.game.IsElementCollected(id, part));
            Manager.SaveCollection(id, part);
            // Stops once the rarity is used up, because NoCandidate would fail the range check in
            // the next round.
            if (Manager.GetFreeCollectionId(Reward.CollectionUncommon) == CollectionsManager.NoCandidate) break;
        }
    }

    [Fact]
    public void CompletingTheEndlessAutoMergeCollection_AddsHundredDaysOnce()
    {
        Progress.game.AutoMergeTime = 30f;
        Own(18);

        // The first call completes the collection and pays its bonus; the second returns false and
        // adds nothing.
        Assert.True(Manager.CollectCollecection(18));
        Assert.False(Manager.CollectCollecection(18));

        // A hundred days of 86,400 seconds are 8,640,000, added to the 30 already there.
        Assert.Equal(30f + 8_640_000f, Progress.game.AutoMergeTime);
        Assert.True(Manager.IsCollectionCollectedDictionary[RewardCollections.EndlessAutoMerge]);
    }

    [Fact]
    public void ACollectionMissingAPart_CompletesNothing()
    {
        Own(2, parts: 5);

        // Five of six parts are refused: nothing is marked complete, no bonus is switched on and
        // no event is logged.
        Assert.False(Manager.CollectCollecection(2));

        Assert.False(Progress.game.IsCollectionsCollected(2));
        Assert.False(Manager.IsCollectionCollectedDictionary[RewardCollections.Income10]);
        Assert.Equal(0, Funnel("CollectionAny"));
    }

    [Fact]
    public void TheFirstCompletionLogsCollectionAny_TheTwentiethLogsCollectionFullInstead()
    {
        for (int id = 1; id <= 20; id++) Own(id);

        Manager.CollectCollecection(2);
        Assert.True(Manager.IsCollectionCollectedDictionary[RewardCollections.Income10]);
        Assert.True(Progress.game.AnyCollectionCollected);
        // Collection 2 is already complete, so its second call changes nothing and the loop ends
        // with 19 completed.
        for (int id = 1; id <= 19; id++) Manager.CollectCollecection(id);
        Assert.Equal(0, Funnel("CollectionFull"));
        Manager.CollectCollecection(20);

        // Still one after all twenty, so neither the later completions nor the last one logged
        // CollectionAny again.
        Assert.Equal(1, Funnel("CollectionAny"));
        Assert.Equal(1, Funnel("CollectionFull"));
    }

    [Fact]
    public void Collection14_ShowsBoosterTime_ButThatBonusFollowsCollection11Alone()
    {
        Manager.InitColection();
        Own(14);
        Own(11);

        // Position 13 is collection 14. Its text promises booster time, yet completing it leaves
        // the bonus off until collection 11 is completed.
        Assert.Equal("+50% Booster Time", Manager.collections[13].GetTextReward());
        Manager.CollectCollecection(14);
        Assert.False(Manager.IsCollectionCollected(RewardCollections.BoostTime50));
        Assert.False(Manager.IsCollectionCollectedDictionary[RewardCollections.BoostTime50]);
        Manager.CollectCollecection(11);
        Assert.True(Manager.IsCollectionCollectedDictionary[RewardCollections.BoostTime50]);
    }

    [Fact]
    public void ASavedListMissingCollectionsAndParts_IsMendedOnFirstUse_KeepingWhatWasOwned_AndLoggedOnce()
    {
        var saves = Progress.game.collectionSaves;
        // Three kinds of damage: collection 7 is gone, part 33 is gone from collection 3, and the
        // first two collections are swapped. Part 31 is owned and has to survive the mending.
        saves.RemoveAt(6);
        saves[2].CollectionElemens.RemoveAt(2);
        Own(3, parts: 1);
        (saves[0], saves[1]) = (saves[1], saves[0]);

        // The first call mends the list; the later ones find it whole, so the error is logged
        // once.
        Manager.CountCollectionItemLeft();
        Manager.GetFreeCollectionId(Reward.CollectionUncommon);
        Manager.CountCollectionItemLeft();

        Assert.Single(DebugLog.Errors, l => l.StartsWith("[Collections]", StringComparison.Ordinal));
        // Part 33 comes back as missing, so only the owned 31 is off the common 30. Collection 7
        // returns with all its parts missing, which keeps uncommon at 30.
        Assert.Equal(29, Manager.CommonLeftItem);
        Assert.Equal(30, Manager.UncommonLeftItem);
        Assert.True(Progress.game.IsElementCollected(3, 31));
        Assert.False(Progress.game.IsElementCollected(3, 33));
        Assert.False(Progress.game.IsCollectionsCollected(7));
    }

    /// <summary>
    /// Part 0 removes the whole collection; any other number removes that part, so (20, 6) takes
    /// out part 206.
    /// </summary>
    [Theory]
    [InlineData(20, 0)]   // the last collection, whole
    [InlineData(20, 6)]   // its sixth part
    [InlineData(1, 6)]    // the first collection's sixth part
    [InlineData(12, 1)]
    public void ACollectionOrPartMissingFromTheSave_IsPutBack_EvenTheLastOfEach(int collection, int part)
    {
        var saves = Progress.game.collectionSaves;
        var save = saves.Single(c => c.id == collection);
        if (part == 0) saves.Remove(save);
        else save.CollectionElemens.RemoveAll(e => e.Id == collection * 10 + part);

        Manager.CountCollectionItemLeft();

        for (int id = 1; id <= 20; id++)
        {
            // Single throws if a collection is absent or was put back twice, and the ordered ids
            // catch a lost or doubled part.
            var mended = saves.Single(c => c.id == id);
            Assert.Equal(Enumerable.Range(1, 6).Select(k => id * 10 + k), mended.CollectionElemens.Select(e => e.Id).Order());
        }
        Assert.Equal(120, new[] { Manager.CommonLeftItem, Manager.UncommonLeftItem, Manager.RareLeftItem, Manager.EpicLeftItem,
            Manager.LegendaryLeftItem }.Sum());
        Assert.Single(DebugLog.Errors, l => l.StartsWith("[Collections]", StringComparison.Ordinal));
    }

    [Fact]
    public void EachRaritysPartRewards_CountThePartsOfThatRarityAlone()
    {
        // Every part owned but 1 common (collection 1), 2 uncommon (6), 3 rare (11), 4 epic (15) and 5 legendary (18).
        var missing = new Dictionary<int, int> { [1] = 1, [6] = 2, [11] = 3, [15] = 4, [18] = 5 };
        // Owns the first parts and leaves the rest missing: collection 18 keeps only part 181 and
        // misses five, while an id not in the table misses none.
        for (int id = 1; id <= 20; id++) Own(id, 6 - missing.GetValueOrDefault(id));
        Manager.CountCollectionItemLeft();

        var kinds = new[] { Reward.CollectionCommon, Reward.CollectionUncommon, Reward.CollectionRare, Reward.CollectionEpic,
            Reward.CollectionLegendary };
        // The first pass reads each count and takes one from it, so the second pass shows whether
        // any reward touched another rarity's count.
        Assert.Equal([1, 2, 3, 4, 5], kinds.Select(Manager.IsFreeElemensFromColections));
        // Each reward took one: the count goes down by one for its own rarity only.
        Assert.Equal([0, 1, 2, 3, 4], kinds.Select(Manager.IsFreeElemensFromColections));
    }
}
