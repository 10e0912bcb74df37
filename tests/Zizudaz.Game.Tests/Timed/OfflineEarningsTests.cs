/*
 * Tests the coins paid for time spent away, first as plain arithmetic through
 * OfflineOffer.Compute, then through the panel of a loaded scene. The scene tests set timeLastGame
 * relative to a fixed clock before the load, because the offer is made from that stamp as the
 * scene starts. They then read the coins, act by click, handler or ticks, and compare the new
 * total with the offer. The tests with a Restart carry the stored progress into a second start, to
 * show that one absence is paid once and that moving the clock gains nothing.
 */
using Zizudaz.Core;
using Zizudaz.Progression;
using Zizudaz.UI;

namespace Zizudaz.Game.Tests.Timed;

public class OfflineEarningsTests : TimedWorld
{
    /// <summary>
    /// Absences are offsets from this fixed time, which the constructor puts in Clock.Now, so the
    /// expected seconds and coins come out exact.
    /// </summary>
    private static readonly DateTime Now = new(2024, 3, 5, 12, 0, 0);

    private const string GameKey = "Progress+Game+_game";

    /// <summary>
    /// Looked up at each access, so after a second load or a Restart it gives the panel of the
    /// current HUD and not one kept from the earlier scene.
    /// </summary>
    private static OflineEarnings Panel => HUD.Instance.offlineEarnings!.GetBehaviour<OflineEarnings>()!;

    public OfflineEarningsTests()
    {
        Clock.Now = Now;
        // Without automatic merging the two monsters below stay as placed, and the income read
        // after the load is the one the offer was made from.
        Progress.game.AutoMergeActive = false;
        Progress.game.Slots[0].MonsterLevel = 6;
        Progress.game.Slots[1].MonsterLevel = 4;
    }

    /// <summary>Loads the scene with the restored monsters held still, so only the offer moves the coins.</summary>
    private void LoadQuietLevel()
    {
        LoadLevel();
        // LoadLevel has already run one frame when this loop starts, so read the starting coins
        // only after this method returns.
        foreach (var monster in Gameplay.Monsters) monster.IsAutoAttack = false;
    }

    /// <summary>
    /// The cap is 120 minutes: 180 minutes count as 7200 s, and 7200 × 1000 gives 7,200,000, or
    /// 72,000,000 with the bonus. 1.5 minutes pay their exact 90 s but are shown as 2. No offer
    /// comes from a stamp ahead of the clock (-30), from tutorial step 9, or from 0.0001 minutes,
    /// where 0.006 s × 50 is only 0.3 of a coin.
    /// </summary>
    [Theory]
    // minutes away, income per second, collection bonus, tutorial step → coins offered (0: no offer), minutes shown
    [InlineData(180.0, 1000.0, false, 10, 7_200_000.0, 120)]
    [InlineData(180.0, 1000.0, true, 10, 72_000_000.0, 120)]
    [InlineData(1.5, 1000.0, false, 10, 90_000.0, 2)]
    [InlineData(60.0, 1000.0, false, 10, 3_600_000.0, 60)]
    [InlineData(-30.0, 1000.0, false, 10, 0.0, 0)]
    [InlineData(180.0, 1000.0, false, 9, 0.0, 0)]
    [InlineData(0.0001, 50.0, false, 10, 0.0, 0)]
    [InlineData(100000.0, 1000.0, false, 10, 7_200_000.0, 120)]
    public void TheOffer_IsTheIncomeForTheTimeAway_CappedAtTwoHours_TenfoldWithTheCollection(double minutes, double income,
        bool tenfold, int tutorialStep, double coins, int shownMinutes)
    {
        var offer = OfflineOffer.Compute(Now.AddMinutes(-minutes), Now, income, tenfold, tutorialStep);

        // A null offer reads as 0 coins and 0 minutes, which is how the rows without an offer are
        // checked.
        Assert.Equal(coins, offer?.Coins.Value ?? 0, 3);
        Assert.Equal(shownMinutes, offer?.WholeMinutes ?? 0);
        if (offer is { } o) Assert.InRange(o.Share, 0f, 1f);
    }

