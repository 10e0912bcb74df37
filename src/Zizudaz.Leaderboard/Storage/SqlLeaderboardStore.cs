using System.Data.Common;
using Zizudaz.Leaderboard.Protocol;

namespace Zizudaz.Leaderboard.Storage;

/// <summary>
/// The SQL both databases share. Entries sit in "lb_entries" with a ranking index on (score desc, reached);
/// "reached" is a counter drawn whenever a score rises, so among equal scores the earlier one ranks higher.
/// "lb_score_totals" counts the ranked (not banned) players at each score, so a place is the sum of the
/// players at higher scores (a few rows, one per level) plus the earlier players at the same score (an index
/// range), without walking every entry. "secret" holds the salt and hash of the installation secret an entry
/// is bound to. "lb_new_devices" counts the entries each address made per hour. Only parameterised statements.
/// </summary>
public abstract class SqlLeaderboardStore : ILeaderboardStore
{
    public const string BannedName = "[BANNED]";
    private const int HourSeconds = 3600;

    protected const string CommonSchema = """
        CREATE TABLE IF NOT EXISTS lb_entries (
            device TEXT PRIMARY KEY,
            name TEXT NOT NULL,
            score INTEGER NOT NULL,
            reached BIGINT NOT NULL);
        CREATE INDEX IF NOT EXISTS lb_entries_rank ON lb_entries (score DESC, reached ASC);
        CREATE TABLE IF NOT EXISTS lb_score_totals (
            score INTEGER PRIMARY KEY,
            players BIGINT NOT NULL);
        CREATE TABLE IF NOT EXISTS lb_new_devices (
            address TEXT NOT NULL,
            hour BIGINT NOT NULL,
            created INTEGER NOT NULL,
            PRIMARY KEY (address, hour));
        """;

    /// <summary>Entries banned before the "banned" column existed carry score -1; they stay banned.</summary>
    protected const string MarkOldBansSql = "UPDATE lb_entries SET banned = 1 WHERE score = -1 AND banned = 0";

    private const string Shown = """
        device, CASE WHEN banned = 1 THEN '[BANNED]' ELSE name END, CASE WHEN banned = 1 THEN -1 ELSE score END
        """;

    private static readonly string FindSql = $"SELECT {Shown} FROM lb_entries WHERE device = @device";

    private const string PlaceSql = """
        SELECT e.device, e.name, e.score,
            1 + COALESCE((SELECT SUM(t.players) FROM lb_score_totals t WHERE t.score > e.score), 0)
              + (SELECT COUNT(*) FROM lb_entries o WHERE o.score = e.score AND o.reached < e.reached AND o.banned = 0)
        FROM (SELECT device, reached, CASE WHEN banned = 1 THEN '[BANNED]' ELSE name END AS name,
                     CASE WHEN banned = 1 THEN -1 ELSE score END AS score
              FROM lb_entries WHERE device = @device) e
        """;

    private static readonly string TopSql = $"""
        SELECT {Shown} FROM lb_entries WHERE banned = 0 AND score > 0
        ORDER BY score DESC, reached ASC LIMIT @count
        """;

    private const string LockedSql = "SELECT score, banned, secret FROM lb_entries WHERE device = @device";

    /// <summary>
    /// The first player at a score creates its row with 1 and later ones add to it. Doing this in
    /// one statement spares a separate check for the row.
    /// </summary>
    private const string AddToTotalSql = """
        INSERT INTO lb_score_totals (score, players) VALUES (@score, 1)
        ON CONFLICT (score) DO UPDATE SET players = lb_score_totals.players + 1
        """;

    /// <summary>
    /// A total that falls to 0 keeps its row; it adds nothing to the sum in PlaceSql, and
    /// AddToTotalSql can raise it again.
    /// </summary>
    private const string TakeFromTotalSql = "UPDATE lb_score_totals SET players = players - 1 WHERE score = @score";

    private const string CountNewDeviceSql = """
        INSERT INTO lb_new_devices (address, hour, created) VALUES (@address, @hour, 1)
        ON CONFLICT (address, hour) DO UPDATE SET created = lb_new_devices.created + 1
        RETURNING created
        """;

