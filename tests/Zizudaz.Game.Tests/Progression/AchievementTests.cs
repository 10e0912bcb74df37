/*
 * Checks the achievement ladders from three sides: the static tables, the saved records, and the
 * panel rows and HUD marker that show them. Tests of saved values change the record in
 * Progress.game before LoadLevel, because the scene's start-up is what mends a record and gives it
 * its row. Collecting runs through a row's button, and the outcome is read back from the same
 * record and from the crystal count. Levels count from 1 and table rows from 0, so level n stands
 * at index n - 1.
 */
using Zizudaz.Core;
using Zizudaz.Game.Tests.Board;
using Zizudaz.Progression;
using Zizudaz.Services;
using Zizudaz.UI;

namespace Zizudaz.Game.Tests.Progression;

/// <summary>The ladders on their panel: collecting levels, the titles and clocks, the saved levels out of range, the marker.</summary>
public sealed class AchievementTests : BoardWorld
{
    /// <summary>
    /// Looks the record up in the live progress on each call, so it works before the scene loads
    /// and also finds a record that start-up has added. A type without a record shows up as a null
    /// reference at its first use in the test.
    /// </summary>
    private static Progress.Game.Achievement Ladder(MissionType type) => AchievementRecords.Find(Progress.game, type)!;

    /// <summary>
    /// Needs a loaded scene, since the button is reached through the HUD. The Tick gives the opened
    /// panel one frame before its rows are read.
    /// </summary>
    private UIPanelAchievements OpenPanel()
    {
        HUD.Instance.ButtonAchievements!.Click();
        Tick();
        return HUD.Instance.PanelAchievements!.GetBehaviour<UIPanelAchievements>()!;
    }

    /// <summary>
    /// Relies on the panel's rows standing in the same order as possibleMissions. A type not in
    /// that list gives index -1, and the lookup then throws.
    /// </summary>
    private static UIPanelAchievementsItem Row(UIPanelAchievements panel, MissionType type) =>
        panel.Achievements[UIPanelAchievements.possibleMissions.ToList().IndexOf(type)];

    [Fact]
    public void TheTables_HoldTheSevenLaddersAndTheDailyPool()
    {
        // The total is the sum of the level counts in LadderEnds: 14 + 14 + 14 + 18 + 15 + 14 + 23
        // = 112. A level added to one ladder must be changed in both places.
        Assert.Equal(112, MissionsManager.Achievements.Count);
        Assert.Equal(13, MissionsManager.DailyMissions.Count);
        Assert.Equal(new[] { 5, 10, 15, 20, 25, 25 }, MissionsManager.Ladder(MissionType.DefeatEnemies).Take(6).Select(r => r.Reward));
        Assert.Equal("7999999", MissionsManager.Ladder(MissionType.TimeSpent)[^1].ID);
    }

    /// <summary>
    /// Identifiers are kept as strings: "4999999999" would not even fit in an int.
    /// </summary>
    public static TheoryData<MissionType, int, string, string> LadderEnds => new()
    {
        // type, levels, first and last identifiers
        { MissionType.MergeMonsters, 14, "10", "194" },
        { MissionType.DefeatEnemies, 14, "20", "294" },
        { MissionType.DefeatBosses, 14, "30", "394" },
        { MissionType.EarnCoins, 18, "40", "4999999999" },
        { MissionType.PurchaseUpgrades, 15, "50", "5999999" },
        { MissionType.ActivateBoosts, 14, "60", "699999" },
        { MissionType.TimeSpent, 23, "70", "7999999" },
    };

    [Theory]
    [MemberData(nameof(LadderEnds))]
    public void EveryLadder_RisesLevelByLevel_PaysByItsLevel_AndNamesEachLevelOnce(MissionType type, int levels,
        string first, string last)
    {
        var ladder = MissionsManager.Ladder(type);

        Assert.Equal((levels, first, last), (ladder.Count, ladder[0].ID, ladder[^1].ID));
        Assert.Equal(levels, ladder.Select(r => r.ID).Distinct().Count());
        // Digits only, led by the ladder's own digit, as the saves have always held them.
        Assert.All(ladder, r => Assert.Matches($"^{first[0]}[0-9]+$", r.ID));
        // The rewards climb by 5 for four levels and then stay at 25, so a ladder of 14 levels
        // expects 5, 10, 15, 20 and ten times 25.
        Assert.Equal([5, 10, 15, 20, .. Enumerable.Repeat(25, levels - 4)], ladder.Select(r => r.Reward));
        // A row with a big-number target is compared by that, and the others by their int target,
        // widened to double so that one loop serves both.
        var targets = ladder.Select(r => r.BigNumberValue?.Value ?? r.Value).ToArray();
        // Starts at 1 because each target is compared with the one before it. Infinity is not
        // greater than infinity, so rows after the first endless target need the equality branch,
        // while the step from the last finite target to the first endless one still counts as a
        // rise.
        for (int i = 1; i < targets.Length; i++)
        {
            // "798" and "799" share their target; the coin targets past the range of a double are all endless.
            if (ladder[i].ID == "799" || double.IsPositiveInfinity(targets[i - 1])) Assert.Equal(targets[i - 1], targets[i]);
            else Assert.True(targets[i] > targets[i - 1], $"{ladder[i].ID} does not rise above {ladder[i - 1].ID}");
        }
    }

