using System.Globalization;
using Zizudaz.Core;
using Zizudaz.Engine;
using Zizudaz.Rewards;
using Zizudaz.Services;
using Zizudaz.UI;

namespace Zizudaz.Progression;

/// <summary>
/// The 30-day login calendar. One day is claimed per calendar day, in order; a missed day only delays the next
/// one, and the day advances when the panel opens after the midnight that follows a claim. Once day 30 has been
/// claimed the next opening starts a new pass. The panel never closes by itself.
/// </summary>
public sealed class DailyBonus : UIPanelBase
{
    public DailyBonysSmallPanel? smallPanel;
    public Text? TextTime;
    public SceneObject? BigPanel;
    public Button? buttonGet;

    /// <summary>The close button, wired by the base.</summary>
    public Button? buttonClose
    {
        get => ButtonClose;
        set => ButtonClose = value;
    }

    public List<DailyBonusItem> dailyBonusItems = new();

    private List<DailyBonusReward> rewards = new();

    // Handed to every tile and to the detail view: made once, not at each opening.
    private readonly Action<int> onItemClick;
    private readonly Action onCloseSmall;
    private readonly Action<DailyBonusReward> onClaimSmall;
    private long shownSeconds = -1;

    public DailyBonus()
    {
        onItemClick = OnDailyBonusItemClick;
        onCloseSmall = OnButtonCloseSmallPanel;
        onClaimSmall = OnButtonClaimSmallPanel;
    }

    protected override bool ClosesByCountdown => false;

    /// <summary>Today's reward waits to be claimed.</summary>
    public static bool IsDailyBonusNotCollected() => Progress.game.DailyBonusDay != Progress.game.DailyGotBonus;

    public void Show() => Owner.SetActive(true);

    /// <summary>A reward can be claimed now, or will be on the next opening (the main screen shows its button then).</summary>
    public bool IsDailyBonus() => IsRewardWaiting();

    /// <summary>Never claimed, today's day unclaimed, or the midnight after the last claim has passed.</summary>
    public static bool IsRewardWaiting()
    {
        var game = Progress.game;
        return game.timeNextDailyBonus == DateTime.MinValue || IsDailyBonusNotCollected() || Platform.Clock.Now >= game.timeNextDailyBonus;
    }

    /// <summary>
    /// After the midnight that follows a claim the next day becomes claimable; before it, the countdown shows and
    /// the get button rests. However many midnights passed, only one day is added.
    /// </summary>
    public void CheckDailyBonus()
    {
        var game = Progress.game;
        bool claimedToday = game.timeNextDailyBonus != DateTime.MinValue && !IsDailyBonusNotCollected();
        if (claimedToday && Platform.Clock.Now >= game.timeNextDailyBonus)
        {
            game.timeNextDailyBonus = NextMidnight();
            game.DailyBonusDay = Saturating.Add(game.DailyBonusDay, 1);
            claimedToday = false;
        }
        TextTime?.Owner.SetActive(claimedToday);
        UsableButton.Set(buttonGet, !claimedToday);
        // A day waiting to be claimed keeps the panel open until it is: the close button comes with the claim.
        buttonClose?.Owner.SetActive(claimedToday);
    }

    public void InitReward() => rewards = DailyBonusCalendar.Build();

    public void InitDailyBonusItem()
    {
        for (int i = 0; i < dailyBonusItems.Count && i < rewards.Count; i++) dailyBonusItems[i].Init(rewards[i], onItemClick, false);
    }

    public void InitConfirmItem()
    {
        int claimed = Progress.game.DailyGotBonus;
        for (int i = 0; i < claimed && i < dailyBonusItems.Count; i++) dailyBonusItems[i].ConfirmItemGot();
    }

    /// <summary>The get button: the detail view of today's day, with Claim.</summary>
    public void OnbuttonGetClick()
    {
        var today = Find(Progress.game.DailyBonusDay);
        if (today == null) return;
        BigPanel?.SetActive(false);
        smallPanel?.Init(today, onCloseSmall, onClaimSmall, true);
    }

    /// <summary>A day's tile: its detail view, with Claim only for today's unclaimed day.</summary>
    public void OnDailyBonusItemClick(int day)
    {
        var entry = Find(day);
        if (entry == null) return;
        BigPanel?.SetActive(false);
        smallPanel?.Init(entry, onCloseSmall, onClaimSmall, IsDailyBonusNotCollected() && day == Progress.game.DailyBonusDay);
    }

