/*
 * Watches one folder through inotify and turns raw events on the save, its temporary files and its
 * backup into short kind names. The constructor sets up the watch and starts a background thread,
 * which blocks in read, decodes each batch and hands the recognised kinds to the handler. The
 * handler runs on that same thread, so later events wait until it returns.
 */
using System.Runtime.InteropServices;
using System.Text;

namespace Zizudaz.SaveStress;

/// <summary>
/// The file-system events of the game's saves, read straight from inotify on a thread of its own, so that the
/// reaction to one comes within microseconds, well inside a save that takes about a millisecond.
/// </summary>
internal sealed partial class SaveEvents : IDisposable
{
    private const uint IN_MODIFY = 0x2, IN_CLOSE_WRITE = 0x8, IN_MOVED_TO = 0x80, IN_CREATE = 0x100;
    private const int IN_CLOEXEC = 0x80000;

    private readonly int fd;
    private readonly string saveName;
    private readonly Thread reader;

    /// <summary>Called on the reader thread with the kind of each event: temp-made, temp-written, temp-closed, backup-linked, renamed.</summary>
    public Action<string> Seen { get; set; } = _ => { };

    public SaveEvents(string folder, string saveName)
    {
        this.saveName = saveName;
        fd = InotifyInit1(IN_CLOEXEC);
        // The short circuit skips the watch when init fails, so the errno reported belongs to the
        // call that failed.
        if (fd < 0 || InotifyAddWatch(fd, folder, IN_MODIFY | IN_CLOSE_WRITE | IN_MOVED_TO | IN_CREATE) < 0)
            throw new IOException("inotify failed: errno " + Marshal.GetLastPInvokeError());
        reader = new Thread(Read) { IsBackground = true, Name = "save events" };
        reader.Start();
    }

    private unsafe void Read()
    {
        var buffer = new byte[64 * 1024];
        while (true)
        {
            long n;
            fixed (byte* p = buffer) n = ReadFd(fd, p, buffer.Length);
            // Zero or an error ends the thread for good, and Seen gets no more calls.
            if (n <= 0) return;
            // One read can return several events back to back, each a 16-byte header followed by
            // its name.
            for (int at = 0; at + 16 <= n;)
            {
                uint mask = BitConverter.ToUInt32(buffer, at + 4);
                int length = (int)BitConverter.ToUInt32(buffer, at + 12);
                // The length counts the NUL padding, so the name is trimmed for comparing but the
                // step uses the full length: with length 32 the next event starts 48 bytes on.
                string name = Encoding.UTF8.GetString(buffer, at + 16, length).TrimEnd('\0');
                at += 16 + length;
                string? kind = Kind(mask, name);
                if (kind != null) Seen(kind);
            }
        }
    }

    private string? Kind(uint mask, string name)
    {
        bool temp = name.StartsWith(saveName + ".", StringComparison.Ordinal) && name.EndsWith(".tmp", StringComparison.Ordinal);
        if (temp && (mask & IN_CREATE) != 0) return "temp-made";
        if (temp && (mask & IN_MODIFY) != 0) return "temp-written";
        if (temp && (mask & IN_CLOSE_WRITE) != 0) return "temp-closed";
        // A hard link raises IN_CREATE for its new name, while a rename onto the save raises
        // IN_MOVED_TO; writing to the save in place gives null.
        if (name == saveName + ".bak" && (mask & IN_CREATE) != 0) return "backup-linked";
        if (name == saveName && (mask & IN_MOVED_TO) != 0) return "renamed";
        return null;
    }

    public void Dispose() => Close(fd);

    [LibraryImport("libc", EntryPoint = "inotify_init1", SetLastError = true)]
    private static partial int InotifyInit1(int flags);

    [LibraryImport("libc", EntryPoint = "inotify_add_watch", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int InotifyAddWatch(int fd, string path, uint mask);

    [LibraryImport("libc", EntryPoint = "read", SetLastError = true)]
    private static unsafe partial long ReadFd(int fd, byte* buffer, long count);

    [LibraryImport("libc", EntryPoint = "close")]
    private static partial int Close(int fd);
}
