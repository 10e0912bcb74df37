using System.Globalization;
using System.Text;

namespace Zizudaz.Leaderboard.Protocol;

/// <summary>
/// What a nickname may be: visible text. Normalised to NFC and trimmed, then 1 to 24 characters with at least
/// one that shows (a letter, digit, mark of punctuation or symbol that is not one of the blank fillers); no
/// brackets (they spell the protocol's separators and the "[BANNED]" mark), no angle brackets (rich-text tags),
/// and no control, format (zero-width, right-to-left override …), line-break or unassigned characters.
/// </summary>
public static class Nickname
{
    public const int MaxLength = 24;

    /// <summary>The normalised, trimmed name, or null when it breaks a rule.</summary>
    public static string? Clean(string name)
    {
        string normal;
        try
        {
            normal = name.Normalize(NormalizationForm.FormC).Trim();
        }
        catch (ArgumentException)
        {
            return null; // a broken surrogate pair cannot be normalised, nor shown
        }
        int characters = 0;
        bool visible = false;
        foreach (var rune in normal.EnumerateRunes())
        {
            if (++characters > MaxLength || !Allowed(rune)) return null;
            visible |= Shows(rune);
        }
        return visible ? normal : null;
    }

    private static bool Allowed(Rune rune)
    {
        if (rune.Value is '[' or ']' or '<' or '>' || rune == Rune.ReplacementChar) return false;
        return Rune.GetUnicodeCategory(rune) is not (UnicodeCategory.Control or UnicodeCategory.Format
            or UnicodeCategory.LineSeparator or UnicodeCategory.ParagraphSeparator or UnicodeCategory.Surrogate
            or UnicodeCategory.PrivateUse or UnicodeCategory.OtherNotAssigned);
    }

    // Hangul fillers and the blank braille pattern count as letters or symbols but draw nothing.
    private static bool Shows(Rune rune) =>
        rune.Value is not (0x115F or 0x1160 or 0x3164 or 0xFFA0 or 0x2800)
        && Rune.GetUnicodeCategory(rune) is not (UnicodeCategory.SpaceSeparator or UnicodeCategory.NonSpacingMark
            or UnicodeCategory.EnclosingMark or UnicodeCategory.SpacingCombiningMark);
}
