using Zizudaz.Combat;
using Zizudaz.Core;
using Zizudaz.Engine;

namespace Zizudaz.Board;

/// <summary>The board's side of a hit: rolling the damage and paying for hits and kills.</summary>
public sealed partial class GameplayManager
{
    // The damage of the hit being resolved. Everyone it is handed to reads it at once (a listener that keeps an
    // amount copies it), so one number serves every hit instead of a new one per hit.
    private readonly BigNumber hitDamage = new();

    /// <summary>A projectile of <paramref name="monster"/> arrived: roll the damage, hit, and pay the hit.</summary>
    public void OnProjectileReachEnemy(Monster monster)
    {
        var damage = hitDamage;
        damage.Value = MonsterDamage(monster, out _);
        EnemyManager.Instance.OnMonsterAttack(monster, damage);
        OnMonsterAttackEnemy(monster, damage);
    }

    public BigNumber CalculateMonsterDamage(Monster monster) => CalculateMonsterDamage(monster, out _);

    /// <summary>The monster's income, times the critical multiplier on a critical hit.</summary>
    public BigNumber CalculateMonsterDamage(Monster monster, out bool isCritical) =>
        new(MonsterDamage(monster, out isCritical));

    private static double MonsterDamage(Monster monster, out bool isCritical)
    {
        float roll = GameRandom.Value;
        isCritical = roll <= GameSettings.CritChance;
        // The products of Income's value, as Income * factor gives them, in one number instead of two.
        double income = monster.IncomeValue;
        return isCritical ? income * (double)GameSettings.CritDamageMultiplier : income * (double)1f;
    }

    /// <summary>Pays a hit in coins; immune enemies and boss fights are paid the same.</summary>
    public void OnMonsterAttackEnemy(Monster owner, BigNumber damage)
    {
        CoinManager.Instance.AddCoins(damage, CurrencySource.Hit);
        MoneyPopupsManager.Instance.ShowMonsterIncome(owner, damage);
    }

    // The reward of the kill being paid, handed on as a hit's damage is: read at once, one number for every kill.
    private readonly BigNumber killReward = new();

    /// <summary>
    /// Pays the kill reward, three times the attackers' plain income over all hits, and returns it: a number this
    /// board reuses at the next kill, to be read at once.
    /// </summary>
    public BigNumber OnEnemyDied(Enemy enemy)
    {
        var reward = killReward;
        reward.Value = enemy.CumulativeDamage.Value * (double)GameSettings.EnemyRewardMultiplier;
        CoinManager.Instance.AddCoins(reward, CurrencySource.Kill);
        MoneyPopupsManager.Instance.ShowEnemyIncome(enemy, reward);
        return reward;
    }
}
