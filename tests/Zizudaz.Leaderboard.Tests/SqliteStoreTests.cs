/*
 * Runs the shared store contract against SQLite, with a new temporary folder for each store or set
 * of settings. A store comes from a running ServiceHost, while settings come without a service.
 */
using Zizudaz.Leaderboard.Storage;

namespace Zizudaz.Leaderboard.Tests;

public sealed class SqliteStoreTests : StoreContract
{
    protected override async Task<(ILeaderboardStore store, IAsyncDisposable owner)> CreateStoreAsync()
    {
        var host = await ServiceHost.StartSqliteAsync();
        // The host is its own owner: disposing it stops the service and deletes its folder.
        return (host.Store, host);
    }

    [Fact] public Task ScoreOnlyRises() => ScoreOnlyRises_NameStillChanges();
    [Fact] public Task Ties() => EqualScores_RankWhoReachedThemFirst();
    [Fact] public Task TopAndPlaces() => TopIsCutAt50_PlacesGoOnBeyond();
    [Fact] public Task Ban() => BannedDevice_CannotWrite_AndLeavesTheRanking();
    [Fact] public Task ConcurrentWriters() => ManyWritersAtOnce_AllLand_AndPlacesAgree();
    [Fact] public Task Moderation() => EachModerationCommand_ChangesOneEntry();

    protected override Task<(Dictionary<string, string?> settings, IAsyncDisposable owner)> CreateSettingsAsync()
    {
        string folder = Path.Combine(Path.GetTempPath(), "zizudaz-lb-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        var settings = ServiceHost.BaseSettings();
        settings["Leaderboard:Store"] = "sqlite";
        // Pooling is off so that closed connections release the file and the folder can be
        // deleted.
        settings["ConnectionStrings:Leaderboard"] = $"Data Source={Path.Combine(folder, "lb.db")};Pooling=False";
        return Task.FromResult<(Dictionary<string, string?>, IAsyncDisposable)>((settings, new Folder(folder)));
    }

    private sealed class Folder(string path) : IAsyncDisposable
    {
        public ValueTask DisposeAsync()
        {
            // A file still in use must not fail a finished test, so the folder is then left
            // behind.
            try { Directory.Delete(path, recursive: true); }
            catch (IOException) { }
            return ValueTask.CompletedTask;
        }
    }
}
