using System.Numerics;

namespace Zizudaz.Engine;

/// <summary>What game code reads about this frame's input.</summary>
public static class Input
{
    internal static InputState State = new();

    public static bool GetKeyDown(Key key) => State.IsKeyDown(key);
    public static bool GetKey(Key key) => State.IsKeyHeld(key) || State.IsKeyDown(key);

    /// <summary>The player asked for <paramref name="action"/> this frame (a key or a gamepad button went down).</summary>
    public static bool GetActionDown(GameAction action) => State.IsActionDown(action);

    /// <summary>The key or button of <paramref name="action"/> is held.</summary>
    public static bool GetAction(GameAction action) => State.IsActionHeld(action);

    /// <summary>Pointer position in canvas pixels (y down, top-left origin).</summary>
    public static Vector2 PointerPosition => State.PointerPosition;

    /// <summary>Pointer position in world units (y up, canvas centre origin).</summary>
    public static Vector2 PointerWorldPosition => Canvas.CanvasToWorld(State.PointerPosition);

    public static bool PointerDown => State.PointerDown;
    public static bool PointerHeld => State.PointerHeld;
    public static bool PointerUp => State.PointerUp;
    public static float ScrollDelta => State.ScrollDelta;
    public static IReadOnlyList<char> TypedCharacters => State.TypedCharacters;
}
