using System.Numerics;

namespace Roadhaul.Platform.Vehicles;

/// <summary>Points along a road's centre with its direction, where a stranded vehicle can be put back.</summary>
public sealed class RoadPath : Component
{
    /// <summary>
    /// The points in order along the road: position in the world, metres, and the road's unit direction there.
    /// </summary>
    public List<(Vector3 Position, Vector3 Direction)> Points { get; } = new();

    /// <summary>Metres past the nearest road point within which a road running the way of the heading is preferred.</summary>
    public const float AlignedReach = 10f;

    /// <summary>
    /// The nearest road point of the scene, facing the way of the road closest to a heading. Within
    /// <see cref="AlignedReach"/> of the nearest, the road that runs most nearly the heading's way wins, so at a T-junction
    /// a vehicle is put on the road it is to follow, not on the crossing one it happens to be nearer.
    /// </summary>
    public static (Vector3 Position, Quaternion Rotation)? Nearest(Scene scene, Vector3 from, Vector3 heading)
    {
        var nearest = float.MaxValue;
        foreach (var path in scene.All<RoadPath>())
        {
            if (!path.IsActiveAndEnabled) continue;
            foreach (var p in path.Points) nearest = MathF.Min(nearest, Vector3.Distance(p.Position, from));
        }
        if (nearest == float.MaxValue) return null;
        var reach = nearest + AlignedReach;
        var bestAlignment = 0f;
        foreach (var path in scene.All<RoadPath>())
        {
            if (!path.IsActiveAndEnabled) continue;
            foreach (var p in path.Points)
                if (Vector3.Distance(p.Position, from) <= reach) bestAlignment = MathF.Max(bestAlignment, MathF.Abs(Vector3.Dot(p.Direction, heading)));
        }
        // Of the roads about as well aligned as the best, the nearest.
        (Vector3 Position, Vector3 Direction) best = default;
        var bestDistance = float.MaxValue;
        foreach (var path in scene.All<RoadPath>())
        {
            if (!path.IsActiveAndEnabled) continue;
            foreach (var p in path.Points)
            {
                var d = Vector3.Distance(p.Position, from);
                if (d > reach || MathF.Abs(Vector3.Dot(p.Direction, heading)) < bestAlignment - 0.05f || d >= bestDistance) continue;
                bestDistance = d;
                best = p;
            }
        }
        var dir = best.Direction;
        if (Vector3.Dot(dir, heading) < 0) dir = -dir;
        return (best.Position, Facing(dir));
    }

    /// <summary>
    /// Where a vehicle of that size (metres: width, height, length) can stand clear of every solid thing but the road under it:
    /// the place asked for when it is clear, else the nearest clear road point within <paramref name="reach"/> metres,
    /// turned the way of the road closest to the heading; null when none is. Colliders of <paramref name="ignore"/> do not count.
    /// </summary>
    public static (Vector3 Position, Quaternion Rotation)? NearestClear(Scene scene, Vector3 at, Vector3 heading, Vector3 size,
        GameObject? ignore = null, float reach = 150f)
    {
        var facing = Facing(heading);
        if (Clear(scene, at, facing, size, ignore)) return (at, facing);
        var candidates = new List<(float Distance, Vector3 Position, Vector3 Direction)>();
        foreach (var path in scene.All<RoadPath>())
        {
            if (!path.IsActiveAndEnabled) continue;
            foreach (var p in path.Points)
            {
                var d = Vector3.Distance(p.Position, at);
                if (d <= reach) candidates.Add((d, p.Position, p.Direction));
            }
        }
        candidates.Sort((a, b) => a.Distance.CompareTo(b.Distance));
        foreach (var (_, position, direction) in candidates)
        {
            var rotation = Facing(Vector3.Dot(direction, heading) < 0 ? -direction : direction);
            if (Clear(scene, position, rotation, size, ignore)) return (position, rotation);
        }
        return null;
    }

    // The vehicle's box lifted a little off the road, so the road and the ground under it do not count.
    private static bool Clear(Scene scene, Vector3 at, Quaternion rotation, Vector3 size, GameObject? ignore)
    {
        const float lift = 0.3f;
        var box = size with { Y = MathF.Max(size.Y - lift, 0.1f) };
        return !scene.Physics.OverlapsBox(at + Vector3.UnitY * (lift + box.Y / 2f), rotation, box, ignore);
    }

    /// <summary>The rotation that turns +Z to a horizontal direction.</summary>
    public static Quaternion Facing(Vector3 direction) =>
        Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.Atan2(direction.X, direction.Z));
}
