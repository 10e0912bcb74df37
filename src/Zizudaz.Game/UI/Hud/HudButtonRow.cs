using Zizudaz.Engine;

namespace Zizudaz.UI;

/// <summary>
/// One main-screen feature: where its button sits and how it looks, the marker it may carry, the panel it builds
/// and opens, and what a click does. The HUD keeps the button, its marker and its panel under the row's place in
/// <see cref="HudButtons.Rows"/>.
/// </summary>
public sealed class HudButtonRow
{
    /// <summary>The feature's name; its button's scene object is "Button" + the name.</summary>
    public required string Name { get; init; }

    public required HudSlot Slot { get; init; }

    /// <summary>The picture under UI/Icons/ on the button's face.</summary>
    public required string Icon { get; init; }

    /// <summary>English text key of the caption under the button; none for the small "+" buttons.</summary>
    public string? Caption { get; init; }

    public Rgba Face { get; init; } = Theme.ButtonPrimary;
    public Rgba Outline { get; init; } = Theme.ButtonPrimaryOutline;

    /// <summary>The button carries a notification marker, hidden until its rule shows it.</summary>
    public bool Marker { get; init; }

    /// <summary>The group of buttons a rule shows and hides together with this one.</summary>
    public HudGroup Group { get; init; }

    /// <summary>The button pulses while idle, to draw the eye.</summary>
    public bool Pulses { get; init; }

    /// <summary>Builds the feature's panel, hidden, under the level canvas and returns its root.</summary>
    public Func<SceneObject, SceneObject>? BuildPanel { get; init; }

    /// <summary>The row whose panel this button opens, when it has none of its own (the shop's "+" buttons).</summary>
    public HudButtonRow? OpensPanelOf { get; init; }

    /// <summary>What a click does; by default the panel opens.</summary>
    public Action<HUD>? Click { get; init; }

    /// <summary>Only developer mode shows the button.</summary>
    public bool DeveloperOnly { get; init; }

    /// <summary>The row's place in the table, set by the table.</summary>
    public int Index { get; internal set; } = -1;

    /// <summary>The row that owns the panel this button opens.</summary>
    public HudButtonRow PanelRow => OpensPanelOf ?? this;

    public override string ToString() => Name;
}
