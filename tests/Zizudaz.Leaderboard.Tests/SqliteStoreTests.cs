/*
 * Runs the shared store tests of StoreContract against SQLite, each on a service host with a
 * database file of its own.
 */
using Zizudaz.Leaderboard.Storage;

namespace Zizudaz.Leaderboard.Tests;

public sealed class SqliteStoreTests : StoreContract
{
    protected override async Task<(ILeaderboardStore store, IAsyncDisposable owner)> CreateStoreAsync()
    {
        var host = await ServiceHost.StartSqliteAsync();
        // The host is its own owner: disposing it stops the service and then deletes the folder
        // with the database.
        return (host.Store, host);
    }

    [Fact] public Task ScoreOnlyRises() => ScoreOnlyRises_NameStillChanges();
    [Fact] public Task Ties() => EqualScores_RankWhoReachedThemFirst();
    [Fact] public Task TopAndPlaces() => TopIsCutAt50_PlacesGoOnBeyond();
    [Fact] public Task Ban() => BannedDevice_CannotWrite_AndLeavesTheRanking();
    [Fact] public Task ConcurrentWriters() => ManyWritersAtOnce_AllLand_AndPlacesAgree();
}
