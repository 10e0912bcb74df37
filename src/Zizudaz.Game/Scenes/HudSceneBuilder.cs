using System.Numerics;
using Zizudaz.Core;
using Zizudaz.Engine;
using Zizudaz.Progression;
using Zizudaz.Rewards;
using Zizudaz.UI;

namespace Zizudaz.Scenes;

/// <summary>
/// The main screen of the "Level" scene: the currency pills and the vault counter in the top strip, two columns
/// of round buttons on each side of the enemy, and the bottom strip beside the summon button. Positions are
/// canvas pixels (y down) turned into world units, so the layout reads like the screen.
/// </summary>
public static class HudSceneBuilder
{
    // In front of the board, the enemy and the summon button; behind dragged monsters and panels.
    private const float HudDepth = -200f;

    private const float PillWidth = 390f;
    private const float PillHeight = 78f;
    private const float TopRowY = 52f;

    private const float SideButton = 88f;
    private static readonly Vector2 MarkerAt = new(0.4f, 0.26f);
    private static readonly float[] SideColumnsLeft = { 66f, 182f };
    private static readonly float[] SideColumnsRight = { 1014f, 898f };
    // Three rows above the boost and boss buttons, clear of the enemy's captions.
    private static readonly float[] SideRows = { 144f, 262f, 380f };

    private static readonly Vector2 StripButton = new(176f, 104f);
    private const float StripY = 1728f;

    private static readonly Rgba PillFill = Rgba.FromHex("#3B2A6E").WithAlpha(190);
    private static readonly Rgba Violet = Rgba.FromHex("#A070E8");
    private static readonly Rgba VioletDark = Rgba.FromHex("#5E3CA8");

    /// <summary>Builds the main screen under <paramref name="root"/>; it becomes active once every reference is set.</summary>
    public static HUD Build(SceneObject root)
    {
        var obj = UiFactory.Node("HUD", root, 0f, 0f, HudDepth);
        obj.SetActive(false);
        var hud = obj.AddBehaviour<HUD>();

        BuildTopStrip(obj, hud);
        BuildSideButtons(obj, hud);
        BuildBottomStrip(obj, hud);
        AnimateSummonButton(root);

        obj.SetActive(true);
        CollectionsPanelBuilder.Build(root);
        PrestigePanelBuilder.Build(root);
        if (GameOptions.DeveloperMode) DeveloperKeysPanelBuilder.Build(root);
        return hud;
    }

    private static Vector2 At(float canvasX, float canvasY) => Canvas.CanvasToWorld(new Vector2(canvasX, canvasY));

    private static void BuildTopStrip(SceneObject hudObject, HUD hud)
    {
        var strip = UiFactory.Node("TopStrip", hudObject, 0f, 0f);
        var coins = Pill(strip, "PillCoins", At(20f + PillWidth * 0.5f, TopRowY), "UI/Coin", Theme.Gold, Theme.GoldDark);
        hud.TextCoins = coins.text;
        Place(hud, HudButton.MoreCoins, coins.plus);
        var crystals = Pill(strip, "PillCrystals", At(Canvas.Width - 20f - PillWidth * 0.5f, TopRowY), "UI/Crystal",
            Theme.Crystal, Theme.CrystalDark);
        hud.TextCrystals = crystals.text;
        Place(hud, HudButton.MoreGems, crystals.plus);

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
    }

    private static (Text text, Button plus) Pill(SceneObject parent, string name, Vector2 at, string icon, Rgba colour, Rgba dark)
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

