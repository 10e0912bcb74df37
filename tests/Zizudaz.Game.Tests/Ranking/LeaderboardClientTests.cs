/*
 * Checks what the leaderboard client sends, when it sends it and what it makes of the answers,
 * with a fake HTTP client that leaves requests open until a test answers or fails them. A score
 * passes from Progress.game through SaveUserScore to a setvalue request, which only leaves during
 * a tick and at most every 10 seconds. Reads are routines that a test starts itself and that end
 * through an answer or a time limit. The last tests call the answer parser and the nickname rules
 * directly, without any request.
 */
using Zizudaz.Core;
using Zizudaz.Engine;
using Zizudaz.Services;

namespace Zizudaz.Game.Tests.Ranking;

public sealed class LeaderboardClientTests : TestWorld
{
    private const string Address = "https://scores.example";
    private const string Secret = "0123456789abcdefghijklmnopqrstuvwxyzABCDEFG";
    private readonly FakeHttpClient http = new();

    /// <summary>
    /// The fake client, address, keys and device id are in place before a test first reads
    /// Leaderboard.Instance, so even its earliest requests go to the fake.
    /// </summary>
    public LeaderboardClientTests()
    {
        Platform.Http = http;
        LeaderboardSettings.Host = Address;
        LeaderboardSettings.WriteKey = "abcde";
        LeaderboardSettings.InstallSecret = Secret;
        Device.UniqueIdentifier = "dev1";
    }

    /// <summary>
    /// Evaluated anew at each use, so the same property shows later writes as they are added;
    /// answered and failed ones stay in the list.
    /// </summary>
    private IEnumerable<string> Writes => http.Requests.Select(r => r.Url).Where(u => u.Contains("setvalue", StringComparison.Ordinal));

    [Fact]
    public void ScoreWrite_SendsTheFourKeysInOrder_ThenTheSecret_NameWithAmpersandAndSpacesIntact()
    {
        Progress.game.HighestLevel = 42;
        Progress.game.UserName = "Bob & Co +1";
        Leaderboard.Instance.SaveUserScore();
        Tick();

        // The name must be escaped: a bare & would start another key and a bare + can be read as a
        // space, so they travel as %26 and %2B, and spaces as %20.
        Assert.Equal(
            [$"{Address}/leaderboard/quillbrook_setvalue.php?key=abcde&deviceid=dev1&username=Bob%20%26%20Co%20%2B1&score=42&secret={Secret}"],
            Writes);
    }

    [Fact]
    public void NoWrite_AtLevel0_OrWhileTheServerSaysMinusOne()
    {
        // A fresh game has a highest level of 0, which is not worth a row on the board.
        Leaderboard.Instance.SaveUserScore();
        Tick(2);
        Assert.Empty(Writes);

        Progress.game.HighestLevel = 5;
        Leaderboard.Instance.PlayerData = new Leaderboard.Data("dev1", "X", Leaderboard.BannedScore);
        Leaderboard.Instance.SaveUserScore();
        // Longer than the 10 seconds between writes, so a write that was merely postponed would
        // show up here.
        TickSeconds(11f);
        Assert.Empty(Writes);
    }

    [Fact]
    public void NoWrite_WithoutAnInstallationSecret_AndTheSecretIsNeverLogged()
    {
        // With debug logging on, the search for the secret also covers the debug lines.
        DebugQRN.IsDebug = true;
        LeaderboardSettings.InstallSecret = "";
        Progress.game.HighestLevel = 5;
        Leaderboard.Instance.SaveUserScore();
        TickSeconds(11f);
        Assert.Empty(Writes);

        LeaderboardSettings.InstallSecret = Secret;
        Leaderboard.Instance.SaveUserScore();
        Tick();
        // The address of the failed write contains the secret, so logging the address with the
        // error would break the last assertion.
        http.FailAll("HTTP 403");
        Tick();
        Assert.Single(Writes);
        Assert.Contains(DebugLog.Lines, l => l.StartsWith("[Server] ERROR SaveScore: 'HTTP 403'", StringComparison.Ordinal));
        Assert.DoesNotContain(DebugLog.Lines, l => l.Contains(Secret, StringComparison.Ordinal));
    }

