namespace Zizudaz.Services;

/// <summary>
/// The eight ad unit identifiers, one per format for each mobile store build. The front end fills them from its
/// settings file before the advertising manager starts; the defaults name the simulated network's units.
/// </summary>
public static class AdsSettings
{
    public static string AndroidBanner = "sim-banner-android";
    public static string AndroidInterstitial = "sim-interstitial-android";
    public static string AndroidRewarded = "sim-rewarded-android";
    public static string AndroidAppOpen = "sim-app-open-android";
    public static string IosBanner = "sim-banner-ios";
    public static string IosInterstitial = "sim-interstitial-ios";
    public static string IosRewarded = "sim-rewarded-ios";
    public static string IosAppOpen = "sim-app-open-ios";

    /// <summary>Which set the build uses; desktop builds take the Android set.</summary>
    public static bool UseIosUnits;

    public static string BannerUnitId => UseIosUnits ? IosBanner : AndroidBanner;
    public static string InterstitialUnitId => UseIosUnits ? IosInterstitial : AndroidInterstitial;
    public static string RewardedUnitId => UseIosUnits ? IosRewarded : AndroidRewarded;
    public static string AppOpenUnitId => UseIosUnits ? IosAppOpen : AndroidAppOpen;

    /// <summary>Puts the defaults back (tests).</summary>
    public static void Reset()
    {
        AndroidBanner = "sim-banner-android";
        AndroidInterstitial = "sim-interstitial-android";
        AndroidRewarded = "sim-rewarded-android";
        AndroidAppOpen = "sim-app-open-android";
        IosBanner = "sim-banner-ios";
        IosInterstitial = "sim-interstitial-ios";
        IosRewarded = "sim-rewarded-ios";
        IosAppOpen = "sim-app-open-ios";
        UseIosUnits = false;
    }
}
