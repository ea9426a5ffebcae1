using System.Numerics;

namespace Roadhaul.Platform;

/// <summary>
/// This frame's input: pointer in reference-canvas units (1280x720), keys, typed text, gamepad,
/// and virtual axes that on-screen controls may drive.
/// </summary>
public sealed class InputState
{
    private readonly HashSet<Key> held = new();
    private readonly HashSet<Key> pressed = new();
    private readonly Dictionary<string, float> virtualAxes = new();
    private Vector2 previousPointer;
    private bool pointerInitialised;

    public Vector2 Pointer { get; private set; }
    public Vector2 PointerDelta { get; private set; }
    public bool PointerHeld { get; private set; }
    public bool PointerPressed { get; private set; }
    public bool PointerReleased { get; private set; }
    public float Wheel { get; set; }
    public string TypedText { get; set; } = "";
    public Vector2 GamepadStick { get; set; }
    public float GamepadThrottle { get; set; }
    public float GamepadBrake { get; set; }
    public bool GamepadHandbrake { get; set; }

    public bool IsHeld(Key key) => held.Contains(key);
    public bool WasPressed(Key key) => pressed.Contains(key);

    /// <summary>Set by hosts before a frame.</summary>
    public void SetPointer(Vector2 position, bool down)
    {
        if (!pointerInitialised) { previousPointer = position; pointerInitialised = true; }
        PointerDelta = position - previousPointer;
        previousPointer = position;
        Pointer = position;
        PointerPressed = down && !PointerHeld;
        PointerReleased = !down && PointerHeld;
        PointerHeld = down;
    }

    public void SetKey(Key key, bool down)
    {
        if (down && held.Add(key)) pressed.Add(key);
        if (!down) held.Remove(key);
    }

    /// <summary>A virtual axis held by on-screen controls, in -1..1; it keeps its value until set again.</summary>
    public void SetVirtualAxis(string name, float value) => virtualAxes[name] = Math.Clamp(value, -1f, 1f);

    /// <summary>
    /// "Horizontal" or "Vertical": keyboard (arrows/WASD), gamepad stick and triggers, and on-screen controls, strongest wins.
    /// </summary>
    public float GetAxis(string name)
    {
        var best = DeviceAxis(name);
        var screen = virtualAxes.GetValueOrDefault(name);
        if (Math.Abs(screen) > Math.Abs(best)) best = screen;
        return Math.Clamp(best, -1f, 1f);
    }

    /// <summary>The keyboard's and gamepad's share of an axis, without the on-screen controls; the stronger wins.</summary>
    public float DeviceAxis(string name)
    {
        float keys = name switch
        {
            "Horizontal" => (IsHeld(Key.Right) || IsHeld(Key.D) ? 1 : 0) - (IsHeld(Key.Left) || IsHeld(Key.A) ? 1 : 0),
            "Vertical" => (IsHeld(Key.Up) || IsHeld(Key.W) ? 1 : 0) - (IsHeld(Key.Down) || IsHeld(Key.S) ? 1 : 0),
            _ => 0,
        };
        float pad = name switch
        {
            "Horizontal" => GamepadStick.X,
            "Vertical" => GamepadThrottle - GamepadBrake != 0 ? GamepadThrottle - GamepadBrake : -GamepadStick.Y,
            _ => 0,
        };
        return Math.Clamp(Math.Abs(pad) > Math.Abs(keys) ? pad : keys, -1f, 1f);
    }

    internal void EndFrame()
    {
        pressed.Clear();
        TypedText = "";
        Wheel = 0;
    }
}
