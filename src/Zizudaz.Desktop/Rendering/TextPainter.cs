using System.Numerics;
using Raylib_cs;
using Zizudaz.Engine;

namespace Zizudaz.Desktop;

/// <summary>
/// Sets and draws texts from the font atlases glyph by glyph: rich-text colours, alignment, word
/// wrap, shrink-to-fit, outlines, and per-glyph fallback to another face. A text's glyphs are looked
/// up only when it changes, so a steady frame allocates nothing.
/// </summary>
internal sealed unsafe class TextPainter : IDisposable
{
    private const float LineSpacing = 1.2f;
    // Where the baseline sits in an em box, so faces with different ascents share one baseline.
    private const float BaselineInEm = 0.85f;
    private const int SweepEveryFrames = 600;
    // 11 px on screen where the canvas is drawn smallest among common windows: 1200 x 700 draws it at 0.365.
    private const float SmallestSize = 31f;

    private readonly FontLibrary fonts;
    private readonly Dictionary<Behaviour, TextLayout> layouts = new(256, ReferenceEqualityComparer.Instance);
    private readonly List<Behaviour> sweep = new(64);
    // Layouts of destroyed texts, for the next new ones: pop-ups come and go all the time.
    private readonly Stack<TextLayout> spare = new(64);
    private readonly List<TextRun> runs = new(8);
    private int[] lineStart = new int[8], lineEnd = new int[8];
    private float[] lineWidth = new float[8];
    private int lineCount;
    private int framesSinceSweep, frame;
    private int seenGeneration;
    private uint shapesTexture;
    // Of the surface drawn into: glyphs are made at the size they land at.
    private Vector2 pixelsPerUnit = Vector2.One;
    private readonly HashSet<string> tooLong = new(StringComparer.Ordinal);

    public TextPainter(FontLibrary fonts) => this.fonts = fonts;

    // The glyphs belong to the font library.
    public void Dispose() { }

    /// <summary>
    /// Includes destroyed widgets until the next sweep, but not the spare layouts.
    /// </summary>
    public int CachedTexts => layouts.Count;

    /// <summary>Canvas width of the last line of the text drawn last.</summary>
    public float LastLineWidth { get; private set; }

    /// <summary>Draws <paramref name="value"/> in the canvas box, scaled by the widget's world scale.</summary>
    public void Draw(Behaviour owner, string value, int version, in TextStyle style, Rectangle box, Vector2 scale, float alpha) =>
        Draw(owner, value, value, version, style, box, scale, alpha);

    /// <summary>
    /// Draws <paramref name="value"/> in the canvas box, scaled by the widget's world scale. The text is set again when
    /// <paramref name="version"/> or <paramref name="source"/> (what the characters come from) changes.
    /// </summary>
    public void Draw(Behaviour owner, ReadOnlySpan<char> value, object source, int version, in TextStyle style, Rectangle box, Vector2 scale, float alpha)
    {
        if (alpha <= 0f) return;
        float sx = MathF.Abs(scale.X), sy = MathF.Abs(scale.Y);
        var layout = LayOut(owner, value, source, version, style, box, sx, sy);
        if (layout == null) return;
        LastLineWidth = layout.LastLineWidth * sx;

        pixelsPerUnit = CanvasSurface.Bound?.PixelsPerUnit ?? Vector2.One;
        var fill = Paint.Of(style.Color, alpha);
        if (style.OutlineWidth > 0f && style.Outline.A > 0)
        {
            var outline = Paint.Of(style.Outline, alpha);
            for (int i = 0; i < layout.Count; i++) DrawOutline(layout, i, box, sx, sy, style.OutlineWidth, outline);
        }
        for (int i = 0; i < layout.Count; i++) DrawGlyph(layout, i, box, sx, sy, fill, alpha);
    }

