using System.Numerics;

namespace Roadhaul.Platform.Vehicles;

/// <summary>What makes one vehicle drive like itself: weight, engine, gearing, brakes, grip and suspension.</summary>
public sealed class VehicleTuning
{
    public float Mass = 1400f;
    /// <summary>Peak engine torque in newton metres, reached at 55 % of the rev limit.</summary>
    public float PeakTorque = 260f;
    public float IdleRpm = 800f;
    public float MaxRpm = 6000f;
    public float[] GearRatios = { 3.6f, 2.2f, 1.5f, 1.1f, 0.88f };
    public float ReverseRatio = 3.4f;
    public float FinalDrive = 3.9f;
    /// <summary>Top speed in km/h the vehicle is built for; also its default speed cap.</summary>
    public float TopSpeed = 150f;
    /// <summary>Total brake force in newtons at full pedal.</summary>
    public float BrakeForce = 16000f;
    public float MaxSteerAngle = 34f;
    /// <summary>Tyre friction coefficient.</summary>
    public float Grip = 1.1f;
    /// <summary>Drag coefficient times frontal area, m².</summary>
    public float DragArea = 0.7f;
    public float SuspensionTravel = 0.25f;
    /// <summary>Fraction of the travel the springs sink under the vehicle's weight.</summary>
    public float SagFraction = 0.4f;
    public float DampingRatio = 0.45f;
    /// <summary>How high above the road the body seems to lean from in bends.</summary>
    public float RollHeight = 0.35f;
    /// <summary>Where the driver's eyes are, vehicle-local.</summary>
    public Vector3 Cockpit = new(-0.35f, 1.2f, 0.2f);
    /// <summary>The wheel camera: low beside the front wheel, vehicle-local.</summary>
    public Vector3 WheelView = new(-1.2f, 0.55f, 1.0f);
}
