namespace Zizudaz.Leaderboard.Storage;

/// <summary>One device's entry. A score of -1 marks a banned device.</summary>
public sealed record LeaderboardEntry(string Device, string Name, int Score)
{
    public const int BannedScore = -1;

    /// <summary>What a moderator's name reset leaves: the name a new player of the game starts with.</summary>
    public const string ResetName = "no_name_player";
}
