using System.Collections;
using Zizudaz.Core;
using Zizudaz.Engine;

namespace Zizudaz.Board;

/// <summary>The modes for recording promotional videos, chosen on the developer screen.</summary>
public sealed partial class GameplayManager
{
    public const string PromoSetupSceneName = "VIDEO_AD_SETUP_SCENE";

    /// <summary>The showcase board's monster levels, for cells 0 to 11 in this order.</summary>
    public static readonly IReadOnlyList<int> PromoMonsterLevels = [3, 6, 8, 10, 16, 20, 22, 26, 29, 30, 34, 38];

    /// <summary>Back to the developer screen that picks the recording mode.</summary>
    public static void ReturnToWindowChoseMode() => SceneManager.LoadScene(PromoSetupSceneName);

    /// <summary>
    /// Builds the showcase board a frame after the scene starts, once the saved monsters are back: no summons,
    /// the first three rows open, a monster of each showcase level in cells 0 to 11, each attacking at its own pace.
    /// </summary>
    public IEnumerator SETUP_PROMO_VIDEO_SCENE()
    {
        yield return null;
        var spawner = SpawnManager.Instance;
        spawner.StopSpawning();
        spawner.isSpawnAllowed = false;

        var saved = Progress.game.Slots;
        for (int i = 0; i < PromoMonsterLevels.Count && i < MergeSlots.Count; i++) saved[i].IsOpened = true;
        SetupSlots();

        for (int i = 0; i < PromoMonsterLevels.Count && i < MergeSlots.Count; i++)
        {
            var cell = MergeSlots[i];
            if (cell.MonsterAssigned != null)
            {
                cell.MonsterAssigned.Owner.Destroy();
                cell.Free();
            }
            spawner.SpawnMonsterInSlot(cell, PromoMonsterLevels[i], spawnByPortal: false).SetAttackTimerRandom();
        }
    }

    protected override void Start()
    {
        if (IS_ADS_PROMO) StartRoutine(SETUP_PROMO_VIDEO_SCENE());
    }
}
