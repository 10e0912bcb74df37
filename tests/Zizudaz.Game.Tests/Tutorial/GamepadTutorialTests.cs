/*
 * Plays one new game from tutorial step 0 to its end, sending game actions and letting frames run
 * between them. Press is the base of the other helpers: TapOn answers a lesson, PressControl
 * reaches a button through the focus, and MoveCursorTo steers over the board. The single test is
 * one long chain in which each part needs the state left by the part before, and the checks of
 * Step show where it stopped. Coins, the enemy number and health are set directly at some points
 * to shorten the play.
 */
using Zizudaz.Board;
using Zizudaz.Combat;
using Zizudaz.Core;
using Zizudaz.Engine;
using Zizudaz.Game.Tests.Monsters;
using Zizudaz.Progression;
using Zizudaz.UI;

namespace Zizudaz.Game.Tests.Tutorial;

/// <summary>A new game led through the tutorial and its first boss by a player with a gamepad: actions only, no pointer.</summary>
public sealed class GamepadTutorialTests : MonstersWorld
{
    public GamepadTutorialTests()
    {
        // Runs after the base constructor, so it overrides whatever step that one has set.
        Progress.game.TutorialStep = 0;
    }

    private static int Step => Progress.game.TutorialStep;

    /// <summary>
    /// Searches the active scene at each access; First throws if no root holds a navigator.
    /// </summary>
    private static KeyboardNavigator Navigator => SceneManager.ActiveScene.Roots
        .Select(r => r.FindDeep("KeyboardFocus")?.GetBehaviour<KeyboardNavigator>()).First(n => n != null)!;

    private void Press(GameAction action)
    {
        Host.Input.PressAction(action);
        // The frame lets the game handle this action before the next one is sent.
        Tick();
    }

    /// <summary>The lesson's short pause, then A where the lesson asks for a tap.</summary>
    private void TapOn()
    {
        TickSeconds(0.4f);
        Press(GameAction.Confirm);
        TickSeconds(0.4f);
    }

    /// <summary>Walks the focus with the shoulder button to <paramref name="control"/> and presses A.</summary>
    private void PressControl(Widget? control)
    {
        Assert.NotNull(control);
        var focus = Navigator.Focus!;
        // Stops at once if the control already has the focus. The limit of 40 turns an unreachable
        // control into a failed assertion instead of an endless loop.
        for (int i = 0; i < 40 && focus.Focused != control; i++) Press(GameAction.FocusNext);
        Assert.Same(control, focus.Focused);
        Press(GameAction.Confirm);
    }

    /// <summary>Steers the board cursor with the d-pad to a cell.</summary>
    private void MoveCursorTo(MergeSlot cell)
    {
        var cursor = Navigator.Cursor!;
        // A hidden cursor must be brought out first, since the loop below steers from the slot it
        // stands on.
        if (!cursor.IsShown) Press(GameAction.Right);
        for (int i = 0; i < 20 && cursor.Slot != cell; i++)
        {
            // Measured anew after each press, and the longer axis goes first: an offset of (1, -3)
            // presses Down, and a tie moves sideways. Positive Y is up.
            var d = cell.Owner.WorldPosition - cursor.Slot!.Owner.WorldPosition;
            Press(MathF.Abs(d.X) >= MathF.Abs(d.Y) ? (d.X > 0 ? GameAction.Right : GameAction.Left)
                : (d.Y > 0 ? GameAction.Up : GameAction.Down));
        }
        Assert.Same(cell, cursor.Slot);
    }

    private void TickUntil(Func<bool> condition, float maxSeconds)
    {
        // The condition is tested before each frame, so one that already holds costs no time;
        // maxSeconds counts game time in frames.
        for (float t = 0f; t < maxSeconds && !condition(); t += Frame) Tick();
        Assert.True(condition(), "still waiting after " + maxSeconds + " s");
    }

