using Raylib_cs;

namespace Zizudaz.Desktop;

/// <summary>
/// Outlined glyphs, grown once per face, size and outline radius when first drawn, and packed with
/// their plain fills into shared textures. An outlined text then draws each glyph twice from one
/// texture (outline, fill) instead of eight or sixteen shifted copies. Each page keeps a white corner
/// so the boxes around a label can share its draw call.
/// </summary>
internal sealed unsafe class OutlineAtlas : IDisposable
{
    private const int PageSize = 1024, Gutter = 1, MaxPages = 8, White = 3;
    /// <summary>Radii are kept in half pixels of the glyph's own raster.</summary>
    public const int MaxRadiusHalves = 64;

    private readonly Dictionary<long, Entry> entries = new(512);
    private readonly List<Texture2D> pages = new(2);
    private int shelfX, shelfY, shelfHeight;
    private byte[] coverage = new byte[4096], grown = new byte[4096], pixels = new byte[16384];
    private int[] rowDistance = new int[4096];

    private readonly struct Entry(int page, Rectangle source)
    {
        public readonly int Page = page;
        public readonly Rectangle Source = source;
    }

    /// <summary>The white pixels at each page's corner, for shapes.</summary>
    public static Rectangle WhiteSource => new(1f, 1f, 1f, 1f);

    /// <summary>
    /// The glyph's picture grown by <paramref name="radiusHalves"/> / 2 raster pixels (0: the plain
    /// glyph), laid out like the font atlas's glyph with its padding, plus the radius rounded up on
    /// every side.
    /// False when the glyph cannot be read or no page has room: draw it the old way.
    /// </summary>
    public bool TryGet(FontFace face, int faceIndex, int sizeIndex, int glyph, int radiusHalves,
        out Texture2D page, out Rectangle source)
    {
        long key = (long)glyph << 24 | (long)faceIndex << 16 | (long)sizeIndex << 8 | (long)radiusHalves;
        if (!entries.TryGetValue(key, out var entry))
        {
            if (!TryAdd(face.AtSizeIndex(sizeIndex), glyph, radiusHalves, out entry))
            {
                page = default;
                source = default;
                return false;
            }
            entries.Add(key, entry);
        }
        page = pages[entry.Page];
        source = entry.Source;
        return true;
    }

    private bool TryAdd(in Font font, int glyph, int radiusHalves, out Entry entry)
    {
        entry = default;
        Image image = font.Glyphs[glyph].Image;
        int w = image.Width, h = image.Height;
        int step = image.Format switch
        {
            PixelFormat.UncompressedGrayscale => 1,
            PixelFormat.UncompressedGrayAlpha => 2,
            _ => 0,
        };
        if (step == 0 || w <= 0 || h <= 0 || image.Data == null) return false;
        float radius = radiusHalves * 0.5f;
        int margin = font.GlyphPadding + (int)MathF.Ceiling(radius);
        int cw = w + 2 * margin, ch = h + 2 * margin;
        if (!TryPlace(cw, ch, out int page, out int px, out int py)) return false;

        // The glyph's alpha sits last in each of its pixels.
        Grow(ref coverage, w * h);
        byte* data = (byte*)image.Data;
        for (int i = 0; i < w * h; i++) coverage[i] = data[i * step + step - 1];
        Grow(ref grown, cw * ch);
        Grow(ref rowDistance, cw * ch);
        GlyphDilation.Dilate(coverage.AsSpan(0, w * h), w, h, margin, radius, grown.AsSpan(0, cw * ch), rowDistance.AsSpan(0, cw * ch));

        Grow(ref pixels, cw * ch * 4);
        for (int i = 0; i < cw * ch; i++)
        {
            pixels[4 * i] = pixels[4 * i + 1] = pixels[4 * i + 2] = 255;
            pixels[4 * i + 3] = grown[i];
        }
        var area = new Rectangle(px, py, cw, ch);
        fixed (byte* p = pixels) Raylib.UpdateTextureRec(pages[page], area, p);
        entry = new Entry(page, area);
        return true;
    }

    /// <summary>Shelf packing on the newest page; a new page when it is full.</summary>
    private bool TryPlace(int w, int h, out int page, out int x, out int y)
    {
        page = pages.Count - 1;
        x = y = 0;
        if (w + Gutter > PageSize || h + Gutter > PageSize) return false;
        if (page >= 0 && shelfX + w + Gutter > PageSize)
        {
            shelfX = 0;
            shelfY += shelfHeight + Gutter;
            shelfHeight = 0;
        }
        if (page < 0 || shelfY + h + Gutter > PageSize)
        {
            if (pages.Count == MaxPages) return false;
            pages.Add(NewPage());
            page = pages.Count - 1;
            // The white corner comes first on a page.
            shelfX = White + Gutter;
            shelfY = 0;
            shelfHeight = White;
        }
        x = shelfX;
        y = shelfY;
        shelfX += w + Gutter;
        shelfHeight = Math.Max(shelfHeight, h);
        return true;
    }

    private static Texture2D NewPage()
    {
        var image = Raylib.GenImageColor(PageSize, PageSize, new Color(255, 255, 255, 0));
        Raylib.ImageDrawRectangle(ref image, 0, 0, White, White, Color.White);
        var texture = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        return texture;
    }

    private static void Grow<T>(ref T[] buffer, int size)
    {
        if (buffer.Length < size) buffer = new T[Math.Max(size, buffer.Length * 2)];
    }

    public void Dispose()
    {
        foreach (var page in pages) Raylib.UnloadTexture(page);
        pages.Clear();
        entries.Clear();
    }
}
