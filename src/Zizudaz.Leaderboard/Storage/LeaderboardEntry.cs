namespace Zizudaz.Leaderboard.Storage;

/// <summary>One device's entry. A score of -1 marks a banned device.</summary>
public sealed record LeaderboardEntry(string Device, string Name, int Score)
{
    public const int BannedScore = -1;
}
