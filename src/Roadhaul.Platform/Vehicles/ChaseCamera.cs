using System.Numerics;

namespace Roadhaul.Platform.Vehicles;

/// <summary>
/// Follows the player's vehicle in three views, cycled by its button and the C key; a drag on the screen orbits it,
/// only sideways in the chase view. The chase view sits high and far
/// enough to see the road ahead over the vehicle and its load, looks a little into turns and pulls back with speed; it
/// never looks through the ground and pulls in towards the vehicle rather than stand in a solid or a way marker.
/// </summary>
public sealed class ChaseCamera : Behaviour
{
    /// <summary>The vehicle it follows; the scene's player vehicle when null.</summary>
    public VehicleController? Target;
    /// <summary>Metres behind the vehicle the chase view stands at rest; speed pulls it back further.</summary>
    public float Distance = 9f;
    /// <summary>Metres above the vehicle's origin the chase view stands.</summary>
    public float Height = 3.2f;
    /// <summary>Sideways offset of the chase view from straight behind the vehicle, in metres.</summary>
    public float XOffset;
    /// <summary>Height above the vehicle's origin the camera looks at, in metres.</summary>
    public float YOffset = 1.4f;
    /// <summary>Metres ahead of the vehicle's origin the chase view aims, so the road fills the screen's middle and the
    /// vehicle sits low; 0 aims at the vehicle itself, null goes by the vehicle's length.</summary>
    public float? LookAhead;
    /// <summary>The chase view sees the road this many metres beyond the vehicle's nose over its roof and load (0 drops the rule):
    /// it rises above <see cref="Height"/> when that is too low for it.</summary>
    public float RoadAhead = 30f;
    /// <summary>Which view it shows now.</summary>
    public CameraView View;
    /// <summary>Share of the picture's height, from its top, below which the driving screen's dashboard covers it: the
    /// chase view looks down far enough to keep the vehicle and what it tows above that line.</summary>
    public float DashboardTop = 1f;

    /// <summary>Metres the view pulls back per m/s of speed, up to <see cref="MaxPullBack"/> of its distance.</summary>
    private const float PullBackPerSpeed = 0.15f, MaxPullBack = 0.35f;
    /// <summary>Seconds of the vehicle's turning the view looks ahead by, up to <see cref="MaxLead"/> radians.</summary>
    private const float LeadTime = 0.5f, MaxLead = 0.3f;
    private float yaw, pitch, sinceDrag, lead;
    private bool dragging, placed;
    private VehicleController? measured;
    private float front = 2.5f, top = 1.5f, length = 5f, tail = -2.5f, towedTail;
    private Camera? lens;
    private GameObject? towed;

    /// <summary>Where the chase view's sight line to the vehicle starts: just over its roof.</summary>
    public Vector3 SightFrom { get; private set; }

    /// <summary>
    /// How far the player has dragged the view round the vehicle, degrees about the vertical, -180 to 180; the chase view eases back to 0 a moment after the drag.
    /// </summary>
    public float OrbitYaw => yaw;
    /// <summary>How far the player has tilted the cab or wheel view, degrees, -35 to 60.</summary>
    public float OrbitPitch => pitch;

    /// <summary>Switches to the next view: chase, cab, wheel, then chase again.</summary>
    public void NextView()
    {
        View = (CameraView)(((int)View + 1) % 3);
        yaw = 0;
        pitch = 0;
        placed = false;
    }

    /// <summary>Distance and height that suit a vehicle of this size.</summary>
    public void Frame(VehicleController vehicle)
    {
        Target = vehicle;
        Measure(vehicle);
        Distance = 4f + length * 1.1f;
        Height = 1.2f + top * 0.75f;
        YOffset = top * 0.6f;
        placed = false;
    }

    /// <summary>The vehicle's nose, roof and length from its colliders, vehicle-local; and the trailer it tows, if any.</summary>
    private void Measure(VehicleController vehicle)
    {
        measured = vehicle;
        float nose = float.MinValue, tail = float.MaxValue, roof = float.MinValue;
        foreach (var box in vehicle.GameObject.GetComponentsInChildren<BoxCollider>())
        {
            if (box.IsTrigger || !box.Enabled) continue;
            var local = box.Transform == vehicle.Transform ? Matrix4x4.Identity : box.Transform.WorldMatrix * Inverse(vehicle.Transform.WorldMatrix);
            for (var i = 0; i < 8; i++)
            {
                var corner = box.Center + box.Size / 2 * new Vector3((i & 1) == 0 ? -1 : 1, (i & 2) == 0 ? -1 : 1, (i & 4) == 0 ? -1 : 1);
                var p = Vector3.Transform(corner, local);
                nose = MathF.Max(nose, p.Z);
                tail = MathF.Min(tail, p.Z);
                roof = MathF.Max(roof, p.Y);
            }
        }
        if (nose < tail) (nose, tail, roof) = (2.5f, -2.5f, 2f);
        front = nose;
        top = roof;
        length = nose - tail;
        this.tail = tail;
        towed = vehicle.GameObject.GetComponentInChildren<Hitch>()?.Trailer?.GameObject;
        towedTail = towed is null ? 0 : TailOf(towed);
    }

