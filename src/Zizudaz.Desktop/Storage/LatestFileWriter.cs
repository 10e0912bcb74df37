namespace Zizudaz.Desktop;

/// <summary>
/// Writes files on a thread of its own, one at a time. A file posted while another is being written waits; a
/// newer one replaces it, because only the newest save matters. The thread starts with the first file.
/// </summary>
internal sealed class LatestFileWriter
{
    private readonly object gate = new();
    private readonly Action<byte[]> write;
    private byte[]? waiting;
    private bool writing;
    private Thread? thread;

    /// <param name="write">Writes one file; runs on the writer's thread and must not throw.</param>
    public LatestFileWriter(Action<byte[]> write) => this.write = write;

    public void Post(byte[] file)
    {
        lock (gate)
        {
            waiting = file;
            thread ??= Start();
            Monitor.PulseAll(gate);
        }
    }

    /// <summary>True when every posted file was written within <paramref name="timeout"/>.</summary>
    public bool WaitForWrites(TimeSpan timeout)
    {
        long deadline = Environment.TickCount64 + (long)timeout.TotalMilliseconds;
        lock (gate)
        {
            while (waiting != null || writing)
            {
                long left = deadline - Environment.TickCount64;
                if (left <= 0) return false;
                Monitor.Wait(gate, (int)Math.Min(left, int.MaxValue));
            }
        }
        return true;
    }

    private Thread Start()
    {
        // A background thread, so a game that cannot finish its last write still ends; quitting waits first.
        var started = new Thread(Loop) { IsBackground = true, Name = "Save writer" };
        started.Start();
        return started;
    }

    private void Loop()
    {
        while (true)
        {
            byte[] file;
            lock (gate)
            {
                while (waiting == null) Monitor.Wait(gate);
                file = waiting;
                waiting = null;
                writing = true;
            }
            try
            {
                write(file);
            }
            finally
            {
                lock (gate)
                {
                    writing = false;
                    Monitor.PulseAll(gate);
                }
            }
        }
    }
}
