/*
 * Plays merges, hits, kills, a boss fight and seconds of play in the running scene and reads how
 * far each moves the ladders and the day's quests. A hit takes two calls with the same damage,
 * first Enemies.OnMonsterAttack and then Gameplay.OnMonsterAttackEnemy. Tests that read a quest
 * deal the day's set before the moment they count.
 */
using Zizudaz.Core;
using Zizudaz.Game.Tests.Boss;
using Zizudaz.Progression;

namespace Zizudaz.Game.Tests.Progression;

/// <summary>The game's moments counted into the ladders and the day's quests, in the running game scene.</summary>
public sealed class MissionCountingTests : BossWorld
{
    private static Progress.Game.Achievement Ladder(MissionType type) => AchievementRecords.Find(Progress.game, type)!;

    /// <summary>
    /// Single demands exactly one quest of the type, so a missing set fails here and not as a wrong
    /// count.
    /// </summary>
    private static Progress.Game.Mission Quest(MissionType type) =>
        Progress.game.DailyMissions.Single(m => MissionsManager.FindDaily(m.ID)!.Type == type);

    [Fact]
    public void OneMerge_OnAFreshProfile_CountsOnTheLadderAndOnTheDaysQuest()
    {
        LoadLevel(1, 1, 1);
        UIPanelDailyMissions.GenerateMissions();

        Gameplay.MergeMonsters(Gameplay.MergeSlots[1], Gameplay.MergeSlots[0].MonsterAssigned!);

        Assert.Equal(1, Ladder(MissionType.MergeMonsters).Value);
        Assert.Equal(1, Quest(MissionType.MergeMonsters).Value);
    }

    [Fact]
    public void EarnedCoins_CountHitsKillsTheBossAndItsPanel_ButNoOtherIncome()
    {
        LoadLevel(9, 5);
        var monster = Gameplay.MergeSlots[0].MonsterAssigned!;
        // Fetched once and read to the end of the test, so it relies on the counter being changed
        // in place.
        var coins = Ladder(MissionType.EarnCoins).BigNumberValue!;

        // A small hit: the enemy stands, so only the hit's coins are paid.
        Enemies.OnMonsterAttack(monster, new BigNumber(7));
        Gameplay.OnMonsterAttackEnemy(monster, new BigNumber(7));
        Assert.Equal(7d, coins.Value);

        // Offline earnings, gifts and shop coins come as instant coins; spending is negative: neither counts.
        CoinManager.Instance.AddInstantCoins(60f);
        CoinManager.Instance.SpendCoins(new BigNumber(1));
        Assert.Equal(7d, coins.Value);

        // Taken after the instant coins and the spending, so the rise below belongs to the boss
        // fight.
        double before = coins.Value;
        StartFight();
        DefeatBoss();
        WaitForPanel();
        double afterBoss = coins.Value;
        Assert.True(afterBoss > before, "the boss's instant coins count");
        Panel.OnButtonCloseClick();
        // Closing the panel pays its reward on top; the sums are compared to six decimals because
        // they are doubles.
        Assert.Equal(afterBoss + Panel.rewardCoins.Value, coins.Value, 6);
        Assert.Equal(1, Ladder(MissionType.DefeatBosses).Value);
    }

    [Fact]
    public void AKill_AndEverySecondOfPlay_Count()
    {
        LoadLevel(1, 5);
        UIPanelDailyMissions.GenerateMissions();
        // Loading may already have counted some time, so the seconds are measured from here.
        int seconds = Ladder(MissionType.TimeSpent).Value;
        var monster = Gameplay.MergeSlots[0].MonsterAssigned!;

        // Damage of 1e30 is far more than this early enemy can take, so one hit kills.
        Enemies.OnMonsterAttack(monster, new BigNumber(1e30));
        Gameplay.OnMonsterAttackEnemy(monster, new BigNumber(1e30));
        TickSeconds(3f);

        Assert.Equal(1, Ladder(MissionType.DefeatEnemies).Value);
        Assert.Equal(1, Quest(MissionType.DefeatEnemies).Value);
        Assert.Equal(seconds + 3, Ladder(MissionType.TimeSpent).Value);
    }

    [Fact]
    public void AfterTheSceneIsLoadedAgain_EachMomentCountsOnce()
    {
        LoadLevel(1);
        // The second load is the point of the test: a handler left over from the first scene would
        // count each moment below twice.
        LoadLevel(1, 1, 1, 5);
        int seconds = Ladder(MissionType.TimeSpent).Value;
        // The monster in the third cell attacks because the merge uses up the first two.
        var monster = Gameplay.MergeSlots[2].MonsterAssigned!;

        Gameplay.MergeMonsters(Gameplay.MergeSlots[1], Gameplay.MergeSlots[0].MonsterAssigned!);
        Enemies.OnMonsterAttack(monster, new BigNumber(7));
        Gameplay.OnMonsterAttackEnemy(monster, new BigNumber(7));
        Assert.Equal(7d, Ladder(MissionType.EarnCoins).BigNumberValue!.Value);
        Enemies.OnMonsterAttack(monster, new BigNumber(1e30));
        Gameplay.OnMonsterAttackEnemy(monster, new BigNumber(1e30));
        TickSeconds(1.05f);

        Assert.Equal(1, Ladder(MissionType.MergeMonsters).Value);
        Assert.Equal(1, Ladder(MissionType.DefeatEnemies).Value);
        Assert.Equal(seconds + 1, Ladder(MissionType.TimeSpent).Value);
    }
}
