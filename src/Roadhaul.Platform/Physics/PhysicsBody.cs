/*
 * Ties one Jitter body to a Transform and carries pose and velocity between them around each
 * physics step. BeforeStep runs before the world steps: static and kinematic bodies take their
 * pose from the transform there, while dynamic ones get drag and any move made by game code.
 * AfterStep then writes the simulated pose of an awake dynamic body back to the transform. Two
 * pieces of state link the calls: syncedVersion tells a move by game code from the body's own
 * writes, and massDirty puts off mass work until the next BeforeStep.
 */
using System.Numerics;
using Jitter2;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using JBody = Jitter2.Dynamics.RigidBody;

namespace Roadhaul.Platform.Physics;

/// <summary>
/// One Jitter body and the colliders on it: a <see cref="RigidBody"/>'s, or a lone collider's own static body.
/// Static bodies that game code moves turn kinematic and follow their transform.
/// </summary>
internal sealed class PhysicsBody
{
    private readonly World world;
    /// <summary>
    /// Holds the shape exactly as attached, wrapped or not, because Remove must hand Jitter that
    /// same instance.
    /// </summary>
    private readonly Dictionary<Collider, RigidBodyShape> shapes = new();
    private bool massDirty;
    private Vector3 lastGoodPosition;
    private Quaternion lastGoodRotation = Quaternion.Identity;
    /// <summary>
    /// Transform.WorldVersion when body and transform were last matched; a different value in
    /// BeforeStep means something else moved the transform.
    /// </summary>
    private long syncedVersion;

    public PhysicsBody(World world, Transform transform, RigidBody? owner)
    {
        this.world = world;
        Transform = transform;
        Owner = owner;
        Body = world.CreateRigidBody();
        // Jitter makes new bodies dynamic; scenery without a body of its own starts static and asleep.
        if (owner is null) Body.MotionType = MotionType.Static;
        Body.Tag = this;
        // Jitter makes new bodies dynamic; a lone collider is scenery until something moves it.
        if (owner is null) Body.MotionType = MotionType.Static;
        Body.Damping = (0f, 0f);
        Body.Friction = owner?.Friction ?? 0.6f;
        Teleport();
        RefreshMotion();
        if (owner is not null)
        {
            // The owner's Link is not set until this constructor returns, so these read the
            // velocities stored in the owner, which PhysicsWorld.Retire fills in before a rebuild.
            Body.Velocity = owner.Velocity;
            Body.AngularVelocity = owner.AngularVelocity;
        }
    }

    public JBody Body { get; }
    public Transform Transform { get; }
    public RigidBody? Owner { get; }
    public IEnumerable<Collider> Colliders => shapes.Keys;

    /// <summary>A rigid body, or a lone collider that game code or animation has moved since it was placed.</summary>
    public bool Moves => Owner is not null || Body.MotionType != MotionType.Static;

    public Vector3 Velocity => Body.Velocity;
    public Vector3 AngularVelocity => Body.AngularVelocity;

    /// <summary>
    /// One bad component zeroes the whole vector: (3, NaN, 1) becomes (0, 0, 0).
    /// </summary>
    public static Vector3 Finite(Vector3 v) => IsFinite(v) ? v : Vector3.Zero;

    private static bool IsFinite(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);

    public void SetVelocity(Vector3 v)
    {
        // A kinematic body's velocity belongs to Follow, which derives it from the transform every
        // step.
        if (Body.MotionType != MotionType.Dynamic) return;
        Body.Velocity = v;
        Body.SetActivationState(true);
    }

    public void SetAngularVelocity(Vector3 v)
    {
        if (Body.MotionType != MotionType.Dynamic) return;
        Body.AngularVelocity = v;
        Body.SetActivationState(true);
    }

    public void AddForce(Vector3 force, Vector3? at)
    {
        if (Body.MotionType != MotionType.Dynamic || !IsFinite(force)) return;
        JVector f = force;
        // A non-finite point loses only the turning effect; the force still acts through the
        // centre.
        if (at is { } point && IsFinite(point))
        {
            JVector p = point;
            Body.AddForce(f, p, true);
        }
        else Body.AddForce(f, true);
    }

    public void AddTorque(Vector3 torque)
    {
        if (Body.MotionType != MotionType.Dynamic || !IsFinite(torque)) return;
        Body.Torque += torque;
        Body.SetActivationState(true);
    }

