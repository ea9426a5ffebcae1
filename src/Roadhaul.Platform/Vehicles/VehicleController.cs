using System.Numerics;

namespace Roadhaul.Platform.Vehicles;

/// <summary>
/// A raycast-wheel vehicle: springs and tyres push its body, an engine with a torque curve drives through an
/// automatic gearbox. The player's vehicle reads the keyboard, gamepad and on-screen controls; others are driven by <see cref="Drive"/>.
/// </summary>
public sealed class VehicleController : Behaviour
{
    private const float Gravity = 9.81f;
    /// <summary>Backing up is for manoeuvring: km/h.</summary>
    public const float ReverseTopSpeed = 20f;
    /// <summary>Backing a trailer: slow enough that its swing can be followed and caught with opposite lock, km/h.</summary>
    public const float TowingReverseTopSpeed = 8f;
    private float throttle, brake, steerInput;
    private bool handbrake;
    private bool drivenThisStep;
    private bool keySteering;
    private bool rolling;
    private float changeHeldFor;
    private float coastBraking;
    /// <summary>Below this, m/s, the vehicle stands as far as choosing forward or reverse goes.</summary>
    private const float StandSpeed = 0.3f;
    /// <summary>How long the pedal of the other direction is held at a stand before that direction is taken, s.</summary>
    public const float ChangePause = 0.5f;
    private float steer;
    private float springRate, damperRate;
    private float wheelbase, driveRadius;
    private int drivenCount, rearCount;
    private float? maxSpeed;
    private Hitch? hitch;
    private VehicleTuning tuning = new();

    /// <summary>Shared, immutable data; giving a vehicle another tuning retunes it at once.</summary>
    public VehicleTuning Tuning
    {
        get => tuning;
        set
        {
            tuning = value ?? throw new ArgumentNullException(nameof(value));
            if (Gearbox is null) return;
            Gearbox.Tuning = value;
            Tune();
        }
    }
    /// <summary>The wheels the vehicle rides on.</summary>
    public List<Wheel> Wheels = new();
    /// <summary>Reads the player's controls each physics step.</summary>
    public bool IsPlayer;
    /// <summary>The right door mirror's glass on the model, vehicle-local, in metres (the left is its reflection); zero when it has none.</summary>
    public Vector3 MirrorGlass;
    /// <summary>The mode's in-play controls panel: while it is hidden (an introduction, a scripted hold, a finish),
    /// keyboard and gamepad do not drive either, so no player can drive out of a hold.</summary>
    public GameObject? DrivingControls;

    /// <summary>Held where it stands: no drive, every wheel braking, whatever the controls ask (a pause coming up).</summary>
    public bool Held { get; set; }

    /// <summary>Whether the player's controls reach the vehicle now.</summary>
    public bool DrivingControlsLive => DrivingControls is null || DrivingControls.ActiveInHierarchy;

    /// <summary>The vehicle's body on its object.</summary>
    public RigidBody Body { get; private set; } = null!;
    /// <summary>The gearbox, made for its tuning.</summary>
    public Gearbox Gearbox { get; private set; } = null!;
    /// <summary>The handling preset laid over the tuning; the first until one is chosen.</summary>
    public VehiclePreset Preset { get; private set; } = VehiclePreset.All[0];

    /// <summary>Speed cap in km/h; the speed reading never shows more.</summary>
    public float MaxSpeed
    {
        get => maxSpeed ?? Tuning.TopSpeed;
        set => maxSpeed = float.IsFinite(value) ? MathF.Max(0, value) : null;
    }

