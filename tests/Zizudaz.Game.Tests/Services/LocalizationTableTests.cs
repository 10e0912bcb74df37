/*
 * Checks the rows of LocalizationTable as plain data, with no game world set up. Tests that take
 * their keys from Keys() run once per row, so a failure names the row; the others go over the
 * whole table at once. Further tests tie the table to what depends on it: keys written out here,
 * the figure names and the list of static texts.
 */
using System.Text.RegularExpressions;
using Zizudaz.Combat;
using Zizudaz.Services;

namespace Zizudaz.Game.Tests.Services;

public class LocalizationTableTests
{
    // Everything a caller replaces after the lookup, plus rich-text tags: a translation must keep each one.
    private static readonly Regex Placeholder = new(@"\{[^}]*\}|\*|~|<[^>]+>", RegexOptions.Compiled);

    /// <summary>
    /// Hiragana, katakana and the common kanji. One such character anywhere is enough, so a text
    /// that mixes in Latin letters, such as "VIPパック", passes.
    /// </summary>
    private static readonly Regex JapaneseScript = new(@"[\u3040-\u30FF\u4E00-\u9FFF]", RegexOptions.Compiled);
    private static readonly Regex Hangul = new(@"[\uAC00-\uD7A3]", RegexOptions.Compiled);

    // Texts that read the same in every language.
    private static readonly HashSet<string> Universal = ["Level 50", "Level 250", "Level 500", "OK", "???"];

    public static TheoryData<string> Keys()
    {
        var data = new TheoryData<string>();
        foreach (var row in LocalizationTable.Rows) data.Add(row.Key);
        return data;
    }

    [Fact]
    public void EveryKey_AppearsOnce()
    {
        // Grouping is ordinal, so keys that differ only in case count as different. The per-row
        // tests rely on unique keys, because Single throws when it finds two.
        var duplicates = LocalizationTable.Rows.GroupBy(r => r.Key, StringComparer.Ordinal)
            .Where(g => g.Count() > 1).Select(g => g.Key).ToList();
        Assert.Empty(duplicates);
    }

    [Theory]
    [MemberData(nameof(Keys))]
    public void EveryRow_HasThreeTranslations_WithTheEnglishPlaceholders(string key)
    {
        var row = LocalizationTable.Rows.Single(r => r.Key == key);
        Assert.False(string.IsNullOrWhiteSpace(row.English));
        Assert.False(string.IsNullOrWhiteSpace(row.Japanese));
        Assert.False(string.IsNullOrWhiteSpace(row.Korean));

        var expected = PlaceholdersOf(row.English);
        Assert.Equal(expected, PlaceholdersOf(row.Japanese));
        Assert.Equal(expected, PlaceholdersOf(row.Korean));
    }

    [Theory]
    [MemberData(nameof(Keys))]
    public void EveryRow_IsWrittenInItsOwnScript(string key)
    {
        var row = LocalizationTable.Rows.Single(r => r.Key == key);
        // The exemption goes by the English text, not the key, and lifts only the script check;
        // these rows still need all their translations.
        if (Universal.Contains(row.English)) return;
        Assert.Matches(JapaneseScript, row.Japanese);
        Assert.Matches(Hangul, row.Korean);
    }

    [Fact]
    public void RowsKeyedByEnglish_KeepTheKeyAsTheirEnglishText()
    {
        var idKeys = new[]
        {
            "instant_gems", "instant_cash_hours", "daily_instant_cash", "daily_auto_merge", "daily_prestige",
            "daily_epic_chest", "daily_legendary_chest", "daily_mythic_chest", "daily_bonus_caption",
            "tut1", "tut2", "tut3", "tut4", "tut5", "tut6", "tut7", "tut8", "tut9", "tut10", "tut11", "tut12",
        };
        // An id key such as "instant_gems" must have a different English text. Any other key is
        // its own English text, so rewording the English means changing the key as well, along
        // with the code that asks for it.
        foreach (var row in LocalizationTable.Rows)
        {
            if (idKeys.Contains(row.Key)) Assert.NotEqual(row.Key, row.English);
            else Assert.Equal(row.Key, row.English);
        }
        // The loop above passes over an id whose row is gone, so each id is also required to have
        // a row.
        Assert.All(idKeys, k => Assert.Contains(LocalizationTable.Rows, r => r.Key == k));
    }

    /// <summary>
    /// The comparison is exact: the leading space in " (1 hour)" belongs to the key.
    /// </summary>
    [Theory]
    [InlineData("Level {X}")]
    [InlineData("Defeat {X} Bosses")]
    [InlineData("Defeat {X} Enemies")]
    [InlineData("Earn {X} Coins")]
    [InlineData("Merge {X} Monsters")]
    [InlineData("Purchase {X} Upgrades")]
    [InlineData("Activate {X} Boosts")]
    [InlineData("Spend {X} In Game")]
    [InlineData("New quests in {X}")]
    [InlineData("New reward in {X}")]
    [InlineData("DAY {X}")]
    [InlineData("+{X} Hour")]
    [InlineData("+{X} Days")]
    [InlineData("x2 coins")]
    [InlineData("auto merge")]
    [InlineData("{X} gems")]
    [InlineData(" (1 hour)")]
    [InlineData(" (2 hours)")]
    [InlineData("Instant Coins")]
    [InlineData("Rise Level Spawn during {X} minutes")]
    [InlineData("Part from Legendary Collection")]
    [InlineData("Part from Puzzle")]
    [InlineData("+10 seconds Boss Fight")]
    [InlineData("Endless Automerge")]
    [InlineData("curent income multiplier: {X}")]
    [InlineData("{X} today")]
    [InlineData("Witch Doctor")]
    [InlineData("Level 500")]
    public void TextsTheGameAsksFor_HaveARow(string key)
    {
        Assert.Contains(LocalizationTable.Rows, r => r.Key == key);
    }

    [Fact]
    public void EveryFigureName_HasARow()
    {
        Assert.All(MonsterAvatarsManager.FigureNames, n => Assert.Contains(LocalizationTable.Rows, r => r.Key == n));
    }

    [Fact]
    public void StaticTexts_AreAllTranslated()
    {
        var english = LocalizationTable.Rows.Select(r => r.English).ToHashSet(StringComparer.Ordinal);
        // Static texts are matched against the English column, not the keys.
        Assert.All(LocalisationData.StaticTexts, t => Assert.Contains(t, english));
        // The count is pinned, so adding or removing a static text means updating this number too.
        Assert.Equal(174, LocalisationData.StaticTexts.Count);
        Assert.Equal(LocalisationData.StaticTexts.Count, LocalisationData.StaticTexts.Distinct().Count());
    }

    /// <summary>
    /// Sorting lets a translation move its placeholders to suit its word order, while repeats still
    /// count: a text with {X} twice does not match one with {X} once.
    /// </summary>
    private static List<string> PlaceholdersOf(string text) =>
        Placeholder.Matches(text).Select(m => m.Value).Order(StringComparer.Ordinal).ToList();
}
