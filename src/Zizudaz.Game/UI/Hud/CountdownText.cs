using System.Globalization;

namespace Zizudaz.UI;

/// <summary>The main screen's auto-merge countdown: "mm:ss" below an hour, "hh:mm:ss" from an hour on.</summary>
public static class CountdownText
{
    private const long SecondsPerDay = 86400;

    /// <summary>Whole seconds of a countdown; fractions are dropped.</summary>
    public static long WholeSeconds(float seconds) =>
        seconds <= 0f ? 0 : seconds >= long.MaxValue ? long.MaxValue : (long)seconds;

    /// <summary>Days are not shown: the hours wrap at 24.</summary>
    public static string Format(long wholeSeconds)
    {
        long s = Math.Max(0, wholeSeconds) % SecondsPerDay;
        long hours = s / 3600, minutes = s / 60 % 60, seconds = s % 60;
        return hours == 0
            ? string.Format(CultureInfo.InvariantCulture, "{0:00}:{1:00}", minutes, seconds)
            : string.Format(CultureInfo.InvariantCulture, "{0:00}:{1:00}:{2:00}", hours, minutes, seconds);
    }
}
