namespace Zizudaz.UI;

/// <summary>A group of main-screen buttons that a rule shows and hides as one, besides each button's own panel check.</summary>
public enum HudGroup
{
    /// <summary>Always there.</summary>
    None,

    /// <summary><see cref="HUD.PanelDaillyBonus"/>: shown only while a daily bonus can be collected.</summary>
    DailyBonus,

    /// <summary><see cref="HUD.panelGeneral"/>: gives way to the auto-merge countdown while auto-merge runs.</summary>
    General,
}
