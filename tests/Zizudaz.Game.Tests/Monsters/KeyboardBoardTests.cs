/*
 * Plays the board through key presses and gamepad actions, and checks the cells, the saved levels
 * and the control focus that result. Each test sets the progress it needs, loads the level, places
 * monsters with Spawn, and then sends input one frame at a time through the Press helpers. Board
 * tests go through the BoardCursor, while the last two go through the KeyboardNavigator's focus.
 * Progress has to be set before LoadLevel, and both objects can be looked up only after it.
 */
using System.Numerics;
using Zizudaz.Board;
using Zizudaz.Combat;
using Zizudaz.Core;
using Zizudaz.Engine;
using Zizudaz.UI;

namespace Zizudaz.Game.Tests.Monsters;

/// <summary>The board without a mouse: the cursor, picking up and dropping by the drag's own rules, summon and boss keys.</summary>
public sealed class KeyboardBoardTests : MonstersWorld
{
    // The monsters placed here are no news: no new-monster panel opens over the board.
    public KeyboardBoardTests()
    {
        // The levels used below, 2 to 5, all lie under this mark.
        Progress.game.MaxMonsterLevel = 50;
        // The second start's special offer would open over the board.
        GameplayManager.show_special_offer = true;
    }

    private BoardCursor Cursor => SceneManager.ActiveScene.Roots.Select(r => r.FindDeep("BoardCursor")?.GetBehaviour<BoardCursor>())
        .First(c => c != null)!;

    private void Press(Key key)
    {
        // The key is handed to the input and one frame is run to act on it. Whatever takes longer,
        // such as a monster's move to its cell, needs TickSeconds afterwards.
        Host.Input.PressKey(key);
        Tick();
    }

    private void Press(GameAction action)
    {
        Host.Input.PressAction(action);
        Tick();
    }

    /// <summary>Shows the cursor on cell 0 (the first open cell) with the first arrow.</summary>
    private void ShowCursor()
    {
        // The first arrow only reveals the cursor: after Right it stands on cell 0, not on cell 1.
        // Moves in the tests are counted from there.
        Press(Key.Right);
        Assert.True(Cursor.IsShown);
        Assert.Same(Cell(0), Cursor.Slot);
    }

    public enum By { Keyboard, Gamepad }

    /// <summary>
    /// Sends one step as a key or as an action, so a single test body covers both devices. The
    /// caller must pass a key and an action that mean the same.
    /// </summary>
    private void Step(By device, Key key, GameAction action)
    {
        if (device == By.Keyboard) Press(key);
        else Press(action);
    }

    [Theory]
    [InlineData(By.Keyboard)]
    [InlineData(By.Gamepad)]
    public void PickAndDrop_MergesTwoOfALevel_WithTheDragsRings(By device)
    {
        LoadLevel();
        // Three monsters of level 3 stand in cells 0, 1 and 4. Lifting the first leaves two
        // possible partners, hence the two active rings expected below.
        Spawn(0, 3);
        var partner = Spawn(1, 3);
        Spawn(4, 3);
        ShowCursor();

        Step(device, Key.Enter, GameAction.Confirm);
        Assert.NotNull(Cursor.Held);
        Assert.True(Cursor.Held!.IsDragging);
        Assert.Equal(2, ParticlesManager.Instance.ParticlesCanMerge.Count(m => m.ActiveSelf));
        Step(device, Key.Right, GameAction.Right);
        Step(device, Key.Space, GameAction.Confirm);
        TickSeconds(0.5f);

        // The carried monster leaves cell 0 empty, and the partner object stays in cell 1, now
        // saved as level 4.
        Assert.Null(Cell(0).MonsterAssigned);
        Assert.Same(partner, Cell(1).MonsterAssigned);
        Assert.Equal(4, SavedLevel(1));
        Assert.Null(Cursor.Held);
        Assert.DoesNotContain(ParticlesManager.Instance.ParticlesCanMerge, m => m.ActiveSelf);
    }

