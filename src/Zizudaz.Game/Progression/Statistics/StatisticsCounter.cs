using Zizudaz.Board;
using Zizudaz.Combat;
using Zizudaz.Core;
using Zizudaz.Engine;
using Zizudaz.Rewards;

namespace Zizudaz.Progression;

/// <summary>
/// Counts the player's statistics into <see cref="Progress.Game.Statistics"/> from the game's moments, so the code
/// that makes them knows nothing of statistics. Every count is a plain add on the saved record: nothing allocates.
/// </summary>
public sealed class StatisticsCounter : Behaviour
{
    private static Progress.Game.PlayStats Stats => Progress.game.Statistics;

    protected override void OnEnable()
    {
        // A save from before the statistics counts from zero, but the totals cannot lie below what the run shows.
        var game = Progress.game;
        if (Stats.CoinsEarned.Value < game.TotalCoinsGained.Value) Stats.CoinsEarned = new BigNumber(game.TotalCoinsGained.Value);
        if (game.PrestigeDone && Stats.Prestiges == 0) Stats.Prestiges = 1;

        Connect<Action>(h => GameplayManager.OnClockTick += h, h => GameplayManager.OnClockTick -= h, static () => Stats.PlaySeconds++);
        Connect<Action<MonstersMerged>>(h => GameplayManager.OnMonstersMerged += h, h => GameplayManager.OnMonstersMerged -= h,
            static _ => Stats.Merges++);
        Connect<Action<MonsterSummoned>>(h => SpawnManager.OnMonsterSummoned += h, h => SpawnManager.OnMonsterSummoned -= h,
            static _ => Stats.Summons++);
        Connect<Action<EnemyDefeated>>(h => EnemyManager.OnEnemyDefeated += h, h => EnemyManager.OnEnemyDefeated -= h,
            static _ => Stats.EnemiesDefeated++);
        Connect<Action<BossDefeated>>(h => BossManager.OnBossDefeated += h, h => BossManager.OnBossDefeated -= h,
            static _ => Stats.BossesDefeated++);
        Connect<Action<BossLost>>(h => BossManager.OnBossLost += h, h => BossManager.OnBossLost -= h, static _ => Stats.FightsLost++);
        Connect<Action<PrestigePerformed>>(h => PrestigeManager.OnPrestigePerformed += h, h => PrestigeManager.OnPrestigePerformed -= h,
            static _ => Stats.Prestiges++);
        Connect<Action<ChestOpened>>(h => UIPanelOpenChest.OnChestOpened += h, h => UIPanelOpenChest.OnChestOpened -= h,
            static _ => Stats.ChestsOpened++);
        Connect<Action<CoinsChanged>>(h => CoinManager.OnCoinsChanged += h, h => CoinManager.OnCoinsChanged -= h, CountCoins);
    }

    // Every coin that comes in counts; what is spent is not taken off.
    private static void CountCoins(CoinsChanged change)
    {
        double amount = change.Amount.Value;
        if (amount > 0d && change.Source != CurrencySource.Purchase) Stats.CoinsEarned.AddInPlace(amount);
    }
}
