namespace Zizudaz.Engine;

/// <summary>Frame time, set by <see cref="GameHost.Tick"/> at the start of every frame.</summary>
public static class Time
{
    private static double timeSinceStart;
    private static double unscaledTimeSinceStart;

    /// <summary>Game seconds of this frame (real seconds times <see cref="TimeScale"/>).</summary>
    public static float DeltaTime { get; private set; }

    /// <summary>Real seconds of this frame.</summary>
    public static float UnscaledDeltaTime { get; private set; }

    /// <summary>Multiplier from real to game time; 0 freezes game time (real-time waits still run).</summary>
    public static float TimeScale { get; set; } = 1f;

    public static float TimeSinceStart => (float)timeSinceStart;

    /// <summary>Game seconds since the start, unrounded, for clocks read as differences.</summary>
    public static double GameSecondsSinceStart => timeSinceStart;
    public static float UnscaledTimeSinceStart => (float)unscaledTimeSinceStart;

    /// <summary>Frames ticked so far; the first frame is 1.</summary>
    public static int FrameCount { get; private set; }

    internal static void Advance(float frameSeconds)
    {
        if (frameSeconds < 0f || float.IsNaN(frameSeconds)) frameSeconds = 0f;
        UnscaledDeltaTime = frameSeconds;
        DeltaTime = frameSeconds * TimeScale;
        timeSinceStart += DeltaTime;
        unscaledTimeSinceStart += frameSeconds;
        FrameCount++;
    }

    internal static void Reset()
    {
        timeSinceStart = 0;
        unscaledTimeSinceStart = 0;
        DeltaTime = 0f;
        UnscaledDeltaTime = 0f;
        TimeScale = 1f;
        FrameCount = 0;
    }
}
