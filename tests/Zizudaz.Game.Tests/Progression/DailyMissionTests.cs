/*
 * Follows the day's five quests through their life: GenerateMissions deals the set, counters fill
 * it, the panel collects quests and chests, and a new date replaces it. A saved quest carries its
 * identifier, counter and collected flag, while its type and target come from the pool row with
 * that identifier. Tests move the date by setting Clock and use TickSeconds to let the scene make
 * its own checks. Each collected quest is worth 20 points, so three reach the common chest at 60
 * and five the rare one at 100.
 */
using Zizudaz.Core;
using Zizudaz.Engine;
using Zizudaz.Game.Tests.Board;
using Zizudaz.Progression;
using Zizudaz.UI;

namespace Zizudaz.Game.Tests.Progression;

/// <summary>The day's five quests: dealing a set, collecting quests and the point chests, the day change, the marker.</summary>
public sealed class DailyMissionTests : BoardWorld
{
    /// <summary>
    /// The list is refilled in place when a new set is dealt, so a test that needs the old quests
    /// must copy it with ToList first.
    /// </summary>
    private static List<Progress.Game.Mission> Quests => Progress.game.DailyMissions;

    /// <summary>
    /// Works for identifiers in the pool; an unknown one such as "99" has no row.
    /// </summary>
    private static MissionsManager.Mission RowOf(Progress.Game.Mission quest) => MissionsManager.FindDaily(quest.ID)!;

    private UIPanelDailyMissions OpenPanel()
    {
        HUD.Instance.ButtonDailyMissions!.Click();
        Tick();
        return HUD.Instance.PanelDailyMissions!.GetBehaviour<UIPanelDailyMissions>()!;
    }

    /// <summary>
    /// Writes each target straight into the counter without going through the manager and leaves
    /// the quests uncollected. The count must not exceed the quests dealt.
    /// </summary>
    private static void FinishQuests(int count)
    {
        for (int i = 0; i < count; i++) Quests[i].Value = RowOf(Quests[i]).Value;
    }

    [Fact]
    public void EverySet_HoldsOneQuestOfEachKind_AndItsTimeQuestIs15Minutes()
    {
        var kinds = new[] { MissionType.DefeatBosses, MissionType.DefeatEnemies, MissionType.MergeMonsters,
            MissionType.ActivateBoosts, MissionType.TimeSpent };
        for (int day = 0; day < 30; day++)
        {
            // The date has to move before each deal, since a valid set already dealt today would
            // be kept.
            Clock.Advance(TimeSpan.FromDays(1));
            UIPanelDailyMissions.GenerateMissions();

            // Both sides are sorted because the order of kinds within a set is not part of the
            // rule.
            Assert.Equal(kinds.Order(), Quests.Select(q => RowOf(q).Type).Order());
            // 900 seconds are the 15 minutes.
            Assert.Equal(900, RowOf(Quests.Single(q => RowOf(q).Type == MissionType.TimeSpent)).Value);
            Assert.All(Quests, q => Assert.Equal((0, false), (q.Value, q.Collected)));
        }
    }

    [Fact]
    public void ThreeCollectedQuests_OpenTheCommonChest_AndAllFive_TheRareChestWith25Crystals_EachOnce()
    {
        LoadLevel();
        var panel = OpenPanel();
        FinishQuests(5);
        // The panel was opened before the counters changed, so it needs a frame to enable the
        // collect buttons.
        Tick();
        for (int i = 0; i < 3; i++) panel.Missions[i].ButtonCollect!.Click();

        Assert.Equal("60/100", panel.TextPointsTotal!.Value);
        Assert.True(panel.ButtonCollectReward2!.Interactable);
        Assert.False(panel.ButtonCollectReward3!.Interactable);
        // Goes past the disabled button to show that the method itself refuses at 60 points.
        panel.CollectReward3();
        Assert.False(Progress.game.CollectedDailyMissionReward3, "100 points are needed");

        panel.ButtonCollectReward2.Click();
        panel.ButtonCollectReward2.Click();
        Assert.True(Progress.game.CollectedDailyMissionReward2);
        Assert.True(panel.ObjRewardCollected2!.ActiveSelf);

        panel.Missions[3].ButtonCollect!.Click();
        panel.Missions[4].ButtonCollect!.Click();
        // Taken after the last quests are collected and before the rare chest, so that the
        // difference below is the rare chest's crystals alone.
        int crystals = Progress.game.Crystals;
        panel.ButtonCollectReward3.Click();
        panel.CollectReward3();
        // The common chest is open and the rare one waits behind it; the extra crystals come when the rare one ends.
        var chests = Zizudaz.UI.HUD.Instance.panelOpenChest!.GetBehaviour<Zizudaz.Rewards.UIPanelOpenChest>()!;
        // Each chest was asked for twice, yet one is open and just one waits; a repeated payout
        // would make this number larger.
        Assert.Equal(1, chests.WaitingCount);
        // The first close ends the common chest and brings up the rare one; the second ends the
        // rare one and pays its crystals.
        chests.OnbuttonCloseClick();
        chests.OnbuttonCloseClick();

        Assert.Equal(crystals + UIPanelDailyMissions.RareChestCrystals, Progress.game.Crystals);
        Assert.Equal(1f, panel.BarFillPoints!.FillAmount);
    }

