/*
 * Assembles a chest from UI nodes and images as two sibling groups, closed and open, under one
 * root, and hands all three to a PanelOpenChestItem. Both groups share the colour pair picked for
 * the kind and the same body with its bands; lid, lock, glow and inside are added per group.
 * Nearly every piece goes through one box helper, which applies the common scale and the outline.
 */
using System.Numerics;
using Zizudaz.Core;
using Zizudaz.Engine;
using Zizudaz.UI;

namespace Zizudaz.Rewards;

/// <summary>The chest of each kind, closed and open, in the kind's colours: wood, blue, violet, gold and red.</summary>
public static class ChestPictures
{
    /// <summary>
    /// Box multiplies offsets, sizes and corners by this: the closed lid, 158 by 56 at height 0.3,
    /// becomes 331.8 by 117.6 at 0.63. The root's y is used as passed.
    /// </summary>
    private const float Scale = 2.1f;

    public static PanelOpenChestItem Build(SceneObject parent, ChestName kind, float y)
    {
        var root = UiFactory.Node("Chest" + kind, parent, 0f, y, -1f);
        var (body, lid) = Colours(kind);
        var closed = UiFactory.Node("CloseChest", root, 0f, 0f);
        Body(closed, body, lid);
        Box(closed, "Lid", 0f, 0.3f, 158f, 56f, lid, Theme.TextDark, 22f);
        Box(closed, "Lock", 0f, 0f, 36f, 40f, Theme.Gold, Theme.GoldDark, 8f);

        var open = UiFactory.Node("OpenChest", root, 0f, 0f);
        UiFactory.Image("Glow", open, 0f, 0.2f, new Vector2(300f, 300f) * Scale, Theme.Gold.WithAlpha(200), "UI/Shine", depth: 1f);
        Box(open, "Inside", 0f, 0.12f, 140f, 30f, Theme.Gold, Theme.GoldDark, 10f);
        Body(open, body, lid);
        // The lid pops up above the body, the gold inside showing between them.
        Box(open, "Lid", 0f, 0.7f, 158f, 50f, lid, Theme.TextDark, 22f);
        // Both groups exist from the start, so without this the open chest would show together
        // with the closed one.
        open.SetActive(false);
        return new PanelOpenChestItem(kind, root, closed, open);
    }

    private static void Body(SceneObject parent, Rgba body, Rgba lid)
    {
        // The lid colour doubles as the body's outline.
        Box(parent, "Body", 0f, -0.22f, 150f, 80f, body, lid, 14f);
        Box(parent, "BandLeft", -0.48f, -0.1f, 18f, 100f, Theme.Gold, Theme.GoldDark, 6f);
        Box(parent, "BandRight", 0.48f, -0.1f, 18f, 100f, Theme.Gold, Theme.GoldDark, 6f);
    }

    /// <summary>
    /// Kinds without an arm of their own, Mythic among them, get the red pair, so a new kind would
    /// turn red rather than fail.
    /// </summary>
    private static (Rgba body, Rgba lid) Colours(ChestName kind) => kind switch
    {
        ChestName.Common => (Rgba.FromHex("#B97A3E"), Rgba.FromHex("#7A4A22")),
        ChestName.Rare => (Rgba.FromHex("#4FA8FF"), Rgba.FromHex("#2360B8")),
        ChestName.Epic => (Rgba.FromHex("#A070E8"), Rgba.FromHex("#5E3CA8")),
        ChestName.Legendary => (Rgba.FromHex("#FFC83D"), Rgba.FromHex("#C98A00")),
        _ => (Rgba.FromHex("#FF5A5F"), Rgba.FromHex("#B8323A")),
    };

    private static Image Box(SceneObject parent, string name, float x, float y, float width, float height, Rgba fill,
        Rgba outline, float corner)
    {
        var box = UiFactory.Image(name, parent, x * Scale, y * Scale, new Vector2(width, height) * Scale, fill, corner: corner * Scale);
        box.OutlineColor = outline;
        // The outline keeps this width whatever the scale.
        box.OutlineWidth = 5f;
        return box;
    }
}
