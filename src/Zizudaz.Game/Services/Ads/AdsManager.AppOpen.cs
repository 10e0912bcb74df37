/*
 * Keeps at most one app-open advertisement, held in appOpenAd with its expiry time, and replaces
 * it after use. A load's result travels through the main-thread queue to AppOpenLoaded, which
 * stores the advertisement; a return to the foreground may show it, and its closing or failure to
 * show starts the next load. CreateAppOpenHandlers has to run before the first load, because the
 * handler fields are null until then.
 */
using Zizudaz.Core;
using Zizudaz.Engine;

namespace Zizudaz.Services;

/// <summary>The app-open advertisement, shown when the player comes back to the game.</summary>
public sealed partial class AdsManager
{
    /// <summary>A loaded app-open advertisement may be shown for this long.</summary>
    public const double AppOpenHours = 4.0;

    private static readonly TimeSpan AppOpenWindow = TimeSpan.FromHours(AppOpenHours);

    /// <summary>
    /// Set together with appOpenAd: an advertisement loaded at 10:00 can be shown until just before
    /// 14:00, since the comparison is strict.
    /// </summary>
    private DateTime _expireTime;

    /// <summary>
    /// Kept in fields because DropAppOpenAd must remove the same delegate instances that
    /// AppOpenLoaded added.
    /// </summary>
    private Action<IAppOpenAd?, string?> onAppOpenLoaded = null!;
    private Action<AppState> onAppState = null!;
    private Action<AdValue> onAppOpenPaid = null!;
    private Action onAppOpenImpression = null!, onAppOpenClicked = null!, onAppOpenOpened = null!, onAppOpenClosed = null!;
    private Action<string> onAppOpenFailed = null!;

    /// <summary>An app-open advertisement is loaded, can be shown, and its four hours are not over.</summary>
    public bool IsAdAvailable
    {
        get
        {
            var ad = appOpenAd;
            if (ad == null) return false;
            // An exception from the advertisement counts as not available, so callers need no
            // catch of their own.
            try { return ad.CanShowAd() && Now < _expireTime; }
            catch (Exception e) { LogGuardError("IsAdAvailable", e); return false; }
        }
    }

    /// <summary>Drops the current app-open advertisement and loads a new one.</summary>
    public void LoadAppOpenAd()
    {
        if (IsVip) return;
        Guard("LoadAppOpenAd", () =>
        {
            // The old advertisement goes before the request is sent, so none is available until
            // the new one arrives.
            DropAppOpenAd();
            sdk.LoadAppOpen(AdsSettings.AppOpenUnitId, AdOrientation.Portrait, onAppOpenLoaded);
        });
    }

    public void ShowAppOpenAd()
    {
        if (IsVip) return;
        if (!IsAdAvailable)
        {
            DebugQRN.LogError("App open ad is not ready yet.");
            return;
        }
        Guard("ShowAppOpenAd", () => appOpenAd!.Show());
    }

    private void CreateAppOpenHandlers(MainThreadQueue queue)
    {
        // The callbacks only enqueue; the work itself runs when the queue is processed.
        onAppOpenLoaded = (ad, error) => queue.Enqueue(() => AppOpenLoaded(ad, error));
        onAppState = state => queue.Enqueue(() => AppStateChanged(state));
        onAppOpenPaid = value => queue.Enqueue(() =>
            DebugQRN.Log("[AdsManager] app open ad paid " + value.ValueMicros + " " + value.CurrencyCode));
        onAppOpenImpression = () => queue.Enqueue(static () => DebugQRN.Log("[AdsManager] app open ad impression"));
        onAppOpenClicked = () => queue.Enqueue(static () => DebugQRN.Log("[AdsManager] app open ad clicked"));
        onAppOpenOpened = () => queue.Enqueue(static () => DebugQRN.Log("[AdsManager] app open ad opened"));
        onAppOpenClosed = () => queue.Enqueue(AppOpenEnded);
        onAppOpenFailed = error => queue.Enqueue(() =>
        {
            DebugQRN.LogError("[AdsManager] app open ad failed to show: " + error);
            AppOpenEnded();
        });
    }

    private void AppOpenLoaded(IAppOpenAd? ad, string? error)
    {
        // A queued callback can run after the manager has gone, so this is checked again on
        // arrival.
        if (IsGone) return;
        // An error rejects the result even if an advertisement came with it.
        if (ad == null || error != null)
        {
            DebugQRN.LogError("app open ad failed to load an ad with error : " + error);
            return;
        }
        // If two loads overlap, the later result replaces the earlier one, which is detached and
        // destroyed here.
        DropAppOpenAd();
        _expireTime = ClampedDates.Add(Now, AppOpenWindow);
        appOpenAd = ad;
        ad.OnAdPaid += onAppOpenPaid;
        ad.OnAdImpressionRecorded += onAppOpenImpression;
        ad.OnAdClicked += onAppOpenClicked;
        ad.OnAdFullScreenContentOpened += onAppOpenOpened;
        ad.OnAdFullScreenContentClosed += onAppOpenClosed;
        ad.OnAdFullScreenContentFailed += onAppOpenFailed;
    }

    private void DropAppOpenAd()
    {
        var ad = appOpenAd;
        if (ad == null) return;
        appOpenAd = null;
        ad.OnAdPaid -= onAppOpenPaid;
        ad.OnAdImpressionRecorded -= onAppOpenImpression;
        ad.OnAdClicked -= onAppOpenClicked;
        ad.OnAdFullScreenContentOpened -= onAppOpenOpened;
        ad.OnAdFullScreenContentClosed -= onAppOpenClosed;
        ad.OnAdFullScreenContentFailed -= onAppOpenFailed;
        ad.Destroy();
    }

    private void AppOpenEnded()
    {
        if (IsGone) return;
        LoadAppOpenAd();
    }

    /// <summary>Coming back shows the app-open advertisement, but never over the loading screen.</summary>
    private void AppStateChanged(AppState state)
    {
        if (IsGone) return;
        // Checking availability here keeps an ordinary return without an advertisement from
        // logging the error in ShowAppOpenAd.
        if (state == AppState.Foreground && SceneManager.ActiveScene.Name != StartSceneName && IsAdAvailable)
            ShowAppOpenAd();
    }
}
