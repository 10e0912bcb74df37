using Raylib_cs;

namespace Zizudaz.Desktop;

/// <summary>
/// Every glyph drawn, made when first drawn at the raster size nearest above the size it is drawn at on
/// screen, plain or grown by an outline radius, packed into shared textures. A text on a small window
/// thus costs small glyphs, a glyph never drawn costs nothing, and an outlined text draws each glyph
/// twice from one texture (outline, fill) instead of eight or sixteen shifted copies. Each page keeps a
/// white corner so the boxes around a label can share its draw call. When the pages are full they are
/// emptied and refilled with what is drawn next.
/// </summary>
internal sealed unsafe class GlyphAtlas : IDisposable
{
    private const int PageSize = 1024, Gutter = 1, White = 3;
    public const int MaxPages = 12;
    /// <summary>Radii are kept in half pixels of the glyph's own raster.</summary>
    public const int MaxRadiusHalves = 64;

    /// <summary>Glyphs are made at whole pixel sizes up to this; larger titles are drawn enlarged from it.</summary>
    public const int LargestRaster = 160;
    private const int SmallestRaster = 6;

    private readonly Dictionary<long, Entry> entries = new(1024);
    private readonly List<Texture2D> pages = new(4);
    private readonly GlyphShelves shelves = new(PageSize, MaxPages, Gutter, White);
    private int page;
    private byte[] coverage = new byte[4096], grown = new byte[4096], pixels = new byte[8192];
    private byte[] fine = new byte[16384], fineCanvas = new byte[16384], fineGrown = new byte[16384];
    // Outlines of glyphs made smaller than this are grown at a multiple of their size.
    private const int FineOutlineSize = 24;
    private int[] rowDistance = new int[4096];

    /// <summary>Where a glyph's picture lies on its page, and its top left corner from the pen on the ascent line in raster pixels.</summary>
    public readonly struct Entry(int page, Rectangle source, float left, float top)
    {
        /// <summary>-1: nothing to draw (a space).</summary>
        public readonly int Page = page;
        public readonly Rectangle Source = source;
        public readonly float Left = left, Top = top;
    }

    public int PageCount => pages.Count;
    /// <summary>Glyph pictures made so far, and the stopwatch ticks spent making them.</summary>
    public int Made { get; private set; }
    public long MakingTicks { get; private set; }
    public int EntryCount => entries.Count;
    /// <summary>Grows each time the glyphs held are let go: what was made before must be made again.</summary>
    public int Epoch { get; private set; }
    /// <summary>How often the pages were emptied because they were full.</summary>
    public int Refills { get; private set; }

    /// <summary>The white pixels at each page's corner, for shapes.</summary>
    public static Rectangle WhiteSource => new(1f, 1f, 1f, 1f);

    /// <summary>
    /// The raster size to make a glyph at that lands <paramref name="pixels"/> screen pixels of line height: the
    /// nearest whole pixel, so glyphs are drawn almost texel for texel.
    /// </summary>
    public static int SizeFor(float pixels) => Math.Clamp((int)MathF.Round(pixels), SmallestRaster, LargestRaster);

    public Texture2D Page(int index) => pages[index];

    /// <summary>
    /// The glyph's picture at <paramref name="pixelSize"/> grown by <paramref name="radiusHalves"/> / 2
    /// raster pixels (0: the plain glyph). False when it cannot be made or is larger than a page: it is not drawn.
    /// </summary>
    public bool TryGet(FontFace face, int faceIndex, int glyph, int pixelSize, int radiusHalves, out Entry entry)
    {
        long key = Key(faceIndex, glyph, pixelSize, radiusHalves);
        if (entries.TryGetValue(key, out entry)) return entry.Page >= 0;
        long start = System.Diagnostics.Stopwatch.GetTimestamp();
        bool made = TryAdd(face, faceIndex, glyph, pixelSize, radiusHalves, out entry);
        MakingTicks += System.Diagnostics.Stopwatch.GetTimestamp() - start;
        Made++;
        return made && entry.Page >= 0;
    }

