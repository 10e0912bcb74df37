/*
 * Checks when an interstitial may appear and what closing it sets off. Each test starts the ads
 * manager against a fake SDK, raises the network's events by hand, moves time with ticks and
 * counts the shows on the fake. Events raised on the fake are queued and take effect at a later
 * tick.
 */
namespace Zizudaz.Game.Tests.Ads;

public class InterstitialPacingTests : AdsWorld
{
    [Theory]
    [InlineData(9f, 0)]
    [InlineData(11f, 1)]
    public void TryToShowInterstitial_AllowsTheFirstOneTenSecondsAfterStart(float seconds, int shows)
    {
        var ads = StartAds();
        Sdk.Interstitial.RaiseLoaded();
        TickSeconds(seconds);

        ads.TryToShowInterstitial(null);

        Assert.Equal(shows, Sdk.Interstitial.Shows);
    }

    [Fact]
    public void ShowAttempt_WithoutALoadedInterstitial_StillRestartsTheFiftySeconds()
    {
        var ads = StartAds();
        TickSeconds(11f);
        Assert.True(ads.CanShowInterstitial());

        // Nothing is loaded, so nothing is shown, yet the attempt restarts the wait: 49 s and one
        // frame later a show is still refused, and another 1.5 s crosses the 50.
        ads.ShowInterstitial();
        Sdk.Interstitial.RaiseLoaded();
        Tick();

        Assert.False(ads.CanShowInterstitial());
        ads.TryToShowInterstitial(null);
        Assert.Equal(0, Sdk.Interstitial.Shows);

        TickSeconds(49f);
        ads.TryToShowInterstitial(null);
        Assert.Equal(0, Sdk.Interstitial.Shows);
        TickSeconds(1.5f);
        ads.TryToShowInterstitial(null);
        Assert.Equal(1, Sdk.Interstitial.Shows);
    }

    [Fact]
    public void ClosingAnInterstitial_AnswersItsCallerOnTheNextFrame_AndLoadsTheNextOne()
    {
        var ads = StartAds();
        Sdk.Interstitial.RaiseLoaded();
        // Held on to because the close requests another one, after which Sdk.Interstitial is the
        // new object.
        var shown = Sdk.Interstitial;
        var answers = new List<bool>();
        PastThrottle();

        ads.ShowInterstitial(answers.Add);
        shown.RaiseClosed();
        Assert.Empty(answers); // the network's thread only queued the close

        Tick();
        Assert.Equal([true], answers);
        Assert.Equal(2, Sdk.Interstitials.Count);
        Assert.Equal(1, Sdk.Interstitial.Loads);
        Assert.Null(ads.AdvertCallback);
    }
}
