/*
 * Tests the vault panel, where crystals gather until the player buys them out. A fake store
 * supplies the price and answers the purchase, so a test decides when and how it ends. Open sets
 * the vault's content and the price before the level loads, then opens the panel from the main
 * screen.
 */
using Zizudaz.Core;
using Zizudaz.Engine;
using Zizudaz.Game.Tests.Board;
using Zizudaz.Game.Tests.Shop;
using Zizudaz.Rewards;
using Zizudaz.UI;

namespace Zizudaz.Game.Tests.Rewards;

public class VaultPanelTests : BoardWorld
{
    private readonly FakePurchaseStore store = new();

    public VaultPanelTests() => Platform.Purchases = store;

    private UIPanelVault Panel => HUD.Instance.panelVault!.GetBehaviour<UIPanelVault>()!;

    private void Open(int vault)
    {
        Progress.game.VaultCrustals = vault;
        store.Prices["VAULT"] = "$2.99";
        LoadLevel();
        HUD.Instance.buttonVault!.Click();
        Tick();
    }

    [Fact]
    public void AFullerVaultThanItsSize_ShowsItsCount_AFullBar_AndThePrice_AndClaimsAll()
    {
        // 620 crystals in a vault of 500 would give 1.24, but the bar stops at 1. The surplus is
        // not lost: the claim pays out all 620.
        Open(620);

        Assert.Equal("620", Panel.textVaultContains!.Value);
        Assert.Equal("500", Panel.textVaultSize!.Value);
        Assert.Equal(1f, Panel.slider!.Value);
        Assert.Equal("$2.99", Panel.textPrice!.Value);
        Assert.True(Panel.buttonClaimAll!.Interactable);

        Panel.buttonClaimAll.Click();
        // The click only starts the purchase; the store's answer completes it, and the tick lets
        // the texts follow.
        store.Answer(PurchaseStatus.Succeeded);
        Tick();

        Assert.Equal(620, Progress.game.Crystals);
        Assert.Equal("0", Panel.textVaultContains.Value);
        Assert.Equal(0f, Panel.slider.Value);
        Assert.Equal("0", HUD.Instance.textVaultCrustals!.Value);
    }

    [Fact]
    public void ClaimAll_IsOffWithAnEmptyVault_AndComesOnWhenACrystalDropsIn()
    {
        Open(0);

        Assert.False(Panel.buttonClaimAll!.Interactable);
        // Calls the handler past the disabled button to show that an empty vault does not reach
        // the store either.
        Panel.OnbuttonClaimAllClick();
        Assert.Empty(store.Asked);

        CoinManager.Instance.AddCrustalsToVallet(1);
        Tick();
        Assert.True(Panel.buttonClaimAll.Interactable);
        // One crystal of 500 is 0.002 of the bar.
        Assert.Equal(0.002f, Panel.slider!.Value, 1e-6f);
    }

    [Fact]
    public void ThePanel_NeverClosesByItself_NorCountsTowardInterstitials()
    {
        Open(3);
        // Waits one second beyond the countdown that UIPanelBase defines.
        TickSeconds(UIPanelBase.CountdownSeconds + 1f);
        Assert.True(Panel.Owner.ActiveSelf);

        Panel.buttonClose!.Click();
        Assert.False(Panel.Owner.ActiveSelf);
        Assert.Equal(0, UIPanelBase.WINDOW_OPEN_COUNTER);
    }
}
