/*
 * Follows a won boss fight from the last hit to the reward panel: level progress, funnel log
 * lines, coins paid at once, and the reward on offer. Each test loads a level, starts the fight
 * and brings the boss down through the BossWorld helpers. The panel opens about two seconds after
 * the defeat, so tests tick past that delay before reading it.
 */
using Zizudaz.Core;

namespace Zizudaz.Game.Tests.Boss;

public class BossDefeatTests : BossWorld
{
    [Theory]
    [InlineData(19, 1, 5)]
    [InlineData(299, 1, 15)]
    [InlineData(309, 0, 5)]
    public void Defeat_MovesPastTheBoss_LogsLevelsBelow300AndHundreds_AndOffersCrystals(int currentEnemy, int logged,
        int crystals)
    {
        LoadLevel(currentEnemy, 1);
        StartFight();

        DefeatBoss();

        int bossLevel = currentEnemy + 1;
        Assert.Equal(currentEnemy + 2, Progress.game.CurrentEnemy);
        Assert.Equal(currentEnemy + 2, Progress.game.HighestLevel);
        // The closing bracket keeps level 20 from matching 200. The broader count below shows that
        // no other boss level was logged either.
        Assert.Equal(logged, CountLines("Funnel_Boss_" + bossLevel + "]"));
        Assert.Equal(logged, CountLines("Funnel_Boss_"));

        WaitForPanel();
        Assert.True(Panel.Owner.ActiveSelf);
        Assert.Equal(crystals, Panel.rewardCrystals);
        Assert.Equal(crystals.ToString(), Panel.TextCrystals!.Value);
        Assert.False(Fight.IsEliteBossActive);
        Assert.False(Enemies.IsEliteBossActive);
    }

    [Fact]
    public void Defeat_PaysTheBoardsIncomeTimes45AtOnce_AndOffersThreeTimesTheAttackersIncome()
    {
        LoadLevel(19, 1);
        StartFight();
        // Three points of health and a lone monster make exactly three hits. Two land before the
        // coins are read, so the difference covers only the final hit and the instant payment.
        TheBoss.CurrentHealth = 3f;
        TapAndLand(2);
        double coinsBeforeLastHit = Progress.game.Coins.Value;

        TapAndLand(1);

        // The last hit pays its own damage (10, more if critical) and then 45 × the board's income of 10.
        double gained = Progress.game.Coins.Value - coinsBeforeLastHit;
        Assert.InRange(gained - 450, 10, 10 * GameSettings.CritDamageMultiplier);
        WaitForPanel();
        // Each landed hit adds its attacker's income of 10 to the sum, so three hits offer 3 × 30
        // = 90, where a single hit would offer 30.
        Assert.Equal(3 * (10 + 10 + 10), Panel.rewardCoins.Value);
        Assert.Equal("90", Panel.TextCoins!.Value);
    }

    [Fact]
    public void Defeat_IsReportedOnce_EvenWhenMoreHitsLand()
    {
        LoadLevel(19, 1);
        StartFight();
        DefeatBoss();

        // The death is reported a second time by hand, then a tap follows. A repeated defeat would
        // move the level on to 23 and log boss 20 twice.
        Fight.OnBossDied(TheBoss);
        Fight.OnButtonTapAttackClick();
        TickSeconds(Landing);

        Assert.Equal(21, Progress.game.CurrentEnemy);
        Assert.Equal(1, CountLines("Funnel_Boss_20]"));
    }

    [Fact]
    public void AfterTheVictory_TheBossGoes_ARowOfCellsMayOpen_AndThePanelFollowsTwoSecondsLater()
    {
        LoadLevel(49, 1);
        StartFight();

        DefeatBoss();
        Assert.False(TheBoss.CurrentAvatar!.IsAlive);
        Assert.False(Enemies.HealthBarBoss!.ActiveSelf);
        Assert.False(Fight.ButtonTapAttack!.Owner.ActiveInHierarchy);
        Assert.False(Progress.game.Slots[8].IsOpened);

        // The two checks, at 1.8 and 2.1 seconds, bracket the two-second hide sequence. Boss
        // figure, new cells and panel must all change between them.
        TickSeconds(1.8f);
        Assert.True(TheBoss.Owner.ActiveSelf);
        Assert.False(Panel.Owner.ActiveSelf);

        TickSeconds(0.3f);
        Assert.False(TheBoss.Owner.ActiveSelf);
        Assert.True(Progress.game.Slots[8].IsOpened);
        Assert.True(Panel.Owner.ActiveSelf);
    }

    [Fact]
    public void TheTutorialHoldsThePanelBack_UntilItLetsGo()
    {
        LoadLevel(9, 1);
        StartFight();
        Fight.SetTutorial(true);

        DefeatBoss();
        WaitForPanel();
        // Well past the usual two seconds, so only the tutorial can be keeping the panel shut.
        // Once released, it needs a single frame.
        TickSeconds(3f);
        Assert.False(Panel.Owner.ActiveSelf);

        Fight.SetTutorial(false);
        Tick();
        Assert.True(Panel.Owner.ActiveSelf);
    }
}
