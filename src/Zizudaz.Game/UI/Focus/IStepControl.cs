namespace Zizudaz.UI;

/// <summary>
/// A control of the game's own that the focus ring reaches like a button or a slider: left and right step it,
/// confirm presses it. Put on a widget, so the ring has a box to follow and the pointer's reach is the same test.
/// </summary>
public interface IStepControl
{
    /// <summary>Whether it can be focused now (besides being active).</summary>
    bool CanFocus { get; }

    /// <summary>One step left (−1) or right (+1).</summary>
    void Step(int direction);

    /// <summary>Confirm on it; false when it did nothing.</summary>
    bool Press();
}
