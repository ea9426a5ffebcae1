using System.Numerics;

namespace Roadhaul.Platform.Vehicles;

/// <summary>
/// Puts a flipped or lost vehicle back on its wheels on the nearest road, a trailer in line behind it: R key, the reset
/// button, or 3 s on its side. A put-back the player did not ask for says so, so a jump along the road never comes unexplained.
/// </summary>
public sealed class VehicleReset : Behaviour
{
    /// <summary>Seconds on its side before a vehicle is put back by itself.</summary>
    public const float SideTimeout = 3f;
    /// <summary>The notice shown when a vehicle was put back without being asked.</summary>
    public const string PutBackNotice = "Back on the road";

    /// <summary>Where the level wants the vehicle put instead (a job that must stay possible); null, or null back: the nearest road.</summary>
    public Func<(Vector3 Position, Quaternion Rotation)?>? Spot;

    private float onSide;
    private VehicleController? vehicle;

    /// <inheritdoc/>
    protected override void Start() => vehicle = GetComponent<VehicleController>();

    /// <inheritdoc/>
    protected override void Update()
    {
        if (vehicle is null) return;
        if (vehicle.IsPlayer && Input.ActionPressed(DrivingAction.Reset)) { ResetVehicle(); return; }
        var tilted = Vector3.Dot(Transform.Up, Vector3.UnitY) < 0.45f;
        var fallen = Transform.Position.Y < -30f;
        onSide = tilted && vehicle.Body.Velocity.Length() < 3f ? onSide + Clock.DeltaTime : 0;
        if (onSide < SideTimeout && !fallen) return;
        ResetVehicle();
        if (vehicle.IsPlayer) Log.Notice(PutBackNotice);
    }

    /// <summary>
    /// Puts the vehicle back on its wheels, where the level wants it or on the nearest road, a trailer in line behind.
    /// </summary>
    public void ResetVehicle()
    {
        if (vehicle is null) return;
        onSide = 0;
        var heading = Transform.Forward with { Y = 0 };
        if (heading.LengthSquared() < 1e-4f) heading = Vector3.UnitZ;
        heading = Vector3.Normalize(heading);
        if (Spot?.Invoke() is { } asked)
        {
            Place(asked.Position, asked.Rotation);
            return;
        }
        // Facing the way the route leads on, not the way the vehicle happened to lie after a spin or a fall.
        var guide = IRouteGuide.Active(Scene);
        var onward = (guide is null ? null : IRouteGuide.WayOn(guide, Transform.Position)) ?? heading;
        var (position, rotation) = RoadPath.Nearest(Scene, Transform.Position, onward)
            ?? (Transform.Position with { Y = MathF.Max(Transform.Position.Y, 0) }, RoadPath.Facing(onward));
        Place(position, rotation);
    }

    private void Place(Vector3 position, Quaternion rotation)
    {
        vehicle!.PlaceAt(position + Vector3.UnitY * 0.3f, rotation);
        GameObject.GetComponentInChildren<Hitch>()?.LineUpBehind();
    }
}
