/*
 * Builds the scene objects of the ranking panel once and hands them to a LeaderboardUI, which
 * drives them from then on. Build is the entry point: it makes the frame, then the loaded, loading
 * and offline views as siblings under one content node, and stores each part in the panel's
 * fields. LeaderboardUI later switches between those three views, while the nickname bar lies
 * outside them and stays up whichever is shown. The builder keeps no state between calls; its
 * constants and the shared column positions are what hold headings and rows in line.
 */
using System.Numerics;
using Zizudaz.Engine;
using Zizudaz.UI;

namespace Zizudaz.Services;

/// <summary>
/// Builds the ranking panel: the title that says whose ranking it is, the nickname field under it, the column
/// headings, the scrolling list of 51 rows with medals for the first three places and the player's highlight
/// (and a line under a short list saying how many players there are), and the loading and offline views in
/// its place.
/// </summary>
public static class LeaderboardPanelBuilder
{
    /// <summary>
    /// Sizes here are in pixels, while the Y constants and the x offsets below are in canvas units;
    /// Canvas.PixelsPerUnit converts between them.
    /// </summary>
    private static readonly Vector2 PanelSize = new(980f, 1560f);
    /// <summary>
    /// The height goes with LeaderboardUI.RowsInView: with padding at both ends, 8 rows and the
    /// 110-pixel line under them take 800 + 110 + 8 gaps of 10 + 20 = 1010 of the 1090 pixels, but
    /// 9 rows and the line would take 1120. Recheck that count when row height, spacing or this
    /// height changes.
    /// </summary>
    private static readonly Vector2 ListSize = new(900f, 1090f);
    private static readonly Vector2 RowSize = new(860f, 100f);
    private static readonly Vector2 FieldSize = new(470f, 96f);
    /// <summary>
    /// Shared by the list, the loading view and the offline view, so they replace each other at the
    /// same spot.
    /// </summary>
    private const float ListY = -1.2f;
    private const float HeadingsY = 5.02f;
    private const float RowSpacing = 10f;
    private const float MedalPixels = 78f;

    private static readonly Rgba ListFill = Rgba.FromHex("#F3E2BC");
    private static readonly Rgba RowFill = Rgba.FromHex("#FFFAEC");
    private static readonly Rgba PlayerFill = Rgba.FromHex("#FFE07A");
    private static readonly Rgba Silver = Rgba.FromHex("#C9D3E0");
    private static readonly Rgba SilverDark = Rgba.FromHex("#7D8CA3");
    private static readonly Rgba Bronze = Rgba.FromHex("#E0995A");
    private static readonly Rgba BronzeDark = Rgba.FromHex("#9A5A24");

    /// <summary>Builds the panel, hidden, under <paramref name="parent"/>.</summary>
    public static LeaderboardUI Build(SceneObject parent)
    {
        var view = PanelFactory.BuildPanel(parent, "Leaderboard", PanelSize);
        var content = view.Content;
        // Added before its parts exist, so the fields must be filled before the panel is first
        // enabled: its OnEnable sets the title's key, connects the retry button and starts a load.
        var panel = view.Root.AddBehaviour<LeaderboardUI>();
        panel.ButtonClose = view.ButtonClose;
        panel.ButtonCloseShadow = PanelBackdrop.CloseButton(view);
        // LeaderboardUI changes this element's key on every opening, to name either the world's
        // ranking or this computer's.
        panel.Title = view.Title.Owner.GetBehaviour<LocalizedElement>();

        var loaded = UiFactory.Node("ObjLoaded", content, 0f, 0f);
        BuildHeadings(loaded);
        (panel.Scroll, panel.TextFewRows) = BuildList(loaded, panel.Items);
        panel.ObjLoaded = loaded;
        panel.ObjLoader = BuildLoader(content);
        (panel.ObjNotLoaded, panel.ButtonRetry) = BuildOffline(content);
        BuildNameField(content, panel);
        // Only the loading view is left on, matching the state in which a load begins.
        loaded.SetActive(false);
        panel.ObjNotLoaded.SetActive(false);
        return panel;
    }

    /// <summary>"Place", "Name" and "Level" over the columns of the rows.</summary>
    private static void BuildHeadings(SceneObject parent)
    {
        var headings = UiFactory.Node("Headings", parent, 0f, HeadingsY);
        float left = -RowSize.X * 0.5f / Canvas.PixelsPerUnit;
        Heading(headings, "HeadingPlace", "Place", left + 0.65f, 190f, TextAlign.Center);
        Heading(headings, "HeadingName", "Name", NameX(left), 540f, TextAlign.Left);
        Heading(headings, "HeadingLevel", "Level", -left - 1.25f, 210f, TextAlign.Right);
    }

