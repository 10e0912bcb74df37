/*
 * Drives money purchases against a fake store: a test asks through the vault's Claim All or
 * through PurchaseManager, scripts the store's answer, ticks so the game can take it in, then
 * compares the progress counters with the store's own lists. StartWithVault comes before ClaimAll,
 * because it seeds progress and loads the level whose HUD is clicked. The relaunch test keeps the
 * same fake store across restarts, so payments the store still holds meet a freshly started game.
 */
using Zizudaz.Core;
using Zizudaz.Engine;
using Zizudaz.Game.Tests.Board;
using Zizudaz.Rewards;
using Zizudaz.Services;
using Zizudaz.UI;

namespace Zizudaz.Game.Tests.Shop;

/// <summary>
/// Packs bought with money, through the vault's Claim All: given only when paid, saved before the store lets go,
/// delivered once however often the store reports the payment, and whatever became of the panel that asked.
/// </summary>
public class PurchaseTests : BoardWorld
{
    /// <summary>
    /// The two amounts differ so that a result tells what happened: a delivery leaves 0 in the
    /// vault and 37 crystals, while a vault paid out but not emptied would read 30 and 37.
    /// </summary>
    private const int Vault = 30;
    private const int Crystals = 7;
    private readonly FakePurchaseStore store = new();

    /// <summary>
    /// Runs after TestWorld's constructor has reset the statics, which would otherwise wipe the
    /// assignment.
    /// </summary>
    public PurchaseTests() => Platform.Purchases = store;

    /// <summary>
    /// Looked up on each use, so it follows HUD.Instance when a relaunch loads the level again.
    /// </summary>
    private UIPanelVault Panel => HUD.Instance.panelVault!.GetBehaviour<UIPanelVault>()!;

    /// <summary>
    /// First throws if no root holds a notice, so a missing one fails here and not in a later
    /// comparison.
    /// </summary>
    private Text Notice => SceneManager.ActiveScene.Roots.Select(r => r.FindDeep("PurchaseNotice")).First(o => o != null)!
        .GetBehaviour<PurchaseNotice>()!.Message;

    /// <summary>
    /// The counters are set before LoadLevel, so the level and its panels start from them.
    /// </summary>
    private void StartWithVault()
    {
        Progress.game.VaultCrustals = Vault;
        Progress.game.Crystals = Crystals;
        LoadLevel();
    }

    /// <summary>Opens the vault from its main-screen button and presses Claim All.</summary>
    private void ClaimAll()
    {
        HUD.Instance.buttonVault!.Click();
        Tick();
        Panel.buttonClaimAll!.Click();
        Assert.Single(store.Asked);
        Assert.Equal("VAULT", store.Asked[0].Product);
    }

    /// <summary>
    /// Restart resets the statics, so the fake must go back in before LoadLevel. It is the same
    /// object, so its undelivered and owned purchases survive; the closing tick gives the game a
    /// frame to deliver them.
    /// </summary>
    private void Relaunch()
    {
        Restart();
        Platform.Purchases = store;
        LoadLevel();
        Tick();
    }

    /// <summary>
    /// A delivery moves crystals from one counter to the other, so both are checked.
    /// </summary>
    private void AssertVaultUntouched()
    {
        Assert.Equal(Vault, Progress.game.VaultCrustals);
        Assert.Equal(Crystals, Progress.game.Crystals);
    }

    [Theory]
    [InlineData(PurchaseStatus.Cancelled, PurchaseNotice.CancelledText)]
    [InlineData(PurchaseStatus.Failed, PurchaseNotice.FailedText)]
    [InlineData(PurchaseStatus.Pending, PurchaseNotice.PendingText)]
    public void AnAnswerOtherThanPaid_GivesNothing_AndTellsThePlayer(PurchaseStatus status, string told)
    {
        StartWithVault();
        ClaimAll();

        store.Answer(status);
        Tick();

        AssertVaultUntouched();
        // Nothing was delivered, so the store must not be told that anything was.
        Assert.Empty(store.Acknowledged);
        Assert.Equal(told, Notice.Value);
        Assert.True(Notice.Owner.ActiveInHierarchy);
        Assert.True(Panel.buttonClaimAll!.Interactable, "the player may try again");
    }

