/*
 * Checks the HUD's texts, visibility, button wiring and animations against the scene that
 * LoadLevel builds. Most tests change the saved progress and tick once, so that the HUD picks the
 * change up; vault changes go through CoinManager, whose calls also drive the counter's pulse.
 * Panels are attached to buttons with Hud.Register, which decides whether a button is shown and
 * what it opens.
 */
using System.Numerics;
using Zizudaz.Board;
using Zizudaz.Core;
using Zizudaz.Engine;
using Zizudaz.Game.Tests.Board;
using Zizudaz.UI;

namespace Zizudaz.Game.Tests.Hud;

/// <summary>The main screen as the "Level" scene builds it.</summary>
public class HudTests : BoardWorld
{
    private HUD Hud => HUD.Instance;

    /// <summary>
    /// 3599 is the last value shown as minutes and 3600 the first with hours. Fractions are cut, so
    /// 59.9 gives 59; 90061 is one day plus 3661 seconds, of which only 01:01:01 is shown.
    /// </summary>
    [Theory]
    [InlineData(3599f, "59:59")]
    [InlineData(3600f, "01:00:00")]
    [InlineData(59.9f, "00:59")]
    [InlineData(90061f, "01:01:01")] // a day and more: the day is not shown
    public void CountdownText_PicksMinutesOrHours(float seconds, string shown)
    {
        Assert.Equal(shown, CountdownText.Format(CountdownText.WholeSeconds(seconds)));
    }

    [Fact]
    public void AutoMerge_ShowsItsCountdownInPlaceOfTheButtons_AndTheButtonsReturnAtZero()
    {
        LoadLevel();
        // The extra half second absorbs what one tick takes off, so the whole seconds stay at
        // 3599.
        Progress.game.AutoMergeTime = 3599.5f;
        Tick();
        Assert.True(Hud.panelTimer!.ActiveSelf);
        Assert.False(Hud.panelGeneral!.ActiveSelf);
        Assert.Equal("59:59", Hud.textTimer!.Value);

        Progress.game.AutoMergeTime = 0f;
        Tick();
        Assert.True(Hud.panelGeneral.ActiveSelf);
        Assert.False(Hud.panelTimer.ActiveSelf);
    }

    [Fact]
    public void Counters_ShowTheCurrencies()
    {
        LoadLevel();
        Progress.game.Coins = new BigNumber(1500);
        Progress.game.Crystals = 42;
        Tick();

        Assert.Equal(new BigNumber(1500).ToString(), Hud.TextCoins!.Value);
        Assert.Equal("42", Hud.TextCrystals!.Value);
    }

    [Fact]
    public void CrystalsIntoTheVault_DuringAPulse_UpdateTheCounterWithoutASecondPulse()
    {
        LoadLevel();
        TickSeconds(1f); // the pulse of the first showing is over
        var box = Hud.reckVaultCrustal!;
        var rest = box.Size;

        // The second deposit comes 0.15 seconds into the first one's pulse. The text must show 1 +
        // 2 = 3 at once, without waiting for the pulse to finish.
        CoinManager.Instance.AddCrustalsToVallet(1);
        TickSeconds(0.15f);
        CoinManager.Instance.AddCrustalsToVallet(2);
        Assert.Equal("3", Hud.textVaultCrustals!.Value);

        // Follows the box over sixty ticks and keeps its greatest width. A second pulse stacked on
        // the first would push it beyond one VaultPulseGrow, and one started from the widened box
        // would not return to the resting size.
        float widest = 0f;
        for (int i = 0; i < 60; i++)
        {
            Tick();
            widest = MathF.Max(widest, box.Size.X);
        }
        Assert.Equal(rest.X + HUD.VaultPulseGrow, widest, 3);
        Assert.Equal(rest, box.Size);
    }

