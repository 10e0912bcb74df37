namespace Zizudaz.Leaderboard.Storage;

/// <summary>
/// Where the entries live. The ranking orders by score, best first, and among equal scores by who reached
/// the score first; both the top list and one device's place come from indexes, never from a walk over
/// every entry. A banned entry reads as "[BANNED]" with score -1 and is left out of the ranking, but keeps its
/// name and score underneath, so an unban gives them back.
/// </summary>
public interface ILeaderboardStore
{
    /// <summary>
    /// Creates the tables and indexes when they are missing and brings older ones up to date; safe to run from
    /// several instances at once.
    /// </summary>
    Task InitializeAsync(CancellationToken cancel);

    /// <summary>Throws when the database cannot be reached.</summary>
    Task PingAsync(CancellationToken cancel);

    Task<LeaderboardEntry?> FindAsync(string device, CancellationToken cancel);

    Task<PlacedEntry?> FindWithPlaceAsync(string device, CancellationToken cancel);

    /// <summary>The best <paramref name="count"/> entries, banned devices left out.</summary>
    Task<IReadOnlyList<LeaderboardEntry>> TopAsync(int count, CancellationToken cancel);

    /// <summary>
    /// Sets the name and raises the score; a lower score keeps the old one. The first write that brings a
    /// secret binds the entry to it; after that only that secret may write. A write that makes a new entry
    /// counts against its address's new devices of the hour.
    /// </summary>
    Task<WriteOutcome> WriteAsync(ScoreWrite write, CancellationToken cancel);

    /// <summary>Bans a device, known or not: it reads "[BANNED]" with -1 and can no longer write. False when already banned.</summary>
    Task<bool> BanAsync(string device, CancellationToken cancel);

    /// <summary>Gives a banned entry its name and score back (an entry banned before it ever scored goes). False when not banned.</summary>
    Task<bool> UnbanAsync(string device, CancellationToken cancel);

    /// <summary>Replaces the name with <see cref="LeaderboardEntry.ResetName"/>. False when there is no entry.</summary>
    Task<bool> ResetNameAsync(string device, CancellationToken cancel);

    /// <summary>Deletes the entry and its binding; the device starts afresh at its next write. False when there is none.</summary>
    Task<bool> RemoveAsync(string device, CancellationToken cancel);

    /// <summary>Drops counts of new devices from hours that no longer matter.</summary>
    Task PurgeAsync(CancellationToken cancel);
}
