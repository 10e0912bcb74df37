/*
 * Fixed table of fake advertisements, read by index: AdTexts translates the words and
 * AdOverlayRenderer paints the rest.
 */
using Zizudaz.Engine;

namespace Zizudaz.Desktop;

/// <summary>One fake advertisement: its picture, words and colours.</summary>
internal sealed record AdCard(string Sprite, string Headline, string Tagline, string Action, Rgba Top, Rgba Bottom, Rgba Accent)
{
    /// <summary>
    /// AdOverlay.CardCount must equal the number of rows: the overlay counts 0, 1, 2, 0, so a
    /// fourth row would not come up.
    /// </summary>
    public static readonly AdCard[] All =
    {
        new("UI/Mascot", "Zizudaz Deluxe!", "Twice the bears. Twice the fun.", "Play free",
            Rgba.FromHex("#FF9F3D"), Rgba.FromHex("#FFD166"), Rgba.FromHex("#58D36A")),
        new("UI/Crystal", "Crystal Cove", "Tap, match and shine all day!", "Try it",
            Rgba.FromHex("#49E3F0"), Rgba.FromHex("#B8E6FF"), Rgba.FromHex("#6A4FC2")),
        new("UI/Coin", "Bear Bank Tycoon", "Grow a fortune, one coin at a time.", "Get rich",
            Rgba.FromHex("#6A4FC2"), Rgba.FromHex("#C3B1FF"), Rgba.FromHex("#FFC83D")),
    };
}
