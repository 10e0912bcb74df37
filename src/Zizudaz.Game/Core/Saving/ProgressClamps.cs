using Zizudaz.Engine;

namespace Zizudaz.Core;

/// <summary>
/// Numbers that read fine but make no sense (NaN, infinity, negative times, amounts far beyond any reachable one)
/// are brought back into range when a save is loaded, before any rule computes with them. Each change is named
/// in the returned list, so the load can log it.
/// </summary>
internal static class ProgressClamps
{
    /// <summary>Counters and amounts stop here, well below the point where adding to them would wrap round.</summary>
    public const int MaxCount = 1_000_000_000;

    /// <summary>
    /// Monster levels stop here: income doubles per level and would leave the range of a double near 1024,
    /// while play reaches a few dozen.
    /// </summary>
    public const int MaxMonsterLevel = 1000;

    /// <summary>
    /// Seconds the saved timers that no rule reads may hold (the two level boosters keep theirs unsaved): a day.
    /// </summary>
    public const float MaxTimerSeconds = 24f * 60f * 60f;

    public static List<string> Apply(Progress.Game g)
    {
        var changed = new List<string>();
        var c = new Clamp(changed);

        g.Coins = c.Amount(nameof(g.Coins), g.Coins);
        g.TotalCoinsGained = c.Amount(nameof(g.TotalCoinsGained), g.TotalCoinsGained);
        // Crystals are sold without end and every addition stops at the largest int: only a negative count is nonsense.
        g.Crystals = c.Int(nameof(g.Crystals), g.Crystals, 0, int.MaxValue);
        g.VaultCrustals = c.Int(nameof(g.VaultCrustals), g.VaultCrustals, 0, MaxCount);
        g.VaultSize = c.Int(nameof(g.VaultSize), g.VaultSize, 1, MaxCount);
        // Prestige gains and calendar days add up to the largest int, and stop there.
        g.PrestigePoints = c.Int(nameof(g.PrestigePoints), g.PrestigePoints, 0, int.MaxValue);

        g.CurrentEnemy = c.Int(nameof(g.CurrentEnemy), g.CurrentEnemy, 1, MaxCount);
        g.HighestLevel = c.Int(nameof(g.HighestLevel), g.HighestLevel, 0, MaxCount);
        g.RankingScoreUnsent = c.Int(nameof(g.RankingScoreUnsent), g.RankingScoreUnsent, 0, MaxCount);
        g.IncomeMultiplier = c.Int(nameof(g.IncomeMultiplier), g.IncomeMultiplier, 1, MaxCount);
        g.UpgradeSpawnLevel = c.Int(nameof(g.UpgradeSpawnLevel), g.UpgradeSpawnLevel, 1, MaxMonsterLevel);
        g.UpgradeSpawnSpeed = c.Int(nameof(g.UpgradeSpawnSpeed), g.UpgradeSpawnSpeed, 1, MaxCount);
        g.UpgradeMaxAccumulatedSummons = c.Int(nameof(g.UpgradeMaxAccumulatedSummons), g.UpgradeMaxAccumulatedSummons, 1, MaxCount);
        g.PrestigeUpgradeAutoAttack = c.Int(nameof(g.PrestigeUpgradeAutoAttack), g.PrestigeUpgradeAutoAttack, 0, MaxCount);
        g.MaxMonsterLevel = c.Int(nameof(g.MaxMonsterLevel), g.MaxMonsterLevel, 1, MaxMonsterLevel);
        g.OpenedPuzzles1 = c.Int(nameof(g.OpenedPuzzles1), g.OpenedPuzzles1, 0, GameSettings.PuzzlePieces);
        g.DailyBonusDay = c.Int(nameof(g.DailyBonusDay), g.DailyBonusDay, 1, MaxCount);
        g.DailyGotBonus = c.Int(nameof(g.DailyGotBonus), g.DailyGotBonus, 0, MaxCount);
        g.AdsCountToday = c.Int(nameof(g.AdsCountToday), g.AdsCountToday, 0, MaxCount);
        g.AdsCountTodayCoins = c.Int(nameof(g.AdsCountTodayCoins), g.AdsCountTodayCoins, 0, MaxCount);
        g.Retention = c.Int(nameof(g.Retention), g.Retention, 0, MaxCount);
        g.CountOfAdsOpens = c.Int(nameof(g.CountOfAdsOpens), g.CountOfAdsOpens, 0, MaxCount);

        // Whoever owns what is known only once the collections are up; here only what no play at all could build goes.
        g.AutoMergeTime = c.Float(nameof(g.AutoMergeTime), g.AutoMergeTime, 0f,
            GameSettings.MostAutoMergeSeconds(endlessOwned: true, Platform.Clock.Now - g.TimeFirstLaunch));
        // Chests stack the two saved boosters past any day; only what the saved time cannot hold goes.
        g.DoubleIncomeTime = c.Float(nameof(g.DoubleIncomeTime), g.DoubleIncomeTime, 0f, GameSettings.MostBoosterSeconds);
        g.DoubleSpawnTime = c.Float(nameof(g.DoubleSpawnTime), g.DoubleSpawnTime, 0f, GameSettings.MostBoosterSeconds);
        g.RiseLevelSpawnTime = c.Seconds(nameof(g.RiseLevelSpawnTime), g.RiseLevelSpawnTime);
        g.MergeLevelTime = c.Seconds(nameof(g.MergeLevelTime), g.MergeLevelTime);
        // A chance in percent; no number at all falls back to the starting chance.
        g.CrystalProbability = float.IsNaN(g.CrystalProbability)
            ? c.Changed(nameof(g.CrystalProbability), g.CrystalProbability, new Progress.Game().CrystalProbability)
            : c.Float(nameof(g.CrystalProbability), g.CrystalProbability, 0f, 100f);

        for (int i = 0; i < g.Slots.Count; i++)
        {
            var slot = g.Slots[i];
            // Below 1 is an empty cell, as it always was; only the top is bounded.
            slot.MonsterLevel = c.Int($"Slots[{i}].MonsterLevel", slot.MonsterLevel, int.MinValue, MaxMonsterLevel);
        }
        for (int i = 0; i < g.Achievements.Count; i++)
        {
            var achievement = g.Achievements[i];
            Mission(c, $"Achievements[{i}]", achievement);
            achievement.Level = c.Int($"Achievements[{i}].Level", achievement.Level, 0, MaxCount);
        }
        for (int i = 0; i < g.DailyMissions.Count; i++) Mission(c, $"DailyMissions[{i}]", g.DailyMissions[i]);
        Statistics(c, g.Statistics ??= new());
        return changed;
    }

