using Raylib_cs;

namespace Zizudaz.Desktop;

/// <summary>raylib's keyboard: its queue of pressed keys and its held state.</summary>
internal sealed class RaylibKeyboard : IKeyboard
{
    public static readonly RaylibKeyboard Instance = new();

    private RaylibKeyboard() { }

    public int NextPressedKey() => Raylib.GetKeyPressed();

    public bool IsKeyDown(KeyboardKey key) => Raylib.IsKeyDown(key);

    public bool IsKeyPressedRepeat(KeyboardKey key) => Raylib.IsKeyPressedRepeat(key);
}
