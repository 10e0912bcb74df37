using Raylib_cs;
using Zizudaz.Engine;

namespace Zizudaz.Desktop;

/// <summary>The one place that reads raylib input and feeds it to the engine, in canvas pixels.</summary>
internal sealed class RaylibInput
{
    private static readonly (KeyboardKey Raylib, Key Engine)[] Keys = BuildKeyMap();
    private static readonly Key[] KeyByRaylibCode = BuildCodeLookup();
    private readonly GamepadReader gamepad = new();

    /// <summary>Copies this frame's mouse, wheel, keys, gamepad and typed characters into <paramref name="input"/>.</summary>
    public void Feed(InputState input, in Letterbox letterbox)
    {
        input.PointerPosition = letterbox.ToCanvas(Raylib.GetMousePosition());
        input.PointerDown = Raylib.IsMouseButtonPressed(MouseButton.Left);
        input.PointerUp = Raylib.IsMouseButtonReleased(MouseButton.Left);
        input.PointerHeld = Raylib.IsMouseButtonDown(MouseButton.Left);
        input.ScrollDelta = Raylib.GetMouseWheelMove();

        FeedKeys(input, RaylibKeyboard.Instance);
        // The mouse's back button (raylib names it side or back, by device) is the back action, as on a phone.
        if (Raylib.IsMouseButtonPressed(MouseButton.Side) || Raylib.IsMouseButtonPressed(MouseButton.Back)) input.SetKeyDown(Key.Back);
        input.SetKeyHeld(Key.Back, Raylib.IsMouseButtonDown(MouseButton.Side) || Raylib.IsMouseButtonDown(MouseButton.Back));
        gamepad.Feed(input, RaylibGamepad.Instance, Raylib.GetFrameTime());

        for (int c = Raylib.GetCharPressed(); c != 0; c = Raylib.GetCharPressed())
        {
            if (c < 0x10000) input.AddTypedCharacter((char)c);
            else
            {
                // Characters beyond the BMP reach the field as their surrogate pair.
                int v = c - 0x10000;
                input.AddTypedCharacter((char)(0xD800 + (v >> 10)));
                input.AddTypedCharacter((char)(0xDC00 + (v & 0x3FF)));
            }
        }
    }

    /// <summary>F11, or Enter with Alt held: the window's own fullscreen keys, never the game's.</summary>
    public static bool FullscreenToggled() =>
        Raylib.IsKeyPressed(KeyboardKey.F11)
        || (Raylib.IsKeyPressed(KeyboardKey.Enter) && (Raylib.IsKeyDown(KeyboardKey.LeftAlt) || Raylib.IsKeyDown(KeyboardKey.RightAlt)));

    /// <summary>Copies this frame's key presses and held keys into <paramref name="input"/>.</summary>
    internal static void FeedKeys(InputState input, IKeyboard keyboard)
    {
        // Every press since the last frame is queued, also one already released again: a tap shorter
        // than a frame is no held key and no change of state, only an entry here.
        for (int code = keyboard.NextPressedKey(); code != 0; code = keyboard.NextPressedKey())
        {
            if ((uint)code < (uint)KeyByRaylibCode.Length && KeyByRaylibCode[code] != Key.None)
            {
                input.SetKeyDown(KeyByRaylibCode[code]);
            }
        }
        for (int i = 0; i < Keys.Length; i++)
        {
            var (raylibKey, key) = Keys[i];
            input.SetKeyHeld(key, keyboard.IsKeyDown(raylibKey));
        }
        // Held Backspace keeps deleting, as in any text field.
        if (keyboard.IsKeyPressedRepeat(KeyboardKey.Backspace)) input.SetKeyDown(Key.Backspace);
    }

    private static Key[] BuildCodeLookup()
    {
        int size = 0;
        foreach (var (raylibKey, _) in Keys) size = Math.Max(size, (int)raylibKey + 1);
        var lookup = new Key[size];
        foreach (var (raylibKey, key) in Keys) lookup[(int)raylibKey] = key;
        return lookup;
    }

    private static (KeyboardKey, Key)[] BuildKeyMap()
    {
        var map = new List<(KeyboardKey, Key)>();
        for (int i = 0; i < 26; i++) map.Add((KeyboardKey.A + i, Key.A + i));
        for (int i = 0; i < 10; i++) map.Add((KeyboardKey.Zero + i, Key.Digit0 + i));
        for (int i = 0; i < 12; i++) map.Add((KeyboardKey.F1 + i, Key.F1 + i));
        map.Add((KeyboardKey.Space, Key.Space));
        map.Add((KeyboardKey.Escape, Key.Escape));
        map.Add((KeyboardKey.Enter, Key.Enter));
        map.Add((KeyboardKey.Backspace, Key.Backspace));
        map.Add((KeyboardKey.Left, Key.Left));
        map.Add((KeyboardKey.Right, Key.Right));
        map.Add((KeyboardKey.Up, Key.Up));
        map.Add((KeyboardKey.Down, Key.Down));
        map.Add((KeyboardKey.Tab, Key.Tab));
        map.Add((KeyboardKey.LeftShift, Key.LeftShift));
        map.Add((KeyboardKey.RightShift, Key.RightShift));
        return map.ToArray();
    }
}
