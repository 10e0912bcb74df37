using BenchmarkDotNet.Attributes;

namespace Zizudaz.Bench;

/// <summary>
/// One frame of a full board in the "Level" scene: 20 monsters attacking, 40 projectiles in flight and coin
/// pop-ups showing; <c>GameHost.Tick</c> at 1/60 s with the throws that keep the flight full, no drawing.
/// </summary>
[MemoryDiagnoser]
[ShortRunJob]
public class BusyBoardBenchmark
{
    private BusyBoard board = null!;

    [GlobalSetup]
    public void Setup() => board = BusyBoard.Start();

    [Benchmark]
    public void Tick() => board.Tick();
}
