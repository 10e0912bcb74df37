namespace Zizudaz.UI;

/// <summary>One main-screen button: the panel it opens (hidden while that panel is not registered), the marker it
/// carries, its click handler on the HUD, and whether only developer mode shows it.</summary>
public sealed record HudButtonRow(HudButton Button, HudPanel Panel, HudMarker Marker, Action<HUD> Click, bool DeveloperOnly = false);
