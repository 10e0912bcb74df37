using System.Globalization;

namespace Zizudaz.Engine;

/// <summary>A text box. <see cref="Value"/> may hold colour tags (see <see cref="Engine.RichText"/>) unless <see cref="RichText"/> is off.</summary>
public sealed class Text : Widget
{
    private string value = "";
    // A text written as characters (a counter that changes at every hit) is kept in this buffer, reused from change
    // to change, and made a string only when someone reads Value: drawing reads the characters.
    private char[]? chars;
    private int charCount;
    private bool inChars;
    private bool valueIsCurrent;
    private int number;
    private bool holdsNumber;

    /// <summary>Setting a different string bumps <see cref="Version"/> so renderers re-encode only then.</summary>
    public string Value
    {
        get
        {
            if (inChars && !valueIsCurrent)
            {
                value = new string(chars!, 0, charCount);
                valueIsCurrent = true;
            }
            return value;
        }
        set
        {
            value ??= "";
            holdsNumber = false;
            bool same = Chars.SequenceEqual(value);
            // The string is kept either way, so reading it back gives this very one.
            this.value = value;
            inChars = false;
            if (!same) Version++;
        }
    }

    /// <summary>What the text shows, without making a string of it.</summary>
    public ReadOnlySpan<char> Chars => inChars ? chars.AsSpan(0, charCount) : value.AsSpan();

    /// <summary>
    /// Shows <paramref name="text"/>, copied into the text's own buffer: allocates nothing once the buffer has held
    /// a text as long. The same characters again change nothing.
    /// </summary>
    public void SetChars(ReadOnlySpan<char> text)
    {
        holdsNumber = false;
        if (Chars.SequenceEqual(text)) return;
        if (chars == null || chars.Length < text.Length)
            chars = new char[Math.Max(16, (int)System.Numerics.BitOperations.RoundUpToPowerOf2((uint)text.Length))];
        text.CopyTo(chars);
        charCount = text.Length;
        inChars = true;
        valueIsCurrent = false;
        Version++;
    }

    /// <summary>Counts changes of <see cref="Value"/>.</summary>
    public int Version { get; private set; }

    /// <summary>Shows a whole number; allocates nothing.</summary>
    public void SetNumber(int n)
    {
        if (holdsNumber && number == n) return;
        Span<char> digits = stackalloc char[11];
        n.TryFormat(digits, out int written, default, CultureInfo.InvariantCulture);
        SetChars(digits[..written]);
        number = n;
        holdsNumber = true;
    }

    /// <summary>Font id ("English", "Japanese", "Korean"); null is the default font.</summary>
    public string? Font { get; set; }

    /// <summary>Canvas pixels.</summary>
    public float FontSize { get; set; } = 36f;

    public TextAlign Alignment { get; set; } = TextAlign.Center;
    public TextVerticalAlign VerticalAlignment { get; set; } = TextVerticalAlign.Middle;
    public bool Bold { get; set; }

    /// <summary>Shrinks the font until the text fits the box.</summary>
    public bool AutoShrink { get; set; }

    public bool WordWrap { get; set; }

    /// <summary>Colour tags are read from the text; off for texts players typed, so a name cannot restyle a list.</summary>
    public bool RichText { get; set; } = true;
    public Rgba Outline { get; set; } = Rgba.Clear;

    /// <summary>Canvas pixels; 0 draws no outline.</summary>
    public float OutlineWidth { get; set; }
}