    private readonly int newDevicesPerHour;

    /// <param name="newDevicesPerHour">New entries one address may make per hour; 0 for no limit.</param>
    /// <param name="clock">The hours of that limit.</param>
    protected SqlLeaderboardStore(int newDevicesPerHour, TimeProvider clock)
    {
        this.newDevicesPerHour = newDevicesPerHour;
        Clock = clock;
    }

    protected TimeProvider Clock { get; }

    public abstract Task InitializeAsync(CancellationToken cancel);

    /// <summary>A fresh open connection; one per operation, the driver pools them.</summary>
    protected abstract Task<DbConnection> OpenAsync(CancellationToken cancel);

    /// <summary>A transaction that already holds the write lock it needs for read-then-write.</summary>
    protected abstract Task<DbTransaction> BeginWriteAsync(DbConnection connection, CancellationToken cancel);

    /// <summary>Appended to the read of one entry inside a write, to lock its row where the database locks rows.</summary>
    protected abstract string LockSuffix { get; }

    /// <summary>Draws the next "reached" number.</summary>
    protected abstract Task<long> NextReachedAsync(DbConnection connection, DbTransaction transaction, CancellationToken cancel);

    public async Task PingAsync(CancellationToken cancel)
    {
        await using var connection = await OpenAsync(cancel);
        await using var command = Command(connection, null, "SELECT COUNT(*) FROM lb_score_totals WHERE score = 0");
        await command.ExecuteScalarAsync(cancel);
    }

    public async Task<LeaderboardEntry?> FindAsync(string device, CancellationToken cancel)
    {
        await using var connection = await OpenAsync(cancel);
        await using var command = Command(connection, null, FindSql, ("device", device));
        await using var reader = await command.ExecuteReaderAsync(cancel);
        return await reader.ReadAsync(cancel) ? ReadEntry(reader) : null;
    }

    public async Task<PlacedEntry?> FindWithPlaceAsync(string device, CancellationToken cancel)
    {
        await using var connection = await OpenAsync(cancel);
        await using var command = Command(connection, null, PlaceSql, ("device", device));
        await using var reader = await command.ExecuteReaderAsync(cancel);
        if (!await reader.ReadAsync(cancel)) return null;
        // The databases hand the computed place back in different numeric types, so it goes
        // through Int64 and is then capped to fit the record's int.
        return new PlacedEntry(ReadEntry(reader), (int)Math.Min(int.MaxValue, Convert.ToInt64(reader.GetValue(3))));
    }

    public async Task<IReadOnlyList<LeaderboardEntry>> TopAsync(int count, CancellationToken cancel)
    {
        await using var connection = await OpenAsync(cancel);
        await using var command = Command(connection, null, TopSql, ("count", count));
        await using var reader = await command.ExecuteReaderAsync(cancel);
        var entries = new List<LeaderboardEntry>(count);
        while (await reader.ReadAsync(cancel)) entries.Add(ReadEntry(reader));
        return entries;
    }

