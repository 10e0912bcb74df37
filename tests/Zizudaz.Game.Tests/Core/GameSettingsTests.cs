/*
 * Pins the numbers GameSettings computes for combat, income, spawn interval and prices. The tests
 * feed it from three places: saved progress through Progress.game, collected bonuses through
 * Collect, and the spawn booster through BuffsManager. They set the state first and read
 * afterwards, because the properties follow the current state instead of a value fixed at start.
 * Expected results are written as literals or short sums, so a change of balance has to be made
 * here too.
 */
using Zizudaz.Core;
using Zizudaz.Rewards;

namespace Zizudaz.Game.Tests.Core;

public class GameSettingsTests : CoreWorld
{
    /// <summary>
    /// Leaves room for the rounding that builds up when float bonuses are added or divided one
    /// after another; a comparison without a tolerance expects the exact value.
    /// </summary>
    private const float Tolerance = 1e-5f;

    /// <summary>
    /// Sets the flags straight in the manager's dictionary, without going through chests or saved
    /// items. Reading Instance here is what brings the manager into play, so the test that expects
    /// no controller must not call this.
    /// </summary>
    private static void Collect(params RewardCollections[] bonuses)
    {
        var collected = CollectionsManager.Instance.IsCollectionCollectedDictionary;
        foreach (var bonus in bonuses) collected[bonus] = true;
    }

    [Fact]
    public void NoBonusesNoPrestige_GiveTheBaseValues()
    {
        Assert.Equal(0.1f, GameSettings.CritChance);
        Assert.Equal(2.0f, GameSettings.CritDamageMultiplier);
        Assert.Equal(5.0f, GameSettings.AttackSpeed);
        Assert.Equal(1.0f, GameSettings.IncomeMultiplier);
        Assert.Equal(1.0f, GameSettings.UpgradePriceMinus);
        Assert.Equal(10, GameSettings.BaseIncomeCalculated.Value);
        // The three profits fit 10 * (2^level - 1): 10, 30 and 70 for levels 1, 2 and 3.
        Assert.Equal(new double[] { 10, 30, 70 }, new[] { 1, 2, 3 }.Select(l => GameSettings.GetMonsterProfitBase(l).Value));
        Assert.Equal(4.0f, GameSettings.SpawnSpeedFromUpgrades);
        Assert.Equal(4.0f, GameSettings.SpawnSpeed);
        Assert.Equal(5, GameSettings.MaxAccumulatedSummons);
    }

    [Fact]
    public void Formulas_WithNoScene_CreateNoController_AndCountNoBonusOrBuff()
    {
        Progress.game.OpenedPuzzles1 = GameSettings.PuzzlePieces;

        // The formulas are evaluated into the array before HasInstance is checked, so a getter
        // that created a manager as a side effect would be caught. The order here must match the
        // expected array below, where 137200 is the second spawn speed price, 44800 * 3.0625.
        float[] values =
        {
            GameSettings.CritChance, GameSettings.CritDamageMultiplier, GameSettings.AttackSpeed,
            GameSettings.IncomeMultiplier, GameSettings.SpawnSpeedFromUpgrades, GameSettings.SpawnSpeed,
            GameSettings.UpgradePriceMinus, (float)GameSettings.GetMonsterProfitBase(2).Value,
            GameSettings.MaxAccumulatedSummons, (float)GameSettings.GetUpgradePrice(UpgradeType.SpawnSpeed, 2)!.Value,
            (float)GameSettings.GetUpgradePriceValue(UpgradeType.SpawnLevel, 1),
        };

        Assert.False(CollectionsManager.HasInstance);
        Assert.False(BuffsManager.HasInstance);
        // Only the puzzle, which is saved progress, counts.
        Assert.Equal(new[] { 0.2f, 2f, 5f, 2f, 4f, 4f, 1f, 30f, 5f, 137200f, 2500f }, values);
    }

