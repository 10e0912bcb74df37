using System.Numerics;
using Raylib_cs;
using Zizudaz.Engine;
using EngineImage = Zizudaz.Engine.Image;

namespace Zizudaz.Desktop;

/// <summary>
/// Draws the scene tree onto the canvas: depth-first in the engine's drawing order, inactive
/// objects skipped, alpha groups multiplied down the tree, scroll views clipping their content.
/// Every widget kind is drawn from its own data; nothing here knows a panel.
/// </summary>
internal sealed partial class SceneRenderer : IDisposable
{
    private readonly ISpriteSource sprites;
    private readonly TextPainter text;
    private readonly ClipStack clips = new();
    private readonly BakePlan plan = new();
    private readonly CanvasTarget bake = new();
    private readonly int[] layers = new int[BakePlan.MaxLayers];
    private int layerCount;
    // Pictures and boxes met so far this pass, in drawing order; those below skipBelow are in the bake,
    // and a bake pass stops at stopAt.
    private int imageIndex, skipBelow, stopAt = int.MaxValue;
    // Pictures the board's bake stands for this frame.
    private int boardBaked;
    // This frame's biggest opaque box drawn live, and what it hides until it is drawn.
    private EngineImage? occluder;
    private Occlusion occlusion;
    // Smaller boxes hide too little to pay for the bands they cut.
    private const float OccluderMinShare = 0.08f;

    public SceneRenderer(ISpriteSource sprites, FontLibrary fonts)
    {
        this.sprites = sprites;
        text = new TextPainter(fonts);
        scan = new PanelScan(sprites);
    }

    public int ObjectsDrawn { get; private set; }
    public int CachedTexts => text.CachedTexts;

    /// <summary>
    /// Draws every root in canvas units over the bake (or the clear colour); call after
    /// <see cref="Prepare"/> while <paramref name="surface"/> is bound (its pixels place the clips,
    /// the one thing not scaled by the matrix).
    /// </summary>
    public void Draw(CanvasSurface surface, Color clear)
    {
        // Over a settled panel the panel's bake holds the board's too.
        skipBelow = panelInUse ? 0 : boardBaked;
        cutMode = panelInUse ? CutMode.SkipBefore : CutMode.None;
        FindOccluder();
        if (panelInUse) CopyOpaque(panelBake.Texture, surface.PixelsPerUnit);
        else if (skipBelow > 0) CopyBake(surface.PixelsPerUnit);
        else surface.Clear(clear);
        DrawRoots(surface, null);
        cutMode = CutMode.None;
        skipBelow = boardBaked;
        occlusion = default;
        text.EndFrame();
    }

    /// <summary>Draws the roots in order, within <paramref name="within"/> (canvas units) when one is given.</summary>
    private void DrawRoots(CanvasSurface surface, Rectangle? within)
    {
        ObjectsDrawn = 0;
        imageIndex = 0;
        reachedCut = false;
        clips.Reset(surface.PixelsPerUnit, surface.Origin);
        if (within is { } area) clips.Push(area);
        var roots = SceneManager.DrawRoots;
        for (int i = 0; i < roots.Count && imageIndex < stopAt; i++) DrawObject(roots[i], 1f);
        clips.Reset();
    }

    /// <summary>The alpha an object's groups leave for it and its subtree, and its first enabled picture.</summary>
    internal static float OwnAlpha(IReadOnlyList<Behaviour> behaviours, float alpha, out EngineImage? image)
    {
        image = null;
        for (int i = 0; i < behaviours.Count; i++)
        {
            var b = behaviours[i];
            if (b is AlphaGroup group && b.Enabled) alpha *= group.Alpha;
            else if (b is EngineImage found && found.Enabled && image == null) image = found;
        }
        return alpha;
    }

