/*
 * Paints the objects a bear holds in its right paw, one public method per tool, at fixed canvas
 * positions mostly to the right of x = 165. Each tool is built back to front: usually a shaft from
 * Stick or PoleRight, then the head, then highlights, so that the head hides the end of the shaft.
 * Where there is a Glow, it goes down before the bright part it surrounds. SkullStaffAt is the
 * exception to the fixed layout, as it places everything relative to a point from its caller, and
 * SkullStaff simply calls it with a default one.
 */
using System.Numerics;
using Raylib_cs;
using static Zizudaz.Desktop.Pen;
using static Zizudaz.Desktop.PropShapes;
using P = Zizudaz.Desktop.Palette;

namespace Zizudaz.Desktop;

/// <summary>Tools held in the right paw: drawn before the paws so the paw grips them.</summary>
internal static class PropsTools
{
    public static void Ankh(MonsterLook l)
    {
        Stick(V(180, 226), V(190, 150), 8, P.Gold, P.GoldDark);
        // The bar's midpoint, (190, 157), falls on the shaft just below its upper end.
        Stick(V(172, 160), V(208, 154), 8, P.Gold, P.GoldDark);
        Raylib.DrawRing(V(193, 134), 8, 14 + Thickness, 0, 360, 32, P.GoldDark);
        Raylib.DrawRing(V(193, 134), 8 + Thickness, 14, 0, 360, 32, P.Gold);
    }

    public static void Hammer(MonsterLook l)
    {
        PoleRight(V(200, 104), 9, P.Wood, P.WoodDark);
        // The head spans y = 82 to 112 and so covers the pole's top at y = 104.
        Rect(176, 82, 54, 30, 6, P.SteelDark, P.Ink);
        Rect(180, 86, 46, 8, 3, P.Steel);
    }

    public static void Bottle(MonsterLook l)
    {
        var glass = P.Hex(0x3FBF6A);
        Rect(172, 150, 34, 56, 12, glass, P.InkOf(glass));
        // The neck reaches down to y = 154, past the body's top edge at 150, so the two parts
        // overlap; the cap then covers the neck's upper end.
        Rect(182, 128, 14, 26, 4, glass, P.InkOf(glass));
        Rect(181, 120, 16, 10, 3, P.Hex(0xC98A4A));
        Rect(176, 168, 26, 18, 3, P.Hex(0xFFF1D0));
        Stroke(V(180, 174), V(196, 174), 2, P.Hex(0xE63946));
        Gloss(V(180, 162), 4, 10, 0, 140);
    }

    public static void Wand(MonsterLook l)
    {
        Stick(V(176, 214), V(208, 96), 6, P.White, P.Hex(0xB58CFF));
        Glow(V(212, 82), 36, P.Hex(0xFFF6A8, 200));
        Star(V(212, 82), 20, 9, 5, 10, P.Hex(0xFFE14D), P.GoldDark);
        Star(V(60, 60), 6, 2.5f, 4, 0, P.Hex(0xFFFFFF, 220));
        Star(V(232, 140), 5, 2, 4, 0, P.Hex(0xFFFFFF, 220));
    }

    public static void Pitchfork(MonsterLook l)
    {
        PoleRight(V(206, 80), 8, P.Wood, P.WoodDark);
        Stick(V(184, 82), V(228, 84), 6, P.Steel, P.SteelDark);
        // The tines stand at x = 186, 206 and 226, the middle one in line with the pole, and each
        // leans 2 to the right on its way up.
        for (int i = 0; i < 3; i++) Stick(V(186 + i * 20, 84), V(188 + i * 20, 30), 5, P.Steel, P.SteelDark);
    }

