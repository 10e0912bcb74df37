/*
 * Checks how CoinManager changes the saved coins, crystals and timed bonuses, and which events it
 * raises for each change. Every test loads the level first, because the manager lives in that
 * scene, then calls it and compares the saved progress with the events heard. Income comes from
 * the monsters on the board, so tests that need some place a monster first.
 */
using Zizudaz.Core;

namespace Zizudaz.Game.Tests.Board;

public class CoinManagerTests : BoardWorld
{
    private static CoinManager Coins => CoinManager.Instance;

    [Fact]
    public void EarnedCoins_CountTowardPrestige_InstantCoinsDoNot()
    {
        Progress.game.CurrentEnemy = 10; // full attack interval: a level-1 monster earns 10 per 5 s
        LoadLevel();
        PlaceMonster(0);
        int raised = 0;
        Coins.OnAddCoins += () => raised++;

        Coins.AddCoins(new BigNumber(100), CurrencySource.Kill);
        Assert.Equal(100, Progress.game.Coins.Value);
        Assert.Equal(100, Progress.game.TotalCoinsGained.Value);
        // Ordinary coins do not raise OnAddCoins; the instant coins below do.
        Assert.Equal(0, raised);

        // 10 coins per 5 s is 2 per second, so 50 s pay 100: the balance goes from 100 to 200
        // while the prestige total stays at 100. The returned text is the amount paid, not the new
        // balance.
        string text = Coins.AddInstantCoins(50f);
        Assert.Equal(200, Progress.game.Coins.Value, 6);
        Assert.Equal(100, Progress.game.TotalCoinsGained.Value);
        Assert.Equal(1, raised);
        Assert.Equal(new BigNumber(100).ToString(), text);
    }

    [Fact]
    public void InstantCoins_OfAnEmptyBoard_AreZero()
    {
        LoadLevel();
        string text = Coins.AddInstantCoins(3600f);

        Assert.Equal(0, Progress.game.Coins.Value);
        Assert.Equal(BigNumber.Zero.ToString(), text);
        Assert.Equal(0, Coins.GetInstantCoint(3600f).Value);
    }

    [Theory]
    [InlineData(37)]
    [InlineData(0)]
    public void ClaimingTheVault_MovesAllOfIt_AndAnnouncesBoth(int inVault)
    {
        LoadLevel();
        Progress.game.Crystals = 5;
        Progress.game.VaultCrustals = inVault;
        // One shared list records the order of the two events as well as their number.
        var order = new List<string>();
        Coins.OnAddedCrystals += () => order.Add("crystals");
        Coins.OnClaimVaultCrystal += () => order.Add("vault");

        Coins.AddCrystalsFromVault();

        Assert.Equal(5 + inVault, Progress.game.Crystals);
        Assert.Equal(0, Progress.game.VaultCrustals);
        // An empty vault raises both events too, so listeners cannot take them as proof of a gain.
        Assert.Equal(new[] { "crystals", "vault" }, order);
    }

    [Fact]
    public void CrystalsAndAutoMergeTime_AddUp_WithTheirOwnEvents()
    {
        LoadLevel();
        var events = new List<string>();
        Coins.OnAddCrustalsToVallet += () => events.Add("vault");
        Coins.OnAddTimeAutoMerge += () => events.Add("bonus time");
        Coins.OnAutoMerdge += () => events.Add("auto-merge");
        Coins.OnDoubleIncome += () => events.Add("double");

        Coins.AddCrustalsToVallet(600); // the vault's capacity is not this class's business
        Coins.AddCrystals(7, CurrencySource.BossReward);
        Coins.SpendCrystals(3);
        // Both calls feed the same saved time, 60 + 30 = 90, and differ only in the event they
        // raise.
        Coins.AddTimeAutoMerge(60f);
        Coins.AddAutoMerdge(30f);
        Coins.AddDoubleIncome(120f);
        // The amount is added to the multiplier, not multiplied into it: 1 + 2 gives 3.
        Coins.AddIncomeMultiplier(2);

        Assert.Equal(600, Progress.game.VaultCrustals);
        Assert.Equal(4, Progress.game.Crystals);
        Assert.Equal(90f, Progress.game.AutoMergeTime);
        Assert.Equal(3, Progress.game.IncomeMultiplier);
        // Adding or spending crystals and raising the multiplier add no entry to this list.
        Assert.Equal(new[] { "vault", "bonus time", "auto-merge", "double" }, events);
    }

    [Fact]
    public void EveryCurrencyChange_IsAnnouncedWithItsSourceAndSignedAmount()
    {
        LoadLevel();
        PlaceMonster(0);
        Progress.game.VaultCrustals = 4;
        var seen = new List<string>();
        // These two events are static, unlike the others used here, so they are reached through
        // the class and not the instance.
        CoinManager.OnCoinsChanged += e => seen.Add($"coins {e.Source} {e.Amount.Value}");
        CoinManager.OnCrystalsChanged += e => seen.Add($"crystals {e.Source} {e.Amount}");

        Coins.AddCoins(new BigNumber(40), CurrencySource.Hit);
        Coins.SpendCoins(new BigNumber(15));
        Coins.AddCrystals(2, CurrencySource.Merge);
        Coins.SpendCrystals(1);
        Coins.AddCrystalsFromVault();
        // Zero seconds pay nothing but are still announced, with an amount of 0.
        Coins.AddInstantCoins(0f);

        Assert.Equal(new[]
        {
            "coins Hit 40", "coins Purchase -15", "crystals Merge 2", "crystals Purchase -1", "crystals Vault 4",
            "coins InstantCoins 0",
        }, seen);
        Assert.Equal(25, Progress.game.Coins.Value);
        // 2 - 1 + 4 from the vault.
        Assert.Equal(5, Progress.game.Crystals);
    }

    [Fact]
    public void DoubleIncomeBooster_DoublesTheMultiplier_AndEveryIncome()
    {
        LoadLevel();
        var monster = PlaceMonster(0, level: 3);
        // Read before the boost; the same monster must then report the doubled income without
        // being set up again.
        double plain = monster.Income.Value;

        BuffsManager.Instance.BoostMultiplierCoins = 2;

        Assert.Equal(2, BuffsManager.Instance.TotalIncomeMultiplier);
        Assert.Equal(2 * plain, monster.Income.Value, 6);
        Assert.Equal(2 * plain, Gameplay.TotalProfit.Value, 6);
    }
}
