/*
 * Records the loads and shows of a rewarded advertisement, while the test raises loading, earning
 * and closing separately from another thread.
 */
using Zizudaz.Engine;

namespace Zizudaz.Game.Tests.Ads;

public sealed class FakeRewardedAd : IRewardedAd
{
    private readonly FakeAdsSdk sdk;

    public FakeRewardedAd(FakeAdsSdk sdk, string unitId)
    {
        this.sdk = sdk;
        UnitId = unitId;
    }

    public string UnitId { get; }
    public int Loads, Shows;
    public bool Loaded, Destroyed;

    public event Action OnAdLoaded = delegate { };
    /// <summary>
    /// Handlers are discarded, so a failed load cannot be reported here.
    /// </summary>
    public event Action<string> OnAdFailedToLoad { add { } remove { } }
    public event Action OnAdOpening { add { } remove { } }
    public event Action OnAdClosed = delegate { };
    public event Action<AdReward> OnUserEarnedReward = delegate { };

    public void LoadAd() { sdk.ThrowIfFailing(); Loads++; }
    public bool IsLoaded() => Loaded;
    public bool CanShowAd() => Loaded;

    public void Show()
    {
        sdk.ThrowIfFailing();
        Shows++;
        // Showing uses up the load, so IsLoaded and CanShowAd turn false.
        Loaded = false;
    }

    public void Destroy() => Destroyed = true;

    public void RaiseLoaded() => FakeAdsSdk.OnOtherThread(() => { Loaded = true; OnAdLoaded(); });
    /// <summary>
    /// Does not depend on Show or Loaded, so the test decides whether a reward comes, and whether
    /// before or after the closing.
    /// </summary>
    public void RaiseEarned() => FakeAdsSdk.OnOtherThread(() => OnUserEarnedReward(new AdReward("coins", 1)));
    public void RaiseClosed() => FakeAdsSdk.OnOtherThread(() => OnAdClosed());
}
