/*
 * Paints the backdrop from back to front in one call, so the order of the calls is the depth:
 * gradient and glow first, then clouds, then hills, with the flower dots last. UiArt registers it
 * as "UI/Background" with the size held here.
 */
using Raylib_cs;
using static Zizudaz.Desktop.Pen;
using P = Zizudaz.Desktop.Palette;

namespace Zizudaz.Desktop;

/// <summary>The full 1080×1920 backdrop: sky gradient, soft clouds and rolling hills, painted once.</summary>
internal static class SkyBackground
{
    public const int Width = 1080, Height = 1920;

    public static void Paint()
    {
        Raylib.DrawRectangleGradientV(0, 0, Width, Height, P.Hex(0x6FC3F7), P.Hex(0xB8E6FF));
        Glow(V(860, 180), 320, P.Hex(0xFFF6C8, 150));
        Cloud(180, 220, 1.2f, 200);
        Cloud(820, 420, 0.9f, 170);
        Cloud(320, 720, 0.8f, 130);
        Cloud(900, 980, 1.1f, 120);
        Cloud(140, 1240, 0.9f, 110);
        Hill(200, 1900, 700, 300, P.Hex(0x8EDB8A));
        Hill(900, 1920, 620, 340, P.Hex(0x7FD07C));
        Hill(540, 2000, 900, 300, P.Hex(0x6CC46E));
        // The dots run from x 60 to 1048, inside the 1080 width, and their y cycles through 1830,
        // 1852 and 1874.
        for (int i = 0; i < 14; i++)
            Circle(V(60 + i * 76, 1830 + (i % 3) * 22), 6, P.Hex(i % 2 == 0 ? 0xFFF27Au : 0xFF9AC8u));
    }

    private static void Cloud(float x, float y, float s, byte alpha)
    {
        var c = P.Hex(0xFFFFFF, alpha);
        Ellipse(V(x, y + 20 * s), 150 * s, 44 * s, c);
        Circle(V(x - 70 * s, y + 4 * s), 46 * s, c);
        Circle(V(x + 10 * s, y - 20 * s), 64 * s, c);
        Circle(V(x + 82 * s, y + 8 * s), 42 * s, c);
    }

    private static void Hill(float x, float y, float rx, float ry, Color color)
    {
        Ellipse(V(x, y), rx, ry, color);
        // The pale streak is placed and sized from the hill's radii, so it follows any change to
        // them.
        Ellipse(V(x - rx * 0.3f, y - ry * 0.72f), rx * 0.35f, ry * 0.08f, P.Hex(0xFFFFFF, 50), -6);
    }
}
