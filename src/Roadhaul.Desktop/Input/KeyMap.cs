/*
 * Holds the tables that InputReader walks every frame to turn raylib's key and button state into
 * the game's own keys. A key absent from Keys is not read from the keyboard, and the Pad rows are
 * read only while a gamepad is available.
 */
using Raylib_cs;
using Roadhaul.Platform;

namespace Roadhaul.Desktop.Input;

/// <summary>The window's key codes for each key the game reads, and the gamepad buttons that stand in for some of them.</summary>
internal static class KeyMap
{
    /// <summary>
    /// Either code holds the key down, so Enter also answers to the keypad. Null means no
    /// alternate; it is 0, the value that ends raylib's queue of pressed keys, so it can't be
    /// mistaken for a tap.
    /// </summary>
    public static readonly (Key Key, KeyboardKey Primary, KeyboardKey Alternate)[] Keys =
    {
        (Key.Up, KeyboardKey.Up, KeyboardKey.Null),
        (Key.Down, KeyboardKey.Down, KeyboardKey.Null),
        (Key.Left, KeyboardKey.Left, KeyboardKey.Null),
        (Key.Right, KeyboardKey.Right, KeyboardKey.Null),
        (Key.W, KeyboardKey.W, KeyboardKey.Null),
        (Key.A, KeyboardKey.A, KeyboardKey.Null),
        (Key.S, KeyboardKey.S, KeyboardKey.Null),
        (Key.D, KeyboardKey.D, KeyboardKey.Null),
        (Key.Space, KeyboardKey.Space, KeyboardKey.Null),
        (Key.Escape, KeyboardKey.Escape, KeyboardKey.Null),
        (Key.Enter, KeyboardKey.Enter, KeyboardKey.KpEnter),
        (Key.Backspace, KeyboardKey.Backspace, KeyboardKey.Null),
        (Key.Delete, KeyboardKey.Delete, KeyboardKey.Null),
        (Key.Home, KeyboardKey.Home, KeyboardKey.Null),
        (Key.End, KeyboardKey.End, KeyboardKey.Null),
        (Key.C, KeyboardKey.C, KeyboardKey.Null),
        (Key.Q, KeyboardKey.Q, KeyboardKey.Null),
        (Key.E, KeyboardKey.E, KeyboardKey.Null),
        (Key.H, KeyboardKey.H, KeyboardKey.Null),
        (Key.R, KeyboardKey.R, KeyboardKey.Null),
        (Key.N, KeyboardKey.N, KeyboardKey.Null),
        (Key.P, KeyboardKey.P, KeyboardKey.Null),
        (Key.Tab, KeyboardKey.Tab, KeyboardKey.Null),
        (Key.F11, KeyboardKey.F11, KeyboardKey.Null),
        (Key.LeftShift, KeyboardKey.LeftShift, KeyboardKey.RightShift),
    };

    /// <summary>
    /// InputReader asks this only while text is edited, and checks repeats on the primary code
    /// alone. Other keys, such as Enter, give one press however long they are held.
    /// </summary>
    public static bool Repeating(Key key) => key is Key.Backspace or Key.Delete or Key.Left or Key.Right;

    /// <summary>B backs out, Y changes the camera, the shoulder buttons work the indicators.</summary>
    public static readonly (Key Key, GamepadButton Button)[] Pad =
    {
        (Key.Escape, GamepadButton.RightFaceRight),
        (Key.C, GamepadButton.RightFaceUp),
        (Key.Q, GamepadButton.LeftTrigger1),
        (Key.E, GamepadButton.RightTrigger1),
        (Key.Enter, GamepadButton.MiddleRight),
    };
}
