/*
 * Paints a bear's headgear straight onto the current drawing target, one public method per item.
 * Nothing is returned or stored: a method picks its colours, then issues Pen, PropShapes and
 * Raylib calls from back to front, so a later shape hides what it overlaps and swapping two lines
 * can change the picture. Most positions are fixed canvas points laid out around the centre line x
 * = 128, so mirrored points add up to 256, as 76 and 180 do. Parts that must line up with the face
 * take their place from Bear.Head, Bear.EyeL and Bear.EyeR instead.
 */
using Raylib_cs;
using static Zizudaz.Desktop.Pen;
using static Zizudaz.Desktop.PropShapes;
using P = Zizudaz.Desktop.Palette;

namespace Zizudaz.Desktop;

/// <summary>Hard headgear: helmets, crowns and masks worn over the head.</summary>
internal static class PropsHelmets
{
    public static void VikingHelmet(MonsterLook l)
    {
        var horn = P.Hex(0xFFF3D6);
        var hornInk = P.InkOf(horn);
        // The horns come before the dome and the band so that those cover their wide roots.
        Taper(V(76, 86), V(34, 78), V(30, 22), 15, 3, horn, hornInk);
        Taper(V(180, 86), V(222, 78), V(226, 22), 15, 3, horn, hornInk);
        Dome(V(128, 94), 66, P.Steel, P.SteelDark);
        Rect(60, 84, 136, 16, 8, P.Gold, P.GoldDark);
        Stick(V(128, 30), V(128, 86), 10, P.Gold, P.GoldDark);
        // Gives x = 76, 102, 128, 154 and 180, evenly spread about the centre; y = 92 is the
        // middle of the band, which runs from 84 to 100.
        for (int i = 0; i < 5; i++) Circle(V(76 + i * 26, 92), 3.5f, P.GoldDark);
        Gloss(V(100, 52), 16, 7);
    }

    public static void FootballHelmet(MonsterLook l)
    {
        var red = P.Hex(0xE83E4C);
        var ink = P.InkOf(red);
        // Angles grow clockwise from the right, so 150 to 390 sweeps 240 degrees over the top and
        // leaves the lower 120 open for the face. This ink sector is Thickness larger in radius
        // than the red one painted over it, and what sticks out becomes the outline along the
        // curve.
        Raylib.DrawCircleSector(Bear.Head, Bear.HeadR + 8 + Thickness, 150, 390, 64, ink);
        Raylib.DrawCircleSector(Bear.Head, Bear.HeadR + 8, 150, 390, 64, red);
        Rect(120, 44, 16, 50, 6, P.White);
        Circle(V(70, 124), 10, P.InkOf(red));
        Circle(V(186, 124), 10, P.InkOf(red));
        // Face guard bars in front of the muzzle.
        var bar = P.Hex(0xD9DEE8);
        Stick(V(74, 136), V(182, 136), 6, bar, P.SteelDark);
        Stick(V(82, 156), V(174, 156), 6, bar, P.SteelDark);
        Stick(V(108, 136), V(112, 158), 5, bar, P.SteelDark);
        Stick(V(148, 136), V(144, 158), 5, bar, P.SteelDark);
        Gloss(V(96, 66), 18, 8);
    }

    public static void KnightHelmet(MonsterLook l)
    {
        var plume = P.Hex(0xFF5A7A);
        Taper(V(128, 50), V(150, 0), V(206, 20), 16, 6, plume, P.InkOf(plume));
        Dome(V(128, 100), 70, P.Steel, P.SteelDark);
        Rect(56, 96, 22, 56, 8, P.Steel, P.SteelDark);
        Rect(178, 96, 22, 56, 8, P.Steel, P.SteelDark);
        Rect(60, 90, 136, 12, 6, P.SteelDark);
        Rect(122, 92, 12, 30, 5, P.Steel, P.SteelDark);
        for (int i = 0; i < 4; i++) Circle(V(72 + i * 37, 96), 3, P.Steel);
        Gloss(V(98, 58), 20, 8);
    }

    public static void Kabuto(MonsterLook l)
    {
        var lacquer = P.Hex(0x3A2F5B);
        var red = P.Hex(0xD9344A);
        Poly([V(64, 92), V(40, 142), V(74, 150), V(86, 100)], red, P.InkOf(red));
        Poly([V(192, 92), V(216, 142), V(182, 150), V(170, 100)], red, P.InkOf(red));
        Stroke(V(48, 126), V(78, 132), 3, P.Gold);
        Stroke(V(208, 126), V(178, 132), 3, P.Gold);
        // Painted after the red side flaps and their gold lines, so the bowl overlaps the flaps'
        // upper ends.
        Dome(V(128, 98), 68, lacquer, P.Ink);
        Rect(58, 88, 140, 14, 7, red, P.InkOf(red));
        Taper(V(118, 84), V(92, 44), V(70, 8), 9, 3, P.Gold, P.GoldDark);
        Taper(V(138, 84), V(164, 44), V(186, 8), 9, 3, P.Gold, P.GoldDark);
        Circle(V(128, 78), 10, P.Gold, P.GoldDark);
        Gloss(V(100, 54), 16, 6);
    }

