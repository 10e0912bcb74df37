using Zizudaz.Core;
using Zizudaz.Rewards;
using Zizudaz.UI;

namespace Zizudaz.Progression;

/// <summary>Opens the chests the quest points buy; the extra crystals are paid when the opening ends.</summary>
public static class DailyQuestChests
{
    public static void Open(ChestName chest, int extraCrystals)
    {
        var extra = extraCrystals > 0 ? new ChestReward(Reward.Gem, 1f, extraCrystals) : null;
        if (HUD.HasInstance) HUD.Instance.OpenChestRewardItem(chest, extra, "daily missions");
        else OwedChests.Give(chest, extra, "daily missions");
    }
}
