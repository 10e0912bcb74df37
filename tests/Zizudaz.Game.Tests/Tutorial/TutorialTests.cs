/*
 * Plays the tutorial through the real level scene and checks which step is stored, which text is
 * shown and which buttons are available. One long test walks a new game from the first summon to
 * the end; the others start at a later lesson by writing saved progress before LoadLevel, since
 * the scene picks its resume step from that progress. Time moves only when a test ticks, so each
 * action is followed by a wait long enough for the lesson to react. The last theory checks the
 * resume rule on its own, without a scene.
 */
using System.Numerics;
using Zizudaz.Combat;
using Zizudaz.Core;
using Zizudaz.Game.Tests.Monsters;
using Zizudaz.Progression;
using Zizudaz.UI;

namespace Zizudaz.Game.Tests.Tutorial;

/// <summary>A new game's first minutes in the "Level" scene, led by the tutorial, with taps and drags as a player makes them.</summary>
public class TutorialTests : MonstersWorld
{
    // Over the level caption: a tap there presses nothing.
    private static readonly Vector2 Nowhere = new(540f, 250f);

    public TutorialTests()
    {
        // Each test begins at the first lesson; those that need a later one overwrite the counter
        // before loading the level.
        Progress.game.TutorialStep = 0;
    }

    private static TutorialManager Tutorial => TutorialManager.Instance;
    private static int Step => Progress.game.TutorialStep;
    /// <summary>
    /// Empty when the text object is hidden, so comparing with "" checks that no lesson text is on
    /// screen, whatever the label still holds.
    /// </summary>
    private static string Said => Tutorial.ObjTutorialText!.ActiveSelf ? Tutorial.TextTutorial!.Value : "";
    private static UIUpgradePanel Upgrades => HUD.Instance.UpgradePanel!.GetBehaviour<UIUpgradePanel>()!;

    /// <summary>Lets the lesson's short pause pass, then taps where nothing can be pressed.</summary>
    private void TapAnywhere()
    {
        // The press and the release are a frame apart so that the game sees both, and the second
        // wait lets the next lesson appear before the caller checks it.
        TickSeconds(0.4f);
        Host.Input.Press(Nowhere);
        Tick();
        Host.Input.Release(Nowhere);
        TickSeconds(0.4f);
    }

    private void TickUntil(Func<bool> condition, float maxSeconds)
    {
        // The condition is tested before each frame, so one that already holds runs no frame. The
        // limit counts simulated seconds, and the assertion reports a timeout instead of letting
        // the test go on in the wrong state.
        for (float t = 0f; t < maxSeconds && !condition(); t += Frame) Tick();
        Assert.True(condition(), "still waiting after " + maxSeconds + " s");
    }

    /// <summary>Drops the current enemy with one huge hit of the first monster, as the developer key would.</summary>
    private void DefeatEnemy()
    {
        // With health at zero a hit of 1 is enough at any level. The hit is credited to the first
        // monster, so the board must not be empty; the wait that follows covers the death and what
        // comes after it.
        var enemy = Enemies.Enemy;
        enemy.CurrentHealth = 0f;
        enemy.TakeDamage(Gameplay.Monsters[0], new BigNumber(1));
        TickSeconds(1.7f);
    }

    private void StartBossLesson()
    {
        // The step, the enemy and the highest level must agree, or the load moves the counter:
        // step 7 with both levels at 9 stays at 7, while a highest level past the first boss would
        // end the tutorial.
        Progress.game.TutorialStep = GameSettings.TutorialBossButtonLesson;
        Progress.game.CurrentEnemy = 9;
        Progress.game.HighestLevel = 9;
        OpenCells(8);
        Progress.game.Slots[0].MonsterLevel = 3;
        Progress.game.Slots[1].MonsterLevel = 3;
        LoadLevel();
        TickSeconds(0.5f);
        Enemies.ButtonBoss!.Click();
        TickSeconds(3f); // the fight's intro waits for projectiles in flight
    }

