/*
 * Plays one scripted run through board, fights, chest, shop coins and prestige, then reads the
 * counters in Progress.game.Statistics. Time moves only by ticks, so the order of calls decides
 * which moments have happened when a counter is read. The second test saves, restarts and summons
 * again to show that the counters continue from the saved values.
 */
using Zizudaz.Board;
using Zizudaz.Core;
using Zizudaz.Game.Tests.Boss;
using Zizudaz.Progression;
using Zizudaz.Rewards;
using Zizudaz.UI;

namespace Zizudaz.Game.Tests.Progression;

/// <summary>The statistics count the game's moments into the saved progress, over runs and launches.</summary>
public sealed class StatisticsTests : BossWorld
{
    private static Progress.Game.PlayStats Stats => Progress.game.Statistics;

    [Fact]
    public void TheGamesMoments_CountIntoTheSavedStatistics_AndAPrestigeKeepsThem()
    {
        LoadLevel(9, 3, 3);
        Assert.True(SpawnManager.Instance.SpawnNewMonster());
        Assert.True(SpawnManager.Instance.SpawnNewMonster());
        Gameplay.MergeMonsters(Gameplay.MergeSlots[0], Gameplay.MergeSlots[1].MonsterAssigned!);

        // The first fight is left running past EliteBossTime and counts as lost; the second is won
        // through DefeatBoss, so each outcome counts once.
        StartFight();
        TickSeconds(GameSettings.EliteBossTime + 3f);
        StartFight();
        TickSeconds(3f);
        DefeatBoss();
        WaitForPanel();
        Panel.ButtonClose!.Click();
        // Level 11 now: the board throws by itself and the regular enemies fall.
        TickSeconds(30f);
        long enemies = Stats.EnemiesDefeated;
        HUD.Instance.OpenChestRewardItem(ChestName.Rare, null);
        Tick();
        HUD.Instance.panelOpenChest!.GetBehaviour<UIPanelOpenChest>()!.buttonCloseCorner!.Click();
        Tick();
        // Read before the spending and the prestige, so that the later comparison shows neither of
        // them changed the sum.
        double earned = Stats.CoinsEarned.Value;
        CoinManager.Instance.SpendCoins(new BigNumber(1));
        PrestigeManager.Instance.PerformPrestige();
        Tick();

        Assert.Equal(2, Stats.Summons);
        Assert.Equal(1, Stats.Merges);
        Assert.Equal(1, Stats.FightsLost);
        Assert.Equal(1, Stats.BossesDefeated);
        Assert.True(enemies >= 1, $"{enemies} enemies");
        Assert.Equal(1, Stats.ChestsOpened);
        Assert.Equal(1, Stats.Prestiges);
        // The explicit waits give 3 + 3 + 30 = 36 seconds plus EliteBossTime; single ticks and the
        // panel wait account for the slack.
        Assert.InRange(Stats.PlaySeconds, 60, 70);
        // Every coin that came in, the chest's too (which a prestige does not count): spending takes nothing off.
        Assert.True(earned > 0d);
        Assert.Equal(earned, Stats.CoinsEarned.Value);
        Assert.Equal(0d, Progress.game.TotalCoinsGained.Value);
    }

    [Fact]
    public void TheStatistics_AreSaved_AndCountOnAfterTheNextLaunch()
    {
        LoadLevel(5, 1);
        Assert.True(SpawnManager.Instance.SpawnNewMonster());
        Progress.Save();

        Restart();
        Progress.game.TutorialStep = 10;
        LoadLevel(5);
        Assert.True(SpawnManager.Instance.SpawnNewMonster());

        // One summon before the save plus one after the restart.
        Assert.Equal(2, Stats.Summons);
    }
}
