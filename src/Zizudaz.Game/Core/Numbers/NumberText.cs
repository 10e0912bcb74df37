using System.Globalization;
using Zizudaz.Engine;

namespace Zizudaz.Core;

/// <summary>
/// Numbers shown in texts without a new string at every change: the characters go into the text's own buffer. The
/// coin counter and the coin pop-ups change at almost every hit of a busy board, the enemy's caption at every kill.
/// </summary>
public static class NumberText
{
    /// <summary>Shows <paramref name="amount"/> as <see cref="BigNumber.FormatNumber"/> writes it in <paramref name="notation"/>.</summary>
    public static void SetAmount(this Text text, BigNumber amount, Notation notation)
    {
        Span<char> chars = stackalloc char[BigNumber.MaxTextLength];
        text.SetChars(chars[..amount.Format(chars, notation)]);
    }

    /// <summary>Shows <paramref name="amount"/> in the current notation.</summary>
    public static void SetAmount(this Text text, BigNumber amount) => text.SetAmount(amount, BigNumber.CurrentNotation);

    /// <summary>
    /// Shows <paramref name="template"/> with every <paramref name="placeholder"/> replaced by <paramref name="number"/>
    /// in the current culture, as <c>template.Replace(placeholder, number.ToString())</c> reads.
    /// </summary>
    public static void SetFilled(this Text text, string template, string placeholder, int number)
    {
        ArgumentException.ThrowIfNullOrEmpty(placeholder);
        Span<char> digits = stackalloc char[11];
        number.TryFormat(digits, out int length, default, CultureInfo.CurrentCulture);
        digits = digits[..length];
        int needed = template.Length + Count(template, placeholder) * length;
        Span<char> chars = needed <= 256 ? stackalloc char[needed] : new char[needed];
        var rest = template.AsSpan();
        int written = 0, at;
        while ((at = rest.IndexOf(placeholder, StringComparison.Ordinal)) >= 0)
        {
            rest[..at].CopyTo(chars[written..]);
            digits.CopyTo(chars[(written + at)..]);
            written += at + digits.Length;
            rest = rest[(at + placeholder.Length)..];
        }
        rest.CopyTo(chars[written..]);
        text.SetChars(chars[..(written + rest.Length)]);
    }

    private static int Count(string template, string placeholder)
    {
        int count = 0;
        for (int at = template.IndexOf(placeholder, StringComparison.Ordinal); at >= 0;
             at = template.IndexOf(placeholder, at + placeholder.Length, StringComparison.Ordinal))
            count++;
        return count;
    }
}
