/*
 * Tests the thirty-day bonus calendar against a clock the tests set themselves. Three saved values
 * drive it: DailyBonusDay is the day on offer, DailyGotBonus the last day claimed and
 * timeNextDailyBonus the moment the next one opens. Many tests write them before loading, claim
 * through the detail view, then move the clock and open the panel again, because an open panel
 * does not change the day by itself. Others check texts, the countdown, the repair of impossible
 * saves and the main screen's marker and button group.
 */
using Zizudaz.Core;
using Zizudaz.Progression;
using Zizudaz.Rewards;
using Zizudaz.UI;

namespace Zizudaz.Game.Tests.Timed;

public class DailyBonusTests : TimedWorld
{
    private static DailyBonus Panel => HUD.Instance.DailyBonus!.GetBehaviour<DailyBonus>()!;

    /// <summary>
    /// One minute before midnight, so a claim leaves a countdown of 00:01:00 and a step of two
    /// minutes lands on the next day.
    /// </summary>
    public DailyBonusTests() => Clock.Now = new DateTime(2024, 3, 5, 23, 59, 0);

    /// <summary>The scene as the player finds it after the main screen's first check, with the bonus button up.</summary>
    private new void LoadLevel()
    {
        // This method hides the inherited one, so base is needed to avoid calling itself. The
        // check is run by hand to skip the wait of about five seconds before the first timed one.
        base.LoadLevel();
        HUD.Instance.CheckDailyBonus();
    }

    private void Reopen()
    {
        // Closing and opening again is what makes the panel look at the saved day and the clock
        // anew.
        Panel.ObbuttonCloseClick();
        HUD.Instance.ButtonDailyBonus!.Click();
    }

    private void ClaimToday()
    {
        Panel.buttonGet!.Click();
        Panel.smallPanel!.buttonClaim!.Click();
    }

    private static int Claimed() => Panel.dailyBonusItems.Count(i => i.Confirm!.ActiveSelf);

    [Fact]
    public void AFreshProfile_ClaimsDayOneAtOnce_AndDayTwoOnTheFirstOpeningAfterMidnight()
    {
        LoadLevel();
        int crystals = Progress.game.Crystals;
        HUD.Instance.ButtonDailyBonus!.Click();
        Assert.True(Panel.dailyBonusItems[0].ObjCurrentNotCollected!.ActiveSelf);
        Assert.True(Panel.dailyBonusItems[0].AnimController!.IsPulsing);

        ClaimToday();

        Assert.Equal(crystals + 30, Progress.game.Crystals);
        Assert.Equal(1, Claimed());
        Assert.False(Panel.dailyBonusItems[0].AnimController!.IsPulsing);
        Assert.False(Panel.buttonGet!.Interactable);
        Assert.Equal("New reward in 00:01:00", Panel.TextTime!.Value);

        // Half a second before midnight shows as 0 because the fraction is dropped, and half a
        // second after it the text stays at 0. The day is still 1 until the panel is opened anew.
        Clock.Now = Clock.Now.AddSeconds(59.5);
        Tick();
        Assert.Equal("New reward in 00:00:00", Panel.TextTime.Value);
        Clock.Now = Clock.Now.AddSeconds(1);
        Tick();
        Assert.Equal("New reward in 00:00:00", Panel.TextTime.Value);
        Assert.Equal(1, Progress.game.DailyBonusDay);

        Reopen();
        Assert.Equal(2, Progress.game.DailyBonusDay);
        Assert.True(Panel.buttonGet.Interactable);
        Assert.True(Panel.dailyBonusItems[1].ObjCurrentNotCollected!.ActiveSelf);
    }

    [Fact]
    public void APlayerBackAfterAWeek_ClaimsOnlyTheNextDay()
    {
        // Days 1 to 3 are claimed and the next has been open for about a week. Missed days do not
        // pile up: opening offers day 4, and its claim closes the calendar until the coming
        // midnight.
        Progress.game.DailyBonusDay = 3;
        Progress.game.DailyGotBonus = 3;
        Progress.game.timeNextDailyBonus = new DateTime(2024, 2, 27);
        LoadLevel();

        HUD.Instance.ButtonDailyBonus!.Click();
        ClaimToday();
        Reopen();

        Assert.Equal(4, Progress.game.DailyBonusDay);
        Assert.Equal(4, Progress.game.DailyGotBonus);
        Assert.False(Panel.buttonGet!.Interactable);
        Assert.Equal(20f * 60f, Progress.game.AutoMergeTime, 0);
    }

