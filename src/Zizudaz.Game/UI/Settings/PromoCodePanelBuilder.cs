/*
 * Builds the promo-code panel from code: a message box, an input field and a submit button stacked
 * in the content of a PanelFactory frame. The parts are then handed to a UIPanelPromoCode on the
 * panel's root, which Build returns; nothing here reads or checks a code.
 */
using System.Numerics;
using Zizudaz.Engine;

namespace Zizudaz.UI;

/// <summary>The promo-code panel: the text field, the submit button and the red message box above the field.</summary>
public static class PromoCodePanelBuilder
{
    private static readonly Vector2 PanelSize = new(820f, 640f);
    private static readonly Vector2 FieldSize = new(620f, 110f);
    private static readonly Vector2 SubmitSize = new(360f, 120f);
    private static readonly Vector2 MessageSize = new(620f, 84f);

    /// <summary>The longest code a player can type; no code is longer.</summary>
    public const int CharacterLimit = 24;

    public static UIPanelPromoCode Build(SceneObject parent)
    {
        var view = PanelFactory.BuildPanel(parent, "Promo Code", PanelSize);
        var content = view.Content;

        // A corner radius of half the height, 42 of 84 pixels, makes the ends of the box fully
        // round.
        var message = UiFactory.Image("ObjFailedPromoCode", content, 0f, 1.45f, MessageSize, Theme.Danger,
            corner: MessageSize.Y * 0.5f);
        message.OutlineColor = Theme.DangerDark;
        message.OutlineWidth = 4f;
        // The text is a child of the box, so hiding the box hides it too. Its area is 580 by 64
        // pixels, which leaves 20 pixels free at each side and 10 above and below.
        var text = UiFactory.Caption("TextFailedPromoCode", message.Owner, 0f, 0f, MessageSize - new Vector2(40f, 20f), "",
            Theme.FontBody);
        // The box starts hidden, with an empty text, since there is no message before a code is
        // submitted.
        message.Owner.SetActive(false);

        var field = UiFactory.Node("Input", content, 0f, 0.2f).AddBehaviour<InputField>();
        field.Size = FieldSize;
        field.Color = Rgba.White;
        field.TextColor = Theme.TextDark;
        field.FontSize = Theme.FontMedium;
        field.CharacterLimit = CharacterLimit;

        var submit = UiFactory.Button("ButtonSubmitCode", content, 0f, -1.35f, SubmitSize, "", Theme.ButtonPrimary,
            Theme.ButtonPrimaryOutline);
        var label = UiFactory.LabelOf(submit);
        label.FontSize = Theme.FontMedium;
        PanelFactory.Localize(label, "Submit");
        submit.Owner.AddBehaviour<ButtonAnimatorController>();

        var panel = view.Root.AddBehaviour<UIPanelPromoCode>();
        panel.ButtonClose = view.ButtonClose;
        panel.ButtonSubmitCode = submit;
        panel.Input = field;
        panel.ObjFailedPromoCode = message.Owner;
        panel.TextFailedPromoCode = text;
        return panel;
    }
}
