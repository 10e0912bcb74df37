/*
 * Scans C# source once from left to right and yields the text of each literal, for the check of
 * the fonts' characters. In skips comments, steps over a $ or @ prefix and cuts out raw strings
 * itself; other literals go to ReadQuoted, which decodes escapes and says where the scan goes on.
 * Interpolation braces stay in the text as written.
 */
using System.Globalization;
using System.Text;

namespace Zizudaz.Desktop.Tests;

/// <summary>The texts of the string and char literals in C# source, comments skipped.</summary>
internal static class StringLiterals
{
    public static IEnumerable<string> In(string source)
    {
        int i = 0, n = source.Length;
        while (i < n)
        {
            if (At(source, i, "//"))
            {
                int end = source.IndexOf('\n', i);
                i = end < 0 ? n : end;
            }
            else if (At(source, i, "/*"))
            {
                int end = source.IndexOf("*/", i + 2, StringComparison.Ordinal);
                i = end < 0 ? n : end + 2;
            }
            else if (source[i] is '$' or '@' or '"' or '\'')
            {
                int j = i;
                while (j < n && source[j] is '$' or '@') j++;
                if (j >= n || source[j] is not ('"' or '\''))
                {
                    i = j > i ? j + 1 : i + 1;
                    continue;
                }
                bool verbatim = source.AsSpan(i, j - i).Contains('@');
                if (At(source, j, "\"\"\""))
                {
                    // Counts the opening quotes, since a raw string ends at a run of the same
                    // length: four quotes allow three inside.
                    int k = j;
                    while (k < n && source[k] == '"') k++;
                    string quotes = source[j..k];
                    int end = source.IndexOf(quotes, k, StringComparison.Ordinal);
                    // An unclosed raw string runs to the end of the source, which also ends the
                    // loop.
                    if (end < 0) end = n;
                    yield return source[k..end];
                    i = end + quotes.Length;
                    continue;
                }
                yield return ReadQuoted(source, j, verbatim, out int next);
                i = next;
            }
            else i++;
        }
    }

    private static string ReadQuoted(string s, int open, bool verbatim, out int next)
    {
        char quote = s[open];
        var text = new StringBuilder();
        int k = open + 1;
        while (k < s.Length)
        {
            char c = s[k];
            // Has to come before the test for the closing quote, or the first half of a doubled
            // quote would end the verbatim text.
            if (verbatim && c == quote && k + 1 < s.Length && s[k + 1] == quote) { text.Append(quote); k += 2; }
            else if (c == quote || (c == '\n' && !verbatim)) break;
            else if (c == '\\' && !verbatim && k + 1 < s.Length)
            {
                char e = s[k + 1];
                if (e == 'u') { text.Append((char)int.Parse(s.AsSpan(k + 2, 4), NumberStyles.HexNumber)); k += 6; }
                else if (e == 'U') { text.Append(char.ConvertFromUtf32(int.Parse(s.AsSpan(k + 2, 8), NumberStyles.HexNumber))); k += 10; }
                else if (e == 'x')
                {
                    // \x takes one to four hex digits, as many as follow: \x41g gives "A" and
                    // reading goes on at "g".
                    int len = 0;
                    while (len < 4 && k + 2 + len < s.Length && Uri.IsHexDigit(s[k + 2 + len])) len++;
                    if (len > 0) text.Append((char)int.Parse(s.AsSpan(k + 2, len), NumberStyles.HexNumber));
                    k += 2 + len;
                }
                else { text.Append(e switch { 'n' => '\n', 't' => '\t', 'r' => '\r', '0' => '\0', _ => e }); k += 2; }
            }
            else { text.Append(c); k++; }
        }
        // Steps over the closing quote or the line break that ended the text; at the end of the
        // source it lies past the length, which stops the caller's loop.
        next = k + 1;
        return text.ToString();
    }

    /// <summary>
    /// Near the end of the source the shorter remainder compares as unequal, so callers need only a
    /// valid start index.
    /// </summary>
    private static bool At(string s, int i, string what) => string.CompareOrdinal(s, i, what, 0, what.Length) == 0;
}
