/*
 * Covers looking texts up by key, refreshing the widgets on screen when the language changes, and
 * the developer keys. Two values must be kept apart: Progress.game.CurrentLanguage picks the
 * translation, while the manager's CurrentLanguageId comes from the device or a developer key and
 * does not decide the text. Tests set the first and call ChangeLanguage, or click a language item,
 * to bring visible widgets up to date. The helpers at the end build widgets while inactive and
 * activate them once their fields are set.
 */
using Zizudaz.Core;
using Zizudaz.Engine;
using Zizudaz.Services;

namespace Zizudaz.Game.Tests.Services;

public class LocalizationManagerTests : ServicesTest
{
    /// <summary>
    /// Languages without a list of their own, such as "Russian" or "NONE", get the English text.
    /// The "instant_gems" row shows that English is really looked up and is not just the key handed
    /// back, since its text is "+{X} Gems".
    /// </summary>
    [Theory]
    [InlineData("English", "Level {X}", "Level {X}")]
    [InlineData("Japanese", "Level {X}", "レベル{X}")]
    [InlineData("Korean", "Level {X}", "레벨 {X}")]
    [InlineData("Russian", "Level {X}", "Level {X}")]
    [InlineData("NONE", "Level {X}", "Level {X}")]
    [InlineData("Japanese", "tut5", "すごい！キミの軍団がモンスターをやっつけたよ！よくやったね！")]
    [InlineData("English", "instant_gems", "+{X} Gems")]
    [InlineData("Korean", " (1 hour)", " (1시간)")]
    public void Lookup_UsesTheChosenLanguage_AndEnglishForAnyOther(string language, string key, string expected)
    {
        Progress.game.CurrentLanguage = language;
        Assert.Equal(expected, LocalizationManager.GetLocalizedElement(key));
    }

    /// <summary>
    /// Keys match exactly, so "level {X}" misses the row "Level {X}". A miss returns the key
    /// unchanged, trailing space included. Japanese is chosen because a loose match would then show
    /// up as translated text.
    /// </summary>
    [Theory]
    [InlineData("level {X}")]
    [InlineData("Level {X} ")]
    [InlineData("Instant Coins ")]
    [InlineData("")]
    public void KeyDifferingInCaseOrTrailingSpace_IsAnotherKey_AndComesBackAsItself(string key)
    {
        Progress.game.CurrentLanguage = "Japanese";
        Assert.Equal(key, LocalizationManager.GetLocalizedElement(key));
    }

    [Fact]
    public void MissingKey_IsReportedOnce()
    {
        // Each of the three lookups still returns the key; only the error report is limited to
        // one.
        for (var i = 0; i < 3; i++) Assert.Equal("Nope", LocalizationManager.GetLocalizedElement("Nope"));
        Assert.Single(DebugLog.Errors, e => e.Contains("\"Nope\""));
    }

    [Fact]
    public void RowMissingFromTheChosenList_FallsBackToTheKey()
    {
        var manager = LocalizationManager.Instance;
        var last = manager.Codes[^1];
        // Codes and translations pair up by position, so dropping the last Korean entry leaves
        // only the last code without a text. Removing one from the middle would shift the entries
        // after it onto the wrong keys.
        manager.Translations_Korean.RemoveAt(manager.Translations_Korean.Count - 1);
        Progress.game.CurrentLanguage = "Korean";

        Assert.Equal(last, LocalizationManager.GetLocalizedElement(last));
        Assert.Equal("레벨 {X}", LocalizationManager.GetLocalizedElement("Level {X}"));
    }

    [Fact]
    public void ChoosingKorean_SwitchesVisibleTexts_AndMarksOnlyKorean()
    {
        var panel = LanguagePanel(out var items);
        var shown = Localized("Shop");
        var hidden = Localized("Vault");
        hidden.Owner.SetActive(false);
        Tick();

        // The items are built in the order English, Japanese, Korean, so index 2 is Korean.
        items[2].Button!.Click();

        Assert.Equal("상점", shown.Text2!.Value);
        Assert.Equal("Korean", shown.Text2.Font);
        Assert.Equal([false, false, true], items.Select(i => i.ObjActive!.ActiveSelf));
        Assert.Equal("Korean", Progress.game.CurrentLanguage);

        // A hidden text keeps its old value through the change and catches up inside
        // SetActive(true); no frame runs before the next check.
        Assert.Equal("Vault", hidden.Text2!.Value);
        hidden.Owner.SetActive(true);
        Assert.Equal("금고", hidden.Text2.Value);
        Assert.Same(panel, items[0].Panel);
    }

    [Fact]
    public void EnglishFont_IsTheWidgetsOwn_ForEveryOtherLanguage()
    {
        // Russian has no font of its own here, so both kinds of widget use their FontEnglish,
        // "Title". Japanese later replaces that font on both.
        Progress.game.CurrentLanguage = "Russian";
        var element = Localized("Shop", englishFont: "Title");
        var fontOnly = new SceneObject("Caption").AddBehaviour<Text>().Owner.AddBehaviour<LocalizedFontSetter>();
        fontOnly.FontEnglish = "Title";
        Tick();
        Assert.Equal(("Shop", "Title"), (element.Text2!.Value, element.Text2.Font));
        Assert.Equal("Title", fontOnly.Text!.Font);

        Progress.game.CurrentLanguage = "Japanese";
        LocalizationManager.Instance.ChangeLanguage();
        Assert.Equal(("ショップ", "Japanese"), (element.Text2.Value, element.Text2.Font));
        Assert.Equal("Japanese", fontOnly.Text.Font);
    }

