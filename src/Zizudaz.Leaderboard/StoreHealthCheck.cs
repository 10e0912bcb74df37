/*
 * Turns one store ping, connection opening included, into a health result and sends the failure's
 * details only to the log.
 */
using Microsoft.Extensions.Diagnostics.HealthChecks;
using Zizudaz.Leaderboard.Storage;

namespace Zizudaz.Leaderboard;

/// <summary>Healthy while the store answers a query within a few seconds; the answer never names the error.</summary>
public sealed class StoreHealthCheck(ILeaderboardStore store, ILogger<StoreHealthCheck> log) : IHealthCheck
{
    private static readonly TimeSpan Limit = TimeSpan.FromSeconds(3);

    public async Task<HealthCheckResult> CheckHealthAsync(HealthCheckContext context, CancellationToken cancel = default)
    {
        // Linked, so the ping is cancelled by the caller or after three seconds, whichever comes
        // first; the exception from either ends in the catch below as unhealthy.
        using var timeout = CancellationTokenSource.CreateLinkedTokenSource(cancel);
        timeout.CancelAfter(Limit);
        try
        {
            await store.PingAsync(timeout.Token);
            return HealthCheckResult.Healthy();
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            // The type name helps tell a cancelled ping from a database error.
            log.LogWarning("The database did not answer the health check: {Error}", e.GetType().Name + ": " + e.Message);
            return HealthCheckResult.Unhealthy("database");
        }
    }
}