    /// <summary>How far behind its origin an object's solid boxes reach, metres along its own back.</summary>
    private static float TailOf(GameObject o)
    {
        var back = 0f;
        foreach (var box in o.GetComponentsInChildren<BoxCollider>())
        {
            if (box.IsTrigger || !box.Enabled) continue;
            var local = box.Transform == o.Transform ? Matrix4x4.Identity : box.Transform.WorldMatrix * Inverse(o.Transform.WorldMatrix);
            for (var i = 0; i < 8; i++)
                back = MathF.Min(back, Vector3.Transform(box.Center + box.Size / 2 * new Vector3((i & 1) == 0 ? -1 : 1, (i & 2) == 0 ? -1 : 1, (i & 4) == 0 ? -1 : 1), local).Z);
        }
        return back;
    }

    private static Matrix4x4 Inverse(Matrix4x4 m) => Matrix4x4.Invert(m, out var inverse) ? inverse : Matrix4x4.Identity;

    /// <inheritdoc/>
    protected override void LateUpdate()
    {
        if (Input.ActionPressed(DrivingAction.Camera)) NextView();
        var vehicle = Target is { IsActiveAndEnabled: true } ? Target : VehicleController.CurrentPlayer(Scene);
        if (vehicle is null) return;
        Orbit();
        var dt = Clock.DeltaTime;
        var t = vehicle.Transform;
        switch (View)
        {
            case CameraView.ThirdPerson: Follow(vehicle, dt); break;
            case CameraView.FirstPerson: Ride(t, vehicle.Tuning.Cockpit); break;
            default: Ride(t, vehicle.Tuning.WheelView); break;
        }
    }

    private void Orbit()
    {
        if (Input.PointerPressed) dragging = !Engine.Ui.PointerOverUi;
        if (!Input.PointerHeld) dragging = false;
        if (dragging && Input.PointerDelta != Vector2.Zero)
        {
            yaw += Input.PointerDelta.X * 0.35f;
            if (View != CameraView.ThirdPerson) pitch = Math.Clamp(pitch + Input.PointerDelta.Y * 0.25f, -35f, 60f);
            sinceDrag = 0;
        }
        else
        {
            sinceDrag += Clock.DeltaTime;
            // The chase view swings back behind the vehicle a moment after the player lets go.
            if (View == CameraView.ThirdPerson && sinceDrag > 1.5f)
            {
                yaw = Ease(yaw, Clock.DeltaTime * 2f);
                pitch = Ease(pitch, Clock.DeltaTime * 2f);
            }
        }
        yaw = (yaw + 540f) % 360f - 180f;
    }

    private static float Ease(float angle, float k) => angle * (1f - Math.Clamp(k, 0, 1));

