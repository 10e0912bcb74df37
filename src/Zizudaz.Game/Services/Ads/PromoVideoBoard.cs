using System.Collections;
using Zizudaz.Board;
using Zizudaz.Core;
using Zizudaz.Engine;

namespace Zizudaz.Services;

/// <summary>The showcase board of the promotional-video modes, chosen on the developer screen.</summary>
public static class PromoVideoBoard
{
    public const string SetupSceneName = "VIDEO_AD_SETUP_SCENE";

    /// <summary>The showcase board's monster levels, for cells 0 to 11 in this order.</summary>
    public static readonly IReadOnlyList<int> MonsterLevels = [3, 6, 8, 10, 16, 20, 22, 26, 29, 30, 34, 38];

    /// <summary>
    /// Builds the showcase board a frame after the scene starts, once the saved monsters are back: no summons,
    /// the first three rows open, a monster of each showcase level in cells 0 to 11, each attacking at its own pace.
    /// </summary>
    public static IEnumerator Setup(GameplayManager board)
    {
        yield return null;
        var spawner = SpawnManager.Instance;
        spawner.StopSpawning();
        spawner.isSpawnAllowed = false;

        var cells = board.MergeSlots;
        var saved = Progress.game.Slots;
        for (int i = 0; i < MonsterLevels.Count && i < cells.Count; i++) saved[i].IsOpened = true;
        board.SetupSlots();

        for (int i = 0; i < MonsterLevels.Count && i < cells.Count; i++)
        {
            var cell = cells[i];
            if (cell.MonsterAssigned != null)
            {
                cell.MonsterAssigned.Owner.Destroy();
                cell.Free();
            }
            spawner.SpawnMonsterInSlot(cell, MonsterLevels[i], spawnByPortal: false).SetAttackTimerRandom();
        }
    }
}
