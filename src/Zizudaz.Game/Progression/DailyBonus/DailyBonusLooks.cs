/*
 * Maps a reward kind to the sprite path shown by both the calendar tile and the detail view, with
 * a chest picture as the fallback, and picks the kinds that get the tile's epic frame.
 */
using Zizudaz.Core;

namespace Zizudaz.Progression;

/// <summary>The picture of each calendar reward kind.</summary>
public static class DailyBonusLooks
{
    public static string Sprite(Reward kind) => kind switch
    {
        Reward.Gem => "UI/Crystal",
        Reward.InstantCoins or Reward.DoubleCoins => "UI/Coin",
        Reward.AutoMerge => "UI/Icons/AutoMerge",
        Reward.PrestigePoints => "UI/Icons/Star",
        _ => Rewards.ChestLooks.KindOf(kind) is { } chest ? Rewards.ChestLooks.Closed(chest) : "UI/Icons/Chest",
    };

    public static bool IsChest(Reward kind) => kind is Reward.ChestEpic or Reward.ChestLegendary or Reward.ChestMythic;
}
