using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Roadhaul.Platform.Physics;

/// <summary>A box-shaped collider, centred on <see cref="Collider.Center"/> in its object's frame.</summary>
public sealed class BoxCollider : Collider
{
    private Vector3 size = Vector3.One;

    /// <summary>
    /// The box's full size along each axis, metres in its object's frame (before the object's scale).
    /// </summary>
    public Vector3 Size
    {
        get => size;
        set { size = value; Changed(); }
    }

    internal override RigidBodyShape CreateShape(Vector3 scale)
    {
        // Negative scale still gives positive extents, and a side of 0 becomes 0.01.
        var s = Vector3.Abs(size * scale);
        return new BoxShape(MathF.Max(s.X, 0.01f), MathF.Max(s.Y, 0.01f), MathF.Max(s.Z, 0.01f));
    }
}
