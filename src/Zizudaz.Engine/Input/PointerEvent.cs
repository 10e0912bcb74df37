using System.Numerics;

namespace Zizudaz.Engine;

/// <summary>The pointer as the handlers see it. One instance is reused every frame: read it, do not keep it.</summary>
public sealed class PointerEvent
{
    /// <summary>Canvas pixels.</summary>
    public Vector2 Position { get; internal set; }

    public Vector2 WorldPosition => Canvas.CanvasToWorld(Position);

    /// <summary>Canvas pixels moved since the previous frame.</summary>
    public Vector2 Delta { get; internal set; }

    /// <summary>Canvas pixels where the pointer went down.</summary>
    public Vector2 PressPosition { get; internal set; }

    /// <summary>The topmost raycast target under the pointer, or null.</summary>
    public SceneObject? Hovered { get; internal set; }

    /// <summary>The object that received the press, or null.</summary>
    public SceneObject? Pressed { get; internal set; }

    public bool IsDragging { get; internal set; }
}
