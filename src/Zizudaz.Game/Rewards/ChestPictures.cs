using System.Numerics;
using Zizudaz.Core;
using Zizudaz.Engine;
using Zizudaz.UI;

namespace Zizudaz.Rewards;

/// <summary>The chest of each kind on the opening panel: its painted picture closed, and open on a glow.</summary>
public static class ChestPictures
{
    // The chest stands on the picture's lower edge: lifted so it stays clear of its name below.
    private static readonly Vector2 PictureSize = new(380f, 380f);
    private static readonly Vector2 GlowSize = new(600f, 600f);
    private const float Lift = 0.35f;

    public static PanelOpenChestItem Build(SceneObject parent, ChestName kind, float y)
    {
        var root = UiFactory.Node("Chest" + kind, parent, 0f, y, -1f);
        var closed = UiFactory.Node("CloseChest", root, 0f, 0f);
        UiFactory.Image("Picture", closed, 0f, Lift, PictureSize, Rgba.White, ChestLooks.Closed(kind));

        var open = UiFactory.Node("OpenChest", root, 0f, 0f);
        UiFactory.Image("Glow", open, 0f, Lift + 0.4f, GlowSize, Theme.Gold.WithAlpha(200), "UI/Shine", depth: 1f);
        UiFactory.Image("Picture", open, 0f, Lift, PictureSize, Rgba.White, ChestLooks.Open(kind));
        open.SetActive(false);
        return new PanelOpenChestItem(kind, root, closed, open);
    }
}
