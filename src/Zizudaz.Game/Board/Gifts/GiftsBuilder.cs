using System.Numerics;
using Zizudaz.Engine;
using Zizudaz.Services;
using Zizudaz.UI;

namespace Zizudaz.Board;

/// <summary>
/// The two board gifts of the "Level" scene, each with its controller and its panel: coins and crystals. A gift is
/// a white box with a red ribbon on a soft disc of its currency's colour, with the currency on a badge.
/// Builds after the main screen, which the panels register with.
/// </summary>
public static class GiftsBuilder
{
    public const float GiftPixels = 150f;
    private const float GlowPixels = 164f;
    private const float BadgePixels = 66f;

    public static void Build(SceneObject root, GameplayManager board)
    {
        Build(root, board, isGems: false);
        Build(root, board, isGems: true);
    }

    private static void Build(SceneObject root, GameplayManager board, bool isGems)
    {
        var managerObject = new SceneObject(isGems ? "GiftsManagerGems" : "GiftsManagerCoins", root);
        managerObject.SetActive(false);
        var manager = managerObject.AddBehaviour<GiftsManager>();
        manager.Board = board;
        manager.Gift = BuildGift(managerObject, isGems);
        managerObject.SetActive(true);

        GiftPanelBuilder.Build(root, isGems).Manager = manager;
    }

    /// <summary>A gift box of the cell's size, hidden; it pulses gently while it waits to be tapped.</summary>
    public static GiftUnit BuildGift(SceneObject parent, bool isGems)
    {
        var obj = new SceneObject(isGems ? "GiftGems" : "GiftCoins", parent);
        obj.SetActive(false);
        // An invisible face: a button of its own would be drawn with the default button look.
        var face = obj.AddBehaviour<Image>();
        face.Size = new Vector2(GiftPixels, GiftPixels);
        face.Color = Rgba.Clear;
        var glow = UiFactory.Image("Glow", obj, 0f, 0f, new Vector2(GlowPixels, GlowPixels), GlowOf(isGems),
            corner: GlowPixels * 0.5f);
        glow.Owner.LocalPosition = new Vector3(0f, 0f, 1f);
        Picture(obj, isGems, GiftPixels);

        var button = obj.AddBehaviour<Button>();
        button.Size = new Vector2(GiftPixels, GiftPixels);
        obj.AddBehaviour<ButtonClickSound>();
        obj.AddBehaviour<ButtonAnimatorController>().isAnimation = true;

        var gift = obj.AddBehaviour<GiftUnit>();
        gift.IsGems = isGems;
        gift.Button = button;
        return gift;
    }

    // Opaque tints of the cream cell and panel: a see-through fill would come out greyish on the canvas.
    private static readonly Rgba GoldDisc = Rgba.FromHex("#FFE39D");
    private static readonly Rgba CrystalDisc = Rgba.FromHex("#BFEEE0");

    /// <summary>The soft disc behind a gift, in its currency's colour.</summary>
    public static Rgba GlowOf(bool isGems) => isGems ? CrystalDisc : GoldDisc;

    /// <summary>The box with its currency badge at the lower right, <paramref name="pixels"/> wide.</summary>
    public static void Picture(SceneObject parent, bool isGems, float pixels)
    {
        UiFactory.Image("Box", parent, 0f, 0f, new Vector2(pixels, pixels), Rgba.White, "UI/Icons/Gift").PreserveAspect = true;
        float k = pixels / GiftPixels;
        var badge = UiFactory.Image("Badge", parent, 0.5f * k, -0.45f * k, new Vector2(BadgePixels * k, BadgePixels * k), Rgba.White,
            isGems ? "UI/Crystal" : "UI/Coin");
        badge.PreserveAspect = true;
        badge.Owner.LocalPosition = new Vector3(0.5f * k, -0.45f * k, -1f);
    }
}
