using System.Numerics;
using Roadhaul.Platform;
using Roadhaul.Platform.Vehicles;

namespace Roadhaul.Game.Tests.Driving;

/// <summary>
/// Watches the chase view while a route is driven: the camera never stands inside a solid or a way marker, no tree crown
/// stands between it and the vehicle, and the road 40 m ahead on the route lies in the view, with no part of the vehicle
/// or its trailer between.
/// </summary>
internal sealed class ChaseWatch
{
    public const float Ahead = 40f;
    private readonly HeadlessHost host;
    private readonly VehicleController vehicle;
    private readonly bool roadAhead;
    /// <summary>
    /// The route as segments on the ground plane. Reverse comes from the point a segment leads to.
    /// </summary>
    private readonly List<(Vector2 From, Vector2 To, bool Reverse)> line = new();
    /// <summary>
    /// The segment index only moves forward, so one watch serves one drive.
    /// </summary>
    private int segment, frame;
    /// <summary>
    /// The view distance last seen and the time it changed; together they time the grace period in
    /// Check.
    /// </summary>
    private float framedDistance;
    private double framedAt;

    /// <summary>Without <paramref name="roadAhead"/> only where the camera stands is watched (the parking course frames the car alone).</summary>
    public ChaseWatch(HeadlessHost host, VehicleController vehicle, Route route, bool roadAhead = true)
    {
        this.host = host;
        this.vehicle = vehicle;
        this.roadAhead = roadAhead;
        // The first segment runs from where the vehicle stands to the first point: points A and B
        // give start to A, then A to B.
        var at = Flat(vehicle.Transform.Position);
        foreach (var p in route.Points)
        {
            line.Add((at, Flat(p.Position), p.Reverse));
            at = Flat(p.Position);
        }
    }

    /// <summary>
    /// The three counts nest: Samples are the watched frames that had a road point to look for, and
    /// OutOfView are the samples that missed it.
    /// </summary>
    public int Watched { get; private set; }
    public int Samples { get; private set; }
    public int OutOfView { get; private set; }
    public List<string> Faults { get; } = new();

    public void Check()
    {
        if (++frame % 5 != 0) return;
        var scene = host.Scene;
        if (Camera.Current(scene) is not { } camera || ChaseOf(camera) is not { View: CameraView.ThirdPerson } chase) return;
        if (!vehicle.IsActiveAndEnabled || !vehicle.DrivingControlsLive || chase.Target is { } t && t != vehicle) return;
        Watched++;
        var eye = camera.Transform.Position;
        var time = host.Engine.Clock.Time;
        foreach (var box in scene.All<BoxCollider>())
            if (!box.IsTrigger && box.IsActiveAndEnabled && Inside(box, eye))
                Faults.Add($"{time:0.0}s camera inside {Path(box.GameObject)} at {eye}");
        foreach (var marker in scene.All<ViewMarker>())
            if (marker.GameObject.ActiveInHierarchy && marker.Contains(eye)) Faults.Add($"{time:0.0}s camera inside marker {Path(marker.GameObject)}");

        var sight = eye - chase.SightFrom;
        var towards = Vector3.Normalize(sight);
        if (Screen(scene, chase.SightFrom, towards, sight.Length()) is { } hiding)
            Faults.Add($"{time:0.0}s the vehicle is hidden from the camera at {eye} by {Path(hiding)}");

        // Pulled in against the vehicle's back (a wall behind): it should have risen over the wall instead. In short of a
        // tree's crown is how it keeps the vehicle in sight.
        var back = Vector3.Distance(eye, vehicle.Transform.Position);
        if (chase.Distance != framedDistance) (framedDistance, framedAt) = (chase.Distance, time);
        // A level that moves the view farther gives it a moment to ease out there.
        if (time - framedAt > 1.5 && back < chase.Distance * 0.6f && Screen(scene, chase.SightFrom, towards, chase.Distance * 1.4f) is null)
            Faults.Add($"{time:0.0}s camera pulled in to {back:0.0} m of {chase.Distance:0.0}");

        if (!roadAhead || RoadAhead() is not { } road) return;
        Samples++;
        if (!InView(camera, road))
        {
            OutOfView++;
            return;
        }
        if (Blocker(eye, road) is { } part) Faults.Add($"{time:0.0}s the road ahead at {road} is hidden by {Path(part)}");
    }

