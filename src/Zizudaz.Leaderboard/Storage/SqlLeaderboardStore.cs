/*
 * Keeps the leaderboard through ADO.NET's base classes, leaving the connection, the write
 * transaction, the locked read and the counter to the derived store. Each operation opens its own
 * connection, and the schema from InitializeAsync must exist first. Writes and bans read the
 * device's score under the transaction, change the entry and the matching total, then commit. That
 * keeps one invariant: a score's total equals the number of entries holding it, with banned
 * entries counted nowhere. Leaving before the commit rolls everything back when the transaction is
 * disposed.
 */
using System.Data.Common;

namespace Zizudaz.Leaderboard.Storage;

/// <summary>
/// The SQL both databases share. Entries sit in "lb_entries" with a ranking index on (score desc, reached);
/// "reached" is a counter drawn whenever a score rises, so among equal scores the earlier one ranks higher.
/// "lb_score_totals" counts the players at each score, so a place is the sum of the players at higher
/// scores (a few rows, one per level) plus the earlier players at the same score (an index range), without
/// walking every entry. Only parameterised statements.
/// </summary>
public abstract class SqlLeaderboardStore : ILeaderboardStore
{
    /// <summary>
    /// Only a label: a ban is recognised by its score of -1, so a player who picks this name is not
    /// banned by it.
    /// </summary>
    public const string BannedName = "[BANNED]";

