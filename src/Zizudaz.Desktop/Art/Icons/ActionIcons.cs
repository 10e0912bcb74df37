using static Zizudaz.Desktop.Pen;
using P = Zizudaz.Desktop.Palette;

namespace Zizudaz.Desktop;

/// <summary>Icons of the bottom strip, the currency pills and the upgrades: upgrade, shop, auto merge, plus, mana.</summary>
internal static class ActionIcons
{
    private static readonly Raylib_cs.Color W = P.White;
    private static readonly Raylib_cs.Color Ink = P.Ink;

    public static void ArrowUp()
    {
        Poly([V(64, 12), V(112, 62), V(84, 62), V(84, 114), V(44, 114), V(44, 62), V(16, 62)], W, Ink);
    }

    public static void Bag()
    {
        Arc(V(64, 44), 20, 8 + 2 * Thickness, 180, 360, Ink, false);
        Arc(V(64, 44), 20, 8, 180, 360, W, false);
        Rect(22, 42, 84, 72, 14, W, Ink);
        Circle(V(46, 58), 5, Ink);
        Circle(V(82, 58), 5, Ink);
        Star(V(64, 86), 14, 6, 5, 0, P.Gold);
    }

    /// <summary>Two arrows chasing each other round: merging goes on by itself.</summary>
    public static void AutoMerge()
    {
        var c = V(64, 64);
        Arc(c, 38, 14 + 2 * Thickness, 200, 340, Ink);
        Arc(c, 38, 14 + 2 * Thickness, 20, 160, Ink);
        Arc(c, 38, 14, 200, 340, W);
        Arc(c, 38, 14, 20, 160, W);
        Tri(At(c, 22, 340), At(c, 56, 340), At(c, 40, 10), W, Ink);
        Tri(At(c, 22, 160), At(c, 56, 160), At(c, 40, 190), W, Ink);
    }

    public static void Plus()
    {
        Rect(50, 14, 28, 100, 10, W, Ink);
        Rect(14, 50, 100, 28, 10, W, Ink);
        Rect(50, 14, 28, 100, 10, W);
    }

    /// <summary>A mana drop: the stored summons.</summary>
    public static void Mana()
    {
        Poly([V(64, 10), V(94, 58), V(100, 80), V(90, 104), V(64, 118), V(38, 104), V(28, 80), V(34, 58)], W, Ink);
        Gloss(V(50, 80), 10, 18, 20, 160);
    }

    /// <summary>A tick: a short and a long stroke meeting low on the left.</summary>
    public static void Check()
    {
        Stick(V(24, 66), V(52, 94), 18, W, Ink);
        Stick(V(52, 94), V(106, 34), 18, W, Ink);
        Stroke(V(24, 66), V(52, 94), 18, W);
    }
}
