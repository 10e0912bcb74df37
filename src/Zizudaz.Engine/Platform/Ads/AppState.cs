/*
 * Names the two states that IAppStateNotifier passes to its AppStateChanged handlers.
 */
namespace Zizudaz.Engine;

public enum AppState
{
    Background = 0,
    Foreground = 1,
}
