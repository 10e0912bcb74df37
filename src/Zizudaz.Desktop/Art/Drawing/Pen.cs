using System.Numerics;
using Raylib_cs;

namespace Zizudaz.Desktop;

/// <summary>
/// Outlined cartoon shapes on top of raylib. An outlined shape is its ink drawn <see cref="Thickness"/>
/// larger, then the fill, so every part carries the thick dark edge of the look.
/// </summary>
internal static class Pen
{
    private static readonly Vector2[] points = new Vector2[130];

    /// <summary>Outline width in sprite pixels; reset to 6 before every picture.</summary>
    public static float Thickness { get; set; } = 6f;

    public static Vector2 V(float x, float y) => new(x, y);

    public static void Circle(Vector2 c, float r, Color fill) => Raylib.DrawCircleSector(c, r, 0, 360, Segments(r), fill);

    public static void Circle(Vector2 c, float r, Color fill, Color ink)
    {
        Circle(c, r + Thickness, ink);
        Circle(c, r, fill);
    }

    public static void Ellipse(Vector2 c, float rx, float ry, Color fill, float rotation = 0f)
    {
        int n = Math.Clamp(Segments(MathF.Max(rx, ry)), 12, points.Length - 2);
        float cos = MathF.Cos(rotation * MathF.PI / 180f), sin = MathF.Sin(rotation * MathF.PI / 180f);
        points[0] = c;
        for (int i = 0; i <= n; i++)
        {
            float a = i * MathF.Tau / n;
            float x = MathF.Cos(a) * rx, y = MathF.Sin(a) * ry;
            points[i + 1] = new Vector2(c.X + x * cos - y * sin, c.Y + x * sin + y * cos);
        }
        Raylib.DrawTriangleFan(points, n + 2, fill);
    }

    public static void Ellipse(Vector2 c, float rx, float ry, Color fill, Color ink, float rotation = 0f)
    {
        Ellipse(c, rx + Thickness, ry + Thickness, ink, rotation);
        Ellipse(c, rx, ry, fill, rotation);
    }

    public static void Rect(float x, float y, float w, float h, float radius, Color fill)
    {
        float roundness = Math.Clamp(radius * 2f / MathF.Max(1f, MathF.Min(w, h)), 0f, 1f);
        Raylib.DrawRectangleRounded(new Rectangle(x, y, w, h), roundness, 12, fill);
    }

    public static void Rect(float x, float y, float w, float h, float radius, Color fill, Color ink)
    {
        float t = Thickness;
        Rect(x - t, y - t, w + 2 * t, h + 2 * t, radius + t, ink);
        Rect(x, y, w, h, radius, fill);
    }

    public static void Tri(Vector2 a, Vector2 b, Vector2 c, Color fill) => Raylib.DrawTriangle(a, b, c, fill);

    public static void Tri(Vector2 a, Vector2 b, Vector2 c, Color fill, Color ink)
    {
        Poly([a, b, c], fill, ink);
    }

    /// <summary>A polygon filled as a fan from its first point (convex, or star-shaped about that point).</summary>
    public static void Poly(ReadOnlySpan<Vector2> pts, Color fill)
    {
        for (int i = 1; i + 1 < pts.Length; i++) Raylib.DrawTriangle(pts[0], pts[i], pts[i + 1], fill);
    }

    public static void Poly(ReadOnlySpan<Vector2> pts, Color fill, Color ink)
    {
        for (int i = 0; i < pts.Length; i++) Stroke(pts[i], pts[(i + 1) % pts.Length], Thickness * 2f, ink);
        Poly(pts, ink);
        Poly(pts, fill);
    }

    /// <summary>
    /// A crown outline: a band from <paramref name="notchY"/> to <paramref name="baseY"/> with evenly spaced
    /// points rising to <paramref name="tipYs"/>. Filled piecewise because the zigzag is not a fan shape.
    /// </summary>
    public static void Crown(float left, float right, float baseY, float notchY, ReadOnlySpan<float> tipYs, Color fill, Color ink)
    {
        int n = tipYs.Length;
        float step = (right - left) / (n - 1);
        Span<Vector2> rim = stackalloc Vector2[2 * n + 1];
        rim[0] = V(left, baseY);
        for (int i = 0; i < n; i++)
        {
            rim[1 + 2 * i] = V(left + i * step, tipYs[i]);
            if (i < n - 1) rim[2 + 2 * i] = V(left + (i + 0.5f) * step, notchY);
        }
        rim[2 * n] = V(right, baseY);
        for (int i = 0; i < rim.Length; i++) Stroke(rim[i], rim[(i + 1) % rim.Length], Thickness * 2f, ink);
        for (int pass = 0; pass < 2; pass++)
        {
            var c = pass == 0 ? ink : fill;
            Raylib.DrawRectangleRec(new Rectangle(left, notchY, right - left, baseY - notchY), c);
            for (int i = 0; i < n; i++)
            {
                var tip = V(left + i * step, tipYs[i]);
                var l = V(MathF.Max(left, tip.X - step * 0.5f), notchY);
                var r = V(MathF.Min(right, tip.X + step * 0.5f), notchY);
                Tri(l, tip, r, c);
            }
        }
    }

