using System.Numerics;
using Roadhaul.Game.Shell;
using Roadhaul.Platform;

namespace Roadhaul.Game.Scenes.Kit;

/// <summary>The title screens' 3D backdrop: the garage's vehicles parked side by side on a highway at dusk, seen by a slowly circling camera.</summary>
public static class FleetBackdrop
{
    public static void Build(Scene scene)
    {
        var look = scene.Look;
        look.SkyTop = Color.Hex(0x16264A);
        look.SkyHorizon = Color.Hex(0xF0955A);
        look.Fog = Color.Hex(0xB97A5E);
        look.SunDirection = Vector3.Normalize(new Vector3(0.5f, -0.45f, -0.6f));
        look.SunColor = Color.Hex(0xFFD2A0);
        look.Ambient = new Color(0.4f, 0.4f, 0.5f);

        var road = new MeshBuilder();
        for (var x = -120f; x <= 120f; x += 12f)
        {
            road.Box(new Vector3(0.2f, 6f, 0.2f), Color.Hex(0x6E747C), Matrix4x4.CreateTranslation(x, 3f, -9.5f));
            road.Box(new Vector3(1.6f, 0.2f, 0.5f), Color.Hex(0xFFF1C9), Matrix4x4.CreateTranslation(x, 6f, -8.9f));
        }
        for (var i = 0; i < 16; i++)
        {
            var at = new Vector3(-90f + i * 12f, 0, -16f - i % 3 * 4f);
            road.Cylinder(0.3f, 2.4f, Color.Hex(0x6B4A2B), Matrix4x4.CreateTranslation(at + new Vector3(0, 1.2f, 0)), 8);
            road.Box(new Vector3(2.8f, 2.8f, 2.8f), Color.Hex(0x3E7A3A), Matrix4x4.CreateRotationY(i * 0.7f) * Matrix4x4.CreateTranslation(at + new Vector3(0, 3.6f, 0)));
        }
        // The ground last, the lines on it first: the depth test then spares the pixels each one covers.
        foreach (var z in new[] { -7.6f, 7.6f })
            road.TiledPlane(600, 0.25f, Color.Hex(0xE8E2C8), Matrix4x4.CreateTranslation(0, 0.01f, z));
        for (var x = -300f; x < 300f; x += 9f)
            road.Plane(4f, 0.22f, Color.Hex(0xE8E2C8), Matrix4x4.CreateTranslation(x, 0.01f, 0));
        road.TiledPlane(600, 16, Color.Hex(0x34373C), Matrix4x4.Identity);
        road.TiledPlane(600, 600, Color.Hex(0x4F6B3C), Matrix4x4.CreateTranslation(0, -0.02f, 0));
        scene.Create("Highway").AddComponent(new MeshRenderer { Mesh = road.Build("Start-up highway") });

        for (var i = 0; i < VehicleModels.GarageCount; i++)
        {
            var vehicle = VehicleModels.Build(scene, null, i);
            vehicle.Transform.Position = new Vector3((i - 1) * 7.5f, 0, 2.5f);
            vehicle.Transform.LocalRotation = Transform.Euler(0, 40, 0);
        }

        var camera = scene.Create("Title camera");
        camera.AddComponent(new Camera { FieldOfView = 50, FarPlane = 300 });
        var orbit = camera.AddComponent<OrbitCamera>();
        orbit.Target = new Vector3(0, 1.4f, 2.5f);
        orbit.Radius = 21f;
        orbit.Height = 3.2f;
        orbit.StartAngle = -18f;
        orbit.DegreesPerSecond = 4f;
    }

    /// <summary>The game's name and a line under it, on a dark band across the top, below where the top banner shows.</summary>
    public static void Title(Scene scene, GameObject canvas, string line)
    {
        UiKit.Panel(scene, canvas, "Title band", new Rect(0, 0, Widget.CanvasWidth, 256), Palette.Night.WithAlpha(0.55f), 0);
        UiKit.Text(scene, canvas, "ROADHAUL", new Rect(0, 88, Widget.CanvasWidth, 112), 104, color: Palette.Accent);
        UiKit.Text(scene, canvas, line, new Rect(0, 204, Widget.CanvasWidth, 40), 30, color: Palette.Text);
    }
}
