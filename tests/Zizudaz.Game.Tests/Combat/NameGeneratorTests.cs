/*
 * Tests enemy names in two ways: whole names picked from a list for Japanese and Korean, and names
 * stitched from word lists for English. The current language, read from saved progress, selects
 * the route, so it is set before BuildName is called. Replacing NameGenerator.Roll with a scripted
 * queue makes an English name fully predictable.
 */
using Zizudaz.Combat;
using Zizudaz.Core;

namespace Zizudaz.Game.Tests.Combat;

public sealed class NameGeneratorTests : CombatWorld
{
    [Theory]
    [InlineData("ruler", 22)]
    [InlineData("rulers", 5)]
    [InlineData("person", 71)]
    [InlineData("address", 8)]
    [InlineData("ominous", 34)]
    [InlineData("anatomy", 27)]
    [InlineData("attribute", 29)]
    [InlineData("adjective", 63)]
    [InlineData("killer", 20)]
    [InlineData("good", 31)]
    [InlineData("syl1", 34)]
    [InlineData("syl2", 42)]
    [InlineData("elemental", 3)]
    [InlineData("matter", 18)]
    [InlineData("JapaneseNames", 30)]
    [InlineData("KoreanNames", 30)]
    public void WordLists_HaveTheirSizes(string list, int size)
    {
        // Finds each list by its name at run time, so it must remain a public static field;
        // renaming one breaks this test without a compile error.
        var words = (IReadOnlyList<string>)typeof(NameGenerator).GetField(list)!.GetValue(null)!;
        Assert.Equal(size, words.Count);
    }

    [Theory]
    [InlineData("Japanese")]
    [InlineData("Korean")]
    public void AsianLanguages_TakeWholeNamesFromTheirList(string language)
    {
        Progress.game.CurrentLanguage = language;
        var list = language == "Japanese" ? NameGenerator.JapaneseNames : NameGenerator.KoreanNames;
        for (int i = 0; i < 200; i++) Assert.Contains(NameGenerator.BuildName(), list);
    }

    /// <summary>Draws in order: stem kind, two stem words, pattern, then the pattern's words left to right.</summary>
    [Theory]
    [InlineData(new[] { 1, 0, 0, 6, 0 }, "Tor the Dark")]
    [InlineData(new[] { 1, 3, 7, 6, 2 }, "Soda the Black")]
    [InlineData(new[] { 0, 1, 6, 9, 0, 0 }, "Fireclaw, Killer of Worlds")]
    [InlineData(new[] { 0, 0, 0, 0, 0, 0 }, "Dr. Doom")]
    [InlineData(new[] { 1, 0, 1, 8, 3, 1 }, "Toroth, Clay Golem")]
    [InlineData(new[] { 0, 0, 0, 5, 62, 19, 30 }, "The Unimaginable Enemy of Freedom")]
    public void Patterns_StitchTheDrawnWords(int[] draws, string expected)
    {
        Progress.game.CurrentLanguage = "English";
        // In the last case the stem draws 0, 0, 0 are spent although pattern 5 shows no stem. The
        // remaining 62, 19 and 30 pick the final words of lists sized 63, 20 and 31: Unimaginable,
        // Enemy and Freedom.
        var queue = new Queue<int>(draws);
        NameGenerator.Roll = count =>
        {
            int pick = queue.Dequeue();
            // A scripted draw must fit the list it is used on, so a changed draw order or a
            // shortened list tends to fail here, before the text is compared.
            Assert.InRange(pick, 0, count - 1);
            return pick;
        };

        Assert.Equal(expected, NameGenerator.BuildName());
        // Leftover draws would mean that the pattern asked for fewer words than expected, even if
        // the text happened to match.
        Assert.Empty(queue);
    }

    [Fact]
    public void EnglishNames_AreNeverEmpty()
    {
        Progress.game.CurrentLanguage = "English";
        for (int i = 0; i < 500; i++) Assert.False(string.IsNullOrWhiteSpace(NameGenerator.BuildName()));
    }
}
