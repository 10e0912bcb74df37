namespace Zizudaz.Engine;

/// <summary>Text values by key; the game's saved progress lives here.</summary>
public interface IKeyValueStore
{
    bool HasKey(string key);
    /// <summary>The stored text, or <paramref name="fallback"/> when the key is absent.</summary>
    string GetString(string key, string fallback = "");
    void SetString(string key, string value);
    void DeleteKey(string key);
    void DeleteAll();
    /// <summary>Makes every value set so far durable.</summary>
    void Flush();
}
