namespace Zizudaz.Core;

public static class PuzzleTypes
{
    /// <summary>
    /// The shape of the piece named by a row letter A–G and a column digit 1–5 ("D3"). Neighbouring pieces
    /// interlock, so the inner shapes alternate by column and the rows B, D, F mirror the rows C, E.
    /// Any other name gives <see cref="PuzzleType.None"/>.
    /// </summary>
    public static PuzzleType FromPieceName(string? name)
    {
        if (name is not { Length: 2 }) return PuzzleType.None;
        int column = name[1] - '0';
        if (column < 1 || column > 5) return PuzzleType.None;
        switch (name[0])
        {
            case 'A':
                return column switch
                {
                    1 => PuzzleType.TopLeft,
                    3 => PuzzleType.TopHorisontale,
                    5 => PuzzleType.TopRigth,
                    _ => PuzzleType.TopVerticale,
                };
            case 'B' or 'D' or 'F':
                return column switch
                {
                    1 => PuzzleType.MidLeft,
                    3 => PuzzleType.MidVerticale,
                    5 => PuzzleType.MidRigth,
                    _ => PuzzleType.MidHorisontale,
                };
            case 'C' or 'E':
                return column switch
                {
                    1 => PuzzleType.MidLeftH,
                    3 => PuzzleType.MidHorisontale,
                    5 => PuzzleType.MidRigthH,
                    _ => PuzzleType.MidVerticale,
                };
            case 'G':
                return column switch
                {
                    1 => PuzzleType.LowLeft,
                    3 => PuzzleType.LowHorisontale,
                    5 => PuzzleType.LowRigth,
                    _ => PuzzleType.LowVerticale,
                };
            default:
                return PuzzleType.None;
        }
    }
}
