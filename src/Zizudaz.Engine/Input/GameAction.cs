namespace Zizudaz.Engine;

/// <summary>
/// What a player asks for, whichever device asked: the keyboard, a gamepad or a test. The pointer keeps its own
/// way (taps and drags on what it points at); these are the same things without it.
/// </summary>
public enum GameAction
{
    Up,
    Down,
    Left,
    Right,

    /// <summary>Pick up, drop, press the focused control.</summary>
    Confirm,

    /// <summary>Move the focus to the next or the previous control.</summary>
    FocusNext,
    FocusPrevious,

    Summon,
    Attack,
    StartBoss,
}