    [Fact]
    public void ANewGame_IsLedFromTheFirstSummonToTheFirstBossReward()
    {
        // Step and text numbers differ. Step 0 shows text 0 and then 12, step 1 shows text 1, and
        // from step 2 to step 8 the text is one ahead of the step, as in step 4 with text 5. Text
        // 10 follows the boss's death while step 8 lasts, and step 9 shows text 11.
        LoadLevel();
        TickSeconds(0.5f);
        Assert.Equal(Texts(0), Said);
        Assert.False(Enemies.Enemy.Owner.ActiveSelf);
        Assert.False(Gameplay.MergeSlots[0].IsInteractable);
        Assert.False(HUD.Instance.ButtonUpgrades!.Owner.ActiveSelf);
        var offers = HUD.Instance.Owner.Find("OfferButtons")!;
        Assert.False(offers.ActiveSelf);

        TapAnywhere();
        Assert.Equal(Texts(12), Said);
        Assert.True(Tutorial.ObjTutorialHand_Summon!.Owner.ActiveSelf);
        // Two summons give the pair that the next lesson asks the player to merge; the step moves
        // to 1 only after both.
        Summon.Button!.Click();
        Summon.Button.Click();
        TickSeconds(0.5f);
        Assert.Equal(1, Step);
        Assert.Equal(Texts(1), Said);
        Assert.True(Tutorial.ObjTutorialHand_Merge!.Owner.ActiveSelf);

        DragToCell(Gameplay.Monsters[0], 1);
        TickSeconds(0.5f);
        var newMonster = HUD.Instance.PanelNewMonster!;
        Assert.True(newMonster.Owner.ActiveSelf);
        // The merge alone does not advance the step. It waits until the new-monster panel is
        // closed, so the next text does not appear beneath it.
        Assert.Equal(1, Step);
        newMonster.ButtonClose!.Click();
        TickSeconds(0.1f);
        Assert.Equal(2, Step);
        Assert.Equal(Texts(3), Said);
        Assert.True(Enemies.Enemy.Owner.ActiveSelf);
        // The enemy is visible here but cannot be fought until the player taps the text away.
        Assert.False(Enemies.IsEnemyActive);

        TapAnywhere();
        Assert.True(Enemies.IsEnemyActive);
        TickUntil(() => Step == 3, 20f);
        // Coins from the fight raise both the balance and the running total, so their difference
        // leaves just the gift, which is not counted as gained.
        Assert.Equal(GameSettings.TutorialGiftCoins, Progress.game.Coins.Value - Progress.game.TotalCoinsGained.Value, 6);
        TickSeconds(0.4f);
        Assert.Equal(Texts(4), Said);
        TapAnywhere();

        // The lesson waits for enough coins, so setting the balance directly takes the place of
        // the fights that would earn them.
        Progress.game.Coins = new BigNumber(2600);
        TickSeconds(0.1f);
        Assert.Equal(4, Step);
        Assert.Equal(Texts(5), Said);
        Assert.True(HUD.Instance.ButtonUpgrades.Owner.ActiveSelf);
        Assert.False(Enemies.ButtonBossRoot!.ActiveSelf);

        HUD.Instance.ButtonUpgrades.Click();
        TickSeconds(0.8f);
        Assert.Equal(5, Step);
        Assert.Equal(Texts(6), Said);
        // Every way out of the panel is hidden until the upgrade is bought; the close button is
        // checked again after the purchase.
        Assert.False(Upgrades.ButtonClose!.Owner.ActiveSelf);
        Assert.False(Upgrades.ButtonQuickUpgrade!.Owner.ActiveSelf);
        Assert.False(Upgrades.ButtonCloseShadow!.Owner.ActiveSelf);
        Assert.True(Tutorial.ObjTutorialHand_Upgrade_Buy!.Owner.ActiveSelf);

        Upgrades.UpgradeSpawnLevel!.ButtonUpgrade!.Click();
        TickSeconds(0.1f);
        Assert.Equal(6, Step);
        Assert.Equal(Texts(7), Said);
        Assert.True(Upgrades.ButtonClose.Owner.ActiveSelf);
        Assert.Equal(new[] { 2 }, Gameplay.Monsters.Select(m => m.MonsterLevel).Distinct());
        TapAnywhere();
        Upgrades.ButtonClose.Click();

        // Jumps ahead to the enemy before the boss; its defeat is what brings up the boss button
        // lesson.
        Progress.game.CurrentEnemy = 9;
        DefeatEnemy();
        TickSeconds(0.5f);
        Assert.Equal(7, Step);
        Assert.Equal(Texts(8), Said);
        Assert.True(Tutorial.ObjTutorialHand_ButtonBoss!.Owner.ActiveSelf);
        Assert.False(HUD.Instance.ButtonUpgrades.Owner.ActiveSelf);

        Enemies.ButtonBoss!.Click();
        TickSeconds(3f);
        Assert.Equal(8, Step);
        Assert.Equal(Texts(9), Said);
        Assert.Equal(TutorialManager.TutorialBossSeconds, BossManager.Instance.BossTime);
        Assert.False(BossManager.Instance.ButtonRetreat!.Owner.ActiveSelf);

        var boss = Enemies.Boss!;
        BossManager.Instance.OnButtonTapAttackClick();
        TickSeconds(0.6f);
        Assert.Equal("", Said);
        // With 1 health left the next tap kills, which ends the fight without playing it out.
        boss.CurrentHealth = 1f;
        BossManager.Instance.OnButtonTapAttackClick();
        TickSeconds(2.5f);
        Assert.Equal(Texts(10), Said);
        // The reward panel is held back while the lesson text is up, and opens on the tap that
        // dismisses it.
        Assert.False(HUD.Instance.PanelBossDead!.Owner.ActiveSelf);

        TapAnywhere();
        Assert.Equal(9, Step);
        Assert.True(HUD.Instance.PanelBossDead.Owner.ActiveSelf);
        HUD.Instance.PanelBossDead.ButtonClose!.Click();
        // The first boss is followed by the first chest; the lesson goes on once it is closed.
        var chest = HUD.Instance.panelOpenChest!.GetBehaviour<Zizudaz.Rewards.UIPanelOpenChest>()!;
        Assert.True(chest.Owner.ActiveSelf);
        chest.OnbuttonCloseClick();
        TickSeconds(0.5f);
        Assert.Equal(Texts(11), Said);
        TapAnywhere();

        Assert.Equal(GameSettings.TutorialComplete, Step);
        Assert.Equal("", Said);
        Assert.True(HUD.Instance.ButtonUpgrades.Owner.ActiveSelf);
        Assert.True(offers.ActiveSelf);
        Assert.Equal(11, Progress.game.CurrentEnemy);
        // The pattern cuts the event name out of each logged line, and lines without one become
        // empty and are dropped. What remains must match in order and number, so an event sent
        // twice fails too.
        Assert.Equal(
            new[] { "Tutorial_Start", "Tutorial_1", "Tutorial_2", "Tutorial_3", "Tutorial_4", "Tutorial_5", "Tutorial_6", "Tutorial_7",
                "Tutorial_8_bos_start", "Tutorial_9_bos_dead", "Tutorial_Complete" },
            Events.Lines.Select(l => System.Text.RegularExpressions.Regex.Match(l, @"Tutorial_\w+").Value).Where(e => e.Length > 0));
    }

