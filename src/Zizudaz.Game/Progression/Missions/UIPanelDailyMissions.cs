using System.Globalization;
using Zizudaz.Core;
using Zizudaz.Engine;
using Zizudaz.Services;
using Zizudaz.UI;

namespace Zizudaz.Progression;

/// <summary>
/// The day's five quests, one of each kind, and the quest-point bar: each collected quest is worth 20 points, 60
/// points open a common chest and 100 a rare chest with 25 crystals. A new set is dealt on the first check of a
/// new calendar date, whether the panel is open or not.
/// </summary>
public sealed class UIPanelDailyMissions : UIPanelBase
{
    public const int QuestsPerDay = 5;
    public const int PointsPerQuest = 20;
    public const int CommonChestPoints = 60;
    public const int RareChestPoints = 100;
    public const int RareChestCrystals = 25;
    public const float CollectVolume = 0.7f;

    /// <summary>The kinds a day's set is dealt from, one quest of each.</summary>
    public static readonly IReadOnlyList<MissionType> possibleMissions = new[]
    {
        MissionType.DefeatBosses, MissionType.DefeatEnemies, MissionType.MergeMonsters, MissionType.ActivateBoosts,
        MissionType.TimeSpent,
    };

    public Text? TextTime;
    public Image? BarFillPoints;
    public Slider? SliderFillPoints;
    public Text? TextPointsTotal;
    public SceneObject? ObjReward2;
    public SceneObject? ObjRewardReady2;
    public SceneObject? ObjRewardCollected2;
    public Button? ButtonCollectReward2;
    public SceneObject? ObjReward3;
    public SceneObject? ObjRewardReady3;
    public SceneObject? ObjRewardCollected3;
    public Button? ButtonCollectReward3;
    public List<UIPanelDailyMissionsItem> Missions = new();

    private int shownPoints = -1;
    private long shownSecondsLeft = -1;
    private string? shownLanguage;

    // It stays until closed.
    protected override bool ClosesByCountdown => false;

    /// <summary>Deals a new set when the saved one is from another date, or is not five known quests.</summary>
    public static void GenerateMissions() => GenerateMissions(Platform.Clock.Now);

    /// <summary>As <see cref="GenerateMissions()"/>, with <paramref name="today"/> as the date to compare.</summary>
    public static void GenerateMissions(DateTime today)
    {
        var game = Progress.game;
        if (game.DailyMissionsStartDate.Date == today.Date && HoldsFullSet(game)) return;

        DebugQRN.Log("Generating new missions");
        game.DailyMissionsStartDate = Platform.Clock.Now;
        game.DailyMissions.Clear();
        var kinds = new List<MissionType>(possibleMissions);
        for (int i = 0; i < QuestsPerDay; i++)
        {
            int pick = GameRandom.Range(0, kinds.Count);
            var rows = MissionsManager.DailyRows(kinds[pick]);
            kinds.RemoveAt(pick);
            var row = rows[GameRandom.Range(0, rows.Count)];
            game.DailyMissions.Add(new Progress.Game.Mission { ID = row.ID });
        }
        game.CollectedDailyMissionReward1 = false;
        game.CollectedDailyMissionReward2 = false;
        game.CollectedDailyMissionReward3 = false;
    }

    /// <summary>A quest waits to be collected, or the points have earned a chest not yet opened (the menu marker).</summary>
    public static bool CheckAnyDailyMissionCompletion()
    {
        var game = Progress.game;
        int points = 0;
        foreach (var record in game.DailyMissions)
        {
            var row = MissionsManager.FindDaily(record.ID);
            if (row == null) continue;
            if (!record.Collected && row.IsReachedBy(record)) return true;
            if (record.Collected) points += PointsPerQuest;
        }
        return IsChestReady(points, CommonChestPoints, game.CollectedDailyMissionReward2)
            || IsChestReady(points, RareChestPoints, game.CollectedDailyMissionReward3);
    }

    /// <summary>Quest points of the day: 20 for each collected quest.</summary>
    public static int Points()
    {
        int points = 0;
        foreach (var record in Progress.game.DailyMissions)
        {
            if (record.Collected && MissionsManager.FindDaily(record.ID) != null) points += PointsPerQuest;
        }
        return points;
    }

    public void Show() => Owner.SetActive(true);