    public string Summary => $"{Watched} frames watched, {Samples} samples of the road ahead, {OutOfView} with the road 40 m ahead out of view; {Faults.Count} faults"
        + (Faults.Count > 0 ? ":\n  " + string.Join("\n  ", Faults.Take(12)) : "");

    private static GameObject? Screen(Scene scene, Vector3 from, Vector3 direction, float reach)
    {
        foreach (var screen in scene.All<SightScreen>())
            if (screen.GameObject.ActiveInHierarchy && screen.Entry(from, direction, reach) is not null) return screen.GameObject;
        return null;
    }

    /// <summary>
    /// The chase component may sit on the camera or on any ancestor, so the search climbs the
    /// parents and takes the first one that is active.
    /// </summary>
    private static ChaseCamera? ChaseOf(Camera camera)
    {
        for (var t = camera.Transform; t is not null; t = t.Parent)
            if (t.GameObject.GetComponent<ChaseCamera>() is { IsActiveAndEnabled: true } chase) return chase;
        return null;
    }

    /// <summary>The point on the road 40 m ahead of the vehicle along the route, or null where the route turns to reverse or ends first.</summary>
    private Vector3? RoadAhead()
    {
        var at = Flat(vehicle.Transform.Position);
        var best = float.MaxValue;
        var bestSegment = segment;
        var along = 0f;
        // Only the current segment and the next three are compared, so a route that passes near
        // itself later on cannot pull the search far ahead.
        for (var i = segment; i < Math.Min(line.Count, segment + 4); i++)
        {
            var (a, b, _) = line[i];
            var d = b - a;
            var length = d.Length();
            // Two equal points give a segment of no length, and dividing by it would yield NaN; it
            // counts as its start point.
            var s = length < 0.01f ? 0 : Math.Clamp(Vector2.Dot(at - a, d / length), 0, length);
            var distance = Vector2.Distance(at, length < 0.01f ? a : a + d / length * s);
            if (distance < best) { best = distance; bestSegment = i; along = s; }
        }
        segment = bestSegment;
        var left = Ahead;
        for (var i = segment; i < line.Count; i++)
        {
            var (a, b, reverse) = line[i];
            if (reverse) return null;
            var d = b - a;
            var length = d.Length();
            // Example: 30 m along a 50 m segment leaves 20 m, less than the 40 wanted, so 20 m
            // carry over. On a following 60 m segment the point then lies 20 m from its start.
            var rest = length - (i == segment ? along : 0);
            if (rest >= left && length > 0.01f)
            {
                var flat = a + d / length * (length - rest + left);
                // The ray starts 10 m above the vehicle's height and reaches 20 m below it, which
                // follows slopes either way. If it hits nothing, the vehicle's own height is used.
                // The added 0.3 m lifts the point clear of the surface.
                var ground = new Vector3(flat.X, vehicle.Transform.Position.Y + 10f, flat.Y);
                var y = host.Scene.Physics.Raycast(ground, -Vector3.UnitY, 30f, out var hit, vehicle.Body) ? hit.Point.Y : vehicle.Transform.Position.Y;
                return new Vector3(flat.X, y + 0.3f, flat.Y);
            }
            left -= rest;
        }
        return null;
    }

