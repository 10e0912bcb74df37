/*
 * Assembles the upgrade panel's scene objects and wires them to the behaviours that run it. Build
 * creates the frame, asks Row for each upgrade and adds the quick button; Row and the quick button
 * both get their price display from Price. Only fixed titles and labels are localized here: level,
 * effect and prices start empty and are written by UIUpgradePanelItem and UIUpgradePanel. Those
 * two subscribe in OnEnable, so every field has to be set before the panel is first shown.
 */
using System.Numerics;
using Zizudaz.Board;
using Zizudaz.Core;
using Zizudaz.Engine;
using Zizudaz.UI;

namespace Zizudaz.Progression;

/// <summary>
/// The upgrade panel: three rows (icon with level badge, title, effect, buy button with its price), the quick
/// upgrade under them, and a tap beside the panel as its second close control.
/// </summary>
public static class UpgradePanelBuilder
{
    /// <summary>
    /// Sizes here are in pixels, while the pitch and Y constants are positions in canvas units;
    /// Canvas.PixelsPerUnit converts between them.
    /// </summary>
    private static readonly Vector2 PanelSize = new(960f, 1180f);
    private static readonly Vector2 RowSize = new(880f, 230f);
    private const float RowPitch = 2.45f;
    private const float FirstRowY = 3.45f;
    private const float QuickY = -3.85f;
    private static readonly Vector2 BuyButton = new(270f, 170f);
    private static readonly Vector2 QuickButton = new(560f, 170f);
    private static readonly Vector2 PricePill = new(240f, 66f);
    private const float IconPixels = 150f;

    private static readonly Rgba RowFill = Rgba.FromHex("#3B2A6E").WithAlpha(34);
    private static readonly Rgba PillFill = Rgba.FromHex("#3B2A6E").WithAlpha(220);

    /// <summary>Builds the panel, hidden, under <paramref name="parent"/> and registers it with the main screen.</summary>
    public static UIUpgradePanel Build(SceneObject parent, ButtonSummonUnit? summon)
    {
        var view = PanelFactory.BuildPanel(parent, "Upgrades", PanelSize);
        var panel = view.Root.AddBehaviour<UIUpgradePanel>();
        panel.ButtonClose = view.ButtonClose;
        panel.ButtonCloseShadow = CloseShadow(view.Root);
        panel.Summon = summon;

        panel.UpgradeSpawnLevel = Row(view.Content, 0, UpgradeType.SpawnLevel, "Spawn Level", "ArrowUp", Theme.ButtonPrimary,
            Theme.ButtonPrimaryOutline);
        panel.UpgradeSpawnTime = Row(view.Content, 1, UpgradeType.SpawnSpeed, "Spawn Speed", "Clock", Theme.ButtonSecondary,
            Theme.ButtonSecondaryOutline);
        panel.UpgradeMaxAccumulated = Row(view.Content, 2, UpgradeType.MaxAccumulated, "Mana Capacity", "Mana", Theme.Mana,
            Theme.ManaDark);
        // The order matters beyond display: the quick upgrade takes the first of equal prices, so
        // at 100 coins each the spawn level is bought before the spawn speed.
        panel.Upgrades.AddRange(new[] { panel.UpgradeSpawnLevel, panel.UpgradeSpawnTime, panel.UpgradeMaxAccumulated });

        var quick = UiFactory.Button("ButtonQuickUpgrade", view.Content, 0f, QuickY, QuickButton, "", Theme.ButtonSecondary,
            Theme.ButtonSecondaryOutline);
        var quickLabel = UiFactory.LabelOf(quick);
        quickLabel.FontSize = Theme.FontMedium;
        quickLabel.Size = new Vector2(QuickButton.X - 40f, 60f);
        // The label sits as far above the button's centre as the price pill sits below it, 0.36
        // each way.
        quickLabel.Owner.LocalPosition = new Vector3(0f, 0.36f, -1f);
        PanelFactory.Localize(quickLabel, "Quick Upgrade");
        panel.TextQuickUpgradePrice = Price(quick.Owner, -0.36f);
        quick.Owner.AddBehaviour<ButtonAnimatorController>();
        quick.Owner.AddBehaviour<InteractableTint>();
        panel.ButtonQuickUpgrade = quick;
        return panel;
    }

    /// <summary>A clear, screen-wide button behind the panel body: a tap beside the panel closes it.</summary>
    private static Button CloseShadow(SceneObject root)
    {
        var shadow = new SceneObject("ButtonCloseShadow", root);
        // Second among the root's children; a later place in the order could put this screen-wide
        // button over the panel body and let it take the taps meant for the rows.
        shadow.SetSiblingIndex(1);
        var button = shadow.AddBehaviour<Button>();
        button.Size = new Vector2(Canvas.Width, Canvas.Height);
        button.Color = Rgba.Clear;
        CoversSideSpace.On(shadow);
        return button;
    }

