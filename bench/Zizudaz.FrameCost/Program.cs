/*
 * Measures by starting child processes and reading how much CPU time the system has charged to
 * finished children. Main takes turns between Bare, which starts this same program with --bare so
 * that it runs BareLoop, and Game, which starts the game on a copy of the save. Both go through
 * Measure, and PerFrame turns a short and a long run into milliseconds per frame. ChildCpu's total
 * covers all ended children together, so they must run one after another.
 */
using System.Diagnostics;
using System.Globalization;

namespace Zizudaz.FrameCost;

/// <summary>
/// Whole-process CPU time per frame of the game on a busy board against a bare letterboxed raylib loop,
/// side by side in one run. Each program runs a short and a long stretch of frames; the difference
/// divided by the extra frames leaves out start-up and shut-down. Runs alternate, so a build next door
/// weighs on both alike. Needs a display:
/// `xvfb-run -a -s "-screen 0 1280x1024x24" dotnet run -c Release --project bench/Zizudaz.FrameCost --
///  --game PATH/Zizudaz --data SHOWCASE_DIR [--frames SHORT,LONG] [--repeat N]`.
/// </summary>
public static class Program
{
    private const string Usage = "Usage: Zizudaz.FrameCost --game PATH --data DIR [--frames SHORT,LONG] [--repeat N]";

    public static int Main(string[] args)
    {
        // The child side of Bare. It has to come before TryParse, which knows no --bare and would
        // reject it.
        if (args.Length == 2 && args[0] == "--bare")
        {
            BareLoop.Run(int.Parse(args[1], CultureInfo.InvariantCulture));
            return 0;
        }
        if (!TryParse(args, out var game, out var data, out int shortRun, out int longRun, out int repeats, out string? error))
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

        Console.WriteLine($"Window {BareLoop.WindowWidth} x {BareLoop.WindowHeight}; {longRun - shortRun} frames measured per run, {repeats} runs each");
        var bare = new List<double>();
        var busy = new List<double>();
        for (int r = 0; r < repeats; r++)
        {
            double b = PerFrame(shortRun, longRun, n => Bare(n));
            double g = PerFrame(shortRun, longRun, n => Game(game, data, n));
            bare.Add(b);
            busy.Add(g);
            Console.WriteLine($"  run {r + 1}: bare loop {b:F2} ms, busy board {g:F2} ms, ratio {g / b:F2}");
        }
        Console.WriteLine($"Bare loop:  {Summary(bare)}");
        Console.WriteLine($"Busy board: {Summary(busy)}");
        Console.WriteLine($"Ratio of medians: {Median(busy) / Median(bare):F2}");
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

    private static double Game(string game, string data, int frames)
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

    private static string Summary(List<double> values) =>
        $"median {Median(values):F2} ms per frame (min {values.Min():F2}, max {values.Max():F2})";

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

    private static bool TryParse(string[] args, out string game, out string data, out int shortRun, out int longRun,
        out int repeats, out string? error)
    {
        game = data = "";
        shortRun = 120;
        longRun = 600;
        repeats = 3;
        error = null;
        for (int i = 0; i < args.Length && error == null; i++)
        {
            // Null for the last argument, so an option there fails its when guard and lands in
            // default, which is why that message covers a missing value too.
            string? value = i + 1 < args.Length ? args[i + 1] : null;
            switch (args[i])
            {
                case "--game" when value != null: game = Path.GetFullPath(value); i++; break;
                case "--data" when value != null: data = Path.GetFullPath(value); i++; break;
                case "--repeat" when value != null:
                    if (!int.TryParse(value, out repeats) || repeats < 1) error = "--repeat needs a positive number";
                    i++;
                    break;
                case "--frames" when value != null:
                    string[] parts = value.Split(',');
                    // LONG must be the larger because PerFrame divides by the difference; equal
                    // numbers would make it zero.
                    if (parts.Length != 2 || !int.TryParse(parts[0], out shortRun) || !int.TryParse(parts[1], out longRun)
                        || shortRun < 1 || longRun <= shortRun)
                        error = "--frames needs SHORT,LONG with 0 < SHORT < LONG";
                    i++;
                    break;
                default: error = $"unknown option or missing value: '{args[i]}'"; break;
            }
        }
        if (error != null) return false;
        if (!File.Exists(game)) error = "--game must name the built game (for example /tmp/game/Zizudaz)";
        else if (!Directory.Exists(data)) error = "--data must name a data folder (tools/Showcase writes one)";
        return error == null;
    }
}
