using Zizudaz.Core;
using Zizudaz.Services;

namespace Zizudaz.Game.Tests.Boss;

public class BossRewardPanelTests : BossWorld
{
    private double coins;
    private int crystals;

    /// <summary>Beats the boss at level 20 with one hit of a lone level-1 monster: 30 coins and 5 crystals are offered.</summary>
    private void OpenPanel()
    {
        LoadLevel(19, 1);
        StartFight();
        DefeatBoss();
        WaitForPanel();
        Assert.True(Panel.Owner.ActiveSelf);
        Assert.Equal(30, Panel.rewardCoins.Value);
        coins = Progress.game.Coins.Value;
        crystals = Progress.game.Crystals;
    }

    private void AssertPaid(double coinsGained, int crystalsGained)
    {
        Assert.Equal(coins + coinsGained, Progress.game.Coins.Value);
        Assert.Equal(crystals + crystalsGained, Progress.game.Crystals);
    }

    private void AssertBackToRegularEnemies()
    {
        Assert.False(Panel.Owner.ActiveSelf);
        Assert.False(Enemies.IsBossActive);
        Assert.True(Enemies.Enemy.Owner.ActiveSelf);
        Assert.Equal("Level 21", Enemies.TextEnemyLevel!.Value);
        Assert.False(Enemies.ButtonBossRoot!.ActiveSelf);
    }

    [Fact]
    public void Claim_PaysThePlainReward()
    {
        OpenPanel();

        Panel.ButtonClose!.Click();

        AssertPaid(30, 5);
        AssertBackToRegularEnemies();
    }

    [Fact]
    public void Countdown_PaysThePlainRewardOnce_EvenIfAnAdvertisementReportsLate()
    {
        OpenPanel();
        Panel.ButtonX3!.Click();
        var late = AdsManager.Instance.AdvertCallback!;

        TickSeconds(9.9f);
        Assert.True(Panel.Owner.ActiveSelf);
        TickSeconds(0.2f);
        AssertPaid(30, 5);
        AssertBackToRegularEnemies();

        late(true);
        Assert.Equal(crystals + 5, Progress.game.Crystals);
        TickSeconds(11f);
        Assert.Equal(crystals + 5, Progress.game.Crystals);
        Assert.Equal(1, CountLines("Funnel_Ad_BossDead"));
    }

    [Theory]
    [InlineData(true, 60, 10)]
    [InlineData(false, 30, 5)]
    public void X2_PaysDoubleOnSuccess_InsteadOfThePlainReward_AndThePlainOneOnFailure(bool success, int coinsGained,
        int crystalsGained)
    {
        OpenPanel();

        Panel.ButtonX3!.Click();
        Assert.True(Progress.game.FunnelAdX2Boss);
        AdsManager.Instance.AdvertCallback!(success);

        AssertPaid(coinsGained, crystalsGained);
        AssertBackToRegularEnemies();
        Assert.Equal(1, CountLines("Funnel_Ad_BossDead"));
    }

    [Fact]
    public void X2_ForAVipPlayer_PaysDoubleAtOnce()
    {
        OpenPanel();
        Progress.settings.IsVip = true;

        Panel.ButtonX3!.Click();

        AssertPaid(60, 10);
        AssertBackToRegularEnemies();
    }

    [Theory]
    [InlineData(false, 19, true)]
    [InlineData(true, 19, false)]
    [InlineData(true, 99, true)]
    public void AChestFollows_AfterAnEliteBoss_OrWhileNoChestWasEverOpened(bool openedFirstChest, int currentEnemy,
        bool chest)
    {
        Progress.game.OpenedFirstChest = openedFirstChest;
        LoadLevel(currentEnemy, 1);
        StartFight();
        DefeatBoss();
        WaitForPanel();

        Assert.Equal(chest, Panel.isChest);
        Assert.Equal(chest, Panel.ObjRewardChest!.ActiveSelf);
        Assert.Equal(currentEnemy == 99 ? 15 : 5, Panel.rewardCrystals);
    }
}
