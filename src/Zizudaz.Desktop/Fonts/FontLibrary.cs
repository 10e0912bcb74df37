namespace Zizudaz.Desktop;

/// <summary>
/// The game's fonts: a face per text font id, and a fallback chain so a character missing from a
/// text's own face is drawn from another face instead of vanishing; characters none of them has
/// (a player's name) come from the name faces when first asked for (<see cref="NameGlyphs"/>).
/// </summary>
internal sealed class FontLibrary : IDisposable
{
    /// <summary>
    /// Pixel sizes texts are laid out at (advances cut to whole pixels of the next size up), whatever size their
    /// glyphs are drawn at: a text takes the same room in every window.
    /// </summary>
    public static readonly int[] PixelSizes = { 40, 64, 100 };

    public const string LatinJapaneseFile = "MPlus1-ExtraBold.otf";
    public const string KoreanFile = "NanumSquareRound-ExtraBold.ttf";
    public const string FallbackFile = "NotoSansCJKjp-Bold.otf";

    /// <summary>The name faces: the two text faces' own first, then the common kanji and the letters they lack.</summary>
    public static readonly string[] NameFiles =
    {
        "MPlus1-ExtraBold-Names.otf", "NanumSquareRound-ExtraBold-Names.ttf", "NotoSansCJKjp-Bold-Names.otf",
        "DejaVuSans-Bold-Names.ttf",
    };

    private const int LatinJapanese = 0, Korean = 1;
    // A text keeps its glyphs' faces in bytes.
    private const int MaxFaces = 256;
    private readonly List<FontFace> faces;
    private readonly NameGlyphs names;
    // The pixels per canvas unit the glyphs in the atlas were made for.
    private float atlasScale;

    private FontLibrary(List<FontFace> faces, NameGlyphs names)
    {
        this.faces = faces;
        this.names = names;
    }

    /// <summary>Every glyph drawn, shared by all text painters.</summary>
    public GlyphAtlas Atlas { get; } = new();

    public int FaceCount => faces.Count;
    public FontFace Face(int index) => faces[index];

    /// <summary>Grows each time name glyphs arrive: texts waiting for them are set again.</summary>
    public int Generation { get; private set; }

    /// <summary>Loads the shipped faces from <paramref name="fontsFolder"/>; their glyphs are made when first drawn, which needs a GL context.</summary>
    public static FontLibrary Load(string fontsFolder)
    {
        var faces = new List<FontFace>(8)
        {
            FontFace.Load(Path.Combine(fontsFolder, LatinJapaneseFile)),
            FontFace.Load(Path.Combine(fontsFolder, KoreanFile)),
            FontFace.Load(Path.Combine(fontsFolder, FallbackFile)),
        };
        return new FontLibrary(faces, new NameGlyphs(NameFiles.Select(f => Path.Combine(fontsFolder, f))));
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
        for (face = 0; face < faces.Count; face++)
            if (face != preferredFace && faces[face].TryGetGlyph(codePoint, out glyph)) return true;
        face = preferredFace;
        glyph = -1;
        return false;
    }

    /// <summary>
    /// Asks the name faces for a character no loaded face has; true when it will be there after
    /// <see cref="LoadRequestedGlyphs"/>, at the end of this frame.
    /// </summary>
    public bool RequestGlyph(int preferredFace, int codePoint) =>
        names.Request(codePoint, preferredFace == Korean ? Korean : LatinJapanese);

    /// <summary>Takes in the characters asked for this frame, if any.</summary>
    public void LoadRequestedGlyphs()
    {
        if (!names.HasPending) return;
        long start = System.Diagnostics.Stopwatch.GetTimestamp();
        int before = faces.Count;
        names.LoadPending(face =>
        {
            if (faces.Count == MaxFaces) return false;
            faces.Add(face);
            return true;
        });
        Generation++;
        Zizudaz.Engine.Platform.Log.Log($"[Fonts] name glyphs loaded in " +
            $"{System.Diagnostics.Stopwatch.GetElapsedTime(start).TotalMilliseconds:F1} ms; {faces.Count - before} new chunk faces, {faces.Count} faces");
    }

    /// <summary>
    /// Called each frame with the pixels per canvas unit it is drawn at: after a resize that grows or shrinks the
    /// canvas by more than a quarter the glyphs made for the old size are let go, and made again as drawn.
    /// </summary>
    public void UseScale(float pixelsPerUnit)
    {
        if (atlasScale > 0f && pixelsPerUnit < atlasScale * 1.25f && pixelsPerUnit > atlasScale * 0.8f) return;
        if (atlasScale > 0f) Atlas.Clear();
        atlasScale = pixelsPerUnit;
    }

    public static int SizeIndexFor(float pixelSize)
    {
        for (int i = 0; i < PixelSizes.Length; i++)
            if (PixelSizes[i] >= pixelSize) return i;
        return PixelSizes.Length - 1;
    }

    /// <summary>"name: glyphs" per face, for the debug log.</summary>
    public string Describe()
    {
        var parts = new string[faces.Count];
        for (int i = 0; i < faces.Count; i++) parts[i] = faces[i].Describe();
        return string.Join("; ", parts);
    }

    public void Dispose() => Atlas.Dispose();
}
