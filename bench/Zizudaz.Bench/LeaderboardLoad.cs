using System.Diagnostics;
using System.Globalization;
using System.Net;
using Microsoft.AspNetCore.Builder;
using Microsoft.Extensions.DependencyInjection;
using Zizudaz.Leaderboard;
using Zizudaz.Leaderboard.Storage;

namespace Zizudaz.Bench;

/// <summary>
/// Load on the leaderboard service, loopback only and bounded in time: the service on a fresh SQLite file
/// with 10 000 players, then (1) a fixed request rate, wrk2-style, for a few seconds per rate, mixing top-list
/// reads, place reads and score writes, with latency counted from each request's planned start so a stall
/// cannot hide; (2) 50 writers at once as fast as they can, counting every failed write ("database is
/// locked" would be a 500). `dotnet run -c Release --project bench/Zizudaz.Bench -- --leaderboard`.
/// </summary>
public static class LeaderboardLoad
{
    private const string Key = "bench";
    private const int Players = 10_000;
    private const int Writers = 50;
    private const int WritesPerWriter = 200;
    private static readonly int[] Rates = [1000, 2000, 4000, 8000, 12000, 16000];
    private static readonly TimeSpan RunTime = TimeSpan.FromSeconds(5);
    private static readonly TimeSpan RequestLimit = TimeSpan.FromSeconds(5);

    public static async Task RunAsync()
    {
        string folder = Path.Combine(Path.GetTempPath(), "zizudaz-lb-bench-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        try
        {
            await using var app = await LeaderboardApp.CreateAsync(["--urls", "http://127.0.0.1:0"], new Dictionary<string, string?>
            {
                ["Leaderboard:WriteKey"] = Key,
                ["Leaderboard:Store"] = "sqlite",
                ["ConnectionStrings:Leaderboard"] = "Data Source=" + Path.Combine(folder, "lb.db"),
                // The limits guard against one player; this is many players on one address.
                ["Leaderboard:RateLimits:DeviceWriteBurst"] = "1000000",
                ["Leaderboard:RateLimits:AddressWriteBurst"] = "1000000",
                ["Leaderboard:RateLimits:AddressWritesPerSecond"] = "1000000",
                ["Leaderboard:RateLimits:AddressReadBurst"] = "1000000",
                ["Leaderboard:RateLimits:AddressReadsPerSecond"] = "1000000",
                ["Logging:LogLevel:Default"] = "Warning",
            });
            await app.StartAsync();
            var store = app.Services.GetRequiredService<ILeaderboardStore>();
            await SeedAsync(store);
            using var client = new HttpClient(new SocketsHttpHandler { MaxConnectionsPerServer = 512 })
            {
                BaseAddress = new Uri(app.Urls.First()),
                Timeout = RequestLimit,
            };

            Console.WriteLine($"Leaderboard service on SQLite, {Players} players, {Environment.ProcessorCount} cores, client in the same process.");
            Console.WriteLine("Mix: 40 % top list, 30 % one place, 30 % score writes; latency from each request's planned start.");
            // Warm-up: the first requests pay for compiling the service's code.
            await FixedRateAsync(client, 500, TimeSpan.FromSeconds(2));
            Console.WriteLine("  rate/s   sent   errors   achieved/s    p50 ms    p99 ms    max ms");
            foreach (int rate in Rates)
            {
                var result = await FixedRateAsync(client, rate, RunTime);
                Console.WriteLine($"  {rate,6} {result.Sent,6} {result.Errors,8} {result.Achieved,12:F0} {result.P50,9:F2} {result.P99,9:F2} {result.Max,9:F2}");
                if (result.Errors > 0) break;
            }

            var (writes, failures, seconds) = await ConcurrentWritersAsync(client);
            Console.WriteLine($"{Writers} writers at once: {writes} writes in {seconds:F2} s ({writes / seconds:F0}/s), {failures} failed.");
        }
        finally
        {
            try { Directory.Delete(folder, recursive: true); }
            catch (IOException) { }
        }
    }

    private static async Task SeedAsync(ILeaderboardStore store)
    {
        var random = new Random(7);
        foreach (var chunk in Enumerable.Range(0, Players).Chunk(500))
            await Task.WhenAll(chunk.Select(i => store.WriteAsync(new ScoreWrite($"p{i}", $"Player {i}", random.Next(1, 5000), "bench-secret-0123456789-0123456789-0123456789", "192.0.2.1"), CancellationToken.None)));
    }

    private sealed record RateResult(int Sent, int Errors, double Achieved, double P50, double P99, double Max);

    private static async Task<RateResult> FixedRateAsync(HttpClient client, int rate, TimeSpan length)
    {
        int total = (int)(rate * length.TotalSeconds);
        var latencies = new double[total];
        int errors = 0;
        var random = new Random(rate);
        var inFlight = new List<Task>(total);
        var clock = Stopwatch.StartNew();
        for (int i = 0; i < total; i++)
        {
            double planned = i * 1000.0 / rate;
            while (clock.Elapsed.TotalMilliseconds < planned)
            {
                if (planned - clock.Elapsed.TotalMilliseconds > 2) Thread.Sleep(1);
                else Thread.SpinWait(50);
            }
            string target = Target(random);
            int index = i;
            inFlight.Add(Task.Run(async () =>
            {
                bool ok = await SendAsync(client, target);
                latencies[index] = clock.Elapsed.TotalMilliseconds - planned;
                if (!ok) Interlocked.Increment(ref errors);
            }));
        }
        await Task.WhenAll(inFlight);
        double seconds = clock.Elapsed.TotalSeconds;
        Array.Sort(latencies);
        return new RateResult(total, errors, total / seconds, Percentile(latencies, 0.50), Percentile(latencies, 0.99), latencies[^1]);
    }

    private static async Task<(int writes, int failures, double seconds)> ConcurrentWritersAsync(HttpClient client)
    {
        int failures = 0;
        var clock = Stopwatch.StartNew();
        await Task.WhenAll(Enumerable.Range(0, Writers).Select(w => Task.Run(async () =>
        {
            for (int s = 1; s <= WritesPerWriter; s++)
            {
                // Each writer climbs its own score, some of them on the same few devices.
                string device = w % 5 == 0 ? "shared" + w % 3 : "writer" + w;
                if (!await SendAsync(client, WriteTarget(device, 5000 + s))) Interlocked.Increment(ref failures);
            }
        })));
        return (Writers * WritesPerWriter, failures, clock.Elapsed.TotalSeconds);
    }

    private static string Target(Random random)
    {
        int roll = random.Next(100);
        if (roll < 40) return LeaderboardEndpoints.GetTop50Path;
        if (roll < 70) return LeaderboardEndpoints.GetScoreAndPositionPath + "?device=p" + random.Next(Players);
        return WriteTarget("p" + random.Next(Players), random.Next(1, 6000));
    }

    private static string WriteTarget(string device, int score) =>
        $"{LeaderboardEndpoints.SetValuePath}?key={Key}&deviceid={device}&username=Bench%20{device}&score={score.ToString(CultureInfo.InvariantCulture)}";

    private static async Task<bool> SendAsync(HttpClient client, string target)
    {
        try
        {
            using var response = await client.GetAsync(target);
            await response.Content.ReadAsByteArrayAsync();
            return response.StatusCode == HttpStatusCode.OK;
        }
        catch (Exception e) when (e is HttpRequestException or TaskCanceledException)
        {
            return false;
        }
    }

    private static double Percentile(double[] sorted, double q) => sorted[Math.Min(sorted.Length - 1, (int)(q * sorted.Length))];
}
