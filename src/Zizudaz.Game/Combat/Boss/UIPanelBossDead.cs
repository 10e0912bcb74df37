using System.Collections;
using Zizudaz.Board;
using Zizudaz.Core;
using Zizudaz.Engine;
using Zizudaz.Rewards;
using Zizudaz.Services;
using Zizudaz.UI;

namespace Zizudaz.Combat;

/// <summary>
/// The reward for a defeated boss: coins and crystals taken plainly, or doubled by a rewarded advertisement.
/// The base countdown of 10 s takes the plain reward by itself; it waits while the advertisement runs, so an
/// advertisement watched to the end pays the doubled reward. The reward is paid once per showing, whichever way
/// comes first, and an advertisement that reports after the panel closed pays nothing.
/// </summary>
public sealed class UIPanelBossDead : UIPanelBase
{
    private const int RewardAdMultiplier = 2;

    public Text? TextCoins;
    public Text? TextCrystals;

    /// <summary>Watches a rewarded advertisement for twice the reward.</summary>
    public Button? ButtonX3;

    /// <summary>Shown when a free chest follows the panel.</summary>
    public SceneObject? ObjRewardChest;

    /// <summary>The panel's visible content.</summary>
    public SceneObject? Root;

    public BigNumber rewardCoins = BigNumber.Zero;
    public int rewardCrystals;

    /// <summary>A free common chest follows: after an elite boss, or while no chest was ever opened.</summary>
    public bool isChest;

    private bool isPaid;
    private bool isWaitingForChest;

    /// <summary>The panel's lower part, raised into the chest's place when no chest follows.</summary>
    public PanelFoot? Foot;

    // The close button (the base's) takes the plain reward through OnBack.
    protected override bool ClosesByCountdown => true;

    public void Show(BigNumber rewardCoins, int rewardCrystals)
    {
        this.rewardCoins = rewardCoins;
        this.rewardCrystals = rewardCrystals;
        isPaid = false;
        isWaitingForChest = false;
        if (TextCoins != null) TextCoins.Value = rewardCoins.ToString();
        if (TextCrystals != null) TextCrystals.SetNumber(rewardCrystals);

        Owner.SetActive(true);
        Root?.SetActive(true);
        bool elite = BossManager.HasInstance && BossManager.Instance.IsEliteBossActive;
        isChest = elite || !Progress.game.OpenedFirstChest;
        ObjRewardChest?.SetActive(isChest);
        Foot?.Raise(isChest ? 0f : BossRewardPanelBuilder.ChestRowPixels);
    }

    public void OnButtonCloseClick()
    {
        PayPlain();
        Close(false);
    }

    public void OnButtonX3Click()
    {
        var game = Progress.game;
        Analytics.LogFunnelOnce(ref game.FunnelAdX2Boss, "Ad_BossDead");
        ShowRewarded(OnRewardedFinished);
    }

    public override void Close(bool fromTimer)
    {
        // A second close (a late advertisement report) must not bring the regular enemy back twice.
        if (!Owner.ActiveSelf || isWaitingForChest) return;
        if (fromTimer) PayPlain();
        var chest = HUD.HasInstance ? HUD.Instance.panelOpenChest?.GetBehaviour<UIPanelOpenChest>() : null;
        if (isChest && chest != null)
        {
            // The free chest opens by itself over this panel; the game goes on once it is closed.
            isTimerGoing = false;
            isWaitingForChest = true;
            chest.Show(ChestName.Common, null, "boss");
            chest.ShowTimer();
            StartRoutine(CloseAfterChest(chest));
            return;
        }
        base.Close(fromTimer);
        GameplayManager.Instance.ContinueGameAfterBoss(true);
    }

    /// <summary>
    /// Opens a common chest over the panel, which steps aside (its countdown held) until the chest panel is gone. No
    /// rule of the fight calls it: it is there for a control of the panel's layout.
    /// </summary>
    public void ShowChest()
    {
        var chest = HUD.HasInstance ? HUD.Instance.panelOpenChest?.GetBehaviour<UIPanelOpenChest>() : null;
        if (chest == null || !Owner.ActiveSelf) return;
        isTimerGoing = false;
        chest.Show(ChestName.Common, null, "boss");
        Root?.SetActive(false);
        StartRoutine(ReturnAfterChest(chest));
    }

    private IEnumerator ReturnAfterChest(UIPanelOpenChest chest)
    {
        while (chest.Owner.ActiveSelf) yield return null;
        Root?.SetActive(true);
        isTimerGoing = true;
    }

    private IEnumerator CloseAfterChest(UIPanelOpenChest chest)
    {
        while (chest.Owner.ActiveSelf) yield return null;
        isWaitingForChest = false;
        isTimerGoing = true;
        base.Close(false);
        GameplayManager.Instance.ContinueGameAfterBoss(true);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        Connect(ButtonX3, OnButtonX3Click);
    }

    /// <summary>The close button and the back key take the plain reward.</summary>
    protected override void OnBack() => OnButtonCloseClick();

    private void OnRewardedFinished(bool success)
    {
        if (isPaid) return;
        if (!success)
        {
            OnButtonCloseClick();
            return;
        }
        Pay(rewardCoins * RewardAdMultiplier, rewardCrystals * RewardAdMultiplier);
        Close(false);
    }

    private void PayPlain() => Pay(rewardCoins, rewardCrystals);

    private void Pay(BigNumber coins, int crystals)
    {
        if (isPaid) return;
        isPaid = true;
        var wallet = CoinManager.Instance;
        wallet.AddCoins(coins, CurrencySource.BossReward);
        wallet.AddCrystals(crystals, CurrencySource.BossReward);
        if (HUD.HasInstance) HUD.Instance.UpdateCurrency();
    }
}
