/*
 * Shows and changes the auto-merge state kept in Progress.game and holds no time of its own.
 * Clicks change that state first and then call Refresh, which redraws the label, slider and
 * buttons from it. UpdatePanel repeats the redraw on a timer, so changes made elsewhere show up
 * too. The pause switch works through AutoMergeActive, which ButtonSummonUnit reads each frame
 * before it taps.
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
    public const float CrystalsSeconds = GameSettings.AutoMergeTimeForCrystals * 60f;
    public const float AdvertSeconds = GameSettings.AutoMergeTimeForAd * 60f;
    private const float RefreshSeconds = 0.5f;

    public Button? ButtonWatchAds;
    public Button? ButtonUseCrystals;
    public Button? ButtonPauseAutoMerge;
    public Button? ButtonContinueAutoMerge;
    public Slider? SliderTime;
    public Text? TextTimeLeft;

    private float refreshTimer;
    /// <summary>
    /// Whole seconds last written to the label, so Refresh sets the text only when the number
    /// changes.
    /// </summary>
    private long shownSeconds = -1;

    protected override bool ClosesByCountdown => false;

    public void Show() => Owner.SetActive(true);

    /// <summary>Adds stock up to an hour (chest rewards come here too).</summary>
    public void AddAutoMergeTime(float time)
    {
        AutoMergeManager.AddAutoMergeTime(time);
        Refresh();
    }

    public void OnButtonUseCrystalsClick()
    {
        // Checked again here because the button's look can be up to half a second behind the
        // crystal count.
        if (Progress.game.Crystals < GameSettings.AutoMergePriceCrystals) return;
        // Spending comes first, so the Refresh inside AddAutoMergeTime already judges the button
        // by the reduced crystal count.
        CoinManager.Instance.SpendCrystals(GameSettings.AutoMergePriceCrystals);
        AddAutoMergeTime(CrystalsSeconds);
        if (HUD.HasInstance) HUD.Instance.UpdateCurrency();
    }

    public void OnButtonWatchAdsClick()
    {
        var game = Progress.game;
        Analytics.LogFunnelOnce(ref game.FunnelAdAutoMerge, "Ad_AutoMerge");
        ShowRewarded(OnRewardedFinished);
    }

    public void OnButtonPauseClick()
    {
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
        Connect(ButtonWatchAds, OnButtonWatchAdsClick);
        Connect(ButtonUseCrystals, OnButtonUseCrystalsClick);
        Connect(ButtonPauseAutoMerge, OnButtonPauseClick);
        Connect(ButtonContinueAutoMerge, OnButtonContinueClick);
        Refresh();
    }

    protected override void UpdatePanel()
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
        if (TextTimeLeft != null && whole != shownSeconds)
        {
            shownSeconds = whole;
            TextTimeLeft.Value = CountdownText.Format(whole);
        }
        // With an hour as the limit, 900 seconds left gives 0.25. Setting it without notifying
        // keeps a redraw from counting as a change of the slider.
        SliderTime?.SetValueWithoutNotify(left > 0f ? left / AutoMergeManager.PanelLimitSeconds : 0f);

        // The same threshold ButtonSummonUnit uses for its automatic taps.
        bool stockLeft = left > 0.01f;
        // Active shows only pause; paused with stock shows only continue; paused without stock
        // shows both, with pause unusable.
        ButtonPauseAutoMerge?.Owner.SetActive(game.AutoMergeActive || !stockLeft);
        ButtonContinueAutoMerge?.Owner.SetActive(!game.AutoMergeActive);
        UsableButton.Set(ButtonPauseAutoMerge, stockLeft);
        UsableButton.Set(ButtonUseCrystals, game.Crystals >= GameSettings.AutoMergePriceCrystals);
    }

    /// <summary>
    /// An advertisement that did not succeed adds nothing.
    /// </summary>
    private void OnRewardedFinished(bool success)
    {
        if (success) AddAutoMergeTime(AdvertSeconds);
    }
}