    [Fact]
    public void APaidPurchase_IsGivenOnce_AndSavedBeforeTheStoreHearsOfIt()
    {
        StartWithVault();
        ClaimAll();
        // A frame with the request still open, in which the panel locks its button.
        Tick();
        Assert.False(Panel.buttonClaimAll!.Interactable, "one purchase at a time");

        string token = store.Answer(PurchaseStatus.Succeeded)!;
        Tick();

        Assert.Equal(0, Progress.game.VaultCrustals);
        Assert.Equal(Crystals + Vault, Progress.game.Crystals);
        Assert.Equal("0", Panel.textVaultContains!.Value);
        Assert.Equal(PurchaseNotice.CompleteText, Notice.Value);
        // Each entry pairs the token with the save as it stood when the store was told. Finding 37
        // crystals and the token in that text shows the save came first; the saved token is also
        // what lets a repeated payment be recognised.
        var (acknowledged, saved) = Assert.Single(store.Acknowledged);
        Assert.Equal(token, acknowledged);
        Assert.Contains($"<Crystals>{Crystals + Vault}</Crystals>", saved);
        Assert.Contains(token, saved);
        Assert.Empty(store.Undelivered);
    }

    [Fact]
    public void APurchasePaidWhileTheGameWasKilled_IsDeliveredAtTheNextStart_Once()
    {
        StartWithVault();
        ClaimAll();
        // Paid at the store; the game dies before the answer reaches it.
        store.Asked.Clear();
        // With the request cleared, no answer can reach this run; Pay leaves the payment among the
        // undelivered. The save keeps the vault's 30 for the next start to hand over.
        store.Pay("VAULT");
        Progress.Save();

        Relaunch();
        Assert.Equal(Crystals + Vault, Progress.game.Crystals);
        Assert.Equal(0, Progress.game.VaultCrustals);
        Assert.Empty(store.Undelivered);

        // Killed again, this time after saving the delivery but before the store heard of it.
        Progress.game.VaultCrustals = 5;
        // The relaunch gives the 5 crystals, 37 + 5 = 42, but the store does not register the
        // acknowledgement and goes on holding the payment.
        store.LosesAcknowledgements = true;
        store.Pay("VAULT");
        Relaunch();
        Assert.Equal(Crystals + Vault + 5, Progress.game.Crystals);
        store.LosesAcknowledgements = false;
        // A vault of 9 makes a second delivery of the same payment visible: it would read 51 and
        // 0. The totals stay 42 and 9, and the acknowledgement now gets through, which empties the
        // undelivered list.
        Progress.game.VaultCrustals = 9;
        Relaunch();

        Assert.Equal(Crystals + Vault + 5, Progress.game.Crystals);
        Assert.Equal(9, Progress.game.VaultCrustals);
        Assert.Empty(store.Undelivered);
    }

    [Fact]
    public void AnAnswerAfterThePanelClosed_IsStillDelivered_AndAPaymentReportedTwiceIsGivenOnce()
    {
        StartWithVault();
        ClaimAll();
        Panel.buttonClose!.Click();
        Tick();
        Assert.False(Panel.Owner.ActiveSelf);

        string token = store.Answer(PurchaseStatus.Succeeded)!;
        Tick();
        Assert.Equal(Crystals + Vault, Progress.game.Crystals);

        // Refilled so that a repeat would show as 41 crystals and an empty vault.
        Progress.game.VaultCrustals = 4;
        store.PayLate(PurchaseResult.Paid("VAULT", token));
        Tick();

        Assert.Equal(Crystals + Vault, Progress.game.Crystals);
        Assert.Equal(4, Progress.game.VaultCrustals);
        // The repeat gives nothing but is acknowledged as well, so the store can let go of it.
        Assert.Equal(2, store.Acknowledged.Count);
    }

    [Fact]
    public void APendingPurchasePaidLater_IsDelivered()
    {
        StartWithVault();
        ClaimAll();
        store.Answer(PurchaseStatus.Pending);
        Tick();
        AssertVaultUntouched();

        // No request is open any more: PayLate reports the payment unasked, and the delivery must
        // not depend on a waiting caller.
        store.PayLate(store.Pay("VAULT"));
        Tick();

        Assert.Equal(Crystals + Vault, Progress.game.Crystals);
        Assert.Equal(PurchaseNotice.CompleteText, Notice.Value);
    }

