using System.Numerics;

namespace Zizudaz.Engine;

/// <summary>
/// Base of everything the renderer draws and the input layer hit-tests. The box is <see cref="Size"/>
/// canvas pixels, centred on the object's world position and scaled by its world scale.
/// </summary>
public abstract class Widget : Behaviour
{
    protected Widget(bool raycastTarget = false) => RaycastTarget = raycastTarget;

    private Vector2 size = new(100f, 100f);

    /// <summary>Width and height in canvas pixels before the world scale.</summary>
    public Vector2 Size
    {
        get => size;
        set
        {
            if (value == size) return;
            size = value;
            if (raycastTarget && IsActiveAndEnabled) EventSystem.HitTargetsChanged();
        }
    }

    public Rgba Color { get; set; } = Rgba.White;

    private bool raycastTarget;

    /// <summary>Whether the pointer can hit this widget (and so block what lies under it).</summary>
    public bool RaycastTarget
    {
        get => raycastTarget;
        set
        {
            if (raycastTarget == value) return;
            raycastTarget = value;
            if (Owner is null) return;
            Owner.CountHitTargets(value ? 1 : -1);
            if (IsActiveAndEnabled) EventSystem.HitTargetsChanged();
        }
    }

    internal override bool IsHitTarget => raycastTarget;

    internal override bool ShapesHitTest => raycastTarget;

    /// <summary>The box on the canvas: top-left corner and size in canvas pixels.</summary>
    public (float X, float Y, float Width, float Height) GetCanvasRect()
    {
        Owner.WorldPlacement(out var world, out var scale, out _);
        return CanvasRect(world, scale);
    }

    /// <summary>Whether a canvas position lies inside the box (edges included).</summary>
    public bool ContainsCanvasPoint(Vector2 canvasPos)
    {
        Owner.WorldPlacement(out var world, out var scale, out _);
        return ContainsCanvasPoint(canvasPos, world, scale);
    }

    /// <summary>The same test with the owner's world position and scale already known (the hit test walks down).</summary>
    internal bool ContainsCanvasPoint(Vector2 canvasPos, Vector3 world, Vector2 scale)
    {
        var (x, y, w, h) = CanvasRect(world, scale);
        return canvasPos.X >= x && canvasPos.X <= x + w && canvasPos.Y >= y && canvasPos.Y <= y + h;
    }

    private (float X, float Y, float Width, float Height) CanvasRect(Vector3 world, Vector2 scale)
    {
        var centre = Canvas.WorldToCanvas(new Vector2(world.X, world.Y));
        float w = Size.X * MathF.Abs(scale.X);
        float h = Size.Y * MathF.Abs(scale.Y);
        return (centre.X - w * 0.5f, centre.Y - h * 0.5f, w, h);
    }
}
