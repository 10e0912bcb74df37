using System.Collections;
using Zizudaz.Board;
using Zizudaz.Core;
using Zizudaz.Engine;
using Zizudaz.Services;
using Zizudaz.UI;

namespace Zizudaz.Combat;

/// <summary>
/// Runs a boss fight: the intro that waits for projectiles still in flight, the timer, taps and automatic taps,
/// the defeat sequence up to the reward panel, and leaving the fight.
/// </summary>
public sealed class BossManager : Singletone<BossManager>
{
    private const float WatchdogFirstSeconds = 2f;
    private const float WatchdogSecondSeconds = 0.5f;
    private const float DieSeconds = 0.3f;
    private const float DeathEffectSeconds = 2f;
    private const float AfterEffectSeconds = 1.7f;
    private const int PuzzleAutoTapsPerSecond = 3;
    private const int AutoTapsPerPrestigeLevel = 2;

    /// <summary>The fight is running: the timer counts and taps attack.</summary>
    public bool IsFightActive;
    public Button? ButtonTapAttack;
    public Button? ButtonRetreat;

    /// <summary>Fill shows the remaining share of the fight time.</summary>
    public Image? TimerBar;
    public Text? TextTimer;

    /// <summary>Says "Time's up!" when the timer ends the fight; a retreat ends it without a word.</summary>
    public BossTimeUpMessage? TimeUpMessage;

    /// <summary>Length of the current fight in seconds (the tutorial stretches it).</summary>
    public float BossTime;

    /// <summary>Seconds elapsed in the current fight.</summary>
    public float currentTimer;

    /// <summary>What a fight hides, and what only a fight shows.</summary>
    public List<SceneObject> BossHideObjects = new();
    public List<SceneObject> BossShowObjects = new();

    /// <summary>The current fight is against an elite boss; the enemy controller holds the one flag.</summary>
    public bool IsEliteBossActive => EnemyManager.HasInstance && EnemyManager.Instance.IsEliteBossActive;

    /// <summary>The tutorial's boss lesson holds the reward panel back while set.</summary>
    public bool isTutorial;

    /// <summary>Accumulator of the automatic taps; kept between fights.</summary>
    public float clickTimer;

    /// <summary>
    /// A boss fell; raised where its defeat is counted, after the level moved past it and the instant coins were
    /// paid. Static, like the other game moments; the test base clears it with <see cref="ResetEventsForTests"/>.
    /// </summary>
    public static event Action<BossDefeated> OnBossDefeated = delegate { };

    /// <summary>A fight ended without a kill, once the regular enemy stands again.</summary>
    public static event Action<BossLost> OnBossLost = delegate { };

    private Routine? watchdog;
    private Routine? intro;
    private readonly List<Monster> tapOrder = new(GameSettings.BoardSize);
    private readonly AttackHold hold = new();
    // The pointer's hold has tapped: the click its release brings is no extra tap.
    private bool pointerHoldTapped;

    private static Enemy? Boss => EnemyManager.HasInstance ? EnemyManager.Instance.Boss : null;

    protected override void OnEnable()
    {
        Connect(ButtonTapAttack, OnAttackButtonClick);
        Connect(ButtonRetreat, OnButtonRetreatClick);
    }

    /// <summary>Sets a fight up: monsters stop attacking by themselves, the fight controls appear, the intro starts.</summary>
    public void Setup(bool isElite)
    {
        IsFightActive = false;
        SetAutoAttack(false);
        SetAll(BossHideObjects, false);
        SetAll(BossShowObjects, true);

        if (TimerBar != null) TimerBar.FillAmount = 1f;
        currentTimer = 0f;
        BossTime = isElite ? GameSettings.EliteBossTime : GameSettings.BossTime;
        if (TextTimer != null) TextTimer.Value = BossTimerText.Format(BossTime);
        if (ButtonTapAttack != null) ButtonTapAttack.Interactable = false;

        StopRoutine(intro);
        intro = StartRoutine(Intro());
        StopRoutine(watchdog);
        watchdog = StartRoutine(Watchdog());
    }

    /// <summary>The fight controls go away and monsters attack by themselves again.</summary>
    public void Disable()
    {
        IsFightActive = false;
        // A fight left during its intro must not come alive once the last projectile lands.
        StopRoutine(intro);
        intro = null;
        SetAutoAttack(true);
        SetAll(BossHideObjects, true);
        SetAll(BossShowObjects, false);
    }

