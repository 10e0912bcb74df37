namespace Zizudaz.Core;

/// <summary>The size of the first picture puzzle, whose completion grants permanent bonuses.</summary>
public static partial class GameSettings
{
    /// <summary>7 rows (A to G) of 5 pieces.</summary>
    public const int PuzzleRows = 7;
    public const int PuzzleColumns = 5;
    public const int PuzzlePieces = PuzzleRows * PuzzleColumns;

    /// <summary>
    /// Where pieces come from: the chests above Common carry a <see cref="Reward.Puzzle"/> row of this weight, about
    /// a tenth of each of their draws, which takes part only while pieces are left. Common chests never give one, so
    /// the puzzle (a lasting bonus) comes from the chests bought with crystals and the bigger rewards.
    /// </summary>
    public static float PuzzlePieceWeight(ChestName chest) => chest switch
    {
        ChestName.Rare => 10f,
        ChestName.Epic => 100f,
        ChestName.Legendary => 60f,
        ChestName.Mythic => 100f,
        _ => 0f,
    };

    /// <summary>All pieces of the first puzzle open: its bonuses hold (critical chance, income, boss auto-taps).</summary>
    public static bool IsPuzzleCompleted => Progress.game.OpenedPuzzles1 >= PuzzlePieces;
}
