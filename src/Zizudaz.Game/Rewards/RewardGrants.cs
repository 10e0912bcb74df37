using Zizudaz.Board;
using Zizudaz.Core;
using Zizudaz.Progression;
using Zizudaz.UI;

namespace Zizudaz.Rewards;

/// <summary>
/// What granting each reward kind does, in one place: a chest's draw, an opening's extra reward, and a
/// daily-bonus day. Coins won in an opening are summed and paid once, when the opening ends.
/// </summary>
public static class RewardGrants
{
    /// <summary>
    /// Grants one chest draw. Instant coins are not paid here: their worth is added to <paramref name="coinsWon"/>
    /// and becomes the reward's text.
    /// </summary>
    public static void GrantDraw(ChestReward reward, ref double coinsWon)
    {
        switch (reward.reward)
        {
            case Reward.InstantCoins:
                var amount = InstantWorth(reward.count);
                coinsWon += amount.Value;
                reward.textReward = amount.ToString();
                break;
            case Reward.DoubleCoins:
            case Reward.DoubleSpawn:
            case Reward.RiseLevelSpawn:
                if (reward.booster != null) UIPanelVisualBooster.Instance.StartBooster(reward.booster, false);
                break;
            case Reward.AutoMerge:
                AutoMergeManager.AddAutoMergeTime(reward.count);
                break;
            case Reward.Puzzle:
                reward.puzzle = PuzzleManager.Instance.GetPuzzle(true);
                break;
            case >= Reward.CollectionCommon and <= Reward.CollectionLegendary:
                GrantCollectionPart(reward);
                break;
        }
    }

    /// <summary>A missing part of a random unfinished collection of the reward's rarity, saved at once.</summary>
    private static void GrantCollectionPart(ChestReward reward)
    {
        var collections = CollectionsManager.Instance;
        int id = collections.GetFreeCollectionId(reward.reward);
        int element = id == CollectionsManager.NoCandidate ? id : collections.GetRandomFreeElementFromCollection(id);
        if (element == CollectionsManager.NoCandidate) return;
        collections.SaveCollection(id, element);
        reward.idCollection = id;
        reward.idElement = element;
    }

    /// <summary>Pays what an opening won: the summed coins and an extra reward of gems.</summary>
    public static void PayOpening(double coinsWon, ChestReward? extra)
    {
        var wallet = CoinManager.Instance;
        if (extra is { reward: Reward.Gem }) wallet.AddCrystals((int)extra.count, CurrencySource.Chest);
        if (coinsWon > 0) wallet.AddRewardCoins(new BigNumber(coinsWon), CurrencySource.Chest);
        if (HUD.HasInstance) HUD.Instance.UpdateCurrency();
    }

    /// <summary>
    /// Grants a daily-bonus day: gems, hours of income at once, auto-merge time beyond the panel's hour, or a
    /// chest opened on the spot. Double coins is only announced; prestige points grant nothing.
    /// </summary>
    public static void GrantDailyBonus(Reward reward, int count, float seconds)
    {
        var wallet = CoinManager.Instance;
        switch (reward)
        {
            case Reward.Gem: wallet.AddCrystals(count, CurrencySource.DailyBonus); break;
            case Reward.InstantCoins: wallet.AddInstantCoins(seconds); break;
            case Reward.DoubleCoins: wallet.RaiseDoubleIncome(); break;
            case Reward.AutoMerge: wallet.AddTimeAutoMerge(seconds); break;
            case Reward.ChestEpic: OpenChest(ChestName.Epic); break;
            case Reward.ChestLegendary: OpenChest(ChestName.Legendary); break;
            case Reward.ChestMythic: OpenChest(ChestName.Mythic); break;
        }
        if (HUD.HasInstance) HUD.Instance.UpdateCurrency();
    }

    /// <summary>Coins worth <paramref name="seconds"/> of the board's income now.</summary>
    public static BigNumber InstantWorth(float seconds) =>
        GameplayManager.HasInstance ? GameplayManager.Instance.TotalProfitPerSecond * seconds : BigNumber.Zero;

    private static void OpenChest(ChestName chest)
    {
        if (HUD.HasInstance) HUD.Instance.OpenChestRewardItem(chest, null, "daily bonus");
        else OwedChests.Give(chest, null, "daily bonus");
    }
}
