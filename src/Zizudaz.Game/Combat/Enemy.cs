using System.Numerics;
using Zizudaz.Board;
using Zizudaz.Core;
using Zizudaz.Engine;

namespace Zizudaz.Combat;

/// <summary>
/// The enemy at the top of the screen. Its health is a score of points, not money: every hit removes a
/// share that depends on the hit's damage against the whole board's income, so every enemy falls after
/// about two volleys whatever the monsters' levels.
/// </summary>
public class Enemy : Behaviour
{
    private const float HitEffectSeconds = 1f;
    private const float FlashSeconds = 0.3f;
    private const float ShakeFullSeconds = 0.2f;
    private const float ShakeFadeSeconds = 0.2f;
    private const float ShakeReach = 0.05f * 2f;
    private const float ShakeDegrees = 4f;
    private const int MaxAvatarDraws = 10;

    /// <summary>Counts set-ups, so that the tutorial can notice a new enemy.</summary>
    public int ID;
    public List<EnemyAvatar> Avatars = new();
    public EnemyAvatar? CurrentAvatar;
    public Image ImageAvatar = null!;
    public Slider? HealthBar;
    public bool IsImmune;
    public float MaxHealth;
    public float CurrentHealth;

    /// <summary>The attackers' plain income over all hits taken: the basis of the kill reward.</summary>
    public BigNumber CumulativeDamage = BigNumber.Zero;
    public int Hits;

    /// <summary>Whether the last setup was of an elite boss.</summary>
    public bool isEliteBoss;

    private float flashTime = -1f;
    private float shakeTime = -1f;
    private LookRandom shakeRandom;

    public float HealthPercent => CurrentHealth / MaxHealth;

    public virtual void Setup(int currentEnemy, bool isBoss, bool isEliteBoss)
    {
        ID++;
        this.isEliteBoss = isEliteBoss;
        ImageAvatar.Sprite = GraphicManager.Instance.GetEnemySprite(isBoss, isEliteBoss);
        if (!isEliteBoss) ChooseAvatar(Avatars);

        MaxHealth = GameSettings.IsFirstEnemies(currentEnemy) && !Progress.game.PrestigeDone
            ? GameSettings.FirstEnemiesHealth
            : GameSettings.EnemyHealth;
        CurrentHealth = MaxHealth;
        Hits = 0;
        CumulativeDamage.Clear();
    }

    /// <summary>Shows the figure <paramref name="avatar"/> alone, carrying the enemy picture.</summary>
    public void ShowAvatar(EnemyAvatar avatar)
    {
        CurrentAvatar = avatar;
        avatar.Reset();
        foreach (var other in Avatars) other.Owner.SetActive(false);
        avatar.Owner.SetActive(true);
        ImageAvatar.Owner.SetParent(avatar.Body);
        ImageAvatar.Owner.LocalPosition = Vector3.Zero;
    }

    public virtual void TakeDamage(Monster monster, BigNumber attackDamage)
    {
        if (IsImmune) return;
        Hits++;
        CurrentHealth -= GameSettings.HealthPerHitShare * GameSettings.HitShare(attackDamage.Value, GameplayManager.Instance.TotalProfitValue);
        ShowHitEffect();
        // Added in place: the enemy owns this number (a set-up clears it the same way), and a hit makes no new one.
        CumulativeDamage.Value += monster.IncomeValue;
        if (CurrentHealth <= 0f) EnemyManager.Instance.OnEnemyDied(this);
    }

    /// <summary>Red flash and shake; a new hit restarts both.</summary>
    public void Shake()
    {
        if (!Owner.ActiveInHierarchy || IsImmune) return;
        flashTime = 0f;
        shakeTime = 0f;
    }

    // The health bar, the flash and the shake are looks, posed when drawn: a headless fight leaves the enemy still.
    protected override void Pose()
    {
        if (HealthBar != null) HealthBar.SetValueWithoutNotify(HealthPercent);
        // Each pose shows the moment since the hit, then moves on a frame: the first drawing after a hit is full red.
        float dt = Time.DeltaTime;
        // Calm motion: the health bar tells the hit; the figure neither flashes nor shakes.
        if (Accessibility.ReduceMotion && (flashTime >= 0f || shakeTime >= 0f))
        {
            if (flashTime >= 0f) { flashTime = FlashSeconds; ApplyFlash(); }
            if (shakeTime >= 0f) { shakeTime = ShakeFullSeconds + ShakeFadeSeconds; ApplyShake(); }
        }
        if (flashTime >= 0f)
        {
            ApplyFlash();
            if (flashTime >= 0f) flashTime += dt;
        }
        if (shakeTime >= 0f)
        {
            ApplyShake();
            if (shakeTime >= 0f) shakeTime += dt;
        }
    }

    protected override void OnDisable()
    {
        // A boss fight can hide the enemy mid-shake; it must come back upright and white.
        if (flashTime >= 0f) { flashTime = FlashSeconds; ApplyFlash(); }
        if (shakeTime >= 0f) { shakeTime = ShakeFullSeconds + ShakeFadeSeconds; ApplyShake(); }
    }

    /// <summary>Shows a figure of <paramref name="figures"/> other than the current one, within ten draws.</summary>
    protected void ChooseAvatar(List<EnemyAvatar> figures)
    {
        if (figures.Count == 0) return;
        EnemyAvatar chosen = figures[GameRandom.Range(0, figures.Count)];
        for (int draw = 1; draw < MaxAvatarDraws && chosen == CurrentAvatar; draw++)
        {
            chosen = figures[GameRandom.Range(0, figures.Count)];
        }
        ShowAvatar(chosen);
    }

    protected void ShowHitEffect()
    {
        var effect = ParticlesManager.Instance.GetParticleEnemyDamage();
        if (effect == null) return;
        var at = ImageAvatar.Owner.WorldPosition;
        effect.WorldPosition = new Vector3(at.X + GameRandom.Range(-0.8f, 0.8f), at.Y + GameRandom.Range(-0.8f, 0.8f),
            effect.WorldPosition.Z);
        ParticlesManager.Instance.ShowFor(effect, HitEffectSeconds);
    }

    private void ApplyFlash()
    {
        float t = flashTime / FlashSeconds;
        if (t >= 1f)
        {
            ImageAvatar.Color = Rgba.White;
            flashTime = -1f;
            return;
        }
        ImageAvatar.Color = Rgba.Lerp(new Rgba(255, 0, 0), Rgba.White, t);
    }

    private void ApplyShake()
    {
        var position = Owner.LocalPosition;
        float total = ShakeFullSeconds + ShakeFadeSeconds;
        if (shakeTime >= total)
        {
            Owner.LocalPosition = new Vector3(0f, position.Y, position.Z);
            Owner.Rotation = 0f;
            shakeTime = -1f;
            return;
        }
        float reach = shakeTime < ShakeFullSeconds ? 1f : 1f - (shakeTime - ShakeFullSeconds) / ShakeFadeSeconds;
        Owner.LocalPosition = new Vector3(shakeRandom.Range(this, -ShakeReach * reach, ShakeReach * reach), position.Y, position.Z);
        Owner.Rotation = shakeRandom.Range(this, -ShakeDegrees * reach, ShakeDegrees * reach);
    }
}
