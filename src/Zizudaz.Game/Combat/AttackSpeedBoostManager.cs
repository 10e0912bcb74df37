using Zizudaz.Board;
using Zizudaz.Core;
using Zizudaz.Engine;

namespace Zizudaz.Combat;

/// <summary>The tap boost: each tap makes one monster attack twice as fast for a moment.</summary>
public sealed class AttackSpeedBoostManager : Singletone<AttackSpeedBoostManager>
{
    public Button? ButtonBoost;

    private const float BadgePopScale = 1.5f;
    private const float BadgePopSeconds = 0.3f;

    private readonly List<Monster> candidates = new(GameSettings.BoardSize);

    protected override void OnEnable()
    {
        Connect(ButtonBoost, OnButtonBoostClick);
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
        var boosted = candidates[GameRandom.Range(0, candidates.Count)];
        boosted.SetAttackSpeedBoost(true);
        // Every tap answers where it lands: the boosted monster's badge pops.
        if (boosted.ObjAttackSpeedBoost is { } badge)
        {
            badge.LocalScale = new System.Numerics.Vector2(BadgePopScale, BadgePopScale);
            Tween.Scale(this, badge, System.Numerics.Vector2.One, BadgePopSeconds, ease: Ease.OutBack);
        }
    }
}
