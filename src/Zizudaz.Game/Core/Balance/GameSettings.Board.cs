using Zizudaz.Rewards;
using Zizudaz.Services;

namespace Zizudaz.Core;

/// <summary>The board's shape and the enemy levels that open its closed rows.</summary>
public static partial class GameSettings
{
    /// <summary>Cells on the board: five rows of four.</summary>
    public const int BoardSize = 20;
    public const int BoardColumns = 4;

    /// <summary>The first two rows are open from the start (and again after a prestige).</summary>
    public const int OpenCellsAtStart = 2 * BoardColumns;

    public static readonly int ThirdSlotsRowLevel = 50;
    public static readonly int FourthSlotsRowLevel = 250;
    public static readonly int FifthSlotsRowLevel = 500;

    /// <summary>The rows that start closed, in the order they open.</summary>
    public static readonly IReadOnlyList<SlotRow> ClosedRows = new[]
    {
        new SlotRow(2, ThirdSlotsRowLevel),
        new SlotRow(3, FourthSlotsRowLevel),
        new SlotRow(4, FifthSlotsRowLevel),
    };

    /// <summary>The closed-row entry of <paramref name="row"/>, or null for a row that is open from the start.</summary>
    public static SlotRow? ClosedRow(int row)
    {
        foreach (var entry in ClosedRows)
        {
            if (entry.Row == row) return entry;
        }
        return null;
    }

    /// <summary>Seconds of auto-merge one pass of the login calendar gives (its day 4), beyond the panel's hour.</summary>
    public const float CalendarAutoMergeSeconds = 20f * 60f;

    /// <summary>
    /// The largest auto-merge stock play can build: the panel's full hour, the calendar's day once per 30-day pass
    /// since the first start, both special offers and, with it, the endless collection's hundred days. The panel
    /// stops adding at its hour, but the others add on top, and nothing but play takes time off.
    /// </summary>
    public static float MostAutoMergeSeconds(bool endlessOwned, TimeSpan sinceFirstStart)
    {
        double passes = 1d + Math.Floor(Math.Max(0d, sinceFirstStart.TotalDays) / 30d);
        double most = AutoMergeTimeMax * 60d + CalendarAutoMergeSeconds * passes + ShopGrants.MostOfferAutoMergeSeconds
            + (endlessOwned ? CollectionsManager.EndlessAutoMergeSeconds : 0d);
        return (float)Math.Min(most, float.MaxValue);
    }
}
