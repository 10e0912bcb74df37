namespace Zizudaz.Core;

/// <summary>Start-up switches the program sets before the first scene loads.</summary>
public static class GameOptions
{
    /// <summary>Shows the developer-only buttons (advertisement tests on the loading screen) and reads the cheat keys.</summary>
    public static bool DeveloperMode;

    /// <summary>The random seed asked for on the command line; null when the run is not seeded.</summary>
    public static int? Seed;

    internal static void Reset()
    {
        DeveloperMode = false;
        Seed = null;
    }
}
