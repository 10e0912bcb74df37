namespace Zizudaz.Engine.Tests.Input;

public sealed class KeyTests : EngineTest
{
    [Theory]
    [InlineData(true, false)] // pressed and released between two frames: the front end queues the press, the key is up
    [InlineData(false, true)] // pressed and still held
    public void KeyPress_IsSeenInOneFrame_AndHeldOnlyWhileTheKeyIsDown(bool releasedBeforeTheFrame, bool heldAfter)
    {
        var probe = Make<KeyProbe>("probe");
        Tick();
        Host.Input.SetKeyDown(Key.R);
        Host.Input.SetKeyHeld(Key.R, !releasedBeforeTheFrame);
        Tick();
        Tick();

        Assert.Equal(new[] { (false, false), (true, true), (false, heldAfter) }, probe.Frames);
    }

    private sealed class KeyProbe : Behaviour
    {
        public readonly List<(bool Down, bool Held)> Frames = new();

        protected override void Update() => Frames.Add((Engine.Input.GetKeyDown(Key.R), Engine.Input.GetKey(Key.R)));
    }
}
