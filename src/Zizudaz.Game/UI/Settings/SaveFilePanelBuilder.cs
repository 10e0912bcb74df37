/*
 * Builds the one panel that serves both export and import of a save, and hands it back wired to
 * its controls. Build lays out the frame, hint, path field, message and buttons from top to
 * bottom, then adds the UIPanelSaveFile behaviour to the frame's root and fills its fields with
 * what was made. Nothing here reacts to a click: the behaviour receives the references and the
 * starting state, which is the export title with only the go button showing.
 */
using System.Numerics;
using Zizudaz.Engine;
using Zizudaz.Services;

namespace Zizudaz.UI;

/// <summary>The export and import panel: the path field, the message under it, and the go button or the Replace and Cancel pair.</summary>
public static class SaveFilePanelBuilder
{
    /// <summary>
    /// Sizes are in canvas pixels, while the positions passed beside them below are in world units.
    /// </summary>
    private static readonly Vector2 PanelSize = new(900f, 980f);
    private static readonly Vector2 FieldSize = new(780f, 100f);
    private static readonly Vector2 MessageSize = new(780f, 340f);
    private static readonly Vector2 ButtonSize = new(360f, 120f);

    /// <summary>Long enough for any path a player types.</summary>
    public const int PathLimit = 1024;

    public static UIPanelSaveFile Build(SceneObject parent)
    {
        var view = PanelFactory.BuildPanel(parent, UIPanelSaveFile.ExportTitle, PanelSize);
        var content = view.Content;

        var hint = UiFactory.Dark(UiFactory.Caption("TextFile", content, 0f, 3.2f, new Vector2(780f, 60f), "", Theme.FontBody));
        hint.Alignment = TextAlign.Left;
        PanelFactory.Localize(hint, "Save file:");

        var field = UiFactory.Node("Input", content, 0f, 2.4f).AddBehaviour<InputField>();
        field.Size = FieldSize;
        field.Color = Rgba.White;
        field.TextColor = Theme.TextDark;
        field.FontSize = Theme.FontBody;
        field.CharacterLimit = PathLimit;

        // Starts empty; longer text wraps and shrinks to stay in its box, and top alignment keeps
        // a short message close under the path field.
        var message = UiFactory.Dark(UiFactory.Caption("TextMessage", content, 0f, -0.3f, MessageSize, "", Theme.FontBody));
        message.WordWrap = true;
        message.AutoShrink = true;
        message.VerticalAlignment = TextVerticalAlign.Top;

        // All three buttons share one row, so the pair starts hidden and leaves the centre to the
        // go button. Only the go button's localized label is kept, for the panel to hold.
        var (go, goText) = Action(content, "ButtonGo", 0f, "Export", Theme.ButtonPrimary, Theme.ButtonPrimaryOutline);
        var (replace, _) = Action(content, "ButtonReplace", -2.1f, "Replace", Theme.Danger, Theme.DangerDark);
        var (cancel, _) = Action(content, "ButtonCancel", 2.1f, "Cancel", Theme.ButtonSecondary, Theme.ButtonSecondaryOutline);
        replace.Owner.SetActive(false);
        cancel.Owner.SetActive(false);

        var panel = view.Root.AddBehaviour<UIPanelSaveFile>();
        panel.TitleText = view.Title.Owner.GetBehaviour<LocalizedElement>();
        panel.Input = field;
        panel.TextMessage = message;
        panel.ButtonClose = view.ButtonClose;
        panel.ButtonGo = go;
        panel.GoText = goText;
        panel.ButtonReplace = replace;
        panel.ButtonCancel = cancel;
        return panel;
    }

    /// <summary>
    /// The button is made without a caption because localizing its label by key supplies the text.
    /// </summary>
    private static (Button, LocalizedElement) Action(SceneObject content, string name, float x, string key, Rgba face, Rgba outline)
    {
        var button = UiFactory.Button(name, content, x, -3.2f, ButtonSize, "", face, outline);
        var label = UiFactory.LabelOf(button);
        label.FontSize = Theme.FontMedium;
        var localized = PanelFactory.Localize(label, key);
        button.Owner.AddBehaviour<ButtonAnimatorController>();
        return (button, localized);
    }
}
