using Zizudaz.Core;
using Zizudaz.UI;

namespace Zizudaz.Services;

/// <summary>
/// What taking each money-priced shop pack gives. Only <see cref="PurchaseManager"/> calls <see cref="Grant"/>,
/// and only for a paid purchase, so nothing here is ever given for free.
/// </summary>
public static class ShopGrants
{
    /// <summary>
    /// Whether the game can give this pack now. The chest packs and the special-offer bundles open a chest, which
    /// needs the chest panel; until it is on the main screen they are not for sale, so no payment can go unserved.
    /// </summary>
    public static bool CanGrant(ShopPack pack) => pack switch
    {
        ShopPack.NO_ADS or ShopPack.VAULT => true,
        >= ShopPack.GEMS1 and <= ShopPack.GEMS5 => true,
        _ => false,
    };

    /// <summary>Gives the pack; false (and nothing given) for a pack <see cref="CanGrant"/> refuses.</summary>
    public static bool Grant(ShopPack pack)
    {
        if (!CanGrant(pack)) return false;
        var coins = CoinManager.Instance;
        switch (pack)
        {
            case ShopPack.NO_ADS:
                SwitchAdsOff();
                break;
            case ShopPack.VAULT:
                coins.AddCrystalsFromVault();
                break;
            default:
                coins.AddCrystals(GameSettings.PackCrystals(pack), CurrencySource.ShopPack);
                break;
        }
        return true;
    }

    /// <summary>No advertisements from now on: the banner goes at once and the layouts close its gap.</summary>
    public static void SwitchAdsOff()
    {
        var settings = Progress.settings;
        settings.IsVip = true;
        settings.IsNoAds = true;
        if (AdsManager.HasInstance) AdsManager.Instance.HideBanner();
        if (HUD.HasInstance) HUD.Instance.PanelOffersNoAds?.SetActive(false);
        NoAdsEvent.Raise();
    }
}