    public void OnButtonCloseSmallPanel() => BigPanel?.SetActive(true);

    /// <summary>Grants the day and starts the countdown to the next local midnight.</summary>
    public void OnButtonClaimSmallPanel(DailyBonusReward reward)
    {
        var game = Progress.game;
        // A second claim of the same day (a double tap through the detail view) grants nothing.
        if (!IsDailyBonusNotCollected() || reward.day != game.DailyBonusDay) return;
        GrantDay(reward);
        BigPanel?.SetActive(true);
        UsableButton.Set(buttonGet, false);
        game.timeNextDailyBonus = NextMidnight();
        game.DailyGotBonus = Saturating.Add(game.DailyGotBonus, 1);
        InitConfirmItem();
        TextTime?.Owner.SetActive(true);
        buttonClose?.Owner.SetActive(true);
        RefreshCountdown();
    }

    public void ObbuttonCloseClick() => Close(false);

    /// <summary>The back key closes only what the close button would: not before today's day is claimed.</summary>
    protected override void OnBack()
    {
        if (buttonClose == null || buttonClose.Owner.ActiveSelf) Close(false);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        isTimerGoing = false;
        DailyBonusSavedState.Repair();
        var game = Progress.game;
        // A new pass begins only once day 30 itself was claimed.
        if (game.DailyBonusDay >= DailyBonusCalendar.Days && game.DailyGotBonus >= DailyBonusCalendar.Days)
        {
            game.DailyBonusDay = 0;
            game.DailyGotBonus = 0;
        }
        Connect(buttonGet, OnbuttonGetClick);
        InitReward();
        CheckDailyBonus();
        InitDailyBonusItem();
        InitConfirmItem();
        BigPanel?.SetActive(true);
        smallPanel?.Owner.SetActive(false);
        shownSeconds = -1;
        RefreshCountdown();
    }

    protected override void UpdatePanel() => RefreshCountdown();

    /// <summary>"New reward in hh:mm:ss" to the next midnight; never below zero.</summary>
    public static string CountdownText(TimeSpan left)
    {
        if (left < TimeSpan.Zero) left = TimeSpan.Zero;
        string time = string.Format(CultureInfo.InvariantCulture, "{0:D2}:{1:D2}:{2:D2}", (int)left.TotalHours, left.Minutes, left.Seconds);
        return LocalizationManager.GetLocalizedElement("New reward in {X}").Replace("{X}", time, StringComparison.Ordinal);
    }

    private void RefreshCountdown()
    {
        if (TextTime == null || !TextTime.Owner.ActiveSelf) return;
        var left = Progress.game.timeNextDailyBonus - Platform.Clock.Now;
        long seconds = left <= TimeSpan.Zero ? 0 : (long)left.TotalSeconds;
        if (seconds == shownSeconds) return;
        shownSeconds = seconds;
        TextTime.Value = CountdownText(left);
    }

    private DailyBonusReward? Find(int day)
    {
        foreach (var entry in rewards)
        {
            if (entry.day == day) return entry;
        }
        return null;
    }

    /// <summary>
    /// What each day gives, as the chests and the other rewards define it. Double coins starts a double-income
    /// booster for its minutes and prestige points are added, so every day gives what its tile shows.
    /// </summary>
    private static void GrantDay(DailyBonusReward reward)
    {
        switch (reward.reward)
        {
            case Reward.DoubleCoins:
                var booster = new BoosterSettings(Boosters.DoubleCoins, 2, 2, reward.GetSecondsReward(), reward.GetSecondsReward());
                UIPanelVisualBooster.Instance.StartBooster(booster, false);
                break;
            case Reward.PrestigePoints:
                Progress.game.PrestigePoints = Saturating.Add(Progress.game.PrestigePoints, reward.rewardCount);
                break;
            default:
                RewardGrants.GrantDailyBonus(reward.reward, reward.rewardCount, reward.GetSecondsReward());
                break;
        }
    }

    private static DateTime NextMidnight() => ClampedDates.Add(Platform.Clock.Now.Date, TimeSpan.FromDays(1));
}
