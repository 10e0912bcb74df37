/*
 * Runs the prestige upgrade panel while it is open: enabling it subscribes to the close buttons
 * and to each item's purchase event, and disabling it takes the same handlers off again. An item
 * raises its event, OnUpgradeBought applies the purchase, and the points text is written on
 * opening and after each purchase.
 */
using Zizudaz.Core;
using Zizudaz.Engine;
using Zizudaz.Services;
using Zizudaz.UI;

namespace Zizudaz.Progression;

/// <summary>The prestige upgrades for sale; the base countdown closes it.</summary>
public sealed class UIPrestigeUpgradePanel : UIPanelBase
{
    public List<UIPrestigeUpgradePanelItem> Upgrades = new();
    public Button? ButtonClose;
    public Button? ButtonCloseShadow;

    /// <summary>Shows the points left after a purchase.</summary>
    public Text? TextPoints;

    /// <summary>
    /// Created once in the constructor, so OnEnable and OnDisable pass the same delegate objects.
    /// </summary>
    private readonly Action onClose;
    private readonly Action<PrestigeUpgradeType> onBought;

    public UIPrestigeUpgradePanel()
    {
        onClose = OnButtonCloseClick;
        onBought = OnUpgradeBought;
    }

    public void Show() => Owner.SetActive(true);

    /// <summary>A purchase: only the boss auto-attack has a level to raise.</summary>
    public void OnUpgradeBought(PrestigeUpgradeType upgrade)
    {
        if (upgrade == PrestigeUpgradeType.AutoAttackBoss) Progress.game.PrestigeUpgradeAutoAttack = Saturating.Add(Progress.game.PrestigeUpgradeAutoAttack, 1);
        SoundController.instance.PlaySound("Coins", 1f, false);
        // The points are only read here, so they must be spent before the item raises its event or
        // the text shows the old number.
        TextPoints?.SetNumber(Progress.game.PrestigePoints);
    }

    public void OnButtonCloseClick() => Close(false);

    protected override void OnEnable()
    {
        base.OnEnable();
        CanShowinterstitial = true;
        if (ButtonClose != null) ButtonClose.OnClick += onClose;
        if (ButtonCloseShadow != null) ButtonCloseShadow.OnClick += onClose;
        foreach (var item in Upgrades) item.OnUpgradeBoughtAct += onBought;
        TextPoints?.SetNumber(Progress.game.PrestigePoints);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        if (ButtonClose != null) ButtonClose.OnClick -= onClose;
        if (ButtonCloseShadow != null) ButtonCloseShadow.OnClick -= onClose;
        // Walks the list as it is now: an item taken out while the panel is open would keep its
        // handler.
        foreach (var item in Upgrades) item.OnUpgradeBoughtAct -= onBought;
    }
}
