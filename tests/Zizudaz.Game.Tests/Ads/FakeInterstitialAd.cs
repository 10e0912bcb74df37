/*
 * Records the loads and shows of an interstitial, while the test raises its events from another
 * thread. LoadAd only counts; the advertisement becomes ready when the test calls RaiseLoaded.
 */
using Zizudaz.Engine;

namespace Zizudaz.Game.Tests.Ads;

public sealed class FakeInterstitialAd : IInterstitialAd
{
    private readonly FakeAdsSdk sdk;

    public FakeInterstitialAd(FakeAdsSdk sdk, string unitId)
    {
        this.sdk = sdk;
        UnitId = unitId;
    }

    public string UnitId { get; }
    public int Loads, Shows;
    public bool Loaded, Destroyed;

    /// <summary>Only <see cref="Show"/> throws this when set.</summary>
    public Exception? ShowFailure;

    public event Action OnAdLoaded = delegate { };
    public event Action<string> OnAdFailedToLoad = delegate { };
    public event Action OnAdOpening { add { } remove { } }
    public event Action OnAdClosed = delegate { };

    public void LoadAd() { sdk.ThrowIfFailing(); Loads++; }
    public bool IsLoaded() => Loaded;

    public void Show()
    {
        // Both failures come before any change, so an advertisement that could not be shown stays
        // loaded and uncounted.
        sdk.ThrowIfFailing();
        if (ShowFailure != null) throw ShowFailure;
        Shows++;
        // One load serves one show; RaiseLoaded must come again before the next.
        Loaded = false;
    }

    public void Destroy() => Destroyed = true;

    /// <summary>The network answers the load, from its own thread.</summary>
    public void RaiseLoaded() => FakeAdsSdk.OnOtherThread(() => { Loaded = true; OnAdLoaded(); });
    public void RaiseFailed(string error) => FakeAdsSdk.OnOtherThread(() => OnAdFailedToLoad(error));
    public void RaiseClosed() => FakeAdsSdk.OnOtherThread(() => OnAdClosed());
}
