namespace Zizudaz.Engine;

/// <summary>What game code may ask of the running program.</summary>
public static class Application
{
    /// <summary>Set by <see cref="Quit"/>; the front end closes the window when it sees it.</summary>
    public static bool IsQuitRequested { get; private set; }

    public static bool IsPaused { get; internal set; }
    public static bool IsFocused { get; internal set; } = true;

    /// <summary>Asks the program to close at the end of this frame.</summary>
    public static void Quit() => IsQuitRequested = true;

    internal static void Reset()
    {
        IsQuitRequested = false;
        IsPaused = false;
        IsFocused = true;
    }
}
