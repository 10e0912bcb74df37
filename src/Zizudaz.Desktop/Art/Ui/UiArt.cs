/*
 * Draws the interface icons, each in pixel coordinates of the size given at its registration.
 * Register only stores the routines; SpriteCache runs one when its path is first asked for and no
 * picture file is used instead. Shapes are layered in call order, later ones covering earlier
 * ones. The pen's Thickness is shared state: several icons set it for themselves, while CoinAt
 * also puts it back because other pictures call it midway.
 */
using Raylib_cs;
using static Zizudaz.Desktop.Pen;
using P = Zizudaz.Desktop.Palette;

namespace Zizudaz.Desktop;

/// <summary>
/// Interface pictures under "UI/". A new icon is one more Register line with its size and routine.
/// </summary>
internal static class UiArt
{
    public static void Register()
    {
        SpritePainters.Register("UI/Mascot", Mascot.Size, Mascot.Size, Mascot.Paint);
        SpritePainters.Register("UI/Lock", 128, 128, Lock);
        SpritePainters.Register("UI/Coin", 128, 128, Coin);
        SpritePainters.Register("UI/Crystal", 128, 128, Crystal);
        SpritePainters.Register("UI/Portal", 256, 256, Portal);
        SpritePainters.Register("UI/Cell", 220, 220, Cell);
        SpritePainters.Register("UI/Background", SkyBackground.Width, SkyBackground.Height, SkyBackground.Paint);
        SpritePainters.Register("UI/Shine", 256, 256, Shine);
        SpritePainters.Register("UI/Hand", 160, 160, Hand);
    }

    public static void Coin() => CoinAt(V(64, 64), 52);

    public static void CoinAt(System.Numerics.Vector2 c, float r)
    {
        // Kept and restored at the end, so a coin drawn inside another picture doesn't change the
        // line width of what follows.
        float outline = Thickness;
        // The outline scales with the coin: about 5.8 for the icon's radius of 52, about 4.2 for
        // the mascot's 38.
        Thickness = r / 9f;
        // This darker disc sits a tenth of the radius lower, so only a crescent of it stays
        // visible as the coin's thick edge.
        Circle(c + V(0, r * 0.1f), r, P.GoldDark, P.InkOf(P.GoldDark));
        Circle(c, r, P.Gold);
        Circle(c, r * 0.72f, P.Hex(0xFFB020));
        Circle(c, r * 0.62f, P.Gold);
        Star(c, r * 0.42f, r * 0.2f, 5, 0, P.Hex(0xFFF1A8));
        Gloss(c + V(-r * 0.4f, -r * 0.45f), r * 0.3f, r * 0.15f, -35, 170);
        Thickness = outline;
    }

    private static void Lock()
    {
        Thickness = 6;
        var body = P.Hex(0xFFC83D);
        // The dark shackle goes first and is wider by Thickness on both sides: the left leg covers
        // x 24 to 50, the steel one only 30 to 44, which leaves a 6-pixel border.
        Arc(V(64, 54), 28, 14 + 2 * Thickness, 180, 360, P.Hex(0x5E4AA0), false);
        Rect(30 - Thickness, 52, 14 + 2 * Thickness, 10, 2, P.Hex(0x5E4AA0));
        Rect(84 - Thickness, 52, 14 + 2 * Thickness, 10, 2, P.Hex(0x5E4AA0));
        Arc(V(64, 54), 28, 14, 180, 360, P.Steel, false);
        Rect(30, 52, 14, 10, 1, P.Steel);
        Rect(84, 52, 14, 10, 1, P.Steel);
        // Drawn after the shackle so that it hides the leg ends, which reach y 62 while the body
        // starts at 56.
        Rect(20, 56, 88, 64, 16, body, P.GoldDark);
        Circle(V(64, 82), 10, P.Hex(0x5E4AA0));
        Rect(59, 84, 10, 20, 4, P.Hex(0x5E4AA0));
        Gloss(V(40, 70), 12, 6, -20, 150);
    }

