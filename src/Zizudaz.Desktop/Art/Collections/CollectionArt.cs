using Raylib_cs;
using static Zizudaz.Desktop.Pen;
using P = Zizudaz.Desktop.Palette;

namespace Zizudaz.Desktop;

/// <summary>
/// The collections' pictures under "Collections/": a card and a frame per rarity ("bg_0" … "bg_4", "frame_0" …),
/// each collection's big picture ("icon_1" … "icon_20") and its six parts ("item_1" … "item_120"). Collection n draws
/// one motif; its parts are that motif in six colours, its big picture the motif in the rarity's colour.
/// </summary>
internal static class CollectionArt
{
    private const int PartsPerCollection = 6;
    private const int CardSize = 256;
    private const int PartSize = 128;

    /// <summary>Common, uncommon, rare, epic, legendary.</summary>
    private static readonly Color[] Rarity =
    {
        P.Hex(0x9AA3BA), P.Hex(0x58D36A), P.Hex(0x4FA8FF), P.Hex(0xA070E8), P.Hex(0xFFC83D),
    };

    private static readonly Color[] PartColours =
    {
        P.Hex(0xFF5A5F), P.Hex(0xFF9F3D), P.Hex(0xFFD23D), P.Hex(0x58D36A), P.Hex(0x4FA8FF), P.Hex(0xB07CFF),
    };

    private const int Collections = 20;
    private const int Rarities = 5;

    /// <summary>
    /// Every path is registered exactly, so all are painted behind the loading screen: a picture painted for the
    /// first time inside the scrolling list would be cut by the list's clip.
    /// </summary>
    public static void Register()
    {
        for (int r = 0; r < Rarities; r++)
        {
            var colour = Rarity[r];
            int rarity = r;
            SpritePainters.Register("Collections/Backgrounds/bg_" + r, CardSize, CardSize, () => Card(colour));
            SpritePainters.Register("Collections/Frames/frame_" + r, CardSize, CardSize, () => Frame(colour, rarity));
        }
        for (int n = 1; n <= Collections; n++)
        {
            int collection = n;
            SpritePainters.Register("Collections/Icons/icon_" + n, CardSize, CardSize, () => Big(collection));
        }
        for (int n = 1; n <= Collections * PartsPerCollection; n++)
        {
            int part = n;
            SpritePainters.Register("Collections/Items/item_" + n, PartSize, PartSize, () => Part(part));
        }
    }

    /// <summary>A rounded card in the rarity's colour with a lighter centre and a soft rim light.</summary>
    private static void Card(Color colour)
    {
        Thickness = 10f;
        Rect(12, 12, 232, 232, 44, colour, P.InkOf(colour));
        Rect(30, 30, 196, 196, 34, P.Lighter(colour, 0.35f));
        Glow(V(128, 118), 110, P.Alpha(P.White, 150));
        Gloss(V(76, 56), 40, 16, -25, 90);
    }

    /// <summary>A gold ring of the completed collection, with gems in the rarity's colour; more gems for higher rarity.</summary>
    private static void Frame(Color gem, int rarity)
    {
        Thickness = 6f;
        var c = V(128, 128);
        Raylib.DrawRing(c, 104, 124, 0, 360, 96, P.Ink);
        Raylib.DrawRing(c, 108, 120, 0, 360, 96, P.Gold);
        Raylib.DrawRing(c, 112, 116, 200, 320, 48, P.Lighter(P.Gold, 0.6f));
        int gems = 4 + rarity * 2;
        for (int i = 0; i < gems; i++) Circle(At(c, 114, i * 360f / gems - 90f), 11, gem, P.Ink);
        Star(V(128, 14), 22, 10, 5, 0, P.Gold, P.Ink);
    }

    private static void Big(int collection)
    {
        Thickness = 10f;
        int rarity = collection <= 5 ? 0 : collection <= 10 ? 1 : collection <= 14 ? 2 : collection <= 17 ? 3 : 4;
        var fill = rarity == 0 ? P.White : Rarity[rarity];
        CollectionMotifs.Draw((collection - 1) % CollectionMotifs.Count, 2f, fill, collection > CollectionMotifs.Count);
    }

    private static void Part(int part)
    {
        Thickness = 6f;
        int collection = (part - 1) / PartsPerCollection + 1;
        var fill = PartColours[(part - 1) % PartsPerCollection];
        CollectionMotifs.Draw((collection - 1) % CollectionMotifs.Count, 1f, fill, collection > CollectionMotifs.Count);
    }
}
