using System.Numerics;

namespace Roadhaul.Platform;

/// <summary>Where a ray or a swept sphere met a collider.</summary>
public readonly record struct RaycastHit(Collider Collider, Vector3 Point, Vector3 Normal, float Distance)
{
    public RigidBody? Body => Collider.LiveBody;
}
