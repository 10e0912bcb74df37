using Zizudaz.Rewards;

namespace Zizudaz.Core;

/// <summary>
/// The game's balance: constants, price tables and formulas. The formulas hold no state: each call reads the
/// saved progress, the collected collection bonuses and the running buffs afresh (attack speed, which depends on
/// the bonuses alone, is kept by the bonus flags until one changes), so they may run every frame
/// (each allocates at most the one <see cref="BigNumber"/> it returns). They read the collection and buff
/// controllers only when those are registered, and without them count no bonus and no buff.
/// </summary>
public static partial class GameSettings
{
    public const float CritChanceBase = 0.1f;
    public const float CritDamageMultiplierBase = 2.0f;
    /// <summary>Seconds between two attacks of a monster.</summary>
    public const float AttackSpeedBase = 5.0f;
    /// <summary>Seconds that a tapped monster attacks faster.</summary>
    public const float AttackSpeedBoostTime = 2.0f;
    /// <summary>Divisor of a tapped monster's attack interval.</summary>
    public const float AttackSpeedBoostMultiplier = 2.0f;
    public const int RewardCrystalsNewMonster = 5;
    /// <summary>The tutorial step at which it is over: offline earnings and the daily-bonus checks start there.</summary>
    public const int TutorialDoneStep = 10;
    public const float BossTime = 20.0f;
    public const float EliteBossTime = 30.0f;
    public const float BossHiddenRewardMultiplier = 45.0f;
    public const float BossRewardMultiplier = 3.0f;
    public const float EnemyRewardMultiplier = 3.0f;
    public const int BossCrystalsReward = 5;
    public const int EliteBossCrystalsReward = 15;
    /// <summary>Minutes, not seconds: 60 minutes of stored auto-merge at most.</summary>
    public const float AutoMergeTimeMax = 60.0f;
    /// <summary>Minutes of auto-merge bought with crystals.</summary>
    public const float AutoMergeTimeForCrystals = 10.0f;
    /// <summary>Minutes of auto-merge for a rewarded advertisement.</summary>
    public const float AutoMergeTimeForAd = 5.0f;
    public const int AutoMergePriceCrystals = 20;
    public const int PrestigeMinimumLevelFirstTime = 1000;
    public const int PrestigeMinimumPoints = 20;
    public const float PrestigeFormulaCoof = 0.2f;
    /// <summary>Seconds of income in a free board gift.</summary>
    public const float GiftRewardCoinsFreeMultiplier = 900.0f;
    /// <summary>Seconds of income in an advertised board gift.</summary>
    public const float GiftRewardCoinsAdMultiplier = 3600.0f;
    public const float GiftTimerDelay = 300.0f;
    /// <summary>Crystals in a crystal gift taken for free, and for an advertisement.</summary>
    public const int GiftCrystalsFree = 2;
    public const int GiftCrystalsAd = 10;

    /// <summary>Coins per attack of a level-1 monster before every multiplier.</summary>
    public static readonly BigNumber BaseIncome = new(10);
    public static readonly float SpawnSpeedBase = 4.0f;
    public static readonly float SpawnSpeedStep = 0.1f;
    public static readonly BigNumber UpgradeSpawnSpeedPriceBase = new(44800);
    public static readonly double UpgradeSpawnSpeedPriceCoof = 3.0625;

    /// <summary>The shortest spawn interval: the upgrade's own formula reaches 0 at level 41.</summary>
    private const float SpawnSpeedFloor = 0.1f;

    /// <summary>Probability of a critical hit, 0 to 1.</summary>
    public static float CritChance
    {
        get
        {
            var collected = Collected();
            return (Has(collected, RewardCollections.CritChance10) ? 0.2f : CritChanceBase)
                + (Has(collected, RewardCollections.CritChance50) ? 0.5f : 0f)
                + (IsPuzzleCompleted ? 0.1f : 0f);
        }
    }

