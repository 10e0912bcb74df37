/*
 * Presses confirm by Space, Enter and gamepad around two panels that open by themselves: the boss
 * reward and the new bear's panel. Each test reaches its state through the BossWorld helpers,
 * mashes confirm frame by frame until or just after the panel opens, and compares the crystals
 * with a count taken beforehand. The two claim tests then let the guarded moment run out, focus
 * the close button and show that one fresh press pays. The remaining test watches the board
 * instead, while the beaten boss is still leaving.
 */
using Zizudaz.Board;
using Zizudaz.Core;
using Zizudaz.Engine;
using Zizudaz.UI;

namespace Zizudaz.Game.Tests.Boss;

/// <summary>
/// A pop-up that opens by itself waits for a confirm meant for it: presses that were for the fight beneath, or that
/// come within a moment of its opening, press nothing on it; a fresh press after that moment does.
/// </summary>
public sealed class PopupConfirmTests : BossWorld
{
    public enum By { Space, Enter, Gamepad }

    /// <summary>
    /// Looked up afresh on each use among the active scene's roots; First throws if no root holds
    /// the navigator.
    /// </summary>
    private static ControlFocus Focus => SceneManager.ActiveScene.Roots
        .Select(r => r.FindDeep("KeyboardFocus")?.GetBehaviour<KeyboardNavigator>()).First(n => n != null)!.Focus!;

    /// <summary>
    /// One press and one frame, so a loop around this both mashes the button and moves time on.
    /// </summary>
    private void Confirm(By device)
    {
        switch (device)
        {
            case By.Space: Host.Input.PressKey(Key.Space); break;
            case By.Enter: Host.Input.PressKey(Key.Enter); break;
            default: Host.Input.PressAction(GameAction.Confirm); break;
        }
        Tick();
    }

    [Theory]
    [InlineData(By.Space)]
    [InlineData(By.Enter)]
    [InlineData(By.Gamepad)]
    public void ConfirmsMashedAsTheBossFalls_ClaimNothing_UntilAFreshPressAfterTheMoment(By device)
    {
        LoadLevel(19, 1);
        StartFight();
        // With 1 health left, a single tap is enough to end the fight.
        TheBoss.CurrentHealth = 1f;
        Fight.OnButtonTapAttackClick();
        int crystals = Progress.game.Crystals;

        // A press every frame: one lands in the very frame the reward opens, the rest inside its first moment.
        for (int frame = 0; !Panel.Owner.ActiveSelf; frame++)
        {
            Assert.True(frame < 600, "the reward panel never opened");
            Confirm(device);
        }
        // Stopping one frame short of 0.4 seconds keeps every press inside the guarded moment,
        // since each Confirm itself uses up a frame.
        float openedAt = Time.UnscaledTimeSinceStart;
        while (Time.UnscaledTimeSinceStart - openedAt < 0.4f - Frame) Confirm(device);

        Assert.True(Panel.Owner.ActiveSelf, "a press meant for the fight claimed the reward");
        Assert.Equal(crystals, Progress.game.Crystals);
        Assert.False(Panel.IsWaitingForAdvert);

        // Takes the time since opening past 0.4 seconds; focus is then set by hand so that the
        // confirm has a known target.
        TickSeconds(0.1f);
        Focus.Refresh();
        Focus.Focus(Panel.ButtonClose!);
        Confirm(device);
        Assert.False(Panel.Owner.ActiveSelf);
        Assert.Equal(crystals + 5, Progress.game.Crystals);
    }

    [Fact]
    public void SpaceMashedWhileTheFallenBossLeaves_PicksNothingUp_AndRaisesNoRefusal()
    {
        LoadLevel(19, 1);
        StartFight();
        DefeatBoss();
        // The state under test lies between these two: the fight is over, but the boss still
        // counts as active.
        Assert.False(Fight.IsFightActive);
        Assert.True(Enemies.IsBossActive);
        var refused = new List<DragRefused>();
        GameplayManager.OnDragRefused += refused.Add;
        try
        {
            for (int frame = 0; !Panel.Owner.ActiveSelf; frame++)
            {
                Assert.True(frame < 600, "the reward panel never opened");
                // Presses on frames 0, 6, 12 and so on; the other frames still tick, so each pass
                // is one frame and the limit of 600 holds.
                if (frame % 6 == 0) Confirm(By.Space);
                else Tick();
            }
        }
        finally
        {
            // The event is static, so the handler has to come off even when an assertion throws,
            // or it would stay for later tests.
            GameplayManager.OnDragRefused -= refused.Add;
        }

        Assert.Empty(refused);
        Assert.False(SceneManager.ActiveScene.Roots.Select(r => r.FindDeep("BoardCursor")?.GetBehaviour<BoardCursor>())
            .First(c => c != null)!.IsShown);
    }

    [Fact]
    public void EntersRightAfterTheDropThatMakesANewBear_LeaveItsPanelOpen()
    {
        // Two equal monsters: Right and Enter pick one up, the next Right carries it to the other,
        // and the Enter after the crystal count drops it to merge.
        LoadLevel(5, 3, 3);
        var newBear = HUD.Instance.PanelNewMonster!;
        Host.Input.PressKey(Key.Right);
        Tick();
        Confirm(By.Enter);
        Host.Input.PressKey(Key.Right);
        Tick();
        int crystals = Progress.game.Crystals;

        Confirm(By.Enter);
        for (int frame = 0; !newBear.Owner.ActiveSelf; frame++)
        {
            Assert.True(frame < 120, "the new bear's panel never opened");
            Tick();
        }
        float openedAt = Time.UnscaledTimeSinceStart;
        while (Time.UnscaledTimeSinceStart - openedAt < 0.4f - Frame) Confirm(By.Enter);
        Assert.True(newBear.Owner.ActiveSelf, "the enter meant for the board claimed the new bear");
        Assert.Equal(crystals, Progress.game.Crystals);

        TickSeconds(0.1f);
        Focus.Refresh();
        Focus.Focus(newBear.ButtonClose!);
        Confirm(By.Enter);
        Assert.False(newBear.Owner.ActiveSelf);
        Assert.Equal(crystals + newBear.PlainReward, Progress.game.Crystals);
    }
}
