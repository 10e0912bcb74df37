using Zizudaz.Combat;
using Zizudaz.Engine;

namespace Zizudaz.UI;

/// <summary>The main screen's buttons and the panels they open. A button stays hidden until its panel is registered.</summary>
public sealed partial class HUD
{
    public Button? ButtonSettings;
    public Button? ButtonUpgrades;
    public Button? ButtonStore;
    public Button? ButtonAutoMerge;
    public Button? ButtonPrestige;
    public Button? ButtonAchievements;
    public Button? ButtonLibrary;
    public Button? ButtonDailyMissions;
    public Button? ButtonMoreCoins;
    public Button? ButtonMoreGems;
    public Button? ButtonRanking;
    public Button? ButtonDailyBonus;
    public Button? buttonVault;
    public Button? ButtonCollections;
    public Button? ButtonOpenRandomChest;
    public Button? buttonOpenPuzzle;

    // The panels, by their root objects. Opening a panel shows its root; its own behaviour does the rest.
    public SceneObject? LeaderboardUI;
    public SceneObject? UpgradePanel;
    public UIPanelBossDead? PanelBossDead;
    public SceneObject? PanelAchievements;
    public SceneObject? PanelLibrary;
    public SceneObject? PanelDailyMissions;
    public SceneObject? PanelPrestige;
    public SceneObject? PanelSettings;
    public SceneObject? PanelNewMonster;
    public SceneObject? PanelAutoMerge;
    /// <summary>Coin gifts; <see cref="PanelGiftGems"/> is for crystal gifts.</summary>
    public SceneObject? PanelGift;
    public SceneObject? PanelGiftGems;
    public SceneObject? offlineEarnings;
    public SceneObject? DailyBonus;
    public SceneObject? panelVault;
    public SceneObject? uIPanelCollections;
    public SceneObject? panelOpenChest;
    public SceneObject? uIPanelPuzzle;
    public SceneObject? panelShop;
    public SceneObject? PanelSpecailOffer;
    public SceneObject? PanelSpecailOffer2;
    /// <summary>The special-offer button; it handles its own click.</summary>
    public SceneObject? ButtonSpecialOffer2;
    public SceneObject? PanelOffersNoAds;

    private (Func<HUD, Button?> button, Action handler)[] bindings = Array.Empty<(Func<HUD, Button?>, Action)>();

    public void OnButtonDailyBonusClick() => Open(DailyBonus);
    public void OnButtonSettingsClick() => Open(PanelSettings);
    public void OnButtonUpgradesClick() => Open(UpgradePanel);
    public void OnButtonStoreClick() => Open(panelShop);
    public void OnButtonPlusMoneyClick() => Open(panelShop);
    public void OnButtonPlusGemsClick() => Open(panelShop);
    public void OnButtonAutoMergeClick() => Open(PanelAutoMerge);
    public void OnButtonDailyMissionsClick() => Open(PanelDailyMissions);
    public void OnButtonAchievementsClick() => Open(PanelAchievements);
    public void OnButtonLibraryClick() => Open(PanelLibrary);
    public void OnButtonPrestigeClick() => Open(PanelPrestige);
    public void OnbuttonVaultClick() => Open(panelVault);
    public void OnButtonCollectionsClick() => Open(uIPanelCollections);
    public void OnButtonOpenRandomChestClick() => Open(panelOpenChest);
    public void OnbuttonOpenPuzzleClick() => Open(uIPanelPuzzle);
    public void OnButtonRankingClick() => Open(LeaderboardUI);

    public void OnButtonFightBossClick() { }
    public void OnButtonEnchantsClick() { }
    public void OnButtonMissionsClick() { }

    /// <summary>Shows each button whose panel is registered and hides the others.</summary>
    public void RefreshButtons()
    {
        ShowIf(ButtonDailyBonus, DailyBonus);
        ShowIf(ButtonSettings, PanelSettings);
        ShowIf(ButtonUpgrades, UpgradePanel);
        ShowIf(ButtonStore, panelShop);
        ShowIf(ButtonMoreCoins, panelShop);
        ShowIf(ButtonMoreGems, panelShop);
        ShowIf(ButtonAutoMerge, PanelAutoMerge);
        ShowIf(ButtonDailyMissions, PanelDailyMissions);
        ShowIf(ButtonAchievements, PanelAchievements);
        ShowIf(ButtonLibrary, PanelLibrary);
        ShowIf(ButtonPrestige, PanelPrestige);
        ShowIf(buttonVault, panelVault);
        ShowIf(ButtonCollections, uIPanelCollections);
        ShowIf(ButtonOpenRandomChest, panelOpenChest);
        ShowIf(buttonOpenPuzzle, uIPanelPuzzle);
        ShowIf(ButtonRanking, LeaderboardUI);
    }

    private static void ShowIf(Button? button, SceneObject? panel) => button?.Owner.SetActive(panel != null);

    private static void Open(SceneObject? panel) => panel?.SetActive(true);

    private void CreateButtonHandlers()
    {
        // Built once, so connecting and disconnecting on every show allocates nothing.
        bindings = new (Func<HUD, Button?>, Action)[]
        {
            (h => h.ButtonDailyBonus, OnButtonDailyBonusClick),
            (h => h.ButtonSettings, OnButtonSettingsClick),
            (h => h.ButtonUpgrades, OnButtonUpgradesClick),
            (h => h.ButtonStore, OnButtonStoreClick),
            (h => h.ButtonMoreCoins, OnButtonPlusMoneyClick),
            (h => h.ButtonMoreGems, OnButtonPlusGemsClick),
            (h => h.ButtonAutoMerge, OnButtonAutoMergeClick),
            (h => h.ButtonDailyMissions, OnButtonDailyMissionsClick),
            (h => h.ButtonAchievements, OnButtonAchievementsClick),
            (h => h.ButtonLibrary, OnButtonLibraryClick),
            (h => h.ButtonPrestige, OnButtonPrestigeClick),
            (h => h.buttonVault, OnbuttonVaultClick),
            (h => h.ButtonCollections, OnButtonCollectionsClick),
            (h => h.ButtonOpenRandomChest, OnButtonOpenRandomChestClick),
            (h => h.buttonOpenPuzzle, OnbuttonOpenPuzzleClick),
            (h => h.ButtonRanking, OnButtonRankingClick),
        };
    }

    private void ConnectButtons()
    {
        foreach (var (button, handler) in bindings)
        {
            var b = button(this);
            if (b != null) b.OnClick += handler;
        }
    }

    private void DisconnectButtons()
    {
        foreach (var (button, handler) in bindings)
        {
            var b = button(this);
            if (b != null) b.OnClick -= handler;
        }
    }
}
