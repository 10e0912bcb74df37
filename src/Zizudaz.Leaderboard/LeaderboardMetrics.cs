using System.Diagnostics.Metrics;

namespace Zizudaz.Leaderboard;

/// <summary>
/// The service's own counts, beside ASP.NET Core's request counts and latencies: requests refused, by why,
/// and scores stored. Scraped from /metrics as zizudaz_leaderboard_refused_total{reason="…"} and
/// zizudaz_leaderboard_writes_total.
/// </summary>
public sealed class LeaderboardMetrics
{
    public const string MeterName = "Zizudaz.Leaderboard";

    public const string RateLimit = "rate_limit";
    public const string NewDevices = "new_devices";
    public const string WrongSecret = "wrong_secret";
    public const string WrongKey = "wrong_key";
    public const string Banned = "banned";

    private readonly Counter<long> refused;
    private readonly Counter<long> writes;

    public LeaderboardMetrics(IMeterFactory meters)
    {
        var meter = meters.Create(MeterName);
        refused = meter.CreateCounter<long>("zizudaz.leaderboard.refused", description: "Requests refused, by reason.");
        writes = meter.CreateCounter<long>("zizudaz.leaderboard.writes", description: "Score writes stored.");
    }

    public void Refused(string reason) => refused.Add(1, new KeyValuePair<string, object?>("reason", reason));

    public void Written() => writes.Add(1);
}
