using Zizudaz.Core;

namespace Zizudaz.Rewards;

/// <summary>The painted chest of each kind, closed and open: every place that shows a chest takes these pictures.</summary>
public static class ChestLooks
{
    public static string Closed(ChestName kind) => "UI/Chests/" + Name(kind) + "Closed";

    public static string Open(ChestName kind) => "UI/Chests/" + Name(kind) + "Open";

    /// <summary>The chest a reward kind opens, for rewards shown as a chest (calendar, quests).</summary>
    public static ChestName? KindOf(Reward reward) => reward switch
    {
        Reward.ChestCommon => ChestName.Common,
        Reward.ChestRare => ChestName.Rare,
        Reward.ChestEpic => ChestName.Epic,
        Reward.ChestLegendary => ChestName.Legendary,
        Reward.ChestMythic => ChestName.Mythic,
        _ => null,
    };

    private static string Name(ChestName kind) => kind switch
    {
        ChestName.Common => "Common",
        ChestName.Rare => "Rare",
        ChestName.Epic => "Epic",
        ChestName.Legendary => "Legendary",
        _ => "Mythic",
    };
}
