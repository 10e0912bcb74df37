namespace Zizudaz.Core;

/// <summary>What the money-priced shop packs hold.</summary>
public static partial class GameSettings
{
    /// <summary>Crystals of the five crystal packs; 0 for any other pack.</summary>
    public static int PackCrystals(ShopPack pack) => pack switch
    {
        ShopPack.GEMS1 => 80,
        ShopPack.GEMS2 => 200,
        ShopPack.GEMS3 => 420,
        ShopPack.GEMS4 => 1400,
        ShopPack.GEMS5 => 4000,
        _ => 0,
    };

    /// <summary>
    /// Packs bought once and owned for good (no ads, the special offers' bundles): a store restores them on a new
    /// install, and they are never sold twice. The others are used up when delivered and may be bought again.
    /// </summary>
    public static bool IsOneTimePack(ShopPack pack) => pack is ShopPack.NO_ADS or >= ShopPack.SPEC_OFFER_1 and <= ShopPack.SPEC_OFFER_6;
}
