using System.Numerics;

namespace Roadhaul.Platform.Paths;

/// <summary>
/// Walks its object along a container's waypoints at <see cref="MovementSpeed"/>, turned to face the way it goes.
/// A speed of 0 stands still, so a character can wait on its route until a scene sets it going.
/// </summary>
public sealed class PathMover : Behaviour
{
    /// <summary>The route it walks.</summary>
    public WaypointContainer? Waypoints;
    /// <summary>Metres per second.</summary>
    public float MovementSpeed;
    /// <summary>Starts again from the first waypoint after the last; otherwise it stays at the last.</summary>
    public bool Loop;

    /// <summary>The index of the waypoint being walked to; the count once the route is done.</summary>
    public int Current { get; private set; }

    /// <summary>True without a route, or once the last waypoint is reached on a route that does not loop.</summary>
    public bool Finished => Waypoints is null || Current >= Waypoints.Count;

    /// <inheritdoc/>
    protected override void Update()
    {
        if (Waypoints is null || MovementSpeed <= 0) return;
        var step = MovementSpeed * Clock.DeltaTime;
        // A fast mover on close waypoints passes several in one frame.
        for (var guard = 0; guard <= Waypoints.Count && step > 0 && !Finished; guard++)
        {
            if (Waypoints.Get(Current) is not { } waypoint) { Advance(); continue; }
            var position = Transform.Position;
            var to = waypoint.Position - position;
            var distance = to.Length();
            if (distance > step)
            {
                Face(to);
                Transform.Position = position + to / distance * step;
                return;
            }
            if (distance > 0) Face(to);
            Transform.Position = waypoint.Position;
            step -= distance;
            Advance();
        }
    }

    /// <summary>Starts the route again from its first waypoint.</summary>
    public void Restart() => Current = 0;

    private void Face(Vector3 to)
    {
        var heading = to with { Y = 0 };
        if (heading.LengthSquared() > 1e-6f) Transform.Rotation = Transform.LookRotation(heading);
    }

    private void Advance()
    {
        Current++;
        if (Loop && Current >= Waypoints!.Count) Current = 0;
    }
}
