/*
 * Covers the two 48-hour offers and the no-ads offer by placing the first launch some hours in the
 * past and starting the game there. StartAt sets the time stamps before loading; after that
 * Clock.Advance moves the calendar, and TickSeconds runs the periodic checks that show or hide
 * buttons and start offer 2. Both are needed to see an offer end, since a button reacts at its
 * next check. Purchases go through the fake store, which answers when the test tells it to.
 */
using Zizudaz.Core;
using Zizudaz.Engine;
using Zizudaz.Game.Tests.Board;
using Zizudaz.Services;
using Zizudaz.UI;

namespace Zizudaz.Game.Tests.Shop;

/// <summary>The two timed special offers: their buttons and countdowns, the start of offer 2, the panels, the no-ads offer.</summary>
public class SpecialOfferTests : BoardWorld
{
    private readonly FakePurchaseStore store = new();

    public SpecialOfferTests()
    {
        // The store and the finished tutorial are set before a test starts the game; a test that
        // needs an earlier tutorial step overwrites it before StartAt.
        Platform.Purchases = store;
        Progress.game.TutorialStep = GameSettings.TutorialComplete;
    }

    /// <summary>
    /// Finds the button by its object name, with offer being 1 or 2. Hidden buttons are found as
    /// well, which the checks for a hidden button depend on.
    /// </summary>
    private static UIButtonSpecialOffer Button(int offer) =>
        HUD.Instance.Owner.FindDeep("ButtonSpecialOffer" + offer)!.GetBehaviour<UIButtonSpecialOffer>()!;

    private UIPanelOfferNoAds NoAdsPanel => HUD.Instance.PanelOffersNoAds!.GetBehaviour<UIPanelOfferNoAds>()!;

    /// <summary>Starts the game <paramref name="hours"/> after the first launch.</summary>
    private void StartAt(double hours, double? offer2StartedHoursAgo = null)
    {
        var game = Progress.game;
        game.TimeFirstLaunch = Clock.Now - TimeSpan.FromHours(hours);
        // Without the second argument the start of offer 2 is left alone, so that offer counts as
        // not started.
        if (offer2StartedHoursAgo is { } ago) game.TimeStartOfferID2 = Clock.Now - TimeSpan.FromHours(ago);
        LoadLevel();
        Tick();
    }

    /// <summary>
    /// The label shows 48 hours less the time passed: after half an hour 47h 30m, after 47 hours
    /// and 55 minutes 00h 05m. At 48.5 hours offer 1 is over and offer 2 may not start before 49.
    /// </summary>
    [Theory]
    [InlineData(0.5, "47h 30m")]
    [InlineData(47.0, "01h 00m")]
    [InlineData(47.0 + 55.0 / 60.0, "00h 05m")]
    [InlineData(48.5, null)]
    public void TheOffer1Button_CountsDownTheFirst48Hours_AndNoButtonShowsInTheHourAfter(double hours, string? shown)
    {
        StartAt(hours - 1.0 / 3600); // a second later than the round figure, so the whole minutes read as written

        Assert.Equal(shown != null, Button(1).Owner.ActiveSelf);
        if (shown != null) Assert.Equal(shown, Button(1).TextTimer!.Value);
        Assert.False(Button(2).Owner.ActiveSelf);

        // Waits past the HUD's own interval, so that its check for starting offer 2 has surely run
        // and declined.
        TickSeconds(HUD.SpecialOfferCheckSeconds + 1f);
        Assert.False(Button(2).Owner.ActiveSelf);
        Assert.False(SpecialOffers.IsSecondStarted(Progress.game));
    }

    [Fact]
    public void TheFirstCheckAfter49Hours_StartsOffer2_WhichRuns48HoursFromThen()
    {
        StartAt(49.1);
        // Enough hours have passed, but offer 2 begins at a periodic check and not as the level
        // loads.
        Assert.False(Button(2).Owner.ActiveSelf);

        TickSeconds(HUD.SpecialOfferCheckSeconds + 0.5f);

        Assert.True(Button(2).Owner.ActiveSelf);
        // Offer 2 is timed from the check that started it and not from the 49-hour mark, so it
        // runs a full 48 hours however late the player comes back.
        Assert.Equal(Clock.Now, Progress.game.TimeStartOfferID2);
        Assert.Equal("48h 00m", Button(2).TextTimer!.Value);
        Clock.Advance(TimeSpan.FromHours(48.1));
        // Moving the clock does not hide the button by itself; its next check, after CheckSeconds,
        // does.
        TickSeconds(UIButtonSpecialOffer.CheckSeconds + 0.1f);
        Assert.False(Button(2).Owner.ActiveSelf);
    }

