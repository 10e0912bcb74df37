namespace Zizudaz.Engine;

/// <summary>The platform's debug log.</summary>
public interface IDebugLog
{
    void Log(string message);
    /// <summary>A warning; a log with no level of its own writes it as a normal line.</summary>
    void LogWarning(string message) => Log(message);
    void LogError(string message);
}
