using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Roadhaul.Platform.Physics;

public sealed class BoxCollider : Collider
{
    private Vector3 size = Vector3.One;

    public Vector3 Size
    {
        get => size;
        set { size = value; Changed(); }
    }

    internal override RigidBodyShape CreateShape(Vector3 scale)
    {
        var s = Vector3.Abs(size * scale);
        return new BoxShape(MathF.Max(s.X, 0.01f), MathF.Max(s.Y, 0.01f), MathF.Max(s.Z, 0.01f));
    }
}
