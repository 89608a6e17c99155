namespace Burrow.Engine.Input;

/// <summary>Keyboard keys the backends report; letters and digits keep their ASCII codes.</summary>
public enum Key
{
    None = 0,
    Backspace = 8,
    Enter = 13,
    Escape = 27,
    Space = 32,
    D0 = '0', D1, D2, D3, D4, D5, D6, D7, D8, D9,
    A = 'A', B, C, D, E, F, G, H, I, J, K, L, M, N, O, P, Q, R, S, T, U, V, W, X, Y, Z,

    /// <summary>Function key 5, beyond the ASCII range.</summary>
    F5 = 0x105,

    /// <summary>The arrow keys, beyond the ASCII range.</summary>
    Up = 0x110,
    Down,
    Left,
    Right,
}
