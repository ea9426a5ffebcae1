using System.Numerics;

namespace Roadhaul.Platform.Paths;

/// <summary>A route: waypoints in order. An entry may be missing (never set, or its object destroyed).</summary>
public sealed class WaypointContainer : Component
{
    /// <summary>The route's waypoints in order; an entry may be null.</summary>
    public List<Waypoint?> Waypoints { get; } = new();

    /// <summary>How many entries the route has, missing ones included.</summary>
    public int Count => Waypoints.Count;

    /// <summary>The route's name: its object's.</summary>
    public string Name => GameObject.Name;

    /// <summary>The waypoint at that index, or null where the entry is missing.</summary>
    public Waypoint? Get(int index)
    {
        var w = Waypoints[index];
        return w is null || w.GameObject.IsDestroyed ? null : w;
    }

    /// <summary>A container object with one child waypoint per point, in that order.</summary>
    public static WaypointContainer Create(Scene scene, string name, IReadOnlyList<Vector3> points, GameObject? parent = null)
    {
        var container = scene.Create(name, parent).AddComponent<WaypointContainer>();
        for (var i = 0; i < points.Count; i++)
        {
            var o = scene.Create("Waypoint " + i, container.GameObject);
            o.Transform.Position = points[i];
            container.Waypoints.Add(o.AddComponent<Waypoint>());
        }
        return container;
    }
}
