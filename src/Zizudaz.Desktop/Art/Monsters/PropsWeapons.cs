/*
 * Paints the weapons and sticks a bear holds in its right paw, one public method per item, at
 * fixed canvas positions. Pieces are stacked back to front so that joints are hidden: a blade,
 * guard, stock or collar is usually painted over the end of the part it is fixed to. Outlines come
 * from the ink colour passed to the shape helpers, except in Katana, which builds its own.
 */
using Raylib_cs;
using static Zizudaz.Desktop.Pen;
using static Zizudaz.Desktop.PropShapes;
using P = Zizudaz.Desktop.Palette;

namespace Zizudaz.Desktop;

/// <summary>Weapons and sticks held in the right paw, drawn before the paws so the paw grips them.</summary>
internal static class PropsWeapons
{
    public static void DoubleAxe(MonsterLook l)
    {
        PoleRight(V(206, 60), 9, P.Wood, P.WoodDark);
        var blade = P.Steel;
        Poly([V(204, 80), V(240, 56), V(246, 100), V(200, 104)], blade, P.SteelDark);
        Poly([V(204, 80), V(170, 58), V(160, 100), V(200, 104)], blade, P.SteelDark);
        // The two blades share the edge from (204, 80) to (200, 104); this collar is painted last
        // to hide that seam and the pole behind it.
        Rect(196, 76, 14, 32, 4, P.SteelDark);
    }

    public static void Axe(MonsterLook l)
    {
        PoleRight(V(208, 80), 9, P.Wood, P.WoodDark);
        Poly([V(200, 82), V(238, 66), V(244, 114), V(202, 104)], P.Steel, P.SteelDark);
        Stroke(V(238, 70), V(243, 110), 4, P.White);
    }

    public static void Cleaver(MonsterLook l)
    {
        Stick(V(182, 214), V(190, 168), 10, P.Hex(0x4A3A5E), P.Ink);
        Poly([V(176, 168), V(236, 160), V(240, 108), V(184, 114)], P.Steel, P.SteelDark);
        Circle(V(226, 122), 5, P.SteelDark);
        Stroke(V(184, 118), V(236, 112), 4, P.White);
        Circle(V(206, 150), 4, P.Hex(0xE63946));
    }

    public static void HockeyStick(MonsterLook l)
    {
        var stick = P.Hex(0xF2C14E);
        Stick(V(204, 60), V(172, 236), 9, stick, P.InkOf(stick));
        // Starts at the shaft's lower end, (172, 236), so the two must be moved together.
        Stick(V(172, 236), V(222, 244), 12, P.Eye, P.Ink);
        Rect(196, 60, 14, 24, 4, P.Eye);
    }

    public static void Rifle(MonsterLook l)
    {
        Stick(V(170, 226), V(228, 54), 7, P.SteelDark, P.Ink);
        Poly([V(160, 230), V(176, 234), V(196, 178), V(184, 172)], P.Wood, P.WoodDark);
        Rect(196, 116, 10, 16, 3, P.Ink);
    }

    public static void Sword(MonsterLook l)
    {
        Stick(V(182, 176), V(210, 34), 12, P.Steel, P.SteelDark);
        Stroke(V(186, 166), V(208, 44), 3, P.White);
        // The guard goes over the root of the blade, and the pommel later covers the lower end of
        // the grip.
        Stick(V(166, 178), V(206, 186), 8, P.Gold, P.GoldDark);
        Stick(V(182, 190), V(178, 214), 8, P.Wood, P.WoodDark);
        Circle(V(177, 220), 7, P.Gold, P.GoldDark);
    }

    public static void Katana(MonsterLook l)
    {
        // The middle point is a control point that the curve bends towards without reaching:
        // halfway along, the blade is at x = 199, not 210. This pass is 2 * Thickness wider than
        // the steel one, which leaves one Thickness of outline on each side.
        Raylib.DrawSplineSegmentBezierQuadratic(V(186, 176), V(210, 110), V(190, 30), 10 + 2 * Thickness, P.SteelDark);
        Raylib.DrawSplineSegmentBezierQuadratic(V(186, 176), V(210, 110), V(190, 30), 10, P.Steel);
        Raylib.DrawSplineSegmentBezierQuadratic(V(190, 170), V(208, 110), V(192, 36), 3, P.White);
        Ellipse(V(184, 180), 14, 5, P.Gold, P.GoldDark, -10);
        Stick(V(183, 188), V(180, 226), 8, P.Hex(0x2E3150), P.Ink);
    }

    public static void Chainsaw(MonsterLook l)
    {
        var body = P.Hex(0xFF8A2B);
        Rect(150, 170, 60, 40, 12, body, P.InkOf(body));
        Rect(196, 150, 58, 22, 11, P.Steel, P.SteelDark);
        // Six teeth stand on the bar's top edge at y = 150, from x = 200 to 253, within the bar's
        // 196 to 254.
        for (int i = 0; i < 6; i++) Tri(V(200 + i * 9, 150), V(208 + i * 9, 150), V(204 + i * 9, 144), P.SteelDark);
        Arc(V(168, 168), 14, 6, 180, 360, P.Eye, false);
        Rect(158, 182, 20, 8, 3, P.Eye);
    }

    public static void Shuriken(MonsterLook l)
    {
        Star(V(200, 176), 24, 8, 4, 20, P.Steel, P.SteelDark);
        Circle(V(200, 176), 5, P.SteelDark);
    }

    public static void Baton(MonsterLook l)
    {
        Stick(V(178, 230), V(206, 130), 10, P.Hex(0x2A2A3E), P.Ink);
        Stick(V(170, 196), V(160, 190), 8, P.Hex(0x2A2A3E), P.Ink);
    }
}
