using Raylib_cs;
using static Zizudaz.Desktop.Pen;
using P = Zizudaz.Desktop.Palette;

namespace Zizudaz.Desktop;

/// <summary>
/// The picture of the first puzzle: the mascot on a hill under a rainbow, with the sun, clouds, coins and flowers,
/// so that every piece shows something of its own. Drawn in (0,0)-(<see cref="Width"/>,<see cref="Height"/>);
/// every shape is opaque, because a piece paints it over its cut-out mask.
/// </summary>
internal static class PuzzlePicture
{
    public const float Width = PuzzleShapes.Cell * 5f;
    public const float Height = PuzzleShapes.Cell * 7f;

    private static readonly Color[] Rainbow =
    [
        P.Hex(0xFF5A5F), P.Hex(0xFF9F3D), P.Hex(0xFFD84D), P.Hex(0x58D36A), P.Hex(0x4FA8FF), P.Hex(0xA070E8),
    ];

    public static void Paint()
    {
        Raylib.DrawRectangleGradientV(0, 0, (int)Width, (int)Height, P.Hex(0x57B4F2), P.Hex(0xCDEBFF));
        Sun(V(500f, 130f));
        Cloud(V(130f, 150f), 1f);
        Cloud(V(350f, 80f), 0.7f);
        Cloud(V(120f, 420f), 0.6f);

        for (int i = 0; i < Rainbow.Length; i++)
        {
            float outer = 330f - i * 22f;
            Raylib.DrawRing(V(Width * 0.5f, 640f), outer - 22f, outer, 180f, 360f, 64, Rainbow[i]);
        }
        Raylib.DrawRing(V(Width * 0.5f, 640f), 180f, 198f, 180f, 360f, 64, P.Hex(0xCDEBFF));

        Circle(V(60f, 980f), 360f, P.Hex(0x7FD17F));
        Circle(V(600f, 1000f), 380f, P.Hex(0x6CC46F));
        Circle(V(Width * 0.5f, 1160f), 480f, P.Hex(0x58B65E));

        for (int i = 0; i < 9; i++) Flower(V(40f + i * 68f, 800f + (i % 3) * 24f), Rainbow[i % Rainbow.Length]);
        UiArt.CoinAt(V(90f, 600f), 34f);
        UiArt.CoinAt(V(540f, 560f), 30f);
        UiArt.CoinAt(V(560f, 700f), 24f);

        // The mascot stands on the hill, in the middle of the picture.
        Rlgl.PushMatrix();
        Rlgl.Translatef(Width * 0.5f - 175f, 360f, 0f);
        Rlgl.Scalef(350f / Mascot.Size, 350f / Mascot.Size, 1f);
        Mascot.Paint();
        Rlgl.PopMatrix();
        Thickness = 6f;
    }

    private static void Sun(System.Numerics.Vector2 c)
    {
        Star(c, 96f, 70f, 12, 0, P.Hex(0xFFB020));
        Circle(c, 62f, P.Gold);
        Circle(c, 46f, P.Hex(0xFFE27A));
    }

    private static void Cloud(System.Numerics.Vector2 c, float s)
    {
        var white = P.Hex(0xFFFFFF);
        Ellipse(c, 90f * s, 40f * s, white);
        Circle(c + V(-30f * s, -26f * s), 38f * s, white);
        Circle(c + V(28f * s, -34f * s), 46f * s, white);
    }

    private static void Flower(System.Numerics.Vector2 c, Color petals)
    {
        for (int i = 0; i < 5; i++)
        {
            float a = i * MathF.Tau / 5f;
            Circle(c + V(MathF.Cos(a) * 12f, MathF.Sin(a) * 12f), 9f, petals);
        }
        Circle(c, 8f, P.Hex(0xFFF1A8));
    }
}
