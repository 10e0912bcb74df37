namespace Zizudaz.Core;

/// <summary>How a <see cref="BigNumber"/> is written out; the player only ever sees <see cref="Simple"/>.</summary>
public enum Notation
{
    Simple = 0,
    Scientific = 1,
    Engineering = 2,
}
