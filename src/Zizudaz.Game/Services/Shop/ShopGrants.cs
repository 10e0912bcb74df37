using Zizudaz.Core;
using Zizudaz.Progression;
using Zizudaz.UI;

namespace Zizudaz.Services;

/// <summary>
/// What taking each money-priced shop pack gives. Only <see cref="PurchaseManager"/> calls <see cref="Grant"/>,
/// and only for a paid purchase, so nothing here is ever given for free.
/// </summary>
public static class ShopGrants
{
    /// <summary>Double income that the no-ads pack brings when bought from the no-ads offer panel.</summary>
    public const float NoAdsOfferDoubleIncomeSeconds = 14400f;

    /// <summary>Crystals of the mythic chest pack, besides its chest.</summary>
    public const int MythicChestPackCrystals = 200;

    /// <summary>Auto-merge the special-offer bundles 1 and 3 bring together: the saved stock may hold that much more.</summary>
    public const float MostOfferAutoMergeSeconds = 10800f + 3600f;

    /// <summary>
    /// Whether the game can give this pack now. The packs that open a chest need the chest panel on the main
    /// screen; without it they are not for sale, so no payment can go unserved.
    /// </summary>
    public static bool CanGrant(ShopPack pack) => pack switch
    {
        ShopPack.NO_ADS or ShopPack.VAULT => true,
        >= ShopPack.GEMS1 and <= ShopPack.GEMS5 => true,
        ShopPack.CHEST_MYTHIC or (>= ShopPack.SPEC_OFFER_1 and <= ShopPack.SPEC_OFFER_6) => HasChestPanel,
        _ => false,
    };

    /// <summary>Gives the pack; false (and nothing given) for a pack <see cref="CanGrant"/> refuses.</summary>
    public static bool Grant(ShopPack pack)
    {
        if (!CanGrant(pack)) return false;
        var coins = CoinManager.Instance;
        var game = Progress.game;
        switch (pack)
        {
            case ShopPack.NO_ADS:
                // Bought from the no-ads offer panel, it also brings four hours of double income; from the shop not.
                if (UIPanelOfferNoAds.IS_NO_ADS_SPECIAL_PANEL) AddBoosters(NoAdsOfferDoubleIncomeSeconds, 0f);
                SwitchAdsOff();
                break;
            case ShopPack.VAULT:
                coins.AddCrystalsFromVault();
                break;
            case ShopPack.CHEST_MYTHIC:
                coins.AddCrystals(MythicChestPackCrystals, CurrencySource.ShopPack);
                OpenChest(ChestName.Mythic, pack);
                break;
            case ShopPack.SPEC_OFFER_1:
                game.BoughtSpecialOffer_1 = true;
                coins.AddCrystals(500, CurrencySource.ShopPack);
                game.AutoMergeTime += 10800f;
                OpenChest(ChestName.Legendary, pack);
                break;
            case ShopPack.SPEC_OFFER_2:
                game.BoughtSpecialOffer_2 = true;
                coins.AddCrystals(2000, CurrencySource.ShopPack);
                OpenChest(ChestName.Mythic, pack);
                SwitchAdsOff();
                break;
            case ShopPack.SPEC_OFFER_3:
                game.BoughtSpecialOffer_3 = true;
                coins.AddCrystals(200, CurrencySource.ShopPack);
                game.AutoMergeTime += 3600f;
                OpenChest(ChestName.Epic, pack);
                break;
            case ShopPack.SPEC_OFFER_4:
                game.BoughtSpecialOffer_4 = true;
                coins.AddCrystals(1000, CurrencySource.ShopPack);
                OpenChest(ChestName.Legendary, pack);
                SwitchAdsOff();
                break;
            case ShopPack.SPEC_OFFER_5:
                game.BoughtSpecialOffer_5 = true;
                coins.AddCrystals(500, CurrencySource.ShopPack);
                AddBoosters(14400f, 0f);
                OpenChest(ChestName.Legendary, pack);
                break;
            case ShopPack.SPEC_OFFER_6:
                game.BoughtSpecialOffer_6 = true;
                OpenChest(ChestName.Epic, pack);
                AddBoosters(7200f, 7200f);
                break;
            default:
                coins.AddCrystals(GameSettings.PackCrystals(pack), CurrencySource.ShopPack);
                break;
        }
        if (pack >= ShopPack.SPEC_OFFER_1) HideOfferPanels();
        RefreshShop();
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

    private static bool HasChestPanel => HUD.HasInstance && HUD.Instance.panelOpenChest != null;

    private static void OpenChest(ChestName chest, ShopPack pack) => HUD.Instance.OpenChestRewardItem(chest, null, "shop " + pack);

    /// <summary>Saved booster time grows; the booster strip takes it up at once.</summary>
    private static void AddBoosters(float doubleIncomeSeconds, float doubleSpawnSeconds)
    {
        var game = Progress.game;
        game.DoubleIncomeTime += doubleIncomeSeconds;
        game.DoubleSpawnTime += doubleSpawnSeconds;
        if (UIPanelVisualBooster.HasInstance) UIPanelVisualBooster.Instance.CheckBoosters();
    }

    private static void HideOfferPanels()
    {
        if (!HUD.HasInstance) return;
        var hud = HUD.Instance;
        hud.PanelSpecailOffer?.SetActive(false);
        hud.PanelSpecailOffer2?.SetActive(false);
        hud.PanelOffersNoAds?.SetActive(false);
    }

    /// <summary>An open shop shows what changed (no no-ads section, an empty vault).</summary>
    private static void RefreshShop()
    {
        if (HUD.HasInstance) HUD.Instance.panelShop?.GetBehaviour<UIPanelShop>()?.Init();
    }
}