    [Fact]
    public void AtStart_TheOfferIsMadeFromTheRestoredBoard_AndSaysWhyItIsWhatItIs()
    {
        Progress.game.timeLastGame = Now.AddHours(-3);
        LoadQuietLevel();
        // Income is read from the live board instead of being written as a number, so the expected
        // sum, income × 7200, follows the monsters' levels.
        double income = Gameplay.TotalProfitPerSecond.Value;
        double coins = Progress.game.Coins.Value;
        Assert.True(income > 0);
        Assert.Equal(income, Panel.Offer!.Value.IncomePerSecond, 3);
        Assert.True(Panel.Owner.ActiveSelf);
        Assert.Equal("120 min", Panel.TextTimePassed!.Value);
        Assert.Equal(1f, Panel.SliderMoney!.Value);
        Assert.Equal("You were away for 3 h 0 min.", Panel.TextAway!.Value);
        Assert.Equal("Only the first 2 hours count.", Panel.TextCap!.Value);
        Assert.EndsWith("/s × 120 min = " + new BigNumber(income * 7200).ToString(), Panel.TextSum!.Value);

        // Only the first of these three clicks may pay; the other two arrive while the receipt is
        // still up.
        Panel.ButtonCollect!.Click();
        Panel.ButtonCollect.Click();
        Panel.ButtonClose!.Click();

        Assert.Equal(coins + income * 7200, Progress.game.Coins.Value, 3);
        Assert.Equal("Credited: +" + new BigNumber(income * 7200).ToString() + " coins", Panel.TextCredited!.Value);
        TickSeconds(OflineEarnings.ReceiptSeconds + 0.1f);
        Assert.False(Panel.Owner.ActiveSelf);
        Assert.Equal(coins + income * 7200, Progress.game.Coins.Value, 3);
    }

    [Fact]
    public void WithTheOfflineCollectionComplete_TheSameAbsencePaysTenfold()
    {
        // Must come before the load, since the factor is already part of the offer the scene
        // makes.
        Progress.game.CollectCollection(GameSettings.CollectionOfBonus(RewardCollections.OfflineIncome10x));
        Progress.game.timeLastGame = Now.AddHours(-3);
        LoadQuietLevel();

        var offer = Assert.NotNull(Panel.Offer);
        Assert.Equal(10, offer.Factor);
        Assert.Equal(Gameplay.TotalProfitPerSecond.Value * 7200 * 10, offer.Coins.Value, 3);
        Assert.Contains("× 10 collection bonus", Panel.TextSum!.Value, StringComparison.Ordinal);
    }

    [Fact]
    public void ASecondEntryIntoTheGameScene_OffersNothingMore()
    {
        Progress.game.timeLastGame = Now.AddMinutes(-10);
        LoadQuietLevel();
        Panel.ButtonCollect!.Click();
        TickSeconds(OflineEarnings.ReceiptSeconds + 0.1f);
        // The clock moves on five minutes without a Restart, so there is new time that could
        // count, yet a second load in the same run must offer nothing.
        Clock.Now = Now.AddMinutes(5);

        LoadQuietLevel();

        Assert.Null(Panel.Offer);
        Assert.False(Panel.Owner.ActiveSelf);
    }

    [Fact]
    public void TheCountdown_CollectsThePlainAmountOnce()
    {
        Progress.game.timeLastGame = Now.AddMinutes(-10);
        LoadQuietLevel();
        double coins = Progress.game.Coins.Value;
        double offered = Panel.Offer!.Value.Coins.Value;

        // Two waits run one after the other: the countdown collects, then the receipt stays up
        // before the panel hides. The extra 0.5 s leaves room for frame steps.
        TickSeconds(UIPanelBase.CountdownSeconds + OflineEarnings.ReceiptSeconds + 0.5f);

        Assert.False(Panel.Owner.ActiveSelf);
        Assert.Equal(coins + offered, Progress.game.Coins.Value, 3);
    }

    [Theory]
    [InlineData("Collect")]
    [InlineData("Close")]
    public void EitherButtonAlone_PaysThePlainAmount(string button)
    {
        Progress.game.timeLastGame = Now.AddMinutes(-10);
        LoadQuietLevel();
        double coins = Progress.game.Coins.Value;
        double offered = Panel.Offer!.Value.Coins.Value;

        (button == "Collect" ? Panel.ButtonCollect : Panel.ButtonClose)!.Click();

        Assert.Equal(coins + offered, Progress.game.Coins.Value, 3);
        // The condition is false only if all three buttons are hidden, so one left active fails
        // the test.
        Assert.False(Panel.ButtonCollect!.Owner.ActiveSelf || Panel.ButtonClose!.Owner.ActiveSelf || Panel.ButtonCollectX2!.Owner.ActiveSelf);
    }

    [Theory]
    [InlineData("Close")]
    [InlineData("the back key")]
    [InlineData("the countdown")]
    [InlineData("Collect x2")]
    [InlineData("Collect again")]
    public void AfterCollect_NothingElseOnThePanelPaysAgain(string then)
    {
        Progress.game.timeLastGame = Now.AddMinutes(-10);
        LoadQuietLevel();
        double coins = Progress.game.Coins.Value;
        double offered = Panel.Offer!.Value.Coins.Value;

        // Handlers are called directly because the buttons are hidden after the first collect; the
        // guard against a second payment is thus tested in the panel itself.
        Panel.OnButtonCollectClick();
        switch (then)
        {
            case "Close": Panel.OnButtonCloseClick(); break;
            case "the back key": Panel.Back(); break;
            case "the countdown": Panel.Close(true); break;
            case "Collect x2": Panel.OnButtonCollectX2Click(); break;
            default: Panel.OnButtonCollectClick(); break;
        }
        TickSeconds(OflineEarnings.ReceiptSeconds + 0.1f);

        Assert.Equal(coins + offered, Progress.game.Coins.Value, 3);
        Assert.False(Panel.Owner.ActiveSelf);
    }

