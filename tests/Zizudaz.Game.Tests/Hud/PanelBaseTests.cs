/*
 * Tests the shared behaviour of UIPanelBase: countdown, close buttons, the count of closes that
 * leads to an interstitial, and waiting for a rewarded advertisement. Small panel classes stand
 * for the variants, and Panel builds each as a bare object without loading a level.
 * WINDOW_OPEN_COUNTER is static and thus shared by all panels; the constructor sets it to 0 before
 * every test. Advertisements are played by a fake SDK, whose events are followed by a tick before
 * their effect is checked.
 */
using Zizudaz.Core;
using Zizudaz.Engine;
using Zizudaz.Game.Tests.Ads;
using Zizudaz.Services;
using Zizudaz.UI;

namespace Zizudaz.Game.Tests.Hud;

public class PanelBaseTests : AdsWorld
{
    public PanelBaseTests() => UIPanelBase.WINDOW_OPEN_COUNTER = 0;

    /// <summary>
    /// The object is inactive while the behaviour and its timer text are added, and only then
    /// shown. The panel's first showing therefore already finds TextTimer set, which is what makes
    /// it count down.
    /// </summary>
    private static T Panel<T>(bool withTimer = false) where T : UIPanelBase, new()
    {
        var obj = new SceneObject(typeof(T).Name);
        obj.SetActive(false);
        var panel = obj.AddBehaviour<T>();
        if (withTimer) panel.TextTimer = new SceneObject("TextTimer", obj).AddBehaviour<Text>();
        obj.SetActive(true);
        return panel;
    }

    /// <summary>The manager has a loaded interstitial and its pacing allows one now.</summary>
    private AdsManager ReadyAds(bool loaded = true)
    {
        var ads = StartAds();
        // The tick after the event lets the manager take note of the loaded advertisement. The
        // timer is set last, so that this tick cannot change it.
        if (loaded) Sdk.Interstitial.RaiseLoaded();
        Tick();
        ads.interstitialTimer = AdsManager.InterstitialPeriod + 1f;
        return ads;
    }

    /// <summary>
    /// The first two cases differ only in the timer text, and only the one with it closes.
    /// SteppingPanel counts down although it has a step of its own; OwnUpdatePanel stays open even
    /// with a timer text.
    /// </summary>
    [Theory]
    [InlineData(true, nameof(CountingPanel), true)]
    [InlineData(false, nameof(CountingPanel), false)]
    [InlineData(true, nameof(SteppingPanel), true)]
    [InlineData(true, nameof(OwnUpdatePanel), false)]
    public void Countdown_ClosesThePanelOnlyWithATimerText_AndOnlyWhereThePanelAsksForIt(bool withTimer, string kind, bool closes)
    {
        UIPanelBase panel = kind switch
        {
            nameof(SteppingPanel) => Panel<SteppingPanel>(withTimer),
            nameof(OwnUpdatePanel) => Panel<OwnUpdatePanel>(withTimer),
            _ => Panel<CountingPanel>(withTimer),
        };

        TickSeconds(UIPanelBase.CountdownSeconds + 0.5f);

        Assert.Equal(!closes, panel.Owner.ActiveSelf);
        // A step of its own no longer costs the countdown: both run, the step after it.
        if (panel is SteppingPanel stepping) Assert.True(stepping.Steps > 0);
    }

    [Fact]
    public void TheBaseWiresBothCloseButtons_ToWhatTheBackKeyDoes_UntilThePanelHides()
    {
        var panel = Panel<CountingPanel>();
        var close = new SceneObject("ButtonClose").AddBehaviour<Button>();
        var shadow = new SceneObject("ButtonCloseShadow").AddBehaviour<Button>();
        panel.ButtonClose = close;
        panel.ButtonCloseShadow = shadow;

        foreach (var button in new[] { close, shadow })
        {
            // The buttons were assigned after the first showing, so the panel has to be hidden and
            // shown again before they are connected.
            panel.Owner.SetActive(false);
            panel.Owner.SetActive(true);
            button.Click();
            Assert.False(panel.Owner.ActiveSelf, button.Owner.Name);
        }

        // Shown three times, one click closes once (each close counts toward an interstitial), and a click on
        // the hidden panel reaches nothing: no connection is left over from an earlier showing.
        UIPanelBase.WINDOW_OPEN_COUNTER = 0;
        // Connections added at each showing without being removed would pile up here and make the
        // single click count several times.
        for (int i = 0; i < 3; i++)
        {
            panel.Owner.SetActive(true);
            panel.Owner.SetActive(false);
        }
        panel.Owner.SetActive(true);
        close.Click();
        // The panel is already hidden, so this click must add nothing and the count stays at 1.
        close.Click();
        Assert.Equal(1, UIPanelBase.WINDOW_OPEN_COUNTER);
    }

    [Fact]
    public void Countdown_ShowsTheSecondsLeftRoundedUp_AndRestartsOnEveryShowing()
    {
        var panel = Panel<CountingPanel>(withTimer: true);
        // 10 - 1.2 leaves 8.8 seconds, shown as 9.
        TickSeconds(1.2f);
        Assert.Equal("9", panel.TextTimer!.Value);

        panel.Close(false);
        panel.Owner.SetActive(true);
        // The 1.2 seconds already used are forgotten: the new showing starts from the full length.
        Assert.Equal(UIPanelBase.CountdownSeconds, panel.TimeLeft);
    }

