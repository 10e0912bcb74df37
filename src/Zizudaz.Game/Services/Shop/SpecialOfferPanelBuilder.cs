/*
 * Assembles a special-offer panel as a widget tree and hands the parts that change later to the
 * panel behaviour's fields. Build lays out the heading and the countdown pill, then calls Card
 * once per bundle; Card takes names and goods from SpecialOfferLooks and returns a tuple that
 * Build stores. No progress or price is read here: timer and price texts start empty and the
 * bought markers hidden. Positions are world units, converted from pixels by U, while sizes stay
 * in canvas pixels.
 */
using System.Numerics;
using Zizudaz.Core;
using Zizudaz.Engine;
using Zizudaz.UI;

namespace Zizudaz.Services;

/// <summary>
/// The two special-offer panels: "LIMITED TIME!" over the countdown, then the offer's three bundles as cards, each
/// with its name, what it holds and its buy button, or its "Bought" marker. Each registers itself with the main screen.
/// </summary>
public static class SpecialOfferPanelBuilder
{
    private static readonly Vector2 PanelSize = new(1000f, 1560f);
    private static readonly Vector2 CardSize = new(920f, 370f);
    private static readonly Vector2 BuyButton = new(300f, 100f);
    private static readonly Rgba CardFill = Rgba.FromHex("#FFF8E6");

    /// <summary>
    /// Any offerId other than 1 builds the second offer: its registration, its behaviour and
    /// bundles 4 to 6.
    /// </summary>
    public static UIPanelSpecialOffer Build(SceneObject parent, int offerId)
    {
        var view = PanelFactory.BuildPanel(parent, "SPECIAL OFFER", PanelSize,
            registerAs: offerId == 1 ? HudPanel.PanelSpecailOffer : HudPanel.PanelSpecailOffer2);
        view.Root.Name = "PanelSpecialOffer" + offerId;
        UIPanelSpecialOffer panel = offerId == 1 ? view.Root.AddBehaviour<UIPanelSpecialOffer>() : view.Root.AddBehaviour<UIPanelSpecialOffer2>();
        panel.ButtonClose = view.ButtonClose;
        panel.ButtonCloseShadow = PanelBackdrop.CloseButton(view);
        var content = view.Content;

        var limited = UiFactory.Caption("TextLimited", content, 0f, U(610f), new Vector2(800f, 70f), "LIMITED TIME!", Theme.FontTitle);
        limited.Color = Theme.Gold;
        PanelFactory.Localize(limited, "LIMITED TIME!");
        panel.TextTimer = CountdownPill(content, 0f, U(515f));

        // The additions rely on each offer's three bundles being consecutive in ShopPack. Card
        // centres lie 390 pixels apart and cards are 370 high, which leaves 20 between them.
        var first = SpecialOffers.FirstBundle(offerId);
        (panel.ButtonSpecialOffer_1, panel.ObjBoughtSpecialOffer_1, panel.TextPriceSpecialOffer_1) = Card(content, U(255f), first);
        (panel.ButtonSpecialOffer_2, panel.ObjBoughtSpecialOffer_2, panel.TextPriceSpecialOffer_2) = Card(content, U(-135f), first + 1);
        (panel.ButtonSpecialOffer_3, panel.ObjBoughtSpecialOffer_3, panel.TextPriceSpecialOffer_3) = Card(content, U(-525f), first + 2);
        return panel;
    }

    private static float U(float pixels) => pixels / Canvas.PixelsPerUnit;

    /// <summary>A dark pill with a clock and the time left.</summary>
    public static Text CountdownPill(SceneObject parent, float x, float y)
    {
        // The corner is half the 84-pixel height, so the ends are fully round. The icon ends at
        // -130, just where the text box begins.
        var pill = UiFactory.Image("Countdown", parent, x, y, new Vector2(420f, 84f), Theme.TextDark, corner: 42f);
        pill.OutlineColor = Theme.Gold;
        pill.OutlineWidth = 5f;
        UiFactory.Image("Icon", pill.Owner, U(-160f), 0f, new Vector2(60f, 60f), Rgba.White, "UI/Icons/Clock", depth: -1f).PreserveAspect = true;
        var text = UiFactory.Caption("TextTimer", pill.Owner, U(30f), 0f, new Vector2(320f, 64f), "", Theme.FontLarge, -1f);
        text.Color = Theme.Gold;
        return text;
    }

    private static (Button Buy, SceneObject Bought, Text Price) Card(SceneObject content, float y, ShopPack bundle)
    {
        var card = UiFactory.Panel("Card" + bundle, content, 0f, y, CardSize, CardFill, Theme.GoldDark);
        var name = UiFactory.Caption("Name", card.Owner, U(-150f), U(130f), new Vector2(560f, 64f), SpecialOfferLooks.Name(bundle),
            Theme.FontLarge, -1f);
        // Dark on the cream card: 11.4:1, where white read at 1.1:1.
        UiFactory.Dark(name);
        PanelFactory.Localize(name, SpecialOfferLooks.Name(bundle));
        // Three tiles span 2 * 176 + 160 = 512 pixels, here from -406 to 106, and the buy button
        // begins at 140. A fourth good would run under the button and past the card's left edge at
        // -460.
        SpecialOfferLooks.GoodsRow(card.Owner, U(-150f), U(-40f), SpecialOfferLooks.Goods(bundle));

        var buy = UiFactory.Button("ButtonBuy", card.Owner, U(290f), U(-40f), BuyButton, "", Theme.ButtonPrimary, Theme.ButtonPrimaryOutline);
        // Button is given no depth here, so Z is set afterwards to match the name and the goods
        // row; X and Y are kept.
        buy.Owner.LocalPosition = buy.Owner.LocalPosition with { Z = -1f };
        buy.Owner.AddBehaviour<InteractableTint>();
        buy.Owner.AddBehaviour<ButtonAnimatorController>();
        var price = UiFactory.LabelOf(buy);
        price.FontSize = Theme.FontMedium;

        // Same centre and size as the buy button, so either one fills the same place.
        var bought = BoughtMarker(card.Owner, U(290f), U(-40f));
        return (buy, bought, price);
    }

    /// <summary>A green "Bought" badge with a tick, hidden until the bundle is bought.</summary>
    public static SceneObject BoughtMarker(SceneObject parent, float x, float y)
    {
        var badge = UiFactory.Image("ObjBought", parent, x, y, BuyButton, Theme.ButtonPrimaryOutline, corner: Theme.ButtonCorner, depth: -1f);
        UiFactory.Image("Tick", badge.Owner, U(-95f), 0f, new Vector2(56f, 56f), Rgba.White, "UI/Icons/Check", depth: -1f).PreserveAspect = true;
        var text = UiFactory.Caption("Text", badge.Owner, U(30f), 0f, new Vector2(200f, 60f), "Bought", Theme.FontMedium, -1f);
        PanelFactory.Localize(text, "Bought");
        // Hiding the owner hides the tick and text with it, so callers switch the whole badge
        // through the returned object.
        badge.Owner.SetActive(false);
        return badge.Owner;
    }
}
