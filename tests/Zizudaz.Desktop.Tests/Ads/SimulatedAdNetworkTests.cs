/*
 * Takes the simulated advertisement network through loading, showing and closing, with real but
 * short delays. A test builds a NetworkFixture, starts its loads, and calls Settle so that the
 * network's thread has done its due work before the recorded events are compared. The events come
 * on that thread, while Show, Advance and Close are called from the test's own.
 */
using Zizudaz.Engine;

namespace Zizudaz.Desktop.Tests.Ads;

public class SimulatedAdNetworkTests
{
    [Fact]
    public void FillRateZero_FailsEveryFormat_FromTheNetworksThread()
    {
        using var fixture = new NetworkFixture(fillRate: 0.0);
        var network = fixture.Network;
        var banner = network.CreateBanner("b", AdSize.Banner, AdPosition.Bottom);
        banner.OnBannerAdLoadFailed += e => fixture.Record("banner " + e);
        var interstitial = network.CreateInterstitial("i");
        interstitial.OnAdFailedToLoad += e => fixture.Record("interstitial " + e);
        var rewarded = network.CreateRewarded("r");
        rewarded.OnAdFailedToLoad += e => fixture.Record("rewarded " + e);

        banner.LoadAd();
        interstitial.LoadAd();
        rewarded.LoadAd();
        // There is no object to subscribe to before an app-open load, so one callback gets both
        // outcomes; on failure the ad is null, hence the "True" in the expected text.
        network.LoadAppOpen("a", AdOrientation.Portrait, (ad, e) => fixture.Record("app-open " + (ad == null) + " " + e));
        fixture.Settle();

        // The loads share one delay and run in due order, so the events follow the order of the
        // calls.
        Assert.Equal(["banner No fill.", "interstitial No fill.", "rewarded No fill.", "app-open True No fill."], fixture.Events);
        Assert.True(fixture.AllOffTheTestThread);
        Assert.False(interstitial.IsLoaded());
        Assert.False(rewarded.CanShowAd());
    }

    [Fact]
    public void Load_AnswersOnlyAfterTheDelay()
    {
        using var overlay = new NetworkFixture();
        // The fixture's own network loads in 0.01 seconds, too quick to observe, so this one waits
        // 0.5 and borrows only the overlay.
        var slow = new SimulatedAdNetwork(new SimulatedAdSettings { LoadDelaySeconds = 0.5 }, overlay.Overlay);
        try
        {
            var interstitial = slow.CreateInterstitial("i");
            using var loaded = new ManualResetEventSlim();
            interstitial.OnAdLoaded += loaded.Set;

            interstitial.LoadAd();

            // 0.2 seconds is well inside the delay, so this wait must time out; the next ends as
            // soon as the event comes.
            Assert.False(loaded.Wait(TimeSpan.FromSeconds(0.2)));
            Assert.True(loaded.Wait(TimeSpan.FromSeconds(5)));
            Assert.True(interstitial.IsLoaded());
        }
        finally
        {
            slow.Dispose();
        }
    }

    [Theory]
    [InlineData(4.9f, new[] { "loaded", "opening", "closed" })]
    [InlineData(5.0f, new[] { "loaded", "opening", "earned", "closed" })]
    public void Rewarded_PaysOnlyOnceItsCountdownIsOver(float watched, string[] events)
    {
        using var fixture = new NetworkFixture(countdown: 5f);
        var ad = fixture.LoadedRewarded();

        ad.Show();
        Assert.Equal(AdFormat.Rewarded, fixture.Overlay.Format);
        Assert.False(ad.IsLoaded()); // each advertisement plays once
        // The time is fed in two steps that add up: 3.9 + 1 = 4.9 earns nothing, while 4 + 1 = 5
        // reaches the countdown exactly and earns.
        fixture.Overlay.Advance(watched - 1f);
        fixture.Overlay.Advance(1f);
        fixture.Overlay.Close();
        fixture.Settle();

        Assert.Equal(events, fixture.Events);
        Assert.True(fixture.AllOffTheTestThread);
        Assert.False(fixture.Overlay.IsOpen);
    }

    [Fact]
    public void SecondFullScreenAdvertisement_WaitsForTheFirst()
    {
        using var fixture = new NetworkFixture();
        var rewarded = fixture.LoadedRewarded();
        var interstitial = fixture.Network.CreateInterstitial("i");
        interstitial.LoadAd();
        IAppOpenAd? appOpen = null;
        fixture.Network.LoadAppOpen("a", AdOrientation.Portrait, (ad, _) => appOpen = ad);
        fixture.Settle();
        // The ad exists only after Settle, because the load callback assigns it.
        appOpen!.OnAdFullScreenContentFailed += e => fixture.Record("app-open failed");

        rewarded.Show();
        interstitial.Show();
        appOpen.Show();
        fixture.Settle();

        Assert.Equal(AdFormat.Rewarded, fixture.Overlay.Format);
        Assert.True(interstitial.IsLoaded()); // still there for later
        Assert.Contains("app-open failed", fixture.Events);
    }
}
