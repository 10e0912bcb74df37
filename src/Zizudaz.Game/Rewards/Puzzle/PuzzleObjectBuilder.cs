using System.Numerics;
using Zizudaz.Core;
using Zizudaz.Engine;
using Zizudaz.UI;

namespace Zizudaz.Rewards;

/// <summary>Builds a piece view: one hidden picture per piece shape, each the size the piece is drawn at.</summary>
public static class PuzzleObjectBuilder
{
    public static PuzzleObject Build(SceneObject parent, float y, float pixels)
    {
        var root = UiFactory.Node("PuzzleObject", parent, 0f, y, -1f);
        var view = root.AddBehaviour<PuzzleObject>();
        foreach (var type in Enum.GetValues<PuzzleType>())
        {
            if (type == PuzzleType.None) continue;
            var picture = UiFactory.Image(type.ToString(), root, 0f, 0f, new Vector2(pixels, pixels), Rgba.White);
            picture.PreserveAspect = true;
            picture.Owner.SetActive(false);
            view.puzzleObjectItems.Add(new PuzzleObjectItem(type, picture.Owner, picture));
        }
        root.SetActive(false);
        return view;
    }
}
