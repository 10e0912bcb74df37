using Zizudaz.Board;
using Zizudaz.Core;
using Zizudaz.Engine;

namespace Zizudaz.Combat;

/// <summary>
/// The boss of a boss fight. Its health is a count of hits: every arriving projectile removes one point,
/// whatever its damage. From level 300 on a board whose best monster falls short faces several times the health.
/// </summary>
public sealed class Boss : Enemy
{
    private const int FactorFromLevel = 300;
    private const int EliteHealthMin = 220;
    private const int EliteHealthMaxExclusive = 270;
    private const int HealthMin = 90;
    private const int HealthMaxExclusive = 150;

    /// <summary>Figures of the elite boss; the inherited <see cref="Enemy.Avatars"/> hold the regular boss figures.</summary>
    public List<EnemyAvatar> AvatarsEliteBoss = new();
    public Slider? ImageHealthBarBoss;
    public Slider? ImageHealthBarEliteBoss;

    /// <summary>Required best monster level by hundred of levels.</summary>
    public Dictionary<int, int> BossMonsterLevels = BossLevelTable.Build();

    public override void Setup(int currentEnemy, bool isBoss, bool isEliteBoss)
    {
        foreach (var avatar in AvatarsEliteBoss) avatar.Owner.SetActive(false);
        foreach (var avatar in Avatars) avatar.Owner.SetActive(false);
        base.Setup(currentEnemy, isBoss, isEliteBoss);
        HealthBar = isEliteBoss ? ImageHealthBarEliteBoss : ImageHealthBarBoss;

        int factor = HealthFactor(currentEnemy);
        if (isEliteBoss)
        {
            ChooseAvatar(AvatarsEliteBoss);
            MaxHealth = factor * GameRandom.Range(EliteHealthMin, EliteHealthMaxExclusive);
        }
        else
        {
            MaxHealth = EarlyHealth(currentEnemy) ?? factor * GameRandom.Range(HealthMin, HealthMaxExclusive);
        }
        CurrentHealth = MaxHealth;
    }

    /// <summary>1, or 2/4/6/50 when the board's best monster is 1/2/3/more levels short of the hundred's need.</summary>
    public int HealthFactor(int currentEnemy)
    {
        if (currentEnemy < FactorFromLevel) return 1;
        int key = GameSettings.BossNumber(currentEnemy) / 100 * 100;
        int need = BossLevelTable.RequiredLevel(BossMonsterLevels, key);
        return BossLevelTable.HealthFactor(BestMonsterLevel(), need);
    }

    public override void TakeDamage(Monster monster, BigNumber attackDamage)
    {
        if (IsImmune) return;
        Hits++;
        CurrentHealth -= 1f;
        ShowHitEffect();
        CumulativeDamage += monster.Income;
        if (CurrentHealth <= 0f) BossManager.Instance.OnBossDied(this);
    }

    /// <summary>The first five bosses are gentle and fixed: 30, 45, 60, 75 and 90 hits.</summary>
    private static float? EarlyHealth(int currentEnemy) => currentEnemy switch
    {
        9 => 30f,
        19 => 45f,
        29 => 60f,
        39 => 75f,
        49 => 90f,
        _ => null,
    };

    private static int BestMonsterLevel()
    {
        int best = 0;
        foreach (var slot in GameplayManager.Instance.MergeSlots)
        {
            var monster = slot.MonsterAssigned;
            if (monster != null && monster.MonsterLevel > best) best = monster.MonsterLevel;
        }
        return best;
    }

}
