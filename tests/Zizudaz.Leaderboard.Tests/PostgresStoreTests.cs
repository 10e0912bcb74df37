/*
 * Runs the shared store contract against PostgreSQL and adds tests in which several service
 * instances work on one database at once. Each test gets a fresh schema, so tests do not see each
 * other's rows. The multi-instance tests start their hosts in parallel on the same connection
 * string, spread requests over them by index, and then check results that hold only if the
 * instances share ranking and limits. In all of them the hosts are stopped before the schema is
 * dropped.
 */
using System.Net;
using Zizudaz.Leaderboard.Storage;

namespace Zizudaz.Leaderboard.Tests;

public sealed class PostgresStoreTests : StoreContract
{
    protected override async Task<(ILeaderboardStore store, IAsyncDisposable owner)> CreateStoreAsync()
    {
        var schema = await PostgresSchema.CreateAsync();
        var host = await ServiceHost.StartPostgresAsync(schema.ConnectionString);
        // The caller gets one owner for both resources, so a single dispose stops the service and
        // then drops the schema.
        return (host.Store, new Owners(host, schema));
    }

    /// <summary>
    /// These one-line wrappers run the inherited contract methods under PostgresFact, so they are
    /// skipped when no connection string is set.
    /// </summary>
    [PostgresFact] public Task ScoreOnlyRises() => ScoreOnlyRises_NameStillChanges();
    [PostgresFact] public Task Ties() => EqualScores_RankWhoReachedThemFirst();
    [PostgresFact] public Task TopAndPlaces() => TopIsCutAt50_PlacesGoOnBeyond();
    [PostgresFact] public Task Ban() => BannedDevice_CannotWrite_AndLeavesTheRanking();
    [PostgresFact] public Task ConcurrentWriters() => ManyWritersAtOnce_AllLand_AndPlacesAgree();
    [PostgresFact] public Task Moderation() => EachModerationCommand_ChangesOneEntry();

    /// <summary>
    /// Hands out settings without starting a service; the schema alone is the owner, so whatever is
    /// started on these settings must be stopped before it is disposed.
    /// </summary>
    protected override async Task<(Dictionary<string, string?> settings, IAsyncDisposable owner)> CreateSettingsAsync()
    {
        var schema = await PostgresSchema.CreateAsync();
        var settings = ServiceHost.BaseSettings();
        settings["Leaderboard:Store"] = "postgres";
        settings["ConnectionStrings:Leaderboard"] = schema.ConnectionString;
        return (settings, schema);
    }

    [PostgresFact]
    public async Task TwoInstancesOnOneDatabase_ShareOneRanking()
    {
        await using var schema = await PostgresSchema.CreateAsync();
        // Both start at once: creating the tables twice side by side must not fail either.
        var hosts = await Task.WhenAll(ServiceHost.StartPostgresAsync(schema.ConnectionString),
            ServiceHost.StartPostgresAsync(schema.ConnectionString));
        // Locals are disposed in reverse order: b, then a, then the schema declared above them.
        await using var a = hosts[0];
        await using var b = hosts[1];

        // The same new devices written through both instances at once: one entry each, the higher score kept.
        await Task.WhenAll(Enumerable.Range(0, 40).Select(i => (i % 2 == 0 ? a : b).WriteAsync($"d{i / 2}", "P", 10 + i)));
        // Device d0 is sent 10 through a and 11 through b, and d19 is sent 48 and 49. Whichever
        // arrives first, the higher must stay, so d19 leads with 49 and d0 is last of 20 with 11.
        var (_, top) = await b.GetAsync(LeaderboardEndpoints.GetTop50Path);
        var rows = top.Split("[endl]", StringSplitOptions.RemoveEmptyEntries);
        Assert.Equal(20, rows.Length);
        Assert.Equal("d19[delim]P[delim]49", rows[0]);
        var (_, place) = await a.GetAsync(LeaderboardEndpoints.GetScoreAndPositionPath + "?device=d0");
        Assert.Equal("d0[delim]P[delim]11[delim]20", place);
    }

