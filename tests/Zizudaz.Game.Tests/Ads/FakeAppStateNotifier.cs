/*
 * Raises app state changes from another thread on the test's command.
 */
using Zizudaz.Engine;

namespace Zizudaz.Game.Tests.Ads;

public sealed class FakeAppStateNotifier : IAppStateNotifier
{
    public event Action<AppState> AppStateChanged = delegate { };

    /// <summary>
    /// Leaves out the empty delegate the event starts with.
    /// </summary>
    public int Listeners => AppStateChanged.GetInvocationList().Length - 1;

    public void Report(AppState state) => FakeAdsSdk.OnOtherThread(() => AppStateChanged(state));
}