    [Fact]
    public void TheFirstCheckOnANewDate_DealsANewSet_WithThePanelClosed()
    {
        Clock.Now = new DateTime(2024, 3, 5, 23, 59, 0);
        LoadLevel();
        // Lets the scene's check deal the set for 5 March, which the copy below then keeps for
        // comparison.
        TickSeconds(1.1f);
        var yesterday = Quests.ToList();
        FinishQuests(3);
        Quests[0].Collected = true;
        Progress.game.CollectedDailyMissionReward2 = true;
        HUD.Instance.PanelDailyMissions!.GetBehaviour<UIPanelDailyMissions>()!.CollectReward1();
        Assert.True(Progress.game.CollectedDailyMissionReward1);

        // Just over a minute later but on the next date: the calendar day decides, not 24 hours
        // passed.
        Clock.Now = new DateTime(2024, 3, 6, 0, 0, 5);
        TickSeconds(1.1f);

        Assert.Equal(5, Quests.Count);
        // The quests must be new records, not yesterday's with their counters cleared.
        Assert.All(Quests, q => Assert.DoesNotContain(q, yesterday));
        Assert.All(Quests, q => Assert.Equal((0, false), (q.Value, q.Collected)));
        Assert.False(Progress.game.CollectedDailyMissionReward1);
        Assert.False(Progress.game.CollectedDailyMissionReward2);
        Assert.Equal(Clock.Now.Date, Progress.game.DailyMissionsStartDate.Date);
    }

    /// <summary>
    /// The first two dates share the clock's day and month but not its year, and DateTime.MinValue
    /// is itself 1 January of year 1. A comparison by day of the year would wrongly keep those
    /// sets.
    /// </summary>
    public static TheoryData<string, DateTime, int, string?> SavedSets => new()
    {
        // the set was dealt on, how many quests are saved, an identifier not in the pool
        { "the same date a year later", new DateTime(2023, 1, 1, 9, 0, 0), 5, null },
        { "a new profile on 1 January", DateTime.MinValue, 0, null },
        { "four quests", new DateTime(2024, 1, 1, 9, 0, 0), 4, null },
        { "an unknown quest", new DateTime(2024, 1, 1, 9, 0, 0), 5, "99" },
    };

    [Theory]
    [MemberData(nameof(SavedSets))]
    public void ASavedSetThatIsNotTodaysFiveKnownQuests_IsReplaced(string why, DateTime dealt, int count, string? unknown)
    {
        // The fake clock stands on 1 January 2024 at noon.
        var game = Progress.game;
        game.DailyMissionsStartDate = dealt;
        game.DailyMissions.Clear();
        // The remainder is taken before the joining, so the identifiers run "10", "11", "12",
        // "10", "11". The counter of 7 marks the old quests, and finding it at 0 proves the
        // replacement.
        for (int i = 0; i < count; i++) game.DailyMissions.Add(new Progress.Game.Mission { ID = "1" + i % 3, Value = 7 });
        if (unknown != null) game.DailyMissions[0].ID = unknown;

        UIPanelDailyMissions.GenerateMissions();

        Assert.True(Quests.Count == 5 && Quests.All(q => q.Value == 0), why);
    }

