/*
 * Paints the regular enemies on a canvas centred at x = 200, working from the back layer to the
 * front and finishing with the face from EnemyFace. Two outline techniques are mixed: separate
 * parts pass an ink colour to the shape call, while silhouettes merged from several shapes are
 * drawn twice, first enlarged in ink and then at true size in the fill colour. Each painting sets
 * the shared Pen.Thickness first, since both the enlarged pass and EnemyFace.Mouth depend on it.
 */
using Raylib_cs;
using static Zizudaz.Desktop.Pen;
using P = Zizudaz.Desktop.Palette;

namespace Zizudaz.Desktop;

/// <summary>The six regular enemies on a 400 px canvas: bold, round and more silly than scary.</summary>
internal static class EnemyPaintings
{
    public static void Slime()
    {
        Thickness = 8;
        var goo = P.Hex(0x6BE36B);
        var ink = P.InkOf(goo);
        Ellipse(V(200, 378), 150, 16, P.Hex(0x000000, 50));
        // Pass 0 draws the whole silhouette in ink, grown by Thickness; pass 1 draws it at true
        // size in goo colour. The body ellipse goes from 168 by 88 down to 160 by 80, leaving an 8
        // px edge. Outlining each shape on its own would leave ink lines where they overlap.
        for (int pass = 0; pass < 2; pass++)
        {
            float t = pass == 0 ? Thickness : 0;
            var c = pass == 0 ? ink : goo;
            Ellipse(V(200, 300), 160 + t, 80 + t, c);
            Circle(V(200, 210), 120 + t, c);
            Circle(V(200, 76), 24 + t, c);
            Tri(V(178, 100), V(222, 100), V(200, 60), c);
        }
        Circle(V(250, 270), 12, P.Hex(0xB6FFB0, 180));
        Circle(V(136, 300), 8, P.Hex(0xB6FFB0, 180));
        Gloss(V(140, 150), 34, 16, -35, 140);
        EnemyFace.Eye(V(152, 214), 34, P.Hex(0x3D7BFF));
        EnemyFace.Eye(V(248, 214), 34, P.Hex(0x3D7BFF));
        EnemyFace.Mouth(V(200, 270), 30, false);
        Ellipse(V(118, 262), 18, 10, P.Cheek);
        Ellipse(V(282, 262), 18, 10, P.Cheek);
    }

    public static void Bat()
    {
        Thickness = 8;
        var fur = P.Hex(0x8A5CD6);
        var wing = P.Hex(0x6A3FB5);
        var ink = P.Ink;
        // Mirrors one wing about x = 200, with tips at x 10 and 390. The wings come first so that
        // the body circle covers their inner ends.
        for (int side = -1; side <= 1; side += 2)
        {
            var w = new[] { V(200, 170), V(200 + side * 190, 110), V(200 + side * 170, 240), V(200 + side * 130, 215),
                V(200 + side * 110, 260), V(200 + side * 70, 230) };
            Poly(w, wing, ink);
            Stroke(V(200 + side * 80, 170), V(200 + side * 170, 232), 4, P.Hex(0x4A2A8A));
        }
        // The outer ears precede the body, which hides their bases, while the pink inner ears
        // follow it.
        Tri(V(130, 130), V(180, 110), V(126, 36), fur, ink);
        Tri(V(270, 130), V(220, 110), V(274, 36), fur, ink);
        Circle(V(200, 200), 100, fur, ink);
        Tri(V(142, 110), V(170, 104), V(138, 64), P.Hex(0xFF9AC8));
        Tri(V(258, 110), V(230, 104), V(262, 64), P.Hex(0xFF9AC8));
        Ellipse(V(200, 250), 56, 40, P.Lighter(fur, 0.5f));
        Gloss(V(150, 140), 26, 12);
        EnemyFace.Eye(V(160, 190), 28, P.Hex(0xFF3B4E));
        EnemyFace.Eye(V(240, 190), 28, P.Hex(0xFF3B4E));
        EnemyFace.Mouth(V(200, 236), 26, true);
        Circle(V(170, 318), 14, fur, ink);
        Circle(V(230, 318), 14, fur, ink);
    }

