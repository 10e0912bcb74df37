using System.Numerics;
using Raylib_cs;
using Zizudaz.Engine;

namespace Zizudaz.Desktop;

/// <summary>Boxes, outlines, partial fills and sprites on the canvas.</summary>
internal static class ShapePainter
{
    public static void FillRounded(Rectangle r, float radius, Color color)
    {
        if (color.A == 0 || r.Width <= 0f || r.Height <= 0f) return;
        float shorter = MathF.Min(r.Width, r.Height);
        if (radius < 0.5f || shorter <= 1f) Raylib.DrawRectangleRec(r, color);
        else Raylib.DrawRectangleRounded(r, MathF.Min(1f, 2f * radius / shorter), 0, color);
    }

    /// <summary>A rounded box with an outline drawn inside its edge.</summary>
    public static void Box(Rectangle r, float radius, Color fill, Color outline, float outlineWidth)
    {
        if (outlineWidth <= 0f || outline.A == 0)
        {
            FillRounded(r, radius, fill);
            return;
        }
        float w = MathF.Min(outlineWidth, MathF.Min(r.Width, r.Height) * 0.5f);
        var inner = new Rectangle(r.X + w, r.Y + w, r.Width - 2f * w, r.Height - 2f * w);
        // The fill inside, the outline as a ring around it: every pixel painted once. Both are cut from
        // the same inner rounded rectangle with the same corner segments, so their edges share vertices.
        float shorter = MathF.Min(inner.Width, inner.Height);
        if (shorter <= 1f)
        {
            FillRounded(r, radius, outline);
            return;
        }
        float innerRadius = MathF.Max(0f, radius - w);
        if (innerRadius < 0.5f)
        {
            if (fill.A > 0) Raylib.DrawRectangleRec(inner, fill);
            Raylib.DrawRectangleRoundedLinesEx(inner, 0f, 0, w, outline);
            return;
        }
        float roundness = MathF.Min(1f, 2f * innerRadius / shorter);
        int segments = CornerSegments(roundness * shorter * 0.5f);
        if (fill.A > 0) Raylib.DrawRectangleRounded(inner, roundness, segments, fill);
        Raylib.DrawRectangleRoundedLinesEx(inner, roundness, segments, w, outline);
    }

    /// <summary>Segments per corner as raylib picks them for a filled corner of this radius.</summary>
    private static int CornerSegments(float radius)
    {
        const float SmoothCircleErrorRate = 0.5f;
        float th = MathF.Acos(2f * MathF.Pow(1f - SmoothCircleErrorRate / radius, 2f) - 1f);
        // Below four raylib picks again by itself (for the ring from its outer radius), so never ask for fewer.
        return Math.Max(4, (int)(MathF.Ceiling(2f * MathF.PI / th) / 4f));
    }

    /// <summary>
    /// A pie of a box, clockwise from twelve o'clock, textured (or plain with the default texture).
    /// Cut along the box edges so corners stay sharp.
    /// </summary>
    public static void RadialFill(Vector2 centre, Vector2 half, float amount, float rotationDegrees,
        uint textureId, Rectangle uv, Color color)
    {
        if (amount <= 0f || color.A == 0 || half.X <= 0f || half.Y <= 0f) return;
        float end = MathF.Min(amount, 1f) * MathF.Tau;
        float corner = MathF.Atan2(half.X, half.Y);
        Span<float> angles = stackalloc float[6];
        int count = 0;
        angles[count++] = 0f;
        float c0 = corner, c1 = MathF.PI - corner, c2 = MathF.PI + corner, c3 = MathF.Tau - corner;
        if (c0 < end) angles[count++] = c0;
        if (c1 < end) angles[count++] = c1;
        if (c2 < end) angles[count++] = c2;
        if (c3 < end) angles[count++] = c3;
        angles[count++] = end;

        float rad = -rotationDegrees * MathF.PI / 180f;
        float cos = MathF.Cos(rad), sin = MathF.Sin(rad);
        // Begin first: switching the draw mode resets the batch's texture to the default one.
        Rlgl.Begin((int)DrawMode.Triangles);
        Rlgl.SetTexture(textureId);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        Vector2 previous = EdgePoint(angles[0], half);
        for (int i = 1; i < count; i++)
        {
            Vector2 next = EdgePoint(angles[i], half);
            // raylib keeps triangles wound counter-clockwise on screen; the pie runs clockwise.
            Vertex(centre, Vector2.Zero, half, uv, cos, sin);
            Vertex(centre, next, half, uv, cos, sin);
            Vertex(centre, previous, half, uv, cos, sin);
            previous = next;
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    private static Vector2 EdgePoint(float angle, Vector2 half)
    {
        // Clockwise from the top on a y-down canvas.
        float dx = MathF.Sin(angle), dy = -MathF.Cos(angle);
        float tx = MathF.Abs(dx) < 1e-6f ? float.MaxValue : half.X / MathF.Abs(dx);
        float ty = MathF.Abs(dy) < 1e-6f ? float.MaxValue : half.Y / MathF.Abs(dy);
        float t = MathF.Min(tx, ty);
        return new Vector2(dx * t, dy * t);
    }

    private static void Vertex(Vector2 centre, Vector2 local, Vector2 half, Rectangle uv, float cos, float sin)
    {
        float u = uv.X + (local.X / (2f * half.X) + 0.5f) * uv.Width;
        float v = uv.Y + (local.Y / (2f * half.Y) + 0.5f) * uv.Height;
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex2f(centre.X + local.X * cos - local.Y * sin, centre.Y + local.X * sin + local.Y * cos);
    }

    /// <summary>
    /// A sprite centred on <paramref name="centre"/>, cut by its fill amount, rotated about its centre
    /// (engine degrees are counter-clockwise; raylib's are clockwise).
    /// </summary>
    public static void Sprite(Texture2D texture, Vector2 centre, Vector2 size, float rotationDegrees,
        FillMethod method, float fill, Color tint)
    {
        if (tint.A == 0 || fill <= 0f || texture.Width <= 0) return;
        float tw = texture.Width, th = texture.Height;
        float rotation = -rotationDegrees;
        if (fill >= 1f || method == FillMethod.Horizontal || method == FillMethod.Vertical)
        {
            var src = new Rectangle(0f, 0f, tw, th);
            var dst = new Rectangle(centre.X, centre.Y, size.X, size.Y);
            var origin = new Vector2(size.X * 0.5f, size.Y * 0.5f);
            if (fill < 1f && method == FillMethod.Horizontal)
            {
                src.Width = tw * fill;
                dst.Width = size.X * fill;
            }
            else if (fill < 1f && method == FillMethod.Vertical)
            {
                // Fills from the bottom: keep the lower part of the picture.
                src.Height = th * fill;
                src.Y = th * (1f - fill);
                dst.Height = size.Y * fill;
                origin.Y = size.Y * 0.5f - size.Y * (1f - fill);
            }
            Raylib.DrawTexturePro(texture, src, dst, origin, rotation, tint);
            return;
        }
        RadialFill(centre, size * 0.5f, fill, rotationDegrees, texture.Id, new Rectangle(0f, 0f, 1f, 1f), tint);
    }

    /// <summary>The default white texture, for untextured pies.</summary>
    public static uint WhiteTexture => Rlgl.GetTextureIdDefault();
}
