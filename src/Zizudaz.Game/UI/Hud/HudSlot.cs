namespace Zizudaz.UI;

/// <summary>The parts of the main screen that hold buttons.</summary>
public enum HudSide
{
    /// <summary>No place given: the table refuses such a row.</summary>
    None,

    /// <summary>The round buttons left of the enemy, columns from the screen's edge inwards.</summary>
    Left,

    /// <summary>The round buttons right of the enemy, columns from the screen's edge inwards.</summary>
    Right,

    /// <summary>The wide buttons of the bottom strip beside the summon button, from the left.</summary>
    Bottom,

    /// <summary>The "+" on the coin pill.</summary>
    CoinPill,

    /// <summary>The "+" on the crystal pill.</summary>
    CrystalPill,
}

/// <summary>
/// Where a main-screen button sits: a side and, on the sides with a grid, a column and a row (0 nearest the
/// screen's edge and the top). The scene turns a slot into canvas pixels; the table only names it.
/// </summary>
public readonly record struct HudSlot(HudSide Side, int Column = 0, int Row = 0)
{
    /// <summary>Columns and rows of round buttons on each side of the enemy.</summary>
    public const int SideColumns = 2;
    public const int SideRows = 3;

    /// <summary>Wide buttons in the bottom strip: two left of the summon button, two right of it.</summary>
    public const int BottomColumns = 4;

    public static HudSlot Left(int column, int row) => new(HudSide.Left, column, row);
    public static HudSlot Right(int column, int row) => new(HudSide.Right, column, row);
    public static HudSlot Bottom(int column) => new(HudSide.Bottom, column);
    public static readonly HudSlot CoinPill = new(HudSide.CoinPill);
    public static readonly HudSlot CrystalPill = new(HudSide.CrystalPill);

    /// <summary>The slot lies on the screen: a side, and a column and row that side has.</summary>
    public bool IsOnScreen => Side switch
    {
        HudSide.Left or HudSide.Right => Column is >= 0 and < SideColumns && Row is >= 0 and < SideRows,
        HudSide.Bottom => Column is >= 0 and < BottomColumns && Row == 0,
        HudSide.CoinPill or HudSide.CrystalPill => Column == 0 && Row == 0,
        _ => false,
    };

    public override string ToString() => Side switch
    {
        HudSide.Left or HudSide.Right => $"{Side} column {Column} row {Row}",
        HudSide.Bottom => $"Bottom column {Column}",
        _ => Side.ToString(),
    };
}
