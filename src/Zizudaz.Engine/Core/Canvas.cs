using System.Numerics;

namespace Zizudaz.Engine;

/// <summary>
/// The 1080 x 1920 portrait design canvas. World units are 100 canvas pixels, y up, origin at the
/// canvas centre; canvas pixels are y down with the origin at the top-left corner.
/// </summary>
public static class Canvas
{
    public const float Width = 1080f;
    public const float Height = 1920f;
    public const float PixelsPerUnit = 100f;

    /// <summary>Canvas pixel position (y down, top-left origin) of a world position.</summary>
    public static Vector2 WorldToCanvas(Vector2 world) =>
        new(world.X * PixelsPerUnit + Width * 0.5f, Height * 0.5f - world.Y * PixelsPerUnit);

    /// <summary>World position of a canvas pixel position.</summary>
    public static Vector2 CanvasToWorld(Vector2 canvasPx) =>
        new((canvasPx.X - Width * 0.5f) / PixelsPerUnit, (Height * 0.5f - canvasPx.Y) / PixelsPerUnit);
}
