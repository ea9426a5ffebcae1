using System.Numerics;

namespace Roadhaul.Platform.Vehicles;

/// <summary>Points along a road's centre with its direction, where a stranded vehicle can be put back.</summary>
public sealed class RoadPath : Component
{
    public List<(Vector3 Position, Vector3 Direction)> Points { get; } = new();

    /// <summary>The nearest road point of the scene, facing the way of the road closest to a heading.</summary>
    public static (Vector3 Position, Quaternion Rotation)? Nearest(Scene scene, Vector3 from, Vector3 heading)
    {
        (Vector3 Position, Vector3 Direction)? best = null;
        var bestDistance = float.MaxValue;
        foreach (var path in scene.All<RoadPath>())
        {
            if (!path.IsActiveAndEnabled) continue;
            foreach (var p in path.Points)
            {
                var d = Vector3.DistanceSquared(p.Position, from);
                if (d < bestDistance) { bestDistance = d; best = p; }
            }
        }
        if (best is not { } point) return null;
        var dir = point.Direction;
        if (Vector3.Dot(dir, heading) < 0) dir = -dir;
        return (point.Position, Facing(dir));
    }

    /// <summary>The rotation that turns +Z to a horizontal direction.</summary>
    public static Quaternion Facing(Vector3 direction) =>
        Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.Atan2(direction.X, direction.Z));
}
