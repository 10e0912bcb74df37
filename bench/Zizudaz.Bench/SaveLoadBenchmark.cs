using BenchmarkDotNet.Attributes;
using Zizudaz.Core;
using Zizudaz.Desktop;
using Zizudaz.Engine;

namespace Zizudaz.Bench;

/// <summary>One full save (three XML texts, atomic write with fsync) and one full load of the progress.</summary>
[MemoryDiagnoser]
[ShortRunJob]
public class SaveLoadBenchmark
{
    private string folder = null!;
    private string path = null!;

    [GlobalSetup]
    public void Setup()
    {
        folder = Path.Combine(Path.GetTempPath(), "zizudaz-bench-" + Environment.ProcessId);
        Directory.CreateDirectory(folder);
        path = Path.Combine(folder, DataFolder.SaveFileName);
        HeadlessGame.StartLevel(new FileKeyValueStore(path));
        Progress.Save();
    }

    [GlobalCleanup]
    public void Cleanup() => Directory.Delete(folder, recursive: true);

    [Benchmark]
    public void Save()
    {
        Progress.game.Coins.Value += 1; // a changed value, so the store really writes
        Progress.Save();
    }

    [Benchmark]
    public int Load()
    {
        Platform.Store = new FileKeyValueStore(path);
        Progress.ResetForTests();
        return Progress.game.Slots.Count;
    }
}
