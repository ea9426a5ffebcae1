/*
 * Creates ready-made objects for the levels and returns them to the caller. Cones and crates get a
 * mesh, a box collider and a rigid body, so physics can move them; a volume gets only a trigger
 * collider, so nothing of it is drawn. The two meshes are built once and shared, so a crate's size
 * is set on its transform and not in its mesh.
 */
using System.Numerics;
using Roadhaul.Platform;

namespace Roadhaul.Game.Scenes.Kit;

/// <summary>Loose props and tagged volumes the levels place: cones and crates that can be knocked about, trigger volumes.</summary>
public static partial class Props
{
    private static readonly Mesh ConeMesh = new MeshBuilder()
        .Box(new Vector3(0.5f, 0.06f, 0.5f), Color.Hex(0x222222), Matrix4x4.CreateTranslation(0, 0.03f, 0))
        .Cylinder(0.2f, 0.35f, Color.Hex(0xFF6A13), Matrix4x4.CreateTranslation(0, 0.22f, 0), 10)
        .Cylinder(0.15f, 0.12f, Color.White, Matrix4x4.CreateTranslation(0, 0.45f, 0), 10)
        .Cylinder(0.1f, 0.2f, Color.Hex(0xFF6A13), Matrix4x4.CreateTranslation(0, 0.61f, 0), 10)
        .Build("cone");

    /// <summary>
    /// The bands are 1.02 wide against the crate's 1, so they stand out 0.01 on each side instead
    /// of sharing a plane with its faces.
    /// </summary>
    private static readonly Mesh CrateMesh = new MeshBuilder()
        .Box(new Vector3(1, 1, 1), Color.Hex(0xB07A3B))
        .Box(new Vector3(1.02f, 0.12f, 1.02f), Color.Hex(0x7A5226), Matrix4x4.CreateTranslation(0, 0.35f, 0))
        .Box(new Vector3(1.02f, 0.12f, 1.02f), Color.Hex(0x7A5226), Matrix4x4.CreateTranslation(0, -0.35f, 0))
        .Build("crate");

    /// <summary>A traffic cone that topples when hit.</summary>
    public static GameObject Cone(Scene scene, GameObject? parent, Vector3 at, string tag = "Hurdel")
    {
        var o = scene.Create("Cone", parent);
        o.Tag = tag;
        o.Transform.LocalPosition = at;
        o.AddComponent(new MeshRenderer { Mesh = ConeMesh });
        // The origin is at the cone's foot, so the box is raised by half its height to span 0 to
        // 0.7.
        o.AddComponent(new BoxCollider { Size = new Vector3(0.45f, 0.7f, 0.45f), Center = new Vector3(0, 0.35f, 0) });
        o.AddComponent(new RigidBody { Mass = 4f, Drag = 0.3f, AngularDrag = 1f });
        return o;
    }

    /// <summary>A wooden crate of that edge length to push around.</summary>
    public static GameObject Crate(Scene scene, GameObject? parent, Vector3 at, float size = 1f, float mass = 60f)
    {
        var o = scene.Create("Crate", parent);
        o.Tag = "Box";
        // The mesh is centred on its origin, so lifting it by half the edge rests the crate on the
        // given point: size 2 at height 0 is placed at height 1. Mass does not follow size, so a
        // larger crate needs its own.
        o.Transform.LocalPosition = at + new Vector3(0, size / 2, 0);
        o.Transform.LocalScale = new Vector3(size);
        o.AddComponent(new MeshRenderer { Mesh = CrateMesh });
        o.AddComponent(new BoxCollider());
        o.AddComponent(new RigidBody { Mass = mass, Drag = 0.1f, AngularDrag = 0.5f });
        return o;
    }

    /// <summary>An invisible trigger volume with a tag, as the rules of every mode look for.</summary>
    public static GameObject Volume(Scene scene, GameObject? parent, string tag, Vector3 at, Vector3 size, float yawDegrees = 0)
    {
        var o = scene.Create("Volume " + tag, parent);
        o.Tag = tag;
        o.Transform.LocalPosition = at;
        o.Transform.LocalRotation = Transform.Euler(0, yawDegrees, 0);
        o.AddComponent(new BoxCollider { Size = size, IsTrigger = true });
        return o;
    }
}
