using Zizudaz.Board;
using Zizudaz.Combat;
using Zizudaz.Core;
using Zizudaz.Rewards;

namespace Zizudaz.Progression;

/// <summary>
/// Counts the player's statistics into <see cref="Progress.Game.Statistics"/> from the game's moments, so the code
/// that makes them knows nothing of statistics. Every count is a plain add on the saved record: nothing allocates.
/// </summary>
public sealed class StatisticsCounter : Zizudaz.Engine.Behaviour
{
    private readonly Action onClockTick = static () => Stats.PlaySeconds++;
    private readonly Action<MonstersMerged> onMerged = static _ => Stats.Merges++;
    private readonly Action<MonsterSummoned> onSummoned = static _ => Stats.Summons++;
    private readonly Action<EnemyDefeated> onEnemyDefeated = static _ => Stats.EnemiesDefeated++;
    private readonly Action<BossDefeated> onBossDefeated = static _ => Stats.BossesDefeated++;
    private readonly Action<BossLost> onBossLost = static _ => Stats.FightsLost++;
    private readonly Action<PrestigePerformed> onPrestige = static _ => Stats.Prestiges++;
    private readonly Action<ChestOpened> onChestOpened = static _ => Stats.ChestsOpened++;
    private readonly Action<CoinsChanged> onCoinsChanged = static change =>
    {
        // Every coin that comes in counts; what is spent is not taken off.
        double amount = change.Amount.Value;
        if (amount > 0d && change.Source != CurrencySource.Purchase) Stats.CoinsEarned.AddInPlace(amount);
    };

    private static Progress.Game.PlayStats Stats => Progress.game.Statistics;

    protected override void OnEnable()
    {
        GameplayManager.OnClockTick += onClockTick;
        GameplayManager.OnMonstersMerged += onMerged;
        SpawnManager.OnMonsterSummoned += onSummoned;
        EnemyManager.OnEnemyDefeated += onEnemyDefeated;
        BossManager.OnBossDefeated += onBossDefeated;
        BossManager.OnBossLost += onBossLost;
        PrestigeManager.OnPrestigePerformed += onPrestige;
        UIPanelOpenChest.OnChestOpened += onChestOpened;
        CoinManager.OnCoinsChanged += onCoinsChanged;
    }

    protected override void OnDisable()
    {
        GameplayManager.OnClockTick -= onClockTick;
        GameplayManager.OnMonstersMerged -= onMerged;
        SpawnManager.OnMonsterSummoned -= onSummoned;
        EnemyManager.OnEnemyDefeated -= onEnemyDefeated;
        BossManager.OnBossDefeated -= onBossDefeated;
        BossManager.OnBossLost -= onBossLost;
        PrestigeManager.OnPrestigePerformed -= onPrestige;
        UIPanelOpenChest.OnChestOpened -= onChestOpened;
        CoinManager.OnCoinsChanged -= onCoinsChanged;
    }
}
