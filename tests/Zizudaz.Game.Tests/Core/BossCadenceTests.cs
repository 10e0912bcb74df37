using Zizudaz.Core;

namespace Zizudaz.Game.Tests.Core;

/// <summary>Where bosses stand: the last level of every run of ten guards one, and every rule around it agrees.</summary>
public class BossCadenceTests
{
    // level, guards a boss, the boss's number, the level after it, elite, one of the first enemies
    public static TheoryData<int, bool, int, int, bool, bool> Levels => new()
    {
        { 0, false, 0, 0, false, true },
        { 8, false, 0, 0, false, true },
        { 9, true, 10, 11, false, true },
        { 10, false, 0, 0, false, false },
        { 11, false, 0, 0, false, false },
        { 19, true, 20, 21, false, false },
        { 20, false, 0, 0, false, false },
        { 98, false, 0, 0, false, false },
        { 99, true, 100, 101, true, false },
        { 109, true, 110, 111, false, false },
        { 199, true, 200, 201, true, false },
    };

    [Theory]
    [MemberData(nameof(Levels))]
    public void BossLevels_AndTheRulesAroundThem(int level, bool boss, int number, int after, bool elite, bool first)
    {
        Assert.Equal(boss, GameSettings.IsBossLevel(level));
        Assert.Equal(first, GameSettings.IsFirstEnemies(level));
        if (!boss) return;
        Assert.Equal(number, GameSettings.BossNumber(level));
        Assert.Equal(after, GameSettings.LevelAfterBoss(level));
        Assert.Equal(elite, GameSettings.IsEliteBossLevel(level));
    }

    [Fact]
    public void TheCadence_IsTen_AndTheFirstBossGuardsTheLastOfTheFirstEnemies()
    {
        Assert.Equal(10, GameSettings.BossCadence);
        Assert.Equal(9, GameSettings.FirstBossLevel);
        Assert.True(GameSettings.IsBossLevel(GameSettings.FirstBossLevel));
        Assert.True(GameSettings.IsFirstEnemies(GameSettings.FirstBossLevel));
        Assert.False(GameSettings.IsFirstEnemies(GameSettings.FirstBossLevel + 1));
    }
}
