/*
 * Records coin, level and defeat events as text lines in one shared list, so that their order
 * across different sources can be compared as well as their content. Each test prepares the board
 * first and calls Listen only when the events it cares about are about to happen. Hits then come
 * either through Hit, with a known damage, or through the projectile's own path, which may roll a
 * critical.
 */
using Zizudaz.Combat;
using Zizudaz.Core;

namespace Zizudaz.Game.Tests.Combat;

/// <summary>What listeners hear when a projectile lands, and in which order.</summary>
public sealed class HitMomentsTests : CombatWorld
{
    private readonly List<string> heard = new();

    /// <summary>
    /// Only events raised after this call are recorded, so earlier hits stay out of the expected
    /// lists.
    /// </summary>
    private void Listen()
    {
        CoinManager.OnCoinsChanged += e => heard.Add($"coins {e.Source} {e.Amount.Value}");
        EnemyManager.OnLevelReached += e => heard.Add($"level {e.PreviousLevel}->{e.Level} highest={e.IsHighest}");
        EnemyManager.OnEnemyDefeated += e => heard.Add($"defeated {e.Level} reward={e.Reward.Value}");
    }

    [Fact]
    public void KillingHit_PaysTheKill_MovesTheLevel_CountsTheDefeat_ThenPaysTheHit()
    {
        Progress.game.CurrentEnemy = 11;
        Progress.game.HighestLevel = 11;
        Build();
        var monster = PlaceMonster(0);
        // Brings the enemy from 100 to 50 before anyone listens, which makes the next hit the
        // killing one.
        Hit(monster);
        Listen();

        // The critical chance is 0.1: a seed that rolls no critical keeps the amounts plain.
        Zizudaz.Engine.GameRandom.Seed(3);
        Board.OnProjectileReachEnemy(monster);

        // The reward of 60 is three times the 20 of both hits, so the killing hit counts towards
        // it although its own 10 coins are paid last. The defeat names level 11, the one just
        // beaten, even though the level has already moved to 12.
        Assert.Equal(new[]
        {
            "coins Kill 60",
            "level 11->12 highest=True",
            "defeated 11 reward=60",
            "coins Hit 10",
        }, heard);
    }

    [Theory]
    [InlineData(11, 30, 12, false)]
    [InlineData(28, 29, 29, true)] // reaching the highest level again counts
    [InlineData(9, 9, 9, false)]   // the level before a boss holds: no move at all
    public void Kill_AnnouncesTheLevelItReaches(int level, int highest, int reached, bool isHighest)
    {
        Progress.game.CurrentEnemy = level;
        Progress.game.HighestLevel = highest;
        Build();
        var monster = PlaceMonster(0);
        Listen();

        while (!Enemy.IsImmune) Hit(monster);

        Assert.Equal(reached, Progress.game.CurrentEnemy);
        // Coin lines vary with the number of hits needed, so only the level lines are compared as
        // a whole.
        var moves = heard.Where(line => line.StartsWith("level", StringComparison.Ordinal)).ToList();
        if (reached == level) Assert.Empty(moves);
        else Assert.Equal(new[] { $"level {level}->{reached} highest={isHighest}" }, moves);
        // The defeat is announced once under the level that was fought, also at level 9, where no
        // level move is heard.
        Assert.Single(heard, line => line.StartsWith("defeated " + level, StringComparison.Ordinal));
    }

    [Fact]
    public void HitOnAnImmuneEnemy_IsPaid_ButDefeatsNothing()
    {
        Build();
        var monster = PlaceMonster(0);
        Enemy.IsImmune = true;
        Listen();

        Hit(monster);

        Assert.Equal(new[] { "coins Hit 10" }, heard);
    }
}
