namespace Zizudaz.Desktop;

/// <summary>The full-screen kinds the overlay can show.</summary>
internal enum AdFormat
{
    None = 0,
    Interstitial = 1,
    Rewarded = 2,
    AppOpen = 3,
}
