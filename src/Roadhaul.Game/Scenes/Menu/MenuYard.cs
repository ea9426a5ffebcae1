using System.Numerics;
using Roadhaul.Game.Scenes.Kit;
using Roadhaul.Game.Scenes;
using Roadhaul.Game.Shell;
using Roadhaul.Platform;

namespace Roadhaul.Game.Scenes.Menu;

/// <summary>
/// The menu's 3D backdrop: a vehicle in a depot yard at dusk, seen by a slowly circling camera, and the garage's showroom.
/// Everything tall stands outside the camera's circle, so nothing passes between the camera and the vehicle.
/// </summary>
public static class MenuYard
{
    /// <summary>
    /// Centre of the showroom at floor level, 200 units along X from the yard; Showroom_ places its
    /// shapes relative to it.
    /// </summary>
    public static readonly Vector3 Showroom = new(200, 0, 0);

    /// <summary>The yard with that vehicle, or with the one chosen in the garage when none is named.</summary>
    public static void Build(Scene scene, int? vehicle = null)
    {
        var look = scene.Look;
        look.SkyTop = Color.Hex(0x1D2F55);
        look.SkyHorizon = Color.Hex(0xF2A65E);
        look.Fog = Color.Hex(0xC98A5E);
        look.SunDirection = Vector3.Normalize(new Vector3(-0.6f, -0.55f, -0.4f));
        look.SunColor = Color.Hex(0xFFD9A8);
        look.Ambient = new Color(0.42f, 0.42f, 0.5f);

        var yard = new MeshBuilder();
        Warehouse(yard, new Vector3(-4, 0, -27), new Vector3(30, 9, 10), Color.Hex(0xB8BEC6));
        Warehouse(yard, new Vector3(27, 0, 4), new Vector3(10, 6, 16), Color.Hex(0x9C6B4E));
        Color[] containers = { Color.Hex(0x2F6FE8), Color.Hex(0xD64541), Color.Hex(0x3DBE5C), Color.Hex(0xF2C230), Color.Hex(0x2F6FE8) };
        for (var i = 0; i < containers.Length; i++)
        {
            var stack = i % 2 == 0 ? 2 : 1;
            for (var s = 0; s < stack; s++)
                yard.Box(new Vector3(2.5f, 2.6f, 6f), containers[(i + s) % containers.Length],
                    Matrix4x4.CreateTranslation(-20f + i * 2.8f, 1.3f + s * 2.6f, 24f));
        }
        for (var i = 0; i < 6; i++)
            yard.Box(new Vector3(1.2f, 1.0f, 1.2f), Color.Hex(0xA9784A), Matrix4x4.CreateTranslation(16f + i % 3 * 1.3f, 0.5f + i / 3, -16f));
        for (var i = 0; i < 8; i++)
            Tree(yard, new Vector3(-28f + i * 8f, 0, 34f + i % 2 * 3f));
        foreach (var x in new[] { -29f, 29f })
            for (var z = -20f; z <= 20f; z += 10f)
                yard.Box(new Vector3(0.15f, 2f, 0.15f), Color.Hex(0x777777), Matrix4x4.CreateTranslation(x, 1f, z));
        Showroom_(yard);
        // The ground last, the lines on it first: the depth test then spares the pixels each one covers.
        for (var i = -2; i <= 2; i++)
            yard.Plane(0.3f, 9f, Color.Hex(0xE8E2C8), Matrix4x4.CreateTranslation(i * 4.5f, 0.01f, -6f));
        yard.TiledPlane(64, 60, Color.Hex(0x3A3D42), Matrix4x4.Identity);
        GrassAround(yard, 64, 60);
        scene.Create("Yard").AddComponent(new MeshRenderer { Mesh = yard.Build("Menu yard") });

        var showcase = scene.Create("Showcase");
        showcase.Transform.LocalRotation = Transform.Euler(0, -30, 0);
        if (vehicle is { } only) VehicleModels.Build(scene, showcase, only);
        else
        {
            var chosen = showcase.AddComponent<Showcase>();
            for (var i = 0; i < VehicleModels.GarageCount; i++) chosen.Vehicles.Add(VehicleModels.Build(scene, showcase, i));
        }

        var camera = scene.Create("Menu camera");
        camera.AddComponent(new Camera { FieldOfView = 50, FarPlane = 300 });
        var orbit = camera.AddComponent<OrbitCamera>();
        orbit.Target = new Vector3(0, 1.8f, 0);
    }