    public static void FishingRod(MonsterLook l)
    {
        Stick(V(174, 240), V(238, 24), 6, P.Hex(0x3A3A5E), P.Ink);
        // Runs from the rod's tip to (244, 120), which is exactly the top of the fish: centre y
        // 134 minus radius 14. Move the line's end and the fish together.
        Raylib.DrawLineEx(V(238, 24), V(244, 120), 2, P.Hex(0xFFFFFF, 200));
        var fish = P.Hex(0xFF9F3D);
        Ellipse(V(244, 134), 8, 14, fish, P.InkOf(fish));
        Tri(V(244, 146), V(236, 158), V(252, 158), fish, P.InkOf(fish));
        Circle(V(242, 128), 2, P.Eye);
        Circle(V(182, 210), 10, P.SteelDark, P.Ink);
    }

    public static void Ball(MonsterLook l)
    {
        var leather = P.Hex(0x9A4A22);
        Ellipse(V(196, 176), 30, 19, leather, P.InkOf(leather), -30);
        Stroke(V(184, 184), V(208, 168), 3, P.White);
        for (int i = 0; i < 4; i++)
        {
            // The step of (6, -4) has the same slope as the seam, which runs (24, -16), so the
            // four stitches follow it; each one crosses the seam at nearly a right angle.
            var c = V(188 + i * 6, 180 - i * 4);
            Stroke(c + V(-3, -4), c + V(3, 4), 2.5f, P.White);
        }
    }

    public static void Fan(MonsterLook l)
    {
        var paper = P.Hex(0xFF6FA3);
        var c = V(184, 196);
        // The ink sector is larger by Thickness in radius and by 3 degrees at each side than the
        // paper, so an outline shows along the curve and the straight edges alike.
        Raylib.DrawCircleSector(c, 50 + Thickness, 235, 325, 32, P.InkOf(paper));
        Raylib.DrawCircleSector(c, 50, 238, 322, 32, paper);
        Raylib.DrawCircleSector(c, 30, 238, 322, 32, P.Hex(0xFFC2D8));
        // Ribs run from 240 to 321 degrees, just inside the paper's 238 to 322. The flower sits at
        // 280, the middle of that range.
        for (int i = 0; i < 7; i++) Raylib.DrawLineEx(c, Pen.At(c, 50, 240 + i * 13.5f), 2, P.InkOf(paper));
        Circle(Pen.At(c, 38, 280), 6, P.Hex(0xE3173E));
    }

    public static void Scepter(MonsterLook l)
    {
        Stick(V(180, 232), V(200, 100), 8, P.Gold, P.GoldDark);
        Circle(V(202, 88), 14, P.Hex(0xE63950), P.GoldDark);
        Gloss(V(198, 84), 5, 3);
        Star(V(202, 68), 8, 4, 4, 0, P.Gold, P.GoldDark);
    }

    public static void Wrench(MonsterLook l)
    {
        Stick(V(176, 218), V(204, 104), 12, P.Steel, P.SteelDark);
        // Open jaw at the top: a ring with its upper sixth left out.
        Raylib.DrawRing(V(206, 86), 9, 21 + Thickness, -60 + 4, 240 - 4, 32, P.SteelDark);
        Raylib.DrawRing(V(206, 86), 9 + Thickness, 21, -60, 240, 32, P.Steel);
    }

    public static void SkullStaff(MonsterLook l) => SkullStaffAt(l, V(206, 58));

    /// <summary>
    /// Offsets are taken from top, the pole's upper end: the skull is centred 8 above it and the
    /// jaw starts 2 below. Moving top moves the whole staff head without distorting it.
    /// </summary>
    public static void SkullStaffAt(MonsterLook l, Vector2 top)
    {
        PoleRight(top, 8, P.Hex(0x4A3A5E), P.Ink);
        Glow(top + V(0, -6), 36, P.Hex(0x9BFF6A, 140));
        var bone = P.Hex(0xFFF6E0);
        Circle(top + V(0, -8), 18, bone, P.Hex(0x7A6248));
        Rect(top.X - 10, top.Y + 2, 20, 12, 3, bone, P.Hex(0x7A6248));
        Circle(top + V(-7, -8), 5, P.Eye);
        Circle(top + V(7, -8), 5, P.Eye);
        Circle(top + V(-7, -8), 2, P.Hex(0x9BFF6A));
        Circle(top + V(7, -8), 2, P.Hex(0x9BFF6A));
    }

