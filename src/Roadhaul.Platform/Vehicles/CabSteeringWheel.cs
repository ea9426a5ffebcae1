using System.Numerics;

namespace Roadhaul.Platform.Vehicles;

/// <summary>The steering wheel in the cab: leans forward over its column and turns with the front wheels, geared like a real one.</summary>
public sealed class CabSteeringWheel : Behaviour
{
    /// <summary>Turns of the wheel per turn of the road wheels.</summary>
    public const float SteeringRatio = 12f;
    /// <summary>Degrees the wheel leans forward over its column.</summary>
    public float TiltDegrees;
    private VehicleController? vehicle;

    /// <inheritdoc/>
    protected override void Start() => vehicle = Transform.Parent?.GameObject.GetComponent<VehicleController>();

    /// <inheritdoc/>
    protected override void LateUpdate()
    {
        var turn = -(vehicle?.SteerAngle ?? 0) * SteeringRatio * MathF.PI / 180f;
        Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, TiltDegrees * MathF.PI / 180f)
            * Quaternion.CreateFromAxisAngle(Vector3.UnitZ, turn);
    }
}
