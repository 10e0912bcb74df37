/*
 * Holds the values in a dictionary with case-sensitive ordinal keys; a write is visible at once
 * and is lost with the instance.
 */
namespace Zizudaz.Engine;

/// <summary>A key-value store in memory, for tests and as the default; counts flushes.</summary>
public sealed class MemoryKeyValueStore : IKeyValueStore
{
    private readonly Dictionary<string, string> values = new(StringComparer.Ordinal);

    /// <summary>
    /// Flush moves no data, so this count is its only trace.
    /// </summary>
    public int FlushCount { get; private set; }
    public IReadOnlyDictionary<string, string> Values => values;

    public bool HasKey(string key) => values.ContainsKey(key);
    public string GetString(string key, string fallback = "") => values.TryGetValue(key, out var v) ? v : fallback;
    /// <summary>
    /// The indexer replaces an existing value, where Add would throw.
    /// </summary>
    public void SetString(string key, string value) => values[key] = value;
    public void DeleteKey(string key) => values.Remove(key);
    public void DeleteAll() => values.Clear();
    public void Flush() => FlushCount++;
}
