using System.Numerics;
using Zizudaz.Combat;
using Zizudaz.Core;
using Zizudaz.Engine;

namespace Zizudaz.Board;

/// <summary>The board's side of dragging: marking merge partners, resolving a drop, swapping and merging.</summary>
public sealed partial class GameplayManager
{
    /// <summary>Every this many merges one crystal goes into the vault.</summary>
    public const int MergesPerVaultCrystal = 15;

    private const float MergeGrowSeconds = 0.3f;
    private const float MergeEffectLingerSeconds = 0.5f;
    private const float DestroyDelaySeconds = 1f;

    // Not saved: the count toward the next vault crystal starts over with every game scene.
    private int countAutoMerge;

    /// <summary>Merges since the last vault crystal.</summary>
    internal int CountAutoMerge => countAutoMerge;

    /// <summary>Marks every other monster of the same level with the can-merge effect.</summary>
    public void OnMonsterBeginDrag(Monster monster)
    {
        var particles = ParticlesManager.Instance;
        foreach (var slot in MergeSlots)
        {
            var other = slot.MonsterAssigned;
            if (other == null || other == monster || other.MonsterLevel != monster.MonsterLevel) continue;
            var mark = particles.GetParticleCanMerge();
            if (mark == null) break;
            PlaceOn(mark, slot);
            mark.SetActive(true);
        }
    }

    /// <summary>Sends every monster that is picked up (by the pointer or the board cursor) back to its cell.</summary>
    public void PutBackCarried()
    {
        foreach (var slot in MergeSlots) slot.MonsterAssigned?.PutBack();
    }

    /// <summary>
    /// Resolves a drop. The first cell in board order within <see cref="DragAssignMargin"/> decides, not the
    /// nearest one; closed cells, cells with a gift and the monster's own cell never take it.
    /// </summary>
    public void OnMonsterEndDrag(Monster monster)
    {
        ParticlesManager.Instance.HideAllParticlesCanMerge();
        var target = FindDropCell(monster);
        if (target == null)
        {
            monster.ReturnHome();
            return;
        }

        var standing = target.MonsterAssigned;
        if (standing != null && standing.MonsterLevel == monster.MonsterLevel) MergeMonsters(target, monster);
        else if (standing != null) SwapSlots(target, monster.AssignedSlot!);
        else
        {
            // The portal keeps gifts out of its cell; a monster moving in hands the mark to the cell it left.
            var portal = SpawnManager.HasInstance ? SpawnManager.Instance.SpawnPortal : null;
            if (portal != null && portal.Slot == target && monster.AssignedSlot != null) portal.SetSlot(monster.AssignedSlot);
            monster.FlyToSlot(target);
        }
    }

    /// <summary>The cell a drop of <paramref name="monster"/> at its current position goes to, or null.</summary>
    public MergeSlot? FindDropCell(Monster monster)
    {
        var at = monster.Owner.WorldPosition;
        var point = new Vector2(at.X, at.Y);
        foreach (var slot in MergeSlots)
        {
            if (slot.MonsterAssigned == monster || !slot.IsOpened || slot.UnitAssigned != null) continue;
            var centre = slot.Owner.WorldPosition;
            if (Vector2.Distance(point, new Vector2(centre.X, centre.Y)) <= DragAssignMargin) return slot;
        }
        return null;
    }

    /// <summary>Exchanges the monsters of two occupied cells at once; both cells save their new levels.</summary>
    public void SwapSlots(MergeSlot slot1, MergeSlot slot2)
    {
        var a = slot2.MonsterAssigned;
        var b = slot1.MonsterAssigned;
        if (a == null || b == null) return;
        if (b.IsChangingLocation || b.IsReturningHome) b.StopRelocation();

        slot1.Free();
        slot2.Free();
        b.AssignToSlot(slot2);
        a.AssignToSlot(slot1);
        slot1.AssignMonster(a);
        slot2.AssignMonster(b);
    }

    /// <summary>
    /// Merges <paramref name="monster"/> into the monster of <paramref name="slot"/>: the dragged one goes away,
    /// the target gains a level (more while the merge-level booster runs), and the merge pays toward the vault.
    /// </summary>
    public void MergeMonsters(MergeSlot slot, Monster monster)
    {
        var target = slot.MonsterAssigned;
        if (target == null || target == monster) return;

        monster.AssignedSlot?.Free();
        DestroyMonster(monster);

        int fromLevel = target.MonsterLevel;
        target.LevelUp();
        int extra = BuffsManager.Instance.BoostMergeLevel;
        if (extra == 1 || extra == 2)
        {
            for (int i = 0; i < extra; i++) target.LevelUp();
        }
        slot.OnMonsterLevelUp();
        MergeAnim(slot);

        var game = Progress.game;
        int level = target.MonsterLevel;
        if (level > game.MaxMonsterLevel) ReachHighestMonsterLevel(target, level - game.MaxMonsterLevel);
        OnMonstersMerged(new MonstersMerged(slot, target, fromLevel, level));

        countAutoMerge++;
        if (countAutoMerge >= MergesPerVaultCrystal)
        {
            countAutoMerge = 0;
            CoinManager.Instance.AddCrustalsToVallet(1);
        }

        // The saved probability is in percent.
        if (GameRandom.Range(0f, 100f) <= game.CrystalProbability) CoinManager.Instance.AddCrystals(1, CurrencySource.Merge);
    }

    /// <summary>The merge burst on the cell while its monster pops back from nothing.</summary>
    public void MergeAnim(MergeSlot slot)
    {
        var monster = slot.MonsterAssigned;
        var burst = ParticlesManager.Instance.GetParticleMerge();
        if (burst != null)
        {
            PlaceOn(burst, slot);
            ParticlesManager.Instance.ShowFor(burst, MergeGrowSeconds + MergeEffectLingerSeconds);
        }
        if (monster == null || !monster.IsActiveAndEnabled) return;

        monster.Owner.LocalScale = Vector2.Zero;
        var grown = monster;
        StaticUtilities.TimedAction(monster, MergeGrowSeconds, p =>
        {
            float s = Utilities.Clamp01(p);
            grown.Owner.LocalScale = new Vector2(s, s);
        }, null, null);
    }

    /// <summary>Hides the monster at once; the object goes away a second later.</summary>
    public void DestroyMonster(Monster monster)
    {
        monster.Owner.SetActive(false);
        monster.Owner.Destroy(DestroyDelaySeconds);
    }

    /// <summary>
    /// Raises every monster below the bought spawn level to it, after the spawn-level upgrade. It is no merge:
    /// neither the merge count nor the highest level changes.
    /// </summary>
    public void FixMinimalSpawnLevel()
    {
        int minimum = Progress.game.UpgradeSpawnLevel;
        foreach (var slot in MergeSlots)
        {
            if (slot.MonsterAssigned != null && slot.MonsterAssigned.MonsterLevel < minimum) slot.SetMonsterLevel(minimum);
        }
    }

    /// <summary>Puts a pooled effect over a cell, keeping the effect's own depth.</summary>
    private static void PlaceOn(SceneObject effect, MergeSlot slot)
    {
        var centre = slot.Owner.WorldPosition;
        float depth = effect.WorldPosition.Z;
        effect.WorldPosition = new Vector3(centre.X, centre.Y, depth);
    }
}
