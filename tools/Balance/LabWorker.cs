using System.Globalization;

namespace Zizudaz.Balance;

/// <summary>
/// A player process: it reads runs from its standard input, a line each, plays them one after another and answers
/// each with a line of its own. A run after the first finds the code compiled and so plays several times faster; it
/// still starts from what a fresh process holds (<see cref="PlayerRun.Play"/> resets the game's statics).
/// </summary>
internal static class LabWorker
{
    /// <summary>Starts the answer to a run; any other line the process prints (a trace) is passed on as it is.</summary>
    public const string Done = "done\t";

    /// <summary>Starts the line a process ends with when its input closes.</summary>
    public const string Processor = "processor\t";

    public static int Run(LabOptions options)
    {
        string? line;
        while ((line = Console.In.ReadLine()) != null)
        {
            var job = LabJob.Parse(line, out string? error);
            if (job == null)
            {
                Console.Error.WriteLine("Balance: " + error);
                return 2;
            }
            var result = PlayerRun.Play(job.Profile, options.Hours, job.Seed, options.SampleMinutes);
            PlayerRun.Write(result, job.Folder);
            Console.Out.WriteLine(Done + Report(result));
            Console.Out.Flush();
        }
        // The last line: the processor time this process took, its start and compiling included.
        Console.Out.WriteLine(Processor + Environment.CpuUsage.TotalTime.TotalSeconds.ToString("R", CultureInfo.InvariantCulture));
        return 0;
    }

    private static string Report(RunResult result) => string.Create(CultureInfo.InvariantCulture,
        $"{result.Profile.Name}: {result.Hours} h ({result.PlayedHours:F2} h open) in {result.RealSeconds:F1} s, " +
        $"level {result.HighestLevel}, {result.Faults} faults, {result.Errors.Count} errors");
}
