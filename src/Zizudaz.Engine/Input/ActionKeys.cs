namespace Zizudaz.Engine;

/// <summary>
/// The keyboard's side of the actions: which key asks for which. Space both attacks (in a fight) and confirms (on
/// the board); the reader of each action decides where it applies. Escape stays the back key of its own.
/// </summary>
public static class ActionKeys
{
    public static readonly IReadOnlyList<(Key Key, GameAction Action)> Bindings = new (Key, GameAction)[]
    {
        (Key.Up, GameAction.Up),
        (Key.Down, GameAction.Down),
        (Key.Left, GameAction.Left),
        (Key.Right, GameAction.Right),
        (Key.Enter, GameAction.Confirm),
        (Key.Space, GameAction.Confirm),
        (Key.Tab, GameAction.FocusNext),
        (Key.S, GameAction.Summon),
        (Key.Space, GameAction.Attack),
        (Key.B, GameAction.StartBoss),
    };
}
