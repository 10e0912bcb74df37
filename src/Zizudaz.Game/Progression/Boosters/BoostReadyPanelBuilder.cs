/*
 * Assembles the offer panel in one pass: the shared panel factory supplies the frame, close button
 * and countdown parts, and the panel behaviour is added to that frame's root. Rows, buttons, timer
 * parts and the supercharge panel are then handed to its fields, so a part left unassigned here
 * stays at the field's default. Nothing is shown or started by this code itself.
 */
using System.Numerics;
using Zizudaz.Engine;
using Zizudaz.UI;

namespace Zizudaz.Progression;

/// <summary>The offer of the ready button: the offered booster's row, "Activate" and "Cancel", and the countdown.</summary>
public static class BoostReadyPanelBuilder
{
    private static readonly Vector2 PanelSize = new(820f, 760f);
    private static readonly Vector2 ButtonSize = new(320f, 130f);

    public static UIPanelBoostReady Build(SceneObject parent, UIPanelSupercharhe supercharge)
    {
        var view = PanelFactory.BuildPanel(parent, "Boost Ready!", PanelSize, withTimer: true, timerLabel: PanelFactory.AutoCloseLabel);
        var content = view.Content;
        var panel = view.Root.AddBehaviour<UIPanelBoostReady>();
        panel.Items = BoosterRowsBuilder.Build(content, 0.8f);
        panel.ButtonActivate = LabelledButton(content, "ButtonActivate", 1.75f, "Activate", Theme.ButtonPrimary, Theme.ButtonPrimaryOutline);
        panel.ButtonCancel = LabelledButton(content, "ButtonCancel", -1.75f, "Cancel", Theme.Danger, Theme.DangerDark);
        panel.ButtonClose = view.ButtonClose;
        panel.TextTimer = view.TextTimer;
        panel.TimerBar = view.TimerBar;
        panel.Supercharge = supercharge;
        return panel;
    }

    /// <summary>A wide button under the row with its caption in the chosen language.</summary>
    public static Button LabelledButton(SceneObject content, string name, float x, string key, Rgba face, Rgba outline)
    {
        // The key does double duty: it is the caption the button is created with and the key its
        // label is localized by, so changing the wording also changes which translation is looked
        // up.
        var button = UiFactory.Button(name, content, x, -2.3f, ButtonSize, key, face, outline);
        var label = UiFactory.LabelOf(button);
        label.FontSize = Theme.FontMedium;
        PanelFactory.Localize(label, key);
        button.Owner.AddBehaviour<ButtonAnimatorController>();
        return button;
    }
}
