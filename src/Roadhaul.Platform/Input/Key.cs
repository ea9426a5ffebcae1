namespace Roadhaul.Platform;

/// <summary>The keys the game reads; the window maps its own key codes to these.</summary>
public enum Key
{
    Up, Down, Left, Right, W, A, S, D, Space, Escape, Enter, Backspace, Delete, Home, End,
    C, Q, E, H, R, N, P, Tab, F11, LeftShift,
}
