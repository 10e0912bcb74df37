using System.Globalization;
using Zizudaz.Core;
using Zizudaz.Engine;
using Zizudaz.Services;
using Zizudaz.UI;

namespace Zizudaz.Progression;

/// <summary>
/// One prestige upgrade: title, level, what it does now and with the next level, and its price in prestige points;
/// the price turns red and the button off while the points do not cover it.
/// </summary>
public sealed class UIPrestigeUpgradePanelItem : Behaviour
{
    private const string AutoAttackDescription = "Bears automatically attack boss {X}(<color=green>+{Y}</color>) times per second";
    private const int TapsPerLevel = 2;

    public PrestigeUpgradeType Upgrade = PrestigeUpgradeType.AutoAttackBoss;
    public Text? TextTitle;
    public Text? TextDescription;
    public Text? TextPrice;
    public Text? TextLevel;
    public Button? ButtonUpgrade;

    /// <summary>Raised with the upgrade when it was bought; the panel raises its level.</summary>
    public event Action<PrestigeUpgradeType> OnUpgradeBoughtAct = delegate { };

    private static readonly Rgba Affordable = Theme.TextLight;
    private static readonly Rgba TooDear = Theme.Danger;

    // The price of the shown level, kept by Setup so the per-frame check makes no numbers.
    private double priceValue;
    private int shownAffordable = -1;

    public void Setup()
    {
        int level = Progress.game.GetPrestigeUpgradeLevel(Upgrade);
        var price = GameSettings.GetPrestigeUpgradePrice(Upgrade, level);
        priceValue = price.Value;
        shownAffordable = -1;
        if (TextLevel != null)
        {
            TextLevel.Value = LocalizationManager.GetLocalizedElement("Level {X}").Replace("{X}", level.ToString(CultureInfo.InvariantCulture));
            TextLevel.Font = LocalizationManager.Instance.ChooseFont(LanguageNames.English);
        }
        if (TextPrice != null) TextPrice.Value = price.ToString();
        if (TextDescription != null)
        {
            TextDescription.Value = GetDescriptionText();
            TextDescription.Font = LocalizationManager.Instance.ChooseFont(LanguageNames.English);
        }
        RefreshAffordable();
    }

    /// <summary>The description with the value now ({X}) and with one level more ({Y}).</summary>
    public string GetDescriptionText()
    {
        if (Upgrade != PrestigeUpgradeType.AutoAttackBoss) return "";
        return LocalizationManager.GetLocalizedElement(AutoAttackDescription)
            .Replace("{X}", GetUpgradeValue(0))
            .Replace("{Y}", GetUpgradeValue(1));
    }

    /// <summary>Automatic boss taps per second at the bought level plus <paramref name="levelOffset"/>.</summary>
    public string GetUpgradeValue(int levelOffset) => Upgrade == PrestigeUpgradeType.AutoAttackBoss
        ? (TapsPerLevel * (Progress.game.PrestigeUpgradeAutoAttack + levelOffset)).ToString(CultureInfo.InvariantCulture)
        : "";

    public void OnButtonUpgradeClick()
    {
        var game = Progress.game;
        if (priceValue > game.PrestigePoints) return;
        game.PrestigePoints -= (int)priceValue;
        OnUpgradeBoughtAct(Upgrade);
        Setup();
    }

    protected override void OnEnable()
    {
        Connect(ButtonUpgrade, OnButtonUpgradeClick);
        Setup();
    }

    protected override void Update() => RefreshAffordable();

    private void RefreshAffordable()
    {
        int affordable = priceValue <= Progress.game.PrestigePoints ? 1 : 0;
        if (affordable == shownAffordable) return;
        shownAffordable = affordable;
        if (TextPrice != null) TextPrice.Color = affordable == 1 ? Affordable : TooDear;
        if (ButtonUpgrade != null) ButtonUpgrade.Interactable = affordable == 1;
    }
}
