using System.Numerics;
using Zizudaz.Core;
using Zizudaz.Engine;
using Zizudaz.UI;

namespace Zizudaz.Services;

/// <summary>
/// How the offer panels show a bundle: its name and a row of what it holds, each a picture over a short caption
/// (an English text key, or a number or duration shown as it stands). What a bundle gives is ShopGrants'.
/// </summary>
public static class SpecialOfferLooks
{
    // Tall enough for a chest's name on two lines inside the tile.
    private static readonly Vector2 Tile = new(160f, 196f);
    private const float TileStep = 176f;

    /// <param name="Caption">An English key when <paramref name="Localized"/>, with "{X}" filled by <paramref name="X"/>.</param>
    public readonly record struct Good(string Icon, Rgba Tint, string Caption, bool Localized, string? X = null);

    /// <summary>
    /// Bundles 3 and 6, and any other pack, fall to the last arm. The result doubles as the
    /// localization key.
    /// </summary>
    public static string Name(ShopPack bundle) => bundle switch
    {
        ShopPack.SPEC_OFFER_2 or ShopPack.SPEC_OFFER_4 => "VIP Pack",
        ShopPack.SPEC_OFFER_1 or ShopPack.SPEC_OFFER_5 => "Mega Pack",
        _ => "Starter Pack",
    };

    public static Good[] Goods(ShopPack bundle) => bundle switch
    {
        ShopPack.SPEC_OFFER_1 => new[] { Gems(500), Hours("UI/Icons/AutoMerge", Theme.TextLight, 3), Chest(ChestName.Legendary) },
        ShopPack.SPEC_OFFER_2 => new[] { NoAds(), Gems(2000), Chest(ChestName.Mythic) },
        ShopPack.SPEC_OFFER_3 => new[] { Gems(200), Hours("UI/Icons/AutoMerge", Theme.TextLight, 1), Chest(ChestName.Epic) },
        ShopPack.SPEC_OFFER_4 => new[] { NoAds(), Gems(1000), Chest(ChestName.Legendary) },
        ShopPack.SPEC_OFFER_5 => new[] { Gems(500), DoubleIncome(4), Chest(ChestName.Legendary) },
        ShopPack.SPEC_OFFER_6 => new[] { Chest(ChestName.Epic), DoubleIncome(2), new Good("UI/Icons/Mana", Theme.Mana, "x2 {X}h", true, "2") },
        _ => new[] { NoAds(), DoubleIncome(4) },
    };

    public static Good DoubleIncome(int hours) => new("UI/Coin", Theme.TextLight, "x2 {X}h", true, UnitTexts.Number(hours));

    /// <summary>A row of the bundle's goods centred at <paramref name="x"/>, <paramref name="y"/> (world units).</summary>
    public static void GoodsRow(SceneObject parent, float x, float y, Good[] goods)
    {
        var row = UiFactory.Node("Goods", parent, x, y, -1f);
        for (int i = 0; i < goods.Length; i++)
        {
            var good = goods[i];
            float gx = (i - (goods.Length - 1) * 0.5f) * TileStep / Canvas.PixelsPerUnit;
            var tile = UiFactory.Image("Good" + i, row, gx, 0f, Tile, Theme.BoardPanel.WithAlpha(60), corner: 24f);
            if (good.Icon == NoAdsIconName) ShopPanelBuilder.NoAdsIcon(tile.Owner, 0f, 0.4f, 1.3f);
            else
                UiFactory.Image("Icon", tile.Owner, 0f, 0.4f, new Vector2(96f, 96f), good.Tint, good.Icon, depth: -1f).PreserveAspect = true;
            // A chest's name takes two lines rather than shrink below the smallest size.
            var caption = UiFactory.Caption("Caption", tile.Owner, 0f, -0.5f, new Vector2(TileStep - 4f, 76f), good.Caption,
                Theme.FontSmall, -2f);
            caption.WordWrap = true;
            if (good.Localized) PanelFactory.Localize(caption, good.Caption, good.X);
        }
    }

    /// <summary>
    /// A marker compared in GoodsRow, not an image path: that good is drawn from the struck-through
    /// badge.
    /// </summary>
    private const string NoAdsIconName = "NoAds";

    private static Good NoAds() => new(NoAdsIconName, Theme.TextLight, "No Ads", true);

    private static Good Gems(int count) => new("UI/Crystal", Theme.TextLight, count.ToString(System.Globalization.CultureInfo.InvariantCulture), false);

    private static Good Hours(string icon, Rgba tint, int hours) => new(icon, tint, UnitTexts.HoursKey, true, UnitTexts.Number(hours));

    private static Good Chest(ChestName kind) => new(Rewards.ChestLooks.Closed(kind), Rgba.White, kind + " Chest", true);
}
