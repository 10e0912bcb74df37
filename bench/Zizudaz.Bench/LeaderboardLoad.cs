/*
 * Puts HTTP load on the leaderboard service and prints what it sustains. RunAsync picks the store;
 * both paths seed players, climb a ladder of fixed rates and then let concurrent writers loose,
 * and the PostgreSQL path goes on to count how many requests of a burst the limits let through.
 * SQLite is hosted inside this process, while PostgreSQL instances are child processes sharing a
 * schema that lives for one loop pass. Requests go out through Clients and SendAsync, which turns
 * a transport failure into status 0 so that it is counted instead of ending the run. Seeding and
 * HTTP writes agree on a device's secret because SecretOf derives it from the device name alone.
 */
using System.Diagnostics;
using System.Globalization;
using System.Net;
using System.Net.Sockets;
using System.Security.Cryptography;
using System.Text;
using Microsoft.AspNetCore.Builder;
using Microsoft.Extensions.Configuration;
using Microsoft.Extensions.DependencyInjection;
using Npgsql;
using Zizudaz.Leaderboard;
using Zizudaz.Leaderboard.Storage;

namespace Zizudaz.Bench;

/// <summary>
/// Load on the leaderboard service, loopback only and bounded in time, with 10 000 players seeded: (1) a fixed
/// request rate, wrk2-style, for a few seconds per rate, mixing top-list reads, place reads and score writes
/// (each with its device's secret), latency counted from each request's planned start so a stall cannot hide;
/// the client connects from 200 loopback addresses, so the per-address limits count in many buckets as real
/// players would. (2) 50 writers at once as fast as they can, counting every failed write.
/// `-- --leaderboard` runs one instance on SQLite. `-- --leaderboard postgres` (with ZIZUDAZ_TEST_POSTGRES set to
/// a server, tools/postgres/start.sh prints one) runs one instance, then three on one database, on the same
/// ladder of rates, and then sends the same bursts at one instance and at three to show the limits counted
/// together.
/// </summary>
public static class LeaderboardLoad
{
    /// <summary>
    /// ServiceProcess sets the same write key as a literal of its own, so the two must change
    /// together or the writes sent to child processes no longer match their key.
    /// </summary>
    private const string Key = "bench";
    private const int Players = 10_000;
    private const int Writers = 50;
    private const int WritesPerWriter = 200;
    private const int ClientAddresses = 200;
    private const double LatencyGoalMs = 50;
    /// <summary>
    /// Rates must ascend, in both lists: LadderAsync stops at the first one that misses the goal
    /// and reports the one before it.
    /// </summary>
    private static readonly int[] SqliteRates = [1000, 2000, 4000, 8000, 12000, 16000];
    private static readonly int[] PostgresRates = [500, 1000, 2000, 3000, 4000, 5000, 6000, 8000];
    private static readonly TimeSpan RunTime = TimeSpan.FromSeconds(5);
    /// <summary>
    /// Becomes the HttpClient timeout; a request that exceeds it ends as status 0 and counts as an
    /// error.
    /// </summary>
    private static readonly TimeSpan RequestLimit = TimeSpan.FromSeconds(5);

    // The limits guard against one player; this is many players, so only the counting is measured.
    private static readonly Dictionary<string, string?> Unlimited = new()
    {
        ["Leaderboard:RateLimits:DeviceWriteBurst"] = "1000000",
        ["Leaderboard:RateLimits:AddressWriteBurst"] = "1000000",
        ["Leaderboard:RateLimits:AddressWritesPerSecond"] = "1000000",
        ["Leaderboard:RateLimits:AddressReadBurst"] = "1000000",
        ["Leaderboard:RateLimits:AddressReadsPerSecond"] = "1000000",
        ["Leaderboard:RateLimits:NewDevicesPerAddressPerHour"] = "0",
    };

