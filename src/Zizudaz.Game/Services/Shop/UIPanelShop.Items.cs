using Zizudaz.Core;
using Zizudaz.UI;

namespace Zizudaz.Services;

/// <summary>What each item of the shop costs and gives.</summary>
public sealed partial class UIPanelShop
{
    /// <summary>Crystals of the advertisement crystal pack.</summary>
    public const int AdvertCrystals = 10;

    /// <summary>Seconds of income the advertisement coin pack pays.</summary>
    public const float AdvertCoinSeconds = 3600f;

    private readonly Action<bool> onGemAdvert;
    private readonly Action<bool> onCoinAdvert;

    /// <summary>The crystals an item costs; 0 for the items paid otherwise.</summary>
    public int CrystalPrice(ShopItem item) => item switch
    {
        ShopItem.Coins1 => coins1PackPrice,
        ShopItem.Coins2 => coins2PackPrice,
        ShopItem.Coins25 => coins25PackPrice,
        ShopItem.Coins3 => coins3PackPrice,
        ShopItem.Coins4 => coins4PackPrice,
        ShopItem.ChestCommon => commonChestPrice,
        ShopItem.ChestRare => rareChestPrice,
        ShopItem.ChestEpic => epicChestPrice,
        ShopItem.ChestLegendary => legendryChestPrice,
        ShopItem.Multiplier1 => perksPrice1Pack,
        ShopItem.Multiplier2 => perksPrice2Pack,
        _ => 0,
    };

    /// <summary>Hours of income a coin pack pays; 0 for the other items.</summary>
    public int CoinHours(ShopItem item) => item switch
    {
        ShopItem.Coins1 => coins1PackTimePlus,
        ShopItem.Coins2 => coins2PackTimePlus,
        ShopItem.Coins25 => coins25PackTimePlus,
        ShopItem.Coins3 => coins3PackTimePlus,
        ShopItem.Coins4 => coins4PackTimePlus,
        _ => 0,
    };

    /// <summary>The chest a chest item opens.</summary>
    public static ChestName ChestOf(ShopItem item) => item switch
    {
        ShopItem.ChestRare => ChestName.Rare,
        ShopItem.ChestEpic => ChestName.Epic,
        ShopItem.ChestLegendary => ChestName.Legendary,
        _ => ChestName.Common,
    };

    /// <summary>The player has the crystals for <paramref name="price"/>.</summary>
    public static bool CanAfford(int price) => Progress.game.Crystals - price >= 0;

    /// <summary>What a tap on <paramref name="item"/> does.</summary>
    public void OnItemClick(ShopItem item)
    {
        switch (item)
        {
            case >= ShopItem.Coins1 and <= ShopItem.Coins4:
                if (TrySpend(CrystalPrice(item))) CoinManager.Instance.AddInstantCoins(CoinHours(item) * 3600f);
                break;
            case >= ShopItem.ChestCommon and <= ShopItem.ChestLegendary:
                if (HUD.HasInstance && HUD.Instance.panelOpenChest != null && TrySpend(CrystalPrice(item)))
                    HUD.Instance.OpenChestRewardItem(ChestOf(item), null, "shop crystals");
                break;
            case ShopItem.Multiplier1:
                BuyMultiplier(perksPrice1Pack, perksMyltiplier1Pack);
                break;
            case ShopItem.Multiplier2:
                BuyMultiplier(perksPrice2Pack, perksMyltiplier2Pack);
                break;
            case ShopItem.GemsForAdvert:
                ShowAdvertPack(Progress.game.AdsCountToday, ref Progress.game.FunnelAdShopGems, "Ad_ShopGems", onGemAdvert);
                break;
            case ShopItem.CoinsForAdvert:
                ShowAdvertPack(Progress.game.AdsCountTodayCoins, ref Progress.game.FunnelAdShopCoin, "Ad_ShopCoins", onCoinAdvert);
                break;
            default:
                if (MoneyPack(item) is { } pack) BuyPack(pack);
                break;
        }
    }

