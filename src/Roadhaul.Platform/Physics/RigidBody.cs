using System.Numerics;

namespace Roadhaul.Platform;

/// <summary>A simulated body. Drag multiplies velocity by 1 / (1 + drag × dt) every physics step.</summary>
public sealed class RigidBody : Component
{
    public float Mass { get; set; } = 1f;
    public float Drag { get; set; } = 0.01f;
    public float AngularDrag { get; set; } = 0.05f;
    public bool IsKinematic { get; set; }
    public bool FreezeRotation { get; set; }
    public bool UseGravity { get; set; } = true;
    public Vector3 Velocity { get; set; }
    public Vector3 AngularVelocity { get; set; }
}
