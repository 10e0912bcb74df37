namespace Zizudaz.Engine;

/// <summary>No advertising network: nothing ever loads, so nothing is ever shown, and the game simply goes on.</summary>
public sealed class NullAdsSdk : IAdsSdk
{
    public IAppStateNotifier AppStateNotifier { get; } = new NullAppStateNotifier();

    public void Initialize(Action<string> onInitialized) => onInitialized("No advertising network installed.");

    public IBannerAd CreateBanner(string unitId, AdSize size, AdPosition position) => new NullBannerAd();

    public IInterstitialAd CreateInterstitial(string unitId) => new NullInterstitialAd();

    public IRewardedAd CreateRewarded(string unitId) => new NullRewardedAd();

    /// <summary>The answer never comes, as with a network that is not there.</summary>
    public void LoadAppOpen(string unitId, AdOrientation orientation, Action<IAppOpenAd?, string?> onLoaded) { }
}