    /// <summary>One or two random board monsters throw at the boss.</summary>
    public void OnButtonTapAttackClick()
    {
        if (!IsFightActive) return;
        tapOrder.Clear();
        foreach (var slot in GameplayManager.Instance.MergeSlots)
        {
            if (slot.MonsterAssigned != null) tapOrder.Add(slot.MonsterAssigned);
        }
        int throwers = Math.Min(GameRandom.Range(1, 3), tapOrder.Count);
        // Only the first throwers need shuffling into place.
        for (int i = 0; i < throwers; i++)
        {
            int pick = GameRandom.Range(i, tapOrder.Count);
            (tapOrder[i], tapOrder[pick]) = (tapOrder[pick], tapOrder[i]);
            tapOrder[i].MakeAttack();
        }
    }

    private void OnAttackButtonClick()
    {
        if (pointerHoldTapped)
        {
            pointerHoldTapped = false;
            return;
        }
        OnButtonTapAttackClick();
    }

    public void OnButtonRetreatClick()
    {
        StopRoutine(watchdog);
        watchdog = null;
        LoseFight(retreated: true);
    }

    public void OnOutOfTime() => LoseFight(retreated: false);

    /// <summary>The boss fell: advance past it, pay the instant coins and play the victory before the reward panel.</summary>
    public void OnBossDied(Enemy boss)
    {
        // More hits can land after the last point is gone; only the first report counts.
        if (!IsFightActive) return;
        IsFightActive = false;

        var enemies = EnemyManager.Instance;
        int level = Progress.game.CurrentEnemy;
        int bossNumber = GameSettings.BossNumber(level);
        bool elite = IsEliteBossActive;
        // Past 300 only the elite bosses are logged.
        if (bossNumber < 300 || GameSettings.IsEliteBossLevel(level))
            Analytics.LogFunnel("Boss_" + bossNumber.ToString(System.Globalization.CultureInfo.InvariantCulture));
        enemies.ReachLevel(GameSettings.LevelAfterBoss(level));
        boss.IsImmune = true;

        var reward = boss.CumulativeDamage * GameSettings.BossRewardMultiplier;
        var instant = GameplayManager.Instance.TotalProfit * GameSettings.BossHiddenRewardMultiplier;
        int crystals = elite ? GameSettings.EliteBossCrystalsReward : GameSettings.BossCrystalsReward;
        CoinManager.Instance.AddCoins(instant, CurrencySource.BossDefeat);

        SetAll(BossShowObjects, false);
        OnBossDefeated(new BossDefeated(bossNumber, elite, instant, reward, crystals));
        enemies.SetHealthBar(false, false, false);
        // The monsters cheer for as long as the reward panel stays open.
        var panel = HUD.HasInstance ? HUD.Instance.PanelBossDead?.Owner : null;
        foreach (var slot in GameplayManager.Instance.MergeSlots)
        {
            var cheer = slot.MonsterAssigned?.Avatar?.AnimController;
            if (cheer == null) continue;
            cheer.PanelBossDead = panel;
            cheer.AnimVictory(GameRandom.Range(1, 3));
        }
        StartRoutine(HideBossRoutine(boss, reward, crystals));
    }

    /// <summary>The test base's reset point: drops every listener of the boss fight's moments.</summary>
    internal static void ResetEventsForTests()
    {
        OnBossDefeated = delegate { };
        OnBossLost = delegate { };
    }

    public void HideBoss() => Boss?.Owner.SetActive(false);

    /// <summary>The tutorial's boss lesson holds the reward panel back while set.</summary>
    public void SetTutorial(bool set) => isTutorial = set;

    protected override void Update()
    {
        if (DeveloperKeys.Pressed(DeveloperTool.StartBoss)) StartBossCheat();
        if (!IsFightActive)
        {
            hold.Tick(false, 0f);
            pointerHoldTapped = false;
            return;
        }

        currentTimer += Time.DeltaTime;
        float remaining = BossTime - currentTimer;
        if (TimerBar != null) TimerBar.FillAmount = remaining / BossTime;
        if (TextTimer != null) TextTimer.Value = BossTimerText.Format(remaining);

        if (BossTime <= currentTimer)
        {
            TimeUpMessage?.Show();
            OnOutOfTime();
        }
        else
        {
            CheckHold();
            CheckAutoTap();
        }
    }

    /// <summary>With hold to attack on, a held attack button, attack key or gamepad button taps at a steady rate.</summary>
    private void CheckHold()
    {
        bool pointer = ButtonTapAttack != null && ButtonTapAttack.IsPressed;
        if (!pointer) pointerHoldTapped = false;
        if (!Accessibility.HoldToAttack) return;
        // The keys attack only over the bare fight, as their single taps do.
        bool keys = (Input.GetAction(GameAction.Attack) || Input.GetActionDown(GameAction.Attack))
            && HUD.HasInstance && HUD.Instance.OpenPanels.Top == null;
        if (!hold.Tick(pointer || keys, Time.DeltaTime)) return;
        if (pointer) pointerHoldTapped = true;
        OnButtonTapAttackClick();
    }

