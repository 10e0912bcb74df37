using Zizudaz.Core;
using Zizudaz.Engine;

namespace Zizudaz.Board;

/// <summary>
/// The summon button: it stores summons ("mana"), one every <see cref="TimePerUnitAccumulated"/> seconds up
/// to <see cref="MaxUnitsAccumulated"/>, and each tap spends one to summon a monster. While auto-merge has
/// time left it taps itself every two seconds. Stored summons are not saved: the button starts full.
/// </summary>
public sealed class ButtonSummonUnit : Behaviour
{
    /// <summary>Seconds between two automatic taps.</summary>
    public const float AutoTapSeconds = 2f;

    public Button? Button;
    public Text? TextCount;
    public Image? ImageFill;

    /// <summary>Capacity; follows the balance rules from the first frame on.</summary>
    public int MaxUnitsAccumulated = 10;

    /// <summary>Seconds per stored summon; taken from the balance rules when shown and after an upgrade.</summary>
    public float TimePerUnitAccumulated = 3f;

    private float timer;
    private int accumulatedUnits;
    private float autoProductionTimer;
    private int shownCount = -1;
    private int shownCapacity = -1;
    private int spawnBoostSeen = 1;

    /// <summary>Summons stored now.</summary>
    public int AccumulatedUnits => accumulatedUnits;

    /// <summary>Seconds toward the next stored summon.</summary>
    public float Timer => timer;

    /// <summary>Tap: spends one stored summon, but only when a monster could be placed.</summary>
    public void OnButtonClick()
    {
        if (accumulatedUnits <= 0) return;
        if (!SpawnManager.Instance.SpawnNewMonster()) return;
        // Leaving a full store starts the next summon from empty; otherwise the fill goes on where it was.
        if (accumulatedUnits == MaxUnitsAccumulated) timer = 0f;
        accumulatedUnits--;
    }

    /// <summary>Takes the time per summon from the balance rules again (after the spawn-speed upgrade).</summary>
    public void SetSpawnSpeed() => TimePerUnitAccumulated = GameSettings.SpawnSpeedFromUpgrades;

    protected override void Awake()
    {
        // The scene-set values, before the balance rules replace them.
        accumulatedUnits = MaxUnitsAccumulated;
        timer = TimePerUnitAccumulated;
    }

    protected override void OnEnable()
    {
        Connect(Button, OnButtonClick);
        SetSpawnSpeed();
    }

    protected override void Update()
    {
        float dt = Time.DeltaTime;
        if (DeveloperKeys.Pressed(DeveloperTool.SummonFree)) SpawnManager.Instance.SpawnNewMonster();

        // A double-spawn booster that starts or ends changes the time per summon at once.
        int spawnBoost = BuffsManager.Instance.BoostMultiplierSpawn;
        if (spawnBoost != spawnBoostSeen)
        {
            spawnBoostSeen = spawnBoost;
            SetSpawnSpeed();
        }

        var game = Progress.game;
        // The auto-summon option taps as if auto-merge time were left, so a recorded run fills the board by itself.
        if (game.AutoMergeActive && (game.AutoMergeTime > 0.01f || GameOptions.AutoSummon))
        {
            autoProductionTimer += dt;
            // Not reset while nothing is stored, so the first summon to arrive is used at once.
            if (autoProductionTimer >= AutoTapSeconds && accumulatedUnits > 0)
            {
                autoProductionTimer = 0f;
                OnButtonClick();
            }
        }

        MaxUnitsAccumulated = GameSettings.MaxAccumulatedSummons;
        if (Button != null) Button.Interactable = accumulatedUnits > 0;
        RefreshCount();

        timer += dt;
        if (ImageFill != null) ImageFill.FillAmount = TimePerUnitAccumulated > 0f ? timer / TimePerUnitAccumulated : 1f;
        // At full capacity the timer runs on and the fill stays full.
        if (timer >= TimePerUnitAccumulated && accumulatedUnits < MaxUnitsAccumulated)
        {
            accumulatedUnits++;
            timer = 0f;
        }
    }

    // Rebuilt only when a number changes, so a quiet frame makes no new string.
    private void RefreshCount()
    {
        if (TextCount == null || (accumulatedUnits == shownCount && MaxUnitsAccumulated == shownCapacity)) return;
        shownCount = accumulatedUnits;
        shownCapacity = MaxUnitsAccumulated;
        var culture = System.Globalization.CultureInfo.InvariantCulture;
        TextCount.Value = shownCount.ToString(culture) + "/" + shownCapacity.ToString(culture);
    }
}
