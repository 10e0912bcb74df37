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

    /// <summary>Records that a key went down this frame (it also counts as held until <see cref="SetKeyHeld"/> says otherwise).</summary>
    public void SetKeyDown(Key key)
    {
        keysDown[(int)key] = true;
        anyKeyDown = true;
        keysHeld[(int)key] = true;
    }

    public void SetKeyHeld(Key key, bool held) => keysHeld[(int)key] = held;

    public void AddTypedCharacter(char c) => typed.Add(c);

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
        typed.Clear();
    }

    internal void Clear()
    {
        EndFrame();
        Array.Clear(keysHeld);
        PointerHeld = false;
        PointerPosition = default;
    }
}
