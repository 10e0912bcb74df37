namespace Zizudaz.Desktop;

/// <summary>One one-time promotional code: what the player types, its flag in the saved game and its reward.</summary>
public sealed class PromoCodeSetting
{
    /// <summary>Compared exactly: case and spaces count.</summary>
    public string Code { get; set; } = "";

    /// <summary>Index of the code's used-flag in the saved game's promo-code list (0 to 9).</summary>
    public int FlagIndex { get; set; }

    /// <summary>Crystals granted; 0 when the reward is a chest.</summary>
    public int Crystals { get; set; }

    /// <summary>Name of the chest kind opened ("Common" … "Mythic"), or null for a crystal reward.</summary>
    public string? Chest { get; set; }
}
