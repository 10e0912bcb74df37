using System.Buffers;
using System.Globalization;
using Zizudaz.Engine;

namespace Zizudaz.Desktop;

/// <summary>
/// Every key in one file, held in memory and written whole by <see cref="Flush"/>.
/// At every instant on disk either the primary file or its ".bak" is a complete, checked save, so a
/// kill or power cut mid-save leaves the previous or the new save, never a broken one.
/// With <see cref="WriteInBackground"/> a flush only takes the file's bytes; a thread of the store's own
/// writes them, one write at a time, and a newer flush replaces one still waiting.
/// </summary>
public sealed class FileKeyValueStore : IKeyValueStore
{
    private readonly Dictionary<string, string> values = new(StringComparer.Ordinal);
    private readonly ArrayBufferWriter<byte> buffer = new(16 * 1024);
    private readonly ISaveFileSystem files;
    private readonly string directory;
    private readonly SaveStatus status;
    private readonly IDebugLog log;
    private bool dirty;
    // Set by the writer when the newest write failed, so the next flush writes again even with nothing new.
    private volatile bool lastWriteFailed;
    private readonly LatestFileWriter writer;
    // Only a file this store read back or wrote itself may become the backup: a damaged primary must
    // never push the last good copy out.
    private bool primaryIsGood;
    // A damaged primary that could not be moved aside; nothing may be written over it until it is.
    private bool damagedPrimaryInPlace;

    /// <summary>Opens the save at <paramref name="path"/> (created on the first flush) and loads it.</summary>
    /// <exception cref="DataFolderException">A copy of the save exists but this user may not read it; nothing was changed.</exception>
    public FileKeyValueStore(string path, ISaveFileSystem? fileSystem = null, SaveStatus? status = null)
    {
        PrimaryPath = Path.GetFullPath(path);
        BackupPath = PrimaryPath + ".bak";
        // A name of this store's own: no other writer can rename this file, nor this store another's.
        TempPath = $"{PrimaryPath}.{Environment.ProcessId}-{Guid.NewGuid().ToString("N")[..8]}.tmp";
        directory = Path.GetDirectoryName(PrimaryPath) ?? ".";
        files = fileSystem ?? DiskSaveFileSystem.Instance;
        this.status = status ?? Platform.Saves;
        log = Platform.Log;
        writer = new LatestFileWriter(WriteInTheBackground);
        Source = Load();
    }

    public string PrimaryPath { get; }
    public string BackupPath { get; }
    public string TempPath { get; }

    /// <summary>Flush hands the write to the store's own thread instead of waiting for the disk.</summary>
    public bool WriteInBackground { get; init; }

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

    /// <summary>A copy of every value as it is in memory now (what the next flush writes).</summary>
    public Dictionary<string, string> Snapshot() => new(values, StringComparer.Ordinal);

    /// <summary>Puts <paramref name="replacement"/> in place of every value; the next flush writes it.</summary>
    public void ReplaceAll(IReadOnlyDictionary<string, string> replacement)
    {
        values.Clear();
        foreach (var pair in replacement) values[pair.Key] = pair.Value;
        dirty = true;
    }

    /// <summary>
    /// Writes every value to disk atomically: a temporary file beside the save, forced to disk, the
    /// current save kept as ".bak", the temporary file renamed over the save, then the folder synced.
    /// Does nothing when nothing changed since the last successful flush. In the background the bytes are
    /// taken now and written later; see <see cref="WaitForWrites"/>.
    /// </summary>
    /// <exception cref="IOException">
    /// Only when writing in the foreground: the save could not be written (full disk, no permission, any I/O
    /// error). The files on disk still hold the previous save (or, if only the final folder sync failed, the
    /// new one), the values stay in memory, and the next flush tries again. The caller logs it; the game goes on.
    /// In the background the writer logs it and reports it to the <see cref="SaveStatus"/>.
    /// </exception>
    public void Flush()
    {
        if (!dirty && !lastWriteFailed) return;
        buffer.ResetWrittenCount();
        SaveFileFormat.Write(values, buffer);
        dirty = false;
        if (!WriteInBackground)
        {
            try
            {
                Commit(buffer.WrittenSpan);
            }
            catch
            {
                dirty = true;
                throw;
            }
            return;
        }

        writer.Post(buffer.WrittenSpan.ToArray());
    }

    /// <summary>
    /// Flushes, then writes the same values once more, so that the backup holds them too. For records where the
    /// previous state is no safe fallback: a backup from before the latest change would forget a payment or deliver
    /// one twice. Foreground only; throws as <see cref="Flush"/> does.
    /// </summary>
    public void FlushKeepingBackupCurrent()
    {
        if (WriteInBackground) throw new InvalidOperationException("A record kept in both copies is written in the foreground.");
        bool changed = dirty || lastWriteFailed;
        Flush();
        if (!changed) return;
        dirty = true;
        Flush();
    }

