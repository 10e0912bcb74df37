/*
 * Checks which behaviours Host.Pose reaches and in what order. Recorders write their hooks into
 * the shared Log; a test changes their state, clears the Log, poses and compares the entries left
 * by that one walk.
 */
namespace Zizudaz.Engine.Tests.Core;

public sealed class PoseWalkTests : EngineTest
{
    private Recorder Add(string name)
    {
        Recorder.NextLog = Log;
        return new SceneObject(name).AddBehaviour<Recorder>();
    }

    [Fact]
    public void Ticks_NeverPose_APoseWalksTheActiveAndEnabledInOrder()
    {
        var a = Add("a");
        var hidden = Add("hidden");
        var disabled = Add("disabled");
        var b = Add("b");
        Tick(3);
        Assert.DoesNotContain("a:Pose", Log);

        hidden.Owner.SetActive(false);
        disabled.Enabled = false;
        Log.Clear();
        Host.Pose();
        Assert.Equal(new[] { "a:Pose", "b:Pose" }, Log);

        hidden.Owner.SetActive(true);
        Log.Clear();
        Host.Pose();
        Assert.Equal(new[] { "a:Pose", "hidden:Pose", "b:Pose" }, Log);
    }

    [Fact]
    public void AFigureHiddenOrShownByAPose_MovesTheWalkWithIt_AndAThrowingPoseDoesNotStopIt()
    {
        Host.RethrowExceptions = false;
        var a = Add("a");
        var b = Add("b");
        var c = Add("c");
        Tick();
        a.OnPose = () => b.Owner.SetActive(false);
        b.OnPose = () => throw new InvalidOperationException("broken look");
        // The walk has already passed b's place when c shows it again, so b's throwing hook is
        // first reached in the second walk.
        c.OnPose = () => b.Owner.SetActive(true);
        Log.Clear();

        Host.Pose();
        Assert.Equal(new[] { "a:Pose", "c:Pose" }, Log.Where(l => l.EndsWith(":Pose")));

        a.OnPose = null;
        c.OnPose = null;
        Log.Clear();
        Host.Pose();
        Assert.Equal(new[] { "a:Pose", "b:Pose", "c:Pose" }, Log.Where(l => l.EndsWith(":Pose")));
        // A Recorder writes its entry before it invokes OnPose, so b is listed above although it
        // threw; the count is that one throw.
        Assert.Equal(1, Host.ErrorCount);
    }
}
