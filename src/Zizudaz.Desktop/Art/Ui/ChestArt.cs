using Raylib_cs;
using Zizudaz.Core;
using Zizudaz.Rewards;
using static Zizudaz.Desktop.Pen;
using P = Zizudaz.Desktop.Palette;

namespace Zizudaz.Desktop;

/// <summary>
/// The treasure chest of each kind, closed and open, under the paths <see cref="ChestLooks"/> names: the same
/// picture in the opening panel, the shop, the offers, the boss reward, the quests and the calendar. 256 px,
/// the chest standing on the lower edge so the closed and open pictures line up.
/// </summary>
internal static class ChestArt
{
    public const int Size = 256;

    // The front's top edge, where the lid is hinged.
    private const float Rim = 118f, Left = 30f, Right = 226f, Bottom = 222f;

    private readonly record struct Look(Color Body, Color Band, Color Jewel, bool Studs);

    public static void Register()
    {
        foreach (var kind in Enum.GetValues<ChestName>())
        {
            var look = LookOf(kind);
            SpritePainters.Register(ChestLooks.Closed(kind), Size, Size, () => Closed(look));
            SpritePainters.Register(ChestLooks.Open(kind), Size, Size, () => Open(look));
        }
    }

    private static Look LookOf(ChestName kind) => kind switch
    {
        ChestName.Common => new(P.Wood, P.Steel, P.Steel, false),
        ChestName.Rare => new(P.Hex(0x4FA8FF), P.Steel, P.Crystal, false),
        ChestName.Epic => new(P.Hex(0xA070E8), P.Gold, P.Hex(0xFF7FD0), false),
        ChestName.Legendary => new(P.Hex(0xFFB23D), P.Hex(0xFFF1A8), P.Red, true),
        _ => new(P.Hex(0xE8434A), P.Gold, P.Crystal, true),
    };

    private static void Closed(Look look)
    {
        Thickness = 7f;
        Shadow();
        Front(look);
        // The domed lid sits on the front, its lower edge along the rim.
        var dark = P.InkOf(look.Body);
        Rect(Left - 4f, 58f, Right - Left + 8f, 74f, 34f, look.Body, dark);
        Rect(Left - 4f, 100f, Right - Left + 8f, 32f, 6f, look.Body);
        Stroke(V(Left - 4f, 132f), V(Right + 4f, 132f), 2f * Thickness, dark);
        Gloss(V(86, 76), 34, 9, -8, 120);
        Bands(look, 58f, 132f);
        if (look.Studs) Studs(look, 70f);
        Lock(look, open: false);
    }

    private static void Open(Look look)
    {
        Thickness = 7f;
        Shadow();
        var dark = P.InkOf(look.Body);
        // The lid swung back on its hinge: its inside shows, wider at the top, leaning away.
        var inside = P.Mix(look.Body, P.Ink, 0.45f);
        Poly([V(Left + 4f, Rim - 8f), V(Left - 14f, 22f), V(Right + 14f, 22f), V(Right - 4f, Rim - 8f)], look.Body, dark);
        Poly([V(Left + 18f, Rim - 14f), V(Left + 4f, 36f), V(Right - 4f, 36f), V(Right - 18f, Rim - 14f)], inside);
        float[] bandsTop = { 64f, 192f };
        foreach (float x in bandsTop)
        {
            float lean = (x - 128f) * 0.14f;
            Stick(V(x + lean, 26f), V(x, Rim - 12f), 14f, look.Band, P.InkOf(look.Band));
        }
        // The open mouth, and the treasure heaped in it.
        Rect(Left + 6f, Rim - 20f, Right - Left - 12f, 34f, 12f, P.Mix(look.Body, P.Ink, 0.7f), dark);
        Glow(V(128, Rim - 8f), 92f, P.Alpha(P.Hex(0xFFF1A8), 200));
        Treasure(look);
        Front(look);
        Lock(look, open: true);
    }