    /// <summary>
    /// Sets the text as <see cref="Draw"/> would and makes the glyphs it will draw at <paramref name="pixelsPerUnit"/>,
    /// before the frame draws anything: a glyph texture changed after the frame drew from it stalls the rasteriser.
    /// </summary>
    public void Prepare(Behaviour owner, ReadOnlySpan<char> value, object source, int version, in TextStyle style, Rectangle box,
        Vector2 scale, Vector2 pixelsPerUnit)
    {
        float sx = MathF.Abs(scale.X), sy = MathF.Abs(scale.Y);
        var layout = LayOut(owner, value, source, version, style, box, sx, sy);
        if (layout == null) return;
        float outlineWidth = style.OutlineWidth > 0f && style.Outline.A > 0 ? style.OutlineWidth : 0f;
        var atlas = fonts.Atlas;
        float madeFor = pixelsPerUnit.Y * RasterScale(layout, sx, sy);
        int epoch = atlas.Epoch;
        if (layout.ReadyEpoch == epoch && layout.ReadyScale == madeFor && layout.ReadyOutline == outlineWidth) return;
        for (int i = 0; i < layout.Count; i++)
        {
            int g = layout.Glyph[i];
            if (g < 0 || layout.CodePoint[i] is ' ' or 0xA0) continue;
            FontFace face = fonts.Face(layout.Face[i]);
            float rasterSize = layout.FinalSize * face.RasterPerEm;
            int size = GlyphAtlas.SizeFor(rasterSize * madeFor);
            atlas.TryGet(face, layout.Face[i], g, size, 0, out _);
            if (outlineWidth > 0f) atlas.TryGet(face, layout.Face[i], g, size, OutlineHalves(rasterSize, size, outlineWidth), out _);
        }
        // Pages emptied while making them took the first ones along: the text is made again next frame.
        layout.ReadyEpoch = atlas.Epoch == epoch ? epoch : -1;
        layout.ReadyScale = madeFor;
        layout.ReadyOutline = outlineWidth;
    }

    /// <summary>Room enough in the glyph atlas to make glyphs not drawn yet.</summary>
    public bool AtlasHasRoomToWarm => fonts.Atlas.PageCount < GlyphAtlas.MaxPages - 2;

    /// <summary>The text's layout, set again if the text or its box changed; null when nothing is to be drawn.</summary>
    private TextLayout? LayOut(Behaviour owner, ReadOnlySpan<char> value, object source, int version, in TextStyle style,
        Rectangle box, float sx, float sy)
    {
        if (value.Length == 0 || style.FontSize <= 0f) return null;
        if (!layouts.TryGetValue(owner, out var layout))
        {
            layout = spare.Count > 0 ? spare.Pop() : new TextLayout();
            layouts.Add(owner, layout);
        }
        int face = FontLibrary.FaceFor(style.FontId);
        if (layout.Version != version || !ReferenceEquals(layout.Source, source) || layout.PreferredFace != face
            || layout.RichText != style.RichText)
            Encode(layout, value, source, version, face, style.RichText);

        if (sx <= 0f || sy <= 0f) return null;
        float localW = box.Width / sx, localH = box.Height / sy;
        if (layout.LaidOutSize != style.FontSize || layout.LaidOutOwnSize != style.OwnSize || layout.LaidOutWidth != localW || layout.LaidOutHeight != localH
            || layout.LaidOutWrap != style.WordWrap || layout.LaidOutShrink != style.AutoShrink
            || layout.LaidOutAlign != style.Align || layout.LaidOutVertical != style.VerticalAlign)
            Place(layout, style, localW, localH);
        return layout;
    }

    /// <summary>Goes up whenever glyphs came in late: a text drawn before may have lacked some.</summary>
    public int GlyphGeneration => fonts.Generation;

    /// <summary>
    /// The widget scale a text's glyphs are made for: its own while it stays the same from frame to frame, so a
    /// text shown smaller or larger is as crisp; 1 while it changes, so a text growing into view does not make
    /// its glyphs again at every step (a text at its own size is still from the start). Decided once a frame, so
    /// the frame's preparing and drawing agree.
    /// </summary>
    private float RasterScale(TextLayout layout, float sx, float sy)
    {
        if (layout.SeenFrame != frame)
        {
            bool same = (sx == layout.SeenScaleX && sy == layout.SeenScaleY) || MathF.Abs(sx - 1f) < 0.002f;
            layout.ScaleStill = same && MathF.Abs(sx - sy) < 0.002f;
            (layout.SeenScaleX, layout.SeenScaleY, layout.SeenFrame) = (sx, sy, frame);
        }
        return layout.ScaleStill ? sy : 1f;
    }

    /// <summary>The outline width in half pixels of the glyph's raster, so an outline is as thick at every raster size.</summary>
    private static int OutlineHalves(float rasterSize, int size, float width) =>
        Math.Clamp((int)MathF.Round(2f * width * size / rasterSize), 1, GlyphAtlas.MaxRadiusHalves);

