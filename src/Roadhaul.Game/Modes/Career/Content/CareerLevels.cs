using System.Numerics;
using Roadhaul.Game.Modes.Career;
using Roadhaul.Game.Modes.RulesMode.Content;
using Roadhaul.Game.Scenes.Kit;
using Roadhaul.Game.Scenes;
using Roadhaul.Platform;

namespace Roadhaul.Game.Modes.Career.Content;

/// <summary>What the mode-1 levels hand to the vehicle rules: the crossing scene's people and block, the yard gate.</summary>
public sealed class SharedRuleObjects
{
    public GameObject man1 = null!;
    public GameObject man2 = null!;
    public GameObject Cube = null!;
    public List<GameObject> cube = new();
    public Animator gate1 = null!;
}

/// <summary>
/// The ten scripted city levels of career mode 1, easiest first: each with its start, guide arrows, volumes,
/// characters and cut-scene cameras, filling the controller's lists in the order its rules number them.
/// </summary>
public static class CareerLevels
{
    private static readonly Color Hi = Color.Hex(0xF39C12);
    private static readonly Color Blue = Color.Hex(0x2E86C1);
    private static readonly Color Green = Color.Hex(0x27AE60);
    private static readonly Color Red = Color.Hex(0xC0392B);

    public static SharedRuleObjects Build(Scene scene, GameObject root, Gameplay game, CareerRoutes routes)
    {
        var shared = new SharedRuleObjects();
        var parking = new GameObject[CareerSlots.ParkingCount];
        var cams = new GameObject[CareerSlots.CameraCount];
        cams[CareerSlots.FinishCircle] = CareerArt.CircleCamera(scene, root, "Finish camera");
        parking[CareerSlots.FuelBay] = CityLevelBay(scene, root, "Fuel bay", FuelStop(), 0);

        var levels = new List<(CityLevel Level, GameObject Finish)>
        {
            Level0(scene, root, game, cams),
            Level1(scene, root),
            Level2(scene, root),
            Level3(scene, root, game, cams, shared),
            Level4(scene, root, game, cams, shared),
            Level5(scene, root, game),
            Level6(scene, root, game, cams),
            Level7(scene, root),
            Level8(scene, root),
            Level9(scene, root, game),
        };
        for (var n = 0; n < levels.Count; n++)
        {
            var (level, finish) = levels[n];
            game.level.Add(level.Root);
            game.startposition.Add(level.Start);
            parking[CareerSlots.FinishBay[n]] = FinishBay(scene, level, finish);
            var (route, arrows) = level.Finish(CareerSlots.Arrows[n].Count);
            if (game.arrows.Count != CareerSlots.Arrows[n].First) throw new InvalidOperationException($"level {n}'s arrows would not start at their slot");
            game.arrows.AddRange(arrows);
            routes.Levels.Add(route);
        }
        game.cam.AddRange(cams);
        game.parking.AddRange(parking);
        return shared;
    }

    /// <summary>Where a truck stands at the fuel station's pumps: the westbound lane past its driveway.</summary>
    private static Vector3 FuelStop() => CityMap.InLane((4, 5), (3, 5), CityMap.Spacing / 2);

    private static GameObject CityLevelBay(Scene scene, GameObject parent, string name, Vector3 at, float yaw) =>
        CareerArt.Bay(scene, parent, name, at, yaw, 4.5f, 12f);

    private static GameObject FinishBay(Scene scene, CityLevel level, GameObject volume) =>
        CareerArt.Bay(scene, level.Root, "Finish bay", volume.Transform.Position with { Y = 0 }, MathF.Atan2(volume.Transform.Forward.X, volume.Transform.Forward.Z) * 180f / MathF.PI, 4.5f, 12f);

