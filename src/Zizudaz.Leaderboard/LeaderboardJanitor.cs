/*
 * Keeps the stored counts small by purging on a timer for as long as the host runs. Each tick
 * purges the store first and then the limiter.
 */
using Microsoft.Extensions.Hosting;
using Zizudaz.Leaderboard.Limits;
using Zizudaz.Leaderboard.Storage;

namespace Zizudaz.Leaderboard;

/// <summary>Every few minutes drops the counts that can no longer limit anyone, so their tables stay small.</summary>
public sealed class LeaderboardJanitor(ILeaderboardStore store, IRequestLimiter limiter, ILogger<LeaderboardJanitor> log)
    : BackgroundService
{
    private static readonly TimeSpan Every = TimeSpan.FromMinutes(5);

    protected override async Task ExecuteAsync(CancellationToken stopping)
    {
        using var timer = new PeriodicTimer(Every);
        while (await timer.WaitForNextTickAsync(stopping))
        {
            // A failed purge is logged and tried again at the next tick; cancellation passes the
            // filter and ends the loop.
            try
            {
                await store.PurgeAsync(stopping);
                await limiter.PurgeAsync(stopping);
            }
            catch (Exception e) when (e is not OperationCanceledException)
            {
                log.LogWarning("Purging old request counts failed: {Error}", e.GetType().Name + ": " + e.Message);
            }
        }
    }
}