    /// <summary>
    /// Shows how bonuses stack, which differs by formula. Crit chance and crit damage add up (0.1 +
    /// 0.1 + 0.5 = 0.7), income factors multiply (1.1 * 1.25 * 3 = 4.125), the attack and spawn
    /// intervals are divided by each factor in turn, and price cuts are subtracted from 1 (1 - 0.1
    /// - 0.2 - 0.5 = 0.2). The number in a bonus name is not always its factor: AttactSpeed20
    /// divides by 1.15 and AttactSpeed100 by 1.5.
    /// </summary>
    public static TheoryData<string, RewardCollections[], float> Bonuses => new()
    {
        { "crit chance", new[] { RewardCollections.CritChance10 }, 0.2f },
        { "crit chance", new[] { RewardCollections.CritChance50 }, 0.6f },
        { "crit chance", new[] { RewardCollections.CritChance10, RewardCollections.CritChance50 }, 0.7f },
        { "crit damage", new[] { RewardCollections.CritDamage50 }, 2.5f },
        { "crit damage", new[] { RewardCollections.CritDamage100 }, 3.0f },
        { "crit damage", new[] { RewardCollections.CritDamage50, RewardCollections.CritDamage100 }, 3.5f },
        { "attack speed", new[] { RewardCollections.AttactSpeed5 }, 4.761905f },
        { "attack speed", new[] { RewardCollections.AttactSpeed20 }, 5f / 1.15f },
        { "attack speed", new[] { RewardCollections.AttactSpeed5, RewardCollections.AttactSpeed20, RewardCollections.AttactSpeed100 }, 4.761905f / 1.15f / 1.5f },
        { "income", new[] { RewardCollections.Income10 }, 1.1f },
        { "income", new[] { RewardCollections.Income10, RewardCollections.Income25, RewardCollections.Income200 }, 1.1f * 1.25f * 3f },
        { "spawn", new[] { RewardCollections.SpawnRate10, RewardCollections.SpawnRate20, RewardCollections.SpawnRate100 }, 4f / 1.1f / 1.2f / 1.5f },
        { "price", new[] { RewardCollections.UpgradeCostMinus10, RewardCollections.UpgradeCostMinus20 }, 0.7f },
        { "price", new[] { RewardCollections.UpgradeCostMinus10, RewardCollections.UpgradeCostMinus20, RewardCollections.UpgradeCostMinus50 }, 0.2f },
        // Bonuses the formulas do not read change nothing.
        { "income", new[] { RewardCollections.OfflineIncome10x, RewardCollections.EndlessAutoMerge, RewardCollections.BoostTime50 }, 1f },
    };

    [Theory]
    [MemberData(nameof(Bonuses))]
    public void CollectionBonuses_ActOnTheirFormula(string formula, RewardCollections[] bonuses, float expected)
    {
        Collect(bonuses);
        // The names must match the first column of Bonuses. A name without an arm of its own falls
        // through to the price factor, so a new formula needs an arm before the last one.
        float actual = formula switch
        {
            "crit chance" => GameSettings.CritChance,
            "crit damage" => GameSettings.CritDamageMultiplier,
            "attack speed" => GameSettings.AttackSpeed,
            "income" => GameSettings.IncomeMultiplier,
            "spawn" => GameSettings.SpawnSpeed,
            _ => GameSettings.UpgradePriceMinus,
        };
        Assert.Equal(expected, actual, Tolerance);
    }

    [Fact]
    public void SpawnRateBonuses_DoNotTouchTheIntervalTheSummonButtonReads()
    {
        // The same bonus divides SpawnSpeed by 1.5, but the interval from upgrades has to stay at
        // its base of 4 seconds.
        Collect(RewardCollections.SpawnRate100);
        Assert.Equal(4.0f, GameSettings.SpawnSpeedFromUpgrades);
    }

    [Fact]
    public void CompletedPuzzle_AddsCritChance_AndDoublesIncome()
    {
        // One piece short of the full picture gives nothing; the bonus comes with the last piece
        // and does not grow piece by piece.
        Progress.game.OpenedPuzzles1 = 34;
        Assert.Equal(0.1f, GameSettings.CritChance);

        Progress.game.OpenedPuzzles1 = 35;
        // Puzzle and collection bonuses add to the same base: 0.1 + 0.1 + 0.5 + 0.1 = 0.8.
        Collect(RewardCollections.CritChance10, RewardCollections.CritChance50);

        Assert.Equal(0.8f, GameSettings.CritChance, Tolerance);
        Assert.Equal(2f, GameSettings.IncomeMultiplier);
    }

