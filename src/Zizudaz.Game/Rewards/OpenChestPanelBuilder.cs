/*
 * Builds the chest opening panel as two views under one content node: BuildOpening makes the view
 * that starts active, BuildSummary the one that starts hidden. Both store their widgets in the
 * same UIPanelOpenChest, which has to exist before they run. Part, Hint, Tile and Wide make the
 * pieces that repeat. Several widgets share one spot as alternatives, so whoever drives the panel
 * must switch one off when it switches another on. Build also creates the OwedChestOpener that
 * opens chests left over from an earlier run.
 */
using System.Numerics;
using Zizudaz.Core;
using Zizudaz.Engine;
using Zizudaz.UI;

namespace Zizudaz.Rewards;

/// <summary>
/// The chest opening panel: the opening view (chest, hints, draw counter, the current reward's picture and
/// name, "Open" or "Next") and the summary view (a tile per draw, the extra reward, "Close"), with the
/// auto-advance countdown on the panel's lower edge.
/// </summary>
public static class OpenChestPanelBuilder
{
    private static readonly Vector2 PanelSize = new(940f, 1400f);
    private static readonly Vector2 WideButton = new(380f, 140f);
    private static readonly Vector2 TileSize = new(170f, 170f);
    private static readonly Vector2 ChestTapSize = new(440f, 360f);
    /// <summary>
    /// Number of result tiles made ahead; a draw beyond the twelfth finds no tile in
    /// rewardPanelItems.
    /// </summary>
    private const int Tiles = 12;

    /// <summary>Builds the panel, hidden, under <paramref name="parent"/>; it registers itself with the main screen.</summary>
    public static UIPanelOpenChest Build(SceneObject parent)
    {
        var view = PanelFactory.BuildPanel(parent, "Chests", PanelSize, withTimer: true, timerLabel: PanelFactory.NextRewardLabel);
        var content = view.Content;
        var panel = view.Root.AddBehaviour<UIPanelOpenChest>();
        panel.buttonCloseCorner = view.ButtonClose;
        panel.textAutoAdvance = view.TextTimer;
        panel.TimerBar = view.TimerBar;
        // The text exists because BuildPanel was asked for a timer, which is what the ! relies on.
        // Its parent is taken, not the text itself, so that switching it also switches whatever
        // else hangs there.
        panel.ObjAutoAdvance = view.TextTimer!.Owner.Parent;

        BuildOpening(content, panel);
        BuildSummary(content, panel);
        // Hangs beside the panel, not inside it, so it does not depend on the panel being shown:
        // its LateUpdate is what gets the hidden panel opened. It does nothing until Panel is set.
        UiFactory.Node("OwedChestOpener", parent, 0f, 0f).AddBehaviour<OwedChestOpener>().Panel = panel;
        return panel;
    }

