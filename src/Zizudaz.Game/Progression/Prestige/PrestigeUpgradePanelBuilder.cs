/*
 * Assembles the prestige upgrade panel in code and hands its parts to the behaviours that run it.
 * Build makes the frame, adds UIPrestigeUpgradePanel to its root and fills that panel's fields,
 * while Item builds one purchasable row and returns its behaviour for the panel's Upgrades list.
 * Only layout and wiring happen here: levels, prices and point totals are written by the two
 * behaviours when they are enabled, so every reference must be set before that.
 */
using System.Numerics;
using Zizudaz.Core;
using Zizudaz.Engine;
using Zizudaz.UI;

namespace Zizudaz.Progression;

/// <summary>
/// The prestige upgrade panel: the points owned and one item, the boss auto-attack, with its level, description, price
/// in prestige points and "Upgrade"; the countdown sits under the panel.
/// </summary>
public static class PrestigeUpgradePanelBuilder
{
    private static readonly Vector2 PanelSize = new(880f, 900f);
    private static readonly Vector2 ItemSize = new(800f, 430f);
    private static readonly Rgba RowFill = Rgba.FromHex("#3B2A6E").WithAlpha(40);

    /// <summary>Builds the panel, hidden, under <paramref name="parent"/>; the prestige panel opens it.</summary>
    public static UIPrestigeUpgradePanel Build(SceneObject parent)
    {
        var view = PanelFactory.BuildPanel(parent, "Prestige Upgrades", PanelSize);
        var content = view.Content;
        var panel = view.Root.AddBehaviour<UIPrestigeUpgradePanel>();
        panel.ButtonClose = view.ButtonClose;
        panel.ButtonCloseShadow = PanelBackdrop.CloseButton(view.Root);

        // A corner of 45 is half the height of 90, which makes the ends fully round.
        var points = UiFactory.Image("PointsPill", content, 0f, 2.75f, new Vector2(360f, 90f), Theme.TextDark.WithAlpha(200), corner: 45f);
        var icon = UiFactory.Image("Icon", points.Owner, -1.3f, 0f, new Vector2(80f, 80f), Theme.Gold, "UI/Icons/Star");
        icon.PreserveAspect = true;
        panel.TextPoints = UiFactory.Caption("TextPoints", points.Owner, 0.35f, 0f, new Vector2(230f, 70f), "0", Theme.FontMedium);
        panel.TextPoints.Color = Theme.Gold;

        // The panel subscribes to the items in this list in its OnEnable; an item left out would
        // still take the points on a click, but no level would rise.
        panel.Upgrades.Add(Item(content, PrestigeUpgradeType.AutoAttackBoss));
        return panel;
    }

    private static UIPrestigeUpgradePanelItem Item(SceneObject content, PrestigeUpgradeType upgrade)
    {
        var box = UiFactory.Image("Item" + upgrade, content, 0f, -0.55f, ItemSize, RowFill, corner: Theme.PanelCorner);
        var itemObject = box.Owner;
        // Kept inactive while it is wired, because the item's OnEnable connects ButtonUpgrade and
        // runs Setup, which reads Upgrade and fills the texts.
        itemObject.SetActive(false);
        var item = itemObject.AddBehaviour<UIPrestigeUpgradePanelItem>();
        item.Upgrade = upgrade;

        var badge = UiFactory.Image("Badge", itemObject, -2.9f, 0.75f, new Vector2(150f, 150f), Theme.ButtonSecondary, corner: 75f);
        badge.OutlineColor = Theme.ButtonSecondaryOutline;
        badge.OutlineWidth = 6f;
        UiFactory.Image("Icon", badge.Owner, 0f, 0f, new Vector2(100f, 100f), Rgba.White, "UI/Icons/Swords").PreserveAspect = true;

        item.TextTitle = UiFactory.Caption("TextTitle", itemObject, 0.8f, 1.3f, new Vector2(560f, 70f), "", Theme.FontMedium);
        PanelFactory.Localize(item.TextTitle, "Auto Attack Boss");
        item.TextLevel = UiFactory.Caption("TextLevel", itemObject, 0.8f, 0.65f, new Vector2(560f, 50f), "", Theme.FontBody);
        item.TextLevel.Color = Theme.Gold;
        // Left empty and not localized here, since Setup writes the translated sentence with its
        // numbers filled in.
        item.TextDescription = PrestigePanelBuilder.DarkText(itemObject, "TextDescription", -0.35f, new Vector2(720f, 120f), Theme.FontBody);

        var buy = UiFactory.Button("ButtonUpgrade", itemObject, 0f, -1.45f, new Vector2(440f, 120f), "", Theme.ButtonPrimary,
            Theme.ButtonPrimaryOutline);
        buy.Owner.GetBehaviour<Image>()!.CornerRadius = Theme.ButtonCorner;
        // The star and the price take the place of the button's own label.
        buy.Owner.Find("Label")!.SetActive(false);
        var priceIcon = UiFactory.Image("IconStar", buy.Owner, -1.3f, 0f, new Vector2(72f, 72f), Theme.Gold, "UI/Icons/Star");
        priceIcon.PreserveAspect = true;
        item.TextPrice = UiFactory.Caption("TextPrice", buy.Owner, 0.35f, 0f, new Vector2(280f, 80f), "", Theme.FontLarge);
        buy.Owner.AddBehaviour<ButtonAnimatorController>();
        // Follows Interactable, which the item switches off while the points do not cover the
        // price.
        buy.Owner.AddBehaviour<InteractableTint>();
        item.ButtonUpgrade = buy;
        itemObject.SetActive(true);
        return item;
    }
}
