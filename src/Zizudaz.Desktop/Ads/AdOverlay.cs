using System.Numerics;
using Zizudaz.Engine;

namespace Zizudaz.Desktop;

/// <summary>
/// What the simulated network has on screen: at most one full-screen advertisement with its countdown, and the
/// banner. Main thread only. While a full-screen advertisement is up it takes every pointer event; the banner
/// takes the presses that land on it.
/// </summary>
internal sealed class AdOverlay
{
    public static readonly OverlayRect CloseButton = new(Canvas.Width - 170f, 60f, 110f, 110f);
    public static readonly OverlayRect BannerStrip = new(0f, Canvas.Height - 110f, Canvas.Width, 110f);

    /// <summary>The fake advertisements, shown in turn.</summary>
    public const int CardCount = 3;

    /// <summary>Seconds a full-screen advertisement stands before it can be closed, as real ones do.</summary>
    public const float SkipSeconds = 5f;

    private IFullScreenAd? current;
    private bool closePressed;
    private bool bannerPressed;
    private int opened;

    public AdOverlay(float countdownSeconds) => CountdownSeconds = Math.Max(0f, countdownSeconds);

    public float CountdownSeconds { get; }

    public AdFormat Format => current?.Format ?? AdFormat.None;

    public bool IsOpen => current != null;

    public float SecondsLeft { get; private set; }

    /// <summary>The countdown of the advertisement on screen has run out (a rewarded one has paid).</summary>
    public bool CountdownOver { get; private set; }

    /// <summary>
    /// The close control is there (and Escape closes) once the skip time has passed; a rewarded advertisement closed
    /// before its countdown ends still pays nothing.
    /// </summary>
    public bool CanClose => current != null
        && (CountdownOver || CountdownSeconds - SecondsLeft >= MathF.Min(SkipSeconds, CountdownSeconds));

    /// <summary>Which fake advertisement is on screen (0 to <see cref="CardCount"/> − 1).</summary>
    public int Card { get; private set; }

    /// <summary>The banner last shown; drawn while it is visible.</summary>
    public SimulatedBannerAd? Banner { get; set; }

    public bool BannerVisible => Banner?.IsVisible == true;

    /// <summary>Puts a full-screen advertisement up; false while another one is up.</summary>
    public bool TryOpen(IFullScreenAd ad)
    {
        if (current != null) return false;
        current = ad;
        SecondsLeft = CountdownSeconds;
        CountdownOver = false;
        closePressed = false;
        Card = opened++ % CardCount;
        return true;
    }

    /// <summary>Runs the countdown by real frame seconds; a rewarded advertisement pays when it reaches zero.</summary>
    public void Advance(float seconds)
    {
        if (current == null || CountdownOver) return;
        SecondsLeft = MathF.Max(0f, SecondsLeft - MathF.Max(0f, seconds));
        if (SecondsLeft > 0f) return;
        CountdownOver = true;
        current.CountdownFinished();
    }

    /// <summary>Takes the advertisement down; closing a rewarded one before its countdown ends pays nothing.</summary>
    public void Close()
    {
        var ad = current;
        if (ad == null) return;
        current = null;
        closePressed = false;
        ad.Closed();
    }

    /// <summary>The back key (Escape) this frame: it closes the advertisement once its close control is there.</summary>
    public void HandleBack(bool pressed)
    {
        if (pressed && CanClose) Close();
    }

    /// <summary>
    /// This frame's keys: the close key (Enter, Escape, the back key, a gamepad's A or B) closes the advertisement
    /// once its close control is there, as the control does. True while one is up: it takes every key, the one
    /// that closed it too, so none reaches the game beneath.
    /// </summary>
    public bool HandleKeys(bool close)
    {
        if (current == null) return false;
        HandleBack(close);
        return true;
    }

    /// <summary>
    /// This frame's pointer, in canvas pixels. A press and release on the close button closes the advertisement.
    /// True when the game must not see the pointer this frame.
    /// </summary>
    public bool HandlePointer(Vector2 position, bool down, bool up)
    {
        if (current != null)
        {
            if (down) closePressed = CloseButton.Contains(position);
            if (up)
            {
                bool close = closePressed && CanClose && CloseButton.Contains(position);
                closePressed = false;
                if (close) Close();
            }
            bannerPressed = false;
            return true;
        }
        if (down) bannerPressed = BannerVisible && BannerStrip.Contains(position);
        if (!bannerPressed) return false;
        if (up) bannerPressed = false;
        return true;
    }
}