    private static void Shadow() => Ellipse(V(128, Bottom + 10f), 104f, 14f, new Color(0, 0, 0, 60));

    /// <summary>The box below the rim, with its bands and the lip along the top.</summary>
    private static void Front(Look look)
    {
        var dark = P.InkOf(look.Body);
        Rect(Left, Rim, Right - Left, Bottom - Rim, 16f, look.Body, dark);
        // Planks on the box.
        Stroke(V(Left + 8f, Rim + 52f), V(Right - 8f, Rim + 52f), 3f, P.Alpha(dark, 110));
        Gloss(V(70, Rim + 26f), 22, 8, -6, 80);
        Rect(Left - 6f, Rim - 6f, Right - Left + 12f, 22f, 8f, look.Band, P.InkOf(look.Band));
        Bands(look, Rim + 10f, Bottom);
        if (look.Studs) Studs(look, Bottom - 18f);
    }

    private static void Bands(Look look, float top, float bottom)
    {
        var ink = P.InkOf(look.Band);
        Rect(56f, top, 22f, bottom - top, 4f, look.Band, ink);
        Rect(178f, top, 22f, bottom - top, 4f, look.Band, ink);
    }

    /// <summary>Round studs on the corners: the grand chests.</summary>
    private static void Studs(Look look, float y)
    {
        float t = Thickness;
        Thickness = 4f;
        Circle(V(Left + 12f, y), 7f, look.Band, P.InkOf(look.Band));
        Circle(V(Right - 12f, y), 7f, look.Band, P.InkOf(look.Band));
        Thickness = t;
    }

    private static void Lock(Look look, bool open)
    {
        var ink = P.InkOf(look.Band);
        float y = open ? Rim + 6f : Rim - 14f;
        Rect(106f, y, 44f, 50f, 10f, look.Band, ink);
        if (look.Jewel.Equals(look.Band))
        {
            Circle(V(128, y + 20f), 7f, P.Ink);
            Rect(124f, y + 22f, 8f, 16f, 3f, P.Ink);
        }
        else
        {
            Thickness = 4f;
            Poly([V(128, y + 40f), V(114, y + 20f), V(121, y + 10f), V(135, y + 10f), V(142, y + 20f)], look.Jewel, P.InkOf(look.Jewel));
            Poly([V(128, y + 36f), V(122, y + 20f), V(128, y + 12f), V(134, y + 20f)], P.Lighter(look.Jewel, 0.5f));
            Thickness = 7f;
        }
    }

    /// <summary>Coins heaped above the rim, a crystal among them.</summary>
    private static void Treasure(Look look)
    {
        float t = Thickness;
        Thickness = 4f;
        (float x, float y, float r)[] coins =
        {
            (74, Rim - 14f, 17), (182, Rim - 14f, 17), (100, Rim - 24f, 19), (156, Rim - 24f, 19), (128, Rim - 30f, 20),
            (112, Rim - 6f, 16), (146, Rim - 6f, 16),
        };
        foreach (var (x, y, r) in coins)
        {
            Circle(V(x, y), r, P.Gold, P.GoldDark);
            Circle(V(x, y), r * 0.6f, P.Hex(0xFFB020));
            Gloss(V(x - r * 0.35f, y - r * 0.4f), r * 0.3f, r * 0.15f, -35, 170);
        }
        var c = V(128, Rim - 54f);
        Poly([V(c.X, c.Y + 26), V(c.X - 20, c.Y - 4), V(c.X - 10, c.Y - 18), V(c.X + 10, c.Y - 18), V(c.X + 20, c.Y - 4)],
            look.Studs ? look.Jewel : P.Crystal, P.InkOf(look.Studs ? look.Jewel : P.Crystal));
        Poly([V(c.X, c.Y + 20), V(c.X - 8, c.Y - 4), V(c.X, c.Y - 16), V(c.X + 8, c.Y - 4)], P.Alpha(P.White, 150));
        Thickness = t;
    }
}
