using System.Collections;
using System.Numerics;
using Zizudaz.Board;
using Zizudaz.Combat;
using Zizudaz.Core;
using Zizudaz.Engine;
using Zizudaz.Services;
using Zizudaz.Progression;

namespace Zizudaz.UI;

/// <summary>
/// The main screen: the two currencies, the auto-merge countdown, the vault counter, the notification markers
/// and the buttons that open every other screen. It is also the registry of the panels: each panel registers itself
/// when built and other screens reach it through the HUD's named references (HUD.Panels); the buttons come from the
/// table in <see cref="HudButtons"/> (HUD.Buttons). The scene sets every reference while the object is still inactive.
/// </summary>
public sealed partial class HUD : Singletone<HUD>
{
    /// <summary>The vault counter grows by this many canvas pixels each way at the top of its pulse.</summary>
    public const float VaultPulseGrow = 4f;

    /// <summary>Seconds of each half of the vault pulse.</summary>
    public const float VaultPulseHalfSeconds = 0.3f;

    private static readonly WaitForSeconds VaultPulseWait = new(VaultPulseHalfSeconds);

    public Text? TextCoins;
    public Text? TextCrystals;

    /// <summary>The daily-bonus button group, shown only while a daily bonus can be collected.</summary>
    public SceneObject? PanelDaillyBonus;

    public Text? textVaultCrustals;

    /// <summary>The vault counter in the top strip and the auto-merge countdown: each opens its feature's panel.</summary>
    public Button? ButtonVaultCounter;
    public Button? ButtonAutoMergeTimer;

    /// <summary>The box that pulses when crystals enter the vault.</summary>
    public Widget? reckVaultCrustal;

    /// <summary>Decorations hidden while any panel is open.</summary>
    public List<SceneObject> objectsToOff = new();

    /// <summary>The normal button group, and the group that replaces it while auto-merge runs.</summary>
    public SceneObject? panelGeneral;
    public SceneObject? panelTimer;
    public Text? textTimer;

    /// <summary>Seconds between the main screen's checks of offer 2.</summary>
    public const float SpecialOfferCheckSeconds = 10f;

    /// <summary>Seconds between the checks of the daily-bonus group; the first comes 5 s after the tutorial.</summary>
    public const float DailyBonusCheckSeconds = 30f;
    private const float FirstDailyBonusCheckAt = 25f;

    private bool isVaultCrustalAnim;
    private float timer;
    private float timerDailyBonus = FirstDailyBonusCheckAt;
    private Vector2 vaultRestSize;

    // What the counters show now, so a frame without change writes nothing.
    private double shownCoins = double.NaN;
    private Notation shownNotation;
    private SameTextRange sameCoinsText;
    private long shownTimerSeconds = -1;

    // New levels reached while the new-monster panel waits its turn.
    private int newMonsterLevelsWaiting;
    private readonly Action openNewMonster;

    public HUD()
    {
        clicks = CreateButtonHandlers();
        openNewMonster = OpenNewMonster;
    }

    /// <summary>Writes the coin counter in the big-number display and the crystal counter as a whole number.</summary>
    public void UpdateCurrency()
    {
        var game = Progress.game;
        double coinsNow = game.Coins.Value;
        if (TextCoins != null && (BigNumber.CurrentNotation != shownNotation
            || (coinsNow != shownCoins && !sameCoinsText.Contains(coinsNow))))
        {
            shownCoins = coinsNow;
            shownNotation = BigNumber.CurrentNotation;
            sameCoinsText = SameTextRange.Around(coinsNow, shownNotation);
            TextCoins.SetAmount(game.Coins, shownNotation);
        }
        TextCrystals?.SetNumber(game.Crystals);
    }

    /// <summary>
    /// A merge or a summon made a monster of a new highest level: its panel pays for the levels gained. While the panel
    /// is open or waits its turn, the new levels join the reward it will show.
    /// </summary>
    public void ShowPanelNewMonster(int levelsDif)
    {
        var panel = PanelNewMonster;
        if (panel == null) return;
        if (panel.Owner.ActiveSelf)
        {
            panel.Show(Progress.game.MaxMonsterLevel, levelsDif);
            return;
        }
        newMonsterLevelsWaiting += levelsDif;
        ShowPopup(panel, openNewMonster);
    }

    /// <summary>Opens the boss reward panel with what the defeated boss pays, in its turn.</summary>
    public void ShowBossDeadPanel(BigNumber rewardCoins, int rewardCrystals)
    {
        var panel = PanelBossDead;
        if (panel != null) ShowPopup(panel, () => panel.Show(rewardCoins, rewardCrystals));
    }

    private void OpenNewMonster()
    {
        int levels = newMonsterLevelsWaiting;
        newMonsterLevelsWaiting = 0;
        if (levels > 0) PanelNewMonster?.Show(Progress.game.MaxMonsterLevel, levels);
    }

    public void SetMarkerMissions(bool set) => ObjMissionMarker?.SetActive(set);
    public void SetMarkerAchievements(bool set) => ObjAchievementMarker?.SetActive(set);
    public void SetMarkerDailyBonus(bool set) => ObjDailyBonusMarker?.SetActive(set);

    /// <summary>The board's once-a-second check: an affordable upgrade, a collection ready to collect.</summary>
    public void SetNotificationMarkers(bool upgrade, bool collection)
    {
        ObjNotificationUpgrade?.SetActive(upgrade);
        ObjNotificationCollection?.SetActive(collection);
    }