    private void LoseFight(bool retreated)
    {
        int bossNumber = GameSettings.BossNumber(Progress.game.CurrentEnemy);
        bool elite = IsEliteBossActive;
        GameplayManager.Instance.ContinueGameAfterBoss(false);
        OnBossLost(new BossLost(bossNumber, elite, retreated));
    }

    /// <summary>Taps by themselves: 3 a second for the completed first puzzle plus 2 for each prestige level bought.</summary>
    private void CheckAutoTap()
    {
        var game = Progress.game;
        bool puzzle = GameSettings.IsPuzzleCompleted;
        if (!puzzle && game.PrestigeUpgradeAutoAttack == 0) return;
        int rate = (puzzle ? PuzzleAutoTapsPerSecond : 0)
            + AutoTapsPerPrestigeLevel * game.PrestigeUpgradeAutoAttack;
        if (rate <= 0) return;
        clickTimer += Time.DeltaTime;
        if (clickTimer < 1f / rate) return;
        // Reset to 0, no catch-up: a long frame taps once.
        clickTimer = 0f;
        OnButtonTapAttackClick();
    }

    /// <summary>The boss stays immune until every projectile thrown before the fight has landed.</summary>
    private IEnumerator Intro()
    {
        var boss = Boss;
        if (boss != null) boss.IsImmune = true;
        var projectiles = GameplayManager.Instance.Projectiles;
        while (projectiles.Count > 0) yield return null;
        intro = null;
        EndIntro();
    }

    private void EndIntro()
    {
        var boss = Boss;
        if (boss != null) boss.IsImmune = false;
        IsFightActive = true;
        if (ButtonTapAttack != null) ButtonTapAttack.Interactable = true;
    }

    /// <summary>A projectile that never lands would hold the intro forever; this ends it 2.5 s in at the latest.</summary>
    private IEnumerator Watchdog()
    {
        yield return new WaitForSeconds(WatchdogFirstSeconds);
        if (IntroStuck())
        {
            var projectiles = GameplayManager.Instance.Projectiles;
            for (int i = projectiles.Count - 1; i >= 0; i--) projectiles[i].Owner.Destroy();
            projectiles.Clear();
        }
        yield return new WaitForSeconds(WatchdogSecondSeconds);
        if (IntroStuck())
        {
            StopRoutine(intro);
            intro = null;
            EndIntro();
        }
        watchdog = null;
    }

    // Only a running intro counts: after a defeat the boss is immune and the fight inactive too.
    private bool IntroStuck()
    {
        var boss = Boss;
        bool waiting = !IsFightActive || (boss != null && boss.IsImmune);
        return intro is { IsRunning: true } && currentTimer >= 0f && currentTimer < BossTime && waiting;
    }

    private IEnumerator HideBossRoutine(Enemy boss, BigNumber reward, int crystals)
    {
        boss.CurrentAvatar?.Die();
        yield return new WaitForSeconds(DieSeconds);
        var effect = ParticlesManager.Instance.GetParticleEnemyDead();
        if (effect != null)
        {
            var at = boss.ImageAvatar.Owner.WorldPosition;
            effect.WorldPosition = new System.Numerics.Vector3(at.X, at.Y, effect.WorldPosition.Z);
            ParticlesManager.Instance.ShowFor(effect, DeathEffectSeconds);
        }
        yield return new WaitForSeconds(AfterEffectSeconds);

        HideBoss();
        if (SpawnManager.HasInstance) SpawnManager.Instance.ContinueSpawning();
        GameplayManager.Instance.CheckSlotsOpen();
        while (isTutorial) yield return null;

        HUD.Instance.ShowBossDeadPanel(reward, crystals);
        EnemyManager.Instance.IsEliteBossActive = false;
    }

    /// <summary>Developer key B: jump to the level before the first boss and start its fight.</summary>
    private static void StartBossCheat()
    {
        if (!EnemyManager.HasInstance) return;
        var enemies = EnemyManager.Instance;
        if (enemies.IsBossActive || enemies.Boss == null) return;
        Progress.game.CurrentEnemy = GameSettings.FirstBossLevel;
        enemies.OnButtonBossClick();
    }

    private static void SetAutoAttack(bool set)
    {
        foreach (var slot in GameplayManager.Instance.MergeSlots)
        {
            if (slot.MonsterAssigned != null) slot.MonsterAssigned.IsAutoAttack = set;
        }
    }

    private static void SetAll(List<SceneObject> objects, bool active)
    {
        foreach (var obj in objects) obj.SetActive(active);
    }
}
