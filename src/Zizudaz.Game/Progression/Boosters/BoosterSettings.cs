using Zizudaz.Core;

namespace Zizudaz.Progression;

/// <summary>
/// One booster: its kind, its value and its duration, plain and after an advertisement. The value is a factor
/// for double coins and double spawn, a number of levels for the spawn-level and merge-level boosters.
/// </summary>
public sealed class BoosterSettings
{
    public Boosters booster;
    public int Multiplier;
    public int MultiplierAD;

    /// <summary>Seconds without an advertisement.</summary>
    public float timeWork;

    /// <summary>Seconds after an advertisement.</summary>
    public float timeWorkAD;

    public BoosterSettings() { }

    public BoosterSettings(Boosters booster, int multiplier, int multiplierAd, float timeWork, float timeWorkAd)
    {
        this.booster = booster;
        Multiplier = multiplier;
        MultiplierAD = multiplierAd;
        this.timeWork = timeWork;
        timeWorkAD = timeWorkAd;
    }
}
