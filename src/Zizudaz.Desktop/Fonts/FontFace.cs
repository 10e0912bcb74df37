using Raylib_cs;

namespace Zizudaz.Desktop;

/// <summary>
/// One font file with exactly the code points its (subset) file maps, or a chosen few of them
/// (<see cref="Grow"/>). Nothing is rasterised up front: texts are laid out from the file's advances,
/// and a glyph's picture is made at the pixel size it is drawn at when first drawn
/// (<see cref="Rasterise"/>, kept by the <see cref="GlyphAtlas"/>).
/// </summary>
internal sealed unsafe class FontFace
{
    private Dictionary<int, int> glyphByCodePoint;
    private int[] codePoints;
    // Advances in font units, by glyph index.
    private ushort[] advances;
    private readonly byte[] data;
    private readonly Dictionary<int, int> fileGlyphIds;
    private readonly ushort[] fileAdvances;
    // The rasteriser sizes glyphs so that ascent minus descent is the pixel size.
    private readonly float lineUnits;
    private readonly int ascentUnits;

    public string Name { get; }
    public int GlyphCount => glyphByCodePoint.Count;

    /// <summary>Raster pixels per em pixel: (ascent - descent) / em.</summary>
    public float RasterPerEm { get; }

    /// <summary>Ascent above the baseline in em.</summary>
    public float AscentEm { get; }

    private FontFace(string name, byte[] data, int[] codePoints)
    {
        Name = name;
        this.data = data;
        fileGlyphIds = CmapReader.ReadGlyphIds(data);
        fileAdvances = CmapReader.ReadAdvances(data);
        var (em, ascent, descent) = CmapReader.ReadVerticalMetrics(data);
        lineUnits = ascent - descent > 0 ? ascent - descent : Math.Max(em, 1);
        ascentUnits = ascent;
        RasterPerEm = em > 0 && ascent - descent > 0 ? (float)(ascent - descent) / em : 1f;
        AscentEm = em > 0 ? (float)ascent / em : 0.8f;
        this.codePoints = [];
        advances = [];
        glyphByCodePoint = new Dictionary<int, int>(codePoints.Length);
        Index(codePoints);
    }

    public static FontFace Load(string path)
    {
        byte[] data = File.ReadAllBytes(path);
        return new FontFace(Path.GetFileNameWithoutExtension(path), data, OrderForLookup(CmapReader.ReadCodePoints(data)));
    }

    /// <summary>The face of a font file's bytes with only <paramref name="codePoints"/>, in that order.</summary>
    public static FontFace FromData(string name, byte[] data, int[] codePoints) => new(name, data, codePoints);

    /// <summary>
    /// Takes in <paramref name="codePoints"/>, which must begin with the code points the face has, in their
    /// order: a glyph index handed out before stays the same glyph.
    /// </summary>
    public void Grow(int[] codePoints)
    {
        if (codePoints.Length < this.codePoints.Length || !codePoints.AsSpan(0, this.codePoints.Length).SequenceEqual(this.codePoints))
            throw new ArgumentException("a face grows only by appending code points", nameof(codePoints));
        Index(codePoints);
    }

    private void Index(int[] points)
    {
        int from = codePoints.Length;
        codePoints = points;
        Array.Resize(ref advances, points.Length);
        for (int i = from; i < points.Length; i++)
        {
            int cp = points[i];
            advances[i] = fileGlyphIds.TryGetValue(cp, out int id) && id < fileAdvances.Length ? fileAdvances[id] : (ushort)0;
            // A code point the smallest size cannot advance over cannot be drawn: leave it to the fallback faces.
            // A no-break space is drawn as a space; the soft hyphen is invisible by design.
            if (AdvanceAt(i, FontLibrary.PixelSizes[0]) > 0 || cp == ' ') glyphByCodePoint.TryAdd(cp, i);
            else if (cp == 0xA0 && glyphByCodePoint.TryGetValue(' ', out int space)) glyphByCodePoint.TryAdd(0xA0, space);
            else if (cp != 0xAD) Zizudaz.Engine.Platform.Log.LogError($"[Fonts] {Name} cannot draw U+{cp:X4}");
        }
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

    public int CodePointOf(int glyphIndex) => codePoints[glyphIndex];

    /// <summary>
    /// The glyph's advance in whole pixels at <paramref name="pixelSize"/>, cut as the rasteriser cuts it, so a
    /// text is laid out exactly as one drawn from a font atlas of that size.
    /// </summary>
    public int AdvanceAt(int glyphIndex, int pixelSize) => (int)(advances[glyphIndex] * ((float)pixelSize / lineUnits));

    /// <summary>
    /// The whole pixels the rasteriser puts a glyph's top below the ascent line at <paramref name="pixelSize"/>, on top of
    /// its own box: <see cref="Rasterise"/>'s offsetY less this is where the box starts from the ascent, uncut.
    /// </summary>
    public int RasterAscent(int pixelSize) => (int)(ascentUnits * ((float)pixelSize / lineUnits));

    /// <summary>
    /// The glyph's coverage at <paramref name="pixelSize"/> into <paramref name="coverage"/> (grown as needed; one
    /// byte a pixel, rows of <paramref name="width"/>), and where its top left corner lies from the pen on the
    /// ascent line. False when it has no picture (a space).
    /// </summary>
    public bool Rasterise(int glyphIndex, int pixelSize, ref byte[] coverage, out int width, out int height,
        out int offsetX, out int offsetY)
    {
        width = height = offsetX = offsetY = 0;
        int cp = codePoints[glyphIndex];
        GlyphInfo* glyph;
        fixed (byte* file = data)
            glyph = Raylib.LoadFontData(file, data.Length, pixelSize, &cp, 1, FontType.Default);
        if (glyph == null) return false;
        try
        {
            Image image = glyph->Image;
            if (image.Data == null || image.Width <= 0 || image.Height <= 0 || image.Format != PixelFormat.UncompressedGrayscale)
                return false;
            width = image.Width;
            height = image.Height;
            offsetX = glyph->OffsetX;
            offsetY = glyph->OffsetY;
            if (coverage.Length < width * height) coverage = new byte[Math.Max(width * height, coverage.Length * 2)];
            new ReadOnlySpan<byte>(image.Data, width * height).CopyTo(coverage);
            return true;
        }
        finally
        {
            Raylib.UnloadFontData(glyph, 1);
        }
    }

    public string Describe() => $"{Name} {GlyphCount} glyphs";
}