    [Fact]
    public void TheCoinLadder_StartsAtAMillion_AndItsFiniteTargetsStandWhereTheirSuffixesSay()
    {
        var targets = MissionsManager.Ladder(MissionType.EarnCoins).ToDictionary(r => r.ID, r => r.BigNumberValue!.Value);

        Assert.Equal(1e6, targets["40"]);
        Assert.Equal(50e9, targets["41"]);
        Assert.Equal(100e12, targets["42"]);
        // The tolerances of this and the next two lines are each 2e-15 of the target (1e3 of 5e17,
        // 1e78 of 5e92, 1e234 of 5e248). That leaves room for rounding in the last digits of a
        // double but not for a wrong suffix.
        Assert.Equal(500e15, targets["43"], 1e3);
        Assert.Equal(500e90, targets["499"], 1e78);
        Assert.Equal(500e246, targets["49999"], 1e234);
    }

    [Fact]
    public void TheDailyPool_NamesEachQuestOnce_WithItsTargetAndFivePoints()
    {
        var pool = MissionsManager.DailyMissions;

        // A saved quest is matched to its row by identifier, so a duplicate would make that match
        // ambiguous.
        Assert.Equal(pool.Count, pool.Select(r => r.ID).Distinct().Count());
        Assert.Equal(["10", "11", "12", "20", "21", "22", "30", "31", "32", "40", "50", "51", "52"], pool.Select(r => r.ID));
        // Pairs with the identifiers above by position: "10" asks for 75, "40" for 900 and "52"
        // for 7.
        Assert.Equal([75, 100, 150, 30, 50, 70, 6, 8, 10, 900, 5, 6, 7], pool.Select(r => r.Value));
        Assert.All(pool, r => Assert.Equal(5, r.Reward));
    }

    [Fact]
    public void With260Merges_CollectingTheFirstLevel_Pays5_AndTheSecondIsCollectableAtOnceFor10()
    {
        LoadLevel();
        // 260 is enough for the first two levels but not for the third, which needs 500.
        // Collecting does not spend the counter, so the same 260 serves both levels.
        Ladder(MissionType.MergeMonsters).Value = 260;
        int crystals = Progress.game.Crystals;
        var panel = OpenPanel();
        var row = Row(panel, MissionType.MergeMonsters);

        row.ButtonCollect!.Click();
        Assert.Equal(crystals + 5, Progress.game.Crystals);
        Assert.Equal(("11", 2), (Ladder(MissionType.MergeMonsters).ID, Ladder(MissionType.MergeMonsters).Level));

        // The row needs a frame after a collect before its button answers for the next level.
        Tick();
        Assert.True(row.ButtonCollect.Interactable);
        row.ButtonCollect.Click();
        // Measured from the start: 5 for the first level plus 10 for the second.
        Assert.Equal(crystals + 15, Progress.game.Crystals);
        Assert.Equal("12", Ladder(MissionType.MergeMonsters).ID);
        Assert.Equal(260, Ladder(MissionType.MergeMonsters).Value);

        // 500 merges are not there yet: a collect that slips through pays nothing.
        Tick();
        Assert.False(row.ButtonCollect.Interactable);
        // Calls the handler directly, past the disabled button, so the handler's own check of the
        // target is what keeps the crystals at +15.
        panel.OnItemCollect(Ladder(MissionType.MergeMonsters), row.settingsMission!);
        Assert.Equal(crystals + 15, Progress.game.Crystals);
    }

