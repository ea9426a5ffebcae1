using System.Numerics;

namespace Roadhaul.Platform.Physics;

/// <summary>What a collision callback sees: the other collider, its object and tag, where and how hard.</summary>
public sealed record Collision(Collider Collider, Vector3 Point, Vector3 Normal, float RelativeSpeed)
{
    /// <summary>The other collider's object.</summary>
    public GameObject GameObject => Collider.GameObject;
    /// <summary>The other collider's object's tag.</summary>
    public string Tag => Collider.GameObject.Tag;
}
