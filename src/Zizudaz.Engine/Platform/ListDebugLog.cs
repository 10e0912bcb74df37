/*
 * Records messages in memory under one lock: each goes into the combined list, and warnings and
 * errors also into their own.
 */
namespace Zizudaz.Engine;

/// <summary>Keeps every line, for tests.</summary>
public sealed class ListDebugLog : IDebugLog
{
    /// <summary>
    /// Guards all three lists; the getters copy under it, so a returned list stays fixed while
    /// other threads log.
    /// </summary>
    private readonly object gate = new();
    private readonly List<string> lines = new();
    private readonly List<string> warnings = new();
    private readonly List<string> errors = new();

    /// <summary>Every line in order, errors included.</summary>
    public IReadOnlyList<string> Lines { get { lock (gate) return lines.ToArray(); } }

    public IReadOnlyList<string> Warnings { get { lock (gate) return warnings.ToArray(); } }

    public IReadOnlyList<string> Errors { get { lock (gate) return errors.ToArray(); } }

    public void Log(string message)
    {
        lock (gate) lines.Add(message);
    }

    public void LogWarning(string message)
    {
        lock (gate)
        {
            lines.Add(message);
            warnings.Add(message);
        }
    }

    public void LogError(string message)
    {
        lock (gate)
        {
            lines.Add(message);
            errors.Add(message);
        }
    }

    public void Clear()
    {
        // One lock spans the three clears, so a warning logged meanwhile cannot survive in only
        // one of its two lists.
        lock (gate)
        {
            lines.Clear();
            warnings.Clear();
            errors.Clear();
        }
    }
}