    private void DrawObject(SceneObject obj, float alpha)
    {
        if (!obj.ActiveSelf || obj.IsDestroyed) return;
        var behaviours = obj.Behaviours;
        alpha = OwnAlpha(behaviours, alpha, out var image);
        // A fully faded subtree draws nothing, however deep it goes.
        if (alpha <= 0.002f || imageIndex >= stopAt) return;
        var step = StepAtCut(obj);
        if (step == CutStep.Skip) return;
        if (step == CutStep.EnterOnly)
        {
            var inner = obj.ChildrenInDrawOrder;
            for (int i = 0; i < inner.Count; i++) DrawObject(inner[i], alpha);
            return;
        }
        ObjectsDrawn++;

        // Boxes first, then texts, so a label on the same object as its background stays readable.
        ScrollView? clip = null;
        bool hasText = false;
        for (int i = 0; i < behaviours.Count; i++)
        {
            var b = behaviours[i];
            if (!b.Enabled || b is not Widget widget) continue;
            switch (widget)
            {
                case EngineImage img:
                    if (imageIndex >= stopAt) return;
                    if (imageIndex++ >= skipBelow) DrawImage(img, alpha);
                    break;
                case Text: hasText = true; break;
                case Button button: if (image == null) DrawButton(button, alpha); break;
                case Toggle toggle: DrawToggle(toggle, alpha); break;
                case Slider slider: DrawSlider(slider, alpha); break;
                case InputField field: DrawInputField(field, image != null, alpha); break;
                case ScrollView scroll:
                    if (image == null) ShapePainter.FillRounded(Rect(scroll), 0f, Paint.Of(scroll.Color, alpha));
                    clip = scroll;
                    break;
            }
        }
        if (hasText)
        {
            for (int i = 0; i < behaviours.Count; i++)
                if (behaviours[i] is Text t && t.Enabled) DrawText(t, alpha);
        }

        if (clip != null)
        {
            clips.Push(Rect(clip));
            if (DrewListFromBake(clip))
            {
                clips.Pop();
                return;
            }
        }
        var children = obj.ChildrenInDrawOrder;
        for (int i = 0; i < children.Count; i++) DrawObject(children[i], alpha);
        if (clip != null) clips.Pop();
    }

    public void Dispose()
    {
        bake.Dispose();
        panelBake.Dispose();
        foreach (var list in lists) list.Dispose();
        text.Dispose();
    }

    /// <summary>Where a picture or box may paint: a little past its box, and as far as its diagonal when it is turned.</summary>
    private static Rectangle Reach(Rectangle rect, bool turned)
    {
        float m = turned ? MathF.Max(rect.Width, rect.Height) : 2f;
        return new Rectangle(rect.X - m, rect.Y - m, rect.Width + 2f * m, rect.Height + 2f * m);
    }

    private static Rectangle Rect(Widget widget)
    {
        var (x, y, w, h) = widget.GetCanvasRect();
        return new Rectangle(x, y, w, h);
    }

    private void DrawImage(EngineImage image, float alpha)
    {
        if (occlusion.Active && ReferenceEquals(image, occluder))
        {
            // From here on everything is drawn over it.
            occlusion.Active = false;
        }
        var tint = Paint.Of(image.Color, alpha);
        if (tint.A == 0 && (image.OutlineWidth <= 0f || image.OutlineColor.A == 0)) return;
        var rect = Rect(image);
        if (rect.Width <= 0f || rect.Height <= 0f) return;
        float fill = image.FillAmount;
        if (fill <= 0f) return;
        if (clips.IsClipping && clips.Outside(Reach(rect, MathF.Abs(image.Owner.WorldRotation) > 0.01f))) return;
        if (occlusion.Active && HiddenOrBanded(image, rect, tint)) return;

        if (image.Sprite != null && sprites.TryGet(image.Sprite, out var texture))
        {
            var size = new Vector2(rect.Width, rect.Height);
            if (image.PreserveAspect && texture.Height > 0)
            {
                float aspect = (float)texture.Width / texture.Height;
                if (size.X / size.Y > aspect) size.X = size.Y * aspect;
                else size.Y = size.X / aspect;
            }
            var centre = new Vector2(rect.X + rect.Width * 0.5f, rect.Y + rect.Height * 0.5f);
            ShapePainter.Sprite(texture, centre, size, image.Owner.WorldRotation, image.FillMethod, fill, tint);
            return;
        }

        var outline = Paint.Of(image.OutlineColor, alpha);
        float radius = image.CornerRadius * MathF.Abs(image.Owner.WorldScale.Y);
        float outlineWidth = image.OutlineWidth * MathF.Abs(image.Owner.WorldScale.Y);
        if (fill >= 1f)
        {
            ShapePainter.Box(rect, radius, tint, outline, outlineWidth);
            return;
        }
        switch (image.FillMethod)
        {
            case FillMethod.Horizontal:
                clips.Push(new Rectangle(rect.X, rect.Y, rect.Width * fill, rect.Height));
                ShapePainter.Box(rect, radius, tint, outline, outlineWidth);
                clips.Pop();
                break;
            case FillMethod.Vertical:
                clips.Push(new Rectangle(rect.X, rect.Y + rect.Height * (1f - fill), rect.Width, rect.Height * fill));
                ShapePainter.Box(rect, radius, tint, outline, outlineWidth);
                clips.Pop();
                break;
            default:
                var centre = new Vector2(rect.X + rect.Width * 0.5f, rect.Y + rect.Height * 0.5f);
                float shorter = MathF.Min(rect.Width, rect.Height);
                if (radius * 2f >= shorter - 0.5f && MathF.Abs(rect.Width - rect.Height) < 0.5f)
                    Raylib.DrawCircleSector(centre, shorter * 0.5f, -90f, -90f + 360f * fill, 0, tint);
                else
                    ShapePainter.RadialFill(centre, new Vector2(rect.Width, rect.Height) * 0.5f, fill, 0f,
                        ShapePainter.WhiteTexture, new Rectangle(0f, 0f, 1f, 1f), tint);
                break;
        }
    }

