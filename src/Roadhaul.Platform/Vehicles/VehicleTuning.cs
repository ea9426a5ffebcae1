using System.Collections.ObjectModel;
using System.Numerics;

namespace Roadhaul.Platform.Vehicles;

/// <summary>
/// What makes one vehicle drive like itself: weight, engine, gearing, brakes, grip and suspension.
/// Immutable, so one design's tuning can be shared by every vehicle built from it; vary it with <c>with</c>.
/// </summary>
public sealed record VehicleTuning
{
    private readonly ReadOnlyCollection<float> gearRatios = Array.AsReadOnly(new[] { 3.6f, 2.2f, 1.5f, 1.1f, 0.88f });

    /// <summary>Mass in kilograms; the body is given it when the vehicle is built.</summary>
    public float Mass { get; init; } = 1400f;
    /// <summary>Peak engine torque in newton metres, reached at 55 % of the rev limit.</summary>
    public float PeakTorque { get; init; } = 260f;
    /// <summary>Engine speed at rest, revolutions per minute.</summary>
    public float IdleRpm { get; init; } = 800f;
    /// <summary>The rev limit, revolutions per minute, above <see cref="IdleRpm"/>.</summary>
    public float MaxRpm { get; init; } = 6000f;

    /// <summary>Forward gears from first; kept as a copy, so the array it was given can change without changing it.</summary>
    public IReadOnlyList<float> GearRatios
    {
        get => gearRatios;
        init => gearRatios = value.Count > 0 ? Array.AsReadOnly(value.ToArray())
            : throw new ArgumentException("a gearbox needs at least one forward gear", nameof(GearRatios));
    }

    /// <summary>Reverse gear ratio, engine turns per gearbox output turn.</summary>
    public float ReverseRatio { get; init; } = 3.4f;
    /// <summary>Axle ratio after the gearbox, engine-side turns per wheel turn.</summary>
    public float FinalDrive { get; init; } = 3.9f;
    /// <summary>Top speed in km/h the vehicle is built for; also its default speed cap.</summary>
    public float TopSpeed { get; init; } = 150f;
    /// <summary>Total brake force in newtons at full pedal.</summary>
    public float BrakeForce { get; init; } = 16000f;
    /// <summary>Front wheel angle at full lock, in degrees, 0 to 90.</summary>
    public float MaxSteerAngle { get; init; } = 34f;
    /// <summary>Tyre friction coefficient, about 1 on dry tarmac.</summary>
    public float Grip { get; init; } = 1.1f;
    /// <summary>Drag coefficient times frontal area, m².</summary>
    public float DragArea { get; init; } = 0.7f;
    /// <summary>How far each wheel can move up and down, in metres.</summary>
    public float SuspensionTravel { get; init; } = 0.25f;
    /// <summary>Fraction of the travel the springs sink under the vehicle's weight, 0 to 1.</summary>
    public float SagFraction { get; init; } = 0.4f;
    /// <summary>Damping as a fraction of critical, 0 to 1: low bounces, 1 settles without overshoot.</summary>
    public float DampingRatio { get; init; } = 0.45f;
    /// <summary>How high above the road the body seems to lean from in bends, in metres.</summary>
    public float RollHeight { get; init; } = 0.35f;
    /// <summary>Where the driver's eyes are, vehicle-local, in metres.</summary>
    public Vector3 Cockpit { get; init; } = new(-0.35f, 1.2f, 0.2f);
    /// <summary>The wheel camera: low beside the front wheel, vehicle-local, in metres.</summary>
    public Vector3 WheelView { get; init; } = new(-1.2f, 0.55f, 1.0f);
    /// <summary>How keys and on-screen buttons turn this vehicle's wheel; a stick or a wheel steers it directly.</summary>
    public KeySteering KeySteering { get; init; } = new();
}
