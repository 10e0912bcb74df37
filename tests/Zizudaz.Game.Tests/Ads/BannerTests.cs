/*
 * Checks a banner's way from load to screen and off it again, the teardown on quit and the choice
 * of unit ids. StartAds makes the manager request its advertisements, and the tests then examine
 * the latest ones the fake network made.
 */
using Zizudaz.Engine;
using Zizudaz.Services;

namespace Zizudaz.Game.Tests.Ads;

public class BannerTests : AdsWorld
{
    [Fact]
    public void LoadedBanner_ShowsAtTheBottom_AndHidesOnRequest()
    {
        var ads = StartAds();
        var banner = Sdk.Banner;
        Assert.Equal(AdPosition.Bottom, banner.Position);
        Assert.Equal(AdsSettings.AndroidBanner, banner.UnitId);

        int shows = banner.Shows;
        banner.RaiseLoaded();
        // The load is reported from another thread, so Show waits for the next Tick.
        Assert.Equal(shows, banner.Shows);
        Tick();
        Assert.Equal(shows + 1, banner.Shows);
        Assert.True(banner.Visible);

        ads.HideBanner();
        Assert.False(banner.Visible);
    }

    [Fact]
    public void Quit_DestroysTheBannerAndTheInterstitial()
    {
        StartAds();

        Host.Quit();

        Assert.True(Sdk.Banner.Destroyed);
        Assert.True(Sdk.Interstitial.Destroyed);
    }

    [Fact]
    public void UnitIds_ComeFromTheSettings_OfTheChosenStore()
    {
        // Settings must be in place before StartAds, as an advertisement gets its id when it is
        // created.
        AdsSettings.IosInterstitial = "ios-inter";
        AdsSettings.UseIosUnits = true;

        StartAds();

        Assert.Equal("ios-inter", Sdk.Interstitial.UnitId);
        Assert.Equal(AdsSettings.IosRewarded, Sdk.Rewarded.UnitId);
    }
}
