/*
 * Holds a colour as four bytes compared by value, reads and writes it as hex text, and blends two
 * colours channel by channel.
 */
using System.Globalization;

namespace Zizudaz.Engine;

/// <summary>A colour with 8-bit channels.</summary>
public readonly record struct Rgba(byte R, byte G, byte B, byte A = 255)
{
    public static Rgba White => new(255, 255, 255);
    public static Rgba Black => new(0, 0, 0);
    public static Rgba Clear => new(0, 0, 0, 0);

    /// <summary>Parses "#RRGGBB" or "#RRGGBBAA" (the '#' is optional).</summary>
    public static Rgba FromHex(string hex)
    {
        if (TryParseHex(hex, out var colour)) return colour;
        throw new FormatException($"'{hex}' is not a #RRGGBB or #RRGGBBAA colour.");
    }

    public static bool TryParseHex(ReadOnlySpan<char> hex, out Rgba colour)
    {
        colour = default;
        if (hex.Length > 0 && hex[0] == '#') hex = hex[1..];
        if (hex.Length != 6 && hex.Length != 8) return false;
        if (!uint.TryParse(hex, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out uint v)) return false;
        // Six digits carry no alpha, so the value moves up one byte and gets FF: FF8000 becomes
        // FF8000FF, which the shifts below split into R, G, B and A.
        if (hex.Length == 6) v = (v << 8) | 0xFF;
        colour = new Rgba((byte)(v >> 24), (byte)(v >> 16), (byte)(v >> 8), (byte)v);
        return true;
    }

    public Rgba WithAlpha(byte alpha) => this with { A = alpha };

    /// <summary>Channel-wise blend; <paramref name="t"/> is clamped to [0, 1].</summary>
    public static Rgba Lerp(Rgba from, Rgba to, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        return new Rgba(Mix(from.R, to.R, t), Mix(from.G, to.G, t), Mix(from.B, to.B, t), Mix(from.A, to.A, t));
    }

    /// <summary>
    /// The difference is an int, so it may be negative. Midpoints round to the even number: 0 to 5
    /// at 0.5 gives 2.5, stored as 2.
    /// </summary>
    private static byte Mix(byte a, byte b, float t) => (byte)MathF.Round(a + (b - a) * t);

    public override string ToString() => $"#{R:X2}{G:X2}{B:X2}{A:X2}";
}
