/*
 * Drives a prestige from the panel as a player would and checks what it resets, what it keeps and
 * in which order the scene reacts. Progress is set before LoadLevel, the panel is opened, and a
 * prestige then takes two presses: the first only asks for confirmation, the second performs it.
 * One test calls PrestigeManager directly, to watch the steps without the panel. A prestige puts
 * the enemy back to 1, so a test that wants another one must raise it again.
 */
using Zizudaz.Board;
using Zizudaz.Combat;
using Zizudaz.Core;
using Zizudaz.Engine;
using Zizudaz.Progression;
using Zizudaz.UI;

namespace Zizudaz.Game.Tests.Progression;

public class PrestigePanelTests : PrestigeWorld
{
    /// <summary>
    /// The panel must be open and its prestige button enabled. The first press changes nothing but
    /// the panel's state; the Tick lets the scene settle after the reset.
    /// </summary>
    private void PressPrestigeAndConfirm()
    {
        Panel.ButtonPerformPrestige!.Click();
        Assert.True(Panel.IsConfirming);
        Panel.ButtonConfirm!.Click();
        Tick();
    }

    /// <summary>
    /// 3.2e12 coins give a gain of exactly 20, which is refused, and 4.1e12 give 21. 243e6 coins
    /// give only 3, so there the level alone decides: 1000 is enough and 999 is not.
    /// </summary>
    [Theory]
    [InlineData(3.2e12, 500, false)]
    [InlineData(4.1e12, 500, true)]
    [InlineData(243e6, 1000, true)]
    [InlineData(243e6, 999, false)]
    public void ThePrestigeButton_NeedsAGainOfMoreThan20_OrLevel1000(double earned, int level, bool enabled)
    {
        Progress.game.TotalCoinsGained = new BigNumber(earned);
        Progress.game.CurrentEnemy = level;
        LoadLevel();

        OpenPanel();

        Assert.Equal(enabled, Panel.ButtonPerformPrestige!.Interactable);
        Assert.Equal(!enabled, Panel.TextBlocked!.Owner.ActiveSelf);
    }

    [Fact]
    public void AtLevel1000_ASmallGainIsStillTaken()
    {
        Progress.game.TotalCoinsGained = new BigNumber(243e6);
        Progress.game.CurrentEnemy = 1000;
        Progress.game.PrestigePoints = 10;
        LoadLevel();
        OpenPanel();
        // 243 millions have the fifth root 3, so 10 points become 13.
        Assert.Equal(" + 3", Panel.TextPrestigeGain!.Value);
        Assert.Equal("10", Panel.TextCurrentPrestige!.Value);

        PressPrestigeAndConfirm();

        Assert.Equal(13, Progress.game.PrestigePoints);
    }

