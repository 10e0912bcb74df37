using Zizudaz.Engine;

namespace Zizudaz.SaveStress;

/// <summary>The store's complaints, on stderr so the figures on stdout stay clean.</summary>
internal sealed class StderrLog : IDebugLog
{
    public void Log(string message) => Console.Error.WriteLine(message);
    public void LogError(string message) => Console.Error.WriteLine(message);
}
