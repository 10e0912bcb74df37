/*
 * Draws large props from fixed points on the 256 px canvas, each method stacking its shapes back
 * to front. The look parameter lets a method serve as one of MonsterLook's Action<MonsterLook>
 * layers; Cape and Shield also take colours, so they need a lambda around them to fit. What ends
 * up hidden by the bear depends on the layer a method is assigned to.
 */
using Raylib_cs;
using static Zizudaz.Desktop.Pen;
using P = Zizudaz.Desktop.Palette;

namespace Zizudaz.Desktop;

/// <summary>Things behind the bear: capes, wings, quivers, sacks, long handles and feather fans.</summary>
internal static class PropsBacks
{
    public static void Cape(MonsterLook l, Color cloth)
    {
        Poly([V(84, 150), V(172, 150), V(214, 250), V(42, 250)], cloth, P.InkOf(cloth));
    }

    public static void FairyWings(MonsterLook l)
    {
        var wing = P.Hex(0xBFF3FF, 210);
        var ink = P.Hex(0x6FB7E6);
        // Left and right mirror about x = 128: the x values of a pair add up to 256 (58 and 198)
        // and the rotation changes sign. Move both sides together.
        Ellipse(V(58, 130), 50, 30, wing, ink, -30);
        Ellipse(V(198, 130), 50, 30, wing, ink, 30);
        Ellipse(V(70, 190), 34, 20, P.Hex(0xFFD1F0, 220), ink, 30);
        Ellipse(V(186, 190), 34, 20, P.Hex(0xFFD1F0, 220), ink, -30);
        Gloss(V(50, 120), 20, 8, -30, 140);
        Gloss(V(206, 120), 20, 8, 30, 140);
    }

    public static void Quiver(MonsterLook l)
    {
        var leather = P.Hex(0x8A5A32);
        var tips = new[] { V(214, 58), V(228, 66), V(238, 80) };
        // Arrows come before the leather so that the quiver covers the shafts' shared lower end at
        // (196, 110).
        foreach (var tip in tips)
        {
            Stroke(V(196, 110), tip, 3, P.Wood);
            Tri(tip + V(-8, 2), tip + V(6, 6), tip + V(2, -10), P.Hex(0xFF5A7A));
        }
        Stick(V(170, 176), V(206, 100), 26, leather, P.InkOf(leather));
        Stroke(V(176, 170), V(206, 104), 3, P.Hex(0x6E4222));
    }

    public static void Bow(MonsterLook l)
    {
        var wood = P.Hex(0x9A5B2E);
        var c = V(104, 176);
        // The string joins the two ends of the arc, at 125 and 235 degrees, near (64, 233) and
        // (64, 119), while the wood bulges left to x = 34.
        Raylib.DrawLineEx(Pen.At(c, 70, 125), Pen.At(c, 70, 235), 2.5f, P.White);
        // Two extra thicknesses of width leave one thickness of ink on either side of the wood.
        Arc(c, 70, 10 + 2 * Thickness, 125, 235, P.InkOf(wood));
        Arc(c, 70, 10, 125, 235, wood);
        Circle(Pen.At(c, 70, 180), 7, P.Hex(0xE06A12));
    }

    public static void Sack(MonsterLook l)
    {
        var sack = P.Hex(0xA0522D);
        Circle(V(196, 120), 44, sack, P.InkOf(sack));
        Rect(160, 98, 16, 12, 4, P.Gold);
        Gloss(V(208, 100), 12, 6);
    }

    public static void Broom(MonsterLook l)
    {
        Stick(V(40, 70), V(212, 236), 8, P.Wood, P.WoodDark);
        var straw = P.Hex(0xF2B94B);
        // The straw goes over the stick to hide its lower end at (212, 236).
        Poly([V(198, 214), V(250, 218), V(232, 256), V(210, 256), V(186, 236)], straw, P.InkOf(straw));
        Stroke(V(198, 222), V(214, 244), 6, P.Hex(0xE06A12));
    }

    public static void FeatherFan(MonsterLook l)
    {
        uint[] colours = [0xE64A3C, 0xFFC83D, 0x4CC76A, 0x33B1E6, 0xFFC83D, 0xE64A3C, 0x4CC76A];
        for (int i = 0; i < colours.Length; i++)
        {
            // Seven feathers run from 200 to about 340 degrees, centred on 270, straight up. The
            // step of 23.3 suits that count, so adding a colour means changing it too.
            float a = 200 + i * 23.3f;
            var c = Pen.At(V(128, 100), 84, a);
            var feather = P.Hex(colours[i]);
            // Turning the ellipse by its own angle a points its long axis outward, so the feather
            // spans 54 to 114 px from the fan's centre.
            Ellipse(c, 30, 12, feather, P.InkOf(feather), a);
            Stroke(Pen.At(V(128, 100), 60, a), Pen.At(V(128, 100), 108, a), 2.5f, P.InkOf(feather));
        }
    }

    public static void Shield(MonsterLook l, Color face, Color rim)
    {
        Circle(V(62, 188), 38, face, P.InkOf(rim));
        // The ring's outer radius equals the disc's 38, so it recolours the outermost 7 px as a
        // rim.
        Raylib.DrawRing(V(62, 188), 31, 38, 0, 360, 48, rim);
        Circle(V(62, 188), 10, rim, P.InkOf(rim));
    }

    public static void KiteShield(MonsterLook l)
    {
        var blue = P.Hex(0x3D7BFF);
        Poly([V(34, 152), V(92, 152), V(92, 196), V(63, 236), V(34, 196)], blue, P.Ink);
        Rect(58, 160, 10, 56, 2, P.Gold);
        Rect(42, 176, 42, 10, 2, P.Gold);
    }
}
