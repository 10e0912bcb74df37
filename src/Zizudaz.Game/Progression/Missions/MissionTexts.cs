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

    /// <summary>
    /// Counter against target: "12/100", coins in the big-number text, play time as a clock. A counter past its target
    /// reads as the target ("50/50"), so a finished row reads as done.
    /// </summary>
    public static string ProgressText(MissionsManager.Mission row, Progress.Game.Mission record)
    {
        if (row.BigNumberValue is { } coinTarget)
        {
            var counter = record.BigNumberValue ?? BigNumber.Zero;
            return (counter.Value >= coinTarget.Value ? coinTarget : counter).ToString() + "/" + coinTarget.ToString();
        }
        if (row.Type == MissionType.TimeSpent) return Clock(Math.Clamp(record.Value, 0, row.Value), row.Value);
        return Number(Math.Clamp(record.Value, 0, row.Value)) + "/" + Number(row.Value);
    }

    private static string Target(MissionsManager.Mission row)
    {
        if (row.BigNumberValue != null) return row.BigNumberValue.ToString();
        if (row.Type != MissionType.TimeSpent) return Number(row.Value);
        if (row.Value < SecondsPerHour) return Filled("{X} Minutes", row.Value % SecondsPerHour / 60);
        int hours = row.Value / SecondsPerHour;
        return Filled(hours < 2 ? "{X} Hour" : "{X} Hours", hours);
    }

    // Short play times read as minutes and seconds, longer ones with whole hours in front.
    private static string Clock(int counter, int target)
    {
        if (target < SecondsPerHour)
        {
            return string.Format(CultureInfo.InvariantCulture, "{0:D2}:{1:D2}/{2:D2}:{3:D2}",
                counter % SecondsPerHour / 60, counter % 60, target % SecondsPerHour / 60, target % 60);
        }
        return string.Format(CultureInfo.InvariantCulture, "{0:D2}:{1:D2}:{2:D2}/{3:D2}:{4:D2}:{5:D2}",
            counter / SecondsPerHour, counter % SecondsPerHour / 60, counter % 60,
            target / SecondsPerHour, target % SecondsPerHour / 60, target % 60);
    }

    private static string Filled(string key, int number) =>
        LocalizationManager.GetLocalizedElement(key).Replace("{X}", Number(number), StringComparison.Ordinal);

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}
