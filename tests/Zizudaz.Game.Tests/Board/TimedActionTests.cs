/*
 * Checks the timed helpers of StaticUtilities, which run callbacks over time on behalf of a
 * Behaviour. A test hands the probe an OnUpdate callback, so the action starts inside a game
 * frame, and then drives the host by hand with quarter-second ticks. Record, RecordPlain and
 * Finish write what happened, with frame numbers, into fields the assertions read afterwards. The
 * last test covers RandomElement, which needs no frames.
 */
using Zizudaz.Core;
using Zizudaz.Engine;

namespace Zizudaz.Game.Tests.Board;

public class TimedActionTests : TestWorld
{
    private readonly Probe probe;
    private readonly List<(int Frame, float Progress)> steps = new();
    private readonly List<int> plainSteps = new();
    /// <summary>
    /// Stays -1 until Finish runs, so a test can tell "never finished" from a finish in some frame.
    /// </summary>
    private int finishedAt = -1;

    public TimedActionTests() => probe = new SceneObject("Probe").AddBehaviour<Probe>();

    private void Record(float p) => steps.Add((Time.FrameCount, p));
    private void RecordPlain() => plainSteps.Add(Time.FrameCount);
    private void Finish() => finishedAt = Time.FrameCount;

    /// <summary>
    /// Only arms the probe; the action begins in the next tick. The expected sequences hold only
    /// when the callback starts one action, not one per frame.
    /// </summary>
    private void StartInNextFrame(Func<Behaviour, Routine> start)
    {
        probe.OnUpdate = () => start(probe);
    }

    [Fact]
    public void TimedAction_StepsFromTheCallFrame_PassesOne_ThenGivesExactlyOneAndFinishes()
    {
        StartInNextFrame(o => StaticUtilities.TimedAction(o, 0.6f, Record, RecordPlain, Finish));
        for (int i = 0; i < 6; i++) Host.Tick(0.25f);

        int first = steps[0].Frame;
        Assert.Equal(new[] { first, first + 1, first + 2, first + 3 }, steps.Select(s => s.Frame));
        // Progress is elapsed time over duration and is not clamped on the way: 0.75 / 0.6 gives
        // 1.25 in the third frame. Only the fourth step is exactly 1, and it shares its frame with
        // Finish.
        Assert.Equal(new[] { 0.25f / 0.6f, 0.5f / 0.6f, 0.75f / 0.6f, 1f }, steps.Select(s => s.Progress),
            new ApproxComparer());
        Assert.Equal(1f, steps[^1].Progress); // exactly, not approximately
        Assert.Equal(steps.Select(s => s.Frame), plainSteps);
        Assert.Equal(first + 3, finishedAt);
    }

    [Fact]
    public void TimedAction_ThatLandsOnOne_StillRepeatsOneOnTheNextFrame()
    {
        StartInNextFrame(o => StaticUtilities.TimedPreciseAction(o, 0.5f, Record));
        for (int i = 0; i < 5; i++) Host.Tick(0.25f);

        // The second tick reaches 0.5 / 0.5 = 1, yet that does not count as the end. The closing
        // step of 1 comes a frame later, so callbacks must tolerate receiving 1 twice.
        Assert.Equal(new[] { 0.5f, 1f, 1f }, steps.Select(s => s.Progress));
    }

    [Fact]
    public void TimedAction_FollowsGameTime_TheUnscaledOneRealTime()
    {
        Time.TimeScale = 0f;
        var scaled = new List<float>();
        var unscaled = new List<float>();
        probe.OnUpdate = () =>
        {
            StaticUtilities.TimedAction(probe, 1f, scaled.Add, null, null);
            // Finish is passed to the unscaled action alone, so finishedAt says nothing about the
            // scaled one, which stands at progress 0 while TimeScale is 0.
            StaticUtilities.TimedActionUnscaled(probe, 1f, unscaled.Add, null, Finish);
        };
        for (int i = 0; i < 6; i++) Host.Tick(0.25f);

        Assert.All(scaled, p => Assert.Equal(0f, p));
        Assert.Equal(new[] { 0.25f, 0.5f, 0.75f, 1f, 1f }, unscaled);
        Assert.NotEqual(-1, finishedAt);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TimedAction_EndsSilently_WhenItsOwnerGoesAway(bool destroy)
    {
        StartInNextFrame(o => StaticUtilities.TimedAction(o, 1f, Record, null, Finish));
        Host.Tick(0.25f);
        if (destroy) probe.Owner.Destroy();
        else probe.Owner.SetActive(false);
        // Eight more ticks are two seconds, twice the action's length, so a surviving action would
        // have stepped again and finished.
        for (int i = 0; i < 8; i++) Host.Tick(0.25f);

        Assert.Single(steps);
        Assert.Equal(-1, finishedAt);
    }

    [Fact]
    public void TimedAction_CanBeStoppedThroughItsRoutine()
    {
        Routine? routine = null;
        probe.OnUpdate = () => routine = StaticUtilities.TimedAction(probe, 1f, Record, null, Finish);
        Host.Tick(0.25f);
        // The routine is known only after the tick above, because the assignment happens inside
        // OnUpdate. The one recorded step comes from that tick.
        probe.StopRoutine(routine);
        for (int i = 0; i < 8; i++) Host.Tick(0.25f);

        Assert.Single(steps);
        Assert.Equal(-1, finishedAt);
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 1)]
    [InlineData(3, 3)]
    public void TimedActionFrames_FinishesAfterThatManyFrames(int frames, int expectedDelay)
    {
        int calledAt = -1;
        probe.OnUpdate = () =>
        {
            calledAt = Time.FrameCount;
            StaticUtilities.TimedActionFrames(probe, frames, Finish);
        };
        Tick(5);

        Assert.Equal(calledAt + expectedDelay, finishedAt);
    }

    [Fact]
    public void RandomElement_OfAnEmptyList_IsNone_AndOtherwiseReachesEveryElement()
    {
        Assert.Null(StaticUtilities.RandomElement(Array.Empty<string>()));

        var list = new[] { "a", "b", "c" };
        var seen = new HashSet<string>();
        // With an even draw, the chance of missing a given one of three elements in 100 tries is
        // (2/3)^100, practically nil.
        for (int i = 0; i < 100; i++) seen.Add(StaticUtilities.RandomElement(list)!);
        Assert.Equal(list.ToHashSet(), seen);
    }

    private sealed class ApproxComparer : IEqualityComparer<float>
    {
        public bool Equals(float x, float y) => MathF.Abs(x - y) < 1e-5f;
        /// <summary>
        /// Floats within the tolerance count as equal and so must share a hash; a constant
        /// guarantees that.
        /// </summary>
        public int GetHashCode(float obj) => 0;
    }
}
