using System.Data.Common;
using Npgsql;
using Zizudaz.Leaderboard.Limits;

namespace Zizudaz.Leaderboard.Storage;

/// <summary>
/// One PostgreSQL database shared by several service instances. A write locks the device's row
/// (SELECT … FOR UPDATE); two first writes of one device racing to insert make one of them retry.
/// "reached" comes from a sequence, so it is ordered across instances whatever their clocks say.
/// </summary>
public sealed class PostgresLeaderboardStore : SqlLeaderboardStore, IAsyncDisposable
{
    private const string UniqueViolation = "23505";

    // Any fixed number: it names the lock that lets only one instance create the tables at a time.
    private const long SchemaLockId = 0x5A1D_0DA2;

    public PostgresLeaderboardStore(string connectionString, int newDevicesPerHour = 0, TimeProvider? clock = null)
        : base(newDevicesPerHour, clock ?? TimeProvider.System) =>
        DataSource = NpgsqlDataSource.Create(connectionString);

    /// <summary>The pool of connections, shared with the request limits that count in this database.</summary>
    internal NpgsqlDataSource DataSource { get; }

    protected override string LockSuffix => " FOR UPDATE";

    public override async Task InitializeAsync(CancellationToken cancel)
    {
        await using var connection = await OpenAsync(cancel);
        await using var transaction = await connection.BeginTransactionAsync(cancel);
        await ExecuteAsync(connection, transaction, "SELECT pg_advisory_xact_lock(@id)", cancel, ("id", SchemaLockId));
        await ExecuteAsync(connection, transaction, CommonSchema + """
            CREATE SEQUENCE IF NOT EXISTS lb_reached;
            ALTER TABLE lb_entries ADD COLUMN IF NOT EXISTS banned INTEGER NOT NULL DEFAULT 0;
            ALTER TABLE lb_entries ADD COLUMN IF NOT EXISTS secret BYTEA;
            """ + PostgresRequestLimiter.Schema, cancel);
        await ExecuteAsync(connection, transaction, MarkOldBansSql, cancel);
        await transaction.CommitAsync(cancel);
    }

    public override async Task<WriteOutcome> WriteAsync(ScoreWrite write, CancellationToken cancel)
    {
        try
        {
            return await base.WriteAsync(write, cancel);
        }
        catch (PostgresException e) when (e.SqlState == UniqueViolation)
        {
            // Another instance inserted this device between our read and our insert; its row is there now.
            return await base.WriteAsync(write, cancel);
        }
    }

    public override async Task<bool> BanAsync(string device, CancellationToken cancel)
    {
        try
        {
            return await base.BanAsync(device, cancel);
        }
        catch (PostgresException e) when (e.SqlState == UniqueViolation)
        {
            return await base.BanAsync(device, cancel);
        }
    }

    protected override async Task<DbConnection> OpenAsync(CancellationToken cancel) =>
        await DataSource.OpenConnectionAsync(cancel);

    protected override async Task<DbTransaction> BeginWriteAsync(DbConnection connection, CancellationToken cancel) =>
        await connection.BeginTransactionAsync(cancel);

    protected override async Task<long> NextReachedAsync(DbConnection connection, DbTransaction transaction,
        CancellationToken cancel)
    {
        await using var command = Command(connection, transaction, "SELECT nextval('lb_reached')");
        return Convert.ToInt64(await command.ExecuteScalarAsync(cancel));
    }

    public ValueTask DisposeAsync() => DataSource.DisposeAsync();
}
