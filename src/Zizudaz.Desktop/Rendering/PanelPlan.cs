namespace Zizudaz.Desktop;

/// <summary>What the panel bake must paint before this frame copies it.</summary>
internal enum PanelPaint
{
    None,
    /// <summary>All of it: the board under the dimmer, the dimmer and the panel's settled run.</summary>
    Whole,
    /// <summary>Only what shows of the board under the dimmer, around the panel's frame.</summary>
    Under,
}

/// <summary>
/// Decides how much of an open panel to take from the panel bake. Each frame brings a signature of everything
/// drawn under the panel's dimmer and the signatures of the objects from the dimmer on, in drawing order, up to the
/// first one that cannot be baked (a list, a text field). A leading run of those that has settled is baked; the
/// bake stays in use while the frame begins with exactly that run at the same size. What lies under the dimmer
/// may move every frame (the board's figures): the bake shows it as it was at most a frame ago, and paints it
/// anew, only where it shows beside the panel's frame, when it has changed.
/// </summary>
internal sealed class PanelPlan
{
    public const int MaxRun = 256;
    /// <summary>Frames a run must stay the same before it is baked: a panel's opening never is, frame after frame.</summary>
    public const int FramesToSettle = 30;
    /// <summary>
    /// Frames between two paints of a changed board under the dimmer: it moves at half the frame rate there,
    /// dimmed, beside a still panel, which the eye does not tell from the full rate.
    /// </summary>
    public const int UnderRefreshFrames = 2;

    private readonly BakePlan run = new(MaxRun, FramesToSettle);
    private int bakedUnder, framesSincePaint;

    /// <summary>Objects of the run in the bake now (0: no panel bake).</summary>
    public int BakedCount { get; private set; }

    /// <summary>
    /// Takes this frame's dimmer run and the signature of what lies under it; returns how many objects of the run
    /// the bake stands for (0: draw as if there were none) and what must be painted first.
    /// </summary>
    public int Update(int under, ReadOnlySpan<int> layers, int pixelWidth, int pixelHeight, out PanelPaint paint)
    {
        int baked = run.Update(layers, pixelWidth, pixelHeight, out bool bakeNow);
        framesSincePaint++;
        paint = PanelPaint.None;
        if (bakeNow) paint = PanelPaint.Whole;
        else if (baked > 0 && under != bakedUnder && framesSincePaint >= UnderRefreshFrames) paint = PanelPaint.Under;
        if (paint != PanelPaint.None)
        {
            bakedUnder = under;
            framesSincePaint = 0;
        }
        return BakedCount = baked;
    }

    /// <summary>No dimmer on show this frame: the bake is dropped and a run starts settling afresh.</summary>
    public void Clear() => Update(0, default, 0, 0, out _);
}
