/*
 * Runs the balance lab both as a child process and in process, to check how it spreads its runs
 * over player processes. RunLab starts the built program and returns its exit code and output, and
 * one test compares the files of two such runs. The other tests call the option parser, the job
 * list and the pool directly, so they start no child. Options flow from LabOptions.Parse through
 * Lab.Jobs into LabPool, and the tests check each of those stages.
 */
using System.Diagnostics;
using Zizudaz.Balance;

namespace Zizudaz.Balance.Tests;

/// <summary>The lab as a real program: seeds and players handed to a pool of player processes that play run after run.</summary>
public sealed class LabPoolTests
{
    private static readonly string LabProgram = Path.Combine(AppContext.BaseDirectory, "Zizudaz.Balance.dll");

    /// <summary>
    /// Runs the lab under timeout for at most 120 seconds. When that runs out, timeout exits with
    /// 124, so a hang reaches the caller as a nonzero code.
    /// </summary>
    private static (int Code, string Out, string Err) RunLab(params string[] args)
    {
        // Player processes end by themselves when the lab's end closes their input.
        var start = new ProcessStartInfo("/usr/bin/timeout") { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (string a in new[] { "120", "dotnet", LabProgram }.Concat(args)) start.ArgumentList.Add(a);
        using var process = Process.Start(start)!;
        // Both streams are read while the child runs; waiting first could block forever once a
        // full pipe stops the child from writing.
        var stdout = process.StandardOutput.ReadToEndAsync();
        var stderr = process.StandardError.ReadToEndAsync();
        process.WaitForExit();
        return (process.ExitCode, stdout.Result, stderr.Result);
    }

    [Fact]
    public void OneProcessPlayingSeveralRunsInTurn_WritesEachRunTheFilesOfAProcessOfItsOwn()
    {
        string root = Directory.CreateTempSubdirectory("zizudaz-lab-").FullName;
        try
        {
            // Two players on two seeds make four runs of 0.3 hours, and the seeds count up from 5,
            // which gives the folders seed-5 and seed-6.
            string[] common = { "--hours", "0.3", "--seed", "5", "--seeds", "2", "--player", "active", "--player", "idle:session=3/10" };
            // Four runs: all in one process, one after another; then each in a process of its own.
            var inTurn = RunLab(common.Concat(new[] { "--jobs", "1", "--out", Path.Combine(root, "in-turn") }).ToArray());
            var apart = RunLab(common.Concat(new[] { "--jobs", "4", "--out", Path.Combine(root, "apart") }).ToArray());

            // The child's error output serves as the message, so a failing lab explains itself in
            // the test report.
            Assert.True(inTurn.Code == 0, inTurn.Err);
            Assert.True(apart.Code == 0, apart.Err);
            Assert.Contains("4 runs in 1 player processes", inTurn.Out);
            Assert.Contains("4 runs in 4 player processes", apart.Out);
            foreach (string seed in new[] { "seed-5", "seed-6" })
            {
                // Names are sorted because GetFiles promises no order. The fixed count of 10 keeps
                // two empty folders from passing as equal.
                var files = Directory.GetFiles(Path.Combine(root, "apart", seed), "*.csv").Select(Path.GetFileName).Order().ToList();
                Assert.Equal(10, files.Count);
                Assert.Equal(files, Directory.GetFiles(Path.Combine(root, "in-turn", seed), "*.csv").Select(Path.GetFileName).Order());
                foreach (string? file in files)
                    Assert.True(File.ReadAllBytes(Path.Combine(root, "apart", seed, file!)).SequenceEqual(
                        File.ReadAllBytes(Path.Combine(root, "in-turn", seed, file!))), $"{seed}/{file} differs");
                Assert.True(File.Exists(Path.Combine(root, "in-turn", seed, "summary.md")));
            }
            // Each seed folder has its own summary; this one, directly in the output folder,
            // covers both seeds.
            string across = File.ReadAllText(Path.Combine(root, "in-turn", "summary.md"));
            Assert.Contains("2 players on 2 seeds (5–6)", across);
        }
        finally
        {
            Directory.Delete(root, recursive: true);
        }
    }

    /// <summary>
    /// A null error marks arguments that must be accepted: a negative --seed is fine, while --seeds
    /// and --jobs must be at least 1.
    /// </summary>
    [Theory]
    [InlineData("--seeds 0", "cannot read --seeds 0")]
    [InlineData("--seeds -2", "cannot read --seeds -2")]
    [InlineData("--jobs 0", "cannot read --jobs 0")]
    [InlineData("--jobs two", "cannot read --jobs two")]
    [InlineData("--seeds 3 --jobs 2 --seed -1", null)]
    public void SeedsAndJobs_AreCountsOfOneOrMore(string args, string? error)
    {
        var options = LabOptions.Parse(args.Split(' '), out string? said);

        Assert.Equal(error, said);
        Assert.Equal(error == null, options != null);
    }

    [Fact]
    public void SeveralSeeds_EachPlayTheirPlayersOnTheSeedsOfALabRunOfTheirOwn_InAFolderEach()
    {
        var options = LabOptions.Parse(new[] { "--seed", "7", "--seeds", "2", "--player", "active", "--player", "idle", "--out", "o" }, out _)!;

        // A player's seed is the lab's seed plus its place in the player list: on seed 7 active
        // gets 7 and idle 8, on seed 8 they get 8 and 9.
        var jobs = Lab.Jobs(options).Select(j => (j.Profile.Name, j.Seed, j.Folder));

        Assert.Equal(new[]
        {
            ("active", 7, Path.Combine("o", "seed-7")), ("idle", 8, Path.Combine("o", "seed-7")),
            ("active", 8, Path.Combine("o", "seed-8")), ("idle", 9, Path.Combine("o", "seed-8")),
        }, jobs);
        // With one seed there is no seed folder, and the runs write straight into the output
        // folder.
        var one = LabOptions.Parse(new[] { "--seed", "7", "--out", "o" }, out _)!;
        Assert.All(Lab.Jobs(one), j => Assert.Equal("o", j.Folder));
    }

    [Theory]
    [InlineData("--hours 10", 3)] // the three presets, 20.3 h open: a process each, as they always had
    [InlineData("--hours 1", 1)] // 2.03 h open
    [InlineData("--hours 1 --seeds 20", 5)] // 40.7 h open
    [InlineData("--hours 1 --seeds 20 --player idle", 1)] // two minutes an hour: 0.7 h open in all
    [InlineData("--hours 1 --seeds 20 --jobs 7", 7)]
    [InlineData("--hours 1 --seeds 2 --jobs 50", 6)] // never more than there are runs
    [InlineData("--hours 100 --seeds 1000", -1)] // one per core at most
    public void PlayerProcesses_AreOneForEveryTenHoursOpen_UnlessTold(string args, int processes)
    {
        var options = LabOptions.Parse(args.Split(' '), out _)!;

        // Without --jobs the hours open are divided by ten and rounded up: 40.7 gives 5, and 0.7
        // still gives 1.
        var pool = new LabPool(Lab.Jobs(options), options);

        Assert.Equal(processes < 0 ? Environment.ProcessorCount : processes, pool.Processes);
    }

    [Fact]
    public void AJobLine_ReadsBack_FolderSpacesAndAll()
    {
        // A negative seed and a folder with a space are the values a careless line format would
        // lose.
        var job = new LabJob(PlayerProfile.Parse("slow:turn=8-20,taps=2,hold=yes", out _)!, -3, "/tmp/a lab/seed-1");

        Assert.Equal(job, LabJob.Parse(job.ToLine(), out string? error));
        Assert.Null(error);
        Assert.Null(LabJob.Parse("x\tactive\t/tmp", out error));
        Assert.NotNull(error);
    }
}
