using System.Globalization;

namespace Zizudaz.Engine;

/// <summary>A text box. <see cref="Value"/> may hold colour tags (see <see cref="Engine.RichText"/>) unless <see cref="RichText"/> is off.</summary>
public sealed class Text : Widget
{
    private string value = "";
    private int number;
    private bool holdsNumber;

    /// <summary>Setting a different string bumps <see cref="Version"/> so renderers re-encode only then.</summary>
    public string Value
    {
        get => value;
        set
        {
            value ??= "";
            holdsNumber = false;
            if (string.Equals(this.value, value, StringComparison.Ordinal)) return;
            this.value = value;
            Version++;
        }
    }

    /// <summary>Counts changes of <see cref="Value"/>.</summary>
    public int Version { get; private set; }

    /// <summary>Shows a whole number; allocates only when the number differs from the one shown.</summary>
    public void SetNumber(int n)
    {
        if (holdsNumber && number == n) return;
        Value = n.ToString(CultureInfo.InvariantCulture);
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
