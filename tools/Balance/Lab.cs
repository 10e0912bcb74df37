using System.Diagnostics;
using System.Globalization;

namespace Zizudaz.Balance;

/// <summary>
/// The balance lab: several players for a span of device time, on one seed or on several (each seed a lab run of its
/// own, in a folder of its own), played by a pool of player processes; then each seed's charts and summary from its
/// files, and with several seeds a summary across them.
/// </summary>
internal static class Lab
{
    public const string Usage =
        "Usage: Zizudaz.Balance [--hours H] [--player PROFILE]... [--seed N] [--seeds COUNT] [--jobs N] [--sample MINUTES] [--out DIR]\n" +
        "  PROFILE: " + PlayerProfile.Syntax + "\n" +
        "  presets: active (a turn every 2-5 s, 6 taps/s, ads, crystals, prestige when offered),\n" +
        "           minutely (a turn a minute, 4 taps/s, no ads), idle (open 2 minutes an hour, ads)\n" +
        "  --seeds COUNT plays seeds N to N+COUNT-1, each into DIR/seed-S; --jobs N player processes at once\n" +
        "  (default: one for every 10 game hours open, one per core at most)\n" +
        "  default: --hours 10 --player active --player minutely --player idle --seed 1 --seeds 1 --sample 5 --out balance-out";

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
        if (options.Worker) return LabWorker.Run(options);
        Directory.CreateDirectory(options.Out);

        var clock = Stopwatch.StartNew();
        var jobs = Jobs(options);
        var waiting = jobs.GroupBy(j => j.Folder).ToDictionary(g => g.Key, g => g.Count());
        // A seed's first player plays on the seed itself.
        var seedOf = jobs.GroupBy(j => j.Folder).ToDictionary(g => g.Key, g => g.First().Seed);
        var bySeed = new List<(int Seed, IReadOnlyList<RunFiles> Runs)>();
        var pool = new LabPool(jobs, options);
        int failed = 0;
        foreach (var outcome in pool.Play())
        {
            var job = outcome.Job;
            string where = options.Seeds == 1 ? "" : $" (seed {seedOf[job.Folder]})";
            if (outcome.Report == null)
            {
                failed++;
                Console.Error.WriteLine($"Balance: player {job.Profile.Name}{where} {outcome.Failure}");
                continue;
            }
            Console.WriteLine(outcome.Report + where);
            if (--waiting[job.Folder] > 0) continue;
            // Every player of this seed is done: its summary, while the other seeds play on. Charts are drawn for one
            // seed, or once across them all (at 70 ms a seed, a chart each would take longer than the playing).
            var runs = options.Players.Select(p => RunFiles.Load(job.Folder, p.Name)).ToList();
            if (options.Seeds == 1) Charts.WriteAll(runs, job.Folder);
            string summary = Summary.Write(runs, options.Hours, seedOf[job.Folder]);
            File.WriteAllText(Path.Combine(job.Folder, "summary.md"), summary);
            if (options.Seeds == 1) Console.WriteLine(summary);
            bySeed.Add((seedOf[job.Folder], runs));
        }
        if (failed > 0) return 1;
        if (options.Seeds > 1)
        {
            bySeed.Sort((a, b) => a.Seed.CompareTo(b.Seed));
            Charts.LevelsAcrossSeeds(bySeed, options.Players.Select(p => p.Name).ToList(), options.Out);
            string across = SeedsSummary.Write(bySeed, options, clock.Elapsed.TotalSeconds);
            File.WriteAllText(Path.Combine(options.Out, "summary.md"), across);
            Console.WriteLine(across);
        }
        // Game time played (open), not device time: a closed game costs next to nothing.
        double played = bySeed.SelectMany(s => s.Runs).Sum(r => r.PlayedHours);
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"Written to {Path.GetFullPath(options.Out)} in {clock.Elapsed.TotalSeconds:F1} s: {jobs.Count} runs in {pool.Processes} " +
            $"player processes, {played:F1} h played at {played * 3600 / pool.ProcessSeconds:N0} x real time a process " +
            $"({played * 3600 / pool.ProcessorSeconds:N0} x a processor second)"));
        return bySeed.SelectMany(s => s.Runs).Any(r => r.Faults > 0 || r.Errors.Count > 0) ? 1 : 0;
    }

    /// <summary>Every run of the lab, seed by seed: the players of a seed play seeds N, N+1, … in the order given.</summary>
    internal static List<LabJob> Jobs(LabOptions options)
    {
        var jobs = new List<LabJob>();
        for (int k = 0; k < options.Seeds; k++)
        {
            int seed = options.Seed + k;
            string folder = options.Seeds == 1 ? options.Out : Path.Combine(options.Out, "seed-" + seed.ToString(CultureInfo.InvariantCulture));
            for (int i = 0; i < options.Players.Count; i++) jobs.Add(new LabJob(options.Players[i], seed + i, folder));
        }
        return jobs;
    }
}
