using System.Numerics;
using Zizudaz.Core;
using Zizudaz.Engine;
using Zizudaz.UI;

namespace Zizudaz.Rewards;

/// <summary>The chest of each kind on the opening panel: its painted picture closed, and open on a glow.</summary>
public static class ChestPictures
{
    private static readonly Vector2 PictureSize = new(420f, 420f);
    private static readonly Vector2 GlowSize = new(630f, 630f);

    public static PanelOpenChestItem Build(SceneObject parent, ChestName kind, float y)
    {
        var root = UiFactory.Node("Chest" + kind, parent, 0f, y, -1f);
        var closed = UiFactory.Node("CloseChest", root, 0f, 0f);
        UiFactory.Image("Picture", closed, 0f, 0f, PictureSize, Rgba.White, ChestLooks.Closed(kind));

        var open = UiFactory.Node("OpenChest", root, 0f, 0f);
        UiFactory.Image("Glow", open, 0f, 0.4f, GlowSize, Theme.Gold.WithAlpha(200), "UI/Shine", depth: 1f);
        UiFactory.Image("Picture", open, 0f, 0f, PictureSize, Rgba.White, ChestLooks.Open(kind));
        open.SetActive(false);
        return new PanelOpenChestItem(kind, root, closed, open);
    }
}
