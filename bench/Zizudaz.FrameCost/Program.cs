using System.Diagnostics;
using System.Globalization;
using System.Text;

namespace Zizudaz.FrameCost;

/// <summary>
/// Whole-process CPU time per frame of the game's scenes against a bare letterboxed raylib loop, side by side in
/// one run: the board with no panel, and the heavy panels opened over it by `--press` (lists kept scrolling by
/// `--scroll`). Each program runs a short and a long stretch of frames; the difference divided by the extra frames
/// leaves out start-up and shut-down. Every round runs every scene once, so a build next door weighs on all alike.
/// The data folder must open on the bare board (`tools/Showcase DIR --quiet`). `--game` twice compares two builds
/// scene by scene in the same rounds. Needs a display:
/// `xvfb-run -a -s "-screen 0 1280x1024x24" dotnet run -c Release --project bench/Zizudaz.FrameCost --
///  --game PATH/Zizudaz [--game OTHER/Zizudaz] --data SHOWCASE_DIR [--frames SHORT,LONG] [--repeat N] [--only NAME,...]`.
/// </summary>
public static class Program
{
    private const string Usage =
        "Usage: Zizudaz.FrameCost --game PATH [--game PATH] --data DIR [--frames SHORT,LONG] [--repeat N] [--only NAME,...]";

    /// <summary>What is measured: a name and the game's extra arguments (none for the bare loop).</summary>
    private sealed record Scene(string Name, string[]? GameArgs);

    private static readonly Scene[] Scenes =
    [
        new("bare loop", null),
        new("board (no panel)", []),
        new("shop gem stage", ["--press", "MoreGems"]),
        new("shop scrolling", ["--press", "Store", "--scroll"]),
        new("achievements scrolling", ["--press", "Achievements", "--scroll"]),
        new("collections scrolling", ["--press", "Collections", "--scroll"]),
        new("chest opening", ["--press", "OpenRandomChest"]),
        new("ranking", ["--press", "Ranking"]),
    ];

    public static int Main(string[] args)
    {
        if (args.Length == 2 && args[0] == "--bare")
        {
            BareLoop.Run(int.Parse(args[1], CultureInfo.InvariantCulture));
            return 0;
        }
        if (!TryParse(args, out var games, out var data, out int shortRun, out int longRun, out int repeats, out var only,
                out string? error))
        {
            Console.Error.WriteLine($"FrameCost: {error}");
            Console.Error.WriteLine(Usage);
            return 2;
        }
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            Console.Error.WriteLine("FrameCost: needs a display (run it under xvfb-run)");
            return 2;
        }

        // The bare loop is the yardstick of every round; each game (two builds, say) runs every scene in turn.
        var scenes = Scenes.Where((s, i) => i == 0 || only == null || only.Contains(s.Name)).ToArray();
        Console.WriteLine($"Window {BareLoop.WindowWidth} x {BareLoop.WindowHeight}; {longRun - shortRun} frames measured per run, {repeats} rounds");
        for (int g = 0; g < games.Count; g++) Console.WriteLine($"  game {g + 1}: {games[g]}");
        var costs = games.Select(_ => scenes.Select(_ => new List<double>()).ToArray()).ToArray();
        for (int r = 0; r < repeats; r++)
        {
            var line = new StringBuilder($"  round {r + 1}:");
            for (int s = 0; s < scenes.Length; s++)
            {
                var scene = scenes[s];
                for (int g = 0; g < (scene.GameArgs == null ? 1 : games.Count); g++)
                {
                    string game = games[g];
                    double ms = PerFrame(shortRun, longRun,
                        n => scene.GameArgs == null ? Bare(n) : Game(game, data, scene.GameArgs, n));
                    // The bare loop is one for all games.
                    for (int k = 0; k < (scene.GameArgs == null ? games.Count : 1); k++) costs[scene.GameArgs == null ? k : g][s].Add(ms);
                    line.Append(CultureInfo.InvariantCulture, $" {scene.Name}{(games.Count > 1 && scene.GameArgs != null ? $" [{g + 1}]" : "")} {ms:F2}");
                }
            }
            Console.WriteLine(line);
        }

