using Zizudaz.Engine;

namespace Zizudaz.Core;

/// <summary>
/// Every developer key in one table (the README's list is this table), each key bound once in each place: the
/// rating scene binds 1 and 2 for itself while it is up, and the language keys give way to it meanwhile. They work
/// only in developer mode, and none of them changes a rule of the game: each is a shortcut a player could not take.
/// </summary>
public static class DeveloperKeys
{
    private const string RateUsScene = "RateUs";

    public static readonly IReadOnlyList<DeveloperKey> All = new DeveloperKey[]
    {
        new(DeveloperTool.SummonFree, Key.Space, "summons a monster without spending a stored summon", "ButtonSummonUnit"),
        new(DeveloperTool.DefeatEnemy, Key.R,
            "defeats the current enemy or boss, and the next daily-mission check sees tomorrow", "GameplayManager, GameTimer"),
        new(DeveloperTool.StartBoss, Key.B, "jumps to the level of the first boss and starts its fight", "BossManager"),
        new(DeveloperTool.DailyBonusDue, Key.T, "makes the daily bonus due now", "HUD"),
        new(DeveloperTool.PromoVideoScene, Key.F9, "opens the promotional-video scene", "AdsManager"),
        new(DeveloperTool.LanguageEnglish, Key.Digit1, "sets the language id the log reports to English", "LocalizationManager"),
        new(DeveloperTool.LanguageUkrainian, Key.Digit2, "sets the language id the log reports to Ukrainian", "LocalizationManager"),
        new(DeveloperTool.LanguageRussian, Key.Digit3, "sets the language id the log reports to Russian", "LocalizationManager"),
        new(DeveloperTool.RateUsOpen, Key.Digit1, "while the rating scene is up: opens the second rating panel", "RateUsPanelNew",
            RateUsScene),
        new(DeveloperTool.RateUsClose, Key.Digit2, "while the rating scene is up: closes the second rating panel",
            "RateUsPanelNew", RateUsScene),
        new(DeveloperTool.KeyList, Key.F1, "lists the developer keys on screen", "HUD"),
        new(DeveloperTool.GiftsNow, Key.G, "ends the board gifts' wait: they come out as soon as a cell is free", "GiftsManager"),
        new(DeveloperTool.NewQuests, Key.U, "deals a new set of daily quests while their panel is open", "UIPanelDailyMissions"),
        new(DeveloperTool.OfferEarlier, Key.O, "moves the open special offer's start 25 to 39 minutes earlier", "UIPanelSpecialOffer"),
        new(DeveloperTool.OfferLater, Key.P, "moves the open special offer's start 25 to 39 minutes later", "UIPanelSpecialOffer"),
    };

    /// <summary>The tool's key went down this frame, in developer mode only.</summary>
    public static bool Pressed(DeveloperTool tool)
    {
        if (!GameOptions.DeveloperMode) return false;
        var row = Of(tool);
        if (!Input.GetKeyDown(row.Key)) return false;
        return row.Scene != null ? SceneManager.GetScene(row.Scene) != null : !TakenByALoadedScene(row.Key);
    }

    // Read only when a key went down.
    private static bool TakenByALoadedScene(Key key)
    {
        for (int i = 0; i < All.Count; i++)
        {
            var row = All[i];
            if (row.Key == key && row.Scene != null && SceneManager.GetScene(row.Scene) != null) return true;
        }
        return false;
    }

    public static DeveloperKey Of(DeveloperTool tool)
    {
        // Read every frame: an indexed loop, so no enumerator is made.
        for (int i = 0; i < All.Count; i++)
        {
            if (All[i].Tool == tool) return All[i];
        }
        throw new ArgumentOutOfRangeException(nameof(tool), tool, "no key");
    }
}