    [Theory]
    [InlineData("none", 2)]
    [InlineData("watched", 2)]
    [InlineData("failed", 1)]
    public void CollectX2_PaysDoubleAfterAnAdvertisementOrWithoutOne_AndThePlainAmountWhenItFails(string advert, int factor)
    {
        Progress.game.timeLastGame = Now.AddMinutes(-10);
        LoadQuietLevel();
        double coins = Progress.game.Coins.Value;
        double offered = Panel.Offer!.Value.Coins.Value;
        var sdk = new Zizudaz.Game.Tests.Ads.FakeAdsSdk();
        if (advert != "none")
        {
            // The order matters: the SDK is in place before the manager is touched, and the
            // advertisement is reported as loaded, with a frame to take it in, before the button
            // is clicked.
            Zizudaz.Engine.Platform.Ads = sdk;
            _ = Zizudaz.Services.AdsManager.Instance;
            Tick();
            sdk.Rewarded.RaiseLoaded();
            Tick();
        }

        Panel.ButtonCollectX2!.Click();
        // The click is what makes the game ask for the advertisement, so its callback can be
        // answered only afterwards.
        if (advert != "none") AnswerAdvert(advert == "watched");

        Assert.Equal(coins + offered * factor, Progress.game.Coins.Value, 3);
        Assert.Equal(1, CountLines("Funnel_Ad_Offline"));
    }

    /// <summary>
    /// Six seconds are enough for a periodic stamp. With the clock at 10:00 the stamp must stay at
    /// 12:00; had it followed, the start at 12:00:30 would pay for 2 h 30 s instead of 30 s.
    /// </summary>
    [Fact]
    public void AClockSetBackAndForwardAgain_FarmsNothing()
    {
        Progress.game.timeLastGame = Now;
        LoadLevel();
        TickSeconds(6f);
        Assert.Equal(Now, Progress.game.timeLastGame);

        Clock.Now = Now.AddHours(-2);
        TickSeconds(6f);
        Assert.Equal(Now, Progress.game.timeLastGame);
        Progress.Save();

        Restart();
        Clock.Now = Now.AddSeconds(30);
        LoadLevel();

        var offer = Assert.NotNull(Panel.Offer);
        Assert.InRange(offer.Away.TotalSeconds, 29.9, 30.1);
    }

    /// <summary>
    /// A stamp one day ahead is left alone and logs nothing, while one 400 days ahead is set to the
    /// current time with one log line. Neither gives an offer.
    /// </summary>
    [Theory]
    [InlineData(1.0, false)]
    [InlineData(400.0, true)]
    public void AStampAheadOfTheClock_GivesNoOffer_AndOneFarAheadIsResetAndLogged(double daysAhead, bool reset)
    {
        Progress.game.timeLastGame = Now.AddDays(daysAhead);
        LoadLevel();

        Assert.False(Panel.Owner.ActiveSelf);
        Assert.Equal(reset, Progress.game.timeLastGame == Now);
        Assert.Equal(reset ? 1 : 0, DebugLog.Lines.Count(l => l.Contains("[Offline]", StringComparison.Ordinal)));
    }

    [Fact]
    public void AFirstStart_WithNoStamp_ShowsNoOffer_AndStampsWithinFiveSeconds()
    {
        LoadLevel();
        Assert.False(Panel.Owner.ActiveSelf);

        TickSeconds(5.1f);
        Assert.Equal(Now, Progress.game.timeLastGame);
    }

    [Theory]
    // how the first start ends: collect then quit, quit with the offer still up, collect then pause and be killed
    [InlineData("collect, quit")]
    [InlineData("quit with the offer up")]
    [InlineData("collect, pause, killed")]
    public void OneAbsence_PaysOnce_HoweverSoonTheGameEnds(string ending)
    {
        Progress.game.timeLastGame = Now.AddHours(-1);
        LoadQuietLevel();
        double offered = Panel.Offer!.Value.Coins.Value;
        double before = Progress.game.Coins.Value;
        if (ending != "quit with the offer up") Panel.ButtonCollect!.Click();
        TickSeconds(1f);
        string? paused = null;
        if (ending == "collect, pause, killed")
        {
            Host.Pause(true);
            // Copied here because Restart may write the store again; putting the copy back
            // afterwards leaves just what the pause had saved.
            paused = Store.GetString(GameKey);
        }
        Restart();
        // Killed while paused: only what the pause saved is on the disk.
        if (paused != null) Store.SetString(GameKey, paused);
        LoadQuietLevel();

        // The clock has not moved, so the second start has no new absence. With the offer left up
        // nobody clicked, yet the amount must still have been paid exactly once.
        Assert.Equal(before + offered, Progress.game.Coins.Value, 3);
        Assert.Null(Panel.Offer);
    }
}
