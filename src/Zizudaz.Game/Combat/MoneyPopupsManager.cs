using System.Numerics;
using Zizudaz.Board;
using Zizudaz.Core;
using Zizudaz.Engine;

namespace Zizudaz.Combat;

/// <summary>The coin pop-ups: one per board cell for hits, and one over the enemy for kill rewards.</summary>
public sealed class MoneyPopupsManager : Singletone<MoneyPopupsManager>
{
    /// <summary>Pop-ups by board cell index.</summary>
    public List<ObjectMoneyIncome> MonstersIncome = new();
    public ObjectMoneyIncome? EnemyIncome;

    /// <summary>
    /// Where a hit's coins start, in world units from the monster's centre: a little above it, so the pop-up rises
    /// over the figure's upper half and stays clear of its level badge below and of the badge of the cell above.
    /// </summary>
    public const float MonsterPopupLift = 0.15f;

    /// <summary>Where a kill reward starts: one world unit below the enemy.</summary>
    public const float EnemyPopupDrop = 1f;

    // The pop-ups shown, aged in one walk instead of an update each: a busy board has one over most cells.
    private readonly List<ObjectMoneyIncome> showing = new(GameSettings.BoardSize + 1);

    protected override void Update()
    {
        float dt = Time.DeltaTime;
        int write = 0;
        for (int read = 0; read < showing.Count; read++)
        {
            var popup = showing[read];
            if (popup.IsDestroyed || !popup.AgeWhileShown(dt))
            {
                popup.IsAged = false;
                continue;
            }
            // Written back only when the list closes up: a write is a barrier per pop-up per frame.
            if (write != read) showing[write] = popup;
            write++;
        }
        showing.RemoveRange(write, showing.Count - write);
    }

    /// <summary>A pop-up was shown: it is aged from the next frame until it hides.</summary>
    internal void Showing(ObjectMoneyIncome popup)
    {
        // Marked rather than searched for: every hit shows one, and the list holds one over most cells.
        if (popup.IsAged) return;
        popup.IsAged = true;
        showing.Add(popup);
    }

    /// <summary>Shows a hit's coins over the monster; a pop-up still showing is left alone (no queue).</summary>
    public void ShowMonsterIncome(Monster monster, BigNumber income)
    {
        var slot = monster.AssignedSlot;
        if (slot == null || slot.ItemIndex < 0 || slot.ItemIndex >= MonstersIncome.Count) return;
        var popup = MonstersIncome[slot.ItemIndex];
        if (popup.IsShowing) return;
        var at = monster.Owner.WorldPosition;
        popup.Show(new Vector3(at.X, at.Y + MonsterPopupLift, at.Z), income);
    }

    /// <summary>Shows a kill reward under the enemy, restarting the pop-up if it is showing.</summary>
    public void ShowEnemyIncome(Enemy enemy, BigNumber reward)
    {
        var at = enemy.Owner.WorldPosition;
        EnemyIncome?.Show(new Vector3(at.X, at.Y - EnemyPopupDrop, at.Z), reward);
    }
}