    /// <summary>
    /// Builds one row and returns its item, ready to be shown. The title doubles as the
    /// localization key, and the icon is a file name under UI/Icons, so "Clock" loads
    /// "UI/Icons/Clock".
    /// </summary>
    private static UIUpgradePanelItem Row(SceneObject content, int index, UpgradeType upgrade, string title, string icon,
        Rgba face, Rgba outline)
    {
        // Rows go downwards from the first: 3.45, 1.00 and -1.45 for indexes 0 to 2, which leaves
        // the quick button at -3.85 clear below; a fourth row would land at -3.90, on top of it.
        float y = FirstRowY - index * RowPitch;
        // Half the row's width in units. The icon is placed from the left edge and the buy button
        // from the right, so both follow a change of RowSize, while the title and description keep
        // their fixed place.
        float half = RowSize.X * 0.5f / Canvas.PixelsPerUnit;
        var row = UiFactory.Image("Upgrade" + upgrade, content, 0f, y, RowSize, RowFill, corner: Theme.PanelCorner);

        // A corner of half the side, 75 of 150 pixels, makes the badge a circle.
        var badge = UiFactory.Image("Icon", row.Owner, -half + 1.0f, 0.12f, new Vector2(IconPixels, IconPixels), face,
            corner: IconPixels * 0.5f);
        badge.OutlineColor = outline;
        badge.OutlineWidth = Theme.ButtonOutline;
        UiFactory.Image("Glyph", badge.Owner, 0f, 0f, new Vector2(100f, 100f), Rgba.White, "UI/Icons/" + icon).PreserveAspect = true;
        var levelPill = UiFactory.Image("LevelPill", row.Owner, -half + 1.0f, -0.78f, new Vector2(170f, 52f), Theme.BoardPanel,
            corner: 26f);
        // Repeats the x and y given above because the assignment replaces the whole position; only
        // the depth of -1 is new.
        levelPill.Owner.LocalPosition = new Vector3(-half + 1.0f, -0.78f, -1f);
        levelPill.OutlineColor = Theme.BoardPanelDark;
        levelPill.OutlineWidth = 4f;
        var level = UiFactory.Caption("TextLevel", levelPill.Owner, 0f, 0f, new Vector2(156f, 42f), "", Theme.FontSmall);
        level.OutlineWidth = 3f;

        var titleText = Dark(UiFactory.Caption("TextTitle", row.Owner, -0.55f, 0.48f, new Vector2(400f, 64f), title, Theme.FontMedium));
        PanelFactory.Localize(titleText, title);
        var description = Dark(UiFactory.Caption("TextDescription", row.Owner, -0.55f, -0.38f, new Vector2(400f, 100f), "",
            Theme.FontSmall));
        description.WordWrap = true;
        description.Bold = false;

        var buy = UiFactory.Button("ButtonUpgrade", row.Owner, half - 1.55f, 0f, BuyButton, "", Theme.ButtonPrimary,
            Theme.ButtonPrimaryOutline);
        var buyLabel = UiFactory.LabelOf(buy);
        buyLabel.Size = new Vector2(BuyButton.X - 30f, 52f);
        buyLabel.Owner.LocalPosition = new Vector3(0f, 0.42f, -1f);
        PanelFactory.Localize(buyLabel, "Upgrade");
        var price = Price(buy.Owner, -0.3f);
        buy.Owner.AddBehaviour<InteractableTint>();
        buy.Owner.AddBehaviour<ButtonAnimatorController>();

        var item = row.Owner.AddBehaviour<UIUpgradePanelItem>();
        // The item reads its level, price and effect text through this value, so it must be set
        // before the item's Setup runs.
        item.Upgrade = upgrade;
        item.TextTitle = titleText;
        item.TextDescription = description;
        item.TextLevel = level;
        item.TextPrice = price;
        item.ButtonUpgrade = buy;
        // Only the badge and its glyph pop after a purchase; the level pill hangs on the row and
        // keeps its size.
        item.PopTarget = badge.Owner;
        return item;
    }

    /// <summary>A dark pill with a coin and the price, so that both the white and the red price read on any button.</summary>
    private static Text Price(SceneObject button, float y)
    {
        var pill = UiFactory.Image("PricePill", button, 0f, y, PricePill, PillFill, corner: PricePill.Y * 0.5f);
        pill.Owner.LocalPosition = new Vector3(0f, y, -1f);
        float half = PricePill.X * 0.5f / Canvas.PixelsPerUnit;
        UiFactory.Image("Coin", pill.Owner, -half + 0.32f, 0f, new Vector2(52f, 52f), Rgba.White, "UI/Coin").PreserveAspect = true;
        // Shifted right and 80 pixels narrower than the pill, 160 of 240, to leave room for the
        // coin on the left.
        var text = UiFactory.Caption("TextPrice", pill.Owner, 0.28f, 0f, new Vector2(PricePill.X - 80f, PricePill.Y - 12f), "",
            Theme.FontBody);
        text.OutlineWidth = 3f;
        return text;
    }

    private static Text Dark(Text text)
    {
        text.Alignment = TextAlign.Left;
        return UiFactory.Dark(text);
    }
}
