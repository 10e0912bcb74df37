/*
 * Runs the built service as a real process, configured from the deployment files, and follows it
 * from start to shutdown. The test reads the unit and the environment file, rewrites their paths
 * through Moved, starts the service and waits for its health endpoint before sending requests. A
 * second process then bans the device in the same state folder, and SIGTERM ends the service so
 * that its exit code and its whole output can be checked. The state folder is shared by both
 * processes and is deleted by Dispose.
 */
using System.Diagnostics;
using System.Net;
using System.Runtime.InteropServices;

namespace Zizudaz.Leaderboard.Tests;

/// <summary>
/// The service started the way deploy/zizudaz-leaderboard.service starts it: its ExecStart, its working
/// folder, its Environment= lines and then the example environment file over them, with only the install
/// folder, the state folder and the port moved into the test's own places.
/// </summary>
public sealed class SystemdUnitTests : IDisposable
{
    private const string InstallFolder = "/opt/zizudaz-leaderboard";
    private const string StateFolder = "/var/lib/zizudaz-leaderboard";
    /// <summary>
    /// The random part keeps runs apart, so a database left by another run cannot be picked up.
    /// Only the path is made here; the test creates the folder.
    /// </summary>
    private readonly string state = Path.Combine(Path.GetTempPath(), "zizudaz-unit-" + Guid.NewGuid().ToString("N"));

    [Fact]
    public async Task TheUnitsCommand_Serves_TakesModeration_AndStopsCleanlyOnSigterm()
    {
        // On other systems the test passes without checking anything.
        if (!OperatingSystem.IsLinux()) return; // systemd units are for Linux
        Directory.CreateDirectory(state);
        var unit = ReadUnit(Path.Combine(RepositoryRoot(), "deploy", "zizudaz-leaderboard.service"));
        int port = FreePort();
        var environment = new Dictionary<string, string>();
        // The unit's lines go in first and the file's lines second: Assign overwrites, so the file
        // wins where both set a name, as systemd has it for EnvironmentFile.
        foreach (string line in unit["Environment"]) Assign(environment, line);
        foreach (string line in File.ReadAllLines(Path.Combine(RepositoryRoot(), "deploy", "leaderboard.env.example"))
                     .Where(l => l.Length > 0 && !l.StartsWith('#')))
            Assign(environment, line);
        // The service must listen where the client below calls. If the example stopped naming port
        // 5080, nothing would be replaced and the wait for health would fail.
        environment["ASPNETCORE_URLS"] = environment["ASPNETCORE_URLS"].Replace(":5080", ":" + port, StringComparison.Ordinal);
        // These pin what the test itself relies on: Moved replaces exactly this state folder, and
        // the signal sent at the end must be the one the unit uses. Single also fails when a
        // setting is given twice.
        Assert.Equal(StateFolder, unit["WorkingDirectory"].Single());
        Assert.Equal("zizudaz-leaderboard", unit["StateDirectory"].Single());
        Assert.Equal("SIGTERM", unit["KillSignal"].Single());

        string[] command = unit["ExecStart"].Single().Split(' ');
        Assert.Equal("/usr/bin/dotnet", command[0]);
        // The install folder becomes the build output, so the same file name is found there. Moved
        // trims the trailing slash of the base directory because the rest of the path brings its
        // own.
        string dll = Moved(command[1]);

        using var service = Start(dll, [], environment);
        using var client = new HttpClient { BaseAddress = new Uri($"http://127.0.0.1:{port}") };
        await WaitHealthyAsync(client, service);

        string secret = ServiceHost.SecretOf("unit-dev");
        // The helper's target carries the key of the in-process tests, while this service takes
        // its key from the example environment, so the key is exchanged before sending.
        string write = ServiceHost.WriteTarget("unit-dev", "Unit", 77).Replace("key=testk", "key=qvmzk", StringComparison.Ordinal);
        Assert.Equal(HttpStatusCode.OK, (await client.GetAsync(write)).StatusCode);
        Assert.Equal("unit-dev[delim]Unit[delim]77", await client.GetStringAsync($"{LeaderboardEndpoints.GetValuePath}?device=unit-dev"));
        // Finding the database here proves that the state path was moved and that nothing depends
        // on the real folder.
        Assert.True(File.Exists(Path.Combine(state, "leaderboard.db")));

        // A moderation command with the same settings reaches the same store.
        using (var ban = Start(dll, ["ban", "unit-dev"], environment))
        {
            Assert.True(ban.WaitForExit(30_000));
            Assert.Equal(0, ban.ExitCode);
        }
        // The ban came from another process, so the running service must answer from the store's
        // present content.
        Assert.Equal("unit-dev[delim][BANNED][delim]-1", await client.GetStringAsync($"{LeaderboardEndpoints.GetValuePath}?device=unit-dev"));

        // A return value of 0 means the signal was delivered. The exit code checked next tells a
        // clean shutdown from a process ended by the signal.
        Assert.Equal(0, Kill(service.Id, Sigterm));
        Assert.True(service.WaitForExit(20_000), "the service did not stop within the unit's TimeoutStopSec");
        Assert.Equal(0, service.ExitCode);
        // Read after the exit, so lines written during shutdown are searched as well.
        string output = await service.StandardOutput.ReadToEndAsync() + await service.StandardError.ReadToEndAsync();
        Assert.DoesNotContain(secret, output);
        Assert.DoesNotContain("qvmzk", output);
    }

