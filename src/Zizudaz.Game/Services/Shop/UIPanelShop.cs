using Zizudaz.Core;
using Zizudaz.Engine;
using Zizudaz.UI;

namespace Zizudaz.Services;

/// <summary>
/// The shop: one scrolling list of crystal-priced coin packs, chests and income multipliers, the two packs paid
/// with an advertisement (five a day each), and the packs bought with money (crystals, no ads, the mythic chest,
/// the vault). It opens at the top or scrolled to its coins or its crystals. It has a per-frame step of its own, so
/// the panel countdown never closes it; its closes count toward interstitials. What each item does is in
/// UIPanelShop.Items.
/// </summary>
public sealed partial class UIPanelShop : UIPanelBase
{
    private static readonly int ItemCount = Enum.GetValues<ShopItem>().Length;

    protected override bool ClosesByCountdown => false;

    public int coins1PackPrice = 35;
    public int coins1PackTimePlus = 4;
    public int coins2PackPrice = 90;
    public int coins2PackTimePlus = 12;
    public int coins25PackPrice = 150;
    public int coins25PackTimePlus = 24;
    public int coins3PackPrice = 360;
    public int coins3PackTimePlus = 72;
    public int coins4PackPrice = 700;
    public int coins4PackTimePlus = 168;

    public int commonChestPrice = 70;
    public int rareChestPrice = 130;
    public int epicChestPrice = 190;
    public int legendryChestPrice = 240;

    public int perksPrice1Pack = 250;
    public int perksMyltiplier1Pack = 1;
    public int perksPrice2Pack = 550;
    public int perksMyltiplier2Pack = 4;

    public int Pack1GemsCount = 80;
    public int Pack2GemsCount = 200;
    public int Pack3GemsCount = 420;
    public int Pack4GemsCount = 1400;
    public int Pack5GemsCount = 4000;
    public int countGemsMythicChest = 200;

    /// <summary>The scrolling list; its scroll is the content's vertical position.</summary>
    public ScrollView? rectContent;

    /// <summary>Inside the no-ads section, which is hidden once no-ads is owned.</summary>
    public SceneObject? ObjNoAds;

    /// <summary>The tops of the coin and crystal sections, where <see cref="Show"/> scrolls to.</summary>
    public SceneObject? MoneySection;
    public SceneObject? GemSection;

    public Text? TextAdsCountToday;
    public Text? TextAdsCountTodayCoins;
    public Text? textCurentIncomeMyltiplier;

    /// <summary>Each item's widgets, by <see cref="ShopItem"/>.</summary>
    public readonly ShopItemView?[] Items = new ShopItemView?[ItemCount];

    // One handler per item, made once, so opening the shop makes none.
    private readonly Action[] clicks = new Action[ItemCount];
    private bool shownBuying;
    private int shownVault = -1;

    // What the day counters and the buttons show now, so a frame without change writes nothing.
    private int shownGemAdverts = -1;
    private int shownCoinAdverts = -1;
    private int shownCrystals = -1;

    public UIPanelShop()
    {
        for (int i = 0; i < ItemCount; i++)
        {
            var item = (ShopItem)i;
            clicks[i] = () => OnItemClick(item);
        }
        onGemAdvert = OnGemAdvert;
        onCoinAdvert = OnCoinAdvert;
    }

    /// <summary>Opens the shop scrolled to <paramref name="stage"/>.</summary>
    public void Show(ShopStage stage)
    {
        if (rectContent != null)
        {
            // Found by name: a list that has never been shown has not woken up to its content yet.
            var layout = rectContent.Owner.Find("Content")?.GetBehaviour<VerticalLayout>();
            if (layout != null)
            {
                // Laid out now: a list never shown yet has no height to scroll in.
                layout.Layout();
                rectContent.ContentHeight = layout.PreferredHeight;
            }
            rectContent.ScrollY = stage switch
            {
                ShopStage.MoneyStage => TopOf(MoneySection),
                ShopStage.GemStage => TopOf(GemSection),
                _ => 0f,
            };
        }
        Owner.SetActive(true);
    }

    /// <summary>Writes every text of the shop; nothing while it is closed.</summary>
    public void Init()
    {
        if (!Owner.ActiveInHierarchy) return;
        // The list closes the gap by itself at its next layout.
        ObjNoAds?.Parent?.SetActive(!Progress.settings.IsNoAds);
        WriteMoneyPrices();
        WriteCoinPacks();
        WriteCrystalPrices();

        var game = Progress.game;
        if (textCurentIncomeMyltiplier != null)
        {
            textCurentIncomeMyltiplier.Value = LocalizationManager.GetLocalizedElement("curent income multiplier: {X}")
                .Replace("{X}", UnitTexts.Times(game.IncomeMultiplier), StringComparison.Ordinal);
            textCurentIncomeMyltiplier.Font = LocalizedFont;
        }
        SetAmount(ShopItem.Multiplier1, UnitTexts.Times(perksMyltiplier1Pack + 1));
        SetAmount(ShopItem.Multiplier2, UnitTexts.Times(perksMyltiplier2Pack + 1));

        SetAmount(ShopItem.Gems1, Pack1GemsCount);
        SetAmount(ShopItem.Gems2, Pack2GemsCount);
        SetAmount(ShopItem.Gems3, Pack3GemsCount);
        SetAmount(ShopItem.Gems4, Pack4GemsCount);
        SetAmount(ShopItem.Gems5, Pack5GemsCount);
        // Each figure says what it counts: the gems that come with the chest, the gems waiting in the vault.
        SetAmount(ShopItem.ChestMythic, UnitTexts.Fill(ExtraGemsKey, UnitTexts.Number(countGemsMythicChest)));
        SetAmount(ShopItem.GemsForAdvert, UnitTexts.Fill(ExtraGemsKey, UnitTexts.Number(AdvertCrystals)));
        SetVaultAmount(game.VaultCrustals);
        shownGemAdverts = shownCoinAdverts = shownCrystals = shownVault = -1;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        CanShowinterstitial = true;
        for (int i = 0; i < ItemCount; i++) Connect(Items[i]?.Button, clicks[i]);
        Connect(h => LocalizationManager.OnLanguageChanged += h, h => LocalizationManager.OnLanguageChanged -= h, OnLanguageChanged);
        Connect<Action<PurchaseAnswer>>(h => PurchaseManager.OnPurchaseAnswered += h, h => PurchaseManager.OnPurchaseAnswered -= h,
            _ => Init());
        Init();
    }