    [PostgresFact]
    public async Task ThreeInstances_WrittenToAtOnce_AgreeOnEveryRankAndPlace()
    {
        await using var schema = await PostgresSchema.CreateAsync();
        var hosts = await Task.WhenAll(Enumerable.Range(0, 3).Select(_ => ServiceHost.StartPostgresAsync(schema.ConnectionString)));
        try
        {
            // 30 players, each climbing through 8 scores, every write sent to one of the three in turn, all at once.
            await Task.WhenAll(Enumerable.Range(0, 30).Select(p => Task.Run(async () =>
            {
                // One player's writes follow each other, but p + s moves each to the next
                // instance, so every score must build on one written elsewhere. The players
                // themselves run side by side.
                for (int s = 1; s <= 8; s++)
                    Assert.Equal(HttpStatusCode.OK, (await hosts[(p + s) % 3].WriteAsync($"p{p}", $"P{p}", p * 10 + s)).status);
            })));

            var tops = await Task.WhenAll(hosts.Select(h => h.GetAsync(LeaderboardEndpoints.GetTop50Path)));
            // Final scores are p * 10 + 8, from 298 for p29 down to 8 for p0, with no ties. Thirty
            // players fit in the top 50, so the whole list can be compared.
            string expected = string.Concat(Enumerable.Range(0, 30).Reverse().Select(p => $"p{p}[delim]P{p}[delim]{p * 10 + 8}[endl]"));
            Assert.All(tops, top => Assert.Equal(expected, top.text));
            // Player p has 29 - p players above, which gives place 30 - p: p29 is first and p0 is
            // thirtieth.
            for (int p = 0; p < 30; p++)
                Assert.Equal($"p{p}[delim]P{p}[delim]{p * 10 + 8}[delim]{30 - p}",
                    (await hosts[p % 3].GetAsync($"{LeaderboardEndpoints.GetScoreAndPositionPath}?device=p{p}")).text);
        }
        finally
        {
            // Runs before the schema's own disposal at the end of the method, also when an
            // assertion failed.
            foreach (var host in hosts) await host.DisposeAsync();
        }
    }

    [PostgresFact]
    public async Task ThreeInstances_CountTheLimitsTogether()
    {
        await using var schema = await PostgresSchema.CreateAsync();
        // Time stands still, so no bucket refills while the test runs.
        var clock = new ManualClock(new DateTimeOffset(2027, 1, 3, 20, 0, 0, TimeSpan.Zero));
        (string, string)[] limits =
        [
            ("Leaderboard:RateLimits:DeviceWriteBurst", "4"), ("Leaderboard:RateLimits:NewDevicesPerAddressPerHour", "6"),
            ("Leaderboard:RateLimits:AddressReadBurst", "10"),
        ];
        var hosts = await Task.WhenAll(Enumerable.Range(0, 3).Select(_ => ServiceHost.StartPostgresAsync(schema.ConnectionString, clock, limits)));
        try
        {
            // Sends count requests at once, request i to instance i % 3, and returns how many were
            // answered OK. Which ones pass is left open; only the number is fixed.
            async Task<int> Accepted(int count, Func<int, ServiceHost, Task<HttpStatusCode>> send) =>
                (await Task.WhenAll(Enumerable.Range(0, count).Select(i => send(i, hosts[i % 3])))).Count(s => s == HttpStatusCode.OK);

            // One device, 12 writes spread over the three: 4 in all, not 4 each.
            Assert.Equal(4, await Accepted(12, async (i, h) => (await h.WriteAsync("one", "O", i + 1)).status));
            // 18 new devices from one address: 6 in all (the device above was the first).
            Assert.Equal(5, await Accepted(18, async (i, h) => (await h.WriteAsync($"new{i}", "N", 5)).status));
            // 30 reads: 10 in all.
            Assert.Equal(10, await Accepted(30, async (i, h) => (await h.GetAsync(LeaderboardEndpoints.GetTop50Path)).status));
        }
        finally
        {
            foreach (var host in hosts) await host.DisposeAsync();
        }
    }

    /// <summary>
    /// Disposes the host first, since dropping the schema first would take the tables from a
    /// service that is still running.
    /// </summary>
    private sealed class Owners(IAsyncDisposable host, IAsyncDisposable schema) : IAsyncDisposable
    {
        public async ValueTask DisposeAsync()
        {
            await host.DisposeAsync();
            await schema.DisposeAsync();
        }
    }
}
