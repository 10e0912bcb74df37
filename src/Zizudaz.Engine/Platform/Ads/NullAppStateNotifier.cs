namespace Zizudaz.Engine;

/// <summary>Never reports a change.</summary>
public sealed class NullAppStateNotifier : IAppStateNotifier
{
    public event Action<AppState> AppStateChanged { add { } remove { } }
}
