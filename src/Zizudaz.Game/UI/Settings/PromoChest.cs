using Zizudaz.Core;
using Zizudaz.Rewards;

namespace Zizudaz.UI;

/// <summary>The one place where a promo code's chest is given: owed until opened on the chest panel, with no extra reward.</summary>
public static class PromoChest
{
    public static void Open(ChestName chest)
    {
        if (HUD.HasInstance) HUD.Instance.OpenChestRewardItem(chest, null, "promo code");
        else OwedChests.Give(chest, null, "promo code");
    }
}
