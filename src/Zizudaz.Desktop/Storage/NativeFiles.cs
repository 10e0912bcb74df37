using System.Runtime.InteropServices;

namespace Zizudaz.Desktop;

/// <summary>The POSIX calls .NET has no managed form of: hard links and syncing a folder.</summary>
internal static partial class NativeFiles
{
    private const int EPERM = 1;
    private const int ENOSYS = 38;
    private const int EOPNOTSUPP_LINUX = 95;
    private const int EOPNOTSUPP_MAC = 102;
    private const int EINTR = 4;
    private const int LOCK_EX = 2;
    private const int LOCK_NB = 4;

    public static bool IsPosix => !OperatingSystem.IsWindows();

    /// <summary>fsync on the folder itself, so a rename inside it survives a power cut.</summary>
    public static void SyncDirectory(string directory)
    {
        if (!IsPosix) return;
        // O_RDONLY (0) opens a directory on both Linux and macOS; O_DIRECTORY differs per architecture.
        int fd = Open(directory, 0);
        if (fd < 0) throw Error("open", directory);
        try
        {
            if (Fsync(fd) != 0) throw Error("fsync", directory);
        }
        finally
        {
            Close(fd);
        }
    }

    public static bool TryHardLink(string existing, string newPath)
    {
        if (!IsPosix) return false;
        if (Link(existing, newPath) == 0) return true;
        int errno = Marshal.GetLastPInvokeError();
        // File systems without hard links (FAT, some network mounts) say so with these.
        if (errno is EPERM or ENOSYS or EOPNOTSUPP_LINUX or EOPNOTSUPP_MAC) return false;
        throw Error("link", newPath, errno);
    }

    /// <summary>
    /// An exclusive lock on the open file, without waiting; false when another process holds it.
    /// The kernel drops it when the process ends, however it ends.
    /// </summary>
    public static bool TryLockExclusive(Microsoft.Win32.SafeHandles.SafeFileHandle file, string path)
    {
        int fd = (int)file.DangerousGetHandle();
        while (true)
        {
            if (Flock(fd, LOCK_EX | LOCK_NB) == 0) return true;
            int errno = Marshal.GetLastPInvokeError();
            if (errno == EINTR) continue;
            // EWOULDBLOCK has another number on macOS than on Linux; any other failure is a real error.
            if (errno is 11 or 35) return false;
            throw Error("flock", path, errno);
        }
    }

    private static IOException Error(string call, string path) => Error(call, path, Marshal.GetLastPInvokeError());

    private static IOException Error(string call, string path, int errno) =>
        new($"{call} failed for '{path}': {Marshal.GetPInvokeErrorMessage(errno)} (errno {errno})");

    [LibraryImport("libc", EntryPoint = "open", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Open(string path, int flags);

    [LibraryImport("libc", EntryPoint = "fsync", SetLastError = true)]
    private static partial int Fsync(int fd);

    [LibraryImport("libc", EntryPoint = "close", SetLastError = true)]
    private static partial int Close(int fd);

    [LibraryImport("libc", EntryPoint = "flock", SetLastError = true)]
    private static partial int Flock(int fd, int operation);

    [LibraryImport("libc", EntryPoint = "link", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Link(string existing, string newPath);
}
