namespace Zizudaz.Board;

/// <summary>
/// <see cref="Monster"/> is the first of its level: the highest monster level is now <see cref="Level"/>,
/// <see cref="LevelsGained"/> above the old one (a summon always counts one).
/// </summary>
public readonly record struct HighestMonsterReached(Monster Monster, int Level, int LevelsGained);
