using Zizudaz.Core;
using Zizudaz.Engine;
using Zizudaz.UI;

namespace Zizudaz.Services;

/// <summary>
/// The no-ads offer: during offer 1 it sells bundle 2, during offer 2 bundle 4, otherwise the plain no-ads pack,
/// which bought here also starts four hours of double income. Once no-ads is owned it says so and sells nothing.
/// It does not count toward interstitials and has no countdown.
/// </summary>
public sealed class UIPanelOfferNoAds : UIPanelBase
{
    /// <summary>
    /// True while the panel is shown, and while a purchase asked for here waits for its answer: a payment confirmed
    /// after the player closed the panel was still bought from it.
    /// </summary>
    public static bool IS_NO_ADS_SPECIAL_PANEL;

    public Button? ButtonBuyOffer;

    /// <summary>1 or 2 for the special offer sold now, -1 for the plain no-ads pack.</summary>
    public int OfferID = -1;

    public SceneObject? ObjOffer1;
    public SceneObject? ObjOffer2;
    public SceneObject? ObjOfferDefault;

    /// <summary>Shown instead of the buy button once no-ads is owned.</summary>
    public SceneObject? ObjOwned;

    public Text? TextPriceOffer;

    private bool waitingForAnswer;

    // Connected by hand: a purchase asked for here is heard after the panel has closed.
    private readonly Action<PurchaseAnswer> onAnswered;

    public UIPanelOfferNoAds()
    {
        onAnswered = OnAnswered;
    }

    protected override bool ClosesByCountdown => false;

    /// <summary>The pack the buy button takes now.</summary>
    public ShopPack Pack => OfferID switch
    {
        1 => ShopPack.SPEC_OFFER_2,
        2 => ShopPack.SPEC_OFFER_4,
        _ => ShopPack.NO_ADS,
    };

    public void Show()
    {
        var game = Progress.game;
        var now = Platform.Clock.Now;
        OfferID = SpecialOffers.IsFirstRunning(game, now) ? 1 : SpecialOffers.IsSecondRunning(game, now) ? 2 : -1;
        ObjOffer1?.SetActive(OfferID == 1);
        ObjOffer2?.SetActive(OfferID == 2);
        ObjOfferDefault?.SetActive(OfferID == -1);
        Owner.SetActive(true);
        Refresh();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        IS_NO_ADS_SPECIAL_PANEL = true;
        Connect(ButtonBuyOffer, OnBuy);
        PurchaseManager.OnPurchaseAnswered += onAnswered;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        IS_NO_ADS_SPECIAL_PANEL = waitingForAnswer;
        if (!waitingForAnswer) PurchaseManager.OnPurchaseAnswered -= onAnswered;
    }

    /// <summary>No countdown: the panel stays until the player closes it.</summary>
    protected override void UpdatePanel()
    {
        if (ButtonBuyOffer != null) ButtonBuyOffer.Interactable = !waitingForAnswer && PurchaseManager.IsForSale(Pack);
    }

    /// <summary>What is owned shows as owned; the price is the store's, or "Not available".</summary>
    private void Refresh()
    {
        bool owned = Progress.settings.IsNoAds || PurchaseManager.IsOwned(Pack);
        ObjOwned?.SetActive(owned);
        ButtonBuyOffer?.Owner.SetActive(!owned);
        UpdatePanel();
        if (TextPriceOffer == null) return;
        TextPriceOffer.Value = PurchaseManager.PriceText(Pack) ?? LocalizationManager.GetLocalizedElement(UIPanelShop.NotAvailable);
        TextPriceOffer.Font = LocalizationManager.Instance.ChooseFont(LanguageNames.English);
    }

    private void OnBuy()
    {
        if (waitingForAnswer || Progress.settings.IsNoAds || !PurchaseManager.IsForSale(Pack)) return;
        waitingForAnswer = PurchaseManager.Instance.Buy(Pack);
    }

    private void OnAnswered(PurchaseAnswer answer)
    {
        if (!waitingForAnswer || answer.Pack != Pack) return;
        waitingForAnswer = false;
        if (Owner.ActiveSelf)
        {
            Refresh();
            return;
        }
        IS_NO_ADS_SPECIAL_PANEL = false;
        PurchaseManager.OnPurchaseAnswered -= onAnswered;
    }
}