    public static float CritDamageMultiplier
    {
        get
        {
            var collected = Collected();
            return (Has(collected, RewardCollections.CritDamage50) ? 2.5f : CritDamageMultiplierBase)
                + (Has(collected, RewardCollections.CritDamage100) ? 1.0f : 0f);
        }
    }

    /// <summary>
    /// Below every time between attacks the bonuses, the boost and the first enemies can give (about 0.83 s at
    /// the fastest): a monster's clock below it has no attack due, so the time need not be worked out.
    /// </summary>
    public const float ShortestAttackSeconds = 0.8f;

    /// <summary>Seconds between two attacks of a monster.</summary>
    public static float AttackSpeed
    {
        get
        {
            var collected = Collected();
            if (collected == null) return AttackSpeedBase;
            float kept = collected.AttackSeconds;
            return float.IsNaN(kept) ? collected.AttackSeconds = AttackSpeedWith(collected) : kept;
        }
    }

    private static float AttackSpeedWith(CollectionsManager.BonusFlags collected)
    {
        // 5 ÷ 1.05 as stored in single precision, not computed.
        float speed = Has(collected, RewardCollections.AttactSpeed5) ? 4.761905f : AttackSpeedBase;
        if (Has(collected, RewardCollections.AttactSpeed20)) speed /= 1.15f;
        if (Has(collected, RewardCollections.AttactSpeed100)) speed /= 1.5f;
        return speed;
    }

    public static float IncomeMultiplier
    {
        get
        {
            var collected = Collected();
            float multiplier = Has(collected, RewardCollections.Income10) ? 1.1f : 1.0f;
            if (Has(collected, RewardCollections.Income25)) multiplier *= 1.25f;
            if (Has(collected, RewardCollections.Income200)) multiplier *= 3f;
            if (IsPuzzleCompleted) multiplier *= 2f;
            return multiplier;
        }
    }

    /// <summary>Each prestige point adds 1 % to all income.</summary>
    public static BigNumber BaseIncomeCalculated => BaseIncome * (Progress.game.PrestigePoints / 100f + 1f);

    /// <summary>Coins per attack of a monster of that level before the income multipliers: 10, 30, 70, …</summary>
    public static BigNumber GetMonsterProfitBase(int level) => BaseIncomeCalculated * (Math.Pow(2, level) - 1);

    /// <summary>Seconds per summon from the spawn-speed upgrade and the spawn booster, never below 0.1.</summary>
    public static float SpawnSpeedFromUpgrades
    {
        get
        {
            // Rounded to a ten-thousandth, so level 40 is the 0.1 s it is meant to be and not 0.0999999.
            float seconds = MathF.Round(SpawnSpeedBase - SpawnSpeedStep * (Progress.game.UpgradeSpawnSpeed - 1), 4)
                / (BuffsManager.HasInstance ? BuffsManager.Instance.BoostMultiplierSpawn : 1);
            // 0 counts too: a zero interval would fill the summon store in one frame.
            return seconds <= 0f ? SpawnSpeedFloor : seconds;
        }
    }

    /// <summary>
    /// The spawn-speed level whose interval reaches the 0.1 s floor (40): a further level would change nothing, so
    /// from here the upgrade is maxed and no longer sold.
    /// </summary>
    public static int SpawnSpeedLastLevel => 1 + (int)Math.Round((SpawnSpeedBase - SpawnSpeedFloor) / (double)SpawnSpeedStep);

    /// <summary>Seconds per summon with the spawn-rate bonuses; the summon button reads <see cref="SpawnSpeedFromUpgrades"/>.</summary>
    public static float SpawnSpeed
    {
        get
        {
            float seconds = SpawnSpeedFromUpgrades;
            if (Has(RewardCollections.SpawnRate10)) seconds /= 1.1f;
            if (Has(RewardCollections.SpawnRate20)) seconds /= 1.2f;
            if (Has(RewardCollections.SpawnRate100)) seconds /= 1.5f;
            return seconds;
        }
    }

    public static int MaxAccumulatedSummons => Progress.game.UpgradeMaxAccumulatedSummons + 4;

