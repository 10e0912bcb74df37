using System.Globalization;

namespace Zizudaz.Core;

/// <summary>
/// The amount type of coins, income, damage and prices: one double, shown with a suffix per power of 1000
/// (1500 is "1.50K"). A field that holds no number is null, which is a state of its own: see the equality operators.
/// Operations never change their operands; only <see cref="BigNumberExtensions.Clear"/> and
/// <see cref="BigNumberExtensions.AddInPlace"/> change a number in place.
/// </summary>
public sealed class BigNumber
{
    /// <summary>The whole amount. Public and settable because the saved XML holds it as a child element.</summary>
    public double Value;

    /// <summary>The notation of every text made by <see cref="ToString"/>.</summary>
    public static Notation CurrentNotation = Notation.Simple;

    private static readonly string[] multipliers = BuildMultipliers();
    private static readonly Dictionary<string, int> multiplierIndex = BuildIndex(multipliers);

    public BigNumber() { }

    public BigNumber(double value) => Value = value;

    public BigNumber(double value, string multiplier) => Value = Scaled(value, multiplier);

    /// <summary>The suffix at index k stands for 1000^k: "", K, M, B, T, then aa … hz.</summary>
    public static IReadOnlyList<string> Multipliers => multipliers;

    /// <summary>A fresh zero on every use, so that clearing one never clears another owner's number.</summary>
    public static BigNumber Zero => new();

    public static BigNumber Parse(double value) => new(value);

    /// <summary>
    /// <paramref name="value"/> × 1000^i for the suffix's index i. An unknown suffix counts as index −1
    /// (the value ÷ 1000), as the balance tables were written against that rule.
    /// </summary>
    public static BigNumber Parse(double value, string multiplier) => new(Scaled(value, multiplier));

    public static BigNumber Lerp(BigNumber a, BigNumber b, float t) => a + (b - a) * t;

    public static BigNumber operator +(BigNumber a, BigNumber b) => new(a.Value + b.Value);
    public static BigNumber operator -(BigNumber a, BigNumber b) => new(a.Value - b.Value);
    public static BigNumber operator *(BigNumber a, BigNumber b) => new(a.Value * b.Value);

    /// <summary>A ratio (progress bars, damage shares), hence a plain double.</summary>
    public static double operator /(BigNumber a, BigNumber b) => a.Value / b.Value;

    public static BigNumber operator *(BigNumber a, double k) => new(a.Value * k);
    public static BigNumber operator *(BigNumber a, float k) => new(a.Value * (double)k);
    public static BigNumber operator /(BigNumber a, double k) => new(a.Value / k);

    public static bool operator >(BigNumber a, BigNumber b) => a.Value > b.Value;
    public static bool operator <(BigNumber a, BigNumber b) => a.Value < b.Value;
    public static bool operator >=(BigNumber a, BigNumber b) => a.Value >= b.Value;
    public static bool operator <=(BigNumber a, BigNumber b) => a.Value <= b.Value;

    /// <summary>Two absent numbers are equal; an absent number never equals a present one, not even zero.</summary>
    public static bool operator ==(BigNumber? a, BigNumber? b)
    {
        if (a is null) return b is null;
        return b is not null && a.Value == b.Value;
    }

    public static bool operator !=(BigNumber? a, BigNumber? b) => !(a == b);

    public override bool Equals(object? obj) => obj is BigNumber other && other.Value == Value;

    public override int GetHashCode() => Value.GetHashCode();

    public override string ToString() => FormatNumber(CurrentNotation);

    /// <summary>The most characters <see cref="Format"/> writes (a plain double's round-trip text, such as "1.7976931348623157E+308").</summary>
    public const int MaxTextLength = 32;

    public string FormatNumber(Notation notation)
    {
        Span<char> text = stackalloc char[MaxTextLength];
        return new string(text[..Format(text, notation)]);
    }

    /// <summary>
    /// Writes the text <see cref="FormatNumber"/> gives into <paramref name="destination"/> (at least
    /// <see cref="MaxTextLength"/> long) and returns its length: a counter shows it without a new string.
    /// </summary>
    public int Format(Span<char> destination, Notation notation) => Format(Value, destination, notation);

    /// <summary>The text of an amount of <paramref name="v"/>, as <see cref="Format(Span{char}, Notation)"/> writes it.</summary>
    public static int Format(double v, Span<char> destination, Notation notation)
    {
        if (!double.IsFinite(v)) return Copy(NonFiniteText(v), destination);
        // Every negative amount lands here too: the game never shows large negative amounts.
        if (v < 1000) return Written(((int)v).TryFormat(destination, out int whole, default, CultureInfo.InvariantCulture), whole);

        // The exponent comes from the unrounded value, so 999999 reads "1000.00K", never "1.00M".
        int log = (int)Math.Floor(Math.Log10(v));
        switch (notation)
        {
            case Notation.Simple:
            {
                int e = log / 3 * 3;
                int n = Mantissa(v, e, destination);
                return n + Copy(multipliers[e / 3], destination[n..]);
            }
            case Notation.Scientific:
                return Exponent(Mantissa(v, log, destination), log, destination);
            case Notation.Engineering:
            {
                int e = log / 3 * 3;
                return Exponent(Mantissa(v, e, destination), e, destination);
            }
            default:
                return Written(v.TryFormat(destination, out int plain, default, CultureInfo.InvariantCulture), plain);
        }
    }

    private static int Mantissa(double v, int exponent, Span<char> destination) =>
        Written((v / Math.Pow(10, exponent)).TryFormat(destination, out int n, "F2", CultureInfo.InvariantCulture), n);

    private static int Exponent(int at, int exponent, Span<char> destination)
    {
        destination[at] = 'e';
        return at + 1 + Written(exponent.TryFormat(destination[(at + 1)..], out int n, default, CultureInfo.InvariantCulture), n);
    }

    private static int Copy(string text, Span<char> destination)
    {
        text.AsSpan().CopyTo(destination);
        return text.Length;
    }

    private static int Written(bool fitted, int length) =>
        fitted ? length : throw new ArgumentException($"A number's text needs {MaxTextLength} characters.");

    // Only suffixes past "dt" or an overflowing sum give these; no suffix stands for them.
    private static string NonFiniteText(double v) =>
        double.IsNaN(v) ? "NaN" : v > 0 ? "Infinity" : "-Infinity";

    private static double Scaled(double value, string multiplier)
    {
        int index = multiplierIndex.TryGetValue(multiplier, out int i) ? i : -1;
        return Math.Pow(1000, index) * value;
    }

    private static string[] BuildMultipliers()
    {
        var list = new List<string>(213) { "", "K", "M", "B", "T" };
        for (char first = 'a'; first <= 'h'; first++)
        {
            for (char second = 'a'; second <= 'z'; second++) list.Add(new string(new[] { first, second }));
        }
        return list.ToArray();
    }

    private static Dictionary<string, int> BuildIndex(string[] suffixes)
    {
        var index = new Dictionary<string, int>(suffixes.Length, StringComparer.Ordinal);
        for (int i = 0; i < suffixes.Length; i++) index.TryAdd(suffixes[i], i);
        return index;
    }
}