    private static void Crystal()
    {
        Thickness = 6;
        var bottom = V(64, 120);
        // The outlined silhouette comes first and the facets are laid over it. They share its
        // corners, so moving a point here means moving it in the facets too.
        Poly([V(22, 46), V(40, 18), V(88, 18), V(106, 46), bottom], P.Crystal, P.CrystalDark);
        Poly([V(22, 46), V(106, 46), bottom], P.Hex(0x2CC7DA));
        Poly([V(46, 46), V(82, 46), bottom], P.Hex(0x6FF0FA));
        Poly([V(40, 18), V(88, 18), V(82, 46), V(46, 46)], P.Hex(0xA8FBFF));
        Stroke(V(40, 22), V(48, 42), 3, P.White);
        Star(V(96, 22), 8, 3, 4, 0, P.White);
    }

    private static void Portal()
    {
        var c = V(128, 128);
        Glow(c, 128, P.Hex(0xB58CFF, 200));
        Circle(c, 100, P.Hex(0x6A4FC2), P.Hex(0x4A338F));
        // Four rings with outer radii 38, 56, 74 and 92 stay inside the disc of 100. Each starts
        // 40 degrees after the last and is fainter, with alpha falling from 230 to 140.
        for (int i = 0; i < 4; i++) Raylib.DrawRing(c, 30 + i * 18, 38 + i * 18, i * 40, i * 40 + 260, 48, P.Hex(0xC9A8FF, (byte)(230 - i * 30)));
        for (int arm = 0; arm < 3; arm++)
        {
            float a0 = arm * 120f;
            for (int s = 0; s < 18; s++)
            {
                float r = 8 + s * 5;
                // Each arm turns 14 degrees and moves out 5 pixels per dot, from radius 8 to 93,
                // while the dots shrink from 6 to 2.6.
                Circle(At(c, r, a0 + s * 14), 6 - s * 0.2f, P.Hex(0x8FF6FF, 230));
            }
        }
        Circle(c, 16, P.White);
        Star(V(206, 52), 12, 5, 4, 0, P.White);
        Star(V(54, 206), 9, 4, 4, 0, P.White);
    }

    private static void Cell()
    {
        Thickness = 6;
        Rect(10, 14, 200, 200, 36, P.Hex(0xE2C48E));
        // Ends 4 pixels above the rectangle below it, whose lower strip stays visible as the
        // cell's thickness.
        Rect(6, 6, 208, 204, 40, P.Hex(0xE2C48E));
        Rect(14, 14, 192, 188, 32, P.Hex(0xF3DDAF));
        Rect(18, 22, 184, 176, 30, P.Hex(0xFFF1D0));
        Gloss(V(60, 44), 30, 8, 0, 90);
    }

    private static void Shine()
    {
        var c = V(128, 128);
        // Twelve rays, one every 30 degrees and 12 degrees wide, leave gaps of 18.
        for (int i = 0; i < 12; i++)
            Tri(c, At(c, 128, i * 30 - 6), At(c, 128, i * 30 + 6), P.Hex(0xFFFFFF, 60));
        Glow(c, 128, P.Hex(0xFFFFFF, 230));
        Glow(c, 60, P.Hex(0xFFFFFF, 200));
    }

    /// <summary>The tutorial's pointing glove: the index finger straight up, its tip at the top centre.</summary>
    private static void Hand()
    {
        Thickness = 6;
        var glove = P.White;
        var shade = P.Hex(0xE6DDF5);
        Rect(20, 70, 34, 26, 13, glove, P.Ink);
        Rect(40, 66, 88, 82, 30, glove, P.Ink);
        Rect(66, 8, 30, 92, 15, glove, P.Ink);
        // These fills without ink repeat the thumb, palm and finger to cover the outlines where
        // the parts overlap, so they must follow all three outlined shapes.
        Rect(66, 8, 30, 92, 15, glove);
        Rect(40, 70, 88, 74, 28, glove);
        Rect(20, 72, 34, 22, 11, glove);
        Stroke(V(98, 78), V(98, 108), 4, shade);
        Stroke(V(114, 80), V(114, 108), 4, shade);
        Rect(44, 138, 80, 16, 6, P.Hex(0xFFC83D), P.Ink);
        Gloss(V(76, 30), 5, 12, 0, 150);
    }
}