    public virtual async Task<WriteOutcome> WriteAsync(ScoreWrite write, CancellationToken cancel)
    {
        await using var connection = await OpenAsync(cancel);
        // Every early return below leaves the transaction uncommitted: disposing it rolls back.
        await using var transaction = await BeginWriteAsync(connection, cancel);
        var old = await LockedAsync(connection, transaction, write.Device, cancel);
        if (old is { Banned: true }) return WriteOutcome.Banned;
        if (old is { Secret: { } bound } && !InstallSecret.Matches(write.Secret, bound)) return WriteOutcome.WrongSecret;
        // An entry made before secrets existed is bound by the first write that brings one.
        byte[] secret = old?.Secret ?? InstallSecret.Protect(write.Secret);

        if (old == null)
        {
            if (!await CountNewDeviceAsync(connection, transaction, write.Address, cancel)) return WriteOutcome.TooManyNewDevices;
            long reached = await NextReachedAsync(connection, transaction, cancel);
            await ExecuteAsync(connection, transaction,
                "INSERT INTO lb_entries (device, name, score, reached, secret) VALUES (@device, @name, @score, @reached, @secret)",
                cancel, ("device", write.Device), ("name", write.Name), ("score", write.Score), ("reached", reached), ("secret", secret));
            await ExecuteAsync(connection, transaction, AddToTotalSql, cancel, ("score", write.Score));
        }
        else if (write.Score > old.Score)
        {
            long reached = await NextReachedAsync(connection, transaction, cancel);
            await ExecuteAsync(connection, transaction,
                "UPDATE lb_entries SET name = @name, score = @score, reached = @reached, secret = @secret WHERE device = @device",
                cancel, ("device", write.Device), ("name", write.Name), ("score", write.Score), ("reached", reached), ("secret", secret));
            // Lower score first: every write locks the totals in rising order, so two writes cannot deadlock.
            await ExecuteAsync(connection, transaction, TakeFromTotalSql, cancel, ("score", old.Score));
            await ExecuteAsync(connection, transaction, AddToTotalSql, cancel, ("score", write.Score));
        }
        else
        {
            await ExecuteAsync(connection, transaction, "UPDATE lb_entries SET name = @name, secret = @secret WHERE device = @device",
                cancel, ("device", write.Device), ("name", write.Name), ("secret", secret));
        }
        await transaction.CommitAsync(cancel);
        return WriteOutcome.Saved;
    }

    public virtual async Task<bool> BanAsync(string device, CancellationToken cancel)
    {
        await using var connection = await OpenAsync(cancel);
        await using var transaction = await BeginWriteAsync(connection, cancel);
        var old = await LockedAsync(connection, transaction, device, cancel);
        if (old is { Banned: true }) return false;
        if (old == null)
        {
            // Banned before it ever wrote: a placeholder that holds the ban and no score.
            await ExecuteAsync(connection, transaction,
                "INSERT INTO lb_entries (device, name, score, reached, banned) VALUES (@device, @name, @score, 0, 1)",
                cancel, ("device", device), ("name", BannedName), ("score", LeaderboardEntry.BannedScore));
        }
        else
        {
            await ExecuteAsync(connection, transaction, "UPDATE lb_entries SET banned = 1 WHERE device = @device", cancel, ("device", device));
            await ExecuteAsync(connection, transaction, TakeFromTotalSql, cancel, ("score", old.Score));
        }
        await transaction.CommitAsync(cancel);
        return true;
    }

    public async Task<bool> UnbanAsync(string device, CancellationToken cancel)
    {
        await using var connection = await OpenAsync(cancel);
        await using var transaction = await BeginWriteAsync(connection, cancel);
        var old = await LockedAsync(connection, transaction, device, cancel);
        if (old is not { Banned: true }) return false;
        if (old.Score < 1)
        {
            // Nothing to give back (banned before it scored, or by an older version that kept no score).
            await ExecuteAsync(connection, transaction, "DELETE FROM lb_entries WHERE device = @device", cancel, ("device", device));
        }
        else
        {
            await ExecuteAsync(connection, transaction, "UPDATE lb_entries SET banned = 0 WHERE device = @device", cancel, ("device", device));
            await ExecuteAsync(connection, transaction, AddToTotalSql, cancel, ("score", old.Score));
        }
        await transaction.CommitAsync(cancel);
        return true;
    }

    public async Task<bool> ResetNameAsync(string device, CancellationToken cancel)
    {
        await using var connection = await OpenAsync(cancel);
        await using var command = Command(connection, null, "UPDATE lb_entries SET name = @name WHERE device = @device",
            ("device", device), ("name", LeaderboardEntry.ResetName));
        return await command.ExecuteNonQueryAsync(cancel) > 0;
    }

    public async Task<bool> RemoveAsync(string device, CancellationToken cancel)
    {
        await using var connection = await OpenAsync(cancel);
        await using var transaction = await BeginWriteAsync(connection, cancel);
        var old = await LockedAsync(connection, transaction, device, cancel);
        if (old == null) return false;
        await ExecuteAsync(connection, transaction, "DELETE FROM lb_entries WHERE device = @device", cancel, ("device", device));
        if (!old.Banned) await ExecuteAsync(connection, transaction, TakeFromTotalSql, cancel, ("score", old.Score));
        await transaction.CommitAsync(cancel);
        return true;
    }

