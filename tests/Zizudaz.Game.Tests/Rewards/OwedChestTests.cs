using Zizudaz.Board;
using Zizudaz.Core;
using Zizudaz.Engine;
using Zizudaz.Game.Tests.Board;
using Zizudaz.Game.Tests.Shop;
using Zizudaz.Progression;
using Zizudaz.Rewards;
using Zizudaz.Services;
using Zizudaz.UI;

namespace Zizudaz.Game.Tests.Rewards;

/// <summary>A chest paid for, won or given by a code is owed until its opening has paid, through any quit or kill.</summary>
public class OwedChestTests : BoardWorld
{
    private readonly FakePurchaseStore store = new();

    public OwedChestTests()
    {
        Platform.Purchases = store;
        Progress.game.TutorialStep = GameSettings.TutorialComplete;
    }

    private static UIPanelOpenChest Chest => HUD.Instance.panelOpenChest!.GetBehaviour<UIPanelOpenChest>()!;

    /// <summary>The board with one monster that earns nothing by itself, so only the chest moves the coins.</summary>
    private void LoadQuietLevel()
    {
        LoadLevel();
        if (Progress.game.Slots[0].MonsterLevel < 1) PlaceMonster(0, 5);
        foreach (var monster in Gameplay.Monsters) monster.IsAutoAttack = false;
        Tick();
    }

    private void Give(string from)
    {
        if (from == "promo code")
        {
            PromoChest.Open(ChestName.Epic);
            return;
        }
        Assert.True(PurchaseManager.Instance.Buy(Enum.Parse<ShopPack>(from)));
        store.Answer(PurchaseStatus.Succeeded);
        Tick();
    }

    /// <summary>Ends the run as a quit does, or as a kill does: only what the last save wrote survives.</summary>
    private void EndAndStartAgain(bool killed)
    {
        var saved = Store.Values.ToDictionary(p => p.Key, p => p.Value);
        Restart();
        if (killed)
        {
            Store.DeleteAll();
            foreach (var (key, value) in saved) Store.SetString(key, value);
        }
        Platform.Purchases = store;
        LoadQuietLevel();
    }

    /// <summary>Taps the chest until the summary; the coins won by then, which the summary pays.</summary>
    private static double OpenToTheSummary()
    {
        double won = 0;
        for (int taps = 0; !Chest.RewardPanel!.ActiveSelf; taps++)
        {
            Assert.True(taps < 40, "the opening never reached its summary");
            won = Chest.CoinsRewardTotal;
            Chest.buttonChest!.Click();
        }
        return won;
    }

    [Theory]
    // what gives the chest (a pack, a bundle, a code), the chest, and whether the run is killed or quit before Open
    [InlineData("CHEST_MYTHIC", ChestName.Mythic, false)]
    [InlineData("CHEST_MYTHIC", ChestName.Mythic, true)]
    [InlineData("SPEC_OFFER_1", ChestName.Legendary, false)]
    [InlineData("SPEC_OFFER_3", ChestName.Epic, true)]
    [InlineData("promo code", ChestName.Epic, false)]
    public void AChestNotYetOpened_OpensAtTheNextStart_AndPaysOnce(string from, ChestName chest, bool killed)
    {
        LoadQuietLevel();
        Give(from);
        Assert.True(Chest.Owner.ActiveSelf);
        Progress.Save(); // the autosave, or the purchase's own save

        EndAndStartAgain(killed);

        Assert.True(Chest.Owner.ActiveSelf, "the owed chest did not open");
        Assert.Equal(chest, Chest.curentChestName);
        OpenToTheSummary();
        Chest.buttonClose!.Click();
        Assert.Empty(Progress.game.ChestsOwed);

        EndAndStartAgain(killed);

        Assert.False(Chest.Owner.ActiveSelf, "a paid chest opened again");
        Assert.Single(Progress.game.ChestsPaid, id => id.StartsWith(from == "promo code" ? from : "shop " + from, StringComparison.Ordinal));
    }

