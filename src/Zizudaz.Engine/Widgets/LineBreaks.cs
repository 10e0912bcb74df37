namespace Zizudaz.Engine;

/// <summary>
/// Where a wrapped text may end a line. English and Korean break only after a space: Korean sets its words
/// apart with spaces, so a break inside a word splits it. Japanese, written without spaces, may break between
/// any two characters, but a line never starts with closing punctuation or a small kana, nor ends with an
/// opening bracket.
/// </summary>
public static class LineBreaks
{
    private const string NoLineStart = "、。，．・：；？！ー）」』】〕〉》｝］ゝゞヽヾぁぃぅぇぉっゃゅょゎァィゥェォッャュョヮヵヶ々〜…),.!?:;%]}";
    private const string NoLineEnd = "（「『【〔〈《｛［([{";

    /// <summary>True when a line may end between <paramref name="previous"/> and <paramref name="next"/>.</summary>
    public static bool CanBreakBetween(int previous, int next)
    {
        if (previous == ' ') return true;
        if (next == ' ' || !IsUnspacedScript(previous) && !IsUnspacedScript(next)) return false;
        return !Holds(NoLineStart, next) && !Holds(NoLineEnd, previous);
    }

    // Kana, kanji, their punctuation and full-width forms; hangul (jamo, syllables, half-width) is left out.
    private static bool IsUnspacedScript(int cp) =>
        cp >= 0x2E80 && cp <= 0x312F || cp >= 0x3190 && cp <= 0x9FFF || cp >= 0xF900 && cp <= 0xFAFF
        || cp >= 0xFF00 && cp <= 0xFF9F || cp >= 0xFFE0 && cp <= 0xFFEF;

    private static bool Holds(string set, int cp) => cp <= 0xFFFF && set.Contains((char)cp, StringComparison.Ordinal);
}
