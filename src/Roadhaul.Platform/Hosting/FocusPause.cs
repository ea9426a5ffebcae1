namespace Roadhaul.Platform.Hosting;

/// <summary>
/// Holds the game still while its window is away, if the player wants that: a drive in progress stops where it is, with
/// every timer, and goes on once the window is back and the player presses a key, a button or clicks.
/// Menus and screens without a driver keep running.
/// </summary>
public sealed class FocusPause
{
    private bool focused = true;

    /// <summary>True while the game is held for the window being away.</summary>
    public bool Holding { get; private set; }

    /// <summary>The host reports the window's focus each frame; true when this frame must not run.</summary>
    public bool Hold(Engine engine, bool windowFocused, bool anyPress)
    {
        if (focused && !windowFocused && engine.Settings.PauseOnFocusLoss && engine.Input.Driving) Holding = true;
        // The press that brings the player back only wakes the game; it does not reach it.
        else if (Holding && windowFocused && anyPress) { focused = windowFocused; Holding = false; return true; }
        focused = windowFocused;
        return Holding;
    }
}