    /// <summary>
    /// The owed chest is a pop-up that opens itself: at a start after an absence it waits behind the welcome-back,
    /// and an Enter mashed through the welcome-back's collect into its first moment opens nothing.
    /// </summary>
    [Fact]
    public void AChestOwedAtStart_WaitsBehindTheWelcomeBack_AndTakesNoEnterInItsFirstMoment()
    {
        LoadQuietLevel();
        Give("CHEST_MYTHIC");
        Progress.Save();
        Restart();
        Platform.Purchases = store;
        // No offer of the second start in the way: only the welcome-back and the chest.
        GameplayManager.show_special_offer = true;
        Clock.Advance(TimeSpan.FromHours(2));
        LoadQuietLevel();

        var welcomeBack = HUD.Instance.offlineEarnings!.GetBehaviour<OflineEarnings>()!;
        Assert.Same(welcomeBack, HUD.Instance.OpenPanels.Top);
        Assert.Equal(1, HUD.Instance.OpenPanels.Count);
        Assert.False(Chest.Owner.ActiveSelf, "the owed chest opened beside the welcome-back");

        var focus = SceneManager.ActiveScene.Roots.Select(r => r.FindDeep("KeyboardFocus")?.GetBehaviour<KeyboardNavigator>())
            .First(n => n != null)!.Focus!;
        focus.Refresh();
        focus.Focus(welcomeBack.ButtonCollect!);
        for (int frame = 0; !Chest.Owner.ActiveSelf; frame++)
        {
            Assert.True(frame < 600, "the owed chest never opened");
            Host.Input.PressKey(Key.Enter);
            Tick();
        }
        Assert.False(welcomeBack.Owner.ActiveSelf);
        Assert.Same(Chest, HUD.Instance.OpenPanels.Top);
        float openedAt = Time.UnscaledTimeSinceStart;
        while (Time.UnscaledTimeSinceStart - openedAt < PopupQueue.ConfirmWaitSeconds - Frame)
        {
            Host.Input.PressKey(Key.Enter);
            Tick();
        }
        Assert.True(Chest.buttonOpen!.Owner.ActiveSelf, "an enter meant for the welcome-back opened the chest");
        Assert.Equal(0, Progress.game.ChestsOwed.Single().Draws);

        TickSeconds(0.1f);
        focus.Refresh();
        focus.Focus(Chest.buttonOpen);
        Host.Input.PressKey(Key.Enter);
        Tick();
        Assert.Equal(1, Progress.game.ChestsOwed.Single().Draws);
    }