    [Theory]
    [InlineData(0, 10)]
    [InlineData(1, 10.1)]
    [InlineData(150, 25)]
    public void PrestigePoints_AddOnePercentEach(int points, double expected)
    {
        // The points act on the base income of 10, so 150 points give 10 * (1 + 1.5) = 25.
        Progress.game.PrestigePoints = points;
        Assert.Equal(expected, GameSettings.BaseIncomeCalculated.Value, 1e-5);
    }

    /// <summary>
    /// The interval is 4 - 0.1 * (level - 1), divided by the booster and then held at 0.1 or above.
    /// Level 40 reaches 0.1 by itself, and level 41 would give 0 without the limit. The last case
    /// shows the order: level 45 gives -0.4, halved to -0.2, and is then raised to 0.1; a limit
    /// applied before the division would leave 0.05.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 4.0f)]
    [InlineData(2, 1, 3.9f)]
    [InlineData(40, 1, 0.1f)]
    [InlineData(41, 1, 0.1f)]
    [InlineData(60, 1, 0.1f)]
    [InlineData(1, 2, 2.0f)]
    [InlineData(45, 2, 0.1f)]
    public void SpawnSpeedFromUpgrades_ShrinksPerLevel_DividesByTheBooster_AndStopsAtATenth(int level, int boost, float expected)
    {
        Progress.game.UpgradeSpawnSpeed = level;
        BuffsManager.Instance.BoostMultiplierSpawn = boost;
        Assert.Equal(expected, GameSettings.SpawnSpeedFromUpgrades, Tolerance);
    }

    /// <summary>
    /// Levels count from 1, so level 1 reads the first entry of a table. Spawn speed follows a
    /// formula instead, 44800 * 3.0625^(level - 1), which makes level 3 cost 420175. The cases sit
    /// at both ends of the tables and around changes of number suffix, where a wrong entry is
    /// easiest to miss.
    /// </summary>
    [Theory]
    [InlineData(UpgradeType.SpawnLevel, 1, 2.5e3)]
    [InlineData(UpgradeType.SpawnLevel, 16, 2.27e12)]
    [InlineData(UpgradeType.SpawnLevel, 17, 24e12)]
    [InlineData(UpgradeType.SpawnLevel, 38, 1e24)]   // 1 ad
    [InlineData(UpgradeType.SpawnLevel, 50, 1.2e30)] // 1.2 af
    [InlineData(UpgradeType.SpawnLevel, 121, 390e63)] // 390 aq
    [InlineData(UpgradeType.SpawnLevel, 122, 500e66)] // 500 ar
    [InlineData(UpgradeType.SpawnLevel, 130, 500e90)] // 500 az
    [InlineData(UpgradeType.SpawnSpeed, 1, 44800)]
    [InlineData(UpgradeType.SpawnSpeed, 3, 44800 * 3.0625 * 3.0625)]
    [InlineData(UpgradeType.MaxAccumulated, 1, 500e3)]
    [InlineData(UpgradeType.MaxAccumulated, 14, 275e33)] // 275 ag
    [InlineData(UpgradeType.MaxAccumulated, 26, 150e69)] // 150 as
    [InlineData(UpgradeType.MaxAccumulated, 27, 150e90)] // 150 az
    public void GetUpgradePrice_ReadsTheTables(UpgradeType upgrade, int level, double expected)
    {
        var price = GameSettings.GetUpgradePrice(upgrade, level);
        Assert.NotNull(price);
        // The tolerance grows with the price, because these values run from 2500 to 5e92 and no
        // fixed margin would suit both ends.
        Assert.Equal(expected, price.Value, expected * 1e-12);
    }

    /// <summary>
    /// Levels 131 and 28 lie one past the tables' last entries, and level 0 lies before the first.
    /// The other three kinds have no price even at level 1. Callers get null in these cases, not a
    /// zero price or an exception.
    /// </summary>
    [Theory]
    [InlineData(UpgradeType.SpawnLevel, 131)]
    [InlineData(UpgradeType.SpawnLevel, 0)]
    [InlineData(UpgradeType.MaxAccumulated, 28)]
    [InlineData(UpgradeType.GemChance, 1)]
    [InlineData(UpgradeType.DoubleSpawn, 1)]
    [InlineData(UpgradeType.SpawnHigher, 1)]
    public void GetUpgradePrice_HasNone_ForKindsWithoutPricesAndPastTheTable(UpgradeType upgrade, int level) =>
        Assert.Null(GameSettings.GetUpgradePrice(upgrade, level));

