using System.Numerics;
using Jitter2.Dynamics.Constraints;
using Jitter2.LinearMath;

namespace Roadhaul.Platform.Physics;

/// <summary>
/// Couples a trailer to the body above this object at this object's position: a ball joint, so the trailer swings
/// behind in turns and pushes when braking, with a cone that keeps it from folding into the tow vehicle.
/// The first time it couples it stands the trailer in line behind; while it is inactive the trailer runs free.
/// </summary>
public sealed class Hitch : Behaviour
{
    /// <summary>The trailer's body; none couples nothing.</summary>
    public RigidBody? Trailer;
    /// <summary>The trailer's eye, in the trailer's own frame: it meets this object's position.</summary>
    public Vector3 TrailerEye;
    /// <summary>How far the trailer may swing from straight behind, either way.</summary>
    public float MaxSwingDegrees = 75f;

    /// <summary>How far apart eye and hitch may be before the trailer is stood behind again, metres.</summary>
    public const float MaxStretch = 2f;

    private BallSocket? joint;
    private ConeLimit? cone;
    private Jitter2.Dynamics.RigidBody? towBody, trailerBody;
    private bool lined;

    /// <summary>True while the joint holds the two bodies.</summary>
    public bool Coupled => joint is { IsValid: true };

    /// <inheritdoc/>
    protected override void FixedUpdate()
    {
        var tow = TowBody();
        if (tow?.Link is null || Trailer is not { IsActiveAndEnabled: true } || Trailer.Link is null || tow == Trailer) return;
        // A tow vehicle put somewhere else (a reset) takes its trailer along rather than yanking it across.
        if (Coupled && Stretch() > MaxStretch) lined = false;
        else if (Coupled && lined && towBody == tow.Link.Body && trailerBody == Trailer.Link.Body) return;
        // A body rebuilt (kinematic and back) takes its joints with it: join the new ones where they stand.
        Release();
        if (!lined) LineUp(tow);
        lined = true;
        towBody = tow.Link.Body;
        trailerBody = Trailer.Link.Body;
        var world = Scene.Physics.Jitter;
        joint = world.CreateConstraint<BallSocket>(towBody, trailerBody);
        joint.Initialize(Transform.Position);
        cone = world.CreateConstraint<ConeLimit>(towBody, trailerBody);
        cone.Initialize(tow.Transform.Forward, Trailer.Transform.Forward,
            new AngularLimit(JAngle.FromDegree(0), JAngle.FromDegree(Math.Clamp(MaxSwingDegrees, 1f, 179f))));
    }

    /// <summary>Stands a coupled trailer straight behind again at the next physics step, however it was folded.</summary>
    public void LineUpBehind() => lined = false;

    /// <inheritdoc/>
    protected override void OnDisable() => Release();

    /// <inheritdoc/>
    protected override void OnDestroy() => Release();

    private float Stretch() => (Vector3.Transform(TrailerEye, Trailer!.Transform.WorldMatrix) - Transform.Position).Length();

    private RigidBody? TowBody()
    {
        for (var t = Transform.Parent; t is not null; t = t.Parent)
            if (t.GameObject.GetComponent<RigidBody>() is { IsActiveAndEnabled: true } body) return body;
        return null;
    }

    /// <summary>Stands the trailer straight behind, its eye on the hitch, at rest.</summary>
    private void LineUp(RigidBody tow)
    {
        var forward = tow.Transform.Forward with { Y = 0 };
        var rotation = forward.LengthSquared() > 1e-6f ? Transform.LookRotation(Vector3.Normalize(forward)) : tow.Transform.Rotation;
        var position = Transform.Position - Vector3.Transform(TrailerEye, rotation);
        Trailer!.Teleport(position, rotation);
    }

    private void Release()
    {
        var world = Scene.Physics.Jitter;
        if (joint is { IsValid: true }) world.Remove(joint);
        if (cone is { IsValid: true }) world.Remove(cone);
        joint = null;
        cone = null;
    }
}