    /// <summary>
    /// The key doubles as the caption's first text and as the key it is localized by.
    /// </summary>
    private static void Heading(SceneObject parent, string name, string key, float x, float width, TextAlign align)
    {
        var text = UiFactory.Caption(name, parent, x, 0f, new Vector2(width, 56f), key, Theme.FontSmall);
        text.Color = Theme.TextMuted;
        text.OutlineWidth = 0f;
        text.Alignment = align;
        PanelFactory.Localize(text, key);
    }

    /// <summary>
    /// Shared by the name heading and the name in each row. Both are 540 wide and left-aligned, so
    /// equal x makes their text start on the same line.
    /// </summary>
    private static float NameX(float left) => left + 1.3f + 2.7f;

    /// <summary>
    /// Fills the caller's list in place instead of returning the rows; the panel's own Items is
    /// passed in.
    /// </summary>
    private static (ScrollView scroll, Text fewRows) BuildList(SceneObject parent, List<LeaderboardUIItem> items)
    {
        var node = UiFactory.Node("Scroll", parent, 0f, ListY);
        // Made before the view, which takes its "Content" child when it wakes.
        var rows = new SceneObject("Content", node);
        var scroll = node.AddBehaviour<ScrollView>();
        scroll.Size = ListSize;
        scroll.Color = ListFill;
        var layout = rows.AddBehaviour<VerticalLayout>();
        layout.Spacing = RowSpacing;
        layout.Padding = RowSpacing;
        // Order matters: LeaderboardUI puts entry i into Items[i], so the list index, the sibling
        // order and the rank order must agree. The 51st row is for a player outside the top 50.
        for (int i = 0; i < LeaderboardUI.RowCount; i++) items.Add(BuildRow(rows, i));
        // Last in the list, so it stands right under the last row shown.
        var fewRows = UiFactory.Caption("TextFewRows", rows, 0f, 0f, new Vector2(RowSize.X, 110f), "", Theme.FontBody);
        fewRows.Color = Theme.TextMuted;
        fewRows.OutlineWidth = 0f;
        fewRows.WordWrap = true;
        fewRows.Owner.SetActive(false);
        return (scroll, fewRows);
    }

    private static LeaderboardUIItem BuildRow(SceneObject list, int index)
    {
        var row = UiFactory.Image("Row" + index, list, 0f, 0f, RowSize, RowFill, corner: 26f);
        row.OutlineColor = Theme.CellOpenOutline;
        row.OutlineWidth = 4f;
        var item = row.Owner.AddBehaviour<LeaderboardUIItem>();

        // As large as the row with the same corners, so it covers the normal fill when on; it is
        // made before the medals and texts that belong over it.
        var highlight = UiFactory.Image("ObjPlyer", row.Owner, 0f, 0f, RowSize, PlayerFill, corner: 26f);
        highlight.OutlineColor = Theme.GoldDark;
        highlight.OutlineWidth = 6f;
        item.ObjPlyer = highlight.Owner;

        float left = -RowSize.X * 0.5f / Canvas.PixelsPerUnit;
        // The three medals and TextIndex share one spot. Setup shows one of them: place 2 turns on
        // silver and hides the number, place 4 shows the number alone.
        item.ObjGold = Medal(row.Owner, "ObjGold", left + 0.65f, "1", Theme.Gold, Theme.GoldDark);
        item.ObjSilver = Medal(row.Owner, "ObjSilver", left + 0.65f, "2", Silver, SilverDark);
        item.ObjBronze = Medal(row.Owner, "ObjBronze", left + 0.65f, "3", Bronze, BronzeDark);

        item.TextIndex = Plain(row.Owner, "TextIndex", left + 0.65f, new Vector2(110f, 70f), TextAlign.Center, Theme.FontMedium);
        item.TextName = Plain(row.Owner, "TextName", NameX(left), new Vector2(540f, 70f), TextAlign.Left, Theme.FontBody);
        item.TextName.Bold = false;
        // A nickname is what a player typed: its tags are shown as typed, never read as colours.
        item.TextName.RichText = false;
        // Narrower than its heading but set further right, so the right edges meet: with centred
        // boxes at 100 pixels per unit, 1.05 - 0.85 and 1.25 - 1.05 both leave 0.2 to the row's
        // edge.
        item.TextScore = Plain(row.Owner, "TextScore", -left - 1.05f, new Vector2(170f, 70f), TextAlign.Right, Theme.FontMedium);
        // Hidden until FillRows has called Setup, which also settles the medals and highlight left
        // on here.
        row.Owner.SetActive(false);
        return item;
    }

