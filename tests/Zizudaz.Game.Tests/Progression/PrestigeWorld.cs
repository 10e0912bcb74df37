/*
 * Prepares the level scene for prestige tests and gives them shortcuts to its panels and managers.
 * The constructor fills the saved data and swaps the analytics sink; a test then adjusts
 * Progress.game, calls LoadLevel and may place monsters or open the panel.
 */
using Zizudaz.Board;
using Zizudaz.Combat;
using Zizudaz.Core;
using Zizudaz.Engine;
using Zizudaz.Game.Tests.Services;
using Zizudaz.Progression;
using Zizudaz.Scenes;
using Zizudaz.Services;
using Zizudaz.UI;

namespace Zizudaz.Game.Tests.Progression;

/// <summary>The "Level" scene past the tutorial, with the prestige panels at hand and the event log recorded.</summary>
public abstract class PrestigeWorld : TestWorld
{
    protected readonly ListEventLogSink Events = new();

    protected PrestigeWorld()
    {
        Progress.SetupStartingProgressData();
        Progress.game.TutorialStep = 10;
        Progress.game.OpenedFirstChest = true;
        Analytics.Sink = Events;
    }

    /// <summary>
    /// Looked up on each access through HUD.Instance, so it is usable only once the level has
    /// loaded.
    /// </summary>
    protected static UIPanelPrestige Panel => HUD.Instance.PanelPrestige!.GetBehaviour<UIPanelPrestige>()!;
    protected static UIPrestigeUpgradePanel UpgradePanel => Panel.ObjPortalPanelPrestigeUpgrades!.GetBehaviour<UIPrestigeUpgradePanel>()!;
    protected static GameplayManager Gameplay => GameplayManager.Instance;

    protected void LoadLevel()
    {
        // Scenes are registered before one is loaded by name, and the tick lets the new scene
        // start.
        GameScenes.RegisterAll();
        SceneManager.LoadScene(GameScenes.Level);
        Tick();
    }

    /// <summary>
    /// The position in the list is the cell: PlaceMonsters(3, 7) puts level 3 in cell 0 and level 7
    /// in cell 1.
    /// </summary>
    protected void PlaceMonsters(params int[] levels)
    {
        for (int i = 0; i < levels.Length; i++)
            SpawnManager.Instance.SpawnMonsterInSlot(Gameplay.MergeSlots[i], levels[i], spawnByPortal: false);
        Tick();
    }

    /// <summary>Opens the prestige panel with its main-screen button.</summary>
    protected void OpenPanel()
    {
        HUD.Instance.ButtonPrestige!.Click();
        Tick();
        Assert.True(Panel.Owner.ActiveSelf);
    }
}
