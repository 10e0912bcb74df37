namespace Zizudaz.Combat;

/// <summary>
/// The enemy level moved from <see cref="PreviousLevel"/> to <see cref="Level"/>, by a kill or a boss.
/// <see cref="IsHighest"/>: it is the highest level ever reached, now saved as such.
/// </summary>
public readonly record struct LevelReached(int Level, int PreviousLevel, bool IsHighest);
