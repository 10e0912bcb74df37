using System.Numerics;
using Raylib_cs;
using static Zizudaz.Desktop.Pen;

namespace Zizudaz.Desktop;

/// <summary>Building blocks the costume painters share: horns, domes, bands and shapes fitted to the bear.</summary>
internal static class PropShapes
{
    /// <summary>A tapering curved horn, feather or tail: circles along a bezier, ink pass first.</summary>
    public static void Taper(Vector2 a, Vector2 control, Vector2 b, float r0, float r1, Color fill, Color ink)
    {
        const int steps = 24;
        for (int pass = 0; pass < 2; pass++)
            for (int i = 0; i <= steps; i++)
            {
                float t = i / (float)steps;
                var p = (1 - t) * (1 - t) * a + 2 * (1 - t) * t * control + t * t * b;
                float r = r0 + (r1 - r0) * t;
                Circle(p, pass == 0 ? r + Thickness : r, pass == 0 ? ink : fill);
            }
    }

    /// <summary>The upper half of a disc, flat side down at <paramref name="c"/>.Y: helmets and caps.</summary>
    public static void Dome(Vector2 c, float r, Color fill, Color ink)
    {
        Raylib.DrawCircleSector(c, r + Thickness, 180, 360, 64, ink);
        Raylib.DrawRectangleRec(new Rectangle(c.X - r - Thickness, c.Y - 0.5f, 2 * (r + Thickness), Thickness), ink);
        Raylib.DrawCircleSector(c, r, 180, 360, 64, fill);
    }

    /// <summary>Half-width of the head at height y (0 outside it).</summary>
    public static float HeadHalfWidth(float y)
    {
        float dy = y - Bear.Head.Y;
        return dy * dy >= Bear.HeadR * Bear.HeadR ? 0f : MathF.Sqrt(Bear.HeadR * Bear.HeadR - dy * dy);
    }

    /// <summary>A strip across the body at height y, kept inside the body's outline.</summary>
    public static void BodyStripe(float y, float width, Color color)
    {
        float dy = (y - Bear.Body.Y) / Bear.BodyRy;
        if (MathF.Abs(dy) >= 0.98f) return;
        float half = Bear.BodyRx * MathF.Sqrt(1 - dy * dy) - width * 0.3f;
        Raylib.DrawLineEx(V(Bear.Body.X - half, y), V(Bear.Body.X + half, y), width, color);
    }

    /// <summary>A vertical strip down the body at x, kept inside the body's outline.</summary>
    public static void BodyColumn(float x, float width, Color color)
    {
        float dx = (x - Bear.Body.X) / Bear.BodyRx;
        if (MathF.Abs(dx) >= 0.98f) return;
        float half = Bear.BodyRy * MathF.Sqrt(1 - dx * dx) - width * 0.3f;
        Raylib.DrawLineEx(V(x, Bear.Body.Y - half), V(x, Bear.Body.Y + half), width, color);
    }

    /// <summary>Re-covers the whole body in one colour: suits, robes, armour.</summary>
    public static void Suit(Color color) => Ellipse(Bear.Body, Bear.BodyRx, Bear.BodyRy, color);

    /// <summary>A pole through the right paw, from below it to above the shoulder.</summary>
    public static void PoleRight(Vector2 top, float width, Color fill, Color ink) =>
        Stick(V(176, 250), top, width, fill, ink);
}
