/*
 * Checks that exceptions from the advertising network end up in the diagnostic log instead of
 * stopping the game, and that nothing about advertising is logged when DebugQRN.IsDebug is off.
 * Sdk.Failure breaks every kind of request, ShowFailure a single show.
 */
using Zizudaz.Services;

namespace Zizudaz.Game.Tests.Ads;

public class AdsGuardTests : AdsWorld
{
    [Fact]
    public void NetworkThatThrowsEverywhere_IsLogged_AndTheGameGoesOn()
    {
        // Set before StartAds, because the first frame already requests every kind.
        Sdk.Failure = new InvalidOperationException("network down");
        var ads = StartAds();
        var answers = new List<bool>();

        ads.ShowRewarded(answers.Add);
        ads.ShowInterstitial();
        ads.ShowBanner();
        TickSeconds(1f);

        Assert.True(Logged("[AdsManager] EXCEPTION ->>> network down : "));
        Assert.True(Logged("[ADS_Manager_Error] -> RequestBanner network down="));
        Assert.True(Logged("[ADS_Manager_Error] -> RequestInterstitial network down="));
        Assert.True(Logged("[ADS_Manager_Error] -> RequestRewarded network down="));
        Assert.True(Logged("[ADS_Manager_Error] -> LoadAppOpenAd network down="));
        Assert.Empty(answers);

        // Once the network is back, the next request goes through.
        Sdk.Failure = null;
        PastThrottle();
        ads.RequestInterstitial();
        // Creation threw until now, so this is the first interstitial the fake has kept.
        Assert.Equal(1, Sdk.Interstitial.Loads);
    }

    [Fact]
    public void ShowThatThrows_IsLoggedWithItsOperation()
    {
        var ads = StartAds();
        // Loaded first, so that the manager gets as far as calling Show.
        Sdk.Interstitial.RaiseLoaded();
        Sdk.Interstitial.ShowFailure = new InvalidOperationException("cannot show");

        ads.ShowInterstitial();
        Tick();

        Assert.Contains(DebugLog.Lines, line =>
            line.StartsWith("[ADS_Manager_Error] -> ShowInterstitial cannot show=", StringComparison.Ordinal)
            && line.Contains(nameof(FakeInterstitialAd), StringComparison.Ordinal));
    }

    [Fact]
    public void QuietBuild_WritesNothingAboutAdvertising()
    {
        // Undoes the setting of the base constructor before the manager writes its first line.
        DebugQRN.IsDebug = false;
        Sdk.Failure = new InvalidOperationException("network down");
        StartAds();

        Assert.DoesNotContain(DebugLog.Lines, line => line.Contains("ADS", StringComparison.OrdinalIgnoreCase));
    }
}
