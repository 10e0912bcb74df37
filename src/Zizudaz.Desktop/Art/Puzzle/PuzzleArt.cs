using System.Numerics;
using Raylib_cs;
using Zizudaz.Core;
using P = Zizudaz.Desktop.Palette;

namespace Zizudaz.Desktop;

/// <summary>
/// The puzzle's pictures: "Puzzle/Board" (the empty slots) and "Puzzle/Pieces/A1" … "G5", each the picture's cell
/// cut out in its piece shape. A piece paints its mask (cell and knobs, less the sockets), then the picture with
/// the mask's alpha kept, then its outline.
/// </summary>
internal static class PuzzleArt
{
    private const int GlZero = 0, GlOne = 1, GlSrcAlpha = 0x0302, GlOneMinusSrcAlpha = 0x0303, GlFuncAdd = 0x8006;

    private const int PieceSide = (int)(PuzzleShapes.Cell + 2f * PuzzleShapes.Margin + 0.5f);
    private static readonly Color Ink = P.Hex(0x3B2A6E);

    public static void Register()
    {
        SpritePainters.Register("Puzzle/Board", (int)(PuzzlePicture.Width + 2f * PuzzleShapes.Margin),
            (int)(PuzzlePicture.Height + 2f * PuzzleShapes.Margin), Board);
        for (int row = 0; row < GameSettings.PuzzleRows; row++)
        {
            for (int column = 0; column < GameSettings.PuzzleColumns; column++)
            {
                int r = row, c = column;
                SpritePainters.Register($"Puzzle/Pieces/{(char)('A' + r)}{(char)('1' + c)}", PieceSide, PieceSide, () => Piece(r, c));
            }
        }
    }

    private static void Board()
    {
        float m = PuzzleShapes.Margin;
        Pen.Rect(m * 0.4f, m * 0.4f, PuzzlePicture.Width + m * 1.2f, PuzzlePicture.Height + m * 1.2f, 28f, P.Hex(0x4A338F), Ink);
        for (int row = 0; row < GameSettings.PuzzleRows; row++)
        {
            for (int column = 0; column < GameSettings.PuzzleColumns; column++)
            {
                var origin = new Vector2(m + column * PuzzleShapes.Cell, m + row * PuzzleShapes.Cell);
                PuzzleShapes.Outline(origin, PuzzleShapes.Sides(row, column), 3f, P.Hex(0x6A4FC2));
            }
        }
    }

    private static void Piece(int row, int column)
    {
        var origin = new Vector2(PuzzleShapes.Margin, PuzzleShapes.Margin);
        var sides = PuzzleShapes.Sides(row, column);
        var white = new Color(255, 255, 255, 255);

        Raylib.DrawRectangleRec(new Rectangle(origin.X, origin.Y, PuzzleShapes.Cell, PuzzleShapes.Cell), white);
        PuzzleShapes.Circles(origin, sides, (centre, knob) =>
        {
            if (knob) Raylib.DrawCircleV(centre, PuzzleShapes.KnobRadius, white);
        });
        // Sockets are bitten out of the mask: colour and alpha both go to nothing where they are drawn.
        Blend(GlZero, GlOneMinusSrcAlpha, GlZero, GlOneMinusSrcAlpha);
        PuzzleShapes.Circles(origin, sides, (centre, knob) =>
        {
            if (!knob) Raylib.DrawCircleV(centre, PuzzleShapes.KnobRadius, white);
        });
        // The picture changes colour only: the mask's alpha stays, so nothing shows outside the piece.
        Blend(GlSrcAlpha, GlOneMinusSrcAlpha, GlZero, GlOne);
        Rlgl.PushMatrix();
        Rlgl.Translatef(origin.X - column * PuzzleShapes.Cell, origin.Y - row * PuzzleShapes.Cell, 0f);
        PuzzlePicture.Paint();
        Rlgl.PopMatrix();
        Blend(GlSrcAlpha, GlOneMinusSrcAlpha, GlOne, GlOneMinusSrcAlpha);
        PuzzleShapes.Outline(origin, sides, 4f, Ink);
    }

    private static void Blend(int colourSource, int colourTarget, int alphaSource, int alphaTarget)
    {
        Rlgl.SetBlendFactorsSeparate(colourSource, colourTarget, alphaSource, alphaTarget, GlFuncAdd, GlFuncAdd);
        Raylib.BeginBlendMode(BlendMode.CustomSeparate);
    }
}
