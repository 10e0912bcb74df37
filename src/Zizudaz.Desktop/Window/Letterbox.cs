using System.Numerics;
using Zizudaz.Engine;

namespace Zizudaz.Desktop;

/// <summary>Where the 1080 x 1920 canvas sits in a window: scaled to fit, centred, bars on the rest.</summary>
internal readonly struct Letterbox
{
    public readonly float Scale;
    public readonly Vector2 Offset;

    public Letterbox(float windowWidth, float windowHeight)
    {
        float scale = MathF.Min(windowWidth / Canvas.Width, windowHeight / Canvas.Height);
        // A minimised or zero-sized window must not turn pointer maths into infinities.
        Scale = scale > 0.0001f && float.IsFinite(scale) ? scale : 0.0001f;
        Offset = new Vector2((windowWidth - Canvas.Width * Scale) * 0.5f, (windowHeight - Canvas.Height * Scale) * 0.5f);
    }

    public float Width => Canvas.Width * Scale;
    public float Height => Canvas.Height * Scale;

    public Vector2 ToCanvas(Vector2 windowPoint) => (windowPoint - Offset) / Scale;
}
