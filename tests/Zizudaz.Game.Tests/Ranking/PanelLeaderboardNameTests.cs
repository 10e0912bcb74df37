/*
 * Tests the player name field of the ranking panel against a fake network. A typical test sets the
 * saved progress, opens the panel, answers the name request, then edits the field and lets it lose
 * focus or presses Enter. It then checks the field's text, the saved name and the requests that
 * were sent. The panel, the fake HTTP client, the player id and the secret come from RankingWorld,
 * and work moves on only when a test ticks.
 */
using Zizudaz.Core;
using Zizudaz.Engine;
using Zizudaz.Services;
using Zizudaz.Testing;

namespace Zizudaz.Game.Tests.Ranking;

public sealed class PanelLeaderboardNameTests : RankingWorld
{
    private void OpenAndAnswerTheName(string answer)
    {
        // The first tick lets the opened panel send its name request, so there is one to answer;
        // the second lets the panel handle the reply.
        Panel.Show();
        Tick();
        Http.Answer("quillbrook_getvalue.php", answer);
        Tick();
    }

    [Fact]
    public void ServersName_FillsTheField()
    {
        Progress.game.UserName = "Saved";
        Panel.Show();
        Tick();
        // The saved name stands in the field until the reply arrives, and then the server's name
        // replaces it.
        Assert.Equal("Saved", NamePanel.InputUserName!.Text);
        Http.Answer("quillbrook_getvalue.php", $"{Me}[delim]From Server[delim]12");
        Tick();
        Assert.Equal("From Server", NamePanel.InputUserName.Text);
        Assert.True(NamePanel.InputUserName.Interactable);
    }

    [Fact]
    public void BannedName_MakesTheFieldReadOnly()
    {
        // The marker arrives in the name part of the reply, between the player id and a score of
        // -1.
        OpenAndAnswerTheName($"{Me}[delim][BANNED][delim]-1");
        Assert.False(NamePanel.InputUserName!.Interactable);
    }

    /// <summary>
    /// Blank text, the ban marker, markup and a 34-character name are each refused.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("   ")]
    [InlineData("[BANNED] me")]
    [InlineData("<b>bold</b>")]
    [InlineData("a name far longer than twenty-four")]
    public void NameTheServiceWouldRefuse_RevertsToTheSavedOne(string typed)
    {
        Progress.game.UserName = "Saved";
        Progress.game.HighestLevel = 5;
        OpenAndAnswerTheName("");
        var field = NamePanel.InputUserName!;
        field.Focus();
        // The text goes in without a change event, so losing focus is what submits it.
        field.SetTextWithoutNotify(typed);
        field.Unfocus();
        Tick();

        Assert.Equal("Saved", field.Text);
        Assert.Equal("Saved", Progress.game.UserName);
        Assert.DoesNotContain(Http.Requests, r => r.Url.Contains("setvalue", StringComparison.Ordinal));
    }

    [Fact]
    public void NewName_IsSavedAndWritten_AndTheRankingReloadsASecondLater()
    {
        Progress.game.HighestLevel = 5;
        OpenAndAnswerTheName("");
        var field = NamePanel.InputUserName!;
        field.Focus();
        field.SetTextWithoutNotify("  Bob & Co  ");
        field.Unfocus();
        Tick();

        // The outer spaces are trimmed. In the address the inner spaces become %20 and the
        // ampersand %26, so the name can't split the query; the score is HighestLevel, 5.
        Assert.Equal("Bob & Co", Progress.game.UserName);
        Assert.Equal("Bob & Co", Leaderboard.LoadedNickName);
        Assert.Contains(Http.Requests, r => r.Url.EndsWith("&username=Bob%20%26%20Co&score=5&secret=" + Secret, StringComparison.Ordinal));
        // Opening the panel has already read the ranking, so the test counts from here and expects
        // one more read after the delay.
        int reads = Http.Requests.Count(r => r.Url.Contains("getvalues_50", StringComparison.Ordinal));
        TickSeconds(1.1f);
        Assert.Equal(reads + 1, Http.Requests.Count(r => r.Url.Contains("getvalues_50", StringComparison.Ordinal)));
    }

    [Theory]
    [MemberData(nameof(PlayerNames.ByScript), MemberType = typeof(PlayerNames))]
    public void TypedName_IsStoredAndSentExactly_InEveryScript(string script, string name)
    {
        Progress.game.HighestLevel = 5;
        OpenAndAnswerTheName("");
        var field = NamePanel.InputUserName!;
        field.Focus();
        // Empties the field first, because the typed characters would otherwise join the text
        // already there.
        field.SetTextWithoutNotify("");
        // Types through the input host and submits with Enter, unlike the tests that set the text
        // directly.
        Host.Input.Type(name);
        Tick();
        Host.Input.PressKey(Key.Enter);
        Tick();

        Assert.True(name == Progress.game.UserName, $"{script}: typed \"{name}\", stored \"{Progress.game.UserName}\"");
        Assert.Equal(name, Leaderboard.LoadedNickName);
        Assert.Contains(Http.Requests, r => r.Url.EndsWith("&username=" + Uri.EscapeDataString(name) + "&score=5&secret=" + Secret, StringComparison.Ordinal));
    }
}
