using Zizudaz.Engine;

namespace Zizudaz.Core;

/// <summary>
/// Amounts shown in texts without a new string at every change: the characters go into the text's own buffer. The
/// coin counter and the coin pop-ups change at almost every hit of a busy board.
/// </summary>
public static class AmountText
{
    /// <summary>Shows <paramref name="amount"/> as <see cref="BigNumber.FormatNumber"/> writes it in <paramref name="notation"/>.</summary>
    public static void SetAmount(this Text text, BigNumber amount, Notation notation)
    {
        Span<char> chars = stackalloc char[BigNumber.MaxTextLength];
        text.SetChars(chars[..amount.Format(chars, notation)]);
    }

    /// <summary>Shows <paramref name="amount"/> in the current notation.</summary>
    public static void SetAmount(this Text text, BigNumber amount) => text.SetAmount(amount, BigNumber.CurrentNotation);
}
