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
        var c = V(83, 60);
        Poly([V(c.X, c.Y + 20), V(c.X - 16, c.Y - 4), V(c.X - 8, c.Y - 16), V(c.X + 8, c.Y - 16), V(c.X + 16, c.Y - 4)], P.Crystal, P.CrystalDark);
    }

    public static void Puzzle()
    {
        Circle(V(64, 26), 14, W, Ink);
        Circle(V(102, 66), 14, W, Ink);
        Rect(26, 38, 64, 64, 10, W, Ink);
        Circle(V(64, 26), 14, W);
        Circle(V(102, 66), 14, W);
        Circle(V(26, 70), 12, P.Ink);
        Circle(V(64, 102), 12, P.Ink);
    }

    public static void Vault()
    {
        Rect(16, 18, 96, 88, 14, P.Steel, P.SteelDark);
        Rect(16, 18, 96, 88, 14, P.Steel, Ink);
        Rect(28, 30, 72, 64, 10, W);
        var c = V(64, 62);
        Circle(c, 22, P.Steel, Ink);
        for (int i = 0; i < 4; i++) Stroke(At(c, 8, i * 90f + 45f), At(c, 20, i * 90f + 45f), 5, Ink);
        Circle(c, 6, Ink);
        Rect(26, 106, 18, 10, 4, Ink);
        Rect(84, 106, 18, 10, 4, Ink);
    }

    public static void Star() => Pen.Star(V(64, 68), 54, 24, 5, 0, W, Ink);

    public static void Chest()
    {
        Rect(16, 58, 96, 52, 8, P.Wood, P.WoodDark);
        Rect(16, 26, 96, 34, 16, P.Hex(0xC2813F), P.WoodDark);
        Rect(16, 52, 96, 10, 0, P.Gold);
        Rect(54, 46, 20, 26, 5, P.Gold, P.GoldDark);
        Circle(V(64, 60), 4, Ink);
        Gloss(V(40, 36), 12, 5, -10, 140);
    }
}
