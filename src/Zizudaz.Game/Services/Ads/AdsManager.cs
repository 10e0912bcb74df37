using Zizudaz.Board;
using Zizudaz.Core;
using Zizudaz.Engine;

namespace Zizudaz.Services;

/// <summary>
/// The game's one contact with the advertising network. Keeps a banner, an interstitial, a rewarded and an
/// app-open advertisement loaded, paces interstitials and runs the rewarded flow: a feature calls
/// <see cref="ShowRewarded"/> and grants its reward in the callback, which only ever receives true.
/// Network events arrive on threads of their own; every handler only queues its work for the main thread.
/// Lives for the whole run (kept across scene loads).
/// </summary>
public sealed partial class AdsManager : Singletone<AdsManager>
{
    /// <summary>Seconds between interstitials (and from the start to the first: the timer starts at 40).</summary>
    public const float InterstitialPeriod = 50f;
    public const float InterstitialTimerStart = 40f;

    private const string StartSceneName = "Init";
    private const string ErrorPrefix = "[ADS_Manager_Error] -> ";

    private IBannerAd? bannerView;
    private IInterstitialAd? interstitial;
    private IRewardedAd? rewarded;
    private IAppOpenAd? appOpenAd;

    /// <summary>Seconds since the last interstitial attempt; grows by the frame time without bound.</summary>
    public float interstitialTimer = InterstitialTimerStart;

    /// <summary>The caller waiting for the current rewarded or interstitial advertisement; invoked only with true.</summary>
    public Action<bool>? AdvertCallback = static _ => { };

    /// <summary>A rewarded advertisement or an interstitial is on screen, from its show to its close.</summary>
    public bool IsShowingFullScreenAd { get; private set; }

    private bool isOwner;
    private IAdsSdk sdk = null!;
    private IAppStateNotifier? notifier;

    /// <summary>All advertising off; rewarded features are granted without an advertisement.</summary>
    public static bool IsVip => Progress.settings.IsVip;

    /// <summary>Banner layout and panel-close interstitials off.</summary>
    public static bool IsNoAds => Progress.settings.IsNoAds;

    protected override void Awake()
    {
        base.Awake();
        // A second manager (a scene that builds one while the first lives on) stays idle.
        isOwner = ReferenceEquals(Instance, this);
        if (!isOwner) return;
        SceneManager.DontDestroyOnLoad(Owner);
        sdk = Platform.Ads;
        CreateHandlers();
        notifier = sdk.AppStateNotifier;
        notifier.AppStateChanged += onAppState;
        _expireTime = ClampedDates.Add(Now, AppOpenWindow);
    }

    protected override void Start()
    {
        if (!isOwner) return;
        Initialize();
        RequestBanner();
        RequestInterstitial();
        RequestRewarded();
        LoadAppOpenAd();
        ShowBanner();
    }

    protected override void Update()
    {
        if (!isOwner) return;
        interstitialTimer += Time.DeltaTime;
        if (DeveloperKeys.Pressed(DeveloperTool.PromoVideoScene) && SceneManager.IsRegistered(PromoVideoBoard.SetupSceneName))
            GameplayManager.ReturnToWindowChoseMode();
    }

    protected override void OnApplicationQuit()
    {
        if (!isOwner) return;
        Guard("DestroyInterstitial", () => interstitial?.Destroy());
        Guard("DestroyBanner", () => bannerView?.Destroy());
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (notifier != null) notifier.AppStateChanged -= onAppState;
        notifier = null;
    }

    // ---- rewarded ----

    /// <summary>
    /// Shows a rewarded advertisement and calls <paramref name="callback"/> with true once the reward is earned.
    /// A loaded interstitial stands in when no rewarded advertisement is ready. When nothing can be shown, or the
    /// player closes early, the callback is simply never called.
    /// </summary>
    public void ShowRewarded(Action<bool> callback)
    {
        if (IsVip)
        {
            callback(true);
            return;
        }
        AdvertCallback = callback;
        if (IsRewardedAdLoaded())
        {
            Guard("ShowRewarded", () =>
            {
                rewarded!.Show();
                IsShowingFullScreenAd = true;
            });
        }
        else if (IsInterstitialAdLoaded())
        {
            RequestRewarded();
            ShowInterstitial(callback);
        }
        else
        {
            RequestRewarded();
        }
    }

    public bool IsRewardedAdLoaded()
    {
        var ad = rewarded;
        if (ad == null) return false;
        try { return ad.IsLoaded() && ad.CanShowAd(); }
        catch (Exception e) { LogGuardError("IsRewardedAdLoaded", e); return false; }
    }

    // ---- interstitial ----

    public bool IsInterstitialAdLoaded()
    {
        var ad = interstitial;
        if (ad == null) return false;
        try { return ad.IsLoaded(); }
        catch (Exception e) { LogGuardError("IsInterstitialAdLoaded", e); return false; }
    }

    /// <summary>The pacing allows an interstitial: 50 seconds since the last attempt.</summary>
    public bool CanShowInterstitial() => interstitialTimer >= InterstitialPeriod;

    /// <summary>Shows an interstitial only when the pacing allows it; otherwise nothing happens.</summary>
    public void TryToShowInterstitial(Action<bool>? callback)
    {
        if (CanShowInterstitial()) ShowInterstitial(callback);
    }

    public void ShowInterstitial() => ShowInterstitial(null);

    /// <summary>
    /// Shows the interstitial if one is loaded, else asks for one. Either way the pacing starts again, so a
    /// failed attempt also waits its 50 seconds. <paramref name="callback"/> hears true when it closes.
    /// </summary>
    public void ShowInterstitial(Action<bool>? callback)
    {
        if (IsVip) return;
        AdvertCallback = callback;
        interstitialTimer = 0f;
        if (IsInterstitialAdLoaded())
        {
            Guard("ShowInterstitial", () =>
            {
                interstitial!.Show();
                IsShowingFullScreenAd = true;
            });
        }
        else RequestInterstitial();
    }

    // ---- banner ----

    public void ShowBanner()
    {
        if (IsVip || bannerView == null) return;
        Guard("ShowBanner", () => bannerView.Show());
    }

    public void HideBanner()
    {
        if (bannerView == null) return;
        Guard("HideBanner", () => bannerView.Hide());
    }

    // ---- guards ----

    private void Initialize()
    {
        try
        {
            sdk.Initialize(status => Platform.MainThread.Enqueue(() => DebugQRN.Log("[AdsManager] initialised: " + status)));
        }
        catch (Exception e)
        {
            DebugQRN.Log("[AdsManager] EXCEPTION ->>> " + e.Message + " : " + e.StackTrace);
        }
    }

    /// <summary>Runs a network call; a failure is logged and the game goes on without that advertisement.</summary>
    private static void Guard(string operation, Action call)
    {
        try { call(); }
        catch (Exception e) { LogGuardError(operation, e); }
    }

    private static void LogGuardError(string operation, Exception e) =>
        DebugQRN.Log(ErrorPrefix + operation + " " + e.Message + "=" + e.StackTrace);

    private static DateTime Now => Platform.Clock.Now;
}
