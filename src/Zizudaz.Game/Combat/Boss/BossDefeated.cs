using Zizudaz.Core;

namespace Zizudaz.Combat;

/// <summary>
/// The boss numbered <see cref="BossNumber"/> fell: <see cref="InstantCoins"/> are paid already, the reward panel
/// will offer <see cref="RewardCoins"/> and <see cref="RewardCrystals"/>.
/// </summary>
public readonly record struct BossDefeated(int BossNumber, bool IsElite, BigNumber InstantCoins, BigNumber RewardCoins, int RewardCrystals);
