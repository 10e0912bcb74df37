/*
 * Shows a single calendar day in detail and returns the player's choice through callbacks. Init
 * stores the reward with both callbacks, fills the widgets and switches the view on, so it must
 * run before either button is of use. Close and Claim each hide the view and then run their own
 * callback; granting the reward is left to the claim callback.
 */
using System.Globalization;
using Zizudaz.Core;
using Zizudaz.Engine;
using Zizudaz.Services;

namespace Zizudaz.Progression;

/// <summary>The detail view of one calendar day: its day, picture and reward text, and Claim when it can be claimed.</summary>
public sealed class DailyBonysSmallPanel : Behaviour
{
    public Button? buttonClose;
    public Button? buttonClaim;
    public Text? textDay;
    public Text? textReward;
    public Image? Picture;
    public Text? Badge;

    private Action? actionClose;
    private Action<DailyBonusReward>? actionClaim;
    private DailyBonusReward? reward;

    /// <summary>The day on show.</summary>
    public DailyBonusReward? Reward => reward;

    public void Init(DailyBonusReward item, Action buttonClose, Action<DailyBonusReward> buttonClaim, bool isClaim)
    {
        reward = item;
        actionClose = buttonClose;
        actionClaim = buttonClaim;
        if (textDay != null) textDay.Value = Fill("DAY {X}", item.day.ToString(CultureInfo.InvariantCulture));
        // The parameters buttonClose and buttonClaim hide the fields of the same name, so "this"
        // is needed to reach the button and not the callback.
        this.buttonClaim?.Owner.SetActive(isClaim);
        if (Picture != null) Picture.Sprite = DailyBonusLooks.Sprite(item.reward);
        // Other kinds write an empty text, so an "x2" from a day shown earlier does not stay.
        if (Badge != null) Badge.Value = item.reward == Core.Reward.DoubleCoins ? Services.UnitTexts.Double(2) : "";
        if (textReward != null) textReward.Value = RewardText(item);
        // Switched on last, when the texts and picture already belong to the new day.
        Owner.SetActive(true);
    }

    /// <summary>What the detail view says the day gives; the timed kinds add the unit's name to the amount ("15Minute").</summary>
    public static string RewardText(DailyBonusReward item)
    {
        string count = item.rewardCount.ToString(CultureInfo.InvariantCulture);
        return item.reward switch
        {
            Core.Reward.Gem => Fill("instant_gems", count),
            Core.Reward.InstantCoins => Fill("instant_cash_hours", count),
            Core.Reward.DoubleCoins => Fill("daily_instant_cash", count + item.unitsTime),
            Core.Reward.AutoMerge => Fill("daily_auto_merge", count + item.unitsTime),
            Core.Reward.PrestigePoints => Fill("daily_prestige", count),
            Core.Reward.ChestEpic => LocalizationManager.GetLocalizedElement("daily_epic_chest"),
            Core.Reward.ChestLegendary => LocalizationManager.GetLocalizedElement("daily_legendary_chest"),
            Core.Reward.ChestMythic => LocalizationManager.GetLocalizedElement("daily_mythic_chest"),
            _ => "",
        };
    }

    public void OnbuttonCloseClick()
    {
        // Hidden before the callback runs, so a callback that opens the view again is not undone
        // here.
        Owner.SetActive(false);
        actionClose?.Invoke();
    }

    public void OnbuttonClaimClick()
    {
        Owner.SetActive(false);
        // The close callback does not run on this path, so whatever must follow a claim, such as
        // showing the calendar again, belongs in the claim callback.
        if (reward != null) actionClaim?.Invoke(reward);
    }

    protected override void OnEnable()
    {
        Connect(buttonClose, OnbuttonCloseClick);
        Connect(buttonClaim, OnbuttonClaimClick);
    }

    private static string Fill(string key, string x) =>
        LocalizationManager.GetLocalizedElement(key).Replace("{X}", x, StringComparison.Ordinal);
}
