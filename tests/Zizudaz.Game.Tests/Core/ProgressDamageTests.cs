/*
 * Feeds damaged or absurd saved games to the loader and checks that the harm stays local. Each
 * loading test stores its XML first and only then touches Progress.game, because that first touch
 * is what reads the store. Two kinds of damage are told apart: a text that cannot be read falls
 * back to the field's starting value and the whole stored text is kept aside, while a number that
 * reads but is out of range is clamped. Both leave a line in DebugLog.Errors that names the field.
 */
using System.Globalization;
using Zizudaz.Core;

namespace Zizudaz.Game.Tests.Core;

/// <summary>Stored texts with one bad value, or with numbers that read but make no sense.</summary>
public class ProgressDamageTests : CoreWorld
{
    /// <summary>
    /// The enemy 5 and the crystals 321 are markers: finding them after loading proves that the
    /// rest of the record survived the damage in the elements. Call this before anything reads
    /// Progress, or the record is already loaded.
    /// </summary>
    private void StoreGame(string elements) =>
        Store.SetString(GameKey, $"<?xml version=\"1.0\"?><Game><CurrentEnemy>5</CurrentEnemy><Crystals>321</Crystals>{elements}</Game>");

    /// <summary>
    /// The second argument is the path the log must give. It goes through nested records with dots
    /// and counts list items from zero, so the second slot is Slots[1].
    /// </summary>
    [Theory]
    [InlineData("<DailyMissionsStartDate>2024-02-30T00:00:00</DailyMissionsStartDate>", "DailyMissionsStartDate")]
    [InlineData("<DailyMissionsStartDate>not-a-date</DailyMissionsStartDate>", "DailyMissionsStartDate")]
    [InlineData("<DailyMissionsStartDate></DailyMissionsStartDate>", "DailyMissionsStartDate")]
    [InlineData("<AutoMergeTime>abc</AutoMergeTime>", "AutoMergeTime")]
    [InlineData("<Coins><Value>lots</Value></Coins>", "Coins.Value")]
    [InlineData("<Slots><Slot><IsOpened>true</IsOpened><MonsterLevel>4</MonsterLevel></Slot><Slot><MonsterLevel>x</MonsterLevel></Slot></Slots>", "Slots[1].MonsterLevel")]
    public void OneBadValue_CostsOnlyThatValue_IsLogged_AndTheTextIsKeptAside(string bad, string field)
    {
        // This element comes after the damage, and its starting value is true, so reading false
        // shows that the reader went on past the bad value.
        StoreGame(bad + "<AutoMergeActive>false</AutoMergeActive>");
        string text = Store.Values[GameKey];

        var game = Progress.game;

        Assert.Equal(5, game.CurrentEnemy);
        Assert.Equal(321, game.Crystals);
        Assert.False(game.AutoMergeActive);
        // These three hold in each case: the damaged field falls back to its starting value, and
        // the fields a case does not mention have that value anyway.
        Assert.Equal(DateTime.MinValue, game.DailyMissionsStartDate);
        Assert.Equal(0f, game.AutoMergeTime);
        Assert.Equal(0d, game.Coins.Value);
        // The copy must be the stored text character for character, not a version written again
        // from what could be read.
        Assert.Equal(text, Store.Values[GameKey + "+unreadable"]);
        Assert.Contains(DebugLog.Errors, line => line.Contains("Game." + field));
    }

    [Fact]
    public void ABadCellKeepsItsPlace_SoTheCellsAfterItStayWhereTheyWere()
    {
        StoreGame("<Slots><Slot><MonsterLevel>3</MonsterLevel></Slot><Slot><MonsterLevel>?</MonsterLevel></Slot><Slot><MonsterLevel>7</MonsterLevel></Slot></Slots>");

        var slots = Progress.game.Slots;

        // The unreadable cell becomes a slot with the starting level of -1. If it were dropped,
        // the monster of level 7 would move from the third cell to the second.
        Assert.Equal([3, -1, 7], slots.Take(3).Select(s => s.MonsterLevel));
    }

