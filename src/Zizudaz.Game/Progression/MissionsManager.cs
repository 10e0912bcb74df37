using Zizudaz.Board;
using Zizudaz.Combat;
using Zizudaz.Core;
using Zizudaz.Services;

namespace Zizudaz.Progression;

/// <summary>
/// Counts play into the achievement ladders and the day's quests. Every counted moment comes through
/// <see cref="IncrementMission(MissionType, int)"/>; the game's own moments are heard here (merges, the play clock,
/// kills, bosses and the coins they pay), so board and combat code knows nothing of missions.
/// </summary>
public sealed partial class MissionsManager : Singletone<MissionsManager>
{
    private readonly Action<MonstersMerged> onMerged;
    private readonly Action onClockTick;
    private readonly Action<EnemyDefeated> onEnemyDefeated;
    private readonly Action<BossDefeated> onBossDefeated;
    private readonly Action<CoinsChanged> onCoinsChanged;
    private readonly Action onBoosterActivated;
    private readonly RecordIndex<Progress.Game.Achievement> achievementRecords = new(Ladders);
    private readonly RecordIndex<Progress.Game.Mission> dailyRecords = new(DailyRowsByType);

    public MissionsManager()
    {
        onMerged = _ => IncrementMission(MissionType.MergeMonsters, 1);
        onClockTick = () => IncrementMission(MissionType.TimeSpent, 1);
        onEnemyDefeated = _ => IncrementMission(MissionType.DefeatEnemies, 1);
        onBossDefeated = _ => IncrementMission(MissionType.DefeatBosses, 1);
        onCoinsChanged = OnCoinsChanged;
        onBoosterActivated = () => IncrementMission(MissionType.ActivateBoosts, 1);
    }

    /// <summary>Adds <paramref name="value"/> to the ladder of <paramref name="type"/> and to the day's quest of that type.</summary>
    public void IncrementMission(MissionType type, int value)
    {
        var game = Progress.game;
        var achievement = achievementRecords.Find(game.Achievements, type);
        if (achievement != null) achievement.Value = Saturating.Add(achievement.Value, value);
        var daily = dailyRecords.Find(game.DailyMissions, type);
        if (daily != null) daily.Value = Saturating.Add(daily.Value, value);
    }

    /// <summary>Adds an amount of coins; changed in place, since it runs on every hit.</summary>
    public void IncrementMission(MissionType type, BigNumber value)
    {
        var game = Progress.game;
        Add(achievementRecords.Find(game.Achievements, type), value);
        Add(dailyRecords.Find(game.DailyMissions, type), value);
    }

    /// <summary>Raises the ladder's counter to <paramref name="value"/>; only without a ladder record, the day's quest.</summary>
    public void SubmitMission(MissionType type, int value)
    {
        var game = Progress.game;
        Progress.Game.Mission? record = achievementRecords.Find(game.Achievements, type);
        record ??= dailyRecords.Find(game.DailyMissions, type);
        if (record != null && record.Value < value) record.Value = value;
    }

    protected override void Awake()
    {
        base.Awake();
        var game = Progress.game;
        AchievementRecords.Repair(game);
        RepairQuestCounters(game);
    }

    /// <summary>A saved quest counter below 0 starts again from 0; the quest itself is kept.</summary>
    private static void RepairQuestCounters(Progress.Game game)
    {
        foreach (var quest in game.DailyMissions)
        {
            if (quest.Value >= 0) continue;
            DebugQRN.LogWarning("Daily quest " + quest.ID + " counter " + quest.Value + " is negative: starts at 0");
            quest.Value = 0;
        }
    }

    protected override void OnEnable()
    {
        GameplayManager.OnMonstersMerged += onMerged;
        GameplayManager.OnClockTick += onClockTick;
        EnemyManager.OnEnemyDefeated += onEnemyDefeated;
        BossManager.OnBossDefeated += onBossDefeated;
        CoinManager.OnCoinsChanged += onCoinsChanged;
        UIPanelVisualBooster.OnBoosterActivated += onBoosterActivated;
    }

    protected override void OnDisable()
    {
        GameplayManager.OnMonstersMerged -= onMerged;
        GameplayManager.OnClockTick -= onClockTick;
        EnemyManager.OnEnemyDefeated -= onEnemyDefeated;
        BossManager.OnBossDefeated -= onBossDefeated;
        CoinManager.OnCoinsChanged -= onCoinsChanged;
        UIPanelVisualBooster.OnBoosterActivated -= onBoosterActivated;
    }

    // Only the coins that fighting pays count as earned: hits, kills, the boss and its reward panel.
    private void OnCoinsChanged(CoinsChanged change)
    {
        if (change.Amount.Value <= 0d) return;
        switch (change.Source)
        {
            case CurrencySource.Hit:
            case CurrencySource.Kill:
            case CurrencySource.BossDefeat:
            case CurrencySource.BossReward:
                IncrementMission(MissionType.EarnCoins, change.Amount);
                break;
        }
    }

    private static void Add(Progress.Game.Mission? record, BigNumber value)
    {
        if (record == null) return;
        record.BigNumberValue ??= BigNumber.Zero;
        record.BigNumberValue.Value += value.Value;
    }
}
