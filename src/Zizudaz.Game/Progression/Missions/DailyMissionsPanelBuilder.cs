/*
 * Builds the daily quests panel and hands its widgets to UIPanelDailyMissions, which runs them.
 * Build makes the frame and the time text, calls BuildPoints for the bar and its chests, then adds
 * the quest rows to the panel's list. Chest builds one chest and returns its parts, which
 * BuildPoints stores in the panel's numbered fields. Positions are in canvas units and sizes in
 * pixels, so bar measurements are divided by Canvas.PixelsPerUnit before they are used as
 * positions.
 */
using System.Numerics;
using Zizudaz.Core;
using Zizudaz.Rewards;
using Zizudaz.Engine;
using Zizudaz.UI;

namespace Zizudaz.Progression;

/// <summary>
/// The daily quests panel: the time left until the next set, the quest-point bar with its two chests standing at
/// 60 and 100 points, and the five quest rows. It registers itself with the main screen.
/// </summary>
public static class DailyMissionsPanelBuilder
{
    private static readonly Vector2 PanelSize = new(1000f, 1580f);
    private static readonly Vector2 RowSize = new(900f, 196f);
    private static readonly Vector2 PointsBar = new(620f, 50f);
    /// <summary>
    /// The centre of the bar, not its left end; the label, the total and both chests are placed
    /// from it, so they move along when it changes.
    /// </summary>
    private const float PointsBarX = -0.8f;
    private const float PointsBarY = 4.55f;
    private const float RowsTop = 3.45f;
    private const float RowSpacing = 14f;
    private const float ChestPixels = 124f;
    private const float CollectX = 3.15f;
    private const float CollectY = 0f;

    public static UIPanelDailyMissions Build(SceneObject parent)
    {
        var view = PanelFactory.BuildPanel(parent, "Daily Quests", PanelSize);
        var content = view.Content;
        var panel = view.Root.AddBehaviour<UIPanelDailyMissions>();
        panel.ButtonClose = view.ButtonClose;
        panel.ButtonCloseShadow = PanelBackdrop.CloseButton(view);

        var time = UiFactory.Caption("TextTime", content, 0f, 6.2f, new Vector2(800f, 56f), "", Theme.FontBody, -1f);
        time.Color = Theme.TextDark;
        time.OutlineWidth = 0f;
        panel.TextTime = time;

        BuildPoints(content, panel);

        var rows = UiFactory.Node("Missions", content, 0f, RowsTop, -1f);
        // The layout places the rows under each other, which is why the loop below gives them no
        // position.
        var layout = rows.AddBehaviour<VerticalLayout>();
        layout.Spacing = RowSpacing;
        for (int i = 0; i < UIPanelDailyMissions.QuestsPerDay; i++)
        {
            var row = MissionRowBuilder.Build<UIPanelDailyMissionsItem, Progress.Game.Mission>(rows, "Mission" + i, RowSize, CollectX, CollectY);
            // Each row needs its panel as controller, and the list keeps the rows in the order
            // they were built.
            row.Controller = panel;
            panel.Missions.Add(row);
        }
        return panel;
    }

