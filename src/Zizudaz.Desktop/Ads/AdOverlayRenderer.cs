/*
 * Reads the state of an AdOverlay once per Draw call and turns it into raylib shapes, sprites and
 * text, without changing that state: countdown, closing and pointer handling stay in AdOverlay.
 * Draw refreshes the words, then picks the banner or the full-screen advertisement, which is
 * painted back to front because later shapes cover earlier ones. Positions are canvas pixels,
 * partly taken from rectangles AdOverlay also uses for its pointer tests. Text of both kinds goes
 * through Label, which pairs a string with its own lasting key.
 */
using System.Numerics;
using Raylib_cs;
using Zizudaz.Engine;

namespace Zizudaz.Desktop;

/// <summary>
/// Draws the simulated network's overlay on the canvas: the full-screen advertisement (backdrop, title, fake
/// advertisement card, countdown, close button) and the banner strip. Its words come in the player's language
/// and are made again only when the language changes, so drawing allocates nothing.
/// </summary>
internal sealed class AdOverlayRenderer
{
    private static readonly Color Backdrop = new(14, 8, 32, 235);
    private static readonly Rgba Light = Rgba.White;
    private static readonly Rgba Dark = Rgba.FromHex("#3B2A6E");
    /// <summary>
    /// The card's lower parts and the countdown are placed from this box, so moving it moves them
    /// too. The title above has a fixed place, ending at 150 + 110 = 260, 70 pixels clear of the
    /// card's top at 330.
    /// </summary>
    private static readonly OverlayRect CardBox = new(100f, 330f, Canvas.Width - 200f, 1180f);

    private readonly AdOverlay overlay;
    private readonly TextPainter text;
    private readonly ISpriteSource sprites;
    private readonly TextKey title = new(), headline = new(), tagline = new(), action = new(), countdown = new(),
        close = new(), bannerText = new(), bannerTag = new();
    private readonly AdTexts words;

    public AdOverlayRenderer(AdOverlay overlay, ISpriteSource sprites, FontLibrary fonts)
    {
        this.overlay = overlay;
        this.sprites = sprites;
        text = new TextPainter(fonts);
        words = new AdTexts(overlay.CountdownSeconds);
    }

    /// <summary>
    /// The words are refreshed before anything reads them. An open advertisement hides a visible
    /// banner, matching HandlePointer, which then gives the banner no presses. EndFrame runs on
    /// every call, even when nothing was drawn.
    /// </summary>
    public void Draw()
    {
        if (overlay.BannerVisible || overlay.IsOpen) words.Refresh();
        if (overlay.BannerVisible && !overlay.IsOpen) DrawBanner();
        if (overlay.IsOpen) DrawFullScreen();
        text.EndFrame();
    }

    private void DrawFullScreen()
    {
        // Across the whole window, over the side buttons a wide window shows beside the canvas too.
        Raylib.DrawRectangle((int)-Canvas.Width * 4, 0, (int)Canvas.Width * 9, (int)Canvas.Height, Backdrop);
        Label(title, words.Title, new OverlayRect(0f, 150f, Canvas.Width, 110f), 72f, Light, Dark);
        // The remainder keeps the index inside the card table even if that table is shorter than
        // AdOverlay.CardCount. The same number picks the picture and the words, so the two must
        // stay in the same order.
        DrawCard(overlay.Card % AdCard.All.Length);
        DrawCountdown();
        // Like a real advertisement's, the close control shows only once it may be used.
        if (overlay.CanClose) DrawCloseButton();
    }

    private void DrawCard(int number)
    {
        var card = AdCard.All[number];
        var box = Rect(CardBox);
        ShapePainter.FillRounded(new Rectangle(box.X, box.Y + 14f, box.Width, box.Height), 48f, new Color(0, 0, 0, 90));
        ShapePainter.Box(box, 48f, Paint.Of(card.Bottom, 1f), Paint.Of(Light, 1f), 10f);
        // The picture sits on the card's brighter upper band.
        var band = new Rectangle(box.X + 10f, box.Y + 10f, box.Width - 20f, 640f);
        // Painted over the box and inset by 10, the width of its outline, so the outline stays
        // visible around it.
        ShapePainter.FillRounded(band, 40f, Paint.Of(card.Top, 1f));
        Raylib.DrawCircleV(new Vector2(band.X + band.Width * 0.5f, band.Y + 330f), 270f, new Color(255, 255, 255, 70));
        // Without the sprite, the pale disc stays empty and the rest of the card is still drawn.
        if (sprites.TryGet(card.Sprite, out var texture))
        {
            var centre = new Vector2(band.X + band.Width * 0.5f, band.Y + 330f);
            ShapePainter.Sprite(texture, centre, new Vector2(520f, 520f), 0f, FillMethod.Horizontal, 1f, Color.White);
        }

        Label(headline, words.Headline(number), new OverlayRect(CardBox.X + 40f, CardBox.Y + 680f, CardBox.Width - 80f, 120f), 84f, Light, Dark);
        Label(tagline, words.Tagline(number), new OverlayRect(CardBox.X + 40f, CardBox.Y + 810f, CardBox.Width - 80f, 70f), 44f, Dark, Rgba.Clear);

        var button = new OverlayRect(CardBox.X + CardBox.Width * 0.5f - 250f, CardBox.Y + 950f, 500f, 140f);
        ShapePainter.Box(Rect(button), 40f, Paint.Of(card.Accent, 1f), Paint.Darker(Paint.Of(card.Accent, 1f), 0.65f), 8f);
        Label(action, words.Action(number), button, 60f, Light, Dark);
    }

