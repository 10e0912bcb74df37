namespace Zizudaz.Board;

/// <summary>The player tried to pick up <see cref="Monster"/> while the board does not allow it (a boss fight runs).</summary>
public readonly record struct DragRefused(Monster Monster);
