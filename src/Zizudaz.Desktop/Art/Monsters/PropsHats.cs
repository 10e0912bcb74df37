/*
 * Draws headgear as stacks of flat shapes at fixed canvas positions around x = 128, with Bear's
 * head or rim used where a piece must follow the skull. Each method matches Action<MonsterLook>,
 * so it can be assigned directly to a look's layer; TeenCap alone reads the look, for its fur
 * colour. Within a method the order of calls decides which part lies in front: a brim drawn before
 * its crown passes behind it, one drawn afterwards lies across it.
 */
using static Zizudaz.Desktop.Pen;
using static Zizudaz.Desktop.PropShapes;
using P = Zizudaz.Desktop.Palette;

namespace Zizudaz.Desktop;

/// <summary>Soft headgear: hats, caps, hoods and hair.</summary>
internal static class PropsHats
{
    public static void SantaHat(MonsterLook l)
    {
        var red = P.Hex(0xE8394A);
        Poly([V(66, 82), V(190, 82), V(170, 40), V(212, 52), V(128, 10)], red, P.InkOf(red));
        // The pompom covers the polygon's drooping point at (212, 52), and the cuff after it
        // covers the hat's lower edge at y = 82.
        Circle(V(214, 54), 14, P.White, P.Hex(0xB9B4CC));
        Rect(56, 70, 144, 24, 12, P.White, P.Hex(0xB9B4CC));
        Gloss(V(112, 40), 12, 6);
    }

    public static void Mitre(MonsterLook l)
    {
        var white = P.Hex(0xFFFDF5);
        var ink = P.Hex(0x9C8A5A);
        Poly([V(128, 0), V(172, 30), V(180, 82), V(76, 82), V(84, 30)], white, ink);
        Rect(120, 6, 16, 76, 4, P.Gold);
        Rect(78, 70, 100, 14, 4, P.Gold, P.GoldDark);
        // The two red bars share the centre line x = 128, as does the gold strip beneath them;
        // shift all three together.
        Rect(116, 26, 24, 8, 2, P.Red);
        Rect(124, 18, 8, 26, 2, P.Red);
    }

    public static void LeafCrown(MonsterLook l)
    {
        var leaf = P.Hex(0x4CC76A);
        var dark = P.Hex(0x2F9150);
        for (int i = 0; i < 9; i++)
        {
            // Nine leaves run from 190 to 350 degrees, evenly about the top at 270. The same angle
            // turns each leaf, so it points away from the head, and sets the direction of its
            // vein.
            float a = 190 + i * 20;
            var c = Bear.Rim(a, 4);
            Ellipse(c, 18, 9, i % 2 == 0 ? leaf : P.Hex(0x7EDB6B), P.InkOf(leaf), a);
            Stroke(c - Pen.At(default, 10, a), c + Pen.At(default, 10, a), 2, dark);
        }
        // The berries use angles 250 and 290, where the fourth and sixth leaves sit, and so must
        // follow the loop.
        Circle(Bear.Rim(250, 2), 6, P.Hex(0xFF5A7A), P.InkOf(P.Red));
        Circle(Bear.Rim(290, 2), 6, P.Hex(0xFF5A7A), P.InkOf(P.Red));
    }

    public static void StrawHat(MonsterLook l)
    {
        var straw = P.Hex(0xF7D774);
        var ink = P.Hex(0xA67C1E);
        Ellipse(V(128, 76), 102, 20, straw, ink);
        // The crown goes over the brim's back edge and ends at y = 80, leaving the front of the
        // brim, down to y = 96, in view.
        Rect(84, 26, 88, 54, 24, straw, ink);
        Rect(84, 58, 88, 14, 3, P.Hex(0xE64A3C));
        // Short straw marks begin at x = 40, 84, 128, 172 and 216 across the brim.
        for (int i = 0; i < 5; i++) Stroke(V(40 + i * 44, 78), V(50 + i * 44, 82), 2, ink);
        Stroke(V(96, 36), V(104, 50), 2, ink);
        Stroke(V(150, 34), V(156, 48), 2, ink);
    }

    public static void BucketHat(MonsterLook l)
    {
        var olive = P.Hex(0x7BA05B);
        var ink = P.InkOf(olive);
        Ellipse(V(128, 78), 86, 16, olive, ink);
        // The crown's base lies at the brim's centre height, y = 78, so the lower half of the brim
        // still shows.
        Poly([V(88, 28), V(168, 28), V(180, 78), V(76, 78)], olive, ink);
        Rect(78, 62, 100, 12, 3, P.Hex(0x57773D));
        // A fishing lure pinned to the band.
        Ellipse(V(158, 50), 10, 6, P.Hex(0xFF6B4A), P.Ink, -20);
        Ellipse(V(164, 48), 4, 4, P.White);
        // From 0 to 180 degrees is the lower half of the circle, which gives the hook its upturned
        // shape.
        Arc(V(148, 60), 6, 3, 0, 180, P.Steel, false);
    }

