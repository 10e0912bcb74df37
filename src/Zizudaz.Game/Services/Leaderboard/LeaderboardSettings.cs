namespace Zizudaz.Services;

/// <summary>Where the leaderboard service is and the shared write key; the front end fills them in at start-up.</summary>
public static class LeaderboardSettings
{
    /// <summary>Base address such as "https://scores.example"; empty while no service is known.</summary>
    public static string Host = "";

    /// <summary>Sent with every score write. Never logged or shown.</summary>
    public static string WriteKey = "";

    internal static void ResetForTests()
    {
        Host = "";
        WriteKey = "";
    }
}
