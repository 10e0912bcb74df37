/*
 * Checks when PanelPlan wants a panel painted into its bake, when only the board under it, and
 * when the bake can simply be copied. The plan is fed plain numbers, one for each part of the
 * panel and one for everything under it, and what counts is whether they change between frames.
 * The Frames helper plays a stretch of frames and counts the paints, so each test reads as a
 * sequence of stretches on one plan.
 */
namespace Zizudaz.Desktop.Tests;

public class PanelPlanTests
{
    private const int W = 540, H = 960;
    private static readonly int[] Panel = { 10, 11, 12, 13 };

    /// <summary>Runs frames; under is given per frame. Returns the last baked count and how many frames painted what.</summary>
    private static (int Baked, int Whole, int Under) Frames(PanelPlan plan, int[] run, int frames, Func<int, int>? under = null,
        int w = W, int h = H)
    {
        int baked = 0, whole = 0, underPaints = 0;
        for (int i = 0; i < frames; i++)
        {
            // Without a given function the value under the panel stays 7, which means a still
            // board.
            baked = plan.Update(under?.Invoke(i) ?? 7, run, w, h, out var paint);
            if (paint == PanelPaint.Whole) whole++;
            if (paint == PanelPaint.Under) underPaints++;
        }
        return (baked, whole, underPaints);
    }

    [Fact]
    public void ASettledPanel_IsPaintedOnce_AndThenOnlyCopiedWhileNothingUnderItMoves()
    {
        var plan = new PanelPlan();
        Assert.Equal((0, 0, 0), Frames(plan, Panel, PanelPlan.FramesToSettle - 1));
        Assert.Equal((4, 1, 0), Frames(plan, Panel, 1));
        Assert.Equal((4, 0, 0), Frames(plan, Panel, 300));
    }

    [Fact]
    public void ABoardMovingUnderTheDimmer_IsPaintedAnewAtHalfTheFrameRate_AndThePanelNever()
    {
        var plan = new PanelPlan();
        Frames(plan, Panel, PanelPlan.FramesToSettle);
        // The value differs in each frame, yet the board is painted only once in every
        // UnderRefreshFrames frames, and the panel's bake is left alone.
        var (baked, whole, under) = Frames(plan, Panel, 120, frame => frame);
        Assert.Equal((4, 0), (baked, whole));
        Assert.Equal(120 / PanelPlan.UnderRefreshFrames, under);
        // Once it is still again, the last paint shows it as it is.
        Assert.Equal((4, 0, 1), Frames(plan, Panel, 60, _ => 5000));
    }

    [Fact]
    public void AChangeInThePanel_DropsTheBakeToWhatCameBeforeIt_AtOnce_AndTakesTheRestWhenSettled()
    {
        var plan = new PanelPlan();
        Frames(plan, Panel, PanelPlan.FramesToSettle);
        // Only the third part differs, so the two before it stay baked and the count falls from 4
        // to 2.
        int[] pressed = { 10, 11, 99, 13 };
        Assert.Equal((2, 1, 0), Frames(plan, pressed, 1));
        // The frame of the change already counts towards settling: 1 + (FramesToSettle - 2) + 1
        // makes the full number, and the last one bakes all four parts.
        Assert.Equal((2, 0, 0), Frames(plan, pressed, PanelPlan.FramesToSettle - 2));
        Assert.Equal((4, 1, 0), Frames(plan, pressed, 1));
    }

    [Fact]
    public void APartThatChangesEveryFrame_IsNeverBaked_NorAnythingAfterIt()
    {
        var plan = new PanelPlan();
        int baked = 0, wholes = 0;
        for (int frame = 0; frame < 200; frame++)
        {
            // The second part is new in each frame, so the bake stays at the first. The third
            // never changes but is drawn after the second, so it cannot be baked either. One whole
            // paint serves all 200 frames.
            baked = plan.Update(7, new[] { 10, 500 + frame, 12 }, W, H, out var paint);
            if (paint == PanelPaint.Whole) wholes++;
        }
        Assert.Equal((1, 1), (baked, wholes));
    }

    [Fact]
    public void AResizeOrAClosedPanel_DropsTheBake_AndItSettlesAfresh()
    {
        var plan = new PanelPlan();
        Frames(plan, Panel, PanelPlan.FramesToSettle);
        // The first frame at the new size drops the bake and is also the first frame of settling,
        // so one fewer is needed below.
        Assert.Equal((0, 0, 0), Frames(plan, Panel, 1, w: 600, h: 1066));
        Assert.Equal((4, 1, 0), Frames(plan, Panel, PanelPlan.FramesToSettle - 1, w: 600, h: 1066));
        // Clear forgets the settling as well, so FramesToSettle - 1 frames afterwards still bake
        // nothing.
        plan.Clear();
        Assert.Equal(0, plan.BakedCount);
        Assert.Equal((0, 0, 0), Frames(plan, Panel, PanelPlan.FramesToSettle - 1));
    }
}