    private static long Key(int faceIndex, int glyph, int pixelSize, int radiusHalves) =>
        (long)glyph << 24 | (long)faceIndex << 16 | (long)pixelSize << 8 | (long)radiusHalves;

    private bool TryAdd(FontFace face, int faceIndex, int glyph, int pixelSize, int radiusHalves, out Entry entry)
    {
        entry = default;
        if (!face.Rasterise(glyph, pixelSize, ref coverage, out int w, out int h, out int offsetX, out int offsetY))
        {
            // Nothing to draw, and nothing to try again next frame.
            entries[Key(faceIndex, glyph, pixelSize, radiusHalves)] = entry = new Entry(-1, default, 0f, 0f);
            return true;
        }
        // The plain glyph comes with its outline: an outlined text draws both.
        if (radiusHalves > 0 && !entries.ContainsKey(Key(faceIndex, glyph, pixelSize, 0)))
        {
            if (!TryPlace(face, glyph, pixelSize, w, h, offsetX, offsetY, 0, out var plain)) return false;
            entries.Add(Key(faceIndex, glyph, pixelSize, 0), plain);
        }
        if (!TryPlace(face, glyph, pixelSize, w, h, offsetX, offsetY, radiusHalves, out entry)) return false;
        entries.Add(Key(faceIndex, glyph, pixelSize, radiusHalves), entry);
        return true;
    }

    /// <summary>Puts the coverage in hand, grown by the radius, on a page.</summary>
    private bool TryPlace(FontFace face, int glyph, int pixelSize, int w, int h, int offsetX, int offsetY, int radiusHalves,
        out Entry entry)
    {
        entry = default;
        float radius = radiusHalves * 0.5f;
        // One clear pixel around the picture keeps its neighbours out of the filtering.
        int margin = 1 + (int)MathF.Ceiling(radius);
        int cw = w + 2 * margin, ch = h + 2 * margin;
        if (!TryReserve(cw, ch, out int px, out int py)) return false;

        Grow(ref grown, cw * ch);
        if (radiusHalves > 0)
        {
            if (!GrowFinely(face, glyph, pixelSize, offsetX, offsetY, radius, margin, cw, ch))
            {
                Grow(ref rowDistance, cw * ch);
                GlyphDilation.Dilate(coverage.AsSpan(0, w * h), w, h, margin, radius, grown.AsSpan(0, cw * ch), rowDistance.AsSpan(0, cw * ch));
            }
        }
        else
        {
            grown.AsSpan(0, cw * ch).Clear();
            for (int y = 0; y < h; y++) coverage.AsSpan(y * w, w).CopyTo(grown.AsSpan((y + margin) * cw + margin, w));
        }

        // White, with the coverage as alpha.
        Grow(ref pixels, cw * ch * 2);
        for (int i = 0; i < cw * ch; i++)
        {
            pixels[2 * i] = 255;
            pixels[2 * i + 1] = grown[i];
        }
        var area = new Rectangle(px, py, cw, ch);
        fixed (byte* p = pixels) Raylib.UpdateTextureRec(pages[page], area, p);
        entry = new Entry(page, area, offsetX - margin, offsetY - margin);
        return true;
    }