    /// <summary>Brings in the name glyphs asked for this frame; forgets layouts of destroyed widgets now and then.</summary>
    public void EndFrame()
    {
        fonts.LoadRequestedGlyphs();
        if (seenGeneration != fonts.Generation)
        {
            seenGeneration = fonts.Generation;
            // Set again next frame, now that their characters are there.
            foreach (var waiting in layouts.Values)
                if (waiting.AwaitsGlyphs) waiting.Version = int.MinValue;
        }
        frame++;
        if (++framesSinceSweep < SweepEveryFrames) return;
        framesSinceSweep = 0;
        foreach (var key in layouts.Keys)
            if (key.IsDestroyed) sweep.Add(key);
        for (int i = 0; i < sweep.Count; i++)
        {
            layouts.Remove(sweep[i], out var layout);
            layout!.Reset();
            spare.Push(layout);
        }
        sweep.Clear();
    }

    /// <summary>
    /// Where glyph <paramref name="i"/> lies on its atlas page, grown by <paramref name="radiusHalves"/>, and where
    /// it lands on the canvas. The glyph is drawn from a raster of its laid out size on the surface
    /// (a widget's own scale aside: a text growing into view would make its glyphs again at every step).
    /// </summary>
    private bool GlyphQuad(TextLayout layout, int i, Rectangle box, float sx, float sy, int radiusHalves,
        out GlyphAtlas.Entry entry, out Rectangle dst)
    {
        dst = default;
        entry = default;
        int g = layout.Glyph[i];
        if (g < 0 || layout.CodePoint[i] is ' ' or 0xA0) return false;
        FontFace face = fonts.Face(layout.Face[i]);
        float rasterSize = layout.FinalSize * face.RasterPerEm;
        float rasterScale = RasterScale(layout, sx, sy);
        int size = GlyphAtlas.SizeFor(rasterSize * pixelsPerUnit.Y * rasterScale);
        if (!fonts.Atlas.TryGet(face, layout.Face[i], g, size, radiusHalves, out entry)) return false;
        // Local units per raster pixel.
        float k = rasterSize / size;
        // raylib measures glyphs from the face's ascent line; move that onto the shared baseline.
        float baseline = (BaselineInEm - face.AscentEm) * layout.FinalSize;
        if (layout.ScaleStill && size < GlyphAtlas.LargestRaster)
        {
            // At rest the raster is the surface's own pixels: the pen on a whole pixel and the glyph texel for texel,
            // as a filtered shift by part of a pixel would blur small letters. Outline and fill share the pen.
            float penX = MathF.Round((box.X + layout.X[i] * sx) * pixelsPerUnit.X);
            float penY = MathF.Round((box.Y + (layout.Y[i] + baseline) * sy) * pixelsPerUnit.Y);
            dst = new Rectangle((penX + entry.Left) / pixelsPerUnit.X, (penY + entry.Top) / pixelsPerUnit.Y,
                entry.Source.Width / pixelsPerUnit.X, entry.Source.Height / pixelsPerUnit.Y);
            return true;
        }
        float lx = layout.X[i] + entry.Left * k, ly = layout.Y[i] + baseline + entry.Top * k;
        dst = new Rectangle(box.X + lx * sx, box.Y + ly * sy, entry.Source.Width * k * sx, entry.Source.Height * k * sy);
        return true;
    }

    /// <summary>The glyph's fill, from the atlas page its outline (if any) is on, so a whole text is mostly one texture.</summary>
    private void DrawGlyph(TextLayout layout, int i, Rectangle box, float sx, float sy, Color plain, float alpha)
    {
        if (!GlyphQuad(layout, i, box, sx, sy, 0, out var entry, out var dst)) return;
        Color tint = layout.HasColor[i] ? Paint.Of(layout.Color[i], alpha) : plain;
        var page = fonts.Atlas.Page(entry.Page);
        Raylib.DrawTexturePro(page, entry.Source, dst, Vector2.Zero, 0f, tint);
        ShareAtlasWithShapes(page, GlyphAtlas.WhiteSource);
    }

    /// <summary>The glyph grown by the outline width, drawn once.</summary>
    private void DrawOutline(TextLayout layout, int i, Rectangle box, float sx, float sy, float width, Color outline)
    {
        if (layout.Glyph[i] < 0) return;
        FontFace face = fonts.Face(layout.Face[i]);
        float rasterSize = layout.FinalSize * face.RasterPerEm;
        int size = GlyphAtlas.SizeFor(rasterSize * pixelsPerUnit.Y * RasterScale(layout, sx, sy));
        if (!GlyphQuad(layout, i, box, sx, sy, OutlineHalves(rasterSize, size, width), out var entry, out var around)) return;
        Raylib.DrawTexturePro(fonts.Atlas.Page(entry.Page), entry.Source, around, Vector2.Zero, 0f, outline);
    }