    /// <summary>Speed reading in km/h, forward or back, capped at <see cref="MaxSpeed"/>.</summary>
    public float CurrentSpeed => MathF.Min(MathF.Abs(ForwardSpeed) * 3.6f, MaxSpeed);
    /// <summary>Signed speed along the vehicle's nose, m/s.</summary>
    public float ForwardSpeed => Body is null ? 0 : Vector3.Dot(Body.Velocity, Transform.Forward);
    /// <summary>The forward gear engaged, counted from 0.</summary>
    public int CurrentGear => Gearbox?.Gear ?? 0;
    /// <summary>Distance between the front and rear axles, m.</summary>
    public float Wheelbase => wheelbase;
    /// <summary>Engine speed, revolutions per minute.</summary>
    public float Rpm { get; private set; }
    /// <summary>Revs the wheels turn the engine at through the gear engaged, before the clutch slips at low speed; the limiter cuts drive at <see cref="VehicleTuning.MaxRpm"/>.</summary>
    public float GearRpm { get; private set; }
    /// <summary>True while reverse is engaged: the brake held half a second at a stand engages it, the throttle held so ends it.</summary>
    public bool IsReversing { get; private set; }
    /// <summary>True while the foot brake or the handbrake is on.</summary>
    public bool IsBraking { get; private set; }
    /// <summary>The pedal this step, 0 to 1.</summary>
    public float Throttle => throttle;
    /// <summary>Front wheel angle in degrees, negative to the left, within the tuning's full lock.</summary>
    public float SteerAngle => steer;

    /// <summary>Which indicators blink; the lamps, the dashboard and the game's rules all read it.</summary>
    public IndicatorState Indicator { get; set; }

    /// <summary>Whether a trailer hangs on this vehicle's hitch now.</summary>
    public bool Towing => hitch is { Coupled: true };

    /// <summary>True while no wheel touches the ground.</summary>
    public bool AllWheelsOff => !Wheels.Exists(w => w.Grounded);

    /// <summary>The player's vehicle in this scene: active, enabled, reading the player's controls.</summary>
    public static VehicleController? CurrentPlayer(Scene scene)
    {
        // Asked every frame by the camera and the dashboard: a plain loop, no closure.
        VehicleController? last = null;
        foreach (var v in scene.All<VehicleController>())
            if (v.IsPlayer && v.IsActiveAndEnabled) last = v;
        return last;
    }

    /// <summary>
    /// Lays the handling preset of that number (1–3) over the tuning; a number out of range takes the nearest.
    /// </summary>
    public void UsePreset(int number)
    {
        Preset = VehiclePreset.ByNumber(number);
        Tune();
    }

    /// <summary>Switches every indicator off, the hazard lights too.</summary>
    public void SwitchIndicatorsOff() => Indicator = IndicatorState.Off;

    /// <summary>Controls for the next physics step: throttle and brake 0..1, steering -1 (left) .. 1 (right).</summary>
    public void Drive(float throttleInput, float footBrake, bool handbrakeOn, float steering)
    {
        throttle = Math.Clamp(Safe(throttleInput), 0, 1);
        brake = Math.Clamp(Safe(footBrake), 0, 1);
        handbrake = handbrakeOn;
        steerInput = Math.Clamp(Safe(steering), -1, 1);
        keySteering = false;
        drivenThisStep = true;
    }

    /// <summary>Stands the vehicle at a pose, at rest, in first gear.</summary>
    public void PlaceAt(Vector3 position, Quaternion rotation)
    {
        // A vehicle that has never been active has no body yet: it simply stands there when it wakes.
        if (Body is null)
        {
            Transform.Position = position;
            Transform.Rotation = rotation;
            return;
        }
        Body.Teleport(position, rotation);
        Gearbox.Reset();
        IsReversing = false;
        changeHeldFor = 0;
        steer = 0;
        foreach (var w in Wheels) { w.Compression = 0; w.LastCompression = 0; }
    }

    /// <inheritdoc/>
    protected override void Awake()
    {
        Body = GetComponent<RigidBody>() ?? GameObject.AddComponent(new RigidBody());
        Gearbox = new Gearbox(Tuning);
        Tune();
    }

    // The scene fits a hitch after the vehicle is built.
    /// <inheritdoc/>
    protected override void Start() => hitch = GameObject.GetComponentInChildren<Hitch>();

    /// <inheritdoc/>
    protected override void OnEnable()
    {
        if (IsPlayer) Body.KeepAwake = true;
    }

    /// <summary>How far above a wheel's resting centre its spring is mounted: at rest the wheel centre sits where it was modelled.</summary>
    private float AnchorHeight => Tuning.SuspensionTravel * (1f - Tuning.SagFraction);

