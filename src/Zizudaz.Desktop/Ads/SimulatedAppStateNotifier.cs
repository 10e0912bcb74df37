using Zizudaz.Engine;

namespace Zizudaz.Desktop;

/// <summary>Reports the window going to the background and coming back, from the network's thread.</summary>
internal sealed class SimulatedAppStateNotifier : IAppStateNotifier
{
    private readonly AdNetworkThread thread;

    public SimulatedAppStateNotifier(AdNetworkThread thread) => this.thread = thread;

    public event Action<AppState> AppStateChanged = delegate { };

    public void Report(AppState state) => thread.Post(() => AppStateChanged(state));
}
