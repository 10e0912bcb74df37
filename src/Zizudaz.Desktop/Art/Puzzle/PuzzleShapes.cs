using System.Numerics;
using Raylib_cs;
using Zizudaz.Core;

namespace Zizudaz.Desktop;

/// <summary>
/// The shapes of the pieces. A "vertical" piece has knobs out at its top and bottom and sockets at its sides, a
/// "horizontal" one the other way round, and neighbours are always one of each, so every knob meets a socket.
/// Sides on the picture's border are straight. A knob is a circle whose centre sits a little beyond the side.
/// </summary>
internal static class PuzzleShapes
{
    /// <summary>A cell of the picture, in sprite pixels.</summary>
    public const float Cell = 125f;

    /// <summary>Room beyond each side of a cell for the knobs; matches the panel's piece size.</summary>
    public const float Margin = Cell * 0.22f;

    public const float KnobRadius = Cell * 0.14f;
    private const float KnobOffset = KnobRadius * 0.5f;

    // Where the knob circle meets the side: the arc of a knob leaves the side this many degrees from its normal.
    private static readonly float ArcHalf = 180f - MathF.Acos(KnobOffset / KnobRadius) * 180f / MathF.PI;

    public enum Side { Flat, Knob, Socket }

    /// <summary>Top, right, bottom and left of the piece in <paramref name="row"/>, <paramref name="column"/>.</summary>
    public static (Side Top, Side Right, Side Bottom, Side Left) Sides(int row, int column)
    {
        var type = PuzzleTypes.FromPieceName($"{(char)('A' + row)}{(char)('1' + column)}");
        bool vertical = type is PuzzleType.TopVerticale or PuzzleType.MidVerticale or PuzzleType.LowVerticale
            or PuzzleType.MidLeft or PuzzleType.MidRigth;
        Side ends = vertical ? Side.Knob : Side.Socket, sides = vertical ? Side.Socket : Side.Knob;
        return (row == 0 ? Side.Flat : ends, column == 4 ? Side.Flat : sides,
            row == 6 ? Side.Flat : ends, column == 0 ? Side.Flat : sides);
    }

    /// <summary>Calls <paramref name="circle"/> with each knob (true) and socket (false) circle of the cell at <paramref name="origin"/>.</summary>
    public static void Circles(Vector2 origin, (Side Top, Side Right, Side Bottom, Side Left) sides, Action<Vector2, bool> circle)
    {
        foreach (var (side, mid, normal) in Edges(origin, sides))
        {
            if (side == Side.Flat) continue;
            bool knob = side == Side.Knob;
            circle(mid + normal * (knob ? KnobOffset : -KnobOffset), knob);
        }
    }

    /// <summary>The outline of the piece: straight sides broken by the arcs of its knobs and sockets.</summary>
    public static void Outline(Vector2 origin, (Side Top, Side Right, Side Bottom, Side Left) sides, float width, Color ink)
    {
        float chord = MathF.Sqrt(KnobRadius * KnobRadius - KnobOffset * KnobOffset);
        foreach (var (side, mid, normal) in Edges(origin, sides))
        {
            var along = new Vector2(-normal.Y, normal.X);
            var a = mid - along * Cell * 0.5f;
            var b = mid + along * Cell * 0.5f;
            if (side == Side.Flat)
            {
                Raylib.DrawLineEx(a, b, width, ink);
                continue;
            }
            Raylib.DrawLineEx(a, mid - along * chord, width, ink);
            Raylib.DrawLineEx(mid + along * chord, b, width, ink);
            bool knob = side == Side.Knob;
            float towards = MathF.Atan2(knob ? normal.Y : -normal.Y, knob ? normal.X : -normal.X) * 180f / MathF.PI;
            Raylib.DrawRing(mid + normal * (knob ? KnobOffset : -KnobOffset), KnobRadius - width * 0.5f, KnobRadius + width * 0.5f,
                towards - ArcHalf, towards + ArcHalf, 24, ink);
        }
    }

    private static IEnumerable<(Side Side, Vector2 Mid, Vector2 Normal)> Edges(Vector2 o,
        (Side Top, Side Right, Side Bottom, Side Left) s)
    {
        yield return (s.Top, o + new Vector2(Cell * 0.5f, 0f), new Vector2(0f, -1f));
        yield return (s.Right, o + new Vector2(Cell, Cell * 0.5f), new Vector2(1f, 0f));
        yield return (s.Bottom, o + new Vector2(Cell * 0.5f, Cell), new Vector2(0f, 1f));
        yield return (s.Left, o + new Vector2(0f, Cell * 0.5f), new Vector2(-1f, 0f));
    }
}
