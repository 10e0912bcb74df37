/*
 * Fixes the exact form in which Progress writes its records, so that saves from earlier runs stay
 * readable. The tests work through the store: they change Progress, call Save and inspect the text
 * under a record's key, or they put a text there first and let the first touch of Progress load
 * it. The fixed clock of CoreWorld makes the saved times predictable. The last two tests swap in a
 * store that refuses to work, to show that the game carries on without it.
 */
using System.Text.RegularExpressions;
using System.Xml.Linq;
using Zizudaz.Core;
using Zizudaz.Engine;

namespace Zizudaz.Game.Tests.Core;

public class ProgressStoredFormTests : CoreWorld
{
    /// <summary>
    /// The whole text is compared, so the order of the fields, the indentation and the starting
    /// values count as part of the format. The declaration says utf-16 because the XML is written
    /// to a string. A new settings field has to be added here at the place where it is written.
    /// </summary>
    private const string FreshSettings = """
        <?xml version="1.0" encoding="utf-16"?>
        <Settings xmlns:xsi="http://www.w3.org/2001/XMLSchema-instance" xmlns:xsd="http://www.w3.org/2001/XMLSchema">
          <IsSetup>true</IsSetup>
          <IsMusic>true</IsMusic>
          <IsSound>true</IsSound>
          <IsNotifications>true</IsNotifications>
          <IsVibration>true</IsVibration>
          <IsNoAds>false</IsNoAds>
          <IsVip>false</IsVip>
          <MusicVolume>1</MusicVolume>
          <SoundVolume>1</SoundVolume>
          <ReduceMotion>false</ReduceMotion>
          <HoldToAttack>false</HoldToAttack>
          <LargerText>false</LargerText>
        </Settings>
        """;

    private const string FreshTutorial = """
        <?xml version="1.0" encoding="utf-16"?>
        <Tutorial xmlns:xsi="http://www.w3.org/2001/XMLSchema-instance" xmlns:xsd="http://www.w3.org/2001/XMLSchema">
          <tutorialOpenChest>6</tutorialOpenChest>
        </Tutorial>
        """;

    /// <summary>
    /// The list is compared as a sequence, so a name must stand at the position where its field is
    /// written. A renamed field would also lose its value from existing saves, since unknown
    /// elements are skipped on load.
    /// </summary>
    private static readonly string[] GameElements =
    {
        "UserName", "Slots", "collectionSaves", "CurrentEnemy", "Coins", "Crystals", "IncomeMultiplier",
        "UpgradeSpawnLevel", "UpgradeSpawnSpeed", "PrestigeUpgradeAutoAttack", "PrestigeUpgradeAutoOpen",
        "UpgradeGemChance", "UpgradeDoubleSpawn", "UpgradeMaxAccumulatedSummons", "MaxMonsterLevel", "PromoCodesUsed",
        "DailyMissionsStartDate", "Achievements", "DailyMissions", "CollectedDailyMissionReward1",
        "CollectedDailyMissionReward2", "CollectedDailyMissionReward3", "IsGetDailyBonus", "DailyBonusDay",
        "DailyGotBonus", "timeNextDailyBonus", "AutoMergeTime", "TotalCoinsGained", "timeLastGame", "PrestigePoints",
        "IsRateUs", "VaultSize", "VaultCrustals", "CrystalProbability", "OpenedPuzzles1", "HighestLevel",
        "TutorialStep", "TimeFirstLaunch", "TimeStartOfferID2", "AdsCountToday", "AdsCountTodayCoins", "TimeAdsToday",
        "TimeAdsTodayCoins", "DoubleIncomeTime", "DoubleSpawnTime", "RiseLevelSpawnTime", "MergeLevelTime",
        "Retention", "IsAnalyticsInit", "PrestigeDone", "OpenedFirstChest", "BoughtSpecialOffer_1",
        "BoughtSpecialOffer_2", "BoughtSpecialOffer_3", "BoughtSpecialOffer_4", "BoughtSpecialOffer_5",
        "BoughtSpecialOffer_6", "FunnelAdBooster", "FunnelAdGiftGem", "FunnelAdGiftCoin", "FunnelAdAutoMerge",
        "FunnelAdX2New", "FunnelAdX2Boss", "FunnelAdShopGems", "FunnelAdShopCoin", "AnyCollectionCollected",
        "CurrentLanguage", "AdsWatchedCount", "CountOfAdsOpens", "AutoMergeActive",
        "DeliveredPurchases", "ChestsOwed", "ChestsGiven", "ChestsPaid", "RankingScoreUnsent", "Statistics",
    };

