using System.Text;

namespace Zizudaz.Leaderboard.Protocol;

/// <summary>
/// The query string read strictly: every key at most once, only the keys a request knows, and percent
/// escapes that are whole and spell valid UTF-8. The framework's own parser forgives broken escapes,
/// which would let "%zz" or a lone "%FF" reach the database as text nobody typed.
/// </summary>
public static class StrictQuery
{
    private static readonly UTF8Encoding Utf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    /// <summary>
    /// Reads <paramref name="query"/> (with or without its leading "?") into exactly the <paramref name="keys"/>.
    /// Returns null when a key is missing, repeated or unknown, or an escape is broken.
    /// </summary>
    public static Dictionary<string, string>? Parse(string? query, params string[] keys)
    {
        var values = new Dictionary<string, string>(keys.Length, StringComparer.Ordinal);
        var text = (query ?? "").AsSpan();
        if (text.StartsWith("?")) text = text[1..];
        while (text.Length > 0)
        {
            int amp = text.IndexOf('&');
            var pair = amp < 0 ? text : text[..amp];
            text = amp < 0 ? ReadOnlySpan<char>.Empty : text[(amp + 1)..];
            if (pair.IsEmpty) continue;

            int eq = pair.IndexOf('=');
            string? key = Decode(eq < 0 ? pair : pair[..eq]);
            string? value = Decode(eq < 0 ? ReadOnlySpan<char>.Empty : pair[(eq + 1)..]);
            if (key == null || value == null || Array.IndexOf(keys, key) < 0 || !values.TryAdd(key, value)) return null;
        }
        return values.Count == keys.Length ? values : null;
    }

    private static string? Decode(ReadOnlySpan<char> text)
    {
        if (text.IndexOfAny('%', '+') < 0) return IsAscii(text) ? text.ToString() : null;
        var bytes = new byte[text.Length];
        int n = 0;
        for (int i = 0; i < text.Length; i++)
        {
            char c = text[i];
            if (c >= 0x80) return null;
            if (c == '+') bytes[n++] = (byte)' ';
            else if (c != '%') bytes[n++] = (byte)c;
            else
            {
                if (i + 2 >= text.Length) return null;
                int hi = HexValue(text[i + 1]), lo = HexValue(text[i + 2]);
                if (hi < 0 || lo < 0) return null;
                bytes[n++] = (byte)(hi * 16 + lo);
                i += 2;
            }
        }
        try
        {
            return Utf8.GetString(bytes, 0, n);
        }
        catch (DecoderFallbackException)
        {
            return null;
        }
    }

    private static bool IsAscii(ReadOnlySpan<char> text)
    {
        foreach (char c in text) if (c >= 0x80) return false;
        return true;
    }

    private static int HexValue(char c) => c switch
    {
        >= '0' and <= '9' => c - '0',
        >= 'a' and <= 'f' => c - 'a' + 10,
        >= 'A' and <= 'F' => c - 'A' + 10,
        _ => -1,
    };
}
