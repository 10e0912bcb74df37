using Zizudaz.Engine;
using Zizudaz.Scenes;

namespace Zizudaz.Balance;

/// <summary>
/// One player's device: the store that keeps the save between launches, the clock, the advertising network and the
/// log, and the program running on them as the window runs it, without drawing. A launch starts at the loading screen.
/// </summary>
internal sealed class LabWorld
{
    public const float Frame = 1f / 60f;

    private readonly int seed;
    private int launches;

    public LabWorld(int seed)
    {
        this.seed = seed;
        Host = Launch();
    }

    public GameHost Host { get; private set; }
    public MemoryKeyValueStore Store { get; } = new();
    public LabClock Clock { get; } = new();
    public LabAds Ads { get; } = new();
    public LabLog Log { get; } = new();

    /// <summary>Frames run since the first launch, over every launch.</summary>
    public long Frames { get; private set; }

    /// <summary>Game seconds played (the game open), over every launch.</summary>
    public double PlayedSeconds => Frames * (double)Frame;

    /// <summary>Exceptions the loop caught over every launch.</summary>
    public int Faults { get; private set; }

    public bool InLevel => SceneManager.ActiveScene?.Name == GameScenes.Level;

    /// <summary>One frame of the loop: the clock and the advertisement on the screen move with it.</summary>
    public void Tick()
    {
        Clock.Advance(Frame);
        Ads.Step(Frame);
        Host.Tick(Frame);
        Frames++;
    }

    /// <summary>The player closes the game (its quit hooks save), stays away, and opens it again.</summary>
    public void CloseAndComeBack(double awaySeconds)
    {
        Host.Quit();
        Faults += Host.ErrorCount;
        Clock.Advance(awaySeconds);
        Host = Launch();
    }

    /// <summary>Caught faults of the current launch and the ones before.</summary>
    public int FaultsSoFar => Faults + Host.ErrorCount;

    private GameHost Launch()
    {
        // Everything in memory goes, as when the process ends; only the device's store, clock and network stay.
        GameStatics.ResetAll();
        var host = new GameHost();
        Platform.Store = Store;
        Platform.Clock = Clock;
        Platform.Log = Log;
        Platform.Ads = Ads;
        GameRandom.Seed(seed * 7919 + launches++);
        GameScenes.RegisterAll();
        SceneManager.LoadScene(GameScenes.Init);
        return host;
    }
}
