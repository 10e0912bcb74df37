namespace Zizudaz.UI;

/// <summary>
/// The panels the main screen knows, one per panel reference of <see cref="HUD"/>. A panel registers its root under
/// its name when it is built (<see cref="HUD.Register"/>); the buttons that open it appear from then on.
/// </summary>
public enum HudPanel
{
    LeaderboardUI,
    UpgradePanel,
    PanelBossDead,
    PanelAchievements,
    PanelLibrary,
    PanelDailyMissions,
    PanelPrestige,
    PanelSettings,
    PanelNewMonster,
    PanelAutoMerge,
    PanelGift,
    PanelGiftGems,
    OfflineEarnings,
    DailyBonus,
    PanelVault,
    PanelCollections,
    PanelOpenChest,
    PanelPuzzle,
    PanelShop,
    PanelSpecailOffer,
    PanelSpecailOffer2,
    PanelOffersNoAds,

    /// <summary>The developer-key list, opened only in developer mode.</summary>
    DeveloperKeys,
}
