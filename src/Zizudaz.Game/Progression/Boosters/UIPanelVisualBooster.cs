using Zizudaz.Core;
using Zizudaz.Engine;

namespace Zizudaz.Progression;

/// <summary>
/// The booster controller: the ready button that offers a random booster some seconds after the last one ended,
/// the running boosters' values in <see cref="BuffsManager"/>, their countdowns and their icons with draining
/// fills. Double coins and double spawn keep their time in the saved progress and come back at the next start;
/// the two level boosters end with the scene. The scene sets the references while the object is inactive.
/// </summary>
public sealed class UIPanelVisualBooster : Singletone<UIPanelVisualBooster>
{
    /// <summary>Seconds after the scene starts before the first offer.</summary>
    public const float FirstOfferSeconds = 20f;

    /// <summary>The saved boosters' fills stay full while more than this many seconds remain.</summary>
    public const float FullFillAboveSeconds = 60f;

    /// <summary>A restored booster runs at this value, whatever it was started with.</summary>
    public const int RestoredMultiplier = 2;

    /// <summary>Saved booster time beyond this is none that play builds: it is cut to this.</summary>
    public const float MostSavedSeconds = GameSettings.MostBoosterSeconds;

    /// <summary>The player chose in the supercharge panel (with or without a booster): the boosters mission counts one.</summary>
    public static event Action OnBoosterActivated = delegate { };

    public Button? buttonReady;
    public UIPanelBoostReady? UIPanelBoostReady;

    public SceneObject? DoubleMoney;
    public SceneObject? DoubleSpawn;
    public SceneObject? DoubleLevelSpawn;
    public SceneObject? MergeLevelUp;
    public Image? imageMoney;
    public Image? imageSpawn;
    public Image? imageLevelSpawn;
    public Image? imageMergeLevelUp;

    public List<BoosterSettings> boosterSettings = new();

    private float TotalDoubleIncomeTime;
    private float TotalDoubleSpawnTime;
    private float TotalRiseLevelSpawnTime;
    private float TotaMergeLevelTime;
    private float RiseLevelSpawnTime;
    private float MergeLevelTime;
    // Each kind's time counted in doubles: a float of a few days no longer takes a frame's step off.
    private double incomeLeft, spawnLeft, riseLevelLeft, mergeLevelLeft;
    private float timeToShowReady = 100f;
    private bool IsBoosterWorks;
    private readonly int minTimeToBooster = 5;
    private readonly int maxTimeToBooster = 10;

    public float DoubleIncomeTime
    {
        get => Progress.game.DoubleIncomeTime;
        set => Progress.game.DoubleIncomeTime = value;
    }

    public float DoubleSpawnTime
    {
        get => Progress.game.DoubleSpawnTime;
        set => Progress.game.DoubleSpawnTime = value;
    }

    /// <summary>The supercharge panel's choice: the boosters mission hears it.</summary>
    public static void CountActivation() => OnBoosterActivated();

    /// <summary>The test base's reset point.</summary>
    internal static void ResetEventsForTests() => OnBoosterActivated = delegate { };

