/*
 * Supplies the fixed reward table that DailyBonus rebuilds each time its panel is enabled.
 * DailyBonus pairs rows with tiles by list position but looks up the day to claim by its number,
 * so the rows must stay in day order, numbered from 1 without gaps.
 */
using Zizudaz.Core;

namespace Zizudaz.Progression;

/// <summary>The 30 days of the login calendar, in day order; every fifth day is a chest.</summary>
public static class DailyBonusCalendar
{
    /// <summary>
    /// Must equal the last day in the table: DailyBonus restarts the pass once both the current and
    /// the claimed day reach it. At 30 and 30 both become 0, and the next due midnight makes day 1
    /// claimable.
    /// </summary>
    public const int Days = 30;

    /// <summary>
    /// Days only sets the initial capacity. For prestige points the grant adds the count alone, so
    /// day 9 gives 50 points whatever its unit.
    /// </summary>
    public static List<DailyBonusReward> Build() => new(Days)
    {
        new(1, Reward.Gem, 30, UnitsTime.None),
        new(2, Reward.InstantCoins, 3, UnitsTime.Hour),
        new(3, Reward.DoubleCoins, 15, UnitsTime.Minute),
        new(4, Reward.AutoMerge, 20, UnitsTime.Minute),
        new(5, Reward.ChestEpic, 1, UnitsTime.None),
        new(6, Reward.Gem, 75, UnitsTime.None),
        new(7, Reward.InstantCoins, 12, UnitsTime.Hour),
        new(8, Reward.DoubleCoins, 30, UnitsTime.Minute),
        new(9, Reward.PrestigePoints, 50, UnitsTime.Hour),
        new(10, Reward.ChestLegendary, 1, UnitsTime.None),
        new(11, Reward.Gem, 150, UnitsTime.None),
        new(12, Reward.InstantCoins, 1, UnitsTime.Day),
        new(13, Reward.DoubleCoins, 45, UnitsTime.Minute),
        new(14, Reward.PrestigePoints, 75, UnitsTime.Minute),
        new(15, Reward.ChestLegendary, 1, UnitsTime.None),
        new(16, Reward.Gem, 225, UnitsTime.None),
        new(17, Reward.InstantCoins, 3, UnitsTime.Day),
        new(18, Reward.DoubleCoins, 60, UnitsTime.Minute),
        new(19, Reward.PrestigePoints, 100, UnitsTime.None),
        new(20, Reward.ChestLegendary, 1, UnitsTime.None),
        new(21, Reward.Gem, 300, UnitsTime.None),
        new(22, Reward.InstantCoins, 5, UnitsTime.Day),
        new(23, Reward.DoubleCoins, 75, UnitsTime.Minute),
        new(24, Reward.PrestigePoints, 250, UnitsTime.None),
        new(25, Reward.ChestLegendary, 1, UnitsTime.None),
        new(26, Reward.Gem, 500, UnitsTime.None),
        new(27, Reward.InstantCoins, 7, UnitsTime.Day),
        new(28, Reward.DoubleCoins, 90, UnitsTime.Minute),
        new(29, Reward.PrestigePoints, 500, UnitsTime.None),
        new(30, Reward.ChestMythic, 1, UnitsTime.None),
    };
}