    [Theory]
    [InlineData(9, 7)] // the boss still waits: the lesson with the boss button again
    [InlineData(11, 9)] // the boss fell before the quit: on from the lesson after the fight
    public void QuittingDuringTheBossLesson_GoesBackToTheBossButtonOnlyWhileTheBossWaits(int levelAtQuit, int resumed)
    {
        StartBossLesson();
        Assert.Equal(GameSettings.TutorialBossFightLesson, Step);
        // Changed after the fight has begun, so the saved step is 8 in both rows and only the
        // enemy level decides where the player resumes: 9 leads back to 7, 11 leads on to 9.
        Progress.game.CurrentEnemy = levelAtQuit;

        Restart();
        LoadLevel();
        TickSeconds(0.5f);

        Assert.Equal(resumed, Step);
        if (resumed == GameSettings.TutorialBossButtonLesson)
        {
            Assert.Equal(Texts(8), Said);
            Assert.True(Enemies.ButtonBoss!.Owner.ActiveInHierarchy);
            Assert.True(Tutorial.ObjTutorialHand_ButtonBoss!.Owner.ActiveSelf);
        }
        else
        {
            Assert.Equal(Texts(11), Said);
            Assert.False(Enemies.ButtonBoss!.Owner.ActiveInHierarchy);
        }
    }

