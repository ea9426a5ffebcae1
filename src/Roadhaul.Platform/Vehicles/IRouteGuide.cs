using System.Numerics;

namespace Roadhaul.Platform.Vehicles;

/// <summary>The way the player is being led now, as the guide that leads them keeps it; the map draws the same way.</summary>
public interface IRouteGuide
{
    /// <summary>From the vehicle along the level's route to its end, nearest first, in world positions; empty when nothing leads.</summary>
    IReadOnlyList<Vector3> WayAhead { get; }
    /// <summary>The point the guide leads to next (a turn, a checkpoint, the finish), if any.</summary>
    Vector3? NextTarget { get; }
}
