using System.Data.Common;
using Microsoft.Data.Sqlite;

namespace Zizudaz.Leaderboard.Storage;

/// <summary>
/// One SQLite file for a single instance. WAL lets readers go on while one writer writes; writes begin
/// IMMEDIATE so the write lock is taken before the read (a deferred read-then-write fails with
/// "database is locked" under load instead of waiting), and the busy timeout makes a writer wait its turn.
/// </summary>
public sealed class SqliteLeaderboardStore : SqlLeaderboardStore
{
    private const int BusyMilliseconds = 10_000;
    private readonly string connectionString;

    public SqliteLeaderboardStore(string connectionString)
    {
        var builder = new SqliteConnectionStringBuilder(connectionString)
        {
            Pooling = true,
            DefaultTimeout = BusyMilliseconds / 1000,
        };
        this.connectionString = builder.ToString();
    }

    protected override string LockedScoreSql => "SELECT score FROM lb_entries WHERE device = @device";

    public override async Task InitializeAsync(CancellationToken cancel)
    {
        await using var connection = await OpenAsync(cancel);
        await ExecuteAsync(connection, null, "PRAGMA journal_mode = WAL", cancel);
        await ExecuteAsync(connection, null, CommonSchema + """
            CREATE TABLE IF NOT EXISTS lb_sequence (id INTEGER PRIMARY KEY CHECK (id = 1), value INTEGER NOT NULL);
            INSERT OR IGNORE INTO lb_sequence (id, value) VALUES (1, 0);
            """, cancel);
    }

    protected override async Task<DbConnection> OpenAsync(CancellationToken cancel)
    {
        var connection = new SqliteConnection(connectionString);
        await connection.OpenAsync(cancel);
        // WAL keeps the file consistent with NORMAL; a power cut may lose the last writes, never the file.
        await ExecuteAsync(connection, null, $"PRAGMA busy_timeout = {BusyMilliseconds}; PRAGMA synchronous = NORMAL", cancel);
        return connection;
    }

    protected override Task<DbTransaction> BeginWriteAsync(DbConnection connection, CancellationToken cancel) =>
        Task.FromResult<DbTransaction>(((SqliteConnection)connection).BeginTransaction(deferred: false));

    protected override async Task<long> NextReachedAsync(DbConnection connection, DbTransaction transaction,
        CancellationToken cancel)
    {
        await using var command = Command(connection, transaction,
            "UPDATE lb_sequence SET value = value + 1 WHERE id = 1 RETURNING value");
        return Convert.ToInt64(await command.ExecuteScalarAsync(cancel));
    }
}
