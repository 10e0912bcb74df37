using System.Numerics;
using Zizudaz.Core;
using Zizudaz.Engine;
using Zizudaz.UI;

namespace Zizudaz.Progression;

/// <summary>
/// The achievements panel: seven ladder rows in a scrolling list, each with its crystal reward over the Collect
/// button. It registers itself with the main screen.
/// </summary>
public static class AchievementsPanelBuilder
{
    private static readonly Vector2 PanelSize = new(1000f, 1500f);
    private static readonly Vector2 ListSize = new(940f, 1330f);
    private static readonly Vector2 RowSize = new(900f, 210f);
    private const float RowSpacing = 16f;
    private const float CollectX = 3.15f;
    private const float CollectY = -0.42f;

    public static UIPanelAchievements Build(SceneObject parent)
    {
        var view = PanelFactory.BuildPanel(parent, "Awards", PanelSize);
        var list = UiFactory.Node("Scroll", view.Content, 0f, -0.1f, -1f);
        // The list wakes with the panel, so its content is made here for the rows to hang on.
        var rows = UiFactory.Node("Content", list, 0f, 0f);
        var layout = rows.AddBehaviour<VerticalLayout>();
        layout.Spacing = RowSpacing;
        layout.Padding = 10f;
        var scroll = list.AddBehaviour<ScrollView>();
        scroll.Size = ListSize;
        scroll.Color = Theme.CellOpenOutline.WithAlpha(70);

        var panel = view.Root.AddBehaviour<UIPanelAchievements>();
        panel.ButtonClose = view.ButtonClose;
        panel.ButtonCloseShadow = PanelBackdrop.CloseButton(view);
        for (int i = 0; i < UIPanelAchievements.possibleMissions.Count; i++)
        {
            var row = MissionRowBuilder.Build<UIPanelAchievementsItem, Progress.Game.Achievement>(rows, "Achievement" + i, RowSize, CollectX, CollectY);
            row.Controller = panel;
            row.TextReward = Reward(row.Owner);
            panel.Achievements.Add(row);
        }
        return panel;
    }

    /// <summary>The crystals a level pays, over its Collect button.</summary>
    private static Text Reward(SceneObject row)
    {
        var icon = UiFactory.Image("IconCrystal", row, CollectX - 0.5f, 0.5f, new Vector2(64f, 64f), Rgba.White, "UI/Crystal",
            depth: -1f);
        icon.PreserveAspect = true;
        var text = UiFactory.Caption("TextReward", row, CollectX + 0.45f, 0.5f, new Vector2(110f, 56f), "0", Theme.FontMedium, -1f);
        text.Color = Theme.Crystal;
        text.Alignment = TextAlign.Left;
        return text;
    }
}