    /// <summary>
    /// Boxes drawn next take their white from the texture a glyph came from last, so labels and the
    /// boxes around them stay in one draw call.
    /// </summary>
    private void ShareAtlasWithShapes(Texture2D texture, Rectangle white)
    {
        // Only the id is compared, which relies on a given texture always coming with the same
        // white rectangle.
        if (texture.Id == shapesTexture) return;
        shapesTexture = texture.Id;
        Raylib.SetShapesTexture(texture, white);
    }

    private void Encode(TextLayout layout, ReadOnlySpan<char> value, object source, int version, int face, bool rich)
    {
        layout.Source = source;
        layout.Version = version;
        layout.PreferredFace = face;
        layout.RichText = rich;
        layout.InvalidatePositions();
        layout.ReadyEpoch = -1;
        layout.AwaitsGlyphs = false;
        layout.EnsureCapacity(value.Length);
        runs.Clear();
        if (rich) RichText.Parse(value, runs);
        else runs.Add(new TextRun(0, value.Length, Rgba.White, false));

        int n = 0;
        for (int r = 0; r < runs.Count; r++)
        {
            var run = runs[r];
            int end = run.Start + run.Length;
            for (int k = run.Start; k < end; k++)
            {
                int cp = value[k];
                if (char.IsHighSurrogate(value[k]) && k + 1 < end && char.IsLowSurrogate(value[k + 1]))
                    cp = char.ConvertToUtf32(value[k], value[++k]);
                if (cp == '\r') continue;
                if (cp == '\t') cp = ' ';
                int glyphFace = face, glyph = -1;
                if (cp != '\n' && !fonts.TryFindGlyph(face, cp, out glyphFace, out glyph))
                {
                    // A name's character comes at the end of the frame; until then it takes no room.
                    if (fonts.RequestGlyph(face, cp)) layout.AwaitsGlyphs = true;
                    else fonts.TryFindGlyph(face, '?', out glyphFace, out glyph);
                }
                layout.CodePoint[n] = cp;
                layout.Face[n] = (byte)glyphFace;
                layout.Glyph[n] = glyph;
                layout.Color[n] = run.Color;
                layout.HasColor[n] = run.HasColor;
                n++;
            }
        }
        layout.Count = n;
    }

    private void Place(TextLayout layout, in TextStyle style, float width, float height)
    {
        layout.ReadyEpoch = -1;
        layout.LaidOutSize = style.FontSize;
        layout.LaidOutOwnSize = style.OwnSize;
        layout.LaidOutWidth = width;
        layout.LaidOutHeight = height;
        layout.LaidOutWrap = style.WordWrap;
        layout.LaidOutShrink = style.AutoShrink;
        layout.LaidOutAlign = style.Align;
        layout.LaidOutVertical = style.VerticalAlign;

        float size = style.FontSize;
        BreakLines(layout, size, width, style.WordWrap);
        // A text raised by larger text gives back what no longer fits, down to its own size (further if it shrinks anyway).
        bool raised = style.OwnSize > 0f && style.FontSize > style.OwnSize;
        if (style.AutoShrink || raised)
        {
            // Never below the smallest readable size: a text too long for its box at that size is the box's
            // fault, and is reported so it gets mended. A text raised by larger text gives back down to where it
            // stood without it: its own size, or the smallest readable one for an auto-shrinking text.
            float own = raised ? style.OwnSize : style.FontSize;
            float floor = style.AutoShrink ? MathF.Min(own, SmallestSize) : own;
            for (int attempt = 0; attempt < 12 && size > floor; attempt++)
            {
                if (Fits(size, width, height)) break;
                float widest = Widest(), tall = lineCount * size * LineSpacing;
                float fit = style.WordWrap ? 0.92f : MathF.Min(width / MathF.Max(widest, 1f), height / MathF.Max(tall, 1f));
                size = MathF.Max(floor, size * Math.Clamp(fit, 0.3f, 0.98f));
                BreakLines(layout, size, width, style.WordWrap);
            }
            if (!Fits(size, width, height) && tooLong.Count < 256 && tooLong.Add(layout.SourceText))
                Platform.Log.Log($"[Text] \"{layout.SourceText}\" does not fit {width:F0} x {height:F0} at {size:F0} px");
        }
        layout.FinalSize = size;
        layout.LastLineWidth = lineCount > 0 ? lineWidth[lineCount - 1] : 0f;

        float lineHeight = size * LineSpacing;
        float block = lineCount * lineHeight;
        float top = style.VerticalAlign switch
        {
            TextVerticalAlign.Top => 0f,
            TextVerticalAlign.Bottom => height - block,
            _ => (height - block) * 0.5f,
        };
        // Each line's em box is centred in its line height.
        float inLine = (lineHeight - size) * 0.5f;
        for (int line = 0; line < lineCount; line++)
        {
            float x = style.Align switch
            {
                TextAlign.Left => 0f,
                TextAlign.Right => width - lineWidth[line],
                _ => (width - lineWidth[line]) * 0.5f,
            };
            float y = top + line * lineHeight + inLine;
            for (int i = lineStart[line]; i < lineEnd[line]; i++)
            {
                layout.X[i] = x;
                layout.Y[i] = y;
                x += Advance(layout, i, size);
            }
        }
    }

