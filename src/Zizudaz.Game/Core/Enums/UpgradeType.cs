namespace Zizudaz.Core;

/// <summary>Coin upgrades. Only the first three have prices; the others report level 1.</summary>
public enum UpgradeType
{
    SpawnLevel = 0,
    SpawnSpeed = 1,
    MaxAccumulated = 2,
    GemChance = 3,
    DoubleSpawn = 4,
    SpawnHigher = 5,
}
