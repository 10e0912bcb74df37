/*
 * Forwards each gamepad query straight to raylib for one fixed pad index, holding no state of its
 * own, so callers share the single instance.
 */
using Raylib_cs;

namespace Zizudaz.Desktop;

/// <summary>raylib's first gamepad.</summary>
internal sealed class RaylibGamepad : IGamepad
{
    private const int Pad = 0;

    public static readonly RaylibGamepad Instance = new();

    private RaylibGamepad() { }

    public bool IsAvailable => Raylib.IsGamepadAvailable(Pad);

    public bool IsButtonDown(GamepadButton button) => Raylib.IsGamepadButtonDown(Pad, button);

    public float Axis(GamepadAxis axis) => Raylib.GetGamepadAxisMovement(Pad, axis);
}
