/*
 * Turns stored entries into answer text without escaping, which relies on DeviceId and Nickname
 * refusing square brackets on a write.
 */
using System.Globalization;
using System.Text;
using Zizudaz.Leaderboard.Storage;

namespace Zizudaz.Leaderboard.Protocol;

/// <summary>The game's answer format: fields joined by "[delim]", rows ended by "[endl]".</summary>
public static class Wire
{
    public const string Delim = "[delim]";
    public const string Endl = "[endl]";

    public static string Entry(LeaderboardEntry entry) =>
        entry.Device + Delim + entry.Name + Delim + Number(entry.Score);

    /// <summary>
    /// Device "a1", name "Ann", score 12 and place 3 give "a1[delim]Ann[delim]12[delim]3".
    /// </summary>
    public static string EntryWithPlace(LeaderboardEntry entry, int place) => Entry(entry) + Delim + Number(place);

    /// <summary>
    /// The last row ends with "[endl]" too; no entries give an empty text.
    /// </summary>
    public static string Rows(IReadOnlyList<LeaderboardEntry> entries)
    {
        var text = new StringBuilder(entries.Count * 64);
        foreach (var entry in entries) text.Append(Entry(entry)).Append(Endl);
        return text.ToString();
    }

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}
