/*
 * Sells and shows the stock of automatic summoning time and switches its use on and off. The stock
 * and the switch live in the saved game, not in the panel, so handlers change them there or
 * through AutoMergeManager and then call Refresh, which redraws everything from that state. A
 * half-second poll in Update runs the same Refresh, so changes made elsewhere appear too. Button
 * handlers are attached while the panel is enabled and detached when it is disabled.
 */
using Zizudaz.Core;
using Zizudaz.Engine;
using Zizudaz.Services;
using Zizudaz.UI;

namespace Zizudaz.Board;

/// <summary>
/// The auto-merge panel: the time left and its slider (an hour is full), ten minutes for 20 crystals, five
/// for a rewarded advertisement, and the pause and continue switch of the automatic summons. It refreshes
/// twice a second and never closes by itself.
/// </summary>
public sealed class UIPanelAutoMerge : UIPanelBase
{
    /// <summary>
    /// The settings are in minutes and the stock is in seconds, so ten minutes become 600.
    /// </summary>
    public const float CrystalsSeconds = GameSettings.AutoMergeTimeForCrystals * 60f;
    public const float AdvertSeconds = GameSettings.AutoMergeTimeForAd * 60f;
    private const float RefreshSeconds = 0.5f;

    public Button? ButtonWatchAds;
    public Button? ButtonUseCrystals;
    public Button? ButtonClose;
    public Button? ButtonCloseShadow;
    public Button? ButtonPauseAutoMerge;
    public Button? ButtonContinueAutoMerge;
    public Slider? SliderTime;
    public Text? TextTimeLeft;

    private float refreshTimer;
    /// <summary>
    /// Starts at -1, which no remaining time gives, so the first refresh writes the text.
    /// </summary>
    private long shownSeconds = -1;
    /// <summary>
    /// Each delegate is created once and reused, so OnDisable removes the same instance that
    /// OnEnable added.
    /// </summary>
    private readonly Action onWatchAds;
    private readonly Action onUseCrystals;
    private readonly Action onClose;
    private readonly Action onPause;
    private readonly Action onContinue;
    private readonly Action<bool> onRewarded;

    public UIPanelAutoMerge()
    {
        onWatchAds = OnButtonWatchAdsClick;
        onUseCrystals = OnButtonUseCrystalsClick;
        onClose = OnButtonCloseClick;
        onPause = OnButtonPauseClick;
        onContinue = OnButtonContinueClick;
        onRewarded = OnRewardedFinished;
    }

    public void Show() => Owner.SetActive(true);

    /// <summary>Adds stock up to an hour (chest rewards come here too).</summary>
    public void AddAutoMergeTime(float time)
    {
        AutoMergeManager.AddAutoMergeTime(time);
        Refresh();
    }

    public void OnButtonUseCrystalsClick()
    {
        // Holding exactly the price is enough; with less, nothing is spent or added.
        if (Progress.game.Crystals < GameSettings.AutoMergePriceCrystals) return;
        CoinManager.Instance.SpendCrystals(GameSettings.AutoMergePriceCrystals);
        AddAutoMergeTime(CrystalsSeconds);
        if (HUD.HasInstance) HUD.Instance.UpdateCurrency();
    }

    public void OnButtonWatchAdsClick()
    {
        var game = Progress.game;
        // Logged at the click, before the advertisement's outcome is known.
        Analytics.LogFunnelOnce(ref game.FunnelAdAutoMerge, "Ad_AutoMerge");
        ShowRewarded(onRewarded);
    }

    public void OnButtonPauseClick()
    {
        // Only the switch changes; the remaining time is left as it is.
        Progress.game.AutoMergeActive = false;
        Refresh();
    }

    public void OnButtonContinueClick()
    {
        Progress.game.AutoMergeActive = true;
        Refresh();
    }

    public void OnButtonCloseClick() => Close(false);

    protected override void OnEnable()
    {
        base.OnEnable();
        isTimerGoing = false;
        Connect(ButtonWatchAds, onWatchAds);
        Connect(ButtonUseCrystals, onUseCrystals);
        Connect(ButtonClose, onClose);
        Connect(ButtonCloseShadow, onClose);
        Connect(ButtonPauseAutoMerge, onPause);
        Connect(ButtonContinueAutoMerge, onContinue);
        Refresh();
    }

    /// <summary>
    /// Must mirror OnEnable: a handler left attached would run twice after reopening, and one click
    /// could then spend crystals twice.
    /// </summary>
    protected override void OnDisable()
    {
        base.OnDisable();
        Disconnect(ButtonWatchAds, onWatchAds);
        Disconnect(ButtonUseCrystals, onUseCrystals);
        Disconnect(ButtonClose, onClose);
        Disconnect(ButtonCloseShadow, onClose);
        Disconnect(ButtonPauseAutoMerge, onPause);
        Disconnect(ButtonContinueAutoMerge, onContinue);
    }

    /// <summary>
    /// The base Update is not called, so any per-frame work it has does not run here.
    /// </summary>
    protected override void Update()
    {
        refreshTimer += Time.DeltaTime;
        if (refreshTimer < RefreshSeconds) return;
        refreshTimer = 0f;
        Refresh();
    }

    private void Refresh()
    {
        var game = Progress.game;
        float left = game.AutoMergeTime;
        long whole = CountdownText.WholeSeconds(left);
        // Refresh runs about twice per second, so the text is rewritten only when the whole second
        // changes.
        if (TextTimeLeft != null && whole != shownSeconds)
        {
            shownSeconds = whole;
            TextTimeLeft.Value = CountdownText.Format(whole);
        }
        // With an hour as the limit, 900 seconds left fill 0.25 of the slider; zero or less gives
        // 0.
        SliderTime?.SetValueWithoutNotify(left > 0f ? left / AutoMergeManager.PanelLimitSeconds : 0f);

        // A remainder of up to 0.01 seconds counts as empty for the buttons.
        bool stockLeft = left > 0.01f;
        ButtonPauseAutoMerge?.Owner.SetActive(game.AutoMergeActive || !stockLeft);
        ButtonContinueAutoMerge?.Owner.SetActive(!game.AutoMergeActive);
        UsableButton.Set(ButtonPauseAutoMerge, stockLeft);
        UsableButton.Set(ButtonUseCrystals, game.Crystals >= GameSettings.AutoMergePriceCrystals);
    }

    private void OnRewardedFinished(bool success)
    {
        // An unsuccessful advertisement adds no time.
        if (success) AddAutoMergeTime(AdvertSeconds);
    }

    private static void Connect(Button? button, Action handler)
    {
        if (button != null) button.OnClick += handler;
    }

    private static void Disconnect(Button? button, Action handler)
    {
        if (button != null) button.OnClick -= handler;
    }
}