    private void DrawCountdown()
    {
        // Rounded up, so 4.2 seconds left reads 5 and 0.3 still reads 1 until the time has run
        // out. The close button may already be showing: with a 30 second countdown it appears
        // after 5, while this still says 25.
        int seconds = (int)MathF.Ceiling(overlay.SecondsLeft);
        bool rewarded = overlay.Format == AdFormat.Rewarded;
        string value = overlay.CountdownOver
            ? rewarded ? words.RewardEarned : words.TapToClose
            : rewarded ? words.RewardIn(seconds) : words.EndsIn(seconds);
        var box = new OverlayRect(0f, CardBox.Y + CardBox.Height + 50f, Canvas.Width, 90f);
        var pill = new Rectangle(Canvas.Width * 0.5f - 300f, box.Y, 600f, box.Height);
        ShapePainter.FillRounded(pill, 45f, new Color(255, 255, 255, 40));
        Label(countdown, value, box, 52f, overlay.CountdownOver && rewarded ? Rgba.FromHex("#FFC83D") : Light, Dark);
    }

    private void DrawCloseButton()
    {
        var box = AdOverlay.CloseButton;
        var centre = box.Centre;
        Raylib.DrawCircleV(centre, box.Width * 0.5f, new Color(255, 255, 255, 235));
        // The smaller dark disc leaves an 8 pixel light ring: radius 55 outside, 47 inside.
        Raylib.DrawCircleV(centre, box.Width * 0.5f - 8f, Paint.Of(Dark, 1f));
        Label(close, "X", box, 60f, Light, Rgba.Clear);
    }

    private void DrawBanner()
    {
        var strip = Rect(AdOverlay.BannerStrip);
        Raylib.DrawRectangleRec(strip, Paint.Of(Rgba.FromHex("#FFF1D0"), 1f));
        Raylib.DrawRectangleRec(new Rectangle(strip.X, strip.Y, strip.Width, 8f), Paint.Of(Rgba.FromHex("#FF9F3D"), 1f));
        var tag = new Rectangle(strip.X + 24f, strip.Y + 30f, 90f, 90f);
        ShapePainter.FillRounded(tag, 18f, Paint.Of(Rgba.FromHex("#FFC83D"), 1f));
        Label(bannerTag, words.BannerTag, new OverlayRect(tag.X, tag.Y, tag.Width, tag.Height), 40f, Dark, Rgba.Clear);
        if (sprites.TryGet("UI/Mascot", out var texture))
            ShapePainter.Sprite(texture, new Vector2(strip.X + strip.Width - 100f, strip.Y + 79f),
                new Vector2(130f, 130f), 0f, FillMethod.Horizontal, 1f, Color.White);
        // Starts right of the tag, which ends at 114, and stops 180 short of the strip's right
        // edge, 15 before the mascot begins. The 8 pixel shift centres it below the coloured top
        // line.
        Label(bannerText, words.BannerLine,
            new OverlayRect(strip.X + 140f, strip.Y + 8f, strip.Width - 320f, strip.Height - 8f), 54f, Dark, Rgba.Clear);
    }

    private void Label(TextKey key, string value, OverlayRect box, float size, Rgba colour, Rgba outline)
    {
        // An outline colour with zero alpha also gets zero width, so callers pass Rgba.Clear for
        // plain text.
        var style = new TextStyle
        {
            FontId = words.FontId,
            FontSize = size,
            Align = TextAlign.Center,
            VerticalAlign = TextVerticalAlign.Middle,
            AutoShrink = true,
            Color = colour,
            Outline = outline,
            OutlineWidth = outline.A > 0 ? 5f : 0f,
        };
        text.Draw(key, value, 0, style, Rect(box), Vector2.One, 1f);
    }

    private static Rectangle Rect(OverlayRect r) => new(r.X, r.Y, r.Width, r.Height);

    /// <summary>Keys the text painter's cache: one per text on the overlay.</summary>
    private sealed class TextKey : Behaviour { }
}
