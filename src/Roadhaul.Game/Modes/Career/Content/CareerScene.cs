using System.Numerics;
using Roadhaul.Game.Guidance;
using Roadhaul.Game.Modes.Career;
using Roadhaul.Game.Scenes.Kit;
using Roadhaul.Game.Scenes;
using Roadhaul.Game.State;
using Roadhaul.Platform.Vehicles;
using Roadhaul.Platform;
using Kit = Roadhaul.Game.Scenes.Kit;

namespace Roadhaul.Game.Modes.Career.Content;

/// <summary>
/// The career scene: the city, the content of each kind of play under its own root (mode-1 levels, the yard
/// courses, the city tour, and a root kept for the rules course), the garage's vehicles, the camera rig, sounds
/// and screens, all handed to the controller. The rules course is built onto it by the build list.
/// </summary>
public static class CareerScene
{
    /// <summary>The vehicle's rule markers, by child number: at every finish, at course and tour finishes, while passengers board.</summary>
    public static readonly string[] RuleMarkers = { "Finish marker", "Hazard lights", "Passengers aboard" };

    public static Gameplay Build(Scene scene)
    {
        scene.Look.SkyTop = Color.Hex(0x3E6FB0);
        scene.Look.SkyHorizon = Color.Hex(0xE8D8C0);
        scene.Look.Fog = Color.Hex(0xD9D4C8);

        var controller = scene.Create("Gameplay");
        var game = controller.AddComponent<Gameplay>();
        game.Flow = controller.AddComponent<LevelFlow>();
        var routes = controller.AddComponent(new CareerRoutes());

        game.city = scene.Create("City");
        game.city.SetActive(false);
        controller.AddComponent(new CityRoads { Map = City.Build(scene, game.city) });
        game.gate0 = RoadClosed(scene, game.city);
        Calls(scene, game);

        var rig = CameraRig(scene, game);
        foreach (var name in new[] { "Mode 1", "Mode 2", "Mode 3", "Rules mode" })
        {
            var root = scene.Create(name);
            root.SetActive(false);
            game.modes.Add(root);
        }
        var shared = CareerLevels.Build(scene, game.modes[0], game, routes);
        YardCourses.Build(scene, game.modes[1], game, routes);
        Sounds(scene, game);

        var pointer = CareerHud.Build(scene, game, rig);
        game.Records.Pars[StoreKeys.CareerRecords] = ResultsKit.Pars(routes.Levels);
        game.Records.Pars[StoreKeys.CourseRecords] = ResultsKit.Pars(routes.Courses);
        CityTour.Build(scene, game.modes[2], game, routes, pointer);
        game.Records.Pars[StoreKeys.TourRecords] = ResultsKit.Pars(routes.TourLegs);
        foreach (var level in game.level) pointer.Levels.Add(level.GetComponent<GuideRoute>()!);
        foreach (var course in game.level1) pointer.Levels.Add(course.GetComponent<GuideRoute>()!);
        // On the left under the map, where the courses show their hurdles.
        UiKit.Button(scene, game.modes[2], "Tour", new Rect(20, DrivingHud.LeftRow, 120, 56), "comp2", game.comp2, Palette.PanelLight, 24);

        Vehicles(scene, game, shared, SavePointBanner(scene, game.modes[2]));
        var shot = scene.Create("Pick-up camera");
        var caption = scene.Create("Pick-up caption", shot);
        var line = CareerArt.Caption(caption, PickUpShot.Boarding, "PICK-UP");
        caption.SetActive(false);
        shot.AddComponent(new PickUpShot
        {
            game = game, Camera = shot.AddComponent(new Camera { FarPlane = 400f, FieldOfView = 55f, Depth = 1, Enabled = false }),
            Caption = caption, Line = line,
        });
        return game;
    }

