
/*
 * Tests when the engine calls the hooks of behaviours, and in which order, as objects are made,
 * enabled, hidden and destroyed. Most tests add Recorder behaviours, which write lines such as
 * "a:Update" to the shared Log, then run frames with Tick and compare the lines. Log is often
 * cleared just before the step under test, so the expected list covers that step alone. Small
 * behaviours at the end of the class cover cases that Recorder doesn't.
 */
namespace Zizudaz.Engine.Tests.Core;

public sealed class LifecycleTests : EngineTest
{
    /// <summary>
    /// On an active object Awake runs inside AddBehaviour, so the recorder's list must be handed
    /// over before that call.
    /// </summary>
    private Recorder Add(string name, SceneObject? parent = null)
    {
        Recorder.NextLog = Log;
        return new SceneObject(name, parent).AddBehaviour<Recorder>();
    }

    [Fact]
    public void Hooks_RunInOrder_FromAddToDestroy()
    {
        var r = Add("a");
        var obj = r.Owner;
        Tick();
        obj.Destroy();
        // Destroy only marks the object, so it still counts as alive until the next Tick sweeps
        // it.
        Assert.False(obj.IsDestroyed);
        Tick();

        // Marked objects get no further updates; the sweep at the end of the frame runs the hooks.
        Assert.Equal(new[] { "a:Awake", "a:OnEnable", "a:Start", "a:Update", "a:LateUpdate", "a:OnDisable", "a:OnDestroy" }, Log);
        Assert.True(obj.IsDestroyed);
        Assert.True(r.IsDestroyed);
    }

    [Fact]
    public void AddBehaviour_OnActiveObject_AwakesAndEnablesAtOnce_OnInactiveObject_WaitsForActivation()
    {
        var active = new SceneObject("on");
        var inactive = new SceneObject("off");
        inactive.SetActive(false);

        var onLog = new List<string>();
        AwakeProbe.Pending = onLog;
        active.AddBehaviour<AwakeProbe>();
        Assert.Equal(new[] { "Awake", "OnEnable" }, onLog);

        var offLog = new List<string>();
        AwakeProbe.Pending = offLog;
        inactive.AddBehaviour<AwakeProbe>();
        // Two whole frames pass without a single hook, not even Awake, because the object was
        // inactive when the behaviour was added.
        Tick(2);
        Assert.Empty(offLog);

        inactive.SetActive(true);
        // SetActive itself runs Awake and OnEnable before it returns; only Start needs a frame.
        Assert.Equal(new[] { "Awake", "OnEnable" }, offLog);
        Tick();
        Assert.Equal(new[] { "Awake", "OnEnable", "Start", "Update" }, offLog);
    }

    [Fact]
    public void ObjectMadeDuringUpdate_GetsStartBeforeItsFirstUpdate_OnTheNextFrame()
    {
        var maker = Add("maker");
        Recorder? made = null;
        maker.OnUpdate = () =>
        {
            // Update runs in both frames, so this check keeps the maker from creating a second
            // object.
            if (made != null) return;
            // This recorder writes to Log because NextLog is still set from the call to Add above.
            made = new SceneObject("made").AddBehaviour<Recorder>();
        };
        Tick();
        // Awake and OnEnable run at once; Start waits for the next frame.
        Assert.Equal(new[] { "made:Awake", "made:OnEnable" }, Log.Where(l => l.StartsWith("made:")).ToArray());
        Log.Clear();
        Tick();
        var mine = Log.Where(l => l.StartsWith("made:")).ToList();
        Assert.Equal(new[] { "made:Start", "made:Update", "made:LateUpdate" }, mine);
    }

    [Fact]
    public void Deactivating_Parent_DisablesSubtree_AndReactivating_EnablesWithoutSecondAwakeOrStart()
    {
        var parent = Add("p");
        var child = Add("c", parent.Owner);
        Tick();
        Log.Clear();

        parent.Owner.SetActive(false);
        Assert.Equal(new[] { "p:OnDisable", "c:OnDisable" }, Log);
        Assert.False(child.Owner.ActiveInHierarchy);
        // ActiveSelf is the child's own switch and stays on; only ActiveInHierarchy takes the
        // hidden parent into account.
        Assert.True(child.Owner.ActiveSelf);
        Tick();
        Assert.Equal(2, Log.Count);

        Log.Clear();
        parent.Owner.SetActive(true);
        Tick();
        // Parents come before children, and all Update calls finish before the first LateUpdate.
        // Neither Awake nor Start may show up again.
        Assert.Equal(new[] { "p:OnEnable", "c:OnEnable", "p:Update", "c:Update", "p:LateUpdate", "c:LateUpdate" }, Log);
    }

    [Fact]
    public void Enabled_False_StopsUpdates_AndRaisesDisableOnce()
    {
        var r = Add("r");
        Tick();
        Log.Clear();
        r.Enabled = false;
        // Setting the value it already has must not raise OnDisable again.
        r.Enabled = false;
        Tick();
        Assert.Equal(new[] { "r:OnDisable" }, Log);
        r.Enabled = true;
        // There is no Tick in between, so the assignment itself must raise OnEnable.
        Assert.Equal("r:OnEnable", Log[^1]);
    }

