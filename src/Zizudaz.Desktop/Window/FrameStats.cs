using System.Diagnostics;
using Zizudaz.Engine;

namespace Zizudaz.Desktop;

/// <summary>
/// Frame cost per scene (game tick and drawing, not the wait for the next frame) and managed bytes
/// allocated over a stretch of steady frames. Printed at exit with --debug-log.
/// </summary>
internal sealed class FrameStats
{
    private const int MaxScenes = 8;
    private readonly string[] names = new string[MaxScenes];
    private readonly double[] tickMs = new double[MaxScenes];
    private readonly double[] drawMs = new double[MaxScenes];
    private readonly int[] frames = new int[MaxScenes];
    private int sceneCount;
    private long tickStart, drawStart;
    private double pendingTick;

    private int allocFrom = -1, allocTo = -1, allocFrames;
    private long allocStartBytes, allocBytes;

    /// <summary>Measure allocations between these frame numbers (from inclusive, to exclusive).</summary>
    public void MeasureAllocations(int fromFrame, int toFrame)
    {
        allocFrom = fromFrame;
        allocTo = toFrame;
    }

    public void FrameStarted(int frame)
    {
        // Only the two ends are read: the counters are exact over a stretch but not frame by frame.
        if (frame == allocFrom) allocStartBytes = GC.GetAllocatedBytesForCurrentThread();
        if (frame == allocTo && allocFrom >= 0)
        {
            allocBytes = GC.GetAllocatedBytesForCurrentThread() - allocStartBytes;
            allocFrames = allocTo - allocFrom;
        }
        tickStart = Stopwatch.GetTimestamp();
    }

    public void TickEnded() => pendingTick = Stopwatch.GetElapsedTime(tickStart).TotalMilliseconds;

    public void DrawStarted() => drawStart = Stopwatch.GetTimestamp();

    /// <summary>Books the frame under <paramref name="scene"/> (an empty world is "(empty)").</summary>
    public void DrawEnded(string scene)
    {
        double draw = Stopwatch.GetElapsedTime(drawStart).TotalMilliseconds;
        int slot = Slot(scene);
        if (slot < 0) return;
        tickMs[slot] += pendingTick;
        drawMs[slot] += draw;
        frames[slot]++;
    }

    private int Slot(string scene)
    {
        for (int i = 0; i < sceneCount; i++)
            if (string.Equals(names[i], scene, StringComparison.Ordinal)) return i;
        if (sceneCount == MaxScenes) return -1;
        names[sceneCount] = scene;
        return sceneCount++;
    }

    public void Report(IDebugLog log)
    {
        for (int i = 0; i < sceneCount; i++)
        {
            double n = Math.Max(1, frames[i]);
            log.Log($"[Frame] {names[i]}: {frames[i]} frames, tick {tickMs[i] / n:F3} ms, draw {drawMs[i] / n:F3} ms, total {(tickMs[i] + drawMs[i]) / n:F3} ms");
        }
        if (allocFrames > 0)
            log.Log($"[Frame] managed allocations over {allocFrames} steady frames: {allocBytes} bytes ({(double)allocBytes / allocFrames:F1} bytes/frame)");
        else
            log.Log("[Frame] run too short to measure steady-frame allocations");
        var heap = GC.GetGCMemoryInfo();
        log.Log($"[Frame] memory at the end: resident {Environment.WorkingSet >> 20} MB, managed heap {heap.HeapSizeBytes >> 20} MB ({heap.TotalCommittedBytes >> 20} MB committed)");
    }
}
