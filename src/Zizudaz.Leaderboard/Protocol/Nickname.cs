using System.Globalization;
using System.Text;

namespace Zizudaz.Leaderboard.Protocol;

/// <summary>
/// What a nickname may be: trimmed, 1 to 24 characters, no brackets (they spell the protocol's separators
/// and the "[BANNED]" mark), no angle brackets (rich-text tags) and no control or line-break characters.
/// </summary>
public static class Nickname
{
    public const int MaxLength = 24;

    /// <summary>The trimmed name, or null when it breaks a rule.</summary>
    public static string? Clean(string name)
    {
        string trimmed = name.Trim();
        if (trimmed.Length == 0) return null;
        int characters = 0;
        foreach (var rune in trimmed.EnumerateRunes())
        {
            if (++characters > MaxLength || !Allowed(rune)) return null;
        }
        return trimmed;
    }

    private static bool Allowed(Rune rune)
    {
        if (rune.Value is '[' or ']' or '<' or '>') return false;
        var category = Rune.GetUnicodeCategory(rune);
        return category is not (UnicodeCategory.Control or UnicodeCategory.LineSeparator
            or UnicodeCategory.ParagraphSeparator or UnicodeCategory.Surrogate or UnicodeCategory.PrivateUse
            or UnicodeCategory.OtherNotAssigned);
    }
}
