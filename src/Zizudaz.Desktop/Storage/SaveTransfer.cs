using System.Buffers;
using System.Globalization;
using Zizudaz.Engine;

namespace Zizudaz.Desktop;

/// <summary>
/// The save as one file the player keeps: the save file's own checksummed format, with the version that wrote it
/// and the moment it was written among its entries. Reading checks everything before anything changes; replacing
/// keeps the replaced save in the data folder as a file of the same kind, so importing that file undoes the import.
/// </summary>
public sealed class SaveTransfer : ISaveTransfer
{
    public const string Extension = ".zzsave";
    internal const string VersionKey = "Export+Version";
    internal const string WrittenKey = "Export+Written";
    private const string ReplacedPrefix = "progress-replaced-";

    // Saves are a few tens of kilobytes; anything this large is no save, and reading it whole could hurt.
    internal const long LargestFile = 32L * 1024 * 1024;

    private readonly FileKeyValueStore store;
    private readonly string dataFolder;
    private readonly string version;
    private readonly IClock clock;

    public SaveTransfer(FileKeyValueStore store, string dataFolder, string version, IClock clock, string? defaultFolder = null)
    {
        this.store = store;
        this.dataFolder = dataFolder;
        this.version = version;
        this.clock = clock;
        DefaultFolder = defaultFolder ?? DocumentsFolder();
    }

    /// <summary>Where exports go unless the player names another place: the desktop's documents folder.</summary>
    public string DefaultFolder { get; }

    public string SuggestedFile => Path.Combine(DefaultFolder, DefaultFileName);

    public string ReplacedSavesFolder => dataFolder;

    /// <summary>The name an export gets in <see cref="DefaultFolder"/> (or in a folder the player names).</summary>
    public string DefaultFileName => $"Zizudaz-save-{clock.Now.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture)}{Extension}";

    /// <summary>The store's values as they are now.</summary>
    internal IReadOnlyDictionary<string, string> CurrentValues => store.Snapshot();

    public string Export(string path)
    {
        string target = Target(path);
        Write(target, store.Snapshot());
        return target;
    }

    public SaveFileContents Read(string path)
    {
        string source = FullPath(path);
        byte[] bytes;
        try
        {
            var info = new FileInfo(source);
            if (Directory.Exists(source)) throw Refuse(SaveFileRefusal.CannotRead, $"'{source}' is a folder, not a file");
            if (!info.Exists) throw Refuse(SaveFileRefusal.CannotRead, $"there is no file '{source}'");
            if (info.Length > LargestFile) throw Refuse(SaveFileRefusal.NotASave, $"'{source}' is far too large to be a save");
            bytes = File.ReadAllBytes(source);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw Refuse(SaveFileRefusal.CannotRead, $"'{source}' could not be read: {Reason(e)}");
        }

        if (!SaveFileFormat.LooksLikeASave(bytes)) throw Refuse(SaveFileRefusal.NotASave, $"'{source}' is not a save file");
        if (!SaveFileFormat.TryRead(bytes, out var values, out string problem))
            throw Refuse(SaveFileRefusal.Damaged, $"'{source}' is damaged ({problem})");

        string writtenBy = values.GetValueOrDefault(VersionKey, "");
        if (writtenBy.Length > 0 && Zizudaz.Core.GameVersion.Compare(writtenBy, version) > 0)
            throw new SaveTransferException(SaveFileRefusal.NewerVersion,
                $"'{source}' was written by version {writtenBy}, newer than this game's {version}", writtenBy);

        DateTime? written = DateTime.TryParse(values.GetValueOrDefault(WrittenKey, ""), CultureInfo.InvariantCulture,
            DateTimeStyles.RoundtripKind, out var stamp) ? stamp : File.GetLastWriteTime(source);
        values.Remove(VersionKey);
        values.Remove(WrittenKey);
        return new SaveFileContents(source, values, writtenBy, written);
    }

    public string Replace(SaveFileContents contents)
    {
        if (store.Count == 0)
        {
            // A folder that never held a game has nothing to keep.
            store.ReplaceAll(contents.Values);
            store.Flush();
            return "";
        }
        string stamp = clock.Now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        string kept = Path.Combine(dataFolder, ReplacedPrefix + stamp + Extension);
        for (int n = 2; File.Exists(kept); n++) kept = Path.Combine(dataFolder, $"{ReplacedPrefix}{stamp}-{n}{Extension}");
        // The replaced save is on disk before the new one is even in memory: nothing is lost if anything fails.
        Write(kept, store.Snapshot());
        store.ReplaceAll(contents.Values);
        store.Flush();
        return kept;
    }

    private void Write(string target, Dictionary<string, string> values)
    {
        values[VersionKey] = version;
        values[WrittenKey] = clock.Now.ToString("o", CultureInfo.InvariantCulture);
        var bytes = new ArrayBufferWriter<byte>(16 * 1024);
        SaveFileFormat.Write(values, bytes);

        // Beside the target and renamed over it, so an existing file is either the old one or the whole new one.
        string temp = target + ".tmp";
        try
        {
            string? folder = Path.GetDirectoryName(target);
            if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
            DiskSaveFileSystem.Instance.WriteDurable(temp, bytes.WrittenSpan);
            File.Move(temp, target, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            TryDelete(temp);
            throw Refuse(SaveFileRefusal.CannotWrite, $"'{target}' could not be written: {Reason(e)}");
        }
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Only a leftover temporary file; the refusal that follows says what went wrong.
        }
    }

    // A folder (or a path ending in a separator) gets the default file name inside it.
    private string Target(string path)
    {
        string full = FullPath(path);
        if (Directory.Exists(full) || path.EndsWith('/') || path.EndsWith(Path.DirectorySeparatorChar))
            return Path.Combine(full, DefaultFileName);
        return full;
    }

    private string FullPath(string path)
    {
        string trimmed = path.Trim();
        if (trimmed.Length == 0) throw Refuse(SaveFileRefusal.CannotRead, "no file was named");
        // "~/" as a shell would read it: players type paths as their terminal taught them.
        if (trimmed == "~" || trimmed.StartsWith("~/", StringComparison.Ordinal))
            trimmed = Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), trimmed.TrimStart('~', '/'));
        try
        {
            return Path.GetFullPath(trimmed, DefaultFolder.Length > 0 ? DefaultFolder : Environment.CurrentDirectory);
        }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException)
        {
            throw Refuse(SaveFileRefusal.CannotRead, $"'{trimmed}' is not a usable file name");
        }
    }

    private static string DocumentsFolder()
    {
        string documents = Environment.GetFolderPath(Environment.SpecialFolder.MyDocuments);
        return documents.Length > 0 ? documents : Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
    }

    private static string Reason(Exception e) => e switch
    {
        UnauthorizedAccessException => "permission denied",
        DirectoryNotFoundException => "its folder does not exist",
        _ => e.Message,
    };

    private static SaveTransferException Refuse(SaveFileRefusal refusal, string message) => new(refusal, message);
}
