/*
 * Follows the reward panel after a beaten boss through its ways of paying: claiming, the
 * countdown, the back key and a doubled reward through an advertisement or VIP status. OpenPanel
 * wins a fight and notes the player's balances, and AssertPaid later compares against those notes.
 * A fake advertising SDK lets a test decide when an advertisement loads, is earned or is closed.
 * The rule behind most cases is that one victory pays once, in whatever order the countdown and
 * the advertisement's reports arrive.
 */
using Zizudaz.Core;
using Zizudaz.Engine;
using Zizudaz.Game.Tests.Ads;
using Zizudaz.Game.Tests.Hud;
using Zizudaz.Services;
using Zizudaz.UI;

namespace Zizudaz.Game.Tests.Boss;

public class BossRewardPanelTests : BossWorld
{
    private readonly FakeAdsSdk sdk = new();
    private double coins;
    private int crystals;

    /// <summary>
    /// The base constructor has already prepared the progress; the fake SDK is put in place before
    /// a test touches AdsManager.
    /// </summary>
    public BossRewardPanelTests()
    {
        Platform.Ads = sdk;
        AdsSettings.Reset();
    }

    /// <summary>The advertising manager is running with a rewarded advertisement loaded.</summary>
    private void LoadRewardedAdvert()
    {
        // The value is not needed: reading Instance makes sure the manager exists before the fake
        // reports a loaded advertisement.
        _ = AdsManager.Instance;
        Tick();
        sdk.Rewarded.RaiseLoaded();
        Tick();
    }

    /// <summary>Beats the boss at level 20 with one hit of a lone level-1 monster: 30 coins and 5 crystals are offered.</summary>
    private void OpenPanel()
    {
        LoadLevel(19, 1);
        StartFight();
        DefeatBoss();
        WaitForPanel();
        Assert.True(Panel.Owner.ActiveSelf);
        Assert.Equal(30, Panel.rewardCoins.Value);
        // The balances are noted after the fight and before any payment, so later differences are
        // what the panel paid.
        coins = Progress.game.Coins.Value;
        crystals = Progress.game.Crystals;
    }

    /// <summary>
    /// The comparison is with the balances at opening, not with the last check, so repeating it
    /// with the same amounts proves that nothing more was paid.
    /// </summary>
    private void AssertPaid(double coinsGained, int crystalsGained)
    {
        Assert.Equal(coins + coinsGained, Progress.game.Coins.Value);
        Assert.Equal(crystals + crystalsGained, Progress.game.Crystals);
    }

    /// <summary>
    /// The fight started at level 19 against the boss of level 20, so play goes on at 21, where no
    /// boss is due and the button stays hidden.
    /// </summary>
    private void AssertBackToRegularEnemies()
    {
        Assert.False(Panel.Owner.ActiveSelf);
        Assert.False(Enemies.IsBossActive);
        Assert.True(Enemies.Enemy.Owner.ActiveSelf);
        Assert.Equal("Level 21", Enemies.TextEnemyLevel!.Value);
        Assert.False(Enemies.ButtonBossRoot!.ActiveSelf);
    }

    [Fact]
    public void ShowChest_SetsThePanelAsideWithItsCountdownHeld_UntilTheChestIsClosed()
    {
        OpenPanel();
        var chest = HUD.Instance.panelOpenChest!.GetBehaviour<Zizudaz.Rewards.UIPanelOpenChest>()!;

        Panel.ShowChest();
        Assert.True(chest.Owner.ActiveSelf);
        Assert.False(Panel.Root!.ActiveSelf);
        // Fifteen seconds would outlast the countdown, which runs for about ten.
        TickSeconds(15f);
        Assert.True(Panel.Owner.ActiveSelf, "the countdown waits while the chest is open");

        chest.OnbuttonCloseClick();
        Tick();
        Assert.True(Panel.Root.ActiveSelf);
        // Eleven seconds cover a whole countdown, however much of it was left when the chest
        // opened.
        TickSeconds(11f);
        AssertPaid(30, 5);
        AssertBackToRegularEnemies();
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
        // No advertisement was loaded here, so the request stays open while the countdown runs on.
        Panel.ButtonX3!.Click();
        // The callback is kept so that it can be called after the panel has paid and closed.
        var late = AdsManager.Instance.AdvertCallback!;

        TickSeconds(9.9f);
        Assert.True(Panel.Owner.ActiveSelf);
        TickSeconds(0.2f);
        AssertPaid(30, 5);
        AssertBackToRegularEnemies();

        late(true);
        Assert.Equal(crystals + 5, Progress.game.Crystals);
        // Another full countdown passes to show that the closed panel does not pay a second time.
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
        // Calling the callback directly gives the advertisement's result without one having to be
        // loaded or shown.
        AdsManager.Instance.AdvertCallback!(success);

        AssertPaid(coinsGained, crystalsGained);
        AssertBackToRegularEnemies();
        Assert.Equal(1, CountLines("Funnel_Ad_BossDead"));
    }

    [Fact]
    public void X2_ForAVipPlayer_PaysDoubleAtOnce()
    {
        OpenPanel();
        // The status changes after the panel has opened, so it has to be read at the click.
        Progress.settings.IsVip = true;

        Panel.ButtonX3!.Click();

        AssertPaid(60, 10);
        AssertBackToRegularEnemies();
    }

