/*
 * Checks that the shipped fonts together can draw players' names. The code points of all the font
 * files are gathered into one set, against which sample names and whole ranges of scripts are
 * held. A last test asks NameGlyphs for single characters and follows what it answers and whether
 * anything is pending.
 */
using System.Text;
using Zizudaz.Testing;

namespace Zizudaz.Desktop.Tests;

/// <summary>Players' names draw in every script: the shipped faces have each character, asked for when first needed.</summary>
public class NameGlyphsTests
{
    private static readonly string FontsFolder = Path.Combine(AppContext.BaseDirectory, "assets", "fonts");

    /// <summary>
    /// Static initialisers run from top to bottom, so this must stay below FontsFolder, which the
    /// method reads; above it, the folder would still be null. Being static, the set is built once
    /// for all cases.
    /// </summary>
    private static readonly HashSet<int> Covered = CoveredByShippedFaces();

    private static HashSet<int> CoveredByShippedFaces()
    {
        var covered = new HashSet<int>();
        var files = new[] { FontLibrary.LatinJapaneseFile, FontLibrary.KoreanFile, FontLibrary.FallbackFile }.Concat(FontLibrary.NameFiles);
        foreach (var file in files) covered.UnionWith(CmapReader.ReadCodePoints(File.ReadAllBytes(Path.Combine(FontsFolder, file))));
        return covered;
    }

    [Theory]
    [MemberData(nameof(PlayerNames.ByScript), MemberType = typeof(PlayerNames))]
    public void EveryCharacterOfAName_HasAGlyph(string script, string name)
    {
        // Goes by runes, not chars, so a character outside the basic plane counts as one code
        // point and not as two surrogates. White space needs no glyph.
        var missing = name.EnumerateRunes().Where(r => !Rune.IsWhiteSpace(r) && !Covered.Contains(r.Value))
            .Select(r => $"U+{r.Value:X4}").ToList();
        Assert.True(missing.Count == 0, $"{script} \"{name}\" lacks {string.Join(", ", missing)}");
    }

    [Theory]
    [InlineData("Hangul syllables", 0xAC00, 0xD7A3)]
    [InlineData("hiragana", 0x3041, 0x3096)]
    [InlineData("katakana", 0x30A1, 0x30FA)]
    [InlineData("Cyrillic", 0x0410, 0x044F)]
    [InlineData("Greek", 0x0391, 0x03C9)]
    [InlineData("Latin Extended-A", 0x0100, 0x017F)]
    public void AWholeScript_HasItsGlyphs(string script, int first, int last)
    {
        // Greek leaves a hole at U+03A2, where no capital letter was ever encoded.
        var missing = Enumerable.Range(first, last - first + 1).Where(c => c != 0x03A2 && !Covered.Contains(c)).ToList();
        Assert.True(missing.Count == 0, $"{script}: {missing.Count} missing, first U+{missing.FirstOrDefault():X4}");
    }

    [Fact]
    public void NameFaces_AreAskedOnlyForWhatTheyHave_EachCharacterOnce()
    {
        var names = new NameGlyphs(FontLibrary.NameFiles.Select(f => Path.Combine(FontsFolder, f)));
        Assert.False(names.HasPending);

        // True means that some face has the character, not that its glyph is ready: it stays
        // pending.
        Assert.True(names.Request('돌', first: 1));
        Assert.True(names.HasPending);
        Assert.True(names.Request('돌', first: 0)); // still queued
        Assert.True(names.Request('Ж', first: 0));
        Assert.False(names.Request(0xE000, first: 0)); // a private-use character: no face has it
        Assert.False(names.Request(0xE000, first: 0));
    }
}
