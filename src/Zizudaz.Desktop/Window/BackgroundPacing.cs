namespace Zizudaz.Desktop;

/// <summary>
/// How often a window that has lost the focus draws: a few frames a second, enough to see the board go on, while
/// the game itself keeps ticking every frame at full speed. Focused (or with the full-rate setting) every frame draws.
/// </summary>
public sealed class BackgroundPacing
{
    /// <summary>Drawn frames per second while unfocused: a busy frame costs about 15 ms, so four stay well under a tenth of a core.</summary>
    public const double UnfocusedFramesPerSecond = 4;

    private readonly bool fullRate;
    private double lastDrawn = double.NegativeInfinity;

    public BackgroundPacing(bool fullRateInBackground) => fullRate = fullRateInBackground;

    /// <summary>Whether the frame starting at <paramref name="seconds"/> (any steady clock) is drawn.</summary>
    public bool ShouldDraw(bool focused, double seconds)
    {
        if (focused || fullRate || seconds - lastDrawn >= 1.0 / UnfocusedFramesPerSecond)
        {
            lastDrawn = seconds;
            return true;
        }
        return false;
    }
}
