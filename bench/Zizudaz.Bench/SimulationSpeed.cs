using System.Diagnostics;
using Zizudaz.Engine;

namespace Zizudaz.Bench;

/// <summary>
/// How many times faster than real time the headless game runs at 1/60 s steps, for a new game's "Level"
/// scene, a full board (monsters on their own timers) and the busy board. Each board runs five minutes of game
/// time several times over; the median is the figure, the spread says how noisy the machine was.
/// ZIZUDAZ_SPEED_ROUNDS and ZIZUDAZ_SPEED_SECONDS change the rounds and the game seconds per round.
/// </summary>
internal static class SimulationSpeed
{
    private static readonly int Rounds = EnvInt("ZIZUDAZ_SPEED_ROUNDS", 7);
    private static readonly int FramesPerRound = EnvInt("ZIZUDAZ_SPEED_SECONDS", 300) * 60;

    /// <summary>Measures every board, or only the one named ("new", "full", "busy"), e.g. under a profiler.</summary>
    public static void Run(string? only)
    {
        if (only is null or "new")
        {
            var level = HeadlessGame.StartLevel(new MemoryKeyValueStore());
            Measure("New game", () => level.Tick(HeadlessGame.Frame));
        }
        if (only is null or "full")
        {
            var full = BusyBoard.Start(keepFlightFull: false);
            Measure($"Full board ({full.FlyingProjectiles} projectiles in flight)", full.Tick);
        }
        if (only is null or "busy")
        {
            var busy = BusyBoard.Start();
            Measure($"Busy board ({busy.FlyingProjectiles} projectiles in flight)", busy.Tick);
        }
    }

    private static void Measure(string name, Action frame)
    {
        // One round unmeasured, so the figures are of jitted, steady code.
        for (int i = 0; i < FramesPerRound; i++) frame();
        var speeds = new double[Rounds];
        for (int round = 0; round < Rounds; round++)
        {
            long start = Stopwatch.GetTimestamp();
            for (int i = 0; i < FramesPerRound; i++) frame();
            double seconds = Stopwatch.GetElapsedTime(start).TotalSeconds;
            speeds[round] = FramesPerRound * (double)HeadlessGame.Frame / seconds;
        }
        Array.Sort(speeds);
        double median = speeds[Rounds / 2];
        Console.WriteLine(
            $"{name}: {median,9:N0} x real time (median of {Rounds}; {speeds[0]:N0}-{speeds[^1]:N0}), " +
            $"{1e6 * HeadlessGame.Frame / median:F2} us per frame");
    }

    private static int EnvInt(string name, int fallback) =>
        int.TryParse(Environment.GetEnvironmentVariable(name), out int n) && n > 0 ? n : fallback;
}
