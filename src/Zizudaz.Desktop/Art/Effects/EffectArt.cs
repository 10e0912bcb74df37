using static Zizudaz.Desktop.Pen;
using P = Zizudaz.Desktop.Palette;

namespace Zizudaz.Desktop;

/// <summary>Board and hit effects on 256 px canvases, near-white so the game can tint them.</summary>
internal static class EffectArt
{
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
        for (int i = 0; i < 10; i++) Gloss(At(C, 84, i * 36f) + V(-8, -8), 10, 6, -30, 255);
        for (int i = 0; i < 6; i++) Star(At(C, 40, i * 60f + 30), 8, 3, 4, 0, P.White);
    }

    private static void EnemyDamage()
    {
        Glow(C, 90, P.Hex(0xFFFFFF, 220));
        for (int i = 0; i < 8; i++)
        {
            float a = i * 45f + (i % 2) * 12f;
            float len = i % 2 == 0 ? 124 : 84;
            Tri(At(C, 30, a - 14), At(C, 30, a + 14), At(C, len, a), P.White);
        }
        Circle(C, 38, P.White);
    }

    private static void EnemyDead()
    {
        Glow(C, 128, P.Hex(0xFFFFFF, 230));
        for (int i = 0; i < 16; i++)
        {
            float a = i * 22.5f;
            float len = i % 2 == 0 ? 126 : 100;
            Tri(At(C, 40, a - 8), At(C, 40, a + 8), At(C, len, a), P.Hex(0xFFFFFF, 230));
        }
        for (int i = 0; i < 8; i++) Circle(At(C, 112, i * 45f + 22), 10, P.White);
        Circle(C, 56, P.White);
    }
}