    [Fact]
    public void APrestige_ResetsTheRun_AndKeepsEverythingElse()
    {
        var game = Progress.game;
        game.CurrentEnemy = 537;
        game.Coins = new BigNumber(5e12);
        game.TotalCoinsGained = new BigNumber(4.1e12);
        game.Crystals = 77;
        game.UpgradeSpawnLevel = 6;
        game.UpgradeMaxAccumulatedSummons = 4;
        game.PrestigeUpgradeAutoAttack = 2;
        for (int i = 0; i < game.Slots.Count; i++) game.Slots[i].IsOpened = true;
        game.SaveItemCollection(5, 52);
        LoadLevel();
        var summon = PrestigeManager.Instance.SummonButton!;
        // Taken at the starting speed. The speed is then raised and applied to the button, so
        // finding this interval again after the prestige proves that the button was updated and
        // not just the saved level.
        float firstInterval = summon.TimePerUnitAccumulated;
        game.UpgradeSpawnSpeed = 5;
        summon.SetSpawnSpeed();
        Assert.NotEqual(firstInterval, summon.TimePerUnitAccumulated);
        PlaceMonsters(3, 3, 7, 1, 2, 9, 4, 4, 5, 6);
        OpenPanel();

        PressPrestigeAndConfirm();

        Assert.False(Panel.Owner.ActiveSelf);
        Assert.Equal((0d, 1, 1, 1, 0d), (game.Coins.Value, game.CurrentEnemy, game.UpgradeSpawnLevel, game.UpgradeSpawnSpeed,
            game.TotalCoinsGained.Value));
        // The points are 21 because the save started with none and 4.1e12 coins give 21.
        Assert.Equal((77, 4, 2, 21), (game.Crystals, game.UpgradeMaxAccumulatedSummons, game.PrestigeUpgradeAutoAttack, game.PrestigePoints));
        Assert.True(game.PrestigeDone);
        Assert.True(game.IsElementCollected(5, 52));
        Assert.Equal(firstInterval, summon.TimePerUnitAccumulated);
        // The save and the board are compared cell by cell: the first eight stay open, the rest
        // are locked again, and a saved monster level of -1 means an empty cell.
        for (int i = 0; i < game.Slots.Count; i++)
        {
            Assert.Equal(i < 8, game.Slots[i].IsOpened);
            Assert.Equal(i < 8, Gameplay.MergeSlots[i].IsOpened);
            Assert.Equal(-1, game.Slots[i].MonsterLevel);
            Assert.Null(Gameplay.MergeSlots[i].MonsterAssigned);
        }
        // Index 8 is the first locked cell, so it must show its opening level again.
        Assert.Equal("Level 50", Gameplay.MergeSlots[8].TextLevelToOpen!.Value);
        Assert.Equal("Level 1", EnemyManager.Instance.TextEnemyLevel!.Value);
        Assert.Empty(Gameplay.Projectiles);
    }

    [Fact]
    public void OnlyTheFirstPrestige_LogsItsFunnelStep()
    {
        Progress.game.CurrentEnemy = 1000;
        LoadLevel();

        OpenPanel();
        PressPrestigeAndConfirm();
        // The first prestige put the enemy back to 1, and without this the button would be blocked
        // the second time.
        Progress.game.CurrentEnemy = 1000;
        OpenPanel();
        PressPrestigeAndConfirm();

        Assert.Single(Events.Lines, l => l.Contains("Funnel_Prestige]", StringComparison.Ordinal));
    }

    [Fact]
    public void WithoutConfirmation_NothingIsWiped_AndTheBackKeyLeavesTheConfirmationFirst()
    {
        Progress.game.CurrentEnemy = 1000;
        LoadLevel();
        OpenPanel();

        Panel.ButtonPerformPrestige!.Click();
        // Waiting must neither confirm nor cancel by itself.
        TickSeconds(11f);
        Assert.True(Panel.IsConfirming);
        Panel.ButtonCancel!.Click();
        Assert.False(Panel.IsConfirming);
        Panel.ButtonPerformPrestige.Click();
        // Back has two stages: this call only leaves the confirmation, and the next one closes the
        // panel.
        Panel.Back();
        Assert.False(Panel.IsConfirming);
        Assert.True(Panel.Owner.ActiveSelf);
        Panel.Back();

        Assert.False(Panel.Owner.ActiveSelf);
        Assert.Equal(1000, Progress.game.CurrentEnemy);
        Assert.False(Progress.game.PrestigeDone);
    }

    [Fact]
    public void DuringABossFight_PrestigeIsOffered_AndAConfirmationDropsTheFight()
    {
        Progress.game.CurrentEnemy = 1009;
        LoadLevel();
        PlaceMonsters(1);
        OpenPanel();
        Panel.ButtonPerformPrestige!.Click();

        // The boss fight starts while the confirmation is already showing, so the confirmation has
        // to stay valid through it.
        EnemyManager.Instance.OnButtonBossClick();
        Tick();
        Assert.True(Panel.ButtonPerformPrestige.Interactable);
        Panel.ButtonConfirm!.Click();
        Tick();

        Assert.Equal(1, Progress.game.CurrentEnemy);
        Assert.True(Progress.game.PrestigeDone);
        Assert.False(EnemyManager.Instance.IsBossActive);
    }

