using System.Globalization;
using Zizudaz.Core;
using Zizudaz.Services;

namespace Zizudaz.Progression;

/// <summary>The offline panel's plain words: time away, the cap, the sum and the receipt.</summary>
public static class OfflineTexts
{
    /// <summary>"You were away for 3 h 12 min." (days and hours, hours and minutes, or minutes and seconds).</summary>
    public static string Away(TimeSpan away)
    {
        string span = away.TotalDays >= 1 ? Fill("{X} d {Y} h", (int)away.TotalDays, away.Hours)
            : away.TotalHours >= 1 ? Fill("{X} h {Y} min", (int)away.TotalHours, away.Minutes)
            : Fill("{X} min {Y} s", (int)away.TotalMinutes, away.Seconds);
        return L("You were away for {X}.").Replace("{X}", span, StringComparison.Ordinal);
    }

    public static string Cap(OfflineOffer offer) =>
        offer.IsCapped ? L("Only the first 2 hours count.") : L("Up to 2 hours count: all of it did.");

    /// <summary>"1K/s × 120 min = 7.2M", with "× 10 collection bonus" before the sum when it applies.</summary>
    public static string Sum(OfflineOffer offer)
    {
        string minutes = offer.Counted.TotalMinutes.ToString("0.#", CultureInfo.InvariantCulture);
        string line = new BigNumber(offer.IncomePerSecond).ToString() + "/s × " + minutes + " " + L("min");
        if (offer.Factor != 1) line += " × " + offer.Factor.ToString(CultureInfo.InvariantCulture) + " " + L("collection bonus");
        return line + " = " + offer.Coins.ToString();
    }

    public static string Credited(BigNumber coins) => L("Credited: +{X} coins").Replace("{X}", coins.ToString(), StringComparison.Ordinal);

    private static string L(string key) => LocalizationManager.GetLocalizedElement(key);

    private static string Fill(string key, int x, int y) =>
        L(key).Replace("{X}", x.ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal)
            .Replace("{Y}", y.ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal);
}
