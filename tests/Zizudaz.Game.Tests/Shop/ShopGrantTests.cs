/*
 * Checks what a paid pack changes in progress, settings and the HUD, and that the gains outlast a
 * restart. The common path is to load a level, buy through PurchaseManager or a panel button, let
 * the fake store answer, then tick so the delivery runs. Requests gather in the fake store until
 * answered, so each purchase is answered before the next begins. A chest priced in crystals is the
 * exception: it goes straight through the shop's item handler.
 */
using Zizudaz.Core;
using Zizudaz.Engine;
using Zizudaz.Game.Tests.Board;
using Zizudaz.Rewards;
using Zizudaz.Services;
using Zizudaz.UI;

namespace Zizudaz.Game.Tests.Shop;

/// <summary>What each pack with a chest or a booster gives once paid, bought from the shop and the offer panels.</summary>
public class ShopGrantTests : BoardWorld
{
    private readonly FakePurchaseStore store = new();

    /// <summary>
    /// Runs before a test loads its level, so the level starts with the fake store in place and the
    /// tutorial finished.
    /// </summary>
    public ShopGrantTests()
    {
        Platform.Purchases = store;
        Progress.game.TutorialStep = GameSettings.TutorialComplete;
    }

    private static UIPanelOpenChest Chest => HUD.Instance.panelOpenChest!.GetBehaviour<UIPanelOpenChest>()!;

    /// <summary>
    /// Booster times are in seconds: 10800 is three hours, 3600 one hour. SPEC_OFFER_6 gives no
    /// crystals but fills two boosters at once.
    /// </summary>
    public static TheoryData<ShopPack, int, ChestName, float, float, float, bool> Packs => new()
    {
        // pack, crystals, chest, auto-merge, double income, double spawn, no ads
        { ShopPack.CHEST_MYTHIC, 200, ChestName.Mythic, 0f, 0f, 0f, false },
        { ShopPack.SPEC_OFFER_1, 500, ChestName.Legendary, 10800f, 0f, 0f, false },
        { ShopPack.SPEC_OFFER_2, 2000, ChestName.Mythic, 0f, 0f, 0f, true },
        { ShopPack.SPEC_OFFER_3, 200, ChestName.Epic, 3600f, 0f, 0f, false },
        { ShopPack.SPEC_OFFER_4, 1000, ChestName.Legendary, 0f, 0f, 0f, true },
        { ShopPack.SPEC_OFFER_5, 500, ChestName.Legendary, 0f, 14400f, 0f, false },
        { ShopPack.SPEC_OFFER_6, 0, ChestName.Epic, 0f, 7200f, 7200f, false },
    };

    [Theory]
    [MemberData(nameof(Packs))]
    public void APaidPack_GivesItsCrystals_ItsChest_ItsBoosters(ShopPack pack, int crystals, ChestName chest, float autoMerge,
        float doubleIncome, float doubleSpawn, bool noAds)
    {
        LoadLevel();
        // Opened first so that the last check, that a bought offer closes this panel, has
        // something to close.
        HUD.Instance.Open(HudPanel.PanelSpecailOffer);

        Assert.True(PurchaseManager.Instance.Buy(pack));
        store.Answer(PurchaseStatus.Succeeded);
        Tick();

        var game = Progress.game;
        Assert.Equal(crystals, game.Crystals);
        Assert.True(Chest.Owner.ActiveSelf);
        Assert.Equal(chest, Chest.curentChestName);
        // Precision 0 compares whole seconds, because a booster may already run during the
        // delivery tick: 10800 less one frame still rounds to 10800.
        Assert.Equal(autoMerge, game.AutoMergeTime, 0);
        Assert.Equal(doubleIncome, game.DoubleIncomeTime, 0);
        Assert.Equal(doubleSpawn, game.DoubleSpawnTime, 0);
        Assert.Equal(noAds, Progress.settings.IsNoAds);
        // The mythic chest can be bought again and again, so it must not be recorded as a bought
        // offer.
        Assert.Equal(pack != ShopPack.CHEST_MYTHIC, SpecialOffers.IsBought(pack));
        if (pack != ShopPack.CHEST_MYTHIC) Assert.False(HUD.Instance.PanelSpecailOffer!.ActiveSelf);
    }

