using Zizudaz.Core;
using Zizudaz.Engine;

namespace Zizudaz.Progression;

/// <summary>
/// Puts a saved calendar that no play could have left back in range, once logged: the day within the
/// calendar, the claimed count not above the day, and a next-reward time no later than tomorrow's midnight
/// (a later one comes from a clock that ran ahead, and would lock the calendar).
/// </summary>
public static class DailyBonusSavedState
{
    public static void Repair()
    {
        var game = Progress.game;
        int day = Math.Clamp(game.DailyBonusDay, 0, DailyBonusCalendar.Days);
        int got = Math.Clamp(game.DailyGotBonus, Math.Max(0, day - 1), day);
        var latest = ClampedDates.Add(Platform.Clock.Now.Date, TimeSpan.FromDays(1));
        var next = game.timeNextDailyBonus > latest ? latest : game.timeNextDailyBonus;
        if (day == game.DailyBonusDay && got == game.DailyGotBonus && next == game.timeNextDailyBonus) return;
        Platform.Log.Log("[DailyBonus] saved calendar out of range (day " + game.DailyBonusDay + ", claimed " + game.DailyGotBonus
            + ", next " + game.timeNextDailyBonus.ToString("o", System.Globalization.CultureInfo.InvariantCulture) + "), repaired");
        game.DailyBonusDay = day;
        game.DailyGotBonus = got;
        game.timeNextDailyBonus = next;
    }
}
