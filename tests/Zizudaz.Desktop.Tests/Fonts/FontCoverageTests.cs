/*
 * Compares the characters in the game's source with those the shipped fonts hold. The tests find
 * the repository from their output folder, read each font's code points through CmapReader and
 * collect the texts under src with StringLiterals. That scanner is tested here too, because a
 * literal it misses could hide a missing character.
 */
using System.Text;

namespace Zizudaz.Desktop.Tests;

public class FontCoverageTests
{
    /// <summary>
    /// Must stay above FontsFolder: static fields are set in textual order, and the path below is
    /// built from this one.
    /// </summary>
    private static readonly string Root = FindRoot();
    private static readonly string FontsFolder = Path.Combine(Root, "assets", "fonts");

    /// <summary>
    /// Climbs from the output folder until a folder holds Zizudaz.slnx, and throws once there is no
    /// parent left.
    /// </summary>
    private static string FindRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Zizudaz.slnx"))) return dir.FullName;
        throw new InvalidOperationException("repository root not found");
    }

    private static HashSet<int> CodePointsOf(string file) =>
        CmapReader.ReadCodePoints(File.ReadAllBytes(Path.Combine(FontsFolder, file)));

    [Fact]
    public void EveryCharacterOfTheGamesTexts_IsInAShippedFont()
    {
        // One set for all three fonts: a character passes if any of them has it.
        var covered = new HashSet<int>();
        foreach (var file in new[] { FontLibrary.LatinJapaneseFile, FontLibrary.KoreanFile, FontLibrary.FallbackFile })
            covered.UnionWith(CodePointsOf(file));

        var missing = new SortedDictionary<int, string>();
        foreach (var path in Directory.EnumerateFiles(Path.Combine(Root, "src"), "*.cs", SearchOption.AllDirectories))
        {
            // Build output under obj holds generated sources, which are not the game's own texts.
            if (path.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}")) continue;
            // Runes keep a surrogate pair together as one character. Control characters and white
            // space need no glyph, and TryAdd keeps the first file a character was seen in.
            foreach (var literal in StringLiterals.In(File.ReadAllText(path)))
                foreach (var rune in literal.EnumerateRunes())
                    if (rune.Value >= 0x20 && !Rune.IsWhiteSpace(rune) && !covered.Contains(rune.Value))
                        missing.TryAdd(rune.Value, Path.GetRelativePath(Root, path));
        }

        Assert.True(missing.Count == 0,
            "Characters missing from assets/fonts (run tools/fonts/subset.py): " +
            string.Join(", ", missing.Take(20).Select(m => $"U+{m.Key:X4} '{char.ConvertFromUtf32(m.Key)}' in {m.Value}")));
    }

    [Fact]
    public void ShippedFonts_CoverAsciiAndLatin1_AndEachHasItsLicence()
    {
        var latin = CodePointsOf(FontLibrary.LatinJapaneseFile);
        var korean = CodePointsOf(FontLibrary.KoreanFile);
        // 0x21 to 0x7E are the printable ASCII characters without the space.
        for (int c = 0x21; c < 0x7F; c++)
        {
            Assert.Contains(c, latin);
            Assert.Contains(c, korean);
        }
        Assert.Contains('é', latin);
        Assert.Contains('ü', latin);
        // The licence takes the font's name with the extension replaced: Name.otf needs
        // Name.LICENSE.txt.
        foreach (var font in Directory.EnumerateFiles(FontsFolder).Where(f => f.EndsWith(".otf") || f.EndsWith(".ttf")))
            Assert.True(File.Exists(Path.ChangeExtension(font, ".LICENSE.txt")), $"no licence beside {font}");
    }

    [Fact]
    public void HangulComesFromTheKoreanFace_AndTheSubsetStaysSmall()
    {
        var latin = CodePointsOf(FontLibrary.LatinJapaneseFile);
        var korean = CodePointsOf(FontLibrary.KoreanFile);
        // 0xAC00 to 0xD7A3 is the Unicode block of Hangul syllables.
        Assert.DoesNotContain(latin, c => c is >= 0xAC00 and <= 0xD7A3);
        Assert.Contains(korean, c => c is >= 0xAC00 and <= 0xD7A3);
        // Only characters the game uses are kept: a small fraction of either face.
        Assert.InRange(latin.Count, 95, 3000);
        Assert.InRange(korean.Count, 95, 3000);
    }

    [Theory]
    [InlineData("var a = \"plain\";", "plain")]
    [InlineData("var a = @\"C:\\dir \"\"q\"\"\";", "C:\\dir \"q\"")]
    [InlineData("var a = $\"{x} coins\\n\";", "{x} coins\n")]
    [InlineData("var a = \"\\u00e9\";", "é")]
    [InlineData("var c = 'x'; // \"not this\"", "x")]
    [InlineData("/* \"nor this\" */ var a = \"\"\"raw \"q\" \"\"\";", "raw \"q\" ")]
    public void StringLiterals_ReadsEachKindOfLiteral(string source, string expected)
    {
        // The whole list is compared, so a quoted text picked up from a comment would fail as an
        // extra entry.
        Assert.Equal(new[] { expected }, StringLiterals.In(source).ToArray());
    }
}