    [Fact]
    public void ANegativeSavedCounter_StartsAgainFromZero_AndTheSetAndEveryOtherCounterAreKept()
    {
        // Deals today's set before the scene loads, so that start-up finds a valid set and has
        // only the one counter to mend.
        UIPanelDailyMissions.GenerateMissions();
        var set = Quests.ToList();
        int[] saved = [5, 0, -40, 12, 1];
        for (int i = 0; i < 5; i++) Quests[i].Value = saved[i];
        Quests[3].Collected = true;

        LoadLevel();

        Assert.Equal(set, Quests);
        Assert.Equal([5, 0, 0, 12, 1], Quests.Select(q => q.Value));
        Assert.Equal([false, false, false, true, false], Quests.Select(q => q.Collected));
    }

    [Theory]
    [InlineData("the next date deals a new set")]
    [InlineData("the same quests dealt again, in the same order")]
    public void ANewDaysQuests_CountFromItsFirstMoment_AndYesterdaysStayAsTheyWere(string deal)
    {
        var kinds = new[] { MissionType.DefeatBosses, MissionType.DefeatEnemies, MissionType.MergeMonsters,
            MissionType.ActivateBoosts, MissionType.TimeSpent };
        Clock.Now = new DateTime(2024, 3, 5, 23, 59, 0);
        LoadLevel();
        UIPanelDailyMissions.GenerateMissions();
        // Makes the manager count into the first set, so that any link it keeps to those records
        // would show in the second round.
        foreach (var kind in kinds) MissionsManager.Instance.IncrementMission(kind, 2);
        var yesterday = Quests.ToList();

        // Either way the list is refilled in place with new records.
        if (deal.StartsWith("the next", StringComparison.Ordinal))
        {
            Clock.Now = new DateTime(2024, 3, 6, 0, 0, 5);
            UIPanelDailyMissions.GenerateMissions();
        }
        else
        {
            // New records under unchanged identifiers: a check that compares identifiers alone
            // would miss the change and go on counting into yesterday's quests.
            for (int i = 0; i < Quests.Count; i++) Quests[i] = new Progress.Game.Mission { ID = Quests[i].ID };
        }
        foreach (var kind in kinds) MissionsManager.Instance.IncrementMission(kind, 1);

        Assert.All(Quests, q => Assert.Equal(1, q.Value));
        Assert.All(yesterday, q => Assert.Equal(2, q.Value));
    }

    [Fact]
    public void TheTimeQuest_ShowsAtMostItsTarget_AndTheCountdownRunsToMidnight()
    {
        Clock.Now = new DateTime(2024, 3, 5, 16, 0, 10);
        LoadLevel();
        var panel = OpenPanel();
        int time = Quests.FindIndex(q => RowOf(q).Type == MissionType.TimeSpent);
        // 1000 seconds would read 16:40, so the expected 15:00 shows the cap at the target.
        Quests[time].Value = 1000;
        Tick();

        Assert.Equal("15:00/15:00", panel.Missions[time].TextValue!.Value);
        Assert.Equal("Spend 15 Minutes In Game", panel.Missions[time].TextTitle!.Value);
        // From 16:00:10 to midnight there are 7 hours, 59 minutes and 50 seconds.
        Assert.Equal("New quests in 07:59:50", panel.TextTime!.Value);
    }

    [Fact]
    public void TheMarker_StaysOnWhileAChestWaits_EvenWithNoQuestToCollect()
    {
        LoadLevel();
        TickSeconds(1.1f);
        Assert.False(HUD.Instance.ObjMissionMarker!.ActiveSelf);

        // One finished but uncollected quest is enough to light the marker.
        FinishQuests(1);
        TickSeconds(1.1f);
        Assert.True(HUD.Instance.ObjMissionMarker.ActiveSelf);

        // Marks the quests collected directly in the save, which leaves 60 points and no finished
        // quest to collect, so only the chest can keep the marker on.
        for (int i = 0; i < 3; i++)
        {
            Quests[i].Value = RowOf(Quests[i]).Value;
            Quests[i].Collected = true;
        }
        TickSeconds(1.1f);
        Assert.True(HUD.Instance.ObjMissionMarker.ActiveSelf, "60 points wait for the common chest");

        Progress.game.CollectedDailyMissionReward2 = true;
        TickSeconds(1.1f);
        Assert.False(HUD.Instance.ObjMissionMarker.ActiveSelf);
    }
}
