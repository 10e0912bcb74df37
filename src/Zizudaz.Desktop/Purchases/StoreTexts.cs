/*
 * Keeps the dialog's translated words and font ready for the renderer, which calls Refresh before
 * it reads them. The language and product of the last lookup decide whether the texts are fetched
 * again. TitleOf turns the product id into the name the player sees, and an id that fails its
 * check is shown as it stands.
 */
using System.Globalization;
using Zizudaz.Core;
using Zizudaz.Services;

namespace Zizudaz.Desktop;

/// <summary>
/// The dialog's words in the player's language, looked up again only when the language or the product changes,
/// so a steady frame allocates nothing.
/// </summary>
internal sealed class StoreTexts
{
    private string? language;
    private string? product;

    public string Title { get; private set; } = "";
    public string Note { get; private set; } = "";
    public string Confirm { get; private set; } = "";
    public string Cancel { get; private set; } = "";
    public string Fail { get; private set; } = "";
    public string ProductTitle { get; private set; } = "";
    public string FontId { get; private set; } = LanguageNames.English;

    public void Refresh(string shownProduct)
    {
        string current = Progress.game.CurrentLanguage;
        if (language == current && product == shownProduct) return;
        language = current;
        product = shownProduct;
        Title = Text("Test purchase \u2014 no charge");
        Note = Text("This is the game's own test store: nothing is ever charged.");
        Confirm = Text("Confirm");
        Cancel = Text("Cancel");
        Fail = Text("Fail");
        ProductTitle = TitleOf(shownProduct);
        FontId = LocalizationManager.Instance.ChooseFont(LanguageNames.English);
    }

    /// <summary>What the player is buying, as the shop names it.</summary>
    public static string TitleOf(string productId)
    {
        // Parsing alone is too lenient: NO_ADS with spaces round it parses, but prints back
        // without them, so that id is returned unchanged.
        if (!Enum.TryParse<ShopPack>(productId, out var pack) || pack.ToString() != productId) return productId;
        // The gems case compares enum values, so any member valued from GEMS1 to GEMS5 counts as
        // gems. The amount is filled in after translation, so each translation has to keep {X}.
        return pack switch
        {
            ShopPack.NO_ADS => Text("No Ads"),
            >= ShopPack.GEMS1 and <= ShopPack.GEMS5 =>
                Text("{X} gems").Replace("{X}", GameSettings.PackCrystals(pack).ToString(CultureInfo.InvariantCulture)),
            ShopPack.VAULT => Text("Gem Vault"),
            ShopPack.CHEST_MYTHIC => Text("Mythic Chest"),
            _ => Text("SPECIAL OFFER"),
        };
    }

    private static string Text(string key) => LocalizationManager.GetLocalizedElement(key);
}