    private void BuyMultiplier(int price, int increment)
    {
        if (!TrySpend(price)) return;
        CoinManager.Instance.AddIncomeMultiplier(increment);
        Init();
    }

    /// <summary>Too few crystals: nothing happens and nothing is said.</summary>
    private static bool TrySpend(int price)
    {
        if (!CanAfford(price)) return false;
        CoinManager.Instance.SpendCrystals(price);
        return true;
    }

    private void ShowAdvertPack(int takenToday, ref bool funnelLogged, string placement, Action<bool> reward)
    {
        if (DailyAdverts.IsUsedUp(takenToday)) return;
        if (!funnelLogged)
        {
            funnelLogged = true;
            Analytics.LogFunnel(placement);
        }
        ShowRewarded(reward);
    }

    private void OnGemAdvert(bool success)
    {
        if (!success) return;
        Progress.game.AdsCountToday = Saturating.Add(Progress.game.AdsCountToday, 1);
        CoinManager.Instance.AddCrystals(AdvertCrystals, CurrencySource.ShopAdvert);
    }

    private void OnCoinAdvert(bool success)
    {
        if (!success) return;
        Progress.game.AdsCountTodayCoins = Saturating.Add(Progress.game.AdsCountTodayCoins, 1);
        CoinManager.Instance.AddInstantCoins(AdvertCoinSeconds);
    }

    /// <summary>The money-priced pack behind an item; null for the items paid otherwise.</summary>
    public static ShopPack? MoneyPack(ShopItem item) => item switch
    {
        ShopItem.NoAds => ShopPack.NO_ADS,
        ShopItem.ChestMythic => ShopPack.CHEST_MYTHIC,
        ShopItem.Vault => ShopPack.VAULT,
        >= ShopItem.Gems1 and <= ShopItem.Gems5 => ShopPack.GEMS1 + (item - ShopItem.Gems1),
        _ => null,
    };

    /// <summary>
    /// A money pack can be asked for: for sale at the store, no other purchase waiting, and for the vault some crystals
    /// in it (an empty vault would be paid for nothing).
    /// </summary>
    public static bool CanBuy(ShopPack pack) =>
        PurchaseManager.IsForSale(pack) && !PurchaseManager.Instance.IsBuying && (pack != ShopPack.VAULT || Progress.game.VaultCrustals > 0);

    /// <summary>Only a paid purchase gives the pack; the store's answer reaches the game even after the shop closed.</summary>
    private static void BuyPack(ShopPack pack)
    {
        if (CanBuy(pack)) PurchaseManager.Instance.Buy(pack);
    }

    /// <summary>The store's price for each money pack; one without a price reads "Not available" and cannot be pressed.</summary>
    private void WriteMoneyPrices()
    {
        for (int i = 0; i < ItemCount; i++)
        {
            if (MoneyPack((ShopItem)i) is not { } pack || Items[i] == null) continue;
            var price = Items[i]!.TextPrice;
            price.Value = PurchaseManager.PriceText(pack) ?? LocalizationManager.GetLocalizedElement(NotAvailable);
            price.Font = LocalizedFont;
        }
        RefreshMoneyButtons();
    }

    /// <summary>The money buttons follow the store; a one-time pack the player owns says so instead of a price.</summary>
    private void RefreshMoneyButtons()
    {
        for (int i = 0; i < ItemCount; i++)
        {
            if (MoneyPack((ShopItem)i) is not { } pack || Items[i] == null) continue;
            Items[i]!.Button.Interactable = CanBuy(pack);
            if (IsOwnedOnce(pack)) Items[i]!.TextPrice.Value = LocalizationManager.GetLocalizedElement(Owned);
        }
    }

    /// <summary>A one-time pack already bought: it cannot be bought again.</summary>
    public static bool IsOwnedOnce(ShopPack pack) => GameSettings.IsOneTimePack(pack) && PurchaseManager.IsOwned(pack);

    public const string NotAvailable = "Not available";

    public const string Owned = "Owned";
}
