/*
 * Discards messages of all three levels, so callers can log unconditionally.
 */
namespace Zizudaz.Engine;

/// <summary>Drops every line.</summary>
public sealed class NullDebugLog : IDebugLog
{
    public void Log(string message) { }
    public void LogWarning(string message) { }
    public void LogError(string message) { }
}