    private static void BuildOpening(SceneObject content, UIPanelOpenChest panel)
    {
        var opening = UiFactory.Node("OpenBoxPanel", content, 0f, 0f);
        panel.OpenBoxPanel = opening;
        panel.particleStars = UiFactory.Image("ParticleStars", opening, 0f, 3.0f, new Vector2(620f, 620f), Theme.Gold.WithAlpha(120),
            "UI/Shine", depth: 2f).Owner;
        // One picture for each ChestName, in the order of the enum's values, so a new chest kind
        // is built here without a change to this loop.
        foreach (var kind in Enum.GetValues<ChestName>()) panel.openChestItems.Add(ChestPictures.Build(opening, kind, 2.9f));
        // "Tap to open" stands under the chest, so the chest answers a tap too.
        var chestArea = UiFactory.Image("ButtonChest", opening, 0f, 2.9f, ChestTapSize, Rgba.Clear, depth: -3f);
        // The image is fully clear and only marks the area; the button has a Size of its own,
        // which must match ChestTapSize too. Depth -3 puts the area in front of the chest
        // pictures.
        var chestTap = chestArea.Owner.AddBehaviour<Button>();
        chestTap.Size = ChestTapSize;
        panel.buttonChest = chestTap;

        var counter = UiFactory.Caption("TextCountChestOpen", opening, 0f, 5.3f, new Vector2(300f, 60f), "", Theme.FontLarge);
        counter.Color = Theme.Gold;
        panel.textCountChestOpen = counter;

        var chestName = UiFactory.Caption("TextChestName", opening, 0f, 0.95f, new Vector2(700f, 70f), "", Theme.FontLarge);
        chestName.Color = Theme.Gold;
        panel.textChestName = chestName;
        // Both hints stand at height 0.2 and start hidden; showing one means hiding the other, or
        // the texts overlap.
        panel.TapToOpen = Hint(opening, "TapToOpen", 0.2f, "Tap to open");
        panel.TapToGetReward = Hint(opening, "TapToGetReward", 0.2f, "Tap to get reward");

        var current = UiFactory.Node("PanelReward", opening, 0f, -1.35f);
        panel.panelReward = current;
        var disc = UiFactory.Image("Disc", current, 0f, 0.1f, new Vector2(220f, 220f), Theme.TextDark.WithAlpha(60), corner: 110f);
        disc.OutlineColor = Theme.BoardPanelDark;
        disc.OutlineWidth = 5f;
        // IconsObjects.Show maps a reward through RewardLooks.PictureOf and looks for the result
        // among these kinds, so a mapped kind missing from Shown displays no icon. Show does not
        // hide the icon before it; HideAllElements does that.
        foreach (var kind in RewardLooks.Shown)
        {
            var icon = UiFactory.Node("Icon" + kind, current, 0f, 0.1f, -1f);
            UiFactory.Image("Picture", icon, 0f, 0f, new Vector2(160f, 160f), Rgba.White, RewardLooks.Sprite(kind)).PreserveAspect = true;
            // Badge(kind) only decides whether there is a caption; the words come from DoubleKey
            // with "2" as its argument.
            if (RewardLooks.Badge(kind).Length > 0)
                PanelFactory.Localize(UiFactory.Caption("Badge", icon, 0.55f, -0.55f, new Vector2(110f, 70f), "", Theme.FontLarge, -1f),
                    Services.UnitTexts.DoubleKey, "2");
            icon.SetActive(false);
            panel.iconsObjects.Items.Add((kind, icon));
        }
        // The part's card and the puzzle piece stand where the icons do, as alternatives to them.
        // Both come back hidden, and PuzzleObject.Show switches on its own root along with the
        // matching shape.
        panel.colectionObjects = Part(current, 0.1f, 110f);
        panel.puzzleObject = PuzzleObjectBuilder.Build(current, 0.1f, 200f);
        var name = UiFactory.Caption("TextRewardName", current, 0f, -1.45f, new Vector2(820f, 80f), "", Theme.FontMedium);
        UiFactory.Dark(name);
        panel.textRewardName = name;

        // Open and Next get the same position from Wide and neither is hidden here, so the panel
        // has to choose which one shows. Only Next's label is kept, for changing its words later.
        panel.buttonOpen = Wide(opening, "ButtonOpen", "Open", Theme.ButtonPrimary, Theme.ButtonPrimaryOutline).button;
        var next = Wide(opening, "ButtonNext", "Next", Theme.ButtonSecondary, Theme.ButtonSecondaryOutline);
        panel.buttonNext = next.button;
        panel.textButtonNext = next.label;
    }

