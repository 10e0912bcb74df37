/*
 * Tests the puzzle panel and the PuzzleManager behind it. OpenedPuzzles1 says how many pieces are
 * revealed, and the panel shows that many from the start of its list. Open stores that number,
 * loads the level and opens the panel; the tests then look at the pieces, reveal the last one, or
 * count those left for chest draws.
 */
using Zizudaz.Core;
using Zizudaz.Game.Tests.Board;
using Zizudaz.Game.Tests.Services;
using Zizudaz.Rewards;
using Zizudaz.Services;
using Zizudaz.UI;

namespace Zizudaz.Game.Tests.Rewards;

public class PuzzlePanelTests : BoardWorld
{
    private readonly ListEventLogSink events = new();

    private UIPanelPuzzle Panel => HUD.Instance.uIPanelPuzzle!.GetBehaviour<UIPanelPuzzle>()!;

    private int Shown => Panel.puzzles1.Count(p => p.gameObject.ActiveSelf);

    /// <summary>
    /// Options and progress are set before the level loads, so the panel is built and opened with
    /// them; the tick lets it draw.
    /// </summary>
    private void Open(int opened, bool developer = false)
    {
        Analytics.Sink = events;
        GameOptions.DeveloperMode = developer;
        Progress.game.OpenedPuzzles1 = opened;
        LoadLevel();
        HUD.Instance.buttonOpenPuzzle!.Click();
        Tick();
    }

    [Fact]
    public void ThePanel_HoldsThe35PiecesInRevealOrder_EachCellOnce()
    {
        Open(0);

        Assert.Equal(GameSettings.PuzzlePieces, Panel.puzzles1.Count);
        // As many distinct names as pieces means no cell occurs twice, and the next check makes
        // sure each name maps to a real cell.
        Assert.Equal(GameSettings.PuzzlePieces, Panel.puzzles1.Select(p => p.PieceName).Distinct().Count());
        Assert.All(Panel.puzzles1, p => Assert.NotEqual(PuzzleType.None, PuzzleTypes.FromPieceName(p.PieceName)));
        Assert.Equal("1", Panel.puzzles1[0].gameObject.Name);
        Assert.Equal(0, Shown);
        Assert.False(Panel.ObjRewardActive!.ActiveSelf);
        Assert.False(Panel.buttonGetReward!.Owner.ActiveSelf, "free pieces are a developer tool");
    }

    [Fact]
    public void SomeRevealedPieces_ShowInOrder_WithTheirCount()
    {
        Open(12);

        Assert.Equal(12, Shown);
        // Twelve are active in total and the first twelve are all active, so none further on can
        // be.
        Assert.All(Panel.puzzles1.Take(12), p => Assert.True(p.gameObject.ActiveSelf));
        Assert.Equal("12/35", Panel.TextCount!.Value);
        // With false nothing new is revealed; the result is the latest revealed piece, number 12
        // at index 11.
        Assert.Same(Panel.puzzles1[11], PuzzleManager.Instance.GetPuzzle(false));
    }

    [Fact]
    public void TheFreePieceButton_StopsAt35_LogsPuzzleFullOnce_AndShowsTheRewardMark()
    {
        // One piece short of the full 35, so the first click completes the puzzle.
        Open(34, developer: true);
        Assert.True(Panel.buttonGetReward!.Owner.ActiveSelf);

        Panel.buttonGetReward.Click();
        // Two more attempts follow, one through the handler and one through the manager. Both must
        // leave the count at 35 and log no second event, and the manager still returns the last
        // piece.
        Panel.OnbuttonGetRewardClick();
        Assert.Same(Panel.puzzles1[34], PuzzleManager.Instance.GetPuzzle(true));

        Assert.Equal(GameSettings.PuzzlePieces, Progress.game.OpenedPuzzles1);
        Assert.Single(events.Lines, l => l.Contains(PuzzleManager.PuzzleFullEvent));
        Assert.True(Panel.ObjRewardActive!.ActiveSelf);
        Assert.False(Panel.buttonGetReward.Interactable);
        Assert.Equal(GameSettings.PuzzlePieces, Shown);
    }

    [Fact]
    public void ThePiecesLeft_CountDownForTheChestDraws()
    {
        Open(33);
        var puzzles = PuzzleManager.Instance;
        // The countdown starts from this count: 35 - 33 = 2. Each call then returns the number
        // left before taking one, giving 2, 1 and 0.
        puzzles.CountPuzzleItemLeft();

        Assert.Equal(2, puzzles.CountLeftPuzzle());
        Assert.Equal(1, puzzles.CountLeftPuzzle());
        Assert.Equal(0, puzzles.CountLeftPuzzle());
    }
}
