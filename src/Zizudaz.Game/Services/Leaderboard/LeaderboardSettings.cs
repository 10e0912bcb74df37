namespace Zizudaz.Services;

/// <summary>
/// Where the leaderboard service is, the shared write key and this installation's own secret; the front end
/// fills them in at start-up.
/// </summary>
public static class LeaderboardSettings
{
    /// <summary>Base address such as "https://scores.example"; empty while no service is known.</summary>
    public static string Host = "";

    /// <summary>Sent with every score write. Never logged or shown.</summary>
    public static string WriteKey = "";

    /// <summary>
    /// Made at this installation's first start and sent with every score write: the service binds the entry to
    /// it, so nobody else can write or rename it. Never logged or shown; empty when none could be kept, and
    /// then no write is sent (one the next start could not repeat would lock the entry).
    /// </summary>
    public static string InstallSecret = "";

    /// <summary>True while the ranking is the service the game runs itself: the players of this computer only.</summary>
    public static bool IsThisComputer;

    internal static void ResetForTests()
    {
        Host = "";
        WriteKey = "";
        InstallSecret = "";
        IsThisComputer = false;
    }
}