    /// <summary>
    /// "11" is here because .NET's enum parsing accepts numeric text, so parsing alone does not
    /// prove that a product is a known pack.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("NOT_A_PACK")]
    [InlineData("11")]
    public void APaymentForNoKnownPack_StaysWithTheStore(string? product)
    {
        // Added before the level loads, so the game meets it at the start, as it would a payment
        // left from an earlier run.
        store.Undelivered.Add(new PurchaseResult(PurchaseStatus.Succeeded, product!, "token-x"));
        StartWithVault();
        Tick();

        AssertVaultUntouched();
        Assert.Empty(store.Acknowledged);
        Assert.Single(store.Undelivered);
    }

    [Fact]
    public void APackWithoutAPrice_IsNotForSale_AndShowsSo()
    {
        store.Prices["VAULT"] = null;
        StartWithVault();
        HUD.Instance.buttonVault!.Click();
        Tick();

        Assert.False(Panel.buttonClaimAll!.Interactable);
        Assert.Equal(UIPanelVault.UnavailableText, Panel.textPrice!.Value);
        // Buy returns true although the store is not asked, so its result does not mean a sale
        // began; the notice carries the refusal.
        Assert.True(PurchaseManager.Instance.Buy(ShopPack.VAULT));
        Tick();
        Assert.Empty(store.Asked);
        AssertVaultUntouched();
        Assert.Equal(PurchaseNotice.FailedText, Notice.Value);
    }

    [Fact]
    public void OwnedOneTimePacks_AreRestored_WithoutTheirGoodsAgain_AndNeverSoldTwice()
    {
        store.Owned.Add("NO_ADS");
        store.Owned.Add("SPEC_OFFER_5");
        StartWithVault();
        Tick();

        Assert.True(Progress.settings.IsNoAds);
        Assert.True(Progress.game.BoughtSpecialOffer_5);
        // SPEC_OFFER_5 brings crystals when bought; restoring it sets the flag alone, so the count
        // stays at 7.
        Assert.Equal(Crystals, Progress.game.Crystals);
        Assert.False(PurchaseManager.IsForSale(ShopPack.NO_ADS));
        Assert.True(PurchaseManager.IsForSale(ShopPack.GEMS1));
    }

    /// <summary>
    /// Fourteen rows name a pack, matching the count asserted below; the cast numbers 40 and 47
    /// must not pass as one-time packs.
    /// </summary>
    [Theory]
    [InlineData(ShopPack.NO_ADS, true)]
    [InlineData(ShopPack.GEMS1, false)]
    [InlineData(ShopPack.GEMS2, false)]
    [InlineData(ShopPack.GEMS3, false)]
    [InlineData(ShopPack.GEMS4, false)]
    [InlineData(ShopPack.GEMS5, false)]
    [InlineData(ShopPack.VAULT, false)]
    [InlineData(ShopPack.CHEST_MYTHIC, false)]
    [InlineData((ShopPack)40, false)]
    [InlineData(ShopPack.SPEC_OFFER_1, true)]
    [InlineData(ShopPack.SPEC_OFFER_2, true)]
    [InlineData(ShopPack.SPEC_OFFER_3, true)]
    [InlineData(ShopPack.SPEC_OFFER_4, true)]
    [InlineData(ShopPack.SPEC_OFFER_5, true)]
    [InlineData(ShopPack.SPEC_OFFER_6, true)]
    [InlineData((ShopPack)47, false)]
    public void EveryPack_IsEitherOwnedForGood_OrUsedUpAndSoldAgain(ShopPack pack, bool oneTime)
    {
        Assert.Equal(oneTime, GameSettings.IsOneTimePack(pack));
        // A new pack needs its own row here.
        Assert.Equal(14, Enum.GetValues<ShopPack>().Length);
    }

    [Theory]
    [InlineData(ShopPack.GEMS1, 80)]
    [InlineData(ShopPack.GEMS5, 4000)]
    public void ACrystalPack_GivesItsCrystals(ShopPack pack, int crystals)
    {
        StartWithVault();
        PurchaseManager.Instance.Buy(pack);
        store.Answer(PurchaseStatus.Succeeded);
        Tick();

        // For GEMS1 this is 7 + 80 = 87, and the vault keeps its 30 because another pack was
        // bought.
        Assert.Equal(Crystals + crystals, Progress.game.Crystals);
        Assert.Equal(Vault, Progress.game.VaultCrustals);
    }
}
