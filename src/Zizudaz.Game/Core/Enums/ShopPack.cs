namespace Zizudaz.Core;

/// <summary>Packs the shop grants. The gaps in the numbers are deliberate: packs are grouped by tens.</summary>
public enum ShopPack
{
    NO_ADS = 0,
    GEMS1 = 11,
    GEMS2 = 12,
    GEMS3 = 13,
    GEMS4 = 14,
    GEMS5 = 15,
    VAULT = 20,
    CHEST_MYTHIC = 30,
    SPEC_OFFER_1 = 41,
    SPEC_OFFER_2 = 42,
    SPEC_OFFER_3 = 43,
    SPEC_OFFER_4 = 44,
    SPEC_OFFER_5 = 45,
    SPEC_OFFER_6 = 46,
}
