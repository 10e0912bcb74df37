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
}