    [Theory]
    [InlineData("disabled at once, enabled two frames later")]
    [InlineData("disabled and enabled again before its first frame")]
    [InlineData("object hidden at once, shown two frames later")]
    [InlineData("made under a hidden parent, parent shown two frames later")]
    public void Start_RunsOnce_BeforeTheFirstUpdate_OfTheFrameAfterItIsFirstEnabled(string how)
    {
        Recorder r;
        switch (how)
        {
            case "disabled at once, enabled two frames later":
                r = Add("r");
                r.Enabled = false;
                Tick(2);
                r.Enabled = true;
                break;
            case "disabled and enabled again before its first frame":
                r = Add("r");
                r.Enabled = false;
                r.Enabled = true;
                break;
            case "object hidden at once, shown two frames later":
                r = Add("r");
                r.Owner.SetActive(false);
                Tick(2);
                r.Owner.SetActive(true);
                break;
            default:
                var parent = new SceneObject("parent");
                parent.SetActive(false);
                r = Add("r", parent);
                Tick(2);
                parent.SetActive(true);
                break;
        }
        // Drops the hooks of the set-up. A Start that had already run there would be missing from
        // the expected list, so this also catches one that comes too early.
        Log.Clear();
        Tick(3);
        Assert.Equal(new[] { "r:Start", "r:Update", "r:LateUpdate", "r:Update", "r:LateUpdate", "r:Update", "r:LateUpdate" }, Log);
    }

    [Fact]
    public void UpdateInheritedFromABaseBehaviour_StillRunsEveryFrame()
    {
        // InheritedCounter declares no Update of its own, so the engine must also find an override
        // made in a base class.
        var counter = Make<InheritedCounter>("counter");
        Tick(3);
        Assert.Equal(3, counter.Updates);
    }

    [Fact]
    public void DestroyedBehaviours_GetNoMoreHooks_AndTheRestKeepTheirOrder_AsTheListsShrink()
    {
        var all = Enumerable.Range(0, 24).Select(i => Add($"r{i}")).ToList();
        Tick();
        // One destroy leaves the lists as they are; nine more make them shrink.
        foreach (var batch in new[] { new[] { 3 }, new[] { 0, 5, 6, 7, 11, 12, 20, 22, 23 } })
        {
            foreach (int i in batch) all[i].Owner.Destroy();
            Tick();
            // Taken in creation order after the sweep, this gives the expected order for all three
            // hooks. 23 objects are left after the first batch and 14 after the second.
            var alive = all.Where(r => !r.IsDestroyed).Select(r => r.Owner.Name).ToList();
            Log.Clear();
            Tick();
            // Pause reaches the behaviours outside the frame's updates, so its order is checked
            // separately.
            Host.Pause(true);
            Assert.Equal(alive.Select(n => n + ":Update"), Log.Where(l => l.EndsWith(":Update")));
            Assert.Equal(alive.Select(n => n + ":LateUpdate"), Log.Where(l => l.EndsWith(":LateUpdate")));
            Assert.Equal(alive.Select(n => n + ":Pause(True)"), Log.Where(l => l.EndsWith(":Pause(True)")));
        }
    }

    [Fact]
    public void EnablingAndDisablingDuringTheWalk_NeitherSkipsNorRepeatsAnUpdate_AndKeepsTheOrder()
    {
        var r = Enumerable.Range(0, 6).Select(i => Add($"r{i}")).ToList();
        // This frame gives all six their Start, so turning r1 and r4 on later doesn't have to wait
        // for one.
        Tick();
        r[1].Enabled = false;
        r[4].Owner.SetActive(false);
        Tick();
        r[2].OnUpdate = () =>
        {
            // Clears itself so that the switches happen in one frame only.
            r[2].OnUpdate = null;
            r[2].Enabled = false;
            r[0].Owner.SetActive(false);
            r[1].Enabled = true;
            r[4].Owner.SetActive(true);
        };
        Log.Clear();
        Tick();

        // The walk is past r0 and r1 when r2 turns them over; r4 is still ahead of it.
        Assert.Equal(["r0", "r2", "r3", "r4", "r5"], Hooked("Update"));
        // LateUpdate is a second walk after all updates, so it already sees the changes: r0 and r2
        // drop out, and r1, too late for Update, takes part in its old place.
        Assert.Equal(["r1", "r3", "r4", "r5"], Hooked("LateUpdate"));
        Log.Clear();
        Tick();
        Assert.Equal(["r1", "r3", "r4", "r5"], Hooked("Update"));
    }

    /// <summary>
    /// The colon matters: without it, a search for "Update" would also match the "LateUpdate"
    /// lines.
    /// </summary>
    private IEnumerable<string> Hooked(string hook) =>
        Log.Where(l => l.EndsWith(":" + hook)).Select(l => l[..l.IndexOf(':')]);

