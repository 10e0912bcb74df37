/*
 * Checks when monsters throw projectiles and how long they wait between throws. The interval is
 * read from AttackSpeed, which is a time in seconds, so a smaller value means faster attacks. It
 * depends on the current enemy level, the boost and the completed collections. Thrown projectiles
 * are collected in Gameplay.Projectiles, where the tests count them. The enemy level is set before
 * the level loads, and the flags in Enemies after it.
 */
using Zizudaz.Core;
using Zizudaz.Rewards;

namespace Zizudaz.Game.Tests.Monsters;

public sealed class AttackTests : MonstersWorld
{
    /// <summary>
    /// At enemy level 5 the wait is 0.6 of the usual interval, and the boost halves it to 0.3. At
    /// level 12 the full interval applies.
    /// </summary>
    [Theory]
    [InlineData(5, false, 0.6f)]
    [InlineData(5, true, 0.3f)]
    [InlineData(12, false, 1f)]
    public void AMonster_ThrowsAProjectileEachAttackInterval(int enemyLevel, bool boost, float share)
    {
        Progress.game.CurrentEnemy = enemyLevel;
        LoadLevel();
        var monster = Spawn(0, 2);
        if (boost) monster.SetAttackSpeedBoost(true);
        float interval = share * GameSettings.AttackSpeed;
        Assert.Equal(interval, monster.AttackSpeed, 4);

        // The time is split around the due moment: nothing may be thrown 0.05 seconds before it,
        // and exactly one projectile must exist 0.05 seconds after it.
        TickSeconds(interval - 0.05f);
        Assert.Empty(Gameplay.Projectiles);
        TickSeconds(0.1f);

        var projectile = Assert.Single(Gameplay.Projectiles);
        Assert.Same(monster, projectile.OwnerMonster);
        Assert.Same(Gameplay.GlobalContainer, projectile.Owner.Parent);
    }

    [Fact]
    public void CompletingTheAttackSpeedCollection_ShortensTheIntervalAtOnce()
    {
        // At enemy level 12 no early-level share shortens the interval, so the base value can be
        // compared directly.
        Progress.game.CurrentEnemy = 12;
        LoadLevel();
        var monster = Spawn(0, 2);
        Assert.Equal(GameSettings.AttackSpeedBase, monster.AttackSpeed);

        var collections = CollectionsManager.Instance;
        int id = GameSettings.CollectionOfBonus(RewardCollections.AttactSpeed5);
        // Part ids are built as id * 10 + part, and the parts count from 1. The collection can be
        // collected only once its parts are saved.
        for (int part = 1; part <= Collection.PartCount; part++) collections.SaveCollection(id, id * 10 + part);
        Assert.True(collections.CollectCollecection(id));

        // The expected 4.761905 equals 5 / 1.05: the bonus divides the interval, while taking 5
        // percent off would give 4.75. The monster already on the board must show it without being
        // spawned again.
        Assert.Equal(4.761905f, monster.AttackSpeed);
    }

    /// <summary>
    /// The rows go from no bonus at all to all three speed collections with the boost on, at an
    /// early and a later enemy. However the factors combine, the result must stay between the
    /// shortest attack time and the base interval.
    /// </summary>
    [Theory]
    [InlineData(false, false, 3)]
    [InlineData(true, true, 3)]
    [InlineData(true, true, 30)]
    public void TheFastestAttack_IsNoShorterThanTheShortestAttackTime(bool allSpeedBonuses, bool boosted, int enemy)
    {
        Progress.game.CurrentEnemy = enemy;
        LoadLevel();
        var monster = Spawn(0, 2);
        // The flags are written straight into the dictionary, which skips collecting the parts,
        // since only the resulting interval matters here.
        var collected = CollectionsManager.Instance.IsCollectionCollectedDictionary;
        foreach (var bonus in new[] { RewardCollections.AttactSpeed5, RewardCollections.AttactSpeed20, RewardCollections.AttactSpeed100 })
            collected[bonus] = allSpeedBonuses;
        monster.SetAttackSpeedBoost(boosted);

        Assert.InRange(monster.AttackSpeed, GameSettings.ShortestAttackSeconds, GameSettings.AttackSpeedBase);
    }

    [Fact]
    public void DuringABossFight_NoMonsterAttacksOnItsTimer()
    {
        LoadLevel();
        Spawn(0, 1);
        Spawn(1, 1);
        Enemies.IsBossActive = true;

        // The wait is longer than a full attack interval, so both monsters would have thrown by
        // now without the boss flag.
        TickSeconds(GameSettings.AttackSpeed + 0.5f);
        Assert.Empty(Gameplay.Projectiles);
    }

    /// <summary>
    /// MakeAttack is called directly, so the timer plays no part. The second call, with the enemy
    /// active again, shows that the first was stopped by the missing enemy and not by the monster
    /// itself.
    /// </summary>
    [Fact]
    public void WithNoEnemyOnScreen_AnAttackThrowsNothing()
    {
        LoadLevel();
        var monster = Spawn(0, 1);
        Enemies.IsEnemyActive = false;
        monster.MakeAttack();
        Assert.Empty(Gameplay.Projectiles);

        Enemies.IsEnemyActive = true;
        monster.MakeAttack();
        Assert.Single(Gameplay.Projectiles);
    }
}
