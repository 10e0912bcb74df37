using System.Numerics;
using Zizudaz.Engine;

namespace Zizudaz.Desktop;

/// <summary>
/// Where the 1080 x 1920 canvas sits in a window: scaled to fit, centred, bars on the rest. The canvas
/// is drawn at this size in whole window pixels, so it lands on the window one to one.
/// </summary>
internal readonly struct Letterbox
{
    public readonly float Scale;
    public readonly Vector2 Offset;
    /// <summary>The canvas in window pixels.</summary>
    public readonly int PixelWidth, PixelHeight;

    public Letterbox(float windowWidth, float windowHeight)
    {
        float scale = MathF.Min(windowWidth / Canvas.Width, windowHeight / Canvas.Height);
        // A minimised or zero-sized window must not turn pointer maths into infinities.
        Scale = scale > 0.0001f && float.IsFinite(scale) ? scale : 0.0001f;
        PixelWidth = Math.Max(1, (int)MathF.Round(Canvas.Width * Scale));
        PixelHeight = Math.Max(1, (int)MathF.Round(Canvas.Height * Scale));
        Offset = new Vector2(MathF.Floor((windowWidth - PixelWidth) * 0.5f), MathF.Floor((windowHeight - PixelHeight) * 0.5f));
    }

    public float Width => PixelWidth;
    public float Height => PixelHeight;

    /// <summary>Window pixels per canvas unit across and down (rounding to whole pixels may part them slightly).</summary>
    public Vector2 PixelsPerUnit => new(PixelWidth / Canvas.Width, PixelHeight / Canvas.Height);

    public Vector2 ToCanvas(Vector2 windowPoint) => (windowPoint - Offset) / PixelsPerUnit;
}