    /// <summary>The chase camera rig: its camera sits on child 0 of child 0. It stays on, and cut-scene cameras draw over it.</summary>
    private static ChaseCamera CameraRig(Scene scene, Gameplay game)
    {
        game.rcccam = scene.Create("RCC camera");
        var pivot = scene.Create("Pivot", game.rcccam);
        var cameraObject = scene.Create("Main Camera", pivot);
        game.myCamera = cameraObject.AddComponent(new Camera { FarPlane = 280f, FieldOfView = 62f });
        var chase = cameraObject.AddComponent(new ChaseCamera());
        cameraObject.AddComponent(new ChaseFraming { Camera = chase });
        return chase;
    }

    /// <summary>A closed boom across a road of the west side; the tour opens it.</summary>
    private static GameObject RoadClosed(Scene scene, GameObject city)
    {
        // Halfway between neighbouring junctions. They differ only in their second index, so the
        // road runs along z and the boom, which is long in x, crosses it without being turned.
        var at = (CityMap.Junction(1, 4) + CityMap.Junction(1, 5)) / 2;
        var boom = scene.Create("Road closed", city);
        boom.Transform.Position = at + new Vector3(0, 0.6f, 0);
        boom.AddComponent(new MeshRenderer
        {
            Mesh = new MeshBuilder()
                .Box(new Vector3(CityMap.RoadWidth, 0.35f, 0.25f), Color.Hex(0xD64541), Matrix4x4.CreateTranslation(0, 0.4f, 0))
                .Box(new Vector3(2f, 0.37f, 0.27f), Color.White, Matrix4x4.CreateTranslation(-2.5f, 0.4f, 0))
                .Box(new Vector3(2f, 0.37f, 0.27f), Color.White, Matrix4x4.CreateTranslation(2.5f, 0.4f, 0))
                .Box(new Vector3(0.5f, 1.2f, 0.5f), Color.Hex(0x4A4F55), Matrix4x4.CreateTranslation(-CityMap.RoadWidth / 2, 0, 0))
                .Build("road closed"),
        });
        // Centred at 0.6 m and 1.2 m tall, so it blocks the full road width from the ground up,
        // although the bar itself is drawn at 1 m.
        boom.AddComponent(new BoxCollider { Size = new Vector3(CityMap.RoadWidth, 1.2f, 0.4f) });
        return boom;
    }

    /// <summary>The two call signs over the bus stop's waiting passengers.</summary>
    private static void Calls(Scene scene, Gameplay game)
    {
        // The same road and distance as Level 6's pick volume, (6, 6) to (5, 6) at 55 m; if one
        // moves, the other must follow.
        var stop = CityMap.InLane((6, 6), (5, 6), 55);
        // This road is driven towards lower x, which puts its right-hand kerb on the +z side.
        var side = new Vector3(0, 0, 1);
        game.girlcall = CareerArt.CallSign(scene, game.city, "Girl call", stop + side * 5.2f + new Vector3(-1.3f, 0, 0), Color.Hex(0xE84393), Kit.Sounds.Signal);
        game.malecall = CareerArt.CallSign(scene, game.city, "Man call", stop + side * 5.2f + new Vector3(1.3f, 0, 0), Color.Hex(0x0984E3), Kit.Sounds.Signal);
    }

    private static void Sounds(Scene scene, Gameplay game)
    {
        // The background and the in-play music start together on one loop: each is half of the music's level.
        var half = Kit.SoundLevels.Volume(Kit.Sounds.DrivingMusic, Kit.SoundRole.DrivingMusic) / 2f;
        game.BG_Music = Sound(scene, "Background music", Kit.Sounds.DrivingMusic, loop: true, volume: half);
        game.sound.Add(Sound(scene, "Driving music", Kit.Sounds.DrivingMusic, loop: true, volume: half));
        game.sound.Add(Sound(scene, "Completion", Kit.Sounds.Complete, loop: false, Kit.SoundRole.Event));
        game.sound[1].SetActive(false);
        game.checkpoint_Sound = Sound(scene, "Checkpoint", Kit.Sounds.Checkpoint, loop: false, Kit.SoundRole.Event);
        game.checkpoint_Sound.SetActive(false);
        // The chosen vehicle's engine plays here, so it is heard only once the player has control.
        game.enginesound = scene.Create("Engine");
        game.enginesound.AddComponent(new AudioSource { Loop = true, PlayOnAwake = true });
        game.enginesound.SetActive(false);
    }

