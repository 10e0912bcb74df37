/*
 * Shows one calendar day and reports taps on it. DailyBonusPanelBuilder creates the widgets and
 * fills the public fields; Init then supplies the reward, the tap callback and the claimed flag,
 * and writes the texts, frame and picture from them. A tap goes through OnbuttonItemClick to that
 * callback with the day number. ConfirmItemGot switches an already drawn day to its claimed look
 * and leaves the saved progress alone.
 */
using System.Globalization;
using System.Numerics;
using Zizudaz.Core;
using Zizudaz.Engine;
using Zizudaz.Services;
using Zizudaz.UI;

namespace Zizudaz.Progression;

/// <summary>
/// One day of the calendar view: "DAY n", the reward's picture and amount, a tick once claimed, and a pulsing
/// frame on the day that can be claimed next. A tap opens the day's detail view.
/// </summary>
public sealed class DailyBonusItem : Behaviour
{
    public ButtonAnimatorController? AnimController;
    public Button? buttonItemClick;
    public Text? textReward;
    public SceneObject? Confirm;
    public SceneObject? ObjCurrentNotCollected;
    public Image? ObjRewardNormal;
    public Image? ObjRewardEpic;
    public Image? Picture;
    public Text? TextDay;
    public Text? TextRewardValue;
    public Rgba ColorDayNormal = Theme.TextLight;
    public Rgba ColorDaySpecial = Theme.Gold;

    public DailyBonusReward? item;
    private Action<int>? buttonClick;

    public void Init(DailyBonusReward item, Action<int> buttonClick, bool IsGet)
    {
        this.item = item;
        this.buttonClick = buttonClick;
        // The frame pulses on the day whose number equals the saved DailyBonusDay, unless the
        // caller says it is claimed. With DailyBonusDay at 4, day 4 pulses and day 5 does not.
        bool current = !IsGet && item.day == Progress.game.DailyBonusDay;
        ObjCurrentNotCollected?.SetActive(current);
        if (current && AnimController != null)
        {
            AnimController.isAnimation = true;
            AnimController.SetAnim();
        }

        if (TextDay != null)
        {
            // Days 5, 10, 15 and so on up to 30 get the special text colour.
            TextDay.Color = item.day % 5 == 0 ? ColorDaySpecial : ColorDayNormal;
            TextDay.Value = Fill("DAY {X}", item.day);
        }
        // The plain count is the default. It has to be written before the switch, where the coin
        // and auto-merge cases replace it with their own text.
        if (TextRewardValue != null) TextRewardValue.Value = item.rewardCount.ToString(CultureInfo.InvariantCulture);
        Confirm?.SetActive(IsGet);

        bool epic = DailyBonusLooks.IsChest(item.reward);
        ObjRewardEpic?.Owner.SetActive(epic);
        ObjRewardNormal?.Owner.SetActive(!epic);
        if (Picture != null) Picture.Sprite = DailyBonusLooks.Sprite(item.reward);

        string reward = "";
        // Kinds without a case, such as the chests and prestige points, leave this text empty and
        // keep the plain count written above.
        switch (item.reward)
        {
            case Reward.Gem:
                reward = item.rewardCount.ToString(CultureInfo.InvariantCulture);
                break;
            case Reward.InstantCoins:
                reward = InstantCoinsText(item);
                if (TextRewardValue != null) TextRewardValue.Value = reward;
                break;
            case Reward.Box:
                reward = item.box.ToString();
                break;
            case Reward.DoubleCoins:
                reward = UnitTexts.Double(2);
                if (TextRewardValue != null) TextRewardValue.Value = LocalizationManager.GetLocalizedElement("x2 coins");
                break;
            case Reward.AutoMerge:
                reward = LocalizationManager.GetLocalizedElement("Auto Merge");
                if (TextRewardValue != null) TextRewardValue.Value = LocalizationManager.GetLocalizedElement("auto merge");
                break;
        }
        if (textReward != null)
        {
            textReward.Value = reward;
            // On the picture only what the line below does not already say: the "x2" and a box's kind.
            textReward.Owner.SetActive(item.reward is Reward.DoubleCoins or Reward.Box);
        }
    }

    /// <summary>The day was claimed: the tick shows and the pulse stops.</summary>
    public void ConfirmItemGot()
    {
        Confirm?.SetActive(true);
        ObjCurrentNotCollected?.SetActive(false);
        if (AnimController != null)
        {
            AnimController.isAnimation = false;
            AnimController.StopAnim();
        }
        // Puts the tile back to full size, whatever scale it had when the animation stopped.
        Owner.LocalScale = Vector2.One;
    }

    public void OnbuttonItemClick()
    {
        // Before Init there is neither a reward nor a callback, so a tap does nothing.
        if (item != null) buttonClick?.Invoke(item.day);
    }

    /// <summary>"+3 Hours", "+1 Day" and so on; empty for other units.</summary>
    public static string InstantCoinsText(DailyBonusReward item)
    {
        // Singular and plural are separate localization keys, so a count of 1 is chosen here and
        // not in the translation.
        string key = item.unitsTime switch
        {
            UnitsTime.Hour => item.rewardCount == 1 ? "+{X} Hour" : "+{X} Hours",
            UnitsTime.Day => item.rewardCount == 1 ? "+{X} Day" : "+{X} Days",
            _ => "",
        };
        // An unsupported unit returns before the lookup, so no empty key reaches the localization.
        return key.Length == 0 ? "" : Fill(key, item.rewardCount);
    }

    protected override void OnEnable()
    {
        Connect(buttonItemClick, OnbuttonItemClick);
    }

    /// <summary>
    /// The key is translated first and the number put in afterwards, so a translation must keep
    /// "{X}" exactly or the number is not shown.
    /// </summary>
    private static string Fill(string key, int x) =>
        LocalizationManager.GetLocalizedElement(key).Replace("{X}", x.ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal);
}
