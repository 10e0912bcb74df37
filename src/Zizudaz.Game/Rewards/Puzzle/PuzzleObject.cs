using Zizudaz.Core;
using Zizudaz.Engine;

namespace Zizudaz.Rewards;

/// <summary>
/// A revealed puzzle piece shown in the chest opening and on its result tiles: one object per piece shape, of which
/// the shape of the shown piece carries the piece's picture.
/// </summary>
public sealed class PuzzleObject : Behaviour
{
    public readonly List<PuzzleObjectItem> puzzleObjectItems = new();

    /// <summary>Hides every shape, then shows <paramref name="puzzle"/> in its own.</summary>
    public void Show(PuzzleItem puzzle)
    {
        HideAllElements();
        var type = NamePuzzleToType(puzzle.PieceName);
        foreach (var item in puzzleObjectItems)
        {
            if (item.puzzleType != type) continue;
            item.image.Sprite = puzzle.image.Sprite;
            item.puzzle.SetActive(true);
            Owner.SetActive(true);
            return;
        }
    }

    public void HideAllElements()
    {
        foreach (var item in puzzleObjectItems) item.puzzle.SetActive(false);
    }

    /// <summary>The shape of the piece named by its row letter and column digit ("E4").</summary>
    public static PuzzleType NamePuzzleToType(string name) => PuzzleTypes.FromPieceName(name);
}