    public void RefreshMotion()
    {
        var o = Owner;
        // A lone collider that has left Static stays kinematic, so a refresh never puts it back to
        // rest; a body with an owner is never static.
        var type = o is null ? (Body.MotionType == MotionType.Static ? MotionType.Static : MotionType.Kinematic)
            : o.IsKinematic ? MotionType.Kinematic : MotionType.Dynamic;
        if (Body.MotionType != type) Body.MotionType = type;
        if (o is null) return;
        Body.AffectedByGravity = o.UseGravity;
        // Frozen rotation holds a body against forces; a kinematic one still turns with its transform.
        Body.AllowedMotion = o.FreezeRotation && type == MotionType.Dynamic ? MotionAxes.Linear : MotionAxes.All;
        Body.Friction = o.Friction;
        // The owner's Mass setter arrives here too, so the mass has to be set again.
        massDirty = true;
        if (type == MotionType.Dynamic) Body.SetActivationState(true);
    }

    /// <summary>Puts the body where its transform is.</summary>
    public void Teleport()
    {
        Body.Position = Transform.Position;
        Body.Orientation = Quaternion.Normalize(Transform.Rotation);
        lastGoodPosition = Transform.Position;
        lastGoodRotation = Transform.Rotation;
        syncedVersion = Transform.WorldVersion;
        if (Body.MotionType != MotionType.Static) Body.SetActivationState(true);
    }

    public void Add(Collider collider)
    {
        // Adding a collider twice replaces its shape; otherwise the old one would stay on the body
        // with no entry to remove it by.
        Remove(collider);
        var scale = collider.Transform.LossyScale;
        RigidBodyShape shape = collider.CreateShape(scale);
        var offset = collider is BoxCollider box ? box.Center * scale : Vector3.Zero;
        if (collider.Transform != Transform)
        {
            // Expresses the collider's pose in the body's own axes, fixed until the collider is
            // added again. With the body at (10, 0, 0) turned 90° about Y and a collider at (10,
            // 0, 2), the offset (0, 0, 2) becomes (-2, 0, 0).
            var bodyInverse = Quaternion.Inverse(Transform.Rotation);
            var rel = Quaternion.Normalize(bodyInverse * collider.Transform.Rotation);
            var at = Vector3.Transform(collider.Transform.Position - Transform.Position, bodyInverse) + Vector3.Transform(offset, rel);
            JVector translation = at;
            var rotation = JMatrix.CreateFromQuaternion(rel);
            shape = new TransformedShape(shape, translation, rotation);
        }
        else if (offset != Vector3.Zero)
        {
            shape = new TransformedShape(shape, offset);
        }
        shapes[collider] = shape;
        // Preserve leaves the mass alone, so adding several shapes costs one UpdateMass at the
        // next step.
        Body.AddShape(shape, MassInertiaUpdateMode.Preserve);
        massDirty = true;
    }

    public RigidBodyShape? ShapeOf(Collider collider) => shapes.GetValueOrDefault(collider);

    public void Remove(Collider collider)
    {
        if (!shapes.Remove(collider, out var shape)) return;
        Body.RemoveShape(shape, MassInertiaUpdateMode.Preserve);
        massDirty = true;
    }

    /// <summary>Before a step: follow game code's moves, apply drag, stay awake if asked.</summary>
    public void BeforeStep(float dt)
    {
        if (massDirty) UpdateMass();
        var version = Transform.WorldVersion;
        var moved = version != syncedVersion;
        switch (Body.MotionType)
        {
            case MotionType.Static when moved:
                // This makes Moves true, which is how PhysicsWorld knows to call this body every
                // step from now on.
                Body.MotionType = MotionType.Kinematic;
                Follow(dt);
                break;
            case MotionType.Kinematic:
                Follow(dt);
                break;
            case MotionType.Dynamic:
                if (moved) MoveKeepingVelocity();
                var o = Owner!;
                // Drag 3 with dt 0.02 gives 1 / 1.06, about 0.943. Negative drag counts as 0, so
                // the factor never speeds a body up.
                var k = 1f / (1f + MathF.Max(o.Drag, 0) * dt);
                var ka = 1f / (1f + MathF.Max(o.AngularDrag, 0) * dt);
                if (Body.IsActive)
                {
                    Body.Velocity *= k;
                    Body.AngularVelocity *= ka;
                }
                if (o.KeepAwake) Body.SetActivationState(true);
                break;
        }
    }

