using Zizudaz.Engine;

namespace Zizudaz.Desktop;

/// <summary>A simulated banner: a strip at the bottom of the canvas, drawn while it is loaded and shown.</summary>
internal sealed class SimulatedBannerAd : IBannerAd
{
    private readonly SimulatedAdNetwork network;
    private volatile bool loading;
    private volatile bool loaded;
    private volatile bool destroyed;
    private volatile bool shown;

    public SimulatedBannerAd(SimulatedAdNetwork network, string unitId)
    {
        this.network = network;
        UnitId = unitId;
    }

    public string UnitId { get; }

    /// <summary>On screen now: loaded, shown and not destroyed.</summary>
    public bool IsVisible => loaded && shown && !destroyed;

    public event Action OnBannerAdLoaded = delegate { };
    public event Action<string> OnBannerAdLoadFailed = delegate { };

    public void LoadAd()
    {
        if (destroyed || loading) return;
        loading = true;
        network.AnswerLoad(filled =>
        {
            loading = false;
            if (destroyed) return;
            if (filled)
            {
                loaded = true;
                OnBannerAdLoaded();
            }
            else
            {
                OnBannerAdLoadFailed(SimulatedAdNetwork.NoFill);
            }
        });
    }

    /// <summary>A banner shown before it has loaded appears as soon as it has.</summary>
    public void Show()
    {
        if (destroyed) return;
        shown = true;
        network.Overlay.Banner = this;
    }

    public void Hide() => shown = false;

    public void Destroy()
    {
        destroyed = true;
        if (ReferenceEquals(network.Overlay.Banner, this)) network.Overlay.Banner = null;
    }
}
