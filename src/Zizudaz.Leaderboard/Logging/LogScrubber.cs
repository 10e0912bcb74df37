using System.Text.RegularExpressions;

namespace Zizudaz.Leaderboard.Logging;

/// <summary>
/// Cuts query strings out of log text. A score write carries the write key and the player's name in its
/// query; whatever logs a request target (the server, a bad-request note, an exception) must not keep them.
/// </summary>
public static partial class LogScrubber
{
    public const string Replacement = "?...";

    public static string Scrub(string text) => text.Contains('?') ? Query().Replace(text, Replacement) : text;

    // From a "?" that follows a path character up to the next blank or quote.
    [GeneratedRegex(@"(?<=[\w/.\-\]])\?[^\s""']*")]
    private static partial Regex Query();
}
