using System.Globalization;
using System.Numerics;
using Zizudaz.Core;
using Zizudaz.Engine;
using Zizudaz.UI;

namespace Zizudaz.Rewards;

/// <summary>
/// The puzzle panel: the board of 7 × 5 empty slots, a piece for each slot (hidden until revealed), the count,
/// what the complete puzzle gives, the reward mark, and the developer's free-piece button.
/// </summary>
public static class PuzzlePanelBuilder
{
    /// <summary>A slot on the board, canvas pixels.</summary>
    public const float CellPixels = 124f;

    /// <summary>A piece's picture reaches this share of a cell beyond each side, for its knobs.</summary>
    public const float KnobMargin = 0.22f;

    /// <summary>
    /// The n-th piece revealed is cell (n × 12) mod 35 in reading order: 12 and 35 share no factor, so every cell
    /// comes once, and the picture appears all over the board rather than line by line.
    /// </summary>
    public const int RevealStep = 12;

    public const string BoardSprite = "Puzzle/Board";

    private static readonly Vector2 PanelSize = new(900f, 1480f);

    /// <summary>Builds the panel, hidden, under <paramref name="parent"/>; it registers itself with the main screen.</summary>
    public static UIPanelPuzzle Build(SceneObject parent)
    {
        var view = PanelFactory.BuildPanel(parent, "Puzzle", PanelSize);
        var content = view.Content;

        float pieceSide = CellPixels * (1f + 2f * KnobMargin);
        var boardSize = new Vector2(GameSettings.PuzzleColumns * CellPixels, GameSettings.PuzzleRows * CellPixels) +
                        new Vector2(2f * KnobMargin * CellPixels);
        var board = UiFactory.Image("Board", content, 0f, 1.15f, boardSize, Rgba.White, BoardSprite);
        var root = UiFactory.Node("RootPuzzle1", board.Owner, 0f, 0f, -1f);
        for (int n = 0; n < GameSettings.PuzzlePieces; n++)
        {
            int cell = n * RevealStep % GameSettings.PuzzlePieces;
            int row = cell / GameSettings.PuzzleColumns, column = cell % GameSettings.PuzzleColumns;
            float x = (column - (GameSettings.PuzzleColumns - 1) * 0.5f) * CellPixels / Canvas.PixelsPerUnit;
            float y = ((GameSettings.PuzzleRows - 1) * 0.5f - row) * CellPixels / Canvas.PixelsPerUnit;
            var piece = UiFactory.Image((n + 1).ToString(CultureInfo.InvariantCulture), root, x, y,
                new Vector2(pieceSide, pieceSide), Rgba.White, PuzzleItem.SpriteOf(row, column));
            piece.Owner.SetActive(false);
        }

        var mark = UiFactory.Image("ObjRewardActive", content, 0f, -2.85f, new Vector2(560f, 130f), Theme.Gold, corner: 65f);
        mark.OutlineColor = Theme.GoldDark;
        mark.OutlineWidth = Theme.PanelOutline;
        mark.Owner.LocalPosition = new Vector3(0f, -2.85f, -3f);
        PanelFactory.Localize(UiFactory.Caption("Text", mark.Owner, 0f, 0f, new Vector2(500f, 100f), "", Theme.FontTitle),
            "Completed!");
        mark.Owner.SetActive(false);

        var count = UiFactory.Caption("TextCount", content, 0f, -3.95f, new Vector2(300f, 70f), "0/35", Theme.FontLarge);
        count.Color = Theme.Gold;
        var hint = UiFactory.Caption("Hint", content, 0f, -4.75f, new Vector2(800f, 100f), "", Theme.FontSmall);
        hint.WordWrap = true;
        PanelFactory.Localize(hint, "Complete it for income x2, +10% crit chance and auto taps in boss fights!");
        var source = UiFactory.Caption("Source", content, 0f, -5.45f, new Vector2(800f, 50f), "", Theme.FontSmall);
        source.Color = Theme.TextMuted;
        PanelFactory.Localize(source, "Find puzzle pieces in chests!");

        var free = UiFactory.Button("ButtonGetReward", content, 2.9f, -3.95f, new Vector2(250f, 80f), "",
            Theme.ButtonSecondary, Theme.ButtonSecondaryOutline);
        PanelFactory.Localize(UiFactory.LabelOf(free), "+1 piece (developer)");
        free.Owner.SetActive(false);

        var shadow = PanelBackdrop.CloseButton(view);

        var panel = view.Root.AddBehaviour<UIPanelPuzzle>();
        panel.RootPuzzle1 = root;
        panel.ObjRewardActive = mark.Owner;
        panel.TextCount = count;
        panel.buttonGetReward = free;
        panel.buttonClose = view.ButtonClose;
        panel.ButtonCloseShadow = shadow;
        panel.SetPuzzleList1();
        return panel;
    }
}
