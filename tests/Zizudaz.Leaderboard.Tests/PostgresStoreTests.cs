/*
 * Runs the shared store tests against PostgreSQL and adds one in which two service instances write
 * to the same database. CreateStoreAsync gives each inherited test a schema and a service host of
 * its own, and the store it hands out is the one inside that host. The one-line test methods only
 * put the PostgresFact attribute on the protected bodies in StoreContract.
 */
using Zizudaz.Leaderboard.Storage;

namespace Zizudaz.Leaderboard.Tests;

public sealed class PostgresStoreTests : StoreContract
{
    protected override async Task<(ILeaderboardStore store, IAsyncDisposable owner)> CreateStoreAsync()
    {
        var schema = await PostgresSchema.CreateAsync();
        var host = await ServiceHost.StartPostgresAsync(schema.ConnectionString);
        return (host.Store, new Owners(host, schema));
    }

    [PostgresFact] public Task ScoreOnlyRises() => ScoreOnlyRises_NameStillChanges();
    [PostgresFact] public Task Ties() => EqualScores_RankWhoReachedThemFirst();
    [PostgresFact] public Task TopAndPlaces() => TopIsCutAt50_PlacesGoOnBeyond();
    [PostgresFact] public Task Ban() => BannedDevice_CannotWrite_AndLeavesTheRanking();
    [PostgresFact] public Task ConcurrentWriters() => ManyWritersAtOnce_AllLand_AndPlacesAgree();

    [PostgresFact]
    public async Task TwoInstancesOnOneDatabase_ShareOneRanking()
    {
        await using var schema = await PostgresSchema.CreateAsync();
        // Both start at once: creating the tables twice side by side must not fail either.
        var hosts = await Task.WhenAll(ServiceHost.StartPostgresAsync(schema.ConnectionString),
            ServiceHost.StartPostgresAsync(schema.ConnectionString));
        await using var a = hosts[0];
        await using var b = hosts[1];

        // The same new devices written through both instances at once: one entry each, the higher score kept.
        await Task.WhenAll(Enumerable.Range(0, 40).Select(i => (i % 2 == 0 ? a : b).WriteAsync($"d{i / 2}", "P", 10 + i)));
        // Device d19 was sent 48 through one instance and 49 through the other, d0 was sent 10 and
        // 11, so 49 must lead and 11 must stand in place 20.
        var (_, top) = await b.GetAsync(LeaderboardEndpoints.GetTop50Path);
        var rows = top.Split("[endl]", StringSplitOptions.RemoveEmptyEntries);
        Assert.Equal(20, rows.Length);
        Assert.Equal("d19[delim]P[delim]49", rows[0]);
        var (_, place) = await a.GetAsync(LeaderboardEndpoints.GetScoreAndPositionPath + "?device=d0");
        Assert.Equal("d0[delim]P[delim]11[delim]20", place);
    }

    private sealed class Owners(IAsyncDisposable host, IAsyncDisposable schema) : IAsyncDisposable
    {
        public async ValueTask DisposeAsync()
        {
            // The host stops first, because its service works on the tables that dropping the
            // schema removes.
            await host.DisposeAsync();
            await schema.DisposeAsync();
        }
    }
}
