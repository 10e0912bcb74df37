/*
 * Paints large pictures from fixed pixel coordinates, back to front, so the order of the calls is
 * the layering: moving a call can uncover joints that a later shape hides. Golem and Dragon draw
 * straight onto the canvas, while DemonKing and GoldenGiant hand their body methods to Inset,
 * which draws them smaller and lower. The painting code sets the shared Pen.Thickness before its
 * first shape, because the value outlives a painting and EnemyFace.Mouth reads it. EnemyArt
 * registers the four parameterless methods as paint callbacks.
 */
using Raylib_cs;
using static Zizudaz.Desktop.Pen;
using P = Zizudaz.Desktop.Palette;

namespace Zizudaz.Desktop;

/// <summary>The three bosses (512 px) and the elite boss (560 px): bigger, horned, still cute.</summary>
internal static class BossPaintings
{
    public static void Golem()
    {
        Thickness = 9;
        var stone = P.Hex(0x9AA0B8);
        var dark = P.Hex(0x6D7391);
        var ink = P.Ink;
        Ellipse(V(256, 492), 190, 16, P.Hex(0x000000, 60));
        // Legs, arms and fists come before the torso, which hides their inner edges: the left arm
        // spans x 30 to 130 and the torso starts at 110, so 20 px tuck behind it.
        Rect(150, 400, 80, 90, 24, dark, ink);
        Rect(282, 400, 80, 90, 24, dark, ink);
        Rect(30, 220, 100, 200, 40, stone, ink);
        Rect(382, 220, 100, 200, 40, stone, ink);
        Rect(22, 380, 116, 84, 36, dark, ink);
        Rect(374, 380, 116, 84, 36, dark, ink);
        Rect(110, 200, 292, 240, 70, stone, ink);
        Rect(140, 60, 232, 190, 60, stone, ink);
        Rect(120, 30, 120, 60, 26, P.Hex(0x6BCB5A), P.InkOf(P.Hex(0x6BCB5A)));
        Circle(V(150, 70), 16, P.Hex(0xFF7FA8));
        Ellipse(V(256, 330), 70, 50, P.Hex(0xB7BCD2));
        Glow(V(256, 320), 60, P.Hex(0x49E3F0, 200));
        Star(V(256, 320), 26, 12, 4, 45, P.Hex(0xBFF8FF));
        Stroke(V(170, 240), V(200, 290), 5, dark);
        Stroke(V(200, 290), V(186, 330), 5, dark);
        Stroke(V(340, 120), V(320, 160), 5, dark);
        // The dark visor goes down before the glowing eyes, since their halos have to fall on it.
        Rect(170, 116, 176, 44, 20, P.Hex(0x3B3F5C));
        EnemyFace.GlowEye(V(210, 138), 16, P.Crystal);
        EnemyFace.GlowEye(V(302, 138), 16, P.Crystal);
        Rect(206, 196, 100, 22, 10, P.Hex(0x3B3F5C));
        Gloss(V(190, 86), 34, 12, -10);
    }

