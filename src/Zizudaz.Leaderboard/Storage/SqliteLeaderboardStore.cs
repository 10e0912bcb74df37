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

    public SqliteLeaderboardStore(string connectionString, int newDevicesPerHour = 0, TimeProvider? clock = null)
        : base(newDevicesPerHour, clock ?? TimeProvider.System)
    {
        var builder = new SqliteConnectionStringBuilder(connectionString)
        {
            Pooling = true,
            DefaultTimeout = BusyMilliseconds / 1000,
        };
        this.connectionString = builder.ToString();
    }

    protected override string LockSuffix => "";

    public override async Task InitializeAsync(CancellationToken cancel)
    {
        await using var connection = await OpenAsync(cancel);
        await ExecuteAsync(connection, null, "PRAGMA journal_mode = WAL", cancel);
        await using var transaction = await BeginWriteAsync(connection, cancel);
        await ExecuteAsync(connection, transaction, CommonSchema + """
            CREATE TABLE IF NOT EXISTS lb_sequence (id INTEGER PRIMARY KEY CHECK (id = 1), value INTEGER NOT NULL);
            INSERT OR IGNORE INTO lb_sequence (id, value) VALUES (1, 0);
            """, cancel);
        // Files from before bans kept the score and entries were bound to a secret gain the two columns.
        if (!await HasColumnAsync(connection, transaction, "banned", cancel))
            await ExecuteAsync(connection, transaction, "ALTER TABLE lb_entries ADD COLUMN banned INTEGER NOT NULL DEFAULT 0", cancel);
        if (!await HasColumnAsync(connection, transaction, "secret", cancel))
            await ExecuteAsync(connection, transaction, "ALTER TABLE lb_entries ADD COLUMN secret BLOB", cancel);
        await ExecuteAsync(connection, transaction, MarkOldBansSql, cancel);
        await transaction.CommitAsync(cancel);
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

    private static async Task<bool> HasColumnAsync(DbConnection connection, DbTransaction transaction, string column,
        CancellationToken cancel)
    {
        await using var command = Command(connection, transaction,
            "SELECT COUNT(*) FROM pragma_table_info('lb_entries') WHERE name = @column", ("column", column));
        return Convert.ToInt64(await command.ExecuteScalarAsync(cancel)) > 0;
    }
}
