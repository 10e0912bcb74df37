/*
 * Plays the coin and gem gifts through a loaded level, from the wait to the reward. Each kind has
 * its own GiftsManager and panel, but both compete for the same merge slots with monsters, the
 * spawn portal and each other. Tests either let the timer run, cut it short with EndWait, or place
 * a gift directly with SpawnGift. They then check the slot's UnitAssigned together with the
 * manager's own state, because the two have to agree.
 */
using Zizudaz.Board;
using Zizudaz.Core;
using Zizudaz.Engine;
using Zizudaz.Game.Tests.Ads;
using Zizudaz.Game.Tests.Boss;
using Zizudaz.Services;
using Zizudaz.UI;

namespace Zizudaz.Game.Tests.Gifts;

/// <summary>The two board gifts: their wait, the cell they choose, their withdrawal and their panels.</summary>
public sealed class GiftTests : BossWorld
{
    public GiftTests()
    {
        // The fake SDK replaces real adverts, so a test decides the outcome itself by calling the
        // advert callback.
        Platform.Ads = new FakeAdsSdk();
    }

    /// <summary>
    /// Both managers are the same behaviour type, so they are told apart by the names of their
    /// scene objects.
    /// </summary>
    private static GiftsManager Manager(bool isGems) =>
        HUD.Instance.Owner.Root.FindDeep(isGems ? "GiftsManagerGems" : "GiftsManagerCoins")!.GetBehaviour<GiftsManager>()!;

    private static GiftsManager Coins => Manager(false);
    private static GiftsManager Gems => Manager(true);

    private static UIPanelGift PanelOf(bool isGems) => (isGems ? HUD.Instance.PanelGiftGems : HUD.Instance.PanelGift)!;

    private MergeSlot Cell(int index) => Gameplay.MergeSlots[index];

    /// <summary>
    /// Gives the cell index of the shown gift, or -1 when none is shown.
    /// </summary>
    private static int CellOf(GiftsManager manager) =>
        manager.IsGiftShown ? manager.Gift!.AssignedSlot!.ItemIndex : -1;

    [Fact]
    public void AGift_WaitsItsDelay_ThenTakesTheFirstOpenEmptyCell_ButNeverThePortalsCell()
    {
        // The monsters take cells 0 and 1, which leaves cell 2 as the first empty one.
        LoadLevel(5, 1, 2);
        // The gem manager is switched off so that it cannot take a cell first.
        Gems.Owner.SetActive(false);
        // With the portal on cell 2, the gift has to go on to cell 3.
        SpawnManager.Instance.SpawnPortal!.SetSlot(Cell(2));
        float delay = Coins.GiftTimerDelay;
        Assert.InRange(delay, 240f, 359f);
        // The delay is a whole number of seconds, so the two ticks below land one second before it
        // and then exactly on it.
        Assert.Equal(delay, MathF.Round(delay));

        Host.Tick(delay - 1f);
        Assert.False(Coins.IsGiftShown);
        Host.Tick(1f);

        Assert.Equal(3, CellOf(Coins));
        Assert.Same(Coins.Gift, Cell(3).UnitAssigned);
        // A summon passes the gift's cell by.
        Assert.True(SpawnManager.Instance.SpawnNewMonster());
        // The portal's cell is barred to gifts but not to summons, so the first monster lands in
        // cell 2 and the next skips the gift and lands in cell 4.
        Assert.NotNull(Cell(2).MonsterAssigned);
        Assert.True(SpawnManager.Instance.SpawnNewMonster());
        Assert.NotNull(Cell(4).MonsterAssigned);
        Assert.Null(Cell(3).MonsterAssigned);
    }

    [Fact]
    public void OnAFullBoard_NoGiftComesOut_UntilACellIsFreed_WhichGetsItAtOnce()
    {
        // Eight monsters fill the eight open cells, and the two of level 1 can be merged to free
        // one.
        LoadLevel(5, 1, 1, 2, 3, 4, 5, 6, 7);
        Coins.EndWait();
        Gems.EndWait();
        Tick(30);
        Assert.False(Coins.IsGiftShown);
        Assert.False(Gems.IsGiftShown);

        // The monster from cell 1 goes into cell 0, so cell 1 is the one that becomes free.
        Gameplay.MergeMonsters(Cell(0), Cell(1).MonsterAssigned!);
        HUD.Instance.PanelNewMonster!.OnButtonCloseClick();
        Tick();

        // One cell, two gifts: the first to look takes it and the other keeps looking.
        Assert.Equal(1, Math.Max(CellOf(Coins), CellOf(Gems)));
        // Largest and smallest index are checked because either manager may win: one holds cell 1
        // and the other reports -1.
        Assert.Equal(-1, Math.Min(CellOf(Coins), CellOf(Gems)));
        Assert.False(SpawnManager.Instance.SpawnNewMonster());
    }

