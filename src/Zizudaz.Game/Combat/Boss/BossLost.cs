namespace Zizudaz.Combat;

/// <summary>
/// The fight against the boss numbered <see cref="BossNumber"/> ended without a kill: out of time, or
/// <see cref="Retreated"/>. The regular enemy before the boss stands again.
/// </summary>
public readonly record struct BossLost(int BossNumber, bool IsElite, bool Retreated);
