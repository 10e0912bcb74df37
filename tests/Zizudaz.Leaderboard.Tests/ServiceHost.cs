using System.Net;
using Microsoft.AspNetCore.Builder;
using Microsoft.Extensions.DependencyInjection;
using Zizudaz.Leaderboard.Storage;

namespace Zizudaz.Leaderboard.Tests;

/// <summary>The real service on a free loopback port, with its own store and a plain HTTP client.</summary>
public sealed class ServiceHost : IAsyncDisposable
{
    public const string Key = "testk";

    private readonly WebApplication app;
    private readonly HttpClient client;
    private readonly Action cleanup;

    private ServiceHost(WebApplication app, Action cleanup)
    {
        this.app = app;
        this.cleanup = cleanup;
        BaseAddress = new Uri(app.Urls.First());
        client = new HttpClient { BaseAddress = BaseAddress };
    }

    public Uri BaseAddress { get; }
    public ILeaderboardStore Store => app.Services.GetRequiredService<ILeaderboardStore>();

    /// <summary>A service on a fresh SQLite file. <paramref name="settings"/> override the defaults (rate limits …).</summary>
    public static Task<ServiceHost> StartSqliteAsync(params (string key, string value)[] settings) => StartSqliteAsync(null, settings);

    /// <summary>The same, on <paramref name="clock"/>'s time when one is given.</summary>
    public static Task<ServiceHost> StartSqliteAsync(TimeProvider? clock, params (string key, string value)[] settings)
    {
        string folder = Path.Combine(Path.GetTempPath(), "zizudaz-lb-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        return StartSqliteFileAsync(Path.Combine(folder, "lb.db"), clock, () => TryDelete(folder), settings);
    }

    /// <summary>A service on an SQLite file that is already there; <paramref name="cleanup"/> runs after it stopped.</summary>
    public static Task<ServiceHost> StartSqliteFileAsync(string file, TimeProvider? clock, Action cleanup,
        params (string key, string value)[] settings)
    {
        var all = settings.Prepend(("ConnectionStrings:Leaderboard", $"Data Source={file}")).Prepend(("Leaderboard:Store", "sqlite"));
        return StartAsync(all, clock, cleanup);
    }

    /// <summary>A service on <paramref name="connectionString"/>'s PostgreSQL database.</summary>
    public static Task<ServiceHost> StartPostgresAsync(string connectionString, params (string key, string value)[] settings) =>
        StartPostgresAsync(connectionString, null, settings);

    public static Task<ServiceHost> StartPostgresAsync(string connectionString, TimeProvider? clock, params (string key, string value)[] settings) =>
        StartAsync(settings.Prepend(("ConnectionStrings:Leaderboard", connectionString)).Prepend(("Leaderboard:Store", "postgres")),
            clock, () => { });

    /// <summary>The settings every test service starts from.</summary>
    public static Dictionary<string, string?> BaseSettings() => new()
    {
        ["Leaderboard:WriteKey"] = Key,
        // Generous limits, so only the tests of the limits meet them.
        ["Leaderboard:RateLimits:DeviceWriteBurst"] = "1000",
        ["Leaderboard:RateLimits:AddressWriteBurst"] = "100000",
        ["Leaderboard:RateLimits:AddressReadBurst"] = "100000",
        ["Leaderboard:RateLimits:NewDevicesPerAddressPerHour"] = "0",
        ["Logging:LogLevel:Default"] = "Warning",
    };

    private static async Task<ServiceHost> StartAsync(IEnumerable<(string key, string value)> settings, TimeProvider? clock, Action cleanup)
    {
        var overrides = BaseSettings();
        foreach (var (key, value) in settings) overrides[key] = value;
        var app = await LeaderboardApp.CreateAsync(["--urls", "http://127.0.0.1:0"], overrides,
            builder => { if (clock != null) builder.Services.AddSingleton(clock); });
        await app.StartAsync();
        return new ServiceHost(app, cleanup);
    }

    public async Task<(HttpStatusCode status, string text, HttpResponseMessage response)> SendAsync(HttpMethod method, string target)
    {
        using var request = new HttpRequestMessage(method, target);
        var response = await client.SendAsync(request);
        return (response.StatusCode, await response.Content.ReadAsStringAsync(), response);
    }

    public async Task<(HttpStatusCode status, string text)> GetAsync(string target)
    {
        var (status, text, response) = await SendAsync(HttpMethod.Get, target);
        response.Dispose();
        return (status, text);
    }

    /// <summary>
    /// Sends the request line exactly as given, over a plain socket: an HTTP client would repair broken escapes
    /// ("%zz" becomes "%25zz") before the server ever saw them. Returns the status code.
    /// </summary>
    public async Task<int> SendRawAsync(string method, string target, string headers = "")
    {
        using var tcp = new System.Net.Sockets.TcpClient();
        await tcp.ConnectAsync(BaseAddress.Host, BaseAddress.Port);
        await using var stream = tcp.GetStream();
        byte[] request = System.Text.Encoding.ASCII.GetBytes(
            $"{method} {target} HTTP/1.1\r\nHost: {BaseAddress.Authority}\r\n{headers}Connection: close\r\n\r\n");
        await stream.WriteAsync(request);
        using var reader = new StreamReader(stream, System.Text.Encoding.ASCII);
        string statusLine = await reader.ReadLineAsync() ?? "";
        // "HTTP/1.1 400 Bad Request"
        return int.Parse(statusLine.Split(' ')[1], System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>A write with the right key and the device's own secret, unless another is given; the values are escaped here.</summary>
    public Task<(HttpStatusCode status, string text)> WriteAsync(string device, string name, int score, string? secret = null) =>
        GetAsync(WriteTarget(device, name, score, secret));

    public static string WriteTarget(string device, string name, int score, string? secret = null) =>
        $"{LeaderboardEndpoints.SetValuePath}?key={Key}&deviceid={Uri.EscapeDataString(device)}" +
        $"&username={Uri.EscapeDataString(name)}&score={score}&secret={secret ?? SecretOf(device)}";

    /// <summary>The installation secret a test gives <paramref name="device"/>: 43 URL-safe characters, as the game makes.</summary>
    public static string SecretOf(string device) =>
        Convert.ToBase64String(System.Security.Cryptography.SHA256.HashData(System.Text.Encoding.UTF8.GetBytes(device)))
            .TrimEnd('=').Replace('+', '-').Replace('/', '_');

    public async ValueTask DisposeAsync()
    {
        client.Dispose();
        await app.StopAsync();
        await app.DisposeAsync();
        cleanup();
    }

    private static void TryDelete(string folder)
    {
        try { Directory.Delete(folder, recursive: true); }
        catch (IOException) { }
    }
}
