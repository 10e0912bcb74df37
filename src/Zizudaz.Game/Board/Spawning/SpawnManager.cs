using System.Collections;
using System.Numerics;
using Zizudaz.Combat;
using Zizudaz.Core;
using Zizudaz.Engine;

namespace Zizudaz.Board;

/// <summary>
/// Puts monsters on the board: the saved ones when the game scene starts, and a new one for every summon.
/// The board must be built first, because placing a monster writes its level into the cell's record.
/// </summary>
public sealed class SpawnManager : Singletone<SpawnManager>
{
    private const float AppearDelaySeconds = 0.1f;
    private const float AppearGrowSeconds = 0.3f;
    private const float AppearLingerSeconds = 0.9f;

    /// <summary>The board controller; the scene's one when not set.</summary>
    public GameplayManager? GameplayManager;

    public SpawnPortal? SpawnPortal;

    /// <summary>Summons place monsters; the promotional showcase switches it off so its board stays as built.</summary>
    public bool isSpawnAllowed = true;

    /// <summary>Builds a fresh, inactive monster under the given parent; every new monster comes from it.</summary>
    public Func<SceneObject, Monster>? MonsterTemplate;

    /// <summary>
    /// A summon placed a monster. Static, like the board's other moments, so that a listener can connect before
    /// the spawner exists; the test base clears it with <see cref="ResetEventsForTests"/>.
    /// </summary>
    public static event Action<MonsterSummoned> OnMonsterSummoned = delegate { };

    private GameplayManager Board => GameplayManager ?? Zizudaz.Board.GameplayManager.Instance;

    /// <summary>The test base's reset point: drops every listener of <see cref="OnMonsterSummoned"/>.</summary>
    internal static void ResetEventsForTests() => OnMonsterSummoned = delegate { };

    /// <summary>Summons one monster of the current spawn level into the first open, empty cell.</summary>
    /// <returns>False, with nothing changed, when no cell is free or summons are switched off.</returns>
    public bool SpawnNewMonster()
    {
        if (!isSpawnAllowed) return false;
        MergeSlot? free = null;
        foreach (var slot in Board.MergeSlots)
        {
            if (!slot.IsOpened || !slot.IsEmpty) continue;
            free = slot;
            break;
        }
        if (free == null) return false;

        int level = Progress.game.UpgradeSpawnLevel + BuffsManager.Instance.BoostLevelUpSpawn;
        var monster = SpawnMonsterInSlot(free, level, spawnByPortal: true);
        SpawnPortal?.Clear();
        OnMonsterSummoned(new MonsterSummoned(free, monster, level));
        return true;
    }

    public void SpawnMonsterInSlot(int slot, int monsterLevel, bool spawnByPortal) =>
        SpawnMonsterInSlot(Board.MergeSlots[slot], monsterLevel, spawnByPortal);

    /// <summary>
    /// Creates a monster of <paramref name="monsterLevel"/> in <paramref name="slot"/>; with
    /// <paramref name="spawnByPortal"/> it grows out of the appear effect.
    /// </summary>
    public Monster SpawnMonsterInSlot(MergeSlot slot, int monsterLevel, bool spawnByPortal)
    {
        var monster = CreateMonster(slot.Owner);
        monster.Setup(monsterLevel);
        monster.AssignToSlot(slot);
        slot.AssignMonster(monster);
        monster.Owner.SetActive(true);

        if (monsterLevel > 1 && monsterLevel > Progress.game.MaxMonsterLevel)
        {
            StaticUtilities.TimedActionFrames(this, 1, () => RaiseMaxLevel(slot));
        }
        if (spawnByPortal) PlayAppear(slot, monster);
        return monster;
    }

    /// <summary>Hides the portal when a boss fight starts.</summary>
    public void StopSpawning() => SpawnPortal?.Hide();

    /// <summary>When a boss fight ends: the portal comes back with the next summon, so nothing shows now.</summary>
    public void ContinueSpawning() { }

    /// <summary>After a prestige the portal marks cell 0 and stays hidden.</summary>
    public void OnPrestigePerformed()
    {
        if (SpawnPortal == null || Board.MergeSlots.Count == 0) return;
        SpawnPortal.SetSlot(Board.MergeSlots[0]);
        SpawnPortal.Hide();
    }

    protected override void Start()
    {
        var slots = Progress.game.Slots;
        var cells = Board.MergeSlots;
        for (int i = 0; i < cells.Count && i < slots.Count; i++)
        {
            int level = slots[i].MonsterLevel;
            // Anything below 1 means an empty cell.
            if (level <= 0) continue;
            var monster = SpawnMonsterInSlot(cells[i], level, spawnByPortal: false);
            monster.SetAttackTimerRandom();
        }
        SpawnPortal?.Hide();
    }

    private Monster CreateMonster(SceneObject parent)
    {
        if (MonsterTemplate != null) return MonsterTemplate(parent);
        var plain = new SceneObject("Monster", parent);
        plain.SetActive(false);
        return plain.AddBehaviour<Monster>();
    }

    // A summon counts one level gained, whatever the real difference: the panel offers the reward of one.
    private void RaiseMaxLevel(MergeSlot slot)
    {
        var monster = slot.MonsterAssigned;
        if (monster != null) Board.ReachHighestMonsterLevel(monster, 1);
    }

    private void PlayAppear(MergeSlot slot, Monster monster)
    {
        var particles = ParticlesManager.Instance;
        var puff = particles.GetParticlAppear();
        if (puff != null)
        {
            var centre = slot.Owner.WorldPosition;
            puff.WorldPosition = new Vector3(centre.X, centre.Y, puff.WorldPosition.Z);
            particles.ShowFor(puff, AppearDelaySeconds + AppearGrowSeconds + AppearLingerSeconds);
        }
        monster.Owner.LocalScale = Vector2.Zero;
        // Run by the monster, so the growth ends with it if it is merged away at once.
        if (monster.IsActiveAndEnabled) monster.StartRoutine(Appear(monster));
    }

    private static IEnumerator Appear(Monster monster)
    {
        yield return new WaitForSeconds(AppearDelaySeconds);
        float progress = 0f;
        while (progress < 1f)
        {
            progress += Time.DeltaTime / AppearGrowSeconds;
            float s = Utilities.Clamp01(progress);
            monster.Owner.LocalScale = new Vector2(s, s);
            yield return null;
        }
    }
}
