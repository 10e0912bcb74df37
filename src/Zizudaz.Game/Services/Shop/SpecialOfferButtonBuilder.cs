using System.Numerics;
using Zizudaz.Engine;
using Zizudaz.UI;

namespace Zizudaz.Services;

/// <summary>
/// The main screen's offer buttons in the two slots the table keeps for them: the special-offer buttons of offer 1
/// and offer 2 (one place: the offers never run together) with their countdowns, and beside them the no-ads button,
/// shown only while advertising is on.
/// </summary>
public static class SpecialOfferButtonBuilder
{
    /// <summary>The offer buttons' size.</summary>
    public const float ButtonPixels = 96f;

    public static void Build(HUD hud)
    {
        // Wired while hidden, so each button's first check finds its countdown and its click.
        var side = UiFactory.Node("OfferButtons", hud.Owner, 0f, 0f);
        side.SetActive(false);
        hud.PlaceOfferButton(HudButtons.SpecialOfferSlot, OfferButton(side, 1).Owner);
        hud.ButtonSpecialOffer2 = OfferButton(side, 2);
        hud.PlaceOfferButton(HudButtons.SpecialOfferSlot, hud.ButtonSpecialOffer2.Owner);

        var at = Canvas.CanvasToWorld(HudButtons.NoAdsSlot.CanvasCentre);
        var face = Round(side, "ButtonNoAds", at, Theme.Danger, Theme.DangerDark);
        ShopPanelBuilder.NoAdsIcon(face.Owner, 0f, 0.03f, 0.9f);
        var looks = SideButtonLooks.NarrowCaptionAt(HudButtons.NoAdsSlot);
        var label = UiFactory.Caption("Label", face.Owner, looks.X, looks.Y, looks.Size, "No Ads", looks.FontSize);
        label.OutlineWidth = SideButtonLooks.CaptionOutline;
        PanelFactory.Localize(label, "No Ads");
        hud.PlaceOfferButton(HudButtons.NoAdsSlot, face.Owner);
        var button = face.Owner.GetBehaviour<Button>()!;
        button.OnClick += hud.ShowPanelOfferNoAds;
        face.Owner.AddBehaviour<NoAdsBannerDisable>();
        side.SetActive(true);
    }

    private static UIButtonSpecialOffer OfferButton(SceneObject parent, int offerId)
    {
        var at = Canvas.CanvasToWorld(HudButtons.SpecialOfferSlot.CanvasCentre);
        var face = Round(parent, "ButtonSpecialOffer" + offerId, at, Theme.Gold, Theme.GoldDark);
        UiFactory.Image("Icon", face.Owner, 0f, 0.03f, new Vector2(66f, 66f), Rgba.White, "UI/Icons/Gift").PreserveAspect = true;
        face.Owner.GetBehaviour<ButtonAnimatorController>()!.isAnimation = true;
        var looks = SideButtonLooks.NarrowPill;
        var pill = UiFactory.Image("TimerPill", face.Owner, looks.At.X, looks.At.Y, looks.Size, Theme.TextDark, corner: looks.Size.Y * 0.5f,
            depth: -1f);
        var timer = UiFactory.Caption("TextTimer", pill.Owner, 0f, 0f, looks.TextSize, "", looks.FontSize, -1f);
        timer.Color = Theme.Gold;
        timer.OutlineWidth = 0f;

        var offer = face.Owner.AddBehaviour<UIButtonSpecialOffer>();
        offer.OfferID = offerId;
        offer.Button = face.Owner.GetBehaviour<Button>();
        offer.TextTimer = timer;
        return offer;
    }

    private static Image Round(SceneObject parent, string name, Vector2 at, Rgba fill, Rgba outline)
    {
        var size = new Vector2(ButtonPixels, ButtonPixels);
        var face = UiFactory.Image(name, parent, at.X, at.Y, size, fill, corner: ButtonPixels * 0.5f);
        face.OutlineColor = outline;
        face.OutlineWidth = 5f;
        var button = face.Owner.AddBehaviour<Button>();
        button.Size = size;
        face.Owner.AddBehaviour<ButtonAnimatorController>();
        return face;
    }
}
