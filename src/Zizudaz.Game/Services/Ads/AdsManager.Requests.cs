/*
 * Loads the banner, interstitial and rewarded advertisements and handles the events they raise.
 * Each request passes a throttle, detaches the previous advertisement, then creates, subscribes
 * and loads a new one inside Guard. Network events go through delegates that queue the real work
 * on the main thread, where it changes the shared state: the advertisement fields, AdvertCallback
 * and IsShowingFullScreenAd. A failure or a close leads back to a request, which keeps the cycle
 * going. CreateHandlers has to run before the first request, as Awake and Start arrange, because
 * until then the delegates are null.
 */
using Zizudaz.Engine;

namespace Zizudaz.Services;

/// <summary>Loading banners, interstitials and rewarded advertisements, and what their load results do.</summary>
public sealed partial class AdsManager
{
    /// <summary>A request of one kind within this many seconds of the last one is dropped.</summary>
    public const double RequestThrottleSeconds = 3.0;

    /// <summary>
    /// Each kind has its own stamp, so a banner request does not hold back an interstitial or a
    /// rewarded one.
    /// </summary>
    private DateTime lastTimeRequestInter = DateTime.MinValue;
    private DateTime lastTimeRequestRew = DateTime.MinValue;
    private DateTime lastTimeRequestBanner = DateTime.MinValue;

    // Made once, so the same delegates can be unsubscribed from the advertisement they were given to.
    private Action onBannerLoaded = null!, onInterstitialLoaded = null!, onInterstitialOpening = null!,
        onInterstitialClosed = null!, onRewardedLoaded = null!, onRewardedOpening = null!, onRewardedClosed = null!;
    private Action<string> onBannerFailed = null!, onInterstitialFailed = null!, onRewardedFailed = null!;
    private Action<AdReward> onRewardEarned = null!;

    public void RequestBanner()
    {
        if (IsVip) return;
        if (IsThrottled(lastTimeRequestBanner)) return;
        // Stamped before the guarded work, so an attempt that throws also uses up the three
        // seconds.
        lastTimeRequestBanner = Now;
        Guard("RequestBanner", () =>
        {
            if (bannerView != null)
            {
                // Detached before Destroy, so the old banner can no longer queue a result that
                // would be taken for the new one's.
                Unsubscribe(bannerView);
                bannerView.Destroy();
            }
            bannerView = sdk.CreateBanner(AdsSettings.BannerUnitId, AdSize.Banner, AdPosition.Bottom);
            bannerView.OnBannerAdLoaded += onBannerLoaded;
            bannerView.OnBannerAdLoadFailed += onBannerFailed;
            // Loading comes last: the field and the handlers must be in place before a result can
            // arrive.
            bannerView.LoadAd();
        });
    }

    public void RequestInterstitial()
    {
        if (IsThrottled(lastTimeRequestInter)) return;
        lastTimeRequestInter = Now;
        Guard("RequestInterstitial", () =>
        {
            if (interstitial != null)
            {
                // These must be the very delegates that were added; a newly written lambda would
                // not match and the old advertisement would keep reporting.
                interstitial.OnAdLoaded -= onInterstitialLoaded;
                interstitial.OnAdClosed -= onInterstitialClosed;
                interstitial.OnAdFailedToLoad -= onInterstitialFailed;
                interstitial.OnAdOpening -= onInterstitialOpening;
            }
            interstitial = sdk.CreateInterstitial(AdsSettings.InterstitialUnitId);
            interstitial.OnAdLoaded += onInterstitialLoaded;
            interstitial.OnAdClosed += onInterstitialClosed;
            interstitial.OnAdFailedToLoad += onInterstitialFailed;
            interstitial.OnAdOpening += onInterstitialOpening;
            interstitial.LoadAd();
        });
    }

    public void RequestRewarded()
    {
        if (IsThrottled(lastTimeRequestRew)) return;
        // The stamp is shared by the requests from Start, ShowRewarded, a failure and a close, so
        // whichever comes first blocks the others for the window.
        lastTimeRequestRew = Now;
        Guard("RequestRewarded", () =>
        {
            if (rewarded != null)
            {
                rewarded.OnAdLoaded -= onRewardedLoaded;
                rewarded.OnAdClosed -= onRewardedClosed;
                rewarded.OnAdFailedToLoad -= onRewardedFailed;
                rewarded.OnUserEarnedReward -= onRewardEarned;
                rewarded.OnAdOpening -= onRewardedOpening;
            }
            rewarded = sdk.CreateRewarded(AdsSettings.RewardedUnitId);
            rewarded.OnAdLoaded += onRewardedLoaded;
            rewarded.OnAdClosed += onRewardedClosed;
            rewarded.OnAdFailedToLoad += onRewardedFailed;
            rewarded.OnUserEarnedReward += onRewardEarned;
            rewarded.OnAdOpening += onRewardedOpening;
            rewarded.LoadAd();
        });
    }

