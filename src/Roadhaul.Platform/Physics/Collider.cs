using System.Numerics;

namespace Roadhaul.Platform.Physics;

/// <summary>A shape that collides or, as a trigger, reports what enters, stays in and leaves it.</summary>
public abstract class Collider : Component
{
    private bool isTrigger;
    private Vector3 center;

    /// <summary>True for a volume that reports what enters and leaves it and stops nothing.</summary>
    public bool IsTrigger
    {
        get => isTrigger;
        set { isTrigger = value; Changed(); }
    }

    /// <summary>The shape's centre, metres from its object's position in the object's frame.</summary>
    public Vector3 Center
    {
        get => center;
        set { center = value; Changed(); }
    }

    /// <summary>The nearest body above that takes part in the simulation now.</summary>
    internal RigidBody? LiveBody
    {
        get
        {
            for (var t = Transform; t is not null; t = t.Parent)
                if (t.GameObject.GetComponent<RigidBody>() is { IsActiveAndEnabled: true } body) return body;
            return null;
        }
    }

    /// <summary>The object whose behaviours hear about this collider's contacts besides its own.</summary>
    internal GameObject EventOwner => LiveBody?.GameObject ?? GameObject;

    /// <summary>The Jitter shape for this collider, in the frame given by a transform relative to its body.</summary>
    internal abstract Jitter2.Collision.Shapes.RigidBodyShape CreateShape(Vector3 scale);

    /// <summary>Tells the physics world the shape changed, so it is rebuilt before the next step.</summary>
    protected void Changed()
    {
        if (GameObject is not null && Scene.IsLive) Scene.Physics.MarkDirty(this);
    }

    internal override void Attached() => Scene.Physics.Register(this);
    internal override void Detached() => Scene.Physics.Unregister(this);
    internal override void ActivationChanged(bool nowActive) => Scene.Physics.MarkDirty(this);
    private protected override void EnabledChanged(bool wasLive) => Scene.Physics.MarkDirty(this);
}
