using System.Numerics;

namespace Roadhaul.Platform.Physics;

/// <summary>
/// Where a ray or a swept sphere met a collider, and how fast the surface there was moving: a carrier's platform,
/// a pushed crate; zero on scenery.
/// </summary>
public readonly record struct RaycastHit(Collider Collider, Vector3 Point, Vector3 Normal, float Distance, Vector3 PointVelocity)
{
    /// <summary>The moving body the collider belongs to; null for scenery.</summary>
    public RigidBody? Body => Collider.LiveBody;
}
