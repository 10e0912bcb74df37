/*
 * Paints one of ten motifs from raylib shapes, in coordinates laid out for a 128-unit box. Draw
 * stores the scale in a static field, derives the outline colour from the fill and picks the
 * motif's method, which reads that scale both directly and through At. The scale and the heart's
 * point buffer are shared static state, so drawings must not overlap in time. Outline width comes
 * from Pen.Thickness and is not scaled here; callers set it before Draw.
 */
using System.Numerics;
using Raylib_cs;
using static Zizudaz.Desktop.Pen;
using P = Zizudaz.Desktop.Palette;

namespace Zizudaz.Desktop;

/// <summary>
/// The ten motifs of the collections, drawn in a 128 px box times a scale: star, heart, sun, gem, flower, mushroom,
/// leaf, crown, bell and potion. The second ten collections draw the same motifs with sparkles around them.
/// </summary>
internal static class CollectionMotifs
{
    /// <summary>
    /// Callers take the collection index modulo this number, so it has to grow together with the
    /// switch in Draw.
    /// </summary>
    public const int Count = 10;

    /// <summary>
    /// Set at the start of each Draw; a motif method called without it would use the previous
    /// picture's scale.
    /// </summary>
    private static float s = 1f;

    public static void Draw(int motif, float scale, Color fill, bool sparkles)
    {
        s = scale;
        var ink = P.InkOf(fill);
        switch (motif)
        {
            case 0: Pen.Star(At(64, 68), 50 * s, 22 * s, 5, 0, fill, ink); break;
            case 1: Heart(fill, ink); break;
            case 2: Sun(fill, ink); break;
            case 3: Gem(fill, ink); break;
            case 4: Flower(fill, ink); break;
            case 5: Mushroom(fill, ink); break;
            case 6: Leaf(fill, ink); break;
            case 7: Crown(fill, ink); break;
            case 8: Bell(fill, ink); break;
            // Motif 9 lands here, and so would any number outside 0 to 8.
            default: Potion(fill, ink); break;
        }
        if (sparkles)
        {
            Pen.Star(At(22, 22), 12 * s, 4 * s, 4, 0, P.White, P.Ink);
            Pen.Star(At(108, 30), 9 * s, 3 * s, 4, 0, P.White, P.Ink);
            Pen.Star(At(102, 108), 10 * s, 3 * s, 4, 0, P.White, P.Ink);
        }
    }

    /// <summary>
    /// Scales a box position, so (64, 64) at scale 2 becomes (128, 128). It hides the polar method
    /// of the same name from Pen, which is why that one is called as Pen.At.
    /// </summary>
    private static Vector2 At(float x, float y) => V(x * s, y * s);

    /// <summary>
    /// Holds the fan's centre plus 65 rim points; the last rim point repeats the first to close the
    /// curve.
    /// </summary>
    private static readonly Vector2[] heart = new Vector2[66];

    /// <summary>The classic heart curve, filled as a fan from its centre.</summary>
    private static void Heart(Color fill, Color ink)
    {
        const int n = 64;
        heart[0] = At(64, 62);
        // Screen y grows downward, so the curve's y is subtracted. At i = 0 it is 5, giving the
        // notch at about 42.5; at i = 32 it is -17, giving the bottom tip at about 110.7.
        for (int i = 0; i <= n; i++)
        {
            float t = i * MathF.Tau / n;
            float x = 16f * MathF.Pow(MathF.Sin(t), 3);
            float y = 13f * MathF.Cos(t) - 5f * MathF.Cos(2 * t) - 2f * MathF.Cos(3 * t) - MathF.Cos(4 * t);
            heart[i + 1] = At(64 + x * 3.1f, 58 - y * 3.1f);
        }
        var rim = heart.AsSpan(1, n + 1);
        // The stroke is centred on the edge and twice as wide as the outline; the fill then covers
        // its inner half.
        for (int i = 0; i < n; i++) Stroke(rim[i], rim[i + 1], Thickness * 2f, ink);
        Poly(heart, fill);
        Gloss(At(44, 44), 9 * s, 5 * s);
    }

