namespace Zizudaz.Leaderboard.Storage;

/// <summary>An entry with its place in the world ranking, 1 being the best.</summary>
public sealed record PlacedEntry(LeaderboardEntry Entry, int Place);
