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
    private readonly RecordIndex<Progress.Game.Achievement> achievementRecords = new(Ladders);
    private readonly RecordIndex<Progress.Game.Mission> dailyRecords = new(DailyRowsByType);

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
        Connect<Action<MonstersMerged>>(h => GameplayManager.OnMonstersMerged += h, h => GameplayManager.OnMonstersMerged -= h,
            _ => IncrementMission(MissionType.MergeMonsters, 1));
        Connect<Action>(h => GameplayManager.OnClockTick += h, h => GameplayManager.OnClockTick -= h,
            () => IncrementMission(MissionType.TimeSpent, 1));
        Connect<Action<EnemyDefeated>>(h => EnemyManager.OnEnemyDefeated += h, h => EnemyManager.OnEnemyDefeated -= h,
            _ => IncrementMission(MissionType.DefeatEnemies, 1));
        Connect<Action<BossDefeated>>(h => BossManager.OnBossDefeated += h, h => BossManager.OnBossDefeated -= h,
            _ => IncrementMission(MissionType.DefeatBosses, 1));
        Connect<Action<CoinsChanged>>(h => CoinManager.OnCoinsChanged += h, h => CoinManager.OnCoinsChanged -= h, OnCoinsChanged);
        Connect<Action>(h => UIPanelVisualBooster.OnBoosterActivated += h, h => UIPanelVisualBooster.OnBoosterActivated -= h,
            () => IncrementMission(MissionType.ActivateBoosts, 1));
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
