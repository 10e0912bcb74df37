using System.Globalization;

namespace Zizudaz.Services;

/// <summary>
/// The four requests as the service knows them (paths, query keys in order, values percent-encoded; a score
/// write carries the installation's secret after its four fields) and the reading of their answers: fields split at "[delim]", rows ended by "[endl]". An answer that does not hold
/// the fields a request gives is ignored; nothing is made up to fill it.
/// </summary>
public static class LeaderboardWire
{
    public const string Delim = "[delim]";
    public const string Endl = "[endl]";

    public const string GetValuePath = "/leaderboard/quillbrook_getvalue.php";
    public const string GetScoreAndPositionPath = "/leaderboard/quillbrook_get_score_and_position.php";
    public const string GetTop50Path = "/leaderboard/quillbrook_getvalues_50.php";
    public const string SetValuePath = "/leaderboard/quillbrook_setvalue.php";

    public static string GetValueUrl(string host, string device) => Base(host) + GetValuePath + "?device=" + Escape(device);

    public static string GetScoreAndPositionUrl(string host, string device) =>
        Base(host) + GetScoreAndPositionPath + "?device=" + Escape(device);

    public static string GetTop50Url(string host) => Base(host) + GetTop50Path;

    public static string SetValueUrl(string host, string key, string device, string userName, int score, string secret) =>
        Base(host) + SetValuePath + "?key=" + Escape(key) + "&deviceid=" + Escape(device) + "&username=" + Escape(userName)
        + "&score=" + score.ToString(CultureInfo.InvariantCulture) + "&secret=" + Escape(secret);

    /// <summary>One entry: device, nickname, score, and with <paramref name="withPlace"/> the place. Null when fields are missing.</summary>
    public static Leaderboard.Data? ParseEntry(string? text, bool withPlace)
    {
        if (text == null || !text.Contains(Delim, StringComparison.Ordinal)) return null;
        var fields = text.Split(Delim);
        if (fields.Length < (withPlace ? 4 : 3)) return null;
        return new Leaderboard.Data(fields[0], fields[1], Number(fields[2]), withPlace ? Number(fields[3]) : -1);
    }

    /// <summary>The top list, best first: rows with too few fields are skipped, and at most <paramref name="limit"/> are kept.</summary>
    public static List<Leaderboard.Data> ParseTop(string? text, int limit)
    {
        var rows = new List<Leaderboard.Data>(limit);
        if (string.IsNullOrEmpty(text)) return rows;
        var pieces = text.Split(Endl);
        // Whatever follows the last "[endl]" is not a row.
        for (int i = 0; i < pieces.Length - 1 && rows.Count < limit; i++)
        {
            var fields = pieces[i].Split(Delim);
            if (fields.Length < 3) continue;
            rows.Add(new Leaderboard.Data(fields[0], fields[1], Number(fields[2])));
        }
        return rows;
    }

    /// <summary>A field that is not a whole number reads as 0.</summary>
    private static int Number(string field) =>
        int.TryParse(field, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int value) ? value : 0;

    private static string Base(string host) => host.TrimEnd('/');

    // RFC 3986 escaping: "&", "=", "+" and spaces stay inside the one value.
    private static string Escape(string value) => Uri.EscapeDataString(value);
}
