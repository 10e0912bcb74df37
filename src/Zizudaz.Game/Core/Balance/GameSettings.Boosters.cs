namespace Zizudaz.Core;

/// <summary>How far the saved booster times may grow.</summary>
public static partial class GameSettings
{
    /// <summary>
    /// The largest saved time of double coins or double spawn (2^26 s, about two years). Play sets no largest stack:
    /// every chest may add five or ten minutes to a running booster, and chests are bought with crystals, which can
    /// always be bought. Up to here a saved float still adds a chest's five minutes exactly; getting here takes some
    /// 110,000 chests.
    /// </summary>
    public const float MostBoosterSeconds = 67_108_864f;
}
