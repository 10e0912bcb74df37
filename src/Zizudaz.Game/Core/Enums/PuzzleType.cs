namespace Zizudaz.Core;

/// <summary>The shape of a puzzle piece; <see cref="PuzzleTypes.FromPieceName"/> derives it from the piece's name.</summary>
public enum PuzzleType
{
    TopLeft = 0,
    TopVerticale = 1,
    TopHorisontale = 2,
    TopRigth = 3,
    MidLeft = 4,
    MidLeftH = 5,
    MidVerticale = 6,
    MidHorisontale = 7,
    MidRigthH = 8,
    MidRigth = 9,
    LowLeft = 10,
    LowVerticale = 11,
    LowHorisontale = 12,
    LowRigth = 13,
    None = 14,
}
