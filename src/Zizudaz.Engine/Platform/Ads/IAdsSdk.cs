namespace Zizudaz.Engine;

/// <summary>
/// An advertising network: banner, interstitial, rewarded and app-open formats, and a notifier of the
/// application going to the background or coming back. Its events may be raised on ANY thread; a game
/// handler only hands its work to <see cref="Platform.MainThread"/>.
/// </summary>
public interface IAdsSdk
{
    /// <summary>Starts the network; <paramref name="onInitialized"/> gets a status text, on any thread.</summary>
    void Initialize(Action<string> onInitialized);

    /// <summary>A banner of that size at that edge of the screen, not yet loaded.</summary>
    IBannerAd CreateBanner(string unitId, AdSize size, AdPosition position);

    IInterstitialAd CreateInterstitial(string unitId);

    IRewardedAd CreateRewarded(string unitId);

    /// <summary>
    /// Loads an app-open advertisement; <paramref name="onLoaded"/> later receives the advertisement, or null and
    /// the error text, on any thread.
    /// </summary>
    void LoadAppOpen(string unitId, AdOrientation orientation, Action<IAppOpenAd?, string?> onLoaded);

    IAppStateNotifier AppStateNotifier { get; }
}
