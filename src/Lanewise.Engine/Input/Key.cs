namespace Lanewise.Engine.Input;

/// <summary>The keys the game reads. The desktop backend maps its device keys onto these.</summary>
public enum Key
{
    None,
    W, A, S, D, Q, E, R, L, V, H, C, B, F, G, M, N, P, T, Y, U, I, O, J, K, X, Z,
    Up, Down, Left, Right,
    Space, Enter, Escape, Tab, Backspace, LeftShift, RightShift, LeftControl,
    Digit0, Digit1, Digit2, Digit3, Digit4, Digit5, Digit6, Digit7, Digit8, Digit9,
    F1, F2, F3, F4, F5, F6, F7, F8, F9, F10, F11, F12,
    PageUp, PageDown,
}
