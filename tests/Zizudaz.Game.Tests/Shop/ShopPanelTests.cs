/*
 * Exercises the shop panel in a loaded level: where each main-screen button scrolls it, what its
 * items cost and give, the daily advertisement count and the packs sold for money. OpenShop seeds
 * the crystals, loads the level and opens the panel; tests then press an item's button or call
 * OnItemClick directly. The direct call gets past a greyed-out button and so proves that the
 * handler refuses by itself. Labels and button states are read after a tick, when the panel has
 * had a frame to refresh.
 */
using Zizudaz.Core;
using Zizudaz.Engine;
using Zizudaz.Game.Tests.Board;
using Zizudaz.Services;
using Zizudaz.UI;

namespace Zizudaz.Game.Tests.Shop;

/// <summary>The shop: its stages, the crystal-priced items, the advertisement packs and their day, the money packs.</summary>
public class ShopPanelTests : BoardWorld
{
    private readonly FakePurchaseStore store = new();

    public ShopPanelTests()
    {
        Platform.Purchases = store;
        Progress.game.TutorialStep = GameSettings.TutorialComplete;
    }

    private UIPanelShop Shop => HUD.Instance.panelShop!.GetBehaviour<UIPanelShop>()!;

    /// <summary>
    /// The enum value is the index into Items, so the shop's rows must keep the order of ShopItem.
    /// </summary>
    private ShopItemView Item(ShopItem item) => Shop.Items[(int)item]!;

    private Text Notice => SceneManager.ActiveScene.Roots.Select(r => r.FindDeep("PurchaseNotice")).First(o => o != null)!
        .GetBehaviour<PurchaseNotice>()!.Message;

    /// <summary>
    /// Crystals are set before the level loads; a price has to go into the fake store before this
    /// call too.
    /// </summary>
    private void OpenShop(int crystals = 0)
    {
        Progress.game.Crystals = crystals;
        LoadLevel();
        HUD.Instance.ButtonStore!.Click();
        Tick();
    }

    [Fact]
    public void TheMainScreensButtons_OpenTheShopAtItsTop_ItsCoins_AndItsCrystals()
    {
        LoadLevel();
        var scroll = Shop.rectContent!;
        var stages = new[] { (HudButtons.Store, 0f), (HudButtons.MoreCoins, 0f), (HudButtons.MoreGems, 0f) };
        // Filled in the order of the buttons above: index 0 is the top, 1 the coins, 2 the
        // crystals.
        var scrolled = new List<float>();
        foreach (var (button, _) in stages)
        {
            HUD.Instance.ButtonOf(button)!.Click();
            Tick();
            Assert.True(Shop.Owner.ActiveSelf, $"{button} opens the shop");
            scrolled.Add(scroll.ScrollY);
            // Closed again so that the next button has to open the shop itself.
            Shop.Close(false);
        }

        Assert.Equal(0f, scrolled[0]);
        Assert.True(scrolled[1] > 0f && scrolled[2] > scrolled[1], string.Join(", ", scrolled));
        // Scrolled so the section's header sits at the top of the list.
        var coinsTop = -Shop.MoneySection!.LocalPosition.Y * Canvas.PixelsPerUnit - Shop.MoneySection.GetBehaviour<Widget>()!.Size.Y / 2f;
        // The section's position is its centre, with Y pointing up; negated and scaled it becomes
        // pixels down the list, and taking off half the height gives the top edge.
        Assert.Equal(coinsTop, scrolled[1], 2);
    }