    private void Follow(VehicleController vehicle, float dt)
    {
        if (measured != vehicle) Measure(vehicle);
        var t = vehicle.Transform;
        var flat = t.Forward with { Y = 0 };
        flat = flat.LengthSquared() > 1e-4f ? Vector3.Normalize(flat) : Vector3.UnitZ;
        // A little into the turn: where the vehicle heads half a second on, eased so a wobble of the wheel does not swing it.
        var turning = vehicle.Body is { } body ? body.AngularVelocity.Y : 0;
        var wanted = Math.Clamp(turning * LeadTime, -MaxLead, MaxLead);
        lead = placed ? lead + (wanted - lead) * (1f - MathF.Exp(-dt * 3f)) : wanted;
        var ahead = Vector3.Transform(flat, Quaternion.CreateFromAxisAngle(Vector3.UnitY, lead));
        var around = Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw * MathF.PI / 180f + lead * 0.3f);
        var back = Vector3.Transform(-flat, around);
        var side = Vector3.Cross(Vector3.UnitY, -back);
        var pull = MathF.Min(MathF.Abs(vehicle.ForwardSpeed) * PullBackPerSpeed, Distance * MaxPullBack);
        var distance = Distance + pull;
        var height = MathF.Max(Height, RoadClearHeight(distance)) + pull * 0.2f;
        var lift = MathF.Sin(pitch * MathF.PI / 180f) * distance;
        var focus = t.Position + ahead * (LookAhead ?? front + 20f) + Vector3.UnitY * YOffset;
        var roof = t.Position + t.Up * (top + 0.5f);
        SightFrom = roof;
        var desired = Unwalled(roof, AboveGround(t.Position + back * distance + Vector3.UnitY * (height + lift) + side * XOffset, vehicle.Body), vehicle.Body);
        var position = placed ? Vector3.Lerp(Transform.Position, desired, 1f - MathF.Exp(-dt * 7f)) : desired;
        placed = true;
        // Cleared from just over the roof, after the easing, so neither a lag nor a low look point puts it in a wall.
        position = CameraLine.Clear(Scene, roof, position, vehicle.Body, towed);
        Transform.Position = position;
        Transform.Rotation = AboveDashboard(vehicle, position, Transform.LookRotation(focus - position));
        CameraLine.HideMarkersAround(Scene, position);
    }

    /// <summary>Tilts the view down until the lowest point of the vehicle's tail (or its trailer's) shows above the dashboard.</summary>
    private Quaternion AboveDashboard(VehicleController vehicle, Vector3 eye, Quaternion look)
    {
        if (DashboardTop >= 1f || (lens ??= GameObject.GetComponentInChildren<Camera>()) is not { } camera) return look;
        var t = vehicle.Transform;
        var lowest = Below(eye, look, t.Position + t.Forward * tail);
        if (vehicle.Towing && towed is { ActiveInHierarchy: true } trailer)
            lowest = MathF.Max(lowest, Below(eye, look, trailer.Transform.Position + trailer.Transform.Forward * towedTail));
        var allowed = MathF.Atan(MathF.Tan(camera.FieldOfView * MathF.PI / 360f) * (2f * DashboardTop - 1f));
        return lowest > allowed ? look * Quaternion.CreateFromAxisAngle(Vector3.UnitX, lowest - allowed) : look;
    }

    /// <summary>How far below the view's axis a point lies, radians.</summary>
    private static float Below(Vector3 eye, Quaternion look, Vector3 point)
    {
        var local = Vector3.Transform(point - eye, Quaternion.Inverse(look));
        return local.Z <= 0.1f ? 0 : MathF.Atan2(-local.Y, local.Z);
    }

    /// <summary>
    /// With a wall or a parked vehicle close behind, the place behind is lifted until it sees over it, rather than pulled
    /// in against the vehicle's back: the first of a few heights whose line from the roof is mostly clear.
    /// </summary>
    private Vector3 Unwalled(Vector3 roof, Vector3 desired, RigidBody ignore)
    {
        var best = desired;
        var bestReach = 0f;
        for (var rise = 0f; rise <= 9f; rise += 3f)
        {
            var candidate = desired + Vector3.UnitY * rise;
            var wanted = Vector3.Distance(roof, candidate);
            var reach = Vector3.Distance(roof, CameraLine.Clear(Scene, roof, candidate, ignore, towed));
            if (reach >= wanted * 0.8f) return candidate;
            if (reach > bestReach) (best, bestReach) = (candidate, reach);
        }
        return best;
    }

    /// <summary>How high over the vehicle's origin, at that distance behind it, the sight line to the road <see cref="RoadAhead"/> beyond the nose clears the roof.</summary>
    private float RoadClearHeight(float distance) =>
        RoadAhead <= 0 ? 0 : (top + 0.6f) * (front + RoadAhead + distance) / RoadAhead;

    private void Ride(Transform vehicle, Vector3 seat)
    {
        Transform.Position = Vector3.Transform(seat, vehicle.WorldMatrix);
        var look = Quaternion.CreateFromYawPitchRoll(yaw * MathF.PI / 180f, pitch * MathF.PI / 180f, 0);
        Transform.Rotation = Quaternion.Normalize(vehicle.Rotation * look);
        placed = false;
    }

    private Vector3 AboveGround(Vector3 position, RigidBody ignore)
    {
        if (Scene.Physics.Raycast(position + Vector3.UnitY * 4f, -Vector3.UnitY, 8f, out var ground, ignore))
            position.Y = MathF.Max(position.Y, ground.Point.Y + 0.5f);
        return position;
    }
}
