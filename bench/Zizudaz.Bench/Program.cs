using BenchmarkDotNet.Running;

namespace Zizudaz.Bench;

/// <summary>
/// Runs the benchmarks. `dotnet run -c Release --project bench/Zizudaz.Bench -- --filter '*'` runs them all;
/// `--alloc` prints the managed bytes of 600 steady frames without BenchmarkDotNet; `--speed [new|full|busy|early]`
/// prints how many times faster than real time the headless game runs; `--leaderboard [postgres]` puts the leaderboard
/// service under load on loopback.
/// </summary>
public static class Program
{
    public static void Main(string[] args)
    {
        if (args.Length > 0 && args[0] == "--alloc")
        {
            AllocationProbe.Run();
            return;
        }
        if (args.Length > 0 && args[0] == "--speed")
        {
            SimulationSpeed.Run(args.Length > 1 ? args[1] : null);
            return;
        }
        if (args.Length > 0 && args[0] == "--leaderboard")
        {
            LeaderboardLoad.RunAsync(args.Length > 1 ? args[1] : null).GetAwaiter().GetResult();
            return;
        }
        BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
    }
}