    /// <summary>
    /// A corner radius of half the side turns the square into a disc. The number is its child, so
    /// switching the returned object hides both.
    /// </summary>
    private static SceneObject Medal(SceneObject row, string name, float x, string place, Rgba fill, Rgba outline)
    {
        var medal = UiFactory.Image(name, row, x, 0f, new Vector2(MedalPixels, MedalPixels), fill, corner: MedalPixels * 0.5f);
        medal.OutlineColor = outline;
        medal.OutlineWidth = 6f;
        var number = UiFactory.Caption("Place", medal.Owner, 0f, 0f, new Vector2(MedalPixels, MedalPixels - 16f), place, Theme.FontBody);
        number.OutlineWidth = 4f;
        number.Outline = outline;
        return medal.Owner;
    }

    /// <summary>
    /// Starts empty and is not localized, because Setup writes the place, name and score as they
    /// come.
    /// </summary>
    private static Text Plain(SceneObject parent, string name, float x, Vector2 size, TextAlign align, float fontSize)
    {
        var text = UiFactory.Caption(name, parent, x, 0f, size, "", fontSize);
        text.Color = Theme.TextDark;
        text.OutlineWidth = 0f;
        text.Alignment = align;
        return text;
    }

    /// <summary>
    /// Stays up briefly together with the loaded view: ShowRanking hides it only after the rows are
    /// filled and the list is scrolled to the player.
    /// </summary>
    private static SceneObject BuildLoader(SceneObject content)
    {
        var loader = UiFactory.Node("ObjLoader", content, 0f, ListY, -2f);
        var caption = UiFactory.Caption("TextLoading", loader, 0f, 0f, new Vector2(700f, 90f), "Loading...", Theme.FontLarge);
        caption.Color = Theme.TextDark;
        caption.OutlineWidth = 0f;
        PanelFactory.Localize(caption, "Loading...");
        return loader;
    }

    private static (SceneObject view, Button retry) BuildOffline(SceneObject content)
    {
        var offline = UiFactory.Node("ObjNotLoaded", content, 0f, ListY);
        var icon = UiFactory.Image("Icon", offline, 0f, 1.9f, new Vector2(180f, 180f), Rgba.White, "UI/Icons/Trophy");
        icon.PreserveAspect = true;
        // Replaces the white given above with a faded one, 110 of 255 or about 43 % opaque.
        icon.Color = new Rgba(255, 255, 255, 110);
        var caption = UiFactory.Caption("TextOffline", offline, 0f, 0.2f, new Vector2(800f, 140f), "No internet connection",
            Theme.FontMedium);
        caption.Color = Theme.TextDark;
        caption.OutlineWidth = 0f;
        caption.WordWrap = true;
        PanelFactory.Localize(caption, "No internet connection");

        var retry = UiFactory.Button("ButtonRetry", offline, 0f, -1.6f, new Vector2(380f, 120f), "Try again", Theme.ButtonPrimary,
            Theme.ButtonPrimaryOutline);
        var label = UiFactory.LabelOf(retry);
        label.FontSize = Theme.FontMedium;
        PanelFactory.Localize(label, "Try again");
        retry.Owner.AddBehaviour<ButtonAnimatorController>();
        return (offline, retry);
    }

    private static void BuildNameField(SceneObject content, LeaderboardUI panel)
    {
        var bar = UiFactory.Node("PanelLeaderboardName", content, 0f, 6.05f);
        // Off while it is put together, so PanelLeaderboardName is not enabled before its panel
        // and input field are assigned; switched on again as the last step.
        bar.SetActive(false);
        var label = UiFactory.Caption("TextNickname", bar, -2.2f, 0f, new Vector2(380f, 80f), "Your nickname", Theme.FontBody);
        label.Color = Theme.TextDark;
        label.OutlineWidth = 0f;
        label.Alignment = TextAlign.Right;
        PanelFactory.Localize(label, "Your nickname");

        var field = UiFactory.Node("InputUserName", bar, 2.15f, 0f).AddBehaviour<InputField>();
        field.Size = FieldSize;
        field.Color = Rgba.White;
        field.TextColor = Theme.TextDark;
        field.FontSize = Theme.FontBody;
        // Limits length only; SaveScore still runs the name through NicknameRules.Clean and sends
        // nothing when that refuses it.
        field.CharacterLimit = NicknameRules.MaxLength;

        var name = bar.AddBehaviour<PanelLeaderboardName>();
        name.LeaderboardUI = panel;
        name.InputUserName = field;
        bar.SetActive(true);
    }
}