    /// <summary>
    /// Only the exact text "postgres" selects PostgreSQL; null or any other text runs SQLite.
    /// </summary>
    public static async Task RunAsync(string? store)
    {
        if (store == "postgres") await RunPostgresAsync();
        else await RunSqliteAsync();
    }

    private static async Task RunSqliteAsync()
    {
        string folder = Path.Combine(Path.GetTempPath(), "zizudaz-lb-bench-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        try
        {
            // A copy, because StartAsync adds its own entries to the dictionary it is given and
            // the shared Unlimited must stay as it is.
            var settings = new Dictionary<string, string?>(Unlimited)
            {
                ["Leaderboard:Store"] = "sqlite",
                ["ConnectionStrings:Leaderboard"] = "Data Source=" + Path.Combine(folder, "lb.db"),
            };
            var apps = await StartAsync(1, settings);
            // Seeds through the running app's own store object, so the 10 000 writes bypass HTTP.
            await SeedAsync(apps[0].Services.GetRequiredService<ILeaderboardStore>());
            Console.WriteLine($"Leaderboard service on SQLite, {Players} players, {Environment.ProcessorCount} cores, client in the same process.");
            await LadderAsync(Addresses(apps), SqliteRates);
            await ConcurrentWritersAsync(Addresses(apps));
            // The app is stopped before the folder goes, as it works on the database file inside
            // it.
            await StopAsync(apps);
        }
        finally
        {
            // A folder that cannot be deleted is left behind rather than failing a finished
            // measurement.
            try { Directory.Delete(folder, recursive: true); }
            catch (IOException) { }
        }
    }

    private static async Task RunPostgresAsync()
    {
        string? server = Environment.GetEnvironmentVariable("ZIZUDAZ_TEST_POSTGRES");
        if (string.IsNullOrEmpty(server))
        {
            Console.Error.WriteLine("Set ZIZUDAZ_TEST_POSTGRES to a PostgreSQL connection string (tools/postgres/start.sh prints one).");
            return;
        }
        Console.WriteLine($"Leaderboard service on PostgreSQL, {Players} players, {Environment.ProcessorCount} cores; each instance is a "
                          + "process of its own, started as the systemd unit starts it; the instances, the client and the database share this machine.");
        foreach (int instances in new[] { 1, 3 })
        {
            // Each pass gets a new, empty schema, so the run with three instances does not inherit
            // the scores the single instance wrote. The schema is dropped at the end of the pass,
            // after the loop below has stopped the processes that use it.
            await using var schema = await Schema.CreateAsync(server);
            var settings = PostgresSettings(schema.ConnectionString, Unlimited);
            await SeedAsync(settings);
            var processes = await ServiceProcess.StartAsync(instances, settings);
            Console.WriteLine($"== {instances} instance(s) on one database");
            await LadderAsync(processes.Select(p => p.Address).ToArray(), PostgresRates);
            await ConcurrentWritersAsync(processes.Select(p => p.Address).ToArray());
            foreach (var process in processes) process.Dispose();
        }

        Console.WriteLine("== The limits as set in appsettings.json, one instance and three: requests accepted of those sent at once");
        Console.WriteLine("  instances   one device's writes   new devices from one address   reads from one address");
        foreach (int instances in new[] { 1, 3 })
        {
            await using var schema = await Schema.CreateAsync(server);
            // The empty dictionary leaves out the Unlimited overrides, so the service's configured
            // limits apply. Nothing is seeded here, since only the accepted requests are counted.
            var processes = await ServiceProcess.StartAsync(instances, PostgresSettings(schema.ConnectionString, []));
            // With one address, n in ConnectCallback is always 0, so every connection comes from
            // the same client address. With three instances the requests still take turns: of 60
            // writes each instance gets 20, and only a shared count can hold them to one limit.
            using var clients = new Clients(processes.Select(p => p.Address), addresses: 1);
            // One device name with scores rising from 100 to 159, against 40 different names in
            // the next burst, so the first loads the per-device count and the second the count of
            // new devices.
            int device = await AcceptedAsync(clients, 60, i => WriteTarget("same", 100 + i));
            int devices = await AcceptedAsync(clients, 40, i => WriteTarget("new" + i, 10));
            int reads = await AcceptedAsync(clients, 1500, _ => LeaderboardEndpoints.GetTop50Path);
            Console.WriteLine($"  {instances,9} {device,13} of 60 {devices,20} of 40 {reads,22} of 1500");
            foreach (var process in processes) process.Dispose();
        }
    }

    /// <summary>Seeds through a store of its own on the same settings, before the instances start.</summary>
    private static async Task SeedAsync(Dictionary<string, string?> settings)
    {
        // The key goes into a copy, so the caller's settings, which are handed to the child
        // processes next, stay unchanged.
        var withKey = new Dictionary<string, string?>(settings) { ["Leaderboard:WriteKey"] = Key };
        var configuration = new ConfigurationBuilder().AddInMemoryCollection(withKey).Build();
        var services = new ServiceCollection();
        LeaderboardApp.AddStore(services, LeaderboardApp.ReadOptions(configuration), configuration);
        await using var provider = services.BuildServiceProvider();
        var store = provider.GetRequiredService<ILeaderboardStore>();
        // The schema was created empty a moment ago, so the store is initialised before the first
        // write.
        await store.InitializeAsync(CancellationToken.None);
        await SeedAsync(store);
    }

    /// <summary>
    /// Copies the limits before adding the store entries, so Unlimited is not altered. Three
    /// instances can open at most 3 × 60 = 180 connections, leaving 20 of the 200 for the schema
    /// commands and others.
    /// </summary>
    private static Dictionary<string, string?> PostgresSettings(string connectionString, Dictionary<string, string?> limits) =>
        new(limits)
        {
            ["Leaderboard:Store"] = "postgres",
            // Three pools must fit the test server's 200 connections.
            ["ConnectionStrings:Leaderboard"] = connectionString + ";Maximum Pool Size=60",
        };

    /// <summary>
    /// Adds the key and log level to the caller's dictionary. Port 0 lets the system choose a free
    /// port, so an app's real address is known only once StartAsync has completed; Addresses reads
    /// it then.
    /// </summary>
    private static async Task<WebApplication[]> StartAsync(int count, Dictionary<string, string?> settings)
    {
        settings["Leaderboard:WriteKey"] = Key;
        settings["Logging:LogLevel:Default"] = "Warning";
        var apps = new WebApplication[count];
        for (int i = 0; i < count; i++)
        {
            apps[i] = await LeaderboardApp.CreateAsync(["--urls", "http://127.0.0.1:0"], settings);
            await apps[i].StartAsync();
        }
        return apps;
    }

    private static async Task StopAsync(WebApplication[] apps)
    {
        foreach (var app in apps)
        {
            await app.StopAsync();
            await app.DisposeAsync();
        }
    }

    /// <summary>
    /// Writes p0 to p9999 in 20 batches of 500, waiting for each batch so that no more than 500
    /// writes are pending. The fixed seed gives the same scores, 1 to 4999, on each run.
    /// Task.WhenAll enumerates the lazy Select on one thread, so Random is not called concurrently.
    /// </summary>
    private static async Task SeedAsync(ILeaderboardStore store)
    {
        var random = new Random(7);
        foreach (var chunk in Enumerable.Range(0, Players).Chunk(500))
            await Task.WhenAll(chunk.Select(i =>
                store.WriteAsync(new ScoreWrite($"p{i}", $"Player {i}", random.Next(1, 5000), SecretOf($"p{i}"), "192.0.2.1"), CancellationToken.None)));
    }

    /// <summary>
    /// Climbs the rates over one set of connections and stops at the first rate with an error or a
    /// p99 of 50 ms or more. If 4000/s passes and 8000/s has a p99 of 60 ms, it reports 4000 and
    /// does not try 12000; if the first rate already fails, it reports 0.
    /// </summary>
    private static async Task LadderAsync(Uri[] services, int[] rates)
    {
        using var clients = new Clients(services, ClientAddresses);
        Console.WriteLine("Mix: 40 % top list, 30 % one place, 30 % score writes; latency from each request's planned start.");
        // Warm-up: the first requests pay for compiling the service's code.
        await FixedRateAsync(clients, 500, TimeSpan.FromSeconds(2));
        Console.WriteLine("  rate/s   sent   errors   achieved/s    p50 ms    p99 ms    max ms");
        int best = 0;
        foreach (int rate in rates)
        {
            var result = await FixedRateAsync(clients, rate, RunTime);
            Console.WriteLine($"  {rate,6} {result.Sent,6} {result.Errors,8} {result.Achieved,12:F0} {result.P50,9:F2} {result.P99,9:F2} {result.Max,9:F2}");
            if (result.Errors > 0 || result.P99 >= LatencyGoalMs) break;
            best = rate;
        }
        Console.WriteLine($"Highest rate with p99 < {LatencyGoalMs} ms and no error: {best}/s");
    }

    /// <summary>
    /// Achieved is in requests per second; P50, P99 and Max are in milliseconds.
    /// </summary>
    private sealed record RateResult(int Sent, int Errors, double Achieved, double P50, double P99, double Max);

    /// <summary>
    /// Sends on a timetable without waiting for answers, so a slow service faces a growing number
    /// of open requests instead of a slower client. At 1000/s for 5 s that is 5000 requests, number
    /// 250 being due at 250 ms.
    /// </summary>
    private static async Task<RateResult> FixedRateAsync(Clients clients, int rate, TimeSpan length)
    {
        int total = (int)(rate * length.TotalSeconds);
        var latencies = new double[total];
        int errors = 0;
        // Seeding with the rate gives the same sequence of requests whenever that rate is run.
        var random = new Random(rate);
        var inFlight = new List<Task>(total);
        var clock = Stopwatch.StartNew();
        for (int i = 0; i < total; i++)
        {
            double planned = i * 1000.0 / rate;
            // Skipped when the loop is already behind: the request leaves at once and its lateness
            // is part of the latency, which counts from the planned time.
            while (clock.Elapsed.TotalMilliseconds < planned)
            {
                // Sleep may overshoot by a millisecond or more, so it is used only while more than
                // 2 ms remain; the rest is spun away to hit the planned time closely.
                if (planned - clock.Elapsed.TotalMilliseconds > 2) Thread.Sleep(1);
                else Thread.SpinWait(50);
            }
            // Drawn here and not inside the task, because Random is not thread-safe.
            string target = Target(random);
            var client = clients.For(i);
            // The loop has a single i that all its closures would share; the copy gives each task
            // its own slot in latencies.
            int index = i;
            inFlight.Add(Task.Run(async () =>
            {
                bool ok = await SendAsync(client, target) == HttpStatusCode.OK;
                // Failed requests record their latency too, so a timeout shows up in p99 and max.
                // Each task writes a different element and needs no lock, unlike the shared errors
                // counter.
                latencies[index] = clock.Elapsed.TotalMilliseconds - planned;
                if (!ok) Interlocked.Increment(ref errors);
            }));
        }
        await Task.WhenAll(inFlight);
        // Includes the wait for the last answers, so a service that lags shows an achieved rate
        // below the asked one: 5000 requests finished after 6.25 s give 800/s.
        double seconds = clock.Elapsed.TotalSeconds;
        // Percentile and the maximum at latencies[^1] rely on ascending order.
        Array.Sort(latencies);
        return new RateResult(total, errors, total / seconds, Percentile(latencies, 0.50), Percentile(latencies, 0.99), latencies[^1]);
    }

    /// <summary>
    /// Each writer waits for its answer before sending again, so at most 50 writes are open at a
    /// time and the service sets the pace, 10 000 writes in all.
    /// </summary>
    private static async Task ConcurrentWritersAsync(Uri[] services)
    {
        using var clients = new Clients(services, ClientAddresses);
        int failures = 0;
        var clock = Stopwatch.StartNew();
        await Task.WhenAll(Enumerable.Range(0, Writers).Select(w => Task.Run(async () =>
        {
            // Scores run from 5001 to 5200, above the seeded ones. Writers 0, 5, 10 and so on to
            // 45 share the devices shared0 to shared2, so ten writers compete for three rows; the
            // other forty have a device each. Adding s to w below moves a writer to the next
            // instance at each write, so several instances handle the same device.
            for (int s = 1; s <= WritesPerWriter; s++)
            {
                // Each writer climbs its own score, some of them on the same few devices.
                string device = w % 5 == 0 ? "shared" + w % 3 : "writer" + w;
                if (await SendAsync(clients.For(w + s), WriteTarget(device, 5000 + s)) != HttpStatusCode.OK) Interlocked.Increment(ref failures);
            }
        })));
        double seconds = clock.Elapsed.TotalSeconds;
        int writes = Writers * WritesPerWriter;
        Console.WriteLine($"{Writers} writers at once: {writes} writes in {seconds:F2} s ({writes / seconds:F0}/s), {failures} failed.");
    }

    /// <summary>
    /// Task.WhenAll starts the requests one after another without waiting for answers, which makes
    /// them a burst. Only status 200 counts as accepted; a refusal and a transport failure (status
    /// 0) are both left out.
    /// </summary>
    private static async Task<int> AcceptedAsync(Clients clients, int count, Func<int, string> target)
    {
        var statuses = await Task.WhenAll(Enumerable.Range(0, count).Select(i => SendAsync(clients.For(i), target(i))));
        return statuses.Count(s => s == HttpStatusCode.OK);
    }

    /// <summary>
    /// A roll of 0 to 39 reads the top list, 40 to 69 reads one place and 70 to 99 writes, which
    /// gives 40, 30 and 30 %. The devices are seeded ones, and the score of 1 to 5999 can fall
    /// below or above the seeded score.
    /// </summary>
    private static string Target(Random random)
    {
        int roll = random.Next(100);
        if (roll < 40) return LeaderboardEndpoints.GetTop50Path;
        if (roll < 70) return LeaderboardEndpoints.GetScoreAndPositionPath + "?device=p" + random.Next(Players);
        return WriteTarget("p" + random.Next(Players), random.Next(1, 6000));
    }

    /// <summary>
    /// Nothing is escaped here, so a device name must consist of characters that can stand in a
    /// query as they are.
    /// </summary>
    private static string WriteTarget(string device, int score) =>
        $"{LeaderboardEndpoints.SetValuePath}?key={Key}&deviceid={device}&username=Bench%20{device}" +
        $"&score={score.ToString(CultureInfo.InvariantCulture)}&secret={SecretOf(device)}";

    /// <summary>
    /// The 32 hash bytes make 44 Base64 characters, the last a padding sign; without it and with +
    /// and / replaced, the 43 left fit a query unescaped.
    /// </summary>
    private static string SecretOf(string device) =>
        Convert.ToBase64String(SHA256.HashData(Encoding.UTF8.GetBytes(device))).TrimEnd('=').Replace('+', '-').Replace('/', '_');

    /// <summary>
    /// GetAsync buffers the body before it returns, so the measured latency covers the complete
    /// response. HttpClient reports its timeout as TaskCanceledException, which is why that is
    /// caught along with connection errors.
    /// </summary>
    private static async Task<HttpStatusCode> SendAsync(HttpClient client, string target)
    {
        try
        {
            using var response = await client.GetAsync(target);
            await response.Content.ReadAsByteArrayAsync();
            return response.StatusCode;
        }
        catch (Exception e) when (e is HttpRequestException or TaskCanceledException)
        {
            return 0;
        }
    }

    /// <summary>
    /// Takes the element at the rounded-down index q × length of an ascending, non-empty array:
    /// with 5000 values p50 is element 2500 and p99 element 4950. The Min matters only when q
    /// reaches 1.
    /// </summary>
    private static double Percentile(double[] sorted, double q) => sorted[Math.Min(sorted.Length - 1, (int)(q * sorted.Length))];

    private static Uri[] Addresses(WebApplication[] apps) => apps.Select(app => new Uri(app.Urls.First())).ToArray();

    /// <summary>One HTTP client per instance, request i going to instance i mod n, connecting from 127.0.0.2 onwards.</summary>
    private sealed class Clients : IDisposable
    {
        private readonly HttpClient[] clients;
        /// <summary>
        /// Counts connections, not requests, over all the clients of this object.
        /// </summary>
        private int nextAddress;

        public Clients(IEnumerable<Uri> services, int addresses)
        {
            clients = services.Select(service => new HttpClient(new SocketsHttpHandler
            {
                MaxConnectionsPerServer = 512,
                ConnectCallback = async (context, cancel) =>
                {
                    // Runs once per new connection, so a pooled connection keeps its source
                    // address for all its requests and the number of addresses seen grows with the
                    // connections opened.
                    var socket = new Socket(SocketType.Stream, ProtocolType.Tcp) { NoDelay = true };
                    int n = Interlocked.Increment(ref nextAddress) % addresses;
                    // With 200 addresses n runs from 0 to 199 and the last byte from 2 to 201; the
                    // first connection has n = 1 and so ends in 3. From n = 250 on, the third byte
                    // goes up and the last starts again at 2. Port 0 leaves the local port to the
                    // system.
                    socket.Bind(new IPEndPoint(new IPAddress([127, 0, (byte)(n / 250), (byte)(2 + n % 250)]), 0));
                    await socket.ConnectAsync(context.DnsEndPoint, cancel);
                    // The stream owns the socket, so closing the connection closes the socket as
                    // well.
                    return new NetworkStream(socket, ownsSocket: true);
                },
            })
            {
                BaseAddress = service,
                Timeout = RequestLimit,
            }).ToArray();
        }

        public HttpClient For(int request) => clients[request % clients.Length];

        public void Dispose()
        {
            foreach (var client in clients) client.Dispose();
        }
    }

    /// <summary>A schema of its own on the server for one run, dropped afterwards.</summary>
    private sealed class Schema : IAsyncDisposable
    {
        /// <summary>
        /// The connection string as given, without the search path, used to create and drop the
        /// schema.
        /// </summary>
        private readonly string server;
        /// <summary>
        /// The prefix and 32 hex digits make a 41-character name, within PostgreSQL's limit of 63
        /// and valid without quotes.
        /// </summary>
        private readonly string name = "lb_bench_" + Guid.NewGuid().ToString("N");

        private Schema(string server)
        {
            this.server = server;
            // The search path sends the service's unqualified table names to this schema, so the
            // service needs no knowledge of it.
            ConnectionString = new NpgsqlConnectionStringBuilder(server) { SearchPath = name }.ToString();
        }

        public string ConnectionString { get; }

        public static async Task<Schema> CreateAsync(string server)
        {
            var schema = new Schema(server);
            await schema.ExecuteAsync($"CREATE SCHEMA {schema.name}");
            return schema;
        }

        /// <summary>
        /// CASCADE also removes the tables the service created in the schema.
        /// </summary>
        public async ValueTask DisposeAsync() => await ExecuteAsync($"DROP SCHEMA {name} CASCADE");

        /// <summary>
        /// The schema name is part of the SQL text because PostgreSQL takes no parameters for
        /// identifiers.
        /// </summary>
        private async Task ExecuteAsync(string sql)
        {
            await using var connection = new NpgsqlConnection(server);
            await connection.OpenAsync();
            await using var command = new NpgsqlCommand(sql, connection);
            await command.ExecuteNonQueryAsync();
        }
    }
}
