/*
 * Checks when BakePlan decides that the bottom run of layers is stable enough to draw once and
 * reuse. Each layer is a number, and a changed number means changed content. Update is called once
 * per frame and returns how many layers from the bottom are baked, with a flag on frames where the
 * bake must be made. Frames repeats that call, so tests can count up to the
 * BakePlan.FramesToSettle threshold.
 */
namespace Zizudaz.Desktop.Tests;

public class BakePlanTests
{
    private const int W = 540, H = 960;

    /// <summary>Runs frames of the same layers; returns the last frame's baked count and whether any frame baked.</summary>
    private static (int Baked, int Bakes) Frames(BakePlan plan, int[] layers, int frames, int w = W, int h = H)
    {
        int baked = 0, bakes = 0;
        for (int i = 0; i < frames; i++)
        {
            baked = plan.Update(layers, w, h, out bool bakeNow);
            if (bakeNow) bakes++;
        }
        return (baked, bakes);
    }

    [Fact]
    public void SettledLayers_AreBakedOnce_AndThenCopied()
    {
        var plan = new BakePlan();
        int[] layers = { 1, 2, 3 };
        Assert.Equal((0, 0), Frames(plan, layers, BakePlan.FramesToSettle - 1));
        Assert.Equal((3, 1), Frames(plan, layers, 1));
        Assert.Equal((3, 0), Frames(plan, layers, 500));
    }

    [Fact]
    public void ChangedBakedLayer_DropsTheBakeAtOnce_AndBakesAgainOnlyWhenSettled()
    {
        var plan = new BakePlan();
        Frames(plan, new[] { 1, 2, 3 }, BakePlan.FramesToSettle);
        int[] moved = { 1, 9, 3 };
        // The layer below the change has settled long ago and is baked again at once; the rest waits.
        Assert.Equal((1, 1), Frames(plan, moved, 1));
        // The frame above was the first with the new layer, so 1 + (FramesToSettle - 2) + 1 frames
        // make exactly the settling time.
        Assert.Equal((1, 0), Frames(plan, moved, BakePlan.FramesToSettle - 2));
        Assert.Equal((3, 1), Frames(plan, moved, 1));
    }

    [Fact]
    public void AnimatedLayer_EndsTheBake_AndWhatComesAfterItNeverCounts()
    {
        var plan = new BakePlan();
        int baked = 0, bakes = 0;
        for (int frame = 0; frame < 200; frame++)
        {
            // The third number differs in each frame, so it never settles; the constant 4 above it
            // cannot be baked either, because a bake only covers an unbroken run from the bottom.
            baked = plan.Update(new[] { 1, 2, 100 + frame, 4 }, W, H, out bool bakeNow);
            if (bakeNow) bakes++;
        }
        Assert.Equal((2, 1), (baked, bakes));
    }

    [Fact]
    public void LayersAddedOrChangedAboveTheBake_KeepIt()
    {
        var plan = new BakePlan();
        Frames(plan, new[] { 1, 2 }, BakePlan.FramesToSettle);
        Assert.Equal(2, plan.Update(new[] { 1, 2, 7 }, W, H, out bool bakeNow));
        Assert.False(bakeNow);
        // Replacing 7 by 8 restarts the wait for the third layer only, and the two below stay
        // baked.
        Assert.Equal(2, plan.Update(new[] { 1, 2, 8 }, W, H, out _));
        // Once the longer run settles, it is baked in too.
        Assert.Equal((3, 1), Frames(plan, new[] { 1, 2, 8 }, BakePlan.FramesToSettle));
    }

    [Fact]
    public void NewCanvasSize_DropsTheBake_UntilTheSizeSettles()
    {
        var plan = new BakePlan();
        int[] layers = { 1, 2 };
        Frames(plan, layers, BakePlan.FramesToSettle);
        Assert.Equal((0, 0), Frames(plan, layers, BakePlan.FramesToSettle - 1, 576, 1024));
        Assert.Equal((2, 1), Frames(plan, layers, 1, 576, 1024));
        // Going back to the first size counts as another change, so the earlier bake is not
        // revived.
        Assert.Equal((0, 0), Frames(plan, layers, 1));
    }

    [Fact]
    public void NoLayers_NeverBake()
    {
        var plan = new BakePlan();
        Assert.Equal((0, 0), Frames(plan, Array.Empty<int>(), 100));
    }
}
