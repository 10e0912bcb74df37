using System.Numerics;
using Zizudaz.Core;
using Zizudaz.Engine;
using Zizudaz.Rewards;
using Zizudaz.UI;

namespace Zizudaz.Combat;

/// <summary>
/// Small pictures of the boss screens put together from rounded boxes: the attack button's sword, and the
/// reward chest. Sizes are canvas pixels at scale 1; parts built later are drawn in front of earlier ones.
/// </summary>
public static class BossIcons
{
    private static readonly Rgba Steel = Rgba.FromHex("#E8F1FF");
    private static readonly Rgba SteelDark = Rgba.FromHex("#7D8FB3");
    private static readonly Rgba Leather = Rgba.FromHex("#8A4B2A");

    /// <summary>An upright sword about 64 × 115 px.</summary>
    public static SceneObject Sword(SceneObject parent, float x, float y)
    {
        var sword = UiFactory.Node("IconSword", parent, x, y, -1f);
        Box(sword, "Blade", 0f, 0.2f, 26f, 72f, Steel, SteelDark, 9f);
        Box(sword, "Edge", 0f, 0.2f, 5f, 58f, SteelDark.WithAlpha(120), Rgba.Clear, 2f);
        Box(sword, "Guard", 0f, -0.17f, 66f, 16f, Theme.Gold, Theme.GoldDark, 8f);
        Box(sword, "Grip", 0f, -0.31f, 16f, 24f, Leather, Theme.TextDark, 5f);
        Box(sword, "Pommel", 0f, -0.45f, 22f, 22f, Theme.Gold, Theme.GoldDark, 11f);
        return sword;
    }

    /// <summary>The painted common chest (the free chest a boss leaves) on a glow, about 200 × 200 px.</summary>
    public static SceneObject Chest(SceneObject parent, float x, float y)
    {
        var chest = UiFactory.Node("IconChest", parent, x, y, -1f);
        UiFactory.Image("Glow", chest, 0f, 0f, new Vector2(260f, 260f), Theme.Gold.WithAlpha(170), "UI/Shine");
        UiFactory.Image("Picture", chest, 0f, 0f, new Vector2(200f, 200f), Rgba.White, ChestLooks.Closed(ChestName.Common), depth: -1f);
        return chest;
    }

    private static void Box(SceneObject parent, string name, float x, float y, float width, float height, Rgba fill,
        Rgba outline, float corner)
    {
        var image = UiFactory.Image(name, parent, x, y, new Vector2(width, height), fill, corner: corner);
        image.OutlineColor = outline;
        image.OutlineWidth = outline.A == 0 ? 0f : 4f;
    }
}