    [Fact]
    public void ADrop_OnAnotherLevel_Swaps_OnAnEmptyCell_Moves_AndOnItsOwnCell_GoesHome()
    {
        LoadLevel();
        var a = Spawn(0, 2);
        var b = Spawn(1, 5);
        ShowCursor();

        // Monster a, level 2, is carried from cell 0 onto b, level 5, in cell 1. The levels
        // differ, so the two trade cells.
        Press(Key.Enter);
        Press(Key.Right);
        Press(Key.Enter);
        TickSeconds(0.5f);
        Assert.Same(a, Cell(1).MonsterAssigned);
        Assert.Same(b, Cell(0).MonsterAssigned);

        // The cursor stayed on cell 1 after the drop, so Enter lifts a again. Down leads from cell
        // 1 to cell 5, as a row is four cells wide.
        Press(Key.Enter);
        Press(Key.Down);
        Assert.Same(Cell(5), Cursor.Slot);
        Press(Key.Enter);
        TickSeconds(0.5f);
        Assert.Same(a, Cell(5).MonsterAssigned);
        Assert.Null(Cell(1).MonsterAssigned);

        // Two presses without a move: the first lifts a, the second drops it on the cell it came
        // from.
        Press(Key.Enter);
        Press(Key.Enter);
        TickSeconds(0.5f);
        Assert.Same(a, Cell(5).MonsterAssigned);
        Assert.Equal(2, SavedLevel(5));
    }

    [Fact]
    public void Escape_PutsACarriedMonsterBack_AndTheCursorStopsAtTheBoardsEdge()
    {
        LoadLevel();
        var a = Spawn(0, 2);
        ShowCursor();
        // Cell 0 is the corner, so neither Left nor Up may move the cursor or wrap it round.
        Press(Key.Left);
        Press(Key.Up);
        Assert.Same(Cell(0), Cursor.Slot);

        // The cursor has moved on to cell 1 when Escape comes, yet the monster must return to cell
        // 0, where it was lifted.
        Press(Key.Enter);
        Press(Key.Right);
        Press(Key.Escape);
        TickSeconds(1f);
        Assert.Same(a, Cell(0).MonsterAssigned);
        Assert.False(a.IsDragging);
    }

    [Fact]
    public void S_Summons_B_StartsAReadyBossFight_AndSpaceAttacksInIt_WhileNoMonsterCanBePickedUp()
    {
        Progress.game.CurrentEnemy = 19;
        LoadLevel();
        Spawn(0, 3);
        Spawn(1, 3);
        int before = Gameplay.Monsters.Count();

        Press(Key.S);
        Assert.Equal(before + 1, Gameplay.Monsters.Count());

        // The boss button is shown first because B starts only a fight that is ready.
        EnemyManager.Instance.ShowBossButton(true);
        Press(Key.B);
        Assert.True(EnemyManager.Instance.IsBossActive);
        TickSeconds(2f);
        var fight = BossManager.Instance;
        // Health is read right before the attack. One frame after Space shots must be in flight,
        // and 0.6 seconds give them time to reach the boss.
        float health = EnemyManager.Instance.Boss!.CurrentHealth;
        Press(Key.Space);
        Assert.True(Gameplay.Projectiles.Count > 0);
        TickSeconds(0.6f);
        Assert.True(EnemyManager.Instance.Boss.CurrentHealth < health);

        // The listener is added before the attempt, so the list shows that one press on a monster
        // gives exactly one refusal.
        var refused = new List<DragRefused>();
        GameplayManager.OnDragRefused += refused.Add;
        ShowCursor();
        Press(Key.Enter);
        Assert.Null(Cursor.Held);
        Assert.Single(refused);
        Assert.True(fight.IsFightActive);
    }

    public enum CarriedBy { Cursor, Gamepad, Pointer }