    [Fact]
    public void FourthQualifyingClose_ShowsALoadedInterstitial_AndStartsCountingAgain()
    {
        ReadyAds();
        var panel = Panel<CountingPanel>();

        // Three closes bring the count to 3, one short of an interstitial. The panel is shown
        // again each time, ready for the next close.
        for (int i = 0; i < 3; i++)
        {
            panel.Close(false);
            panel.Owner.SetActive(true);
        }
        Assert.Equal(0, Sdk.Interstitial.Shows);
        Assert.Equal(3, UIPanelBase.WINDOW_OPEN_COUNTER);

        // The fourth close shows the interstitial and sets the count back to 0. It passes true
        // where the others pass false, so both ways of closing count.
        panel.Close(true);

        Assert.Equal(1, Sdk.Interstitial.Shows);
        Assert.Equal(0, UIPanelBase.WINDOW_OPEN_COUNTER);
        Assert.False(panel.Owner.ActiveSelf);
    }

    [Fact]
    public void WithoutALoadedInterstitial_TheCountKeepsGrowing_AndTheNextQualifyingCloseTriesAgain()
    {
        ReadyAds(loaded: false);
        var panel = Panel<CountingPanel>();
        // With nothing loaded, the fourth and fifth closes also just add to the count. The next
        // one succeeds from 5, so the rule is four or more, not exactly four.
        for (int i = 0; i < 5; i++)
        {
            panel.Close(false);
            panel.Owner.SetActive(true);
        }
        Assert.Equal(5, UIPanelBase.WINDOW_OPEN_COUNTER);
        Assert.Equal(0, Sdk.Interstitial.Shows);

        Sdk.Interstitial.RaiseLoaded();
        Tick();
        panel.Close(false);

        Assert.Equal(1, Sdk.Interstitial.Shows);
        Assert.Equal(0, UIPanelBase.WINDOW_OPEN_COUNTER);
    }

    [Fact]
    public void WhilePacingForbidsIt_NoInterstitialIsShown_AndTheCountGoesOn()
    {
        var ads = ReadyAds();
        // An advertisement is loaded and the next close is the fourth, so the pacing timer at 0 is
        // the only thing that holds it back.
        ads.interstitialTimer = 0f;
        UIPanelBase.WINDOW_OPEN_COUNTER = 3;

        Panel<CountingPanel>().Close(false);

        Assert.Equal(0, Sdk.Interstitial.Shows);
        Assert.Equal(4, UIPanelBase.WINDOW_OPEN_COUNTER);
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void WithVipOrNoAds_ClosesNeverCountOrShowAnInterstitial(bool vip, bool noAds)
    {
        ReadyAds();
        Progress.settings.IsVip = vip;
        Progress.settings.IsNoAds = noAds;
        // One close short of an interstitial. A count still at 3 shows that these players' closes
        // are not counted at all, rather than counted without an advertisement.
        UIPanelBase.WINDOW_OPEN_COUNTER = 3;

        Panel<CountingPanel>().Close(false);

        Assert.Equal(3, UIPanelBase.WINDOW_OPEN_COUNTER);
        Assert.Equal(0, Sdk.Interstitial.Shows);
    }

    [Fact]
    public void ClosingAPanelThatDoesNotCount_NeverChangesTheCount()
    {
        ReadyAds();
        // The count already stands at the threshold with an advertisement ready, so a single
        // counted close would show it and change the number.
        UIPanelBase.WINDOW_OPEN_COUNTER = 4;

        Panel<QuietPanel>().Close(false);
        Panel<OwnUpdatePanel>().Close(true);

        Assert.Equal(4, UIPanelBase.WINDOW_OPEN_COUNTER);
        Assert.Equal(0, Sdk.Interstitial.Shows);
    }

    [Fact]
    public void TwoPanelsOpen_ClosingOneShowsTheDecorationsAgain_WhileTheOtherStaysOpen()
    {
        var hud = new SceneObject("HUD").AddBehaviour<HUD>();
        var decoration = new SceneObject("Decoration");
        // Objects in this list are hidden while a panel opens; the HUD has to exist before the
        // panels are shown.
        hud.objectsToOff.Add(decoration);

        var first = Panel<QuietPanel>();
        var second = Panel<CountingPanel>();
        Assert.False(decoration.ActiveSelf);

        first.Close(false);

        // The decorations return at the first close and do not wait until the last open panel is
        // gone.
        Assert.True(decoration.ActiveSelf);
        Assert.True(second.Owner.ActiveSelf);
    }

    [Fact]
    public void WhileItsRewardedAdvertRuns_ThePanelsCountdownWaits_AndTheOutcomeIsHeardOnceWhileTheShowingLasts()
    {
        StartAds();
        Sdk.Rewarded.RaiseLoaded();
        Tick();
        var panel = Panel<RewardedPanel>(withTimer: true);
        // Uses up 9 of the 10 seconds, so the 5 seconds under the advertisement would close the
        // panel if its countdown ran on.
        TickSeconds(9f);

        panel.WatchAdvert();
        TickSeconds(5f);
        Assert.True(panel.Owner.ActiveSelf);
        // Earning the reward and closing the advertisement reach the manager before the same tick,
        // yet the panel must hear a single outcome.
        Sdk.Rewarded.RaiseEarned();
        Sdk.Rewarded.RaiseClosed();
        Tick();
        Assert.Equal(1, panel.Heard);
        // The advertisement is over: the last second runs out.
        TickSeconds(1.1f);
        Assert.False(panel.Owner.ActiveSelf);

        panel.Owner.SetActive(true);
        Sdk.Rewarded.RaiseLoaded();
        Tick();
        panel.WatchAdvert();
        // The panel closes before the reward is earned, so this outcome belongs to a showing that
        // has ended and Heard stays at 1 from the first round.
        panel.Close(false);
        Sdk.Rewarded.RaiseEarned();
        Tick();
        Assert.Equal(1, panel.Heard);
    }
}