    public static void Skeleton()
    {
        Thickness = 8;
        var bone = P.Hex(0xFFF6E0);
        var ink = P.Hex(0x6E5A7E);
        Rect(176, 250, 48, 120, 20, bone, ink);
        // Ribs narrow downwards: half-widths 66, 58 and 50 at y 280, 308 and 336. They are drawn
        // over the spine.
        for (int i = 0; i < 3; i++) Ellipse(V(200, 280 + i * 28), 66 - i * 8, 10, bone, ink);
        Stick(V(120, 280), V(86, 340), 18, bone, ink);
        Stick(V(280, 280), V(314, 340), 18, bone, ink);
        Circle(V(84, 346), 18, bone, ink);
        Circle(V(316, 346), 18, bone, ink);
        Circle(V(200, 150), 118, bone, ink);
        Rect(130, 216, 140, 56, 24, bone, ink);
        Ellipse(V(154, 150), 36, 40, P.Eye);
        Ellipse(V(246, 150), 36, 40, P.Eye);
        // The halo radius is 12 * 2.4 = 28.8, smaller than the 36 by 40 socket, so the glow stays
        // mostly within the dark.
        EnemyFace.GlowEye(V(158, 156), 12, P.Hex(0x49E3F0));
        EnemyFace.GlowEye(V(242, 156), 12, P.Hex(0x49E3F0));
        Tri(V(188, 208), V(212, 208), V(200, 186), P.Eye);
        // Five teeth, 16 wide with 6 px gaps, run from x 146 to 250 inside the jaw, which spans
        // 130 to 270.
        for (int i = 0; i < 5; i++) Rect(146 + i * 22, 232, 16, 26, 5, P.White, ink);
        Gloss(V(140, 70), 30, 12);
        // The two crack strokes share the point (262, 86), so move both ends together.
        Stroke(V(250, 50), V(262, 86), 4, ink);
        Stroke(V(262, 86), V(252, 104), 4, ink);
    }

    public static void Mushroom()
    {
        Thickness = 8;
        var cap = P.Hex(0xFF4D6D);
        var stem = P.Hex(0xFFF1D0);
        var ink = P.Ink;
        Ellipse(V(200, 380), 110, 14, P.Hex(0x000000, 50));
        Rect(120, 190, 160, 180, 70, stem, P.Hex(0xB39A6E));
        // The cap joins an upper half-disc (180 to 360 degrees) and a flat ellipse that rounds its
        // underside. Both ink shapes are drawn before both fills; finishing one part first would
        // leave an ink line across the cap. The stem, drawn earlier, has its top at y 190 hidden
        // beneath.
        Raylib.DrawCircleSector(V(200, 200), 176 + Thickness, 180, 360, 64, ink);
        Ellipse(V(200, 200), 176 + Thickness, 40 + Thickness, ink);
        Raylib.DrawCircleSector(V(200, 200), 176, 180, 360, 64, cap);
        Ellipse(V(200, 200), 176, 40, cap);
        Circle(V(120, 120), 26, P.White);
        Circle(V(220, 80), 32, P.White);
        Circle(V(290, 150), 22, P.White);
        Circle(V(170, 178), 16, P.White);
        Gloss(V(110, 70), 36, 14);
        EnemyFace.Eye(V(166, 278), 24, P.Hex(0x6A4FC2));
        EnemyFace.Eye(V(234, 278), 24, P.Hex(0x6A4FC2));
        EnemyFace.Mouth(V(200, 318), 20, false);
        Ellipse(V(136, 312), 14, 8, P.Cheek);
        Ellipse(V(264, 312), 14, 8, P.Cheek);
    }

