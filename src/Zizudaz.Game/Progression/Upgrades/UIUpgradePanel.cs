using Zizudaz.Board;
using Zizudaz.Core;
using Zizudaz.Engine;
using Zizudaz.Services;
using Zizudaz.UI;

namespace Zizudaz.Progression;

/// <summary>
/// The upgrade panel: one item per spawner upgrade, and the quick upgrade, which buys the cheapest one. An item's
/// own button needs at least its price; the quick button needs strictly more coins than the price it shows.
/// It has a per-frame update of its own, so the base countdown never closes it.
/// </summary>
public sealed class UIUpgradePanel : UIPanelBase
{
    /// <summary>The items in display order, which is also the order the quick upgrade searches.</summary>
    public List<UIUpgradePanelItem> Upgrades = new(3);

    public UIUpgradePanelItem? UpgradeSpawnLevel;
    public UIUpgradePanelItem? UpgradeSpawnTime;
    public UIUpgradePanelItem? UpgradeMaxAccumulated;

    public Button? ButtonQuickUpgrade;
    public Text? TextQuickUpgradePrice;

    /// <summary>The item the quick button would buy now; none while nothing is affordable.</summary>
    public UIUpgradePanelItem? quickUpgradeSelected;

    /// <summary>The summon button, told when its timing upgrades change.</summary>
    public ButtonSummonUnit? Summon;

    // What the quick price shows now, so a quiet frame writes no new text.
    private double shownQuickPrice = double.NaN;
    private string shownLanguage = "";

    protected override bool ClosesByCountdown => false;

    public void Show() => Owner.SetActive(true);

    public void OnButtonCloseClick() => Close(false);

    /// <summary>Applies a level that an item has just sold.</summary>
    public void OnUpgradeBought(UpgradeType upgrade)
    {
        var game = Progress.game;
        switch (upgrade)
        {
            case UpgradeType.MaxAccumulated:
                game.UpgradeMaxAccumulatedSummons = Saturating.Add(game.UpgradeMaxAccumulatedSummons, 1);
                Summon?.SetSpawnSpeed();
                break;
            case UpgradeType.SpawnSpeed:
                game.UpgradeSpawnSpeed = Saturating.Add(game.UpgradeSpawnSpeed, 1);
                // At once, not after a restart: the summon button keeps its interval until told.
                Summon?.SetSpawnSpeed();
                break;
            case UpgradeType.SpawnLevel:
                game.UpgradeSpawnLevel = Saturating.Add(game.UpgradeSpawnLevel, 1);
                if (GameplayManager.HasInstance) GameplayManager.Instance.FixMinimalSpawnLevel();
                break;
        }
        if (MissionsManager.HasInstance) MissionsManager.Instance.IncrementMission(MissionType.PurchaseUpgrades, 1);
    }

    /// <summary>Buys the item the quick button offers, through that item's own purchase.</summary>
    public void OnButtonQuickUpgradeClick() => quickUpgradeSelected?.OnButtonUpgradeClick();

    /// <summary>The cheapest item in list order (the first of equal prices), skipping those past their price table.</summary>
    public UIUpgradePanelItem? FindCheapest(out double bestPrice)
    {
        UIUpgradePanelItem? best = null;
        bestPrice = double.MaxValue;
        for (int i = 0; i < Upgrades.Count; i++)
        {
            double price = Upgrades[i].PriceValue;
            // NaN, a level without a price, is never below.
            if (price < bestPrice)
            {
                best = Upgrades[i];
                bestPrice = price;
            }
        }
        return best;
    }

    /// <summary>The close control is offered: the back key acts only then, so a lesson cannot be left by it.</summary>
    protected override void OnBack()
    {
        if (ButtonClose != null && ButtonClose.Owner.ActiveInHierarchy) Close(false);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        CanShowinterstitial = true;
        // The second close control (a tap beside the panel) is offered only once the tutorial is past its upgrade lesson.
        ButtonCloseShadow?.Owner.SetActive(GameSettings.IsTutorialPastUpgrade(Progress.game.TutorialStep));
        Connect(ButtonQuickUpgrade, OnButtonQuickUpgradeClick);
        foreach (var item in Upgrades)
            Connect<Action<UpgradeType>>(h => item.OnUpgradeBoughtAct += h, h => item.OnUpgradeBoughtAct -= h, OnUpgradeBought);
        shownQuickPrice = double.NaN;
        UpdateQuickUpgrade();
    }

    protected override void UpdatePanel() => UpdateQuickUpgrade();

    private void UpdateQuickUpgrade()
    {
        var best = FindCheapest(out double bestPrice);
        bool affordable = best != null && bestPrice < Progress.game.Coins.Value;
        quickUpgradeSelected = affordable ? best : null;
        if (ButtonQuickUpgrade != null) ButtonQuickUpgrade.Interactable = affordable;
        if (TextQuickUpgradePrice == null) return;
        TextQuickUpgradePrice.Color = affordable || best == null ? Theme.TextLight : Theme.Danger;
        string language = Progress.game.CurrentLanguage;
        if (bestPrice == shownQuickPrice && language == shownLanguage) return;
        shownQuickPrice = bestPrice;
        shownLanguage = language;
        UIUpgradePanelItem.Write(TextQuickUpgradePrice,
            best == null ? LocalizationManager.GetLocalizedElement("MAX") : new BigNumber(bestPrice).ToString());
    }
}
