using Zizudaz.Board;
using Zizudaz.Core;
using Zizudaz.Engine;

namespace Zizudaz.Combat;

/// <summary>The tap boost: each tap makes one monster attack twice as fast for a moment.</summary>
public sealed class AttackSpeedBoostManager : Singletone<AttackSpeedBoostManager>
{
    public Button? ButtonBoost;

    /// <summary>The enemy itself: a tap on it boosts like the button does.</summary>
    public Button? EnemyTapArea;

    private readonly List<Monster> candidates = new(20);

    protected override void OnEnable()
    {
        if (ButtonBoost != null) ButtonBoost.OnClick += OnButtonBoostClick;
        if (EnemyTapArea != null) EnemyTapArea.OnClick += OnButtonBoostClick;
    }

    protected override void OnDisable()
    {
        if (ButtonBoost != null) ButtonBoost.OnClick -= OnButtonBoostClick;
        if (EnemyTapArea != null) EnemyTapArea.OnClick -= OnButtonBoostClick;
    }

    /// <summary>Boosts a random monster that is not boosted yet; when all are, any monster (restarting its boost).</summary>
    public void OnButtonBoostClick()
    {
        candidates.Clear();
        var slots = GameplayManager.Instance.MergeSlots;
        foreach (var slot in slots)
        {
            var monster = slot.MonsterAssigned;
            if (monster != null && !monster.IsAttackSpeedBoost) candidates.Add(monster);
        }
        if (candidates.Count == 0)
        {
            foreach (var slot in slots)
            {
                if (slot.MonsterAssigned != null) candidates.Add(slot.MonsterAssigned);
            }
        }
        if (candidates.Count == 0) return;
        candidates[GameRandom.Range(0, candidates.Count)].SetAttackSpeedBoost(true);
    }
}
