namespace Roadhaul.Game.Waypoints;

/// <summary>How a follower heads for its waypoint.</summary>
public enum FollowType
{
    Simple = 0,
    Facing = 1,
    SmoothFacing = 2,
    SmoothDamping = 3,
    Simple2D = 4,
    Facing2D = 5,
    SmoothFacing2D = 6,
    Teleport = 7,
    InvertedFacing = 8,
}

/// <summary>What a follower does past either end of its route.</summary>
public enum LoopType
{
    Once = 0,
    Cycled = 1,
    PingPong = 2,
    SeveralTimes = 3,
}

/// <summary>Axes on which a follower's targets keep the follower's own coordinate.</summary>
public struct UsedAxis
{
    public bool x;
    public bool y;
    public bool z;
}