    public static void Dragon()
    {
        Thickness = 9;
        var scale = P.Hex(0xE8394A);
        var belly = P.Hex(0xFFD57A);
        var wing = P.Hex(0xB0233A);
        var ink = P.Ink;
        Ellipse(V(256, 492), 180, 16, P.Hex(0x000000, 60));
        // Runs with side -1 and then 1 to mirror one wing about x = 256: the outer tip lands at
        // 256 - 250 = 6 and 256 + 250 = 506, just inside the 512 px canvas.
        for (int side = -1; side <= 1; side += 2)
        {
            Poly([V(256 + side * 90, 230), V(256 + side * 250, 90), V(256 + side * 230, 300), V(256 + side * 170, 270),
                V(256 + side * 140, 330)], wing, ink);
            Stroke(V(256 + side * 100, 236), V(256 + side * 238, 110), 6, P.Hex(0x7A1428));
        }
        // The tail starts at (340, 420), inside the body ellipse drawn two steps later, so the
        // body covers its thick root.
        PropShapes.Taper(V(340, 420), V(470, 440), V(480, 330), 34, 8, scale, ink);
        Tri(V(466, 340), V(500, 330), V(480, 296), P.Hex(0xFFC83D), ink);
        Ellipse(V(256, 360), 130, 120, scale, ink);
        Ellipse(V(256, 380), 80, 90, belly);
        // Belly stripes at y 320, 356, 392 and 428. At y 320 the belly ellipse is about 119 px
        // wide, so the 120 px stripe just fits; a wider or higher one would spill onto the red
        // scales.
        for (int i = 0; i < 4; i++) Stroke(V(196, 320 + i * 36), V(316, 320 + i * 36), 4, P.Hex(0xE0A94A));
        Circle(V(180, 468), 36, scale, ink);
        Circle(V(332, 468), 36, scale, ink);
        var horn = P.Hex(0xFFF3D6);
        // The horns begin about 96 px from the head centre, and the head circle of radius 120
        // drawn afterwards hides their roots.
        PropShapes.Taper(V(190, 100), V(150, 40), V(120, 10), 22, 5, horn, P.InkOf(horn));
        PropShapes.Taper(V(322, 100), V(362, 40), V(392, 10), 22, 5, horn, P.InkOf(horn));
        Circle(V(256, 170), 120, scale, ink);
        Ellipse(V(256, 232), 80, 50, scale, ink);
        Ellipse(V(256, 236), 66, 36, P.Lighter(scale, 0.35f));
        Circle(V(226, 224), 8, P.Eye);
        Circle(V(286, 224), 8, P.Eye);
        // Three back-to-back spikes with bases at x 224 to 256, 256 to 288 and 288 to 320. They
        // follow the head because their bases at y 54 lie just inside its top edge at y 50.
        for (int i = 0; i < 3; i++) Tri(V(224 + i * 32, 54), V(256 + i * 32, 54), V(240 + i * 32, 24), P.Hex(0xFFC83D), ink);
        Gloss(V(190, 100), 34, 14);
        EnemyFace.Eye(V(200, 160), 34, P.Hex(0xFFC83D));
        EnemyFace.Eye(V(312, 160), 34, P.Hex(0xFFC83D));
        EnemyFace.Brow(V(160, 112), V(226, 130), 12);
        EnemyFace.Brow(V(352, 112), V(286, 130), 12);
        EnemyFace.Mouth(V(256, 256), 28, true);
        // The soft glow has to precede the small solid core, or it would wash over it.
        Glow(V(120, 270), 50, P.Hex(0xFF9F3D, 200));
        Circle(V(120, 270), 16, P.Hex(0xFFE14D, 230));
    }

    /// <summary>
    /// The horn tips of the body reach y 10 with a radius of 6, which leaves hardly any room for an
    /// outline above them; the inset moves y 10 to 0.9 * 10 + 49.6 = 58.6.
    /// </summary>
    public static void DemonKing() => Inset(BossSize, 0.9f, 24f, DemonKingBody);

    public static void GoldenGiant() => Inset(EliteSize, 0.94f, 18f, GoldenGiantBody);

    /// <summary>Shrinks a painting about the canvas centre and nudges it down, keeping tall horns on the canvas.</summary>
    private static void Inset(float size, float scale, float down, Action paint)
    {
        // The saved matrix is restored after painting, so the shift and scale touch only this
        // painting and not whatever is drawn next.
        Rlgl.PushMatrix();
        // Points are scaled first and then moved, although the translation is called first. The
        // margin size * (1 - scale) / 2 recentres the smaller picture: for 512 and 0.9 it is 25.6,
        // and with down = 24 the vertical shift is 49.6. The ground shadow, ending at y 508, then
        // ends at 506.8, so a larger down value would soon push it off the canvas.
        Rlgl.Translatef(size * (1 - scale) / 2f, size * (1 - scale) / 2f + down, 0f);
        Rlgl.Scalef(scale, scale, 1f);
        paint();
        Rlgl.PopMatrix();
    }

    /// <summary>
    /// Taken from EnemyArt so that the inset is computed for the same canvas size that is
    /// registered there.
    /// </summary>
    private const float BossSize = EnemyArt.BossSize, EliteSize = EnemyArt.EliteSize;

