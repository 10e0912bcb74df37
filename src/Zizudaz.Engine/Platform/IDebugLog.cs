namespace Zizudaz.Engine;

/// <summary>The platform's debug log.</summary>
public interface IDebugLog
{
    void Log(string message);
    void LogError(string message);
}
