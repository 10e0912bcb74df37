/*
 * Builds one hidden row for each entry of BoosterLooks.Kinds and returns them as UIBoosterItem
 * objects in that order. Each item keeps its row, kind and description text, so a panel can later
 * fill in one offer through UIBoosterItem.Show, which also activates the row.
 */
using System.Numerics;
using Zizudaz.Engine;
using Zizudaz.UI;

namespace Zizudaz.Progression;

/// <summary>The rows of an offer panel, one per booster kind, stacked in one place: only the offered one shows.</summary>
public static class BoosterRowsBuilder
{
    private static readonly Vector2 RowSize = new(700f, 330f);
    private static readonly Rgba RowFill = Rgba.FromHex("#3B2A6E").WithAlpha(40);

    public static List<UIBoosterItem> Build(SceneObject content, float y)
    {
        var items = new List<UIBoosterItem>(BoosterLooks.Kinds.Length);
        foreach (var kind in BoosterLooks.Kinds)
        {
            var row = UiFactory.Image("Row" + kind, content, 0f, y, RowSize, RowFill, corner: 40f);
            var disc = UiFactory.Image("Disc", row.Owner, 0f, 0.75f, new Vector2(150f, 150f), BoosterLooks.Colour(kind), corner: 75f);
            disc.OutlineColor = Theme.TextDark;
            disc.OutlineWidth = 5f;
            UiFactory.Image("Picture", disc.Owner, 0f, 0f, new Vector2(100f, 100f), Rgba.White, BoosterLooks.Sprite(kind), depth: -1f)
                .PreserveAspect = true;
            var name = UiFactory.Caption("TextName", row.Owner, 0f, -0.35f, new Vector2(RowSize.X - 40f, 60f), BoosterLooks.Name(kind),
                Theme.FontMedium);
            name.Color = BoosterLooks.Colour(kind);
            PanelFactory.Localize(name, BoosterLooks.Name(kind));
            // Starts empty because the wording depends on the offer: UIBoosterItem.Show replaces
            // "*" and "~" in the localized template at display time.
            var text = UiFactory.Caption("TextDiscription", row.Owner, 0f, -1.1f, new Vector2(RowSize.X - 40f, 70f), "", Theme.FontBody);
            UiFactory.Dark(text);
            text.WordWrap = true;
            // The rows share one position, so any left active would overlap the offered one.
            row.Owner.SetActive(false);
            items.Add(new UIBoosterItem(row.Owner, kind, text, BoosterLooks.DescriptionKey(kind)));
        }
        return items;
    }
}