    /// <summary>The lines as last broken fit the box; one line may fill it to its em, without the line gap.</summary>
    private bool Fits(float size, float width, float height)
    {
        float tall = lineCount == 1 ? size : lineCount * size * LineSpacing;
        return Widest() <= width + 0.5f && tall <= height + 0.5f;
    }

    private float Widest()
    {
        float widest = 0f;
        for (int i = 0; i < lineCount; i++) widest = MathF.Max(widest, lineWidth[i]);
        return widest;
    }

    /// <summary>
    /// Rebuilds the line arrays for one trial size. The atlas size index must be set first, because
    /// Advance reads it; it is chosen from the preferred face and used for fallback faces too.
    /// </summary>
    private void BreakLines(TextLayout layout, float size, float width, bool wrap)
    {
        layout.SizeIndex = FontLibrary.SizeIndexFor(size * fonts.Face(layout.PreferredFace).RasterPerEm);
        lineCount = 0;
        int start = 0, lastBreak = -1;
        float x = 0f;
        for (int i = 0; i < layout.Count; i++)
        {
            int cp = layout.CodePoint[i];
            if (cp == '\n')
            {
                EndLine(layout, start, i, size);
                start = i + 1;
                x = 0f;
                lastBreak = -1;
                continue;
            }
            if (i > start)
            {
                int previous = layout.CodePoint[i - 1];
                if (LineBreaks.CanBreakBetween(previous, cp)) lastBreak = i;
            }
            float advance = Advance(layout, i, size);
            // A space never starts a new line but hangs past the edge. Requiring i > start leaves
            // at least one glyph on each wrapped line, so a box narrower than a glyph still makes
            // progress.
            if (wrap && i > start && cp != ' ' && x + advance > width)
            {
                // Without a break opportunity the word is split before glyph i. Otherwise the
                // glyphs after the break move down and are measured again: with advances of 10 and
                // width 45, "ab cd" overflows at 'd', and if a break is allowed before 'c', the
                // new line starts with x = 10.
                int at = lastBreak > start ? lastBreak : i;
                EndLine(layout, start, at, size);
                start = at;
                lastBreak = -1;
                x = 0f;
                for (int j = start; j < i; j++) x += Advance(layout, j, size);
            }
            x += advance;
        }
        // Runs even when nothing is left, so there is always at least one line, and a text ending
        // in a newline gets an empty last line of width 0.
        EndLine(layout, start, layout.Count, size);
    }

    private void EndLine(TextLayout layout, int start, int end, float size)
    {
        if (lineCount == lineStart.Length)
        {
            Array.Resize(ref lineStart, lineCount * 2);
            Array.Resize(ref lineEnd, lineCount * 2);
            Array.Resize(ref lineWidth, lineCount * 2);
        }
        // Trailing spaces stay in the range and get positions, but do not count towards the width,
        // so right-aligned and centred lines align by their visible end.
        int visibleEnd = end;
        while (visibleEnd > start && layout.CodePoint[visibleEnd - 1] == ' ') visibleEnd--;
        float w = 0f;
        for (int i = start; i < visibleEnd; i++) w += Advance(layout, i, size);
        lineStart[lineCount] = start;
        lineEnd[lineCount] = end;
        lineWidth[lineCount] = w;
        lineCount++;
    }

    private float Advance(TextLayout layout, int i, float size)
    {
        int g = layout.Glyph[i];
        if (g < 0) return 0f;
        FontFace face = fonts.Face(layout.Face[i]);
        int pixels = FontLibrary.PixelSizes[layout.SizeIndex];
        return face.AdvanceAt(g, pixels) * size * face.RasterPerEm / pixels;
    }
}
