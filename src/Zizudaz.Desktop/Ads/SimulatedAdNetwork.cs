using Zizudaz.Engine;

namespace Zizudaz.Desktop;

/// <summary>
/// An advertising network for the desktop that needs no network: each load is answered after a delay on the
/// network's own thread, filled at the configured rate, and full-screen advertisements play in the window's
/// overlay. The events come from the network's thread, as a real network's would.
/// </summary>
internal sealed class SimulatedAdNetwork : IAdsSdk, IDisposable
{
    private readonly object randomGate = new();
    private readonly Random random;
    private readonly SimulatedAppStateNotifier notifier;

    public SimulatedAdNetwork(SimulatedAdSettings settings, AdOverlay overlay, int? seed = null)
    {
        Settings = settings.Sanitized();
        Overlay = overlay;
        random = seed.HasValue ? new Random(seed.Value) : new Random();
        Thread = new AdNetworkThread();
        notifier = new SimulatedAppStateNotifier(Thread);
    }

    public SimulatedAdSettings Settings { get; }

    /// <summary>What is on screen; used from the main thread only.</summary>
    public AdOverlay Overlay { get; }

    internal AdNetworkThread Thread { get; }

    public IAppStateNotifier AppStateNotifier => notifier;

    /// <summary>The window gained or lost focus (main thread); reported from the network's thread.</summary>
    public void WindowFocusChanged(bool focused) => notifier.Report(focused ? AppState.Foreground : AppState.Background);

    public void Initialize(Action<string> onInitialized) => Thread.Post(() => onInitialized("Simulated network ready."));

    public IBannerAd CreateBanner(string unitId, AdSize size, AdPosition position) => new SimulatedBannerAd(this, unitId);

    public IInterstitialAd CreateInterstitial(string unitId) => new SimulatedInterstitialAd(this, unitId, AdFormat.Interstitial);

    public IRewardedAd CreateRewarded(string unitId) => new SimulatedRewardedAd(this, unitId);

    public void LoadAppOpen(string unitId, AdOrientation orientation, Action<IAppOpenAd?, string?> onLoaded)
    {
        ArgumentNullException.ThrowIfNull(onLoaded);
        AnswerLoad(filled =>
        {
            if (filled) onLoaded(new SimulatedAppOpenAd(this, unitId), null);
            else onLoaded(null, NoFill);
        });
    }

    public const string NoFill = "No fill.";

    /// <summary>Answers a load on the network's thread after the delay: true when an advertisement was found.</summary>
    internal void AnswerLoad(Action<bool> answer) => Thread.Post(() => answer(RollFill()), Settings.LoadDelaySeconds);

    private bool RollFill()
    {
        if (Settings.FillRate >= 1.0) return true;
        if (Settings.FillRate <= 0.0) return false;
        lock (randomGate) return random.NextDouble() < Settings.FillRate;
    }

    public void Dispose() => Thread.Dispose();
}
