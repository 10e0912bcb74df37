/*
 * Pins down how much health a boss has at different levels and what its defeat does to the level.
 * Each fight starts from LoadLevel, whose arguments give the current level and the monsters on the
 * board, because from level 300 on the best monster affects the boss's health. The boss fought is
 * the one for the level after the current one, so 9 leads to the boss of level 10.
 */
using Zizudaz.Core;

namespace Zizudaz.Game.Tests.Boss;

public class BossHealthTests : BossWorld
{
    [Fact]
    public void FirstBoss_AtLevel9_Has30Health_AndFallsToThe30thArrivingProjectile()
    {
        LoadLevel(9, 1);
        StartFight();

        Assert.True(Enemies.IsBossActive);
        Assert.True(Fight.IsFightActive);
        Assert.Equal("Level 10", Enemies.TextEnemyLevel!.Value);
        Assert.Equal(30f, TheBoss.MaxHealth);

        // Each landed tap takes one point, so 29 of them leave 30 - 29 = 1 and the level has not
        // moved yet.
        TapAndLand(29);
        Assert.Equal(1f, TheBoss.CurrentHealth);
        Assert.Equal(9, Progress.game.CurrentEnemy);

        TapAndLand(1);
        // Victory also passes the boss's own level, so the count goes from 9 to 11.
        Assert.Equal(11, Progress.game.CurrentEnemy);
        Assert.False(Fight.IsFightActive);
        Assert.True(TheBoss.IsImmune);
    }

    /// <summary>
    /// Health grows by 15 with each boss, continuing from the 30 of the first one.
    /// </summary>
    [Theory]
    [InlineData(19, 45f)]
    [InlineData(29, 60f)]
    [InlineData(39, 75f)]
    [InlineData(49, 90f)]
    public void EarlyBosses_HaveFixedHealth(int currentEnemy, float health)
    {
        LoadLevel(currentEnemy, 1);
        StartFight();

        Assert.Equal(health, TheBoss.MaxHealth);
        Assert.Equal(health, TheBoss.CurrentHealth);
    }

    [Fact]
    public void Level99_IsAnEliteBossFightOf30Seconds_WithHealthFrom220To269()
    {
        LoadLevel(99, 1);
        var healths = new HashSet<float>();
        for (int fight = 0; fight < 40; fight++)
        {
            StartFight();
            Assert.True(Enemies.IsEliteBossActive);
            Assert.True(Fight.IsEliteBossActive);
            Assert.Equal("Level 100", Enemies.TextEnemyLevel!.Value);
            Assert.Equal(30f, Fight.BossTime);
            Assert.Equal("30s", Fight.TextTimer!.Value);
            Assert.True(Enemies.HealthBarEliteBoss!.ActiveSelf);
            Assert.False(Enemies.HealthBarBoss!.ActiveSelf);
            Assert.Same(TheBoss.ImageHealthBarEliteBoss, TheBoss.HealthBar);
            Assert.Contains(TheBoss.CurrentAvatar!, TheBoss.AvatarsEliteBoss);
            Assert.InRange(TheBoss.MaxHealth, 220f, 269f);
            healths.Add(TheBoss.MaxHealth);
            Fight.OnButtonRetreatClick();
            // The boss button has a grace time after a fight, which must pass before the next
            // round presses it.
            TickSeconds(Zizudaz.Combat.EnemyManager.BossButtonGraceSeconds);
        }
        // Whole numbers only, and more than a handful of them.
        Assert.All(healths, h => Assert.Equal(MathF.Floor(h), h));
        // Health is drawn afresh for each fight from 50 whole numbers, so ten or fewer different
        // values in forty fights would be extremely unlikely.
        Assert.True(healths.Count > 10);
    }

    /// <summary>
    /// One, two or three levels short of 20 give 2, 4 and 6; four short already jumps to 50, and 20
    /// or more leaves the health as it is.
    /// </summary>
    [Theory]
    [InlineData(18, 4)]
    [InlineData(19, 2)]
    [InlineData(17, 6)]
    [InlineData(16, 50)]
    [InlineData(20, 1)]
    [InlineData(25, 1)]
    public void Level309_MultipliesHealth_ByHowFarTheBestMonsterFallsShortOf20(int bestLevel, int factor)
    {
        // The best monster stands between two weaker ones, so taking the first or last cell's
        // level would give a wrong factor.
        LoadLevel(309, 3, bestLevel, 5);
        StartFight();

        Assert.Equal(factor, TheBoss.HealthFactor(309));
        // Dividing the factor out recovers the drawn health; with factor 4 the boss has between
        // 360 and 596.
        float baseHealth = TheBoss.MaxHealth / factor;
        Assert.Equal(MathF.Floor(baseHealth), baseHealth);
        Assert.InRange(baseHealth, 90f, 149f);
    }

    [Fact]
    public void BelowLevel300_TheBoardDoesNotMatter_AndAnEmptyBoardCountsAsLevel0()
    {
        LoadLevel(299);
        Assert.Equal(1, TheBoss.HealthFactor(299));
        Assert.Equal(50, TheBoss.HealthFactor(300));
    }
}
