namespace Zizudaz.UI;

/// <summary>What a submitted code came to.</summary>
public enum PromoCodeResult
{
    /// <summary>The code was used now and its reward granted.</summary>
    Granted,

    /// <summary>No code reads exactly so.</summary>
    Invalid,

    /// <summary>This saved game has used the code before.</summary>
    AlreadyUsed,
}