    /// <summary>
    /// A keyboard or gamepad player's confirms on an opening: the focus starts on the chest, not on the corner close,
    /// so presses open it and draw to the summary (never closing it unopened, which would pay nothing), and the
    /// summary's close ends it, paid once.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ConfirmsOnAnOpening_OpenItAndDrawToTheSummary_NeverCloseItUnopened(bool gamepad)
    {
        LoadQuietLevel();
        void Confirm()
        {
            if (gamepad) Host.Input.PressAction(GameAction.Confirm);
            else Host.Input.PressKey(Key.Enter);
            Tick();
        }
        Host.Input.PressKey(Key.Tab);
        Tick();
        Give("CHEST_MYTHIC");

        for (int presses = 0; !Chest.RewardPanel!.ActiveSelf; presses++)
        {
            Assert.True(Chest.Owner.ActiveSelf, "a confirm closed the chest before its summary");
            Assert.True(presses < 40, "the opening never reached its summary");
            Confirm();
        }
        Assert.Equal(Chest.countReward, Chest.chestRewards.Count);
        Assert.Empty(Progress.game.ChestsOwed);
        double coins = Progress.game.Coins.Value;

        for (int presses = 0; Chest.Owner.ActiveSelf; presses++)
        {
            Assert.True(presses < 3, "the summary's close is out of the confirm's reach");
            Confirm();
        }
        Assert.Equal(coins, Progress.game.Coins.Value, 3);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AnOpeningCutShort_GoesOnFromItsNextDraw_AndPaysTheCoinsItHadDrawnOnce(bool killed)
    {
        LoadQuietLevel();
        Give("CHEST_MYTHIC");
        // The first chest ever: a collection part, then an hour of coins.
        Chest.buttonChest!.Click();
        Chest.buttonChest.Click();
        double drawn = Chest.CoinsRewardTotal;
        Assert.True(drawn > 0);
        int draws = Chest.chestRewards.Count;
        int count = Chest.countReward;
        double coins = Progress.game.Coins.Value;

        EndAndStartAgain(killed);

        Assert.True(Chest.Owner.ActiveSelf);
        Assert.Equal(coins, Progress.game.Coins.Value, 3);
        Chest.buttonChest.Click();
        Assert.Equal($"{draws + 1} / {count}", Chest.textCountChestOpen!.Value);
        double won = OpenToTheSummary();
        Assert.True(won >= drawn);
        Assert.Equal(coins + won, Progress.game.Coins.Value, 3);
        Chest.buttonClose!.Click();

        EndAndStartAgain(killed);
        Assert.False(Chest.Owner.ActiveSelf);
        Assert.Equal(coins + won, Progress.game.Coins.Value, 3);
    }

    private static int PartsOwned => Progress.game.collectionSaves.Sum(c => c.CollectionElemens.Count(e => e.IsCollected));

    private ControlFocus FocusRing()
    {
        var focus = SceneManager.ActiveScene.Roots.Select(r => r.FindDeep("KeyboardFocus")?.GetBehaviour<KeyboardNavigator>())
            .First(n => n != null)!.Focus!;
        focus.Refresh();
        return focus;
    }

    /// <summary>The corner X by the pointer, the back key, or the keyboard's confirm on the corner X.</summary>
    private void CloseBy(string how)
    {
        switch (how)
        {
            case "pointer":
                Chest.buttonCloseCorner!.Click();
                break;
            case "back key":
                Host.Input.PressKey(Key.Escape);
                Tick();
                break;
            case "confirm":
                FocusRing().Focus(Chest.buttonCloseCorner!);
                Host.Input.PressKey(Key.Enter);
                Tick();
                break;
        }
    }

    /// <summary>
    /// A close anywhere before the summary loses no draw: every draw of the chest is made once (the first chest's
    /// taught ones first), each part lands in the collections, the coins won are paid once, and a kill after it
    /// pays nothing again.
    /// </summary>
    [Theory]
    [InlineData(0, "pointer")]
    [InlineData(0, "back key")]
    [InlineData(0, "confirm")]
    [InlineData(3, "pointer")]
    [InlineData(3, "back key")]
    [InlineData(3, "confirm")]
    [InlineData(-1, "pointer")] // at the summary
    [InlineData(-1, "back key")]
    [InlineData(-1, "confirm")]
    public void AClose_BeforeOrAtTheSummary_GrantsEveryDrawOnce(int tapsBeforeClose, string how)
    {
        LoadQuietLevel();
        int parts = PartsOwned;
        Give("CHEST_MYTHIC");
        double coins = Progress.game.Coins.Value;
        int crystals = Progress.game.Crystals;
        if (tapsBeforeClose < 0) OpenToTheSummary();
        for (int i = 0; i < tapsBeforeClose; i++) Chest.buttonChest!.Click();
        TickSeconds(PopupQueue.ConfirmWaitSeconds);

        CloseBy(how);

        Assert.False(Chest.Owner.ActiveSelf, "the close did not close the opening");
        var draws = Chest.chestRewards;
        Assert.Equal(Chest.countReward, draws.Count);
        Assert.Equal((Reward.CollectionCommon, Reward.InstantCoins, 3600f), (draws[0].reward, draws[1].reward, draws[1].count));
        Assert.Equal(parts + PartsIn(draws), PartsOwned);
        double won = CoinsIn(draws);
        Assert.True(won > 0);
        Assert.Equal(coins + won, Progress.game.Coins.Value, 3);
        Assert.Equal(crystals, Progress.game.Crystals);
        Assert.Empty(Progress.game.ChestsOwed);
        Assert.Single(Progress.game.ChestsPaid);

        EndAndStartAgain(killed: true);

        Assert.False(Chest.Owner.ActiveSelf, "a paid chest opened again");
        Assert.Equal(coins + won, Progress.game.Coins.Value, 3);
        Assert.Equal(parts + PartsIn(draws), PartsOwned);
    }

    private static int PartsIn(IEnumerable<ChestReward> draws) =>
        draws.Count(d => CollectionsManager.IsRewardCollection(d.reward) && d.idElement != CollectionsManager.NoCandidate);

    private static double CoinsIn(IEnumerable<ChestReward> draws) =>
        draws.Where(d => d.reward == Reward.InstantCoins).Sum(d => RewardGrants.InstantWorth(d.count).Value);

    /// <summary>
    /// An opening a kill cut short after three draws, closed unopened when it resumes: only the nine still to come are
    /// made, and the coins of both runs are paid once.
    /// </summary>
    [Fact]
    public void AResumedOpening_ClosedBeforeOpen_DrawsOnlyTheRest_AndPaysBothRunsCoinsOnce()
    {
        LoadQuietLevel();
        Give("CHEST_MYTHIC");
        for (int i = 0; i < 3; i++) Chest.buttonChest!.Click();
        double coins = Progress.game.Coins.Value;
        double wonBefore = Chest.CoinsRewardTotal;
        Assert.True(wonBefore > 0);

        EndAndStartAgain(killed: true);
        int parts = PartsOwned;
        Assert.True(Chest.buttonOpen!.Owner.ActiveSelf);
        Chest.buttonCloseCorner!.Click();

        var rest = Chest.chestRewards.Skip(3).ToList();
        Assert.Equal(Chest.countReward - 3, rest.Count);
        Assert.Equal(parts + PartsIn(rest), PartsOwned);
        Assert.Equal(coins + wonBefore + CoinsIn(rest), Progress.game.Coins.Value, 3);
        Assert.Empty(Progress.game.ChestsOwed);

        EndAndStartAgain(killed: true);
        Assert.False(Chest.Owner.ActiveSelf);
        Assert.Equal(coins + wonBefore + CoinsIn(rest), Progress.game.Coins.Value, 3);
    }
}
