using Zizudaz.Core;
using Zizudaz.Engine;

namespace Zizudaz.UI;

/// <summary>
/// The one place where a promo code's chest is opened: it belongs to the chest panel
/// (<c>HUD.OpenChestRewardItem(chest, no extra reward)</c>), which this build does not have yet, so the chest is only
/// written to the log.
/// </summary>
public static class PromoChest
{
    public static void Open(ChestName chest) => Platform.Log.Log($"[PromoCode] a {chest} chest is due; no chest panel is built yet");
}
