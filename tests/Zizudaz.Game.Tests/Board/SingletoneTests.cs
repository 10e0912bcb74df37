/*
 * Checks the lifetime of a Singletone: created on first use, registered when it wakes, and cleared
 * when it is destroyed or its scene is replaced. A private-purpose Tracker class stands in for the
 * game's managers, and frames are ticked after a destroy or scene load before the registration is
 * read.
 */
using Zizudaz.Core;
using Zizudaz.Engine;

namespace Zizudaz.Game.Tests.Board;

public class SingletoneTests : TestWorld
{
    /// <summary>
    /// A generic static is separate for each type argument, so these tests do not touch another
    /// class's instance.
    /// </summary>
    public sealed class Tracker : Singletone<Tracker> { }

    [Fact]
    public void Instance_WithNoneRegistered_CreatesAnObjectNamedAfterTheClass()
    {
        Assert.False(Tracker.HasInstance);
        var tracker = Tracker.Instance;

        Assert.True(Tracker.HasInstance);
        Assert.Equal(nameof(Tracker), tracker.Owner.Name);
        Assert.Same(tracker, Tracker.Instance);
    }

    [Fact]
    public void FirstInstanceToWake_StaysRegistered()
    {
        var first = new SceneObject("A").AddBehaviour<Tracker>();
        new SceneObject("B").AddBehaviour<Tracker>();

        Assert.Same(first, Tracker.Instance);
    }

    [Fact]
    public void InstanceOnAnInactiveObject_RegistersWhenItWakes()
    {
        var holder = new SceneObject("Holder");
        // Adding a behaviour to an inactive object does not wake it, so registration waits for the
        // activation below.
        holder.SetActive(false);
        var tracker = holder.AddBehaviour<Tracker>();
        Assert.False(Tracker.HasInstance);

        holder.SetActive(true);
        Assert.Same(tracker, Tracker.Instance);
    }

    [Fact]
    public void DestroyingTheInstance_ClearsTheRegistration_AndTheNextUseMakesANewOne()
    {
        var first = Tracker.Instance;
        first.Owner.Destroy();
        Tick();

        Assert.False(Tracker.HasInstance);
        Assert.True(Tracker.IsDestroyed);
        // Destruction is not final for the class: IsDestroyed is true, yet asking again still
        // creates an instance.
        Assert.NotSame(first, Tracker.Instance);
    }

    [Fact]
    public void DestroyingASecondInstance_LeavesTheFirstRegistered()
    {
        var first = Tracker.Instance;
        var second = new SceneObject("Second").AddBehaviour<Tracker>();
        // Only the registered instance may clear the registration when it goes; a duplicate must
        // leave it alone.
        second.Owner.Destroy();
        Tick();

        Assert.Same(first, Tracker.Instance);
    }

    [Fact]
    public void SceneLoad_ClearsTheScenesSingletons()
    {
        // An empty builder is enough, since only the unloading of the old scene is tested.
        SceneManager.Register("Empty", _ => { });
        var first = Tracker.Instance;
        SceneManager.LoadScene("Empty");
        Tick();

        Assert.True(first.Owner.IsDestroyed);
        Assert.False(Tracker.HasInstance);
    }
}
