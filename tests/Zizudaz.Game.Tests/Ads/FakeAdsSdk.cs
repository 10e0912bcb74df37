using Zizudaz.Engine;

namespace Zizudaz.Game.Tests.Ads;

/// <summary>
/// An advertising network the test drives by hand: it keeps every advertisement it made, and the test raises
/// their events, from another thread where the hand-over to the main thread matters.
/// </summary>
public sealed class FakeAdsSdk : IAdsSdk
{
    public readonly List<FakeBannerAd> Banners = new();
    public readonly List<FakeInterstitialAd> Interstitials = new();
    public readonly List<FakeRewardedAd> Rewardeds = new();
    public readonly List<Action<IAppOpenAd?, string?>> AppOpenLoads = new();
    public readonly FakeAppStateNotifier Notifier = new();

    /// <summary>Every call into the network throws this when set.</summary>
    public Exception? Failure;

    public IAppStateNotifier AppStateNotifier => Notifier;

    public FakeBannerAd Banner => Banners[^1];
    public FakeInterstitialAd Interstitial => Interstitials[^1];
    public FakeRewardedAd Rewarded => Rewardeds[^1];

    public void Initialize(Action<string> onInitialized)
    {
        ThrowIfFailing();
        onInitialized("ready");
    }

    public IBannerAd CreateBanner(string unitId, AdSize size, AdPosition position)
    {
        ThrowIfFailing();
        Banners.Add(new FakeBannerAd(this, unitId, position));
        return Banner;
    }

    public IInterstitialAd CreateInterstitial(string unitId)
    {
        ThrowIfFailing();
        Interstitials.Add(new FakeInterstitialAd(this, unitId));
        return Interstitial;
    }

    public IRewardedAd CreateRewarded(string unitId)
    {
        ThrowIfFailing();
        Rewardeds.Add(new FakeRewardedAd(this, unitId));
        return Rewarded;
    }

    public void LoadAppOpen(string unitId, AdOrientation orientation, Action<IAppOpenAd?, string?> onLoaded)
    {
        ThrowIfFailing();
        AppOpenLoads.Add(onLoaded);
    }

    /// <summary>Answers the last app-open load with a new advertisement, from another thread.</summary>
    public FakeAppOpenAd CompleteAppOpenLoad()
    {
        var ad = new FakeAppOpenAd(this);
        var answer = AppOpenLoads[^1];
        OnOtherThread(() => answer(ad, null));
        return ad;
    }

    public void ThrowIfFailing()
    {
        if (Failure != null) throw Failure;
    }

    /// <summary>Runs <paramref name="work"/> on a thread of its own and waits for it, as a network callback would come.</summary>
    public static void OnOtherThread(Action work)
    {
        var thread = new Thread(() => work());
        thread.Start();
        thread.Join();
    }
}
