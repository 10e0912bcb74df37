namespace Zizudaz.Leaderboard.Limits;

/// <summary>
/// Counts requests in token buckets named by who sends them ("w 203.0.113.7", "d DEVICE"). One instance on
/// SQLite counts in its memory; several instances on PostgreSQL count in the shared database, so three
/// instances allow what one does.
/// </summary>
public interface IRequestLimiter
{
    /// <summary>Takes one token from <paramref name="bucket"/>: null when there was one, else how long until there is.</summary>
    ValueTask<TimeSpan?> TryTakeAsync(string bucket, BucketRule rule, CancellationToken cancel);

    /// <summary>Forgets buckets idle long enough to be full again.</summary>
    Task PurgeAsync(CancellationToken cancel);
}
