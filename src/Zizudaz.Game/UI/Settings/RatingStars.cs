using Zizudaz.Engine;

namespace Zizudaz.UI;

/// <summary>
/// The row of stars as one control for the keyboard and the gamepad: right and left light one star more or fewer,
/// confirm rates as the Rate button does. The pointer drags across the same box, read by the panel itself; the
/// box draws nothing.
/// </summary>
public sealed class RatingStars : Widget, IStepControl
{
    public RatingPanel? Panel;

    // A hit target, so the focus finds it in reach where the pointer would be.
    public RatingStars() : base(raycastTarget: true) { }

    public bool CanFocus => Panel != null && Panel.TakesInput;

    public void Step(int direction) => Panel?.StepStars(direction);

    public bool Press() => Panel != null && Panel.RateChosen();
}
