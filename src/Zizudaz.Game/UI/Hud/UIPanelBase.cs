using Zizudaz.Core;
using Zizudaz.Engine;
using Zizudaz.Services;

namespace Zizudaz.UI;

/// <summary>
/// Base of the panels that open over the board. While shown it hides the main screen's decorations, it can
/// close itself after a countdown, and its close paces interstitial advertisements.
/// Hooks, in order: shown (<see cref="OnEnable"/>), hidden (<see cref="OnDisable"/>), per-frame
/// (<see cref="Update"/>), then <see cref="Close"/>. A panel's shown hook calls this one first and may then
/// set <see cref="CanShowinterstitial"/>, stop the countdown or change <see cref="timer"/>; its hidden hook
/// calls this one. A panel with a per-frame update of its own does not call this one, so its base countdown
/// never runs.
/// </summary>
public abstract class UIPanelBase : Behaviour
{
    /// <summary>Seconds a panel stays open before its countdown closes it.</summary>
    public const float CountdownSeconds = 10f;

    /// <summary>Qualifying closes after which an interstitial is tried.</summary>
    public const int ClosesPerInterstitial = 3;

    /// <summary>Qualifying panel closes since the last interstitial; lives for the run, never saved.</summary>
    public static int WINDOW_OPEN_COUNTER;

    /// <summary>Countdown text; a panel without one never closes by itself.</summary>
    public Text? TextTimer;

    /// <summary>This panel's close counts toward an interstitial.</summary>
    protected bool CanShowinterstitial;

    /// <summary>Remaining countdown in seconds.</summary>
    protected float timer = CountdownSeconds;

    protected bool isTimerGoing = true;

    protected override void OnEnable()
    {
        timer = CountdownSeconds;
        isTimerGoing = true;
        if (HUD.HasInstance) HUD.Instance.HideHUDelements();
    }

    protected override void OnDisable()
    {
        // Not counted: closing any panel brings the decorations back, even over another open panel.
        if (HUD.HasInstance) HUD.Instance.ShowHUDelements();
    }

    protected override void Update()
    {
        if (!isTimerGoing || TextTimer == null) return;
        timer -= Time.DeltaTime;
        TextTimer.SetNumber((int)MathF.Ceiling(timer));
        if (timer < 0f) Close(true);
    }

    /// <summary>Closes the panel: from its close button (false) or from the countdown (true).</summary>
    public virtual void Close(bool fromTimer)
    {
        var settings = Progress.settings;
        bool counts = !settings.IsVip && !settings.IsNoAds && CanShowinterstitial;
        if (counts) WINDOW_OPEN_COUNTER++;
        // Only a counted close tries: a panel that does not count must not reset the count by showing an advert.
        if (counts && WINDOW_OPEN_COUNTER > ClosesPerInterstitial)
        {
            var ads = AdsManager.Instance;
            if (ads.CanShowInterstitial() && ads.IsInterstitialAdLoaded())
            {
                WINDOW_OPEN_COUNTER = 0;
                ads.TryToShowInterstitial(null);
            }
        }
        Owner.SetActive(false);
    }
}