    public static void HunterCap(MonsterLook l)
    {
        var orange = P.Hex(0xFF8A2B);
        var ink = P.InkOf(orange);
        Rect(54, 82, 26, 54, 12, orange, ink);
        Rect(176, 82, 26, 54, 12, orange, ink);
        // The dome follows the ear flaps and covers their tops, from y = 82 to about 94, so they
        // seem to hang from under it. The bill comes next and lies across the dome's flat edge.
        Dome(V(128, 94), 70, orange, ink);
        Ellipse(V(128, 92), 58, 12, P.Hex(0xE06A12), ink);
        Stroke(V(128, 30), V(128, 84), 3, ink);
        Gloss(V(100, 56), 16, 6);
    }

    public static void JesterHat(MonsterLook l)
    {
        var a = P.Hex(0xE8394A);
        var b = P.Hex(0xFFD23F);
        Poly([V(66, 84), V(128, 84), V(120, 44), V(60, 20), V(26, 46)], a, P.InkOf(a));
        // Mirrors the first half: each x is 256 minus its partner, such as 26 and 230, and both
        // meet at (128, 84). Change one and the other has to change as well.
        Poly([V(128, 84), V(190, 84), V(230, 46), V(196, 20), V(136, 44)], b, P.InkOf(b));
        Circle(V(26, 48), 11, P.Gold, P.GoldDark);
        Circle(V(230, 48), 11, P.Gold, P.GoldDark);
        Circle(V(26, 52), 3, P.GoldDark);
        Circle(V(230, 52), 3, P.GoldDark);
        Rect(62, 76, 132, 18, 8, P.Hex(0x6A4FC2), P.Hex(0x4A338F));
        for (int i = 0; i < 5; i++)
        {
            float x = 80 + i * 24;
            // Each diamond reaches 6 px from (x, 85), from y = 79 to 91, and so stays inside the
            // band's 76 to 94. Colours alternate, starting and ending with yellow.
            Poly([V(x, 79), V(x + 6, 85), V(x, 91), V(x - 6, 85)], i % 2 == 0 ? b : a);
        }
    }

    public static void PoliceCap(MonsterLook l)
    {
        var navy = P.Hex(0x27408B);
        var ink = P.Ink;
        Ellipse(V(128, 54), 76, 22, navy, ink);
        Rect(74, 56, 108, 28, 6, P.Hex(0x1C2E66), ink);
        Rect(74, 70, 108, 5, 2, P.Gold);
        // The visor comes after the band so that it overlaps the band's lower edge at y = 84.
        Ellipse(V(128, 88), 54, 10, P.Hex(0x14142A), ink);
        Star(V(128, 56), 12, 6, 5, 0, P.Gold, P.GoldDark);
    }

    public static void MechanicCap(MonsterLook l)
    {
        var blue = P.Hex(0x3D7BFF);
        var ink = P.InkOf(blue);
        Ellipse(V(128, 92), 66, 14, P.Hex(0x2A5BD0), ink);
        // Unlike HunterCap, the dome is drawn after the peak and hides its upper part, so only the
        // portion below the dome's flat edge sticks out.
        Dome(V(128, 88), 64, blue, ink);
        Circle(V(128, 62), 11, P.White);
        Circle(V(128, 62), 5, blue);
        Stroke(V(128, 26), V(128, 40), 2, ink);
        Gloss(V(100, 48), 14, 6);
    }

    public static void TeenCap(MonsterLook l)
    {
        var teal = P.Hex(0x2EC4B6);
        var ink = P.InkOf(teal);
        Dome(V(128, 86), 64, teal, ink);
        // Worn backwards: the snapback gap faces us.
        Rect(112, 72, 32, 16, 8, l.Fur);
        Stroke(V(114, 76), V(142, 76), 3, P.White);
        Circle(V(128, 24), 6, teal, ink);
        var pink = P.Hex(0xFF4F9A);
        Arc(Bear.Head, Bear.HeadR + 10, 9, 190, 350, P.InkOf(pink), false);
        // Both arcs share a radius, so the narrower pink one leaves 2.5 px of ink on either side.
        // The ear cups below then cover the band's two ends.
        Arc(Bear.Head, Bear.HeadR + 10, 4, 190, 350, pink, false);
        Rect(46, 92, 26, 48, 12, pink, P.InkOf(pink));
        Rect(184, 92, 26, 48, 12, pink, P.InkOf(pink));
        Rect(52, 100, 8, 32, 4, P.Hex(0xFFB3D1));
        Rect(196, 100, 8, 32, 4, P.Hex(0xFFB3D1));
    }

    public static void TeenCapBrim(MonsterLook l)
    {
        var teal = P.Hex(0x1E9E92);
        Ellipse(V(128, 40), 40, 12, teal, P.InkOf(teal));
    }