    private static void BuildSummary(SceneObject content, UIPanelOpenChest panel)
    {
        var summary = UiFactory.Node("RewardPanel", content, 0f, 0f);
        summary.SetActive(false);
        panel.RewardPanel = summary;
        var title = UiFactory.Caption("TextYouGot", summary, 0f, 5.2f, new Vector2(700f, 80f), "", Theme.FontTitle);
        title.Color = Theme.Gold;
        PanelFactory.Localize(title, "You got:");

        var tiles = UiFactory.Node("RectRewards", summary, 0f, 1.6f);
        // The tiles are all made at the centre of RectRewards and nothing here spreads them out,
        // so they must be placed when they are shown. List index i is the object "Tile" + i.
        for (int i = 0; i < Tiles; i++) panel.rewardPanelItems.Add(Tile(tiles, i));

        var extra = UiFactory.Caption("TextExtraReward", summary, 0f, -2.3f, new Vector2(800f, 70f), "", Theme.FontLarge);
        extra.Color = Theme.Crystal;
        panel.textExtraReward = extra;
        panel.TapToClose = Hint(summary, "TapToClose", -3.05f, "Tap to close");
        panel.buttonClose = Wide(summary, "ButtonClose", "Close", Theme.Danger, Theme.DangerDark).button;
    }

    private static RewardItem Tile(SceneObject parent, int index)
    {
        var face = UiFactory.Image("Tile" + index, parent, 0f, 0f, TileSize, Theme.BoardPanel, corner: 28f);
        face.OutlineColor = Theme.BoardPanelDark;
        face.OutlineWidth = 5f;
        var picture = UiFactory.Image("Picture", face.Owner, 0f, 0.15f, new Vector2(110f, 110f), Rgba.White, depth: -1f);
        picture.PreserveAspect = true;
        var badge = UiFactory.Caption("Badge", face.Owner, 0.45f, -0.1f, new Vector2(70f, 50f), "", Theme.FontBody, -2f);
        var value = UiFactory.Caption("TextValue", face.Owner, 0f, -0.58f, new Vector2(TileSize.X - 14f, 44f), "", Theme.FontSmall, -2f);
        var part = Part(face.Owner, 0.15f, 110f);
        var piece = PuzzleObjectBuilder.Build(face.Owner, 0.15f, 110f);
        // Hides the whole tile. The part and the piece are also hidden on their own, so activating
        // the tile brings up the plain picture, and a part or piece draw needs its own view
        // switched on as well.
        face.Owner.SetActive(false);
        return new RewardItem(face.Owner, picture, badge, value, part) { puzzleObject = piece };
    }

    /// <summary>A collection part's card and picture, hidden until a part is drawn.</summary>
    private static ColectionObjects Part(SceneObject parent, float y, float pixels)
    {
        var tile = UiFactory.Node("ColectionObjects", parent, 0f, y, -1f);
        var part = tile.AddBehaviour<ColectionObjects>();
        // BaseSize repeats the size given to both images below, so the three must change together.
        part.BaseSize = pixels;
        part.imageMain = UiFactory.Image("ImageMain", tile, 0f, 0f, new Vector2(pixels, pixels), Rgba.White);
        part.imageSmall = UiFactory.Image("ImageSmall", tile, 0f, 0f, new Vector2(pixels, pixels), Rgba.White, depth: -1f);
        part.imageSmall.PreserveAspect = true;
        tile.SetActive(false);
        return part;
    }

    /// <summary>
    /// Returns the object instead of its text, because the words are settled here and callers only
    /// switch the hint on and off.
    /// </summary>
    private static SceneObject Hint(SceneObject parent, string name, float y, string key)
    {
        var text = UiFactory.Caption(name, parent, 0f, y, new Vector2(700f, 64f), "", Theme.FontLarge);
        PanelFactory.Localize(text, key);
        text.Owner.SetActive(false);
        return text.Owner;
    }

    /// <summary>
    /// A large button at the fixed height -4.25, shared by Open, Next and Close. Close hangs under
    /// the summary, so it is hidden together with that view.
    /// </summary>
    private static (Button button, Text label) Wide(SceneObject parent, string name, string key, Rgba face, Rgba outline)
    {
        var button = UiFactory.Button(name, parent, 0f, -4.25f, WideButton, key, face, outline);
        var label = UiFactory.LabelOf(button);
        label.FontSize = Theme.FontLarge;
        PanelFactory.Localize(label, key);
        button.Owner.AddBehaviour<ButtonAnimatorController>();
        return (button, label);
    }
}
