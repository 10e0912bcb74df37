/*
 * Drives the upgrade panel through its real buttons and checks prices, texts, saved levels and
 * coins against each other. Tests put saved levels into Progress.game first, then load the level,
 * then open the panel with a chosen number of coins; the item buttons, the quick button and the
 * main screen's marker all answer to that same saved state. A purchase is seen in the saved level,
 * the coins left, the live game values and the purchase achievement.
 */
using Zizudaz.Board;
using Zizudaz.Core;
using Zizudaz.Engine;
using Zizudaz.Game.Tests.Monsters;
using Zizudaz.Progression;
using Zizudaz.UI;

namespace Zizudaz.Game.Tests.Progression;

/// <summary>The upgrade panel as the main screen's upgrades button opens it, past the tutorial.</summary>
public class UpgradePanelTests : MonstersWorld
{
    public UpgradePanelTests()
    {
        Progress.game.TutorialStep = GameSettings.TutorialComplete;
    }

    /// <summary>
    /// Reads the achievement record behind the purchase count, so a test can see that one click
    /// counted one purchase, whichever button made it.
    /// </summary>
    private static int PurchasesCounted => AchievementRecords.Find(Progress.game, MissionType.PurchaseUpgrades)!.Value;

    private static UIUpgradePanel Panel => HUD.Instance.UpgradePanel!.GetBehaviour<UIUpgradePanel>()!;

    /// <summary>
    /// Coins are set before the click, and one tick runs before the panel is returned, so that its
    /// buttons and quick selection reflect this amount.
    /// </summary>
    private UIUpgradePanel Open(double coins)
    {
        Progress.game.Coins = new BigNumber(coins);
        HUD.Instance.ButtonUpgrades!.Click();
        Tick();
        return Panel;
    }

    [Theory]
    [InlineData(2499, false, false)]
    [InlineData(2500, true, false)] // the item's button needs the price, the quick button more than it
    [InlineData(2501, true, true)]
    public void FreshGame_ShowsTheTablePrices_AndTheQuickButtonPicksTheSpawnLevel(double coins, bool itemLive, bool quickLive)
    {
        LoadLevel();
        var panel = Open(coins);

        Assert.Equal(new[] { "2.50K", "44.80K", "500.00K" }, panel.Upgrades.Select(i => i.TextPrice!.Value));
        Assert.Equal(itemLive, panel.UpgradeSpawnLevel!.ButtonUpgrade!.Interactable);
        // Not by its colour alone: a price out of reach also wears a padlock.
        Assert.Equal(!itemLive, panel.UpgradeSpawnLevel.ButtonUpgrade.Owner.Find("Padlock")!.ActiveSelf);
        Assert.Equal(itemLive ? Theme.TextLight : Theme.Danger, panel.UpgradeSpawnLevel.TextPrice!.Color);
        Assert.Equal(quickLive, panel.ButtonQuickUpgrade!.Interactable);
        // A button that cannot buy looks greyed, not like one that can.
        Assert.Equal(itemLive, panel.UpgradeSpawnLevel.ButtonUpgrade.Owner.GetBehaviour<Image>()!.Color != Theme.ButtonDisabled);
        Assert.Equal(quickLive, panel.ButtonQuickUpgrade.Owner.GetBehaviour<Image>()!.Color != Theme.ButtonDisabled);
        // At exactly 2500 the item can be bought while the quick button has nothing selected,
        // because that button needs more than the price.
        Assert.Equal(quickLive ? panel.UpgradeSpawnLevel : null, panel.quickUpgradeSelected);
        // The quick price does not depend on a selection: at 2499 and 2500 coins nothing is
        // selected and the text still reads 2.50K.
        Assert.Equal("2.50K", panel.TextQuickUpgradePrice!.Value);
        Assert.Equal("New bears spawn at level 1", panel.UpgradeSpawnLevel.TextDescription!.Value);
        Assert.Equal("4 seconds / 1 mana", panel.UpgradeSpawnTime!.TextDescription!.Value);
        Assert.Equal("5 mana maximum", panel.UpgradeMaxAccumulated!.TextDescription!.Value);
    }

