using Zizudaz.Engine;

namespace Zizudaz.Desktop;

/// <summary>How a piece of text is set in its box; built from a Text or an InputField each frame.</summary>
internal struct TextStyle
{
    public string? FontId;
    public float FontSize;

    /// <summary>The text's designed size; above it (larger text raised it) a text shrinks back to fit its box.</summary>
    public float OwnSize;
    public TextAlign Align;
    public TextVerticalAlign VerticalAlign;
    public bool WordWrap;
    public bool AutoShrink;
    public bool RichText;
    public Rgba Color;
    public Rgba Outline;
    public float OutlineWidth;
}
