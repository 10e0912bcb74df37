using System.Globalization;
using Zizudaz.Core;
using Zizudaz.Services;

namespace Zizudaz.Rewards;

/// <summary>What an opening calls each reward, in the chosen language.</summary>
public static class RewardNames
{
    public static string RewardToRewardName(ChestReward reward)
    {
        var culture = CultureInfo.InvariantCulture;
        switch (reward.reward)
        {
            case Reward.Gem:
                return "+ " + Fill("{X} gems", ((int)reward.count).ToString(culture));
            case Reward.InstantCoins:
                // The hours follow the name: "Instant Coins (1 hour)" reads better than the hours in front.
                string hours = reward.count == 3600f ? L(" (1 hour)") : reward.count == 7200f ? L(" (2 hours)") : "";
                return L("Instant Coins") + hours;
            case Reward.DoubleCoins:
                return Fill("Double Coins for {X} minutes", BoosterMinutes(reward).ToString(culture));
            case Reward.AutoMerge:
                return Fill("Auto Merge for {X} minutes", ((int)(reward.count / 60f)).ToString(culture));
            case Reward.DoubleSpawn:
                return Fill("Double Spawn for {X} minutes", BoosterMinutes(reward).ToString(culture));
            case Reward.RiseLevelSpawn:
                return Fill("Rise Level Spawn during {X} minutes", BoosterMinutes(reward).ToString(culture));
            case Reward.CollectionCommon: return L("Part from Common Collection");
            case Reward.CollectionUncommon: return L("Part from Uncommon Collection");
            case Reward.CollectionRare: return L("Part from Rare Collection");
            case Reward.CollectionEpic: return L("Part from Epic Collection");
            case Reward.CollectionLegendary: return L("Part from Legendary Collection");
            case Reward.Puzzle: return L("Part from Puzzle");
            default: return "";
        }
    }

    /// <summary>The rarity word of a collection part ("Epic"), short enough for a result tile.</summary>
    public static string Rarity(Reward reward) => reward switch
    {
        Reward.CollectionCommon => L("Common"),
        Reward.CollectionUncommon => L("Uncommon"),
        Reward.CollectionRare => L("Rare"),
        Reward.CollectionEpic => L("Epic"),
        Reward.CollectionLegendary => L("Legendary"),
        _ => "",
    };

    /// <summary>Whole minutes a timed reward lasts: the booster's time, or the auto-merge seconds; −1 without either.</summary>
    public static int Minutes(ChestReward reward) =>
        reward.reward == Reward.AutoMerge ? (int)(reward.count / 60f) : BoosterMinutes(reward);

    private static int BoosterMinutes(ChestReward reward) => reward.booster == null ? -1 : (int)(reward.booster.timeWork / 60f);

    private static string L(string key) => LocalizationManager.GetLocalizedElement(key);

    private static string Fill(string key, string x) => L(key).Replace("{X}", x, StringComparison.Ordinal);
}
