/*
 * Passes calls on to an in-memory store, checking the flag before the inner call, so a refused
 * write, delete or flush leaves the stored values as they were, while reads go on working.
 */
using Zizudaz.Engine;

namespace Zizudaz.Game.Tests.Core;

/// <summary>A store that refuses writes and flushes while <see cref="Failing"/> is set, like a full disk.</summary>
public sealed class FailingStore : IKeyValueStore
{
    /// <summary>
    /// Calls made directly on this store go past the flag.
    /// </summary>
    public readonly MemoryKeyValueStore Inner = new();
    public bool Failing;

    public bool HasKey(string key) => Inner.HasKey(key);
    public string GetString(string key, string fallback = "") => Inner.GetString(key, fallback);
    public void SetString(string key, string value) { ThrowIfFailing(); Inner.SetString(key, value); }
    public void DeleteKey(string key) { ThrowIfFailing(); Inner.DeleteKey(key); }
    public void DeleteAll() { ThrowIfFailing(); Inner.DeleteAll(); }
    public void Flush() { ThrowIfFailing(); Inner.Flush(); }

    private void ThrowIfFailing()
    {
        if (Failing) throw new IOException("No space left on device");
    }
}
