namespace Zizudaz.Core;

/// <summary>
/// A row of board cells that opens once the enemy level reaches <see cref="OpensAtLevel"/>; while it is
/// closed its cells show <see cref="LockCaption"/>, the English key of the level text.
/// </summary>
public readonly record struct SlotRow(int Row, int OpensAtLevel)
{
    public int FirstCell => Row * GameSettings.BoardColumns;

    public string LockCaption { get; } = "Level " + OpensAtLevel.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
