using System.Diagnostics;
using Zizudaz.Balance;
using Zizudaz.Board;
using Zizudaz.Engine;

namespace Zizudaz.Bench;

/// <summary>
/// How many times faster than real time the headless game runs at 1/60 s steps, for a new game's "Level"
/// scene, a full board (monsters on their own timers) and the busy board. A throwaway board runs first, for
/// half an hour of game time and at least two seconds, so the runtime has finished optimising the frame
/// (it waits for a quiet tenth of a second before each step); then a fresh board runs five minutes of game
/// time several times over. The median is the figure, the best and worst say how noisy the machine was.
/// Like every headless run it ticks without posing: nothing is drawn, so figures, effects and pop-ups keep still.
/// The early game is the balance lab's keen player from a fresh install (the tutorial, the first bosses and panels,
/// the lab's player and recorder included): its first game hour, again and again from the start, after throwaway runs
/// for at least two seconds.
/// ZIZUDAZ_SPEED_ROUNDS and ZIZUDAZ_SPEED_SECONDS change the rounds and the game seconds per round.
/// </summary>
internal static class SimulationSpeed
{
    private const int WarmUpFrames = 30 * 60 * 60;
    private static readonly TimeSpan WarmUpTime = TimeSpan.FromSeconds(2);
    private static readonly int Rounds = EnvInt("ZIZUDAZ_SPEED_ROUNDS", 7);
    private static readonly int FramesPerRound = EnvInt("ZIZUDAZ_SPEED_SECONDS", 300) * 60;

    private const double EarlyHours = 1;

    /// <summary>Measures every board, or only the one named ("new", "full", "busy", "early"), e.g. under a profiler.</summary>
    public static void Run(string? only)
    {
        if (only is null or "new") Measure("New game", NewGame);
        if (only is null or "full") Measure("Full board", () => BusyBoard.Start(keepFlightFull: false).Tick);
        if (only is null or "busy") Measure("Busy board", () => BusyBoard.Start().Tick);
        if (only is null or "early") MeasureEarlyGame();
    }

    private static void MeasureEarlyGame()
    {
        var player = PlayerProfile.Presets[0];
        // As long a warm-up as the boards get: each run meets new code through its hour, and the runtime waits for a
        // quiet spell before it optimises, so one throwaway run left the first rounds unoptimised.
        long warmUpStart = Stopwatch.GetTimestamp();
        do PlayerRun.Play(player, EarlyHours, seed: 1, sampleMinutes: 5);
        while (Stopwatch.GetElapsedTime(warmUpStart) < WarmUpTime);
        var speeds = new double[Rounds];
        int level = 0;
        for (int round = 0; round < Rounds; round++)
        {
            var run = PlayerRun.Play(player, EarlyHours, seed: 1, sampleMinutes: 5);
            speeds[round] = run.PlayedHours * 3600 / run.RealSeconds;
            level = run.HighestLevel;
        }
        Array.Sort(speeds);
        double median = speeds[Rounds / 2];
        Console.WriteLine(
            $"Early game: {median,9:N0} x real time (median of {Rounds}; {speeds[0]:N0}-{speeds[^1]:N0}), " +
            $"{1e6 * HeadlessGame.Frame / median:F2} us per frame, {player.Name} player's first {EarlyHours} h, level {level} at the end");
    }

    private static Action NewGame()
    {
        var host = HeadlessGame.StartLevel(new MemoryKeyValueStore());
        return () => host.Tick(HeadlessGame.Frame);
    }

    private static void Measure(string name, Func<Action> start)
    {
        var warmUp = start();
        long warmUpStart = Stopwatch.GetTimestamp();
        for (int i = 0; i < WarmUpFrames || Stopwatch.GetElapsedTime(warmUpStart) < WarmUpTime; i++) warmUp();

        var frame = start();
        var speeds = new double[Rounds];
        for (int round = 0; round < Rounds; round++)
        {
            long begin = Stopwatch.GetTimestamp();
            for (int i = 0; i < FramesPerRound; i++) frame();
            double seconds = Stopwatch.GetElapsedTime(begin).TotalSeconds;
            speeds[round] = FramesPerRound * (double)HeadlessGame.Frame / seconds;
        }
        Array.Sort(speeds);
        double median = speeds[Rounds / 2];
        Console.WriteLine(
            $"{name}: {median,9:N0} x real time (median of {Rounds}; {speeds[0]:N0}-{speeds[^1]:N0}), " +
            $"{1e6 * HeadlessGame.Frame / median:F2} us per frame, " +
            $"{GameplayManager.Instance.Projectiles.Count} projectiles in flight at the end");
    }

    private static int EnvInt(string name, int fallback) =>
        int.TryParse(Environment.GetEnvironmentVariable(name), out int n) && n > 0 ? n : fallback;
}
