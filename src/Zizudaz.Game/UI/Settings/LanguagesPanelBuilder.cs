/*
 * Builds the language panel in code and returns the behaviour that drives it. Build lets
 * PanelFactory make the frame, adds a UILanguagesPanel to its root and turns each entry of the
 * Offered table into a button whose UILanguagesItem joins that panel's list. The UIPanelLanguages
 * added last ties the list and the close button together.
 */
using System.Numerics;
using Zizudaz.Engine;
using Zizudaz.Services;

namespace Zizudaz.UI;

/// <summary>The language panel: one button per language, each in its own tongue, the chosen one lit green.</summary>
public static class LanguagesPanelBuilder
{
    private static readonly Vector2 PanelSize = new(760f, 640f);
    private static readonly Vector2 ItemSize = new(560f, 120f);

    /// <summary>The offered languages: the saved name, the name in that language and its font.</summary>
    private static readonly (string language, string caption, string? font)[] Offered =
    {
        (LanguageNames.English, "English", null),
        (LanguageNames.Japanese, "日本語", "Japanese"),
        (LanguageNames.Korean, "한국어", "Korean"),
    };

    public static UIPanelLanguages Build(SceneObject parent)
    {
        var view = PanelFactory.BuildPanel(parent, "Language", PanelSize);
        var root = view.Root;
        var languages = root.AddBehaviour<UILanguagesPanel>();
        // The table's order is the order on screen, from the top down: rows 0, 1 and 2 land at y
        // 1.35, -0.05 and -1.45. A further entry would land at -2.85, so PanelSize has to be
        // checked along with the table.
        for (int i = 0; i < Offered.Length; i++)
        {
            var (language, caption, font) = Offered[i];
            languages.Languages.Add(Item(view.Content, languages, 1.35f - i * 1.4f, language, caption, font));
        }

        var panel = root.AddBehaviour<UIPanelLanguages>();
        panel.Languages = languages;
        panel.ButtonClose = view.ButtonClose;
        return panel;
    }

    private static UILanguagesItem Item(SceneObject content, UILanguagesPanel panel, float y, string language, string caption,
        string? font)
    {
        var button = UiFactory.Button("Language" + language, content, 0f, y, ItemSize, "", Theme.BoardPanel, Theme.BoardPanelDark);
        button.Owner.AddBehaviour<ButtonAnimatorController>();
        // Covers the whole button face at depth -0.5, while the caption is moved to -1 below, so
        // the caption stays readable in front of the lit picture.
        var active = UiFactory.Image("ObjActive", button.Owner, 0f, 0f, ItemSize, Theme.ButtonPrimary, corner: Theme.ButtonCorner,
            depth: -0.5f);
        active.OutlineColor = Theme.ButtonPrimaryOutline;
        active.OutlineWidth = Theme.ButtonOutline;
        var label = UiFactory.LabelOf(button);
        label.Value = caption;
        label.FontSize = Theme.FontMedium;
        label.Font = font;
        label.Owner.LocalPosition = new Vector3(0f, 0f, -1f);

        // Wired while hidden, so the item connects its button when the panel first shows.
        bool wasActive = button.Owner.ActiveSelf;
        button.Owner.SetActive(false);
        var item = button.Owner.AddBehaviour<UILanguagesItem>();
        item.Panel = panel;
        item.Language = language;
        item.ObjActive = active.Owner;
        item.Button = button;
        // Puts back the state the button had before wiring instead of forcing it on. Every field
        // of the item is set by now.
        button.Owner.SetActive(wasActive);
        return item;
    }
}
