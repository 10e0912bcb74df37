/*
 * Paints the four projectile sprites and registers them by name. Register hands over the drawing
 * methods as callbacks without running them. PainterRenderer sets the shared Pen.Thickness to 6
 * before it calls a painter, so each method here first lowers it to 3 to suit the small canvas.
 */
using static Zizudaz.Desktop.Pen;
using P = Zizudaz.Desktop.Palette;

namespace Zizudaz.Desktop;

/// <summary>The four thrown things, "Projectiles/1".."4", on 64 px canvases.</summary>
internal static class ProjectileArt
{
    /// <summary>
    /// Sets the canvas size alone; the drawings use fixed coordinates for 64 and do not scale with
    /// it.
    /// </summary>
    public const int Size = 64;

    public static void Register()
    {
        SpritePainters.Register("Projectiles/1", Size, Size, Star);
        SpritePainters.Register("Projectiles/2", Size, Size, FishBone);
        SpritePainters.Register("Projectiles/3", Size, Size, Bomb);
        SpritePainters.Register("Projectiles/4", Size, Size, Orb);
    }

    private static void Star()
    {
        Thickness = 3;
        // Pen.Star is written in full because the bare name Star means this method.
        Pen.Star(V(32, 34), 27, 12, 5, 0, P.Hex(0xFFE14D), P.GoldDark);
        Gloss(V(25, 26), 6, 3);
    }

    private static void FishBone()
    {
        Thickness = 3;
        var bone = P.Hex(0xF4F8FF);
        var ink = P.Hex(0x6E7BA3);
        Stick(V(10, 32), V(48, 32), 4, bone, ink);
        for (int i = 0; i < 3; i++)
        {
            float x = 18 + i * 9;
            Stick(V(x, 20), V(x + 4, 44), 3, bone, ink);
        }
        // Tail and head come last, covering the ends of the spine.
        Tri(V(4, 32), V(14, 22), V(14, 42), bone, ink);
        Circle(V(50, 32), 11, bone, ink);
        Circle(V(53, 29), 3, P.Eye);
    }

    private static void Bomb()
    {
        Thickness = 3;
        var body = P.Hex(0x3B2A6E);
        Stick(V(40, 18), V(46, 10), 4, P.Hex(0xC9A06A), P.Ink);
        Glow(V(48, 8), 9, P.Hex(0xFFE14D, 230));
        Pen.Star(V(48, 8), 6, 2.5f, 5, 0, P.Hex(0xFF8A2B));
        Circle(V(30, 38), 22, body, P.Ink);
        // Covers the fuse's lower end at (40, 18) and the top of the body.
        Rect(33, 14, 12, 10, 2, P.SteelDark, P.Ink);
        Gloss(V(22, 30), 7, 4, -30, 140);
    }

    private static void Orb()
    {
        Thickness = 3;
        // Radius 32 is half the canvas, so the glow just reaches its edges.
        Glow(V(32, 32), 32, P.Hex(0xC69BFF, 200));
        Circle(V(32, 32), 17, P.Hex(0xA66BFF), P.Hex(0x5B2AA8));
        Circle(V(32, 32), 10, P.Hex(0xE2CCFF));
        Gloss(V(26, 25), 5, 3, -30, 220);
    }
}
