using Zizudaz.Engine;

namespace Zizudaz.Desktop;

/// <summary>
/// One text's glyphs (font face, glyph, colour) and where they sit in its box. Glyphs are found
/// again only when the text changes; positions only when the box, size or wrapping changes.
/// </summary>
internal sealed class TextLayout
{
    /// <summary>What the characters came from: the text widget, or the string drawn.</summary>
    public object? Source;
    /// <summary>The text as a string, for a message about it (a widget's written characters become one only here).</summary>
    public string SourceText => Source as string ?? (Source as Text)?.Value ?? "";
    public int Version = int.MinValue;
    public int PreferredFace = -1;
    public bool RichText;
    /// <summary>Some character waits for a name glyph: set again once it arrives.</summary>
    public bool AwaitsGlyphs;

    public int Count;
    public int[] CodePoint = new int[16];
    public byte[] Face = new byte[16];
    public int[] Glyph = new int[16];
    public Rgba[] Color = new Rgba[16];
    public bool[] HasColor = new bool[16];
    public float[] X = new float[16];
    public float[] Y = new float[16];

    // What the positions were computed for.
    public float LaidOutSize = -1f;
    public float LaidOutOwnSize = -1f;
    public float LaidOutWidth = -1f;
    public float LaidOutHeight = -1f;
    public bool LaidOutWrap;
    public bool LaidOutShrink;
    public TextAlign LaidOutAlign;
    public TextVerticalAlign LaidOutVertical;

    /// <summary>The size the glyphs are drawn at after shrinking to fit.</summary>
    public float FinalSize;
    public int SizeIndex;

    /// <summary>The glyph atlas's epoch, the pixels per unit and the outline width its glyphs were last made for.</summary>
    public int ReadyEpoch = -1;
    public float ReadyScale, ReadyOutline;
    /// <summary>The widget scale last seen, the frame it was seen in, and whether it was the same the frame before.</summary>
    public float SeenScaleX, SeenScaleY;
    public int SeenFrame = -1;
    public bool ScaleStill;

    /// <summary>Width of the last line in box units (for a caret).</summary>
    public float LastLineWidth;

    public void EnsureCapacity(int n)
    {
        if (CodePoint.Length >= n) return;
        int size = Math.Max(n, CodePoint.Length * 2);
        Array.Resize(ref CodePoint, size);
        Array.Resize(ref Face, size);
        Array.Resize(ref Glyph, size);
        Array.Resize(ref Color, size);
        Array.Resize(ref HasColor, size);
        Array.Resize(ref X, size);
        Array.Resize(ref Y, size);
    }

    public void InvalidatePositions() => LaidOutSize = -1f;

    /// <summary>Forgets the text, keeping the arrays, so the layout can serve another one.</summary>
    public void Reset()
    {
        Source = null;
        Version = int.MinValue;
        PreferredFace = -1;
        Count = 0;
        ReadyEpoch = -1;
        SeenFrame = -1;
        ScaleStill = false;
        InvalidatePositions();
    }
}
