namespace Zizudaz.Core;

/// <summary>
/// Additions to the saved counters stop at the ends of an int instead of wrapping round: a long play or a
/// hand-edited save must never turn points, crystals or a day count negative.
/// </summary>
public static class Saturating
{
    public static int Add(int counter, int value) => (int)Math.Clamp((long)counter + value, int.MinValue, int.MaxValue);

    /// <summary>A whole amount worked out in double (NaN and below zero are nothing), cut to fit an int.</summary>
    public static int ToCount(double amount) =>
        double.IsNaN(amount) || amount <= 0d ? 0 : amount >= int.MaxValue ? int.MaxValue : (int)amount;
}