    /// <summary>
    /// 34 and 35 stand on either side of the price: one crystal short changes nothing, the exact
    /// price is enough and leaves 0.
    /// </summary>
    [Theory]
    [InlineData(34, false)]
    [InlineData(35, true)]
    public void TheFirstCoinPack_CostsThirtyFiveCrystals_AndPaysFourHoursOfIncome(int crystals, bool bought)
    {
        OpenShop(crystals);
        var before = Progress.game.Coins.Value;
        // Worked out before the purchase, as the amount the pack is expected to pay.
        var fourHours = CoinManager.Instance.GetInstantCoint(4 * 3600f).Value;

        Assert.Equal(bought, Item(ShopItem.Coins1).Button.Interactable);
        Shop.OnItemClick(ShopItem.Coins1);

        Assert.Equal(bought ? 0 : 34, Progress.game.Crystals);
        Assert.Equal(before + (bought ? fourHours : 0), Progress.game.Coins.Value);
        Assert.Equal("35", Item(ShopItem.Coins1).TextPrice.Value);
    }

    [Fact]
    public void TheIncomeMultiplier_AddsItsIncrement_AndTheShopSaysTheNewMultiplier()
    {
        OpenShop(600);

        Item(ShopItem.Multiplier2).Button.Click();
        Tick();

        Assert.Equal(5, Progress.game.IncomeMultiplier);
        // The item costs 550, so 50 of the 600 remain.
        Assert.Equal(50, Progress.game.Crystals);
        Assert.Equal("5x", Item(ShopItem.Multiplier2).TextAmount.Value);
        Assert.Contains("5x", Shop.textCurentIncomeMyltiplier!.Value);
        Assert.False(Item(ShopItem.Multiplier1).Button.Interactable);
    }

    [Fact]
    public void TheFifthAdvertisementPackOfTheDay_Leaves0Of5_AndASixthDoesNothing()
    {
        Progress.settings.IsVip = true; // rewarded advertisements count as watched at once
        OpenShop();

        // Each watched pack gives 10 crystals, so five make 50.
        for (int i = 0; i < 5; i++)
        {
            Item(ShopItem.GemsForAdvert).Button.Click();
            Tick();
        }
        Assert.Equal(50, Progress.game.Crystals);
        Assert.Equal("0/5 today", Shop.TextAdsCountToday!.Value);
        Assert.False(Item(ShopItem.GemsForAdvert).Button.Interactable);

        // The button is already disabled; the handler must refuse as well.
        Shop.OnItemClick(ShopItem.GemsForAdvert);
        Tick();
        Assert.Equal(50, Progress.game.Crystals);
        Assert.Equal(5, Progress.game.AdsCountToday);
        // Packs for coins keep their own count, so theirs still reads five. AdsCountToday counts
        // packs used, while the labels show packs left.
        Assert.Equal("5/5 today", Shop.TextAdsCountTodayCoins!.Value);

        // The next calendar day the shop gives five again.
        Clock.Advance(TimeSpan.FromDays(1));
        // The shop has stayed open, so this tick alone must notice the new date.
        Tick();
        Assert.Equal("5/5 today", Shop.TextAdsCountToday.Value);
        Assert.True(Item(ShopItem.GemsForAdvert).Button.Interactable);
    }

    /// <summary>
    /// The reset goes by full date, not by hours passed: almost 16 hours within one date keep the
    /// count, one minute across midnight clears it. 6 March 2023 and 5 March 2024 are both day 65
    /// of their year, 2024 being a leap year, so comparing day numbers would miss the change. The
    /// last row has a stamp later than now, which also counts as another day.
    /// </summary>
    public static TheoryData<string, string, bool> Days => new()
    {
        { "2024-03-05T08:00", "2024-03-05T23:59", false },
        { "2024-03-05T23:59", "2024-03-06T00:00", true },
        // The same day of the year, a year on or a year back: another day all the same.
        { "2023-03-06T10:00", "2024-03-05T10:00", true },
        { "2025-03-05T10:00", "2024-03-05T10:00", true },
    };

