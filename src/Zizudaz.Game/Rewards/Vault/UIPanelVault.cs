using Zizudaz.Core;
using Zizudaz.Engine;
using Zizudaz.Services;
using Zizudaz.UI;

namespace Zizudaz.Rewards;

/// <summary>
/// The crystal vault: what merges have put in against its nominal size, and Claim All, which buys the vault pack
/// and so moves every vault crystal into the crystals. Claim All is off while the vault is empty, while the pack
/// is not for sale and while a purchase is being answered. It does not count toward interstitials and never
/// closes by itself.
/// </summary>
public sealed class UIPanelVault : UIPanelBase
{
    public const string UnavailableText = "Not available";

    public Text? textVaultContains;
    public Text? textVaultSize;
    public Button? buttonClaimAll;

    /// <summary>The close button, wired by the base.</summary>
    public Button? buttonClose
    {
        get => ButtonClose;
        set => ButtonClose = value;
    }
    public Text? textPrice;
    public Slider? slider;

    private Image? claimFace;

    protected override bool ClosesByCountdown => false;

    /// <summary>Claim All can be pressed: crystals in the vault, the pack for sale, no purchase waiting.</summary>
    public static bool CanClaim =>
        Progress.game.VaultCrustals > 0 && PurchaseManager.IsForSale(ShopPack.VAULT) && !PurchaseManager.Instance.IsBuying;

    public void Show() => Owner.SetActive(true);

    public void InitVault()
    {
        var game = Progress.game;
        textVaultSize?.SetNumber(game.VaultSize);
        textVaultContains?.SetNumber(game.VaultCrustals);
    }

    /// <summary>Buys the vault pack; its grant empties the vault into the crystals, even if the panel closes first.</summary>
    public void OnbuttonClaimAllClick()
    {
        if (!CanClaim) return;
        PurchaseManager.Instance.Buy(ShopPack.VAULT);
    }

    public void OnVaultBought()
    {
        CoinManager.Instance.AddCrystalsFromVault();
        InitVault();
    }

    public void OnbuttonCloseClick() => Owner.SetActive(false);

    /// <summary>The close buttons and the back key hide it without counting toward interstitials.</summary>
    protected override void OnBack() => OnbuttonCloseClick();

    protected override void OnEnable()
    {
        base.OnEnable();
        Connect(buttonClaimAll, OnbuttonClaimAllClick);
        Connect<Action<PurchaseAnswer>>(h => PurchaseManager.OnPurchaseAnswered += h, h => PurchaseManager.OnPurchaseAnswered -= h,
            OnPurchaseAnswered);
        if (textPrice != null)
        {
            textPrice.Value = PurchaseManager.PriceText(ShopPack.VAULT) ?? LocalizationManager.GetLocalizedElement(UnavailableText);
            textPrice.Font = LocalizationManager.Instance.ChooseFont(LanguageNames.English);
        }
        InitVault();
        UpdatePanel();
    }

    protected override void UpdatePanel()
    {
        var game = Progress.game;
        textVaultContains?.SetNumber(game.VaultCrustals);
        slider?.SetValueWithoutNotify(game.VaultSize > 0 ? (float)game.VaultCrustals / game.VaultSize : 1f);
        if (buttonClaimAll == null) return;
        bool claimable = CanClaim;
        if (buttonClaimAll.Interactable == claimable && claimFace != null) return;
        buttonClaimAll.Interactable = claimable;
        // Greyed, not only darker: an empty vault must read as "nothing to claim" at a glance.
        claimFace ??= buttonClaimAll.Owner.GetBehaviour<Image>();
        if (claimFace != null) claimFace.Color = claimable ? Theme.ButtonPrimary : Theme.TextMuted;
    }

    private void OnPurchaseAnswered(PurchaseAnswer answer)
    {
        if (answer.Pack == ShopPack.VAULT && answer.Delivered) InitVault();
    }
}
