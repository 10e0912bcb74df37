namespace Zizudaz.Combat;

/// <summary>
/// A fight against the boss numbered <see cref="BossNumber"/> is set up with <see cref="Health"/> hits to take;
/// its intro waits for the projectiles still in flight.
/// </summary>
public readonly record struct BossFightStarted(int BossNumber, bool IsElite, float Health);
