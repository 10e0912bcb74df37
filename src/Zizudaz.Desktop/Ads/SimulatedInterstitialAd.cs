using Zizudaz.Engine;

namespace Zizudaz.Desktop;

/// <summary>
/// A simulated interstitial (and the base of the rewarded one): loads through the network, plays once in the
/// overlay, and reports each step from the network's thread.
/// </summary>
internal class SimulatedInterstitialAd : IInterstitialAd, IFullScreenAd
{
    protected readonly SimulatedAdNetwork Network;
    private volatile bool loading;
    private volatile bool loaded;
    private volatile bool destroyed;

    public SimulatedInterstitialAd(SimulatedAdNetwork network, string unitId, AdFormat format)
    {
        Network = network;
        UnitId = unitId;
        Format = format;
    }

    public string UnitId { get; }
    public AdFormat Format { get; }

    public event Action OnAdLoaded = delegate { };
    public event Action<string> OnAdFailedToLoad = delegate { };
    public event Action OnAdOpening = delegate { };
    public event Action OnAdClosed = delegate { };

    public void LoadAd()
    {
        if (destroyed || loading || loaded) return;
        loading = true;
        Network.AnswerLoad(filled =>
        {
            loading = false;
            if (destroyed) return;
            if (filled)
            {
                loaded = true;
                OnAdLoaded();
            }
            else
            {
                OnAdFailedToLoad(SimulatedAdNetwork.NoFill);
            }
        });
    }

    public bool IsLoaded() => loaded && !destroyed;

    /// <summary>Plays the advertisement once; nothing happens when none is loaded or another one is on screen.</summary>
    public void Show()
    {
        if (!IsLoaded() || !Network.Overlay.TryOpen(this)) return;
        loaded = false;
        Network.Thread.Post(() => OnAdOpening());
    }

    public void Destroy() => destroyed = true;

    public virtual void CountdownFinished() { }

    public void Closed() => Network.Thread.Post(() => OnAdClosed());
}
