/*
 * Draws masks, beards and cloths that partly or wholly cover the face, so a method repaints
 * whatever feature should still show, either with its own shapes or through BearFace. That relies
 * on running after the face, as the Mask layer does. LumberBeard alone reads its look, for the
 * muzzle colour; the others use fixed colours. A recurring step is to draw overlapping shapes with
 * ink and then again without it, which wipes out the seams between them and keeps the outer
 * contour.
 */
using Raylib_cs;
using static Zizudaz.Desktop.Pen;
using static Zizudaz.Desktop.PropShapes;
using P = Zizudaz.Desktop.Palette;

namespace Zizudaz.Desktop;

/// <summary>Things on the face: beards, noses, bandages, sheets and headdresses.</summary>
internal static class PropsFaces
{
    public static void VikingBeard(MonsterLook l)
    {
        var beard = P.Hex(0xFF9A3C);
        var ink = P.InkOf(beard);
        Poly([V(80, 136), V(176, 136), V(168, 176), V(128, 204), V(88, 176)], beard, ink);
        // The braids follow the beard so that their upper ends lie on top of it, and the gold
        // beads then sit near their tips.
        Taper(V(110, 186), V(104, 206), V(108, 226), 9, 6, beard, ink);
        Taper(V(146, 186), V(152, 206), V(148, 226), 9, 6, beard, ink);
        Circle(V(108, 222), 5, P.Gold);
        Circle(V(148, 222), 5, P.Gold);
        Ellipse(V(112, 140), 18, 8, beard, ink, 15);
        Ellipse(V(144, 140), 18, 8, beard, ink, -15);
        // The two moustache halves overlap by a few pixels around x = 128; this inkless repeat
        // removes the line one leaves on the other.
        Ellipse(V(112, 140), 18, 8, beard, 15);
        Ellipse(V(144, 140), 18, 8, beard, -15);
        // Beard and moustache have covered the nose and mouth, so both are drawn again. The mouth
        // is Open whatever the look asks for.
        Ellipse(Bear.Nose, 11, 8, P.Eye);
        BearFace.Mouth(MouthStyle.Open);
    }

    public static void SantaBeard(MonsterLook l)
    {
        var white = P.White;
        var ink = P.Hex(0xB9B4CC);
        Circle(V(94, 150), 24, white, ink);
        Circle(V(162, 150), 24, white, ink);
        Circle(V(108, 176), 24, white, ink);
        Circle(V(148, 176), 24, white, ink);
        Circle(V(128, 194), 22, white, ink);
        // Refilling the upper four puffs clears the outlines where they overlap. The lowest puff
        // needs no refill, because its ink falls on puffs refilled after it, and the next circle
        // of radius 30 closes the gap in the middle.
        Circle(V(94, 150), 24, white);
        Circle(V(162, 150), 24, white);
        Circle(V(108, 176), 24, white);
        Circle(V(148, 176), 24, white);
        Circle(V(128, 160), 30, white);
        Ellipse(V(112, 140), 18, 9, white, ink, 12);
        Ellipse(V(144, 140), 18, 9, white, ink, -12);
        Ellipse(V(112, 140), 18, 9, white, 12);
        Ellipse(V(144, 140), 18, 9, white, -12);
        Ellipse(Bear.Nose, 11, 8, P.Hex(0xFF6B6B));
        Gloss(Bear.Nose + V(-3, -3), 4, 2, 0, 160);
        Raylib.DrawCircleSector(V(128, 152), 8, 0, 180, 16, P.Mouth);
    }

    public static void LumberBeard(MonsterLook l)
    {
        var beard = P.Hex(0x6B3A1E);
        var ink = P.InkOf(beard);
        Poly([V(78, 128), V(178, 128), V(172, 168), V(128, 190), V(84, 168)], beard, ink);
        // Reopens a muzzle in the look's light colour, since the beard polygon has just covered
        // it; nose and mouth then go back on top.
        Ellipse(V(128, 142), 24, 14, l.Light);
        Ellipse(Bear.Nose, 11, 8, P.Eye);
        Raylib.DrawCircleSector(V(128, 150), 8, 0, 180, 16, P.Mouth);
        Ellipse(V(114, 138), 14, 6, beard, 10);
        Ellipse(V(142, 138), 14, 6, beard, -10);
    }

    public static void RedNose(MonsterLook l)
    {
        Circle(Bear.Nose + V(0, 2), 14, P.Hex(0xFF3B4E), P.Hex(0xA3152A));
        Gloss(Bear.Nose + V(-4, -4), 5, 3, 0, 200);
        Ellipse(Bear.CheekL, 16, 10, P.Hex(0xFF5F7E, 170));
        Ellipse(Bear.CheekR, 16, 10, P.Hex(0xFF5F7E, 170));
        // The bubbles shrink and fade as they rise: radius 8, 5, 3 with alpha 170, 150, 130.
        Circle(V(200, 70), 8, P.Hex(0xDFF6FF, 170));
        Circle(V(216, 52), 5, P.Hex(0xDFF6FF, 150));
        Circle(V(226, 38), 3, P.Hex(0xDFF6FF, 130));
    }

    public static void GeishaFace(MonsterLook l)
    {
        // Nothing is covered first, so the look's own mouth and eyes remain visible around these
        // additions.
        Ellipse(V(128, 152), 6, 4, P.Hex(0xE3173E));
        Stroke(Bear.EyeL + V(-12, -14), Bear.EyeL + V(8, -16), 3, P.Eye);
        Stroke(Bear.EyeR + V(12, -14), Bear.EyeR + V(-8, -16), 3, P.Eye);
    }

