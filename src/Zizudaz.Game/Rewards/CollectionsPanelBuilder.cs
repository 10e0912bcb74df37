/*
 * Builds the collections panel once and leaves it hidden. Build makes the frame, the scrolling
 * list and the hint, then calls Row for each collection id and adds the returned items to the
 * panel in id order. Row settles the rarity colours and fixed captions, and hands its widgets to a
 * UIColectionItem with the number, rarity, bonus, progress and pictures still blank. The builder
 * keeps no state of its own between calls.
 */
using System.Numerics;
using Zizudaz.Combat;
using Zizudaz.Core;
using Zizudaz.Engine;
using Zizudaz.UI;

namespace Zizudaz.Rewards;

/// <summary>
/// The collections panel: a scrolling list of 20 rows, each with the collection's big picture and number, its rarity,
/// its bonus, six part tiles and "Collect" (or the "Collected" badge once completed).
/// </summary>
public static class CollectionsPanelBuilder
{
    private static readonly Vector2 PanelSize = new(1010f, 1640f);
    private static readonly Vector2 ListSize = new(950f, 1440f);
    private static readonly Vector2 RowSize = new(910f, 300f);
    private static readonly Vector2 CollectSize = new(250f, 84f);
    private const float RowSpacing = 18f;
    private const float TilePixels = 110f;
    /// <summary>
    /// Distance between part tiles in scene units, while TilePixels is in canvas pixels, so a
    /// change of tile size does not move the tiles and the pitch must be adjusted with it.
    /// </summary>
    private const float TilePitch = 1.07f;
    private const float BigPixels = 200f;

    /// <summary>Row fill and accent by rarity, common to legendary.</summary>
    private static readonly Rgba[] RowFills =
    {
        Rgba.FromHex("#EEE8F8"), Rgba.FromHex("#DDF5DF"), Rgba.FromHex("#DCEBFF"), Rgba.FromHex("#EEDDFF"), Rgba.FromHex("#FFF0C4"),
    };

    /// <summary>
    /// Parallel to RowFills: one rarity number picks from both arrays, so they must keep the same
    /// length and order. Rarity 2 gives fill #DCEBFF with accent #3D8DF0.
    /// </summary>
    private static readonly Rgba[] Accents =
    {
        Rgba.FromHex("#8C93A8"), Rgba.FromHex("#3FB654"), Rgba.FromHex("#3D8DF0"), Rgba.FromHex("#9A5BE8"), Rgba.FromHex("#E8A100"),
    };

    /// <summary>Builds the panel, hidden, under <paramref name="parent"/>; it registers itself with the main screen.</summary>
    public static UIPanelCollections Build(SceneObject parent)
    {
        CollectionPictures.Prepare(GraphicManager.Instance);
        var view = PanelFactory.BuildPanel(parent, "Collections", PanelSize);
        var shadow = PanelBackdrop.CloseButton(view.Root);

        var listObject = UiFactory.Node("List", view.Content, 0f, -0.3f, -1f);
        // The list takes its "Content" child when it first wakes, which is when the panel first opens.
        var content = UiFactory.Node("Content", listObject, 0f, 0f);
        var list = listObject.AddBehaviour<ScrollView>();
        list.Size = ListSize;
        var layout = content.AddBehaviour<VerticalLayout>();
        layout.Spacing = RowSpacing;
        layout.Padding = 10f;

        var panel = view.Root.AddBehaviour<UIPanelCollections>();
        panel.buttonClose = view.ButtonClose;
        panel.buttonCloseShadow = shadow;
        panel.List = list;
        var hint = UiFactory.Caption("TextHint", view.Content, 0f, 7.4f, new Vector2(880f, 50f), "", Theme.FontSmall);
        hint.Color = Theme.TextDark;
        hint.OutlineWidth = 0f;
        PanelFactory.Localize(hint, "Find all six parts to complete a collection!");

        // Ids start at 1 and the list at 0, so collection 5 sits at index 4. Row puts the id only
        // into the object's name, not into the item, so this order is what ties an item to its
        // collection.
        for (int id = 1; id <= CollectionTable.Count; id++) panel.CollectionsItems.Add(Row(content, id));
        return panel;
    }

