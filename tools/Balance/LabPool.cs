using System.Collections.Concurrent;
using System.ComponentModel;
using System.Diagnostics;
using System.Globalization;
using System.Reflection;

namespace Zizudaz.Balance;

/// <summary>A run as it came back: the player process's line, or why there is none.</summary>
internal sealed record JobOutcome(LabJob Job, string? Report, string? Failure);

/// <summary>
/// Player processes that play the lab's runs (the game keeps its state in statics, one game at a time per process).
/// Each takes the next run from a shared queue as soon as it is done with one, so a cheap player (one who opens the game
/// an hour) does not hold up the rest, and each pays the runtime's start and its compiling once for all its runs.
/// </summary>
internal sealed class LabPool
{
    private readonly LabOptions options;
    private readonly ConcurrentQueue<LabJob> queue;
    private readonly BlockingCollection<JobOutcome> outcomes = new();
    private readonly int processes;
    private long processTicks;
    private double processorSeconds;
    private int running;

    public LabPool(IReadOnlyList<LabJob> jobs, LabOptions options)
    {
        this.options = options;
        queue = new ConcurrentQueue<LabJob>(jobs);
        processes = Math.Clamp(options.Jobs ?? ProcessesFor(jobs, options.Hours), 1, Math.Max(1, jobs.Count));
    }

    /// <summary>
    /// Game hours of play a process is given at the least, unless told otherwise. Starting a process and compiling the
    /// game costs about what three warm game hours do, so with ten or more that stays near a quarter; more processes
    /// only add their start to the processor's work (20 seeds of an hour: 15 processes took 1.4 x the processor time
    /// of 5 for a tenth less real time).
    /// </summary>
    public const double HoursPerProcess = 10;

    /// <summary>A process for every <see cref="HoursPerProcess"/> game hours the game is open, one per core at most.</summary>
    public static int ProcessesFor(IReadOnlyList<LabJob> jobs, double hours)
    {
        double open = jobs.Sum(j => j.Profile.IsAlwaysOpen ? hours : hours * j.Profile.SessionMinutes / j.Profile.SessionEveryMinutes);
        return (int)Math.Clamp(Math.Ceiling(open / HoursPerProcess), 1, Environment.ProcessorCount);
    }

    /// <summary>Player processes started.</summary>
    public int Processes => processes;

    /// <summary>Real seconds the player processes lived, added up: the runtime's start, its compiling and each run.</summary>
    public double ProcessSeconds => Stopwatch.GetElapsedTime(0, Interlocked.Read(ref processTicks)).TotalSeconds;

    /// <summary>Processor seconds the player processes that ended well took, added up: on a busy machine this says more
    /// than <see cref="ProcessSeconds"/>, which counts the waits for a core too.</summary>
    public double ProcessorSeconds => Volatile.Read(ref processorSeconds);

    private void AddProcessorSeconds(double seconds)
    {
        double seen, sum;
        do
        {
            seen = Volatile.Read(ref processorSeconds);
            sum = seen + seconds;
        } while (Interlocked.CompareExchange(ref processorSeconds, sum, seen) != seen);
    }

    /// <summary>Starts the processes and gives every outcome as it comes; a run a failed process could not take is a failure too.</summary>
    public IEnumerable<JobOutcome> Play()
    {
        running = processes;
        for (int i = 0; i < processes; i++) new Thread(Serve) { IsBackground = true, Name = "lab player " + i }.Start();
        foreach (var outcome in outcomes.GetConsumingEnumerable()) yield return outcome;
        while (queue.TryDequeue(out var left)) yield return new JobOutcome(left, null, "was not played: every player process had ended");
    }

    private void Serve()
    {
        long start = Stopwatch.GetTimestamp();
        try
        {
            Process? started;
            try
            {
                started = Process.Start(StartInfo());
            }
            catch (Win32Exception e)
            {
                Console.Error.WriteLine("Balance: cannot start a player process: " + e.Message);
                return;
            }
            if (started == null) return;
            using var process = started;
            while (queue.TryDequeue(out var job))
            {
                string? report = Hand(process, job);
                if (report == null)
                {
                    process.WaitForExit();
                    outcomes.Add(new JobOutcome(job, null, $"ended with code {process.ExitCode}"));
                    return;
                }
                outcomes.Add(new JobOutcome(job, report, null));
            }
            process.StandardInput.Close();
            string? line;
            while ((line = process.StandardOutput.ReadLine()) != null)
            {
                if (!line.StartsWith(LabWorker.Processor, StringComparison.Ordinal)) Console.WriteLine(line);
                else if (double.TryParse(line.AsSpan(LabWorker.Processor.Length), NumberStyles.Float, CultureInfo.InvariantCulture, out double cpu))
                    AddProcessorSeconds(cpu);
            }
            process.WaitForExit();
        }
        finally
        {
            Interlocked.Add(ref processTicks, Stopwatch.GetTimestamp() - start);
            if (Interlocked.Decrement(ref running) == 0) outcomes.CompleteAdding();
        }
    }

    /// <summary>The process's answer to the run, or null when it ended first.</summary>
    private static string? Hand(Process process, LabJob job)
    {
        try
        {
            process.StandardInput.WriteLine(job.ToLine());
            process.StandardInput.Flush();
        }
        catch (IOException)
        {
            return null;
        }
        string? line;
        while ((line = process.StandardOutput.ReadLine()) != null)
        {
            if (line.StartsWith(LabWorker.Done, StringComparison.Ordinal)) return line[LabWorker.Done.Length..];
            Console.WriteLine(line);
        }
        return null;
    }

    private ProcessStartInfo StartInfo()
    {
        var start = new ProcessStartInfo { UseShellExecute = false, RedirectStandardInput = true, RedirectStandardOutput = true };
        string self = Environment.ProcessPath!;
        // Run as `dotnet Zizudaz.Balance.dll`, the process needs the assembly named; as the apphost it does not.
        if (Path.GetFileNameWithoutExtension(self) == "dotnet") start.ArgumentList.Add(Assembly.GetExecutingAssembly().Location);
        start.FileName = self;
        foreach (string a in new[]
        {
            "--worker", "--hours", options.Hours.ToString(CultureInfo.InvariantCulture),
            "--sample", options.SampleMinutes.ToString(CultureInfo.InvariantCulture),
        }) start.ArgumentList.Add(a);
        return start;
    }
}