    /// <summary>A first delivery round the corner: the dispatcher sends the driver off.</summary>
    private static (CityLevel, GameObject) Level0(Scene scene, GameObject root, Gameplay game, GameObject[] cams)
    {
        var l = new CityLevel(scene, root, "Level 1", 30, (1, 1), (1, 2), (1, 3), (2, 3));
        var finish = l.Volume(CareerTags.Finish, 2, 100);
        var start = l.At(0, 30);
        game.man.Add(CareerArt.Person(scene, l.Root, "Dispatcher", start + l.Side(0) * 4.8f + new Vector3(0, 0.14f, 3), Hi, l.Yaw(0) - 90));
        cams[CareerSlots.Level0Intro] = CareerArt.ShotCamera(scene, l.Root, "Intro camera", start + l.Side(0) * 12f + new Vector3(0, 3, 14), start + new Vector3(0, 1.5f, 0));
        CareerArt.Caption(cams[CareerSlots.Level0Intro], "Deliver the parcels to the corner shop");
        return (l, finish);
    }

    /// <summary>Two checkpoints on the way.</summary>
    private static (CityLevel, GameObject) Level1(Scene scene, GameObject root)
    {
        var l = new CityLevel(scene, root, "Level 2", 30, (8, 8), (8, 7), (8, 6), (7, 6), (7, 5));
        l.Volume(CareerTags.CheckPoint, 1, 75, wholeRoad: true);
        l.Volume(CareerTags.CheckPoint, 3, 40, wholeRoad: true);
        var finish = l.Volume(CareerTags.Finish, 3, 110);
        return (l, finish);
    }

    /// <summary>Fill up at the fuel station on the way.</summary>
    private static (CityLevel, GameObject) Level2(Scene scene, GameObject root)
    {
        var l = new CityLevel(scene, root, "Level 3", 30, (6, 5), (5, 5), (4, 5), (3, 5), (2, 5), (2, 6));
        l.Volume(CareerTags.Fuel, 2, 75, stopFor: 2.2f);
        var finish = l.Volume(CareerTags.Finish1, 4, 100);
        return (l, finish);
    }

    /// <summary>A worker crosses to the depot in the introduction; on the way two people cross in front of the truck.</summary>
    private static (CityLevel, GameObject) Level3(Scene scene, GameObject root, Gameplay game, GameObject[] cams, SharedRuleObjects shared)
    {
        var l = new CityLevel(scene, root, "Level 4", 30, (5, 9), (4, 9), (4, 8), (4, 7), (3, 7), (2, 7));
        var start = l.At(0, 30);
        var intro = scene.Create("Level 4 introduction", l.Root);
        var kerb = start + l.Side(0) * 4.8f + new Vector3(0, 0.14f, 0);
        game.man.Add(CareerArt.Person(scene, intro, "Worker", kerb + l.Direction(0) * 8, Blue, l.Yaw(0) + 180, kerb + l.Direction(0) * 2, kerb - l.Direction(0) * 6));
        game.manL4 = intro;
        cams[CareerSlots.Level3Intro] = CareerArt.ShotCamera(scene, l.Root, "Intro camera", start + l.Direction(0) * 22 + l.Side(0) * 9 + new Vector3(0, 3.5f, 0), start + new Vector3(0, 1.5f, 0));
        CareerArt.Caption(cams[CareerSlots.Level3Intro], "Bring the goods to the depot");

        var crossing = l.Volume(CareerTags.L2, 2, 70, stopFor: 4.5f);
        var near = l.At(2, 84) + l.Side(2) * 5f + new Vector3(0, 0.14f, 0);
        var far = near - l.Side(2) * 11f;
        shared.man1 = CareerArt.Person(scene, l.Root, "Crossing 1", near, Green, l.Yaw(2) - 90, far);
        shared.man2 = CareerArt.Person(scene, l.Root, "Crossing 2", near + l.Direction(2) * 1.2f, Red, l.Yaw(2) - 90, far + l.Direction(2) * 1.2f);
        var stopSign = scene.Create("Crossing sign", l.Root);
        LessonProps.Sign(scene, stopSign, crossing.Transform.Position with { Y = 0 } + l.Side(2) * CityLevel.Kerb, "STOP", Palette.Stop, l.Yaw(2) + 180);
        game.arrow.Add(stopSign);
        shared.Cube = scene.Create("Crossing barrier", l.Root);
        shared.Cube.Transform.Position = l.At(2, 80) + new Vector3(0, 0.5f, 0);
        shared.Cube.Transform.Rotation = Transform.Euler(0, l.Yaw(2), 0);
        shared.Cube.AddComponent(new MeshRenderer { Mesh = BarrierMesh });
        shared.Cube.AddComponent(new BoxCollider { Size = new Vector3(5.5f, 1f, 0.4f) });
        cams[CareerSlots.Crossing] = CareerArt.ShotCamera(scene, l.Root, "Crossing camera", l.At(2, 100) + l.Side(2) * 7 + new Vector3(0, 3, 0), l.At(2, 80) + new Vector3(0, 1, 0));

        var finish = l.Volume(CareerTags.L2Finish, 4, 100);
        var f = finish.Transform.Position;
        var corners = new[] { new Vector3(10, 6, 10), new Vector3(-10, 6, 10), new Vector3(10, 6, -10), new Vector3(-10, 6, -10) };
        var finishCams = CareerSlots.CrossingFinishCameras;
        for (var k = 0; k < corners.Length; k++)
            cams[finishCams[k]] = CareerArt.ShotCamera(scene, l.Root, $"Finish camera {finishCams[k]}", f + corners[k], f, 3);
        cams[finishCams[^1]] = CareerArt.CircleCamera(scene, l.Root, $"Finish camera {finishCams[^1]}", 4);
        return (l, finish);
    }

