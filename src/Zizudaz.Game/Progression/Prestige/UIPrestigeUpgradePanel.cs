using Zizudaz.Core;
using Zizudaz.Engine;
using Zizudaz.Services;
using Zizudaz.UI;

namespace Zizudaz.Progression;

/// <summary>The prestige upgrades for sale; the base countdown closes it.</summary>
public sealed class UIPrestigeUpgradePanel : UIPanelBase
{
    public List<UIPrestigeUpgradePanelItem> Upgrades = new();

    /// <summary>Shows the points left after a purchase.</summary>
    public Text? TextPoints;

    // A panel the player browses stays until closed.
    protected override bool ClosesByCountdown => false;

    public void Show() => Owner.SetActive(true);

    /// <summary>A purchase: only the boss auto-attack has a level to raise.</summary>
    public void OnUpgradeBought(PrestigeUpgradeType upgrade)
    {
        if (upgrade == PrestigeUpgradeType.AutoAttackBoss) Progress.game.PrestigeUpgradeAutoAttack = Saturating.Add(Progress.game.PrestigeUpgradeAutoAttack, 1);
        SoundController.instance.PlaySound("Coins", 1f, false);
        TextPoints?.SetNumber(Progress.game.PrestigePoints);
    }

    public void OnButtonCloseClick() => Close(false);

    protected override void OnEnable()
    {
        base.OnEnable();
        CanShowinterstitial = true;
        foreach (var item in Upgrades)
            Connect<Action<PrestigeUpgradeType>>(h => item.OnUpgradeBoughtAct += h, h => item.OnUpgradeBoughtAct -= h, OnUpgradeBought);
        TextPoints?.SetNumber(Progress.game.PrestigePoints);
    }
}
