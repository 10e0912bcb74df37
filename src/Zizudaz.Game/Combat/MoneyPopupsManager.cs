using Zizudaz.Board;
using Zizudaz.Core;

namespace Zizudaz.Combat;

/// <summary>The coin pop-ups: one per board cell for hits, and one over the enemy for kill rewards.</summary>
public sealed class MoneyPopupsManager : Singletone<MoneyPopupsManager>
{
    /// <summary>Pop-ups by board cell index.</summary>
    public List<ObjectMoneyIncome> MonstersIncome = new();
    public ObjectMoneyIncome? EnemyIncome;

    /// <summary>Shows a hit's coins under the monster; a pop-up still showing is left alone (no queue).</summary>
    public void ShowMonsterIncome(Monster monster, BigNumber income)
    {
        var slot = monster.AssignedSlot;
        if (slot == null || slot.ItemIndex < 0 || slot.ItemIndex >= MonstersIncome.Count) return;
        var popup = MonstersIncome[slot.ItemIndex];
        if (popup.IsShowing) return;
        popup.Show(monster.Owner.WorldPosition, income.ToString());
    }

    /// <summary>Shows a kill reward under the enemy, restarting the pop-up if it is showing.</summary>
    public void ShowEnemyIncome(Enemy enemy, BigNumber reward)
    {
        EnemyIncome?.Show(enemy.Owner.WorldPosition, reward.ToString());
    }
}