    private static readonly Mesh BarrierMesh = new MeshBuilder()
        .Box(new Vector3(5.5f, 0.3f, 0.2f), Color.Hex(0xD64541), Matrix4x4.CreateTranslation(0, 0.3f, 0))
        .Box(new Vector3(1.2f, 0.32f, 0.22f), Color.White, Matrix4x4.CreateTranslation(0, 0.3f, 0))
        .Box(new Vector3(0.15f, 1f, 0.15f), Color.Hex(0x4A4F55), Matrix4x4.CreateTranslation(-2.6f, 0, 0))
        .Box(new Vector3(0.15f, 1f, 0.15f), Color.Hex(0x4A4F55), Matrix4x4.CreateTranslation(2.6f, 0, 0))
        .Build("barrier");

    /// <summary>Deliver into the gated yard: the gate opens for the truck, the barriers behind it go.</summary>
    private static (CityLevel, GameObject) Level4(Scene scene, GameObject root, Gameplay game, GameObject[] cams, SharedRuleObjects shared)
    {
        var l = new CityLevel(scene, root, "Level 5", 30, (9, 4), (9, 3), (8, 3), (7, 3), (6, 3));
        var yard = CityMap.BlockCentre(CitySites.YardBlock.I, CitySites.YardBlock.J);
        const float wall = CityMap.Spacing / 2 - CityMap.RoadWidth / 2 - CityMap.Pavement - 2f;
        var gateway = yard + new Vector3(0, 0, -wall);
        l.Volume(CareerTags.Gate, 3, 40, stopFor: 2.2f);
        Gate(scene, l.Root, gateway, shared);
        l.LeaveLanesAt(3, 48);
        l.ThroughBeyond(l.At(3, 56), 8f);
        l.ThroughBeyond(gateway + new Vector3(6, 0, -2), 8f);
        l.ThroughBeyond(gateway + new Vector3(2, 0, 8), 8f);
        l.ThroughBeyond(gateway + new Vector3(1, 0, 20), 10f);
        var finish = l.VolumeBeyond(CareerTags.Finish, yard + new Vector3(0, 0, -wall + 38), 0, new Vector3(7, 4, 12));

        var start = l.At(0, 30);
        var intro = scene.Create("Level 5 introduction", l.Root);
        var kerb = start + l.Side(0) * 4.8f + new Vector3(0, 0.14f, 0);
        CareerArt.Person(scene, intro, "Yard manager", kerb + l.Direction(0) * 4, Hi, l.Yaw(0) - 90);
        CareerArt.Person(scene, intro, "Loader", kerb + l.Direction(0) * 5.5f, Blue, l.Yaw(0) - 120);
        game.manL5 = intro;
        cams[CareerSlots.Level4Intro] = CareerArt.ShotCamera(scene, l.Root, "Intro camera", start + l.Side(0) * 10 + new Vector3(0, 4, -10), start + l.Direction(0) * 4 + new Vector3(0, 1.5f, 0));
        CareerArt.Caption(cams[CareerSlots.Level4Intro], "Deliver the load into the gated yard");
        return (l, finish);
    }

