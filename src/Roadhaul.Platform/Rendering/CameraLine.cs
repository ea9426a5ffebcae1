using System.Numerics;

namespace Roadhaul.Platform.Rendering;

/// <summary>
/// Where a camera may stand on the line from what it looks at to where it would like to be: short of every solid and of
/// every way marker on that line, as a driving game's camera pulls in towards its vehicle, so it never sits inside either;
/// and short of what would hide the vehicle (<see cref="SightScreen"/>).
/// </summary>
public static class CameraLine
{
    /// <summary>How close a camera comes to a solid, metres.</summary>
    public const float Radius = 0.3f;

    /// <summary>
    /// The point nearest <paramref name="desired"/> on the line from <paramref name="from"/> (a point outside the vehicle)
    /// with nothing solid and no marker between; the vehicle's own body and an object tree towed behind it do not count.
    /// A marker that holds <paramref name="from"/> itself does not stop the line: the camera hides it instead.
    /// </summary>
    public static Vector3 Clear(Scene scene, Vector3 from, Vector3 desired, RigidBody? ignore = null, GameObject? ignoreObject = null)
    {
        var towards = desired - from;
        var length = towards.Length();
        if (length < 0.01f) return desired;
        var direction = towards / length;
        var reach = length;
        if (scene.Physics.SphereCast(from, Radius, direction, length, out var hit, ignore, ignoreObject))
            reach = MathF.Max(0, hit.Distance - 0.05f);
        foreach (var marker in scene.All<ViewMarker>())
        {
            if (!marker.GameObject.ActiveInHierarchy || marker.Contains(from)) continue;
            if (Entry(marker.Bounds, from, direction, reach) is { } entry) reach = MathF.Max(0, entry - 0.05f);
        }
        foreach (var screen in scene.All<SightScreen>())
        {
            if (!screen.GameObject.ActiveInHierarchy) continue;
            if (screen.Entry(from, direction, reach) is { } entry) reach = MathF.Max(0, entry - 0.05f);
        }
        return from + direction * reach;
    }

    /// <summary>Keeps each marker hidden exactly while the camera stands inside it.</summary>
    public static void HideMarkersAround(Scene scene, Vector3 camera)
    {
        foreach (var marker in scene.All<ViewMarker>())
            marker.Hidden = marker.GameObject.ActiveInHierarchy && marker.Contains(camera);
    }

    /// <summary>How far along a ray (within reach) it enters a box, or null if it does not.</summary>
    internal static float? Entry((Vector3 Min, Vector3 Max) box, Vector3 origin, Vector3 direction, float reach)
    {
        float near = 0, far = reach;
        for (var axis = 0; axis < 3; axis++)
        {
            var o = origin[axis];
            var d = direction[axis];
            var lo = box.Min[axis];
            var hi = box.Max[axis];
            if (MathF.Abs(d) < 1e-6f)
            {
                if (o < lo || o > hi) return null;
                continue;
            }
            var t0 = (lo - o) / d;
            var t1 = (hi - o) / d;
            if (t0 > t1) (t0, t1) = (t1, t0);
            near = MathF.Max(near, t0);
            far = MathF.Min(far, t1);
            if (near > far) return null;
        }
        return near;
    }
}