    private static UIColectionItem Row(SceneObject list, int id)
    {
        // The enum's number is used as the index into both colour tables; a rarity numbered above
        // 4 would throw until each table has an entry for it.
        int rarity = (int)CollectionTable.Rarity(id);
        var accent = Accents[rarity];
        var rect = UiFactory.Image("Collection" + id, list, 0f, 0f, RowSize, RowFills[rarity], corner: Theme.PanelCorner);
        rect.OutlineColor = accent;
        rect.OutlineWidth = Theme.PanelOutline;
        var item = rect.Owner.AddBehaviour<UIColectionItem>();
        item.rect = rect;
        item.BigSize = BigPixels;
        // The card's contents hang under this node and its face stays outside, so the item can
        // handle the contents apart from the face.
        var root = UiFactory.Node("Root", rect.Owner, 0f, 0f, -1f);
        item.root = root;

        // Background, icon and frame share this parent so that one AlphaGroup covers the three.
        // Their depths are 0, -1 and -2, the smaller being nearer the viewer. The number badge
        // hangs under root, outside the group.
        var big = UiFactory.Node("BigPicture", root, -3.3f, 0.18f);
        item.mainIconImageCollected = big.AddBehaviour<AlphaGroup>();
        item.imageBigBackground = UiFactory.Image("ImageBigBackground", big, 0f, 0f, new Vector2(BigPixels, BigPixels), Rgba.White);
        item.imageBigSmallIcon = UiFactory.Image("ImageBigSmallIcon", big, 0f, 0f, new Vector2(BigPixels, BigPixels), Rgba.White,
            depth: -1f);
        item.imageBigSmallIcon.PreserveAspect = true;
        item.imageBigFrame = UiFactory.Image("ImageBigFrame", big, 0f, 0f, new Vector2(BigPixels, BigPixels), Rgba.White, depth: -2f);

        // A corner of 35 on a 70 pixel square makes a circle, and depth -3 keeps it in front of
        // the frame at -2.
        var badge = UiFactory.Image("NumberBadge", root, -4.1f, 1.05f, new Vector2(70f, 70f), accent, corner: 35f, depth: -3f);
        badge.OutlineColor = Theme.TextLight;
        badge.OutlineWidth = 4f;
        item.textNameCollections = UiFactory.Caption("TextNameCollections", badge.Owner, 0f, 0f, new Vector2(60f, 48f), "",
            Theme.FontBody);

        item.textRarity = UiFactory.Caption("TextRarity", root, -3.3f, -1.1f, new Vector2(230f, 46f), "", Theme.FontSmall);
        item.textRarity.Color = accent;
        item.textRarity.Outline = Theme.TextLight;

        item.textReward = UiFactory.Caption("TextReward", root, 1.05f, 0.98f, new Vector2(660f, 64f), "", Theme.FontMedium);
        item.textReward.Color = Theme.TextDark;
        item.textReward.Outline = Theme.TextLight;

        // Part k + 1 lands at index k of colectionObjects. With six parts the centres run from
        // -1.62 to -1.62 + 5 × 1.07 = 3.73.
        for (int k = 0; k < Collection.PartCount; k++)
        {
            var tile = UiFactory.Node("Part" + (k + 1), root, -1.62f + k * TilePitch, 0.02f);
            var part = tile.AddBehaviour<ColectionObjects>();
            part.BaseSize = TilePixels;
            part.imageMain = UiFactory.Image("ImageMain", tile, 0f, 0f, new Vector2(TilePixels, TilePixels), Rgba.White);
            part.imageSmall = UiFactory.Image("ImageSmall", tile, 0f, 0f, new Vector2(TilePixels, TilePixels), Rgba.White, depth: -1f);
            part.imageSmall.PreserveAspect = true;
            item.colectionObjects.Add(part);
        }

        var collect = UiFactory.Button("ButtonCollect", root, 3.05f, -0.98f, CollectSize, "", Theme.ButtonPrimary,
            Theme.ButtonPrimaryOutline);
        var label = UiFactory.LabelOf(collect);
        label.FontSize = Theme.FontBody;
        PanelFactory.Localize(label, "Collect");
        collect.Owner.AddBehaviour<ButtonAnimatorController>();
        collect.Owner.AddBehaviour<InteractableTint>();
        item.buttonCollect = collect;

        item.textProgress = UiFactory.Caption("TextProgress", root, 0.55f, -0.98f, new Vector2(180f, 60f), "", Theme.FontMedium);
        item.textProgress.Color = Theme.TextDark;
        item.textProgress.Outline = Theme.TextLight;

        // Takes the same place and size as the Collect button, so only one of the two should be
        // active; the badge starts hidden and the button shown. The corner is half the height, 84
        // × 0.5 = 42, which rounds the ends fully.
        var done = UiFactory.Image("PanelCollected", root, 3.05f, -0.98f, CollectSize, Theme.Gold, corner: CollectSize.Y * 0.5f);
        done.OutlineColor = Theme.GoldDark;
        done.OutlineWidth = Theme.ButtonOutline;
        var doneText = UiFactory.Caption("Text", done.Owner, 0f, 0f, CollectSize - new Vector2(30f, 16f), "", Theme.FontBody);
        PanelFactory.Localize(doneText, "Collected");
        done.Owner.SetActive(false);
        item.panelCollected = done.Owner;
        return item;
    }
}
