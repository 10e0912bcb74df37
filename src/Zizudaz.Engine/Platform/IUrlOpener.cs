namespace Zizudaz.Engine;

/// <summary>Opens an address with the system (store page, community page, mailto link).</summary>
public interface IUrlOpener
{
    /// <summary>
    /// Hands <paramref name="url"/> to the system. <paramref name="failed"/> hears, on any thread, that it could not be
    /// opened (no handler could be started, or the handler gave up), so the game can show the address instead.
    /// </summary>
    void Open(string url, Action? failed = null);
}
