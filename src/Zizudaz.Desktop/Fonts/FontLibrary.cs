namespace Zizudaz.Desktop;

/// <summary>
/// The game's fonts: a face per text font id, and a fallback chain so a character missing from a
/// text's own face is drawn from another face instead of vanishing.
/// </summary>
internal sealed class FontLibrary : IDisposable
{
    /// <summary>Pixel sizes each face is rasterised at; text is drawn from the next size up.</summary>
    public static readonly int[] PixelSizes = { 40, 64, 100 };

    public const string LatinJapaneseFile = "MPlus1-ExtraBold.otf";
    public const string KoreanFile = "NanumSquareRound-ExtraBold.ttf";
    public const string FallbackFile = "NotoSansCJKjp-Bold.otf";

    private const int LatinJapanese = 0, Korean = 1;
    private readonly FontFace[] faces;

    private FontLibrary(FontFace[] faces) => this.faces = faces;

    public int FaceCount => faces.Length;
    public FontFace Face(int index) => faces[index];

    /// <summary>Loads the shipped faces from <paramref name="fontsFolder"/>; needs a GL context.</summary>
    public static FontLibrary Load(string fontsFolder)
    {
        var faces = new FontFace[3];
        faces[LatinJapanese] = FontFace.Load(Path.Combine(fontsFolder, LatinJapaneseFile));
        faces[Korean] = FontFace.Load(Path.Combine(fontsFolder, KoreanFile));
        faces[2] = FontFace.Load(Path.Combine(fontsFolder, FallbackFile));
        return new FontLibrary(faces);
    }

    public static string DefaultFolder => Path.Combine(AppContext.BaseDirectory, "assets", "fonts");

    /// <summary>The face a text with this font id asks for; null and unknown ids get the Latin one.</summary>
    public static int FaceFor(string? fontId) =>
        string.Equals(fontId, "Korean", StringComparison.Ordinal) ? Korean : LatinJapanese;

    /// <summary>Finds a face that has <paramref name="codePoint"/>, the preferred one first.</summary>
    public bool TryFindGlyph(int preferredFace, int codePoint, out int face, out int glyph)
    {
        if (faces[preferredFace].TryGetGlyph(codePoint, out glyph))
        {
            face = preferredFace;
            return true;
        }
        for (face = 0; face < faces.Length; face++)
            if (face != preferredFace && faces[face].TryGetGlyph(codePoint, out glyph)) return true;
        face = preferredFace;
        glyph = -1;
        return false;
    }

    public static int SizeIndexFor(float pixelSize)
    {
        for (int i = 0; i < PixelSizes.Length; i++)
            if (PixelSizes[i] >= pixelSize) return i;
        return PixelSizes.Length - 1;
    }

    /// <summary>"name: glyphs, atlas sizes" per face, for the debug log.</summary>
    public string Describe()
    {
        var parts = new string[faces.Length];
        for (int i = 0; i < faces.Length; i++) parts[i] = faces[i].Describe();
        return string.Join("; ", parts);
    }

    public void Dispose()
    {
        foreach (var face in faces) face.Dispose();
    }
}
