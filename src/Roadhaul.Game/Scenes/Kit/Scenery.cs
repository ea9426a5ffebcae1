using System.Numerics;
using Roadhaul.Platform;
using Roadhaul.Platform.Vehicles;

namespace Roadhaul.Game.Scenes.Kit;

/// <summary>
/// Static scenery of one area: pieces are merged into one mesh drawn at once, each solid piece gets a static box collider,
/// and roads record their centre line for vehicle resets. The ground is drawn only where no upright box stands on
/// it (roads, pavements, buildings), and comes last in the mesh, so the depth test spares what else hides it.
/// </summary>
public sealed class Scenery
{
    public static readonly Color Asphalt = Color.Hex(0x3B3E43);
    public static readonly Color Marking = Color.Hex(0xF2F2EE);
    public static readonly Color Grass = Color.Hex(0x5E9C48);
    public static readonly Color Kerb = Color.Hex(0xC8C8C0);

    // A little above a road's top (0.06), clear of it in the depth buffer as far as the eye reaches.
    private const float PaintHeight = 0.075f;

    private readonly Scene scene;
    private readonly GameObject root;
    private readonly MeshBuilder mesh = new();
    private readonly List<(float Size, Color Color)> grounds = new();
    private readonly List<Footprint> covers = new();
    private readonly RoadPath roads;

    public Scenery(Scene scene, string name)
    {
        this.scene = scene;
        root = scene.Create(name);
        roads = root.AddComponent(new RoadPath());
    }

    public GameObject Root => root;

    /// <summary>Draws a box and makes it solid.</summary>
    public Scenery Solid(Vector3 center, Vector3 size, Color color, float yawDegrees = 0, string tag = "Untagged", float pitchDegrees = 0)
    {
        var rotation = Transform.Euler(pitchDegrees, yawDegrees, 0);
        mesh.TiledBox(size, color, Matrix4x4.CreateFromQuaternion(rotation) * Matrix4x4.CreateTranslation(center));
        if (pitchDegrees == 0) Cover(center, size, color, yawDegrees);
        Collider(center, rotation, size, tag);
        return this;
    }

    /// <summary>A solid box nothing draws, behind pieces drawn finer than one box (a fence's posts and rails).</summary>
    public Scenery Wall(Vector3 center, Vector3 size, float yawDegrees = 0, string tag = "Untagged")
    {
        Collider(center, Transform.Euler(0, yawDegrees, 0), size, tag);
        return this;
    }

    private void Collider(Vector3 center, Quaternion rotation, Vector3 size, string tag)
    {
        var o = scene.Create("Solid", root);
        o.Tag = tag;
        o.Transform.LocalPosition = center;
        o.Transform.LocalRotation = rotation;
        o.AddComponent(new BoxCollider { Size = size });
    }

    /// <summary>A solid box that is not drawn: what stops a vehicle where the drawing is only thin parts (posts and wires).</summary>
    public Scenery Unseen(Vector3 center, Vector3 size, float yawDegrees = 0)
    {
        Collider(center, Transform.Euler(0, yawDegrees, 0), size, "Untagged");
        return this;
    }

    /// <summary>Draws a box that nothing collides with (decoration).</summary>
    public Scenery Decor(Vector3 center, Vector3 size, Color color, float yawDegrees = 0)
    {
        mesh.TiledBox(size, color, Matrix4x4.CreateRotationY(yawDegrees * MathF.PI / 180f) * Matrix4x4.CreateTranslation(center));
        Cover(center, size, color, yawDegrees);
        return this;
    }

    /// <summary>Draws a box nothing collides with but a camera keeps in front of (a tree's crown over the road).</summary>
    public Scenery Canopy(Vector3 center, Vector3 size, Color color, float yawDegrees = 0)
    {
        Decor(center, size, color, yawDegrees);
        (root.GetComponent<SightScreen>() ?? root.AddComponent(new SightScreen())).Add(center, size, yawDegrees);
        return this;
    }

    /// <summary>Ground that something of another area lies on (a neighbour's road), left undrawn here too.</summary>
    public Scenery Covered(Footprint area)
    {
        covers.Add(area);
        return this;
    }

    /// <summary>Ground under what another area at the same place stands on (a yard laid over a town's ground).</summary>
    public Scenery CoveredBy(Scenery other)
    {
        covers.AddRange(other.covers);
        return this;
    }

