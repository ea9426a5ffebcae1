using System.Numerics;
using Roadhaul.Platform;

namespace Roadhaul.Game.Modes.Parking;

/// <summary>
/// The obstacles the car is touching, so one obstacle costs one hit per contact. Cones pushed along in a pile part from
/// the bumper and meet it again many times a second; an obstacle counts again only once it has stood clear of the car
/// for a moment.
/// </summary>
public sealed class ContactMemory
{
    /// <summary>Closer than this, metres, an obstacle still touches the car.</summary>
    public const float Margin = 0.3f;
    /// <summary>Seconds an obstacle must stay clear before its next contact counts.</summary>
    public const float ClearFor = 0.6f;

    private readonly List<(Collider Other, double LastNear)> touching = new();

    public int Count => touching.Count;

    /// <summary>The car met an obstacle at a game time: true when this is a new contact that counts.</summary>
    public bool Meet(Collider other, double now)
    {
        for (var i = 0; i < touching.Count; i++)
            if (touching[i].Other == other)
            {
                touching[i] = (other, now);
                return false;
            }
        touching.Add((other, now));
        return true;
    }

    /// <summary>Keeps obstacles that still touch the car and forgets those that have been clear long enough.</summary>
    public void Refresh(BoxCollider car, double now)
    {
        for (var i = touching.Count - 1; i >= 0; i--)
        {
            var (other, lastNear) = touching[i];
            if (other is BoxCollider box && Near(car, box)) touching[i] = (other, now);
            else if (now - lastNear > ClearFor) touching.RemoveAt(i);
        }
    }

    /// <summary>Whether two boxes lie within <see cref="Margin"/> of each other (separating axes of two oriented boxes).</summary>
    public static bool Near(BoxCollider a, BoxCollider b)
    {
        Span<Vector3> axes = stackalloc Vector3[6];
        Span<float> half = stackalloc float[6];
        var ca = Frame(a, axes[..3], half[..3]);
        var cb = Frame(b, axes[3..], half[3..]);
        var between = cb - ca;
        for (var i = 0; i < 6; i++)
            if (Apart(axes[i], between, axes, half)) return false;
        for (var i = 0; i < 3; i++)
            for (var j = 3; j < 6; j++)
            {
                var axis = Vector3.Cross(axes[i], axes[j]);
                if (axis.LengthSquared() > 1e-6f && Apart(Vector3.Normalize(axis), between, axes, half)) return false;
            }
        return true;
    }

    /// <summary>A box's centre in the world, its unit axes and its half extents along them.</summary>
    private static Vector3 Frame(BoxCollider box, Span<Vector3> axes, Span<float> half)
    {
        var m = box.Transform.WorldMatrix;
        Span<Vector3> rows = stackalloc Vector3[] { new(m.M11, m.M12, m.M13), new(m.M21, m.M22, m.M23), new(m.M31, m.M32, m.M33) };
        for (var i = 0; i < 3; i++)
        {
            var length = rows[i].Length();
            axes[i] = length > 1e-6f ? rows[i] / length : Vector3.Zero;
            half[i] = box.Size[i] / 2 * length;
        }
        return Vector3.Transform(box.Center, m);
    }

    private static bool Apart(Vector3 axis, Vector3 between, ReadOnlySpan<Vector3> axes, ReadOnlySpan<float> half)
    {
        var reach = 0f;
        for (var i = 0; i < 6; i++) reach += half[i] * MathF.Abs(Vector3.Dot(axes[i], axis));
        return MathF.Abs(Vector3.Dot(between, axis)) > reach + Margin;
    }
}
