using System.Numerics;

namespace Roadhaul.Platform.Rendering;

/// <summary>
/// Boxes of an area that hide what lies behind them but stop nothing (tree crowns over a road): a camera pulls in short
/// of them, as it does for a solid, so they never stand between it and the vehicle it follows. Kept relative to the
/// object, axis-aligned, each grown round a turned box.
/// </summary>
public sealed class SightScreen : Component
{
    private readonly List<(Vector3 Min, Vector3 Max)> boxes = new();

    /// <summary>A box of that size about a point of the object, turned by a yaw in degrees.</summary>
    public void Add(Vector3 center, Vector3 size, float yawDegrees = 0)
    {
        var yaw = yawDegrees * MathF.PI / 180f;
        var (sin, cos) = (MathF.Abs(MathF.Sin(yaw)), MathF.Abs(MathF.Cos(yaw)));
        var half = new Vector3(size.X * cos + size.Z * sin, size.Y, size.X * sin + size.Z * cos) / 2;
        boxes.Add((center - half, center + half));
    }

    /// <summary>How far along a ray, within reach, it first enters a box it did not start in; null when it enters none.</summary>
    public float? Entry(Vector3 origin, Vector3 direction, float reach)
    {
        var local = origin - Transform.Position;
        float? first = null;
        for (var i = 0; i < boxes.Count; i++)
        {
            var (lo, hi) = boxes[i];
            if (local.X >= lo.X && local.Y >= lo.Y && local.Z >= lo.Z && local.X <= hi.X && local.Y <= hi.Y && local.Z <= hi.Z) continue;
            if (CameraLine.Entry(boxes[i], local, direction, first ?? reach) is { } entry) first = entry;
        }
        return first;
    }
}