    [Fact]
    public void AnOfferWithAllThreeBundlesBought_HidesItsButton_AndItsPanelShowsThreeMarkers()
    {
        var game = Progress.game;
        game.BoughtSpecialOffer_4 = game.BoughtSpecialOffer_5 = game.BoughtSpecialOffer_6 = true;
        // Offer 2 started five hours ago and would still run for 43, so it is the three purchases
        // that hide the button and not the time.
        StartAt(60, offer2StartedHoursAgo: 5);

        Assert.False(Button(2).Owner.ActiveSelf);
        // Opened through the HUD, as the button that normally leads here is hidden.
        HUD.Instance.Open(HudPanel.PanelSpecailOffer2);
        Tick();
        var panel = HUD.Instance.PanelSpecailOffer2!.GetBehaviour<UIPanelSpecialOffer2>()!;
        Assert.True(panel.ObjBoughtSpecialOffer_1!.ActiveSelf && panel.ObjBoughtSpecialOffer_2!.ActiveSelf && panel.ObjBoughtSpecialOffer_3!.ActiveSelf);
        Assert.False(panel.ButtonSpecialOffer_1!.Owner.ActiveSelf);
        Assert.Equal("43h 00m", panel.TextTimer!.Value);
    }

    [Fact]
    public void TheOffer1Panel_OpenWhenTheOfferEnds_SaysLastChance()
    {
        // 47.99 hours leave about 36 seconds, so the offer is running when the panel opens and
        // over once the clock moves two minutes.
        StartAt(47.99);
        Button(1).Button!.Click();
        Tick();
        var panel = HUD.Instance.PanelSpecailOffer!.GetBehaviour<UIPanelSpecialOffer>()!;
        Assert.True(panel.Owner.ActiveSelf);

        Clock.Advance(TimeSpan.FromMinutes(2));
        Tick();

        Assert.Equal(SpecialOffers.LastChance, panel.TextTimer!.Value);
    }

    /// <summary>
    /// The first row meets both conditions. Each of the others fails one: tutorial step 7 is just
    /// short of 8, and the last is the very first start.
    /// </summary>
    [Theory]
    [InlineData(10, 8, true)]
    [InlineData(10, 7, false)]
    [InlineData(1, 10, false)]
    public void TheOffer_OpensByItself_ASecondAfterTheGameStarts_FromTheSecondStartOnAfterTheTutorial(int starts, int tutorialStep,
        bool opens)
    {
        Progress.game.CountOfAdsOpens = starts;
        // Replaces the finished tutorial set in the constructor, and has to come before StartAt
        // because the decision is made as the game starts.
        Progress.game.TutorialStep = tutorialStep;
        StartAt(3);
        Assert.False(HUD.Instance.PanelSpecailOffer!.ActiveSelf);

        // Slightly more than the one-second delay; the check before it shows that the panel does
        // not open at once.
        TickSeconds(1.1f);

        Assert.Equal(opens, HUD.Instance.PanelSpecailOffer.ActiveSelf);
    }

    [Theory]
    [InlineData(true, 14400f)]
    [InlineData(false, 0f)]
    public void NoAds_BoughtFromTheOfferPanel_AlsoGivesFourHoursOfDoubleIncome_FromTheShopNot(bool fromOfferPanel, float doubleIncome)
    {
        // At 200 hours offer 1 is long over and offer 2 has not been started, so the panel shows
        // its default offer with OfferID -1.
        StartAt(200);
        if (fromOfferPanel)
        {
            HUD.Instance.Owner.FindDeep("ButtonNoAds")!.GetBehaviour<Button>()!.Click();
            Tick();
            Assert.Equal(-1, NoAdsPanel.OfferID);
            Assert.True(NoAdsPanel.ObjOfferDefault!.ActiveSelf);
            NoAdsPanel.ButtonBuyOffer!.Click();
        }
        else
        {
            HUD.Instance.ButtonStore!.Click();
            Tick();
            HUD.Instance.panelShop!.GetBehaviour<UIPanelShop>()!.OnItemClick(ShopItem.NoAds);
        }
        // Both routes ask for the same product, so the four hours, 14400 seconds, depend on where
        // the purchase was made and not on what the store reports.
        Assert.Equal("NO_ADS", Assert.Single(store.Asked).Product);
        store.Answer(PurchaseStatus.Succeeded);
        Tick();

        Assert.True(Progress.settings.IsNoAds);
        Assert.Equal(doubleIncome, Progress.game.DoubleIncomeTime, 0);
        Assert.False(NoAdsPanel.Owner.ActiveSelf);
        // The flag is static and would outlive the panel, so it must be down again after the
        // purchase, or a later one from the shop could count as made from the offer panel.
        Assert.False(UIPanelOfferNoAds.IS_NO_ADS_SPECIAL_PANEL);
        Assert.False(HUD.Instance.Owner.FindDeep("ButtonNoAds")!.ActiveSelf);
    }