    /// <summary>
    /// Starts a booster, or extends the running one of the same kind by the plain duration (its value stays).
    /// Chests start theirs plainly; the supercharge panel passes whether an advertisement was watched.
    /// </summary>
    public void StartBooster(BoosterSettings booster, bool IsAd)
    {
        IsBoosterWorks = true;
        int value = IsAd ? booster.MultiplierAD : booster.Multiplier;
        float time = IsAd ? booster.timeWorkAD : booster.timeWork;
        var buffs = BuffsManager.Instance;
        var game = Progress.game;
        switch (booster.booster)
        {
            case Boosters.DoubleCoins:
                if (game.DoubleIncomeTime > 0f) Extend(ref game.DoubleIncomeTime, ref TotalDoubleIncomeTime, booster.timeWork);
                else Begin(ref game.DoubleIncomeTime, ref TotalDoubleIncomeTime, time, DoubleMoney, imageMoney, ref buffs.BoostMultiplierCoins, value);
                break;
            case Boosters.DoubleSpawn:
                if (game.DoubleSpawnTime > 0f) Extend(ref game.DoubleSpawnTime, ref TotalDoubleSpawnTime, booster.timeWork);
                else Begin(ref game.DoubleSpawnTime, ref TotalDoubleSpawnTime, time, DoubleSpawn, imageSpawn, ref buffs.BoostMultiplierSpawn, value);
                break;
            case Boosters.RiseLevelSpawn:
                if (RiseLevelSpawnTime > 0f) Extend(ref RiseLevelSpawnTime, ref TotalRiseLevelSpawnTime, booster.timeWork);
                else Begin(ref RiseLevelSpawnTime, ref TotalRiseLevelSpawnTime, time, DoubleLevelSpawn, imageLevelSpawn, ref buffs.BoostLevelUpSpawn, value);
                break;
            case Boosters.MergeLevel:
                if (MergeLevelTime > 0f) Extend(ref MergeLevelTime, ref TotaMergeLevelTime, booster.timeWork);
                else Begin(ref MergeLevelTime, ref TotaMergeLevelTime, time, MergeLevelUp, imageMergeLevelUp, ref buffs.BoostMergeLevel, value);
                break;
        }
        buttonReady?.Owner.SetActive(false);
    }

    /// <summary>
    /// After a booster of <paramref name="boosters"/> ended (or <see cref="Boosters.None"/> at start): schedules the
    /// ready button once nothing runs any more and puts the ended buff back to neutral.
    /// </summary>
    public void ResetTimer(Boosters boosters)
    {
        IsBoosterWorks = DoubleIncomeTime > 0f || DoubleSpawnTime > 0f || RiseLevelSpawnTime > 0f || MergeLevelTime > 0f;
        if (!IsBoosterWorks)
            timeToShowReady = boosters == Boosters.None ? FirstOfferSeconds : GameRandom.Range(minTimeToBooster, maxTimeToBooster);

        var buffs = BuffsManager.Instance;
        if (boosters == Boosters.None)
        {
            if (DoubleIncomeTime < 0.01f) buffs.BoostMultiplierCoins = 1;
            if (DoubleSpawnTime < 0.01f) buffs.BoostMultiplierSpawn = 1;
            if (RiseLevelSpawnTime < 0.01f) buffs.BoostLevelUpSpawn = 0;
            if (MergeLevelTime < 0.01f) buffs.BoostMergeLevel = 0;
            return;
        }
        switch (boosters)
        {
            case Boosters.DoubleCoins: buffs.BoostMultiplierCoins = 1; break;
            case Boosters.DoubleSpawn: buffs.BoostMultiplierSpawn = 1; break;
            case Boosters.RiseLevelSpawn: buffs.BoostLevelUpSpawn = 0; break;
            case Boosters.MergeLevel: buffs.BoostMergeLevel = 0; break;
        }
    }

    /// <summary>
    /// At start: each saved booster comes back on its own at <see cref="RestoredMultiplier"/>. Saved times that no
    /// play could give (negative, not a number, beyond <see cref="MostSavedSeconds"/>) are cut and logged.
    /// </summary>
    public void CheckBoosters()
    {
        ClampSavedTimes();
        var game = Progress.game;
        var buffs = BuffsManager.Instance;
        if (game.DoubleIncomeTime > 0f)
            Begin(ref game.DoubleIncomeTime, ref TotalDoubleIncomeTime, game.DoubleIncomeTime, DoubleMoney, imageMoney,
                ref buffs.BoostMultiplierCoins, RestoredMultiplier);
        if (game.DoubleSpawnTime > 0f)
            Begin(ref game.DoubleSpawnTime, ref TotalDoubleSpawnTime, game.DoubleSpawnTime, DoubleSpawn, imageSpawn,
                ref buffs.BoostMultiplierSpawn, RestoredMultiplier);
        IsBoosterWorks = game.DoubleIncomeTime > 0f || game.DoubleSpawnTime > 0f;
    }

