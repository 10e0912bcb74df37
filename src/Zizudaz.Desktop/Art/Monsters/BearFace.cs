/*
 * Paints the face over a finished head, taking positions from Bear and the choice of eyes, mouth
 * and cheeks from the look. Draw lays down muzzle and nose first, since the mouth sits on the
 * muzzle. Eyes, DotEye and Mouth can also be called alone, which costume painters do to restore a
 * feature they have just covered.
 */
using Raylib_cs;
using static Zizudaz.Desktop.Pen;

namespace Zizudaz.Desktop;

/// <summary>Muzzle, eyes, mouth and cheeks: the expression that sets each figure apart.</summary>
internal static class BearFace
{
    public static void Draw(MonsterLook look)
    {
        Ellipse(Bear.Muzzle, 30, 21, look.Light, Palette.Alpha(look.Ink, 90));
        Ellipse(Bear.Muzzle, 30, 21, look.Light);
        Ellipse(Bear.Nose, 11, 8, Palette.Eye);
        Gloss(Bear.Nose + V(-3, -3), 4, 2, 0, 160);
        Eyes(look.Eyes);
        Mouth(look.Mouth);
        if (look.Cheeks)
        {
            Ellipse(Bear.CheekL, 12, 7, Palette.Cheek);
            Ellipse(Bear.CheekR, 12, 7, Palette.Cheek);
        }
    }

    /// <summary>
    /// EyeStyle.None has no case, so it falls through the switch and leaves the face without eyes.
    /// </summary>
    public static void Eyes(EyeStyle style)
    {
        var ink = Palette.Eye;
        switch (style)
        {
            case EyeStyle.Dot:
                DotEye(Bear.EyeL, 9);
                DotEye(Bear.EyeR, 9);
                break;
            case EyeStyle.Big:
                DotEye(Bear.EyeL, 13);
                DotEye(Bear.EyeR, 13);
                break;
            case EyeStyle.Happy:
                // Angles run clockwise from the right with y pointing down, so 200 to 340 passes
                // through 270, the top, and arches upward. Sleepy's 20 to 160 passes through 90
                // and sags instead.
                Arc(Bear.EyeL + V(0, 5), 9, 5, 200, 340, ink);
                Arc(Bear.EyeR + V(0, 5), 9, 5, 200, 340, ink);
                break;
            case EyeStyle.Sleepy:
                Arc(Bear.EyeL, 9, 5, 20, 160, ink);
                Arc(Bear.EyeR, 9, 5, 20, 160, ink);
                break;
            case EyeStyle.Angry:
                DotEye(Bear.EyeL + V(0, 3), 8);
                DotEye(Bear.EyeR + V(0, 3), 8);
                // Each brow starts at its high outer end and drops 7 px towards the nose, which
                // makes the frown; swapping the offsets would look worried.
                Stroke(Bear.EyeL + V(-12, -14), Bear.EyeL + V(8, -7), 6, ink);
                Stroke(Bear.EyeR + V(12, -14), Bear.EyeR + V(-8, -7), 6, ink);
                break;
            case EyeStyle.Wild:
                Circle(Bear.EyeL, 15, Palette.White, ink);
                Circle(Bear.EyeR + V(0, -2), 11, Palette.White, ink);
                Circle(Bear.EyeL + V(3, 2), 5, ink);
                Circle(Bear.EyeR + V(-3, 0), 4, ink);
                break;
            case EyeStyle.Glow:
                // The halo must precede the bright core, or it would tint it.
                Glow(Bear.EyeL, 20, Palette.Hex(0x9BFF6A, 200));
                Glow(Bear.EyeR, 20, Palette.Hex(0x9BFF6A, 200));
                Ellipse(Bear.EyeL, 8, 6, Palette.Hex(0xE6FFB8));
                Ellipse(Bear.EyeR, 8, 6, Palette.Hex(0xE6FFB8));
                break;
        }
    }

    public static void DotEye(System.Numerics.Vector2 c, float r)
    {
        Circle(c, r, Palette.Eye);
        // Highlights scale with r, keeping their place at any size: r = 9 gives a main glint of
        // radius 3.42, set 3.15 left and 3.6 up.
        Circle(c + V(-r * 0.35f, -r * 0.4f), r * 0.38f, Palette.White);
        Circle(c + V(r * 0.4f, r * 0.35f), r * 0.16f, Palette.White);
    }

    public static void Mouth(MouthStyle style)
    {
        var ink = Palette.Eye;
        var m = Bear.Muzzle + V(0, 4);
        switch (style)
        {
            case MouthStyle.Smile:
                // Two arcs of radius 7 centred 7 px either side of the middle meet there, forming
                // the double curve of a snout.
                Arc(m + V(-7, -2), 7, 4, 10, 170, ink);
                Arc(m + V(7, -2), 7, 4, 10, 170, ink);
                break;
            case MouthStyle.Open:
                Raylib.DrawCircleSector(m, 12, 0, 180, 24, ink);
                // The smaller half-disc leaves 3.5 px of ink along the curve, but none on the flat
                // top they share.
                Raylib.DrawCircleSector(m, 8.5f, 0, 180, 24, Palette.Mouth);
                Ellipse(m + V(0, 7), 6, 3, Palette.Tongue);
                break;
            case MouthStyle.Grin:
                Raylib.DrawCircleSector(m + V(0, -2), 17, 0, 180, 24, ink);
                Raylib.DrawCircleSector(m + V(0, -2), 13, 0, 180, 24, Palette.Mouth);
                // The teeth match the inner half-disc: 26 px wide for its radius of 13, starting
                // at its flat edge.
                Rect(m.X - 13, m.Y - 2, 26, 5, 1, Palette.White);
                break;
            case MouthStyle.Flat:
                Stroke(m + V(-9, 2), m + V(9, 2), 4, ink);
                break;
            case MouthStyle.Oh:
                Circle(m + V(0, 4), 5, ink);
                break;
            case MouthStyle.Fang:
                Arc(m + V(-7, -2), 7, 4, 10, 170, ink);
                Arc(m + V(7, -2), 7, 4, 10, 170, ink);
                Tri(m + V(2, 4), m + V(8, 4), m + V(5, 11), Palette.White);
                break;
        }
    }
}
