namespace Zizudaz.Core;

/// <summary>
/// Resets contributed by the generic bases: each controller class and each saved record class keeps statics of
/// its own, so the base adds the reset for its class when that class is first used.
/// </summary>
internal static class StaticResets
{
    private static readonly List<Action> resets = new();

    internal static void Add(Action reset)
    {
        lock (resets) resets.Add(reset);
    }

    internal static void RunAll()
    {
        Action[] all;
        lock (resets) all = resets.ToArray();
        foreach (var reset in all) reset();
    }
}
