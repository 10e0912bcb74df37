/*
 * Records what is done to a banner and lets the test answer its load from another thread. Loading,
 * showing and hiding first let the owning FakeAdsSdk throw, so a failed call changes no count or
 * state.
 */
using Zizudaz.Engine;

namespace Zizudaz.Game.Tests.Ads;

public sealed class FakeBannerAd : IBannerAd
{
    private readonly FakeAdsSdk sdk;

    public FakeBannerAd(FakeAdsSdk sdk, string unitId, AdPosition position)
    {
        this.sdk = sdk;
        UnitId = unitId;
        Position = position;
    }

    public string UnitId { get; }
    public AdPosition Position { get; }
    public int Loads, Shows, Hides;
    public bool Destroyed, Loaded;
    /// <summary>
    /// Kept apart from Loaded, so a banner shown too early becomes visible once its load is
    /// answered.
    /// </summary>
    private bool shown;

    /// <summary>On screen: shown and loaded, as a real banner appears only once it has loaded.</summary>
    public bool Visible => shown && Loaded && !Destroyed;

    public event Action OnBannerAdLoaded = delegate { };
    public event Action<string> OnBannerAdLoadFailed = delegate { };

    public void LoadAd() { sdk.ThrowIfFailing(); Loads++; }
    public void Show() { sdk.ThrowIfFailing(); Shows++; shown = true; }
    public void Hide() { sdk.ThrowIfFailing(); Hides++; shown = false; }
    public void Destroy() => Destroyed = true;

    /// <summary>
    /// Loaded is set first, so handlers already see a loaded banner.
    /// </summary>
    public void RaiseLoaded() => FakeAdsSdk.OnOtherThread(() => { Loaded = true; OnBannerAdLoaded(); });
    public void RaiseFailed(string error) => FakeAdsSdk.OnOtherThread(() => OnBannerAdLoadFailed(error));
}
