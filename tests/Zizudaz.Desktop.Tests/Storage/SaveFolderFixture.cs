using Zizudaz.Engine;

namespace Zizudaz.Desktop.Tests;

/// <summary>A fresh folder for one test's save, removed afterwards; the debug log is captured.</summary>
internal sealed class SaveFolderFixture : IDisposable
{
    public SaveFolderFixture()
    {
        Folder = Directory.CreateTempSubdirectory("zizudaz-save-").FullName;
        Log = new ListDebugLog();
        Platform.Log = Log;
    }

    public string Folder { get; }
    public string SavePath => Path.Combine(Folder, "progress.sav");
    public ListDebugLog Log { get; }

    public FileKeyValueStore Open(ISaveFileSystem? files = null) => new(SavePath, files);

    /// <summary>A store holding <paramref name="values"/>, flushed to disk.</summary>
    public FileKeyValueStore Saved(IReadOnlyDictionary<string, string> values)
    {
        var store = Open();
        foreach (var pair in values) store.SetString(pair.Key, pair.Value);
        store.Flush();
        return store;
    }

    public string[] FileNames() => Directory.GetFiles(Folder).Select(Path.GetFileName).OfType<string>().Order().ToArray();

    public void Dispose()
    {
        Platform.Reset();
        Directory.Delete(Folder, recursive: true);
    }
}
