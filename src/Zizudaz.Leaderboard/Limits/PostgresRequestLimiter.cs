using Npgsql;

namespace Zizudaz.Leaderboard.Limits;

/// <summary>
/// Token buckets in the shared PostgreSQL database: one statement per request takes a token, or finds none
/// and says how many there are, in one round trip. The row's lock makes instances take their turns, so the
/// count is exact across them. The table is unlogged: after a crash of the database the buckets start full,
/// which costs nothing but a burst.
/// </summary>
public sealed class PostgresRequestLimiter(NpgsqlDataSource dataSource, TimeProvider clock) : IRequestLimiter
{
    /// <summary>Part of the store's schema, created with it.</summary>
    public const string Schema = """
        CREATE UNLOGGED TABLE IF NOT EXISTS lb_buckets (
            bucket TEXT PRIMARY KEY,
            tokens DOUBLE PRECISION NOT NULL,
            stamp DOUBLE PRECISION NOT NULL);
        """;

    // The outer SELECT sees the row as it was before this statement: what a refused request had to go on.
    private const string TakeSql = """
        WITH taken AS (
            INSERT INTO lb_buckets AS b (bucket, tokens, stamp) VALUES (@bucket, @burst - 1, @now)
            ON CONFLICT (bucket) DO UPDATE SET
                tokens = LEAST(@burst, b.tokens + GREATEST(0, @now - b.stamp) * @rate) - 1,
                stamp = GREATEST(b.stamp, @now)
            WHERE LEAST(@burst, b.tokens + GREATEST(0, @now - b.stamp) * @rate) >= 1
            RETURNING 1)
        SELECT (SELECT COUNT(*) FROM taken),
               (SELECT LEAST(@burst, tokens + GREATEST(0, @now - stamp) * @rate) FROM lb_buckets WHERE bucket = @bucket)
        """;

    // An hour idle fills every bucket the settings make (the slowest refills in a minute or so).
    private const double IdleSeconds = 3600;

    public async ValueTask<TimeSpan?> TryTakeAsync(string bucket, BucketRule rule, CancellationToken cancel)
    {
        await using var command = dataSource.CreateCommand(TakeSql);
        command.Parameters.AddWithValue("bucket", bucket);
        command.Parameters.AddWithValue("burst", (double)rule.Burst);
        command.Parameters.AddWithValue("rate", rule.PerSecond);
        command.Parameters.AddWithValue("now", Seconds());
        await using var reader = await command.ExecuteReaderAsync(cancel);
        await reader.ReadAsync(cancel);
        if (reader.GetInt64(0) > 0) return null;
        double available = reader.IsDBNull(1) ? 0 : reader.GetDouble(1);
        return TimeSpan.FromSeconds(Math.Max(0, 1 - available) / rule.PerSecond);
    }

    public async Task PurgeAsync(CancellationToken cancel)
    {
        await using var command = dataSource.CreateCommand("DELETE FROM lb_buckets WHERE stamp < @before");
        command.Parameters.AddWithValue("before", Seconds() - IdleSeconds);
        await command.ExecuteNonQueryAsync(cancel);
    }

    private double Seconds() => clock.GetUtcNow().ToUnixTimeMilliseconds() / 1000.0;
}