    private void DrawText(Text t, float alpha)
    {
        if (occlusion.Active || clips.IsClipping)
        {
            // Glyphs and their outline may reach a little past the text's box.
            var r = Rect(t);
            float reach = TextSizing.SizeOf(t) * 0.5f + t.OutlineWidth + 4f;
            var around = new Rectangle(r.X - reach, r.Y - reach, r.Width + 2f * reach, r.Height + 2f * reach);
            if (occlusion.Hides(around) || clips.Outside(around)) return;
        }
        var style = StyleOf(t);
        text.Draw(t, t.Chars, t, t.Version, style, Rect(t), t.Owner.WorldScale, alpha);
    }

    /// <summary>What a text field shows (its placeholder while empty) and where; true while it is empty.</summary>
    private static bool FieldText(InputField field, Rectangle rect, out string shown, out int version, out TextStyle style,
        out Rectangle box)
    {
        bool empty = field.Text.Length == 0;
        const float padding = 20f;
        box = new Rectangle(rect.X + padding, rect.Y, MathF.Max(0f, rect.Width - 2f * padding), rect.Height);
        style = new TextStyle
        {
            FontId = field.Font,
            FontSize = MathF.Max(field.FontSize, TextSizing.MinimumFontSize),
            OwnSize = field.FontSize,
            Align = TextAlign.Left,
            VerticalAlign = TextVerticalAlign.Middle,
            AutoShrink = true,
            Color = empty ? field.TextColor.WithAlpha((byte)(field.TextColor.A / 2)) : field.TextColor,
        };
        shown = empty ? field.Placeholder : field.Text;
        // The placeholder has its own version so switching between it and the text re-encodes.
        version = empty ? -1 : field.Version;
        return empty;
    }

    private static TextStyle StyleOf(Text t) => new()
    {
        FontId = t.Font,
        FontSize = TextSizing.SizeOf(t),
        OwnSize = t.FontSize,
        Align = t.Alignment,
        VerticalAlign = t.VerticalAlignment,
        WordWrap = t.WordWrap,
        AutoShrink = t.AutoShrink,
        RichText = t.RichText,
        Color = t.Color,
        Outline = t.Outline,
        OutlineWidth = t.OutlineWidth,
    };

    /// <summary>
    /// Before anything of the frame is drawn: makes the glyphs every text to be drawn needs, as a glyph made
    /// in the middle of the frame stalls the rasteriser.
    /// </summary>
    public void PrepareTexts(Vector2 pixelsPerUnit)
    {
        var roots = SceneManager.DrawRoots;
        for (int i = 0; i < roots.Count; i++) PrepareTexts(roots[i], 1f, pixelsPerUnit);
    }

