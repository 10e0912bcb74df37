using Zizudaz.Board;
using Zizudaz.Combat;
using Zizudaz.Core;
using Zizudaz.Engine;
using Zizudaz.Game.Tests.Services;
using Zizudaz.Scenes;
using Zizudaz.Services;

namespace Zizudaz.Game.Tests.Boss;

/// <summary>
/// The "Level" scene as the player gets it, past the tutorial, with helpers to start a boss fight, tap, let
/// projectiles land and finish the boss.
/// </summary>
public abstract class BossWorld : TestWorld
{
    /// <summary>A projectile's flight and one frame more.</summary>
    protected const float Landing = 0.5f + 2 * Frame;

    protected readonly ListEventLogSink Events = new();

    protected BossWorld()
    {
        Progress.SetupStartingProgressData();
        Progress.game.TutorialStep = 10;
        Progress.game.OpenedFirstChest = true;
        // A second start would open the special offer over the fight; these tests are about the boss.
        GameplayManager.show_special_offer = true;
        Analytics.Sink = Events;
    }

    protected static EnemyManager Enemies => EnemyManager.Instance;
    protected static Zizudaz.Combat.Boss TheBoss => (Zizudaz.Combat.Boss)EnemyManager.Instance.Boss!;
    protected static BossManager Fight => BossManager.Instance;
    protected static GameplayManager Gameplay => GameplayManager.Instance;
    protected static UIPanelBossDead Panel => Zizudaz.UI.HUD.Instance.PanelBossDead!;

    /// <summary>Loads the game scene at <paramref name="currentEnemy"/> with monsters of the given levels in the first cells.</summary>
    protected void LoadLevel(int currentEnemy, params int[] monsterLevels)
    {
        Progress.game.CurrentEnemy = currentEnemy;
        Progress.game.HighestLevel = currentEnemy;
        // A player who has had these monsters before: no new-monster panel opens and keeps later pop-ups waiting.
        foreach (int level in monsterLevels) Progress.game.MaxMonsterLevel = Math.Max(Progress.game.MaxMonsterLevel, level);
        GameScenes.RegisterAll();
        SceneManager.LoadScene(GameScenes.Level);
        Tick();
        for (int i = 0; i < monsterLevels.Length; i++)
        {
            var monster = SpawnManager.Instance.SpawnMonsterInSlot(Gameplay.MergeSlots[i], monsterLevels[i], spawnByPortal: false);
            // Nothing in flight when the fight starts unless a test throws on purpose.
            monster.IsAutoAttack = false;
        }
        Tick();
    }

    /// <summary>Presses the boss button.</summary>
    protected void StartFight()
    {
        Enemies.OnButtonBossClick();
        Tick();
    }

    /// <summary>Taps <paramref name="taps"/> times, one a frame, and lets every projectile land.</summary>
    protected void TapAndLand(int taps)
    {
        for (int i = 0; i < taps; i++)
        {
            Fight.OnButtonTapAttackClick();
            Tick();
        }
        TickSeconds(Landing);
    }

    /// <summary>Brings the boss down to its last point and lands one more tap.</summary>
    protected void DefeatBoss()
    {
        TheBoss.CurrentHealth = 1f;
        TapAndLand(1);
    }

    /// <summary>The hide sequence after a defeat: the figure dies, the effect plays, then the panel opens.</summary>
    protected void WaitForPanel() => TickSeconds(2f + Frame);

    protected int CountLines(string contains) => Events.Lines.Count(line => line.Contains(contains, StringComparison.Ordinal));
}
