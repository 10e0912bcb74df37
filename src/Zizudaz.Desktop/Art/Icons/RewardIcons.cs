/*
 * Draws reward glyphs on a 128 px canvas, layering shapes so that later ones hide seams. Each
 * method stands alone and takes its outline width from Pen.Thickness, set by IconPainters.Add
 * before the call.
 */
using static Zizudaz.Desktop.Pen;
using P = Zizudaz.Desktop.Palette;

namespace Zizudaz.Desktop;

/// <summary>Icons of the reward buttons: collections, puzzle, vault, prestige, chest.</summary>
internal static class RewardIcons
{
    private static readonly Raylib_cs.Color W = P.White;
    private static readonly Raylib_cs.Color Ink = P.Ink;

    public static void Cards()
    {
        Rect(18, 30, 54, 76, 10, P.Lighter(P.Crystal, 0.5f), Ink);
        Rect(56, 22, 54, 76, 10, W, Ink);
        // Centre of the front card (56 + 54 / 2, 22 + 76 / 2); the gem is placed relative to it,
        // so move it along with the card.
        var c = V(83, 60);
        Poly([V(c.X, c.Y + 20), V(c.X - 16, c.Y - 4), V(c.X - 8, c.Y - 16), V(c.X + 8, c.Y - 16), V(c.X + 16, c.Y - 4)], P.Crystal, P.CrystalDark);
    }

    public static void Puzzle()
    {
        Circle(V(64, 26), 14, W, Ink);
        Circle(V(102, 66), 14, W, Ink);
        Rect(26, 38, 64, 64, 10, W, Ink);
        // Repainting the knobs without ink removes the body's outline where they join, making one
        // piece. The ink circles on the left and bottom edges then read as sockets.
        Circle(V(64, 26), 14, W);
        Circle(V(102, 66), 14, W);
        Circle(V(26, 70), 12, P.Ink);
        Circle(V(64, 102), 12, P.Ink);
    }

    /// <summary>A gold safe with a dial, a handle, hinges and feet, a crystal on its corner: what the vault keeps.</summary>
    public static void Vault()
    {
        Rect(24, 102, 20, 16, 5, Ink);
        Rect(84, 102, 20, 16, 5, Ink);
        Rect(10, 14, 104, 94, 20, P.Gold, Ink);
        Gloss(V(34, 28), 14, 6);
        Rect(24, 28, 78, 66, 12, P.Lighter(P.Gold, 0.45f), P.GoldDark);
        // The hinges span x 14 to 26 and so bridge the body and the door, whose left edge is at
        // 24.
        Rect(14, 38, 12, 16, 4, Ink);
        Rect(14, 70, 12, 16, 4, Ink);
        var c = V(54, 61);
        Circle(c, 21, P.Steel, Ink);
        // Eight dial marks from radius 11 to 16 sit between the red knob (6) and the rim (21).
        for (int i = 0; i < 8; i++) Stroke(At(c, 11, i * 45f), At(c, 16, i * 45f), 3, Ink);
        Circle(c, 6, P.Red, Ink);
        Stick(V(88, 46), V(88, 76), 9, P.Steel, Ink);
        Poly([V(104, 46), V(86, 26), V(92, 12), V(116, 12), V(122, 26)], P.Crystal, P.CrystalDark);
        Poly([V(104, 46), V(98, 26), V(104, 12), V(110, 26)], P.Lighter(P.Crystal, 0.5f));
    }

    /// <summary>
    /// Pen must be named here: this method's own name hides the statically imported Star.
    /// </summary>
    public static void Star() => Pen.Star(V(64, 68), 54, 24, 5, 0, W, Ink);

    public static void Chest()
    {
        Rect(16, 58, 96, 52, 8, P.Wood, P.WoodDark);
        Rect(16, 26, 96, 34, 16, P.Hex(0xC2813F), P.WoodDark);
        // The gold band at y 52 to 62 covers the seam where lid and box overlap at 58 to 60; the
        // lock then goes over the band.
        Rect(16, 52, 96, 10, 0, P.Gold);
        Rect(54, 46, 20, 26, 5, P.Gold, P.GoldDark);
        Circle(V(64, 60), 4, Ink);
        Gloss(V(40, 36), 12, 5, -10, 140);
    }
}
