using System.Numerics;
using Zizudaz.Combat;
using Zizudaz.Engine;
using Zizudaz.UI;

namespace Zizudaz.Board;

/// <summary>
/// A gift's panel: the gift in its glow, then two cards, the free reward (green, "Free") and the larger one for an
/// advertisement (orange, with the advertisement badge and "Watch Ad"), the close button and the countdown.
/// </summary>
public static class GiftPanelBuilder
{
    private static readonly Vector2 PanelSize = new(860f, 860f);
    private static readonly Vector2 CardSize = new(330f, 320f);

    /// <summary>Builds the coin or the crystal panel, hidden, under <paramref name="parent"/>; it registers itself.</summary>
    public static UIPanelGift Build(SceneObject parent, bool isGems)
    {
        var view = PanelFactory.BuildPanel(parent, "A gift for you!", PanelSize, withTimer: true,
            registerAs: isGems ? HudPanel.PanelGiftGems : HudPanel.PanelGift);
        view.Root.Name = isGems ? "PanelGiftGems" : "PanelGift";
        var content = view.Content;

        var picture = UiFactory.Node("Gift", content, 0f, 1.75f);
        UiFactory.Image("Glow", picture, 0f, 0f, new Vector2(330f, 330f), GiftsBuilder.GlowOf(isGems), corner: 165f);
        GiftsBuilder.Picture(picture, isGems, 240f);

        string currency = isGems ? "UI/Crystal" : "UI/Coin";
        var (free, freeText, freeCaption) = Card(content, "ButtonReward1", -1.9f, currency, Theme.ButtonPrimary,
            Theme.ButtonPrimaryOutline, "Free");
        freeCaption.Owner.LocalPosition = new Vector3(0f, -1.05f, -1f);
        var (advert, advertText, advertCaption) = Card(content, "ButtonReward2", 1.9f, currency, Theme.ButtonSecondary,
            Theme.ButtonSecondaryOutline, "Watch Ad");
        advertCaption.Owner.LocalPosition = new Vector3(0.4f, -1.05f, -1f);
        advertCaption.Size = new Vector2(200f, 56f);
        RewardButtons.AdBadge(advert.Owner, -1.05f, -1.05f);

        var panel = view.Root.AddBehaviour<UIPanelGift>();
        panel.IsGems = isGems;
        panel.ButtonReward1 = free;
        panel.TextReward1 = freeText;
        panel.ButtonReward2 = advert;
        panel.TextReward2 = advertText;
        panel.ButtonClose = view.ButtonClose;
        panel.TextTimer = view.TextTimer;
        panel.TimerBar = view.TimerBar;
        return panel;
    }

    /// <summary>A reward card: the currency icon, the amount, and a caption along its lower edge.</summary>
    private static (Button button, Text amount, Text caption) Card(SceneObject content, string name, float x, string icon,
        Rgba face, Rgba outline, string key)
    {
        var button = UiFactory.Button(name, content, x, -1.55f, CardSize, "", face, outline);
        button.Owner.AddBehaviour<ButtonAnimatorController>();
        button.Owner.Find("Label")!.SetActive(false);
        UiFactory.Image("Icon", button.Owner, 0f, 0.78f, new Vector2(110f, 110f), Rgba.White, icon).PreserveAspect = true;
        var amount = UiFactory.Caption("TextReward", button.Owner, 0f, -0.12f, new Vector2(CardSize.X - 30f, 80f), "+0",
            Theme.FontTitle);
        var caption = UiFactory.Caption("Caption", button.Owner, 0f, -1.05f, new Vector2(CardSize.X - 30f, 56f), key,
            Theme.FontMedium);
        PanelFactory.Localize(caption, key);
        return (button, amount, caption);
    }
}