    private static void Sun(Color fill, Color ink)
    {
        var c = At(64, 64);
        // The rays start at 34, inside the outline of the disc drawn next, so their round inner
        // ends disappear under it.
        for (int i = 0; i < 8; i++) Stick(Pen.At(c, 34 * s, i * 45f), Pen.At(c, 54 * s, i * 45f), 10 * s, fill, ink);
        Circle(c, 32 * s, fill, ink);
        Circle(c, 20 * s, P.Lighter(fill, 0.4f));
    }

    private static void Gem(Color fill, Color ink)
    {
        Poly([At(64, 116), At(14, 48), At(36, 18), At(92, 18), At(114, 48)], fill, ink);
        // These facets have no ink of their own; they overlay the outlined silhouette and share
        // its lower tip.
        Poly([At(14, 48), At(114, 48), At(64, 116)], P.Mix(fill, P.Ink, 0.15f));
        Poly([At(40, 48), At(88, 48), At(64, 116)], P.Lighter(fill, 0.3f));
        Poly([At(36, 18), At(92, 18), At(86, 48), At(42, 48)], P.Lighter(fill, 0.55f));
    }

    private static void Flower(Color fill, Color ink)
    {
        var c = At(64, 64);
        // All the ink first, so no petal's outline cuts across its neighbour.
        for (int i = 0; i < 5; i++) Circle(Pen.At(c, 30 * s, i * 72f - 90f), 22 * s + Thickness, ink);
        // Neighbouring petal centres lie about 35 units apart, less than the 44 of a petal's
        // diameter, so the fills merge.
        for (int i = 0; i < 5; i++) Circle(Pen.At(c, 30 * s, i * 72f - 90f), 22 * s, fill);
        Circle(c, 18 * s, P.Gold, ink);
    }

    private static void Mushroom(Color fill, Color ink)
    {
        // The stem comes first so that the cap, whose flat edge is at y 70, covers its top.
        Rect(46 * s, 64 * s, 36 * s, 48 * s, 14 * s, P.Hex(0xFFF1D0), ink);
        Raylib.DrawCircleSector(At(64, 70), 54 * s + Thickness, 180, 360, 48, ink);
        Raylib.DrawCircleSector(At(64, 70), 54 * s, 180, 360, 48, fill);
        Circle(At(44, 46), 9 * s, P.White);
        Circle(At(78, 34), 7 * s, P.White);
        Circle(At(92, 56), 6 * s, P.White);
    }

    private static void Leaf(Color fill, Color ink)
    {
        Ellipse(At(64, 60), 30 * s, 50 * s, fill, ink, 35f);
        Stroke(At(40, 96), At(88, 26), 5 * s, ink);
        Stick(At(40, 96), At(28, 114), 6 * s, P.Wood, ink);
    }

    private static void Crown(Color fill, Color ink)
    {
        // Smaller y is higher, so the middle point at 14 rises above the outer two at 24.
        Pen.Crown(16 * s, 112 * s, 100 * s, 64 * s, [24 * s, 14 * s, 24 * s], fill, ink);
        Circle(At(64, 82), 9 * s, P.Red, ink);
        Circle(At(34, 84), 6 * s, P.Crystal);
        Circle(At(94, 84), 6 * s, P.Crystal);
    }

    private static void Bell(Color fill, Color ink)
    {
        Circle(At(64, 22), 9 * s, P.Gold, ink);
        Poly([At(64, 26), At(96, 50), At(106, 96), At(22, 96), At(32, 50)], fill, ink);
        Rect(14 * s, 92 * s, 100 * s, 14 * s, 7 * s, fill, ink);
        Circle(At(64, 112), 9 * s, P.Gold, ink);
        Gloss(At(48, 50), 7 * s, 14 * s, 15);
    }

    private static void Potion(Color fill, Color ink)
    {
        Rect(52 * s, 14 * s, 24 * s, 22 * s, 6 * s, P.Wood, ink);
        Rect(48 * s, 30 * s, 32 * s, 22 * s, 4 * s, P.Hex(0xDDEBFF), ink);
        Circle(At(64, 80), 36 * s, P.Hex(0xDDEBFF), ink);
        // Angles 0 to 180 are the lower half on screen: the liquid's surface sits at y 80, with 6
        // units of glass around it.
        Raylib.DrawCircleSector(At(64, 80), 30 * s, 0, 180, 40, fill);
        Gloss(At(48, 68), 8 * s, 5 * s);
    }
}
