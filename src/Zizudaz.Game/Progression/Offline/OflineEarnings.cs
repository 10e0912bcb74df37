using System.Collections;
using System.Globalization;
using Zizudaz.Board;
using Zizudaz.Core;
using Zizudaz.Engine;
using Zizudaz.Rewards;
using Zizudaz.Services;
using Zizudaz.UI;

namespace Zizudaz.Progression;

/// <summary>
/// The offer at start for the time the game was closed: the coins, the minutes counted on a slider, and in
/// plain words how long the player was away, the two-hour cap and how the amount came about. Collect, Close
/// and the countdown pay the plain amount, Collect x2 the doubled one after an advertisement; the panel then
/// says what was credited and closes. It pays at most once.
/// </summary>
public sealed class OflineEarnings : UIPanelBase
{
    /// <summary>Seconds between two stamps of the play time.</summary>
    public const float StampSeconds = 5f;

    /// <summary>Seconds the receipt stays before the panel closes.</summary>
    public const float ReceiptSeconds = 1.5f;

    /// <summary>A saved stamp further ahead than this is no clock the player set back, but a broken save.</summary>
    public static readonly TimeSpan MostAhead = TimeSpan.FromDays(30);

    public SceneObject? OfflineEarnigsRoot;
    public Slider? SliderMoney;
    public Button? ButtonCollect;
    public Button? ButtonCollectX2;
    public Text? TextMoneyGet;
    public Text? TextTimePassed;
    public Text? TextAway;
    public Text? TextCap;
    public Text? TextSum;
    public Text? TextCredited;

    // One offer per start of the program: a second entry into the game scene (the advertising test scene and
    // back) measures no absence.
    private static bool checkedThisRun;

    private float timeToWriteOffline;
    private BigNumber offlineReward = BigNumber.Zero;
    private bool isPaid;
    private readonly WaitForSeconds receiptWait = new(ReceiptSeconds);

    protected override bool ClosesByCountdown => true;

    /// <summary>The offer on show, if any.</summary>
    public OfflineOffer? Offer { get; private set; }

    /// <summary>
    /// Every frame: the play time is stamped every five seconds. The stamp never moves back, so a clock set back and
    /// forward again finds no new absence.
    /// </summary>
    public void UpdateTimerFromOutSide(float deltaTime)
    {
        timeToWriteOffline += deltaTime;
        if (timeToWriteOffline <= StampSeconds) return;
        timeToWriteOffline = 0f;
        StampPlayTime();
    }

    /// <summary>
    /// Marks now as played, so the next start measures its absence from here. While an offer stands unpaid the
    /// absence it pays for is still owed, so the stamp waits until it is paid.
    /// </summary>
    public void StampPlayTime()
    {
        if (Offer != null && !isPaid) return;
        var game = Progress.game;
        var now = Platform.Clock.Now;
        if (now > game.timeLastGame) game.timeLastGame = now;
    }

    /// <summary>The game is closing: an offer still up is collected as Close does, and the play time stamped.</summary>
    public void OnQuit()
    {
        if (Offer != null && !isPaid) Pay(offlineReward);
        StampPlayTime();
    }

    /// <summary>Once per start, with the board in place: shows the offer when the absence earned at least one coin.</summary>
    public void CheckOfflineEarnings()
    {
        if (checkedThisRun) return;
        checkedThisRun = true;
        var game = Progress.game;
        var now = Platform.Clock.Now;
        if (game.timeLastGame != DateTime.MinValue && game.timeLastGame - now > MostAhead)
        {
            Platform.Log.Log("[Offline] saved play time " + game.timeLastGame.ToString("o", CultureInfo.InvariantCulture)
                + " lies far ahead of the clock, reset to now");
            game.timeLastGame = now;
        }
        bool tenfold = CollectionsManager.Instance.IsCollectionCollectedDictionary.TryGetValue(RewardCollections.OfflineIncome10x, out bool on) && on;
        double income = GameplayManager.HasInstance ? GameplayManager.Instance.TotalProfitPerSecond.Value : 0;
        Offer = OfflineOffer.Compute(game.timeLastGame, now, income, tenfold, game.TutorialStep);
        if (Offer is not { } offer) return;

        offlineReward = offer.Coins;
        isPaid = false;
        SliderMoney?.SetValueWithoutNotify(offer.Share);
        if (TextTimePassed != null) TextTimePassed.Value = UnitTexts.Minutes(offer.WholeMinutes);
        if (TextMoneyGet != null) TextMoneyGet.Value = offlineReward.ToString();
        if (TextAway != null) TextAway.Value = OfflineTexts.Away(offer.Away);
        if (TextCap != null) TextCap.Value = OfflineTexts.Cap(offer);
        if (TextSum != null) TextSum.Value = OfflineTexts.Sum(offer);
        OfflineEarnigsRoot?.SetActive(true);
        TextCredited?.Owner.SetActive(false);
        SetButtons(true);
        // First of the pop-ups at start: the ones that open after it wait until it has closed.
        if (HUD.HasInstance) HUD.Instance.ShowPopup(this, () => Owner.SetActive(true));
        else Owner.SetActive(true);
    }

    public void OnButtonCollectClick() => Pay(offlineReward);

    public void OnButtonCloseClick() => Pay(offlineReward);

    /// <summary>Doubled after an advertisement; with none to show, doubled at once. Logged at every press.</summary>
    public void OnButtonCollectX2Click()
    {
        Analytics.LogFunnel("Ad_Offline");
        if (isPaid) return;
        var ads = AdsManager.Instance;
        if (ads.IsRewardedAdLoaded() || ads.IsInterstitialAdLoaded()) ShowRewarded(OnAdvertFinished);
        else Pay(offlineReward * 2);
    }

    /// <summary>The test base's reset point: the next start checks again.</summary>
    internal static void ResetForTests() => checkedThisRun = false;

    /// <summary>The countdown collects the plain amount, as Close does.</summary>
    public override void Close(bool fromTimer)
    {
        if (!isPaid) Pay(offlineReward);
        else base.Close(fromTimer);
    }

    /// <summary>The close button and the back key collect the plain amount.</summary>
    protected override void OnBack() => OnButtonCloseClick();

    protected override void OnEnable()
    {
        base.OnEnable();
        Connect(ButtonCollect, OnButtonCollectClick);
        Connect(ButtonCollectX2, OnButtonCollectX2Click);
    }

    private void OnAdvertFinished(bool success) => Pay(success ? offlineReward * 2 : offlineReward);

    private void Pay(BigNumber coins)
    {
        if (isPaid) return;
        isPaid = true;
        CoinManager.Instance.AddCoins(coins, CurrencySource.Offline);
        // Paid for up to now: a restart within the next stamp must not measure the same absence again.
        StampPlayTime();
        if (HUD.HasInstance) HUD.Instance.UpdateCurrency();
        // The receipt: what went into the wallet, for a moment, then the board.
        isTimerGoing = false;
        SetButtons(false);
        if (TextCredited != null)
        {
            TextCredited.Value = OfflineTexts.Credited(coins);
            TextCredited.Owner.SetActive(true);
        }
        StartRoutine(CloseAfterReceipt());
    }

    private IEnumerator CloseAfterReceipt()
    {
        yield return receiptWait;
        OfflineEarnigsRoot?.SetActive(false);
        base.Close(false);
    }

    private void SetButtons(bool shown)
    {
        ButtonCollect?.Owner.SetActive(shown);
        ButtonCollectX2?.Owner.SetActive(shown);
        ButtonClose?.Owner.SetActive(shown);
        TextTimer?.Owner.Parent?.SetActive(shown);
    }
}
