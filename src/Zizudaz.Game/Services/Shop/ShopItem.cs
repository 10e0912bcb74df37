namespace Zizudaz.Services;

/// <summary>The shop's items, one button each, in the order the list shows them.</summary>
public enum ShopItem
{
    NoAds,
    ChestMythic,
    Vault,
    CoinsForAdvert,
    Coins1,
    Coins2,
    Coins25,
    Coins3,
    Coins4,
    ChestCommon,
    ChestRare,
    ChestEpic,
    ChestLegendary,
    Multiplier1,
    Multiplier2,
    GemsForAdvert,
    Gems1,
    Gems2,
    Gems3,
    Gems4,
    Gems5,
}
