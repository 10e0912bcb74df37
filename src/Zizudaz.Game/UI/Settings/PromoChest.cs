using Zizudaz.Core;
using Zizudaz.Engine;

namespace Zizudaz.UI;

/// <summary>
/// The one place where a promo code's chest is handed to the chest panel (<c>HUD.OpenChestRewardItem</c>, with no
/// extra reward). This build has no chest panel yet, so the chest is only written to the log.
/// </summary>
public static class PromoChest
{
    public static void Open(ChestName chest) => Platform.Log.Log($"[PromoCode] a {chest} chest is due; no chest panel is built yet");
}