    /// <summary>
    /// The grass round the yard's asphalt, not under it: a software renderer pays for hidden ground too. It reaches a
    /// metre under the asphalt, a little lower, so no seam shows.
    /// </summary>
    private static void GrassAround(MeshBuilder b, float width, float depth)
    {
        const float Size = 400f, Under = 1f;
        var grass = Color.Hex(0x5E7A45);
        var (w, d) = (width / 2 - Under, depth / 2 - Under);
        var band = Size / 2 - d;
        foreach (var side in new[] { -1f, 1f })
        {
            b.TiledPlane(Size, band, grass, Matrix4x4.CreateTranslation(0, -0.02f, side * (d + band / 2)));
            // Into the bands before and behind, of the same colour, so their meeting shows no seam either.
            b.TiledPlane(Size / 2 - w, 2 * d + Under, grass, Matrix4x4.CreateTranslation(side * (w + (Size / 2 - w) / 2), -0.02f, 0));
        }
    }

    /// <summary>
    /// The point given is the middle of the footprint on the ground, so the walls are raised by
    /// half their height. A size of 30 by 9 by 10 puts the roof slab at 9 with a 0.3 overhang, and
    /// doors 6 wide at -9, 0 and 9 on the +Z face. The extra 0.05 brings the doors out of the wall
    /// so they stay visible.
    /// </summary>
    private static void Warehouse(MeshBuilder b, Vector3 at, Vector3 size, Color wall)
    {
        b.Box(size, wall, Matrix4x4.CreateTranslation(at + new Vector3(0, size.Y / 2, 0)));
        b.Box(new Vector3(size.X + 0.6f, 0.5f, size.Z + 0.6f), wall.Scaled(0.7f), Matrix4x4.CreateTranslation(at + new Vector3(0, size.Y, 0)));
        for (var i = 0; i < 3; i++)
            b.Box(new Vector3(size.X * 0.2f, size.Y * 0.55f, 0.1f), Color.Hex(0x4A4F57),
                Matrix4x4.CreateTranslation(at + new Vector3(-size.X * 0.3f + i * size.X * 0.3f, size.Y * 0.28f, size.Z / 2 + 0.05f)));
    }

    private static void Tree(MeshBuilder b, Vector3 at)
    {
        b.Cylinder(0.3f, 2.4f, Color.Hex(0x6B4A2B), Matrix4x4.CreateTranslation(at + new Vector3(0, 1.2f, 0)), 8);
        // The turn comes first in the product, so the crown spins about its own axis; the other
        // way round it would swing about the world's origin.
        b.Box(new Vector3(2.6f, 2.6f, 2.6f), Color.Hex(0x3E7A3A), Matrix4x4.CreateRotationY(0.6f) * Matrix4x4.CreateTranslation(at + new Vector3(0, 3.4f, 0)));
        b.Box(new Vector3(1.8f, 1.6f, 1.8f), Color.Hex(0x4E9444), Matrix4x4.CreateTranslation(at + new Vector3(0, 4.9f, 0)));
    }

    // The garage's showroom, out of sight of the menu camera: a turntable under lights, in a dark hall.
    private static void Showroom_(MeshBuilder b)
    {
        var c = Showroom;
        // The tops step up from floor to rim to turntable, at 0.1, 0.2 and 0.3, so the wider
        // accent disc shows as a ring around the turntable.
        b.Box(new Vector3(40, 0.2f, 40), Color.Hex(0x22262E), Matrix4x4.CreateTranslation(c + new Vector3(0, 0.0f, 0)));
        b.Cylinder(7.5f, 0.3f, Color.Hex(0x3A404C), Matrix4x4.CreateTranslation(c + new Vector3(0, 0.15f, 0)), 48);
        b.Cylinder(7.8f, 0.2f, Palette.Accent, Matrix4x4.CreateTranslation(c + new Vector3(0, 0.1f, 0)), 48);
        // Walls close the back and both sides; the +Z side stays open.
        b.Box(new Vector3(40, 14, 0.5f), Color.Hex(0x2C3340), Matrix4x4.CreateTranslation(c + new Vector3(0, 7, -14)));
        b.Box(new Vector3(0.5f, 14, 40), Color.Hex(0x262C38), Matrix4x4.CreateTranslation(c + new Vector3(-16, 7, 0)));
        b.Box(new Vector3(0.5f, 14, 40), Color.Hex(0x262C38), Matrix4x4.CreateTranslation(c + new Vector3(16, 7, 0)));
        for (var i = -3; i <= 3; i++)
            b.Box(new Vector3(3f, 0.3f, 0.6f), Color.Hex(0xFFF4D6), Matrix4x4.CreateTranslation(c + new Vector3(i * 4f, 12f, -6f)));
    }
}
