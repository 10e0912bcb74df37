using System.Diagnostics;
using System.Globalization;

namespace Zizudaz.Desktop.Tests;

/// <summary>
/// A program the tests start (the game, the virtual display around it) in a process group of its own, so nothing
/// of it outlives the test: disposing kills the whole group, whatever the test did, and GNU timeout, which leads
/// the group, kills it by itself after <see cref="Limit"/> even when the test host itself was killed.
/// </summary>
internal sealed class ChildProcessGroup : IDisposable
{
    /// <summary>The longest any child of these tests may live.</summary>
    public static readonly TimeSpan Limit = TimeSpan.FromMinutes(3);

    private const string Timeout = "/usr/bin/timeout";

    private bool disposed;

    private ChildProcessGroup(Process process) => Process = process;

    public Process Process { get; }

    /// <summary>Starts <paramref name="start"/>'s program under timeout, which makes itself the leader of a new group.</summary>
    public static ChildProcessGroup Start(ProcessStartInfo start)
    {
        var wrapped = new ProcessStartInfo(Timeout)
        {
            RedirectStandardOutput = start.RedirectStandardOutput,
            RedirectStandardError = start.RedirectStandardError,
        };
        // TERM to the whole group at the limit, KILL five seconds later.
        foreach (string a in new[] { "--kill-after=5", ((int)Limit.TotalSeconds).ToString(CultureInfo.InvariantCulture), start.FileName })
            wrapped.ArgumentList.Add(a);
        foreach (string a in start.ArgumentList) wrapped.ArgumentList.Add(a);
        foreach (var (name, value) in start.Environment) wrapped.Environment[name] = value;
        return new ChildProcessGroup(Process.Start(wrapped)!);
    }

    /// <summary>Kills every process left in the group (the leader's id is the group's), then lets the leader go.</summary>
    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        try
        {
            using var kill = Process.Start(new ProcessStartInfo("kill")
            {
                ArgumentList = { "-KILL", "--", "-" + Process.Id.ToString(CultureInfo.InvariantCulture) },
                RedirectStandardError = true,
            })!;
            kill.WaitForExit(10_000);
            // A group killed before the leader made it: the leader and whatever it started so far.
            if (!Process.HasExited) Process.Kill(entireProcessTree: true);
            Process.WaitForExit(10_000);
        }
        finally
        {
            Process.Dispose();
        }
    }
}