    [Fact]
    public void DayThirty_IsKeptUntilClaimed_ThenTheNextPassStartsAfterMidnight()
    {
        // Day 30 is on offer but unclaimed, so opening after its time has passed must not wrap the
        // calendar to day 1.
        Progress.game.DailyBonusDay = 30;
        Progress.game.DailyGotBonus = 29;
        Progress.game.timeNextDailyBonus = new DateTime(2024, 3, 5);
        LoadLevel();

        HUD.Instance.ButtonDailyBonus!.Click();
        Assert.Equal(30, Progress.game.DailyBonusDay);
        Assert.True(Panel.dailyBonusItems[29].ObjCurrentNotCollected!.ActiveSelf);
        ClaimToday();
        Assert.Equal(ChestName.Mythic, HUD.Instance.panelOpenChest!.GetBehaviour<UIPanelOpenChest>()!.curentChestName);

        Reopen();
        // The full pass has been cleared, but no tile is on offer until midnight; two minutes
        // later day 1 is.
        Assert.Equal(0, Claimed());
        Assert.DoesNotContain(Panel.dailyBonusItems, i => i.ObjCurrentNotCollected!.ActiveSelf);
        Assert.False(Panel.buttonGet!.Interactable);

        Clock.Now = Clock.Now.AddMinutes(2);
        Reopen();
        Assert.Equal(1, Progress.game.DailyBonusDay);
        Assert.True(Panel.dailyBonusItems[0].ObjCurrentNotCollected!.ActiveSelf);
    }

    [Theory]
    [InlineData(3, "Double Coins for 15Minute")]
    [InlineData(28, "Double Coins for 90Minute")]
    [InlineData(4, "Auto Merge for 20Minute")]
    [InlineData(2, "3 hours of coins")]
    [InlineData(1, "+30 Gems")]
    [InlineData(5, "Epic Chest")]
    public void ADaysDetailView_SaysWhatItGives_AndOffersClaimOnlyForTodaysDay(int day, string text)
    {
        LoadLevel();
        HUD.Instance.ButtonDailyBonus!.Click();

        Panel.dailyBonusItems[day - 1].buttonItemClick!.Click();

        Assert.Equal(text, Panel.smallPanel!.textReward!.Value);
        // A fresh profile stands on day 1, so the other days can be looked at but not claimed.
        Assert.Equal(day == 1, Panel.smallPanel.buttonClaim!.Owner.ActiveSelf);
        Assert.False(Panel.BigPanel!.ActiveSelf);
        Panel.smallPanel.buttonClose!.Click();
        Assert.True(Panel.BigPanel.ActiveSelf);
    }

    [Theory]
    [InlineData(1, "30", false)]
    [InlineData(2, "+3 Hours", false)]
    [InlineData(3, "x2", true)]
    [InlineData(4, "Auto Merge", false)]
    [InlineData(5, "", false)]
    public void ADaysTile_WritesItsRewardText_AndShowsItOnThePictureOnlyWhereTheLineBelowDoesNotSayIt(int day, string text, bool shown)
    {
        LoadLevel();
        HUD.Instance.ButtonDailyBonus!.Click();

        var tile = Panel.dailyBonusItems[day - 1];
        Assert.Equal(text, tile.textReward!.Value);
        Assert.Equal(shown, tile.textReward.Owner.ActiveSelf);
    }

    [Fact]
    public void TheCloseButton_ComesWithTheClaim_AndTheBackKeyWaitsForItToo()
    {
        LoadLevel();
        HUD.Instance.ButtonDailyBonus!.Click();
        Assert.False(Panel.buttonClose!.Owner.ActiveSelf);
        Host.Input.PressKey(Zizudaz.Engine.Key.Escape);
        Tick();
        Assert.True(Panel.Owner.ActiveSelf);

        ClaimToday();
        Assert.True(Panel.buttonClose.Owner.ActiveSelf);
        Panel.ObbuttonCloseClick();

        // Opened again on a day already claimed, it can be closed at once.
        HUD.Instance.ButtonDailyBonus.Click();
        Assert.True(Panel.buttonClose.Owner.ActiveSelf);
        Host.Input.PressKey(Zizudaz.Engine.Key.Escape);
        Tick();
        Assert.False(Panel.Owner.ActiveSelf);
    }

    [Fact]
    public void DoubleCoinsAndPrestigeDays_GiveWhatTheirTilesShow()
    {
        Progress.game.DailyBonusDay = 3;
        Progress.game.DailyGotBonus = 2;
        LoadLevel();
        HUD.Instance.ButtonDailyBonus!.Click();
        ClaimToday();
        Assert.Equal(2, BuffsManager.Instance.BoostMultiplierCoins);
        Assert.Equal(15f * 60f, Progress.game.DoubleIncomeTime, 0);

        // The save is moved to day 19 by hand. With 18 claimed the day counts as still open, so it
        // can be claimed although midnight has not come.
        Progress.game.DailyBonusDay = 19;
        Progress.game.DailyGotBonus = 18;
        int points = Progress.game.PrestigePoints;
        Reopen();
        ClaimToday();
        Assert.Equal(points + 100, Progress.game.PrestigePoints);
    }

