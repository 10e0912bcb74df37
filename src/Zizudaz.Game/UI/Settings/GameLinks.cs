using Zizudaz.Engine;

namespace Zizudaz.UI;

/// <summary>The game's pages outside the game, opened with the system; the front end fills them in from its settings.</summary>
public static class GameLinks
{
    /// <summary>The game's store page: the settings' rate button and a high rating open it.</summary>
    public static string StorePage = "";

    /// <summary>The invitation page of the game's community chat.</summary>
    public static string Community = "";

    /// <summary>Hands <paramref name="url"/> to the system; an address the release left empty opens nothing.</summary>
    public static void Open(string url)
    {
        if (string.IsNullOrWhiteSpace(url)) return;
        Platform.Links.Open(url);
    }

    internal static void ResetForTests()
    {
        StorePage = "";
        Community = "";
    }
}