    /// <summary>
    /// A fight holds the board: a monster carried over its partner when B starts one goes home first, by whatever
    /// carried it, and letting go later merges nothing.
    /// </summary>
    [Theory]
    [InlineData(CarriedBy.Cursor)]
    [InlineData(CarriedBy.Gamepad)]
    [InlineData(CarriedBy.Pointer)]
    public void AFightStartedWhileAMonsterIsCarried_PutsItBackInItsCell(CarriedBy carrier)
    {
        Progress.game.CurrentEnemy = 19;
        LoadLevel();
        // Both monsters are level 3, so a drop on the partner would normally merge them into level
        // 4. Two saved levels of 3 at the end prove that no merge took place.
        var carried = Spawn(0, 3);
        var partner = Spawn(1, 3);
        EnemyManager.Instance.ShowBossButton(true);
        var over = CanvasOf(CellCentre(1));
        if (carrier == CarriedBy.Pointer)
        {
            var from = CanvasOf(carried.Owner.WorldPosition);
            // The press, a short move of 30 and the move onto the partner each get their own
            // frame, so the drag is seen to begin before it reaches the other cell.
            Host.Input.Press(from);
            Tick();
            Host.Input.Move(from + new Vector2(30f, 0f));
            Tick();
            Host.Input.Move(over);
            Tick();
        }
        else
        {
            ShowCursor();
            Step(carrier == CarriedBy.Cursor ? By.Keyboard : By.Gamepad, Key.Enter, GameAction.Confirm);
            Step(carrier == CarriedBy.Cursor ? By.Keyboard : By.Gamepad, Key.Right, GameAction.Right);
            Assert.Same(carried, Cursor.Held);
        }
        Assert.True(carried.IsDragging);

        // The pointer has no boss action of its own here, so that case uses the B key as the
        // keyboard does.
        Step(carrier == CarriedBy.Gamepad ? By.Gamepad : By.Keyboard, Key.B, GameAction.StartBoss);
        Assert.True(EnemyManager.Instance.IsBossActive);
        Assert.False(carried.IsDragging, "the monster stays lifted into the fight");
        Assert.Null(Cursor.Held);
        Assert.False(Cursor.HeldMark!.ActiveSelf);
        TickSeconds(1f);
        // The pointer is still pressed when the fight begins, so its release over the partner
        // comes late and must do nothing. The cursor cases have nothing left to let go.
        if (carrier == CarriedBy.Pointer)
        {
            Host.Input.Release(over);
            TickSeconds(0.5f);
        }

        Assert.Same(carried, Cell(0).MonsterAssigned);
        Assert.Same(partner, Cell(1).MonsterAssigned);
        Assert.Equal(3, SavedLevel(0));
        Assert.Equal(3, SavedLevel(1));
        // The cell's assignment alone would not show where the monster is drawn, so its position
        // is compared too, in X and Y only.
        var home = CellCentre(0);
        Assert.True(Vector2.Distance(new Vector2(home.X, home.Y),
            new Vector2(carried.Owner.WorldPosition.X, carried.Owner.WorldPosition.Y)) < 0.01f, "the monster is not back home");
    }

    [Fact]
    public void APanelTakesTheFocus_TabWalksItsButtons_AndEnterPressesTheFocusedOne()
    {
        LoadLevel();
        Press(Key.Tab);
        var focus = NavigatorFocus();
        Assert.True(focus.IsShown);
        // With no panel open, the focus walks the HUD's buttons and leaves out those that belong
        // to a panel. Once a panel is open, the reverse holds.
        Assert.Contains(focus.Controls, c => c == HUD.Instance.ButtonUpgrades);
        Assert.DoesNotContain(focus.Controls, c => c is Button b && b.Owner.GetBehaviourInParent<UIPanelBase>() != null);

        focus.Focus(HUD.Instance.ButtonSettings!);
        Press(Key.Enter);
        Tick();
        var settings = Assert.IsAssignableFrom<UIPanelBase>(HUD.Instance.OpenPanels.Top);
        Assert.All(focus.Controls, c => Assert.NotNull(c.Owner.GetBehaviourInParent<UIPanelBase>()));
        Assert.True(focus.IsShown);

        // The loop is bounded by the number of controls, so a close button that Tab cannot reach
        // fails the next check instead of looping for ever.
        for (int i = 0; i < focus.Controls.Count && focus.Focused != settings.ButtonClose; i++) Press(Key.Tab);
        Assert.Same(settings.ButtonClose, focus.Focused);
        Press(Key.Enter);
        Assert.Null(HUD.Instance.OpenPanels.Top);
    }

    [Fact]
    public void AFocusedPriceJustPaid_HandsTheFocusToTheNearestControl()
    {
        Progress.game.TutorialStep = GameSettings.TutorialComplete;
        // The amount matters: the button must accept one press and be off afterwards, as checked
        // at the end.
        Progress.game.Coins = new BigNumber(3000);
        LoadLevel();
        Press(Key.Tab);
        var focus = NavigatorFocus();
        focus.Focus(HUD.Instance.ButtonUpgrades!);
        Press(Key.Enter);
        Tick();
        var upgrades = HUD.Instance.UpgradePanel!.GetBehaviour<Zizudaz.Progression.UIUpgradePanel>()!;
        var buy = upgrades.UpgradeSpawnLevel!.ButtonUpgrade!;
        // The panel has just opened, so the list of controls is refreshed before one of its
        // buttons is given the focus.
        focus.Refresh();
        focus.Focus(buy);

        Press(Key.Enter);
        Tick();

        Assert.False(buy.Interactable);
        Assert.True(focus.IsShown);
        Assert.NotNull(focus.Focused);
        Assert.NotSame(buy, focus.Focused);
    }

    /// <summary>
    /// The tests keep this object across presses and opened panels, and read the current controls
    /// and focus from it each time.
    /// </summary>
    private static ControlFocus NavigatorFocus() => SceneManager.ActiveScene.Roots
        .Select(r => r.FindDeep("KeyboardFocus")?.GetBehaviour<KeyboardNavigator>()).First(n => n != null)!.Focus!;
}
