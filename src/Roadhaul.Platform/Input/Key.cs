namespace Roadhaul.Platform.Input;

/// <summary>The keys the game reads; the window maps its own key codes to these. New keys go at the end.</summary>
public enum Key
{
    // Each name is the key it stands for (D0 to D9 the digits above the letters); a line each would only repeat it.
#pragma warning disable CS1591
    Up, Down, Left, Right, W, A, S, D, Space, Escape, Enter, Backspace, Delete, Home, End,
    C, Q, E, H, R, N, P, Tab, F11, LeftShift,
    B, F, G, I, J, K, L, M, O, T, U, V, X, Y, Z,
    D0, D1, D2, D3, D4, D5, D6, D7, D8, D9,
    LeftControl, RightControl, LeftAlt, RightAlt, Insert, PageUp, PageDown,
    Comma, Period, Slash, Semicolon, Apostrophe, Minus, Equal, LeftBracket, RightBracket, Backslash, Grave,
#pragma warning restore CS1591
}
