/*
 * Sets up one global limiter that chains a bucket per address with a bucket per device.
 * LeaderboardApp passes Configure to the framework, which then picks a partition for each request
 * and builds its bucket on first use. LeaderboardEndpoints.IsWrite decides which requests count as
 * writes.
 */
using System.Globalization;
using System.Threading.RateLimiting;
using Microsoft.AspNetCore.RateLimiting;

namespace Zizudaz.Leaderboard;

/// <summary>
/// Token buckets per address for every request and per device for writes; a request past either gets 429
/// with Retry-After. Buckets of idle partitions are dropped by the limiter itself.
/// </summary>
public static class LeaderboardRateLimits
{
    public static void Configure(RateLimiterOptions limiter, RateLimitOptions limits)
    {
        limiter.RejectionStatusCode = StatusCodes.Status429TooManyRequests;
        limiter.OnRejected = (context, _) =>
        {
            // The header takes whole seconds, so the wait is rounded up and kept at 1 or more: 0.2
            // s gives 1, 2.3 s gives 3.
            var wait = context.Lease.TryGetMetadata(MetadataName.RetryAfter, out var retry) ? retry : TimeSpan.FromSeconds(1);
            context.HttpContext.Response.Headers.RetryAfter =
                Math.Max(1, (int)Math.Ceiling(wait.TotalSeconds)).ToString(CultureInfo.InvariantCulture);
            return ValueTask.CompletedTask;
        };
        // The address is asked first, so a write refused there takes no token from its device's
        // bucket.
        limiter.GlobalLimiter = PartitionedRateLimiter.CreateChained(ByAddress(limits), ByDevice(limits));
    }

    private static PartitionedRateLimiter<HttpContext> ByAddress(RateLimitOptions limits) =>
        PartitionedRateLimiter.Create<HttpContext, string>(context =>
        {
            bool write = LeaderboardEndpoints.IsWrite(context.Request.Path);
            string address = context.Connection.RemoteIpAddress?.ToString() ?? "unknown";
            // The prefixes give one address two partitions; with a shared key, whichever bucket
            // was created first would serve both reads and writes.
            return write
                ? RateLimitPartition.GetTokenBucketLimiter("w " + address, _ => Bucket(limits.AddressWriteBurst, limits.AddressWritesPerSecond, TimeSpan.FromSeconds(1)))
                : RateLimitPartition.GetTokenBucketLimiter("r " + address, _ => Bucket(limits.AddressReadBurst, limits.AddressReadsPerSecond, TimeSpan.FromSeconds(1)));
        });

    private static PartitionedRateLimiter<HttpContext> ByDevice(RateLimitOptions limits) =>
        PartitionedRateLimiter.Create<HttpContext, string>(context =>
        {
            if (!LeaderboardEndpoints.IsWrite(context.Request.Path)) return RateLimitPartition.GetNoLimiter("");
            // Only for choosing the bucket; the endpoint reads the query strictly.
            string device = context.Request.Query["deviceid"].FirstOrDefault() ?? "";
            // Cutting the id bounds the length of the partition key.
            if (device.Length > Protocol.DeviceId.MaxLength) device = device[..Protocol.DeviceId.MaxLength];
            // With a burst of 3 and DeviceWriteSeconds of 10, a device can write three times at
            // once, then once every 10 seconds.
            return RateLimitPartition.GetTokenBucketLimiter(device,
                _ => Bucket(limits.DeviceWriteBurst, 1, TimeSpan.FromSeconds(Math.Max(1, limits.DeviceWriteSeconds))));
        });

    /// <summary>
    /// Limits below 1 are raised to 1, as the limiter rejects such options. QueueLimit 0 refuses a
    /// request at once instead of holding it.
    /// </summary>
    private static TokenBucketRateLimiterOptions Bucket(int burst, int perPeriod, TimeSpan period) => new()
    {
        TokenLimit = Math.Max(1, burst),
        TokensPerPeriod = Math.Max(1, perPeriod),
        ReplenishmentPeriod = period,
        QueueLimit = 0,
        AutoReplenishment = true,
    };
}