    /// <summary>Hides the decorations while a panel is open.</summary>
    public void HideHUDelements()
    {
        for (int i = 0; i < objectsToOff.Count; i++) objectsToOff[i].SetActive(false);
    }

    public void ShowHUDelements()
    {
        for (int i = 0; i < objectsToOff.Count; i++) objectsToOff[i].SetActive(true);
    }

    /// <summary>Crystals went into the vault: pulse the counter (unless it already pulses) and show the count.</summary>
    public void OnAddCrustalsToVallet()
    {
        if (!isVaultCrustalAnim && reckVaultCrustal != null && IsActiveAndEnabled) StartRoutine(VaultPulse(reckVaultCrustal));
        textVaultCrustals?.SetNumber(Progress.game.VaultCrustals);
    }

    /// <summary>The vault was emptied: show the count without a pulse.</summary>
    public void OnClaimVaultCrystal() => textVaultCrustals?.SetNumber(Progress.game.VaultCrustals);

    public void InitHUD() => OnAddCrustalsToVallet();

    protected override void OnEnable()
    {
        for (int i = 0; i < clicks.Length; i++) Connect(buttons[i], clicks[i]);
        Connect(ButtonVaultCounter, OnbuttonVaultClick);
        Connect(ButtonAutoMergeTimer, OnButtonAutoMergeClick);
        RefreshButtons();
        var coins = CoinManager.Instance;
        Connect(h => coins.OnAddCrustalsToVallet += h, h => coins.OnAddCrustalsToVallet -= h, OnAddCrustalsToVallet);
        Connect(h => coins.OnClaimVaultCrystal += h, h => coins.OnClaimVaultCrystal -= h, OnClaimVaultCrystal);
        Connect<Action<HighestMonsterReached>>(h => GameplayManager.OnHighestMonsterReached += h,
            h => GameplayManager.OnHighestMonsterReached -= h, e => ShowPanelNewMonster(e.LevelsGained));
        OnAddCrustalsToVallet();
    }

    protected override void OnDisable()
    {
        // A pulse cut short by hiding must not leave the box grown or block the next pulse.
        if (isVaultCrustalAnim && reckVaultCrustal != null) reckVaultCrustal.Size = vaultRestSize;
        isVaultCrustalAnim = false;
    }

    protected override void Update()
    {
        // The back key over an advertisement is the advertisement's: nothing under it closes.
        if (BackPressed && !(AdsManager.HasInstance && AdsManager.Instance.IsShowingFullScreenAd)) CloseTopPanel();
        Popups.Step(IsScreenFree, Time.DeltaTime);
        CheckSpecialOffer();
        UpdateAutoMergeTimer();
        UpdateCurrency();
        if (DeveloperKeys.Pressed(DeveloperTool.DailyBonusDue)) Progress.game.timeNextDailyBonus = Platform.Clock.Now;
        if (DeveloperKeys.Pressed(DeveloperTool.KeyList)) Open(HudPanel.DeveloperKeys);
        if (Progress.game.TutorialStep < GameSettings.TutorialDoneStep) return;
        timerDailyBonus += Time.DeltaTime;
        if (timerDailyBonus <= DailyBonusCheckSeconds) return;
        timerDailyBonus = 0f;
        CheckDailyBonus();
    }

    /// <summary>The daily-bonus group shows exactly while a bonus waits.</summary>
    public void CheckDailyBonus()
    {
        if (PanelDaillyBonus == null) return;
        bool waiting = Progression.DailyBonus.IsRewardWaiting();
        if (PanelDaillyBonus.ActiveSelf == waiting) return;
        PanelDaillyBonus.SetActive(waiting);
        CloseUpSideColumns();
    }

    /// <summary>Every ten seconds: offer 2 starts once it is due, and its button follows.</summary>
    public void CheckSpecialOffer()
    {
        timer += Time.DeltaTime;
        if (timer < SpecialOfferCheckSeconds) return;
        timer = 0f;
        ButtonSpecialOffer2?.CheckTimeSpecialOffer2();
    }

    private void UpdateAutoMergeTimer()
    {
        float left = Progress.game.AutoMergeTime;
        if (left > 0f)
        {
            if (panelTimer != null && !panelTimer.ActiveSelf)
            {
                panelGeneral?.SetActive(false);
                panelTimer.SetActive(true);
            }
            long whole = CountdownText.WholeSeconds(left);
            if (textTimer != null && whole != shownTimerSeconds)
            {
                shownTimerSeconds = whole;
                textTimer.Value = CountdownText.Format(whole);
            }
        }
        else if (panelGeneral != null && !panelGeneral.ActiveSelf)
        {
            panelTimer?.SetActive(false);
            panelGeneral.SetActive(true);
        }
    }

    private IEnumerator VaultPulse(Widget box)
    {
        isVaultCrustalAnim = true;
        vaultRestSize = box.Size;
        Tween.Size(this, box, vaultRestSize + new Vector2(VaultPulseGrow, VaultPulseGrow), VaultPulseHalfSeconds);
        yield return VaultPulseWait;
        Tween.Size(this, box, vaultRestSize, VaultPulseHalfSeconds);
        yield return VaultPulseWait;
        isVaultCrustalAnim = false;
    }
}
