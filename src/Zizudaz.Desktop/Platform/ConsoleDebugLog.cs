using Zizudaz.Engine;

namespace Zizudaz.Desktop;

/// <summary>Prints the debug log to stderr, but only when the player asked for it (--debug-log).</summary>
internal sealed class ConsoleDebugLog : IDebugLog
{
    private readonly bool enabled;

    public ConsoleDebugLog(bool enabled) => this.enabled = enabled;

    public void Log(string message)
    {
        if (enabled) Console.Error.WriteLine(message);
    }

    public void LogError(string message)
    {
        if (enabled) Console.Error.WriteLine("ERROR " + message);
    }
}