    /// <summary>
    /// The writer and the source file may end their lines differently, so both sides are brought to
    /// the same form before they are compared.
    /// </summary>
    private static string Lines(string text) => text.Replace("\r\n", "\n");

    [Fact]
    public void FreshProfile_StoresSettingsAndTutorialExactly()
    {
        // LanguageId is given a value although the expected text has no such element, which shows
        // that the language is not stored with the settings.
        Progress.settings.LanguageId = "English";

        Progress.Save();

        Assert.Equal(Lines(FreshSettings), Lines(Store.Values[SettingsKey]));
        Assert.Equal(Lines(FreshTutorial), Lines(Store.Values[TutorialKey]));
    }

    [Fact]
    public void FreshProfile_StoresGameFieldsInOrder_WithNestedRecordsAndListItems()
    {
        Progress.Save();
        string text = Store.Values[GameKey];
        var root = XDocument.Parse(text).Root!;

        Assert.StartsWith("<?xml version=\"1.0\" encoding=\"utf-16\"?>", text);
        Assert.Equal("Game", root.Name.LocalName);
        Assert.Equal(GameElements, root.Elements().Select(e => e.Name.LocalName));
        Assert.Equal("0", root.Element("Coins")!.Element("Value")!.Value);
        // One slot stands for the rest here, as they share a type; the names are checked in order,
        // as for the outer record.
        Assert.Equal(new[] { "IsOpened", "MonsterLevel" }, root.Element("Slots")!.Elements("Slot").First().Elements().Select(e => e.Name.LocalName));
        Assert.Equal(20, root.Element("Slots")!.Elements("Slot").Count());
        var collection = root.Element("collectionSaves")!.Elements("CollectionSave").First();
        Assert.Equal(new[] { "id", "IsCollected", "CollectionElemens" }, collection.Elements().Select(e => e.Name.LocalName));
        Assert.Equal(new[] { "Id", "IsCollected" }, collection.Element("CollectionElemens")!.Elements("Collected").First().Elements().Select(e => e.Name.LocalName));
        Assert.Equal(Enumerable.Repeat("boolean", 10), root.Element("PromoCodesUsed")!.Elements().Select(e => e.Name.LocalName));
        // A list without items still writes its own element, whereas an absent string or BigNumber
        // writes nothing.
        Assert.Empty(root.Element("DailyMissions")!.Elements());
        Assert.Equal("0.125", root.Element("CrystalProbability")!.Value);
        Assert.Equal(new[] { "PlaySeconds", "Merges", "Summons", "EnemiesDefeated", "BossesDefeated", "FightsLost", "CoinsEarned", "Prestiges", "ChestsOpened" },
            root.Element("Statistics")!.Elements().Select(e => e.Name.LocalName));

        var achievements = root.Element("Achievements")!.Elements("Achievement").ToList();
        Assert.Equal(7, achievements.Count);
        // Inherited fields first; an absent BigNumber leaves no element.
        Assert.Equal(new[] { "ID", "Value", "Collected", "Type", "Level" }, achievements[0].Elements().Select(e => e.Name.LocalName));
        // The fourth achievement counts in a BigNumber, so it has one more element than the first.
        // It stands between Value and Collected, and moving it would change the format.
        Assert.Equal(new[] { "ID", "Value", "BigNumberValue", "Collected", "Type", "Level" }, achievements[3].Elements().Select(e => e.Name.LocalName));
        Assert.Equal("0", achievements[3].Element("BigNumberValue")!.Element("Value")!.Value);
    }

