namespace Zizudaz.Showcase;

/// <summary>
/// The board of the showcase save: every cell open, levels 1 to 20 scattered, two matching pairs side by side
/// (cells 0-1 and 8-9) and one pair of level 3 far apart (cells 4 and 19) to drag across the board.
/// </summary>
internal static class ShowcaseBoard
{
    /// <summary>Monster level per cell, in board order (row by row from the top, four cells a row).</summary>
    public static readonly int[] Levels =
    [
        12, 12, 5, 17,
        3, 8, 1, 20,
        9, 9, 13, 2,
        6, 15, 7, 4,
        10, 11, 19, 3,
    ];

    /// <summary>The cell of the level-3 monster that is dragged onto its twin.</summary>
    public const int DragFrom = 4;

    /// <summary>The cell of its twin.</summary>
    public const int DragTo = 19;
}