    [Fact]
    public void ABossFight_WithdrawsBothGifts_AndNoGiftComesOutUntilItIsOver()
    {
        LoadLevel(19, 1);
        Coins.EndWait();
        Gems.EndWait();
        Tick();
        Assert.True(Coins.IsGiftShown && Gems.IsGiftShown);

        StartFight();

        Assert.False(Coins.IsGiftShown || Gems.IsGiftShown);
        Assert.All(Gameplay.MergeSlots, slot => Assert.Null(slot.UnitAssigned));
        // Withdrawal starts both waits over, and the small margin allows for time that passed
        // while the fight began.
        Assert.True(Coins.GiftTimer < 1f && Gems.GiftTimer < 1f);
        // With both waits ended again, the fight alone is holding the gifts back.
        Coins.EndWait();
        Gems.EndWait();
        TickSeconds(GameSettings.BossTime - 1f);
        Assert.True(Enemies.IsBossActive);
        Assert.False(Coins.IsGiftShown || Gems.IsGiftShown);

        // This passes the end of the boss time. The waits were already over, so both gifts come
        // out without a new delay.
        TickSeconds(5f);
        Assert.False(Enemies.IsBossActive);
        Assert.True(Coins.IsGiftShown && Gems.IsGiftShown);
    }

    [Fact]
    public void WithdrawingAGift_LeavesTheOtherGiftThatStandsInItsOldCell()
    {
        LoadLevel(5);
        Coins.SpawnGift(Cell(2));
        Coins.DisableGift();
        Gems.SpawnGift(Cell(2));

        // The coin gift left cell 2 earlier, so withdrawing it again must not clear the cell that
        // the gem gift now holds.
        Coins.DisableGift();

        Assert.Same(Gems.Gift, Cell(2).UnitAssigned);
        Assert.True(Gems.IsGiftShown);
        Assert.True(SpawnManager.Instance.SpawnNewMonster());
        Assert.Null(Cell(2).MonsterAssigned);
    }

    /// <summary>
    /// A null advertSucceeds means that the free button is pressed. The coin row reads +0 because
    /// the level is loaded without monsters and so has no income.
    /// </summary>
    [Theory]
    [InlineData(true, false, null, "+2", "+10", 2)]
    [InlineData(true, true, true, "+2", "+10", 10)]
    [InlineData(true, true, false, "+2", "+10", 0)]
    [InlineData(false, false, null, "+0", "+0", 0)]
    public void TheGiftsPanel_OffersItsTwoAmounts_AndTakingOneWithdrawsTheGift(bool isGems, bool advert, bool? advertSucceeds,
        string free, string advertised, int crystalsGained)
    {
        LoadLevel(5);
        var manager = Manager(isGems);
        manager.SpawnGift(Cell(4));
        int crystals = Progress.game.Crystals;

        manager.Gift!.Button!.Click();
        var panel = PanelOf(isGems);
        Assert.True(panel.Owner.ActiveSelf);
        Assert.Equal(free, panel.TextReward1!.Value);
        Assert.Equal(advertised, panel.TextReward2!.Value);
        if (advert)
        {
            panel.ButtonReward2!.Click();
            // The callback plays the advert's end: true pays the larger amount, false pays nothing
            // and leaves panel and gift in place.
            AdsManager.Instance.AdvertCallback!(advertSucceeds!.Value);
        }
        else panel.ButtonReward1!.Click();

        Assert.Equal(crystals + crystalsGained, Progress.game.Crystals);
        // Null also differs from false, so the free reward counts as taken.
        bool taken = advertSucceeds != false;
        Assert.Equal(!taken, panel.Owner.ActiveSelf);
        Assert.Equal(!taken, manager.IsGiftShown);
        Assert.Equal(taken ? null : manager.Gift, Cell(4).UnitAssigned);
        // The flag records that the advert button was pressed, so it is set even in the row where
        // the advert fails.
        Assert.Equal(advert, isGems ? Progress.game.FunnelAdGiftGem : Progress.game.FunnelAdGiftCoin);
    }

    [Fact]
    public void TheCoinGift_PaysAQuarterHourOfIncome_OrAnHourForTheAdvert()
    {
        LoadLevel(5, 3, 3, 7);
        double perSecond = Gameplay.TotalProfitPerSecond.Value;
        Assert.True(perSecond > 0);
        Coins.SpawnGift(Cell(5));
        Coins.Gift!.Button!.Click();
        var panel = PanelOf(false);
        // 900 seconds are a quarter of an hour and 3600 an hour, both at the income of the
        // monsters on the board.
        Assert.Equal(perSecond * 900, panel.Reward1.Value, 6);
        Assert.Equal(perSecond * 3600, panel.Reward2.Value, 6);
        // No frame runs between this reading and the click, so ordinary income cannot blur the
        // difference.
        double coins = Progress.game.Coins.Value;

        panel.ButtonReward1!.Click();

        Assert.Equal(coins + perSecond * 900, Progress.game.Coins.Value, 6);
    }

    [Fact]
    public void TheCountdownAndTheCloseButton_HideThePanel_ButLeaveTheGiftToBeTappedAgain()
    {
        LoadLevel(5);
        Gems.SpawnGift(Cell(0));
        Gems.Gift!.Button!.Click();
        var panel = PanelOf(true);

        // A tenth of a second past the countdown makes sure that it has run out.
        TickSeconds(UIPanelBase.CountdownSeconds + 0.1f);
        Assert.False(panel.Owner.ActiveSelf);
        Assert.Same(Gems.Gift, Cell(0).UnitAssigned);

        Gems.Gift.Button.Click();
        Assert.True(panel.Owner.ActiveSelf);
        panel.ButtonClose!.Click();
        Assert.False(panel.Owner.ActiveSelf);
        Assert.True(Gems.IsGiftShown);
        Assert.Same(Gems.Gift, Cell(0).UnitAssigned);
    }
}