    /// <summary>
    /// The two dates differ in kind. The minimum value has no time zone and is written without an
    /// offset, while a clock reading is local and carries one. The 250 milliseconds of StartTime
    /// become .25, without the trailing zero. The offset depends on the machine's time zone, so a
    /// pattern is used in place of a fixed text.
    /// </summary>
    [Fact]
    public void DateTimes_MinimumIsPlain_ClockReadingsCarryFractionAndLocalOffset()
    {
        Progress.Save();
        var root = XDocument.Parse(Store.Values[GameKey]).Root!;

        Assert.Equal("0001-01-01T00:00:00", root.Element("DailyMissionsStartDate")!.Value);
        Assert.Matches(new Regex(@"^2024-03-05T14:30:15\.25[+-]\d\d:\d\d$"), root.Element("TimeFirstLaunch")!.Value);
    }

    [Fact]
    public void AbsentStrings_AreLeftOut()
    {
        Progress.game.UserName = null!;
        // Both ID and BigNumberValue are left unset here, so the mission is expected to write just
        // its two remaining fields.
        Progress.game.DailyMissions.Add(new Progress.Game.Mission { Value = 2 });

        Progress.Save();
        var root = XDocument.Parse(Store.Values[GameKey]).Root!;

        Assert.Null(root.Element("UserName"));
        Assert.Equal(new[] { "Value", "Collected" }, root.Element("DailyMissions")!.Element("Mission")!.Elements().Select(e => e.Name.LocalName));
    }

    /// <summary>
    /// Checks the round trip twice: single values after a restart, then the whole text after a
    /// second save. The sample values need care to survive, such as markup characters in the name
    /// and a third as a float, which comes back equal only if enough digits are written.
    /// </summary>
    [Fact]
    public void SavedState_LoadsBackTheSame()
    {
        var game = Progress.game;
        game.UserName = "Player <&> 123";
        game.Coins = BigNumber.Parse(1.5, "ab");
        game.TotalCoinsGained = new BigNumber(0.1);
        game.AutoMergeTime = 1f / 3f;
        game.Slots[5].MonsterLevel = 12;
        game.SaveItemCollection(7, 73);
        game.DailyMissions.Add(new Progress.Game.Mission { ID = "21", Value = 4, BigNumberValue = new BigNumber(7) });
        game.timeLastGame = Clock.Now.AddMinutes(-5);
        game.AutoMergeActive = false;
        Progress.tutorial.tutorialOpenChest = 2;
        Progress.Save();
        string saved = Store.Values[GameKey];

        Restart();

        // The variable still refers to the record from before the restart, so this compares the
        // time that was saved with the time that was loaded.
        Assert.Equal(game.timeLastGame, Progress.game.timeLastGame);
        Assert.Equal(1f / 3f, Progress.game.AutoMergeTime);
        Assert.True(Progress.game.IsElementCollected(7, 73));
        Assert.Equal(2, Progress.tutorial.tutorialOpenChest);
        // Starting the game raises this counter by one. Taking that back leaves the record as it
        // was saved, so the two texts can be compared whole.
        Progress.game.CountOfAdsOpens--;
        Progress.Save();
        Assert.Equal(saved, Store.Values[GameKey]);
    }

    /// <summary>
    /// A field missing from the text keeps its starting value and is not reset to zero or false:
    /// auto merge stays on and the 20 slots are there. The vault size of 500 is such a starting
    /// value too and has nothing to do with the 500 coins in the text. Neither missing nor unknown
    /// elements count as damage, so the log stays empty.
    /// </summary>
    [Fact]
    public void OlderGameText_KeepsStartingValuesOfMissingFields_AndIgnoresUnknownOnes()
    {
        Store.SetString(GameKey, """
            <?xml version="1.0" encoding="utf-16"?>
            <Game>
              <CurrentEnemy>77</CurrentEnemy>
              <SomethingRemoved>yes</SomethingRemoved>
              <Coins><Value>500</Value></Coins>
            </Game>
            """);

        var game = Progress.game;

        Assert.Equal(77, game.CurrentEnemy);
        Assert.Equal(500, game.Coins.Value);
        Assert.True(game.AutoMergeActive);
        Assert.Equal(500, game.VaultSize);
        Assert.Equal(20, game.Slots.Count);
        Assert.Empty(DebugLog.Errors);
    }

