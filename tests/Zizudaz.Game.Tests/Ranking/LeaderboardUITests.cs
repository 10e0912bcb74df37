/*
 * Drives the ranking panel through its loading, loaded and offline views and checks what each
 * shows. A test opens the panel, lets a frame pass so the reads go out, answers or fails them
 * through the fake network, then ticks again before looking at the rows. Server text uses [delim]
 * between fields and [endl] after each row, and the player's own row is found by the id Me. Shown
 * turns a row into one string, where a medal replaces the place number and a star marks the
 * player.
 */
using Zizudaz.Core;
using Zizudaz.Services;

namespace Zizudaz.Game.Tests.Ranking;

public sealed class LeaderboardUITests : RankingWorld
{
    [Fact]
    public void PlayerInsideTheTop_IsHighlightedInPlace_WithMedalsOnTheFirstThree()
    {
        // Ids 5 to 30 make 26 rows, so with three leaders and the player the list holds 30; the
        // first of them scores 100 - 5 = 95.
        string more = string.Concat(Enumerable.Range(5, 26).Select(i => $"e{i}[delim]Next {i}[delim]{100 - i}[endl]"));
        OpenWith(TopRows(3) + $"{Me}[delim]Me[delim]900[endl]" + more, $"{Me}[delim]Me[delim]900[delim]4");

        Assert.True(Panel.ObjLoaded!.ActiveSelf);
        Assert.False(Panel.ObjLoader!.ActiveSelf);
        Assert.Equal(30, ShownRows.Count);
        Assert.Equal(["gold Player 1 999", "silver Player 2 998", "bronze Player 3 997", "4 Me 900 *", "5 Next 5 95"],
            ShownRows.Take(5).Select(Shown));
        // Place 4 has three rows above it, and the scroll runs from 1 at the top to 0 at the
        // bottom in steps of one fiftieth: 1 - 3/50 = 0.94.
        Assert.Equal(1f - 3f / 50f, Panel.ScrollPosition, 3);
    }

    /// <summary>
    /// The player is absent from the fifty rows, so the extra row can come only from the place
    /// read, whose last field, 1234, is the place.
    /// </summary>
    [Fact]
    public void PlayerOutsideTheTop50_IsThe51stRow_WithTheServersPlace_AndTheListAtTheBottom()
    {
        Panel.Show();
        Tick();
        Http.Answer("getvalues_50", TopRows(50));
        Http.Answer("get_score_and_position", $"{Me}[delim]Me[delim]3[delim]1234");
        // The nickname read, answered with the place read, brings the same entry without its place.
        Http.Answer("quillbrook_getvalue.php", $"{Me}[delim]Me[delim]3");
        Tick(4);

        var rows = ShownRows;
        Assert.Equal(51, rows.Count);
        Assert.Equal("50 Player 50 950", Shown(rows[49]));
        Assert.Equal("1234 Me 3 *", Shown(rows[50]));
        Assert.Equal(0f, Panel.ScrollPosition, 3);
    }

    [Fact]
    public void PlayerOnTop_LeavesTheListAtTheTop()
    {
        // The player's row plus 49 others fills the list to exactly 50, so no extra row is needed.
        OpenWith($"{Me}[delim]Me[delim]2000[endl]" + TopRows(49), $"{Me}[delim]Me[delim]2000[delim]1");
        Assert.Equal("gold Me 2000 *", Shown(ShownRows[0]));
        Assert.Equal(1f, Panel.ScrollPosition, 3);
    }

    [Fact]
    public void NoEntryOnTheServerYet_ShowsTheSavedNameAndLevel_WithoutAPlace()
    {
        // An empty place answer carries no name or score, so the row must fall back on these saved
        // values, with a dash for the place.
        Progress.game.UserName = "Local Me";
        Progress.game.HighestLevel = 7;
        OpenWith(TopRows(2), "");
        Assert.Equal(["gold Player 1 999", "silver Player 2 998", "- Local Me 7 *"], ShownRows.Select(Shown));
    }

    [Fact]
    public void NamesAreDrawnAsPlainText() =>
        Assert.All(Panel.Items, row => Assert.False(row.TextName!.RichText));

    [Fact]
    public void FailedRead_ShowsTheOfflineView()
    {
        Panel.Show();
        Tick();
        // The rows have arrived, yet the failure of the remaining reads must still send the whole
        // panel to the offline view.
        Http.Answer("getvalues_50", TopRows(5));
        Http.FailAll("HTTP 503");
        Tick(3);
        Assert.True(Panel.ObjNotLoaded!.ActiveSelf);
        Assert.False(Panel.ObjLoader!.ActiveSelf);
        Assert.False(Panel.ObjLoaded!.ActiveSelf);
    }

    [Fact]
    public void ReadsWithoutAnswer_EndInTheOfflineViewWithin10Seconds()
    {
        Panel.Show();
        // Checks both sides of the limit: still loading after 9 seconds, offline after 10.1.
        TickSeconds(9f);
        Assert.True(Panel.ObjLoader!.ActiveSelf);
        TickSeconds(1.1f);
        Assert.True(Panel.ObjNotLoaded!.ActiveSelf);
        Assert.False(Panel.ObjLoader.ActiveSelf);
    }

    [Fact]
    public void NoNetwork_ShowsTheOfflineViewAtOnce_AndRetryReloads()
    {
        Device.IsNetworkReachable = false;
        Panel.Show();
        Tick();
        Assert.True(Panel.ObjNotLoaded!.ActiveSelf);
        // Being offline is noticed before a request is made, so the view changes within one frame
        // and not after the time limit.
        Assert.DoesNotContain(Http.Requests, r => r.Url.Contains("getvalues_50", StringComparison.Ordinal));

        Device.IsNetworkReachable = true;
        Panel.ButtonRetry!.Click();
        Tick();
        Assert.True(Panel.ObjLoader!.ActiveSelf);
        Assert.Contains(Http.Pending, r => r.Url.Contains("getvalues_50", StringComparison.Ordinal));
    }

    [Fact]
    public void ATapBesideThePanel_ClosesIt()
    {
        OpenWith(TopRows(3), "");

        Panel.ButtonCloseShadow!.Click();

        Assert.False(Panel.Owner.ActiveSelf);
    }
}
