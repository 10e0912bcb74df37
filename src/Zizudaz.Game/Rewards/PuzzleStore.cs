using Zizudaz.Core;

namespace Zizudaz.Rewards;

/// <summary>
/// The puzzle pieces a chest can reveal, one at a time up to the whole picture. No chest of the table carries
/// a puzzle row yet, so no opening draws one; the puzzle screen reads the same saved count.
/// </summary>
public static class PuzzleStore
{
    /// <summary>Pieces still hidden.</summary>
    public static int CountLeftPuzzle() => Math.Max(0, GameSettings.PuzzlePieces - Progress.game.OpenedPuzzles1);

    /// <summary>Reveals the next piece and returns its index (the last one again once all are shown).</summary>
    public static int GetPuzzle()
    {
        var game = Progress.game;
        if (game.OpenedPuzzles1 < GameSettings.PuzzlePieces) game.OpenedPuzzles1++;
        return Math.Max(0, game.OpenedPuzzles1 - 1);
    }
}
