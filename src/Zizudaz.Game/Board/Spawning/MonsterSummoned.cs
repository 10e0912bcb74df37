namespace Zizudaz.Board;

/// <summary>A summon placed <see cref="Monster"/> of <see cref="Level"/> in <see cref="Slot"/>.</summary>
public readonly record struct MonsterSummoned(MergeSlot Slot, Monster Monster, int Level);
