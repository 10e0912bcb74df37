using Xunit.Abstractions;
using Xunit.Sdk;

namespace Zizudaz.Testing;

/// <summary>
/// The seed that shuffles the order of a run. Set ZIZUDAZ_TEST_SEED to replay an order; without it every run
/// draws a seed of its own. Either way the seed is reported once per test assembly
/// (the runner shows it because xunit.runner.json switches diagnostic messages on).
/// </summary>
public static class TestOrderSeed
{
    public const string Variable = "ZIZUDAZ_TEST_SEED";

    private static readonly Lazy<int> seed = new(Choose);
    private static int reported;

    public static int Value => seed.Value;

    /// <summary>Writes the seed to the runner's output the first time an orderer asks.</summary>
    public static void Report(IMessageSink sink)
    {
        if (Interlocked.Exchange(ref reported, 1) != 0) return;
        sink.OnMessage(new DiagnosticMessage($"test order seed {Value} (replay with {Variable}={Value})"));
    }

    private static int Choose()
    {
        string? text = Environment.GetEnvironmentVariable(Variable);
        if (int.TryParse(text, out int chosen)) return chosen;
        return Random.Shared.Next();
    }
}
