using System.Numerics;

namespace Roadhaul.Platform.Hosting;

/// <summary>
/// A level's way from its start to its end, as its builder authors it: the points and tagged volumes in the order a
/// driver meets them. The route driver and the content tests read the same data the level was built from.
/// </summary>
public sealed class Route
{
    /// <summary>An empty route of that name.</summary>
    public Route(string name) => Name = name;

    /// <summary>The route's name, for results and logs.</summary>
    public string Name { get; }
    /// <summary>Where the vehicle starts, in the world, metres.</summary>
    public Vector3 StartPosition;
    /// <summary>Which way the vehicle faces at the start.</summary>
    public Quaternion StartRotation = Quaternion.Identity;
    /// <summary>The points in the order a driver meets them.</summary>
    public List<RoutePoint> Points { get; } = new();

    /// <summary>
    /// A point to drive through, within <paramref name="radius"/> metres, at up to <paramref name="speed"/> km/h.
    /// </summary>
    public Route Through(Vector3 position, float speed = 40f, float radius = 4f) =>
        Add(new RoutePoint { Position = position, Speed = speed, Radius = radius });

    /// <summary>A tagged volume on the way: reached once the vehicle stands inside it.</summary>
    public Route Into(GameObject volume, float speed = 25f) =>
        Add(new RoutePoint { Position = volume.Transform.Position, Volume = volume, Speed = speed });

    /// <summary>A bay or spot to stop in: reached only with the vehicle's centre over the volume's centre.</summary>
    public Route ParkIn(GameObject volume, float speed = 8f) =>
        Add(new RoutePoint { Position = volume.Transform.Position, Volume = volume, Speed = speed, Centre = true });

    /// <summary>Adds a point at the end and returns the route.</summary>
    public Route Add(RoutePoint point)
    {
        Points.Add(point);
        return this;
    }
}

/// <summary>One point of a route: where to go, how fast, and what the driver does there.</summary>
public sealed class RoutePoint
{
    /// <summary>Where the point is, in the world, metres.</summary>
    public Vector3 Position;
    /// <summary>Reached within this many metres (ignored when <see cref="Volume"/> is set: then inside it).</summary>
    public float Radius = 4f;
    /// <summary>The tagged volume the point stands for; null for a plain point.</summary>
    public GameObject? Volume;
    /// <summary>With a volume: reached only within a metre and a half of its centre, to stand wholly inside it.</summary>
    public bool Centre;
    /// <summary>Top speed towards this point, km/h.</summary>
    public float Speed = 40f;
    /// <summary>Backs towards the point instead of driving nose first.</summary>
    public bool Reverse;
    /// <summary>Comes to a stop here and waits this long before the next point.</summary>
    public float StopFor;
    /// <summary>What a player does on reaching the point: press a button, switch an indicator, hold a key.</summary>
    public Action<HeadlessHost>? OnReach;
    /// <summary>Holds the vehicle still at the point until this is true (a signal turning green, a ride ending).</summary>
    public Func<bool>? HoldUntil;
}
