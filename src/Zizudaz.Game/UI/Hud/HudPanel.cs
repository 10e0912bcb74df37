namespace Zizudaz.UI;

/// <summary>
/// The panels that other screens open, not a main-screen button (those are registered under their row of
/// <see cref="HudButtons"/>). A panel registers its root under its name when it is built (<see cref="HUD.Register(HudPanel, Zizudaz.Engine.SceneObject?)"/>).
/// </summary>
public enum HudPanel
{
    PanelBossDead,
    PanelNewMonster,
    PanelGift,
    PanelGiftGems,
    OfflineEarnings,
    PanelSpecailOffer,
    PanelSpecailOffer2,
    PanelOffersNoAds,

    /// <summary>The developer-key list, opened only in developer mode.</summary>
    DeveloperKeys,
}
