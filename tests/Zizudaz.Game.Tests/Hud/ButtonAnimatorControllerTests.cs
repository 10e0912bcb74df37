/*
 * Checks how a button's scale reacts to the pointer and to the idle pulse. Each test builds a
 * button with Animated, sends pointer events or runs frames, and reads the owner's LocalScale. The
 * pulse follows a static SharedPhase that all buttons read, so its value carries over between
 * tests and they compare against it or measure its change instead of expecting a fixed number.
 */
using System.Numerics;
using Zizudaz.Engine;
using Zizudaz.UI;

namespace Zizudaz.Game.Tests.Hud;

public class ButtonAnimatorControllerTests : TestWorld
{
    private static readonly PointerEvent Pointer = new();

    private static ButtonAnimatorController Animated(bool pulse)
    {
        var obj = new SceneObject("Button");
        // The object stays inactive while it is put together, so isAnimation already has its value
        // when the behaviours become active.
        obj.SetActive(false);
        obj.AddBehaviour<Button>();
        var animator = obj.AddBehaviour<ButtonAnimatorController>();
        animator.isAnimation = pulse;
        obj.SetActive(true);
        return animator;
    }

    [Fact]
    public void PressAndHover_ScaleTheButton_AndReleaseRestsIt()
    {
        var animator = Animated(pulse: false);

        animator.OnPointerEnter();
        Assert.Equal(new Vector2(1.05f), animator.Owner.LocalScale);
        animator.OnPointerDown(Pointer);
        Assert.Equal(new Vector2(0.95f), animator.Owner.LocalScale);
        // Release returns to normal size and not to the hover size of 1.05, although no pointer
        // exit was sent.
        animator.OnPointerUp(Pointer);
        Assert.Equal(Vector2.One, animator.Owner.LocalScale);
    }

    [Fact]
    public void APressedButton_StopsPulsing_AndResumesWithinATenthOfASecondAfterRelease()
    {
        var animator = Animated(pulse: true);
        TickSeconds(0.2f);
        Assert.NotEqual(Vector2.One, animator.Owner.LocalScale);

        animator.OnPointerDown(Pointer);
        // Half a second of frames would show any pulse still running over the pressed scale.
        TickSeconds(0.5f);
        Assert.Equal(new Vector2(0.95f), animator.Owner.LocalScale);

        animator.OnPointerUp(Pointer);
        Assert.Equal(Vector2.One, animator.Owner.LocalScale);
        // The pulse may take up to the gap to look again, and two more frames cover rounding of
        // the time steps.
        TickSeconds(ButtonAnimatorController.PulseGapSeconds + 2 * Frame);
        // The button rejoins the shared phase rather than starting a pulse of its own from zero.
        Assert.Equal(ButtonAnimatorController.GentlePulse(ButtonAnimatorController.SharedPhase), animator.Owner.LocalScale.X, 4);
        Assert.NotEqual(Vector2.One, animator.Owner.LocalScale);
    }

    [Fact]
    public void SharedPhase_AdvancesOncePerFrame_HoweverManyButtonsPulse()
    {
        var first = Animated(pulse: true);
        var second = Animated(pulse: true);
        float before = ButtonAnimatorController.SharedPhase;

        Tick(6);

        float advanced = ButtonAnimatorController.SharedPhase - before;
        // The phase wraps from 1 to 0. Going from 0.95 to 0.05 gives -0.9, and adding 1 restores
        // the true step of 0.1.
        if (advanced < 0f) advanced += 1f;
        // If each button moved the phase itself, two of them would give 12 frames here instead of
        // 6.
        Assert.Equal(6 * Frame, advanced, 4);
        Assert.Equal(first.Owner.LocalScale, second.Owner.LocalScale);
    }

    [Fact]
    public void StartAnim_False_StopsThePulse_ButKeepsItEnabled()
    {
        var animator = Animated(pulse: false);
        animator.StartAnim(true);
        Assert.True(animator.IsPulsing);

        animator.StartAnim(false);
        TickSeconds(0.3f);

        Assert.False(animator.IsPulsing);
        // StartAnim(true) turned isAnimation on, and stopping leaves it on; IsPulsing is what
        // tells whether the pulse runs now.
        Assert.True(animator.isAnimation);
        Assert.Equal(Vector2.One, animator.Owner.LocalScale);
    }
}
