using Raylib_cs;

namespace Zizudaz.Desktop;

/// <summary>The keyboard as <see cref="RaylibInput"/> reads it: raylib's in the window, a scripted one in tests.</summary>
internal interface IKeyboard
{
    /// <summary>The next key pressed since the last frame, in order, or 0 when none is left.</summary>
    int NextPressedKey();

    bool IsKeyDown(KeyboardKey key);

    /// <summary>The key is held and the system repeated it this frame.</summary>
    bool IsKeyPressedRepeat(KeyboardKey key);
}
