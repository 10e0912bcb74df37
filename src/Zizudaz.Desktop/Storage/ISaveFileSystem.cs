namespace Zizudaz.Desktop;

/// <summary>
/// The few file operations the save store uses, so tests can fail any one of them on purpose.
/// Every member throws <see cref="IOException"/> or <see cref="UnauthorizedAccessException"/> on failure.
/// </summary>
public interface ISaveFileSystem
{
    bool FileExists(string path);
    byte[] ReadAllBytes(string path);

    /// <summary>Creates or truncates <paramref name="path"/>, writes the bytes and forces them to the disk.</summary>
    void WriteDurable(string path, ReadOnlySpan<byte> data);

    void Delete(string path);
    void Move(string from, string to, bool overwrite);

    /// <summary>
    /// Makes <paramref name="newPath"/> a second name of <paramref name="existing"/>.
    /// Returns false where the platform or the file system has no hard links.
    /// </summary>
    bool TryHardLink(string existing, string newPath);

    /// <summary>Full paths of the files in <paramref name="directory"/> whose names match <paramref name="pattern"/> ("*" and "?").</summary>
    string[] ListFiles(string directory, string pattern);

    /// <summary>Forces the folder's entries (renames, links) to the disk; does nothing where that is not possible.</summary>
    void SyncDirectory(string directory);
}
