/*
 * Draws 128 px glyphs by stacking outlined shapes, then adding unoutlined details on top. The
 * methods do not depend on each other, but they expect Pen.Thickness to be set beforehand, as
 * IconPainters.Add does.
 */
using static Zizudaz.Desktop.Pen;
using P = Zizudaz.Desktop.Palette;

namespace Zizudaz.Desktop;

/// <summary>Icons of the side buttons: settings, ranking, daily bonus, quests, achievements, library.</summary>
internal static class MenuIcons
{
    private static readonly Raylib_cs.Color W = P.White;
    private static readonly Raylib_cs.Color Ink = P.Ink;

    public static void Gear()
    {
        var c = V(64, 64);
        // Eight teeth at 45 degree steps run from radius 30 to 46. The disc of radius 36 drawn
        // next hides their inner ends, and the dark centre circle then reads as the hole.
        for (int i = 0; i < 8; i++) Stick(At(c, 30, i * 45f), At(c, 46, i * 45f), 16, W, Ink);
        Circle(c, 36, W, Ink);
        Circle(c, 14, Ink);
    }

    public static void Trophy()
    {
        // Each handle is an ink arc, 10 + 2 * 6 = 22 wide, under a gold arc of width 10, leaving 6
        // px of edge on either side. The cup follows and covers the inner ends.
        Arc(V(30, 46), 16, 10 + 2 * Thickness, 90, 270, Ink);
        Arc(V(98, 46), 16, 10 + 2 * Thickness, -90, 90, Ink);
        Arc(V(30, 46), 16, 10, 90, 270, P.Gold);
        Arc(V(98, 46), 16, 10, -90, 90, P.Gold);
        Poly([V(64, 96), V(28, 22), V(100, 22), V(92, 62), V(76, 84)], P.Gold, Ink);
        Poly([V(64, 96), V(36, 84), V(28, 22)], P.Gold);
        Rect(54, 84, 20, 16, 4, P.GoldDark, Ink);
        Rect(38, 100, 52, 16, 6, P.GoldDark, Ink);
        Star(V(64, 48), 14, 6, 5, 0, W);
    }

    public static void Gift()
    {
        Rect(22, 56, 84, 56, 10, W, Ink);
        Rect(16, 38, 96, 22, 8, W, Ink);
        // The ribbon runs from the lid top at y 38 to the box bottom at 112, so it must come after
        // both.
        Rect(57, 38, 14, 74, 0, P.Red);
        Ellipse(V(48, 30), 16, 10, P.Red, Ink, 20);
        Ellipse(V(80, 30), 16, 10, P.Red, Ink, -20);
        Circle(V(64, 34), 9, P.Red, Ink);
    }

    public static void Scroll()
    {
        Rect(30, 22, 68, 84, 8, W, Ink);
        Stick(V(24, 22), V(104, 22), 14, P.Hex(0xE2C48E), Ink);
        Stick(V(24, 106), V(104, 106), 14, P.Hex(0xE2C48E), Ink);
        // Text lines at y 46, 64 and 82; the last stops at x 68 instead of 84, like the end of a
        // paragraph.
        for (int i = 0; i < 3; i++) Stroke(V(44, 46 + i * 18), V(84 - (i == 2 ? 16 : 0), 46 + i * 18), 6, Ink);
    }

    public static void Medal()
    {
        Poly([V(40, 14), V(60, 14), V(70, 56), V(50, 56)], P.Red, Ink);
        Poly([V(68, 14), V(88, 14), V(78, 56), V(58, 56)], P.Hex(0x4FA8FF), Ink);
        Circle(V(64, 82), 32, P.Gold, Ink);
        Star(V(64, 82), 20, 9, 5, 0, W);
    }

    public static void Book()
    {
        Poly([V(64, 32), V(64, 104), V(16, 96), V(16, 24)], W, Ink);
        Poly([V(64, 32), V(112, 24), V(112, 96), V(64, 104)], W, Ink);
        Stroke(V(64, 32), V(64, 104), 6, Ink);
        // The lines on both pages drop 4 px towards the spine, roughly following the slant of the
        // page edges.
        for (int i = 0; i < 3; i++)
        {
            Stroke(V(26, 44 + i * 16), V(54, 48 + i * 16), 4, P.Hex(0x8C7FB5));
            Stroke(V(74, 48 + i * 16), V(102, 44 + i * 16), 4, P.Hex(0x8C7FB5));
        }
    }
}
