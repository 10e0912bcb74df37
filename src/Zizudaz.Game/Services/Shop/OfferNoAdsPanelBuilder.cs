using System.Numerics;
using Zizudaz.Core;
using Zizudaz.Engine;
using Zizudaz.UI;

namespace Zizudaz.Services;

/// <summary>
/// The no-ads offer panel: one of three views (bundle 2 during offer 1, bundle 4 during offer 2, the plain no-ads
/// pack with its four hours of double income), the buy button with the price, or "Bought" once no-ads is owned.
/// It registers itself with the main screen.
/// </summary>
public static class OfferNoAdsPanelBuilder
{
    private static readonly Vector2 PanelSize = new(940f, 980f);
    private static readonly Vector2 BuyButton = new(360f, 110f);

    public static UIPanelOfferNoAds Build(SceneObject parent)
    {
        var view = PanelFactory.BuildPanel(parent, "No Ads", PanelSize, registerAs: HudPanel.PanelOffersNoAds);
        var panel = view.Root.AddBehaviour<UIPanelOfferNoAds>();
        panel.ButtonClose = view.ButtonClose;
        panel.ButtonCloseShadow = PanelBackdrop.CloseButton(view);
        var content = view.Content;

        ShopPanelBuilder.NoAdsIcon(content, 0f, U(290f));
        var note = UiFactory.Caption("TextNote", content, 0f, U(150f), new Vector2(820f, 70f), "Remove all ads forever!", Theme.FontLarge);
        note.Color = Theme.TextDark;
        note.Outline = Rgba.Clear;
        PanelFactory.Localize(note, "Remove all ads forever!");

        panel.ObjOffer1 = Offer(content, "ObjOffer1", ShopPack.SPEC_OFFER_2);
        panel.ObjOffer2 = Offer(content, "ObjOffer2", ShopPack.SPEC_OFFER_4);
        panel.ObjOfferDefault = Offer(content, "ObjOfferDefault", ShopPack.NO_ADS);

        var buy = UiFactory.Button("ButtonBuyOffer", content, 0f, U(-300f), BuyButton, "", Theme.ButtonPrimary, Theme.ButtonPrimaryOutline);
        buy.Owner.AddBehaviour<InteractableTint>();
        buy.Owner.AddBehaviour<ButtonAnimatorController>();
        panel.ButtonBuyOffer = buy;
        panel.TextPriceOffer = UiFactory.LabelOf(buy);
        panel.TextPriceOffer.FontSize = Theme.FontLarge;
        panel.ObjOwned = SpecialOfferPanelBuilder.BoughtMarker(content, 0f, U(-300f));
        return panel;
    }

    private static float U(float pixels) => pixels / Canvas.PixelsPerUnit;

    /// <summary>One view: its name (a limited bundle says so) over what it holds.</summary>
    private static SceneObject Offer(SceneObject content, string name, ShopPack pack)
    {
        var offer = UiFactory.Node(name, content, 0f, 0f);
        // The plain pack's own name is the panel's title already.
        string title = pack == ShopPack.NO_ADS ? "Best Value" : SpecialOfferLooks.Name(pack);
        var caption = UiFactory.Caption("Name", offer, 0f, U(55f), new Vector2(800f, 64f), title, Theme.FontLarge);
        PanelFactory.Localize(caption, title);
        if (pack != ShopPack.NO_ADS)
        {
            var limited = UiFactory.Caption("TextLimited", offer, 0f, U(-20f), new Vector2(600f, 50f), "LIMITED TIME!", Theme.FontMedium);
            limited.Color = Theme.Gold;
            PanelFactory.Localize(limited, "LIMITED TIME!");
        }
        SpecialOfferLooks.GoodsRow(offer, 0f, U(-140f), SpecialOfferLooks.Goods(pack));
        offer.SetActive(false);
        return offer;
    }
}