        var plusFace = UiFactory.Image("ButtonPlus", pill.Owner, half - 0.38f, 0f, new Vector2(62f, 62f), Theme.ButtonPrimary,
            corner: 31f);
        plusFace.OutlineColor = Theme.ButtonPrimaryOutline;
        plusFace.OutlineWidth = 4f;
        UiFactory.Image("Icon", plusFace.Owner, 0f, 0f, new Vector2(40f, 40f), Rgba.White, "UI/Icons/Plus").PreserveAspect = true;
        var plus = plusFace.Owner.AddBehaviour<Button>();
        plus.Size = new Vector2(72f, 72f);
        plusFace.Owner.AddBehaviour<ButtonAnimatorController>();
        return (text, plus);
    }

    private static void BuildSideButtons(SceneObject hudObject, HUD hud)
    {
        var side = UiFactory.Node("SideButtons", hudObject, 0f, 0f);
        Place(hud, HudButton.Settings, Round(side, "ButtonSettings", At(SideColumnsLeft[0], SideRows[0]), "Gear", Theme.TextMuted,
            Theme.TextDark, "Settings"));
        Place(hud, HudButton.Ranking, Round(side, "ButtonRanking", At(SideColumnsLeft[1], SideRows[0]), "Trophy", Theme.Gold,
            Theme.GoldDark, "Ranking"));

        // The daily bonus sits in its own group, which is shown only while a bonus waits.
        var bonusAt = At(SideColumnsLeft[0], SideRows[1]);
        var bonusGroup = UiFactory.Node("PanelDaillyBonus", side, bonusAt.X, bonusAt.Y);
        hud.PanelDaillyBonus = bonusGroup;
        var bonus = Round(bonusGroup, "ButtonDailyBonus", Vector2.Zero, "Gift", Theme.Danger, Theme.DangerDark, "Daily Bonus");
        bonus.Owner.GetBehaviour<ButtonAnimatorController>()!.isAnimation = true;
        Place(hud, HudButton.DailyBonus, bonus);
        // Hidden until a check finds a bonus waiting, so a claimed day never flashes the button at start.
        bonusGroup.SetActive(false);

        Place(hud, HudButton.DailyMissions, Round(side, "ButtonDailyMissions", At(SideColumnsLeft[1], SideRows[1]), "Scroll",
            Theme.ButtonSecondary, Theme.ButtonSecondaryOutline, "Quests"));
        Place(hud, HudButton.Achievements, Round(side, "ButtonAchievements", At(SideColumnsLeft[0], SideRows[2]), "Medal",
            Theme.Mana, Theme.ManaDark, "Achievements"));
        Place(hud, HudButton.Library, Round(side, "ButtonLibrary", At(SideColumnsLeft[1], SideRows[2]), "Book",
            Theme.ButtonPrimary, Theme.ButtonPrimaryOutline, "Library"));

        Place(hud, HudButton.Vault, Round(side, "ButtonVault", At(SideColumnsRight[0], SideRows[0]), "Vault",
            Theme.CrystalDark, Theme.TextDark, "Vault"));
        Place(hud, HudButton.Prestige, Round(side, "ButtonPrestige", At(SideColumnsRight[1], SideRows[0]), "Star",
            Violet, VioletDark, "Prestige"));
        Place(hud, HudButton.Collections, Round(side, "ButtonCollections", At(SideColumnsRight[0], SideRows[1]), "Cards",
            Theme.ButtonSecondary, Theme.ButtonSecondaryOutline, "Collections"));
        Place(hud, HudButton.OpenPuzzle, Round(side, "ButtonOpenPuzzle", At(SideColumnsRight[1], SideRows[1]), "Puzzle",
            Theme.ButtonPrimary, Theme.ButtonPrimaryOutline, "Puzzle"));
    }

    private static void BuildBottomStrip(SceneObject hudObject, HUD hud)
    {
        var strip = UiFactory.Node("BottomStrip", hudObject, 0f, 0f);
        Place(hud, HudButton.Upgrades, Wide(strip, "ButtonUpgrades", 100f, "ArrowUp", Theme.ButtonPrimary,
            Theme.ButtonPrimaryOutline, "Upgrades"));
        Place(hud, HudButton.Store, Wide(strip, "ButtonStore", 290f, "Bag", Theme.ButtonSecondary, Theme.ButtonSecondaryOutline, "Shop"));

        // The auto-merge button gives way to its countdown while auto-merge runs.
        var general = UiFactory.Node("PanelGeneral", strip, 0f, 0f);
        hud.panelGeneral = general;
        Place(hud, HudButton.AutoMerge, Wide(general, "ButtonAutoMerge", 790f, "AutoMerge", Theme.Mana, Theme.ManaDark, "Auto Merge"));
        var timerAt = At(790f, StripY);
        var timerGroup = UiFactory.Node("PanelTimer", strip, timerAt.X, timerAt.Y);
        var badge = UiFactory.Image("Badge", timerGroup, 0f, 0f, StripButton, Theme.ManaDark, corner: Theme.ButtonCorner);
        badge.OutlineColor = Theme.TextDark;
        badge.OutlineWidth = Theme.ButtonOutline;
        UiFactory.Image("Icon", timerGroup, 0f, 0.2f, new Vector2(56f, 56f), Rgba.White, "UI/Icons/AutoMerge").PreserveAspect = true;
        hud.textTimer = UiFactory.Caption("TextTimer", timerGroup, 0f, -0.26f, new Vector2(StripButton.X - 20f, 40f), "", Theme.FontBody);
        timerGroup.SetActive(false);
        hud.panelTimer = timerGroup;

        var chest = Wide(strip, "ButtonOpenRandomChest", 980f, "Chest", Violet, VioletDark, "Chests");
        chest.Owner.GetBehaviour<ButtonAnimatorController>()!.isAnimation = true;
        Place(hud, HudButton.OpenRandomChest, chest);
    }

    /// <summary>The button takes its row's place on the HUD, with the marker its row names.</summary>
    private static void Place(HUD hud, HudButton row, Button button) => hud.Place(row, button, Marker);

    /// <summary>A round icon button with a small caption under it.</summary>
    private static Button Round(SceneObject parent, string name, Vector2 at, string icon, Rgba face, Rgba outline, string key)
    {
        var size = new Vector2(SideButton, SideButton);
        var image = UiFactory.Image(name, parent, at.X, at.Y, size, face, corner: SideButton * 0.5f);
        image.OutlineColor = outline;
        image.OutlineWidth = 5f;
        UiFactory.Image("Icon", image.Owner, 0f, 0.03f, new Vector2(62f, 62f), Rgba.White, "UI/Icons/" + icon).PreserveAspect = true;
        var label = UiFactory.Caption("Label", image.Owner, 0f, -0.56f, new Vector2(112f, 28f), key, 24f);
        label.OutlineWidth = 4f;
        PanelFactory.Localize(label, key);
        return Finish(image, size);
    }

    /// <summary>A rounded strip button: icon above, caption below.</summary>
    private static Button Wide(SceneObject parent, string name, float canvasX, string icon, Rgba face, Rgba outline, string key)
    {
        var at = At(canvasX, StripY);
        var image = UiFactory.Image(name, parent, at.X, at.Y, StripButton, face, corner: Theme.ButtonCorner);
        image.OutlineColor = outline;
        image.OutlineWidth = Theme.ButtonOutline;
        UiFactory.Image("Icon", image.Owner, 0f, 0.17f, new Vector2(62f, 62f), Rgba.White, "UI/Icons/" + icon).PreserveAspect = true;
        var label = UiFactory.Caption("Label", image.Owner, 0f, -0.27f, new Vector2(StripButton.X - 20f, 34f), key, Theme.FontSmall);
        PanelFactory.Localize(label, key);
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
        var dot = UiFactory.Image("Marker", button, MarkerAt.X, MarkerAt.Y, new Vector2(40f, 40f), Theme.Danger, corner: 20f);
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
