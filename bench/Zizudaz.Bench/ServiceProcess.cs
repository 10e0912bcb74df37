/*
 * Runs leaderboard service instances as child processes for the load test. StartAsync launches
 * them all, then returns only when each has answered its health check, so a caller can send
 * requests at once. The caller owns the returned objects and must dispose of each, as that is what
 * ends the child process.
 */
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;

namespace Zizudaz.Bench;

/// <summary>
/// One instance of the leaderboard service as a process of its own: `dotnet Zizudaz.Leaderboard.dll`, as the
/// systemd unit runs it, its settings in the environment, on a free loopback port. Ready once /health answers;
/// stopped with SIGTERM on Dispose (killed if it does not end within 10 s).
/// </summary>
public sealed class ServiceProcess : IDisposable
{
    private readonly Process process;

    private ServiceProcess(Process process, Uri address)
    {
        this.process = process;
        Address = address;
    }

    public Uri Address { get; }

    public static async Task<ServiceProcess[]> StartAsync(int count, Dictionary<string, string?> settings)
    {
        var started = new ServiceProcess[count];
        // All are started before the first wait, so the instances boot side by side and initialise
        // against the shared database together.
        for (int i = 0; i < count; i++) started[i] = Start(settings);
        foreach (var service in started) await service.WaitHealthyAsync();
        return started;
    }

    private static ServiceProcess Start(Dictionary<string, string?> settings)
    {
        int port = FreePort();
        // Prefers the dotnet host named in the environment and otherwise looks for dotnet on the
        // PATH.
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Zizudaz.Leaderboard.dll"));
        // Environment variables stand in for the configuration separator with two underscores:
        // Leaderboard:Store becomes Leaderboard__Store. The assignments after the loop win over
        // the same keys in settings.
        foreach (var (key, value) in settings) start.Environment[key.Replace(":", "__", StringComparison.Ordinal)] = value;
        start.Environment["Leaderboard__WriteKey"] = "bench";
        start.Environment["Logging__LogLevel__Default"] = "Warning";
        start.Environment["ASPNETCORE_URLS"] = $"http://127.0.0.1:{port}";
        var process = Process.Start(start)!;
        // Drained so a chatty instance never blocks on a full pipe.
        process.OutputDataReceived += (_, _) => { };
        // Data is null once, when the stream ends.
        process.ErrorDataReceived += (_, e) => { if (e.Data != null) Console.Error.WriteLine("[service] " + e.Data); };
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        return new ServiceProcess(process, new Uri($"http://127.0.0.1:{port}"));
    }

    private async Task WaitHealthyAsync()
    {
        using var client = new HttpClient { BaseAddress = Address, Timeout = TimeSpan.FromSeconds(2) };
        // Up to 300 tries with 100 ms between them, so at least 30 s unless the process exits;
        // both ways out of the loop lead to the exception.
        for (int i = 0; i < 300 && !process.HasExited; i++)
        {
            try
            {
                using var response = await client.GetAsync("/health");
                if (response.StatusCode == HttpStatusCode.OK) return;
            }
            catch (Exception e) when (e is HttpRequestException or TaskCanceledException) { }
            await Task.Delay(100);
        }
        throw new InvalidOperationException("a service instance did not become healthy");
    }

    /// <summary>
    /// Port 0 makes the system pick a free port; the listener closes on return so that the service
    /// can bind it.
    /// </summary>
    private static int FreePort()
    {
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        return ((IPEndPoint)listener.LocalEndpoint).Port;
    }

    /// <summary>
    /// Process.Kill ends a process on Unix without letting it shut down, so SIGTERM is sent through
    /// libc.
    /// </summary>
    [System.Runtime.InteropServices.DllImport("libc", EntryPoint = "kill")]
    private static extern int Kill(int pid, int signal);

    public void Dispose()
    {
        if (!process.HasExited)
        {
            if (OperatingSystem.IsWindows()) process.Kill();
            else Kill(process.Id, 15);
            // Waiting comes first so that the service can finish its shutdown before a schema is
            // dropped.
            if (!process.WaitForExit(10_000)) process.Kill();
        }
        process.Dispose();
    }
}
