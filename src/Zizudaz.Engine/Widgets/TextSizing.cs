namespace Zizudaz.Engine;

/// <summary>
/// A floor under every text's size, for players who need larger text: a renderer draws each text at least
/// <see cref="MinimumFontSize"/> canvas pixels, then shrinks one that no longer fits its box back towards its own
/// size (an auto-shrinking text as far as it always could). 0 leaves every text as designed.
/// </summary>
public static class TextSizing
{
    public static float MinimumFontSize { get; set; }

    /// <summary>The size to lay <paramref name="text"/> out at before any shrinking.</summary>
    public static float SizeOf(Text text) => MathF.Max(text.FontSize, MinimumFontSize);

    internal static void Reset() => MinimumFontSize = 0f;
}