    /// <summary>
    /// Divides the sideways and upward offsets by the depth and compares them with the tangents of
    /// the half angles. A 60° vertical field gives 0.577 upwards and, for a 16:9 picture, 1.026
    /// sideways.
    /// </summary>
    private static bool InView(Camera camera, Vector3 point)
    {
        var t = camera.Transform;
        var v = point - t.Position;
        var z = Vector3.Dot(v, t.Forward);
        // A point behind the camera has negative depth, and the ratios below could let it pass as
        // visible.
        if (z <= 0) return false;
        var tanV = MathF.Tan(camera.FieldOfView * MathF.PI / 360f);
        var tanH = tanV * 16f / 9f;
        return MathF.Abs(Vector3.Dot(v, t.Right) / z) <= tanH && MathF.Abs(Vector3.Dot(v, t.Up) / z) <= tanV;
    }

    /// <summary>The part of the vehicle (or its trailer) the sight line from the eye to the point passes through, if any.</summary>
    private GameObject? Blocker(Vector3 eye, Vector3 point)
    {
        // A trailer counts only while coupled, and is searched as a second root beside the
        // vehicle.
        var trailer = vehicle.GameObject.GetComponentInChildren<Hitch>() is { Coupled: true } hitch ? hitch.Trailer?.GameObject : null;
        foreach (var root in new[] { vehicle.GameObject, trailer })
        {
            if (root is null) continue;
            foreach (var box in root.GetComponentsInChildren<BoxCollider>())
                if (!box.IsTrigger && box.IsActiveAndEnabled && Crosses(box, eye, point)) return box.GameObject;
        }
        return null;
    }

    /// <summary>
    /// Gives the point relative to the box's centre, in the box's own axes and scale. A matrix that
    /// cannot be inverted falls back to world coordinates.
    /// </summary>
    private static Vector3 Local(BoxCollider box, Vector3 p) =>
        Vector3.Transform(p, Matrix4x4.Invert(box.Transform.WorldMatrix, out var inverse) ? inverse : Matrix4x4.Identity) - box.Center;

    /// <summary>
    /// The comparison is strict, so a point exactly on a face is outside.
    /// </summary>
    public static bool Inside(BoxCollider box, Vector3 p)
    {
        var local = Local(box, p);
        var half = box.Size / 2;
        return MathF.Abs(local.X) < half.X && MathF.Abs(local.Y) < half.Y && MathF.Abs(local.Z) < half.Z;
    }

    /// <summary>
    /// Clips the line against the box one axis at a time, keeping the stretch from near to far as
    /// fractions of its length. For a box of half size 1 and a line along X from -4 to 4, the
    /// stretch is 0.375 to 0.625; if it becomes empty, the line misses.
    /// </summary>
    private static bool Crosses(BoxCollider box, Vector3 from, Vector3 to)
    {
        var a = Local(box, from);
        var d = Local(box, to) - a;
        var half = box.Size / 2;
        float near = 0, far = 1;
        for (var axis = 0; axis < 3; axis++)
        {
            // A line parallel to these faces never crosses them, so it either misses at once or
            // this axis sets no limit. This also avoids a division by zero.
            if (MathF.Abs(d[axis]) < 1e-6f)
            {
                if (MathF.Abs(a[axis]) > half[axis]) return false;
                continue;
            }
            var t0 = (-half[axis] - a[axis]) / d[axis];
            var t1 = (half[axis] - a[axis]) / d[axis];
            // A line running towards the negative side meets the upper face first, so the two
            // crossings are swapped.
            if (t0 > t1) (t0, t1) = (t1, t0);
            near = MathF.Max(near, t0);
            far = MathF.Min(far, t1);
            if (near > far) return false;
        }
        return true;
    }

    private static string Path(GameObject o)
    {
        var name = o.Name;
        for (var t = o.Transform.Parent; t is not null; t = t.Parent) name = t.GameObject.Name + "/" + name;
        return name;
    }

    /// <summary>
    /// Drops the height; the Y of the result is the world's Z.
    /// </summary>
    private static Vector2 Flat(Vector3 v) => new(v.X, v.Z);
}
