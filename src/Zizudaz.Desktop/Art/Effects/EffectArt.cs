/*
 * Registers five effect pictures and paints each in layers around the canvas centre. The painters
 * generally lay a soft glow or translucent shapes first, then spikes or puffs, then the bright
 * details, so later shapes hide the bases of earlier ones. They leave Pen.Thickness alone and rely
 * on its default of 6 for outlined shapes.
 */
using static Zizudaz.Desktop.Pen;
using P = Zizudaz.Desktop.Palette;

namespace Zizudaz.Desktop;

/// <summary>
/// Board and hit effects on 256 px canvases, near-white so the game can tint them; the enemy's death burst is
/// the exception, painted in the palette's colours.
/// </summary>
internal static class EffectArt
{
    /// <summary>
    /// Radii and the centre below are written for 256, so changing this alone would leave the
    /// pictures off-centre.
    /// </summary>
    public const int Size = 256;
    private static readonly System.Numerics.Vector2 C = new(128, 128);

    public static void Register()
    {
        SpritePainters.Register("Effects/CanMerge", Size, Size, CanMerge);
        SpritePainters.Register("Effects/Merge", Size, Size, Merge);
        SpritePainters.Register("Effects/Appear", Size, Size, Appear);
        SpritePainters.Register("Effects/EnemyDamage", Size, Size, EnemyDamage);
        SpritePainters.Register("Effects/EnemyDead", Size, Size, EnemyDead);
    }

    private static void CanMerge()
    {
        Glow(C, 128, P.Hex(0xFFFFFF, 90));
        // The bands share an inner radius of 91 while the outer one shrinks from 117 to 96 and
        // alpha rises from 24 to 178, so the ring fades outward. Caps are off because they would
        // show as blobs on a closed translucent ring.
        for (int i = 0; i < 8; i++)
            Arc(C, 104 - i * 1.5f, 26 - i * 3, 0, 360, P.Hex(0xFFFFFF, (byte)(24 + i * 22)), false);
        Arc(C, 102, 6, 0, 360, P.Hex(0xFFFFFF, 255), false);
        for (int i = 0; i < 4; i++) Star(At(C, 102, 45 + i * 90), 14, 5, 4, 0, P.White);
    }

    private static void Merge()
    {
        Glow(C, 120, P.Hex(0xFFFFFF, 200));
        for (int i = 0; i < 12; i++)
        {
            float a = i * 30f;
            // Even spikes reach 124, just inside the canvas half-width of 128. Their bases at
            // radius 20 vanish under the star, whose inner radius is 22.
            float len = i % 2 == 0 ? 124 : 90;
            Tri(At(C, 20, a - 10), At(C, 20, a + 10), At(C, len, a), P.Hex(0xFFFFFF, 220));
        }
        Star(C, 50, 22, 5, 0, P.White);
    }

    private static void Appear()
    {
        for (int i = 0; i < 10; i++)
        {
            var c = At(C, 84, i * 36f);
            Circle(c, 26 + (i % 3) * 6, P.Hex(0xFFFFFF, 210));
        }
        // A separate loop keeps each highlight above all the puffs; in one loop the next
        // overlapping puff would be painted over it.
        for (int i = 0; i < 10; i++) Gloss(At(C, 84, i * 36f) + V(-8, -8), 10, 6, -30, 255);
        for (int i = 0; i < 6; i++) Star(At(C, 40, i * 60f + 30), 8, 3, 4, 0, P.White);
    }

    private static void EnemyDamage()
    {
        Glow(C, 90, P.Hex(0xFFFFFF, 220));
        for (int i = 0; i < 8; i++)
        {
            // Odd spikes turn a further 12 degrees, giving 0, 57, 90, 147 and so on, which makes
            // the burst uneven.
            float a = i * 45f + (i % 2) * 12f;
            float len = i % 2 == 0 ? 124 : 84;
            Tri(At(C, 30, a - 14), At(C, 30, a + 14), At(C, len, a), P.White);
        }
        Circle(C, 38, P.White);
    }

    // The one effect painted in colour: a candy burst of the game's palette when an enemy falls.
    private static readonly Raylib_cs.Color[] Confetti =
    [
        P.Gold, P.Red, P.Crystal, P.Hex(0x58D36A), P.Hex(0xA070E8), P.Hex(0xFF9F3D), P.Hex(0x4FA8FF), P.Hex(0xFF7FA8),
    ];

    private static void EnemyDead()
    {
        Glow(C, 128, P.Hex(0xFFF1D0, 200));
        for (int i = 0; i < 16; i++)
        {
            float a = i * 22.5f;
            float len = i % 2 == 0 ? 124 : 96;
            // Sixteen spikes over eight colours give opposite spikes the same colour.
            var colour = Confetti[i % Confetti.Length];
            Tri(At(C, 36, a - 9), At(C, 36, a + 9), At(C, len, a), P.Alpha(colour, 235));
        }
        for (int i = 0; i < 8; i++)
        {
            var colour = Confetti[(i + 3) % Confetti.Length];
            // The dots sit on the short spikes' angles and the stars on the long ones'. With the
            // outline a dot reaches 108 + 12 + 6 = 126, still inside the canvas.
            Circle(At(C, 108, i * 45f + 22.5f), 12, colour, P.InkOf(colour));
            Star(At(C, 74, i * 45f), 12, 5, 4, i * 20f, Confetti[(i + 5) % Confetti.Length]);
        }
        Circle(C, 52, P.Gold, P.GoldDark);
        Star(C, 40, 18, 5, 0, P.White);
        Gloss(C + V(-16, -18), 14, 8);
    }
}
