/*
 * Drives GamepadReader with a scripted pad, frame by frame, and reads the outcome from InputState.
 * A test sets the pad's buttons or stick, then calls FeedFrame, which returns the actions begun in
 * that frame. Held actions and the Back key are asked of the input directly. The input and reader
 * live through a whole test, as presses, releases and repeats depend on earlier frames.
 */
using Raylib_cs;
using Zizudaz.Engine;

namespace Zizudaz.Desktop.Tests;

public class GamepadReaderTests
{
    private const float Frame = 1f / 60f;

    private readonly InputState input = new();
    private readonly GamepadReader reader = new();
    private readonly ScriptedPad pad = new();

    private GameAction[] FeedFrame()
    {
        // The order matters: the last frame's presses are ended first, then the pad is read, and
        // only then are actions resolved from what was fed.
        input.EndFrame();
        reader.Feed(input, pad, Frame);
        input.ResolveActions();
        return Enum.GetValues<GameAction>().Where(input.IsActionDown).ToArray();
    }

    public static TheoryData<string, GamepadButton, GameAction> ButtonCases => new()
    {
        { "A picks up, drops and presses", GamepadButton.RightFaceDown, GameAction.Confirm },
        { "Start presses too", GamepadButton.MiddleRight, GameAction.Confirm },
        { "X summons", GamepadButton.RightFaceLeft, GameAction.Summon },
        { "Y attacks", GamepadButton.RightFaceUp, GameAction.Attack },
        { "the right shoulder walks the focus on", GamepadButton.RightTrigger1, GameAction.FocusNext },
        { "the d-pad moves", GamepadButton.LeftFaceLeft, GameAction.Left },
    };

    [Theory]
    [MemberData(nameof(ButtonCases))]
    public void AButton_AsksForItsActionOnce_AndHoldsItUntilReleased(string name, GamepadButton button, GameAction action)
    {
        pad.Down.Add(button);
        Assert.True(new[] { action }.SequenceEqual(FeedFrame()), name);
        // The button is still down, but a press counts only in its first frame; from then on it is
        // merely held.
        Assert.Empty(FeedFrame());
        Assert.True(input.IsActionHeld(action), name);

        pad.Down.Clear();
        FeedFrame();
        Assert.False(input.IsActionHeld(action), name);
    }

    [Fact]
    public void B_IsTheBackKey_AndNothingIsReadWithoutAPad()
    {
        pad.Down.Add(GamepadButton.RightFaceRight);
        FeedFrame();
        Assert.True(input.IsKeyDown(Key.Back));
        FeedFrame();
        Assert.False(input.IsKeyDown(Key.Back));
        Assert.True(input.IsKeyHeld(Key.Back));

        pad.Down.Clear();
        FeedFrame();
        pad.IsAvailable = false;
        // A is down on a pad that isn't available, so the press must not come through.
        pad.Down.Add(GamepadButton.RightFaceDown);
        Assert.Empty(FeedFrame());
        Assert.False(input.IsKeyHeld(Key.Back));
    }

    [Fact]
    public void TheStick_MovesPastItsDeadZone_OnItsStrongerAxis_AndRepeatsWhileHeld()
    {
        pad.X = 0.3f;
        pad.Y = -0.2f;
        Assert.Empty(FeedFrame());

        // Both axes are past the dead zone, but 0.9 beats 0.4, so only the vertical one counts;
        // negative Y is up.
        pad.X = 0.4f;
        pad.Y = -0.9f;
        Assert.Equal(new[] { GameAction.Up }, FeedFrame());

        // Held for just under 1 s: repeats at 0.4, 0.52, 0.64, 0.76 and 0.88 s.
        int repeats = 0;
        // 58 frames of 1/60 s come to about 0.97 s, just short of the sixth repeat at 1 s.
        for (int f = 1; f < 59; f++) repeats += FeedFrame().Length;
        Assert.Equal(5, repeats);

        pad.X = 0f;
        pad.Y = 0f;
        Assert.Empty(FeedFrame());
        Assert.False(input.IsActionHeld(GameAction.Up));
    }

    private sealed class ScriptedPad : IGamepad
    {
        public readonly HashSet<GamepadButton> Down = new();
        public float X, Y;

        public bool IsAvailable { get; set; } = true;

        public bool IsButtonDown(GamepadButton button) => Down.Contains(button);

        public float Axis(GamepadAxis axis) => axis switch
        {
            GamepadAxis.LeftX => X,
            GamepadAxis.LeftY => Y,
            _ => 0f,
        };
    }
}
