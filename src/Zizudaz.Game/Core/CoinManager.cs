using Zizudaz.Board;

namespace Zizudaz.Core;

/// <summary>
/// Adds and spends the two currencies and their related stores in <see cref="Progress.game"/>. Spending does not
/// check the balance: every caller compares first (buttons are only active when the price is covered).
/// </summary>
public sealed class CoinManager : Singletone<CoinManager>
{
    /// <summary>
    /// Every change of the coins made here, with its source. Static, like the other game moments, so that a
    /// listener can connect before this controller exists; the test base clears it with <see cref="ResetEventsForTests"/>.
    /// </summary>
    public static event Action<CoinsChanged> OnCoinsChanged = delegate { };

    /// <summary>Every change of the crystals made here, with its source.</summary>
    public static event Action<CrystalsChanged> OnCrystalsChanged = delegate { };

    public event Action OnAddedCrystals = delegate { };
    public event Action OnAddTimeAutoMerge = delegate { };
    public event Action OnAddCoins = delegate { };
    public event Action OnDoubleIncome = delegate { };
    public event Action OnAutoMerdge = delegate { };
    public event Action OnAddCrustalsToVallet = delegate { };
    public event Action OnClaimVaultCrystal = delegate { };

    /// <summary>Earned coins (hits, kills, bosses, gifts, offline time): they also count toward the next prestige.</summary>
    public void AddCoins(BigNumber coins, CurrencySource source)
    {
        var game = Progress.game;
        // The saved totals are the game's own numbers, never handed out, so they grow in place.
        double amount = coins.Value;
        game.Coins.AddInPlace(amount);
        game.TotalCoinsGained.AddInPlace(amount);
        OnCoinsChanged(new CoinsChanged(source, coins));
    }

    /// <summary>Won coins (chest openings): announced like instant coins, not counted toward the next prestige.</summary>
    public void AddRewardCoins(BigNumber coins, CurrencySource source)
    {
        Progress.game.Coins += coins;
        OnAddCoins();
        OnCoinsChanged(new CoinsChanged(source, coins));
    }

    public void SpendCoins(BigNumber coins)
    {
        Progress.game.Coins -= coins;
        OnCoinsChanged(new CoinsChanged(CurrencySource.Purchase, new BigNumber(-coins.Value)));
    }

    /// <summary>
    /// Pays <paramref name="seconds"/> of the board's income at once (daily bonus, shop packs) and returns the
    /// amount as text. Bought coins do not count toward the prestige.
    /// </summary>
    public string AddInstantCoins(float seconds)
    {
        var amount = GetInstantCoint(seconds);
        Progress.game.Coins += amount;
        OnAddCoins();
        OnCoinsChanged(new CoinsChanged(CurrencySource.InstantCoins, amount));
        return amount.ToString();
    }

    /// <summary>What <see cref="AddInstantCoins"/> would pay, for price tags; nothing without a board.</summary>
    public BigNumber GetInstantCoint(float seconds) =>
        GameplayManager.HasInstance ? GameplayManager.Instance.TotalProfitPerSecond * seconds : BigNumber.Zero;

    public void AddCrystals(int Count, CurrencySource source)
    {
        Progress.game.Crystals = Saturating.Add(Progress.game.Crystals, Count);
        OnAddedCrystals();
        OnCrystalsChanged(new CrystalsChanged(source, Count));
    }

    public void SpendCrystals(int crystals)
    {
        Progress.game.Crystals -= crystals;
        OnCrystalsChanged(new CrystalsChanged(CurrencySource.Purchase, -crystals));
    }

    /// <summary>Puts crystals into the vault; its capacity is the vault's own rule, not checked here.</summary>
    public void AddCrustalsToVallet(int Count)
    {
        Progress.game.VaultCrustals = Saturating.Add(Progress.game.VaultCrustals, Count);
        OnAddCrustalsToVallet();
    }

    /// <summary>Moves the whole vault into the crystals; both events are raised even for an empty vault.</summary>
    public void AddCrystalsFromVault()
    {
        AddCrystals(Progress.game.VaultCrustals, CurrencySource.Vault);
        Progress.game.VaultCrustals = 0;
        OnClaimVaultCrystal();
    }

    public void AddTimeAutoMerge(float Seconds)
    {
        Progress.game.AutoMergeTime += Seconds;
        OnAddTimeAutoMerge();
    }

    public void AddAutoMerdge(float seconds)
    {
        Progress.game.AutoMergeTime += seconds;
        OnAutoMerdge();
    }

    /// <summary>Only announces the reward; the booster itself is started by the booster rules.</summary>
    public void AddDoubleIncome(float seconds) => OnDoubleIncome();

    /// <summary>A permanent, saved income factor (shop income packs).</summary>
    public void AddIncomeMultiplier(int multiplier) => Progress.game.IncomeMultiplier = Saturating.Add(Progress.game.IncomeMultiplier, multiplier);

    /// <summary>For panels that pay coins by their own rules and announce it (chest rewards).</summary>
    public void RaiseAddCoins() => OnAddCoins();

    /// <summary>For rewards that grant double income by their own rules (daily bonus).</summary>
    public void RaiseDoubleIncome() => OnDoubleIncome();

    /// <summary>The test base's reset point: drops every listener of the static events.</summary>
    internal static void ResetEventsForTests()
    {
        OnCoinsChanged = delegate { };
        OnCrystalsChanged = delegate { };
    }
}
