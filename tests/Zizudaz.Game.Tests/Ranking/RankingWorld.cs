/*
 * Base for the ranking tests: it builds the leaderboard panel on a bare canvas and wires it to a
 * fake HTTP client. A derived test shows the panel, ticks so that requests go out, answers them by
 * a part of their address, and ticks again before reading the rows or the name field.
 */
using Zizudaz.Engine;
using Zizudaz.Services;

namespace Zizudaz.Game.Tests.Ranking;

/// <summary>The ranking panel on its own, with a fake network the test answers.</summary>
public abstract class RankingWorld : TestWorld
{
    protected const string Me = "dev-me";
    protected const string Secret = "0123456789abcdefghijklmnopqrstuvwxyzABCDEFG";
    protected readonly FakeHttpClient Http = new();
    protected readonly LeaderboardUI Panel;

    protected RankingWorld()
    {
        // The network, settings and device id are set before the panel is built, so its building
        // and first tick already use the test's values.
        Platform.Http = Http;
        LeaderboardSettings.Host = "https://scores.example";
        LeaderboardSettings.WriteKey = "abcde";
        LeaderboardSettings.InstallSecret = Secret;
        Device.UniqueIdentifier = Me;
        Panel = LeaderboardPanelBuilder.Build(new SceneObject("Canvas"));
        Tick();
    }

    protected PanelLeaderboardName NamePanel => Panel.Owner.FindDeep("PanelLeaderboardName")!.GetBehaviour<PanelLeaderboardName>()!;

    /// <summary>Rows "d1" … "dN" with falling scores.</summary>
    protected static string TopRows(int count) =>
        string.Concat(Enumerable.Range(1, count).Select(i => $"d{i}[delim]Player {i}[delim]{1000 - i}[endl]"));

    /// <summary>Opens the panel and answers both reads.</summary>
    protected void OpenWith(string top, string me)
    {
        Panel.Show();
        Tick();
        Http.Answer("getvalues_50", top);
        Http.Answer("get_score_and_position", me);
        Tick(4);
    }

    /// <summary>
    /// Hidden rows stay in Panel.Items, so the active ones alone count as shown.
    /// </summary>
    protected List<LeaderboardUIItem> ShownRows => Panel.Items.Where(i => i.Owner.ActiveSelf).ToList();

    /// <summary>
    /// Flattens a row to one string for comparing: a silver row with its index hidden, marked as
    /// the player's, reads "silver Player 2 998 *".
    /// </summary>
    protected static string Shown(LeaderboardUIItem row) =>
        (row.ObjGold!.ActiveSelf ? "gold " : row.ObjSilver!.ActiveSelf ? "silver " : row.ObjBronze!.ActiveSelf ? "bronze " : "")
        + (row.TextIndex!.Owner.ActiveSelf ? row.TextIndex.Value + " " : "")
        + row.TextName!.Value + " " + row.TextScore!.Value + (row.ObjPlyer!.ActiveSelf ? " *" : "");
}