    /// <summary>
    /// An opaque box standing on the ground (from its top or below up past it) square to the axes hides the ground
    /// under it. Small ones are left out: they hide few pixels and every edge cuts the ground into more pieces.
    /// </summary>
    private void Cover(Vector3 center, Vector3 size, Color color, float yawDegrees)
    {
        const float smallest = 2f;
        var quarter = yawDegrees / 90f;
        if (color.A < 1 || MathF.Abs(quarter - MathF.Round(quarter)) > 1e-4f || center.Y - size.Y / 2 > 0.001f || center.Y + size.Y / 2 <= 0) return;
        var (x, z) = ((int)MathF.Round(quarter) & 1) == 0 ? (size.X, size.Z) : (size.Z, size.X);
        if (x < smallest || z < smallest) return;
        covers.Add(new Footprint(center.X - x / 2, center.Z - z / 2, center.X + x / 2, center.Z + z / 2));
    }

    /// <summary>Paint on a road surface: a flat strip, no thicker than it looks, at a point on the ground.</summary>
    public Scenery Paint(Vector3 at, float width, float length, float yawDegrees = 0) => Surface(at, width, length, Marking, yawDegrees);

    /// <summary>A flat strip of any colour lying on the ground or a road (kerbs, gravel, pit lanes), drawn only.</summary>
    public Scenery Surface(Vector3 at, float width, float length, Color color, float yawDegrees = 0)
    {
        mesh.TiledPlane(width, length, color,
            Matrix4x4.CreateRotationY(yawDegrees * MathF.PI / 180f) * Matrix4x4.CreateTranslation(at + new Vector3(0, PaintHeight, 0)));
        return this;
    }

    /// <summary>A square of ground with its top at height 0: a solid slab, of which only the top is drawn.</summary>
    public Scenery Ground(float size, Color? color = null)
    {
        grounds.Add((size, color ?? Grass));
        Collider(new Vector3(0, -0.5f, 0), Quaternion.Identity, new Vector3(size, 1, size), "Ground");
        return this;
    }

    /// <summary>A straight road from a to b (on the ground), with edge lines and a dashed centre line.</summary>
    public Scenery Road(Vector3 a, Vector3 b, float width = 8f)
    {
        var along = b - a;
        var length = along.Length();
        var dir = along / length;
        var yaw = MathF.Atan2(dir.X, dir.Z) * 180f / MathF.PI;
        var mid = (a + b) / 2;
        Solid(mid + new Vector3(0, 0.02f, 0), new Vector3(width, 0.08f, length + width * 0.5f), Asphalt, yaw, "Road");
        var side = Vector3.Cross(Vector3.UnitY, dir);
        foreach (var s in new[] { -1f, 1f })
            Paint(mid + side * s * (width / 2 - 0.3f), 0.15f, length, yaw);
        for (var d = 1.5f; d < length - 1; d += 6f)
            Paint(a + dir * d, 0.15f, 3f, yaw);
        for (var d = 0f; d <= length; d += 4f) roads.Points.Add((a + dir * d, dir));
        return this;
    }

    /// <summary>A road through a list of points, each joint rounded by the road's own width.</summary>
    public Scenery RoadPath(IReadOnlyList<Vector3> points, float width = 8f, bool closed = false)
    {
        for (var i = 0; i + 1 < points.Count; i++) Road(points[i], points[i + 1], width);
        if (closed) Road(points[^1], points[0], width);
        return this;
    }

    /// <summary>A red-and-white barrier block, solid.</summary>
    public Scenery Barrier(Vector3 at, float yawDegrees, float length = 3f)
    {
        Solid(at + new Vector3(0, 0.45f, 0), new Vector3(length, 0.9f, 0.5f), Color.Hex(0xD64541), yawDegrees, "Hurdel");
        Decor(at + new Vector3(0, 0.45f, 0), new Vector3(length * 0.34f, 0.92f, 0.52f), Color.White, yawDegrees);
        return this;
    }

    /// <summary>Finishes the area: one mesh for everything drawn.</summary>
    public GameObject Build()
    {
        var visual = scene.Create("Mesh", root);
        foreach (var (size, color) in grounds) OpenGround.Add(mesh, size, color, covers);
        visual.AddComponent(new MeshRenderer { Mesh = mesh.Build(root.Name) });
        return root;
    }
}
