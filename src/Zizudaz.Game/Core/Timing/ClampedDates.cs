namespace Zizudaz.Core;

/// <summary>
/// Date sums that a clock set to the last day of the year 9999 or to the year 1 cannot break: a sum stops at
/// the end of the calendar instead of throwing.
/// </summary>
public static class ClampedDates
{
    /// <summary><paramref name="at"/> + <paramref name="span"/>, held at the first or last representable moment.</summary>
    public static DateTime Add(DateTime at, TimeSpan span)
    {
        if (span >= TimeSpan.Zero && DateTime.MaxValue - at < span) return DateTime.SpecifyKind(DateTime.MaxValue, at.Kind);
        if (span < TimeSpan.Zero && at - DateTime.MinValue < span.Duration()) return DateTime.SpecifyKind(DateTime.MinValue, at.Kind);
        return at + span;
    }
}
