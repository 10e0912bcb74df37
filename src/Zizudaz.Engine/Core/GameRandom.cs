namespace Zizudaz.Engine;

/// <summary>The game's one random source; tests seed it for repeatable runs.</summary>
public static class GameRandom
{
    // 2^24 steps: every float in the table is exact, and both ends can come up.
    private const int FloatSteps = 1 << 24;
    private static Random random = new();

    public static void Seed(int seed) => random = new Random(seed);

    /// <summary>A whole number from <paramref name="min"/> up to but excluding <paramref name="maxExclusive"/>;
    /// <paramref name="min"/> when the range is empty.</summary>
    public static int Range(int min, int maxExclusive) =>
        maxExclusive <= min ? min : random.Next(min, maxExclusive);

    /// <summary>A number between <paramref name="min"/> and <paramref name="maxInclusive"/>, both included.</summary>
    public static float Range(float min, float maxInclusive) => min + (maxInclusive - min) * Value;

    /// <summary>A number from 0 to 1, both included.</summary>
    public static float Value => random.Next(0, FloatSteps + 1) / (float)FloatSteps;

    internal static void Reset() => random = new Random();
}