    [Fact]
    public void EqualPrices_TheQuickButtonTakesTheFirstListed()
    {
        LoadLevel();
        var panel = Open(1e9);
        var spawnLevel = panel.UpgradeSpawnLevel!;
        // A second seller of the same upgrade has the same price: the earlier one in the list wins.
        var twin = new SceneObject("Twin", panel.Owner).AddBehaviour<UIUpgradePanelItem>();
        twin.Upgrade = UpgradeType.SpawnLevel;
        // Placed first, the twin wins the tie; moved to the end below, it loses to the panel's own
        // item. A billion coins keep the price from deciding, and the tick after each change lets
        // the panel choose again.
        panel.Upgrades.Insert(0, twin);
        Tick();
        Assert.Same(twin, panel.quickUpgradeSelected);

        panel.Upgrades.Remove(twin);
        panel.Upgrades.Add(twin);
        Tick();
        Assert.Same(spawnLevel, panel.quickUpgradeSelected);
    }

    [Fact]
    public void BuyingSpawnLevel_PaysAndRaisesEveryLowerBoardMonster()
    {
        OpenCells(8);
        LoadLevel();
        var low = Spawn(0, 1);
        Spawn(1, 1);
        var high = Spawn(2, 3);
        var panel = Open(10_000);

        panel.UpgradeSpawnLevel!.ButtonUpgrade!.Click();

        Assert.Equal(2, Progress.game.UpgradeSpawnLevel);
        // 10,000 coins less the 2,500 of the first price.
        Assert.Equal(7500, Progress.game.Coins.Value, 6);
        Assert.Equal(2, low.MonsterLevel);
        // The saved slots must follow the monsters on the board. With the spawn level now 2, both
        // level 1 monsters rise to 2, while the level 3 one is already above it and stays.
        Assert.Equal(new[] { 2, 2, 3 }, Progress.game.Slots.Take(3).Select(s => s.MonsterLevel));
        Assert.Equal(3, high.MonsterLevel);
        Assert.Equal("Level 2", panel.UpgradeSpawnLevel.TextLevel!.Value);
        Assert.Equal("40.90K", panel.UpgradeSpawnLevel.TextPrice!.Value);
        Assert.Equal(1, PurchasesCounted);
    }

    [Fact]
    public void BuyingSpawnSpeed_ThroughTheQuickButton_ChangesTheSummonIntervalAtOnce()
    {
        // The spawn level at 3 costs 191 K, so spawn speed (44.8 K) is the cheapest.
        Progress.game.UpgradeSpawnLevel = 3;
        LoadLevel();
        // One coin over the price, since the quick button needs more than the price; that coin is
        // what remains after the purchase.
        var panel = Open(44_800 + 1);
        Assert.Same(panel.UpgradeSpawnTime, panel.quickUpgradeSelected);

        panel.ButtonQuickUpgrade!.Click();

        Assert.Equal(2, Progress.game.UpgradeSpawnSpeed);
        Assert.Equal(1, Progress.game.Coins.Value, 6);
        // From 4 seconds at level 1 to 3.9 at level 2, read without a tick after the click, so the
        // purchase itself must update the summon and the text.
        Assert.Equal(3.9f, Summon.TimePerUnitAccumulated, 5);
        Assert.Equal("3.9 seconds / 1 mana", panel.UpgradeSpawnTime!.TextDescription!.Value);
        Assert.Equal(1, PurchasesCounted);
    }

    [Fact]
    public void BuyingCapacity_RaisesTheStoredSummonsMaximum()
    {
        LoadLevel();
        // Enough for the 500,000 that the first capacity step costs.
        var panel = Open(600_000);

        panel.UpgradeMaxAccumulated!.ButtonUpgrade!.Click();
        Tick();

        Assert.Equal(2, Progress.game.UpgradeMaxAccumulatedSummons);
        Assert.Equal(6, Summon.MaxUnitsAccumulated);
        Assert.Equal("6 mana maximum", panel.UpgradeMaxAccumulated.TextDescription!.Value);
    }

    [Fact]
    public void PastItsPriceTable_AnUpgradeShowsMax_AndTheQuickButtonAndTheMarkerSkipIt()
    {
        // Levels start at 1 and each price buys one step, so a table of Count prices ends at level
        // Count + 1. The 131 checked below therefore means 130 prices.
        Progress.game.UpgradeSpawnLevel = GameSettings.UpgradeSpawnLevelPrices.Count + 1;
        Progress.game.UpgradeMaxAccumulatedSummons = GameSettings.UpgradeMaxAccumulatedPrices.Count + 1;
        LoadLevel();
        var panel = Open(1e300);

        var spawnLevel = panel.UpgradeSpawnLevel!;
        Assert.Equal("MAX", spawnLevel.TextPrice!.Value);
        Assert.False(spawnLevel.ButtonUpgrade!.Interactable);
        // Calls the handler directly, past the disabled button, to show that the handler itself
        // refuses to sell beyond the table.
        spawnLevel.OnButtonUpgradeClick();
        Assert.Equal(131, Progress.game.UpgradeSpawnLevel);
        Assert.Equal("MAX", panel.UpgradeMaxAccumulated!.TextPrice!.Value);
        Assert.Same(panel.UpgradeSpawnTime, panel.quickUpgradeSelected);

        // Spawn speed too dear: with the spawn level out of the table nothing lights the marker.
        Progress.game.Coins = new BigNumber(1e100);
        Progress.game.UpgradeSpawnSpeed = 400;
        // The saved values were changed by hand, so the marker is recomputed by hand. The other
        // two upgrades stay past their tables, which leaves spawn speed alone to decide it: dark
        // at 400, lit at 1.
        Gameplay.CheckNotifications();
        Assert.False(HUD.Instance.ObjNotificationUpgrade!.ActiveSelf);
        Progress.game.UpgradeSpawnSpeed = 1;
        Gameplay.CheckNotifications();
        Assert.True(HUD.Instance.ObjNotificationUpgrade.ActiveSelf);
    }

