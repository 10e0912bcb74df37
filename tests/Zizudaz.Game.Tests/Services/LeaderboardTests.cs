using Zizudaz.Combat;
using Zizudaz.Core;
using Zizudaz.Game.Tests.Board;
using Zizudaz.Services;

namespace Zizudaz.Game.Tests.Services;

public sealed class LeaderboardTests : BoardWorld, IDisposable
{
    public LeaderboardTests() => DebugQRN.IsDebug = true;

    public void Dispose() => DebugQRN.IsDebug = false;

    private int ScoreWrites => DebugLog.Lines.Count(line => line.StartsWith("[Server] SaveUserScore", StringComparison.Ordinal));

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

        Assert.Equal(writes, ScoreWrites);
        Assert.Equal(Math.Max(highest, reached), Progress.game.HighestLevel);
        if (writes > 0) Assert.Contains("[Server] SaveUserScore " + reached, DebugLog.Lines);
    }

    [Fact]
    public void ADestroyedLeaderboard_HearsNoMore()
    {
        LoadLevel();
        Leaderboard.Instance.Owner.Destroy();
        Tick();

        EnemyManager.Instance.ReachLevel(50);

        Assert.Equal(50, Progress.game.HighestLevel);
        Assert.Equal(0, ScoreWrites);
    }
}
