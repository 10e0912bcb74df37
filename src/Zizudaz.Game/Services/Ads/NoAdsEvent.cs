namespace Zizudaz.Services;

/// <summary>
/// Raised by the shop after it grants a pack that switches advertising off, so that layouts made room for a
/// banner can close the gap at once.
/// </summary>
public static class NoAdsEvent
{
    public static event Action OnNoAdsBoughtAct = NoListeners;

    public static void Raise() => OnNoAdsBoughtAct();

    /// <summary>Drops every listener (a fresh program has none).</summary>
    internal static void Reset() => OnNoAdsBoughtAct = NoListeners;

    private static void NoListeners() { }
}
