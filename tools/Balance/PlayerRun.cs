using System.Diagnostics;
using System.Globalization;
using System.Text;
using Zizudaz.Combat;

namespace Zizudaz.Balance;

/// <summary>What one run came to, beside its files.</summary>
internal sealed record RunResult(
    PlayerProfile Profile, double Hours, double PlayedHours, double RealSeconds, int Faults, IReadOnlyList<string> Errors,
    int HighestLevel, Recorder Recorder);

/// <summary>
/// One player on one device for a span of device time: the program launched, played by <see cref="Player"/> (open all
/// the time, or in sessions with the game closed between them), watched by <see cref="Recorder"/>.
/// </summary>
internal static class PlayerRun
{
    // A fight still running when a session ends is played out; it lasts 30 s at most.
    private const double FightGrace = 40;

    public static RunResult Play(PlayerProfile profile, double hours, int seed, double sampleMinutes)
    {
        var clock = Stopwatch.StartNew();
        var world = new LabWorld(seed);
        var random = new Random(seed);
        var recorder = new Recorder(world, sampleMinutes);
        recorder.Attach();
        var player = new Player(profile, world, random) { OnPrestiged = recorder.NotePrestige };
        double end = hours * 3600;
        double open = profile.IsAlwaysOpen ? end : profile.SessionMinutes * 60.0;
        double every = profile.IsAlwaysOpen ? end : profile.SessionEveryMinutes * 60.0;
        double sessionStart = 0;

        while (world.Clock.Seconds < end)
        {
            double sessionEnd = Math.Min(end, sessionStart + open);
            while (world.Clock.Seconds < sessionEnd || (FightRuns() && world.Clock.Seconds < sessionEnd + FightGrace))
            {
                long before = world.Frames;
                player.Step();
                recorder.Taps = player.Taps;
                recorder.Prestiges = player.Prestiges;
                if (world.Frames == before) world.Tick();
                recorder.Observe();
                if (Trace && world.Frames % TraceFrames == 0) WriteTrace(world);
            }
            sessionStart += every;
            if (sessionStart >= end) break;
            world.CloseAndComeBack(sessionStart - world.Clock.Seconds);
            recorder.Attach();
            recorder.Observe();
        }
        world.Host.Quit();
        // The last session ended before the span: the game stays closed to its end, as saved.
        world.Clock.Advance(Math.Max(0, end - world.Clock.Seconds));
        recorder.Observe();
        recorder.Finish();
        var result = new RunResult(profile, hours, world.PlayedSeconds / 3600, clock.Elapsed.TotalSeconds, world.FaultsSoFar,
            world.Log.Errors, Zizudaz.Core.Progress.game.HighestLevel, recorder);
        // Nothing of this player stays in memory for whatever runs next in the process.
        Zizudaz.Scenes.GameStatics.ResetAll();
        return result;
    }

    // ZIZUDAZ_LAB_TRACE=1 prints what the player faces every ten game seconds, to see where one gets stuck.
    private static readonly bool Trace = Environment.GetEnvironmentVariable("ZIZUDAZ_LAB_TRACE") == "1";
    private const int TraceFrames = 600;

    private static void WriteTrace(LabWorld world)
    {
        var g = Zizudaz.Core.Progress.game;
        string top = Zizudaz.UI.HUD.HasInstance ? Zizudaz.UI.HUD.Instance.OpenPanels.Top?.GetType().Name ?? "board" : "-";
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"{world.Clock.Seconds:F0} s: {Zizudaz.Engine.SceneManager.ActiveScene?.Name}, tutorial {g.TutorialStep}, level {g.CurrentEnemy}, coins {g.Coins}, screen {top}, advertisement {world.Ads.IsShowing}"));
    }

    private static bool FightRuns() => EnemyManager.HasInstance && EnemyManager.Instance.IsBossActive;

    public static void Write(RunResult result, string folder)
    {
        Directory.CreateDirectory(folder);
        string name = result.Profile.Name;
        result.Recorder.WriteFiles(folder, name);
        var c = CultureInfo.InvariantCulture;
        var text = new StringBuilder();
        text.AppendLine("profile=" + result.Profile.Describe());
        text.AppendLine(string.Create(c, $"hours={result.Hours}"));
        text.AppendLine(string.Create(c, $"played_hours={result.PlayedHours:F3}"));
        text.AppendLine(string.Create(c, $"real_seconds={result.RealSeconds:F2}"));
        text.AppendLine(string.Create(c, $"highest_level={result.HighestLevel}"));
        text.AppendLine(string.Create(c, $"faults={result.Faults}"));
        text.AppendLine(string.Create(c, $"errors={result.Errors.Count}"));
        foreach (string e in result.Errors.Take(10)) text.AppendLine("error=" + e.ReplaceLineEndings(" "));
        File.WriteAllText(Path.Combine(folder, name + "-run.txt"), text.ToString());
    }
}