    public static void MummyWraps(MonsterLook l)
    {
        var wrap = P.Hex(0xF4EAD2);
        var line = P.Hex(0xC9B994);
        // The wide step from 98 to 130 leaves a gap for the eyes at y = 110.
        float[] rows = [66, 84, 98, 130, 150, 168];
        for (int i = 0; i < rows.Length; i++)
        {
            float y = rows[i];
            // Pulls each wrap 4 px in from the head's edge. At y = 66 the half-width is about 43,
            // giving 39; a row beyond the head would give -4 and be skipped.
            float half = HeadHalfWidth(y) - 4;
            if (half <= 0) continue;
            // Alternating the sign makes neighbouring wraps slope opposite ways, 12 px from end to
            // end.
            float tilt = i % 2 == 0 ? 6 : -6;
            Raylib.DrawLineEx(V(128 - half, y - tilt), V(128 + half, y + tilt), 14, wrap);
            Raylib.DrawLineEx(V(128 - half, y - tilt + 6), V(128 + half, y + tilt + 6), 1.5f, line);
        }
        // One eye peeks out between the wraps.
        BearFace.DotEye(Bear.EyeR, 9);
        Ellipse(Bear.EyeL + V(0, 2), 10, 3, P.Eye);
        for (int i = 0; i < 4; i++)
        {
            float y = 172 + i * 17;
            BodyStripe(y, 13, wrap);
            BodyStripe(y + 6, 1.5f, line);
        }
        Taper(V(184, 100), V(210, 110), V(222, 134), 6, 4, wrap, line);
    }

    public static void GhostSheet(MonsterLook l)
    {
        var sheet = P.Hex(0xF4F0FF);
        var ink = P.Hex(0x8E82C4);
        // The first pass draws every part in ink, enlarged by Thickness, and the second draws them
        // in sheet colour. Finishing one whole pass before the next gives a single outline around
        // the joined shape, with no lines inside it.
        for (int pass = 0; pass < 2; pass++)
        {
            float t = pass == 0 ? Thickness : 0;
            var c = pass == 0 ? ink : sheet;
            Circle(Bear.EarL, 18 + t, c);
            Circle(Bear.EarR, 18 + t, c);
            Circle(V(128, 112), 70 + t, c);
            Raylib.DrawRectangleRec(new Rectangle(58 - t, 112, 140 + 2 * t, 110), c);
            // Five scallops of radius 14 set 28 apart just touch, covering x = 58 to 198, the same
            // width as the rectangle above them.
            for (int i = 0; i < 5; i++) Circle(V(72 + i * 28, 222), 14 + t, c);
        }
        Ellipse(V(100, 112), 13, 17, P.Eye);
        Ellipse(V(156, 112), 13, 17, P.Eye);
        Circle(V(96, 106), 5, P.White);
        Circle(V(152, 106), 5, P.White);
        Ellipse(V(128, 146), 10, 12, P.Eye);
        Ellipse(V(84, 136), 12, 7, P.Cheek);
        Ellipse(V(172, 136), 12, 7, P.Cheek);
        Circle(V(36, 196), 13, sheet, ink);
        Circle(V(220, 196), 13, sheet, ink);
        Gloss(V(96, 64), 22, 10);
    }

    public static void AnubisHeaddress(MonsterLook l)
    {
        var black = P.Hex(0x262238);
        var ink = P.Ink;
        Tri(V(72, 82), V(108, 60), V(70, 0), black, ink);
        Tri(V(184, 82), V(148, 60), V(186, 0), black, ink);
        // The gold inner ears must follow the black ones, which would otherwise hide them.
        Tri(V(80, 70), V(100, 60), V(76, 18), P.Gold);
        Tri(V(176, 70), V(156, 60), V(180, 18), P.Gold);
        Rect(64, 70, 128, 16, 6, P.Gold, P.GoldDark);
        for (int i = 0; i < 6; i++) Rect(72 + i * 20, 74, 8, 8, 2, P.Hex(0x2B5BD7));
        Circle(V(128, 78), 8, P.Hex(0x2B5BD7), P.GoldDark);
        Stroke(Bear.EyeL + V(10, 2), Bear.EyeL + V(22, 0), 3, P.Eye);
        Stroke(Bear.EyeR + V(-10, 2), Bear.EyeR + V(-22, 0), 3, P.Eye);
    }

    public static void AnubisNemes(MonsterLook l)
    {
        var blue = P.Hex(0x2B5BD7);
        Poly([V(70, 84), V(186, 84), V(214, 200), V(42, 200)], P.Gold, P.GoldDark);
        for (int i = 0; i < 5; i++)
        {
            float y0 = 96 + i * 22, y1 = y0 + 11;
            // Follows the cloth's slanted side, which moves out 28 px over 116 px of height, or
            // about 0.24 per pixel. The first stripe, at y = 96, starts at x = 67.12 and ends at
            // its mirror, 188.88.
            float x0 = 70 - (y0 - 84) * 0.24f, x1 = 70 - (y1 - 84) * 0.24f;
            Poly([V(x0, y0), V(256 - x0, y0), V(256 - x1, y1), V(x1, y1)], blue);
        }
    }

    public static void Scarf(MonsterLook l)
    {
        var red = P.Hex(0xE84A3C);
        var ink = P.InkOf(red);
        Ellipse(V(128, 170), 52, 14, red, ink);
        Tri(V(110, 172), V(146, 172), V(128, 212), red, ink);
        // Repeats the neckband without ink to hide the top edge of the hanging triangle, joining
        // the two into one cloth.
        Ellipse(V(128, 170), 52, 14, red);
        Circle(V(128, 178), 8, P.Hex(0xC8A468), P.InkOf(P.Hex(0xC8A468)));
    }
}
