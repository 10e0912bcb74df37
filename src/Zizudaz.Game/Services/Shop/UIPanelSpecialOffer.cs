using Zizudaz.Core;
using Zizudaz.Engine;
using Zizudaz.UI;

namespace Zizudaz.Services;

/// <summary>
/// Special offer 1: three bundles bought with money, each shown with its buy button until it is bought and with its
/// bought-marker after, and the countdown to the offer's end ("LAST CHANCE" once it has passed). Its per-frame step
/// is its own, so the panel countdown never closes it, and its close does not count toward interstitials.
/// <see cref="UIPanelSpecialOffer2"/> is the same panel for offer 2.
/// </summary>
public class UIPanelSpecialOffer : UIPanelBase
{
    /// <summary>Minutes the developer keys move the offer's start, at least and below at most.</summary>
    public const int ShiftMinutesMin = 25;
    public const int ShiftMinutesMax = 40;

    public Button? ButtonSpecialOffer_1;
    public Button? ButtonSpecialOffer_2;
    public Button? ButtonSpecialOffer_3;
    public SceneObject? ObjBoughtSpecialOffer_1;
    public SceneObject? ObjBoughtSpecialOffer_2;
    public SceneObject? ObjBoughtSpecialOffer_3;
    public Text? TextPriceSpecialOffer_1;
    public Text? TextPriceSpecialOffer_2;
    public Text? TextPriceSpecialOffer_3;

    private long shownMinutes = -1;

    protected override bool ClosesByCountdown => false;

    /// <summary>1 for this panel, 2 for <see cref="UIPanelSpecialOffer2"/>.</summary>
    public virtual int OfferID => 1;

    /// <summary>The offer's start, which the developer keys move.</summary>
    protected virtual ref DateTime OfferStart => ref Progress.game.TimeFirstLaunch;

    /// <summary>Each bundle shows its buy button until it is bought and its marker after; each writes its price.</summary>
    public void Setup()
    {
        var first = SpecialOffers.FirstBundle(OfferID);
        Show(first, ButtonSpecialOffer_1, ObjBoughtSpecialOffer_1, TextPriceSpecialOffer_1);
        Show(first + 1, ButtonSpecialOffer_2, ObjBoughtSpecialOffer_2, TextPriceSpecialOffer_2);
        Show(first + 2, ButtonSpecialOffer_3, ObjBoughtSpecialOffer_3, TextPriceSpecialOffer_3);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        Connect(ButtonSpecialOffer_1, () => Buy(0));
        Connect(ButtonSpecialOffer_2, () => Buy(1));
        Connect(ButtonSpecialOffer_3, () => Buy(2));
        Connect<Action<PurchaseAnswer>>(h => PurchaseManager.OnPurchaseAnswered += h, h => PurchaseManager.OnPurchaseAnswered -= h,
            _ => Setup());
        shownMinutes = -1;
        Setup();
        WriteCountdown();
    }

    /// <summary>The offer's own countdown replaces the panel countdown.</summary>
    protected override void UpdatePanel()
    {
        if (DeveloperKeys.Pressed(DeveloperTool.OfferEarlier)) ShiftStart(-1);
        if (DeveloperKeys.Pressed(DeveloperTool.OfferLater)) ShiftStart(1);
        WriteCountdown();
    }

    private void WriteCountdown()
    {
        if (TextTimer == null) return;
        var now = Platform.Clock.Now;
        var end = SpecialOffers.End(OfferID);
        long minutes = end < now ? -1 : SpecialOffers.MinutesLeft(end, now);
        if (minutes == shownMinutes) return;
        shownMinutes = minutes;
        if (minutes < 0)
        {
            TextTimer.Value = LocalizationManager.GetLocalizedElement(SpecialOffers.LastChance);
            TextTimer.Font = LocalizationManager.Instance.ChooseFont(LanguageNames.English);
            return;
        }
        TextTimer.Value = SpecialOffers.Countdown(minutes);
        TextTimer.Font = null;
    }

    private void ShiftStart(int direction)
    {
        var shift = TimeSpan.FromMinutes(direction * GameRandom.Range(ShiftMinutesMin, ShiftMinutesMax));
        OfferStart = ClampedDates.Add(OfferStart, shift);
    }

    private void Buy(int index)
    {
        var bundle = SpecialOffers.FirstBundle(OfferID) + index;
        if (PurchaseManager.IsForSale(bundle)) PurchaseManager.Instance.Buy(bundle);
    }

    private static void Show(ShopPack bundle, Button? buy, SceneObject? bought, Text? price)
    {
        bool owned = SpecialOffers.IsBought(bundle);
        buy?.Owner.SetActive(!owned);
        bought?.SetActive(owned);
        if (buy != null) buy.Interactable = PurchaseManager.IsForSale(bundle);
        if (price == null) return;
        price.Value = PurchaseManager.PriceText(bundle) ?? LocalizationManager.GetLocalizedElement(UIPanelShop.NotAvailable);
        price.Font = LocalizationManager.Instance.ChooseFont(LanguageNames.English);
    }
}