    public static void Cyclops()
    {
        Thickness = 8;
        var skin = P.Hex(0xFF9F3D);
        var ink = P.InkOf(skin);
        Ellipse(V(200, 380), 130, 14, P.Hex(0x000000, 50));
        Circle(V(120, 350), 34, skin, ink);
        Circle(V(280, 350), 34, skin, ink);
        // The horn root lies 140 px above the body centre, inside the radius of 150, so the body
        // has to be drawn after it.
        Taper(V(200, 70), V(196, 30), V(214, 4), 22, 5);
        Circle(V(200, 210), 150, skin, ink);
        Circle(V(56, 230), 30, skin, ink);
        Circle(V(344, 230), 30, skin, ink);
        Ellipse(V(200, 270), 90, 60, P.Lighter(skin, 0.45f));
        Gloss(V(130, 110), 34, 14);
        EnemyFace.Eye(V(200, 170), 66, P.Hex(0x4CC76A));
        EnemyFace.Brow(V(140, 92), V(260, 92), 12);
        EnemyFace.Mouth(V(200, 270), 40, false);
        // The tusks stand on the mouth's upper edge at y 270 and point up to y 228, so they
        // overlap the upper lip and must come after the mouth.
        Tri(V(150, 270), V(176, 270), V(160, 228), P.White, P.Ink);
        Tri(V(224, 270), V(250, 270), V(240, 228), P.White, P.Ink);
    }

    /// <summary>
    /// Fixes the horn colours for PropShapes.Taper. The middle point is the second argument and the
    /// end point the third, as in the call with y 70, 30 and 4.
    /// </summary>
    private static void Taper(System.Numerics.Vector2 a, System.Numerics.Vector2 c, System.Numerics.Vector2 b, float r0, float r1)
    {
        var horn = P.Hex(0xFFF3D6);
        PropShapes.Taper(a, c, b, r0, r1, horn, P.InkOf(horn));
    }

    public static void GhostWolf()
    {
        Thickness = 8;
        var fur = P.Hex(0xBFE3FF);
        var ink = P.Hex(0x3A5A9A);
        Glow(V(200, 210), 200, P.Hex(0x9FD8FF, 120));
        // Same two-pass outline as a merged silhouette. For the ears, only the outer tip and lower
        // corner move in the ink pass, the left tip from (90, 10) to (82, 2); the third corner
        // stays put because it lies inside the head circle.
        for (int pass = 0; pass < 2; pass++)
        {
            float t = pass == 0 ? Thickness : 0;
            var c = pass == 0 ? ink : fur;
            Tri(V(96, 150 + t), V(170, 90), V(90 - t, 10 - t), c);
            Tri(V(304, 150 + t), V(230, 90), V(310 + t, 10 - t), c);
            Circle(V(200, 190), 130 + t, c);
            Ellipse(V(200, 262), 70 + t, 56 + t, c);
            // Four circles 60 px apart with radius 34 overlap slightly, giving the ghost a wavy
            // lower hem instead of legs.
            for (int i = 0; i < 4; i++) Circle(V(110 + i * 60, 318), 34 + t, c);
        }
        Tri(V(110, 130), V(150, 100), V(104, 48), P.Hex(0x8FB8E6));
        Tri(V(290, 130), V(250, 100), V(296, 48), P.Hex(0x8FB8E6));
        Ellipse(V(200, 270), 56, 40, P.White);
        Ellipse(V(200, 240), 22, 14, P.Eye);
        Gloss(V(140, 110), 30, 12);
        EnemyFace.GlowEye(V(146, 186), 16, P.Hex(0x49E3F0));
        EnemyFace.GlowEye(V(254, 186), 16, P.Hex(0x49E3F0));
        EnemyFace.Brow(V(114, 150), V(170, 168), 10);
        EnemyFace.Brow(V(286, 150), V(230, 168), 10);
        EnemyFace.Mouth(V(200, 276), 24, true);
    }
}
