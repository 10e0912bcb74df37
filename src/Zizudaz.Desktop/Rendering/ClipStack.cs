using System.Numerics;
using Raylib_cs;

namespace Zizudaz.Desktop;

/// <summary>
/// Nested clipping on the canvas: each push intersects with the clip above it, and
/// popping restores the outer one (raylib's scissor itself does not nest). Clips are in canvas units;
/// the scissor is set in the pixels the canvas is drawn at.
/// </summary>
internal sealed class ClipStack
{
    private readonly Rectangle[] stack = new Rectangle[32];
    private int depth;
    private Vector2 pixelsPerUnit = Vector2.One, origin;

    public bool IsClipping => depth > 0;

    /// <summary>
    /// Whether <paramref name="r"/> (canvas units) lies wholly outside the clip and the pixel around it that the scissor
    /// takes in too, so drawing it paints nothing.
    /// </summary>
    public bool Outside(Rectangle r)
    {
        if (depth == 0) return false;
        var c = stack[depth - 1];
        float mx = 1f / pixelsPerUnit.X, my = 1f / pixelsPerUnit.Y;
        return r.X >= c.X + c.Width + mx || r.Y >= c.Y + c.Height + my || r.X + r.Width <= c.X - mx || r.Y + r.Height <= c.Y - my;
    }

    public void Push(Rectangle rect)
    {
        if (depth > 0) rect = Intersect(rect, stack[depth - 1]);
        if (depth == stack.Length) return;
        stack[depth++] = rect;
        Apply(rect);
    }

    public void Pop()
    {
        if (depth == 0) return;
        depth--;
        if (depth > 0) Apply(stack[depth - 1]);
        else Raylib.EndScissorMode();
    }

    /// <summary>Drops every clip left over (a frame always starts unclipped) and takes where the canvas lies in pixels.</summary>
    public void Reset(Vector2 canvasPixelsPerUnit, Vector2 canvasOrigin)
    {
        pixelsPerUnit = canvasPixelsPerUnit;
        origin = canvasOrigin;
        Reset();
    }

    public void Reset()
    {
        if (depth > 0) Raylib.EndScissorMode();
        depth = 0;
    }

    internal static Rectangle Intersect(Rectangle a, Rectangle b)
    {
        float x0 = MathF.Max(a.X, b.X), y0 = MathF.Max(a.Y, b.Y);
        float x1 = MathF.Min(a.X + a.Width, b.X + b.Width), y1 = MathF.Min(a.Y + a.Height, b.Y + b.Height);
        return new Rectangle(x0, y0, MathF.Max(0f, x1 - x0), MathF.Max(0f, y1 - y0));
    }

    private void Apply(Rectangle r)
    {
        var (x, y, w, h) = ToPixels(r, pixelsPerUnit, origin);
        // BeginScissorMode flushes the batch and replaces the previous scissor.
        Raylib.BeginScissorMode(x, y, w, h);
    }

    /// <summary>A clip in canvas units as whole pixels of what is bound, grown outwards to cover every touched pixel.</summary>
    internal static (int X, int Y, int Width, int Height) ToPixels(Rectangle r, Vector2 pixelsPerUnit, Vector2 origin)
    {
        float left = origin.X + r.X * pixelsPerUnit.X, top = origin.Y + r.Y * pixelsPerUnit.Y;
        float right = left + r.Width * pixelsPerUnit.X, bottom = top + r.Height * pixelsPerUnit.Y;
        int x = (int)MathF.Floor(left), y = (int)MathF.Floor(top);
        return (x, y, Math.Max(0, (int)MathF.Ceiling(right) - x), Math.Max(0, (int)MathF.Ceiling(bottom) - y));
    }
}