        Console.WriteLine();
        Console.WriteLine("| Scene |" + string.Concat(games.Select((_, g) => $" game {g + 1}: CPU ms per frame, median (min–max) | vs bare loop |")));
        Console.WriteLine("|---|" + string.Concat(games.Select(_ => "---|---|")));
        for (int s = 0; s < scenes.Length; s++)
        {
            var row = new StringBuilder($"| {scenes[s].Name} |");
            for (int g = 0; g < games.Count; g++)
            {
                var c = costs[g][s];
                double bare = Median(costs[g][0]);
                row.Append(CultureInfo.InvariantCulture, $" {Median(c):F2} ({c.Min():F2}–{c.Max():F2}) | {Median(c) / bare:F2} × |");
            }
            Console.WriteLine(row);
        }
        return 0;
    }

    /// <summary>CPU milliseconds per frame between a short and a long run of the same program.</summary>
    private static double PerFrame(int shortRun, int longRun, Func<int, double> cpuSeconds)
    {
        // Costs that don't depend on the frame count cancel out: with 120 and 600 frames, 1.0 s
        // and 3.4 s give 2.4 s over 480 frames, or 5 ms. The caller must pass longRun above
        // shortRun, which TryParse checks.
        double a = cpuSeconds(shortRun), b = cpuSeconds(longRun);
        return (b - a) * 1000.0 / (longRun - shortRun);
    }

    private static double Bare(int frames)
    {
        // The loop runs in a child, not in place, because ChildCpu counts no time spent by this
        // process itself.
        var start = new ProcessStartInfo(Environment.ProcessPath!);
        // Started as `dotnet Zizudaz.FrameCost.dll`, the host needs the assembly again.
        if (Path.GetFileNameWithoutExtension(start.FileName) == "dotnet") start.ArgumentList.Add(typeof(Program).Assembly.Location);
        start.ArgumentList.Add("--bare");
        start.ArgumentList.Add(frames.ToString(CultureInfo.InvariantCulture));
        return Measure(start);
    }

    private static double Game(string game, string data, string[] extra, int frames)
    {
        // A copy per run, so every run starts from the same save.
        string folder = Path.Combine(Path.GetTempPath(), "zizudaz-framecost-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        try
        {
            foreach (string file in Directory.GetFiles(data))
                File.Copy(file, Path.Combine(folder, Path.GetFileName(file)));
            var start = new ProcessStartInfo(game);
            foreach (string arg in new[] { "--data-dir", folder, "--frames", frames.ToString(CultureInfo.InvariantCulture), "--seed", "1" })
                start.ArgumentList.Add(arg);
            foreach (string arg in extra) start.ArgumentList.Add(arg);
            return Measure(start);
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }

    private static double Measure(ProcessStartInfo start)
    {
        start.RedirectStandardOutput = true;
        start.RedirectStandardError = true;
        // The total only grows, so the difference around one child is that child's time. It must
        // be read again after WaitForExit, because a running child is not yet counted.
        double before = ChildCpu.Seconds();
        using var process = Process.Start(start)!;
        process.OutputDataReceived += (_, _) => { };
        // Standard output is drained in the background while ReadToEnd blocks on standard error;
        // left unread, a full pipe would stop the child and this process would wait forever.
        process.BeginOutputReadLine();
        string errors = process.StandardError.ReadToEnd();
        process.WaitForExit();
        if (process.ExitCode != 0)
            throw new InvalidOperationException($"{start.FileName} exited with {process.ExitCode}: {errors}");
        return ChildCpu.Seconds() - before;
    }

    /// <summary>
    /// Sorts a copy, so the list keeps its run order. Of 3 values it takes index 1; of 4, such as
    /// 1, 2, 4 and 9, the mean of indexes 1 and 2, here 3. The list must not be empty, which a
    /// repeat count of at least 1 ensures.
    /// </summary>
    private static double Median(List<double> values)
    {
        var sorted = values.OrderBy(v => v).ToArray();
        int mid = sorted.Length / 2;
        return sorted.Length % 2 == 1 ? sorted[mid] : (sorted[mid - 1] + sorted[mid]) / 2.0;
    }

    private static bool TryParse(string[] args, out List<string> games, out string data, out int shortRun, out int longRun,
        out int repeats, out HashSet<string>? only, out string? error)
    {
        games = new List<string>();
        data = "";
        only = null;
        // The loading screen holds the first 300 frames; a pressed panel has opened and settled by frame 480.
        shortRun = 480;
        longRun = 960;
        repeats = 3;
        error = null;
        for (int i = 0; i < args.Length && error == null; i++)
        {
            string? value = i + 1 < args.Length ? args[i + 1] : null;
            switch (args[i])
            {
                case "--game" when value != null: games.Add(Path.GetFullPath(value)); i++; break;
                case "--data" when value != null: data = Path.GetFullPath(value); i++; break;
                case "--repeat" when value != null:
                    if (!int.TryParse(value, out repeats) || repeats < 1) error = "--repeat needs a positive number";
                    i++;
                    break;
                case "--only" when value != null:
                    only = value.Split(',', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries).ToHashSet();
                    if (only.FirstOrDefault(n => Scenes.All(s => s.Name != n)) is { } unknown)
                        error = $"no scene '{unknown}' (scenes: {string.Join(", ", Scenes.Skip(1).Select(s => s.Name))})";
                    i++;
                    break;
                case "--frames" when value != null:
                    string[] parts = value.Split(',');
                    if (parts.Length != 2 || !int.TryParse(parts[0], out shortRun) || !int.TryParse(parts[1], out longRun)
                        || shortRun < 1 || longRun <= shortRun)
                        error = "--frames needs SHORT,LONG with 0 < SHORT < LONG";
                    i++;
                    break;
                default: error = $"unknown option or missing value: '{args[i]}'"; break;
            }
        }
        if (error != null) return false;
        if (games.Count == 0 || games.Any(g => !File.Exists(g)))
            error = "--game must name the built game (for example /tmp/game/Zizudaz); give it twice to compare two builds";
        else if (!Directory.Exists(data)) error = "--data must name a data folder (tools/Showcase writes one)";
        return error == null;
    }
}