    /// <summary>
    /// The shop's own step: the crystal-priced buttons follow what the player can afford, the money-priced ones
    /// rest while a purchase waits for the store.
    /// </summary>
    protected override void UpdatePanel()
    {
        bool buying = PurchaseManager.Instance.IsBuying;
        int vault = Progress.game.VaultCrustals;
        if (buying != shownBuying || vault != shownVault)
        {
            shownBuying = buying;
            shownVault = vault;
            SetVaultAmount(vault);
            RefreshMoneyButtons();
        }
        int crystals = Progress.game.Crystals;
        if (crystals == shownCrystals) return;
        shownCrystals = crystals;
        for (int i = 0; i < ItemCount; i++)
        {
            var item = (ShopItem)i;
            int price = CrystalPrice(item);
            if (price > 0 && Items[i] != null) Items[i]!.Button.Interactable = CanAfford(price);
        }
    }

    /// <summary>A new calendar day gives five advertisement packs of each kind again.</summary>
    protected override void LateUpdate()
    {
        var game = Progress.game;
        var now = Platform.Clock.Now;
        DailyAdverts.Refresh(ref game.TimeAdsToday, ref game.AdsCountToday, now);
        DailyAdverts.Refresh(ref game.TimeAdsTodayCoins, ref game.AdsCountTodayCoins, now);
        if (game.AdsCountToday != shownGemAdverts)
        {
            shownGemAdverts = game.AdsCountToday;
            WriteAdvertsLeft(TextAdsCountToday, ShopItem.GemsForAdvert, shownGemAdverts);
        }
        if (game.AdsCountTodayCoins != shownCoinAdverts)
        {
            shownCoinAdverts = game.AdsCountTodayCoins;
            WriteAdvertsLeft(TextAdsCountTodayCoins, ShopItem.CoinsForAdvert, shownCoinAdverts);
        }
    }

    private static string LocalizedFont => LocalizationManager.Instance.ChooseFont(LanguageNames.English);

    private void OnLanguageChanged() => Init();

    /// <summary>"3/5 today"; the button rests once the day's packs are taken.</summary>
    private void WriteAdvertsLeft(Text? text, ShopItem item, int taken)
    {
        if (text != null)
        {
            text.Value = LocalizationManager.GetLocalizedElement("{X} today").Replace("{X}",
                DailyAdverts.Left(taken).ToString(System.Globalization.CultureInfo.InvariantCulture) + "/" + DailyAdverts.PerDay,
                StringComparison.Ordinal);
            text.Font = LocalizedFont;
        }
        if (Items[(int)item] != null) Items[(int)item]!.Button.Interactable = !DailyAdverts.IsUsedUp(taken);
    }

    private void WriteCoinPacks()
    {
        var coins = CoinManager.Instance;
        for (int i = 0; i < ItemCount; i++)
        {
            var item = (ShopItem)i;
            int hours = CoinHours(item);
            if (hours > 0) SetAmount(item, "+" + coins.GetInstantCoint(hours * 3600f));
        }
        SetAmount(ShopItem.CoinsForAdvert, "+" + coins.GetInstantCoint(AdvertCoinSeconds));
    }

    private void WriteCrystalPrices()
    {
        for (int i = 0; i < ItemCount; i++)
        {
            int price = CrystalPrice((ShopItem)i);
            if (price > 0 && Items[i] != null) Items[i]!.TextPrice.SetNumber(price);
        }
    }

    private void SetAmount(ShopItem item, string text)
    {
        if (Items[(int)item] != null) Items[(int)item]!.TextAmount.Value = text;
    }

    public const string ExtraGemsKey = "+{X} gems";
    public const string StoredKey = "{X} stored";

    private void SetVaultAmount(int crystals) => SetAmount(ShopItem.Vault, UnitTexts.Fill(StoredKey, UnitTexts.Number(crystals)));

    private void SetAmount(ShopItem item, int amount) => Items[(int)item]?.TextAmount.SetNumber(amount);

    /// <summary>Canvas pixels from the top of the list to the top of <paramref name="section"/>.</summary>
    private static float TopOf(SceneObject? section)
    {
        if (section == null) return 0f;
        float height = section.GetBehaviour<Widget>()?.Size.Y ?? 0f;
        return -section.LocalPosition.Y * Canvas.PixelsPerUnit - height * 0.5f;
    }
}