    public static void Flag(MonsterLook l)
    {
        PoleRight(V(204, 56), 6, P.Wood, P.WoodDark);
        var green = P.Hex(0x3FA34D);
        Poly([V(204, 58), V(250, 74), V(206, 92)], green, P.InkOf(green));
        Star(V(220, 75), 7, 3, 5, 0, P.Gold);
    }

    public static void Phone(MonsterLook l)
    {
        Rect(172, 160, 26, 44, 6, P.Hex(0x2A2A3E), P.Ink);
        Rect(176, 166, 18, 30, 3, P.Hex(0x7FE7FF));
        Circle(V(185, 180), 5, P.Hex(0xFF4F9A));
    }

    public static void Flashlight(MonsterLook l)
    {
        Rect(168, 172, 36, 18, 6, P.Hex(0x4A4E3A), P.Ink);
        Rect(198, 166, 12, 30, 4, P.SteelDark, P.Ink);
        Glow(V(212, 181), 34, P.Hex(0xFFF3A8, 230));
        Ellipse(V(211, 181), 4, 11, P.Hex(0xFFFBE0));
    }

    public static void Flask(MonsterLook l)
    {
        var glass = P.Hex(0xDDF7FF, 220);
        Circle(V(196, 186), 22, glass, P.Hex(0x5A8A9A));
        // Angles 0 to 180 are the lower half because y grows downwards, so the flask looks half
        // full. Radius 19 inside a bulb of 22 keeps a rim of glass visible.
        Raylib.DrawCircleSector(V(196, 186), 19, 0, 180, 32, P.Hex(0x7CFF4F));
        Rect(189, 150, 14, 22, 3, glass, P.Hex(0x5A8A9A));
        Circle(V(190, 190), 4, P.Hex(0xD8FFB8));
        // The escaping bubbles get smaller and fainter as they rise: radius 5 and alpha 170, then
        // 3 and 140.
        Circle(V(200, 136), 5, P.Hex(0x7CFF4F, 170));
        Circle(V(208, 122), 3, P.Hex(0x7CFF4F, 140));
    }

    public static void TribalStaff(MonsterLook l)
    {
        PoleRight(V(204, 40), 8, P.Wood, P.WoodDark);
        PropShapes.Taper(V(204, 60), V(226, 70), V(236, 96), 6, 2, P.Hex(0xE64A3C), P.InkOf(P.Red));
        PropShapes.Taper(V(204, 62), V(220, 84), V(222, 110), 6, 2, P.Hex(0x33B1E6), P.Ink);
        Circle(V(204, 34), 12, P.Hex(0xFFF6E0), P.Hex(0x7A6248));
        Circle(V(200, 32), 3, P.Eye);
        Circle(V(208, 32), 3, P.Eye);
        Rect(196, 76, 16, 10, 3, P.Hex(0xFFC83D));
    }

    public static void LeafStaff(MonsterLook l)
    {
        PoleRight(V(204, 48), 9, P.Wood, P.WoodDark);
        Glow(V(204, 40), 30, P.Hex(0x9BFFB0, 160));
        Circle(V(204, 40), 11, P.Hex(0x49E3A0), P.Hex(0x1F8A5A));
        // The leaves sit 14 to either side of the pole at x = 204, with opposite tilts so that
        // they spread like a pair.
        Ellipse(V(190, 60), 12, 6, P.Hex(0x4CC76A), P.Hex(0x2F9150), 30);
        Ellipse(V(218, 62), 12, 6, P.Hex(0x4CC76A), P.Hex(0x2F9150), -30);
    }
}
