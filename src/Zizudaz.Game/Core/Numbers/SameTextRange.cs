namespace Zizudaz.Core;

/// <summary>
/// Amounts from <see cref="Low"/> up to, not including, <see cref="High"/> that certainly read the same as the one
/// the range was made for, so a counter rewrites its text only when an amount leaves it. The range keeps clear of
/// the half-way points where the two decimals round the other way and of the powers of ten where the suffix
/// changes; an amount it cannot vouch for gets an empty range, and its text is made anew.
/// </summary>
public readonly record struct SameTextRange(double Low, double High)
{
    // The hundredths of a mantissa are exact to far better than this; the bounds are pulled in by it.
    private const double HalfWayMargin = 1e-6;
    private const double BoundShrink = 1e-12;

    public bool Contains(double amount) => amount >= Low && amount < High;

    /// <summary>The amounts that read as <paramref name="amount"/> does in <paramref name="notation"/>.</summary>
    public static SameTextRange Around(double amount, Notation notation)
    {
        var none = new SameTextRange(amount, amount);
        if (!double.IsFinite(amount) || amount < 0) return none;
        // Below 1000 the text is the whole part.
        if (amount < 1000) return new SameTextRange(Math.Floor(amount), Math.Min(Math.Floor(amount) + 1, 1000));

        int log = (int)Math.Floor(Math.Log10(amount));
        int exponent;
        int mantissaDigits;
        switch (notation)
        {
            case Notation.Simple:
            case Notation.Engineering:
                exponent = log / 3 * 3;
                mantissaDigits = 3;
                break;
            case Notation.Scientific:
                exponent = log;
                mantissaDigits = 1;
                break;
            default:
                return none;
        }

        // The same steps as the text's mantissa, in hundredths.
        double scale = Math.Pow(10, exponent);
        double hundredths = amount / scale * 100;
        double whole = Math.Floor(hundredths);
        double part = hundredths - whole;
        double low, high;
        if (part < 0.5 - HalfWayMargin) (low, high) = (whole, whole + 0.5 - HalfWayMargin);
        else if (part > 0.5 + HalfWayMargin) (low, high) = (whole + 0.5 + HalfWayMargin, whole + 1);
        else return none;
        if (low < 100 || high > 100 * Math.Pow(10, mantissaDigits)) return none;
        return new SameTextRange(low / 100 * scale * (1 + BoundShrink), high / 100 * scale * (1 - BoundShrink));
    }
}
