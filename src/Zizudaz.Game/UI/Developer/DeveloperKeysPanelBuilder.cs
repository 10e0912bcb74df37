using System.Numerics;
using Zizudaz.Core;
using Zizudaz.Engine;

namespace Zizudaz.UI;

/// <summary>
/// The developer-key list: a panel with one line per row of <see cref="DeveloperKeys"/>, the key in a gold badge
/// and what it does beside it. Built only in developer mode; its texts are the developer's, in English.
/// </summary>
public static class DeveloperKeysPanelBuilder
{
    private const float LinePixels = 92f;
    private const float BadgePixels = 110f;
    private static readonly Vector2 PanelSize = new(940f, 1060f);

    /// <summary>Builds the panel, hidden, under <paramref name="parent"/>; it registers itself with the main screen.</summary>
    public static UIPanelDeveloperKeys Build(SceneObject parent)
    {
        var view = PanelFactory.BuildPanel(parent, "", PanelSize, registerAs: HudPanel.DeveloperKeys);
        view.Title.Value = "Developer keys";
        float top = (DeveloperKeys.All.Count - 1) * 0.5f * LinePixels / Canvas.PixelsPerUnit;
        for (int i = 0; i < DeveloperKeys.All.Count; i++)
        {
            var row = DeveloperKeys.All[i];
            float y = top - i * LinePixels / Canvas.PixelsPerUnit;
            var badge = UiFactory.Image("Key" + row.KeyName, view.Content, -3.55f, y, new Vector2(BadgePixels, 70f), Theme.Gold,
                corner: 18f);
            badge.OutlineColor = Theme.GoldDark;
            badge.OutlineWidth = 4f;
            UiFactory.Caption("Text", badge.Owner, 0f, 0f, new Vector2(BadgePixels - 16f, 56f), row.KeyName, Theme.FontSmall);
            var effect = UiFactory.Caption("Effect" + row.KeyName, view.Content, 0.75f, y, new Vector2(720f, 80f), row.Effect,
                Theme.FontSmall);
            effect.Alignment = TextAlign.Left;
            effect.WordWrap = true;
            effect.Color = Theme.TextDark;
            effect.OutlineWidth = 0f;
        }

        var panel = view.Root.AddBehaviour<UIPanelDeveloperKeys>();
        panel.ButtonClose = view.ButtonClose;
        return panel;
    }
}
