/*
 * Runs the game's panels on a fixed clock to check when they open, wait, pay and close. The
 * constructor prepares a saved game before any test loads the level, and
 * StartAfterAbsenceWithOfferDue adds the absence that brings up the welcome-back pop-up with an
 * offer queued behind it. Pop-ups pass through a queue that leaves a gap between them, so the
 * tests tick past that gap before expecting the next one. Hud.OpenPanels tells which panel is on
 * top and how many are open.
 */
using Zizudaz.Combat;
using Zizudaz.Core;
using Zizudaz.Engine;
using Zizudaz.Game.Tests.Timed;
using Zizudaz.Progression;
using Zizudaz.UI;

namespace Zizudaz.Game.Tests.Flow;

/// <summary>
/// The panels that wait for the player, through the real scene: browsing panels stay, a countdown runs only while
/// its pop-up is seen, and pop-ups that open themselves come one at a time.
/// </summary>
public sealed class PopupFlowTests : TimedWorld
{
    private static readonly DateTime Now = new(2024, 3, 5, 12, 0, 0);

    private static HUD Hud => HUD.Instance;
    private static OflineEarnings WelcomeBack => Hud.offlineEarnings!.GetBehaviour<OflineEarnings>()!;

    public PopupFlowTests()
    {
        Clock.Now = Now;
        Progress.game.AutoMergeActive = false;
        Progress.game.Slots[0].MonsterLevel = 6;
        Progress.game.Slots[1].MonsterLevel = 4;
        Progress.game.MaxMonsterLevel = 6;
    }

    /// <summary>A second start two hours after the last play, with offer 1 still running.</summary>
    private void StartAfterAbsenceWithOfferDue()
    {
        var game = Progress.game;
        game.timeLastGame = Now.AddHours(-2);
        game.TimeFirstLaunch = Now.AddHours(-3);
        game.CountOfAdsOpens = 5;
        LoadLevel();
        foreach (var monster in Gameplay.Monsters) monster.IsAutoAttack = false;
    }

    public static TheoryData<string> BrowsingPanels => new() { "Prestige", "PrestigeUpgrades", "Puzzle", "Settings", "Ranking" };

    [Theory]
    [MemberData(nameof(BrowsingPanels))]
    public void ABrowsingPanel_StaysOpenWhileThePlayerReadsIt(string name)
    {
        LoadLevel();
        // The upgrade panel is searched for from the scene's root object, inactive ones included,
        // while the other panels are reached through fields of the HUD.
        var scene = Hud.Owner.Parent!;
        UIPanelBase panel = name switch
        {
            "Prestige" => Hud.PanelPrestige!.GetBehaviour<UIPanelBase>()!,
            "PrestigeUpgrades" => scene.GetBehaviourInChildren<UIPrestigeUpgradePanel>(includeInactive: true)!,
            "Puzzle" => Hud.uIPanelPuzzle!.GetBehaviour<UIPanelBase>()!,
            "Settings" => Hud.PanelSettings!.GetBehaviour<UIPanelBase>()!,
            _ => Hud.LeaderboardUI!.GetBehaviour<UIPanelBase>()!,
        };
        panel.Owner.SetActive(true);

        // Three times the length after which a panel with a countdown would have closed itself.
        TickSeconds(UIPanelBase.CountdownSeconds * 3);

        Assert.True(panel.Owner.ActiveSelf);
        // The missing timer text is what keeps such a panel open: the base class counts down only
        // where TextTimer is set.
        Assert.Null(panel.TextTimer);
    }

