using System.Numerics;
using Zizudaz.Board;
using Zizudaz.Engine;
using Zizudaz.UI;

namespace Zizudaz.Scenes;

/// <summary>The board cursor, over the cells, and the focus ring, in front of every panel; both hidden until a key is used.</summary>
public static class KeyboardSceneBuilder
{
    /// <summary>
    /// The ring is a scene root of its own this far in front: before the game's root, its panels and the tutorial's
    /// layer, and also the rating's scene, whose panel the keys reach too. The advertisement's cover is drawn over it.
    /// </summary>
    private const float RingDepth = -8000f;
    private const float FramePixels = LevelSceneBuilder.CellPixels + 16f;

    public static KeyboardNavigator Build(SceneObject root, SceneObject dragLayer)
    {
        var cursorNode = UiFactory.Node("BoardCursor", dragLayer, 0f, 0f, depth: 1f);
        var cursor = cursorNode.AddBehaviour<BoardCursor>();
        var frame = UiFactory.Image("Frame", cursorNode, 0f, 0f, new Vector2(FramePixels, FramePixels), Rgba.Clear,
            corner: Theme.ButtonCorner + 8f);
        frame.OutlineColor = Theme.Gold;
        frame.OutlineWidth = 9f;
        var held = UiFactory.Image("Held", frame.Owner, 0f, 0f, new Vector2(FramePixels - 26f, FramePixels - 26f), Rgba.Clear,
            corner: Theme.ButtonCorner);
        held.OutlineColor = Rgba.White;
        held.OutlineWidth = 5f;
        held.Owner.SetActive(false);
        cursor.Frame = frame;
        cursor.HeldMark = held.Owner;
        frame.Owner.SetActive(false);

        var ringRoot = UiFactory.Node("KeyboardFocus", root, 0f, 0f);
        var ring = UiFactory.Image("KeyboardRing", null, 0f, 0f, new Vector2(100f, 100f), Rgba.Clear, corner: 28f, depth: RingDepth);
        // Dark: it stands out on the light panels and the sky, and beside gold and green buttons alike.
        ring.OutlineColor = Theme.TextDark;
        ring.OutlineWidth = 8f;
        ring.Owner.SetActive(false);
        var navigator = ringRoot.AddBehaviour<KeyboardNavigator>();
        navigator.Setup(ring);
        navigator.Cursor = cursor;
        navigator.Summon = root.FindDeep("ButtonSummonUnit")?.GetBehaviour<ButtonSummonUnit>();
        return navigator;
    }
}
