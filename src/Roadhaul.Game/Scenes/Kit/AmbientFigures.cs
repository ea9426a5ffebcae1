using System.Numerics;
using Roadhaul.Platform;

namespace Roadhaul.Game.Scenes.Kit;

/// <summary>
/// The look of ambient cars and people. A car's pivot sits just behind its front bumper, so the follower's look-ahead
/// measures from the nose; a walker's pivot is at the hip, with its two legs and two arms as children 0-3.
/// </summary>
public static class AmbientFigures
{
    public const float CarLength = 4.2f;
    public const float CarWidth = 1.7f;
    public const float CarPivotHeight = 0.75f;
    public const float NoseAhead = 0.3f;
    public const float HipHeight = 0.95f;

    private static readonly Color[] Paints =
    {
        Color.Hex(0xC0392B), Color.Hex(0x2E86C1), Color.Hex(0xF4D03F), Color.Hex(0xECF0F1), Color.Hex(0x27AE60), Color.Hex(0x7F8C8D),
    };

    private static readonly Color[] Shirts = { Color.Hex(0xE67E22), Color.Hex(0x8E44AD), Color.Hex(0x16A085), Color.Hex(0xD35400), Color.Hex(0x2980B9) };

    private static readonly Lazy<Mesh>[] Cars = Paints.Select((c, i) => new Lazy<Mesh>(() => CarMesh(c, i))).ToArray();
    private static readonly Lazy<Mesh>[] Torsos = Shirts.Select((c, i) => new Lazy<Mesh>(() => TorsoMesh(c, i))).ToArray();
    private static readonly Lazy<Mesh> Leg = new(() => new MeshBuilder()
        .Box(new Vector3(0.16f, 0.85f, 0.18f), Color.Hex(0x2C3E50), Matrix4x4.CreateTranslation(0, -0.42f, 0)).Build("walker leg"));
    private static readonly Lazy<Mesh> Arm = new(() => new MeshBuilder()
        .Box(new Vector3(0.12f, 0.62f, 0.14f), Color.Hex(0xE0B48C), Matrix4x4.CreateTranslation(0, -0.3f, 0)).Build("walker arm"));

    /// <summary>A car of paint n, its nose <see cref="NoseAhead"/> in front of the object's origin, with a solid box.</summary>
    public static GameObject Car(Scene scene, GameObject parent, int paint)
    {
        var o = scene.Create("Car", parent);
        o.AddComponent(new MeshRenderer { Mesh = Cars[paint % Cars.Length].Value });
        o.AddComponent(new BoxCollider
        {
            Size = new Vector3(CarWidth, 1.3f, CarLength),
            Center = new Vector3(0, 0.05f, NoseAhead - CarLength / 2),
        });
        return o;
    }

    /// <summary>A walker with shirt n; its box is wider than the figure so a car's look-ahead sees it anywhere across the car's width.</summary>
    public static GameObject Walker(Scene scene, GameObject parent, int shirt)
    {
        var o = scene.Create("Pedestrian", parent);
        foreach (var (mesh, x, y) in new[] { (Leg, -0.1f, 0f), (Leg, 0.1f, 0f), (Arm, -0.27f, 0.55f), (Arm, 0.27f, 0.55f) })
        {
            var limb = scene.Create("Limb", o);
            limb.Transform.LocalPosition = new Vector3(x, y, 0);
            limb.AddComponent(new MeshRenderer { Mesh = mesh.Value });
        }
        o.AddComponent(new MeshRenderer { Mesh = Torsos[shirt % Torsos.Length].Value });
        o.AddComponent(new BoxCollider { Size = new Vector3(1.2f, 1.7f, 1.2f), Center = new Vector3(0, -0.05f, 0) });
        return o;
    }

    private static Mesh CarMesh(Color paint, int n)
    {
        var z = NoseAhead - CarLength / 2;
        var b = new MeshBuilder()
            .Box(new Vector3(CarWidth, 0.65f, CarLength), paint, Matrix4x4.CreateTranslation(0, -0.15f, z))
            .Box(new Vector3(CarWidth * 0.86f, 0.55f, 2.1f), paint.Scaled(0.9f), Matrix4x4.CreateTranslation(0, 0.45f, z - 0.25f))
            .Box(new Vector3(CarWidth * 0.88f, 0.45f, 2.0f), Color.Hex(0x243447), Matrix4x4.CreateTranslation(0, 0.45f, z - 0.25f))
            .Box(new Vector3(CarWidth * 0.9f, 0.12f, 0.05f), Color.Hex(0xFFF3C4), Matrix4x4.CreateTranslation(0, -0.05f, NoseAhead))
            .Box(new Vector3(CarWidth * 0.9f, 0.12f, 0.05f), Color.Hex(0xB22222), Matrix4x4.CreateTranslation(0, -0.05f, NoseAhead - CarLength));
        foreach (var side in new[] { -1f, 1f })
            foreach (var along in new[] { z + 1.35f, z - 1.35f })
                b.Cylinder(0.33f, 0.22f, Color.Hex(0x1C1C1E),
                    Matrix4x4.CreateRotationZ(MathF.PI / 2) * Matrix4x4.CreateTranslation(side * (CarWidth / 2 - 0.08f), -CarPivotHeight + 0.33f, along), 10);
        return b.Build("traffic car " + n);
    }

    private static Mesh TorsoMesh(Color shirt, int n) => new MeshBuilder()
        .Box(new Vector3(0.42f, 0.62f, 0.24f), shirt, Matrix4x4.CreateTranslation(0, 0.3f, 0))
        .Box(new Vector3(0.24f, 0.26f, 0.24f), Color.Hex(0xE0B48C), Matrix4x4.CreateTranslation(0, 0.78f, 0))
        .Box(new Vector3(0.26f, 0.08f, 0.26f), Color.Hex(0x3B2A1E), Matrix4x4.CreateTranslation(0, 0.93f, 0))
        .Build("walker " + n);
}
