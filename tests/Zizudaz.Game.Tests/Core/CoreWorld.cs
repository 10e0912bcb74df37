using Zizudaz.Core;
using Zizudaz.Engine;
using Zizudaz.Services;

namespace Zizudaz.Game.Tests.Core;

/// <summary>
/// A clean world for the saved progress: fresh host, in-memory store, a fake local clock, a recording log and
/// no progress loaded yet, so the first touch of <see cref="Progress"/> is a first start on this store.
/// </summary>
public abstract class CoreWorld
{
    protected const float Frame = 1f / 60f;

    protected readonly GameHost Host;
    protected readonly MemoryKeyValueStore Store = new();
    protected readonly FakeClock Clock = new(new DateTime(2024, 3, 5, 14, 30, 15, 250, DateTimeKind.Local));
    protected readonly ListDebugLog DebugLog = new();
    protected readonly NullDeviceInfo Device = new();

    protected const string GameKey = "Progress+Game+_game";
    protected const string SettingsKey = "Progress+Settings+_settings";
    protected const string TutorialKey = "Progress+Tutorial+_tutorial";

    protected CoreWorld()
    {
        Platform.Reset();
        Platform.Store = Store;
        Platform.Clock = Clock;
        Platform.Log = DebugLog;
        Platform.Device = Device;
        Host = new GameHost { RethrowExceptions = true };
        DebugQRN.IsDebug = false;
        Progress.ResetForTests();
    }

    /// <summary>Quits the running game and starts it again on the same store, as a second launch does.</summary>
    protected void Restart()
    {
        Host.Quit();
        GameHost.Reset();
        Progress.ResetForTests();
    }
}
