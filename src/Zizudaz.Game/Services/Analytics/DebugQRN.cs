using Zizudaz.Engine;

namespace Zizudaz.Services;

/// <summary>
/// The game's diagnostic log: everything goes to the platform's debug log, but only while <see cref="IsDebug"/>
/// is set, so a player's build stays quiet.
/// </summary>
public static class DebugQRN
{
    /// <summary>Off at start; nothing in the game switches it on.</summary>
    public static bool IsDebug;

    public static void Log(string message)
    {
        if (IsDebug) Platform.Log.Log(message);
    }

    public static void Log(string message, object? context) => Log(message);

    public static void LogWarning(string message)
    {
        if (IsDebug) Platform.Log.LogWarning(message);
    }

    public static void LogWarning(string message, object? context) => LogWarning(message);

    /// <summary>Written at normal level with a marker, so a debug run is not stopped by it.</summary>
    public static void LogError(string message)
    {
        if (IsDebug) Platform.Log.Log("[ERROR LOG] " + message);
    }

    public static void LogError(string message, object? context) => LogError(message);

    /// <summary>Swallowed whatever <see cref="IsDebug"/> holds: funnel steps are kept by the event log instead.</summary>
    public static void LogForce(string message, object? context)
    {
    }
}
