using System.Numerics;

namespace Roadhaul.Platform.Physics;

/// <summary>A simulated body. Drag multiplies velocity by 1 / (1 + drag × dt) every physics step.</summary>
public sealed class RigidBody : Component
{
    private float mass = 1f;
    private bool isKinematic;
    private bool freezeRotation;
    private bool useGravity = true;
    private Vector3 velocity;
    private Vector3 angularVelocity;

    internal PhysicsBody? Link { get; set; }

    /// <summary>Mass in kilograms, at least 0.001.</summary>
    public float Mass
    {
        get => mass;
        set { mass = MathF.Max(value, 0.001f); Link?.RefreshMotion(); }
    }

    /// <summary>Per second, 0 or more: 0.01 leaves driving alone, 3 slows a body, 12 to 20 holds it.</summary>
    public float Drag { get; set; } = 0.01f;
    /// <summary>The same for turning: angular velocity is multiplied by 1 / (1 + drag × dt) every step; 0 or more, per second.</summary>
    public float AngularDrag { get; set; } = 0.05f;
    /// <summary>Surface friction coefficient against what it touches, 0 or more (the vehicle's tyres do not use it).</summary>
    public float Friction { get; set; } = 0.5f;
    /// <summary>Never falls asleep: the player's vehicle must react to input at once.</summary>
    public bool KeepAwake { get; set; }

    /// <summary>Follows its transform (and so a moving parent) instead of forces.</summary>
    public bool IsKinematic
    {
        get => isKinematic;
        set
        {
            if (isKinematic == value) return;
            isKinematic = value;
            // Jitter keeps a held body's sleep timer across a motion change; a fresh body starts awake.
            if (Link is not null) Scene.Physics.Rebuild(this);
        }
    }

    /// <summary>Keeps the body from rotating.</summary>
    public bool FreezeRotation
    {
        get => freezeRotation;
        set { freezeRotation = value; Link?.RefreshMotion(); }
    }

    /// <summary>Whether gravity pulls the body.</summary>
    public bool UseGravity
    {
        get => useGravity;
        set { useGravity = value; Link?.RefreshMotion(); }
    }

    /// <summary>Velocity in metres per second, world axes.</summary>
    public Vector3 Velocity
    {
        get => Link?.Velocity ?? velocity;
        set { velocity = PhysicsBody.Finite(value); Link?.SetVelocity(velocity); }
    }

    /// <summary>Spin in radians per second about each world axis.</summary>
    public Vector3 AngularVelocity
    {
        get => Link?.AngularVelocity ?? angularVelocity;
        set { angularVelocity = PhysicsBody.Finite(value); Link?.SetAngularVelocity(angularVelocity); }
    }

    /// <summary>Speed of the body's material at a world point (wheel contacts, impacts).</summary>
    public Vector3 GetPointVelocity(Vector3 worldPoint) =>
        Velocity + Vector3.Cross(AngularVelocity, worldPoint - Transform.Position);

    /// <summary>Adds a force for the next physics step, through the centre of mass.</summary>
    public void AddForce(Vector3 force) => Link?.AddForce(force, null);

    /// <summary>Adds a force for the next physics step at a world point, so it also turns the body.</summary>
    public void AddForceAtPosition(Vector3 force, Vector3 worldPoint) => Link?.AddForce(force, worldPoint);

    /// <summary>Adds a torque for the next physics step, newton-metres about the world axes.</summary>
    public void AddTorque(Vector3 torque) => Link?.AddTorque(torque);

    /// <summary>Puts the body at a pose at rest: no velocity, no spin.</summary>
    public void Teleport(Vector3 position, Quaternion rotation)
    {
        Transform.Position = position;
        Transform.Rotation = rotation;
        Velocity = Vector3.Zero;
        AngularVelocity = Vector3.Zero;
        Link?.Teleport();
    }

    internal override void Attached() => Scene.Physics.Register(this);
    internal override void Detached() => Scene.Physics.Unregister(this);
    internal override void ActivationChanged(bool nowActive) => Scene.Physics.MarkDirty(this);
    private protected override void EnabledChanged(bool wasLive) => Scene.Physics.MarkDirty(this);
}