    private Process Start(string dll, string[] args, Dictionary<string, string> environment)
    {
        // DOTNET_HOST_PATH, set by the dotnet command line, keeps the child on the same host that
        // runs the tests; without it the one on the PATH is used.
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            WorkingDirectory = state,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        start.ArgumentList.Add(dll);
        foreach (string arg in args) start.ArgumentList.Add(arg);
        // The child inherits the test's own environment, and these values are laid over it.
        foreach (var (name, value) in environment) start.Environment[name] = value;
        return Process.Start(start)!;
    }

    private static async Task WaitHealthyAsync(HttpClient client, Process service)
    {
        for (int i = 0; i < 300; i++)
        {
            // Checked on each round, so a service that fails at startup ends the test at once with
            // its output instead of after the full wait.
            if (service.HasExited) Assert.Fail("the service ended: " + await service.StandardOutput.ReadToEndAsync());
            try
            {
                using var response = await client.GetAsync(LeaderboardEndpoints.HealthPath);
                if (response.StatusCode == HttpStatusCode.OK) return;
            }
            catch (HttpRequestException) { }
            await Task.Delay(100);
        }
        Assert.Fail("the service did not become healthy within 30 s");
    }

    /// <summary>"Name=value" lines by name; quotes around a whole line dropped, as systemd does.</summary>
    private static Dictionary<string, List<string>> ReadUnit(string path)
    {
        // A list per name, because a unit may repeat a setting such as Environment. Section
        // headers are skipped, so equal names from different sections share one list.
        var settings = new Dictionary<string, List<string>>();
        foreach (string raw in File.ReadAllLines(path))
        {
            string line = raw.Trim();
            int eq = line.IndexOf('=');
            if (line.Length == 0 || line[0] is '#' or ';' or '[' || eq < 0) continue;
            string value = line[(eq + 1)..];
            // Environment="A=b c" is cut at its first equals sign, leaving "A=b c" in quotes, and
            // becomes A=b c. The length check keeps a lone quote from being sliced.
            if (value.Length > 1 && value[0] == '"' && value[^1] == '"') value = value[1..^1];
            string name = line[..eq];
            if (!settings.TryGetValue(name, out var values)) settings[name] = values = [];
            values.Add(value);
        }
        return settings;
    }

    private void Assign(Dictionary<string, string> environment, string line)
    {
        // Cut at the first equals sign only, so a value may contain more of them. A line without
        // one throws and fails the test.
        int eq = line.IndexOf('=');
        environment[line[..eq]] = Moved(line[(eq + 1)..]);
    }

    // The unit's folders, moved to the build output and to this test's own state folder.
    private string Moved(string value) =>
        value.Replace(InstallFolder, AppContext.BaseDirectory.TrimEnd('/'), StringComparison.Ordinal)
             .Replace(StateFolder, state, StringComparison.Ordinal);

    /// <summary>
    /// Walks up from the build output until a folder holds the solution file, so the test does not
    /// depend on the current directory.
    /// </summary>
    private static string RepositoryRoot()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder != null; folder = folder.Parent)
            if (File.Exists(Path.Combine(folder.FullName, "Zizudaz.slnx"))) return folder.FullName;
        throw new InvalidOperationException("no repository above " + AppContext.BaseDirectory);
    }

    private static int FreePort()
    {
        // Port 0 lets the system choose a free port. The listener is closed on return so that the
        // service can bind it.
        using var listener = new System.Net.Sockets.TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        return ((IPEndPoint)listener.LocalEndpoint).Port;
    }

    private const int Sigterm = 15;

    /// <summary>
    /// Process.Kill would send SIGKILL on Linux, which gives the service no chance to shut down, so
    /// the C library is called directly.
    /// </summary>
    [DllImport("libc", EntryPoint = "kill", SetLastError = true)]
    private static extern int Kill(int pid, int signal);

    public void Dispose()
    {
        // Where the test returned early the folder was not created; the resulting
        // DirectoryNotFoundException is an IOException and is ignored here.
        try { Directory.Delete(state, recursive: true); }
        catch (IOException) { }
    }
}
