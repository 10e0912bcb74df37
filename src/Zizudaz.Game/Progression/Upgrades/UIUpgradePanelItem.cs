using System.Collections;
using System.Globalization;
using System.Numerics;
using Zizudaz.Core;
using Zizudaz.Engine;
using Zizudaz.Services;
using Zizudaz.UI;

namespace Zizudaz.Progression;

/// <summary>
/// One upgrade of the upgrade panel: its level, what it does, and its price on the buy button. The price is white
/// and the button live while the coins cover it, red and dead otherwise; past the end of its price table (or, for
/// the spawn speed, at its floor) the upgrade shows "MAX" and is no longer sold.
/// </summary>
public sealed class UIUpgradePanelItem : Behaviour
{
    private const float BoughtPopScale = 1.08f;
    private const float BoughtPopSeconds = 0.25f;

    public UpgradeType Upgrade;
    public Text? TextTitle;
    public Text? TextDescription;
    public Text? TextPrice;
    public Text? TextLevel;
    public Button? ButtonUpgrade;

    /// <summary>The part of the item that pops when a level is bought; the item itself when not set.</summary>
    public SceneObject? PopTarget;

    /// <summary>A level was bought and paid; the panel applies it.</summary>
    public event Action<UpgradeType> OnUpgradeBoughtAct = delegate { };

    private int shownLevel = -1;
    private Routine? pop;

    /// <summary>The saved level of this item's upgrade.</summary>
    public int Level => Progress.game.GetUpgradeLevel(Upgrade);

    /// <summary>The price of the next level as a plain amount; NaN past the end of the price table.</summary>
    public double PriceValue => GameSettings.GetUpgradePriceValue(Upgrade, Level);

    /// <summary>Writes the level, the effect and the price of the current level.</summary>
    public void Setup()
    {
        int level = Level;
        shownLevel = level;
        var culture = CultureInfo.InvariantCulture;
        Write(TextLevel, LocalizationManager.GetLocalizedElement("Level {X}").Replace("{X}", level.ToString(culture)));
        Write(TextPrice, GameSettings.GetUpgradePrice(Upgrade, level)?.ToString() ?? MaxText);
        Write(TextDescription, GetDescriptionText());
        RefreshAffordable();
    }

    /// <summary>Buys one level when the coins cover its price; otherwise nothing.</summary>
    public void OnButtonUpgradeClick()
    {
        var price = GameSettings.GetUpgradePrice(Upgrade, Level);
        if (price is null || price.Value > Progress.game.Coins.Value) return;
        CoinManager.Instance.SpendCoins(price);
        OnUpgradeBoughtAct(Upgrade);
        Setup();
        Pop();
    }

    /// <summary>The effect text with the upgrade's current value in place of "{X}".</summary>
    public string GetDescriptionText() => LocalizationManager.GetLocalizedElement(DescriptionKey(Upgrade)).Replace("{X}", GetUpgradeValue());

    /// <summary>What the current level gives: the spawn level, the seconds per summon (up to 7 digits), the capacity.</summary>
    public string GetUpgradeValue()
    {
        var culture = CultureInfo.InvariantCulture;
        return Upgrade switch
        {
            UpgradeType.SpawnLevel => Progress.game.UpgradeSpawnLevel.ToString(culture),
            UpgradeType.SpawnSpeed => GameSettings.SpawnSpeedFromUpgrades.ToString("G7", culture),
            UpgradeType.MaxAccumulated => GameSettings.MaxAccumulatedSummons.ToString(culture),
            _ => "",
        };
    }

    public static string DescriptionKey(UpgradeType upgrade) => upgrade switch
    {
        UpgradeType.SpawnLevel => "New bears spawn at level {X}",
        UpgradeType.SpawnSpeed => "{X} seconds / 1 mana",
        UpgradeType.MaxAccumulated => "{X} mana maximum",
        _ => "",
    };

    private static string MaxText => LocalizationManager.GetLocalizedElement("MAX");

    /// <summary>A text in the chosen language, with a font that can draw it.</summary>
    internal static void Write(Text? text, string value)
    {
        if (text == null) return;
        text.Value = value;
        text.Font = LocalizationManager.Instance.ChooseFont(LanguageNames.English);
    }

    protected override void OnEnable()
    {
        Connect(ButtonUpgrade, OnButtonUpgradeClick);
        Connect(h => LocalizationManager.OnLanguageChanged += h, h => LocalizationManager.OnLanguageChanged -= h, Setup);
        Setup();
    }

    protected override void OnDisable()
    {
        StopRoutine(pop);
        pop = null;
        (PopTarget ?? Owner).LocalScale = Vector2.One;
    }

    protected override void Update()
    {
        // The level can move from elsewhere (a prestige); only then are the texts written again.
        if (Level != shownLevel) Setup();
        else RefreshAffordable();
    }

    private void RefreshAffordable()
    {
        double price = PriceValue;
        bool sold = !double.IsNaN(price);
        bool affordable = sold && price <= Progress.game.Coins.Value;
        if (TextPrice != null) TextPrice.Color = affordable || !sold ? Theme.TextLight : Theme.Danger;
        if (ButtonUpgrade != null) ButtonUpgrade.Interactable = affordable;
    }

    private void Pop()
    {
        StopRoutine(pop);
        pop = IsActiveAndEnabled ? StartRoutine(PopRoutine(PopTarget ?? Owner)) : null;
    }

    private static IEnumerator PopRoutine(SceneObject target)
    {
        float t = 0f;
        while (t < 1f)
        {
            float s = 1f + (BoughtPopScale - 1f) * (1f - t);
            target.LocalScale = new Vector2(s, s);
            yield return null;
            t += Time.DeltaTime / BoughtPopSeconds;
        }
        target.LocalScale = Vector2.One;
    }
}
