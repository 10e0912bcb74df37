using Zizudaz.Core;
using Zizudaz.Engine;
using Zizudaz.Services;

namespace Zizudaz.Game.Tests;

/// <summary>
/// A fresh headless world per test: new host, default platform with an in-memory store, a fake clock and a
/// recording log, a seeded random source and fresh saved progress. Derive from it or keep one as a field.
/// </summary>
public abstract class TestWorld
{
    protected const float Frame = 1f / 60f;
    protected const int RandomSeed = 1234;

    protected readonly GameHost Host;
    protected readonly MemoryKeyValueStore Store = new();
    protected readonly FakeClock Clock = new();
    protected readonly ListDebugLog DebugLog = new();
    protected readonly NullDeviceInfo Device = new();

    protected TestWorld()
    {
        Platform.Reset();
        Platform.Store = Store;
        Platform.Clock = Clock;
        Platform.Log = DebugLog;
        Platform.Device = Device;
        Host = new GameHost { RethrowExceptions = true };
        GameRandom.Seed(RandomSeed);
        GameOptions.DeveloperMode = false;
        Progress.ResetForTests();
        LocalizationManager.ResetForTests();
        Leaderboard.ResetForTests();
    }

    protected void Tick(int frames = 1)
    {
        for (int i = 0; i < frames; i++) Host.Tick(Frame);
    }

    /// <summary>Enough frames of <see cref="Frame"/> to cover <paramref name="seconds"/> of game time.</summary>
    protected void TickSeconds(float seconds) => Tick((int)MathF.Ceiling(seconds / Frame));
}