    [Fact]
    public void HiddenWidget_IsNotRefreshed_AndDestroyedOneStopsListening()
    {
        var element = Localized("Shop");
        var destroyed = Localized("Vault");
        Tick();
        element.Owner.SetActive(false);
        destroyed.Owner.Destroy();
        // This frame lets the destruction finish before the language changes. Both widgets are
        // then read through kept references and must still hold their English texts.
        Tick();
        Progress.game.CurrentLanguage = "Japanese";
        LocalizationManager.Instance.ChangeLanguage();
        Assert.Equal("Shop", element.Text2!.Value);
        Assert.Equal("Vault", destroyed.Text2!.Value);
    }

    [Fact]
    public void HidingAndShowingALocalizedWidget_AllocatesNothing()
    {
        // A scrolled list culls its rows' texts in and out every few frames, among hundreds of localized texts.
        var others = Enumerable.Range(0, 200).Select(_ => Localized("Vault")).ToList();
        var element = Localized("Shop");
        Tick();
        // One hide-and-show round runs before the measurement, so that first-time allocations stay
        // out of the count.
        element.Owner.SetActive(false);
        element.Owner.SetActive(true);
        // The counter covers the current thread only, so tests running on other threads do not
        // disturb it.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 100; i++)
        {
            // Two widgets are hidden at the same time, and a different neighbour takes part in
            // each round, so the zero must hold for leaving and rejoining among many listeners,
            // not just for one widget toggled alone.
            element.Owner.SetActive(false);
            others[i].Owner.SetActive(false);
            element.Owner.SetActive(true);
            others[i].Owner.SetActive(true);
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);

        // Every one shown still follows the language, and only once.
        Progress.game.CurrentLanguage = "Korean";
        LocalizationManager.Instance.ChangeLanguage();
        Assert.Equal("상점", element.Text2!.Value);
        Assert.All(others, other => Assert.Equal("금고", other.Text2!.Value));
    }

    [Theory]
    [InlineData(Key.Digit1, "English")]
    [InlineData(Key.Digit2, "Ukrainian")]
    [InlineData(Key.Digit3, "Russian")]
    public void DeveloperKeys_ChangeOnlyTheLanguageId(Key key, string id)
    {
        GameOptions.DeveloperMode = true;
        DebugQRN.IsDebug = true;
        Progress.game.CurrentLanguage = "Japanese";
        var element = Localized("Shop");
        Tick(3);
        // A marker value makes the refresh visible. The text returns to "ショップ" because the lookup
        // follows CurrentLanguage, which the key press leaves at Japanese, and not the id it
        // changes.
        element.Text2!.Value = "stale";

        Host.Input.PressKey(key);
        Tick();

        Assert.Equal(id, LocalizationManager.Instance.CurrentLanguageId);
        Assert.Contains("Change Language -> " + id, DebugLog.Lines);
        Assert.Equal("ショップ", element.Text2.Value);
        Assert.Equal("Japanese", Progress.game.CurrentLanguage);
    }

    [Fact]
    public void DeveloperKeys_DoNothing_OutsideDeveloperMode()
    {
        // Lets the manager's start set its id first, so that a difference found later could only
        // come from the key press.
        Tick(3);
        string before = LocalizationManager.Instance.CurrentLanguageId;

        Host.Input.PressKey(Key.Digit2);
        Tick();

        Assert.Equal(before, LocalizationManager.Instance.CurrentLanguageId);
    }

    /// <summary>
    /// The device language only sets the id, and Japanese gives the id "English" even though a
    /// Japanese translation exists.
    /// </summary>
    [Theory]
    [InlineData("Russian", "Russian")]
    [InlineData("Japanese", "English")]
    public void Start_TakesTheLanguageIdFromTheDevice_AndRefreshesOnceAFrameLater(string device, string id)
    {
        Device.SystemLanguage = device;
        var raised = 0;
        var manager = LocalizationManager.Instance;
        LocalizationManager.OnLanguageChanged += () => raised++;

        // After the first frame the id is set and stored in the settings. Over all four frames the
        // change event must be raised exactly once.
        Tick();
        Assert.Equal(id, manager.CurrentLanguageId);
        Assert.Equal(id, Progress.settings.LanguageId);
        Tick(3);
        Assert.Equal(1, raised);
    }

    private static LocalizedElement Localized(string key, string englishFont = "English")
    {
        var obj = new SceneObject("Text " + key);
        obj.AddBehaviour<Text>();
        // The object is inactive while Key and FontEnglish are assigned, so the element does not
        // become active with an empty key or the wrong font.
        obj.SetActive(false);
        var element = obj.AddBehaviour<LocalizedElement>();
        element.Key = key;
        element.FontEnglish = englishFont;
        obj.SetActive(true);
        return element;
    }

    private static UILanguagesPanel LanguagePanel(out List<UILanguagesItem> items)
    {
        var root = new SceneObject("Languages");
        // The root stays inactive until every item is linked and listed, so the panel first
        // becomes active with its full set of languages.
        root.SetActive(false);
        var panel = root.AddBehaviour<UILanguagesPanel>();
        items = new List<UILanguagesItem>();
        foreach (var language in new[] { "English", "Japanese", "Korean" })
        {
            var obj = new SceneObject(language, root);
            var item = obj.AddBehaviour<UILanguagesItem>();
            item.Panel = panel;
            item.Language = language;
            item.Button = obj.AddBehaviour<Button>();
            item.ObjActive = new SceneObject("Marker", obj);
            items.Add(item);
            panel.Languages.Add(item);
        }
        root.SetActive(true);
        return panel;
    }
}
