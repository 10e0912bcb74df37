using System.Collections.Concurrent;

namespace Zizudaz.Engine;

/// <summary>Thread-safe hand-over of work to the main thread (SDK callbacks arrive on threads of their own).</summary>
public sealed class MainThreadQueue
{
    private readonly ConcurrentQueue<Action> queue = new();

    /// <summary>Safe from any thread.</summary>
    public void Enqueue(Action work)
    {
        ArgumentNullException.ThrowIfNull(work);
        queue.Enqueue(work);
    }

    public int Count => queue.Count;

    /// <summary>Runs what was queued before the call; work queued meanwhile waits for the next drain.</summary>
    public void Drain()
    {
        for (int n = queue.Count; n > 0 && queue.TryDequeue(out var work); n--)
        {
            try { work(); }
            catch (Exception e) { World.Report(e, null, "main-thread work"); }
        }
    }

    internal void Clear() => queue.Clear();
}
