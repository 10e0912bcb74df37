namespace Zizudaz.UI;

/// <summary>The main screen's buttons; each has one row in <see cref="HudButtons.Rows"/>.</summary>
public enum HudButton
{
    DailyBonus,
    Settings,
    Upgrades,
    Store,
    MoreCoins,
    MoreGems,
    AutoMerge,
    DailyMissions,
    Achievements,
    Library,
    Prestige,
    Vault,
    Collections,
    OpenRandomChest,
    OpenPuzzle,
    Ranking,
}
