/*
 * Pins down how BigNumber, a double held in an object that can be changed, is written, parsed,
 * compared and calculated with. Writing and parsing share one list of suffixes, where each step is
 * worth a factor of 1000. Because Clear changes the object in place, the later tests check that
 * operators, Zero and Sum hand out objects of their own.
 */
using Zizudaz.Core;

namespace Zizudaz.Game.Tests.Core;

public class BigNumberTests : TestWorld
{
    /// <summary>
    /// Below 1000, and for negatives, the fraction is cut off and no suffix is used. The suffix is
    /// picked before rounding, so 999999 reads 1000.00K and not 1.00M. For 1e92, index 30 (az)
    /// stands for 1e90, which leaves 100.00.
    /// </summary>
    [Theory]
    [InlineData(0, "0")]
    [InlineData(999.999, "999")]
    [InlineData(-5.7, "-5")]
    [InlineData(-12345, "-12345")]
    [InlineData(1000, "1.00K")]
    [InlineData(1500, "1.50K")]
    [InlineData(999999, "1000.00K")]
    [InlineData(1e6, "1.00M")]
    [InlineData(2.5e12, "2.50T")]
    [InlineData(1e15, "1.00aa")]
    [InlineData(1e92, "100.00az")]
    [InlineData(double.MaxValue, "179.77dt")]
    public void ToString_ShowsSimpleNotation(double value, string expected)
    {
        Assert.Equal(expected, new BigNumber(value).ToString());
        Assert.Equal(expected, $"{new BigNumber(value)}");
    }

    /// <summary>
    /// Scientific keeps one digit before the point, while engineering keeps the exponent a multiple
    /// of three: 15000 is 1.50e4 or 15.00e3. Below 1000 the engineering text is the plain number.
    /// </summary>
    [Theory]
    [InlineData(Notation.Scientific, 15000, "1.50e4")]
    [InlineData(Notation.Engineering, 15000, "15.00e3")]
    [InlineData(Notation.Engineering, 999, "999")]
    public void FormatNumber_OtherNotations(Notation notation, double value, string expected) =>
        Assert.Equal(expected, new BigNumber(value).FormatNumber(notation));

    // A counter writes the same characters into its text's buffer: the longest texts fit the buffer's size.
    [Theory]
    [InlineData(Notation.Simple, 1234567, "1.23M")]
    [InlineData(Notation.Simple, 999.999, "999")]
    [InlineData(Notation.Simple, -1e300, "-2147483648")]
    [InlineData(Notation.Simple, double.NaN, "NaN")]
    [InlineData(Notation.Simple, double.NegativeInfinity, "-Infinity")]
    [InlineData(Notation.Simple, double.MaxValue, "179.77dt")]
    [InlineData(Notation.Scientific, double.MaxValue, "1.80e308")]
    [InlineData(Notation.Engineering, double.MaxValue, "179.77e306")]
    [InlineData((Notation)99, double.MaxValue, "1.7976931348623157E+308")]
    public void Format_WritesTheTextOfFormatNumber_IntoABuffer(Notation notation, double value, string expected)
    {
        // The longest text among the rows is the 23 characters given for an undefined notation,
        // which falls back to the double's own text. In simple notation a negative goes through an
        // int, so -1e300 ends at int's lowest value.
        Span<char> buffer = stackalloc char[BigNumber.MaxTextLength];
        int length = new BigNumber(value).Format(buffer, notation);
        Assert.Equal(expected, buffer[..length].ToString());
        Assert.Equal(expected, new BigNumber(value).FormatNumber(notation));
    }

    /// <summary>
    /// Replace serves as the reference: each marker is filled, and a template with no marker, or an
    /// unclosed one, stays as it is.
    /// </summary>
    [Theory]
    [InlineData("Level {X}", 39)]
    [InlineData("レベル{X}", 7)]
    [InlineData("{X} / {X}", -12)]
    [InlineData("no number here", 5)]
    [InlineData("{X", 5)]
    public void SetFilled_ReadsAsReplace(string template, int number)
    {
        var text = new Zizudaz.Engine.SceneObject("t").AddBehaviour<Zizudaz.Engine.Text>();
        text.SetFilled(template, "{X}", number);
        Assert.Equal(template.Replace("{X}", number.ToString()), text.Value);
    }