    private static GameObject Sound(Scene scene, string name, SoundClip clip, bool loop, Kit.SoundRole role) =>
        Sound(scene, name, clip, loop, Kit.SoundLevels.Volume(clip, role));

    private static GameObject Sound(Scene scene, string name, SoundClip clip, bool loop, float volume)
    {
        // PlayOnAwake is set on every source, so the caller switches off at once the objects that
        // must be silent at the start.
        var o = scene.Create(name);
        o.AddComponent(new AudioSource { Clip = clip, Loop = loop, PlayOnAwake = true, Volume = volume });
        return o;
    }

    /// <summary>The garage's vehicles in its order, each with the career rules and its rule markers, waiting switched off.</summary>
    /// <summary>The tour's word that a save point is reached, under the top banner.</summary>
    private static (GameObject Banner, Label Text) SavePointBanner(Scene scene, GameObject tour)
    {
        var banner = UiKit.Panel(scene, tour, "Save point reached", new Rect(290, 200, 700, 64), Palette.Go.WithAlpha(0.94f), 14);
        // Lets presses reach whatever lies under the banner while it shows.
        banner.GetComponent<Image>()!.BlocksPointer = false;
        var text = UiKit.Text(scene, banner, "", new Rect(0, 14, 700, 36), 28);
        banner.SetActive(false);
        return (banner, text);
    }

    private static void Vehicles(Scene scene, Gameplay game, SharedRuleObjects shared, (GameObject Banner, Label Text) notice)
    {
        for (var kind = 0; kind < VehicleModels.GarageCount; kind++)
        {
            var vehicle = VehicleModels.Spawn(scene, null, kind, Vector3.Zero, Quaternion.Identity, player: true, ruleMarkers: RuleMarkers);
            vehicle.DrivingControls = game.uipanel;
            vehicle.GetComponent<EngineAudio>()!.Source = game.enginesound.GetComponent<AudioSource>();
            Markers(vehicle);
            vehicle.GameObject.AddComponent(new Player
            {
                game = game, man1 = shared.man1, man2 = shared.man2, Cube = shared.Cube, cube = shared.cube, gate1 = shared.gate1,
            });
            vehicle.GameObject.AddComponent(new SavePointNotice { Banner = notice.Banner, Text = notice.Text });
            vehicle.GameObject.SetActive(false);
            game.player.Add(vehicle.GameObject);
        }
    }

    private static void Markers(VehicleController vehicle)
    {
        // Heights follow the vehicle's own collider, so the markers clear a van and a bus alike. A
        // box centred at 1.5 and 3 high has its top at 3, which puts the finish marker at 3.6.
        var box = vehicle.GetComponent<BoxCollider>()!;
        var top = box.Center.Y + box.Size.Y / 2;
        var root = vehicle.GameObject;
        // Relies on children 0 to 2 being the markers in the order of RuleMarkers; another child
        // ahead of them would be given a marker's place and mesh.
        Marker(root.GetChild(0), new Vector3(0, top + 0.6f, 0), new Vector3(0.9f, 0.9f, 0.9f), CareerArt.ArrowColor);
        // A bar 80% as wide as the body, set 0.4 m in from its front end.
        Marker(root.GetChild(1), new Vector3(0, top + 0.15f, box.Size.Z / 2 - 0.4f), new Vector3(box.Size.X * 0.8f, 0.2f, 0.2f), Color.Hex(0xFFA500));
        Marker(root.GetChild(2), new Vector3(0, top + 0.3f, 0), new Vector3(1.2f, 0.5f, 0.4f), Color.Hex(0xF4D03F));
    }

    private static void Marker(GameObject marker, Vector3 at, Vector3 size, Color color)
    {
        // A local position, so the marker moves with the vehicle. The box is white to let the
        // material's colour show, and unlit so that shading does not dim it.
        marker.Transform.LocalPosition = at;
        marker.AddComponent(new MeshRenderer { Mesh = new MeshBuilder().Box(size, Color.White).Build(marker.Name), Material = new Material { Color = color, Unlit = true } });
    }
}
