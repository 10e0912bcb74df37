using Zizudaz.Core;
using Zizudaz.Engine;
using Zizudaz.Services;
using Zizudaz.UI;

namespace Zizudaz.Progression;

/// <summary>
/// The seven ladders, one row each, with the crystals each finished level pays. Bound afresh every frame while
/// open, so counters that move during play show at once.
/// </summary>
public sealed class UIPanelAchievements : UIPanelBase
{
    /// <summary>Row i shows the ladder of type i here.</summary>
    public static readonly IReadOnlyList<MissionType> possibleMissions = new[]
    {
        MissionType.DefeatBosses, MissionType.MergeMonsters, MissionType.DefeatEnemies, MissionType.EarnCoins,
        MissionType.ActivateBoosts, MissionType.PurchaseUpgrades, MissionType.TimeSpent,
    };

    public const float CollectVolume = 0.7f;

    public List<UIPanelAchievementsItem> Achievements = new();

    // It stays until closed.
    protected override bool ClosesByCountdown => false;

    /// <summary>Some ladder has a finished level that waits to be collected (the main screen's marker).</summary>
    public static bool CheckAnyAchievementCompletion()
    {
        var records = Progress.game.Achievements;
        int count = Math.Min(records.Count, possibleMissions.Count);
        for (int i = 0; i < count; i++)
        {
            var record = records[i];
            if (record.Collected || !AchievementRecords.TryGetType(record, out var type)) continue;
            if (AchievementRecords.CurrentRow(record, type).IsReachedBy(record)) return true;
        }
        return false;
    }

    public void Show() => Owner.SetActive(true);

    public void Setup()
    {
        var game = Progress.game;
        int count = Math.Min(Achievements.Count, possibleMissions.Count);
        for (int i = 0; i < count; i++)
        {
            var type = possibleMissions[i];
            var record = AchievementRecords.Find(game, type);
            if (record == null) continue;
            Achievements[i].Setup(record, AchievementRecords.CurrentRow(record, type));
        }
    }

    /// <summary>Pays a finished level and moves the ladder on; the last level of a ladder stays, collected.</summary>
    public void OnItemCollect(Progress.Game.Achievement progressMission, MissionsManager.Mission settingsMission)
    {
        // The button may lag a frame behind the counter and the level: pay only what is due now.
        if (progressMission.Collected || !AchievementRecords.TryGetType(progressMission, out var type)) return;
        var row = AchievementRecords.CurrentRow(progressMission, type);
        if (row != settingsMission || !row.IsReachedBy(progressMission)) return;

        CoinManager.Instance.AddCrystals(row.Reward, CurrencySource.Mission);
        var ladder = MissionsManager.Ladder(type);
        if (progressMission.Level >= ladder.Count) progressMission.Collected = true;
        else progressMission.Level = Saturating.Add(progressMission.Level, 1);
        progressMission.ID = AchievementRecords.CurrentRow(progressMission, type).ID;
        SoundController.instance.PlaySound("Coins", CollectVolume, isLoop: false);
        if (HUD.HasInstance)
        {
            HUD.Instance.UpdateCurrency();
            HUD.Instance.SetMarkerAchievements(CheckAnyAchievementCompletion());
        }
        Setup();
    }

    public void OnButtonCloseClick() => Close(false);

    protected override void OnEnable()
    {
        base.OnEnable();
        CanShowinterstitial = true;
        Setup();
    }

    protected override void UpdatePanel() => Setup();
}
