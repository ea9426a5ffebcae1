using System.Numerics;
using Roadhaul.Platform;
using Roadhaul.Platform.Vehicles;

namespace Roadhaul.Game.Waypoints;

/// <summary>
/// Holds a traffic car while a driven vehicle stands in its lane just ahead or against the front half of its body. The follower's own look-ahead
/// is one narrow probe from the nose, which misses a vehicle met at an angle or alongside; this looks across the car's width.
/// </summary>
public sealed class GiveWay : Behaviour
{
    public WaypointMover1 follower = null!;
    /// <summary>The car's size in metres, and how far its nose lies ahead of its origin.</summary>
    public float length, width, noseAhead;
    /// <summary>Metres ahead of the nose that must be clear.</summary>
    public float lookAhead;

    private const float Margin = 0.3f;

    protected override void Update()
    {
        var clear = true;
        foreach (var vehicle in Scene.All<VehicleController>())
            if (vehicle.IsActiveAndEnabled && vehicle.GetComponent<BoxCollider>() is { } box && InLane(box)) { clear = false; break; }
        // Suspended rather than disabled, so the follower itself says it stands.
        if (follower.suspended == clear) follower.Suspend(!clear);
    }

    // Two rectangles seen from above overlap unless one of their four edge directions separates them.
    private bool InLane(BoxCollider box)
    {
        var right = Flat(Transform.Right);
        var forward = Flat(Transform.Forward);
        var laneFront = noseAhead + lookAhead;
        // From the car's middle: a vehicle touching its tail is left behind, not waited for.
        var laneBack = noseAhead - length / 2f;
        var laneCentre = Ground(Transform.Position) + forward * (laneFront + laneBack) / 2f;
        var laneHalf = new Vector2(width / 2f + Margin, (laneFront - laneBack) / 2f);

        var t = box.Transform;
        var otherRight = Flat(t.Right);
        var otherForward = Flat(t.Forward);
        var otherCentre = Ground(t.Position + Vector3.Transform(box.Center, t.Rotation));
        var otherHalf = new Vector2(box.Size.X, box.Size.Z) / 2f;

        var between = otherCentre - laneCentre;
        return !Separates(right) && !Separates(forward) && !Separates(otherRight) && !Separates(otherForward);

        bool Separates(Vector2 axis) =>
            MathF.Abs(Vector2.Dot(between, axis)) > laneHalf.X * MathF.Abs(Vector2.Dot(right, axis)) + laneHalf.Y * MathF.Abs(Vector2.Dot(forward, axis))
                + otherHalf.X * MathF.Abs(Vector2.Dot(otherRight, axis)) + otherHalf.Y * MathF.Abs(Vector2.Dot(otherForward, axis));
    }

    private static Vector2 Ground(Vector3 point) => new(point.X, point.Z);

    // A direction seen from above, made unit again after a tilt.
    private static Vector2 Flat(Vector3 v)
    {
        var flat = new Vector2(v.X, v.Z);
        return flat.LengthSquared() > 1e-8f ? Vector2.Normalize(flat) : flat;
    }
}