    private static void BuildPoints(SceneObject content, UIPanelDailyMissions panel)
    {
        var label = UiFactory.Caption("TextPoints", content, PointsBarX - 1.3f, PointsBarY + 0.78f, new Vector2(420f, 50f), "",
            Theme.FontBody, -1f);
        label.Color = Theme.TextDark;
        label.OutlineWidth = 0f;
        PanelFactory.Localize(label, "Quest Points");

        // The panel moves the fill itself, with the points.
        var (slider, fill) = ProgressBars.Filled("SliderFillPoints", content, PointsBarX, PointsBarY, -1f, PointsBar,
            Theme.ProgressTrack, Theme.ButtonPrimary, inset: 10f, fillName: "BarFillPoints", follows: false);
        panel.SliderFillPoints = slider;
        panel.BarFillPoints = fill;

        // Half the bar's width, converted to units, leads from its centre to its right end; the
        // total is centred 1.5 units beyond that, clear of the chest at the end.
        var total = UiFactory.Caption("TextPointsTotal", content, PointsBarX + PointsBar.X * 0.5f / Canvas.PixelsPerUnit + 1.5f,
            PointsBarY, new Vector2(170f, 60f), "0/100", Theme.FontMedium, -1f);
        panel.TextPointsTotal = total;

        // The bar is placed by its centre, so its left end lies half its width further left.
        float barLeft = PointsBarX - PointsBar.X * 0.5f / Canvas.PixelsPerUnit;
        float barWidth = PointsBar.X / Canvas.PixelsPerUnit;
        // The product is taken first, in floating point: 60 of 100 points puts the chest at 0.6 of
        // the bar. Dividing the two whole-number constants first would give 0 and put it at the
        // left end.
        var common = Chest(content, "2", barLeft + barWidth * UIPanelDailyMissions.CommonChestPoints / UIPanelDailyMissions.RareChestPoints,
            UIPanelDailyMissions.CommonChestPoints, Theme.ButtonSecondary, ChestName.Common);
        panel.ObjReward2 = common.chest;
        panel.ObjRewardReady2 = common.ready;
        panel.ObjRewardCollected2 = common.collected;
        panel.ButtonCollectReward2 = common.button;
        // This chest costs the full 100 points, so it stands at the right end of the bar with no
        // fraction to work out.
        var rare = Chest(content, "3", barLeft + barWidth, UIPanelDailyMissions.RareChestPoints, Theme.Mana, ChestName.Rare);
        panel.ObjReward3 = rare.chest;
        panel.ObjRewardReady3 = rare.ready;
        panel.ObjRewardCollected3 = rare.collected;
        panel.ButtonCollectReward3 = rare.button;
    }

    /// <summary>A chest standing on the bar at its points, with its glow when it can be opened and a badge once opened.</summary>
    private static (SceneObject chest, SceneObject ready, SceneObject collected, Button button) Chest(SceneObject content,
        string number, float x, int points, Rgba face, ChestName kind)
    {
        var root = UiFactory.Node("ObjReward" + number, content, x, PointsBarY, -3f);
        // At 1.9 times the chest's size, about 236 pixels, the glow shows all round the disc,
        // which stands one step in front of it.
        var glow = UiFactory.Image("ObjRewardReady" + number, root, 0f, 0f, new Vector2(ChestPixels * 1.9f, ChestPixels * 1.9f),
            Theme.Gold.WithAlpha(200), "UI/Shine");
        glow.Owner.SetActive(false);

        var size = new Vector2(ChestPixels, ChestPixels);
        // Half the size as corner radius makes the square a circle; the collected cover below uses
        // the same radius to fit it exactly.
        var disc = UiFactory.Image("ButtonCollectReward" + number, root, 0f, 0f, size, face, corner: ChestPixels * 0.5f, depth: -1f);
        disc.OutlineColor = Theme.TextDark;
        disc.OutlineWidth = 5f;
        UiFactory.Image("Icon", disc.Owner, 0f, 0.03f, new Vector2(104f, 104f), Rgba.White, ChestLooks.Closed(kind), depth: -1f)
            .PreserveAspect = true;
        // The button and its animator sit on the disc and not on the root, so the glow and the
        // points mark are not part of what they act on.
        var button = disc.Owner.AddBehaviour<Button>();
        button.Size = size;
        disc.Owner.AddBehaviour<Zizudaz.Services.ButtonClickSound>();
        disc.Owner.AddBehaviour<ButtonAnimatorController>();

        var mark = UiFactory.Caption("TextPoints", root, 0f, -0.9f, new Vector2(110f, 40f), points.ToString(System.Globalization.CultureInfo.InvariantCulture),
            Theme.FontSmall, -1f);
        mark.Color = Theme.TextDark;
        mark.OutlineWidth = 0f;

        // Depth -3 puts the cover in front of the disc at -1 and of the icon, which hangs on the
        // disc one step nearer.
        var collected = UiFactory.Image("ObjRewardCollected" + number, root, 0f, 0f, size, Theme.Shadow.WithAlpha(150),
            corner: ChestPixels * 0.5f, depth: -3f);
        // Lets the cover take the pointer, so a tap on an opened chest lands on it and not on the
        // button behind.
        collected.RaycastTarget = true;
        var caption = UiFactory.Caption("Text", collected.Owner, 0f, 0f, size - new Vector2(10f, 40f), "", Theme.FontSmall, -1f);
        PanelFactory.Localize(caption, "Collected");
        // Cover and glow both start hidden; the panel gets their objects through the returned
        // tuple to switch them with the chest's state.
        collected.Owner.SetActive(false);
        return (root, glow.Owner, collected.Owner, button);
    }
}