    /// <summary>Runs the file format once, off to the side, so the first flush's frame does not pay for its first use.</summary>
    public static void PrepareWriting()
    {
        var scratch = new ArrayBufferWriter<byte>(1024);
        SaveFileFormat.Write(new Dictionary<string, string> { ["key"] = "value" }, scratch);
        SaveFileFormat.TryRead(scratch.WrittenSpan, out _, out _);
    }

    /// <summary>
    /// Waits until every flush so far is on disk (or has failed); true when that happened within
    /// <paramref name="timeout"/>. Quitting calls it so the last save is not cut off.
    /// </summary>
    public bool WaitForWrites(TimeSpan timeout) => writer.WaitForWrites(timeout);

    private void WriteInTheBackground(byte[] file)
    {
        try
        {
            Commit(file);
        }
        catch (IOException e)
        {
            log.LogError("[Save] " + e.Message);
        }
    }

    // The disk half of a flush. Runs on one thread at a time: the caller's, or the writer's alone.
    private void Commit(ReadOnlySpan<byte> file)
    {
        try
        {
            if (damagedPrimaryInPlace) KeepDamagedPrimaryAside();

            files.WriteDurable(TempPath, file);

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
            lastWriteFailed = false;
            status.ReportWriteSucceeded();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            lastWriteFailed = true;
            status.ReportWriteFailed();
            TryRemove(TempPath);
            if (e is IOException) throw;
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
        string? primaryAside = null;
        if (primaryExists && !TryKeepAside(PrimaryPath, out primaryAside)) damagedPrimaryInPlace = true;

        if (TryLoad(BackupPath, out bool backupExists))
        {
            if (primaryExists) log.LogError($"[Save] Using the previous save '{BackupPath}'.");
            RemoveStrayTemp();
            return SaveSource.Backup;
        }
        // A damaged backup would be deleted by the second flush; keep it for whoever wants to look.
        string? backupAside = null;
        if (backupExists) TryKeepAside(BackupPath, out backupAside);
        if (primaryExists || backupExists)
        {
            string keptAt = primaryAside ?? backupAside ?? PrimaryPath;
            log.LogError($"[Save] No good copy of the save was left; the game starts anew and the damaged copy is '{keptAt}'.");
            status.ReportDamagedWithoutBackup(keptAt);
        }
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
        catch (UnauthorizedAccessException)
        {
            // Not damage: the file may be fine and belong to someone else. Moving it aside or starting anew
            // would lose it, so the game does not start.
            throw new DataFolderException($"the save '{path}' may not be read by this user (permission denied); it was left as it is");
        }
        catch (IOException e)
        {
            log.LogError($"[Save] Could not read '{path}': {e.Message}");
            return false;
        }

        if (!SaveFileFormat.TryRead(bytes, out var loaded, out string problem))
        {
            log.LogError($"[Save] '{path}' is damaged ({problem}).");
            return false;
        }
        foreach (var pair in loaded) values[pair.Key] = pair.Value;
        return true;
    }

    private bool TryKeepAside(string path, out string? aside) => (aside = TryKeepAside(path)) != null;

    private string? TryKeepAside(string path)
    {
        string stamp = DateTime.UtcNow.ToString("yyyyMMdd-HHmmss-fff", CultureInfo.InvariantCulture);
        string aside = $"{path}.corrupt-{stamp}";
        try
        {
            for (int n = 2; files.FileExists(aside); n++) aside = $"{path}.corrupt-{stamp}-{n}";
            files.Move(path, aside, overwrite: false);
            log.LogError($"[Save] Kept the damaged file as '{aside}'.");
            return aside;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.LogError($"[Save] Could not move the damaged '{path}' aside: {e.Message}");
            return null;
        }
    }

    private void KeepDamagedPrimaryAside()
    {
        if (TryKeepAside(PrimaryPath) == null)
            throw new IOException($"The damaged save '{PrimaryPath}' could not be moved aside; not writing over it.");
        damagedPrimaryInPlace = false;
    }

    // Only after a good load: until then a leftover temporary file is the one trace of what happened.
    // The folder's lock means no other game is writing, so every temporary file of this save is a leftover.
    private void RemoveStrayTemp()
    {
        string name = Path.GetFileName(PrimaryPath);
        try
        {
            foreach (string stray in files.ListFiles(directory, name + ".*tmp")) TryRemove(stray);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.LogError($"[Save] Could not look for leftover temporary files: {e.Message}");
        }
    }

    private void TryRemove(string path)
    {
        try
        {
            if (files.FileExists(path)) files.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.LogError($"[Save] Could not remove '{path}': {e.Message}");
        }
    }
}
