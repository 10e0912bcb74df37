using Zizudaz.Core;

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
        Progress.game.AdsCountToday++;
        CoinManager.Instance.AddCrystals(AdvertCrystals, CurrencySource.ShopAdvert);
    }

    private void OnCoinAdvert(bool success)
    {
        if (!success) return;
        Progress.game.AdsCountTodayCoins++;
        CoinManager.Instance.AddInstantCoins(AdvertCoinSeconds);
    }

    /// <summary>The packs sold for money show as not for sale until the store is there.</summary>
    private void WriteMoneyPrices()
    {
        var unavailable = LocalizationManager.GetLocalizedElement(NotAvailable);
        foreach (var item in MoneyItems)
        {
            var view = Items[(int)item];
            if (view == null) continue;
            view.TextPrice.Value = unavailable;
            view.TextPrice.Font = LocalizedFont;
            view.Button.Interactable = false;
        }
    }

    public const string NotAvailable = "Not available";

    private static readonly ShopItem[] MoneyItems =
    {
        ShopItem.NoAds, ShopItem.ChestMythic, ShopItem.Vault,
        ShopItem.Gems1, ShopItem.Gems2, ShopItem.Gems3, ShopItem.Gems4, ShopItem.Gems5,
    };
}
