using static Zizudaz.Desktop.Pen;
using P = Zizudaz.Desktop.Palette;

namespace Zizudaz.Desktop;

/// <summary>Icons of the prestige upgrades.</summary>
internal static class PrestigeIcons
{
    /// <summary>Two crossed swords: the automatic attacks on a boss.</summary>
    public static void Swords()
    {
        foreach (bool left in new[] { true, false })
        {
            float dir = left ? 1f : -1f;
            var tip = V(64 - dir * 44, 18);
            var hilt = V(64 + dir * 30, 96);
            Stick(tip, hilt, 14, P.Steel, P.Ink);
            Stick(V(hilt.X - 18, hilt.Y - 14), V(hilt.X + 18, hilt.Y + 4), 10, P.Gold, P.Ink);
            Stick(hilt, V(hilt.X + dir * 12, hilt.Y + 16), 10, P.Wood, P.Ink);
        }
    }
}
