namespace Zizudaz.Leaderboard;

/// <summary>The "Leaderboard" section of the settings.</summary>
public sealed class LeaderboardOptions
{
    public const string Section = "Leaderboard";

    /// <summary>
    /// The key every copy of the game sends with a score write. Every player holds it, so it only keeps out
    /// casual noise; each installation's own secret and the limits below are the real protection. Never logged.
    /// </summary>
    public string WriteKey { get; set; } = "";

    /// <summary>"sqlite" (one file, one instance) or "postgres" (one database behind several instances).</summary>
    public string Store { get; set; } = "sqlite";

    /// <summary>The highest enemy level a player can plausibly reach; a write above it is refused.</summary>
    public int MaxScore { get; set; } = 1_000_000;

    /// <summary>
    /// Addresses or networks ("127.0.0.1", "10.0.0.0/8") of the proxies in front of the service whose
    /// X-Forwarded-For is believed. None by default: every other sender could claim any address.
    /// </summary>
    public string[] TrustedProxies { get; set; } = [];

    public RateLimitOptions RateLimits { get; set; } = new();
}
