using System.Numerics;

namespace Roadhaul.Game.Scenes.Kit;

public enum AmbientKind
{
    Car,
    Pedestrian,
}

/// <summary>
/// A way that ambient cars or pedestrians take round a scene: points on the ground in the order they go.
/// A closed lane runs from its last point back to its first; a back-and-forth one (a crossing) turns at each end.
/// </summary>
public sealed class AmbientLane
{
    public AmbientLane(string name, IReadOnlyList<Vector3> points, AmbientKind kind = AmbientKind.Car)
    {
        Name = name;
        Points = points;
        Kind = kind;
    }

    public string Name { get; }
    public IReadOnlyList<Vector3> Points { get; }
    public AmbientKind Kind { get; }
    /// <summary>How many followers share the lane, spread over its points.</summary>
    public int Count { get; init; } = 1;
    /// <summary>Metres per second; 0 takes the kind's usual pace.</summary>
    public float Speed { get; init; }
    public bool BackAndForth { get; init; }
    /// <summary>Seconds to wait at a point, by its index (a kerb before a crossing, a stop line).</summary>
    public Dictionary<int, float> Waits { get; init; } = new();

    /// <summary>A polyline with each corner replaced by an arc of that radius, so cars steer round it instead of pivoting.</summary>
    public static List<Vector3> RoundCorners(IReadOnlyList<Vector3> points, float radius, bool closed, int steps = 4)
    {
        var result = new List<Vector3>();
        var n = points.Count;
        for (var i = 0; i < n; i++)
        {
            var p = points[i];
            var isEnd = !closed && (i == 0 || i == n - 1);
            if (isEnd) { result.Add(p); continue; }
            var before = points[(i - 1 + n) % n];
            var after = points[(i + 1) % n];
            var r = MathF.Min(radius, MathF.Min(Vector3.Distance(before, p), Vector3.Distance(p, after)) / 2);
            var a = p + Vector3.Normalize(before - p) * r;
            var b = p + Vector3.Normalize(after - p) * r;
            // A quadratic curve through the corner's two tangent points, close to an arc for the corners of streets.
            for (var k = 0; k <= steps; k++)
            {
                var t = k / (float)steps;
                result.Add((1 - t) * (1 - t) * a + 2 * (1 - t) * t * p + t * t * b);
            }
        }
        return result;
    }
}
