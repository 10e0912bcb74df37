/*
 * Builds the daily-bonus widgets in code and hands them to the behaviours that run them. Build
 * creates the panel, fills the calendar through Day, and adds the detail view from Detail as a
 * sibling of the calendar. The helpers store their widgets in the public fields of DailyBonusItem
 * and DailyBonysSmallPanel, whose Init methods later write the day's texts and pictures. Positions
 * are in canvas units while sizes are in pixels, and a lower depth stands further in front.
 */
using System.Numerics;
using Zizudaz.Engine;
using Zizudaz.UI;

namespace Zizudaz.Progression;

/// <summary>
/// The daily-bonus panel: the 30 days in five rows of six (every fifth day on a gold tile), the countdown and
/// the Claim button under them, and the detail view that replaces the calendar when a day is tapped. It also
/// puts the main screen's daily-bonus checks in place.
/// </summary>
public static class DailyBonusPanelBuilder
{
    private static readonly Vector2 PanelSize = new(1000f, 1560f);
    private static readonly Vector2 TileSize = new(148f, 196f);
    /// <summary>
    /// Distance between tile centres, in position units, while TileSize is in pixels. Change the
    /// two together, or the tiles overlap or drift apart.
    /// </summary>
    private const float PitchX = 1.58f;
    private const float PitchY = 2.12f;
    private static readonly Rgba TileFill = Rgba.FromHex("#6A4FC2");
    private static readonly Rgba TileEpic = Rgba.FromHex("#E0487A");

    /// <summary>Builds the panel, hidden, under <paramref name="parent"/>; it registers itself with the main screen.</summary>
    public static DailyBonus Build(SceneObject parent)
    {
        // The watch gets its own node beside the panel, so hiding the panel does not switch off
        // the node that updates the marker.
        UiFactory.Node("DailyBonusWatch", parent, 0f, 0f).AddBehaviour<DailyBonusWatch>();
        var view = PanelFactory.BuildPanel(parent, "Daily Bonus", PanelSize);
        var content = view.Content;
        var panel = view.Root.AddBehaviour<DailyBonus>();
        panel.buttonClose = view.ButtonClose;

        // The hint, days, countdown and Claim button hang on this one node, so the whole calendar
        // can be hidden in one step while the detail view is up.
        var calendar = UiFactory.Node("BigPanel", content, 0f, 0f);
        panel.BigPanel = calendar;
        var hint = UiFactory.Dark(UiFactory.Caption("TextHint", calendar, 0f, 6.45f, new Vector2(880f, 50f), "", Theme.FontBody));
        PanelFactory.Localize(hint, "Come back every day for bigger rewards!");
        for (int i = 0; i < DailyBonusCalendar.Days; i++)
        {
            // The column is i % 6, and taking off 2.5 centres the six columns on 0: i = 0 gives
            // -3.95 and i = 5 gives 3.95.
            float x = (i % 6 - 2.5f) * PitchX;
            // Integer division gives the row: i = 0 to 5 stay at 4.6, and the last day, i = 29, is
            // in row 4 at 4.6 - 8.48 = -3.88.
            float y = 4.6f - i / 6 * PitchY;
            // Days are added in order, so index i of the list holds day i + 1.
            panel.dailyBonusItems.Add(Day(calendar, i + 1, x, y));
        }

        var time = UiFactory.Caption("TextTime", calendar, 0f, -6.0f, new Vector2(800f, 60f), "", Theme.FontMedium);
        time.Color = Theme.TextDark;
        time.Outline = Theme.TextLight;
        time.OutlineWidth = 4f;
        panel.TextTime = time;
        var get = UiFactory.Button("ButtonGet", calendar, 0f, -6.95f, new Vector2(380f, 120f), "Claim", Theme.ButtonPrimary,
            Theme.ButtonPrimaryOutline);
        var getLabel = UiFactory.LabelOf(get);
        getLabel.FontSize = Theme.FontLarge;
        PanelFactory.Localize(getLabel, "Claim");
        get.Owner.AddBehaviour<ButtonAnimatorController>();
        UsableButton.On(get);
        panel.buttonGet = get;

        // Hangs on the content and not on the calendar node, so it stays visible when the calendar
        // is hidden.
        panel.smallPanel = Detail(content);
        return panel;
    }

