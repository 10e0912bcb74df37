using System.Numerics;
using Zizudaz.Core;
using Zizudaz.Engine;
using Zizudaz.Progression;
using Zizudaz.Rewards;
using Zizudaz.Services;
using Zizudaz.UI;

namespace Zizudaz.Scenes;

/// <summary>
/// The main screen of the "Level" scene: the currency pills and the vault counter in the top strip, two columns
/// of round buttons on each side of the enemy, and the bottom strip beside the summon button. Which button sits
/// where, and the panel each opens, come from the rows of <see cref="HudButtons"/>: this builder only turns their
/// slots into canvas pixels (y down, turned into world units, so the layout reads like the screen).
/// </summary>
public static class HudSceneBuilder
{
    // In front of the board, the enemy and the summon button; behind dragged monsters and panels.
    private const float HudDepth = -200f;

    private const float PillWidth = 390f;
    private const float PillHeight = 78f;
    private const float TopRowY = 52f;

    /// <summary>A round side button's size, and where its marker sits on it (world units from its centre) and how big.</summary>
    public const float SideButton = 88f;
    public static readonly Vector2 MarkerAt = new(0.4f, 0.24f);
    public const float MarkerSize = 40f;
    private static readonly Vector2 StripButton = new(176f, 104f);

    private static readonly Rgba PillFill = Rgba.FromHex("#3B2A6E").WithAlpha(190);

    /// <summary>Builds the main screen under <paramref name="root"/>; it becomes active once every reference is set.</summary>
    public static HUD Build(SceneObject root)
    {
        var obj = UiFactory.Node("HUD", root, 0f, 0f, HudDepth);
        obj.SetActive(false);
        var hud = obj.AddBehaviour<HUD>();

        var pills = BuildTopStrip(obj, hud);
        var side = UiFactory.Node("SideButtons", obj, 0f, 0f);
        var strip = UiFactory.Node("BottomStrip", obj, 0f, 0f);
        var groups = BuildGroups(side, strip, hud);
        foreach (var row in HudButtons.Rows) hud.Place(row, Button(row, pills, side, strip, groups), Marker);
        // Hidden until a check finds a bonus waiting, so a claimed day never flashes the button at start.
        groups[(int)HudGroup.DailyBonus].SetActive(false);
        AnimateSummonButton(root);

        obj.SetActive(true);
        foreach (var row in HudButtons.Rows)
        {
            if (row.BuildPanel != null) hud.Register(row, row.BuildPanel(root));
        }
        if (GameOptions.DeveloperMode) DeveloperKeysPanelBuilder.Build(root);
        return hud;
    }

    /// <summary>The button of <paramref name="row"/>, built in its slot with its looks.</summary>
    private static Button Button(HudButtonRow row, (SceneObject coins, SceneObject crystals) pills, SceneObject side,
        SceneObject strip, SceneObject[] groups)
    {
        var slot = row.Slot;
        var group = row.Group == HudGroup.None ? null : groups[(int)row.Group];
        string name = "Button" + row.Name;
        var button = slot.Side switch
        {
            HudSide.CoinPill => Plus(pills.coins),
            HudSide.CrystalPill => Plus(pills.crystals),
            HudSide.Left or HudSide.Right => Round(group ?? side, name, At(slot.CanvasCentre), row),
            HudSide.Bottom => Wide(group ?? strip, name, At(slot.CanvasCentre), row),
            _ => throw new InvalidOperationException($"main-screen row {row.Name}: no place on the screen ({slot})"),
        };
        if (row.Pulses) button.Owner.GetBehaviour<ButtonAnimatorController>()!.isAnimation = true;
        return button;
    }

    /// <summary>
    /// The groups a rule shows and hides as one: the daily bonus's, and the normal strip group that gives way to
    /// the auto-merge countdown.
    /// </summary>
    private static SceneObject[] BuildGroups(SceneObject side, SceneObject strip, HUD hud)
    {
        var groups = new SceneObject[Enum.GetValues<HudGroup>().Length];
        hud.PanelDaillyBonus = groups[(int)HudGroup.DailyBonus] = UiFactory.Node("PanelDaillyBonus", side, 0f, 0f);
        hud.panelGeneral = groups[(int)HudGroup.General] = UiFactory.Node("PanelGeneral", strip, 0f, 0f);
        BuildAutoMergeTimer(strip, hud);
        return groups;
    }

    private static Vector2 At(float canvasX, float canvasY) => Canvas.CanvasToWorld(new Vector2(canvasX, canvasY));

