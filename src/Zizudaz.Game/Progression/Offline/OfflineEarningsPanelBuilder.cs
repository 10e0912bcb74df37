/*
 * Assembles the offline-earnings panel in a single Build call and returns its OflineEarnings
 * behaviour. PanelFactory supplies the frame, close button and timer; the remaining widgets are
 * placed under its content node, and those the panel works with later are stored in its fields.
 * Line and Labelled keep the text rows and the two buttons uniform. Positions are small offsets
 * while sizes run in the hundreds, so the two are on different scales and must not be mixed.
 */
using System.Numerics;
using Zizudaz.Engine;
using Zizudaz.UI;

namespace Zizudaz.Progression;

/// <summary>
/// The offline-earnings panel: "Welcome back!", the coins, the minutes counted on the slider, three plain lines
/// (time away, the cap, the sum), Collect and Collect x2 with its advertisement badge, the receipt and the
/// countdown. It also puts the play-time stamp in place.
/// </summary>
public static class OfflineEarningsPanelBuilder
{
    private static readonly Vector2 PanelSize = new(900f, 960f);
    private static readonly Vector2 ButtonSize = new(340f, 140f);

    /// <summary>Builds the panel, hidden, under <paramref name="parent"/>; it registers itself with the main screen.</summary>
    public static OflineEarnings Build(SceneObject parent)
    {
        var view = PanelFactory.BuildPanel(parent, "Welcome back!", PanelSize, withTimer: true, registerAs: HudPanel.OfflineEarnings);
        var content = view.Content;
        var panel = view.Root.AddBehaviour<OflineEarnings>();
        panel.OfflineEarnigsRoot = content;
        panel.ButtonClose = view.ButtonClose;
        panel.TextTimer = view.TextTimer;
        panel.TimerBar = view.TimerBar;

        var lead = UiFactory.Dark(UiFactory.Caption("TextLead", content, 0f, 3.65f, new Vector2(800f, 56f), "", Theme.FontBody));
        // The caption starts empty because its words come from this key; no panel field refers to
        // it.
        PanelFactory.Localize(lead, "Your bears earned while you were away:");
        var coin = UiFactory.Image("IconCoin", content, -2.4f, 2.6f, new Vector2(120f, 120f), Rgba.White, "UI/Coin");
        coin.PreserveAspect = true;
        var money = UiFactory.Caption("TextMoneyGet", content, 0.5f, 2.6f, new Vector2(560f, 120f), "", Theme.FontHuge);
        money.Color = Theme.Gold;
        panel.TextMoneyGet = money;

        panel.SliderMoney = ProgressBars.Plain("SliderMoney", content, -0.75f, 1.45f, new Vector2(540f, 40f), Theme.Gold);
        var passed = UiFactory.Caption("TextTimePassed", content, 3.0f, 1.45f, new Vector2(160f, 64f), "", Theme.FontLarge);
        passed.Color = Theme.Gold;
        panel.TextTimePassed = passed;

        // The three rows step down by 0.65 each: 0.6, -0.05, -0.7.
        panel.TextAway = Line(content, "TextAway", 0.6f);
        panel.TextCap = Line(content, "TextCap", -0.05f);
        panel.TextSum = Line(content, "TextSum", -0.7f);

        panel.ButtonCollect = Labelled(content, "ButtonCollect", -2.0f, "Collect", Theme.ButtonPrimary, Theme.ButtonPrimaryOutline);
        var twice = Labelled(content, "ButtonCollectX2", 2.0f, "Collect x2", Theme.ButtonSecondary, Theme.ButtonSecondaryOutline);
        // The lookup relies on the button's child being named "Label"; renaming it makes this
        // throw. Shifting the text right by 0.45 and narrowing it to 220 of the button's 340
        // leaves the left side to the badge at -1.05.
        var label = twice.Owner.Find("Label")!;
        label.LocalPosition = new Vector3(0.45f, 0f, -1f);
        label.GetBehaviour<Text>()!.Size = new Vector2(220f, 90f);
        RewardButtons.AdBadge(twice.Owner, -1.05f, 0f);
        panel.ButtonCollectX2 = twice;

        // The receipt sits at -2.1, the same height as both buttons, so it starts inactive to
        // avoid covering them.
        var credited = UiFactory.Caption("TextCredited", content, 0f, -2.1f, new Vector2(820f, 90f), "", Theme.FontLarge);
        credited.Color = Theme.ButtonPrimary;
        credited.Owner.SetActive(false);
        panel.TextCredited = credited;

        // This node hangs under the parent, outside the panel's own tree, so hiding the panel does
        // not hide it too.
        UiFactory.Node("OfflinePlayStamp", parent, 0f, 0f).AddBehaviour<OfflinePlayStamp>().Panel = panel;
        return panel;
    }

    private static Text Line(SceneObject content, string name, float y)
    {
        var text = UiFactory.Dark(UiFactory.Caption(name, content, 0f, y, new Vector2(800f, 56f), "", Theme.FontBody));
        return text;
    }

    /// <summary>
    /// Only x varies, which keeps both buttons on one row; the key serves as first text and as
    /// localization key.
    /// </summary>
    private static Button Labelled(SceneObject content, string name, float x, string key, Rgba face, Rgba outline)
    {
        var button = UiFactory.Button(name, content, x, -2.1f, ButtonSize, key, face, outline);
        var label = UiFactory.LabelOf(button);
        label.FontSize = Theme.FontMedium;
        PanelFactory.Localize(label, key);
        button.Owner.AddBehaviour<ButtonAnimatorController>();
        return button;
    }
}