    /// <summary>
    /// A small glyph's outline grown on the glyph made at a few times its size and brought down by averaging: grown
    /// on its own few pixels it comes out thin with a whole pixel of soft edge. Lands on the same pixels as the glyph's
    /// fill (<paramref name="offsetX"/>, <paramref name="offsetY"/>), written into <see cref="grown"/>; false when the
    /// glyph is large enough not to need it (or the finer glyph will not line up): grow it as it is.
    /// </summary>
    private bool GrowFinely(FontFace face, int glyph, int pixelSize, int offsetX, int offsetY, float radius, int margin, int cw, int ch)
    {
        int m = Math.Clamp((int)MathF.Ceiling(FineOutlineSize / (float)pixelSize), 1, 4);
        if (m == 1 || !face.Rasterise(glyph, m * pixelSize, ref fine, out int fw, out int fh, out int fx, out int fy)) return false;
        // Both boxes from the ascent line uncut, so the fine one is placed on the plain one's pixels.
        int top = offsetY - face.RasterAscent(pixelSize), fineTop = fy - face.RasterAscent(m * pixelSize);
        int ox = fx - m * (offsetX - margin), oy = fineTop - m * (top - margin);
        int width = m * cw, height = m * ch;
        if (ox < 0 || oy < 0 || ox + fw > width || oy + fh > height) return false;

        Grow(ref fineCanvas, width * height);
        Grow(ref fineGrown, width * height);
        Grow(ref rowDistance, width * height);
        var canvas = fineCanvas.AsSpan(0, width * height);
        canvas.Clear();
        for (int y = 0; y < fh; y++) fine.AsSpan(y * fw, fw).CopyTo(canvas.Slice((y + oy) * width + ox, fw));
        GlyphDilation.Dilate(canvas, width, height, 0, radius * m, fineGrown.AsSpan(0, width * height), rowDistance.AsSpan(0, width * height));
        int cell = m * m;
        for (int y = 0; y < ch; y++)
            for (int x = 0; x < cw; x++)
            {
                int sum = 0;
                for (int yy = 0; yy < m; yy++)
                {
                    int row = (y * m + yy) * width + x * m;
                    for (int xx = 0; xx < m; xx++) sum += fineGrown[row + xx];
                }
                grown[y * cw + x] = (byte)((sum + cell / 2) / cell);
            }
        return true;
    }

    /// <summary>A place on a page, made when it is a new one; when every page was full, all glyphs held go first.</summary>
    private bool TryReserve(int w, int h, out int x, out int y)
    {
        if (!shelves.TryReserve(w, h, out page, out x, out y, out bool startedOver)) return false;
        if (startedOver)
        {
            // Quads already queued still read the old pictures.
            Rlgl.DrawRenderBatchActive();
            entries.Clear();
            Refills++;
            Epoch++;
        }
        if (page == pages.Count) pages.Add(NewPage());
        return true;
    }

    private static Texture2D NewPage()
    {
        // Grey-alpha, transparent white, made as bytes: raylib's own image conversion goes through floats.
        var data = new byte[PageSize * PageSize * 2];
        for (int i = 0; i < data.Length; i += 2) data[i] = 255;
        for (int y = 0; y < White; y++)
            for (int x = 0; x < White; x++) data[(y * PageSize + x) * 2 + 1] = 255;
        uint id;
        fixed (byte* p = data) id = Rlgl.LoadTexture(p, PageSize, PageSize, PixelFormat.UncompressedGrayAlpha, 1);
        var texture = new Texture2D { Id = id, Width = PageSize, Height = PageSize, Mipmaps = 1, Format = PixelFormat.UncompressedGrayAlpha };
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        return texture;
    }

    private static void Grow<T>(ref T[] buffer, int size)
    {
        if (buffer.Length < size) buffer = new T[Math.Max(size, buffer.Length * 2)];
    }

    /// <summary>Lets every texture go: glyphs are made again, at the sizes drawn from now on.</summary>
    public void Clear()
    {
        Rlgl.DrawRenderBatchActive();
        foreach (var texture in pages) Raylib.UnloadTexture(texture);
        pages.Clear();
        entries.Clear();
        shelves.Reset();
        Epoch++;
        // Shapes took their white from a page; give them raylib's own until a glyph is drawn again.
        var plain = new Texture2D { Id = Rlgl.GetTextureIdDefault(), Width = 1, Height = 1, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
        Raylib.SetShapesTexture(plain, new Rectangle(0f, 0f, 1f, 1f));
    }

    public string Describe() => $"{pages.Count} pages of {PageSize} x {PageSize}, {entries.Count} glyphs held, {Made} made in " +
        $"{System.Diagnostics.Stopwatch.GetElapsedTime(0, MakingTicks).TotalMilliseconds:F1} ms, {Refills} refills";

    public void Dispose() => Clear();
}