    [Fact]
    public void TheTutorialAndTheFirstBoss_ArePlayedWithTheGamepadAlone()
    {
        LoadLevel();
        TickSeconds(0.5f);
        TapOn();
        Press(GameAction.Summon);
        Press(GameAction.Summon);
        TickSeconds(0.5f);
        Assert.Equal(1, Step);

        // The merge lesson: pick one monster up with A, carry it onto the other, A again.
        var cells = Gameplay.MergeSlots.Where(s => s.MonsterAssigned != null).ToArray();
        Assert.Equal(2, cells.Length);
        MoveCursorTo(cells[0]);
        Press(GameAction.Confirm);
        MoveCursorTo(cells[1]);
        Press(GameAction.Confirm);
        TickSeconds(0.5f);
        // The merged monster belongs to the cell carried to, so the second cell is the one checked
        // for level 2.
        Assert.Equal(2, SavedLevel(Gameplay.MergeSlots.IndexOf(cells[1])));
        var newMonster = HUD.Instance.PanelNewMonster!;
        Assert.True(newMonster.Owner.ActiveSelf);
        PressControl(newMonster.ButtonClose);
        TickSeconds(0.1f);
        Assert.Equal(2, Step);

        TapOn();
        Assert.True(Enemies.IsEnemyActive);
        // Step 3 comes without any press and at no fixed moment, hence a wait with a limit.
        TickUntil(() => Step == 3, 20f);
        TapOn();

        // Coins are given rather than earned; they move the lesson to step 4 and pay for the
        // upgrade bought below.
        Progress.game.Coins = new BigNumber(2600);
        TickSeconds(0.1f);
        Assert.Equal(4, Step);
        PressControl(HUD.Instance.ButtonUpgrades);
        TickSeconds(0.8f);
        Assert.Equal(5, Step);
        var upgrades = HUD.Instance.UpgradePanel!.GetBehaviour<UIUpgradePanel>()!;
        PressControl(upgrades.UpgradeSpawnLevel!.ButtonUpgrade);
        TickSeconds(0.1f);
        Assert.Equal(6, Step);
        Assert.Equal(2, Progress.game.UpgradeSpawnLevel);
        // The lesson's tap and the panel's close in one press.
        TickSeconds(0.4f);
        PressControl(upgrades.ButtonClose);
        TickSeconds(0.4f);
        Assert.Null(HUD.Instance.OpenPanels.Top);

        Progress.game.CurrentEnemy = 9;
        var enemy = Enemies.Enemy;
        // Health is emptied first, so that a single hit of 1 ends the enemy through the usual
        // TakeDamage path, which leads to step 7 and the boss.
        enemy.CurrentHealth = 0f;
        enemy.TakeDamage(Gameplay.Monsters[0], new BigNumber(1));
        TickSeconds(2.2f);
        Assert.Equal(7, Step);

        Press(GameAction.StartBoss);
        TickSeconds(3f);
        Assert.Equal(8, Step);
        var boss = Enemies.Boss!;
        float health = boss.CurrentHealth;
        Press(GameAction.Attack);
        TickSeconds(0.6f);
        Assert.True(boss.CurrentHealth < health);
        // Leaves the boss so little health that the next attack ends the fight; the attack before
        // it has shown that the action does damage.
        boss.CurrentHealth = 1f;
        Press(GameAction.Attack);
        TickSeconds(2.5f);
        TapOn();
        Assert.Equal(9, Step);

        PressControl(HUD.Instance.PanelBossDead!.ButtonClose);
        var chest = HUD.Instance.panelOpenChest!.GetBehaviour<Zizudaz.Rewards.UIPanelOpenChest>()!;
        Assert.True(chest.Owner.ActiveSelf);
        PressControl(chest.buttonCloseCorner);
        TickSeconds(0.5f);
        TapOn();

        Assert.Equal(GameSettings.TutorialComplete, Step);
        Assert.Equal(11, Progress.game.CurrentEnemy);
    }
}