    public void Setup()
    {
        GenerateMissions();
        var game = Progress.game;
        int count = Math.Min(Missions.Count, game.DailyMissions.Count);
        for (int i = 0; i < count; i++)
        {
            var record = game.DailyMissions[i];
            var row = MissionsManager.FindDaily(record.ID);
            if (row != null) Missions[i].Setup(record, row);
        }

        int points = Points();
        if (points != shownPoints)
        {
            shownPoints = points;
            if (TextPointsTotal != null) TextPointsTotal.Value = Math.Min(points, RareChestPoints).ToString(CultureInfo.InvariantCulture) + "/" + RareChestPoints;
            float fill = (float)points / RareChestPoints;
            if (BarFillPoints != null) BarFillPoints.FillAmount = fill;
            SliderFillPoints?.SetValueWithoutNotify(fill);
        }
        ShowChest(points, CommonChestPoints, game.CollectedDailyMissionReward2, ButtonCollectReward2, ObjRewardReady2,
            ObjRewardCollected2);
        ShowChest(points, RareChestPoints, game.CollectedDailyMissionReward3, ButtonCollectReward3, ObjRewardReady3,
            ObjRewardCollected3);
    }

    /// <summary>The first mark of the points bar: it only records that it was taken, and no button leads to it.</summary>
    public void CollectReward1() => Progress.game.CollectedDailyMissionReward1 = true;

    /// <summary>The common chest for 60 points, once a day.</summary>
    public void CollectReward2()
    {
        var game = Progress.game;
        if (!IsChestReady(Points(), CommonChestPoints, game.CollectedDailyMissionReward2)) return;
        game.CollectedDailyMissionReward2 = true;
        DailyQuestChests.Open(ChestName.Common, 0);
        AfterCollect();
    }

    /// <summary>The rare chest for 100 points, with 25 crystals more, once a day.</summary>
    public void CollectReward3()
    {
        var game = Progress.game;
        if (!IsChestReady(Points(), RareChestPoints, game.CollectedDailyMissionReward3)) return;
        game.CollectedDailyMissionReward3 = true;
        DailyQuestChests.Open(ChestName.Rare, RareChestCrystals);
        AfterCollect();
    }

    /// <summary>Takes a finished quest's 20 points.</summary>
    public void OnItemCollect(Progress.Game.Mission progressMission, MissionsManager.Mission settingsMission)
    {
        // The button may lag a frame behind a new day's set: only a quest of today's set that is done counts.
        if (progressMission.Collected || !settingsMission.IsReachedBy(progressMission)) return;
        if (!Progress.game.DailyMissions.Contains(progressMission)) return;
        progressMission.Collected = true;
        AfterCollect();
    }

    public void OnButtonCloseClick() => Close(false);

    protected override void OnEnable()
    {
        base.OnEnable();
        CanShowinterstitial = true;
        Connect(ButtonCollectReward2, CollectReward2);
        Connect(ButtonCollectReward3, CollectReward3);
        Setup();
        WriteTimeLeft();
    }

    protected override void UpdatePanel()
    {
        if (DeveloperKeys.Pressed(DeveloperTool.NewQuests))
            Progress.game.DailyMissionsStartDate = ClampedDates.Add(Platform.Clock.Now, TimeSpan.FromDays(-1));
        Setup();
        WriteTimeLeft();
    }

    private static bool IsChestReady(int points, int needed, bool taken) => points >= needed && !taken;

    private static void ShowChest(int points, int needed, bool taken, Button? button, SceneObject? ready, SceneObject? collected)
    {
        bool isReady = IsChestReady(points, needed, taken);
        if (button != null) button.Interactable = isReady;
        ready?.SetActive(isReady);
        collected?.SetActive(taken);
    }

    private static bool HoldsFullSet(Progress.Game game)
    {
        if (game.DailyMissions.Count != QuestsPerDay) return false;
        foreach (var record in game.DailyMissions)
        {
            if (MissionsManager.FindDaily(record.ID) == null) return false;
        }
        return true;
    }

    private void AfterCollect()
    {
        SoundController.instance.PlaySound("Coins", CollectVolume, isLoop: false);
        if (HUD.HasInstance)
        {
            HUD.Instance.UpdateCurrency();
            HUD.Instance.SetMarkerMissions(CheckAnyDailyMissionCompletion());
        }
        Setup();
    }

    // "New quests in 07:59:50": the time left until the next local midnight, rewritten once a second.
    private void WriteTimeLeft()
    {
        if (TextTime == null) return;
        var now = Platform.Clock.Now;
        long left = (long)(ClampedDates.Add(now.Date, TimeSpan.FromDays(1)) - now).TotalSeconds;
        var language = Progress.game.CurrentLanguage;
        if (left == shownSecondsLeft && language == shownLanguage) return;
        shownSecondsLeft = left;
        shownLanguage = language;
        var clock = string.Format(CultureInfo.InvariantCulture, "{0:D2}:{1:D2}:{2:D2}", left / 3600, left / 60 % 60, left % 60);
        TextTime.Value = LocalizationManager.GetLocalizedElement("New quests in {X}").Replace("{X}", clock, StringComparison.Ordinal);
    }
}
