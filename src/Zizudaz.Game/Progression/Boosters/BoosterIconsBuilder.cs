using System.Numerics;
using Zizudaz.Core;
using Zizudaz.Engine;
using Zizudaz.Services;
using Zizudaz.UI;

namespace Zizudaz.Progression;

/// <summary>
/// The booster controller with its main-screen parts, in the strip right of the board (clear of the boss
/// button): the pulsing ready button while no booster runs, and one round icon per running booster whose ring
/// drains as its time runs out.
/// </summary>
public static class BoosterIconsBuilder
{
    private const float HudDepth = -200f;
    // Its caption takes two lines of 32 px in every language ("ブースト" over "準備完了", "부스트" over "준비 완료!"),
    // and it stays clear of the board's edge.
    private const float ReadyPixels = 140f;
    private const float IconPixels = 96f;

    /// <summary>The ready button's caption box and size (two lines).</summary>
    public static readonly Vector2 ReadyCaption = new(ReadyPixels - 8f, 78f);
    public const float ReadyCaptionSize = Theme.FontSmall;
    private static readonly Vector2 ReadyAt = new(1004f, 800f);
    private static readonly Vector2 FirstIconAt = new(1004f, 770f);
    private const float IconStep = 112f;

    /// <summary>Builds the controller under <paramref name="root"/> with its offer panel; it starts once wired.</summary>
    public static UIPanelVisualBooster Build(SceneObject root, UIPanelBoostReady offerPanel)
    {
        var obj = UiFactory.Node("UIPanelVisualBooster", root, 0f, 0f, HudDepth);
        obj.SetActive(false);
        var controller = obj.AddBehaviour<UIPanelVisualBooster>();
        controller.UIPanelBoostReady = offerPanel;
        controller.buttonReady = ReadyButton(obj);

        for (int i = 0; i < BoosterLooks.Kinds.Length; i++)
        {
            var kind = BoosterLooks.Kinds[i];
            var at = Canvas.CanvasToWorld(new Vector2(FirstIconAt.X, FirstIconAt.Y + i * IconStep));
            var (icon, fill) = Icon(obj, kind, at);
            switch (kind)
            {
                case Boosters.DoubleCoins: controller.DoubleMoney = icon; controller.imageMoney = fill; break;
                case Boosters.DoubleSpawn: controller.DoubleSpawn = icon; controller.imageSpawn = fill; break;
                case Boosters.RiseLevelSpawn: controller.DoubleLevelSpawn = icon; controller.imageLevelSpawn = fill; break;
                default: controller.MergeLevelUp = icon; controller.imageMergeLevelUp = fill; break;
            }
        }
        obj.SetActive(true);
        return controller;
    }

    private static Button ReadyButton(SceneObject parent)
    {
        var at = Canvas.CanvasToWorld(ReadyAt);
        var size = new Vector2(ReadyPixels, ReadyPixels);
        var face = UiFactory.Image("ButtonReady", parent, at.X, at.Y, size, Theme.ButtonSecondary, corner: Theme.ButtonCorner);
        face.OutlineColor = Theme.ButtonSecondaryOutline;
        face.OutlineWidth = Theme.ButtonOutline;
        UiFactory.Image("Icon", face.Owner, 0f, 0.28f, new Vector2(70f, 70f), Rgba.White, "UI/Icons/Star").PreserveAspect = true;
        var label = UiFactory.Caption("Label", face.Owner, 0f, -0.4f, ReadyCaption, "Boost Ready!", ReadyCaptionSize);
        label.WordWrap = true;
        PanelFactory.Localize(label, "Boost Ready!");
        var button = face.Owner.AddBehaviour<Button>();
        button.Size = size;
        face.Owner.AddBehaviour<ButtonClickSound>();
        face.Owner.AddBehaviour<ButtonAnimatorController>().isAnimation = true;
        return button;
    }

    private static (SceneObject icon, Image fill) Icon(SceneObject parent, Boosters kind, Vector2 at)
    {
        var size = new Vector2(IconPixels, IconPixels);
        var icon = UiFactory.Node("Booster" + kind, parent, at.X, at.Y);
        UiFactory.Image("Track", icon, 0f, 0f, size, Theme.TextDark.WithAlpha(200), corner: IconPixels * 0.5f);
        var fill = UiFactory.Image("Fill", icon, 0f, 0f, size, BoosterLooks.Colour(kind), corner: IconPixels * 0.5f, depth: -1f);
        fill.FillMethod = FillMethod.Radial360;
        var face = UiFactory.Image("Face", icon, 0f, 0f, size - new Vector2(20f, 20f), Theme.TextDark, corner: (IconPixels - 20f) * 0.5f,
            depth: -2f);
        face.OutlineColor = Theme.TextLight;
        face.OutlineWidth = 3f;
        UiFactory.Image("Picture", icon, 0f, 0f, new Vector2(58f, 58f), Rgba.White, BoosterLooks.Sprite(kind), depth: -3f)
            .PreserveAspect = true;
        icon.SetActive(false);
        return (icon, fill);
    }
}
