using Raylib_cs;
using Zizudaz.Engine;

namespace Zizudaz.Desktop;

/// <summary>Colour helpers shared by the painters.</summary>
internal static class Paint
{
    /// <summary>The widget colour with the subtree's alpha applied.</summary>
    public static Color Of(Rgba rgba, float alpha)
    {
        int a = (int)MathF.Round(rgba.A * alpha);
        return new Color(rgba.R, rgba.G, rgba.B, (byte)Math.Clamp(a, 0, 255));
    }

    public static Color Darker(Color c, float factor) =>
        new((byte)(c.R * factor), (byte)(c.G * factor), (byte)(c.B * factor), c.A);

    public static Color WithAlpha(Color c, byte a) => new(c.R, c.G, c.B, a);
}
