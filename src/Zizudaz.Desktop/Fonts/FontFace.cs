using Raylib_cs;

namespace Zizudaz.Desktop;

/// <summary>
/// One font file loaded at each of <see cref="FontLibrary.PixelSizes"/>, with exactly the code
/// points its (subset) file maps. Every size holds the same glyphs in the same order, so a glyph
/// index found once serves all sizes.
/// </summary>
internal sealed unsafe class FontFace : IDisposable
{
    private readonly Dictionary<int, int> glyphByCodePoint;
    private readonly Font[] sizes;

    public string Name { get; }
    public int GlyphCount => glyphByCodePoint.Count;

    /// <summary>Raster pixels per em pixel: (ascent - descent) / em.</summary>
    public float RasterPerEm { get; }

    /// <summary>Ascent above the baseline in em.</summary>
    public float AscentEm { get; }

    private FontFace(string name, Font[] sizes, Dictionary<int, int> glyphs, float rasterPerEm, float ascentEm)
    {
        Name = name;
        this.sizes = sizes;
        glyphByCodePoint = glyphs;
        RasterPerEm = rasterPerEm;
        AscentEm = ascentEm;
    }

    public static FontFace Load(string path)
    {
        byte[] data = File.ReadAllBytes(path);
        int[] codePoints = OrderForLookup(CmapReader.ReadCodePoints(data));
        string fileType = Path.GetExtension(path).ToLowerInvariant();
        var fonts = new Font[FontLibrary.PixelSizes.Length];
        for (int s = 0; s < fonts.Length; s++)
        {
            fonts[s] = Raylib.LoadFontFromMemory(fileType, data, FontLibrary.PixelSizes[s], codePoints, codePoints.Length);
            Raylib.SetTextureFilter(fonts[s].Texture, TextureFilter.Bilinear);
        }
        // A code point the rasteriser could not draw has no advance: leave it to the fallback faces.
        // A no-break space is drawn as a space; the soft hyphen is invisible by design.
        var glyphs = new Dictionary<int, int>(codePoints.Length);
        Font probe = fonts[0];
        for (int i = 0; i < probe.GlyphCount; i++)
        {
            GlyphInfo glyph = probe.Glyphs[i];
            if (glyph.AdvanceX > 0 || glyph.Value == ' ') glyphs.TryAdd(glyph.Value, i);
            else if (glyph.Value == 0xA0 && glyphs.TryGetValue(' ', out int space)) glyphs.TryAdd(0xA0, space);
            else if (glyph.Value != 0xAD)
                Zizudaz.Engine.Platform.Log.LogError($"[Fonts] {Path.GetFileName(path)} cannot draw U+{glyph.Value:X4}");
        }
        var (em, ascent, descent) = CmapReader.ReadVerticalMetrics(data);
        float rasterPerEm = em > 0 && ascent - descent > 0 ? (float)(ascent - descent) / em : 1f;
        float ascentEm = em > 0 ? (float)ascent / em : 0.8f;
        return new FontFace(Path.GetFileNameWithoutExtension(path), fonts, glyphs, rasterPerEm, ascentEm);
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