    [Fact]
    public void AGameRestartedInTheUpgradeLesson_OpensThePanel_WhereTheHandPoints()
    {
        // In normal play the player's own click opens the panel and starts this lesson. After a
        // restart there is no such click, so the load must open the panel or the hand would point
        // at nothing.
        Progress.game.TutorialStep = GameSettings.TutorialUpgradeLesson;
        Progress.game.Coins = new BigNumber(2600);
        LoadLevel();
        TickSeconds(0.5f);

        Assert.True(Upgrades.Owner.ActiveSelf);
        Assert.Equal(Texts(6), Said);
        Assert.True(Tutorial.ObjTutorialHand_Upgrade_Buy!.Owner.ActiveSelf);
        Assert.False(Upgrades.ButtonClose!.Owner.ActiveSelf);
    }

    [Fact]
    public void ABossLessonEndingWithoutAKill_GoesBackToTheBossButton_AndShowsNoRewardPanel()
    {
        StartBossLesson();
        BossManager.Instance.OnButtonTapAttackClick();
        TickSeconds(0.6f);

        // Moving the timer to its limit ends the fight by timeout with the boss still alive, so
        // the enemy level must stay at 9 and no reward may show.
        BossManager.Instance.currentTimer = BossManager.Instance.BossTime;
        TickSeconds(3f);

        Assert.Equal(GameSettings.TutorialBossButtonLesson, Step);
        Assert.False(BossManager.Instance.isTutorial);
        Assert.False(HUD.Instance.PanelBossDead!.Owner.ActiveSelf);
        Assert.Equal(Texts(8), Said);
        Assert.True(Enemies.ButtonBoss!.Owner.ActiveInHierarchy);
        Assert.Equal(9, Progress.game.CurrentEnemy);
    }

    [Fact]
    public void AnOldProfilePastTheFirstBoss_HasFinishedTheTutorial()
    {
        // The counter is still 0 here, so it is the enemy level of 30 that marks the tutorial as
        // done, and no tutorial event may be logged for it.
        Progress.game.CurrentEnemy = 30;
        Progress.game.HighestLevel = 30;
        LoadLevel();
        TickSeconds(0.5f);

        Assert.Equal(GameSettings.TutorialComplete, Step);
        Assert.Equal("", Said);
        Assert.True(Gameplay.MergeSlots[0].IsInteractable);
        Assert.True(Enemies.Enemy.Owner.ActiveSelf);
        Assert.DoesNotContain(Events.Lines, l => l.Contains("Tutorial_", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(0, 1, 0, false, 0)]
    [InlineData(5, 5, 5, false, 5)]
    [InlineData(8, 9, 9, false, 7)]
    [InlineData(7, 9, 9, false, 7)]
    [InlineData(8, 11, 11, false, 9)]
    [InlineData(9, 11, 11, false, 9)]
    [InlineData(0, 30, 30, false, 10)] // saved before the tutorial existed
    [InlineData(3, 1, 12, false, 10)] // the highest level is past the first boss
    [InlineData(2, 1, 1, true, 10)] // a prestige is done
    [InlineData(12, 1, 1, false, 10)]
    [InlineData(-3, 1, 0, false, 0)]
    public void TheSavedCounter_ResumesWhereTheBoardStillFits(int saved, int enemy, int highest, bool prestige, int resumed)
    {
        // With the tutorial unfinished, a saved 7 or 8 at enemy 9 gives 7, and 8 or 9 at enemy 11
        // gives 9. A highest level of 11 still allows the last lesson, while 12 gives 10 even at
        // enemy 1. Values outside the range are pulled in: -3 becomes 0 and 12 becomes 10.
        Assert.Equal(resumed, GameSettings.TutorialResumeStep(saved, enemy, highest, prestige));
    }

    /// <summary>
    /// Text 12 is read straight from the tutorial's own table; the others are looked up by name in
    /// the current language, as the player sees them.
    /// </summary>
    private static string Texts(int index) => index == 12
        ? TutorialManager.Texts[12]
        : Zizudaz.Services.LocalizationManager.GetLocalizedElement(TutorialManager.TextsNames[index]);
}
