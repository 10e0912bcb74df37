/*
 * Checks when routines take their steps, what ends them and how long each kind of wait lasts. The
 * enumerators write marks into the shared Log, beside the Update and LateUpdate entries of the
 * Runner that owns them, so the list shows the order within a frame. Starting a routine runs it to
 * its first yield at once, and each Tick may then resume it. The frame counts rest on the base
 * class's 60 frames per second.
 */
using System.Collections;

namespace Zizudaz.Engine.Tests.Routines;

public sealed class RoutineTests : EngineTest
{
    private readonly Runner runner;

    public RoutineTests()
    {
        runner = Make<Runner>("runner");
        runner.Log = Log;
        // Gets the runner's first frame over with, so that the tests start from an empty Log and a
        // behaviour already running.
        Tick();
        Log.Clear();
    }

    /// <summary>
    /// Needs one step more than the count: Steps(2) writes step0, then step1, and only on the third
    /// step "done".
    /// </summary>
    private IEnumerator Steps(int count)
    {
        for (int i = 0; i < count; i++)
        {
            Log.Add($"step{i}");
            yield return null;
        }
        Log.Add("done");
    }

    [Fact]
    public void FirstStep_RunsAtOnce_LaterSteps_ResumeAfterUpdate_BeforeLateUpdate()
    {
        var routine = runner.StartRoutine(Steps(2));
        Assert.Equal(new[] { "step0" }, Log);
        Log.Clear();

        Tick();
        Assert.Equal(new[] { "Update", "step1", "LateUpdate" }, Log);
        Tick();
        // The last entry is LateUpdate, so the one before it is what the routine wrote in this
        // frame.
        Assert.Equal("done", Log[^2]);
        Assert.False(routine.IsRunning);
    }

    [Fact]
    public void RoutineStartedInUpdate_IsNotSteppedTwiceThatFrame()
    {
        runner.OnUpdate = () =>
        {
            // Clears itself first, so that later frames would not start another routine.
            runner.OnUpdate = null;
            runner.StartRoutine(Steps(3));
        };
        Tick();
        Assert.Equal(new[] { "Update", "step0", "LateUpdate" }, Log);
    }

    public static TheoryData<string> Endings => new() { "deactivate", "disable", "destroy", "deactivate parent", "stop" };

    [Theory]
    [MemberData(nameof(Endings))]
    public void Routine_EndsSilently_WithItsOwner(string how)
    {
        var parent = new SceneObject("parent");
        var owner = Make<Runner>("owner", parent);
        // A hundred steps cannot run out within the few frames of this test, so a routine that has
        // stopped was ended by the case.
        var routine = owner.StartRoutine(Steps(100));
        Tick();
        switch (how)
        {
            case "deactivate": owner.Owner.SetActive(false); break;
            case "disable": owner.Enabled = false; break;
            case "destroy": owner.Owner.Destroy(); break;
            case "deactivate parent": parent.SetActive(false); break;
            case "stop": owner.StopRoutine(routine); break;
        }
        // Cleared before the next frame, so even one further step after the ending would show,
        // also for a destroyed owner.
        Log.Clear();
        Tick(3);
        Assert.False(routine.IsRunning);
        Assert.DoesNotContain(Log, l => l.StartsWith("step"));

        // Coming back does not revive it.
        owner.Owner.SetActive(true);
        owner.Enabled = true;
        parent.SetActive(true);
        Tick(3);
        Assert.DoesNotContain(Log, l => l.StartsWith("step"));
    }

    [Fact]
    public void StartRoutine_OnInactiveBehaviour_RunsNothing()
    {
        runner.Owner.SetActive(false);
        var routine = runner.StartRoutine(Steps(1));
        // A routine is still returned, but already ended, and not even its first step has run.
        Assert.False(routine.IsRunning);
        Assert.Empty(Log);
    }

    private IEnumerator WaitThenMark(object wait)
    {
        yield return wait;
        Log.Add("resumed");
    }

    /// <summary>
    /// Returns how many frames after the start the wait ended, or -1 if it outlasted maxFrames. The
    /// Log must not hold "resumed" beforehand, or the answer would be 1 whatever the wait.
    /// </summary>
    private int FramesUntilResumed(object wait, int maxFrames = 200)
    {
        runner.StartRoutine(WaitThenMark(wait));
        for (int frame = 1; frame <= maxFrames; frame++)
        {
            Tick();
            if (Log.Contains("resumed")) return frame;
        }
        return -1;
    }