    [Theory]
    [InlineData("PromoCodesUsed", "boolean")]
    [InlineData("IsGetDailyBonus", "boolean")]
    public void AnUnreadableItemOfAList_KeepsItsPlace_AndTheRestOfTheRecordIsRead(string list, string item)
    {
        // The bad item stands between two true ones, so a dropped item would show as true, true
        // instead of true, false, true.
        StoreGame($"<{list}><{item}>true</{item}><{item}>maybe</{item}><{item}>true</{item}></{list}>");

        var game = Progress.game;

        // The starting data may lengthen the list after it; the first three are what was saved.
        Assert.Equal([true, false, true], ((List<bool>)typeof(Progress.Game).GetField(list)!.GetValue(game)!).Take(3));
        Assert.Equal((5, 321), (game.CurrentEnemy, game.Crystals));
        Assert.Contains(DebugLog.Errors, line => line.Contains($"Game.{list}[1]", StringComparison.Ordinal));
    }

    /// <summary>
    /// Compares the fallback reader with the normal writer: a record is written, read field by
    /// field and written again, and the two texts must be equal. The values are picked to be easy
    /// to lose: markup characters in a name, a fraction that needs its full float digits, an
    /// optional BigNumber, and dates of both local and UTC kind.
    /// </summary>
    [Fact]
    public void ReadingFieldByField_GivesWhatTheSerializerGives_ForAWholeSavedState()
    {
        var game = Progress.game;
        game.UserName = "Player <&> 123";
        game.Coins = BigNumber.Parse(1.5, "ab");
        game.AutoMergeTime = 1f / 3f;
        game.Slots[5].MonsterLevel = 12;
        game.SaveItemCollection(7, 73);
        game.DailyMissions.Add(new Progress.Game.Mission { ID = "21", Value = 4, BigNumberValue = new BigNumber(7) });
        game.timeLastGame = Clock.Now.AddMinutes(-5);
        game.DailyMissionsStartDate = DateTime.SpecifyKind(new DateTime(2025, 1, 2, 3, 4, 5), DateTimeKind.Utc);
        game.PromoCodesUsed[3] = true;
        string text = RecordXml.Write(typeof(Progress.Game), game);

        var lost = new List<string>();
        object read = FieldByFieldReader.Read(typeof(Progress.Game), text, lost);

        // An undamaged text must report no lost field; otherwise the reader would log an error for
        // a good save.
        Assert.Empty(lost);
        Assert.Equal(text, RecordXml.Write(typeof(Progress.Game), read));
    }

    /// <summary>
    /// The corrected value depends on the field. Negative times and counters go to 0, an infinite
    /// booster time goes to its upper limit, and infinite coins become the largest finite double.
    /// NaN has no nearest limit: coins and times take 0, and CrystalProbability returns to its
    /// starting value of 0.125. INF is how XML spells infinity.
    /// </summary>
    [Theory]
    [InlineData("<AutoMergeTime>NaN</AutoMergeTime>", "AutoMergeTime", 0d)]
    [InlineData("<DoubleSpawnTime>INF</DoubleSpawnTime>", "DoubleSpawnTime", GameSettings.MostBoosterSeconds)]
    [InlineData("<DoubleIncomeTime>-30</DoubleIncomeTime>", "DoubleIncomeTime", 0d)]
    [InlineData("<CrystalProbability>NaN</CrystalProbability>", "CrystalProbability", 0.125d)]
    [InlineData("<Coins><Value>NaN</Value></Coins>", "Coins", 0d)]
    [InlineData("<Coins><Value>INF</Value></Coins>", "Coins", double.MaxValue)]
    [InlineData("<TotalCoinsGained><Value>-1E9</Value></TotalCoinsGained>", "TotalCoinsGained", 0d)]
    [InlineData("<VaultCrustals>-4</VaultCrustals>", "VaultCrustals", 0d)]
    [InlineData("<PrestigePoints>-7</PrestigePoints>", "PrestigePoints", 0d)]
    [InlineData("<MaxMonsterLevel>2000000000</MaxMonsterLevel>", "MaxMonsterLevel", ProgressClamps.MaxMonsterLevel)]
    [InlineData("<UpgradeSpawnLevel>0</UpgradeSpawnLevel>", "UpgradeSpawnLevel", 1d)]
    [InlineData("<OpenedPuzzles1>36</OpenedPuzzles1>", "OpenedPuzzles1", 35d)]
    [InlineData("<Statistics><Merges>-5</Merges></Statistics>", "Statistics.Merges", 0d)]
    [InlineData("<Statistics><CoinsEarned><Value>NaN</Value></CoinsEarned></Statistics>", "Statistics.CoinsEarned", 0d)]
    public void NumbersThatMakeNoSense_AreClampedOnLoad_AndLogged(string element, string field, double expected)
    {
        StoreGame(element);

        var game = Progress.game;

        // BigNumber fields and nested statistics need an arm of their own, because the last arm
        // looks up a field of Game by name and can convert only plain numbers. The field name is
        // also searched for in the log.
        double loaded = field switch
        {
            "Coins" => game.Coins.Value,
            "TotalCoinsGained" => game.TotalCoinsGained.Value,
            "Statistics.Merges" => game.Statistics.Merges,
            "Statistics.CoinsEarned" => game.Statistics.CoinsEarned.Value,
            _ => Convert.ToDouble(typeof(Progress.Game).GetField(field)!.GetValue(game), CultureInfo.InvariantCulture),
        };
        Assert.Equal(expected, loaded, 1e-6);
        Assert.Equal(321, game.Crystals);
        Assert.Contains(DebugLog.Errors, line => line.Contains("out of range") && line.Contains(field));
    }