    /// <summary>The figures that follow from the tuning, the preset and the wheel layout, worked out once rather than every step.</summary>
    private void Tune()
    {
        Body.Mass = Tuning.Mass;
        Body.AngularDrag = 0.5f;
        Body.Friction = 0.3f;
        var perWheel = Tuning.Mass * Gravity / Math.Max(1, Wheels.Count);
        springRate = perWheel / (Tuning.SuspensionTravel * Tuning.SagFraction) * Preset.Springs;
        damperRate = 2f * Tuning.DampingRatio * MathF.Sqrt(springRate * Tuning.Mass / Math.Max(1, Wheels.Count));
        wheelbase = Wheels.Count < 2 ? 2.5f : Wheels.Max(w => w.LocalPosition.Z) - Wheels.Min(w => w.LocalPosition.Z);
        driveRadius = Wheels.Count > 0 ? Wheels.Where(w => w.Driven).DefaultIfEmpty(Wheels[0]).Average(w => w.Radius) : 0.4f;
        drivenCount = Math.Max(1, Wheels.Count(w => w.Driven));
        rearCount = Math.Max(1, Wheels.Count(w => w.Rear));
    }

    /// <inheritdoc/>
    protected override void FixedUpdate()
    {
        if (IsPlayer && !drivenThisStep) ReadPlayer();
        drivenThisStep = false;
        Body.KeepAwake = IsPlayer;
        var dt = Clock.FixedDeltaTime;
        var speed = ForwardSpeed;

        ChooseDirection(speed, dt);
        // Whichever pedal points against the gear engaged is the brake.
        var drivePedal = Held ? 0 : IsReversing ? brake : throttle;
        var brakePedal = Held ? 1 : IsReversing ? throttle : brake;
        // Rolling against the gear (back down a slope, on in reverse): driving brakes as well.
        if (drivePedal > 0.05f && (IsReversing ? speed > 0.5f : speed < -0.5f)) brakePedal = MathF.Max(brakePedal, drivePedal);
        IsBraking = brakePedal > 0.05f || handbrake;

        var kmh = MathF.Abs(speed) * 3.6f;
        Gearbox.Manual = IsPlayer && Settings.ManualGears;
        if (MathF.Abs(speed) > 1.5f) rolling = true;
        else if (rolling && MathF.Abs(speed) < 0.3f)
        {
            rolling = false;
            Gearbox.Stopped();
        }
        var cap = IsReversing ? MathF.Min(MaxSpeed, Towing ? TowingReverseTopSpeed : ReverseTopSpeed) : MaxSpeed;
        drivePedal *= Math.Clamp((cap + 0.6f - kmh) / 2f, 0, 1);

        coastBraking = drivePedal < 0.05f ? EngineBraking(kmh) : 0;
        UpdateSteering(dt, MathF.Abs(speed));
        var driveForce = EngineForce(speed, drivePedal, dt);
        if (IsReversing) driveForce = -driveForce;

        foreach (var w in Wheels) WheelForces(w, dt, w.Driven ? driveForce / drivenCount : 0, brakePedal);
        AntiRoll();
        AirDrag();
        LimitOverspeed(kmh, cap);
    }

    /// <summary>
    /// Reverse is a gear, not a direction of the pedal: it is taken and left only from a stand, after the pedal of the
    /// new direction has been held there a moment, so braking to a stop never runs on into driving the other way.
    /// </summary>
    private void ChooseDirection(float speed, float dt)
    {
        if (Held)
        {
            IsReversing = false;
            changeHeldFor = 0;
            return;
        }
        var wantsBack = brake > 0.05f && throttle < 0.05f;
        var wantsForward = throttle > 0.05f && brake < 0.05f;
        var asks = IsReversing ? wantsForward : wantsBack;
        var standing = IsReversing ? speed > -StandSpeed : speed < StandSpeed;
        changeHeldFor = asks && standing ? changeHeldFor + dt : 0;
        if (changeHeldFor < ChangePause) return;
        IsReversing = !IsReversing;
        changeHeldFor = 0;
    }

