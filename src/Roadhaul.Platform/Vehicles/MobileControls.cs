using System.Numerics;

namespace Roadhaul.Platform.Vehicles;

/// <summary>
/// The on-screen controls of the chosen scheme, fed into the virtual axes: an on-screen wheel turned by dragging,
/// left and right buttons held down, or tilt (the pointer left or right of the screen's centre); pedals in every scheme.
/// </summary>
public sealed class MobileControls : Behaviour
{
    /// <summary>How far the on-screen wheel turns either way, in degrees.</summary>
    public const float WheelLock = 270f;
    /// <summary>Share of the tilt range around the centre that steers nothing, so a resting hand drives straight.</summary>
    public const float TiltDeadZone = 0.08f;
    /// <summary>Share of the screen's width from the centre to full lock in the tilt scheme.</summary>
    public const float TiltReach = 0.3f;

    /// <summary>Holds the on-screen wheel, shown in the wheel scheme.</summary>
    public GameObject? WheelGroup;
    /// <summary>The on-screen wheel, turned by dragging.</summary>
    public Image? Wheel;
    /// <summary>Holds the left and right buttons, shown in the buttons scheme.</summary>
    public GameObject? ButtonsGroup;
    /// <summary>Steers left while held.</summary>
    public Button? LeftButton;
    /// <summary>Steers right while held.</summary>
    public Button? RightButton;
    /// <summary>Holds the tilt marker, shown in the tilt scheme.</summary>
    public GameObject? TiltGroup;
    /// <summary>Marks how far the pointer tilts the steering.</summary>
    public Image? TiltMarker;
    /// <summary>The throttle pedal, held down.</summary>
    public Button? Accelerator;
    /// <summary>The brake pedal, held down.</summary>
    public Button? Brake;
    /// <summary>Other buttons only a pointer needs (the indicators, hazard), which show and hide with the controls.</summary>
    public readonly List<GameObject> PointerOnly = new();

    private readonly List<GameObject> touchOnly = new();
    private readonly List<Widget> taking = new();
    private bool turning;
    private bool keysDriving;
    private bool pointerTaken = true;
    private Vector2 deviceBefore;
    private float grabAngle, grabRotation;

    /// <summary>The steering the controls give now, -1 (full left) to 1 (full right).</summary>
    public float Steering { get; private set; }

    /// <summary>
    /// Whether the controls show: as the player chose, or in automatic mode unless keys or a gamepad began to drive
    /// since the last press of the pointer (or the focus ring reached one of them).
    /// </summary>
    public bool Shown => Settings.OnScreenControls switch
    {
        OnScreenControls.Always => true,
        OnScreenControls.Never => false,
        _ => !keysDriving,
    };

    /// <summary>
    /// What the window leaves undrawn while the controls do not show. Their objects stay active, so a press lands on
    /// them at once; tilt's marker is not among them, as it shows where the pointer steers.
    /// </summary>
    public IReadOnlyList<GameObject> TouchOnly => touchOnly;

    /// <inheritdoc/>
    protected override void Start()
    {
        foreach (var o in new[] { WheelGroup, ButtonsGroup, Accelerator?.GameObject, Brake?.GameObject })
            if (o is not null) touchOnly.Add(o);
        touchOnly.AddRange(PointerOnly);
        foreach (var o in touchOnly) Taking(o.Transform);
    }

    /// <inheritdoc/>
    protected override void Update()
    {
        // A key held down drives on while the pointer takes over; only a new key or a moving stick hides the controls again.
        var device = new Vector2(Input.DeviceAxis(VirtualInput.Horizontal), Input.DeviceAxis(VirtualInput.Vertical));
        if (device != Vector2.Zero && device != deviceBefore) keysDriving = true;
        deviceBefore = device;
        if (Input.PointerPressed || IsTouchOnly(Engine.Ui.KeyboardFocus)) keysDriving = false;
        TakePointer(Settings.OnScreenControls != OnScreenControls.Never);
        var shown = Shown;
        var kind = MobileInput.Current;
        WheelGroup?.SetActive(kind == MobileInputKind.SteeringWheel);
        ButtonsGroup?.SetActive(kind == MobileInputKind.TouchButtons);
        TiltGroup?.SetActive(kind == MobileInputKind.Tilt);
        if (!shown)
        {
            // Tilt has nothing to press: the pointer's place still steers, under keys that throttle.
            Steering = kind == MobileInputKind.Tilt ? Tilt() : 0;
            Input.SetVirtualAxis(VirtualInput.Horizontal, Steering);
            Input.SetVirtualAxis(VirtualInput.Vertical, 0);
            return;
        }
        Steering = kind switch
        {
            // The on-screen wheel steers directly, as a stick does, scaled by the player's sensitivity.
            MobileInputKind.SteeringWheel => Math.Clamp(TurnWheel() * Settings.Bindings.Sensitivity, -1f, 1f),
            MobileInputKind.TouchButtons => (RightButton?.Pressed == true ? 1 : 0) - (LeftButton?.Pressed == true ? 1 : 0),
            _ => Tilt(),
        };
        Input.SetVirtualAxis(VirtualInput.Horizontal, Steering, digital: kind == MobileInputKind.TouchButtons);
        Input.SetVirtualAxis(VirtualInput.Vertical, (Accelerator?.Pressed == true ? 1 : 0) - (Brake?.Pressed == true ? 1 : 0));
    }

