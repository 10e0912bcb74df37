using Raylib_cs;

namespace Zizudaz.Desktop;

/// <summary>
/// One font file loaded at each of <see cref="FontLibrary.PixelSizes"/>, with exactly the code
/// points its (subset) file maps, or a chosen few of them (<see cref="Grow"/>). Every size holds the
/// same glyphs in the same order, so a glyph index found once serves all sizes.
/// </summary>
internal sealed unsafe class FontFace : IDisposable
{
    private Dictionary<int, int> glyphByCodePoint;
    private Font[] sizes;
    private readonly byte[] data;
    private readonly string fileType;

    public string Name { get; }
    public int GlyphCount => glyphByCodePoint.Count;

    /// <summary>Raster pixels per em pixel: (ascent - descent) / em.</summary>
    public float RasterPerEm { get; }

    /// <summary>Ascent above the baseline in em.</summary>
    public float AscentEm { get; }

    private FontFace(string name, byte[] data, string fileType, Font[] sizes, Dictionary<int, int> glyphs, float rasterPerEm,
        float ascentEm)
    {
        Name = name;
        this.data = data;
        this.fileType = fileType;
        this.sizes = sizes;
        glyphByCodePoint = glyphs;
        RasterPerEm = rasterPerEm;
        AscentEm = ascentEm;
    }

    public static FontFace Load(string path)
    {
        byte[] data = File.ReadAllBytes(path);
        return FromData(Path.GetFileNameWithoutExtension(path), data, Path.GetExtension(path).ToLowerInvariant(),
            OrderForLookup(CmapReader.ReadCodePoints(data)));
    }

    /// <summary>The face of a font file's bytes with only <paramref name="codePoints"/>, in that order.</summary>
    public static FontFace FromData(string name, byte[] data, string fileType, int[] codePoints, bool packSafely = false)
    {
        var fonts = Rasterise(data, fileType, codePoints, packSafely);
        var (em, ascent, descent) = CmapReader.ReadVerticalMetrics(data);
        float rasterPerEm = em > 0 && ascent - descent > 0 ? (float)(ascent - descent) / em : 1f;
        float ascentEm = em > 0 ? (float)ascent / em : 0.8f;
        return new FontFace(name, data, fileType, fonts, IndexGlyphs(name, fonts[0], codePoints.Length), rasterPerEm, ascentEm);
    }

    /// <summary>
    /// Loads the face again with <paramref name="codePoints"/>, which must begin with the code points it has, in
    /// their order: a glyph index handed out before stays the same glyph. Draws still queued with the old
    /// atlases are sent first.
    /// </summary>
    public void Grow(int[] codePoints)
    {
        var fonts = Rasterise(data, fileType, codePoints, packSafely: true);
        var glyphs = IndexGlyphs(Name, fonts[0], codePoints.Length);
        Rlgl.DrawRenderBatchActive();
        for (int s = 0; s < sizes.Length; s++) Raylib.UnloadFont(sizes[s]);
        sizes = fonts;
        glyphByCodePoint = glyphs;
    }

    private static Font[] Rasterise(byte[] data, string fileType, int[] codePoints, bool packSafely)
    {
        var fonts = new Font[FontLibrary.PixelSizes.Length];
        for (int s = 0; s < fonts.Length; s++)
        {
            fonts[s] = packSafely
                ? LoadPackedSafely(data, FontLibrary.PixelSizes[s], codePoints)
                : Raylib.LoadFontFromMemory(fileType, data, FontLibrary.PixelSizes[s], codePoints, codePoints.Length);
            Raylib.SetTextureFilter(fonts[s].Texture, TextureFilter.Bilinear);
        }
        return fonts;
    }

    /// <summary>
    /// LoadFontFromMemory, but packed by rectangles: its row packer sizes a small atlas by the em and writes
    /// past its end when a glyph is taller (accents over capitals), which a face of a few glyphs meets.
    /// </summary>
    private static Font LoadPackedSafely(byte[] data, int pixels, int[] codePoints)
    {
        const int Padding = 4, RectanglePacking = 1;
        var font = new Font { BaseSize = pixels, GlyphCount = codePoints.Length, GlyphPadding = Padding };
        fixed (byte* file = data)
        fixed (int* points = codePoints)
            font.Glyphs = Raylib.LoadFontData(file, data.Length, pixels, points, codePoints.Length, FontType.Default);
        Rectangle* recs;
        Image atlas = Raylib.GenImageFontAtlas(font.Glyphs, &recs, codePoints.Length, pixels, Padding, RectanglePacking);
        font.Recs = recs;
        font.Texture = Raylib.LoadTextureFromImage(atlas);
        // As raylib does: each glyph's picture becomes its piece of the atlas, with alpha.
        for (int i = 0; i < codePoints.Length; i++)
        {
            Raylib.UnloadImage(font.Glyphs[i].Image);
            font.Glyphs[i].Image = Raylib.ImageFromImage(atlas, recs[i]);
        }
        Raylib.UnloadImage(atlas);
        return font;
    }

    private static Dictionary<int, int> IndexGlyphs(string name, Font probe, int capacity)
    {
        // A code point the rasteriser could not draw has no advance: leave it to the fallback faces.
        // A no-break space is drawn as a space; the soft hyphen is invisible by design.
        var glyphs = new Dictionary<int, int>(capacity);
        for (int i = 0; i < probe.GlyphCount; i++)
        {
            GlyphInfo glyph = probe.Glyphs[i];
            if (glyph.AdvanceX > 0 || glyph.Value == ' ') glyphs.TryAdd(glyph.Value, i);
            else if (glyph.Value == 0xA0 && glyphs.TryGetValue(' ', out int space)) glyphs.TryAdd(0xA0, space);
            else if (glyph.Value != 0xAD)
                Zizudaz.Engine.Platform.Log.LogError($"[Fonts] {name} cannot draw U+{glyph.Value:X4}");
        }
        return glyphs;
    }

    /// <summary>Digits and Latin first: they are most of what the game draws.</summary>
    internal static int[] OrderForLookup(HashSet<int> codePoints)
    {
        var ordered = new List<int>(codePoints.Count);
        for (int c = '0'; c <= '9'; c++) if (codePoints.Contains(c)) ordered.Add(c);
        for (int c = 0x20; c < 0x100; c++) if (!(c >= '0' && c <= '9') && codePoints.Contains(c)) ordered.Add(c);
        var rest = new List<int>();
        foreach (int c in codePoints) if (c >= 0x100) rest.Add(c);
        rest.Sort();
        ordered.AddRange(rest);
        return ordered.ToArray();
    }

    public bool TryGetGlyph(int codePoint, out int glyphIndex) => glyphByCodePoint.TryGetValue(codePoint, out glyphIndex);

    public ref readonly Font AtSizeIndex(int index) => ref sizes[index];

    public string Describe()
    {
        var atlases = new string[sizes.Length];
        for (int s = 0; s < sizes.Length; s++) atlases[s] = $"{sizes[s].BaseSize}px {sizes[s].Texture.Width}x{sizes[s].Texture.Height}";
        return $"{Name} {GlyphCount} glyphs ({string.Join(", ", atlases)})";
    }

    public void Dispose()
    {
        for (int s = 0; s < sizes.Length; s++) Raylib.UnloadFont(sizes[s]);
    }
}
