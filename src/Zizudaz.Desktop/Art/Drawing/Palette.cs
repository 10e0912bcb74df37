/*
 * Supplies the fixed colours of the painted art and the arithmetic that derives shades from them.
 * Lighter and InkOf both go through Mix, so a change to its rounding shifts highlights and
 * outlines everywhere.
 */
using Raylib_cs;

namespace Zizudaz.Desktop;

/// <summary>Colour helpers and the shared candy colours of the painted art.</summary>
internal static class Palette
{
    public static readonly Color Ink = Hex(0x3B2A6E);
    public static readonly Color White = Hex(0xFFFFFF);
    public static readonly Color Eye = Hex(0x2A1E4A);
    public static readonly Color Cheek = Hex(0xFF7FA8, 150);
    public static readonly Color Mouth = Hex(0x8E2447);
    public static readonly Color Tongue = Hex(0xFF7F9B);
    public static readonly Color Gold = Hex(0xFFC83D);
    public static readonly Color GoldDark = Hex(0xC98A00);
    public static readonly Color Steel = Hex(0xC9D3E3);
    public static readonly Color SteelDark = Hex(0x7D8AA3);
    public static readonly Color Wood = Hex(0xA86B3C);
    public static readonly Color WoodDark = Hex(0x6E4222);
    public static readonly Color Red = Hex(0xFF5A5F);
    public static readonly Color Crystal = Hex(0x49E3F0);
    public static readonly Color CrystalDark = Hex(0x1593A8);

    /// <summary>
    /// Reads the number as red, green, blue from the high byte down: 0xFFC83D gives 255, 200, 61.
    /// </summary>
    public static Color Hex(uint rgb, byte alpha = 255) =>
        new((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb, alpha);

    /// <summary>
    /// Blends alpha as well as colour and drops fractions. Keep t within 0 to 1, since values
    /// beyond can leave the byte range.
    /// </summary>
    public static Color Mix(Color a, Color b, float t) => new(
        (byte)(a.R + (b.R - a.R) * t), (byte)(a.G + (b.G - a.G) * t),
        (byte)(a.B + (b.B - a.B) * t), (byte)(a.A + (b.A - a.A) * t));

    /// <summary>
    /// Replaces the alpha rather than multiplying it.
    /// </summary>
    public static Color Alpha(Color c, byte alpha) => new(c.R, c.G, c.B, alpha);

    /// <summary>
    /// White is opaque, so lightening a translucent colour also makes it more opaque.
    /// </summary>
    public static Color Lighter(Color c, float t) => Mix(c, White, t);

    /// <summary>The outline of a fill: its own hue pushed toward the dark violet ink, so outlines stay warm.</summary>
    public static Color InkOf(Color fill) => Mix(Mix(fill, new Color(0, 0, 0, 255), 0.55f), Ink, 0.45f);
}
