using System.Numerics;

namespace Roadhaul.Platform.Vehicles;

/// <summary>The way the player is being led now, as the guide that leads them keeps it; the map draws the same way.</summary>
public interface IRouteGuide
{
    /// <summary>From the vehicle along the level's route to its end, nearest first, in world positions; empty when nothing leads.</summary>
    IReadOnlyList<Vector3> WayAhead { get; }
    /// <summary>The point the guide leads to next (a turn, a checkpoint, the finish), if any.</summary>
    Vector3? NextTarget { get; }

    /// <summary>The guide leading the player in a scene now, if one does.</summary>
    static IRouteGuide? Active(Scene scene)
    {
        foreach (var g in scene.All<IRouteGuide>())
            if (g is Behaviour { IsActiveAndEnabled: true } && g.WayAhead.Count > 0) return g;
        return null;
    }

    /// <summary>Which way the route leads on from a point near it: towards its first point ahead that is not right there.</summary>
    static Vector3? WayOn(IRouteGuide guide, Vector3 from)
    {
        var way = guide.WayAhead;
        for (var i = 1; i < way.Count; i++)
        {
            var d = (way[i] - from) with { Y = 0 };
            if (d.LengthSquared() > 16f) return Vector3.Normalize(d);
        }
        return null;
    }
}