    [Fact]
    public void PriceTables_HaveTheirLength_AndCostBonusesApplyToEveryKind()
    {
        Assert.Equal(130, GameSettings.UpgradeSpawnLevelPrices.Count);
        Assert.Equal(27, GameSettings.UpgradeMaxAccumulatedPrices.Count);

        // Together the two cuts leave a factor of 0.7, so 2500 becomes 1750. The margins below
        // absorb the float rounding of that factor, which weighs more on larger prices.
        Collect(RewardCollections.UpgradeCostMinus10, RewardCollections.UpgradeCostMinus20);

        Assert.Equal(1750, GameSettings.GetUpgradePrice(UpgradeType.SpawnLevel, 1)!.Value, 1e-2);
        Assert.Equal(0.7 * 44800, GameSettings.GetUpgradePrice(UpgradeType.SpawnSpeed, 1)!.Value, 1e-2);
        Assert.Equal(0.7 * 500e3, GameSettings.GetUpgradePrice(UpgradeType.MaxAccumulated, 1)!.Value, 1e-1);
        // The table itself must keep the undiscounted price; a discount written back into it would
        // be applied again at the next read.
        Assert.Equal(2500, GameSettings.UpgradeSpawnLevelPrices[0].Value);
    }

    [Fact]
    public void EveryPriceTable_RisesFromLevelToLevel()
    {
        // A suffix dropped or misspelt in a table shows as a price below the one before it.
        foreach (var (name, prices) in new[] { ("spawn level", GameSettings.UpgradeSpawnLevelPrices),
                     ("stored summons", GameSettings.UpgradeMaxAccumulatedPrices) })
        {
            // Index i holds the price of level i + 1, hence the level numbers in the message.
            // Equal neighbours fail as well as falling ones.
            for (int i = 1; i < prices.Count; i++)
                Assert.True(prices[i].Value > prices[i - 1].Value, $"{name} level {i + 1} costs no more than level {i}");
        }
    }

    /// <summary>
    /// Here a level outside 0 to 4 costs 0 instead of having no price, unlike GetUpgradePrice, so a
    /// caller cannot tell the end of the list by null.
    /// </summary>
    [Theory]
    [InlineData(0, 5e3)]
    [InlineData(1, 100e3)]
    [InlineData(2, 20e6)]
    [InlineData(3, 40e9)]
    [InlineData(4, 8e12)]
    [InlineData(5, 0)]
    [InlineData(12, 0)]
    [InlineData(-1, 0)]
    public void PrestigeUpgradePrice_DependsOnTheLevelAlone(int level, double expected)
    {
        foreach (var upgrade in Enum.GetValues<PrestigeUpgradeType>())
            Assert.Equal(expected, GameSettings.GetPrestigeUpgradePrice(upgrade, level).Value);
    }

    [Fact]
    public void GetUpgradePriceValue_MatchesGetUpgradePrice_AtEveryLevel()
    {
        Collect(RewardCollections.UpgradeCostMinus20); // a discount, so the factor is not 1
        foreach (var upgrade in Enum.GetValues<UpgradeType>())
        {
            // The range starts below the first level and runs past the longer table's 130 entries,
            // so both ends are compared for each kind, including kinds with no prices.
            for (int level = 0; level <= 140; level++)
            {
                var price = GameSettings.GetUpgradePrice(upgrade, level);
                double value = GameSettings.GetUpgradePriceValue(upgrade, level);
                // GetUpgradePriceValue returns a plain double and reports a missing price as NaN
                // where the other method returns null. The comparison of real prices is exact, so
                // both must apply the discount with the same arithmetic.
                if (price == null) Assert.True(double.IsNaN(value), $"{upgrade} {level}");
                else Assert.Equal(price.Value, value);
            }
        }
    }
}