    [Theory]
    // saved spawn-speed level → still sold; the level 39 buys is the last that shortens the interval
    [InlineData(39, true)]
    [InlineData(40, false)]
    [InlineData(45, false)] // an older save bought past the floor: kept, nothing more sold
    public void SpawnSpeed_IsSoldOnlyWhileALevelShortensTheInterval_ThenShowsMax_AndTheQuickButtonAndMarkerSkipIt(int level, bool sold)
    {
        Progress.game.UpgradeSpawnSpeed = level;
        // With the other two upgrades sold out, spawn speed is the only candidate left for the
        // quick button and the marker, so both show directly whether it is still for sale.
        Progress.game.UpgradeSpawnLevel = GameSettings.UpgradeSpawnLevelPrices.Count + 1;
        Progress.game.UpgradeMaxAccumulatedSummons = GameSettings.UpgradeMaxAccumulatedPrices.Count + 1;
        LoadLevel();
        var panel = Open(1e300);
        var item = panel.UpgradeSpawnTime!;
        Gameplay.CheckNotifications();

        Assert.Equal(sold, item.TextPrice!.Value != "MAX");
        Assert.Equal(sold, item.ButtonUpgrade!.Interactable);
        Assert.Equal(sold, panel.quickUpgradeSelected == item);
        Assert.Equal(sold, HUD.Instance.ObjNotificationUpgrade!.ActiveSelf);
        // Taken before the click, because the interval has to be compared with its value one level
        // earlier.
        float before = GameSettings.SpawnSpeedFromUpgrades;
        item.OnButtonUpgradeClick();
        // 39 becomes 40, while 40 and 45 stay as they were even though the handler is called
        // directly.
        Assert.Equal(sold ? level + 1 : level, Progress.game.UpgradeSpawnSpeed);
        if (sold) Assert.True(GameSettings.SpawnSpeedFromUpgrades < before);
        // Each level takes 0.1 seconds off the first 4: level 40 gives 4 - 39 × 0.1 = 0.1. Level
        // 39 has just been raised to 40, and 45 is held at the same floor, so the three cases end
        // on one text.
        Assert.Equal("0.1 seconds / 1 mana", item.TextDescription!.Value);
    }

    [Theory]
    [InlineData(5, false)]
    [InlineData(6, true)]
    public void TheSecondClose_AndTheBackKey_WaitUntilTheTutorialIsPastItsUpgradeLesson(int step, bool offered)
    {
        // Replaces the finished tutorial set by the constructor; 5 is the last step that holds the
        // player in the panel and 6 the first that lets go.
        Progress.game.TutorialStep = step;
        LoadLevel();
        var panel = Open(0);
        Assert.Equal(offered, panel.ButtonCloseShadow!.Owner.ActiveSelf);

        // The main close button is hidden or shown to match the case, so Escape is tried once
        // without an offered close button, where the panel must stay open, and once with it, where
        // it must close.
        panel.ButtonClose!.Owner.SetActive(offered);
        Host.Input.PressKey(Key.Escape);
        Tick();
        Assert.Equal(!offered, panel.Owner.ActiveSelf);
    }

    [Fact]
    public void ATapBesideThePanel_ClosesIt()
    {
        LoadLevel();
        var panel = Open(0);

        // A tap needs the press and the release at the same point, each seen by its own tick.
        Host.Input.Press(new System.Numerics.Vector2(540f, 1900f));
        Tick();
        Host.Input.Release(new System.Numerics.Vector2(540f, 1900f));
        Tick();

        Assert.False(panel.Owner.ActiveSelf);
    }
}