    /// <summary>Two gate leaves that swing open once the gate's animation is switched on, and the two barriers behind them.</summary>
    private static void Gate(Scene scene, GameObject parent, Vector3 gateway, SharedRuleObjects shared)
    {
        var gate = scene.Create("Yard gate", parent);
        gate.Transform.Position = gateway;
        var animator = gate.AddComponent(new Animator());
        animator.Enabled = false;
        animator.SetBool("open", true);
        foreach (var side in new[] { -1f, 1f })
        {
            var hinge = scene.Create("Gate leaf", gate);
            hinge.Transform.LocalPosition = new Vector3(side * City.YardGateway, 0, 0);
            var leaf = scene.Create("Leaf", hinge);
            leaf.Transform.LocalPosition = new Vector3(-side * City.YardGateway / 2, 1.2f, 0);
            leaf.AddComponent(new MeshRenderer { Mesh = new MeshBuilder().Box(new Vector3(City.YardGateway, 2.4f, 0.12f), Color.Hex(0x2C3E50)).Build("gate leaf") });
            animator.Clips.Add(new AnimationClip("open", hinge.Transform)
                .Key(0, hinge.Transform.LocalPosition, Vector3.Zero)
                .Key(1.6f, hinge.Transform.LocalPosition, new Vector3(0, side * 100f, 0)));
        }
        shared.gate1 = animator;
        foreach (var x in new[] { -4.5f, 4.5f })
        {
            var barrier = scene.Create("Gate barrier", parent);
            barrier.Transform.Position = gateway + new Vector3(x, 0.5f, 4f);
            barrier.AddComponent(new MeshRenderer { Mesh = BarrierMesh });
            barrier.AddComponent(new BoxCollider { Size = new Vector3(5.5f, 1f, 0.4f) });
            shared.cube.Add(barrier);
        }
    }

    /// <summary>Pick up three passengers at the bus stop, who call out as the bus comes near.</summary>
    private static (CityLevel, GameObject) Level5(Scene scene, GameObject root, Gameplay game)
    {
        var l = new CityLevel(scene, root, "Level 6", 30, (8, 6), (7, 6), (6, 6), (5, 6), (4, 6), (4, 7));
        l.Volume(CareerTags.TaxiMan, 2, 16);
        l.Volume(CareerTags.TaxiGirl, 2, 32);
        var pick = l.Volume(CareerTags.Pick, 2, 55, stopFor: 8f);
        PickPoint.Fill(scene, pick, l.Direction(2), l.Side(2), new List<GameObject>());
        var finish = l.Volume(CareerTags.Finish, 4, 100);

        var start = l.At(0, 30);
        var intro = scene.Create("Level 6 introduction", l.Root);
        var kerb = start + l.Side(0) * 4.8f + new Vector3(0, 0.14f, 0);
        CareerArt.Person(scene, intro, "Inspector", kerb + l.Direction(0) * 3, Red, l.Yaw(0) - 90);
        var camera = CareerArt.ShotCamera(scene, intro, "Intro camera", start + l.Side(0) * 9 + new Vector3(0, 3, 12), start + new Vector3(0, 1.5f, 0));
        camera.SetActive(true);
        CareerArt.Caption(camera, "Pick up the passengers at the bus stop");
        game.manL6 = intro;
        return (l, finish);
    }

