using Zizudaz.Core;
using Zizudaz.Engine;
using Zizudaz.Services;
using Zizudaz.UI;

namespace Zizudaz.Board;

/// <summary>
/// A gift's offer: a small reward for free, or a larger one for a rewarded advertisement (2 or 10 crystals; 15
/// minutes or an hour of the board's income in coins). Taking either withdraws the gift. The close button and the
/// 10 s countdown only hide the panel: the gift stays in its cell and can be tapped again.
/// </summary>
public sealed class UIPanelGift : UIPanelBase
{
    public Button? ButtonReward1;
    public Text? TextReward1;
    public Button? ButtonReward2;
    public Text? TextReward2;

    /// <summary>The crystal panel; otherwise coins.</summary>
    public bool IsGems;

    /// <summary>The controller whose gift this panel serves.</summary>
    public GiftsManager? Manager;

    private BigNumber reward1 = BigNumber.Zero;
    private BigNumber reward2 = BigNumber.Zero;

    // The close button (the base's) only hides the panel: the gift stays in its cell.
    protected override bool ClosesByCountdown => true;

    /// <summary>The free amount offered in this showing.</summary>
    public BigNumber Reward1 => reward1;

    /// <summary>The amount offered for the advertisement.</summary>
    public BigNumber Reward2 => reward2;

    /// <summary>Works out both amounts from the board as it stands and opens the panel.</summary>
    public void Show(bool isGems)
    {
        IsGems = isGems;
        if (isGems)
        {
            reward1 = new BigNumber(GameSettings.GiftCrystalsFree);
            reward2 = new BigNumber(GameSettings.GiftCrystalsAd);
        }
        else
        {
            var perSecond = GameplayManager.Instance.TotalProfitPerSecond;
            reward1 = perSecond * GameSettings.GiftRewardCoinsFreeMultiplier;
            reward2 = perSecond * GameSettings.GiftRewardCoinsAdMultiplier;
        }
        if (TextReward1 != null) TextReward1.Value = "+" + reward1;
        if (TextReward2 != null) TextReward2.Value = "+" + reward2;
        Owner.SetActive(true);
    }

    public void OnButtonReward1Click()
    {
        Grant(reward1);
        Close();
    }

    public void OnButtonReward2Click()
    {
        var game = Progress.game;
        if (IsGems) Analytics.LogFunnelOnce(ref game.FunnelAdGiftGem, "Ad_GiftGems");
        else Analytics.LogFunnelOnce(ref game.FunnelAdGiftCoin, "Ad_GiftCoin");
        ShowRewarded(OnRewardedFinished);
    }

    /// <summary>The gift is taken: the panel hides and its controller withdraws the gift.</summary>
    public void Close()
    {
        base.Close(false);
        Manager?.DisableGift();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        Connect(ButtonReward1, OnButtonReward1Click);
        Connect(ButtonReward2, OnButtonReward2Click);
    }

    // A failed advertisement leaves the offer open.
    private void OnRewardedFinished(bool success)
    {
        if (!success) return;
        Grant(reward2);
        Close();
    }

    private void Grant(BigNumber amount)
    {
        var wallet = CoinManager.Instance;
        if (IsGems) wallet.AddCrystals((int)Math.Round(amount.Value), CurrencySource.Gift);
        else wallet.AddCoins(amount, CurrencySource.Gift);
        if (HUD.HasInstance) HUD.Instance.UpdateCurrency();
    }
}