    /// <summary>Counts only grow from zero: a negative one is nothing.</summary>
    private static void Statistics(Clamp c, Progress.Game.PlayStats s)
    {
        const string at = nameof(Progress.Game.Statistics) + ".";
        s.PlaySeconds = c.Count(at + nameof(s.PlaySeconds), s.PlaySeconds);
        s.Merges = c.Count(at + nameof(s.Merges), s.Merges);
        s.Summons = c.Count(at + nameof(s.Summons), s.Summons);
        s.EnemiesDefeated = c.Count(at + nameof(s.EnemiesDefeated), s.EnemiesDefeated);
        s.BossesDefeated = c.Count(at + nameof(s.BossesDefeated), s.BossesDefeated);
        s.FightsLost = c.Count(at + nameof(s.FightsLost), s.FightsLost);
        s.ChestsOpened = c.Count(at + nameof(s.ChestsOpened), s.ChestsOpened);
        s.Prestiges = c.Int(at + nameof(s.Prestiges), s.Prestiges, 0, MaxCount);
        s.CoinsEarned = c.Amount(at + nameof(s.CoinsEarned), s.CoinsEarned ?? new BigNumber());
    }

    private static void Mission(Clamp c, string path, Progress.Game.Mission mission)
    {
        mission.Value = c.Int(path + ".Value", mission.Value, 0, MaxCount);
        if (mission.BigNumberValue != null) mission.BigNumberValue = c.Amount(path + ".BigNumberValue", mission.BigNumberValue);
    }

    private readonly struct Clamp(List<string> changed)
    {
        public int Int(string name, int value, int min, int max) =>
            value < min ? Changed(name, value, min) : value > max ? Changed(name, value, max) : value;

        public float Float(string name, float value, float min, float max) =>
            float.IsNaN(value) ? Changed(name, value, min)
            : value < min ? Changed(name, value, min)
            : value > max ? Changed(name, value, max) : value;

        public long Count(string name, long value) => value < 0 ? Changed(name, value, 0L) : value;

        public float Seconds(string name, float value) => Float(name, value, 0f, MaxTimerSeconds);

        /// <summary>No number or a negative one is nothing; an endless one is the largest there is.</summary>
        public BigNumber Amount(string name, BigNumber amount)
        {
            double value = amount.Value;
            if (double.IsNaN(value) || value < 0) return new BigNumber(Changed(name, value, 0d));
            if (double.IsPositiveInfinity(value)) return new BigNumber(Changed(name, value, double.MaxValue));
            return amount;
        }

        public T Changed<T>(string name, T from, T to)
        {
            changed.Add($"{name} {from} -> {to}");
            return to;
        }
    }
}
