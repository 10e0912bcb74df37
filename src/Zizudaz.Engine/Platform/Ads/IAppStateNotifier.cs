namespace Zizudaz.Engine;

/// <summary>Tells when the game goes to the background or comes back to the foreground, on any thread.</summary>
public interface IAppStateNotifier
{
    event Action<AppState> AppStateChanged;
}
