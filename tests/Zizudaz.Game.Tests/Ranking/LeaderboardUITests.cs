/*
 * Opens the ranking panel on prepared server answers and compares the visible rows, scroll
 * position and views with what a player should see. The panel joins separate reads, the top list
 * and the player's own score and place, with the locally saved name and level. It shows the loader
 * until the reads finish, then either the list or the offline view. Shown turns a row into text:
 * medal or place, name, score and a star on the player's own row.
 */
using Zizudaz.Core;
using Zizudaz.Services;

namespace Zizudaz.Game.Tests.Ranking;

public sealed class LeaderboardUITests : RankingWorld
{
    [Fact]
    public void PlayerInsideTheTop_IsHighlightedInPlace_WithMedalsOnTheFirstThree()
    {
        // Places 5 to 30 with scores 95 down to 70, which with three leaders and the player makes
        // 30 rows.
        string more = string.Concat(Enumerable.Range(5, 26).Select(i => $"e{i}[delim]Next {i}[delim]{100 - i}[endl]"));
        OpenWith(TopRows(3) + $"{Me}[delim]Me[delim]900[endl]" + more, $"{Me}[delim]Me[delim]900[delim]4");

        Assert.True(Panel.ObjLoaded!.ActiveSelf);
        Assert.False(Panel.ObjLoader!.ActiveSelf);
        Assert.Equal(30, ShownRows.Count);
        Assert.Equal(["gold Player 1 999", "silver Player 2 998", "bronze Player 3 997", "4 Me 900 *", "5 Next 5 95"],
            ShownRows.Take(5).Select(Shown));
        // 1 is the top of the list and 0 the bottom. Three rows stand above the player, so the
        // position is 1 - 3/50 = 0.94; the divisor is 50 although only 30 rows are shown.
        Assert.Equal(1f - 3f / 50f, Panel.ScrollPosition, 3);
    }

    [Fact]
    public void PlayerOutsideTheTop50_IsThe51stRow_WithTheServersPlace_AndTheListAtTheBottom()
    {
        Panel.Show();
        Tick();
        // The reads are answered one by one here, so that the nickname answer can come last, after
        // the place is known.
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
        OpenWith($"{Me}[delim]Me[delim]2000[endl]" + TopRows(49), $"{Me}[delim]Me[delim]2000[delim]1");
        Assert.Equal("gold Me 2000 *", Shown(ShownRows[0]));
        // No row stands above the player, so nothing is taken off the 1.
        Assert.Equal(1f, Panel.ScrollPosition, 3);
    }

    [Fact]
    public void NoEntryOnTheServerYet_ShowsTheSavedNameAndLevel_WithoutAPlace()
    {
        Progress.game.UserName = "Local Me";
        Progress.game.HighestLevel = 7;
        // An empty answer for the player means no entry; the row is then built from the saved name
        // and level, with a dash for the missing place.
        OpenWith(TopRows(2), "");
        Assert.Equal(["gold Player 1 999", "silver Player 2 998", "- Local Me 7 *"], ShownRows.Select(Shown));
    }

    /// <summary>
    /// Names come from the server, so tags inside one must appear as characters and not change how
    /// the row is drawn.
    /// </summary>
    [Fact]
    public void NamesAreDrawnAsPlainText() =>
        Assert.All(Panel.Items, row => Assert.False(row.TextName!.RichText));

    [Fact]
    public void FailedRead_ShowsTheOfflineView()
    {
        Panel.Show();
        Tick();
        // The top list arrives in full and only the remaining reads fail, which is still enough
        // for the offline view.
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
        TickSeconds(9f);
        Assert.True(Panel.ObjLoader!.ActiveSelf);
        // 9 seconds still show the loader; 10.1 are past the client's request limit.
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
        // Without a network the top list is not even requested, so the view changes without
        // waiting for a time limit.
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

    [Theory]
    [InlineData(true, "Ranking of this computer")]
    [InlineData(false, "World ranking")]
    public void TheTitle_SaysWhoseRankingItIs(bool thisComputer, string title)
    {
        // Set before the panel opens, since the title is checked right after opening.
        LeaderboardSettings.IsThisComputer = thisComputer;
        OpenWith(TopRows(3), "");
        Assert.Equal(title, Panel.Title!.Text!.Value);
    }

    /// <summary>
    /// The player is counted on top of the others: 7 others give 8 players and still the line, 8
    /// others give 9 and no line. Alone, the player gets a wording of their own.
    /// </summary>
    [Theory]
    [InlineData(0, "Only you so far.")]
    [InlineData(2, "3 players so far.")]
    [InlineData(7, "8 players so far.")]
    [InlineData(8, null)]
    [InlineData(50, null)]
    public void AShortList_SaysHowManyPlayersThereAre(int others, string? line)
    {
        OpenWith(TopRows(others), "");
        Assert.Equal(line != null, Panel.TextFewRows!.Owner.ActiveSelf);
        if (line != null) Assert.Equal(line, Panel.TextFewRows.Value);
    }

    [Fact]
    public void ANewNickname_ShowsInThePlayersRowAtOnce_AndStaysWhenTheServiceStillHasTheOldOne()
    {
        // Matches the score in the server's row, so that only the name differs between the local
        // and the server data.
        Progress.game.HighestLevel = 900;
        OpenWith(TopRows(3) + $"{Me}[delim]Old Me[delim]900[endl]", $"{Me}[delim]Old Me[delim]900[delim]4");
        Http.Answer("quillbrook_getvalue.php", $"{Me}[delim]Old Me[delim]900");
        Tick();
        Assert.Equal("4 Old Me 900 *", Shown(ShownRows[3]));

        var field = NamePanel.InputUserName!;
        field.Focus();
        field.SetTextWithoutNotify("New Me");
        // The text was set without a notification, so leaving the field is what commits the new
        // name.
        field.Unfocus();
        Tick();
        Assert.Equal("4 New Me 900 *", Shown(ShownRows[3]));

        // The reload a second later, answered before the write has gone out.
        TickSeconds(1.1f);
        // Both answers still carry the old name, and the row must keep the one the player has just
        // entered.
        Http.Answer("getvalues_50", TopRows(3) + $"{Me}[delim]Old Me[delim]900[endl]");
        Http.Answer("get_score_and_position", $"{Me}[delim]Old Me[delim]900[delim]4");
        Tick(4);
        Assert.Equal("4 New Me 900 *", Shown(ShownRows[3]));
    }
}
