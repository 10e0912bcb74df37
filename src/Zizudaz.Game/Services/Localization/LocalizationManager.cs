using System.Collections;
using Zizudaz.Core;
using Zizudaz.Engine;

namespace Zizudaz.Services;

/// <summary>
/// Owns the text table and the language-change event. A text is asked for by its English wording and comes back
/// in the language the player chose (<c>Progress.game.CurrentLanguage</c>).
/// </summary>
public sealed class LocalizationManager : Singletone<LocalizationManager>
{
    public List<string> Codes = new(LocalizationTable.Rows.Length);
    public List<string> Translations_English = new(LocalizationTable.Rows.Length);
    public List<string> Translations_Japanese = new(LocalizationTable.Rows.Length);
    public List<string> Translations_Korean = new(LocalizationTable.Rows.Length);

    /// <summary>Kept with the table; no lookup reads them, so they carry the English text.</summary>
    public List<string> Translations_Russian = new(LocalizationTable.Rows.Length);
    public List<string> Translations_Ukrainian = new(LocalizationTable.Rows.Length);

    /// <summary>Font ids the front end maps to loaded fonts.</summary>
    public string FontJapanese = "Japanese";
    public string FontKorean = "Korean";
    public string FontRussian = "English";

    /// <summary>Raised on every language change, after the shown localized widgets have refreshed; captions refresh themselves.</summary>
    public static event Action OnLanguageChanged = NoListeners;

    /// <summary>Only named in the change log line and copied to the settings; the lookup ignores it.</summary>
    public string CurrentLanguageId = LanguageNames.English;

    private readonly Dictionary<string, int> rowOfKey = new(StringComparer.Ordinal);
    private readonly HashSet<string> reportedKeys = new(StringComparer.Ordinal);
    private int indexedCount = -1;
    private readonly List<LanguageFollower> followers = new(256);

    private static void NoListeners() { }

    /// <summary>Drops every listener, so a test starts without the last test's widgets.</summary>
    internal static void ResetForTests() => OnLanguageChanged = NoListeners;

    public LocalizationManager()
    {
        foreach (var row in LocalizationTable.Rows)
        {
            Codes.Add(row.Key);
            Translations_English.Add(row.English);
            Translations_Japanese.Add(row.Japanese);
            Translations_Korean.Add(row.Korean);
            Translations_Russian.Add(row.English);
            Translations_Ukrainian.Add(row.English);
        }
    }

    /// <summary>The text of an English key in the chosen language.</summary>
    public static string GetLocalizedElement(string key) => Instance.Lookup(key);

    /// <summary>The font a rich text should use now: the chosen language's, or the widget's own for Latin ones.</summary>
    public string ChooseFont(string englishFont)
    {
        return Progress.game.CurrentLanguage switch
        {
            LanguageNames.Japanese => FontJapanese,
            LanguageNames.Korean => FontKorean,
            _ => englishFont,
        };
    }

    public void ChangeLanguage()
    {
        DebugQRN.Log("Change Language -> " + CurrentLanguageId);
        // From the end: a refresh that hid a widget moves only one already refreshed into its place.
        for (int i = followers.Count - 1; i >= 0; i--)
        {
            if (i < followers.Count) followers[i].Refresh();
        }
        OnLanguageChanged();
    }

    /// <summary>A shown localized widget, refreshed at every language change until <see cref="Unfollow"/>.</summary>
    internal void Follow(LanguageFollower follower)
    {
        if (follower.FollowIndex >= 0) return;
        follower.FollowIndex = followers.Count;
        followers.Add(follower);
    }

    /// <summary>Its widget hid: the last follower takes its place, so nothing is copied.</summary>
    internal void Unfollow(LanguageFollower follower)
    {
        int at = follower.FollowIndex;
        follower.FollowIndex = -1;
        if (at < 0 || at >= followers.Count || followers[at] != follower) return;
        var last = followers[^1];
        followers[at] = last;
        last.FollowIndex = at;
        followers.RemoveAt(followers.Count - 1);
    }

    public void ChangeLanguage(string languageId)
    {
        CurrentLanguageId = languageId;
        ChangeLanguage();
    }

    /// <summary>
    /// A key the table lacks comes back as itself, so the screen still shows readable English; it is reported
    /// once so a missing row is found without flooding the log every frame.
    /// </summary>
    public string Lookup(string key)
    {
        if (indexedCount != Codes.Count) IndexCodes();

        if (rowOfKey.TryGetValue(key, out var row))
        {
            var list = ChosenList();
            if (row < list.Count && !string.IsNullOrEmpty(list[row])) return list[row];
        }

        if (reportedKeys.Add(key))
            Platform.Log.LogError("[Localization] no text for key \"" + key + "\" in " + Progress.game.CurrentLanguage);
        return key;
    }

    protected override void Awake()
    {
        base.Awake();
        if (Owner.Parent is null) SceneManager.DontDestroyOnLoad(Owner);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        CurrentLanguageId = Platform.Device.SystemLanguage == LanguageNames.Russian
            ? LanguageNames.Russian
            : LanguageNames.English;
        Progress.settings.LanguageId = CurrentLanguageId;
        StartRoutine(RefreshNextFrame());
    }

    protected override void Update()
    {
        // Developer keys: they only change the id in the log line; the texts are looked up again as they are.
        // Players never get them: every language change also renames the enemy.
        if (DeveloperKeys.Pressed(DeveloperTool.LanguageEnglish)) ChangeLanguage(LanguageNames.English);
        if (DeveloperKeys.Pressed(DeveloperTool.LanguageUkrainian)) ChangeLanguage(LanguageNames.Ukrainian);
        if (DeveloperKeys.Pressed(DeveloperTool.LanguageRussian)) ChangeLanguage(LanguageNames.Russian);
    }

    private IEnumerator RefreshNextFrame()
    {
        // Texts that were put up before the manager existed get their language once everything has started.
        yield return null;
        ChangeLanguage();
    }

    private List<string> ChosenList()
    {
        return Progress.game.CurrentLanguage switch
        {
            LanguageNames.Japanese => Translations_Japanese,
            LanguageNames.Korean => Translations_Korean,
            _ => Translations_English,
        };
    }

    private void IndexCodes()
    {
        rowOfKey.Clear();
        for (var i = 0; i < Codes.Count; i++)
            rowOfKey.TryAdd(Codes[i], i); // the first row with a key wins
        indexedCount = Codes.Count;
    }
}
