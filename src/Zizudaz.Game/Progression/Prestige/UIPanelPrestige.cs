using Zizudaz.Core;
using Zizudaz.Engine;
using Zizudaz.Services;
using Zizudaz.UI;

namespace Zizudaz.Progression;

/// <summary>
/// The prestige panel: the points owned and the points a prestige would add, the prestige button with a
/// confirmation step (it wipes the run), and the way to the prestige upgrades. The base countdown closes it; it waits
/// while the confirmation is up. The close buttons hide it without counting toward interstitials.
/// </summary>
public sealed class UIPanelPrestige : UIPanelBase
{
    /// <summary>English keys of the line under the prestige button.</summary>
    public const string BlockedByRule = "Earn more than 20 points or reach level 1000 to prestige.";

    public Button? ButtonPerformPrestige;
    public Button? ButtonPrestigeUpgrades;
    public Text? TextCurrentPrestige;
    public Text? TextPrestigeGain;

    /// <summary>The prestige upgrade panel's root.</summary>
    public SceneObject? ObjPortalPanelPrestigeUpgrades;

    /// <summary>The confirmation step and its two answers.</summary>
    public SceneObject? ObjConfirm;
    public Button? ButtonConfirm;
    public Button? ButtonCancel;

    /// <summary>Says why the prestige button is off: the rule not met yet, or a boss fight running.</summary>
    public Text? TextBlocked;

    // A panel the player browses stays until closed.
    protected override bool ClosesByCountdown => false;

    /// <summary>The confirmation step is showing.</summary>
    public bool IsConfirming => ObjConfirm != null && ObjConfirm.ActiveSelf;

    public void Show()
    {
        Owner.SetActive(true);
        Refresh();
    }

    /// <summary>Hides the panel at once; this close does not count toward interstitials.</summary>
    public void Close() => Owner.SetActive(false);

    /// <summary>Asks for confirmation before the run is wiped.</summary>
    public void OnButtonPerformPrestigeClick()
    {
        if (!PrestigeManager.Instance.IsPrestigeAllowed())
        {
            Refresh();
            return;
        }
        ObjConfirm?.SetActive(true);
        isTimerGoing = false;
    }

    /// <summary>The confirmed prestige: the rule is checked again, as the level may have changed meanwhile.</summary>
    public void OnButtonConfirmClick()
    {
        if (!PrestigeManager.Instance.IsPrestigeAllowed())
        {
            OnButtonCancelClick();
            Refresh();
            return;
        }
        PrestigeManager.Instance.PerformPrestige();
        SoundController.instance.PlaySound("Boss", 1f, false);
        Close();
    }

    /// <summary>Back from the confirmation; the countdown starts over.</summary>
    public void OnButtonCancelClick()
    {
        ObjConfirm?.SetActive(false);
        timer = CountdownSeconds;
        isTimerGoing = true;
    }

    public void OnButtonCloseClick() => Close();

    public void OnButtonPrestigeUpgradesClick()
    {
        Close();
        ObjPortalPanelPrestigeUpgrades?.SetActive(true);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        CanShowinterstitial = true;
        Connect(ButtonPerformPrestige, OnButtonPerformPrestigeClick);
        Connect(ButtonPrestigeUpgrades, OnButtonPrestigeUpgradesClick);
        Connect(ButtonConfirm, OnButtonConfirmClick);
        Connect(ButtonCancel, OnButtonCancelClick);
        ObjConfirm?.SetActive(false);
        Refresh();
    }

    /// <summary>The close buttons and the back key leave the confirmation first, then close the panel.</summary>
    protected override void OnBack()
    {
        if (IsConfirming) OnButtonCancelClick();
        else Close();
    }

    private void Refresh()
    {
        var manager = PrestigeManager.Instance;
        int gain = manager.GetPrestigeGain();
        var culture = System.Globalization.CultureInfo.InvariantCulture;
        if (TextPrestigeGain != null) TextPrestigeGain.Value = " + " + gain.ToString(culture);
        TextCurrentPrestige?.SetNumber(Progress.game.PrestigePoints);
        bool allowed = manager.IsPrestigeAllowed();
        if (ButtonPerformPrestige != null) ButtonPerformPrestige.Interactable = allowed;
        if (ButtonPrestigeUpgrades != null) ButtonPrestigeUpgrades.Interactable = Progress.game.PrestigePoints > 0;
        if (TextBlocked != null)
        {
            var localized = TextBlocked.Owner.GetBehaviour<LocalizedElement>();
            TextBlocked.Owner.SetActive(!allowed);
            if (localized != null)
            {
                localized.Key = BlockedByRule;
                localized.Refresh();
            }
        }
    }
}
