using Zizudaz.Engine;

namespace Zizudaz.UI;

/// <summary>The candy palette and the sizes every screen builds with.</summary>
public static class Theme
{
    public static readonly Rgba SkyTop = Rgba.FromHex("#6FC3F7");
    public static readonly Rgba SkyBottom = Rgba.FromHex("#B8E6FF");

    public static readonly Rgba BoardPanel = Rgba.FromHex("#6A4FC2");
    public static readonly Rgba BoardPanelDark = Rgba.FromHex("#4A338F");

    public static readonly Rgba CellOpen = Rgba.FromHex("#FFF1D0");
    public static readonly Rgba CellOpenOutline = Rgba.FromHex("#E2C48E");

    // The band at a panel's foot that holds its countdown.
    public static readonly Rgba CountdownBand = Rgba.FromHex("#EEDAAE");
    public static readonly Rgba CellLocked = Rgba.FromHex("#8B78C9");
    public static readonly Rgba CellLockedOutline = Rgba.FromHex("#5E4AA0");

    public static readonly Rgba Gold = Rgba.FromHex("#FFC83D");
    public static readonly Rgba GoldDark = Rgba.FromHex("#C98A00");
    public static readonly Rgba Crystal = Rgba.FromHex("#49E3F0");
    public static readonly Rgba CrystalDark = Rgba.FromHex("#1593A8");

    public static readonly Rgba ButtonPrimary = Rgba.FromHex("#58D36A");
    public static readonly Rgba ButtonPrimaryOutline = Rgba.FromHex("#2C8A3C");
    public static readonly Rgba ButtonSecondary = Rgba.FromHex("#FF9F3D");
    public static readonly Rgba ButtonSecondaryOutline = Rgba.FromHex("#C2651A");
    public static readonly Rgba Danger = Rgba.FromHex("#FF5A5F");
    public static readonly Rgba DangerDark = Rgba.FromHex("#B8323A");

    // The face and outline of a button that cannot be pressed now.
    public static readonly Rgba ButtonDisabled = Rgba.FromHex("#B9B3CC");
    public static readonly Rgba ButtonDisabledOutline = Rgba.FromHex("#8C7FB5");

    // Mana (the stored summons) and the blue buttons.
    public static readonly Rgba Mana = Rgba.FromHex("#4FA8FF");
    public static readonly Rgba ManaDark = Rgba.FromHex("#2360B8");

    public static readonly Rgba TextLight = Rgba.FromHex("#FFFFFF");
    public static readonly Rgba TextDark = Rgba.FromHex("#3B2A6E");
    public static readonly Rgba TextMuted = Rgba.FromHex("#8C7FB5");

    /// <summary>
    /// Same hex as TextDark, and the fill below matches Gold, but each is a separate value:
    /// recolouring one leaves its twin as it was.
    /// </summary>
    public static readonly Rgba ProgressTrack = Rgba.FromHex("#3B2A6E");
    public static readonly Rgba ProgressFill = Rgba.FromHex("#FFC83D");

    /// <summary>Drop shadow: 30 % black, offset (0, 10) px.</summary>
    public static readonly Rgba Shadow = new(0, 0, 0, 77);
    public const float ShadowOffset = 10f;

    /// <summary>The smallest caption: 11 px tall on screen even where a 1200 x 700 window draws the canvas at 0.365.</summary>
    public const float FontSmall = 32f;
    /// <summary>
    /// The tutorial wraps its lines at this size in a box of 680 by 250 (1000 - 320 by 300 - 50),
    /// so a larger value leaves room for fewer words there.
    /// </summary>
    public const float FontBody = 36f;
    public const float FontMedium = 44f;
    public const float FontLarge = 56f;
    public const float FontTitle = 72f;
    public const float FontHuge = 96f;

    /// <summary>Captions are white with a dark violet outline of 4 to 6 px.</summary>
    public const float CaptionOutline = 5f;

    public const float PanelCorner = 32f;
    public const float PanelOutline = 6f;
    public const float ButtonCorner = 28f;
    public const float ButtonOutline = 6f;
}
