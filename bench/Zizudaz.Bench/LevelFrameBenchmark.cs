using BenchmarkDotNet.Attributes;
using Zizudaz.Engine;

namespace Zizudaz.Bench;

/// <summary>One frame of the "Level" scene of a new game: <c>GameHost.Tick</c> at 1/60 s, no drawing.</summary>
[MemoryDiagnoser]
[ShortRunJob]
public class LevelFrameBenchmark
{
    private GameHost host = null!;

    [GlobalSetup]
    public void Setup() => host = HeadlessGame.StartLevel(new MemoryKeyValueStore());

    [Benchmark]
    public void Tick() => host.Tick(HeadlessGame.Frame);
}
