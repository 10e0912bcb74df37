/*
 * Draws facial parts on top of a finished head, scaling details from the radius passed in.
 */
using System.Numerics;
using Raylib_cs;
using static Zizudaz.Desktop.Pen;
using P = Zizudaz.Desktop.Palette;

namespace Zizudaz.Desktop;

/// <summary>Eyes and mouths sized for the big enemy pictures.</summary>
internal static class EnemyFace
{
    public static void Eye(Vector2 c, float r, Color iris)
    {
        Circle(c, r, P.White, P.Ink);
        // Iris and pupil share an offset to the right and down, the same for both eyes, so a pair
        // looks one way. With r = 30 the shift is (3, 4.5) and the iris radius 18, which keeps it
        // inside the white.
        Circle(c + V(r * 0.1f, r * 0.15f), r * 0.6f, iris);
        Circle(c + V(r * 0.1f, r * 0.15f), r * 0.34f, P.Eye);
        Circle(c + V(-r * 0.15f, -r * 0.15f), r * 0.22f, P.White);
    }

    public static void GlowEye(Vector2 c, float r, Color glow)
    {
        Glow(c, r * 2.4f, P.Alpha(glow, 170));
        Circle(c, r, P.Lighter(glow, 0.6f));
    }

    public static void Brow(Vector2 from, Vector2 to, float width) => Stroke(from, to, width, P.Ink);

    /// <summary>A half-moon open mouth with a tongue; <paramref name="fangs"/> adds two white teeth.</summary>
    public static void Mouth(Vector2 c, float r, bool fangs)
    {
        // Angles 0 to 180 give the lower half because y points down. The ink half-disc is larger
        // by Thickness, so the caller's current value sets the lip width.
        Raylib.DrawCircleSector(c, r + Thickness, 0, 180, 32, P.Ink);
        // The half-disc ends flat at c.Y, so this bar supplies the upper lip: for r = 28 and
        // Thickness = 9 it is 74 wide and 9 high.
        Raylib.DrawRectangleRec(new Rectangle(c.X - r - Thickness, c.Y - Thickness, 2 * (r + Thickness), Thickness), P.Ink);
        Raylib.DrawCircleSector(c, r, 0, 180, 32, P.Mouth);
        Ellipse(c + V(0, r * 0.62f), r * 0.5f, r * 0.25f, P.Tongue);
        if (!fangs) return;
        Tri(c + V(-r * 0.7f, 0), c + V(-r * 0.35f, 0), c + V(-r * 0.52f, r * 0.45f), P.White);
        Tri(c + V(r * 0.35f, 0), c + V(r * 0.7f, 0), c + V(r * 0.52f, r * 0.45f), P.White);
    }
}
