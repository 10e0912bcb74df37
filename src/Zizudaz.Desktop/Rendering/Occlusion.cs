using Raylib_cs;

namespace Zizudaz.Desktop;

/// <summary>
/// The inside of the frame's biggest opaque box (an open panel's frame): whatever is drawn before the box
/// there is painted over by it, so a picture or text wholly inside is skipped and a flat box or the bake
/// under it is drawn as the bands around it. Software OpenGL pays for every pixel painted, seen or not.
/// </summary>
internal struct Occlusion
{
    // A rounded corner of radius r holds the square inset by r (1 - 1/sqrt 2); a little more for the corner's
    // polygon and the edge pixels.
    private const float CornerInset = 0.3f, Margin = 2f;

    public bool Active;
    public Rectangle Hole;

    /// <summary>The part of an opaque rounded box that it certainly paints, in canvas units.</summary>
    public static Rectangle Inside(Rectangle box, float cornerRadius)
    {
        float inset = cornerRadius * CornerInset + Margin;
        return new Rectangle(box.X + inset, box.Y + inset, MathF.Max(0f, box.Width - 2f * inset),
            MathF.Max(0f, box.Height - 2f * inset));
    }

    /// <summary>Whether <paramref name="r"/> lies wholly inside the hole (and so will be painted over).</summary>
    public readonly bool Hides(Rectangle r) =>
        Active && r.X >= Hole.X && r.Y >= Hole.Y && r.X + r.Width <= Hole.X + Hole.Width && r.Y + r.Height <= Hole.Y + Hole.Height;

    /// <summary>
    /// <paramref name="r"/> less the hole as up to four bands (above, below, left, right) written into
    /// <paramref name="bands"/>; their count, or -1 when the hole does not touch <paramref name="r"/>.
    /// </summary>
    public readonly int Around(Rectangle r, Span<Rectangle> bands)
    {
        if (!Active) return -1;
        float left = MathF.Max(r.X, Hole.X), top = MathF.Max(r.Y, Hole.Y);
        float right = MathF.Min(r.X + r.Width, Hole.X + Hole.Width), bottom = MathF.Min(r.Y + r.Height, Hole.Y + Hole.Height);
        if (right <= left || bottom <= top) return -1;
        int n = 0;
        if (top > r.Y) bands[n++] = new Rectangle(r.X, r.Y, r.Width, top - r.Y);
        if (r.Y + r.Height > bottom) bands[n++] = new Rectangle(r.X, bottom, r.Width, r.Y + r.Height - bottom);
        if (left > r.X) bands[n++] = new Rectangle(r.X, top, left - r.X, bottom - top);
        if (r.X + r.Width > right) bands[n++] = new Rectangle(right, top, r.X + r.Width - right, bottom - top);
        return n;
    }
}
