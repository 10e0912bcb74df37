namespace Zizudaz.Engine;

/// <summary>
/// Moves the whole save to and from one file the player chooses: a copy to keep or carry to another machine.
/// A file that is refused changes nothing; a replaced save is kept as a file of the same kind, so importing
/// that file brings it back.
/// </summary>
public interface ISaveTransfer
{
    /// <summary>The file an export suggests (in the desktop's documents folder); empty where there is none.</summary>
    string SuggestedFile { get; }

    /// <summary>The folder where <see cref="Replace"/> keeps the replaced save.</summary>
    string ReplacedSavesFolder { get; }

    /// <summary>Writes the store's values, as they are now, to <paramref name="path"/>; returns the full path written.</summary>
    /// <exception cref="SaveTransferException">The file could not be written; nothing else changed.</exception>
    string Export(string path);

    /// <summary>Reads and checks <paramref name="path"/> without changing anything.</summary>
    /// <exception cref="SaveTransferException">The file is missing, unreadable, damaged, not a save, or from a newer version.</exception>
    SaveFileContents Read(string path);

    /// <summary>
    /// Keeps the store's current values as a file of their own, then makes <paramref name="contents"/> the store's
    /// values and writes them; returns where the replaced save was kept (empty when the store held nothing to keep).
    /// </summary>
    /// <exception cref="SaveTransferException">The replaced save could not be kept; nothing changed.</exception>
    string Replace(SaveFileContents contents);
}

/// <summary>A checked save file: its values, the version that wrote it and when it was written.</summary>
public sealed record SaveFileContents(string Path, IReadOnlyDictionary<string, string> Values, string Version, DateTime? WrittenAt);

/// <summary>Why a save file was not written or not taken.</summary>
public enum SaveFileRefusal
{
    /// <summary>No such file, or it may not be read.</summary>
    CannotRead,
    /// <summary>Not a file of this game's saves at all.</summary>
    NotASave,
    /// <summary>A save file, but cut short or altered: its checksum does not match.</summary>
    Damaged,
    /// <summary>Written by a newer version of the game, whose data this one could lose.</summary>
    NewerVersion,
    /// <summary>The file (or the kept copy of the replaced save) could not be written.</summary>
    CannotWrite,
    /// <summary>This machine cannot move saves to files.</summary>
    Unavailable,
}

/// <summary>A save file refused or not written, with the reason and a detail for the log or the command line.</summary>
public sealed class SaveTransferException(SaveFileRefusal refusal, string message, string? version = null) : Exception(message)
{
    public SaveFileRefusal Refusal { get; } = refusal;

    /// <summary>For <see cref="SaveFileRefusal.NewerVersion"/>: the version that wrote the file.</summary>
    public string? Version { get; } = version;
}

/// <summary>Moves nothing: headless runs and tests without files.</summary>
public sealed class NullSaveTransfer : ISaveTransfer
{
    public string SuggestedFile => "";
    public string ReplacedSavesFolder => "";
    public string Export(string path) => throw Unavailable();
    public SaveFileContents Read(string path) => throw Unavailable();
    public string Replace(SaveFileContents contents) => throw Unavailable();

    private static SaveTransferException Unavailable() => new(SaveFileRefusal.Unavailable, "saves cannot be moved to files here");
}