    /// <summary>
    /// The first request always goes (the last one is the minimum date). A clock set back before 2020 does not
    /// block requests either, nor does a last request that lies ahead of the clock: the clock was turned back,
    /// and waiting for it to catch up could take years.
    /// </summary>
    private static bool IsThrottled(DateTime lastRequest)
    {
        // Read once so both comparisons use the same moment. With a last request at 12:00:00, one
        // at 12:00:02 is dropped (2 < 3) and one at 12:00:03 goes through.
        DateTime now = Now;
        return lastRequest.Year >= 2020 && lastRequest <= now && (now - lastRequest).TotalSeconds < RequestThrottleSeconds;
    }

    private void Unsubscribe(IBannerAd banner)
    {
        banner.OnBannerAdLoaded -= onBannerLoaded;
        banner.OnBannerAdLoadFailed -= onBannerFailed;
    }

    /// <summary>Each network event only queues its work: state changes happen on the main thread, in arrival order.</summary>
    private void CreateHandlers()
    {
        var queue = Platform.MainThread;
        onBannerLoaded = () => queue.Enqueue(BannerLoaded);
        // The lambda carries the error text over to the main thread.
        onBannerFailed = error => queue.Enqueue(() => BannerFailed(error));
        onInterstitialLoaded = () => queue.Enqueue(static () => DebugQRN.Log("[AdsManager] interstitial loaded"));
        onInterstitialFailed = error => queue.Enqueue(() => InterstitialFailed(error));
        onInterstitialOpening = () => queue.Enqueue(static () => DebugQRN.Log("[AdsManager] interstitial opening"));
        onInterstitialClosed = () => queue.Enqueue(InterstitialClosed);
        onRewardedLoaded = () => queue.Enqueue(static () => DebugQRN.Log("[AdsManager] rewarded loaded"));
        onRewardedFailed = error => queue.Enqueue(() => RewardedFailed(error));
        onRewardedOpening = () => queue.Enqueue(static () => DebugQRN.Log("[AdsManager] rewarded opening"));
        onRewardedClosed = () => queue.Enqueue(RewardedClosed);
        // The reward's details are ignored; the waiting caller only hears true.
        onRewardEarned = _ => queue.Enqueue(RewardEarned);
        CreateAppOpenHandlers(queue);
    }

    /// <summary>
    /// Queued work can run after the manager was destroyed, so handlers that touch its state check
    /// this first.
    /// </summary>
    private bool IsGone => ((Behaviour)this).IsDestroyed;

    private void BannerLoaded()
    {
        if (IsGone) return;
        DebugQRN.Log("[AdsManager] banner loaded");
        ShowBanner();
    }

    private void BannerFailed(string error)
    {
        if (IsGone) return;
        DebugQRN.Log("[AdsManager] banner failed to load: " + error);
        // Done here as well because the request below may be throttled and leave this banner in
        // place.
        if (bannerView != null) Unsubscribe(bannerView);
        RequestBanner();
    }

    private void InterstitialFailed(string error)
    {
        if (IsGone) return;
        DebugQRN.Log("[AdsManager] interstitial failed to load: " + error);
        // Retries pass the throttle too: a failure 1 second after the request is dropped, one
        // after 5 seconds loads again. This keeps instant failures from looping.
        RequestInterstitial();
    }

    private void InterstitialClosed()
    {
        if (IsGone) return;
        IsShowingFullScreenAd = false;
        // The field is emptied before the call, so a callback that shows another advertisement can
        // store its own without losing it.
        var callback = AdvertCallback;
        AdvertCallback = null;
        callback?.Invoke(true);
        RequestInterstitial();
    }

    private void RewardedFailed(string error)
    {
        if (IsGone) return;
        DebugQRN.Log("[AdsManager] rewarded failed to load: " + error);
        RequestRewarded();
    }

    private void RewardEarned()
    {
        if (IsGone) return;
        // Runs when the reward is earned, while the advertisement may still be open; the
        // full-screen flag stays set until RewardedClosed. It must be queued before the close,
        // which clears the callback.
        var callback = AdvertCallback;
        AdvertCallback = null;
        callback?.Invoke(true);
    }

    /// <summary>Closing without the reward reports nothing: the waiting caller is just forgotten.</summary>
    private void RewardedClosed()
    {
        if (IsGone) return;
        IsShowingFullScreenAd = false;
        AdvertCallback = null;
        RequestRewarded();
    }
}
