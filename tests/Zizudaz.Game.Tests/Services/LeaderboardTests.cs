/*
 * Checks when reaching a level sends a score over HTTP. The constructor installs a fake client
 * before any level loads; a test then calls EnemyManager.ReachLevel, and ScoreWrites picks the
 * score requests out of what the client recorded.
 */
using Zizudaz.Combat;
using Zizudaz.Core;
using Zizudaz.Engine;
using Zizudaz.Game.Tests.Board;
using Zizudaz.Game.Tests.Ranking;
using Zizudaz.Services;

namespace Zizudaz.Game.Tests.Services;

public sealed class LeaderboardTests : BoardWorld
{
    private readonly FakeHttpClient http = new();

    public LeaderboardTests()
    {
        Platform.Http = http;
        LeaderboardSettings.Host = "https://scores.example";
        LeaderboardSettings.InstallSecret = "0123456789abcdefghijklmnopqrstuvwxyzABCDEFG";
    }

    private List<string> ScoreWrites()
    {
        // Runs a frame before reading the requests, so that a write sent on the next frame is
        // counted too.
        Tick();
        return http.Requests.Select(r => r.Url).Where(u => u.Contains("setvalue", StringComparison.OrdinalIgnoreCase)).ToList();
    }

    [Theory]
    [InlineData(11, 11, 12, 1)]
    [InlineData(11, 30, 12, 0)]
    [InlineData(28, 29, 29, 1)] // the highest level reached again is written again
    [InlineData(19, 21, 21, 1)] // a boss moves two levels at once
    public void TheScore_IsWrittenWheneverTheHighestLevelIsReached(int level, int highest, int reached, int writes)
    {
        Progress.game.CurrentEnemy = level;
        Progress.game.HighestLevel = highest;
        LoadLevel();

        EnemyManager.Instance.ReachLevel(reached);

        var sent = ScoreWrites();
        Assert.Equal(writes, sent.Count);
        Assert.Equal(Math.Max(highest, reached), Progress.game.HighestLevel);
        // The closing "&" makes the match exact: "&score=12&" is not found in "&score=120&".
        if (writes > 0) Assert.Contains("&score=" + reached + "&", sent[0]);
    }

    [Fact]
    public void ADestroyedLeaderboard_HearsNoMore()
    {
        LoadLevel();
        Leaderboard.Instance.Owner.Destroy();
        Tick();

        EnemyManager.Instance.ReachLevel(50);

        // The record still rises to 50, so the empty request list means that the leaderboard
        // stopped listening, not that the level went unreached.
        Assert.Equal(50, Progress.game.HighestLevel);
        Assert.Empty(ScoreWrites());
    }
}
