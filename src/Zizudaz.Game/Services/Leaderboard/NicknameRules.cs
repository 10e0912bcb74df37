using System.Globalization;
using System.Text;

namespace Zizudaz.Services;

/// <summary>
/// What a nickname may be, the same rules the service holds: trimmed, 1 to 24 characters, no "[" "]" (the
/// answer's separators and the ban mark), no "&lt;" "&gt;" (colour tags) and no control characters.
/// </summary>
public static class NicknameRules
{
    public const int MaxLength = 24;

    /// <summary>The trimmed name, or null when the service would refuse it.</summary>
    public static string? Clean(string? name)
    {
        string trimmed = (name ?? "").Trim();
        if (trimmed.Length == 0) return null;
        int characters = 0;
        foreach (var rune in trimmed.EnumerateRunes())
        {
            // A broken surrogate reads as the replacement character and cannot be sent.
            if (++characters > MaxLength || rune.Value is '[' or ']' or '<' or '>' || rune == Rune.ReplacementChar) return null;
            var category = Rune.GetUnicodeCategory(rune);
            if (category is UnicodeCategory.Control or UnicodeCategory.LineSeparator or UnicodeCategory.ParagraphSeparator
                or UnicodeCategory.PrivateUse or UnicodeCategory.OtherNotAssigned) return null;
        }
        return trimmed;
    }
}
