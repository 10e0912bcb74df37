using Zizudaz.Engine;

namespace Zizudaz.Balance;

/// <summary>The game's debug log in a lab run: errors are kept (a run that logs one has failed), the rest counted.</summary>
internal sealed class LabLog : IDebugLog
{
    private readonly List<string> errors = new();

    public IReadOnlyList<string> Errors => errors;

    public void Log(string message) { }

    public void LogError(string message)
    {
        if (errors.Count < 100) errors.Add(message);
    }
}
