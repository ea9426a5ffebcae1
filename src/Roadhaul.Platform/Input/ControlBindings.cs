namespace Roadhaul.Platform.Input;

/// <summary>
/// Which keys and which gamepad input perform each driving action, and how the stick and the pointer tilt steer.
/// A key or pad input serves one action only: taking it for another hands the old owner the key it replaces.
/// </summary>
public sealed class ControlBindings
{
    /// <summary>The stick's dead zone until the player changes it: a share of full travel, 0–1.</summary>
    public const float DefaultStickDeadZone = 0.12f;
    /// <summary>The pointer tilt's dead zone until the player changes it: a share of full tilt, 0–1.</summary>
    public const float DefaultTiltDeadZone = 0.08f;
    /// <summary>The largest dead zone the player may set, for the stick and the tilt alike.</summary>
    public const float MaxDeadZone = 0.5f;
    /// <summary>The least steering sensitivity the player may set.</summary>
    public const float MinSensitivity = 0.5f;
    /// <summary>The greatest steering sensitivity the player may set.</summary>
    public const float MaxSensitivity = 2f;
    /// <summary>How many driving actions there are.</summary>
    public static readonly int ActionCount = Enum.GetValues<DrivingAction>().Length;

    /// <summary>Keys that move between and press menu buttons, and the window's own fullscreen key.</summary>
    private static readonly Key[] Reserved = { Key.Tab, Key.Enter, Key.F11 };

    private readonly Key[][] keys = new Key[ActionCount][];
    private readonly PadInput[] pad = new PadInput[ActionCount];
    private float stickDeadZone = DefaultStickDeadZone, tiltDeadZone = DefaultTiltDeadZone, sensitivity = 1f;

    /// <summary>Bindings at their defaults.</summary>
    public ControlBindings() => RestoreDefaults();

    /// <summary>Raised after any change, so the settings file is written.</summary>
    public event Action? Changed;

    /// <summary>The keys an action has until the player rebinds it.</summary>
    public static Key[] DefaultKeys(DrivingAction action) => action switch
    {
        DrivingAction.Throttle => new[] { Key.Up, Key.W },
        DrivingAction.Brake => new[] { Key.Down, Key.S },
        DrivingAction.SteerLeft => new[] { Key.Left, Key.A },
        DrivingAction.SteerRight => new[] { Key.Right, Key.D },
        DrivingAction.Handbrake => new[] { Key.Space },
        DrivingAction.ShiftUp => new[] { Key.X },
        DrivingAction.ShiftDown => new[] { Key.Z },
        DrivingAction.Camera => new[] { Key.C },
        DrivingAction.IndicatorLeft => new[] { Key.Q },
        DrivingAction.IndicatorRight => new[] { Key.E },
        DrivingAction.Hazard => new[] { Key.H },
        DrivingAction.Horn => new[] { Key.G },
        DrivingAction.Reset => new[] { Key.R },
        DrivingAction.Push => new[] { Key.P },
        DrivingAction.Lift => new[] { Key.LeftShift },
        DrivingAction.Map => new[] { Key.M },
        DrivingAction.NextVehicle => new[] { Key.N },
        _ => new[] { Key.Escape },
    };

    /// <summary>The gamepad input an action has until the player rebinds it.</summary>
    public static PadInput DefaultPad(DrivingAction action) => action switch
    {
        DrivingAction.Throttle => PadInput.RightTrigger,
        DrivingAction.Brake => PadInput.LeftTrigger,
        DrivingAction.SteerLeft => PadInput.LeftStickLeft,
        DrivingAction.SteerRight => PadInput.LeftStickRight,
        DrivingAction.Handbrake => PadInput.A,
        // Every face and shoulder button drives already; the d-pad only moves menu focus while nobody drives.
        DrivingAction.ShiftUp => PadInput.DpadUp,
        DrivingAction.ShiftDown => PadInput.DpadDown,
        DrivingAction.Camera => PadInput.Y,
        DrivingAction.IndicatorLeft => PadInput.LeftBumper,
        DrivingAction.IndicatorRight => PadInput.RightBumper,
        DrivingAction.Hazard => PadInput.X,
        // The right stick steers nothing, so a push up on it cannot be mistaken for driving.
        DrivingAction.Horn => PadInput.RightStickUp,
        DrivingAction.Reset => PadInput.Back,
        DrivingAction.Push => PadInput.DpadRight,
        DrivingAction.Lift => PadInput.DpadLeft,
        DrivingAction.Map => PadInput.LeftStickPress,
        DrivingAction.NextVehicle => PadInput.RightStickPress,
        _ => PadInput.Start,
    };

    /// <summary>The keys that perform the action now; none when it has lost its key to another.</summary>
    public IReadOnlyList<Key> KeysFor(DrivingAction action) => keys[(int)action];
    /// <summary>The gamepad input that performs the action now.</summary>
    public PadInput PadFor(DrivingAction action) => pad[(int)action];