    /// <summary>Factor on every upgrade price; 0.2 with all three cost bonuses.</summary>
    public static float UpgradePriceMinus =>
        1f - ((Has(RewardCollections.UpgradeCostMinus10) ? 0.1f : 0f)
              + (Has(RewardCollections.UpgradeCostMinus20) ? 0.2f : 0f)
              + (Has(RewardCollections.UpgradeCostMinus50) ? 0.5f : 0f));

    /// <summary>
    /// The price of raising <paramref name="upgrade"/> from <paramref name="level"/> (starting at 1), or null when
    /// there is none: an upgrade kind without prices, a level past the end of its table, or a spawn speed already at
    /// its floor. Null means the upgrade is not offered.
    /// </summary>
    public static BigNumber? GetUpgradePrice(UpgradeType upgrade, int level)
    {
        switch (upgrade)
        {
            case UpgradeType.SpawnLevel:
                return FromTable(UpgradeSpawnLevelPrices, level);
            case UpgradeType.SpawnSpeed:
                if (level >= SpawnSpeedLastLevel) return null;
                return new BigNumber(SpawnSpeedPrice(level));
            case UpgradeType.MaxAccumulated:
                return FromTable(UpgradeMaxAccumulatedPrices, level);
            default:
                return null;
        }
    }

    /// <summary>
    /// The value of <see cref="GetUpgradePrice"/> as a plain double, NaN where that gives none. The board's
    /// once-a-second marker check uses it so that it makes no new amounts.
    /// </summary>
    public static double GetUpgradePriceValue(UpgradeType upgrade, int level) => upgrade switch
    {
        UpgradeType.SpawnLevel => TableValue(UpgradeSpawnLevelPrices, level),
        UpgradeType.SpawnSpeed when level >= SpawnSpeedLastLevel => double.NaN,
        UpgradeType.SpawnSpeed => SpawnSpeedPrice(level),
        UpgradeType.MaxAccumulated => TableValue(UpgradeMaxAccumulatedPrices, level),
        _ => double.NaN,
    };

    /// <summary>The summon-speed upgrade's price grows by a factor per level from its base, with the cost bonuses.</summary>
    private static double SpawnSpeedPrice(int level) =>
        UpgradeSpawnSpeedPriceBase.Value * Math.Pow(UpgradeSpawnSpeedPriceCoof, level - 1) * (double)UpgradePriceMinus;

    private static double TableValue(IReadOnlyList<BigNumber> prices, int level) =>
        level >= 1 && level <= prices.Count ? prices[level - 1].Value * (double)UpgradePriceMinus : double.NaN;

    /// <summary>Prestige-point price by level alone, the same for every kind; zero past level 4.</summary>
    public static BigNumber GetPrestigeUpgradePrice(PrestigeUpgradeType upgrade, int level) => level switch
    {
        0 => BigNumber.Parse(5, "K"),
        1 => BigNumber.Parse(100, "K"),
        2 => BigNumber.Parse(20, "M"),
        3 => BigNumber.Parse(40, "B"),
        4 => BigNumber.Parse(8, "T"),
        _ => BigNumber.Zero,
    };

    private static BigNumber? FromTable(IReadOnlyList<BigNumber> prices, int level) =>
        level >= 1 && level <= prices.Count ? prices[level - 1] * UpgradePriceMinus : null;

    // Only a registered manager is read: a formula must never create a controller.
    private static bool Has(RewardCollections bonus) => Has(Collected(), bonus);

    // The collected bonuses, or null without a registered manager. A formula that reads several bonuses asks
    // for the manager once: attack speed is read by every monster every frame.
    private static CollectionsManager.BonusFlags? Collected() =>
        CollectionsManager.HasInstance ? CollectionsManager.Instance.IsCollectionCollectedDictionary : null;

    private static bool Has(CollectionsManager.BonusFlags? collected, RewardCollections bonus) =>
        collected != null && collected.TryGetValue(bonus, out bool isCollected) && isCollected;
}
