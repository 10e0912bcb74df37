using Raylib_cs;
using Zizudaz.Engine;

namespace Zizudaz.Desktop;

/// <summary>
/// Turns a gamepad into the game's actions. The d-pad and the left stick move (a held direction repeats, as a held
/// arrow key does); A confirms, B is the back key, X summons, Y attacks (held, for hold to attack), the shoulders
/// walk the focus, Start confirms and Select starts a ready boss. Presses are the frames a button went down, worked
/// out here from the held state so a scripted pad needs no queue.
/// </summary>
internal sealed class GamepadReader
{
    /// <summary>The stick counts as pushed beyond this share of its travel; a worn stick rests well inside it.</summary>
    public const float DeadZone = 0.5f;

    /// <summary>A held direction first repeats after this long, then every <see cref="RepeatSeconds"/>.</summary>
    public const float RepeatDelaySeconds = 0.4f;

    public const float RepeatSeconds = 0.12f;

    private static readonly (GamepadButton Button, GameAction Action)[] Buttons =
    {
        (GamepadButton.RightFaceDown, GameAction.Confirm),
        (GamepadButton.MiddleRight, GameAction.Confirm),
        (GamepadButton.RightFaceLeft, GameAction.Summon),
        (GamepadButton.RightFaceUp, GameAction.Attack),
        (GamepadButton.RightTrigger1, GameAction.FocusNext),
        (GamepadButton.LeftTrigger1, GameAction.FocusPrevious),
        (GamepadButton.MiddleLeft, GameAction.StartBoss),
    };

    private static readonly GamepadButton BackButton = GamepadButton.RightFaceRight;

    private readonly bool[] wasDown = new bool[Buttons.Length];
    private readonly bool[] heldNow = new bool[Enum.GetValues<GameAction>().Length];
    private bool backWasDown;
    private GameAction? direction;
    private float heldSeconds;
    private float untilRepeat;

    /// <summary>Copies this frame's pad into <paramref name="input"/>; <paramref name="seconds"/> is the real time since the last frame.</summary>
    public void Feed(InputState input, IGamepad pad, float seconds)
    {
        bool available = pad.IsAvailable;
        Array.Clear(heldNow);
        for (int i = 0; i < Buttons.Length; i++)
        {
            var (button, action) = Buttons[i];
            bool down = available && pad.IsButtonDown(button);
            if (down && !wasDown[i]) input.SetActionDown(action);
            if (down) heldNow[(int)action] = true;
            wasDown[i] = down;
        }
        // Two buttons may share an action: it is held while either is.
        for (int i = 0; i < Buttons.Length; i++)
        {
            var action = Buttons[i].Action;
            input.SetActionHeld(action, heldNow[(int)action]);
        }
        bool back = available && pad.IsButtonDown(BackButton);
        if (back && !backWasDown) input.SetKeyDown(Key.Back);
        if (back || backWasDown) input.SetKeyHeld(Key.Back, back);
        backWasDown = back;

        FeedDirection(input, available ? Direction(pad) : null, seconds);
    }

    private void FeedDirection(InputState input, GameAction? now, float seconds)
    {
        if (now != direction)
        {
            if (direction is { } released) input.SetActionHeld(released, false);
            direction = now;
            heldSeconds = 0f;
            untilRepeat = RepeatDelaySeconds;
            if (now is { } pressed) input.SetActionDown(pressed);
            return;
        }
        if (now is not { } held) return;
        heldSeconds += seconds;
        if (heldSeconds < untilRepeat) return;
        untilRepeat += RepeatSeconds;
        input.SetActionDown(held);
    }

    /// <summary>The d-pad first, then the stick's stronger axis beyond the dead zone.</summary>
    private static GameAction? Direction(IGamepad pad)
    {
        if (pad.IsButtonDown(GamepadButton.LeftFaceUp)) return GameAction.Up;
        if (pad.IsButtonDown(GamepadButton.LeftFaceDown)) return GameAction.Down;
        if (pad.IsButtonDown(GamepadButton.LeftFaceLeft)) return GameAction.Left;
        if (pad.IsButtonDown(GamepadButton.LeftFaceRight)) return GameAction.Right;
        float x = pad.Axis(GamepadAxis.LeftX), y = pad.Axis(GamepadAxis.LeftY);
        if (MathF.Max(MathF.Abs(x), MathF.Abs(y)) < DeadZone) return null;
        if (MathF.Abs(x) >= MathF.Abs(y)) return x > 0f ? GameAction.Right : GameAction.Left;
        return y > 0f ? GameAction.Down : GameAction.Up;
    }
}
