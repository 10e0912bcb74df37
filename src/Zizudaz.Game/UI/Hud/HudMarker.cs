namespace Zizudaz.UI;

/// <summary>The notification markers of the main screen; each sits on the button whose row names it.</summary>
public enum HudMarker
{
    None,
    DailyBonus,
    Missions,
    Achievements,
    Upgrade,
    Collection,
}