    /// <summary>
    /// Derived stores append their own statements straight after this text, so it must end with a
    /// semicolon. IF NOT EXISTS makes a rerun harmless, but it also means that a column changed
    /// here does not reach a table that already exists.
    /// </summary>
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
        """;

    private const string FindSql = "SELECT device, name, score FROM lb_entries WHERE device = @device";

    /// <summary>
    /// With 3 players on higher scores and 1 who reached the same score earlier, the place is 1 + 3
    /// + 1 = 5. COALESCE covers the best score: SUM over no rows is NULL and would turn the whole
    /// place into NULL.
    /// </summary>
    private const string PlaceSql = """
        SELECT e.device, e.name, e.score,
            1 + COALESCE((SELECT SUM(t.players) FROM lb_score_totals t WHERE t.score > e.score), 0)
              + (SELECT COUNT(*) FROM lb_entries o WHERE o.score = e.score AND o.reached < e.reached)
        FROM lb_entries e WHERE e.device = @device
        """;

    /// <summary>
    /// The filter drops banned entries (-1) and also entries at 0, which still get a place from
    /// PlaceSql.
    /// </summary>
    private const string TopSql = """
        SELECT device, name, score FROM lb_entries WHERE score > 0
        ORDER BY score DESC, reached ASC LIMIT @count
        """;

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

    public abstract Task InitializeAsync(CancellationToken cancel);

    /// <summary>A fresh open connection; one per operation, the driver pools them.</summary>
    protected abstract Task<DbConnection> OpenAsync(CancellationToken cancel);

    /// <summary>A transaction that already holds the write lock it needs for read-then-write.</summary>
    protected abstract Task<DbTransaction> BeginWriteAsync(DbConnection connection, CancellationToken cancel);

    /// <summary>Reads one device's score inside a write, locking its row where the database locks rows.</summary>
    protected abstract string LockedScoreSql { get; }

    /// <summary>Draws the next "reached" number.</summary>
    protected abstract Task<long> NextReachedAsync(DbConnection connection, DbTransaction transaction, CancellationToken cancel);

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

    /// <summary>
    /// A derived store may call this again after a failure: the connection and transaction are
    /// disposed before the exception leaves, so a retry starts afresh and reads the score anew. Say
    /// 7 is stored: writing 9 moves the player from total 7 to total 9 with a new "reached", while
    /// writing 7 or 5 changes the name alone.
    /// </summary>
    public virtual async Task<WriteOutcome> WriteAsync(string device, string name, int score, CancellationToken cancel)
    {
        await using var connection = await OpenAsync(cancel);
        await using var transaction = await BeginWriteAsync(connection, cancel);
        int? old = await LockedScoreAsync(connection, transaction, device, cancel);
        // A missing device gives null, which does not equal -1, so it goes on to the insert below.
        if (old == LeaderboardEntry.BannedScore) return WriteOutcome.Banned;

        if (old == null)
        {
            // No row means there was nothing for a row lock to hold, so the primary key on device
            // is what stops a second concurrent insert.
            long reached = await NextReachedAsync(connection, transaction, cancel);
            await ExecuteAsync(connection, transaction,
                "INSERT INTO lb_entries (device, name, score, reached) VALUES (@device, @name, @score, @reached)",
                cancel, ("device", device), ("name", name), ("score", score), ("reached", reached));
            await ExecuteAsync(connection, transaction, AddToTotalSql, cancel, ("score", score));
        }
        else if (score > old)
        {
            // Drawn only on a rise, which puts the player behind those who already hold the new
            // score.
            long reached = await NextReachedAsync(connection, transaction, cancel);
            await ExecuteAsync(connection, transaction,
                "UPDATE lb_entries SET name = @name, score = @score, reached = @reached WHERE device = @device",
                cancel, ("device", device), ("name", name), ("score", score), ("reached", reached));
            // Lower score first: every write locks the totals in rising order, so two writes cannot deadlock.
            await ExecuteAsync(connection, transaction, TakeFromTotalSql, cancel, ("score", old.Value));
            await ExecuteAsync(connection, transaction, AddToTotalSql, cancel, ("score", score));
        }
        else
        {
            // "reached" stays as it was, so repeating the same score does not cost the player the
            // earlier place among equals.
            await ExecuteAsync(connection, transaction, "UPDATE lb_entries SET name = @name WHERE device = @device",
                cancel, ("device", device), ("name", name));
        }
        // The entry and the totals become visible together, so a place is not computed from half a
        // write.
        await transaction.CommitAsync(cancel);
        return WriteOutcome.Saved;
    }

    /// <summary>
    /// Takes the same locked read as WriteAsync, so a ban and a write on an existing row cannot
    /// both act on the same old score.
    /// </summary>
    public virtual async Task BanAsync(string device, CancellationToken cancel)
    {
        await using var connection = await OpenAsync(cancel);
        await using var transaction = await BeginWriteAsync(connection, cancel);
        int? old = await LockedScoreAsync(connection, transaction, device, cancel);
        if (old == LeaderboardEntry.BannedScore) return;
        if (old == null)
        {
            // A device never seen before still gets a row, because that row is what makes a later
            // WriteAsync answer Banned. No counter is drawn and no total is raised, as banned
            // entries stay out of the ranking.
            await ExecuteAsync(connection, transaction,
                "INSERT INTO lb_entries (device, name, score, reached) VALUES (@device, @name, @score, 0)",
                cancel, ("device", device), ("name", BannedName), ("score", LeaderboardEntry.BannedScore));
        }
        else
        {
            await ExecuteAsync(connection, transaction,
                "UPDATE lb_entries SET name = @name, score = @score WHERE device = @device",
                cancel, ("device", device), ("name", BannedName), ("score", LeaderboardEntry.BannedScore));
            // The player leaves the old score's total, or everyone below that score would be
            // placed one too low. Nothing is added for -1.
            await ExecuteAsync(connection, transaction, TakeFromTotalSql, cancel, ("score", old.Value));
        }
        await transaction.CommitAsync(cancel);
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

    /// <summary>
    /// Call it inside the transaction from BeginWriteAsync: the lock must last until the commit for
    /// the returned score to stay true. Null means the device has no entry.
    /// </summary>
    private async Task<int?> LockedScoreAsync(DbConnection connection, DbTransaction transaction, string device,
        CancellationToken cancel)
    {
        await using var command = Command(connection, transaction, LockedScoreSql, ("device", device));
        object? value = await command.ExecuteScalarAsync(cancel);
        return value is null or DBNull ? null : Convert.ToInt32(value);
    }

    /// <summary>
    /// Reads by position, so each SELECT used with it must begin with device, name, score; PlaceSql
    /// puts the place after them, at index 3.
    /// </summary>
    private static LeaderboardEntry ReadEntry(DbDataReader reader) =>
        new(reader.GetString(0), reader.GetString(1), Convert.ToInt32(reader.GetValue(2)));
}