    /// <summary>A narrow way between cones, and two checkpoints.</summary>
    private static (CityLevel, GameObject) Level6(Scene scene, GameObject root, Gameplay game, GameObject[] cams)
    {
        var l = new CityLevel(scene, root, "Level 7", 30, (1, 8), (2, 8), (3, 8), (3, 9), (4, 9), (5, 9), (5, 8));
        l.Cones(1, 40, 110);
        l.Volume(CareerTags.CheckPoint, 2, 75, wholeRoad: true);
        l.Cones(4, 40, 110);
        l.Volume(CareerTags.CheckPoint, 5, 40, wholeRoad: true);
        var finish = l.Volume(CareerTags.Finish, 5, 110);

        var start = l.At(0, 30);
        var intro = scene.Create("Level 7 introduction", l.Root);
        var kerb = start + l.Side(0) * 4.8f + new Vector3(0, 0.14f, 0);
        CareerArt.Person(scene, intro, "Road worker", kerb + l.Direction(0) * 12, Hi, l.Yaw(0) + 180);
        CareerArt.Person(scene, intro, "Road worker", kerb + l.Direction(0) * 14, Hi, l.Yaw(0) + 160);
        game.manL7 = intro;
        cams[CareerSlots.Level6Intro] = CareerArt.ShotCamera(scene, l.Root, "Intro camera", start + l.Direction(0) * 30 + new Vector3(0, 6, 0), start + l.Direction(0) * 12);
        CareerArt.Caption(cams[CareerSlots.Level6Intro], "Squeeze through the road works");
        return (l, finish);
    }

    /// <summary>A longer delivery across the south of the city with two checkpoints.</summary>
    private static (CityLevel, GameObject) Level7(Scene scene, GameObject root)
    {
        var l = new CityLevel(scene, root, "Level 8", 30, (2, 1), (3, 1), (4, 1), (5, 1), (5, 2), (6, 2), (7, 2), (7, 1));
        l.Volume(CareerTags.CheckPoint, 1, 75, wholeRoad: true);
        l.Volume(CareerTags.CheckPoint, 4, 75, wholeRoad: true);
        var finish = l.Volume(CareerTags.Finish1, 6, 100);
        return (l, finish);
    }

    /// <summary>Cones, then fuel, then the drop.</summary>
    private static (CityLevel, GameObject) Level8(Scene scene, GameObject root)
    {
        var l = new CityLevel(scene, root, "Level 9", 30, (7, 4), (6, 4), (5, 4), (5, 5), (4, 5), (3, 5), (3, 4), (2, 4));
        l.Cones(1, 40, 120);
        l.Volume(CareerTags.Fuel, 4, 75, stopFor: 2.2f);
        var finish = l.Volume(CareerTags.Finish, 6, 110);
        return (l, finish);
    }

    /// <summary>The long haul: the east side, cones, four checkpoints. A colleague waves the truck off halfway through the introduction.</summary>
    private static (CityLevel, GameObject) Level9(Scene scene, GameObject root, Gameplay game)
    {
        var l = new CityLevel(scene, root, "Level 10", 30, (9, 1), (9, 2), (9, 3), (9, 4), (9, 5), (8, 5), (7, 5), (6, 5), (6, 6), (6, 7), (6, 8), (5, 8), (4, 8));
        l.Volume(CareerTags.CheckPoint, 2, 75, wholeRoad: true);
        l.Volume(CareerTags.CheckPoint, 5, 75, wholeRoad: true);
        l.Cones(6, 40, 110);
        l.Volume(CareerTags.CheckPoint, 8, 75, wholeRoad: true);
        l.Volume(CareerTags.CheckPoint, 10, 75, wholeRoad: true);
        var finish = l.Volume(CareerTags.Finish, 11, 110);

        var start = l.At(0, 30);
        var intro = scene.Create("Level 10 introduction", l.Root);
        var kerb = start + l.Side(0) * 4.8f + new Vector3(0, 0.14f, 0);
        CareerArt.Person(scene, intro, "Colleague", kerb + l.Direction(0) * 6, Green, l.Yaw(0) - 90);
        // From the middle of the road ahead, where no kerbside tree stands between the camera and the colleague.
        var camera = CareerArt.ShotCamera(scene, intro, "Intro camera", start - l.Side(0) * CityMap.LaneOffset + l.Direction(0) * 20 + new Vector3(0, 3f, 0), kerb + l.Direction(0) * 3 + new Vector3(0, 1.2f, 0));
        camera.SetActive(true);
        CareerArt.Caption(camera, "The long haul through four checkpoints");
        intro.SetActive(false);
        game.manL10 = intro;
        return (l, finish);
    }

}