    private static Vector2 At(Vector2 canvas) => Canvas.CanvasToWorld(canvas);

    /// <summary>The currency pills and the vault counter; returns the two pills, which hold their "+" buttons.</summary>
    private static (SceneObject coins, SceneObject crystals) BuildTopStrip(SceneObject hudObject, HUD hud)
    {
        var strip = UiFactory.Node("TopStrip", hudObject, 0f, 0f);
        var coins = Pill(strip, "PillCoins", At(20f + PillWidth * 0.5f, TopRowY), "UI/Coin", Theme.Gold, Theme.GoldDark);
        hud.TextCoins = coins.text;
        var crystals = Pill(strip, "PillCrystals", At(Canvas.Width - 20f - PillWidth * 0.5f, TopRowY), "UI/Crystal",
            Theme.Crystal, Theme.CrystalDark);
        hud.TextCrystals = crystals.text;

        // The vault counter: a gold safe overhanging a small pill, like the currency icons, and the crystals inside
        // in crystal colour; the pill swells when a merge drops a crystal in.
        var at = At(Canvas.Width * 0.5f, TopRowY);
        var box = UiFactory.Image("VaultCounter", strip, at.X, at.Y, new Vector2(180f, 66f), PillFill, corner: 33f);
        box.OutlineColor = Theme.CrystalDark;
        box.OutlineWidth = 4f;
        var icon = UiFactory.Image("IconVault", box.Owner, -0.72f, 0.02f, new Vector2(86f, 86f), Rgba.White, "UI/Icons/Vault");
        icon.PreserveAspect = true;
        var text = UiFactory.Caption("TextVaultCrystals", box.Owner, 0.22f, 0f, new Vector2(110f, 50f), "0", Theme.FontBody);
        text.Color = Theme.Crystal;
        hud.reckVaultCrustal = box;
        hud.textVaultCrustals = text;
        // It looks like a button, so it is one: a tap opens the vault.
        hud.ButtonVaultCounter = PressableBox(box);
        return (coins.pill, crystals.pill);
    }

    private static (Text text, SceneObject pill) Pill(SceneObject parent, string name, Vector2 at, string icon, Rgba colour, Rgba dark)
    {
        var pill = UiFactory.Image(name, parent, at.X, at.Y, new Vector2(PillWidth, PillHeight), PillFill, corner: PillHeight * 0.5f);
        pill.OutlineColor = dark;
        pill.OutlineWidth = 4f;
        float half = PillWidth * 0.5f / Canvas.PixelsPerUnit;
        var picture = UiFactory.Image("Icon", pill.Owner, -half + 0.3f, 0f, new Vector2(92f, 92f), Rgba.White, icon);
        picture.PreserveAspect = true;
        var text = UiFactory.Caption("Text", pill.Owner, -0.05f, 0f, new Vector2(PillWidth - 190f, PillHeight - 16f), "0",
            Theme.FontMedium);
        text.Color = colour;
        return (text, pill.Owner);
    }

    /// <summary>The small "+" at the right end of a currency pill.</summary>
    private static Button Plus(SceneObject pill)
    {
        float half = PillWidth * 0.5f / Canvas.PixelsPerUnit;
        var plusFace = UiFactory.Image("ButtonPlus", pill, half - 0.38f, 0f, new Vector2(62f, 62f), Theme.ButtonPrimary,
            corner: 31f);
        plusFace.OutlineColor = Theme.ButtonPrimaryOutline;
        plusFace.OutlineWidth = 4f;
        UiFactory.Image("Icon", plusFace.Owner, 0f, 0f, new Vector2(40f, 40f), Rgba.White, "UI/Icons/Plus").PreserveAspect = true;
        var plus = plusFace.Owner.AddBehaviour<Button>();
        plus.Size = new Vector2(72f, 72f);
        plusFace.Owner.AddBehaviour<ButtonAnimatorController>();
        return plus;
    }

    /// <summary>The auto-merge countdown, in the auto-merge button's place while auto-merge runs.</summary>
    private static void BuildAutoMergeTimer(SceneObject strip, HUD hud)
    {
        var timerAt = At(HudButtons.AutoMerge.Slot.CanvasCentre);
        var timerGroup = UiFactory.Node("PanelTimer", strip, timerAt.X, timerAt.Y);
        var badge = UiFactory.Image("Badge", timerGroup, 0f, 0f, StripButton, Theme.ManaDark, corner: Theme.ButtonCorner);
        badge.OutlineColor = Theme.TextDark;
        badge.OutlineWidth = Theme.ButtonOutline;
        UiFactory.Image("Icon", timerGroup, 0f, 0.2f, new Vector2(56f, 56f), Rgba.White, "UI/Icons/AutoMerge").PreserveAspect = true;
        hud.textTimer = UiFactory.Caption("TextTimer", timerGroup, 0f, -0.26f, new Vector2(StripButton.X - 20f, 40f), "", Theme.FontBody);
        // While auto-merge runs a tap on its countdown opens its panel, as the button it stands in for does.
        hud.ButtonAutoMergeTimer = PressableBox(badge);
        timerGroup.SetActive(false);
        hud.panelTimer = timerGroup;
    }