    [Fact]
    public void ClaimingTheVault_WritesTheEmptyCounterWithoutAPulse()
    {
        LoadLevel();
        // Lets the pulse of the first showing end, so that the size read below is the resting one.
        TickSeconds(1f);
        Progress.game.VaultCrustals = 7;
        var rest = Hud.reckVaultCrustal!.Size;

        CoinManager.Instance.AddCrystalsFromVault();
        Tick(5);

        Assert.Equal("0", Hud.textVaultCrustals!.Value);
        Assert.Equal(rest, Hud.reckVaultCrustal.Size);
    }

    [Fact]
    public void AButtonStaysHidden_UntilItsPanelIsRegistered_ThenOpensIt()
    {
        LoadLevel();
        // Registering no panel hides the button, so the player never sees one that opens nothing.
        Hud.Register(HudButtons.OpenPuzzle, null);
        Assert.False(Hud.buttonOpenPuzzle!.Owner.ActiveSelf);

        var puzzle = new SceneObject("PanelPuzzle");
        puzzle.SetActive(false);
        Hud.Register(HudButtons.OpenPuzzle, puzzle);
        Assert.True(Hud.buttonOpenPuzzle.Owner.ActiveSelf);

        Hud.buttonOpenPuzzle.Click();
        Assert.True(puzzle.ActiveSelf);
    }

    [Fact]
    public void HiddenHud_DisconnectsItsButtons()
    {
        LoadLevel();
        var shop = new SceneObject("PanelShop");
        shop.SetActive(false);
        Hud.Register(HudButtons.Store, shop);
        var store = Hud.ButtonStore!;

        Hud.Owner.SetActive(false);
        // Switched on and taken out of the hidden HUD, the button can be clicked again. If the
        // shop still stays closed, it is because hiding the HUD removed the connection, not
        // because the button was inactive.
        store.Owner.SetActive(true);
        store.Owner.SetParent(null);
        store.Click();

        Assert.False(shop.ActiveSelf);
    }

    [Theory]
    [InlineData(1e30, true)]
    [InlineData(0, false)]
    public void BoardNotificationCheck_SwitchesTheUpgradeMarker(double coins, bool shown)
    {
        LoadLevel();
        Progress.game.Coins = new BigNumber(coins);

        // The marker follows from this call alone, with no tick: with 1e30 coins an upgrade is
        // affordable, with 0 none is. The collection marker must stay off in both cases.
        GameplayManager.Instance.CheckNotifications();

        Assert.Equal(shown, Hud.ObjNotificationUpgrade!.ActiveSelf);
        Assert.False(Hud.ObjNotificationCollection!.ActiveSelf);
    }

    [Fact]
    public void DeveloperKeyT_MakesTheDailyBonusDueNow()
    {
        LoadLevel();
        GameOptions.DeveloperMode = true;
        Host.Input.PressKey(Key.T);
        Tick();

        Assert.Equal(Platform.Clock.Now, Progress.game.timeNextDailyBonus);
    }

    [Fact]
    public void EveryMainScreenButton_AndTheSummonButton_CarryTheAnimator()
    {
        LoadLevel();
        Button?[] buttons =
        {
            Hud.ButtonSettings, Hud.ButtonUpgrades, Hud.ButtonStore, Hud.ButtonAutoMerge, Hud.ButtonPrestige,
            Hud.ButtonAchievements, Hud.ButtonLibrary, Hud.ButtonDailyMissions, Hud.ButtonMoreCoins, Hud.ButtonMoreGems,
            Hud.ButtonRanking, Hud.ButtonDailyBonus, Hud.buttonVault, Hud.ButtonCollections, Hud.ButtonOpenRandomChest,
            Hud.buttonOpenPuzzle,
        };
        foreach (var button in buttons) Assert.NotNull(button!.Owner.GetBehaviour<ButtonAnimatorController>());

        // The summon button is not among the HUD's fields, so it is searched for by name from the
        // root. A missing object gives null here and fails the next check.
        var summon = Hud.Owner.Root.FindDeep("ButtonSummonUnit")?.Find("Button");
        Assert.NotNull(summon?.GetBehaviour<ButtonAnimatorController>());
        Assert.Equal(Vector2.One, summon!.LocalScale);
    }
}
