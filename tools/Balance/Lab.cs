using System.Diagnostics;
using System.Globalization;
using System.Reflection;

namespace Zizudaz.Balance;

/// <summary>
/// The balance lab: several players, each in a process of its own (the game keeps its state in statics, one game per
/// process), for a span of device time; then the charts and the summary from their files.
/// </summary>
internal static class Lab
{
    public const string Usage =
        "Usage: Zizudaz.Balance [--hours H] [--player PROFILE]... [--seed N] [--sample MINUTES] [--out DIR]\n" +
        "  PROFILE: " + PlayerProfile.Syntax + "\n" +
        "  presets: active (a turn every 2-5 s, 6 taps/s, ads, crystals, prestige when offered),\n" +
        "           minutely (a turn a minute, 4 taps/s, no ads), idle (open 2 minutes an hour, ads)\n" +
        "  default: --hours 10 --player active --player minutely --player idle --seed 1 --sample 5 --out balance-out";

    public static int Run(string[] args)
    {
        var options = LabOptions.Parse(args, out string? error);
        if (options == null)
        {
            Console.Error.WriteLine("Balance: " + error);
            Console.Error.WriteLine(Usage);
            return 2;
        }
        if (options.ShowHelp)
        {
            Console.WriteLine(Usage);
            return 0;
        }
        Directory.CreateDirectory(options.Out);
        if (options.Child) return RunChild(options);

        var clock = Stopwatch.StartNew();
        var children = new List<(PlayerProfile Profile, Process Process)>();
        for (int i = 0; i < options.Players.Count; i++)
        {
            var profile = options.Players[i];
            children.Add((profile, StartChild(options, profile, options.Seed + i)));
        }
        int failed = 0;
        foreach (var (profile, process) in children)
        {
            process.WaitForExit();
            if (process.ExitCode != 0)
            {
                failed++;
                Console.Error.WriteLine($"Balance: player {profile.Name} ended with code {process.ExitCode}");
            }
        }
        if (failed > 0) return 1;
        var runs = options.Players.Select(p => RunFiles.Load(options.Out, p.Name)).ToList();
        Charts.WriteAll(runs, options.Out);
        string summary = Summary.Write(runs, options, clock.Elapsed.TotalSeconds);
        File.WriteAllText(Path.Combine(options.Out, "summary.md"), summary);
        Console.WriteLine(summary);
        Console.WriteLine($"Written to {Path.GetFullPath(options.Out)} in {clock.Elapsed.TotalSeconds:F1} s");
        return runs.Any(r => r.Faults > 0 || r.Errors.Count > 0) ? 1 : 0;
    }

    private static int RunChild(LabOptions options)
    {
        var profile = options.Players[0];
        var result = PlayerRun.Play(profile, options.Hours, options.Seed, options.SampleMinutes);
        PlayerRun.Write(result, options.Out);
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"{profile.Name}: {options.Hours} h ({result.PlayedHours:F2} h open) in {result.RealSeconds:F1} s, level {result.HighestLevel}, " +
            $"{result.Faults} faults, {result.Errors.Count} errors"));
        return 0;
    }

    private static Process StartChild(LabOptions options, PlayerProfile profile, int seed)
    {
        var start = new ProcessStartInfo { UseShellExecute = false };
        string self = Environment.ProcessPath!;
        // Run as `dotnet Zizudaz.Balance.dll`, the child needs the assembly named; as the apphost it does not.
        if (Path.GetFileNameWithoutExtension(self) == "dotnet") start.ArgumentList.Add(Assembly.GetExecutingAssembly().Location);
        start.FileName = self;
        foreach (string a in new[]
        {
            "--child", "--player", profile.Describe(), "--hours", options.Hours.ToString(CultureInfo.InvariantCulture),
            "--seed", seed.ToString(CultureInfo.InvariantCulture), "--sample",
            options.SampleMinutes.ToString(CultureInfo.InvariantCulture), "--out", options.Out,
        }) start.ArgumentList.Add(a);
        return Process.Start(start) ?? throw new InvalidOperationException("cannot start a player process");
    }
}