    /// <summary>Makes a drawn box a button with the press and hover answer of the others.</summary>
    private static Button PressableBox(Image box)
    {
        var button = box.Owner.AddBehaviour<Button>();
        button.Size = box.Size;
        box.Owner.AddBehaviour<ButtonAnimatorController>();
        return button;
    }

    /// <summary>A round icon button with a small caption under it.</summary>
    private static Button Round(SceneObject parent, string name, Vector2 at, HudButtonRow row)
    {
        var size = new Vector2(SideButton, SideButton);
        var image = UiFactory.Image(name, parent, at.X, at.Y, size, row.Face, corner: SideButton * 0.5f);
        image.OutlineColor = row.Outline;
        image.OutlineWidth = 5f;
        UiFactory.Image("Icon", image.Owner, 0f, 0.03f, new Vector2(62f, 62f), Rgba.White, "UI/Icons/" + row.Icon).PreserveAspect = true;
        if (row.Caption is { } key)
        {
            var looks = SideButtonLooks.NarrowCaptionAt(row.Slot);
            // The text in the language of now from the start: a caption's key may be an id, not its wording.
            var label = UiFactory.Caption("Label", image.Owner, looks.X, looks.Y, looks.Size,
                LocalizationManager.GetLocalizedElement(key), looks.FontSize);
            label.OutlineWidth = SideButtonLooks.CaptionOutline;
            PanelFactory.Localize(label, key);
        }
        return Finish(image, size);
    }

    /// <summary>A rounded strip button: icon above, caption below.</summary>
    private static Button Wide(SceneObject parent, string name, Vector2 at, HudButtonRow row)
    {
        var image = UiFactory.Image(name, parent, at.X, at.Y, StripButton, row.Face, corner: Theme.ButtonCorner);
        image.OutlineColor = row.Outline;
        image.OutlineWidth = Theme.ButtonOutline;
        UiFactory.Image("Icon", image.Owner, 0f, 0.17f, new Vector2(62f, 62f), Rgba.White, "UI/Icons/" + row.Icon).PreserveAspect = true;
        if (row.Caption is { } key)
        {
            var label = UiFactory.Caption("Label", image.Owner, 0f, -0.27f, new Vector2(StripButton.X + 8f, 34f), key, Theme.FontSmall);
            PanelFactory.Localize(label, key);
        }
        return Finish(image, StripButton);
    }

    private static Button Finish(Image face, Vector2 size)
    {
        var button = face.Owner.AddBehaviour<Button>();
        button.Size = size;
        face.Owner.AddBehaviour<ButtonAnimatorController>();
        return button;
    }

    /// <summary>
    /// A red dot with "!" on the button's upper right, low enough to stay off the caption of the button above;
    /// hidden until its rule shows it.
    /// </summary>
    private static SceneObject Marker(SceneObject button)
    {
        var dot = UiFactory.Image("Marker", button, MarkerAt.X, MarkerAt.Y, new Vector2(MarkerSize, MarkerSize), Theme.Danger,
            corner: MarkerSize * 0.5f);
        dot.OutlineColor = Theme.TextLight;
        dot.OutlineWidth = 4f;
        dot.Owner.LocalPosition = new Vector3(MarkerAt.X, MarkerAt.Y, -2f);
        var mark = UiFactory.Caption("Text", dot.Owner, 0f, 0f, new Vector2(30f, 34f), "!", Theme.FontSmall);
        mark.OutlineWidth = 3f;
        dot.Owner.SetActive(false);
        return dot.Owner;
    }

    /// <summary>The summon button, built by the board, presses and hovers like the rest.</summary>
    private static void AnimateSummonButton(SceneObject root)
    {
        var face = root.FindDeep("ButtonSummonUnit")?.Find("Button");
        if (face != null && face.GetBehaviour<ButtonAnimatorController>() == null) face.AddBehaviour<ButtonAnimatorController>();
    }
}