    /// <summary>
    /// The first row gets a chest because none was ever opened, the second has neither reason, and
    /// the third gets one for the elite boss although a chest was opened before.
    /// </summary>
    [Theory]
    [InlineData(false, 19, true)]
    [InlineData(true, 19, false)]
    [InlineData(true, 99, true)]
    public void AChestFollows_AfterAnEliteBoss_OrWhileNoChestWasEverOpened(bool openedFirstChest, int currentEnemy,
        bool chest)
    {
        // This replaces the value that BossWorld set and must come before the fight whose reward
        // depends on it.
        Progress.game.OpenedFirstChest = openedFirstChest;
        LoadLevel(currentEnemy, 1);
        StartFight();
        DefeatBoss();
        WaitForPanel();

        Assert.Equal(chest, Panel.isChest);
        Assert.Equal(chest, Panel.ObjRewardChest!.ActiveSelf);
        Assert.Equal(currentEnemy == 99 ? 15 : 5, Panel.rewardCrystals);
    }

    [Fact]
    public void AnAdvertWatchedToTheEnd_WithSecondsLeftOnTheCountdown_PaysTheDoubledRewardOnce()
    {
        OpenPanel();
        LoadRewardedAdvert();
        // Eight of about ten seconds are used up, so the wait below would end the countdown if it
        // were still running.
        TickSeconds(8f);

        Panel.ButtonX3!.Click();
        Assert.Equal(1, sdk.Rewarded.Shows);
        string shown = Panel.TextTimer!.Value;
        // The advertisement runs longer than the countdown had left: the countdown waits behind it.
        TickSeconds(UIPanelBase.CountdownSeconds);
        Assert.True(Panel.Owner.ActiveSelf);
        Assert.Equal(shown, Panel.TextTimer.Value);
        AssertPaid(0, 0);

        // The SDK reports the earned reward and the closing separately, with a frame after each;
        // together they must pay the 60 coins once.
        sdk.Rewarded.RaiseEarned();
        Tick();
        sdk.Rewarded.RaiseClosed();
        Tick();

        AssertPaid(60, 10);
        AssertBackToRegularEnemies();
    }

    [Fact]
    public void AnAdvertClosedBeforeItsEnd_LetsTheCountdownGoOn_AndAReportAfterTheClosePaysNothing()
    {
        OpenPanel();
        LoadRewardedAdvert();
        TickSeconds(8f);
        Panel.ButtonX3!.Click();
        var late = AdsManager.Instance.AdvertCallback!;
        // These five seconds pass behind the advertisement and must not count: 8 + 5 would already
        // be past the end.
        TickSeconds(5f);

        sdk.Rewarded.RaiseClosed();
        Tick();
        // The countdown goes on from 8 seconds, so 2.2 more bring it to 10.2 and the plain reward
        // is paid.
        TickSeconds(2.2f);
        AssertPaid(30, 5);
        AssertBackToRegularEnemies();

        late(true);
        AssertPaid(30, 5);
    }

    [Fact]
    public void AnotherPanelOpenAtTheFightsEnd_KeepsTheRewardWaiting_ThenTheBackKeyTakesThePlainReward()
    {
        LoadLevel(19, 1);
        // This panel opens before the fight, so it is on top when the reward is ready. OpenPanel
        // cannot be used here because it expects the reward to show at once.
        var below = new SceneObject("Below", HUD.Instance.Owner.Parent).AddBehaviour<QuietPanel>();
        StartFight();
        DefeatBoss();
        WaitForPanel();
        coins = Progress.game.Coins.Value;
        crystals = Progress.game.Crystals;
        // The reward waits its turn: it does not open over the panel the player has up, nor pay behind it.
        Assert.False(Panel.Owner.ActiveSelf);
        TickSeconds(UIPanelBase.CountdownSeconds + 1f);
        Assert.Equal(coins, Progress.game.Coins.Value);

        Host.Input.PressKey(Key.Escape);
        Tick();
        Assert.False(below.Owner.ActiveSelf);
        // The queue leaves a gap between two pop-ups; the extra frame gives the waiting panel time
        // to open.
        TickSeconds(PopupQueue.GapSeconds + Frame);
        Assert.Same(Panel, HUD.Instance.OpenPanels.Top);

        Host.Input.PressKey(Key.Escape);
        Tick();

        AssertPaid(30, 5);
        AssertBackToRegularEnemies();
        Assert.Null(HUD.Instance.OpenPanels.Top);
    }

    [Fact]
    public void TheBackKey_WhileTheAdvertRuns_LeavesThePanelToTheAdvert()
    {
        OpenPanel();
        LoadRewardedAdvert();
        Panel.ButtonX3!.Click();

        // Escape would normally take the plain reward; with an advertisement running it must not,
        // or the doubled one earned below would be lost.
        Host.Input.PressKey(Key.Escape);
        Tick();
        Assert.True(Panel.Owner.ActiveSelf);

        sdk.Rewarded.RaiseEarned();
        Tick();
        AssertPaid(60, 10);
    }
}
