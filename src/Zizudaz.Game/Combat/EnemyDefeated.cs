using Zizudaz.Core;

namespace Zizudaz.Combat;

/// <summary>
/// A regular enemy of <see cref="Level"/> fell and paid <see cref="Reward"/>; by now the level has advanced (or
/// is held before a boss) and the next enemy's transition has started.
/// </summary>
public readonly record struct EnemyDefeated(Enemy Enemy, int Level, BigNumber Reward);
