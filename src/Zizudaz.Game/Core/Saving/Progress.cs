using Zizudaz.Engine;
using Zizudaz.Services;

namespace Zizudaz.Core;

/// <summary>
/// Everything that outlives a run: the game, the options and the tutorial. Other code reads and changes the
/// records in place through <see cref="game"/>, <see cref="settings"/> and <see cref="tutorial"/>; the saves
/// happen on their own (see <see cref="ProgressBase{T}"/>).
/// </summary>
public sealed partial class Progress : ProgressBase<Progress>
{
    public const int SlotCount = GameSettings.BoardSize;
    public const int OpenSlotsAtStart = GameSettings.OpenCellsAtStart;
    public const int PromoCodeCount = 10;
    public const int CollectionCount = 20;

    // Declaration order is load and save order.
    private Tutorial _tutorial = new();
    private Settings _settings = new();
    private Game _game = new();

    public static Tutorial tutorial
    {
        get => Instance._tutorial;
        set => Instance._tutorial = value;
    }

    public static Settings settings
    {
        get => Instance._settings;
        set => Instance._settings = value;
    }

    public static Game game
    {
        get => Instance._game;
        set => Instance._game = value;
    }

    /// <summary>Erases the store, then starts a new playable game.</summary>
    public static void ResetProgress()
    {
        Reset();
        SetupStartingProgressData();
    }

    /// <summary>
    /// Brings the records to a playable state. Runs after every load and may run again (prestige does):
    /// apart from counting starts it only fills what is missing, so repeating it changes nothing else.
    /// </summary>
    public static void SetupStartingProgressData()
    {
        var g = game;
        g.CountOfAdsOpens = Saturating.Add(g.CountOfAdsOpens, 1);

        if (g.CurrentLanguage == "NONE") g.CurrentLanguage = LanguageOfDevice();

        DateTime now = LocalNow();
        // Dates before 2022 can only be starting values: the game did not exist then.
        if (g.TimeAdsToday.Year < 2022)
        {
            g.TimeAdsToday = now;
            g.AdsCountToday = 0;
        }
        if (g.TimeAdsTodayCoins.Year < 2022)
        {
            g.TimeAdsTodayCoins = now;
            g.AdsCountTodayCoins = 0;
        }
        if (g.TimeFirstLaunch.Year < 2022) g.TimeFirstLaunch = now;

        if (g.Slots.Count < SlotCount)
        {
            for (int i = 0; i < SlotCount; i++) g.Slots.Add(new Game.Slot());
        }

        if (g.Achievements.Count < FirstAchievementIds.Count)
        {
            for (var type = MissionType.DefeatBosses; type <= MissionType.TimeSpent; type++)
            {
                var achievement = new Game.Achievement { Type = type.ToString(), Level = 1 };
                if (type == MissionType.EarnCoins) achievement.BigNumberValue = BigNumber.Zero;
                g.Achievements.Add(achievement);
            }
        }
        foreach (var achievement in g.Achievements)
        {
            if (achievement.Type != null && FirstAchievementIds.TryGetValue(achievement.Type, out var id)) achievement.ID = id;
        }

        if (g.PromoCodesUsed.Count < PromoCodeCount)
        {
            for (int i = 0; i < PromoCodeCount; i++) g.PromoCodesUsed.Add(false);
        }

        InitCollectionSettings();

        for (int i = 0; i < OpenSlotsAtStart && i < g.Slots.Count; i++) g.Slots[i].IsOpened = true;

        if (!settings.IsSetup)
        {
            settings.IsSetup = true;
            g.TimeFirstLaunch = now;
            DebugQRN.Log("Start Init completed");
        }
    }

    /// <summary>Adds the collections 1 to 20, none collected, when the saved list is empty.</summary>
    public static void InitCollectionSettings()
    {
        var saves = game.collectionSaves;
        if (saves.Count > 0) return;
        for (int n = 1; n <= CollectionCount; n++) saves.Add(new Game.CollectionSave(n));
    }

    protected override void OnLoaded()
    {
        var clamped = ProgressClamps.Apply(game);
        if (clamped.Count > 0)
            Platform.Log.LogError("[Progress] Saved values out of range were brought back: " + string.Join(", ", clamped));
        SetupStartingProgressData();
        Accessibility.ApplyTextSize();
    }

    /// <summary>The device's clock, marked local so that saved readings carry the local offset.</summary>
    private static DateTime LocalNow()
    {
        DateTime now = Platform.Clock.Now;
        return now.Kind switch
        {
            DateTimeKind.Utc => now.ToLocalTime(),
            DateTimeKind.Unspecified => DateTime.SpecifyKind(now, DateTimeKind.Local),
            _ => now,
        };
    }

    private static string LanguageOfDevice() => Platform.Device.SystemLanguage switch
    {
        "Japanese" => "Japanese",
        "Korean" => "Korean",
        _ => "English",
    };
}
