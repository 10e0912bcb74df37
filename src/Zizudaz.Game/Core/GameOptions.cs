namespace Zizudaz.Core;

/// <summary>Start-up switches the program sets before the first scene loads.</summary>
public static class GameOptions
{
    /// <summary>Shows the developer-only buttons (advertisement tests on the loading screen) and reads the cheat keys.</summary>
    public static bool DeveloperMode;

    /// <summary>The summon button taps itself while auto-merge is on even without auto-merge time, so a recorded run
    /// fills the board by itself. Off unless the program is started with it.</summary>
    public static bool AutoSummon;

    /// <summary>The random seed asked for on the command line; null when the run is not seeded.</summary>
    public static int? Seed;

    internal static void Reset()
    {
        DeveloperMode = false;
        AutoSummon = false;
        Seed = null;
    }
}
