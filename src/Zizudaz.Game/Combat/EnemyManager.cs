using System.Numerics;
using Zizudaz.Board;
using Zizudaz.Core;
using Zizudaz.Engine;
using Zizudaz.Services;

namespace Zizudaz.Combat;

/// <summary>
/// Runs the enemy side of the fight: sets up the enemy of the saved level, routes hits to the enemy or
/// the boss, and at a kill advances the level (or holds it before a boss) and plays the transition.
/// </summary>
public sealed partial class EnemyManager : Singletone<EnemyManager>
{
    /// <summary>A boss fight is set up: monsters stop their automatic attacks and hits go to the boss.</summary>
    public bool IsBossActive;
    public bool IsEliteBossActive;
    public Enemy Enemy = null!;

    /// <summary>The boss-fight enemy; none until the boss fight is on the scene.</summary>
    public Enemy? Boss;
    public SceneObject? HealthBarEnemy;
    public SceneObject? HealthBarBoss;
    public SceneObject? HealthBarEliteBoss;
    public Text? TextEnemyLevel;
    public Text? TextEnemyName;
    public Button? ButtonBoss;
    public SceneObject? ButtonBossRoot;

    /// <summary>"Level_19" was logged since the game started (not saved).</summary>
    public bool log_19;

    /// <summary>While false monsters launch no projectiles (the tutorial hides the enemy).</summary>
    public bool IsEnemyActive = true;


    /// <summary>Where projectiles fly: the boss during a boss fight, the enemy otherwise.</summary>
    public Vector3 TargetPosition => (IsBossActive && Boss != null ? Boss : Enemy).Owner.WorldPosition;

    protected override void OnEnable()
    {
        Connect(ButtonBoss, OnButtonBossClick);
        SetupRegularEnemy();
        if (GameSettings.IsTutorialPastUpgrade(Progress.game.TutorialStep)) ShowBossButton(GameSettings.IsBossLevel(Progress.game.CurrentEnemy));
        Connect(h => LocalizationManager.OnLanguageChanged += h, h => LocalizationManager.OnLanguageChanged -= h, OnLanguageChanged);
    }

    /// <summary>Seconds after a fight's end during which the boss button ignores taps.</summary>
    public const float BossButtonGraceSeconds = 1f;

    private float fightEndedAt = float.NegativeInfinity;

    public void SetupRegularEnemy()
    {
        if (IsBossActive) fightEndedAt = Time.TimeSinceStart;
        // Both flags go with the fight, won or lost: a lost elite fight must not keep the board locked.
        IsBossActive = false;
        IsEliteBossActive = false;
        Boss?.Owner.SetActive(false);
        Enemy.Owner.SetActive(true);
        // The fight controls go and the monsters attack by themselves again.
        if (BossManager.HasInstance) BossManager.Instance.Disable();
        Setup();
        SetHealthBar(true, false, false);
    }

    public void Setup()
    {
        Enemy.Setup(Progress.game.CurrentEnemy, false, false);
        SetLevelCaption(Progress.game.CurrentEnemy);
        SetName();
        Enemy.IsImmune = false;
    }

    public void SetHealthBar(bool enable, bool boss, bool eliteBoss)
    {
        HealthBarEnemy?.SetActive(enable && !boss);
        HealthBarBoss?.SetActive(enable && boss && !eliteBoss);
        HealthBarEliteBoss?.SetActive(enable && boss && eliteBoss);
        TextEnemyLevel?.Owner.SetActive(enable);
        TextEnemyName?.Owner.SetActive(enable);
    }

    /// <summary>
    /// Starts the boss fight, unless the last one ended a moment ago: the boss button comes back where the attack button
    /// was, and taps still meant for that fight must not start the next one.
    /// </summary>
    public void OnButtonBossClick()
    {
        if (Time.TimeSinceStart - fightEndedAt < BossButtonGraceSeconds) return;
        SetupBoss();
    }

    /// <summary>Sets up the boss fight; the boss-fight half of this class supplies it.</summary>
    partial void SetupBoss();

    /// <summary>A hit arrived: the boss takes it during a boss fight, the enemy otherwise.</summary>
    public void OnMonsterAttack(Monster monster, BigNumber damage)
    {
        Enemy target = IsBossActive && Boss != null ? Boss : Enemy;
        target.TakeDamage(monster, damage);
        target.Shake();
    }

    /// <summary>The enemy fell: pay, advance the level (or hold it before a boss) and bring the next one.</summary>
    public void OnEnemyDied(Enemy enemy)
    {
        enemy.IsImmune = true;
        var reward = GameplayManager.Instance.OnEnemyDied(enemy);

        var game = Progress.game;
        int level = game.CurrentEnemy;
        if (GameSettings.IsBossLevel(level))
        {
            if (!log_19 && level == 19)
            {
                log_19 = true;
                Analytics.LogFunnel("Level_19");
            }
            if (GameSettings.IsTutorialPastUpgrade(game.TutorialStep)) ShowBossButton(true);
        }
        else
        {
            ShowBossButton(false);
            if (level + 1 == 16) Analytics.LogFunnel("Level_15");
            ReachLevel(level + 1);
        }

        StartEnemyTransition();
        OnEnemyDefeated(new EnemyDefeated(enemy, level, reward));

        var dead = ParticlesManager.Instance.GetParticleEnemyDead();
        if (dead != null)
        {
            var at = enemy.ImageAvatar.Owner.WorldPosition;
            dead.WorldPosition = new Vector3(at.X, at.Y, dead.WorldPosition.Z);
            ParticlesManager.Instance.ShowFor(dead, 2f);
        }
    }

    public void EnableEnemy(bool set)
    {
        IsEnemyActive = set;
        Enemy.Owner.SetActive(set);
    }

    public void SetName()
    {
        if (TextEnemyName == null) return;
        Span<char> name = stackalloc char[NameGenerator.MaxNameLength];
        TextEnemyName.SetChars(name[..NameGenerator.BuildName(name)]);
        TextEnemyName.Font = LocalizationManager.Instance.ChooseFont(LanguageNames.English);
    }

    /// <summary>
    /// Every language event writes the level caption again; the name is drawn anew only when the player chooses a
    /// language, so a refresh does not rename the enemy under the player's eyes.
    /// </summary>
    public void OnLanguageChanged() => SetLevelCaption(Progress.game.CurrentEnemy);

    public void OnPrestigePerformed()
    {
        IsBossActive = false;
        IsEliteBossActive = false;
        ShowBossButton(false);
        SetupRegularEnemy();
    }

    /// <summary>The level caption: "Level {X}" in the chosen language with the level number.</summary>
    public void SetLevelCaption(int level)
    {
        if (TextEnemyLevel == null) return;
        TextEnemyLevel.SetFilled(LocalizationManager.GetLocalizedElement("Level {X}"), "{X}", level);
        TextEnemyLevel.Font = LocalizationManager.Instance.ChooseFont(LanguageNames.English);
    }

    public void ShowBossButton(bool show)
    {
        ButtonBossRoot?.SetActive(show);
        ButtonBoss?.Owner.SetActive(show);
    }
}
