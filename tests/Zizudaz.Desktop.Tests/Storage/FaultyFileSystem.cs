
namespace Zizudaz.Desktop.Tests;

/// <summary>The real disk, except that a chosen operation fails: once, from then on, or like a full disk.</summary>
internal sealed class FaultyFileSystem : ISaveFileSystem
{
    private readonly ISaveFileSystem disk = DiskSaveFileSystem.Instance;

    /// <summary>Operations so far; the first is number 1.</summary>
    public int Operations { get; private set; }

    /// <summary>Number of the operation that fails; 0 for none.</summary>
    public int FailAt { get; set; }

    /// <summary>Every operation from <see cref="FailAt"/> on fails, not just that one.</summary>
    public bool Persistent { get; set; }

    /// <summary>Writes stop after this many bytes with "no space left"; null for unlimited space.</summary>
    public int? FreeBytes { get; set; }

    /// <summary>Behave like a file system without hard links, so the store falls back to renaming.</summary>
    public bool NoHardLinks { get; set; }

    /// <summary>Reads fail as for a file this user may not read.</summary>
    public bool DenyReads { get; set; }

    /// <summary>When set, each durable write waits for it, so a test can hold a write in flight.</summary>
    public ManualResetEventSlim? WriteGate { get; set; }

    /// <summary>Durable writes under way right now, and the most there ever were at once.</summary>
    public int WritesInFlight => inFlight;
    public int MostWritesInFlight { get; private set; }

    /// <summary>Every durable write's bytes, in order.</summary>
    public List<byte[]> Written { get; } = new();

    private int inFlight;

    public void Heal()
    {
        FailAt = 0;
        Persistent = false;
        FreeBytes = null;
    }

    public bool FileExists(string path)
    {
        Step(nameof(FileExists));
        return disk.FileExists(path);
    }

    public byte[] ReadAllBytes(string path)
    {
        Step(nameof(ReadAllBytes));
        if (DenyReads) throw new UnauthorizedAccessException($"Access to the path '{path}' is denied.");
        return disk.ReadAllBytes(path);
    }

    public void WriteDurable(string path, ReadOnlySpan<byte> data)
    {
        int now = Interlocked.Increment(ref inFlight);
        lock (Written)
        {
            MostWritesInFlight = Math.Max(MostWritesInFlight, now);
            Written.Add(data.ToArray());
        }
        try
        {
            WriteGate?.Wait(TimeSpan.FromSeconds(30));
            WriteDurableNow(path, data);
        }
        finally
        {
            Interlocked.Decrement(ref inFlight);
        }
    }

    private void WriteDurableNow(string path, ReadOnlySpan<byte> data)
    {
        if (ShouldFail())
        {
            // A failed write still leaves whatever part of the file reached the disk.
            disk.WriteDurable(path, data[..(data.Length / 2)]);
            throw new IOException($"injected failure of {nameof(WriteDurable)}");
        }
        if (FreeBytes is int free && data.Length > free)
        {
            disk.WriteDurable(path, data[..free]);
            throw new IOException("No space left on device");
        }
        disk.WriteDurable(path, data);
    }

    public void Delete(string path)
    {
        Step(nameof(Delete));
        disk.Delete(path);
    }

    public void Move(string from, string to, bool overwrite)
    {
        Step(nameof(Move));
        disk.Move(from, to, overwrite);
    }

    public bool TryHardLink(string existing, string newPath)
    {
        Step(nameof(TryHardLink));
        return !NoHardLinks && disk.TryHardLink(existing, newPath);
    }

    public string[] ListFiles(string directory, string pattern)
    {
        Step(nameof(ListFiles));
        return disk.ListFiles(directory, pattern);
    }

    public void SyncDirectory(string directory)
    {
        Step(nameof(SyncDirectory));
        disk.SyncDirectory(directory);
    }

    private void Step(string name)
    {
        if (ShouldFail()) throw new IOException($"injected failure of {name}");
    }

    private bool ShouldFail()
    {
        Operations++;
        return FailAt > 0 && (Operations == FailAt || (Persistent && Operations > FailAt));
    }
}
