using System.Numerics;

namespace Roadhaul.Platform.Input;

/// <summary>
/// This frame's input: pointer in reference-canvas units (1280x720), keys, typed text, gamepad,
/// and virtual axes that on-screen controls may drive.
/// </summary>
public sealed class InputState
{
    private readonly HashSet<Key> held = new();
    private readonly HashSet<Key> pressed = new();
    private readonly Dictionary<string, float> virtualAxes = new();
    private readonly HashSet<string> digitalVirtualAxes = new();
    private readonly HashSet<PadInput> padHeld = new();
    private readonly HashSet<PadInput> padPressed = new();
    private readonly bool[] padActionHeldBefore = new bool[ControlBindings.ActionCount];
    private static readonly Vector2 OffCanvas = new(-10000, -10000);
    private bool drivingThisFrame;
    private Vector2 previousPointer;
    private bool pointerInitialised;

    /// <summary>Where the pointer is, in canvas units (1280×720); far off the canvas when there is none.</summary>
    public Vector2 Pointer { get; private set; }
    /// <summary>How far the pointer moved since the last frame, in canvas units.</summary>
    public Vector2 PointerDelta { get; private set; }
    /// <summary>True while the pointer's button is down.</summary>
    public bool PointerHeld { get; private set; }
    /// <summary>True on the frame the pointer's button went down.</summary>
    public bool PointerPressed { get; private set; }
    /// <summary>True on the frame the pointer's button came up.</summary>
    public bool PointerReleased { get; private set; }
    /// <summary>The mouse wheel's turn this frame, in notches; positive away from the player.</summary>
    public float Wheel { get; set; }
    /// <summary>The characters typed this frame, in order.</summary>
    public string TypedText { get; set; } = "";
    /// <summary>The left stick, its dead zone and sensitivity already applied by the host.</summary>
    public Vector2 GamepadStick { get; set; }
    /// <summary>The right stick, -1..1 on each axis.</summary>
    public Vector2 GamepadRightStick { get; set; }
    /// <summary>The right trigger, 0..1: the throttle unless rebound.</summary>
    public float GamepadThrottle { get; set; }
    /// <summary>The left trigger, 0..1: the brake unless rebound.</summary>
    public float GamepadBrake { get; set; }
    /// <summary>The A button: the handbrake unless rebound.</summary>
    public bool GamepadHandbrake { get; set; }
    /// <summary>Whether a gamepad is connected; on-screen prompts and notices follow it.</summary>
    public bool GamepadConnected { get; set; }

    /// <summary>Which keys and pad inputs drive; the settings own it and save its changes.</summary>
    public ControlBindings Bindings { get; set; } = new();

    /// <summary>True when the player's vehicle took the controls in the last frame: the arrows steer then, they do not move menu focus.</summary>
    public bool Driving { get; private set; }

    /// <summary>True while the key is down.</summary>
    public bool IsHeld(Key key) => held.Contains(key);
    /// <summary>True on the frame the key went down.</summary>
    public bool WasPressed(Key key) => pressed.Contains(key);

    /// <summary>Set by hosts before a frame, as keys are.</summary>
    public void SetPadButton(PadInput button, bool down)
    {
        if (down && padHeld.Add(button)) padPressed.Add(button);
        if (!down) padHeld.Remove(button);
    }

    /// <summary>True on the frame the pad input went down.</summary>
    public bool WasPadPressed(PadInput button) => padPressed.Contains(button);
    /// <summary>True while the pad input is down.</summary>
    public bool IsPadHeld(PadInput button) => padHeld.Contains(button);

    /// <summary>How far a pad input is pushed, 0..1: buttons are 0 or 1, triggers and stick directions in between.</summary>
    public float PadValue(PadInput input) => input switch
    {
        PadInput.None => 0,
        PadInput.RightTrigger => GamepadThrottle,
        PadInput.LeftTrigger => GamepadBrake,
        PadInput.LeftStickLeft => MathF.Max(0, -GamepadStick.X),
        PadInput.LeftStickRight => MathF.Max(0, GamepadStick.X),
        PadInput.LeftStickUp => MathF.Max(0, -GamepadStick.Y),
        PadInput.LeftStickDown => MathF.Max(0, GamepadStick.Y),
        PadInput.RightStickLeft => MathF.Max(0, -GamepadRightStick.X),
        PadInput.RightStickRight => MathF.Max(0, GamepadRightStick.X),
        PadInput.RightStickUp => MathF.Max(0, -GamepadRightStick.Y),
        PadInput.RightStickDown => MathF.Max(0, GamepadRightStick.Y),
        PadInput.A => GamepadHandbrake || padHeld.Contains(PadInput.A) ? 1 : 0,
        _ => padHeld.Contains(input) ? 1 : 0,
    };

    /// <summary>Whether any key bound to the action, or its pad input, is held.</summary>
    public bool ActionHeld(DrivingAction action) => ActionKeyHeld(action) || PadValue(Bindings.PadFor(action)) > 0.5f;

    /// <summary>Whether the action began this frame, by one of its keys or its pad input.</summary>
    public bool ActionPressed(DrivingAction action)
    {
        var keys = Bindings.KeysFor(action);
        for (var i = 0; i < keys.Count; i++)
            if (pressed.Contains(keys[i])) return true;
        var pad = Bindings.PadFor(action);
        return padPressed.Contains(pad) || (PadValue(pad) > 0.5f && !padActionHeldBefore[(int)action]);
    }

