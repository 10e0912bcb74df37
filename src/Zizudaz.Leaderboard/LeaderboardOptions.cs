namespace Zizudaz.Leaderboard;

/// <summary>The "Leaderboard" section of the settings.</summary>
public sealed class LeaderboardOptions
{
    public const string Section = "Leaderboard";

    /// <summary>
    /// The key every copy of the game sends with a score write. Every player holds it, so it only keeps out
    /// casual noise; the limits below are the real protection. Never logged.
    /// </summary>
    public string WriteKey { get; set; } = "";

    /// <summary>"sqlite" (one file, one instance) or "postgres" (one database behind several instances).</summary>
    public string Store { get; set; } = "sqlite";

    /// <summary>The highest enemy level a player can plausibly reach; a write above it is refused.</summary>
    public int MaxScore { get; set; } = 1_000_000;

    public RateLimitOptions RateLimits { get; set; } = new();
}