    /// <summary>
    /// How far the stick moves before it steers: a share of full travel, 0 to <see cref="MaxDeadZone"/>.
    /// </summary>
    public float StickDeadZone { get => stickDeadZone; set => Set(ref stickDeadZone, Math.Clamp(Finite(value, DefaultStickDeadZone), 0f, MaxDeadZone)); }
    /// <summary>
    /// How far the pointer tilts before it steers: a share of full tilt, 0 to <see cref="MaxDeadZone"/>.
    /// </summary>
    public float TiltDeadZone { get => tiltDeadZone; set => Set(ref tiltDeadZone, Math.Clamp(Finite(value, DefaultTiltDeadZone), 0f, MaxDeadZone)); }
    /// <summary>How far a given stick or tilt turns the wheels: 1 as it stands, 2 twice as far (full lock sooner).</summary>
    public float Sensitivity { get => sensitivity; set => Set(ref sensitivity, Math.Clamp(Finite(value, 1f), MinSensitivity, MaxSensitivity)); }

    /// <summary>Why a key cannot be bound to a driving action, or null when it can.</summary>
    public static string? Refusal(Key key) =>
        Array.IndexOf(Reserved, key) >= 0 ? $"{BindingNames.Of(key)} is kept for the menus and cannot drive" : null;

    /// <summary>The action that key drives now, if another one does.</summary>
    public DrivingAction? Owner(Key key, DrivingAction except)
    {
        for (var a = 0; a < ActionCount; a++)
            if (a != (int)except && Array.IndexOf(keys[a], key) >= 0) return (DrivingAction)a;
        return null;
    }

    /// <summary>The action that gamepad input performs now, if another one does.</summary>
    public DrivingAction? Owner(PadInput input, DrivingAction except)
    {
        for (var a = 0; a < ActionCount; a++)
            if (a != (int)except && input != PadInput.None && pad[a] == input) return (DrivingAction)a;
        return null;
    }

    /// <summary>
    /// Makes the key the action's only key. A key another action had moves here, and that action takes over this one's
    /// old key; the returned warning says so (empty when nothing clashed).
    /// </summary>
    public string BindKey(DrivingAction action, Key key)
    {
        if (Refusal(key) is { } refused) throw new ArgumentException(refused, nameof(key));
        var old = keys[(int)action];
        var warning = "";
        if (Owner(key, action) is { } other)
        {
            var rest = Array.FindAll(keys[(int)other], k => k != key);
            // Left with no key, the other action takes over the one this action gives up.
            var handed = Array.FindIndex(old, k => k != key && Owner(k, action) is null);
            if (rest.Length == 0 && handed >= 0) rest = new[] { old[handed] };
            keys[(int)other] = rest;
            warning = rest.Length == 0
                ? $"{BindingNames.Of(key)} was used for {BindingNames.Of(other)}, which now has no key"
                : $"{BindingNames.Of(key)} was used for {BindingNames.Of(other)}, which now uses {BindingNames.Of(rest[0])}";
        }
        keys[(int)action] = new[] { key };
        Changed?.Invoke();
        return warning;
    }

    /// <summary>Makes the pad input the action's; an action that had it takes this one's old input, as the warning says.</summary>
    public string BindPad(DrivingAction action, PadInput input)
    {
        var warning = "";
        if (Owner(input, action) is { } other)
        {
            pad[(int)other] = pad[(int)action];
            warning = $"{BindingNames.Of(input)} was used for {BindingNames.Of(other)}, which now uses {BindingNames.Of(pad[(int)other])}";
        }
        pad[(int)action] = input;
        Changed?.Invoke();
        return warning;
    }

    /// <summary>Puts every key, pad input, dead zone and the sensitivity back to the defaults.</summary>
    public void RestoreDefaults()
    {
        for (var a = 0; a < ActionCount; a++)
        {
            keys[a] = DefaultKeys((DrivingAction)a);
            pad[a] = DefaultPad((DrivingAction)a);
        }
        stickDeadZone = DefaultStickDeadZone;
        tiltDeadZone = DefaultTiltDeadZone;
        sensitivity = 1f;
        Changed?.Invoke();
    }

    /// <summary>Sets everything at once from a saved file, without raising <see cref="Changed"/> for each part.</summary>
    internal void Load(Func<DrivingAction, Key[]?> savedKeys, Func<DrivingAction, PadInput?> savedPad, float stick, float tilt, float sens)
    {
        for (var a = 0; a < ActionCount; a++)
        {
            var action = (DrivingAction)a;
            keys[a] = savedKeys(action) ?? DefaultKeys(action);
            pad[a] = savedPad(action) ?? DefaultPad(action);
        }
        stickDeadZone = Math.Clamp(Finite(stick, DefaultStickDeadZone), 0f, MaxDeadZone);
        tiltDeadZone = Math.Clamp(Finite(tilt, DefaultTiltDeadZone), 0f, MaxDeadZone);
        sensitivity = Math.Clamp(Finite(sens, 1f), MinSensitivity, MaxSensitivity);
    }

    /// <summary>A stick reading shaped for steering: nothing inside the dead zone, then rising evenly, times the sensitivity.</summary>
    public float ShapeStick(float value) => Shape(value, stickDeadZone);

    private float Shape(float value, float deadZone)
    {
        var beyond = MathF.Abs(value) - deadZone;
        if (beyond <= 0) return 0;
        return MathF.Sign(value) * MathF.Min(1f, beyond / (1f - deadZone) * sensitivity);
    }

    private void Set(ref float field, float value)
    {
        if (field == value) return;
        field = value;
        Changed?.Invoke();
    }

    private static float Finite(float value, float fallback) => float.IsFinite(value) ? value : fallback;
}
