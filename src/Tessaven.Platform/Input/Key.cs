/*
 * Names the keys, modifiers and mouse buttons that input events carry.
 */
namespace Tessaven.Platform.Input;

public enum Key
{
    None,
    Escape, Enter, Tab, Space, Backspace, Delete, Insert,
    Left, Right, Up, Down, Home, End, PageUp, PageDown,
    Plus, Minus, BackQuote,
    A, B, C, D, E, F, G, H, I, J, K, L, M, N, O, P, Q, R, S, T, U, V, W, X, Y, Z,
    D0, D1, D2, D3, D4, D5, D6, D7, D8, D9,
    F1, F2, F3, F4, F5, F6, F7, F8, F9, F10, F11, F12,
}

/// <summary>
/// Each value is a bit of its own, so modifiers combine: Shift with Alt is 1 | 4 = 5.
/// </summary>
[Flags]
public enum KeyModifiers
{
    None = 0,
    Shift = 1,

    /// <summary>Also the Command key.</summary>
    Control = 2,
    Alt = 4,
}

public enum MouseButton
{
    Left,
    Right,
    Middle,
}