    public static void WitchHat(MonsterLook l)
    {
        var hat = P.Hex(0x5B3B8C);
        var ink = P.Ink;
        Ellipse(V(128, 78), 98, 18, hat, ink);
        Poly([V(84, 76), V(172, 76), V(150, 30), V(196, 4), V(140, 16), V(116, 22)], hat, ink);
        Rect(86, 58, 84, 14, 3, P.Hex(0xFF8A3D));
        Rect(118, 55, 20, 20, 3, P.Gold, P.GoldDark);
        // The buckle's opening is painted in the hat's purple, not cut out, so it must change
        // along with that colour.
        Rect(124, 61, 8, 8, 1, P.Hex(0x5B3B8C));
        Star(V(140, 36), 6, 3, 5, 0, P.Gold);
    }

    public static void ScoutHat(MonsterLook l)
    {
        var khaki = P.Hex(0xC8A468);
        var ink = P.InkOf(khaki);
        Ellipse(V(128, 76), 94, 17, khaki, ink);
        // The crown's base at y = 76 is the brim's centre height, so the crown covers the back
        // half of the brim and leaves the front visible.
        Poly([V(128, 26), V(158, 36), V(166, 76), V(90, 76), V(98, 36)], khaki, ink);
        Stroke(V(128, 30), V(128, 56), 3, ink);
        Rect(90, 62, 76, 10, 2, P.Hex(0x7A5230));
    }

    public static void CowboyHat(MonsterLook l)
    {
        var brown = P.Hex(0x9A5B2E);
        var ink = P.InkOf(brown);
        Ellipse(V(44, 62), 26, 12, brown, ink, -35);
        Ellipse(V(212, 62), 26, 12, brown, ink, 35);
        Ellipse(V(128, 80), 92, 16, brown, ink);
        // Refills the upturned sides without ink, erasing the brim's outline where it crosses
        // them, so that the three ellipses read as one brim.
        Ellipse(V(44, 62), 26, 12, brown, -35);
        Ellipse(V(212, 62), 26, 12, brown, 35);
        Rect(86, 24, 84, 58, 22, brown, ink);
        Stroke(V(128, 28), V(128, 46), 4, ink);
        Rect(86, 60, 84, 12, 3, P.Hex(0x4F2A12));
        Star(V(128, 66), 8, 4, 5, 0, P.Gold);
    }

    public static void Goggles(MonsterLook l)
    {
        var strap = P.Hex(0x5A3A22);
        Rect(60, 74, 136, 12, 5, strap);
        Circle(V(106, 78), 16, P.Hex(0xC88A3A), P.Hex(0x6E4222));
        Circle(V(150, 78), 16, P.Hex(0xC88A3A), P.Hex(0x6E4222));
        // Glass of radius 10 on a disc of radius 16 leaves a 6 px frame. With centres 44 px apart,
        // the frames keep 12 px between them for the strap to show.
        Circle(V(106, 78), 10, P.Hex(0x8FE3FF));
        Circle(V(150, 78), 10, P.Hex(0x8FE3FF));
        Gloss(V(102, 74), 4, 3, -30, 200);
        Gloss(V(146, 74), 4, 3, -30, 200);
    }

    public static void PaperHat(MonsterLook l)
    {
        Rect(86, 36, 84, 34, 10, P.White, P.Hex(0xA8A2BF));
        // The band starts at y = 62, above the crown's end at 70, and hides its lower outline.
        Rect(80, 62, 96, 16, 6, P.White, P.Hex(0xA8A2BF));
        Stroke(V(96, 50), V(160, 50), 2, P.Hex(0xD8D3E6));
    }

    public static void Beanie(MonsterLook l)
    {
        var red = P.Hex(0xD7263D);
        var ink = P.InkOf(red);
        Dome(V(128, 86), 66, red, ink);
        Rect(60, 72, 136, 22, 10, P.Hex(0xA81B30), ink);
        // Eight ribs stand 16 px apart from x = 70 to 182, and their y range of 76 to 90 keeps
        // them within the cuff, which spans 72 to 94.
        for (int i = 0; i < 8; i++) Stroke(V(70 + i * 16, 76), V(70 + i * 16, 90), 3, P.Hex(0x8A1426));
        Circle(V(128, 18), 12, P.White, P.Hex(0xB9B4CC));
    }

    public static void RobinCap(MonsterLook l)
    {
        var green = P.Hex(0x3FA34D);
        var ink = P.InkOf(green);
        // The feather is drawn first so that the cap covers its lower end, near (178, 61), and it
        // looks tucked in.
        Ellipse(V(196, 40), 28, 7, P.Hex(0xFF5A5F), P.InkOf(P.Red), -50);
        Poly([V(60, 88), V(196, 88), V(188, 60), V(140, 28), V(80, 50)], green, ink);
        Rect(60, 78, 136, 12, 5, P.Hex(0x2C7A37));
    }
}