    /// <summary>After a step: dynamic bodies move their objects; a broken state is thrown away.</summary>
    public void AfterStep()
    {
        if (Body.MotionType != MotionType.Dynamic || !Body.IsActive) return;
        Vector3 position = Body.Position;
        Quaternion rotation = Body.Orientation;
        // The distance limit is squared: 1e10 means 100,000 units from the origin.
        if (!IsFinite(position) || !IsFinite(Body.Velocity) || !IsFinite(Body.AngularVelocity) || !float.IsFinite(rotation.W)
            || position.LengthSquared() > 1e10f)
        {
            Body.Position = lastGoodPosition;
            Body.Orientation = lastGoodRotation;
            Body.Velocity = JVector.Zero;
            Body.AngularVelocity = JVector.Zero;
            position = lastGoodPosition;
            rotation = lastGoodRotation;
        }
        lastGoodPosition = position;
        lastGoodRotation = rotation;
        Transform.Position = position;
        Transform.Rotation = rotation;
        // Read after the two writes above, so that they don't look like a move by game code in the
        // next BeforeStep.
        syncedVersion = Transform.WorldVersion;
    }

    /// <summary>
    /// A moved dynamic body is placed, not swept: the distance does not turn into speed as it does
    /// in Follow.
    /// </summary>
    private void MoveKeepingVelocity()
    {
        var v = Body.Velocity;
        var w = Body.AngularVelocity;
        Teleport();
        Body.Velocity = v;
        Body.AngularVelocity = w;
    }

    /// <summary>A kinematic body reaches its transform's pose over the step, so what rests on it is carried.</summary>
    private void Follow(float dt)
    {
        Vector3 target = Transform.Position;
        var targetRotation = Quaternion.Normalize(Transform.Rotation);
        Vector3 current = Body.Position;
        Quaternion currentRotation = Body.Orientation;
        syncedVersion = Transform.WorldVersion;
        // A gap of 0.1 with dt 0.02 gives speed 5; once the gap is closed, the next call yields
        // zero and the body stops.
        var v = (target - current) / dt;
        var delta = Quaternion.Normalize(targetRotation * Quaternion.Inverse(currentRotation));
        // A quaternion and its negation are the same rotation; positive W picks the short way, so
        // 350° becomes 10° the other way.
        if (delta.W < 0) delta = Quaternion.Negate(delta);
        var angle = 2f * MathF.Acos(Math.Clamp(delta.W, -1f, 1f));
        var axisLength = MathF.Sqrt(MathF.Max(0, 1 - delta.W * delta.W));
        // W is the cosine of half the angle and XYZ the axis times its sine, so dividing by
        // axisLength leaves a unit axis. A 90° turn over 0.02 s gives about 78.5 rad/s. The
        // thresholds avoid dividing by zero when there is no turn.
        var w = angle > 1e-5f && axisLength > 1e-6f ? new Vector3(delta.X, delta.Y, delta.Z) / axisLength * (angle / dt) : Vector3.Zero;
        // More than 10 units in one step; as a velocity it would fling whatever the body touches.
        if ((target - current).LengthSquared() > 100f)
        {
            // A jump, not a motion: place it there.
            Body.Position = target;
            Body.Orientation = targetRotation;
            v = Vector3.Zero;
            w = Vector3.Zero;
        }
        Body.Velocity = v;
        Body.AngularVelocity = w;
        // Not woken when already at its target, so a resting kinematic body may sleep.
        if (v != Vector3.Zero || w != Vector3.Zero) Body.SetActivationState(true);
    }

    private void UpdateMass()
    {
        massDirty = false;
        // Clearing the flag first loses nothing: RefreshMotion sets it again when a body becomes
        // dynamic.
        if (Owner is null || Body.MotionType != MotionType.Dynamic) return;
        // Without shapes there is nothing to derive inertia from, so inverse values are given
        // directly: mass 4 is passed as 0.25. RigidBody keeps Mass at 0.001 or more, so the
        // division holds.
        if (shapes.Count == 0) Body.SetMassInertia(JSymmetricMatrix.Identity, 1f / Owner.Mass, true);
        else Body.SetMassInertia(Owner.Mass);
        Body.SetActivationState(true);
    }

    /// <summary>
    /// Velocities must be read before this call, as PhysicsWorld.Retire does.
    /// </summary>
    public void Destroy() => world.Remove(Body);
}