    [Fact]
    public void ABundleBoughtFromItsPanel_ShowsBought_AndTheOfferEndsWithItsThirdBundle()
    {
        Progress.game.TimeFirstLaunch = Clock.Now - TimeSpan.FromHours(2);
        LoadLevel();
        var button = HUD.Instance.Owner.FindDeep("ButtonSpecialOffer1")!.GetBehaviour<UIButtonSpecialOffer>()!;
        var panel = HUD.Instance.PanelSpecailOffer!.GetBehaviour<UIPanelSpecialOffer>()!;
        var buttons = new[] { panel.ButtonSpecialOffer_1!, panel.ButtonSpecialOffer_2!, panel.ButtonSpecialOffer_3! };

        for (int i = 0; i < 3; i++)
        {
            Assert.True(button.Owner.ActiveSelf);
            button.Button!.Click();
            Tick();
            buttons[i].Click();
            // Assert.Single holds in every round because answering a request takes it off the
            // list.
            Assert.Equal("SPEC_OFFER_" + (i + 1), Assert.Single(store.Asked).Product);
            store.Answer(PurchaseStatus.Succeeded);
            Tick();
            Assert.False(panel.Owner.ActiveSelf);
            // Each bundle opens the chest panel, which is put away before the next round. The wait
            // then runs just past the button's check interval, so it has looked again at whether
            // the offer still stands.
            Chest.Owner.SetActive(false);
            TickSeconds(UIButtonSpecialOffer.CheckSeconds + 0.1f);
        }

        Assert.False(button.Owner.ActiveSelf);
        HUD.Instance.Open(HudPanel.PanelSpecailOffer);
        Tick();
        Assert.True(panel.ObjBoughtSpecialOffer_1!.ActiveSelf && panel.ObjBoughtSpecialOffer_2!.ActiveSelf && panel.ObjBoughtSpecialOffer_3!.ActiveSelf);
        // All three bundles are owned by now, so a press must not reach the store.
        buttons[0].Click();
        Assert.Empty(store.Asked);
    }

    [Fact]
    public void TheOffersAutoMerge_IsStillThereAtTheNextStart()
    {
        LoadLevel();
        PurchaseManager.Instance.Buy(ShopPack.SPEC_OFFER_1);
        store.Answer(PurchaseStatus.Succeeded);
        Tick();
        PurchaseManager.Instance.Buy(ShopPack.SPEC_OFFER_3);
        store.Answer(PurchaseStatus.Succeeded);
        Tick();
        // 10800 + 3600 = 14400, less the frames played. More than 14000 shows that the second
        // offer adds to the first and that no one-hour limit cuts the sum.
        float bought = Progress.game.AutoMergeTime;
        Assert.True(bought > 14000f, bought.ToString(System.Globalization.CultureInfo.InvariantCulture));

        Restart();
        Platform.Purchases = store;
        LoadLevel();

        Assert.Equal(bought, Progress.game.AutoMergeTime, 0);
    }

    /// <summary>
    /// GEMS5 adds 4000: 999,999,000 becomes 1,000,003,000, while int.MaxValue - 1000 would overflow
    /// and must stop at int.MaxValue.
    /// </summary>
    [Theory]
    // Past a billion, and at the largest count, where a further pack stops.
    [InlineData(999_999_000, 1_000_003_000)]
    [InlineData(int.MaxValue - 1000, int.MaxValue)]
    public void CrystalsBoughtPastABillion_AreStillThereAtTheNextStart(int before, int after)
    {
        Progress.game.Crystals = before;
        LoadLevel();
        PurchaseManager.Instance.Buy(ShopPack.GEMS5);
        store.Answer(PurchaseStatus.Succeeded);
        Tick();
        Assert.Equal(after, Progress.game.Crystals);

        Restart();
        Platform.Purchases = store;
        LoadLevel();

        Assert.Equal(after, Progress.game.Crystals);
    }

    [Fact]
    public void AChestBoughtWithCrystals_OpensThatChest()
    {
        Progress.game.Crystals = 200;
        LoadLevel();
        HUD.Instance.ButtonStore!.Click();
        Tick();

        HUD.Instance.panelShop!.GetBehaviour<UIPanelShop>()!.OnItemClick(ShopItem.ChestEpic);

        // The epic chest costs 190 crystals, which leaves 10 of the 200.
        Assert.Equal(10, Progress.game.Crystals);
        Assert.True(Chest.Owner.ActiveSelf);
        Assert.Equal(ChestName.Epic, Chest.curentChestName);
    }
}
