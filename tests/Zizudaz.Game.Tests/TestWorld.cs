using Zizudaz.Engine;
using Zizudaz.Scenes;
using Zizudaz.Services;

namespace Zizudaz.Game.Tests;

/// <summary>
/// A fresh headless world per test: every static of the game and the engine reset, a new host, the default
/// platform with an in-memory store, a fake clock and a recording log, a seeded random source and no saved
/// progress loaded yet (the first use starts a new game on the empty store). Every test that touches game
/// state derives from it.
/// </summary>
public abstract class TestWorld
{
    protected const float Frame = 1f / 60f;
    protected const int RandomSeed = 1234;

    protected GameHost Host { get; private set; }
    protected readonly MemoryKeyValueStore Store = new();
    protected readonly FakeClock Clock = new();
    protected readonly ListDebugLog DebugLog = new();
    protected readonly NullDeviceInfo Device = new();

    protected TestWorld()
    {
        Host = StartProgram();
    }

    /// <summary>
    /// Quits the game and starts the program again on the same store, clock, log and event log, as a second
    /// launch does: nothing else survives.
    /// </summary>
    protected void Restart()
    {
        Host.Quit();
        var events = Analytics.Sink;
        Host = StartProgram();
        Analytics.Sink = events;
    }

    private GameHost StartProgram()
    {
        GameStatics.ResetAll();
        Platform.Store = Store;
        Platform.Clock = Clock;
        Platform.Log = DebugLog;
        Platform.Device = Device;
        var host = new GameHost { RethrowExceptions = true };
        GameRandom.Seed(RandomSeed);
        return host;
    }

    protected void Tick(int frames = 1)
    {
        // As the window does when it draws: what a test looks at has its pose of the frame.
        for (int i = 0; i < frames; i++)
        {
            Host.Tick(Frame);
            Host.Pose();
        }
    }

    /// <summary>Enough frames of <see cref="Frame"/> to cover <paramref name="seconds"/> of game time.</summary>
    protected void TickSeconds(float seconds) => Tick((int)MathF.Ceiling(seconds / Frame));
}
