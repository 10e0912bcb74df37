using Zizudaz.Core;
using Zizudaz.Services;
using Zizudaz.UI;

namespace Zizudaz.Rewards;

/// <summary>
/// The first picture puzzle: reveals its pieces one by one in the panel's fixed order, never past
/// <see cref="GameSettings.PuzzlePieces"/>, and counts the pieces left for the chest draws.
/// </summary>
public sealed class PuzzleManager : Singletone<PuzzleManager>
{
    public const string PuzzleFullEvent = "PuzzleFull";

    /// <summary>The main screen's puzzle panel, taken when it is first needed (the HUD is built after the controllers).</summary>
    public UIPanelPuzzle? panelPuzzle;

    /// <summary>Pieces not yet revealed, −1 until first counted; each chest-draw check lowers it.</summary>
    public int puzzleLeft1 = -1;

    private readonly int countPuzzle1 = GameSettings.PuzzlePieces;

    /// <summary>
    /// With <paramref name="isNew"/>, reveals the next piece while any is left; the reveal of the last one logs
    /// "PuzzleFull". Returns the last revealed piece, or null while none is (or no panel exists).
    /// </summary>
    public PuzzleItem? GetPuzzle(bool isNew)
    {
        var game = Progress.game;
        if (isNew && game.OpenedPuzzles1 < countPuzzle1)
        {
            game.OpenedPuzzles1++;
            if (game.OpenedPuzzles1 == countPuzzle1) Analytics.LogFunnel(PuzzleFullEvent);
        }
        var pieces = Panel?.puzzles1;
        int opened = game.OpenedPuzzles1;
        return pieces != null && opened > 0 && opened <= pieces.Count ? pieces[opened - 1] : null;
    }

    /// <summary>Recounts the pieces left; runs before every chest draw.</summary>
    public void CountPuzzleItemLeft() => puzzleLeft1 = countPuzzle1 - Progress.game.OpenedPuzzles1;

    /// <summary>The pieces left as last counted, then one fewer: a draw may offer a piece while this is above 0.</summary>
    public int CountLeftPuzzle() => puzzleLeft1--;

    private UIPanelPuzzle? Panel =>
        panelPuzzle ??= HUD.HasInstance ? HUD.Instance.uIPanelPuzzle?.GetBehaviour<UIPanelPuzzle>() : null;
}
