using Raylib_cs;

namespace Zizudaz.Desktop;

/// <summary>A gamepad as <see cref="GamepadReader"/> reads it: raylib's first pad in the window, a scripted one in tests.</summary>
internal interface IGamepad
{
    /// <summary>A pad is plugged in; without one nothing is read.</summary>
    bool IsAvailable { get; }

    bool IsButtonDown(GamepadButton button);

    /// <summary>A stick's position on one axis, -1 to 1 (raylib's y grows downwards).</summary>
    float Axis(GamepadAxis axis);
}
