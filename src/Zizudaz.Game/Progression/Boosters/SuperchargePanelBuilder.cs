/*
 * Assembles the supercharge panel's objects and hands them to a UIPanelSupercharhe behaviour,
 * which holds the logic. That behaviour connects the watch and skip buttons in its OnEnable, so
 * their fields must be filled before the panel is enabled. The booster rows stay hidden here until
 * an offer is shown.
 */
using System.Numerics;
using Zizudaz.Engine;
using Zizudaz.UI;

namespace Zizudaz.Progression;

/// <summary>
/// The supercharge panel: the offered booster's row with the advertisement's values, the advertisement button
/// with its badge, "Skip" for the plain booster, and the countdown.
/// </summary>
public static class SuperchargePanelBuilder
{
    private static readonly Vector2 PanelSize = new(820f, 860f);

    public static UIPanelSupercharhe Build(SceneObject parent)
    {
        var view = PanelFactory.BuildPanel(parent, "Supercharge!", PanelSize, withTimer: true, timerLabel: PanelFactory.AutoCloseLabel);
        var content = view.Content;
        var panel = view.Root.AddBehaviour<UIPanelSupercharhe>();
        panel.Items = BoosterRowsBuilder.Build(content, 1.3f);

        var hint = UiFactory.Caption("TextHint", content, 0f, -1.05f, new Vector2(700f, 60f), "", Theme.FontBody);
        UiFactory.Dark(hint);
        PanelFactory.Localize(hint, "Watch an ad to supercharge your booster!");

        var watch = BoostReadyPanelBuilder.LabelledButton(content, "ButtonWatchAd", 1.75f, "Activate", Theme.ButtonSecondary,
            Theme.ButtonSecondaryOutline);
        // Replaces the position given at creation, putting this button at the lower right, level
        // with Skip at the lower left.
        watch.Owner.LocalPosition = new Vector3(1.75f, -2.5f, 0f);
        // Relies on LabelledButton naming its caption child "Label"; under another name the lookup
        // breaks here. The caption moves right to leave room for the badge at -1.1.
        var label = watch.Owner.Find("Label")!;
        label.LocalPosition = new Vector3(0.35f, 0f, -1f);
        label.GetBehaviour<Text>()!.Size = new Vector2(220f, 90f);
        RewardButtons.AdBadge(watch.Owner, -1.1f, 0f);
        var skip = BoostReadyPanelBuilder.LabelledButton(content, "ButtonSkip", -1.75f, "Skip", Theme.Mana, Theme.ManaDark);
        skip.Owner.LocalPosition = new Vector3(-1.75f, -2.5f, 0f);

        panel.ButtonWatchAd = watch;
        panel.ButtonSkip = skip;
        panel.ButtonClose = view.ButtonClose;
        panel.TextTimer = view.TextTimer;
        panel.TimerBar = view.TimerBar;
        return panel;
    }
}
