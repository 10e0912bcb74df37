using Zizudaz.Core;
using Zizudaz.Engine;
using Zizudaz.Services;

namespace Zizudaz.Desktop;

/// <summary>
/// The developer option "--show-ad KIND": shows one advertisement of that kind as soon as the advertising manager
/// has one loaded, so a screenshot can catch it.
/// </summary>
internal sealed class DevAdTrigger
{
    public static readonly string[] Kinds = { "interstitial", "rewarded", "app-open" };

    private readonly string kind;
    private bool done;

    public DevAdTrigger(string kind) => this.kind = kind;

    public static bool IsKnown(string kind) => Array.IndexOf(Kinds, kind) >= 0;

    /// <summary>Main thread, between frames; the show itself runs inside the next frame.</summary>
    public void Update()
    {
        if (done || !GameOptions.DeveloperMode || !AdsManager.HasInstance) return;
        var ads = AdsManager.Instance;
        switch (kind)
        {
            case "interstitial" when ads.IsInterstitialAdLoaded():
                Platform.MainThread.Enqueue(() => ads.ShowInterstitial());
                done = true;
                break;
            case "rewarded" when ads.IsRewardedAdLoaded():
                Platform.MainThread.Enqueue(() => ads.ShowRewarded(ok => Platform.Log.Log("[Ads] rewarded: " + ok)));
                done = true;
                break;
            case "app-open" when ads.IsAdAvailable:
                Platform.MainThread.Enqueue(ads.ShowAppOpenAd);
                done = true;
                break;
        }
    }
}