    private static DailyBonusItem Day(SceneObject parent, int day, float x, float y)
    {
        var root = UiFactory.Node("Day" + day, parent, x, y);
        var item = root.AddBehaviour<DailyBonusItem>();
        // 22 pixels larger than the tile both ways and one step behind it, so an 11-pixel gold rim
        // shows on each side.
        var current = UiFactory.Image("ObjCurrentNotCollected", root, 0f, 0f, TileSize + new Vector2(22f, 22f), Theme.Gold, corner: 30f,
            depth: 1f);
        current.OutlineColor = Theme.GoldDark;
        current.OutlineWidth = 4f;
        item.ObjCurrentNotCollected = current.Owner;
        // Both tiles have the same place and size; Init leaves one of them on, depending on the
        // reward kind.
        item.ObjRewardNormal = Tile(root, "ObjRewardNormal", TileFill, Theme.BoardPanelDark);
        item.ObjRewardEpic = Tile(root, "ObjRewardEpic", TileEpic, Rgba.FromHex("#9E2352"));

        item.TextDay = UiFactory.Caption("TextDay", root, 0f, 0.72f, new Vector2(TileSize.X - 10f, 40f), "", Theme.FontSmall, -1f);
        item.Picture = UiFactory.Image("Picture", root, 0f, 0.1f, new Vector2(84f, 84f), Rgba.White, depth: -1f);
        item.Picture.PreserveAspect = true;
        item.textReward = UiFactory.Caption("TextReward", root, 0.42f, -0.22f, new Vector2(70f, 44f), "", Theme.FontBody, -2f);
        // Two lines when it must: "auto merge" stays readable at the smallest size.
        item.TextRewardValue = UiFactory.Caption("TextRewardValue", root, 0f, -0.6f, new Vector2(TileSize.X - 8f, 76f), "",
            Theme.FontSmall, -1f);
        item.TextRewardValue.WordWrap = true;
        item.Confirm = Tick(root);

        // The root has no image of its own, so the button's size is set by hand to cover the tile.
        var button = root.AddBehaviour<Button>();
        button.Size = TileSize;
        item.buttonItemClick = button;
        root.AddBehaviour<Zizudaz.Services.ButtonClickSound>();
        // Sits on the root so that it acts on the whole day, and so that ConfirmItemGot, which
        // resets the root's scale, undoes what it leaves behind.
        item.AnimController = root.AddBehaviour<ButtonAnimatorController>();
        return item;
    }

    private static Image Tile(SceneObject parent, string name, Rgba fill, Rgba outline)
    {
        var tile = UiFactory.Image(name, parent, 0f, 0f, TileSize, fill, corner: 24f);
        tile.OutlineColor = outline;
        tile.OutlineWidth = 5f;
        return tile;
    }

    /// <summary>A green disc with a white tick, over the tile of a claimed day.</summary>
    private static SceneObject Tick(SceneObject parent)
    {
        // Depth -3 puts the mark in front of the day's texts, which reach -2. Inside it the veil,
        // disc and tick each stand one step nearer.
        var tick = UiFactory.Node("Confirm", parent, 0f, 0f, -3f);
        UiFactory.Image("Veil", tick, 0f, 0f, TileSize, Theme.TextDark.WithAlpha(120), corner: 24f);
        // A corner radius of half the size, 45 of 90, turns the square into a circle; the detail
        // view's disc does the same with 140 of 280.
        var disc = UiFactory.Image("Disc", tick, 0f, 0f, new Vector2(90f, 90f), Theme.ButtonPrimary, corner: 45f, depth: -1f);
        disc.OutlineColor = Theme.TextLight;
        disc.OutlineWidth = 5f;
        UiFactory.Image("Tick", tick, 0f, 0f, new Vector2(64f, 64f), Rgba.White, "UI/Icons/Check", depth: -2f).PreserveAspect = true;
        tick.SetActive(false);
        return tick;
    }

    private static DailyBonysSmallPanel Detail(SceneObject content)
    {
        // Depth -5 keeps the detail view in front of the calendar tiles and their claimed marks.
        var root = UiFactory.Node("DailyBonysSmallPanel", content, 0f, 0.5f, -5f);
        var small = root.AddBehaviour<DailyBonysSmallPanel>();
        UiFactory.Panel("Frame", root, 0f, 0f, new Vector2(760f, 900f), Theme.CellOpen, Theme.BoardPanelDark);
        var day = UiFactory.Caption("TextDay", root, 0f, 3.6f, new Vector2(600f, 90f), "", Theme.FontTitle, -1f);
        day.Color = Theme.Gold;
        small.textDay = day;
        var disc = UiFactory.Image("Disc", root, 0f, 1.5f, new Vector2(280f, 280f), Theme.BoardPanel, corner: 140f, depth: -1f);
        disc.OutlineColor = Theme.BoardPanelDark;
        disc.OutlineWidth = 6f;
        small.Picture = UiFactory.Image("Picture", root, 0f, 1.5f, new Vector2(190f, 190f), Rgba.White, depth: -2f);
        small.Picture.PreserveAspect = true;
        small.Badge = UiFactory.Caption("Badge", root, 0.9f, 0.7f, new Vector2(120f, 80f), "", Theme.FontLarge, -3f);
        var text = UiFactory.Dark(UiFactory.Caption("TextReward", root, 0f, -0.75f, new Vector2(680f, 90f), "", Theme.FontLarge, -1f));
        text.WordWrap = true;
        small.textReward = text;

        small.buttonClaim = Labelled(root, "ButtonClaim", 1.7f, "Claim", Theme.ButtonPrimary, Theme.ButtonPrimaryOutline);
        small.buttonClose = Labelled(root, "ButtonClose", -1.7f, "Close", Theme.Danger, Theme.DangerDark);
        // Starts hidden; Init of the small panel switches it on once it has a day to show.
        root.SetActive(false);
        return small;
    }

    private static Button Labelled(SceneObject parent, string name, float x, string key, Rgba face, Rgba outline)
    {
        var button = UiFactory.Button(name, parent, x, -2.9f, new Vector2(300f, 120f), key, face, outline);
        // The button call above is given no depth, so the position is set again with -1 to bring
        // the button in front of the frame. The x and y must match that call.
        button.Owner.LocalPosition = new Vector3(x, -2.9f, -1f);
        var label = UiFactory.LabelOf(button);
        label.FontSize = Theme.FontLarge;
        PanelFactory.Localize(label, key);
        button.Owner.AddBehaviour<ButtonAnimatorController>();
        return button;
    }
}
