namespace Zizudaz.Desktop;

/// <summary>
/// One game per data folder: an exclusive lock on "zizudaz.lock", held for the whole run. Two games on one
/// folder would each overwrite the other's progress. The file stays behind; only the lock matters, and the
/// system lets go of it however the process ends.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    public const string FileName = "zizudaz.lock";

    private readonly FileStream stream;

    private DataFolderLock(FileStream stream) => this.stream = stream;

    /// <exception cref="DataFolderException">Another game holds the folder, or no lock file can be made in it.</exception>
    public static DataFolderLock Take(string folder)
    {
        string path = Path.Combine(folder, FileName);
        FileStream stream;
        try
        {
            // FileShare.None is the lock itself on Windows and a non-blocking flock on Unix; the explicit flock
            // below still holds where .NET's file locking has been switched off.
            stream = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (IOException e) when (IsHeldByAnother(e))
        {
            throw AlreadyRunning(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new DataFolderException($"the data folder '{folder}' cannot be written: {(e is UnauthorizedAccessException ? "permission denied" : e.Message)}");
        }

        bool locked = false;
        try
        {
            locked = !NativeFiles.IsPosix || NativeFiles.TryLockExclusive(stream.SafeFileHandle, path);
        }
        catch (IOException e)
        {
            stream.Dispose();
            throw new DataFolderException($"the data folder '{folder}' cannot be locked: {e.Message}");
        }
        if (!locked)
        {
            stream.Dispose();
            throw AlreadyRunning(folder);
        }
        return new DataFolderLock(stream);
    }

    // EWOULDBLOCK (Linux 11, macOS 35) from the flock, or Windows' sharing violation.
    private static bool IsHeldByAnother(IOException e) =>
        NativeFiles.IsPosix ? e.HResult is 11 or 35 : (e.HResult & 0xFFFF) == 32;

    private static DataFolderException AlreadyRunning(string folder) =>
        new($"the game is already running with the data folder '{folder}'; close that one first");

    public void Dispose() => stream.Dispose();
}
