using System.Diagnostics;
using Zizudaz.Engine;

namespace Zizudaz.Desktop;

/// <summary>
/// The simulated network's own thread: runs posted work after its delay, in due order (equal times in posting
/// order), so the events of one advertisement arrive in the order they happened, never on the game's thread.
/// </summary>
internal sealed class AdNetworkThread : IDisposable
{
    private readonly object gate = new();
    private readonly List<(long Due, long Order, Action Work)> pending = new(16);
    private readonly Thread thread;
    private long nextOrder;
    private bool stopping;

    /// <param name="name">The thread's name; the simulated store runs its answers on one of its own.</param>
    public AdNetworkThread(string name = "Simulated ad network")
    {
        // A background thread: a closing program never waits for an advertisement.
        thread = new Thread(Run) { IsBackground = true, Name = name };
        thread.Start();
    }

    /// <summary>Safe from any thread.</summary>
    public void Post(Action work, double delaySeconds = 0.0)
    {
        long due = Stopwatch.GetTimestamp() + (long)(Math.Max(0.0, delaySeconds) * Stopwatch.Frequency);
        lock (gate)
        {
            if (stopping) return;
            pending.Add((due, nextOrder++, work));
            Monitor.Pulse(gate);
        }
    }

    public bool IsNetworkThread => Thread.CurrentThread == thread;

    public void Dispose()
    {
        lock (gate)
        {
            stopping = true;
            pending.Clear();
            Monitor.Pulse(gate);
        }
        if (!IsNetworkThread) thread.Join(TimeSpan.FromSeconds(2));
    }

    private void Run()
    {
        while (true)
        {
            Action work;
            lock (gate)
            {
                while (true)
                {
                    if (stopping) return;
                    int next = Earliest();
                    if (next >= 0)
                    {
                        long wait = pending[next].Due - Stopwatch.GetTimestamp();
                        if (wait <= 0)
                        {
                            work = pending[next].Work;
                            pending.RemoveAt(next);
                            break;
                        }
                        Monitor.Wait(gate, TimeSpan.FromSeconds(Math.Min(wait / (double)Stopwatch.Frequency, 1.0)));
                    }
                    else
                    {
                        Monitor.Wait(gate);
                    }
                }
            }
            try { work(); }
            catch (Exception e) { Platform.Log.LogError("[" + thread.Name + "] " + e.GetType().Name + ": " + e.Message); }
        }
    }

    private int Earliest()
    {
        int best = -1;
        for (int i = 0; i < pending.Count; i++)
        {
            var p = pending[i];
            if (best < 0 || p.Due < pending[best].Due || (p.Due == pending[best].Due && p.Order < pending[best].Order)) best = i;
        }
        return best;
    }
}