    /// <summary>A line with round caps.</summary>
    public static void Stroke(Vector2 a, Vector2 b, float width, Color color)
    {
        Raylib.DrawLineEx(a, b, width, color);
        Circle(a, width / 2f, color);
        Circle(b, width / 2f, color);
    }

    /// <summary>A stick: a round-capped bar with an outline (poles, handles, blades' spines).</summary>
    public static void Stick(Vector2 a, Vector2 b, float width, Color fill, Color ink)
    {
        Stroke(a, b, width + 2f * Thickness, ink);
        Stroke(a, b, width, fill);
    }

    /// <summary>An arc band; angles in degrees, 0 to the right, growing clockwise on screen.</summary>
    public static void Arc(Vector2 c, float r, float width, float from, float to, Color color, bool roundCaps = true)
    {
        Raylib.DrawRing(c, r - width / 2f, r + width / 2f, from, to, Segments(r), color);
        if (!roundCaps) return;
        Circle(At(c, r, from), width / 2f, color);
        Circle(At(c, r, to), width / 2f, color);
    }

    public static void Star(Vector2 c, float outer, float inner, int tips, float rotation, Color fill)
    {
        Span<Vector2> pts = stackalloc Vector2[tips * 2 + 2];
        pts[0] = c;
        for (int i = 0; i <= tips * 2; i++)
            pts[i + 1] = At(c, i % 2 == 0 ? outer : inner, rotation - 90f + i * 180f / tips);
        Poly(pts, fill);
    }

    public static void Star(Vector2 c, float outer, float inner, int tips, float rotation, Color fill, Color ink)
    {
        float t = Thickness;
        Span<Vector2> pts = stackalloc Vector2[tips * 2];
        for (int i = 0; i < tips * 2; i++)
            pts[i] = At(c, i % 2 == 0 ? outer : inner, rotation - 90f + i * 180f / tips);
        for (int i = 0; i < pts.Length; i++) Stroke(pts[i], pts[(i + 1) % pts.Length], t * 2f, ink);
        Star(c, outer, inner, tips, rotation, ink);
        Star(c, outer, inner, tips, rotation, fill);
    }

    /// <summary>A soft white highlight, the candy gloss on round parts.</summary>
    public static void Gloss(Vector2 c, float rx, float ry, float rotation = -30f, byte alpha = 110) =>
        Ellipse(c, rx, ry, Palette.Alpha(Palette.White, alpha), rotation);

    /// <summary>A radial glow from <paramref name="inner"/> at the centre to transparent at the edge.</summary>
    public static void Glow(Vector2 c, float r, Color inner)
    {
        int n = Math.Clamp(Segments(r), 24, 96);
        var outer = Palette.Alpha(inner, 0);
        for (int i = 0; i < n; i++)
        {
            float a0 = i * MathF.Tau / n, a1 = (i + 1) * MathF.Tau / n;
            var p0 = c + new Vector2(MathF.Cos(a0), MathF.Sin(a0)) * r;
            var p1 = c + new Vector2(MathF.Cos(a1), MathF.Sin(a1)) * r;
            Rlgl.Begin(DrawMode.Triangles);
            Rlgl.Color4ub(inner.R, inner.G, inner.B, inner.A);
            Rlgl.Vertex2f(c.X, c.Y);
            Rlgl.Color4ub(outer.R, outer.G, outer.B, outer.A);
            Rlgl.Vertex2f(p1.X, p1.Y);
            Rlgl.Vertex2f(p0.X, p0.Y);
            Rlgl.End();
        }
    }

    public static Vector2 At(Vector2 c, float r, float degrees)
    {
        float a = degrees * MathF.PI / 180f;
        return new Vector2(c.X + MathF.Cos(a) * r, c.Y + MathF.Sin(a) * r);
    }

    private static int Segments(float r) => Math.Clamp((int)(r * 0.9f), 24, 128);
}