    /// <inheritdoc/>
    protected override void Update()
    {
        // While the player drives, the arrows steer; menu focus waits until play stops or pauses (held, or the clock stopped).
        if (!IsPlayer || Held || !DrivingControlsLive || Clock.Rate <= 0) return;
        Input.MarkDriving();
        if (Input.ActionPressed(DrivingAction.ShiftUp)) ShiftUp();
        if (Input.ActionPressed(DrivingAction.ShiftDown)) ShiftDown();
    }

    /// <summary>Manual: the next gear up at once. Automatic: lets go of a held gear.</summary>
    public bool ShiftUp() => Gearbox.ShiftUp(WheelRate);

    /// <summary>The next gear down at once, unless it would over-rev the engine; an automatic then holds it until a shift up or a stop.</summary>
    public bool ShiftDown() => Gearbox.ShiftDown(WheelRate);

    private float WheelRate => ForwardSpeed / driveRadius;

    private void ReadPlayer()
    {
        if (!DrivingControlsLive)
        {
            Drive(0, 0, false, 0);
            drivenThisStep = false;
            return;
        }
        var v = Input.GetAxis(VirtualInput.Vertical);
        var h = Input.GetAxis(VirtualInput.Horizontal);
        var hand = Input.ActionHeld(DrivingAction.Handbrake) || Input.GetAxis(VirtualInput.Handbrake) > 0.5f;
        Drive(MathF.Max(v, 0), MathF.Max(-v, 0), hand, h);
        keySteering = Input.AxisIsDigital(VirtualInput.Horizontal);
        drivenThisStep = false;
    }

    private void UpdateSteering(float dt, float speed)
    {
        if (keySteering)
        {
            var lockAngle = Tuning.MaxSteerAngle * Preset.Steering;
            var sensitivity = Settings.Bindings.Sensitivity;
            var keys = Tuning.KeySteering;
            steer = keys.Step(steer, steerInput, keys.Reach(speed, wheelbase, lockAngle, sensitivity), lockAngle, sensitivity, dt);
            return;
        }
        var limit = SteerLimit(speed);
        var target = steerInput * limit;
        // The wheel turns in over about half a second whatever the speed, so a tap only nudges; it comes back quicker.
        var centring = MathF.Abs(target) < MathF.Abs(steer) || MathF.Sign(target) != MathF.Sign(steer);
        var rate = limit * Preset.SteerSpeed * (centring ? 1.6f : 1f) * dt;
        steer += Math.Clamp(target - steer, -rate, rate);
    }

    /// <summary>How much grip the steering may ask for beyond what the tyres hold: a little slide, never a wash-out.</summary>
    private const float SteerSlack = 1.4f;

    /// <summary>
    /// Road-wheel angle full steering reaches at a speed in m/s: full lock when manoeuvring; at speed the angle whose
    /// turn the tyres can just hold, so full input corners hard and stays composed.
    /// </summary>
    private float SteerLimit(float speed)
    {
        var lockAngle = Tuning.MaxSteerAngle * Preset.Steering;
        var reach = wheelbase * Tuning.Grip * Preset.Grip * Gravity * SteerSlack / MathF.Max(speed * speed, 1e-3f);
        return MathF.Min(lockAngle, MathF.Atan(reach) * 180f / MathF.PI * Preset.Steering);
    }

