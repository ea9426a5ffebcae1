using System.Numerics;
using Roadhaul.Platform;

namespace Roadhaul.Game.Modes.Transport;

/// <summary>
/// Where a reset puts the trailer truck while it is not coupled yet: anywhere in the trailer yard, back on the yard road
/// short of the coupling volume and facing it, so the coupling stays possible. Once coupled, or away from the yard, the
/// nearest road will do (the hitch then stands the trailer in line behind).
/// </summary>
public sealed class YardReset : Component
{
    public Hitch Hitch = null!;
    /// <summary>The middle of the yard and how far round it, metres, this holds.</summary>
    public Vector3 Yard;
    public float Reach = 45f;
    public Vector3 BeforeCoupling;
    public Quaternion Facing = Quaternion.Identity;

    public (Vector3 Position, Quaternion Rotation)? Spot()
    {
        if (Hitch.GameObject.ActiveInHierarchy) return null;
        var offset = (Transform.Position - Yard) with { Y = 0 };
        return offset.Length() <= Reach ? (BeforeCoupling, Facing) : null;
    }
}
