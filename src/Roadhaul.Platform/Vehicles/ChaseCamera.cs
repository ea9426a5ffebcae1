using System.Numerics;

namespace Roadhaul.Platform.Vehicles;

/// <summary>
/// Follows the player's vehicle in three views, cycled by its button and the C key. Writes "Park" (3, 6, 5 by view)
/// on every update; a drag on the screen orbits it, only sideways while "Park" is 3. It never looks through the ground.
/// </summary>
public sealed class ChaseCamera : Behaviour
{
    public const string ParkKey = "Park";

    public VehicleController? Target;
    public float Distance = 9f;
    public float Height = 3.2f;
    public float XOffset;
    /// <summary>Height above the vehicle's origin the camera looks at.</summary>
    public float YOffset = 1.4f;
    public CameraView View;

    private const float MinClearanceHeight = 0.5f;
    private float yaw, pitch, sinceDrag;
    private bool dragging, placed;

    public static int ParkValue(CameraView view) => view switch
    {
        CameraView.ThirdPerson => 3,
        CameraView.FirstPerson => 6,
        _ => 5,
    };

    public float OrbitYaw => yaw;
    public float OrbitPitch => pitch;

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
        var box = vehicle.GetComponent<BoxCollider>();
        var length = box?.Size.Z ?? 5f;
        var height = box is null ? 2f : box.Size.Y + box.Center.Y - box.Size.Y / 2;
        Distance = 3.5f + length * 0.95f;
        Height = 1.2f + height * 0.75f;
        YOffset = height * 0.6f;
        placed = false;
    }

    protected override void LateUpdate()
    {
        Prefs.SetInt(ParkKey, ParkValue(View));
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
            if (Prefs.GetInt(ParkKey) != 3) pitch = Math.Clamp(pitch + Input.PointerDelta.Y * 0.25f, -35f, 60f);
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
        var t = vehicle.Transform;
        var flat = t.Forward with { Y = 0 };
        flat = flat.LengthSquared() > 1e-4f ? Vector3.Normalize(flat) : Vector3.UnitZ;
        var around = Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw * MathF.PI / 180f);
        var back = Vector3.Transform(-flat, around);
        var side = Vector3.Cross(Vector3.UnitY, -back);
        var lift = MathF.Sin(pitch * MathF.PI / 180f) * Distance;
        var focus = t.Position + Vector3.UnitY * YOffset;
        var desired = t.Position + back * Distance + Vector3.UnitY * (Height + lift) + side * XOffset;
        // A look point low on the vehicle may lie under the road; the view is cleared from above it.
        desired = Unblocked(t.Position + Vector3.UnitY * MathF.Max(YOffset, MinClearanceHeight), desired, vehicle.Body);
        var position = placed ? Vector3.Lerp(Transform.Position, desired, 1f - MathF.Exp(-dt * 7f)) : desired;
        placed = true;
        position = AboveGround(position, vehicle.Body);
        Transform.Position = position;
        Transform.Rotation = Transform.LookRotation(focus - position);
    }

    private void Ride(Transform vehicle, Vector3 seat)
    {
        Transform.Position = Vector3.Transform(seat, vehicle.WorldMatrix);
        var look = Quaternion.CreateFromYawPitchRoll(yaw * MathF.PI / 180f, pitch * MathF.PI / 180f, 0);
        Transform.Rotation = Quaternion.Normalize(vehicle.Rotation * look);
        placed = false;
    }

    private Vector3 Unblocked(Vector3 focus, Vector3 desired, RigidBody ignore)
    {
        var towards = desired - focus;
        var length = towards.Length();
        if (length < 0.01f) return desired;
        return Scene.Physics.SphereCast(focus, 0.3f, towards, length, out var hit, ignore)
            ? focus + towards / length * MathF.Max(hit.Distance - 0.1f, 1f)
            : desired;
    }

    private Vector3 AboveGround(Vector3 position, RigidBody ignore)
    {
        if (Scene.Physics.Raycast(position + Vector3.UnitY * 4f, -Vector3.UnitY, 8f, out var ground, ignore))
            position.Y = MathF.Max(position.Y, ground.Point.Y + 0.5f);
        return position;
    }
}
