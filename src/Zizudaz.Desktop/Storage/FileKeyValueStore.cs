using System.Buffers;
using System.Globalization;
using Zizudaz.Engine;

namespace Zizudaz.Desktop;

/// <summary>
/// Every key in one file, held in memory and written whole by <see cref="Flush"/>.
/// At every instant on disk either the primary file or its ".bak" is a complete, checked save, so a
/// kill or power cut mid-save leaves the previous or the new save, never a broken one.
/// </summary>
public sealed class FileKeyValueStore : IKeyValueStore
{
    private readonly Dictionary<string, string> values = new(StringComparer.Ordinal);
    private readonly ArrayBufferWriter<byte> buffer = new(16 * 1024);
    private readonly ISaveFileSystem files;
    private readonly string directory;
    private bool dirty;
    // Only a file this store read back or wrote itself may become the backup: a damaged primary must
    // never push the last good copy out.
    private bool primaryIsGood;
    // A damaged primary that could not be moved aside; nothing may be written over it until it is.
    private bool damagedPrimaryInPlace;

    /// <summary>Opens the save at <paramref name="path"/> (created on the first flush) and loads it.</summary>
    public FileKeyValueStore(string path, ISaveFileSystem? fileSystem = null)
    {
        PrimaryPath = Path.GetFullPath(path);
        BackupPath = PrimaryPath + ".bak";
        TempPath = PrimaryPath + ".tmp";
        directory = Path.GetDirectoryName(PrimaryPath) ?? ".";
        files = fileSystem ?? DiskSaveFileSystem.Instance;
        Source = Load();
    }

    public string PrimaryPath { get; }
    public string BackupPath { get; }
    public string TempPath { get; }

    /// <summary>Which copy the values came from when the store was opened.</summary>
    public SaveSource Source { get; }

    public int Count => values.Count;

    public bool HasKey(string key) => values.ContainsKey(key);

    public string GetString(string key, string fallback = "") => values.TryGetValue(key, out var value) ? value : fallback;

    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(key);
        ArgumentNullException.ThrowIfNull(value);
        if (values.TryGetValue(key, out var old) && string.Equals(old, value, StringComparison.Ordinal)) return;
        values[key] = value;
        dirty = true;
    }

    public void DeleteKey(string key)
    {
        if (values.Remove(key)) dirty = true;
    }

    public void DeleteAll()
    {
        values.Clear();
        dirty = true;
    }

    /// <summary>
    /// Writes every value to disk atomically: a temporary file beside the save, forced to disk, the
    /// current save kept as ".bak", the temporary file renamed over the save, then the folder synced.
    /// Does nothing when nothing changed since the last successful flush.
    /// </summary>
    /// <exception cref="IOException">
    /// The save could not be written (full disk, no permission, any I/O error). The files on disk still
    /// hold the previous save (or, if only the final folder sync failed, the new one), the values stay in
    /// memory, and the next flush tries again. The caller logs it; the game goes on.
    /// </exception>
    public void Flush()
    {
        if (!dirty) return;
        try
        {
            if (damagedPrimaryInPlace) KeepDamagedPrimaryAside();

            buffer.ResetWrittenCount();
            SaveFileFormat.Write(values, buffer);
            files.WriteDurable(TempPath, buffer.WrittenSpan);

            if (primaryIsGood && files.FileExists(PrimaryPath))
            {
                // Link rather than copy: the backup appears complete in one step, and the primary stays
                // in place throughout. Without hard links a rename leaves only the backup for a moment,
                // which loading covers.
                if (files.FileExists(BackupPath)) files.Delete(BackupPath);
                if (!files.TryHardLink(PrimaryPath, BackupPath)) files.Move(PrimaryPath, BackupPath, overwrite: true);
            }

            files.Move(TempPath, PrimaryPath, overwrite: true);
            primaryIsGood = true;
            // Not durable until the folder is synced: if that fails, the next flush writes again.
            files.SyncDirectory(directory);
            dirty = false;
        }
        catch (UnauthorizedAccessException e)
        {
            throw new IOException($"The save '{PrimaryPath}' could not be written: {e.Message}", e);
        }
    }

    private SaveSource Load()
    {
        if (TryLoad(PrimaryPath, out bool primaryExists))
        {
            primaryIsGood = true;
            RemoveStrayTemp();
            return SaveSource.Primary;
        }
        if (primaryExists && !TryKeepAside(PrimaryPath)) damagedPrimaryInPlace = true;

        if (TryLoad(BackupPath, out bool backupExists))
        {
            if (primaryExists || files.FileExists(TempPath))
                Platform.Log.LogError($"[Save] Using the previous save '{BackupPath}'.");
            RemoveStrayTemp();
            return SaveSource.Backup;
        }
        // A damaged backup would be deleted by the second flush; keep it for whoever wants to look.
        if (backupExists) TryKeepAside(BackupPath);
        return SaveSource.None;
    }

    private bool TryLoad(string path, out bool exists)
    {
        exists = false;
        values.Clear();
        byte[] bytes;
        try
        {
            exists = files.FileExists(path);
            if (!exists) return false;
            bytes = files.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Platform.Log.LogError($"[Save] Could not read '{path}': {e.Message}");
            return false;
        }

        if (!SaveFileFormat.TryRead(bytes, out var loaded, out string problem))
        {
            Platform.Log.LogError($"[Save] '{path}' is damaged ({problem}).");
            return false;
        }
        foreach (var pair in loaded) values[pair.Key] = pair.Value;
        return true;
    }

    private bool TryKeepAside(string path)
    {
        string stamp = DateTime.UtcNow.ToString("yyyyMMdd-HHmmss-fff", CultureInfo.InvariantCulture);
        string aside = $"{path}.corrupt-{stamp}";
        try
        {
            for (int n = 2; files.FileExists(aside); n++) aside = $"{path}.corrupt-{stamp}-{n}";
            files.Move(path, aside, overwrite: false);
            Platform.Log.LogError($"[Save] Kept the damaged file as '{aside}'.");
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Platform.Log.LogError($"[Save] Could not move the damaged '{path}' aside: {e.Message}");
            return false;
        }
    }

    private void KeepDamagedPrimaryAside()
    {
        if (!TryKeepAside(PrimaryPath))
            throw new IOException($"The damaged save '{PrimaryPath}' could not be moved aside; not writing over it.");
        damagedPrimaryInPlace = false;
    }

    // Only after a good load: until then a leftover temporary file is the one trace of what happened.
    private void RemoveStrayTemp()
    {
        try
        {
            if (files.FileExists(TempPath)) files.Delete(TempPath);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Platform.Log.LogError($"[Save] Could not remove '{TempPath}': {e.Message}");
        }
    }
}
