using System.Numerics;

namespace Roadhaul.Platform.Rendering;

/// <summary>
/// A thing drawn to show the way that nothing collides with (a gate's lights, an arrow board, a beacon): cameras keep out
/// of the box it fills, and while a camera cannot (its vehicle stands inside it) the marker is not drawn, so it never
/// fills the screen. The box is worked out from every mesh and sprite of the object and its children, again whenever the
/// marker has been moved (a finish beacon put at the next finish).
/// </summary>
public sealed class ViewMarker : Component
{
    private readonly List<Component> renderers = new();
    private bool measured, hidden;
    private Vector3 min, max, measuredAt;

    /// <summary>The world-space box the marker fills, a little grown so a camera never grazes it.</summary>
    public (Vector3 Min, Vector3 Max) Bounds
    {
        get
        {
            if (!measured || Transform.Position != measuredAt) Measure();
            return (min, max);
        }
    }

    /// <summary>Whether a world point lies within the marker's box.</summary>
    public bool Contains(Vector3 point)
    {
        var (lo, hi) = Bounds;
        return point.X >= lo.X && point.Y >= lo.Y && point.Z >= lo.Z && point.X <= hi.X && point.Y <= hi.Y && point.Z <= hi.Z;
    }

    /// <summary>Not drawn while a camera sits inside it.</summary>
    public bool Hidden
    {
        get => hidden;
        set
        {
            if (hidden == value) return;
            if (!measured) Measure();
            hidden = value;
            foreach (var r in renderers) r.Enabled = !value;
        }
    }

    private void Measure()
    {
        if (hidden) foreach (var r in renderers) r.Enabled = true;
        hidden = false;
        renderers.Clear();
        measured = true;
        measuredAt = Transform.Position;
        min = new Vector3(float.MaxValue);
        max = new Vector3(float.MinValue);
        Walk(Transform);
        if (min.X > max.X) min = max = Transform.Position;
        const float margin = 0.4f;
        min -= new Vector3(margin);
        max += new Vector3(margin);
    }

    private void Walk(Transform t)
    {
        var world = t.WorldMatrix;
        if (t.GameObject.GetComponent<MeshRenderer>() is { Mesh: { } mesh } meshRenderer)
        {
            renderers.Add(meshRenderer);
            for (var i = 0; i < 8; i++)
            {
                var corner = new Vector3((i & 1) == 0 ? mesh.BoundsMin.X : mesh.BoundsMax.X, (i & 2) == 0 ? mesh.BoundsMin.Y : mesh.BoundsMax.Y,
                    (i & 4) == 0 ? mesh.BoundsMin.Z : mesh.BoundsMax.Z);
                Grow(Vector3.Transform(corner, world));
            }
        }
        if (t.GameObject.GetComponent<SpriteRenderer>() is { } sprite)
        {
            renderers.Add(sprite);
            var reach = MathF.Max(sprite.Size.X, sprite.Size.Y) / 2 * MaxAbs(t.LossyScale);
            Grow(t.Position - new Vector3(reach));
            Grow(t.Position + new Vector3(reach));
        }
        foreach (var child in t.Children) Walk(child);
    }

    private static float MaxAbs(Vector3 v) => MathF.Max(MathF.Abs(v.X), MathF.Max(MathF.Abs(v.Y), MathF.Abs(v.Z)));

    private void Grow(Vector3 p)
    {
        min = Vector3.Min(min, p);
        max = Vector3.Max(max, p);
    }
}
