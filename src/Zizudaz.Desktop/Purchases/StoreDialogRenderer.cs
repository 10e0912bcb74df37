/*
 * Paints the open test-purchase dialog from the current state of StoreDialog and keeps no dialog
 * state of its own. Draw refreshes the cached words for the product on show, then DrawDialog
 * paints from back to front, since later shapes cover earlier ones. The card and the buttons use
 * the rectangles that StoreDialog also tests the pointer against, so what is seen and what can be
 * pressed move together. Sizes and positions are in canvas units.
 */
using System.Numerics;
using Raylib_cs;
using Zizudaz.Engine;

namespace Zizudaz.Desktop;

/// <summary>
/// Draws the test-purchase dialog over the game: a dim backdrop, the card with its "no charge" banner, the
/// product and its price, the note that nothing is charged, and Confirm, Cancel and Fail.
/// </summary>
internal sealed class StoreDialogRenderer
{
    private static readonly Color Backdrop = new(14, 8, 32, 200);
    private static readonly Rgba Cream = Rgba.FromHex("#FFF1D0");
    private static readonly Rgba Ink = Rgba.FromHex("#3B2A6E");
    private static readonly Rgba Banner = Rgba.FromHex("#FFC83D");
    private static readonly Rgba Green = Rgba.FromHex("#58D36A");
    private static readonly Rgba Violet = Rgba.FromHex("#8C7FB5");
    private static readonly Rgba Red = Rgba.FromHex("#FF5A5F");

    private readonly StoreDialog dialog;
    private readonly TextPainter text;
    private readonly ISpriteSource sprites;
    private readonly StoreTexts words = new();
    /// <summary>
    /// Held in fields so the painter meets the same key objects on every draw; a key made anew each
    /// time would never match an earlier entry. A new label needs a key of its own.
    /// </summary>
    private readonly TextKey title = new(), product = new(), price = new(), note = new(), confirm = new(), cancel = new(), fail = new();

    public StoreDialogRenderer(StoreDialog dialog, ISpriteSource sprites, FontLibrary fonts)
    {
        this.dialog = dialog;
        this.sprites = sprites;
        text = new TextPainter(fonts);
    }

    public void Draw()
    {
        if (dialog.IsOpen)
        {
            // Must come before DrawDialog, which reads the words and the font from here; on a
            // steady frame it returns at once.
            words.Refresh(dialog.Product);
            DrawDialog();
        }
        // Also reached while the dialog is closed, so the painter's frame is ended even when no
        // text was drawn.
        text.EndFrame();
    }

    private void DrawDialog()
    {
        var card = StoreDialog.Card;
        Raylib.DrawRectangle(0, 0, (int)Canvas.Width, (int)Canvas.Height, Backdrop);
        // A shadow of the card's own size, 14 units lower: the card drawn next covers all but a
        // strip along its bottom edge.
        ShapePainter.FillRounded(new Rectangle(card.X, card.Y + 14f, card.Width, card.Height), 48f, new Color(0, 0, 0, 90));
        ShapePainter.Box(Rect(card), 48f, Paint.Of(Cream, 1f), Paint.Of(Ink, 1f), 8f);

        // The banner sits on the card's top edge within its width; dark words on the gold read at 7.8:1.
        var banner = new OverlayRect(card.X + 40f, card.Y - 50f, card.Width - 80f, 110f);
        ShapePainter.Box(Rect(banner), 55f, Paint.Of(Banner, 1f), Paint.Of(Ink, 1f), 8f);
        Label(title, words.Title, banner, 52f, Ink, Rgba.Clear);

        var icon = new Vector2(card.X + card.Width * 0.5f, card.Y + 200f);
        Raylib.DrawCircleV(icon, 110f, Paint.Of(Ink, 1f));
        Raylib.DrawCircleV(icon, 100f, Paint.Of(Rgba.FromHex("#6A4FC2"), 1f));
        // Without the sprite the two discs stay empty and the rest of the dialog is drawn as
        // usual.
        if (sprites.TryGet("UI/Icons/Bag", out var texture))
            ShapePainter.Sprite(texture, icon, new Vector2(170f, 170f), 0f,
                FillMethod.Horizontal, 1f, Color.White);
        Label(product, words.ProductTitle, new OverlayRect(card.X + 40f, card.Y + 300f, card.Width - 80f, 100f), 72f, Rgba.White, Ink);
        Label(price, dialog.Price, new OverlayRect(card.X + 40f, card.Y + 400f, card.Width - 80f, 110f), 96f, Banner, Ink);
        Label(note, words.Note, new OverlayRect(card.X + 50f, card.Y + 520f, card.Width - 100f, 80f), 34f, Ink, Rgba.Clear);

        Button(confirm, words.Confirm, StoreDialog.ConfirmButton, Green, 64f);
        Button(cancel, words.Cancel, StoreDialog.CancelButton, Violet, 48f);
        Button(fail, words.Fail, StoreDialog.FailButton, Red, 48f);
        FocusRing(dialog.Highlighted switch
        {
            StoreChoice.Cancel => StoreDialog.CancelButton,
            StoreChoice.Fail => StoreDialog.FailButton,
            _ => StoreDialog.ConfirmButton,
        });
    }

    /// <summary>The answer Enter takes, ringed like the game's keyboard focus.</summary>
    private static void FocusRing(OverlayRect box)
    {
        // Keeps the ring clear of the neighbouring buttons: Confirm ends at 1280, its ring's
        // rectangle at 1294, and the lower buttons begin at 1300.
        const float margin = 14f;
        var ring = new Rectangle(box.X - margin, box.Y - margin, box.Width + 2f * margin, box.Height + 2f * margin);
        ShapePainter.Box(ring, 48f, new Color(0, 0, 0, 0), Paint.Of(Ink, 1f), 8f);
    }

    private void Button(TextKey key, string value, OverlayRect box, Rgba face, float size)
    {
        ShapePainter.Box(Rect(box), 36f, Paint.Of(face, 1f), Paint.Darker(Paint.Of(face, 1f), 0.6f), 8f);
        Label(key, value, box, size, Rgba.White, Ink);
    }

    private void Label(TextKey key, string value, OverlayRect box, float size, Rgba colour, Rgba outline)
    {
        // The size is an upper limit, as a long translation may wrap or shrink inside its box; a
        // fully transparent outline gets width 0.
        var style = new TextStyle
        {
            FontId = words.FontId,
            FontSize = size,
            Align = TextAlign.Center,
            VerticalAlign = TextVerticalAlign.Middle,
            AutoShrink = true,
            WordWrap = true,
            Color = colour,
            Outline = outline,
            OutlineWidth = outline.A > 0 ? 5f : 0f,
        };
        text.Draw(key, value, 0, style, Rect(box), Vector2.One, 1f);
    }

    private static Rectangle Rect(OverlayRect r) => new(r.X, r.Y, r.Width, r.Height);

    /// <summary>Keys the text painter's cache: one per text on the dialog.</summary>
    private sealed class TextKey : Behaviour { }
}
