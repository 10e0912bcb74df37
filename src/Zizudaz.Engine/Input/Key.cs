namespace Zizudaz.Engine;

/// <summary>Keys the game reads (developer keys, text entry).</summary>
public enum Key
{
    None = 0,
    A, B, C, D, E, F, G, H, I, J, K, L, M, N, O, P, Q, R, S, T, U, V, W, X, Y, Z,
    Digit0, Digit1, Digit2, Digit3, Digit4, Digit5, Digit6, Digit7, Digit8, Digit9,
    Space, Escape, Enter, Backspace, Left, Right, Up, Down, Tab, LeftShift, RightShift,
    F1, F2, F3, F4, F5, F6, F7, F8, F9, F10, F11, F12,

    /// <summary>The system's back action: a phone's back key, a mouse's back button.</summary>
    Back,
}