    /// <inheritdoc/>
    protected override void OnDisable()
    {
        Input.SetVirtualAxis(VirtualInput.Horizontal, 0);
        Input.SetVirtualAxis(VirtualInput.Vertical, 0);
    }

    /// <summary>Controls turned off take no presses either: a click there looks around as anywhere else.</summary>
    private void TakePointer(bool take)
    {
        if (take == pointerTaken) return;
        pointerTaken = take;
        foreach (var w in taking) w.BlocksPointer = take;
    }

    private void Taking(Transform t)
    {
        foreach (var c in t.GameObject.Components)
            if (c is Widget { BlocksPointer: true } w) taking.Add(w);
        foreach (var child in t.Children) Taking(child);
    }

    private bool IsTouchOnly(Widget? w)
    {
        for (var t = w?.Transform; t is not null; t = t.Parent)
            if (touchOnly.Contains(t.GameObject)) return true;
        return false;
    }

    private float TurnWheel()
    {
        if (Wheel is null) return 0;
        var rect = Wheel.ScreenRect;
        var centre = rect.Center;
        if (Input.PointerPressed && rect.Contains(Input.Pointer))
        {
            turning = true;
            grabAngle = AngleOf(Input.Pointer - centre);
            grabRotation = Wheel.Rotation;
        }
        if (!Input.PointerHeld) turning = false;
        if (turning)
        {
            var delta = AngleOf(Input.Pointer - centre) - grabAngle;
            delta = (delta + 540f) % 360f - 180f;
            var rotation = Math.Clamp(grabRotation + delta, -WheelLock, WheelLock);
            // Keep turning past half a turn: the grab point follows the pointer.
            grabAngle = AngleOf(Input.Pointer - centre);
            grabRotation = rotation;
            Wheel.Rotation = rotation;
        }
        else
        {
            var back = 600f * Clock.DeltaTime;
            Wheel.Rotation = MathF.Abs(Wheel.Rotation) <= back ? 0 : Wheel.Rotation - MathF.Sign(Wheel.Rotation) * back;
        }
        return Wheel.Rotation / WheelLock;
    }

    private float Tilt()
    {
        var steer = TiltSteering(Input.Pointer, Settings.Bindings.TiltDeadZone, Settings.Bindings.Sensitivity);
        // Keys and the gamepad take over at once; a mouse resting off-centre does not pull against them.
        if (Input.DeviceAxis(VirtualInput.Horizontal) != 0) steer = 0;
        if (TiltMarker is not null) TiltMarker.Rotation = steer * 35f;
        return steer;
    }

    /// <summary>
    /// Steering from the pointer's place left or right of the centre: nothing within the dead zone, then rising evenly to full lock
    /// at <see cref="TiltReach"/> of the screen's width; a pointer off the screen steers nowhere.
    /// </summary>
    public static float TiltSteering(Vector2 pointer) => TiltSteering(pointer, TiltDeadZone, 1f);

    /// <summary>As above, with the player's dead zone and sensitivity.</summary>
    public static float TiltSteering(Vector2 pointer, float deadZone, float sensitivity)
    {
        if (pointer.X < 0 || pointer.X > Widget.CanvasWidth || pointer.Y < 0 || pointer.Y > Widget.CanvasHeight) return 0;
        var offset = (pointer.X - Widget.CanvasWidth / 2) / (Widget.CanvasWidth * TiltReach);
        var beyond = MathF.Abs(offset) - deadZone;
        return beyond <= 0 ? 0 : MathF.Sign(offset) * MathF.Min(1f, beyond / (1f - deadZone) * sensitivity);
    }

    /// <summary>Clockwise degrees on the canvas (y points down).</summary>
    private static float AngleOf(Vector2 v) => MathF.Atan2(v.Y, v.X) * 180f / MathF.PI;
}
