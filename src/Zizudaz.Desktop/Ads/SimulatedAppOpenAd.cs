/*
 * Plays one app-open showing in the overlay and reports it through events raised on the network's
 * thread. Show claims the overlay at once and posts the opening events; when the overlay is closed
 * it calls Closed, which posts the last one.
 */
using Zizudaz.Engine;

namespace Zizudaz.Desktop;

/// <summary>A simulated app-open advertisement; it arrives loaded and plays once.</summary>
internal sealed class SimulatedAppOpenAd : IAppOpenAd, IFullScreenAd
{
    private readonly SimulatedAdNetwork network;
    private volatile bool used;

    public SimulatedAppOpenAd(SimulatedAdNetwork network, string unitId)
    {
        this.network = network;
        UnitId = unitId;
    }

    public string UnitId { get; }
    public AdFormat Format => AdFormat.AppOpen;

    public event Action<AdValue> OnAdPaid = delegate { };
    public event Action OnAdImpressionRecorded = delegate { };
    public event Action OnAdClicked = delegate { };
    public event Action OnAdFullScreenContentOpened = delegate { };
    public event Action OnAdFullScreenContentClosed = delegate { };
    public event Action<string> OnAdFullScreenContentFailed = delegate { };

    public bool CanShowAd() => !used;

    public void Show()
    {
        if (used) return;
        // Set before the overlay is asked, so a refused showing uses this advertisement up as
        // well.
        used = true;
        if (!network.Overlay.TryOpen(this))
        {
            network.Thread.Post(() => OnAdFullScreenContentFailed("Another advertisement is on screen."));
            return;
        }
        // One post keeps these three in order and ahead of the closed event, which is posted
        // later.
        network.Thread.Post(() =>
        {
            OnAdFullScreenContentOpened();
            OnAdImpressionRecorded();
            OnAdPaid(new AdValue(1000, "USD"));
        });
    }

    public void Destroy() => used = true;

    public void CountdownFinished() { }

    public void Closed() => network.Thread.Post(() => OnAdFullScreenContentClosed());
}