    [Fact]
    public void AtStart_TheWelcomeBackComesFirst_AndTheOfferWaitsUntilItHasClosed()
    {
        StartAfterAbsenceWithOfferDue();
        double coins = Progress.game.Coins.Value;
        // Long enough for the offer to have appeared if it did not wait, yet short of the
        // welcome-back's own countdown.
        TickSeconds(3f);

        Assert.Same(WelcomeBack, Hud.OpenPanels.Top);
        Assert.False(Hud.PanelSpecailOffer!.ActiveSelf);
        Assert.Equal(1, Hud.OpenPanels.Count);

        // The doubled choice is still there: with no advertisement to show it pays twice at once.
        WelcomeBack.ButtonCollectX2!.Click();
        Assert.Equal(coins + 2 * WelcomeBack.Offer!.Value.Coins.Value, Progress.game.Coins.Value, 3);
        Assert.False(Hud.PanelSpecailOffer.ActiveSelf);
        // The paid pop-up stays for its receipt, then the queue keeps its gap; two extra frames
        // cover the ticks in which closing and opening take effect.
        TickSeconds(OflineEarnings.ReceiptSeconds + PopupQueue.GapSeconds + 2 * Frame);

        Assert.False(WelcomeBack.Owner.ActiveSelf);
        Assert.True(Hud.PanelSpecailOffer.ActiveSelf);
        Assert.Equal(1, Hud.OpenPanels.Count);
    }

    [Fact]
    public void TheWelcomeBackCountdown_IsALabelledBar_ThatHoldsWhileAnotherPanelCoversIt()
    {
        StartAfterAbsenceWithOfferDue();
        double coins = Progress.game.Coins.Value;
        var bar = WelcomeBack.TimerBar!;
        Assert.True(bar.Owner.ActiveInHierarchy);
        Assert.Equal("Auto-claim in", bar.Owner.Parent!.Parent!.Find("Label")!.GetBehaviour<Text>()!.Value);

        TickSeconds(4.5f);
        // After 4.5 of 10 seconds 5.5 are left, which the text rounds up to 6 while the bar stands
        // at 0.55.
        Assert.Equal("6", WelcomeBack.TextTimer!.Value);
        Assert.InRange(bar.FillAmount, 0.5f, 0.6f);

        // Covered by another panel (here the settings), the countdown stands still and pays nothing.
        var cover = Hud.PanelSettings!;
        cover.SetActive(true);
        TickSeconds(UIPanelBase.CountdownSeconds * 2);
        Assert.True(WelcomeBack.Owner.ActiveSelf);
        Assert.Equal(coins, Progress.game.Coins.Value);
        Assert.Equal("6", WelcomeBack.TextTimer.Value);

        cover.GetBehaviour<UIPanelBase>()!.Close(false);
        // The countdown goes on from 5.5 seconds: after 5 more, half a second is left and nothing
        // is paid yet. The following second takes it past zero and the plain offer is paid.
        TickSeconds(5f);
        Assert.Equal(coins, Progress.game.Coins.Value);
        TickSeconds(1f);
        Assert.Equal(coins + WelcomeBack.Offer!.Value.Coins.Value, Progress.game.Coins.Value, 3);
    }

    [Fact]
    public void ANewMonsterDuringABossReward_WaitsForIt_AndLevelsReachedMeanwhileJoinOneReward()
    {
        LoadLevel();
        Hud.ShowBossDeadPanel(new BigNumber(100), 5);
        var boss = Hud.PanelBossDead!;
        var newMonster = Hud.PanelNewMonster!;
        // The saved maximum goes from 6 to 8, and each of the two calls below reports one of those
        // levels while the boss reward is still open.
        Progress.game.MaxMonsterLevel = 8;
        Hud.ShowPanelNewMonster(1);
        Hud.ShowPanelNewMonster(1);
        Tick();
        Assert.True(boss.Owner.ActiveSelf);
        Assert.False(newMonster.Owner.ActiveSelf);

        boss.ButtonClose!.Click();
        TickSeconds(PopupQueue.GapSeconds + 2 * Frame);

        Assert.True(newMonster.Owner.ActiveSelf);
        // One panel stands for both calls: the differences add up to 1 + 1 = 2 and the reward
        // shown covers both levels.
        Assert.Equal(2, newMonster.levelsDif);
        Assert.Equal("10", newMonster.TextGemsReward!.Value);
    }
}
