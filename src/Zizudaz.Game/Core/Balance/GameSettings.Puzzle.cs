namespace Zizudaz.Core;

/// <summary>The size of the first picture puzzle, whose completion grants permanent bonuses.</summary>
public static partial class GameSettings
{
    /// <summary>7 rows (A to G) of 5 pieces.</summary>
    public const int PuzzleRows = 7;
    public const int PuzzleColumns = 5;
    public const int PuzzlePieces = PuzzleRows * PuzzleColumns;

    /// <summary>All pieces of the first puzzle open: its bonuses hold (critical chance, income, boss auto-taps).</summary>
    public static bool IsPuzzleCompleted => Progress.game.OpenedPuzzles1 >= PuzzlePieces;
}
