using Zizudaz.Engine;

namespace Zizudaz.UI;

/// <summary>The game's pages outside the game, opened with the system; the front end fills them in from its settings.</summary>
public static class GameLinks
{
    /// <summary>The game's store page: the settings' rate button and a high rating open it.</summary>
    public static string StorePage = "";

    /// <summary>The invitation page of the game's community chat.</summary>
    public static string Community = "";

    /// <summary>An address could not be opened (no browser or mail program): heard on the main thread, with the address.</summary>
    public static event Action<string> OnOpenFailed = delegate { };

    /// <summary>
    /// Hands <paramref name="url"/> to the system; an address the release left empty opens nothing. When the system
    /// cannot open it, <see cref="OnOpenFailed"/> tells the game on the main thread, so the player sees the address.
    /// </summary>
    public static void Open(string url)
    {
        if (string.IsNullOrWhiteSpace(url)) return;
        Platform.Links.Open(url, () => Platform.MainThread.Enqueue(() => OnOpenFailed(url)));
    }

    internal static void ResetForTests()
    {
        StorePage = "";
        Community = "";
        OnOpenFailed = delegate { };
    }
}