    private float EngineForce(float speed, float pedal, float dt)
    {
        var wheelRate = speed / driveRadius;
        if (!IsReversing) Gearbox.Update(wheelRate, pedal, dt);
        var ratio = IsReversing ? Tuning.ReverseRatio : Gearbox.Ratio;
        var wheelRpm = Gearbox.RpmAtRatio(wheelRate, ratio);
        GearRpm = wheelRpm;
        // Below the gear's lowest revs the clutch slips, so the engine revs up with the pedal; a driver who picks the
        // gear may pull away in any of them.
        var slipRpm = Tuning.IdleRpm + pedal * Tuning.MaxRpm * 0.35f;
        var target = MathF.Max(wheelRpm, Gearbox.Gear == 0 || Gearbox.Manual || IsReversing ? slipRpm : Tuning.IdleRpm);
        Rpm += (MathF.Min(target, Tuning.MaxRpm) - Rpm) * MathF.Min(1, dt * 10f);
        if (Gearbox.Shifting && !IsReversing) return 0;
        // The limiter: drive fades over the last few per cent of the revs, so a held gear never over-revs.
        pedal *= Math.Clamp((Tuning.MaxRpm - wheelRpm) / (Tuning.MaxRpm * 0.04f), 0, 1);
        var torque = Tuning.PeakTorque * TorqueCurve(MathF.Max(Rpm, Tuning.IdleRpm) / Tuning.MaxRpm) * Preset.Torque;
        return torque * ratio * Tuning.FinalDrive * 0.9f / driveRadius * pedal;
    }

    /// <summary>
    /// How hard the engine holds a vehicle rolling with no pedal, m/s²: firmly at manoeuvring speed and in reverse, so a
    /// car let go in a bay stops within a few metres; gently at road speed, where it should coast.
    /// </summary>
    private float EngineBraking(float kmh) => IsReversing ? 1.5f : 0.3f + 1.0f * Math.Clamp(1f - kmh / 30f, 0, 1);

    /// <summary>Share of peak torque at a fraction of the rev limit: rises to a peak at 55 %, falls off towards the limit.</summary>
    public static float TorqueCurve(float revs)
    {
        revs = Math.Clamp(revs, 0, 1);
        return revs < 0.55f ? 0.55f + 0.45f * revs / 0.55f : 1f - 0.3f * (revs - 0.55f) / 0.45f;
    }

    private void WheelForces(Wheel w, float dt, float driveForce, float brakePedal)
    {
        var t = Transform;
        var up = t.Up;
        var anchor = Vector3.Transform(w.LocalPosition + Vector3.UnitY * AnchorHeight, t.WorldMatrix);
        var reach = Tuning.SuspensionTravel + w.Radius;
        w.SteerDegrees = w.Steers ? steer : 0;
        var steerRotation = Quaternion.CreateFromAxisAngle(up, w.SteerDegrees * MathF.PI / 180f);
        var forward = Vector3.Transform(t.Forward, steerRotation);
        if (!Scene.Physics.Raycast(anchor, -up, reach, out var hit, Body))
        {
            w.Grounded = false;
            w.Ground = null;
            w.Compression = 0;
            w.LastCompression = 0;
            w.SideSlip = 0;
            w.GripUse = 0;
            SpinFree(w, dt, driveForce);
            return;
        }
        w.Grounded = true;
        w.Ground = hit.Collider;
        w.ContactPoint = hit.Point;
        w.Compression = reach - hit.Distance;
        var compressionSpeed = (w.Compression - w.LastCompression) / dt;
        w.LastCompression = w.Compression;
        var load = MathF.Max(0, springRate * w.Compression + damperRate * compressionSpeed);
        load = MathF.Min(load, Tuning.Mass * Gravity * 3f);
        var normal = hit.Normal.LengthSquared() > 0.5f ? Vector3.Normalize(hit.Normal) : up;
        Body.AddForceAtPosition(up * load, hit.Point);

        // Tyre frame on the road surface.
        var roadForward = Vector3.Normalize(forward - normal * Vector3.Dot(forward, normal));
        var roadSide = Vector3.Cross(normal, roadForward);
        var pointVelocity = Body.GetPointVelocity(hit.Point);
        // Grip is relative to the road, so a vehicle parked on a moving platform rides with it.
        pointVelocity -= hit.PointVelocity;
        var along = Vector3.Dot(pointVelocity, roadForward);
        var across = Vector3.Dot(pointVelocity, roadSide);
        var share = Tuning.Mass / Math.Max(1, Wheels.Count);
        var grip = Tuning.Grip * Preset.Grip * (w.Rear ? Preset.RearGrip : 1f);
        var locked = handbrake && w.Rear;
        if (locked) grip *= 0.55f;
        var maxFriction = grip * load;

        // Sideways: cancel the slide within a step, as far as the tyre holds.
        var lateral = -across * share / dt * 0.5f;
        // Along: drive, brakes, rolling resistance; brakes never push the other way.
        var stopping = MathF.Abs(along) * share / dt;
        var brakeForce = Tuning.BrakeForce / Math.Max(1, Wheels.Count) * brakePedal;
        if (locked) brakeForce = MathF.Max(brakeForce, Tuning.BrakeForce * 0.5f / rearCount);
        var released = throttle < 0.05f && brake < 0.05f;
        // A deck that moves carries its riders as children, whose bodies leave its motion out: no engine hold there.
        var coast = hit.PointVelocity.LengthSquared() < 0.01f ? coastBraking : 0;
        var idle = released && MathF.Abs(along) < 0.6f ? stopping * 0.5f : share * (Gravity * 0.012f + coast);
        var resist = MathF.Min(brakeForce + idle, stopping) * -MathF.Sign(along);
        var longitudinal = driveForce + resist;
        var total = MathF.Sqrt(lateral * lateral + longitudinal * longitudinal);
        w.SideSlip = MathF.Abs(across);
        w.GripUse = maxFriction > 0 ? total / maxFriction : 0;
        if (total > maxFriction && total > 0)
        {
            var k = maxFriction / total;
            lateral *= k;
            longitudinal *= k;
        }
        // Side forces act a little below the body so it leans out of bends like a real one.
        Body.AddForceAtPosition(roadSide * lateral, hit.Point - up * (Tuning.RollHeight * 0.5f));
        Body.AddForceAtPosition(roadForward * longitudinal, hit.Point);
        if (hit.Body is { } pushed && !pushed.IsKinematic) pushed.AddForceAtPosition(-(roadSide * lateral + roadForward * longitudinal) * 0.5f, hit.Point);

        if (!locked) w.SpinDegrees = (w.SpinDegrees + along / w.Radius * dt * 180f / MathF.PI) % 360f;
        Animate(w);
    }

