using System.Numerics;
using Roadhaul.Game.Modes.TestGround.Content;
using Roadhaul.Game.Modes.TestGround;
using Roadhaul.Game.Scenes.Kit;
using Roadhaul.Game.Scenes;
using Roadhaul.Game.Shell;
using Roadhaul.Platform.Vehicles;
using Roadhaul.Platform;

namespace Roadhaul.Game.Modes.TestGround.Content;

/// <summary>
/// The test ground, a proving ground: a loop with kerbed bends around a long straight for top speed, pits and a
/// grandstand beside it, an infield with a ramp, a cone slalom, barriers, loose crates and a parking bay, a board at
/// each section. Every vehicle of the game waits here.
/// </summary>
public static class FreeDriveScene
{
    /// <summary>Where the vehicle starts: the bottom of the long straight, facing up it.</summary>
    public static readonly Vector3 Start = new(-80, 0.3f, -200);

    public static void Build(Scene scene)
    {
        scene.Look.SkyTop = Color.Hex(0x4A7FC1);
        scene.Look.SkyHorizon = Color.Hex(0xCFE3F2);
        scene.Look.Fog = Color.Hex(0xCFE3F2);

        var ground = new Scenery(scene, "Test ground").Ground(1000);
        ground.RoadPath(Loop(), 10f, closed: true);
        Infield(scene, ground);
        Trackside.Build(scene, ground, Loop());
        PitsAndStand.Build(scene, ground, Start.X - 5f);
        SectionSigns.Build(scene, ground);
        InfieldMarkings.Build(ground);
        Landscape.Build(ground);
        ground.Build();
        TestGroundTown.Build(scene);

        var cameraObject = scene.Create("Main Camera");
        cameraObject.AddComponent(new Camera { FarPlane = 450f, FieldOfView = 62f });
        var camera = cameraObject.AddComponent(new ChaseCamera());

        var controller = scene.Create("Free drive").AddComponent<FreeDrive>();
        controller.Flow = controller.GameObject.AddComponent<LevelFlow>();
        controller.Camera = camera;
        for (var kind = 0; kind < VehicleModels.KindCount; kind++)
        {
            var vehicle = VehicleModels.Spawn(scene, null, kind, Start, Quaternion.Identity);
            vehicle.GameObject.SetActive(false);
            controller.Vehicles.Add(vehicle);
        }

        var (dashboard, _, canvas) = DrivingHud.Build(scene, camera);
        controller.Dashboard = dashboard;
        TestGroundHud.Build(scene, canvas, dashboard, controller);
        // The same music under the engine as every other drive.
        scene.Create("Music").AddComponent(new AudioSource
        {
            Clip = Sounds.DrivingMusic, Loop = true, PlayOnAwake = true, Volume = SoundLevels.Volume(Sounds.DrivingMusic, SoundRole.DrivingMusic),
        });
    }

    /// <summary>The loop: a 500 m straight, a hairpin, a wavy back straight and a wide bend home.</summary>
    public static List<Vector3> Loop()
    {
        var points = new List<Vector3>();
        points.AddRange(new[] { new Vector3(-80, 0, -250), new Vector3(-80, 0, 250) });
        for (var i = 1; i < 12; i++)
        {
            var a = MathF.PI * i / 12;
            points.Add(new Vector3(-80 + 80 - 80 * MathF.Cos(a), 0, 250 + 60 * MathF.Sin(a)));
        }
        points.Add(new Vector3(80, 0, 250));
        for (var z = 200f; z >= -200f; z -= 50f)
            points.Add(new Vector3(80 + 18 * MathF.Sin(z / 60f), 0, z));
        points.Add(new Vector3(80, 0, -250));
        for (var i = 1; i < 12; i++)
        {
            var a = MathF.PI * i / 12;
            points.Add(new Vector3(80 * MathF.Cos(a), 0, -250 - 70 * MathF.Sin(a)));
        }
        return points;
    }

    private static void Infield(Scene scene, Scenery s)
    {
        // The pad in the middle of the loop, joined to the straight.
        s.Solid(new Vector3(0, 0.02f, 0), new Vector3(110, 0.08f, 180), Scenery.Asphalt, tag: "Road");
        s.Road(new Vector3(-80, 0, 0), new Vector3(-55, 0, 0), 12f);

        // Ramp up to a table and a drop.
        s.Solid(new Vector3(20, 0.9f, 40), new Vector3(8, 0.4f, 14), Color.Hex(0xE0A040), pitchDegrees: -8f, tag: "Road");
        s.Solid(new Vector3(20, 1.2f, 55), new Vector3(8, 2.4f, 16), Color.Hex(0x8F9BA8), tag: "Road");
        for (var z = 36f; z <= 62f; z += 4f)
            s.Decor(new Vector3(16.05f, 0.5f, z), new Vector3(0.1f, 0.3f, 2f), Scenery.Marking).Decor(new Vector3(23.95f, 0.5f, z), new Vector3(0.1f, 0.3f, 2f), Scenery.Marking);

        // A slalom of cones.
        for (var i = 0; i < 8; i++) Props.Cone(scene, s.Root, new Vector3(-25 + (i % 2) * 3f, 0.1f, -60 + i * 12));

        // Barriers to hit, and loose crates to push.
        for (var i = 0; i < 6; i++) s.Barrier(new Vector3(-5 + i * 3.2f, 0, -80), 0);
        for (var i = 0; i < 3; i++)
            for (var j = 0; j < 3 - i; j++)
                Props.Crate(scene, s.Root, new Vector3(30 + j * 1.3f + i * 0.65f, 0.06f + i * 1.02f, -30), 1f, 40f);
        Props.Crate(scene, s.Root, new Vector3(36, 0.06f, -40), 1.6f, 120f);

        // A parking bay: lines, kerbs at the back and a volume to stop in.
        for (var i = 0; i <= 3; i++)
            s.Paint(new Vector3(-20 + i * 5f, 0, 75), 0.2f, 12f);
        s.Solid(new Vector3(-12.5f, 0.15f, 81.5f), new Vector3(16f, 0.3f, 0.6f), Scenery.Kerb, tag: "Hurdel");
        Props.Volume(scene, s.Root, "Parking", new Vector3(-12.5f, 1, 75), new Vector3(4.5f, 2, 11));
    }
}
