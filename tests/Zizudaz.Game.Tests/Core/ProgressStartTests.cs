/*
 * Checks what the first read of Progress.game sets up, what a later start changes, and what the
 * two resets leave behind. Reading Progress.game loads the records and runs the starting data, so
 * a test must prepare the device language or store before that read. Restart stands for closing
 * and reopening the game, while calling SetupStartingProgressData repeats just the starting step.
 * Reset leaves bare records, and ResetProgress goes on to fill them again.
 */
using Zizudaz.Core;
using Zizudaz.Engine;
using Zizudaz.Services;

namespace Zizudaz.Game.Tests.Core;

public class ProgressStartTests : CoreWorld
{
    /// <summary>
    /// The order matters: the achievements are compared with it one by one, and index 3, EarnCoins,
    /// is picked out by position below.
    /// </summary>
    private static readonly string[] AchievementTypes =
        { "DefeatBosses", "MergeMonsters", "DefeatEnemies", "EarnCoins", "ActivateBoosts", "PurchaseUpgrades", "TimeSpent" };

    [Fact]
    public void FirstStart_OnEmptyStore_BuildsAPlayableGame()
    {
        // The flag is on just around the first read, because that read runs the starting data
        // whose log line is checked at the end.
        DebugQRN.IsDebug = true;
        var game = Progress.game;
        DebugQRN.IsDebug = false;

        Assert.Equal(20, game.Slots.Count);
        // Slots 0 to 7 start open and 8 to 19 closed, and all of them hold level -1 rather than 0.
        for (int i = 0; i < 20; i++)
        {
            Assert.Equal(i < 8, game.Slots[i].IsOpened);
            Assert.Equal(-1, game.Slots[i].MonsterLevel);
        }
        Assert.Equal(Enumerable.Range(1, 20), game.collectionSaves.Select(c => c.id));
        foreach (var collection in game.collectionSaves)
        {
            // Element ids are the collection id times ten plus 1 to 6, so collection 3 holds 31 to
            // 36 and collection 20 holds 201 to 206.
            Assert.Equal(Enumerable.Range(1, 6).Select(k => collection.id * 10 + k), collection.CollectionElemens.Select(e => e.Id));
            Assert.False(collection.IsCollected);
            Assert.All(collection.CollectionElemens, e => Assert.False(e.IsCollected));
        }
        Assert.Equal(AchievementTypes, game.Achievements.Select(a => a.Type));
        Assert.Equal(new[] { "30", "10", "20", "40", "60", "50", "70" }, game.Achievements.Select(a => a.ID));
        Assert.All(game.Achievements, a => Assert.Equal(1, a.Level));
        // EarnCoins is the one achievement that counts in a BigNumber, so it starts at zero while
        // the others have null there.
        Assert.Equal(0, game.Achievements[3].BigNumberValue!.Value);
        Assert.All(game.Achievements.Where(a => a.Type != "EarnCoins"), a => Assert.Null(a.BigNumberValue));
        Assert.Equal(Enumerable.Repeat(false, 10), game.PromoCodesUsed);
        Assert.True(Progress.settings.IsSetup);
        Assert.Equal(1, game.CountOfAdsOpens);
        Assert.Equal("English", game.CurrentLanguage);
        Assert.Equal(Clock.Now, game.TimeFirstLaunch);
        Assert.Equal(Clock.Now, game.TimeAdsToday);
        Assert.Equal(Clock.Now, game.TimeAdsTodayCoins);
        Assert.Equal(DateTime.MinValue, game.DailyMissionsStartDate);
        Assert.Contains("Start Init completed", DebugLog.Lines);
    }

    [Theory]
    [InlineData("Japanese", "Japanese")]
    [InlineData("Korean", "Korean")]
    [InlineData("English", "English")]
    [InlineData("German", "English")]
    public void FirstStart_ChoosesTheLanguageFromTheDevice(string device, string expected)
    {
        // The device language must be set before Progress.game is first read, since the choice is
        // made then. German has no entry of its own and falls back to English.
        Device.SystemLanguage = device;
        Assert.Equal(expected, Progress.game.CurrentLanguage);
    }

    [Fact]
    public void TheProgressObject_SurvivesSceneLoads_AndStaysTheSameRecords()
    {
        SceneManager.Register("Level", _ => { });
        var game = Progress.game;
        // Taking the holder before the load lets the test tell a surviving object from one made
        // anew.
        var holder = SceneManager.KeptRoots.Single(o => o.Name == "Progress");

        SceneManager.LoadScene("Level");
        Host.Tick(Frame);

        Assert.Same(game, Progress.game);
        Assert.False(holder.IsDestroyed);
        Assert.NotNull(holder.GetBehaviour<Progress>());
    }