    private void PrepareTexts(SceneObject obj, float alpha, Vector2 pixelsPerUnit)
    {
        if (!obj.ActiveSelf || obj.IsDestroyed) return;
        var behaviours = obj.Behaviours;
        alpha = OwnAlpha(behaviours, alpha, out _);
        if (alpha <= 0.002f) return;
        for (int i = 0; i < behaviours.Count; i++)
        {
            if (behaviours[i] is Text t && t.Enabled) text.Prepare(t, t.Chars, t, t.Version, StyleOf(t), Rect(t), t.Owner.WorldScale, pixelsPerUnit);
            else if (behaviours[i] is InputField field && field.Enabled)
            {
                FieldText(field, Rect(field), out var shown, out int version, out var style, out var box);
                text.Prepare(field, shown, shown, version, style, box, Vector2.One, pixelsPerUnit);
            }
        }
        var children = obj.ChildrenInDrawOrder;
        for (int i = 0; i < children.Count; i++) PrepareTexts(children[i], alpha, pixelsPerUnit);
    }

    private static void DrawButton(Button button, float alpha)
    {
        if (button.Color.A == 0) return;
        var colour = Paint.Of(button.Color, alpha);
        if (!button.IsInteractableInHierarchy) colour = Paint.Darker(colour, 0.7f);
        var rect = Rect(button);
        ShapePainter.Box(rect, MathF.Min(28f, rect.Height * 0.5f), colour, Paint.Darker(colour, 0.6f), 6f);
    }

    // A toggle or slider with children takes its look from them; a bare one draws a switch or a bar.
    private static void DrawToggle(Toggle toggle, float alpha)
    {
        if (toggle.Color.A == 0 || toggle.Owner.Children.Count > 0) return;
        var rect = Rect(toggle);
        var on = Paint.Of(toggle.Color, alpha);
        var track = toggle.IsOn ? on : Paint.Of(new Rgba(140, 127, 181, toggle.Color.A), alpha);
        ShapePainter.Box(rect, rect.Height * 0.5f, track, Paint.Darker(track, 0.6f), 4f);
        float knob = rect.Height * 0.5f - 8f;
        float x = toggle.IsOn ? rect.X + rect.Width - rect.Height * 0.5f : rect.X + rect.Height * 0.5f;
        Raylib.DrawCircleV(new Vector2(x, rect.Y + rect.Height * 0.5f), MathF.Max(2f, knob), Paint.Of(Rgba.White, alpha));
    }

    private static void DrawSlider(Slider slider, float alpha)
    {
        if (slider.Color.A == 0) return;
        var rect = Rect(slider);
        var colour = Paint.Of(slider.Color, alpha);
        if (slider.Owner.Children.Count > 0)
        {
            // The track; a fill image among the children shows the value.
            ShapePainter.FillRounded(rect, rect.Height * 0.5f, colour);
            return;
        }
        float barHeight = MathF.Min(rect.Height, 24f);
        var bar = new Rectangle(rect.X, rect.Y + (rect.Height - barHeight) * 0.5f, rect.Width, barHeight);
        ShapePainter.FillRounded(bar, barHeight * 0.5f, Paint.Of(new Rgba(59, 42, 110, slider.Color.A), alpha));
        ShapePainter.FillRounded(bar with { Width = bar.Width * slider.Value }, barHeight * 0.5f, colour);
        if (!slider.Interactable) return;
        float knob = MathF.Min(rect.Height * 0.5f, 28f);
        var centre = new Vector2(rect.X + rect.Width * slider.Value, rect.Y + rect.Height * 0.5f);
        Raylib.DrawCircleV(centre, knob, Paint.Darker(colour, 0.6f));
        Raylib.DrawCircleV(centre, knob - 5f, Paint.Of(Rgba.White, alpha));
    }

    private void DrawInputField(InputField field, bool hasImage, float alpha)
    {
        var rect = Rect(field);
        if (!hasImage && field.Color.A > 0)
            ShapePainter.Box(rect, 20f, Paint.Of(field.Color, alpha), Paint.Of(new Rgba(59, 42, 110), alpha), field.IsFocused ? 6f : 4f);
        bool empty = FieldText(field, rect, out var shown, out int version, out var style, out var box);
        text.Draw(field, shown, version, style, box, Vector2.One, alpha);
        if (field.IsFocused && ((int)(Time.UnscaledTimeSinceStart * 2f) & 1) == 0)
        {
            float caretX = empty ? box.X : MathF.Min(box.X + box.Width, box.X + text.LastLineWidth);
            float h = field.FontSize * 1.1f;
            Raylib.DrawRectangleRec(new Rectangle(caretX + 2f, rect.Y + (rect.Height - h) * 0.5f, 4f, h), Paint.Of(field.TextColor, alpha));
        }
    }
}