    [Theory]
    [InlineData(PurchaseStatus.Cancelled)]
    [InlineData(PurchaseStatus.Failed)]
    [InlineData(PurchaseStatus.Pending)]
    public void NoAds_FromTheOfferPanel_NotPaid_GivesNothing(PurchaseStatus status)
    {
        StartAt(200);
        HUD.Instance.ShowPanelOfferNoAds();
        NoAdsPanel.ButtonBuyOffer!.Click();
        NoAdsPanel.Close(false); // the answer comes after the panel closed
        store.Answer(status);
        Tick();

        Assert.False(Progress.settings.IsNoAds);
        Assert.Equal(0f, Progress.game.DoubleIncomeTime);
        // An unpaid answer has to clear the flag as well, even with the panel already closed.
        Assert.False(UIPanelOfferNoAds.IS_NO_ADS_SPECIAL_PANEL);
    }

    [Theory]
    [InlineData(10, 1, ShopPack.SPEC_OFFER_2)]
    [InlineData(60, 2, ShopPack.SPEC_OFFER_4)]
    public void TheNoAdsOfferPanel_SellsTheRunningOffersNoAdsBundle(double hours, int offerId, ShopPack pack)
    {
        // At 10 hours offer 1 is running and offer 2 is left unstarted; at 60 offer 1 is over and
        // offer 2 is five hours in.
        StartAt(hours, offer2StartedHoursAgo: hours > 48 ? 5 : null);
        HUD.Instance.ShowPanelOfferNoAds();
        Tick();

        Assert.Equal(offerId, NoAdsPanel.OfferID);
        Assert.Equal(pack, NoAdsPanel.Pack);
        Assert.True((offerId == 1 ? NoAdsPanel.ObjOffer1 : NoAdsPanel.ObjOffer2)!.ActiveSelf);
        Assert.False(NoAdsPanel.ObjOfferDefault!.ActiveSelf);
    }

    [Fact]
    public void TheNoAdsOfferPanel_OnceNoAdsIsOwned_SaysSo_AndSellsNothing()
    {
        // Set before the start, so ownership comes from the progress and not from a purchase made
        // in this run.
        Progress.settings.IsNoAds = true;
        StartAt(10);
        HUD.Instance.ShowPanelOfferNoAds();
        Tick();

        Assert.True(NoAdsPanel.ObjOwned!.ActiveSelf);
        Assert.False(NoAdsPanel.ButtonBuyOffer!.Owner.ActiveSelf);
        // Clicks the hidden button anyway, to check that no request gets through.
        NoAdsPanel.ButtonBuyOffer.Click();
        Assert.Empty(store.Asked);
    }

    [Fact]
    public void ABundleWithoutAPrice_ReadsNotAvailable_AndCannotBeBought()
    {
        // Removed before the start so that the panel never has a price to show for this bundle;
        // the second bundle keeps its own.
        store.Prices["SPEC_OFFER_1"] = null;
        StartAt(2);
        Button(1).Button!.Click();
        Tick();
        var panel = HUD.Instance.PanelSpecailOffer!.GetBehaviour<UIPanelSpecialOffer>()!;

        Assert.Equal(UIPanelShop.NotAvailable, panel.TextPriceSpecialOffer_1!.Value);
        Assert.False(panel.ButtonSpecialOffer_1!.Interactable);
        panel.ButtonSpecialOffer_1.Click();
        Assert.Empty(store.Asked);
        Assert.Equal("$1.99", panel.TextPriceSpecialOffer_2!.Value);
    }
}
