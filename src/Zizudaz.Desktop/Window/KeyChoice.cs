using Zizudaz.Engine;

namespace Zizudaz.Desktop;

/// <summary>How the keys walk a row of answers in a window dialog: right, down and Tab go on; left, up and Shift+Tab back.</summary>
internal static class KeyChoice
{
    public static int Read(InputState input)
    {
        bool shift = input.IsKeyHeld(Key.LeftShift) || input.IsKeyHeld(Key.RightShift);
        if (input.IsActionDown(GameAction.FocusNext)) return shift ? -1 : 1;
        if (input.IsActionDown(GameAction.FocusPrevious)) return -1;
        if (input.IsActionDown(GameAction.Right) || input.IsActionDown(GameAction.Down)) return 1;
        if (input.IsActionDown(GameAction.Left) || input.IsActionDown(GameAction.Up)) return -1;
        return 0;
    }
}