    /// <summary>
    /// A wait of 0 still costs one frame. The sixty float additions of 1/60 must not let rounding
    /// move the end to a neighbouring frame.
    /// </summary>
    [Theory]
    [InlineData(1f, 60)]
    [InlineData(0.5f, 30)]
    [InlineData(0f, 1)]
    public void WaitForSeconds_CountsGameTime(float seconds, int frames) =>
        Assert.Equal(frames, FramesUntilResumed(new WaitForSeconds(seconds)));

    [Fact]
    public void WaitForSeconds_InTenthSecondFrames_EndsOnTheTenth()
    {
        runner.StartRoutine(WaitThenMark(new WaitForSeconds(1f)));
        for (int i = 0; i < 9; i++) Host.Tick(0.1f);
        Assert.DoesNotContain("resumed", Log);
        Host.Tick(0.1f);
        Assert.Contains("resumed", Log);
    }

    [Fact]
    public void TimeScaleZero_FreezesGameSeconds_ButNotRealSeconds()
    {
        Time.TimeScale = 0f;
        runner.StartRoutine(WaitThenMark(new WaitForSeconds(0.5f)));
        Assert.Equal(30, FramesUntilResumed(new WaitForSecondsRealtime(0.5f)));
        // The single mark belongs to the real-time wait; the wait in game time has not advanced at
        // all.
        Assert.Single(Log, "resumed");
        Tick(60);
        Assert.Single(Log, "resumed");
        Time.TimeScale = 1f;
        // The frozen wait still needs its full half second, 30 frames, once time runs again.
        Tick(30);
        Assert.Equal(2, Log.Count(l => l == "resumed"));
    }

    [Fact]
    public void WaitUntil_And_WaitWhile_ResumeOnTheFrameTheConditionFlips()
    {
        bool open = false;
        runner.StartRoutine(WaitThenMark(new WaitUntil(() => open)));
        // The opposite condition makes both waits end on the same flip.
        runner.StartRoutine(WaitThenMark(new WaitWhile(() => !open)));
        Tick(5);
        Assert.DoesNotContain("resumed", Log);
        open = true;
        Tick();
        Assert.Equal(2, Log.Count(l => l == "resumed"));
    }

    [Theory]
    [InlineData(1, 1)]
    [InlineData(3, 3)]
    public void WaitForFrames_ResumesAfterThatManyFrames(int frames, int expected) =>
        Assert.Equal(expected, FramesUntilResumed(new WaitForFrames(frames)));

    [Fact]
    public void NestedEnumerator_RunsInline_AndRoutineYield_WaitsForTheOtherRoutine()
    {
        IEnumerator Outer()
        {
            yield return Steps(2);
            Log.Add("after nested");
            var other = runner.StartRoutine(Steps(3));
            yield return other;
            Log.Add("after other");
        }

        var outer = runner.StartRoutine(Outer());
        Tick(10);
        // The nested steps finish before the outer routine goes on. The second "step0" belongs to
        // the separate routine, whose "done" must come before "after other".
        Assert.Equal(new[] { "step0", "step1", "done", "after nested", "step0", "step1", "step2", "done", "after other" },
            Log.Where(l => l != "Update" && l != "LateUpdate"));
        Assert.False(outer.IsRunning);
    }

    [Fact]
    public void CachedWait_SharedByTwoRoutines_TimesEachSeparately()
    {
        var shared = new WaitForSeconds(0.5f);
        runner.StartRoutine(WaitThenMark(shared));
        Tick(15);
        runner.StartRoutine(WaitThenMark(shared));
        Tick(15);
        // The first wait ends at frame 30 and the second, begun at frame 15, at frame 45. If the
        // shared object held the elapsed time, the two would disturb each other.
        Assert.Single(Log, "resumed");
        Tick(15);
        Assert.Equal(2, Log.Count(l => l == "resumed"));
    }

    private sealed class Runner : Behaviour
    {
        /// <summary>
        /// Stays null unless a test sets it, so an extra Runner adds no entries of its own.
        /// </summary>
        public List<string>? Log;
        public Action? OnUpdate;
        protected override void Update()
        {
            Log?.Add("Update");
            // Called after the entry is written, so anything started here appears after "Update"
            // in the Log.
            OnUpdate?.Invoke();
        }
        protected override void LateUpdate() => Log?.Add("LateUpdate");
    }
}
