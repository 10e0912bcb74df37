namespace Zizudaz.UI;

/// <summary>
/// The table of the main screen: button → panel → marker. A new panel is its own file, which registers it with
/// the HUD, plus its row here; the button is laid out by the scene and stays hidden until the panel is there.
/// </summary>
public static class HudButtons
{
    public static readonly IReadOnlyList<HudButtonRow> Rows = new HudButtonRow[]
    {
        new(HudButton.DailyBonus, HudPanel.DailyBonus, HudMarker.DailyBonus, h => h.OnButtonDailyBonusClick()),
        new(HudButton.Settings, HudPanel.PanelSettings, HudMarker.None, h => h.OnButtonSettingsClick()),
        new(HudButton.Upgrades, HudPanel.UpgradePanel, HudMarker.Upgrade, h => h.OnButtonUpgradesClick()),
        new(HudButton.Store, HudPanel.PanelShop, HudMarker.None, h => h.OnButtonStoreClick()),
        new(HudButton.MoreCoins, HudPanel.PanelShop, HudMarker.None, h => h.OnButtonPlusMoneyClick()),
        new(HudButton.MoreGems, HudPanel.PanelShop, HudMarker.None, h => h.OnButtonPlusGemsClick()),
        new(HudButton.AutoMerge, HudPanel.PanelAutoMerge, HudMarker.None, h => h.OnButtonAutoMergeClick()),
        new(HudButton.DailyMissions, HudPanel.PanelDailyMissions, HudMarker.Missions, h => h.OnButtonDailyMissionsClick()),
        new(HudButton.Achievements, HudPanel.PanelAchievements, HudMarker.Achievements, h => h.OnButtonAchievementsClick()),
        new(HudButton.Library, HudPanel.PanelLibrary, HudMarker.None, h => h.OnButtonLibraryClick()),
        new(HudButton.Prestige, HudPanel.PanelPrestige, HudMarker.None, h => h.OnButtonPrestigeClick()),
        new(HudButton.Vault, HudPanel.PanelVault, HudMarker.None, h => h.OnbuttonVaultClick()),
        new(HudButton.Collections, HudPanel.PanelCollections, HudMarker.Collection, h => h.OnButtonCollectionsClick()),
        // A free Mythic chest at every tap: a tool for testing the chests, not a reward for players.
        new(HudButton.OpenRandomChest, HudPanel.PanelOpenChest, HudMarker.None, h => h.OnButtonOpenRandomChestClick(), DeveloperOnly: true),
        new(HudButton.OpenPuzzle, HudPanel.PanelPuzzle, HudMarker.None, h => h.OnbuttonOpenPuzzleClick()),
        new(HudButton.Ranking, HudPanel.LeaderboardUI, HudMarker.None, h => h.OnButtonRankingClick()),
    };

    /// <summary>The row of <paramref name="button"/>.</summary>
    public static HudButtonRow Row(HudButton button)
    {
        for (int i = 0; i < Rows.Count; i++)
        {
            if (Rows[i].Button == button) return Rows[i];
        }
        throw new ArgumentOutOfRangeException(nameof(button), button, "no row");
    }
}