    /// <summary>A uniformly random entry of the offer list.</summary>
    public BoosterSettings GetNextBoostrer() => StaticUtilities.RandomElement(boosterSettings)!;

    public bool CanShowNextBooster() => timeToShowReady < 0f && !IsBoosterWorks;

    /// <summary>The ready button: an offer, drawn anew at every tap.</summary>
    public void OnButtonReadyClick() => UIPanelBoostReady?.Show(GetNextBoostrer());

    protected override void OnEnable()
    {
        Connect(buttonReady, OnButtonReadyClick);
        buttonReady?.Owner.SetActive(false);
        boosterSettings = BoosterOffers.Build();
        HideIcons();
        ClampSavedTimes();
        ResetTimer(Boosters.None);
        CheckBoosters();
    }

    protected override void Update()
    {
        float dt = Time.DeltaTime;
        timeToShowReady -= dt;
        if (CanShowNextBooster() && buttonReady != null && !buttonReady.Owner.ActiveSelf) buttonReady.Owner.SetActive(true);

        var game = Progress.game;
        RunDown(ref game.DoubleIncomeTime, ref incomeLeft, ref TotalDoubleIncomeTime, DoubleMoney, imageMoney, true, Boosters.DoubleCoins, dt);
        RunDown(ref game.DoubleSpawnTime, ref spawnLeft, ref TotalDoubleSpawnTime, DoubleSpawn, imageSpawn, true, Boosters.DoubleSpawn, dt);
        RunDown(ref RiseLevelSpawnTime, ref riseLevelLeft, ref TotalRiseLevelSpawnTime, DoubleLevelSpawn, imageLevelSpawn, false, Boosters.RiseLevelSpawn, dt);
        RunDown(ref MergeLevelTime, ref mergeLevelLeft, ref TotaMergeLevelTime, MergeLevelUp, imageMergeLevelUp, false, Boosters.MergeLevel, dt);
    }

    private static void Begin(ref float remaining, ref float total, float seconds, SceneObject? icon, Image? fill,
        ref int buff, int value)
    {
        buff = value;
        remaining = seconds;
        total = seconds;
        if (fill != null) fill.FillAmount = 1f;
        icon?.SetActive(true);
    }

    private static void Extend(ref float remaining, ref float total, float seconds)
    {
        remaining += seconds;
        total += seconds;
    }

    /// <param name="remaining">The kind's time as it is read and saved.</param>
    /// <param name="left">The same time, counted down in doubles.</param>
    private void RunDown(ref float remaining, ref double left, ref float total, SceneObject? icon, Image? fill,
        bool fullAboveMinute, Boosters kind, float dt)
    {
        if (remaining <= 0f) return;
        // Time started, added or restored since the last frame shows as a value the count does not round to.
        if ((float)left != remaining) left = remaining;
        left -= dt;
        remaining = (float)left;
        if (remaining > 0f)
        {
            if (fill != null)
                fill.FillAmount = fullAboveMinute && remaining > FullFillAboveSeconds ? 1f : total > 0f ? remaining / total : 0f;
            return;
        }
        remaining = 0f;
        left = 0d;
        total = 0f;
        icon?.SetActive(false);
        ResetTimer(kind);
    }

    private void HideIcons()
    {
        DoubleMoney?.SetActive(false);
        DoubleSpawn?.SetActive(false);
        DoubleLevelSpawn?.SetActive(false);
        MergeLevelUp?.SetActive(false);
    }

    private static void ClampSavedTimes()
    {
        var game = Progress.game;
        game.DoubleIncomeTime = SavedTime(game.DoubleIncomeTime, "DoubleIncomeTime");
        game.DoubleSpawnTime = SavedTime(game.DoubleSpawnTime, "DoubleSpawnTime");
    }

    private static float SavedTime(float seconds, string field)
    {
        float kept = float.IsNaN(seconds) || seconds < 0f ? 0f : Math.Min(seconds, MostSavedSeconds);
        if (kept != seconds) Platform.Log.Log("[Boosters] saved " + field + " out of range, kept " + kept.ToString(System.Globalization.CultureInfo.InvariantCulture));
        return kept;
    }
}
