using System.Numerics;
using Roadhaul.Platform;

namespace Roadhaul.Game.Guidance;

/// <summary>Which way a route bends at a turn, as the driver sees it.</summary>
public enum TurnSide { Left, Right }

/// <summary>
/// A bend of a route: the path points where it begins and ends, its side, and how far along the route it begins (metres).
/// </summary>
public readonly record struct RouteTurn(int Point, int EndPoint, TurnSide Side, float Along);

/// <summary>
/// The way a level is driven, as its pointer and guide arrows read it: the points of the route the route driver
/// follows, from the start to the finish, on the ground, with the distance along it to each point and its turns.
/// </summary>
public sealed class GuideRoute : Component
{
    /// <summary>Bends of less than this many degrees are the road's own wobble, not a turn.</summary>
    private const float TurnAngle = 30f;
    /// <summary>Points this close together (metres) after a bend began belong to the same turn.</summary>
    private const float TurnSpan = 40f;
    /// <summary>How far before and after a bend the road's heading is compared (metres): a jog round a barrier ends
    /// heading the way it began, and is no turn.</summary>
    private const float HeadingReach = 10f;
    /// <summary>Within this many metres of a place to stop at, the driver is there (its volumes are about 8 m across).</summary>
    private const float AtStop = 8f;

    private readonly List<Vector3> path = new();
    private readonly List<float> along = new();
    private readonly List<RouteTurn> turns = new();
    private readonly List<bool> backwards = new();
    private readonly List<int> stops = new();

    public IReadOnlyList<Vector3> Path => path;
    /// <summary>Metres along the route from its start to each point of <see cref="Path"/>.</summary>
    public IReadOnlyList<float> Along => along;
    public IReadOnlyList<RouteTurn> Turns => turns;
    public float Length => along.Count == 0 ? 0 : along[^1];
    public Vector3 End => path[^1];

    /// <summary>Adds a route's way to an object (a level's root, a leg's holder): its guide route.</summary>
    public static GuideRoute On(GameObject holder, Route route)
    {
        var guide = holder.AddComponent(new GuideRoute());
        guide.Lay(route);
        return guide;
    }

    private void Lay(Route route)
    {
        Add(route.StartPosition, false);
        foreach (var point in route.Points)
        {
            Add(point.Position, point.Reverse);
            if (point.Volume is not null && point.StopFor > 0) stops.Add(path.Count - 1);
        }
        for (var i = 0; i < path.Count; i++) along.Add(i == 0 ? 0 : along[i - 1] + Vector3.Distance(path[i - 1], path[i]));
        FindTurns();
    }

    private void Add(Vector3 at, bool reverse)
    {
        var flat = at with { Y = 0 };
        if (path.Count > 0 && Vector3.Distance(path[^1], flat) <= 1f) return;
        path.Add(flat);
        backwards.Add(reverse);
    }

    /// <summary>
    /// The last segment a driver on a segment may be picked up on: the one into the next place to stop at (a load, a drop,
    /// a delivery), since the way beyond is not theirs until they get there; at that place, the one out of it too.
    /// </summary>
    public int LastBeforeStop(int segment, Vector3 at)
    {
        for (var i = 0; i < stops.Count; i++)
        {
            if (stops[i] <= segment) continue;
            var there = Vector3.Distance(at with { Y = 0 }, path[stops[i]]) < AtStop;
            return there ? Math.Min(stops[i], path.Count - 2) : stops[i] - 1;
        }
        return path.Count - 2;
    }

    /// <summary>Whether a segment of the path is driven in reverse (into a bay backwards).</summary>
    public bool Backwards(int segment) => segment + 1 < backwards.Count && backwards[segment + 1];

    /// <summary>Bends that follow one another within a turn's span and go the same way add up to one turn.</summary>
    private void FindTurns()
    {
        var i = 1;
        while (i < path.Count - 1)
        {
            var bend = Bend(i);
            // Backing, the driver is steered by the mirrors and the bay, not by a turn named ahead.
            if (MathF.Abs(bend) < 4f || Backing(i)) { i++; continue; }
            var first = i;
            var total = bend;
            i++;
            while (i < path.Count - 1 && along[i] - along[first] < TurnSpan && MathF.Sign(Bend(i)) == MathF.Sign(bend) && MathF.Abs(Bend(i)) >= 4f && !Backing(i))
                total += Bend(i++);
            var net = Heading(PointAt(along[first] - HeadingReach).Direction, PointAt(along[i - 1] + HeadingReach).Direction);
            if (MathF.Abs(total) >= TurnAngle && MathF.Abs(net) >= TurnAngle)
                turns.Add(new RouteTurn(first, i - 1, total > 0 ? TurnSide.Right : TurnSide.Left, along[first]));
        }
    }

    private bool Backing(int i) => backwards[i] || backwards[i + 1];

    /// <summary>The change of heading at a point in degrees, positive to the driver's right.</summary>
    private float Bend(int i) => Heading(path[i] - path[i - 1], path[i + 1] - path[i]);

    /// <summary>The turn from one direction on the ground to another in degrees, positive to the driver's right.</summary>
    public static float Heading(Vector3 from, Vector3 to)
    {
        var right = from.Z * to.X - from.X * to.Z;
        return MathF.Atan2(right, from.X * to.X + from.Z * to.Z) * 180f / MathF.PI;
    }

    /// <summary>The point that far along the route (metres, clamped to it) and the way the route runs there.</summary>
    public (Vector3 At, Vector3 Direction) PointAt(float metres)
    {
        metres = Math.Clamp(metres, 0, Length);
        var k = 0;
        while (k < path.Count - 2 && along[k + 1] < metres) k++;
        var ab = path[k + 1] - path[k];
        var t = ab.Length() < 0.001f ? 0 : (metres - along[k]) / ab.Length();
        return (path[k] + ab * t, Vector3.Normalize(ab));
    }

    /// <summary>
    /// The point of the route nearest to a position, searched from a segment on (the driver only moves on): the
    /// segment it lies on, how far along the route, and how far off it the position is (metres, on the ground).
    /// </summary>
    public (int Segment, float Along, float Off) Nearest(Vector3 at, int fromSegment, int segments)
    {
        at = at with { Y = 0 };
        var best = (Segment: fromSegment, Along: 0f, Off: float.MaxValue);
        var last = Math.Min(path.Count - 2, fromSegment + segments);
        for (var k = Math.Max(0, fromSegment); k <= last; k++)
        {
            var a = path[k];
            var ab = path[k + 1] - a;
            var t = Math.Clamp(Vector3.Dot(at - a, ab) / ab.LengthSquared(), 0f, 1f);
            var off = Vector3.Distance(at, a + ab * t);
            if (off < best.Off - 0.01f) best = (k, along[k] + ab.Length() * t, off);
        }
        return best;
    }
}
