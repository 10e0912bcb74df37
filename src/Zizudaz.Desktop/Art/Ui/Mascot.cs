/*
 * Draws the bear by handing one fixed look to MonsterPainter under a doubled matrix, so the coin
 * and sparkle coordinates are in a 256-unit space and land on the 512 canvas.
 */
using Raylib_cs;
using static Zizudaz.Desktop.Pen;
using P = Zizudaz.Desktop.Palette;

namespace Zizudaz.Desktop;

/// <summary>The logo bear: the same bear as the figures, drawn at twice the size, beaming, hugging a coin.</summary>
internal static class Mascot
{
    public const int Size = 512;

    private static readonly MonsterLook Look = new()
    {
        Name = "Mascot",
        Fur = P.Hex(0xF2A94B),
        Belly = P.Hex(0xFFE3B0),
        Eyes = EyeStyle.Happy,
        Mouth = MouthStyle.Open,
        Held = _ => UiArt.CoinAt(V(128, 196), 38),
        Hat = Sparkles,
    };

    public static void Paint()
    {
        Rlgl.PushMatrix();
        // Multiplies whatever matrix the caller has set, which lets the puzzle picture shrink the
        // same drawing.
        Rlgl.Scalef(2f, 2f, 1f);
        new MonsterPainter(Look).Paint();
        Rlgl.PopMatrix();
    }

    private static void Sparkles(MonsterLook look)
    {
        Thickness = 3;
        Star(V(30, 60), 12, 5, 4, 0, P.White, P.Gold);
        Star(V(226, 40), 10, 4, 4, 0, P.White, P.Gold);
        Star(V(232, 150), 7, 3, 4, 0, P.White, P.Gold);
    }
}
