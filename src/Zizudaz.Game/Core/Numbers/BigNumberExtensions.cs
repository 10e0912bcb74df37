namespace Zizudaz.Core;

public static class BigNumberExtensions
{
    /// <summary>Adds the numbers first to last; the caller passes at least one.</summary>
    public static BigNumber Sum(this IEnumerable<BigNumber> numbers)
    {
        using var e = numbers.GetEnumerator();
        if (!e.MoveNext()) throw new InvalidOperationException("Sum needs at least one number.");
        var total = new BigNumber(e.Current.Value);
        while (e.MoveNext()) total += e.Current;
        return total;
    }

    public static BigNumber Sum<T>(this IEnumerable<T> items, Func<T, BigNumber> selector)
    {
        using var e = items.GetEnumerator();
        if (!e.MoveNext()) throw new InvalidOperationException("Sum needs at least one number.");
        var total = new BigNumber(selector(e.Current).Value);
        while (e.MoveNext()) total += selector(e.Current);
        return total;
    }

    /// <summary>Sets the number to 0 in place: everyone holding this instance sees 0.</summary>
    public static void Clear(this BigNumber number) => number.Value = 0;

    /// <summary>
    /// Adds <paramref name="amount"/> in place, for a total only its owner holds (the saved coins): a new number
    /// per hit is garbage on a busy board. Everyone holding this instance sees the sum.
    /// </summary>
    public static void AddInPlace(this BigNumber number, double amount) => number.Value += amount;
}
