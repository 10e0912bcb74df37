/*
 * Draws hair, hoods and their ornaments, partly from fixed points and partly from Bear's head
 * centre and rim so that they follow the skull. Hood and HoodBack form a pair: the back belongs
 * behind the bear and the front over its head. Shapes are ordered so that later ones hide the
 * loose ends of earlier ones.
 */
using Raylib_cs;
using static Zizudaz.Desktop.Pen;
using static Zizudaz.Desktop.PropShapes;
using P = Zizudaz.Desktop.Palette;

namespace Zizudaz.Desktop;

/// <summary>Hair, hoods and what is pinned to them.</summary>
internal static class PropsHair
{
    public static void NinjaHood(MonsterLook l)
    {
        var cloth = P.Hex(0x2E3150);
        var ink = P.Ink;
        // This disc covers the entire face, so the steps below rebuild what shows: a slit in the
        // look's fur colour, then Angry eyes in place of the look's own style.
        Circle(Bear.Head, Bear.HeadR + 2, cloth, ink);
        // Eye slit shows the fur and the eyes beneath.
        Rect(70, 90, 116, 40, 20, l.Fur);
        BearFace.Eyes(EyeStyle.Angry);
        var red = P.Hex(0xE63950);
        Rect(62, 64, 132, 16, 8, red, P.InkOf(red));
        Taper(V(192, 72), V(214, 70), V(236, 92), 7, 4, red, P.InkOf(red));
        Taper(V(192, 74), V(210, 90), V(226, 112), 7, 4, red, P.InkOf(red));
        Rect(118, 62, 20, 20, 4, P.Steel, P.SteelDark);
        Gloss(V(98, 70), 16, 6);
    }

    public static void Hood(MonsterLook l, Color cloth)
    {
        var ink = P.InkOf(cloth);
        // Sweeping from 120 to 420 degrees leaves a 60 degree opening centred on 90, under the
        // chin. The cloth ring stops 4 degrees short at both ends, so ink closes those edges too.
        Raylib.DrawRing(Bear.Head, Bear.HeadR - 14, Bear.HeadR + 16 + Thickness, 120, 420, 64, ink);
        Raylib.DrawRing(Bear.Head, Bear.HeadR - 14 + Thickness, Bear.HeadR + 16, 124, 416, 64, cloth);
        Poly([V(98, 44), V(158, 44), V(128, 8)], cloth, ink);
        // Redraw the rim over the tip's outline so hood and tip read as one piece of cloth.
        Raylib.DrawRing(Bear.Head, Bear.HeadR - 14 + Thickness, Bear.HeadR + 16, 124, 416, 64, cloth);
    }

    public static void HoodBack(MonsterLook l, Color cloth)
    {
        // Spans x = 42 to 214 and y = 52 to 248, so it would hide the face if painted after the
        // head.
        Ellipse(V(128, 150), 86, 98, P.Mix(cloth, P.Ink, 0.35f), P.InkOf(cloth));
    }

    public static void GeishaHair(MonsterLook l)
    {
        var hair = P.Hex(0x1E1A33);
        var ink = P.Ink;
        // The pins precede the top bun, which covers their inner ends.
        Stick(V(146, 40), V(204, 8), 4, P.Gold, P.GoldDark);
        Stick(V(110, 40), V(52, 8), 4, P.Gold, P.GoldDark);
        Circle(V(128, 40), 34, hair, ink);
        Circle(V(66, 80), 26, hair, ink);
        Circle(V(190, 80), 26, hair, ink);
        // The fringe stops above the eyes.
        Dome(V(128, 94), Bear.HeadR + 2, hair, hair);
        // Steps of 72 degrees spread five petals evenly around the centre.
        for (int i = 0; i < 5; i++) Circle(Pen.At(V(170, 52), 9, i * 72), 7, P.Hex(0xFF6FA3));
        Circle(V(170, 52), 5, P.Gold);
        Gloss(V(110, 28), 14, 6);
    }

    public static void Mohawk(MonsterLook l)
    {
        var green = P.Hex(0x7CFF4F);
        var ink = P.InkOf(green);
        for (int i = 0; i < 5; i++)
        {
            float x = 96 + i * 16;
            // The middle spike is tallest: the tips lie at y = 32, 20, 8, 20, 32.
            float top = 8 + MathF.Abs(i - 2) * 12;
            Tri(V(x - 12, 66), V(x + 12, 66), V(x, top), green, ink);
        }
        Rect(92, 56, 72, 16, 6, green);
    }

    public static void Piercings(MonsterLook l)
    {
        // Going from 300 to 620 draws 320 degrees of ring and leaves a 40 degree gap near the top;
        // the nose ring leaves 60.
        Arc(Bear.EarR + V(14, 14), 7, 3, 300, 620, P.Steel, false);
        Arc(Bear.EarL + V(-14, 14), 7, 3, 300, 620, P.Steel, false);
        Arc(Bear.Nose + V(7, 6), 5, 3, 300, 600, P.Gold, false);
        Circle(Bear.EyeR + V(16, -10), 3, P.Steel);
        Circle(Bear.EyeR + V(18, -2), 3, P.Steel);
    }

    public static void WildHair(MonsterLook l)
    {
        var hair = P.Hex(0x4A3A5E);
        var ink = P.Ink;
        Tri(V(84, 66), V(110, 54), V(70, 22), hair, ink);
        Tri(V(108, 56), V(136, 52), V(116, 10), hair, ink);
        Tri(V(132, 52), V(162, 58), V(158, 14), hair, ink);
        Tri(V(156, 58), V(178, 70), V(198, 30), hair, ink);
        // The sector covers the spikes' bases. It narrows to the head's centre, passing between
        // the eyes, which lie at about 193 and 347 degrees, outside its 205 to 335.
        Raylib.DrawCircleSector(Bear.Head, Bear.HeadR - 2, 205, 335, 32, hair);
        Stroke(V(160, 66), V(168, 88), 3, P.Ink);
        for (int i = 0; i < 3; i++) Stroke(V(156, 70 + i * 7), V(172, 72 + i * 7), 2, P.Ink);
    }

    public static void TopKnotBand(MonsterLook l)
    {
        var hair = P.Hex(0x5A2E1A);
        var ink = P.InkOf(hair);
        for (int i = 0; i < 6; i++)
        {
            // A negative inset moves the spikes outward, to 70 px from the head's centre.
            var c = Bear.Rim(200 + i * 28, -4);
            // Pen.At around the zero vector yields a plain offset: 14 px along the rim either way
            // for the base, 26 px outward for the tip.
            Tri(c + Pen.At(default, 14, 200 + i * 28 + 90), c - Pen.At(default, 14, 200 + i * 28 + 90),
                c + Pen.At(default, 26, 200 + i * 28), hair, ink);
        }
        Rect(62, 72, 132, 14, 6, P.Hex(0xE63946), P.InkOf(P.Red));
    }

    public static void FlowerClip(MonsterLook l)
    {
        var c = Bear.Rim(300, 8);
        for (int i = 0; i < 5; i++) Circle(Pen.At(c, 9, i * 72), 8, P.Hex(0xFFF27A), P.Hex(0xD1A200));
        // All outlined petals are drawn before this refill, which clears the ink between
        // neighbours and keeps the flower's outer edge.
        for (int i = 0; i < 5; i++) Circle(Pen.At(c, 9, i * 72), 8, P.Hex(0xFFF27A));
        Circle(c, 6, P.Hex(0xFF8FC7));
    }
}
