using Zizudaz.Engine;

namespace Zizudaz.Rewards;

/// <summary>One piece on the puzzle panel; its picture's name ("C4") names the piece and so its shape.</summary>
public sealed class PuzzleItem
{
    public const string SpritePrefix = "Puzzle/Pieces/";

    public readonly SceneObject gameObject;
    public readonly Widget rect;
    public readonly Image image;

    public PuzzleItem(SceneObject gameObject, Widget rect, Image image)
    {
        this.gameObject = gameObject;
        this.rect = rect;
        this.image = image;
    }

    /// <summary>Row letter and column digit, from the picture's path.</summary>
    public string PieceName
    {
        get
        {
            string path = image.Sprite ?? "";
            int slash = path.LastIndexOf('/');
            return slash >= 0 ? path[(slash + 1)..] : path;
        }
    }

    /// <summary>The picture of the piece in row <paramref name="row"/> (0 = A) and column <paramref name="column"/> (0 = 1).</summary>
    public static string SpriteOf(int row, int column) => SpritePrefix + (char)('A' + row) + (char)('1' + column);
}
