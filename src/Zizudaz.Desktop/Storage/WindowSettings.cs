namespace Zizudaz.Desktop;

/// <summary>
/// The window as the player left it, kept in "settings.json" under "window": its size and position in screen
/// pixels (no position means "let the desktop place it"), whether it was fullscreen, and whether the game keeps
/// drawing at its full rate while another window has the focus.
/// </summary>
public sealed class WindowSettings
{
    public const int DefaultWidth = 540, DefaultHeight = 960;

    public int Width { get; set; } = DefaultWidth;
    public int Height { get; set; } = DefaultHeight;
    public int? X { get; set; }
    public int? Y { get; set; }
    public bool Fullscreen { get; set; }

    /// <summary>Off: an unfocused window draws a few frames a second (the game itself runs on at full speed).</summary>
    public bool FullRateInBackground { get; set; }
}
