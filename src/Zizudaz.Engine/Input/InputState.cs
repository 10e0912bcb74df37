using System.Numerics;

namespace Zizudaz.Engine;

/// <summary>
/// Raw input for the next frame, filled by the front end (or a test) before <see cref="GameHost.Tick"/>.
/// Pointer positions are canvas pixels. One-frame facts (down, up, keys pressed, typed text,
/// scroll) are cleared at the end of every tick; the position and the held state persist.
/// </summary>
public sealed class InputState
{
    private static readonly int KeyCount = Enum.GetValues<Key>().Length;
    private readonly bool[] keysDown = new bool[KeyCount];
    // A frame without key presses (nearly all of them) has nothing to clear.
    private bool anyKeyDown;
    private readonly bool[] keysHeld = new bool[KeyCount];
    private static readonly int ActionCount = Enum.GetValues<GameAction>().Length;
    private readonly bool[] actionsDown = new bool[ActionCount];
    private readonly bool[] actionsHeld = new bool[ActionCount];
    // Set by a device that speaks actions directly (a gamepad, a test); the keys add theirs at the frame's start.
    private readonly bool[] deviceDown = new bool[ActionCount];
    private readonly bool[] deviceHeld = new bool[ActionCount];
    private bool anyDeviceDown;
    private readonly List<char> typed = new(16);

    public Vector2 PointerPosition { get; set; }

    /// <summary>The pointer went down this frame.</summary>
    public bool PointerDown { get; set; }

    public bool PointerHeld { get; set; }

    /// <summary>The pointer was released this frame.</summary>
    public bool PointerUp { get; set; }

    /// <summary>Wheel steps this frame; positive rolls away from the user (back towards the top of a list).</summary>
    public float ScrollDelta { get; set; }

    /// <summary>Characters typed this frame, in order.</summary>
    public IReadOnlyList<char> TypedCharacters => typed;

    public bool IsKeyDown(Key key) => keysDown[(int)key];
    public bool IsKeyHeld(Key key) => keysHeld[(int)key];

    /// <summary>The action was asked for this frame, by a key or a device.</summary>
    public bool IsActionDown(GameAction action) => actionsDown[(int)action];

    /// <summary>The action's key or button is held (it also counts the frame it went down).</summary>
    public bool IsActionHeld(GameAction action) => actionsHeld[(int)action];

    /// <summary>A device asks for the action this frame (it also counts as held until <see cref="SetActionHeld"/> says otherwise).</summary>
    public void SetActionDown(GameAction action)
    {
        deviceDown[(int)action] = true;
        deviceHeld[(int)action] = true;
        anyDeviceDown = true;
    }

    public void SetActionHeld(GameAction action, bool held) => deviceHeld[(int)action] = held;

    /// <summary>Works out this frame's actions from the keys and the devices; the host calls it before the updates.</summary>
    public void ResolveActions()
    {
        for (int i = 0; i < ActionCount; i++)
        {
            actionsDown[i] = deviceDown[i];
            actionsHeld[i] = deviceHeld[i];
        }
        var bindings = ActionKeys.Bindings;
        for (int i = 0; i < bindings.Count; i++)
        {
            var (key, action) = bindings[i];
            if (keysDown[(int)key]) actionsDown[(int)action] = true;
            if (keysHeld[(int)key] || keysDown[(int)key]) actionsHeld[(int)action] = true;
        }
    }

    /// <summary>Records that a key went down this frame (it also counts as held until <see cref="SetKeyHeld"/> says otherwise).</summary>
    public void SetKeyDown(Key key)
    {
        keysDown[(int)key] = true;
        anyKeyDown = true;
        keysHeld[(int)key] = true;
    }

    public void SetKeyHeld(Key key, bool held) => keysHeld[(int)key] = held;

    public void AddTypedCharacter(char c) => typed.Add(c);

    /// <summary>Something over the game (a system dialog) took this frame's keys, actions and typing: the game sees none.</summary>
    public void DropKeys()
    {
        Array.Clear(keysDown);
        Array.Clear(keysHeld);
        Array.Clear(deviceDown);
        Array.Clear(deviceHeld);
        Array.Clear(actionsDown);
        Array.Clear(actionsHeld);
        anyKeyDown = false;
        anyDeviceDown = false;
        typed.Clear();
    }

    // ---- helpers for tests: each describes the next tick ----

    /// <summary>Pointer goes down at a canvas position.</summary>
    public void Press(Vector2 canvasPos)
    {
        PointerPosition = canvasPos;
        PointerDown = true;
        PointerHeld = true;
    }

    /// <summary>Pointer is released at a canvas position.</summary>
    public void Release(Vector2 canvasPos)
    {
        PointerPosition = canvasPos;
        PointerUp = true;
        PointerHeld = false;
    }

    /// <summary>Pointer moves (held or not) to a canvas position.</summary>
    public void Move(Vector2 canvasPos) => PointerPosition = canvasPos;

    /// <summary>A key press for one frame (released again after it).</summary>
    public void PressKey(Key key)
    {
        keysDown[(int)key] = true;
        anyKeyDown = true;
        keysHeld[(int)key] = false;
    }

    /// <summary>An action asked for for one frame, as a gamepad's button tapped.</summary>
    public void PressAction(GameAction action)
    {
        SetActionDown(action);
        deviceHeld[(int)action] = false;
    }

    public void Type(string text)
    {
        for (int i = 0; i < text.Length; i++) typed.Add(text[i]);
    }

    /// <summary>Forgets the one-frame facts; called by the host at the end of a tick.</summary>
    public void EndFrame()
    {
        PointerDown = false;
        PointerUp = false;
        ScrollDelta = 0f;
        if (anyKeyDown)
        {
            Array.Clear(keysDown);
            anyKeyDown = false;
        }
        if (anyDeviceDown)
        {
            Array.Clear(deviceDown);
            anyDeviceDown = false;
        }
        typed.Clear();
    }

    internal void Clear()
    {
        EndFrame();
        Array.Clear(keysHeld);
        Array.Clear(deviceHeld);
        Array.Clear(actionsDown);
        Array.Clear(actionsHeld);
        PointerHeld = false;
        PointerPosition = default;
    }
}
