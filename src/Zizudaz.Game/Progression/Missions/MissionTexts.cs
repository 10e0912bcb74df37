using System.Globalization;
using Zizudaz.Core;
using Zizudaz.Services;

namespace Zizudaz.Progression;

/// <summary>The words of a mission row: its title with the target filled in, and its progress against the target.</summary>
public static class MissionTexts
{
    private const int SecondsPerHour = 3600;

    /// <summary>The row's title in the chosen language, for example "Spend 5 Minutes In Game".</summary>
    public static string Title(MissionsManager.Mission row)
    {
        var name = LocalizationManager.GetLocalizedElement(MissionsManager.NameOf(row.Type));
        return name.Replace("{X}", Target(row), StringComparison.Ordinal);
    }

    /// <summary>Room for any progress text: two amounts and the slash between them.</summary>
    public const int MaxProgressLength = 2 * BigNumber.MaxTextLength + 1;

    /// <summary>
    /// Counter against target: "12/100", coins in the big-number text, play time as a clock. A counter past its target
    /// reads as the target ("50/50"), so a finished row reads as done.
    /// </summary>
    public static string ProgressText(MissionsManager.Mission row, Progress.Game.Mission record)
    {
        Span<char> text = stackalloc char[MaxProgressLength];
        return new string(text[..WriteProgress(text, row, record)]);
    }

    /// <summary>
    /// Writes <see cref="ProgressText"/> into <paramref name="destination"/> (<see cref="MaxProgressLength"/> long) and
    /// returns its length: an open panel's rows follow their counters without a new string at each change.
    /// </summary>
    public static int WriteProgress(Span<char> destination, MissionsManager.Mission row, Progress.Game.Mission record)
    {
        var text = new CharWriter(destination);
        if (row.BigNumberValue is { } coinTarget)
        {
            double counter = record.BigNumberValue?.Value ?? 0d;
            text.AddAmount(counter >= coinTarget.Value ? coinTarget.Value : counter, BigNumber.CurrentNotation);
            text.Add('/');
            text.AddAmount(coinTarget.Value, BigNumber.CurrentNotation);
        }
        else if (row.Type == MissionType.TimeSpent)
        {
            AddClock(ref text, Math.Clamp(record.Value, 0, row.Value), row.Value);
            text.Add('/');
            AddClock(ref text, row.Value, row.Value);
        }
        else
        {
            text.Add(Math.Clamp(record.Value, 0, row.Value));
            text.Add('/');
            text.Add(row.Value);
        }
        return text.Length;
    }

    private static string Target(MissionsManager.Mission row)
    {
        if (row.BigNumberValue != null) return row.BigNumberValue.ToString();
        if (row.Type != MissionType.TimeSpent) return Number(row.Value);
        if (row.Value < SecondsPerHour) return Filled("{X} Minutes", row.Value % SecondsPerHour / 60);
        int hours = row.Value / SecondsPerHour;
        return Filled(hours < 2 ? "{X} Hour" : "{X} Hours", hours);
    }

    // Short play times read as minutes and seconds, longer ones with whole hours in front, as the target does.
    private static void AddClock(ref CharWriter text, int seconds, int target)
    {
        if (target >= SecondsPerHour)
        {
            text.Add(seconds / SecondsPerHour, "D2");
            text.Add(':');
        }
        text.Add(seconds % SecondsPerHour / 60, "D2");
        text.Add(':');
        text.Add(seconds % 60, "D2");
    }

    private static string Filled(string key, int number) =>
        LocalizationManager.GetLocalizedElement(key).Replace("{X}", Number(number), StringComparison.Ordinal);

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}
