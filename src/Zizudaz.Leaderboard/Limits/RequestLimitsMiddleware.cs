using System.Globalization;

namespace Zizudaz.Leaderboard.Limits;

/// <summary>
/// Every request counts against its address (reads and writes in buckets of their own), and a score write
/// also against its device; past either it gets 429 with Retry-After. The health check and the metrics are
/// for the operator's tools and count against nothing.
/// </summary>
public sealed class RequestLimitsMiddleware(RequestDelegate next, IRequestLimiter limiter, RateLimitOptions limits,
    LeaderboardMetrics metrics)
{
    private readonly BucketRule addressReads = new(Math.Max(1, limits.AddressReadBurst), Math.Max(1, limits.AddressReadsPerSecond));
    private readonly BucketRule addressWrites = new(Math.Max(1, limits.AddressWriteBurst), Math.Max(1, limits.AddressWritesPerSecond));
    private readonly BucketRule deviceWrites = new(Math.Max(1, limits.DeviceWriteBurst), 1.0 / Math.Max(1, limits.DeviceWriteSeconds));

    public async Task InvokeAsync(HttpContext context)
    {
        var path = context.Request.Path;
        if (path.Equals(LeaderboardEndpoints.HealthPath, StringComparison.Ordinal)
            || path.Equals(LeaderboardEndpoints.MetricsPath, StringComparison.Ordinal))
        {
            await next(context);
            return;
        }
        var cancel = context.RequestAborted;
        string address = ClientAddress.Key(context.Connection.RemoteIpAddress);
        TimeSpan? wait;
        if (!LeaderboardEndpoints.IsWrite(path)) wait = await limiter.TryTakeAsync("r " + address, addressReads, cancel);
        else
        {
            wait = await limiter.TryTakeAsync("w " + address, addressWrites, cancel);
            // Only for choosing the bucket; the endpoint reads the query strictly.
            string device = context.Request.Query["deviceid"].FirstOrDefault() ?? "";
            if (device.Length > Protocol.DeviceId.MaxLength) device = device[..Protocol.DeviceId.MaxLength];
            wait ??= await limiter.TryTakeAsync("d " + device, deviceWrites, cancel);
        }
        if (wait == null)
        {
            await next(context);
            return;
        }
        metrics.Refused(LeaderboardMetrics.RateLimit);
        await TooManyAsync(context, wait.Value);
    }

    /// <summary>429 with the whole seconds to wait, at least one.</summary>
    public static Task TooManyAsync(HttpContext context, TimeSpan wait)
    {
        context.Response.StatusCode = StatusCodes.Status429TooManyRequests;
        context.Response.Headers.RetryAfter = RetryAfter(wait);
        return Task.CompletedTask;
    }

    public static string RetryAfter(TimeSpan wait) =>
        Math.Max(1, (long)Math.Ceiling(wait.TotalSeconds)).ToString(CultureInfo.InvariantCulture);
}
