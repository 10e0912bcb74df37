/*
 * Compares FontFace with raylib's own rasteriser and checks the glyph pictures it makes. A face is
 * loaded from a shipped font file, a code point is turned into a glyph index by TryGetGlyph, and
 * that index is then used for advances and for Rasterise. The tests hold the advances to raylib's
 * at each layout size, compare one glyph's pictures across sizes, and make sure that indexes
 * survive when a face grows.
 */
using Raylib_cs;

namespace Zizudaz.Desktop.Tests;

/// <summary>
/// Texts are laid out from the font files' own advances and their glyphs made when drawn: the advances must be the
/// rasteriser's, or every text would take other room than the atlas-drawn texts the boxes were fitted to.
/// </summary>
public unsafe class FontFaceTests
{
    private static readonly string FontsFolder = Path.Combine(AppContext.BaseDirectory, "assets", "fonts");

    [Theory]
    [InlineData(FontLibrary.LatinJapaneseFile, "0479 AWaiéü¥ア広告ー！")]
    [InlineData(FontLibrary.KoreanFile, "0479 AWai한국어")]
    [InlineData(FontLibrary.FallbackFile, "")]
    [InlineData("DejaVuSans-Bold-Names.ttf", "")]
    public void Advances_AreTheRasterisersAtEveryLayoutSize(string file, string sample)
    {
        var face = FontFace.Load(Path.Combine(FontsFolder, file));
        byte[] data = File.ReadAllBytes(Path.Combine(FontsFolder, file));
        // The fallback faces are characters the others lack: take the first few.
        var points = sample.Length > 0 ? sample.EnumerateRunes().Select(r => r.Value).ToArray()
            : CmapReader.ReadCodePoints(data).Take(40).ToArray();
        foreach (int size in FontLibrary.PixelSizes)
        {
            GlyphInfo* glyphs;
            // The arrays are pinned only while the native call reads them. The glyphs it returns
            // lie in native memory, one for each code point in the same order, and so can be used
            // after the pin ends.
            fixed (byte* file0 = data)
            fixed (int* codePoints = points)
                glyphs = Raylib.LoadFontData(file0, data.Length, size, codePoints, points.Length, FontType.Default);
            try
            {
                for (int i = 0; i < points.Length; i++)
                {
                    Assert.True(face.TryGetGlyph(points[i], out int glyph), $"{file} lacks U+{points[i]:X4}");
                    Assert.True(glyphs[i].AdvanceX == face.AdvanceAt(glyph, size),
                        $"{file} U+{points[i]:X4} at {size} px: rasteriser {glyphs[i].AdvanceX}, layout {face.AdvanceAt(glyph, size)}");
                }
            }
            finally
            {
                // The garbage collector knows nothing of this memory, so it is freed here even
                // when an assertion above throws.
                Raylib.UnloadFontData(glyphs, points.Length);
            }
        }
    }

    [Fact]
    public void AGlyph_IsMadeAtTheSizeAskedFor_StandingOnTheLine()
    {
        var face = FontFace.Load(Path.Combine(FontsFolder, FontLibrary.LatinJapaneseFile));
        Assert.True(face.TryGetGlyph('H', out int glyph));
        // Starts far too small on purpose: Rasterise takes it by reference and puts a larger one
        // in its place when needed. It may then be larger than the glyph, so only the first w40 *
        // h40 bytes are looked at.
        var coverage = new byte[1];
        Assert.True(face.Rasterise(glyph, 40, ref coverage, out int w40, out int h40, out _, out int top40));
        Assert.Contains(coverage.Take(w40 * h40), c => c == 255);
        Assert.True(face.Rasterise(glyph, 20, ref coverage, out int w20, out int h20, out _, out int top20));
        // Each size is rounded to whole pixels, and doubling the small one doubles its rounding
        // too, hence the 2 px of room.
        Assert.InRange(h20 * 2, h40 - 2, h40 + 2);
        Assert.InRange(w20 * 2, w40 - 2, w40 + 2);
        // Measured from the ascent line: a capital starts a little below it and ends above the line's foot.
        Assert.InRange(top40, 1, 40 - h40);
        Assert.InRange(top20, 0, 20 - h20);
    }

    [Theory]
    [InlineData(FontLibrary.LatinJapaneseFile, "Sgjy!広ぱ", 14, 3)]
    [InlineData(FontLibrary.LatinJapaneseFile, "Sgjy!広ぱ", 20, 2)]
    [InlineData(FontLibrary.KoreanFile, "Sg한글", 13, 4)]
    public void AGlyphMadeLarger_LiesWithinThePixelsOfTheSmallOne(string file, string sample, int size, int times)
    {
        // Small glyphs' outlines are grown on the glyph made larger and averaged down onto the small one's pixels.
        var face = FontFace.Load(Path.Combine(FontsFolder, file));
        var coverage = new byte[1];
        foreach (var rune in sample.EnumerateRunes())
        {
            Assert.True(face.TryGetGlyph(rune.Value, out int glyph));
            Assert.True(face.Rasterise(glyph, size, ref coverage, out int w, out int h, out int x, out int y));
            Assert.True(face.Rasterise(glyph, size * times, ref coverage, out int fw, out int fh, out int fx, out int fy));
            // Taking the ascent away measures both tops from the baseline. The two ascents are
            // whole pixels, so the larger need not be exactly times the smaller, and tops counted
            // from the ascent line could not be compared.
            int top = y - face.RasterAscent(size), fineTop = fy - face.RasterAscent(size * times);
            // With times 3, a small glyph at x 1 and 6 wide covers fine pixels 3 to 21; the large
            // one must not reach outside them, or its edge would be lost when averaged down.
            Assert.True(fx >= times * x && fx + fw <= times * (x + w), $"{rune} across: {fx}..{fx + fw} in {times * x}..{times * (x + w)}");
            Assert.True(fineTop >= times * top && fineTop + fh <= times * (top + h),
                $"{rune} down: {fineTop}..{fineTop + fh} in {times * top}..{times * (top + h)}");
        }
    }

    [Fact]
    public void Grow_KeepsEveryGlyphIndex_AndTakesOnlyAppendedCodePoints()
    {
        byte[] data = File.ReadAllBytes(Path.Combine(FontsFolder, "DejaVuSans-Bold-Names.ttf"));
        int[] has = CmapReader.ReadCodePoints(data).Where(c => c > 0x100).Take(3).ToArray();
        // The face starts with the first two of three code points, leaving the third to be added
        // by Grow.
        var face = FontFace.FromData("names", data, has[..2]);
        Assert.True(face.TryGetGlyph(has[1], out int before));
        Assert.False(face.TryGetGlyph(has[2], out _));

        face.Grow(has);
        Assert.True(face.TryGetGlyph(has[1], out int after));
        Assert.Equal(before, after);
        Assert.True(face.TryGetGlyph(has[2], out int added));
        Assert.Equal(has[2], face.CodePointOf(added));

        // The first two are swapped, so the list no longer begins with what the face has. Taking
        // it would change the meaning of indexes already handed out.
        Assert.Throws<ArgumentException>(() => face.Grow([has[1], has[0], has[2]]));
    }
}