    /// <summary>
    /// The value is multiplied by 1000 to the power of the suffix's index: "ab" is index 6, so 500
    /// becomes 500 * 1e18 = 5e20.
    /// </summary>
    [Theory]
    [InlineData(1, "M", 1e6)]
    [InlineData(500, "ab", 5e20)]
    [InlineData(100, "az", 1e92)]
    [InlineData(1, "", 1)]
    [InlineData(3, "K", 3000)]
    [InlineData(2, "x", 0.002)] // unknown suffix counts as index −1
    [InlineData(2, "k", 0.002)] // suffixes are case-sensitive
    [InlineData(1, "dt", 1e306)]
    public void Parse_ScalesBySuffixIndex(double value, string suffix, double expected)
    {
        // The tolerance grows with the expected value, since powers of 1000 this large may be off
        // in the last digits of a double.
        Assert.Equal(expected, BigNumber.Parse(value, suffix).Value, expected * 1e-15);
        Assert.Equal(expected, new BigNumber(value, suffix).Value, expected * 1e-15);
    }

    [Fact]
    public void Multipliers_RunFromEmptyThroughKmbtThenTwoLetterCodes()
    {
        var m = BigNumber.Multipliers;
        // Five entries from the empty one to T, then a to h each paired with a to z: 5 + 8 * 26 =
        // 213. So "dt" is 5 + 3 * 26 + 19 = 102.
        Assert.Equal(213, m.Count);
        Assert.Equal(new[] { "", "K", "M", "B", "T", "aa", "ab" }, m.Take(7));
        Assert.Equal("az", m[30]);
        Assert.Equal("ba", m[31]);
        Assert.Equal("dt", m[102]);
        Assert.Equal("hz", m[212]);
        // "du" is index 103, or 1e309, which is beyond a double and becomes infinity; zero times
        // infinity is then NaN.
        Assert.True(double.IsPositiveInfinity(BigNumber.Parse(1, "du").Value));
        Assert.Equal("Infinity", BigNumber.Parse(1, "hz").ToString());
        Assert.Equal("NaN", BigNumber.Parse(0, "du").ToString());
    }

    /// <summary>
    /// A null operand is allowed on either side, two nulls are equal, and null is not the same as
    /// zero. The last line also checks equality through Assert.Equal, not only through the
    /// operators.
    /// </summary>
    [Fact]
    public void Equality_TellsAbsentFromZero()
    {
        BigNumber? absent = null, alsoAbsent = null;
        Assert.True(absent == alsoAbsent);
        Assert.False(absent != alsoAbsent);
        Assert.False(absent == BigNumber.Zero);
        Assert.True(BigNumber.Zero != absent);
        Assert.True(BigNumber.Parse(3, "K") == BigNumber.Parse(3000));
        Assert.False(BigNumber.Parse(3, "K") != BigNumber.Parse(3000));
        Assert.Equal(BigNumber.Parse(3, "K"), BigNumber.Parse(3000));
    }

    [Fact]
    public void Arithmetic_MakesNewNumbersAndLeavesOperandsAlone()
    {
        var a = new BigNumber(5);
        var b = new BigNumber(2);

        Assert.Equal(7, (a + b).Value);
        Assert.Equal(3, (a - b).Value);
        Assert.Equal(10, (a * b).Value);
        // Dividing by another BigNumber gives a plain double, a ratio, while dividing by a double
        // gives a new BigNumber.
        double ratio = a / b;
        Assert.Equal(2.5, ratio);
        Assert.Equal(12.5, (a * 2.5).Value);
        Assert.Equal(2.5, (a * 0.5f).Value);
        Assert.Equal(1.25, (a / 4.0).Value);
        Assert.Equal(15, BigNumber.Lerp(BigNumber.Parse(0), BigNumber.Parse(10), 1.5f).Value); // t is not clamped
        Assert.True(a > b && b < a && a >= new BigNumber(5) && b <= new BigNumber(2));
        Assert.Equal(5, a.Value);
        Assert.Equal(2, b.Value);
        // Zero has to be a new object on each read, or clearing or changing one would reach
        // everyone who holds it.
        Assert.NotSame(BigNumber.Zero, BigNumber.Zero);
    }

    [Fact]
    public void Clear_ZeroesTheNumberForEveryOwner()
    {
        // Both array entries refer to the same object, so clearing it through one shows through
        // the other.
        var shared = new BigNumber(42);
        var owners = new[] { shared, shared };

        owners[0].Clear();

        Assert.Equal(0, owners[1].Value);
    }

    [Fact]
    public void Sum_AddsFirstToLast_AndNeverReturnsAnOperand()
    {
        var one = new BigNumber(1);
        Assert.Equal(6, new[] { one, new BigNumber(2), new BigNumber(3) }.Sum().Value);
        Assert.Equal(60, new[] { 1, 2, 3 }.Sum(i => new BigNumber(i * 10)).Value);

        // With one element nothing is added to it, so this is where the operand itself could be
        // returned; clearing the sum would then turn one into 0.
        var single = new[] { one }.Sum();
        single.Clear();
        Assert.Equal(1, one.Value);
    }
}