    [Fact]
    public void Destroy_DuringUpdate_OfALaterObject_SkipsItsUpdate_AndSweepsAtFrameEnd()
    {
        var killer = Add("killer");
        var victim = Add("victim");
        var victimChild = Add("child", victim.Owner);
        Tick();
        Log.Clear();

        // The killer was added first, so its Update runs before the victim's in the same frame.
        killer.OnUpdate = () => victim.Owner.Destroy();
        Tick();

        Assert.DoesNotContain("victim:Update", Log);
        Assert.DoesNotContain("child:Update", Log);
        // The child is destroyed with its parent. The victim's two hooks both finish before the
        // child's begin.
        Assert.Equal(new[] { "victim:OnDisable", "victim:OnDestroy", "child:OnDisable", "child:OnDestroy" },
            Log.Where(l => !l.StartsWith("killer")).ToArray());
        Assert.True(victimChild.Owner.IsDestroyed);
        Assert.DoesNotContain(victim.Owner, SceneManager.ActiveScene.Roots);
    }

    [Fact]
    public void Destroy_WithDelay_WaitsForGameTime()
    {
        var r = Add("r");
        r.Owner.Destroy(0.5f);
        // The object must survive 29 frames and be gone after 31. The frame between is left open,
        // since adding up float time steps may round either way.
        Tick(29);
        Assert.False(r.Owner.IsDestroyed);
        Tick(2);
        Assert.True(r.Owner.IsDestroyed);
    }

    [Fact]
    public void OnDestroy_ThatDestroysAnotherObject_IsSweptInTheSameFrame()
    {
        var first = Add("first");
        var second = Add("second");
        first.OnUpdate = null;
        DestroyChain.Next = second.Owner;
        first.Owner.AddBehaviour<DestroyChain>();
        // The second object is marked only while the first is being swept, so the sweep must also
        // pick up marks made by the hooks it runs.
        first.Owner.Destroy();
        Tick();
        Assert.True(second.Owner.IsDestroyed);
    }

    [Fact]
    public void ApplicationHooks_ReachOnlyActiveEnabledBehaviours()
    {
        var on = Add("on");
        var off = Add("off");
        // Disabling writes an OnDisable line, so Log is cleared only after it.
        off.Enabled = false;
        Log.Clear();
        Host.Pause(true);
        Host.Quit();
        Assert.Equal(new[] { "on:Pause(True)", "on:Quit" }, Log);
    }

    [Fact]
    public void NewHost_DestroysTheOldWorld_WithHooks()
    {
        var r = Add("old");
        Tick();
        Log.Clear();
        // Making a host is enough to tear down the scene before it. The empty draw roots and the
        // frame count of zero show that the static state starts over as well.
        _ = new GameHost();
        Assert.Equal(new[] { "old:OnDisable", "old:OnDestroy" }, Log);
        Assert.Empty(SceneManager.DrawRoots);
        Assert.Equal(0, Time.FrameCount);
    }

    [Fact]
    public void ExceptionInUpdate_IsLoggedAndTheFrameGoesOn_WhenNotRethrown()
    {
        // This captures the engine's error messages and is separate from Log, which holds the hook
        // lines.
        var log = new ListDebugLog();
        Platform.Log = log;
        Host.RethrowExceptions = false;
        var bad = Add("bad");
        // Added after the failing one, so its Update runs only if the frame goes on past the
        // exception.
        var good = Add("good");
        bad.OnUpdate = () => throw new InvalidOperationException("boom");
        Tick();
        Assert.Contains("good:Update", Log);
        Assert.Equal(1, Host.ErrorCount);
        // The entry must name the behaviour's type and hook besides the exception's message, so
        // the source can be found.
        Assert.Contains(log.Errors, e => e.Contains("boom") && e.Contains("Recorder.Update"));
    }

    private class CountingBase : Behaviour
    {
        public int Updates;
        protected override void Update() => Updates++;
    }

    private sealed class InheritedCounter : CountingBase { }

    private sealed class AwakeProbe : Behaviour
    {
        /// <summary>
        /// Must be set before AddBehaviour. The field below copies it during construction, ahead of
        /// Awake, so each probe keeps its own list when Pending changes later.
        /// </summary>
        public static List<string>? Pending;
        private readonly List<string> log = Pending!;
        protected override void Awake() => log.Add("Awake");
        protected override void OnEnable() => log.Add("OnEnable");
        protected override void Start() => log.Add("Start");
        protected override void Update() => log.Add("Update");
    }

    private sealed class DestroyChain : Behaviour
    {
        /// <summary>
        /// Handed over like AwakeProbe.Pending: it has to be set before the behaviour is added, and
        /// the instance keeps its own reference.
        /// </summary>
        public static SceneObject? Next;
        private readonly SceneObject next = Next!;
        protected override void OnDestroy() => next.Destroy();
    }
}