    /// <summary>
    /// The counter is 75 throughout. As time it reads 01:15 against a target below an hour and
    /// 00:01:15 once the target reaches an hour; against 5 bosses it is capped and reads 5/5.
    /// </summary>
    public static TheoryData<string, MissionType, int, string, string, string> Texts => new()
    {
        { "English", MissionType.TimeSpent, 1, "Spend 5 Minutes In Game", "01:15/05:00", "75" },
        { "English", MissionType.TimeSpent, 4, "Spend 1 Hour In Game", "00:01:15/01:00:00", "75" },
        { "English", MissionType.TimeSpent, 5, "Spend 2 Hours In Game", "00:01:15/02:00:00", "75" },
        { "English", MissionType.DefeatBosses, 1, "Defeat 5 Bosses", "5/5", "75" },
        { "English", MissionType.EarnCoins, 1, "Earn 1.00M Coins", "75/1.00M", "75" },
        { "Japanese", MissionType.TimeSpent, 1, "5分プレイする", "01:15/05:00", "75" },
        { "Korean", MissionType.TimeSpent, 5, "2시간 동안 플레이", "00:01:15/02:00:00", "75" },
    };

    [Theory]
    [MemberData(nameof(Texts))]
    public void ARow_TitlesItsTarget_AndShowsItsCounter(string language, MissionType type, int level, string title,
        string progress, string counter)
    {
        // Language, level and counter are set before the scene loads, so start-up and the first
        // drawing of the row already work with them.
        Progress.game.CurrentLanguage = language;
        LoadLevel();
        var record = Ladder(type);
        record.Level = level;
        record.Value = int.Parse(counter, System.Globalization.CultureInfo.InvariantCulture);
        // Coins are counted in the big number, the other ladders in the int, so the big number is
        // left null for those.
        record.BigNumberValue = type == MissionType.EarnCoins ? new BigNumber(75) : null;

        var row = Row(OpenPanel(), type);

        Assert.Equal(title, row.TextTitle!.Value);
        Assert.Equal(progress, row.TextValue!.Value);
    }

    [Fact]
    public void CoinTargetsPastTheNumbersRange_AreInfinite_AndNeverReached()
    {
        var ladder = MissionsManager.Ladder(MissionType.EarnCoins);
        // The largest finite double is still below infinity, so even this counter must not reach
        // an endless target.
        var record = new Progress.Game.Mission { BigNumberValue = new BigNumber(double.MaxValue) };

        Assert.All(ladder.Where(r => r.ID.Length >= 6), r => Assert.True(double.IsPositiveInfinity(r.BigNumberValue!.Value)));
        Assert.True(double.IsFinite(ladder.Single(r => r.ID == "49999").BigNumberValue!.Value));
        Assert.False(ladder.Single(r => r.ID == "499999").IsReachedBy(record));
        // A finite counter divided by an infinite target is 0, so the progress stays empty.
        Assert.Equal(0f, ladder.Single(r => r.ID == "499999").Ratio(record));
    }

    [Theory]
    [InlineData("no coin counter")]
    [InlineData("a negative coin counter")]
    [InlineData("no number")]
    public void ACoinLadderWithAnUnusableCounter_StartsAtZero_AndItsFirstMillionCompletesIt(string saved)
    {
        var coins = Ladder(MissionType.EarnCoins);
        // The last arm stands for "no number". NaN compares false with everything, so a plain test
        // for a value below zero would let it through.
        coins.BigNumberValue = saved switch
        {
            "no coin counter" => null,
            "a negative coin counter" => new BigNumber(-5e6),
            _ => new BigNumber(double.NaN),
        };
        LoadLevel();
        // Read through the reference taken before loading, so the record has to be mended in
        // place.
        Assert.Equal(0d, coins.BigNumberValue!.Value);

        MissionsManager.Instance.IncrementMission(MissionType.EarnCoins, new BigNumber(1e6));

        // Zero plus 1e6 is exactly the first target, which shows that meeting a target is enough
        // and passing it is not needed.
        Assert.True(AchievementRecords.CurrentRow(coins, MissionType.EarnCoins).IsReachedBy(coins));
        Assert.True(UIPanelAchievements.CheckAnyAchievementCompletion());
    }

    [Fact]
    public void ASavedLevel_DecidesTheRow_NotTheStartUpID_SoTheMarkerTestsTheRightTarget()
    {
        // Level 3 of the merges (500) with 300 merges: the start-up rewrite to the first row (100) would light the marker.
        var merges = Ladder(MissionType.MergeMonsters);
        merges.Level = 3;
        merges.Value = 300;
        LoadLevel();

        // Level 3 is the third row, whose identifier is "12".
        Assert.Equal("12", merges.ID);
        // Waits a little over a second, not a single frame, to give the marker time to be checked
        // again.
        TickSeconds(1.1f);
        Assert.False(HUD.Instance.ObjAchievementMarker!.ActiveSelf);

        merges.Value = 500;
        TickSeconds(1.1f);
        Assert.True(HUD.Instance.ObjAchievementMarker!.ActiveSelf, "the marker shows with the panel closed");
    }

