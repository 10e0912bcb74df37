using Zizudaz.Core;

namespace Zizudaz.UI;

/// <summary>The one place where a promo code's chest is opened: the chest panel, with no extra reward.</summary>
public static class PromoChest
{
    public static void Open(ChestName chest)
    {
        if (HUD.HasInstance) HUD.Instance.OpenChestRewardItem(chest, null);
    }
}
