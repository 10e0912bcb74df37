using System.Globalization;

namespace Zizudaz.Services;

/// <summary>
/// Durations and multipliers in the chosen language: "3h", "07h 05m", "120 min", "2x" after a figure and "x2"
/// before a reward. Each is a row of the text table with its number filled in.
/// </summary>
public static class UnitTexts
{
    public const string HoursKey = "{X}h";
    public const string HoursMinutesKey = "{X}h {Y}m";
    public const string MinutesKey = "{X} min";
    public const string TimesKey = "{X}x";
    public const string DoubleKey = "x{X}";

    public static string Hours(long hours) => Fill(HoursKey, Number(hours));

    /// <summary>Hours and minutes, each with at least two digits: "07h 05m".</summary>
    public static string HoursMinutes(long hours, long minutes) =>
        Fill(HoursMinutesKey, hours.ToString("00", CultureInfo.InvariantCulture), minutes.ToString("00", CultureInfo.InvariantCulture));

    public static string Minutes(long minutes) => Fill(MinutesKey, Number(minutes));

    /// <summary>A multiplier after its figure: "2x".</summary>
    public static string Times(long times) => Fill(TimesKey, Number(times));

    /// <summary>A multiplier in front of what it multiplies: "x2".</summary>
    public static string Double(long times) => Fill(DoubleKey, Number(times));

    public static string Number(long value) => value.ToString(CultureInfo.InvariantCulture);

    public static string Fill(string key, string x, string? y = null)
    {
        var text = LocalizationManager.GetLocalizedElement(key).Replace("{X}", x, StringComparison.Ordinal);
        return y is null ? text : text.Replace("{Y}", y, StringComparison.Ordinal);
    }
}
