using System.Globalization;
using System.Text;

namespace Zizudaz.Services;

/// <summary>
/// What a nickname may be, the same rules the service holds: visible text. Normalised to NFC and trimmed, then
/// 1 to 24 characters with at least one that shows; no "[" "]" (the answer's separators and the ban mark), no
/// "&lt;" "&gt;" (colour tags), and no control, format (zero-width, right-to-left override …) or line-break
/// characters.
/// </summary>
public static class NicknameRules
{
    public const int MaxLength = 24;

    /// <summary>The normalised, trimmed name, or null when the service would refuse it.</summary>
    public static string? Clean(string? name)
    {
        string normal;
        try
        {
            normal = (name ?? "").Normalize(NormalizationForm.FormC).Trim();
        }
        catch (ArgumentException)
        {
            return null; // a broken surrogate pair cannot be normalised, nor sent
        }
        int characters = 0;
        bool visible = false;
        foreach (var rune in normal.EnumerateRunes())
        {
            // A broken surrogate reads as the replacement character and cannot be sent.
            if (++characters > MaxLength || rune.Value is '[' or ']' or '<' or '>' || rune == Rune.ReplacementChar) return null;
            var category = Rune.GetUnicodeCategory(rune);
            if (category is UnicodeCategory.Control or UnicodeCategory.Format or UnicodeCategory.LineSeparator
                or UnicodeCategory.ParagraphSeparator or UnicodeCategory.PrivateUse or UnicodeCategory.OtherNotAssigned) return null;
            visible |= Shows(rune, category);
        }
        return visible ? normal : null;
    }

    // Hangul fillers and the blank braille pattern count as letters or symbols but draw nothing.
    private static bool Shows(Rune rune, UnicodeCategory category) =>
        rune.Value is not (0x115F or 0x1160 or 0x3164 or 0xFFA0 or 0x2800)
        && category is not (UnicodeCategory.SpaceSeparator or UnicodeCategory.NonSpacingMark
            or UnicodeCategory.EnclosingMark or UnicodeCategory.SpacingCombiningMark);
}
