using System.Globalization;

namespace Zizudaz.Desktop;

/// <summary>
/// Checks a price text from the settings file. Only a short text with a positive amount in it sells the pack; an
/// empty, zero, negative or word-only price ("free") leaves the pack unavailable, never free.
/// </summary>
internal static class PackPriceText
{
    public const int MaxLength = 16;

    /// <summary>The trimmed price to show, or null when the text cannot be a price.</summary>
    public static string? Read(string? text)
    {
        if (text == null) return null;
        string price = text.Trim();
        if (price.Length == 0 || price.Length > MaxLength || price.Contains('-')) return null;
        foreach (char c in price)
        {
            if (char.IsControl(c)) return null;
        }
        return Amount(price) > 0m ? price : null;
    }

    // The first run of digits with its separators; "1,299" and "1.299,00" both count as more than nothing.
    private static decimal Amount(string price)
    {
        int start = -1, end = -1;
        for (int i = 0; i < price.Length; i++)
        {
            bool part = char.IsAsciiDigit(price[i]) || (start >= 0 && price[i] is '.' or ',');
            if (part && start < 0) start = i;
            if (start >= 0 && !part) break;
            if (part) end = i;
        }
        if (start < 0) return 0m;
        string digits = price[start..(end + 1)].Replace(",", "", StringComparison.Ordinal).Replace(".", "", StringComparison.Ordinal);
        return decimal.TryParse(digits, NumberStyles.None, CultureInfo.InvariantCulture, out var amount) ? amount : 0m;
    }
}
