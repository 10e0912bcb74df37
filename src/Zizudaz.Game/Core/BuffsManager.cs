
namespace Zizudaz.Core;

/// <summary>
/// Multipliers and bonuses that the timed boosters switch on and off. They start plain with every game scene;
/// the booster rules set them again from the saved booster times.
/// </summary>
public sealed class BuffsManager : Singletone<BuffsManager>
{
    /// <summary>Base income factor of the buffs; no rule changes it.</summary>
    public int IncomeMultiplierCoins = 1;

    /// <summary>2 while the double-income booster runs, 1 otherwise.</summary>
    public int BoostMultiplierCoins = 1;

    /// <summary>Divisor of the time per stored summon: 2 while the double-spawn booster runs, 1 otherwise.</summary>
    public int BoostMultiplierSpawn = 1;

    /// <summary>Levels added to every spawned monster while the higher-spawn-level booster runs.</summary>
    public int BoostLevelUpSpawn;

    /// <summary>Extra levels a merge gains while the merge-level booster runs (1 or 2).</summary>
    public int BoostMergeLevel;

    /// <summary>The buffs' share of every monster's income: 1 normally, 2 while double income runs.</summary>
    public int TotalIncomeMultiplier => IncomeMultiplierCoins * BoostMultiplierCoins;
}