    /// <summary>
    /// Among the cases are a text cut off in the middle, a well-formed record with a word where a
    /// number belongs, and the record of another type. Each leads to the same result: the enemy is
    /// back at 1, and the bad text is kept under the second key.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("<Game><CurrentEnemy>")]
    [InlineData("<Game><CurrentEnemy>seven</CurrentEnemy></Game>")]
    [InlineData("<Settings><IsSetup>true</IsSetup></Settings>")]
    public void UnreadableText_IsKeptAside_TheRecordStartsFresh_AndTheGameGoesOn(string bad)
    {
        Store.SetString(GameKey, "<Game><CurrentEnemy>9</CurrentEnemy></Game>x");
        // An earlier copy is already there, so the test also shows that the newest bad text
        // replaces it.
        Store.SetString(GameKey + "+unreadable", "an older bad copy");
        Store.SetString(GameKey, bad);
        // Records load separately. Music is on by default, so finding it off proves that the
        // damaged game record did not take the settings with it.
        Store.SetString(SettingsKey, "<Settings><IsMusic>false</IsMusic></Settings>");

        var game = Progress.game;

        Assert.Equal(1, game.CurrentEnemy);
        Assert.Equal(20, game.Slots.Count);
        Assert.False(Progress.settings.IsMusic);
        Assert.Equal(bad, Store.Values[GameKey + "+unreadable"]);
        Assert.Contains(DebugLog.Errors, line => line.Contains(GameKey));

        // Saving now writes the fresh record over the bad text, which makes the copy set aside the
        // last trace of the old save; the save must leave it alone.
        Progress.Save();
        Assert.Equal(bad, Store.Values[GameKey + "+unreadable"]);
        Assert.Contains("<CurrentEnemy>1</CurrentEnemy>", Store.Values[GameKey]);
    }

    /// <summary>
    /// The order matters. The store is swapped before the first touch of Progress, and the record
    /// is loaded while the store still works, so that saving alone meets the failure. Saving
    /// everything, one field, one record and quitting must all return without an exception.
    /// </summary>
    [Fact]
    public void FailingStore_OnSave_IsLogged_AndTheNextSaveWritesAgain()
    {
        var store = new FailingStore();
        Platform.Store = store;
        Progress.game.CurrentEnemy = 42;
        store.Failing = true;

        Progress.Save();
        Progress.SaveField("_game");
        Progress.Save<Progress.Settings>();
        Host.Quit();

        // Inner is the working store behind the failing one, so this shows that no part of the
        // failed saves got through.
        Assert.False(store.Inner.HasKey(GameKey));
        Assert.NotEmpty(DebugLog.Errors);

        store.Failing = false;
        Progress.Save();
        // The change made before the failure is still in memory and reaches the store now, so a
        // failed save costs nothing as long as a later one succeeds.
        Assert.Contains("<CurrentEnemy>42</CurrentEnemy>", store.Inner.Values[GameKey]);
        // One flush in total: the failed attempts must not have reached the inner store's flush.
        Assert.Equal(1, store.Inner.FlushCount);
    }

    /// <summary>
    /// A reset has to renew the records in memory even when the store refuses to change. The enemy
    /// goes from 42 back to its starting value of 1, and the failure shows up in the log alone.
    /// </summary>
    [Fact]
    public void FailingStore_OnReset_DoesNotThrow_AndStillGivesFreshRecords()
    {
        var store = new FailingStore();
        Platform.Store = store;
        Progress.game.CurrentEnemy = 42;
        store.Failing = true;

        Progress.Reset();

        Assert.Equal(1, Progress.game.CurrentEnemy);
        Assert.NotEmpty(DebugLog.Errors);
    }
}