    /// <summary>Called by the player's vehicle each frame it takes the controls.</summary>
    public void MarkDriving() => drivingThisFrame = true;

    private bool ActionKeyHeld(DrivingAction action)
    {
        var keys = Bindings.KeysFor(action);
        for (var i = 0; i < keys.Count; i++)
            if (held.Contains(keys[i])) return true;
        return false;
    }

    /// <summary>
    /// Set by hosts before a frame. <paramref name="tapped"/>: a press and its release both came since the last frame;
    /// it clicks, as a touchpad tap does.
    /// </summary>
    public void SetPointer(Vector2 position, bool down, bool tapped = false)
    {
        if (!pointerInitialised) { previousPointer = position; pointerInitialised = true; }
        PointerDelta = position - previousPointer;
        previousPointer = position;
        Pointer = position;
        var quick = tapped && !down && !PointerDown;
        PointerPressed = (down && !PointerDown) || quick;
        PointerReleased = (!down && PointerDown) || quick;
        PointerHeld = down;
        PointerDown = down;
    }

    /// <summary>Whether the host reports the pointer down, even while what is drawn over the game hides it.</summary>
    internal bool PointerDown { get; private set; }

    /// <summary>For the rest of this frame the game sees no pointer: off the canvas, up, not moving.</summary>
    internal void HidePointer()
    {
        Pointer = OffCanvas;
        PointerDelta = Vector2.Zero;
        PointerHeld = PointerPressed = PointerReleased = false;
    }

    /// <summary>For the rest of this frame Escape and the pad's B are up: their press went to what is drawn over the game.</summary>
    internal void HideBack()
    {
        held.Remove(Key.Escape);
        pressed.Remove(Key.Escape);
        padHeld.Remove(PadInput.B);
        padPressed.Remove(PadInput.B);
    }

    /// <summary>Set by hosts before a frame: the key is down or up.</summary>
    public void SetKey(Key key, bool down)
    {
        if (down && held.Add(key)) pressed.Add(key);
        if (!down) held.Remove(key);
    }

    /// <summary>
    /// A virtual axis held by on-screen controls, in -1..1; it keeps its value until set again. Digital: set by buttons that
    /// are only on or off, so the vehicle shapes it as it shapes keys.
    /// </summary>
    public void SetVirtualAxis(string name, float value, bool digital = false)
    {
        virtualAxes[name] = Math.Clamp(value, -1f, 1f);
        if (digital) digitalVirtualAxes.Add(name);
        else digitalVirtualAxes.Remove(name);
    }

    /// <summary>
    /// Whether the axis's value now comes from something only on or off (keys, pad buttons, on-screen buttons) rather than
    /// a stick, trigger, on-screen wheel or tilt; the same source <see cref="GetAxis"/> takes.
    /// </summary>
    public bool AxisIsDigital(string name)
    {
        var (keys, pad, padDigital) = DeviceParts(name);
        var screen = virtualAxes.GetValueOrDefault(name);
        var device = Math.Abs(pad) > Math.Abs(keys) ? pad : keys;
        if (Math.Abs(screen) > Math.Abs(device)) return digitalVirtualAxes.Contains(name);
        return Math.Abs(pad) > Math.Abs(keys) ? padDigital : keys != 0;
    }

    /// <summary>
    /// "Horizontal" or "Vertical": the keys and pad inputs bound to steering, throttle and brake, and on-screen controls, strongest wins.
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
        var (keys, pad, _) = DeviceParts(name);
        return Math.Clamp(Math.Abs(pad) > Math.Abs(keys) ? pad : keys, -1f, 1f);
    }

    private (float Keys, float Pad, bool PadDigital) DeviceParts(string name)
    {
        DrivingAction plus, minus;
        if (name == "Horizontal") (plus, minus) = (DrivingAction.SteerRight, DrivingAction.SteerLeft);
        else if (name == "Vertical") (plus, minus) = (DrivingAction.Throttle, DrivingAction.Brake);
        else return (0, 0, false);
        float keys = (ActionKeyHeld(plus) ? 1 : 0) - (ActionKeyHeld(minus) ? 1 : 0);
        var plusPad = Bindings.PadFor(plus);
        var minusPad = Bindings.PadFor(minus);
        var pad = PadValue(plusPad) - PadValue(minusPad);
        var padDigital = !IsAnalog(pad >= 0 ? plusPad : minusPad);
        return (keys, pad, padDigital);
    }

    /// <summary>Triggers and stick directions are pushed by degrees; buttons are only on or off.</summary>
    private static bool IsAnalog(PadInput input) => input is PadInput.LeftTrigger or PadInput.RightTrigger or >= PadInput.LeftStickLeft;

    internal void EndFrame()
    {
        for (var a = 0; a < padActionHeldBefore.Length; a++) padActionHeldBefore[a] = PadValue(Bindings.PadFor((DrivingAction)a)) > 0.5f;
        Driving = drivingThisFrame;
        drivingThisFrame = false;
        padPressed.Clear();
        pressed.Clear();
        TypedText = "";
        Wheel = 0;
    }
}