    private static void DemonKingBody()
    {
        Thickness = 9;
        var skin = P.Hex(0x8E4DFF);
        var ink = P.Ink;
        var cape = P.Hex(0x2A1E4A);
        Ellipse(V(256, 492), 190, 16, P.Hex(0x000000, 60));
        Poly([V(150, 220), V(362, 220), V(480, 490), V(32, 490)], cape, ink);
        // The red lining repeats the cape outline further in, leaving a dark border that widens
        // from 20 px at the shoulders to 50 px at the hem.
        Poly([V(170, 232), V(342, 232), V(430, 480), V(82, 480)], P.Hex(0xD62246));
        Ellipse(V(256, 380), 120, 110, skin, ink);
        Ellipse(V(256, 396), 70, 70, P.Lighter(skin, 0.4f));
        Circle(V(140, 370), 34, skin, ink);
        Circle(V(372, 370), 34, skin, ink);
        var horn = P.Hex(0x2A1E4A);
        PropShapes.Taper(V(170, 120), V(80, 90), V(70, 10), 28, 6, horn, P.Ink);
        PropShapes.Taper(V(342, 120), V(432, 90), V(442, 10), 28, 6, horn, P.Ink);
        // The ears have their inner corner at (150, 150) and (362, 150), inside the head circle
        // that is drawn next and closes the joint.
        Tri(V(96, 180), V(150, 150), V(60, 120), skin, ink);
        Tri(V(416, 180), V(362, 150), V(452, 120), skin, ink);
        Circle(V(256, 190), 120, skin, ink);
        Crown(186, 326, 96, 66, [40, 24, 40], P.Gold, P.GoldDark);
        Circle(V(256, 82), 10, P.Red);
        Gloss(V(196, 130), 30, 12);
        EnemyFace.Eye(V(210, 186), 30, P.Hex(0xFF3B4E));
        EnemyFace.Eye(V(302, 186), 30, P.Hex(0xFF3B4E));
        EnemyFace.Brow(V(168, 146), V(234, 170), 12);
        EnemyFace.Brow(V(344, 146), V(278, 170), 12);
        EnemyFace.Mouth(V(256, 236), 40, true);
        Ellipse(V(168, 236), 18, 10, P.Cheek);
        Ellipse(V(344, 236), 18, 10, P.Cheek);
    }

    private static void GoldenGiantBody()
    {
        Thickness = 10;
        var gold = P.Hex(0xFFC83D);
        var skin = P.Hex(0xF2A93B);
        var ink = P.InkOf(P.GoldDark);
        Glow(V(280, 290), 280, P.Hex(0xFFE98A, 200));
        // Sixteen rays at 22.5 degree steps fill the full turn. Each is a thin triangle 8 degrees
        // wide at radius 200 with its tip at radius 270: ray 1 uses 18.5, 26.5 and 22.5 degrees.
        // They are drawn before the body so that it stands in front of them.
        for (int i = 0; i < 16; i++)
        {
            var a = Pen.At(V(280, 290), 200, i * 22.5f - 4);
            var b = Pen.At(V(280, 290), 200, i * 22.5f + 4);
            var tip = Pen.At(V(280, 290), 270, i * 22.5f);
            Tri(a, b, tip, P.Hex(0xFFF3B0, 140));
        }
        Ellipse(V(280, 540), 200, 16, P.Hex(0x000000, 60));
        Circle(V(190, 500), 44, skin, ink);
        Circle(V(370, 500), 44, skin, ink);
        Ellipse(V(280, 400), 150, 130, skin, ink);
        Ellipse(V(280, 420), 90, 90, P.Lighter(skin, 0.45f));
        Circle(V(120, 400), 46, skin, ink);
        Circle(V(440, 400), 46, skin, ink);
        Rect(144, 300, 272, 40, 14, P.Hex(0xD62246), P.Ink);
        Star(V(280, 320), 26, 12, 5, 0, gold, P.GoldDark);
        Circle(V(280, 200), 132, skin, ink);
        Crown(170, 390, 110, 64, [28, 14, 28], gold, P.GoldDark);
        Rect(164, 90, 232, 36, 12, gold, P.GoldDark);
        Circle(V(280, 108), 13, P.Red);
        Circle(V(220, 108), 9, P.Crystal);
        Circle(V(340, 108), 9, P.Crystal);
        Gloss(V(214, 152), 30, 12);
        EnemyFace.Eye(V(232, 200), 30, P.Hex(0x6A4FC2));
        EnemyFace.Eye(V(328, 200), 30, P.Hex(0x6A4FC2));
        EnemyFace.Brow(V(190, 158), V(252, 168), 12);
        EnemyFace.Brow(V(370, 158), V(308, 168), 12);
        var beard = P.Hex(0xFFF1D0);
        // Five overlapping circles form the beard, with centres at y 270, 280, 290, 280 and 270,
        // lowest in the middle. This pass draws them with an edge.
        for (int i = 0; i < 5; i++) Circle(V(200 + i * 40, 290 - MathF.Abs(i - 2) * 10), 30, beard, P.Hex(0xC9A86A));
        // The same circles again without an edge: they cover the outlines that cross neighbouring
        // curls, so only the outer contour of the beard stays visible. Both loops must keep
        // identical positions.
        for (int i = 0; i < 5; i++) Circle(V(200 + i * 40, 290 - MathF.Abs(i - 2) * 10), 30, beard);
        EnemyFace.Mouth(V(280, 258), 30, true);
        Star(V(90, 160), 14, 5, 4, 0, P.White);
        Star(V(470, 220), 10, 4, 4, 0, P.White);
        Star(V(450, 90), 12, 5, 4, 0, P.White);
    }
}
