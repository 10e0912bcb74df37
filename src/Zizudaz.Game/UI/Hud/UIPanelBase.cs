using Zizudaz.Core;
using Zizudaz.Engine;
using Zizudaz.Services;

namespace Zizudaz.UI;

/// <summary>
/// Base of the panels that open over the board. While shown it is on the main screen's stack of open panels and
/// hides the main screen's decorations, it can close itself after a countdown, and its close paces interstitial
/// advertisements. A rewarded advertisement shown through <see cref="ShowRewarded"/> holds the countdown while it
/// runs and pays at most once, and never after the panel has closed.
/// Hooks, in order: shown (<see cref="OnEnable"/>), hidden (<see cref="OnDisable"/>), per-frame
/// (<see cref="UpdatePanel"/>, after the countdown), then <see cref="Close"/>. A panel's shown hook calls this one
/// first and may then set <see cref="CanShowinterstitial"/>, stop the countdown or change <see cref="timer"/>, and
/// connects its buttons with <see cref="Behaviour.Connect(Button?, Action)"/>, which releases them when it hides;
/// its hidden hook calls this one. The base wires <see cref="ButtonClose"/> and <see cref="ButtonCloseShadow"/> to
/// what the back key does (<see cref="OnBack"/>). Whether the countdown can close the panel is each panel's
/// explicit choice (<see cref="ClosesByCountdown"/>).
/// </summary>
public abstract class UIPanelBase : Behaviour, IStackedPanel
{
    /// <summary>Seconds a panel stays open before its countdown closes it.</summary>
    public const float CountdownSeconds = 10f;

    /// <summary>Qualifying closes after which an interstitial is tried.</summary>
    public const int ClosesPerInterstitial = 3;

    /// <summary>Qualifying panel closes since the last interstitial; lives for the run, never saved.</summary>
    public static int WINDOW_OPEN_COUNTER;

    /// <summary>Countdown text; a panel without one never closes by itself.</summary>
    public Text? TextTimer;

    /// <summary>The countdown's bar: the share of the time left.</summary>
    public Image? TimerBar;

    /// <summary>The close button, and the dim backdrop's close where the panel has one: both do what the back key does.</summary>
    public Button? ButtonClose;
    public Button? ButtonCloseShadow;

    /// <summary>This panel's close counts toward an interstitial.</summary>
    protected bool CanShowinterstitial;

    /// <summary>Remaining countdown in seconds.</summary>
    protected float timer = CountdownSeconds;

    protected bool isTimerGoing = true;

    /// <summary>
    /// Whether the countdown may close this panel (with a countdown text, while <see cref="isTimerGoing"/>); a panel
    /// that runs a clock of its own, or stays until the player closes it, says no.
    /// </summary>
    protected abstract bool ClosesByCountdown { get; }

    // What the advertisement asked for in this showing pays; cleared when it has paid or the panel hides.
    private Action<bool>? advertReward;
    private readonly Action<bool> onAdvertFinished;
    private readonly Action onCloseButton;

    protected UIPanelBase()
    {
        onAdvertFinished = OnAdvertFinished;
        onCloseButton = Back;
    }

    /// <summary>A rewarded advertisement asked for by this panel is on screen: the countdown and the back key wait.</summary>
    public bool IsWaitingForAdvert => advertReward != null && AdsManager.HasInstance && AdsManager.Instance.IsShowingFullScreenAd;

    /// <summary>
    /// The player can see this panel: it is the top one, and neither an advertisement nor the store's dialog covers
    /// it. Only then does its countdown run.
    /// </summary>
    public bool IsInView =>
        (!HUD.HasInstance || HUD.Instance.OpenPanels.Top == this)
        && !(AdsManager.HasInstance && AdsManager.Instance.IsShowingFullScreenAd)
        && !(PurchaseManager.HasInstance && PurchaseManager.Instance.IsBuying);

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

    /// <summary>The back key while this panel is the screen: what its close button does. Ignored while its advertisement runs.</summary>
    public void Back()
    {
        if (!IsWaitingForAdvert) OnBack();
    }

    /// <summary>The close button's work; a panel that pays on its close button overrides this.</summary>
    protected virtual void OnBack() => Close(false);

    /// <summary>
    /// Where the keyboard's focus starts on this panel, when the first control in reading order (often the corner
    /// close) is not what a confirm should press first; null for that first control.
    /// </summary>
    public virtual Widget? FirstFocus => null;

    /// <summary>
    /// Shows a rewarded advertisement for this panel. <paramref name="reward"/> hears the advertisement's outcome at
    /// most once, and only while this showing of the panel is still open; the countdown waits while it runs.
    /// </summary>
    protected void ShowRewarded(Action<bool> reward)
    {
        advertReward = reward;
        AdsManager.Instance.ShowRewarded(onAdvertFinished);
    }

    protected override void OnEnable()
    {
        timer = CountdownSeconds;
        isTimerGoing = true;
        advertReward = null;
        if (TimerBar != null) TimerBar.FillAmount = 1f;
        Connect(ButtonClose, onCloseButton);
        Connect(ButtonCloseShadow, onCloseButton);
        if (HUD.HasInstance) HUD.Instance.OnPanelShown(this);
    }

    protected override void OnDisable()
    {
        // A report that comes after the close pays nothing.
        advertReward = null;
        if (HUD.HasInstance) HUD.Instance.OnPanelHidden(this);
    }

    protected sealed override void Update()
    {
        if (ClosesByCountdown && RunCountdown()) return;
        UpdatePanel();
    }

    /// <summary>The panel's own per-frame step, after the countdown.</summary>
    protected virtual void UpdatePanel() { }

    /// <summary>One frame of the countdown; true when it has closed the panel.</summary>
    private bool RunCountdown()
    {
        if (!isTimerGoing || TextTimer == null || IsWaitingForAdvert || !IsInView) return false;
        timer -= Time.DeltaTime;
        TextTimer.SetNumber((int)MathF.Ceiling(Math.Max(0f, timer)));
        if (TimerBar != null) TimerBar.FillAmount = Math.Clamp(timer / CountdownSeconds, 0f, 1f);
        if (timer >= 0f) return false;
        Close(true);
        return true;
    }

    private void OnAdvertFinished(bool success)
    {
        var reward = advertReward;
        advertReward = null;
        if (reward != null && Owner.ActiveInHierarchy) reward(success);
    }
}
