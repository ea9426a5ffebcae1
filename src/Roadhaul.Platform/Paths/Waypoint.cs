using System.Numerics;

namespace Roadhaul.Platform.Paths;

/// <summary>One point of a route: where it is, and what a follower does on reaching and leaving it.</summary>
public sealed class Waypoint : Component
{
    /// <summary>Seconds to wait after arriving; 0 drives straight on.</summary>
    public float WaitTime;
    /// <summary>Degrees about the follower's own z axis, blended in on the way from the previous point.</summary>
    public float RollAngle;
    /// <summary>A message sent to the follower's object on arrival; empty sends none.</summary>
    public string ArrivalMessage = "";
    /// <summary>A message sent to the follower's object as it leaves; empty sends none.</summary>
    public string LeaveMessage = "";
    /// <summary>Replaces the follower's base speed on arrival when above 0.</summary>
    public float NewSpeed;

    /// <summary>The waypoint's position in the world.</summary>
    public Vector3 Position => Transform.Position;
}
