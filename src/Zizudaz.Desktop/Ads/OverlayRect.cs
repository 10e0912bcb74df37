using System.Numerics;

namespace Zizudaz.Desktop;

/// <summary>A box on the canvas in pixels, y down.</summary>
internal readonly record struct OverlayRect(float X, float Y, float Width, float Height)
{
    public bool Contains(Vector2 p) => p.X >= X && p.X <= X + Width && p.Y >= Y && p.Y <= Y + Height;

    public Vector2 Centre => new(X + Width * 0.5f, Y + Height * 0.5f);
}
