/*
 * Draws mission glyphs from layered shapes, relying on the caller to have set Pen.Thickness, as
 * IconPainters.Add does.
 */
using static Zizudaz.Desktop.Pen;
using P = Zizudaz.Desktop.Palette;

namespace Zizudaz.Desktop;

/// <summary>Icons of the mission kinds that the main screen has none for: enemies beaten, boosts, play time.</summary>
internal static class MissionIcons
{
    private static readonly Raylib_cs.Color W = P.White;
    private static readonly Raylib_cs.Color Ink = P.Ink;

    public static void Sword()
    {
        Poly([V(64, 8), V(78, 26), V(74, 84), V(54, 84), V(50, 26)], P.Steel, Ink);
        Stroke(V(64, 22), V(64, 80), 4, W);
        // Guard, grip and pommel each overlap the part before, so no gap shows: the blade ends at
        // y 84 and the guard starts at 82.
        Rect(30, 82, 68, 14, 7, P.Gold, Ink);
        Rect(56, 94, 16, 22, 4, P.GoldDark, Ink);
        Circle(V(64, 118), 8, P.Gold, Ink);
    }

    public static void Bolt()
    {
        Poly([V(76, 8), V(28, 72), V(60, 72), V(48, 120), V(100, 50), V(68, 50), V(84, 8)], P.Gold, Ink);
    }

    public static void Clock()
    {
        var c = V(64, 66);
        Circle(c, 50, W, Ink);
        // Twelve hour dots at 30 degree steps; indexes 0, 3, 6 and 9 get radius 5, the others 3.
        for (int i = 0; i < 12; i++) Circle(At(c, 40, i * 30f), i % 3 == 0 ? 5 : 3, Ink);
        Stick(c, At(c, 26, -90f), 9, Ink, Ink);
        Stick(c, At(c, 34, 0f), 7, P.Gold, Ink);
        // Drawn last to cover the point where both hands start.
        Circle(c, 7, Ink);
    }
}
