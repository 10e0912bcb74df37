/*
 * Checks that every amount inside a SameTextRange is displayed with the same text as the amount
 * the range was built around. A seeded random sweep probes the edges and middle of many ranges in
 * three notations, and a small table fixes which nearby amounts may share one.
 */
using Zizudaz.Core;

namespace Zizudaz.Game.Tests.Core;

public class SameTextRangeTests
{
    [Theory]
    [InlineData(Notation.Simple)]
    [InlineData(Notation.Scientific)]
    [InlineData(Notation.Engineering)]
    public void EveryAmountInTheRange_ReadsAsTheAmountItWasMadeFor(Notation notation)
    {
        // The fixed seed makes a failing amount come up again on the next run.
        var random = new Random(14);
        for (int i = 0; i < 20_000; i++)
        {
            // A random exponent spreads the amounts over thirty powers of ten instead of crowding
            // them near the top.
            double amount = Math.Pow(10, random.NextDouble() * 30) * (i % 7 == 0 ? 1 : random.NextDouble());
            // Amounts right at the points where the text changes, where a range is most likely to reach too far.
            if (i % 5 == 0) amount = Math.Round(amount, 1) + 0.005 * (i % 3);
            var range = SameTextRange.Around(amount, notation);
            string text = new BigNumber(amount).FormatNumber(notation);
            // An empty range promises nothing, so there is nothing to probe.
            if (range.Low >= range.High) continue;
            // High itself is outside the range, so the nearest double below it is the last one
            // that must read alike.
            foreach (double probe in new[] { range.Low, Math.BitDecrement(range.High), (range.Low + range.High) / 2 })
                Assert.Equal(text, new BigNumber(probe).FormatNumber(notation));
        }
    }

    /// <summary>
    /// 12.3 and 12.9 share a range but 12.9 and 13.0 do not, so small amounts are cut to whole
    /// numbers rather than rounded.
    /// </summary>
    [Theory]
    [InlineData(123_456.7, 123_456.9, true)]
    [InlineData(12.3, 12.9, true)]
    [InlineData(12.9, 13.0, false)]
    [InlineData(1_234_000, 1_236_000, false)]
    [InlineData(999.5, 1000, false)]
    public void NearbyAmounts_ShareARangeOnlyWhenTheyReadAlike(double amount, double other, bool shared) =>
        Assert.Equal(shared, SameTextRange.Around(amount, Notation.Simple).Contains(other));
}