    [Fact]
    public void SecondStart_AddsNothing_CountsTheStart_AndReopensTheFirstRows()
    {
        var game = Progress.game;
        // Slot 3 is among the first eight, so the next start must reopen it without touching its
        // monster. Slot 9 is outside them and must keep the state the player gave it.
        game.Slots[3].IsOpened = false;
        game.Slots[3].MonsterLevel = 4;
        game.Slots[9].IsOpened = true;
        game.CurrentLanguage = "Korean";
        game.Coins = new BigNumber(1234.5);
        game.Achievements[1].Level = 3;
        game.Achievements[1].ID = "12";
        DateTime firstLaunch = game.TimeFirstLaunch;
        // The clock moves three days so that a first launch date written again at the second start
        // would differ.
        Clock.Advance(TimeSpan.FromDays(3));

        Restart();
        // The variable still points at the record from before the restart, so it has to be read
        // again.
        game = Progress.game;

        Assert.Equal(20, game.Slots.Count);
        Assert.Equal(20, game.collectionSaves.Count);
        Assert.Equal(7, game.Achievements.Count);
        Assert.Equal(10, game.PromoCodesUsed.Count);
        Assert.Equal(2, game.CountOfAdsOpens);
        Assert.True(game.Slots[3].IsOpened);
        Assert.Equal(4, game.Slots[3].MonsterLevel);
        Assert.True(game.Slots[9].IsOpened);
        Assert.Equal("Korean", game.CurrentLanguage);
        Assert.Equal(1234.5, game.Coins.Value);
        Assert.Equal(firstLaunch, game.TimeFirstLaunch);
        // The stored date carries an offset, and the serializer reads such a date back as local
        // time.
        Assert.Equal(DateTimeKind.Local, game.TimeFirstLaunch.Kind);
        // The starting data points every ladder back at its first row; the missions rules move it on.
        Assert.Equal("10", game.Achievements[1].ID);
        Assert.Equal(3, game.Achievements[1].Level);
    }

    [Fact]
    public void StartingData_RunTwice_ChangesNothingButTheStartCount()
    {
        string before = SavedGameWithoutStartCount();

        // The helper's first read of Progress.game already ran the starting data once, so this is
        // the second run and the count becomes 2.
        Progress.SetupStartingProgressData();

        Assert.Equal(2, Progress.game.CountOfAdsOpens);
        Assert.Equal(before, SavedGameWithoutStartCount());
    }

    [Fact]
    public void StartingData_RenewsAdCountersDatedBefore2022()
    {
        var game = Progress.game;
        // This date is one hour before 2022, so the date is renewed and its count of 3 goes to 0.
        // The coin counter is dated 2023 and keeps both its date and its count of 2.
        game.TimeAdsToday = new DateTime(2021, 12, 31, 23, 0, 0, DateTimeKind.Local);
        game.AdsCountToday = 3;
        game.TimeAdsTodayCoins = new DateTime(2023, 6, 1, 0, 0, 0, DateTimeKind.Local);
        game.AdsCountTodayCoins = 2;

        Progress.SetupStartingProgressData();

        Assert.Equal(Clock.Now, game.TimeAdsToday);
        Assert.Equal(0, game.AdsCountToday);
        Assert.Equal(2023, game.TimeAdsTodayCoins.Year);
        Assert.Equal(2, game.AdsCountTodayCoins);
    }

    [Fact]
    public void Reset_ThenSave_WritesThreeFreshRecordsBeforeAnyStartingData()
    {
        Progress.game.Coins = new BigNumber(99);
        Progress.settings.IsMusic = false;
        // An unrelated key shows that Reset empties the whole store and not just the three
        // progress records.
        Store.SetString("Other+key", "x");
        int flushes = Store.FlushCount;

        Progress.Reset();
        Assert.Empty(Store.Values);
        Assert.True(Store.FlushCount > flushes);

        Progress.Save();
        Assert.Equal(new[] { GameKey, SettingsKey, TutorialKey }, Store.Values.Keys.Order());
        // The saved text must equal that of a newly constructed record: no slots yet and IsSetup
        // false, because Reset does not run the starting data.
        Assert.Equal(XmlOf(new Progress.Game(), typeof(Progress.Game)), Store.Values[GameKey]);
        Assert.Empty(Progress.game.Slots);
        Assert.False(Progress.settings.IsSetup);
        Assert.True(Progress.settings.IsMusic);
    }

    [Fact]
    public void ResetProgress_GivesANewPlayableGame()
    {
        Progress.game.CurrentEnemy = 300;

        // Unlike Reset, this also runs the starting data, hence twenty slots and a start count of
        // 1 instead of an empty record.
        Progress.ResetProgress();

        Assert.Equal(1, Progress.game.CurrentEnemy);
        Assert.Equal(20, Progress.game.Slots.Count);
        Assert.Equal(1, Progress.game.CountOfAdsOpens);
        Assert.True(Progress.settings.IsSetup);
    }

    /// <summary>
    /// Saves and returns the game text with the start count cut out, so two states can be compared
    /// whole although each start raises that number.
    /// </summary>
    private string SavedGameWithoutStartCount()
    {
        Progress.Save();
        return System.Text.RegularExpressions.Regex.Replace(Store.Values[GameKey], "<CountOfAdsOpens>\\d+</CountOfAdsOpens>", "");
    }

    /// <summary>
    /// Serializes a record independently of Progress to give an expected text. StringWriter reports
    /// UTF-16, so the declaration matches the one in the stored text.
    /// </summary>
    internal static string XmlOf(object record, Type type)
    {
        using var writer = new StringWriter(System.Globalization.CultureInfo.InvariantCulture);
        new System.Xml.Serialization.XmlSerializer(type).Serialize(writer, record);
        return writer.ToString();
    }
}
