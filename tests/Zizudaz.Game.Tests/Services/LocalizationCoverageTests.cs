using System.Text.RegularExpressions;
using Zizudaz.Core;
using Zizudaz.Engine;
using Zizudaz.Game.Tests.Board;
using Zizudaz.Services;
using Zizudaz.UI;

namespace Zizudaz.Game.Tests.Services;

/// <summary>In Japanese and Korean no text of ours is left in English on any panel, and every key asked for has a row.</summary>
public class LocalizationCoverageTests : BoardWorld
{
    // Rich-text tags, prices, the version ("v1.0.0") and numbers (a big number's suffix included: "25.31B", "4.2aa")
    // say nothing in English.
    private static readonly Regex NotWords = new(@"<[^>]+>|[$€¥₩]\s?\d[\d.,]*|\bv\d[\d.]*|\d[\d.,]*(?:[KMBT]|[a-z]{2})?(?![A-Za-z])",
        RegexOptions.Compiled);
    private static readonly Regex Latin = new(@"[A-Za-z]+", RegexOptions.Compiled);

    // Names and marks that read the same in every language: the game's name, "VIP" and "OK" (as in "VIPパック" and
    // the Japanese "OK" button), the language list's own name for English, and the close button's cross.
    private static readonly string[] ProperNames = ["Zizudaz", "VIP", "OK", "English"];

    // The first string of a call that looks a text up: the key.
    private static readonly Regex KeyInCall = new(
        @"(?:GetLocalizedElement|PanelFactory\.Localize|\bLocalize|UnitTexts\.Fill)\((?:[\w.!]+\s*,\s*)?""((?:[^""\\]|\\.)*)""",
        RegexOptions.Compiled);
    private static readonly Regex KeyConstant = new(@"const string \w*Key = ""((?:[^""\\]|\\.)*)""", RegexOptions.Compiled);

    public static TheoryData<string> Languages => new() { LanguageNames.Japanese, LanguageNames.Korean };

    [Theory]
    [MemberData(nameof(Languages))]
    public void EveryPanel_ShowsNoEnglishTextOfOurs(string language)
    {
        Progress.game.CurrentLanguage = language;
        Progress.game.TutorialStep = GameSettings.TutorialComplete;
        LoadLevel();
        var found = new SortedSet<string>(StringComparer.Ordinal);
        Collect("main screen", HUD.Instance.Owner, found);
        var panels = new List<UIPanelBase>();
        foreach (var root in SceneManager.ActiveScene.Roots) root.GetBehavioursInChildren(panels, includeInactive: true);
        Assert.True(panels.Count > 20, $"only {panels.Count} panels found");
        foreach (var panel in panels)
        {
            if (panel is UIPanelDeveloperKeys) continue;
            // Opened as the game opens it: with every hidden parent shown too.
            var hidden = new List<SceneObject>();
            for (var o = panel.Owner; o != null; o = o.Parent)
                if (!o.ActiveSelf) hidden.Add(o);
            foreach (var o in hidden) o.SetActive(true);
            Tick();
            Collect(panel.GetType().Name, panel.Owner, found);
            foreach (var o in hidden) o.SetActive(false);
            Tick();
        }
        Assert.True(found.Count == 0, $"English left in {language}:\n" + string.Join("\n", found));
        Assert.DoesNotContain(DebugLog.Errors, e => e.Contains("[Localization]", StringComparison.Ordinal));
    }

    [Fact]
    public void EveryKeyTheGameAsksFor_HasARow()
    {
        var keys = LocalizationTable.Rows.Select(r => r.Key).ToHashSet(StringComparer.Ordinal);
        var asked = new SortedSet<string>(StringComparer.Ordinal);
        // Every caption that keeps itself localized, shown or not...
        LoadLevel();
        var captions = new List<LocalizedElement>();
        foreach (var root in SceneManager.ActiveScene.Roots) root.GetBehavioursInChildren(captions, includeInactive: true);
        Assert.True(captions.Count > 100, $"only {captions.Count} localized captions");
        foreach (var caption in captions) asked.Add(caption.Key);
        // ...and every text the code looks up by a key written out.
        foreach (var file in Directory.EnumerateFiles(GameSources(), "*.cs", SearchOption.AllDirectories))
        {
            if (file.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}", StringComparison.Ordinal)) continue;
            string code = File.ReadAllText(file);
            foreach (Match m in KeyInCall.Matches(code)) asked.Add(Regex.Unescape(m.Groups[1].Value));
            foreach (Match m in KeyConstant.Matches(code)) asked.Add(Regex.Unescape(m.Groups[1].Value));
        }
        var missing = asked.Where(k => !keys.Contains(k)).ToList();
        Assert.True(missing.Count == 0, "Keys without a row: " + string.Join(" | ", missing));
    }

    [Theory]
    [InlineData("English", "3h", "07h 05m", "120 min", "2x", "x2")]
    [InlineData("Japanese", "3時間", "07時間05分", "120分", "2倍", "2倍")]
    [InlineData("Korean", "3시간", "07시간 05분", "120분", "2배", "2배")]
    public void DurationsAndMultipliers_ReadInTheChosenLanguage(string language, string hours, string countdown, string minutes,
        string times, string twice)
    {
        Progress.game.CurrentLanguage = language;
        Assert.Equal(
            (hours, countdown, minutes, times, twice),
            (UnitTexts.Hours(3), UnitTexts.HoursMinutes(7, 5), UnitTexts.Minutes(120), UnitTexts.Times(2), UnitTexts.Double(2)));
    }

    private static string GameSources()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Zizudaz.slnx"))) return Path.Combine(dir.FullName, "src", "Zizudaz.Game");
        throw new InvalidOperationException("repository root not found");
    }

    private static void Collect(string where, SceneObject root, SortedSet<string> found)
    {
        var texts = new List<Text>();
        root.GetBehavioursInChildren(texts);
        foreach (var text in texts)
        {
            if (!text.Owner.ActiveInHierarchy || text.Value == "X") continue;
            string left = NotWords.Replace(text.Value, " ");
            foreach (var name in ProperNames) left = left.Replace(name, " ", StringComparison.Ordinal);
            left = left.Replace(Progress.game.UserName, " ", StringComparison.Ordinal);
            if (Latin.IsMatch(left)) found.Add($"{where} / {text.Owner.Name}: \"{text.Value}\"");
        }
    }
}
