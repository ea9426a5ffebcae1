using System.Numerics;

namespace Roadhaul.Platform;

/// <summary>A shape that collides or, as a trigger, reports what enters, stays in and leaves it.</summary>
public abstract class Collider : Component
{
    public bool IsTrigger { get; set; }
    public Vector3 Center { get; set; }
    /// <summary>The body this collider belongs to: its own object's or the nearest one above it.</summary>
    public RigidBody? AttachedBody
    {
        get
        {
            for (var t = Transform; t is not null; t = t.Parent)
                if (t.GameObject.GetComponent<RigidBody>() is { } body) return body;
            return null;
        }
    }
}
