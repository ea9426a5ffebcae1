using System.Numerics;

namespace Roadhaul.Platform;

public sealed class BoxCollider : Collider
{
    public Vector3 Size { get; set; } = Vector3.One;
}