    private void SpinFree(Wheel w, float dt, float driveForce)
    {
        if (w.Driven && driveForce != 0) w.SpinDegrees = (w.SpinDegrees + MathF.Sign(driveForce) * 900f * dt) % 360f;
        Animate(w);
    }

    private void Animate(Wheel w)
    {
        if (w.Visual is null) return;
        var rise = AnchorHeight - Tuning.SuspensionTravel + Math.Clamp(w.Compression, 0, Tuning.SuspensionTravel);
        w.Visual.LocalPosition = w.LocalPosition + Vector3.UnitY * rise;
        w.Visual.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, w.SteerDegrees * MathF.PI / 180f)
            * Quaternion.CreateFromAxisAngle(Vector3.UnitX, w.SpinDegrees * MathF.PI / 180f);
    }

    /// <summary>Pairs of wheels on one axle share their compression, so the body does not wallow.</summary>
    private void AntiRoll()
    {
        for (var i = 0; i + 1 < Wheels.Count; i += 2)
        {
            var a = Wheels[i];
            var b = Wheels[i + 1];
            if (!a.Grounded && !b.Grounded) continue;
            var force = (a.Compression - b.Compression) * springRate * 0.8f;
            var up = Transform.Up;
            if (a.Grounded) Body.AddForceAtPosition(up * force, a.ContactPoint);
            if (b.Grounded) Body.AddForceAtPosition(-up * force, b.ContactPoint);
        }
    }

    private void AirDrag()
    {
        var v = Body.Velocity;
        var s = v.Length();
        if (s < 0.1f) return;
        Body.AddForce(-v * (0.5f * 1.2f * Tuning.DragArea * s));
    }

    private void LimitOverspeed(float kmh, float cap)
    {
        if (kmh <= cap + 1f || AllWheelsOff) return;
        var v = Body.Velocity;
        var along = Vector3.Dot(v, Transform.Forward);
        var target = MathF.Sign(along) * (cap + 1f) / 3.6f;
        Body.Velocity = v + Transform.Forward * (target - along) * 0.2f;
    }

    private static float Safe(float v) => float.IsFinite(v) ? v : 0;
}
