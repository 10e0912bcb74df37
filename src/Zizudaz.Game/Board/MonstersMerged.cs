namespace Zizudaz.Board;

/// <summary>
/// Two monsters merged in <see cref="Slot"/>: its monster went from <see cref="FromLevel"/> to
/// <see cref="ToLevel"/> (more than one level while the merge-level booster runs).
/// </summary>
public readonly record struct MonstersMerged(MergeSlot Slot, Monster Monster, int FromLevel, int ToLevel);
