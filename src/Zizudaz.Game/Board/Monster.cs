using Zizudaz.Core;
using Zizudaz.Engine;

namespace Zizudaz.Board;

/// <summary>
/// A monster on the board: its level sets its income per hit; its attack interval comes from the balance rules.
/// </summary>
public class Monster : SlotUnit
{
    /// <summary>Level 1 or more, without upper limit.</summary>
    public int MonsterLevel = 1;

    /// <summary>Income per hit before any multiplier.</summary>
    public BigNumber IncomeBase = BigNumber.Zero;

    /// <summary>Marker shown while the tap boost makes this monster attack faster.</summary>
    public SceneObject? ObjAttackSpeedBoost;

    public bool IsAttackSpeedBoost;

    private float attackSpeedBoostTimer;

    /// <summary>Income per hit: the base times the balance, buff and bought multipliers.</summary>
    public BigNumber Income =>
        IncomeBase * GameSettings.IncomeMultiplier * (float)BuffsManager.Instance.TotalIncomeMultiplier
        * (float)Progress.game.IncomeMultiplier;

    /// <summary>Seconds between two attacks; the first enemies fall faster so a new player sees progress at once.</summary>
    public float AttackSpeed
    {
        get
        {
            float seconds = GameSettings.AttackSpeed;
            if (IsAttackSpeedBoost) seconds /= GameSettings.AttackSpeedBoostMultiplier;
            if (Progress.game.CurrentEnemy < 10) seconds *= 0.6f;
            return seconds;
        }
    }

    public virtual void Setup(int level)
    {
        MonsterLevel = level;
        IncomeBase = GameSettings.GetMonsterProfitBase(level);
    }

    public void LevelUp() => Setup(MonsterLevel + 1);

    /// <summary>Switching the boost on restarts its time.</summary>
    public void SetAttackSpeedBoost(bool set)
    {
        ObjAttackSpeedBoost?.SetActive(set);
        IsAttackSpeedBoost = set;
        if (set) attackSpeedBoostTimer = 0f;
    }

    protected override void Update()
    {
        if (!IsAttackSpeedBoost) return;
        attackSpeedBoostTimer += Time.DeltaTime;
        if (attackSpeedBoostTimer >= GameSettings.AttackSpeedBoostTime) SetAttackSpeedBoost(false);
    }
}
