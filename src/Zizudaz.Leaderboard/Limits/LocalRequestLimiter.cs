/*
 * Holds token buckets in a dictionary, whose lock every read and change takes. TryTakeAsync
 * computes the refill only when a request arrives, so no timer is needed; PurgeAsync drops buckets
 * that have gone idle.
 */
namespace Zizudaz.Leaderboard.Limits;

/// <summary>Token buckets in this process's memory, for the single instance on SQLite.</summary>
public sealed class LocalRequestLimiter(TimeProvider clock) : IRequestLimiter
{
    private readonly Dictionary<string, Bucket> buckets = new(StringComparer.Ordinal);

    private sealed class Bucket(double tokens, double stamp, BucketRule rule)
    {
        public double Tokens = tokens;
        public double Stamp = stamp;
        public readonly BucketRule Rule = rule;
    }

    public ValueTask<TimeSpan?> TryTakeAsync(string bucket, BucketRule rule, CancellationToken cancel)
    {
        double now = Seconds();
        lock (buckets)
        {
            if (!buckets.TryGetValue(bucket, out var state))
            {
                buckets[bucket] = new Bucket(rule.Burst - 1, now, rule);
                return ValueTask.FromResult<TimeSpan?>(null);
            }
            double available = Math.Min(rule.Burst, state.Tokens + Math.Max(0, now - state.Stamp) * rule.PerSecond);
            // A refusal leaves the bucket unchanged, so waiting still earns tokens. At 0.1 per
            // second, 0.5 tokens and 3 idle seconds give 0.8, so the wait is 0.2 / 0.1 = 2
            // seconds.
            if (available < 1) return ValueTask.FromResult<TimeSpan?>(TimeSpan.FromSeconds((1 - available) / rule.PerSecond));
            state.Tokens = available - 1;
            // The stamp never moves back, so a clock set back cannot credit the same seconds
            // twice.
            state.Stamp = Math.Max(state.Stamp, now);
            return ValueTask.FromResult<TimeSpan?>(null);
        }
    }

    public Task PurgeAsync(CancellationToken cancel)
    {
        double now = Seconds();
        lock (buckets)
        {
            foreach (var (name, state) in buckets)
            {
                if (now - state.Stamp >= state.Rule.FillSeconds) buckets.Remove(name);
            }
        }
        return Task.CompletedTask;
    }

    private double Seconds() => clock.GetUtcNow().ToUnixTimeMilliseconds() / 1000.0;
}