    /// <summary>
    /// A level above the top is held at 14 and counts as collected, so it cannot pay again; zero or
    /// less becomes level 1, uncollected.
    /// </summary>
    public static TheoryData<int, int, bool> SavedLevels => new()
    {
        // saved level, level held, collected
        { 99, 14, true },
        { 0, 1, false },
        { -5, 1, false },
    };

    [Theory]
    [MemberData(nameof(SavedLevels))]
    public void ASavedLevelOutOfRange_IsHeldInsideTheLadder_AndLogged(int saved, int held, bool collected)
    {
        // Debug output is turned on before loading, because the correction is logged during
        // start-up.
        DebugQRN.IsDebug = true;
        var merges = Ladder(MissionType.MergeMonsters);
        merges.Level = saved;
        merges.Value = -3;
        LoadLevel();

        Assert.Equal((held, collected, 0), (merges.Level, merges.Collected, merges.Value));
        Assert.Equal(MissionsManager.Ladder(MissionType.MergeMonsters)[held - 1].ID, merges.ID);
        Assert.Contains(DebugLog.Lines, line => line.Contains("MergeMonsters level", StringComparison.Ordinal));
        OpenPanel();
        // Nothing may be collectable after the repair: either the last level is already collected,
        // or the counter of -3 has become 0 and falls short of the first target.
        Assert.False(UIPanelAchievements.CheckAnyAchievementCompletion());
    }

    /// <summary>
    /// Covers both ends of the valid range. Level 14 appears twice because a player may stand on
    /// the last level without having collected it, and that state must survive loading.
    /// </summary>
    [Theory]
    [InlineData(1, false)]
    [InlineData(14, false)]
    [InlineData(14, true)]
    public void ASavedLevelInsideTheLadder_IsKept_CollectedOrNot(int level, bool collected)
    {
        var merges = Ladder(MissionType.MergeMonsters);
        (merges.Level, merges.Collected, merges.Value) = (level, collected, 40);

        LoadLevel();

        Assert.Equal((level, collected, 40), (merges.Level, merges.Collected, merges.Value));
    }

    [Fact]
    public void ALadderMissingFromTheSave_IsAddedAtItsFirstLevel_AndCounts()
    {
        // Seven records, but the coin ladder's place is taken by a second merge ladder.
        var records = Progress.game.Achievements;
        // The count of records stays at seven after the swap, so the gap can be found by looking
        // for each type but not by counting.
        int coins = records.FindIndex(r => r.Type == nameof(MissionType.EarnCoins));
        records[coins] = new Progress.Game.Achievement { Type = nameof(MissionType.MergeMonsters), Level = 1 };

        LoadLevel();
        MissionsManager.Instance.IncrementMission(MissionType.EarnCoins, new BigNumber(1e6));

        var added = Ladder(MissionType.EarnCoins);
        Assert.Equal((1, "40", 1e6), (added.Level, added.ID, added.BigNumberValue!.Value));
        // The seven saved records plus the added coin ladder: the second merge ladder is left in
        // the list.
        Assert.Equal(8, records.Count);
    }

    [Fact]
    public void TheLastLevel_PaysOnce_AndTheLadderStaysOnItCollected()
    {
        LoadLevel();
        var bosses = Ladder(MissionType.DefeatBosses);
        // The level changes after start-up here, so the "394" expected below has to follow from
        // the level at a later point than loading.
        bosses.Level = 14;
        bosses.Value = 10000000;
        int crystals = Progress.game.Crystals;
        var row = Row(OpenPanel(), MissionType.DefeatBosses);

        row.ButtonCollect!.Click();
        Tick();
        // This second click must pay nothing: the total below is 25 above the start, not 50.
        row.ButtonCollect.Click();

        Assert.Equal(crystals + 25, Progress.game.Crystals);
        // There is no level 15 to move to, so the collected flag alone tells a finished ladder
        // from one whose last reward still waits.
        Assert.Equal((14, true, "394"), (bosses.Level, bosses.Collected, bosses.ID));
        Assert.False(row.ButtonCollect.Interactable);
        Assert.True(row.ObjsCollected[0].ActiveSelf);
    }

    [Fact]
    public void ThePanel_OpensFromItsButton_AndClosesFromTheBackdrop()
    {
        LoadLevel();
        var panel = OpenPanel();
        Assert.All(panel.Achievements, row => Assert.False(string.IsNullOrEmpty(row.TextTitle!.Value)));

        panel.ButtonCloseShadow!.Click();
        // No Tick comes between the click and this check, so the panel has to close within the
        // click itself.
        Assert.False(panel.Owner.ActiveSelf);
    }
}
