using System.Diagnostics;
using System.Globalization;
using System.Runtime.InteropServices;

namespace Zizudaz.SaveStress;

/// <summary>
/// Runs the real game on a data folder and SIGKILLs it at a moment of a save: on a file-system event of the save
/// (its temporary file made, written or closed, the backup linked, the rename over the save), from the event
/// reader's own thread, up to a few hundred microseconds later. In the quit moments the game is first sent
/// SIGTERM, which saves like a window close, and is killed inside that save.
/// </summary>
internal static partial class GameKill
{
    public static readonly string[] Moments =
    [
        "board:temp-made", "board:temp-written", "board:temp-closed", "board:backup-linked", "board:renamed",
        "quit:temp-made", "quit:temp-written", "quit:temp-closed", "quit:renamed", "anytime",
    ];

    private const int SIGKILL = 9, SIGTERM = 15;
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(40);

    /// <summary>Prints one line: the moment, what happened, whether a temporary file was left (the kill landed mid-save).</summary>
    public static int Run(string folder, string game, string moment, int seed)
    {
        var random = new Random(seed);
        string saveName = Zizudaz.Desktop.DataFolder.SaveFileName;
        bool quit = moment.StartsWith("quit:", StringComparison.Ordinal);
        string wanted = moment[(moment.IndexOf(':') + 1)..];
        int delayMicroseconds = random.Next(0, 400);

        var start = new ProcessStartInfo(game) { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (string a in new[] { "--data-dir", folder, "--frames", "1000000", "--seed", seed.ToString(CultureInfo.InvariantCulture) })
            start.ArgumentList.Add(a);

        using var killed = new ManualResetEventSlim(false);
        using var saved = new ManualResetEventSlim(false);
        int armed = quit ? 0 : 1, pid = 0;
        using var events = new SaveEvents(folder, saveName);
        events.Seen = kind =>
        {
            if (kind == "renamed") saved.Set();
            // pid 0 would be this whole process group.
            if (kind != wanted || Volatile.Read(ref pid) <= 0 || Interlocked.CompareExchange(ref armed, 2, 1) != 1) return;
            SpinFor(delayMicroseconds);
            Kill(pid, SIGKILL);
            killed.Set();
        };

        using var process = Process.Start(start)!;
        Volatile.Write(ref pid, process.Id);
        process.OutputDataReceived += (_, _) => { };
        process.ErrorDataReceived += (_, _) => { };
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();

        string outcome;
        if (moment == "anytime")
        {
            Thread.Sleep(random.Next(300, 8000));
            outcome = process.HasExited ? "exited-first" : "timed";
            if (!process.HasExited) process.Kill();
        }
        else
        {
            if (quit)
            {
                // The board's save first; then play on for a while, so the quit save has news to write.
                if (!saved.Wait(Patience)) return Finish(moment, "no-save-before-quit", process, folder);
                Thread.Sleep(random.Next(1500, 4000));
                Volatile.Write(ref armed, 1);
                Kill(process.Id, SIGTERM);
            }
            bool hit = SpinWait.SpinUntil(() => killed.IsSet || process.HasExited, Patience);
            outcome = killed.IsSet ? "on-event" : hit ? "exited-first" : "no-event";
        }
        return Finish(moment, outcome, process, folder);
    }

    private static int Finish(string moment, string outcome, Process process, string folder)
    {
        if (!process.HasExited) process.Kill();
        process.WaitForExit();
        bool midSave = Directory.GetFiles(folder, Zizudaz.Desktop.DataFolder.SaveFileName + ".*.tmp").Length > 0;
        Console.WriteLine($"{moment} {outcome} mid-save={(midSave ? 1 : 0)}");
        return 0;
    }

    private static void SpinFor(int microseconds)
    {
        long end = Stopwatch.GetTimestamp() + microseconds * Stopwatch.Frequency / 1_000_000;
        while (Stopwatch.GetTimestamp() < end) Thread.SpinWait(20);
    }

    [LibraryImport("libc", EntryPoint = "kill", SetLastError = true)]
    private static partial int Kill(int pid, int signal);
}
