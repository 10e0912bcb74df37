/*
 * Numbers the boosters so that a default value means DoubleCoins, not None.
 */
namespace Zizudaz.Core;

/// <summary>Timed boosters.</summary>
public enum Boosters
{
    DoubleCoins = 0,
    DoubleSpawn = 1,
    RiseLevelSpawn = 2,
    MergeLevel = 3,
    None = 4,
}
