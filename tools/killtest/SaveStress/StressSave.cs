using System.Globalization;
using System.Text;

namespace Zizudaz.SaveStress;

/// <summary>
/// Progress-like values that can be checked on their own: each names its generation and length, and
/// its filler follows from both, so a torn or mixed save shows up without keeping the writer's history.
/// </summary>
internal static class StressSave
{
    public static readonly string[] Keys = ["Progress+Tutorial+_tutorial", "Progress+Settings+_settings", "Progress+Game+_game"];
    public const string GenerationKey = "stress-generation";

    public static string Value(string key, long generation)
    {
        // Grows with every save and wraps, so writes range from a few KB to ~60 KB per key.
        int length = 1000 + (int)(generation % 600) * 100 + key.Length;
        var text = new StringBuilder(length + 64);
        text.Append(CultureInfo.InvariantCulture, $"<Record key=\"{key}\" gen=\"{generation}\" len=\"{length}\">");
        for (int i = 0; i < length; i++) text.Append((char)('a' + (int)((generation * 31 + i * 7 + key.Length) % 26)));
        text.Append("</Record>");
        return text.ToString();
    }

    /// <summary>The generation the three values agree on, or null when any is missing or not as written.</summary>
    public static long? Check(Func<string, string?> read)
    {
        if (!long.TryParse(read(GenerationKey), NumberStyles.None, CultureInfo.InvariantCulture, out long generation)) return null;
        foreach (string key in Keys)
        {
            if (read(key) != Value(key, generation)) return null;
        }
        return generation;
    }
}