    /// <summary>
    /// The largest int reads without error and still has to come down to MaxCount. The second row
    /// carries two bad numbers in one record, of which the test checks Value.
    /// </summary>
    public static TheoryData<string, string, double> SavedMissionNumbers => new()
    {
        // the saved records, the corrected value, what it is
        { "<Achievements><Achievement><Type>MergeMonsters</Type><Value>2000000000</Value><Level>1</Level></Achievement></Achievements>", "Achievements[0].Value", ProgressClamps.MaxCount },
        { "<Achievements><Achievement><Type>MergeMonsters</Type><Value>-7</Value><Level>2000000000</Level></Achievement></Achievements>", "Achievements[0].Value", 0d },
        { "<Achievements><Achievement><Type>EarnCoins</Type><BigNumberValue><Value>NaN</Value></BigNumberValue><Level>1</Level></Achievement></Achievements>", "Achievements[0].BigNumberValue", 0d },
        { "<DailyMissions><Mission><ID>10</ID><Value>-40</Value></Mission></DailyMissions>", "DailyMissions[0].Value", 0d },
        { "<DailyMissions><Mission><ID>10</ID><Value>2147483647</Value></Mission></DailyMissions>", "DailyMissions[0].Value", ProgressClamps.MaxCount },
    };

    [Theory]
    [MemberData(nameof(SavedMissionNumbers))]
    public void SavedMissionCountersThatMakeNoSense_AreClampedOnLoad_AndLogged(string elements, string field, double expected)
    {
        StoreGame(elements);

        var game = Progress.game;

        // An achievement is a kind of mission, so one variable can hold either. Index 0 is the
        // record from the stored text.
        var record = field.StartsWith("Achievements", StringComparison.Ordinal) ? game.Achievements[0] : game.DailyMissions[0];
        double loaded = field.EndsWith("BigNumberValue", StringComparison.Ordinal) ? record.BigNumberValue!.Value : record.Value;
        Assert.Equal(expected, loaded);
        Assert.Contains(DebugLog.Errors, line => line.Contains("out of range") && line.Contains(field));
    }

    /// <summary>
    /// Profit more than doubles from one level to the next at the start (10, 30, 70), and a double
    /// ends near 2^1024. At that pace a level of a million would give infinity, which would then
    /// spread into the coins.
    /// </summary>
    [Fact]
    public void AHugeMonsterLevel_IsBounded_SoItsIncomeStaysANumber()
    {
        StoreGame("<Slots><Slot><IsOpened>true</IsOpened><MonsterLevel>1000000</MonsterLevel></Slot></Slots>");

        int level = Progress.game.Slots[0].MonsterLevel;

        Assert.Equal(ProgressClamps.MaxMonsterLevel, level);
        Assert.True(double.IsFinite(GameSettings.GetMonsterProfitBase(level).Value));
    }

    /// <summary>
    /// Guards against clamps that are too eager: 1E300 is huge but finite, and -1 is a valid slot
    /// level although other negative numbers are raised to 0. The empty error log shows that
    /// nothing was corrected.
    /// </summary>
    [Fact]
    public void SensibleNumbers_AreLeftAlone()
    {
        StoreGame("<AutoMergeTime>12.5</AutoMergeTime><Coins><Value>1E300</Value></Coins><Slots><Slot><MonsterLevel>-1</MonsterLevel></Slot></Slots>");

        var game = Progress.game;

        Assert.Equal(12.5f, game.AutoMergeTime);
        Assert.Equal(1e300, game.Coins.Value);
        Assert.Equal(-1, game.Slots[0].MonsterLevel);
        Assert.Empty(DebugLog.Errors);
    }
}
