namespace Zizudaz.Game.Tests.Ads;

public class RequestThrottleTests : AdsWorld
{
    [Theory]
    [InlineData(2024, 1.0, 1)]
    [InlineData(2024, 3.0, 2)]
    [InlineData(2019, 1.0, 2)] // a last request dated before 2020 never holds the next one back
    [InlineData(2024, -3600.0, 2)] // nor does one ahead of a clock turned back: it could hold requests for years
    public void SecondRequest_LoadsOnlyOnceThreeSecondsHavePassed(int year, double secondsApart, int loads)
    {
        Clock.Now = new DateTime(year, 6, 1, 12, 0, 0, DateTimeKind.Local);
        var ads = StartAds();

        Clock.Advance(TimeSpan.FromSeconds(secondsApart));
        ads.RequestInterstitial();
        ads.RequestRewarded();

        Assert.Equal(loads, Sdk.Interstitials.Count);
        Assert.Equal(loads, Sdk.Rewardeds.Count);
    }

    [Theory]
    [InlineData(1.0, 1)]
    [InlineData(4.0, 2)]
    public void BannerLoadFailure_AsksAgainOnlyPastTheThrottle(double secondsAfterRequest, int banners)
    {
        StartAds();
        var first = Sdk.Banner;

        Clock.Advance(TimeSpan.FromSeconds(secondsAfterRequest));
        first.RaiseFailed("no fill");
        Tick();

        Assert.Equal(banners, Sdk.Banners.Count);
        Assert.Equal(banners == 2, first.Destroyed);
        // The failed banner's handlers are gone: a late answer from it is not shown again.
        int shows = first.Shows;
        first.RaiseLoaded();
        Tick();
        Assert.Equal(shows, first.Shows);
    }

    [Fact]
    public void InterstitialLoadFailure_AsksAgainThroughTheThrottle()
    {
        StartAds();
        PastThrottle();

        Sdk.Interstitial.RaiseFailed("no fill");
        Tick();
        Sdk.Interstitial.RaiseFailed("no fill"); // within three seconds of the new request: dropped
        Tick();

        Assert.Equal(2, Sdk.Interstitials.Count);
    }
}