    [Theory]
    [MemberData(nameof(Days))]
    public void TheDaysAdvertisementCount_StartsAgainOnAnotherCalendarDate(string stamped, string now, bool reset)
    {
        var stamp = DateTime.Parse(stamped, System.Globalization.CultureInfo.InvariantCulture);
        int count = 5;

        // Both values go in by reference; the count is set to 0 in place when the date differs.
        DailyAdverts.Refresh(ref stamp, ref count, DateTime.Parse(now, System.Globalization.CultureInfo.InvariantCulture));

        Assert.Equal(reset ? 0 : 5, count);
    }

    [Theory]
    [InlineData(PurchaseStatus.Cancelled, PurchaseNotice.CancelledText)]
    [InlineData(PurchaseStatus.Failed, PurchaseNotice.FailedText)]
    [InlineData(PurchaseStatus.Pending, PurchaseNotice.PendingText)]
    [InlineData(PurchaseStatus.Succeeded, PurchaseNotice.CompleteText)]
    public void ACrystalPack_IsGivenOnlyForAPaidPurchase_AndThePlayerHearsWhatBecameOfIt(PurchaseStatus status, string told)
    {
        OpenShop(5);

        Item(ShopItem.Gems1).Button.Click();
        Assert.Equal("GEMS1", Assert.Single(store.Asked).Product);
        Tick();
        Assert.False(Item(ShopItem.Gems2).Button.Interactable); // one purchase at a time
        // Closed before the answer arrives, so neither the delivery nor the notice may depend on
        // an open shop.
        Shop.Close(false);
        store.Answer(status);
        Tick();

        // GEMS1 gives 80 crystals: 5 + 80 = 85. The other answers leave the 5.
        Assert.Equal(status == PurchaseStatus.Succeeded ? 85 : 5, Progress.game.Crystals);
        Assert.Equal(told, Notice.Value);
    }

    [Fact]
    public void ThePurchaseNotice_GoesWithThePanelItWasShownOver()
    {
        OpenShop(5);
        Item(ShopItem.Gems1).Button.Click();
        Tick();
        store.Answer(PurchaseStatus.Succeeded);
        Tick();
        var notice = SceneManager.ActiveScene.Roots.Select(r => r.FindDeep("PurchaseNotice")).First(o => o != null)!
            .GetBehaviour<PurchaseNotice>()!;
        Assert.True(notice.Panel.ActiveSelf);

        Shop.Close(false);
        // The notice gets a frame in which to follow the shop's closing.
        Tick();
        Assert.False(notice.Panel.ActiveSelf, "the notice lingered after the shop closed");
    }

    /// <summary>
    /// A missing price and an empty one count alike as not for sale.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("")]
    public void APackTheStoreHasNoPriceFor_ReadsNotAvailable_AndCannotBeBought(string? price)
    {
        store.Prices["GEMS3"] = price;
        store.Prices["NO_ADS"] = price;
        OpenShop();

        foreach (var item in new[] { ShopItem.Gems3, ShopItem.NoAds })
        {
            Assert.Equal(UIPanelShop.NotAvailable, Item(item).TextPrice.Value);
            Assert.False(Item(item).Button.Interactable);
            Shop.OnItemClick(item);
        }
        Assert.Empty(store.Asked);
        // A neighbouring pack keeps its price, so one missing price does not close the whole
        // section.
        Assert.Equal("$1.99", Item(ShopItem.Gems4).TextPrice.Value);
    }

    [Fact]
    public void TheVault_CannotBeBoughtEmpty_AndCanOnceAMergeDropsACrystalIn()
    {
        OpenShop();
        Assert.False(Item(ShopItem.Vault).Button.Interactable);
        Shop.OnItemClick(ShopItem.Vault);
        Assert.Empty(store.Asked);

        // Adds the crystal directly, without playing a merge. The shop is open throughout, so the
        // item must come alive without being reopened.
        CoinManager.Instance.AddCrustalsToVallet(1);
        Tick();

        Assert.True(Item(ShopItem.Vault).Button.Interactable);
        Assert.Equal("1 stored", Item(ShopItem.Vault).TextAmount.Value);
    }
}