    public static void Crown(MonsterLook l)
    {
        var ink = P.GoldDark;
        // The Pen prefix is required: inside this class the bare name Crown finds the method being
        // defined, not the shape helper.
        Pen.Crown(80, 176, 78, 54, [30, 18, 30], P.Gold, ink);
        // The three balls sit at y = 28, 16 and 28, each 2 above the matching 30, 18 and 30 passed
        // to Pen.Crown, so change both sets together.
        Circle(V(80, 28), 7, P.Gold, ink);
        Circle(V(128, 16), 8, P.Gold, ink);
        Circle(V(176, 28), 7, P.Gold, ink);
        Rect(76, 66, 104, 18, 6, P.Gold, ink);
        Circle(V(128, 75), 7, P.Red);
        Circle(V(100, 75), 5, P.Crystal);
        Circle(V(156, 75), 5, P.Crystal);
        Gloss(V(104, 44), 8, 12, 10);
    }

    public static void HockeyMask(MonsterLook l)
    {
        var mask = P.Hex(0xF7F4EA);
        Ellipse(V(128, 122), 52, 58, mask, P.Hex(0x8E8A7A));
        // The mask has just been painted over the face, so the eye holes and eyes are drawn again
        // on top, both 2 below the bear's eye points.
        Ellipse(Bear.EyeL + V(0, 2), 14, 11, P.Eye);
        Ellipse(Bear.EyeR + V(0, 2), 14, 11, P.Eye);
        BearFace.DotEye(Bear.EyeL + V(0, 2), 7);
        BearFace.DotEye(Bear.EyeR + V(0, 2), 7);
        var red = P.Hex(0xE63946);
        Poly([V(96, 84), V(104, 74), V(112, 84)], red);
        Poly([V(144, 84), V(152, 74), V(160, 84)], red);
        Poly([V(98, 136), V(106, 128), V(110, 140)], red);
        Poly([V(158, 136), V(150, 128), V(146, 140)], red);
        for (int i = 0; i < 3; i++)
        {
            Circle(V(116 + i * 12, 146), 3, P.Eye);
            Circle(V(116 + i * 12, 158), 3, P.Eye);
        }
        Circle(V(128, 128), 4, P.Eye);
        Gloss(V(106, 90), 12, 6);
    }

    public static void SkullMask(MonsterLook l)
    {
        var bone = P.Hex(0xFFF6E0);
        var ink = P.Hex(0x7A6248);
        Ellipse(V(128, 118), 50, 54, bone, ink);
        Ellipse(V(128, 160), 30, 16, bone, ink);
        Ellipse(Bear.EyeL + V(0, 4), 15, 13, P.Eye);
        Ellipse(Bear.EyeR + V(0, 4), 15, 13, P.Eye);
        Circle(Bear.EyeL + V(0, 4), 5, P.Hex(0xFFE14D));
        Circle(Bear.EyeR + V(0, 4), 5, P.Hex(0xFFE14D));
        Tri(V(122, 132), V(134, 132), V(128, 122), P.Eye);
        // Steps of 8.5 make five teeth of width 6 span 108 to 148, which is centred on 128.
        for (int i = 0; i < 5; i++) Rect(108 + i * 8.5f, 152, 6, 12, 2, P.White, ink);
        Stroke(V(96, 92), V(110, 98), 4, P.Hex(0xE64A3C));
        Stroke(V(160, 92), V(146, 98), 4, P.Hex(0xE64A3C));
        Stroke(V(92, 140), V(104, 142), 4, P.Hex(0x33B1E6));
        Stroke(V(164, 140), V(152, 142), 4, P.Hex(0x33B1E6));
    }

    public static void GasMask(MonsterLook l, Color lens, Color rubber)
    {
        var ink = P.InkOf(rubber);
        Ellipse(V(128, 120), 54, 44, rubber, ink);
        Circle(Bear.EyeL + V(-2, 0), 16, P.SteelDark, ink);
        Circle(Bear.EyeR + V(2, 0), 16, P.SteelDark, ink);
        Circle(Bear.EyeL + V(-2, 0), 11, lens);
        Circle(Bear.EyeR + V(2, 0), 11, lens);
        // Each highlight lies 4 left of and 5 above its lens centre. The lenses are shifted
        // outwards by 2, hence -6 on the left eye but -2 on the right; the shine is deliberately
        // the same on both sides, not mirrored.
        Gloss(Bear.EyeL + V(-6, -5), 5, 3, -30, 180);
        Gloss(Bear.EyeR + V(-2, -5), 5, 3, -30, 180);
        Circle(V(128, 150), 20, P.Steel, P.SteelDark);
        Circle(V(128, 150), 12, P.SteelDark);
        for (int i = -1; i <= 1; i++) Stroke(V(120, 150 + i * 6), V(136, 150 + i * 6), 2.5f, P.Steel);
    }
}
