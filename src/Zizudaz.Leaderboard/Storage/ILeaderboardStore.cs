namespace Zizudaz.Leaderboard.Storage;

/// <summary>
/// Where the entries live. The ranking orders by score, best first, and among equal scores by who reached
/// the score first; both the top list and one device's place come from indexes, never from a walk over
/// every entry.
/// </summary>
public interface ILeaderboardStore
{
    /// <summary>Creates the tables and indexes when they are missing; safe to run from several instances at once.</summary>
    Task InitializeAsync(CancellationToken cancel);

    Task<LeaderboardEntry?> FindAsync(string device, CancellationToken cancel);

    Task<PlacedEntry?> FindWithPlaceAsync(string device, CancellationToken cancel);

    /// <summary>The best <paramref name="count"/> entries, banned devices left out.</summary>
    Task<IReadOnlyList<LeaderboardEntry>> TopAsync(int count, CancellationToken cancel);

    /// <summary>Sets the name and raises the score; a lower score keeps the old one.</summary>
    Task<WriteOutcome> WriteAsync(string device, string name, int score, CancellationToken cancel);

    /// <summary>Bans a device: its score becomes -1 and its name "[BANNED]", and it can no longer write.</summary>
    Task BanAsync(string device, CancellationToken cancel);
}
