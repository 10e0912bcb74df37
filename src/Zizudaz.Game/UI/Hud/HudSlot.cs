using System.Numerics;
using Zizudaz.Engine;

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
/// screen's edge and the top). The grid's canvas pixels live here, so every builder of the main screen places
/// its buttons on the same grid.
/// </summary>
public readonly record struct HudSlot(HudSide Side, int Column = 0, int Row = 0)
{
    /// <summary>Columns and rows of round buttons on each side of the enemy.</summary>
    public const int SideColumns = 2;
    public const int SideRows = 3;

    /// <summary>Wide buttons in the bottom strip: two left of the summon button, two right of it.</summary>
    public const int BottomColumns = 4;

    /// <summary>Canvas height of the bottom strip's buttons.</summary>
    public const float BottomY = 1728f;

    // Canvas pixels of the grid, from the screen's edge inwards; the side rows sit above the boost and boss
    // buttons, clear of the enemy's captions.
    private static readonly float[] LeftX = { 66f, 182f };
    private static readonly float[] RightX = { 1014f, 898f };
    private static readonly float[] SideY = { 144f, 262f, 380f };
    private static readonly float[] BottomX = { 100f, 290f, 790f, 980f };

    public static HudSlot Left(int column, int row) => new(HudSide.Left, column, row);
    public static HudSlot Right(int column, int row) => new(HudSide.Right, column, row);
    public static HudSlot Bottom(int column) => new(HudSide.Bottom, column);
    public static readonly HudSlot CoinPill = new(HudSide.CoinPill);
    public static readonly HudSlot CrystalPill = new(HudSide.CrystalPill);

    /// <summary>
    /// In a wide window the side buttons stand in one column a side beside the canvas (<see cref="SideSpace"/>),
    /// larger, each caption under its button: the places of that column from the top, its first place's height, and
    /// the distance between two places (canvas pixels, y down).
    /// </summary>
    public const int WidePlaces = SideColumns * SideRows;
    public const float WideTopY = 320f;
    public const float WidePitch = 250f;

    /// <summary>The wide column's centre stays this close to the canvas in a very wide window, within reach of the eye.</summary>
    public const float WideReach = 700f;

    /// <summary>
    /// The slot's place in its side's wide column: row by row, the edge column first, so the column reads as the
    /// grid did.
    /// </summary>
    public int WidePlace => Row * SideColumns + Column;

    /// <summary>
    /// The centre of place <paramref name="place"/> of the wide column on <paramref name="side"/> (Left or Right),
    /// with <paramref name="beside"/> canvas pixels beside the canvas: the middle of that room, canvas pixels
    /// outside 0 to 1080.
    /// </summary>
    public static Vector2 WideCentre(HudSide side, int place, float beside)
    {
        if (side is not (HudSide.Left or HudSide.Right) || place < 0 || place >= WidePlaces)
            throw new InvalidOperationException($"{side} place {place} is no place of the wide columns");
        float reach = MathF.Min(beside * 0.5f, WideReach);
        float x = side == HudSide.Left ? -reach : Canvas.Width + reach;
        return new Vector2(x, WideTopY + place * WidePitch);
    }

    /// <summary>
    /// The centre of a grid slot in canvas pixels (y down). The pills' "+" buttons sit on their pill instead.
    /// </summary>
    public Vector2 CanvasCentre => Side switch
    {
        HudSide.Left when IsOnScreen => new Vector2(LeftX[Column], SideY[Row]),
        HudSide.Right when IsOnScreen => new Vector2(RightX[Column], SideY[Row]),
        HudSide.Bottom when IsOnScreen => new Vector2(BottomX[Column], BottomY),
        _ => throw new InvalidOperationException($"{this} is no place of the grid"),
    };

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