    [Fact]
    public void ManyLevelUps_SendOneWriteEvery10Seconds_WithTheLatestScore()
    {
        var board = Leaderboard.Instance;
        Progress.game.HighestLevel = 1;
        board.SaveUserScore();
        Tick();
        // Answered at once, so that the wait which follows comes from the 10-second spacing and
        // not from a request still open.
        http.Answer("setvalue", "OK");
        for (int level = 2; level <= 30; level++)
        {
            Progress.game.HighestLevel = level;
            board.SaveUserScore();
            Tick(10);
        }
        // 29 level-ups in under 5 s: nothing more until 10 s after the first write, then only the latest.
        Assert.Single(Writes);
        // The 290 ticks of level-ups and these 5.5 seconds together pass the 10-second mark once,
        // which allows exactly one more write. It takes the score at sending time, 30, and not the
        // 2 that first asked for it.
        TickSeconds(5.5f);
        Assert.Equal(2, Writes.Count());
        Assert.EndsWith("&score=30&secret=" + Secret, Writes.Last());
    }

    [Fact]
    public void Offline_WritesDoNotPileUp_TheLatestGoesOutOnReturn()
    {
        // Each of the five saves is followed by 12 seconds, more than the write spacing, so only
        // the missing network can be holding them back.
        Device.IsNetworkReachable = false;
        for (int level = 1; level <= 5; level++)
        {
            Progress.game.HighestLevel = level;
            Leaderboard.Instance.SaveUserScore();
            TickSeconds(12f);
        }
        Assert.Empty(http.Requests);
        Device.IsNetworkReachable = true;
        TickSeconds(25f);
        // One write for five saves, with the last level. No name was set here, and the write then
        // carries no_name_player.
        Assert.Equal([$"{Address}/leaderboard/quillbrook_setvalue.php?key=abcde&deviceid=dev1&username=no_name_player&score=5&secret={Secret}"], Writes);
    }

    [Theory]
    // how the last write of the run ended → whether the next start sends the highest level again
    [InlineData("answered", false)]
    [InlineData("still waiting its 10 s", true)]
    [InlineData("failed", true)]
    public void AScoreNotYetAnswered_IsSentAtTheNextStart(string last, bool sentAtStart)
    {
        var board = Leaderboard.Instance;
        Progress.game.HighestLevel = 42;
        board.SaveUserScore();
        Tick();
        http.Answer("setvalue", "OK");
        Tick();
        // Score 42 is already answered. In the other two cases 43 follows: after one tick it is
        // still held by the spacing, or after 10.5 seconds it has gone out and is then failed.
        if (last != "answered")
        {
            Progress.game.HighestLevel = 43;
            board.SaveUserScore();
            Tick();
            if (last == "failed")
            {
                TickSeconds(10.5f);
                http.FailAll("no route to host");
                Tick();
            }
        }
        // The same fake client serves both launches, so the writes of the first one (one, or two
        // in the failed case) must be skipped when counting those of the second.
        int before = Writes.Count();

        Restart();
        Platform.Http = http;
        // The front end hands the kept secret over again at every start.
        LeaderboardSettings.InstallSecret = Secret;
        // Reading Instance is enough to start the client. SaveUserScore is not called, so any
        // write seen now was made by the start itself from the saved progress.
        _ = Leaderboard.Instance;
        Tick(2);

        var sent = Writes.Skip(before).ToList();
        Assert.Equal(sentAtStart ? 1 : 0, sent.Count);
        if (sentAtStart) Assert.EndsWith("&score=43&secret=" + Secret, sent[0]);
    }

    [Fact]
    public void RequestWithoutAnswer_EndsAfter10Seconds_AndIsLogged()
    {
        DebugQRN.IsDebug = true;
        // Three states: null while the read is running, then true or false from its callback. It
        // is still null at 9.5 seconds and false at 10.5.
        bool? result = null;
        Leaderboard.Instance.StartRoutine(Leaderboard.Instance.GetTopScores(ok => result = ok));
        TickSeconds(9.5f);
        Assert.Null(result);
        TickSeconds(1f);
        Assert.False(result);
        Assert.Contains(DebugLog.Lines, l => l.StartsWith("[Server] ERROR GetTopScores: '", StringComparison.Ordinal));
    }

    [Fact]
    public void LoadNickName_TakesTheServersName()
    {
        string? reported = null;
        Leaderboard.Instance.StartRoutine(Leaderboard.Instance.LoadNickName(name => reported = name));
        Tick();
        Assert.Equal($"{Address}/leaderboard/quillbrook_getvalue.php?device=dev1", http.Requests.Single().Url);
        // The fields are device id, name and score. The name reaches the callback, LoadedNickName
        // and the saved UserName.
        http.Answer("getvalue", "dev1[delim]Server Name[delim]17");
        Tick();
        Assert.Equal("Server Name", reported);
        Assert.Equal("Server Name", Leaderboard.LoadedNickName);
        Assert.Equal("Server Name", Progress.game.UserName);
    }