    /// <summary>
    /// In each row the day ends within 1 to 30 and the claimed day one below it: 99 and -3 give 30
    /// and 29, -5 and 4 give 1 and 0.
    /// </summary>
    [Theory]
    [InlineData(99, -3, 9999, 30, 29)]
    [InlineData(-5, 4, 2024, 1, 0)]
    [InlineData(7, 2, 2024, 7, 6)]
    public void ASavedCalendarNoPlayCouldLeave_IsRepairedOnce_AndTheCountdownNeverRunsAway(int day, int got, int nextYear,
        int keptDay, int keptGot)
    {
        Progress.game.DailyBonusDay = day;
        Progress.game.DailyGotBonus = got;
        Progress.game.timeNextDailyBonus = new DateTime(nextYear, 3, 5);
        LoadLevel();

        HUD.Instance.ButtonDailyBonus!.Click();

        Assert.Equal(keptDay, Progress.game.DailyBonusDay);
        Assert.Equal(keptGot, Progress.game.DailyGotBonus);
        // A next time years ahead is pulled back to the coming midnight at the latest.
        Assert.True(Progress.game.timeNextDailyBonus <= new DateTime(2024, 3, 6));
        Assert.Equal(1, DebugLog.Lines.Count(l => l.Contains("[DailyBonus]", StringComparison.Ordinal)));
    }

    /// <summary>
    /// 3725 seconds are 1 * 3600 + 2 * 60 + 5, -90 is raised to zero, and 86399 is one second short
    /// of a full day.
    /// </summary>
    [Theory]
    [InlineData(-90, "New reward in 00:00:00")]
    [InlineData(3725, "New reward in 01:02:05")]
    [InlineData(86399, "New reward in 23:59:59")]
    public void TheCountdown_ShowsHoursMinutesAndSeconds_AndNeverANegativeTime(int seconds, string text) =>
        Assert.Equal(text, DailyBonus.CountdownText(TimeSpan.FromSeconds(seconds)));

    [Fact]
    public void TheMainScreen_ShowsItsMarkerWhileARewardWaits_AndItsButtonGroupFromTheChecksAfterTheTutorial()
    {
        LoadLevel();
        TickSeconds(1.1f);
        Assert.True(HUD.Instance.ObjDailyBonusMarker!.ActiveSelf);

        HUD.Instance.ButtonDailyBonus!.Click();
        ClaimToday();
        Panel.ObbuttonCloseClick();
        TickSeconds(5.1f);
        Assert.False(HUD.Instance.ObjDailyBonusMarker.ActiveSelf);
        Assert.False(HUD.Instance.PanelDaillyBonus!.ActiveSelf);

        // The panel is not opened here: the main screen's own checks must notice the new day
        // within the 30 seconds.
        Clock.Now = Clock.Now.AddMinutes(2);
        TickSeconds(30.1f);
        Assert.True(HUD.Instance.ObjDailyBonusMarker.ActiveSelf);
        Assert.True(HUD.Instance.PanelDaillyBonus.ActiveSelf);
    }

    [Fact]
    public void TheButtonGroup_ShowsAWaitingBonusAtTheFirstCheck5sAfterStart_AndNeverFlashesOnceTodayIsClaimed()
    {
        // The base method is used so that the check in this class's LoadLevel does not show the
        // group early. 4.8 and 5.2 seconds bracket the first timed check.
        base.LoadLevel();
        var group = HUD.Instance.PanelDaillyBonus!;
        Assert.False(group.ActiveSelf);
        TickSeconds(4.8f);
        Assert.False(group.ActiveSelf);
        TickSeconds(0.4f);
        Assert.True(group.ActiveSelf);
        HUD.Instance.ButtonDailyBonus!.Click();
        ClaimToday();
        Panel.ObbuttonCloseClick();

        // After the restart the check runs at once and again within the six seconds; with today
        // claimed neither may show the group.
        Restart();
        LoadLevel();
        Assert.False(HUD.Instance.PanelDaillyBonus!.ActiveSelf);
        TickSeconds(6f);
        Assert.False(HUD.Instance.PanelDaillyBonus!.ActiveSelf);
    }

    [Fact]
    public void APrestigeDayAtTheLargestPoints_StopsThere_AndARestartKeepsThem()
    {
        Progress.game.DailyBonusDay = 19;
        Progress.game.DailyGotBonus = 18;
        // The day gives 100 points, 60 more than fit. Unchecked int addition would wrap to a
        // negative number, so the sum has to stop at int.MaxValue.
        Progress.game.PrestigePoints = int.MaxValue - 40;
        LoadLevel();
        HUD.Instance.ButtonDailyBonus!.Click();

        ClaimToday();
        Assert.Equal(int.MaxValue, Progress.game.PrestigePoints);
        Assert.True(Gameplay.TotalProfitPerSecond.Value >= 0);
        Progress.Save();

        Restart();
        Assert.Equal(int.MaxValue, Progress.game.PrestigePoints);
    }
}
