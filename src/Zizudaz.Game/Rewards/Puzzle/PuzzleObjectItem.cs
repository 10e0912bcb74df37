using Zizudaz.Core;
using Zizudaz.Engine;

namespace Zizudaz.Rewards;

/// <summary>One shape of the piece view: the picture drawn in that shape.</summary>
public sealed class PuzzleObjectItem
{
    public PuzzleObjectItem(PuzzleType puzzleType, SceneObject puzzle, Image image)
    {
        this.puzzleType = puzzleType;
        this.puzzle = puzzle;
        this.image = image;
    }

    public readonly PuzzleType puzzleType;
    public readonly SceneObject puzzle;
    public readonly Image image;
}
