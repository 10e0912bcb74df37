/*
 * Carries out the save store's file operations through .NET's File and Directory, leaving hard
 * links and folder syncing to NativeFiles.
 */
namespace Zizudaz.Desktop;

/// <summary>The real disk.</summary>
public sealed class DiskSaveFileSystem : ISaveFileSystem
{
    public static DiskSaveFileSystem Instance { get; } = new();

    public bool FileExists(string path) => File.Exists(path);

    public byte[] ReadAllBytes(string path) => File.ReadAllBytes(path);

    public void WriteDurable(string path, ReadOnlySpan<byte> data)
    {
        // Create empties an existing file before the new bytes arrive, so the store writes to its
        // temporary path and renames afterwards.
        using var stream = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.None, bufferSize: 1, FileOptions.None);
        stream.Write(data);
        // Flush(true) is fsync; plain Flush() only empties .NET's own buffer.
        stream.Flush(flushToDisk: true);
    }

    public void Delete(string path) => File.Delete(path);

    public void Move(string from, string to, bool overwrite) => File.Move(from, to, overwrite);

    /// <summary>
    /// False on Windows, where the store renames instead; an existing newPath throws, so the old
    /// backup is deleted first.
    /// </summary>
    public bool TryHardLink(string existing, string newPath) => NativeFiles.TryHardLink(existing, newPath);

    public string[] ListFiles(string directory, string pattern) => Directory.GetFiles(directory, pattern);

    public void SyncDirectory(string directory) => NativeFiles.SyncDirectory(directory);
}
