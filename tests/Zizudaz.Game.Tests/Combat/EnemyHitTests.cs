/*
 * Pins down what one hit does to the enemy and to the player's coins. Health is not reduced by the
 * raw damage: the hit is turned into a percentage of the whole board's income, held between 1 and
 * 100, and half of that is taken off. Coins follow the damage itself, and a kill adds a reward
 * built from the plain income of the hits so far. Tests use level 11 when they need a 100-point
 * enemy that survives the first hit.
 */
using Zizudaz.Combat;
using Zizudaz.Core;
using Zizudaz.Engine;

namespace Zizudaz.Game.Tests.Combat;

public class EnemyHitTests : CombatWorld
{
    /// <summary>
    /// Both conditions matter for the low health: level 9 without a prestige gives 25, while level
    /// 10, or level 5 after a prestige, gives 100.
    /// </summary>
    [Theory]
    [InlineData(1, false, 25f)]
    [InlineData(9, false, 25f)]
    [InlineData(10, false, 100f)]
    [InlineData(5, true, 100f)]
    public void EnemyHealth_IsLowBeforeTheFirstPrestigeOnly(int level, bool prestigeDone, float expected)
    {
        Progress.game.CurrentEnemy = level;
        Progress.game.PrestigeDone = prestigeDone;
        Build();

        Assert.Equal(expected, Enemy.MaxHealth);
        Assert.Equal(expected, Enemy.CurrentHealth);
        Assert.False(Enemy.IsImmune);
    }

    [Fact]
    public void LoneLevel1Monster_KillsA100PointEnemyInTwoHits_AndIsPaidHitsPlusThreeTimesIncome()
    {
        Progress.game.CurrentEnemy = 11;
        Build();
        var monster = PlaceMonster(0);
        double before = Coins;

        Hit(monster);
        Assert.Equal(50f, Enemy.CurrentHealth);
        Assert.Equal(11, Progress.game.CurrentEnemy);
        Hit(monster);

        Assert.True(Enemy.IsImmune);
        // Two hits pay 10 each, and the kill pays three times the 20 gathered by them, so 20 + 60
        // = 80 coins in all.
        Assert.Equal(10 + 10 + 3 * (10 + 10), Coins - before);
        Assert.Equal(12, Progress.game.CurrentEnemy);
        Assert.Equal(12, Progress.game.HighestLevel);
    }

    [Fact]
    public void LoneMonster_KillsAnEarlyEnemyWithOneHit()
    {
        Progress.game.CurrentEnemy = 3;
        Build();
        Hit(PlaceMonster(0));

        // A lone monster's hit takes 50 from an enemy of 25, so the check allows health to end
        // below zero.
        Assert.True(Enemy.CurrentHealth <= 0f);
        Assert.Equal(4, Progress.game.CurrentEnemy);
    }

    [Fact]
    public void CriticalHit_PaysMoreForTheHit_ButAddsOnlyPlainIncomeToTheKillReward()
    {
        Progress.game.CurrentEnemy = 11;
        Build();
        var monster = PlaceMonster(0);
        double before = Coins;

        // Double damage pays 20 coins, yet only the plain 10 is added to CumulativeDamage, from
        // which the kill reward grows. Health still drops by 50, as the share cannot exceed 100
        // percent.
        Hit(monster, monster.Income * 2f);
        Assert.Equal(20, Coins - before);
        Assert.Equal(10, Enemy.CumulativeDamage.Value);
        Assert.Equal(50f, Enemy.CurrentHealth);
    }

    /// <summary>
    /// For example, 10 of 20 is 50 percent, 30 of 10 would be 300 and is cut to 100, and 1 of 1000
    /// would be 0.1 and is raised to 1. An empty board's 0 of 0 also gives 1 instead of failing on
    /// the division.
    /// </summary>
    [Theory]
    [InlineData(10, 10, 100f)]
    [InlineData(10, 20, 50f)]
    [InlineData(10, 40, 25f)]
    [InlineData(30, 10, 100f)]
    [InlineData(1, 1000, 1f)]
    [InlineData(0, 0, 1f)]
    public void HitShare_IsThePercentOfBoardIncome_Clamped(double damage, double total, float expected)
    {
        Assert.Equal(expected, GameSettings.HitShare(new BigNumber(damage), new BigNumber(total)), 4);
    }

    [Fact]
    public void TinyHit_StillRemovesHalfAPoint()
    {
        Progress.game.CurrentEnemy = 11;
        Build();
        var small = PlaceMonster(0, 1);
        // The level 40 monster swells the board's income until the small one's share falls under 1
        // percent. The share is raised to 1, and half of it is the 0.5 taken from 100.
        PlaceMonster(1, 40);

        Hit(small);
        Assert.Equal(99.5f, Enemy.CurrentHealth, 4);
    }

    [Fact]
    public void ImmuneEnemy_IsUntouched_ButTheHitIsStillPaid()
    {
        Progress.game.CurrentEnemy = 11;
        Build();
        var monster = PlaceMonster(0);
        Enemy.IsImmune = true;
        double before = Coins;

        Hit(monster);

        Assert.Equal(100f, Enemy.CurrentHealth);
        // The hit is not counted and, as the white colour shows, sets off no flash; only the
        // payment goes through.
        Assert.Equal(0, Enemy.Hits);
        Assert.Equal(10, Coins - before);
        Assert.Equal(Rgba.White, Enemy.ImageAvatar.Color);
    }

    [Fact]
    public void Shake_FlashesRedToWhite_AndRocksAroundTheMiddle_ThenSettles()
    {
        Progress.game.CurrentEnemy = 11;
        Build();
        var enemyObject = Enemy.Owner;
        float y = enemyObject.LocalPosition.Y;

        // One hit cannot kill a 100-point enemy, so the death transition does not mix with the
        // shake being measured.
        Hit(PlaceMonster(0, 1), new BigNumber(1));
        Host.Pose();
        Assert.Equal(new Rgba(255, 0, 0), Enemy.ImageAvatar.Color);
        // Position and angle only have to stay within their limits during these frames, since the
        // flash ends before the rocking does. Height must not move at all, and exact rest is
        // checked after a further quarter second.
        for (int frame = 0; frame < 20; frame++)
        {
            Tick();
            Assert.InRange(enemyObject.LocalPosition.X, -0.1f, 0.1f);
            Assert.InRange(enemyObject.Rotation, -4f, 4f);
            Assert.Equal(y, enemyObject.LocalPosition.Y);
        }
        Assert.Equal(Rgba.White, Enemy.ImageAvatar.Color);

        TickSeconds(0.25f);
        Assert.Equal(0f, enemyObject.LocalPosition.X);
        Assert.Equal(0f, enemyObject.Rotation);
    }

    [Fact]
    public void HitFromTheBoard_RollsCriticalsAtTheCriticalMultiplierOnly()
    {
        Build();
        var monster = PlaceMonster(0);
        var seen = new HashSet<double>();
        int critical = 0;
        for (int i = 0; i < 2000; i++)
        {
            seen.Add(Board.CalculateMonsterDamage(monster, out bool isCritical).Value);
            if (isCritical) critical++;
        }

        // Comparing sets requires both amounts to occur and rules out a third one.
        Assert.Equal(new HashSet<double> { 10, 10 * GameSettings.CritDamageMultiplier }, seen);
        // At a critical chance of 0.1, 2000 rolls give about 200 criticals with a standard
        // deviation near 13, so the limits lie about six deviations away and chance alone should
        // hardly ever break them.
        Assert.InRange(critical, 120, 280);
    }
}
