using Zizudaz.Core;

namespace Zizudaz.Rewards;

/// <summary>The picture of each reward kind on the opening panel and its result tiles.</summary>
public static class RewardLooks
{
    /// <summary>The kinds that have a picture of their own; the others show none.</summary>
    public static readonly Reward[] Shown =
    {
        Reward.Gem, Reward.InstantCoins, Reward.DoubleCoins, Reward.AutoMerge, Reward.DoubleSpawn, Reward.RiseLevelSpawn,
        Reward.CollectionCommon, Reward.Puzzle,
    };

    /// <summary>The kind whose picture stands for <paramref name="reward"/>: every collection part shows the cards.</summary>
    public static Reward PictureOf(Reward reward) => reward switch
    {
        Reward.Crystals => Reward.Gem,
        >= Reward.CollectionCommon and <= Reward.CollectionLegendary => Reward.CollectionCommon,
        _ => reward,
    };

    public static string Sprite(Reward reward) => reward switch
    {
        Reward.Gem => "UI/Crystal",
        Reward.InstantCoins => "UI/Coin",
        Reward.DoubleCoins => "UI/Coin",
        Reward.AutoMerge => "UI/Icons/AutoMerge",
        Reward.DoubleSpawn => "UI/Portal",
        Reward.RiseLevelSpawn => "UI/Icons/ArrowUp",
        Reward.Puzzle => "UI/Icons/Puzzle",
        _ => "UI/Icons/Cards",
    };

    /// <summary>A small caption over the picture where one picture serves two kinds.</summary>
    public static string Badge(Reward reward) => reward == Reward.DoubleCoins ? Services.UnitTexts.Double(2) : "";
}