    public async Task PurgeAsync(CancellationToken cancel)
    {
        await using var connection = await OpenAsync(cancel);
        await ExecuteAsync(connection, null, "DELETE FROM lb_new_devices WHERE hour < @hour", cancel, ("hour", CurrentHour().hour - 1));
    }

    /// <summary>
    /// Counts one more new device for the address and says whether it stays within the hourly limit. The
    /// window slides: this hour's count plus the last hour's, weighted by how much of it still lies within the
    /// last 60 minutes. The upsert locks the address's row, so two instances cannot both take the last place.
    /// </summary>
    private async Task<bool> CountNewDeviceAsync(DbConnection connection, DbTransaction transaction, string address,
        CancellationToken cancel)
    {
        if (newDevicesPerHour <= 0) return true;
        var (hour, passed) = CurrentHour();
        long created;
        await using (var command = Command(connection, transaction, CountNewDeviceSql, ("address", address), ("hour", hour)))
            created = Convert.ToInt64(await command.ExecuteScalarAsync(cancel));
        long before;
        await using (var command = Command(connection, transaction,
            "SELECT created FROM lb_new_devices WHERE address = @address AND hour = @hour", ("address", address), ("hour", hour - 1)))
            before = Convert.ToInt64(await command.ExecuteScalarAsync(cancel) ?? 0L);
        return created + before * (1.0 - passed) <= newDevicesPerHour;
    }

    /// <summary>The hour number since 1970 and how much of it has passed (0 to 1).</summary>
    private (long hour, double passed) CurrentHour()
    {
        long seconds = Clock.GetUtcNow().ToUnixTimeSeconds();
        return (seconds / HourSeconds, seconds % HourSeconds / (double)HourSeconds);
    }

    /// <summary>
    /// The caller disposes the command. Parameter names come without the @ that the SQL text uses,
    /// and reads outside a transaction pass null for it.
    /// </summary>
    protected static DbCommand Command(DbConnection connection, DbTransaction? transaction, string sql,
        params (string name, object value)[] parameters)
    {
        var command = connection.CreateCommand();
        command.CommandText = sql;
        command.Transaction = transaction;
        foreach (var (parameterName, value) in parameters)
        {
            var parameter = command.CreateParameter();
            parameter.ParameterName = parameterName;
            parameter.Value = value;
            command.Parameters.Add(parameter);
        }
        return command;
    }

    /// <summary>
    /// The affected row count is dropped, so an UPDATE that matches no row passes silently.
    /// </summary>
    protected static async Task ExecuteAsync(DbConnection connection, DbTransaction? transaction, string sql,
        CancellationToken cancel, params (string name, object value)[] parameters)
    {
        await using var command = Command(connection, transaction, sql, parameters);
        await command.ExecuteNonQueryAsync(cancel);
    }

    private sealed record Locked(int Score, bool Banned, byte[]? Secret);

    private async Task<Locked?> LockedAsync(DbConnection connection, DbTransaction transaction, string device,
        CancellationToken cancel)
    {
        await using var command = Command(connection, transaction, LockedSql + LockSuffix, ("device", device));
        await using var reader = await command.ExecuteReaderAsync(cancel);
        if (!await reader.ReadAsync(cancel)) return null;
        return new Locked(Convert.ToInt32(reader.GetValue(0)), Convert.ToInt32(reader.GetValue(1)) != 0,
            reader.IsDBNull(2) ? null : (byte[])reader.GetValue(2));
    }

    /// <summary>
    /// Reads by position, so each SELECT used with it must begin with device, name, score; PlaceSql
    /// puts the place after them, at index 3.
    /// </summary>
    private static LeaderboardEntry ReadEntry(DbDataReader reader) =>
        new(reader.GetString(0), reader.GetString(1), Convert.ToInt32(reader.GetValue(2)));
}
