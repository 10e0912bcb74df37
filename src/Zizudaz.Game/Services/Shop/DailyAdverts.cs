namespace Zizudaz.Services;

/// <summary>The shop's two advertisement packs: five of each a calendar day.</summary>
public static class DailyAdverts
{
    public const int PerDay = 5;

    /// <summary>
    /// A counter stamped on another calendar date starts again. The whole date, not the day of the year: the same
    /// day a year later, or a clock set back a year, is a new day too.
    /// </summary>
    public static void Refresh(ref DateTime stamp, ref int count, DateTime now)
    {
        if (stamp.Date == now.Date) return;
        stamp = now;
        count = 0;
    }

    /// <summary>Packs left today, never below 0 (a saved count past the limit leaves none).</summary>
    public static int Left(int count) => Math.Max(0, PerDay - count);

    /// <summary>The day's packs are all taken: the button does nothing.</summary>
    public static bool IsUsedUp(int count) => count >= PerDay;
}
