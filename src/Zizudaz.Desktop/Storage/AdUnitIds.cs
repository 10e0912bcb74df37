namespace Zizudaz.Desktop;

/// <summary>The eight ad unit identifiers: one per format, one set per mobile store build.</summary>
public sealed class AdUnitIds
{
    public string AndroidBanner { get; set; } = "zizudaz-android-banner";
    public string AndroidInterstitial { get; set; } = "zizudaz-android-interstitial";
    public string AndroidRewarded { get; set; } = "zizudaz-android-rewarded";
    public string AndroidAppOpen { get; set; } = "zizudaz-android-app-open";
    public string IosBanner { get; set; } = "zizudaz-ios-banner";
    public string IosInterstitial { get; set; } = "zizudaz-ios-interstitial";
    public string IosRewarded { get; set; } = "zizudaz-ios-rewarded";
    public string IosAppOpen { get; set; } = "zizudaz-ios-app-open";
}