    /// <summary>
    /// Covers an empty answer, separators without content, too few fields, control characters and a
    /// lone surrogate, a million characters without a separator, a score too large for an integer,
    /// an HTML error page and 5000 valid rows.
    /// </summary>
    public static TheoryData<string> Junk => new()
    {
        "", "[delim]", "[endl]", "a[delim]b", "[delim][delim][delim][endl][endl]", "\0\u0001\uFFFD\uD800",
        new string('x', 1_000_000), "dev1[delim]Name[delim]9999999999999999999[delim]", "<html>502 Bad Gateway</html>",
        string.Concat(Enumerable.Repeat("d[delim]n[delim]1[endl]", 5000)),
    };

    [Theory]
    [MemberData(nameof(Junk))]
    public void AnyAnswer_IsSurvived_AndNothingIsInvented(string text)
    {
        var board = Leaderboard.Instance;
        board.StartRoutine(board.GetTopScores());
        board.StartRoutine(board.GetPlayerScoreAndPlace("dev1"));
        board.StartRoutine(board.LoadNickName(_ => { }));
        Tick();
        // Pending filters by IsDone as it is walked, and completing a request changes that, so the
        // open ones are copied first.
        foreach (var request in http.Pending.ToList()) request.Complete(text);
        Tick();

        Assert.True(board.UsersData.Count <= Leaderboard.TopCount);
        Assert.All(board.UsersData, row => Assert.NotNull(row.DeviceID));
    }

    [Fact]
    public void TopList_SkipsShortRows_CutsAt50_DropsWhatFollowsTheLastEndl()
    {
        // Row a is complete, short has two fields instead of three, and b has a score that is no
        // number and is kept as 0. Sixty good rows follow, then tail without its closing [endl].
        string rows = "a[delim]A[delim]9[endl]short[delim]row[endl]b[delim]B[delim]x[endl]"
            + string.Concat(Enumerable.Range(0, 60).Select(i => $"r{i}[delim]R[delim]{i}[endl]")) + "tail[delim]T[delim]1";
        var parsed = LeaderboardWire.ParseTop(rows, Leaderboard.TopCount);

        // 62 rows are usable, so the limit of 50 is what ends the list.
        Assert.Equal(50, parsed.Count);
        // The top list carries no place, so parsed rows hold -1 there.
        Assert.Equal(("a", "A", 9, -1), (parsed[0].DeviceID, parsed[0].UserName, parsed[0].Score, parsed[0].Place));
        Assert.Equal(("b", 0), (parsed[1].DeviceID, parsed[1].Score));
        Assert.DoesNotContain(parsed, row => row.DeviceID is "short" or "tail");
    }

    /// <summary>
    /// Null means refused; otherwise the cleaned name is expected, trimmed and composed to NFC. 24
    /// characters pass and 25 do not, and the length is taken after composing: 24 times e plus a
    /// combining accent is 48 characters going in and 24 counted.
    /// </summary>
    [Theory]
    [InlineData("Ann", "Ann")]
    [InlineData("  Bob & Co  ", "Bob & Co")]
    [InlineData("名前이름", "名前이름")]
    [InlineData("123456789012345678901234", "123456789012345678901234")]
    [InlineData("1234567890123456789012345", null)]
    [InlineData("   ", null)]
    [InlineData("[BANNED]", null)]
    [InlineData("<color=red>x", null)]
    [InlineData("a\nb", null)]
    [InlineData("\u200B\u200B", null)]             // zero-width spaces only
    [InlineData("a\u200Bb", null)]
    [InlineData("a\u202Eb", null)]                  // right-to-left override
    [InlineData("\u3164\u3164", null)]             // Hangul fillers draw nothing
    [InlineData("\u0301\u0301", null)]             // marks with no letter
    [InlineData("Zoe\u0301", "Zo\u00E9")]          // normalised: one é
    [InlineData("e\u0301e\u0301e\u0301e\u0301e\u0301e\u0301e\u0301e\u0301e\u0301e\u0301e\u0301e\u0301e\u0301e\u0301e\u0301e\u0301e\u0301e\u0301e\u0301e\u0301e\u0301e\u0301e\u0301e\u0301",
        "\u00E9\u00E9\u00E9\u00E9\u00E9\u00E9\u00E9\u00E9\u00E9\u00E9\u00E9\u00E9\u00E9\u00E9\u00E9\u00E9\u00E9\u00E9\u00E9\u00E9\u00E9\u00E9\u00E9\u00E9")] // 48 before NFC, 24 after
    public void Nicknames_FollowTheServicesRules(string name, string? expected) => Assert.Equal(expected, NicknameRules.Clean(name));
}