    [Fact]
    public void TheBroadcast_ClearsTheBoard_ThenMarksCell0_ThenSetsUpTheEnemy()
    {
        Progress.game.CurrentEnemy = 1000;
        LoadLevel();
        PlaceMonsters(2, 2, 2);
        var portal = SpawnManager.Instance.SpawnPortal!;
        // Cell 3 serves as a marker: as long as the portal is there, the step that moves it to
        // cell 0 has not run.
        portal.SetSlot(Gameplay.MergeSlots[3]);
        var order = new List<string>();
        // The board closes cell 0 before reopening it: its lock showing is the board's step.
        var probe = Gameplay.MergeSlots[0].ObjLocked!.AddBehaviour<StepProbe>();
        // Records where the portal stands at the moment the lock appears, which dates the board's
        // step against the portal's.
        probe.Shown = () => order.Add("board, portal on cell " + Gameplay.MergeSlots.IndexOf(portal.Slot!));
        // Setting up the enemy names it: that is the enemy controller's step.
        NameGenerator.Roll = count =>
        {
            bool boardEmpty = Gameplay.MergeSlots.TrueForAll(s => s.MonsterAssigned == null);
            order.Add("enemy, board empty " + boardEmpty + ", portal on cell " + Gameplay.MergeSlots.IndexOf(portal.Slot!));
            // Puts the normal roll back on the first call, so one naming is recorded and the
            // static hook does not reach into other tests.
            NameGenerator.Roll = NameGenerator.RandomRoll;
            return 0;
        };

        PrestigeManager.Instance.PerformPrestige();

        Assert.Equal(new[] { "board, portal on cell 3", "enemy, board empty True, portal on cell 0" }, order);
    }

    [Fact]
    public void WithNoPoints_TheUpgradesCannotBeOpened()
    {
        LoadLevel();

        OpenPanel();

        Assert.False(Panel.ButtonPrestigeUpgrades!.Interactable);
    }

    [Fact]
    public void TheAutoAttackUpgrade_CostsItsPrice_RaisesItsLevel_AndIsFreeFromLevel5()
    {
        // Exactly the first price, so the purchase goes through and leaves 0 points.
        Progress.game.PrestigePoints = 5_000;
        LoadLevel();
        OpenPanel();
        Panel.ButtonPrestigeUpgrades!.Click();
        Tick();
        Assert.False(Panel.Owner.ActiveSelf);
        Assert.True(UpgradePanel.Owner.ActiveSelf);
        var item = UpgradePanel.Upgrades.Single();
        Assert.Equal("Bears automatically attack boss 0(<color=green>+2</color>) times per second", item.TextDescription!.Value);
        Assert.True(item.ButtonUpgrade!.Interactable);

        item.ButtonUpgrade.Click();
        Tick();

        Assert.Equal((0, 1), (Progress.game.PrestigePoints, Progress.game.PrestigeUpgradeAutoAttack));
        Assert.Equal("Level 1", item.TextLevel!.Value);
        Assert.Equal(GameSettings.GetPrestigeUpgradePrice(PrestigeUpgradeType.AutoAttackBoss, 1).ToString(), item.TextPrice!.Value);
        // With 0 points left the next level cannot be paid, so the button is off and the price
        // takes the danger colour.
        Assert.False(item.ButtonUpgrade.Interactable);
        Assert.Equal(Theme.Danger, item.TextPrice.Color);

        // Written straight into the save, so Setup has to run again before the item knows of it.
        // Two presses with 0 points then raise the level from 5 to 7.
        Progress.game.PrestigeUpgradeAutoAttack = 5;
        item.Setup();
        Tick();
        item.ButtonUpgrade.Click();
        item.ButtonUpgrade.Click();
        Assert.Equal((0, 7), (Progress.game.PrestigePoints, Progress.game.PrestigeUpgradeAutoAttack));
    }

    /// <summary>
    /// Reports when the object it sits on is shown, since OnEnable runs on activation. Shown may be
    /// null because the behaviour is added before its action is assigned.
    /// </summary>
    private sealed class StepProbe : Behaviour
    {
        public Action? Shown;

        protected override void OnEnable() => Shown?.Invoke();
    }
}
