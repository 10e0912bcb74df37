
/*
 * Checks that whatever a behaviour connects through Connect lives exactly as long as its enabled
 * state. Listener connects to a button and to the static Announced event each time it is enabled,
 * and its two counters show what still reaches it. The theory turns the listener off in several
 * ways and fires both sources again, and the fact asks for a connection while already disabled.
 */
namespace Zizudaz.Engine.Tests.Core;

/// <summary>Connections made while enabled hold until the behaviour is disabled, whichever way that happens.</summary>
public sealed class ConnectionTests : EngineTest
{
    /// <summary>
    /// Static, so handlers would outlive a test; the theory clears it before it starts.
    /// </summary>
    private static event Action<int>? Announced;

    /// <summary>Connects a click and an event on every enable, and counts what it hears.</summary>
    public sealed class Listener : Behaviour
    {
        public Button? Target;
        public int Clicks;
        public int Heard;

        protected override void OnEnable()
        {
            Connect(Target, () => Clicks++);
            // An event cannot be passed as a value, so Connect is given one action that adds the
            // handler and one that removes it.
            Connect<Action<int>>(h => Announced += h, h => Announced -= h, n => Heard += n);
        }
    }

    public static TheoryData<string, Action<Listener>> Disablings => new()
    {
        { "disabled", l => l.Enabled = false },
        { "deactivated", l => l.Owner.SetActive(false) },
        { "parent deactivated", l => l.Owner.Parent!.SetActive(false) },
        { "destroyed", l => l.Owner.Destroy() },
    };

    [Theory]
    [MemberData(nameof(Disablings))]
    public void Connections_AreReleasedOnDisable_AndMadeAgainOnceOnEachEnable(string how, Action<Listener> disable)
    {
        Announced = null;
        var button = Make<Button>("button");
        var listener = new SceneObject("listener", new SceneObject("parent")).AddBehaviour<Listener>();
        listener.Target = button;
        // Target is set only after AddBehaviour, so enabling again is what connects the button. It
        // also shows that connections do not pile up: a leftover event handler would make Heard 4
        // instead of 2.
        listener.Enabled = false;
        listener.Enabled = true;

        button.Click();
        Announced?.Invoke(2);
        Assert.Equal((1, 2), (listener.Clicks, listener.Heard));

        disable(listener);
        // Destroy takes effect at the end of a frame, so that case needs a frame to run before the
        // sources fire again.
        Tick();
        button.Click();
        Announced?.Invoke(2);
        Assert.True((1, 2) == (listener.Clicks, listener.Heard), how);
        // An event field with no handlers is null, so this catches a handler left behind even if
        // it no longer counts.
        Assert.Null(Announced);
    }

    [Fact]
    public void AConnectionAskedForWhileDisabled_IsRefused_SoNothingIsLeftConnected()
    {
        var button = Make<Button>("button");
        var listener = Make<Listener>("listener");
        listener.Enabled = false;
        int clicks = 0;

        listener.Connect(button, () => clicks++);
        button.Click();

        Assert.Equal(0, clicks);
    }
}
