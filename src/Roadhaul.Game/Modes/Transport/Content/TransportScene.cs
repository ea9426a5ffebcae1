/*
 * Builds the whole transport scene in a single pass: map, cameras, screens, sounds, nine vehicles,
 * ten level roots and the markers between them. Build drives everything and the private helpers
 * each add one part, mostly by filling lists on the shared GameMP controller. Those lists are read
 * by index, so the order of the Add calls is part of the contract: a job row names its vehicle and
 * start by number. Later steps use objects that earlier ones left on the controller, so the
 * sequence in Build matters. Much of what is made here starts inactive and waits to be switched on
 * during play.
 */
using System.Numerics;
using Roadhaul.Game.Guidance;
using Roadhaul.Game.Modes.Transport;
using Roadhaul.Game.Scenes.Kit;
using Roadhaul.Game.Scenes;
using Roadhaul.Game.State;
using Roadhaul.Platform.Vehicles;
using Roadhaul.Platform;

namespace Roadhaul.Game.Modes.Transport.Content;

/// <summary>
/// "Transport_MP": the harbour map, the nine vehicles of the ten jobs, their equipment, the cameras, sounds and
/// screens, all wired into the scene's controller by the index roles its rules use.
/// </summary>
public static class TransportScene
{
    /// <summary>Vehicle kinds by place in the controller's list, and which carry a tipper body.</summary>
    public static readonly int[] Kinds = { 1, 0, 1, 1, 2, 2, 1, 0, 1 };
    /// <summary>
    /// Indexes into Kinds and Player_MP, matching the kit.Tippers entries the four gravel jobs ask
    /// for. The list only decides who gets a bajri component; the tipper body itself depends on the
    /// kind test in Vehicle.
    /// </summary>
    private static readonly int[] GravelTrucks = { 0, 1, 6, 7 };
    /// <summary>
    /// These are places in Kinds too, so reordering that array means changing them, the numbers in
    /// the job rows and the kit.Tippers lookups together.
    /// </summary>
    private const int TrailerTruck = 2, CarCarrier = 3, TipperTruck = 8;

    /// <summary>
    /// The order to keep is cameras, screens, vehicles, levels, markers. The screens take the chase
    /// camera, the vehicles take gp.Ui_Game, the gravel levels animate the vehicles' tipper bodies,
    /// and the markers read the finished routes.
    /// </summary>
    public static void Build(Scene scene)
    {
        var map = HarbourMap.Build(scene);
        var boom = Rigs.Loader(scene, map, HarbourMap.QuarryLoader, 180);
        var crane = Rigs.Crane(scene, map, HarbourMap.CraneBase, HarbourMap.CraneReach, 90);
        // The loader and the crane are handed the map before it is built, so both calls stay above
        // this one.
        map.Build();
        var trailer = Rigs.Trailer(scene, TransportLevels.TrailerAt, Quaternion.Identity);

        var gp = scene.Create("Game MP").AddComponent<GameMP>();
        gp.Flow = gp.GameObject.AddComponent<LevelFlow>();
        var routes = gp.GameObject.AddComponent<TransportRoutes>();
        var (chase, fireworks, shake) = Cameras(scene, gp);
        var ui = TransportUi.Build(scene, gp, chase);
        gp.Canv_Main = ui.Main;
        gp.CANV_FX = ui.Complete;
        gp.UI_Main = ui.PrePlay;
        gp.Ui_Game = ui.Driving;
        gp.Before_Loading = ui.Cover;
        gp.Panels_.AddRange(new[] { ui.Fail, ui.Pause });
        gp.PNG_.Add(ui.Finish);
        SoundsOf(scene, gp);

        var tippers = new Dictionary<int, Rigs.Tipper>();
        // Player_MP ends up in the order of Kinds, which is what the second number of a job row
        // counts in: "Heavy gravel" asks for 6 and "Harbour line" for 5. Vehicle also fills
        // tippers, with entries 0, 1, 6, 7 and 8.
        for (var i = 0; i < Kinds.Length; i++) gp.Player_MP.Add(Vehicle(scene, gp, i, tippers));
        var carrier = gp.Player_MP[CarCarrier];
        var (ramp, deck) = Rigs.CarDeck(scene, carrier, Kinds[CarCarrier]);
        var carOnDeck = VehicleModels.Build(scene, carrier, 3);
        carOnDeck.Name = "Car on the deck";
        carOnDeck.Transform.LocalPosition = deck;
        carOnDeck.SetActive(false);
        // Offsets are relative to the deck position set above. When the car is shown it comes down
        // from 3 above its place, lands at 1.6 s and rolls 0.2 forward by 2.4 s.
        Motion.OnShow(carOnDeck, Motion.Clip(carOnDeck.Transform).At(0, new Vector3(0, 3, 0)).At(1.6f).At(2.4f, new Vector3(0, 0, 0.2f)));
        Hitch(scene, gp.Player_MP[TrailerTruck], trailer);
        var tipper = tippers[TipperTruck];
        // The spoil job has no loading step to grow the load, as Gravel does for its trucks, so
        // this one is full size from the start.
        tipper.Load.Transform.LocalScale = Vector3.One;
        gp.Truck_Lifter.Add(tipper.Body.AddComponent(new Animator()));
        // This body follows the LifterUp flag, reaching 45 degrees in 2.5 s, whereas the gravel
        // trucks' bodies are tipped by the clips of their drop volume.
        gp.Truck_Lifter[0].Clips.Add(Motion.Flagged(tipper.Body.Transform, TransportTags.LifterUp).At(0).At(2.5f, turn: new Vector3(-45, 0, 0)));
        // Never null here: Vehicle asks for a tailgate for exactly this index.
        var tailgate = tipper.Tailgate!;
        tailgate.AddComponent(new Animator()).Clips.Add(Motion.Flagged(tailgate.Transform, TransportTags.BackOpenFlag).At(0).At(1f, turn: new Vector3(65, 0, 0)));

        var levelsRoot = scene.Create("Levels");
        // The tippers must be complete by now, because the gravel rows look theirs up by key while
        // the level is built and a missing key throws.
        var kit = new TransportLevels.Equipment(boom, tippers);
        for (var level = 0; level < TransportLevels.All.Length; level++)
        {
            // Levels_MP, Jobs and routes.Levels grow together, so one level index fits all three.
            // Each root is switched off before its content is added.
            var root = scene.Create("Level " + (level + 1), levelsRoot);
            root.SetActive(false);
            gp.Levels_MP.Add(root);
            gp.Jobs.Add(TransportLevels.All[level].Row);
            routes.Levels.Add(TransportLevels.Build(scene, root, level, kit));
        }
        Markers(scene, gp, routes.Levels);
        gp.Records = ResultsKit.Build(scene, gp.GameObject, ui.Complete.GetChild(0), 0, 186, 500);
        gp.Records.Pars[StoreKeys.JobRecords] = ResultsKit.Pars(routes.Levels);
        // Index 9 is "Quay fill", the job with the back to open; under its root the heap and
        // stream are hidden along with the level.
        var (heap, stream) = Spoil(scene, gp.Levels_MP[9]);
        var fence = scene.Create("Quay fence", map.Root);
        // The centre is 1 above the crane base because the box is 2 high, which puts its lower
        // edge level with the base.
        fence.Transform.Position = HarbourMap.CraneBase + new Vector3(0, 1, -6);
        fence.AddComponent(new MeshRenderer { Mesh = new MeshBuilder().Box(new Vector3(24, 2, 0.6f), Rigs.Steel).Build("quay fence") });
        fence.AddComponent(new BoxCollider { Size = new Vector3(24, 2, 0.6f) });
        fence.SetActive(false);

        gp.Data_0 = SlotList.Of(TransportSlots.DataCount, TransportSlots.UnusedData,
            (TransportSlots.FinishEffect, fireworks), (TransportSlots.CrashShake, shake), (TransportSlots.ChaseRig, chase.GameObject),
            (TransportSlots.PrePlayView, gp.Cam_Main.Transform.Parent!.GameObject), (TransportSlots.TrailerStand, trailer.Stand),
            (TransportSlots.CraneJib, crane.Jib), (TransportSlots.Ramp, ramp), (TransportSlots.QuayFence, fence),
            (TransportSlots.HookedCar, crane.HookedCar), (TransportSlots.CarOnDeck, carOnDeck), (TransportSlots.CranePanel, ui.CranePanel),
            (TransportSlots.Tailgate, tailgate), (TransportSlots.SpoilHeap, heap), (TransportSlots.SpoilStream, stream),
            (TransportSlots.TrailerLights, trailer.Lights));
        crane.Hook.AddComponent(new carpick { gp = gp });
        CraneView(scene, ui.CranePanel);
        CarJobButtons(routes.Levels[4], carOnDeck, ui.Driving);
        // Right of the job card, clear of the truck the chase view keeps in the middle: the next turn of the job's way and
        // how far along the road it is, the finish's beacon.
        var pointer = GuidePointerHud.Build(scene, ui.Driving, 950, 86);
        pointer.Beacon = Props.Beacon(scene, null);
        // Runs after CarJobButtons, so the guide of level index 4 is made from a route that
        // already holds the two added waiting points.
        for (var level = 0; level < routes.Levels.Count; level++) pointer.Levels.Add(GuideRoute.On(gp.Levels_MP[level], routes.Levels[level]));
    }

    private static (ChaseCamera Chase, GameObject Fireworks, GameObject Shake) Cameras(Scene scene, GameMP gp)
    {
        // The rig carries the shake, and the shake carries the camera, so a jolt adds to the chase
        // motion instead of fighting it. The fireworks hang on the rig itself and stay out of the
        // shake.
        var rig = scene.Create("Chase rig");
        var chase = rig.AddComponent(new ChaseCamera { Distance = 16f, Height = 5f, YOffset = 2f });
        var shake = scene.Create("Crash shake", rig);
        var shaking = Motion.Running(shake, Motion.Looping(shake.Transform).At(0).At(0.05f, new Vector3(0.25f, 0.1f, 0)).At(0.1f, new Vector3(-0.2f, -0.15f, 0))
            .At(0.15f, new Vector3(0.1f, 0.2f, 0)).At(0.2f));
        // Off at first, or the looping clip would shake the view from the start.
        shaking.Enabled = false;
        gp.Cam_Rcc = scene.Create("Cam Rcc", shake);
        gp.Cam_Rcc.AddComponent(new Camera { FarPlane = 380f, FieldOfView = 60f });
        // The camera begins 7 higher and 10 further back than its place on the rig and settles in
        // over 1.8 s.
        Motion.Once(gp.Cam_Rcc, Motion.Clip(gp.Cam_Rcc.Transform).At(0, new Vector3(0, 7, -10)).At(1.8f));

        var fireworks = scene.Create("Finish fireworks", rig);
        fireworks.Transform.LocalPosition = new Vector3(0, 5, 18);
        var sparks = new MeshBuilder();
        Color[] colours = { Color.Hex(0xFF3B30), Color.Hex(0xFFD23F), Color.Hex(0x3DDC5C), Color.Hex(0x4FC3F7), Color.Hex(0xE040FB) };
        // Twenty sparks go evenly round a circle, with the radius cycling through 2, 3 and 4.
        // Spark 5 is a quarter turn round at radius 2 + 5 % 3 = 4, so it sits at about (0, 4) and
        // takes colour 5 % 5 = 0.
        for (var i = 0; i < 20; i++)
        {
            var a = i / 20f * MathF.Tau;
            sparks.Box(new Vector3(0.35f), colours[i % colours.Length], Rigs.At(MathF.Cos(a) * (2 + i % 3), MathF.Sin(a) * (2 + i % 3), 0));
        }
        fireworks.AddComponent(new MeshRenderer { Mesh = sparks.Build("fireworks"), Material = new Material { Unlit = true } });
        Motion.Running(fireworks, Motion.Looping(fireworks.Transform).At(0, scale: new Vector3(0.2f)).At(0.8f, new Vector3(0, 1.5f, 0), new Vector3(0, 0, 40), Vector3.One)
            .At(1.1f, new Vector3(0, 1.2f, 0), new Vector3(0, 0, 50), new Vector3(1.2f)));
        fireworks.SetActive(false);

        var view = scene.Create("Pre-play view");
        gp.Cam_Main = scene.Create("Cam Main", view);
        gp.Cam_Main.AddComponent(new Camera { FarPlane = 380f, FieldOfView = 55f, Depth = 1 });
        // Only the child camera sways, 6 degrees and back over 8 s, so the parent can be posed or
        // switched off as a whole; Build puts that parent in the PrePlayView slot.
        Motion.Running(gp.Cam_Main, Motion.Looping(gp.Cam_Main.Transform).At(0).At(4f, turn: new Vector3(0, 6, 0)).At(8f));
        return (chase, fireworks, shake);
    }

    private static void SoundsOf(Scene scene, GameMP gp)
    {
        var holder = scene.Create("Sounds");
        AudioSource Source(string name, SoundClip clip, bool loop, bool playNow, SoundRole role) => scene.Create(name, holder)
            .AddComponent(new AudioSource { Clip = clip, Loop = loop, PlayOnAwake = playNow, Volume = SoundLevels.Volume(clip, role) });
        // Places in Sounds_ are fixed by this order: 0 checkpoint, 1 crash, 2 ambience. A new
        // sound belongs at the end.
        gp.Sounds_.Add(Source("Checkpoint", Sounds.Checkpoint, false, false, SoundRole.Event));
        gp.Sounds_.Add(Source("Crash", Sounds.Crash, false, false, SoundRole.Event));
        gp.Sounds_.Add(Source("Ambience", TransportSounds.Ambience, true, true, SoundRole.Ambience));
        gp.Music_main = Source("Music main", Sounds.MenuMusic, true, true, SoundRole.Music);
        gp.Music_game = Source("Music game", Sounds.DrivingMusic, true, false, SoundRole.DrivingMusic);
    }

    private static GameObject Vehicle(Scene scene, GameMP gp, int index, Dictionary<int, Rigs.Tipper> tippers)
    {
        var kind = Kinds[index];
        // Hitch fetches its parts with GetChild(1) and GetChild(2), so "Hitch" and "Coupling
        // guide" must keep these places in the array.
        var markers = index == TrailerTruck ? new[] { "Rule marker", "Hitch", "Coupling guide" } : null;
        // True for vehicles 0, 1, 3, 6, 7 and 8. The trailer truck is kind 1 as well but is left
        // out, since it gets neither a tipper body nor a car deck.
        var bare = kind < 2 && index != TrailerTruck;
        var vehicle = VehicleModels.Spawn(scene, null, kind, new Vector3(20 + index * 5, 0.3f, 12), Quaternion.Identity, ruleMarkers: markers, bareChassis: bare);
        vehicle.GameObject.Name = $"Transport vehicle {index}";
        vehicle.DrivingControls = gp.Ui_Game;
        vehicle.GameObject.AddComponent(new Player_MP { GP = gp });
        // Hitting an obstacle ends the job with the mode's own crash.
        vehicle.GetComponent<ImpactSounds>()!.QuietTags.Add(TransportTags.Obstacle);
        if (Array.IndexOf(GravelTrucks, index) >= 0) vehicle.GameObject.AddComponent<bajri>();
        if (bare && index != CarCarrier) tippers[index] = Rigs.TipperBody(scene, vehicle.GameObject, kind, tailgate: index == TipperTruck);
        vehicle.GameObject.SetActive(false);
        return vehicle.GameObject;
    }

    /// <summary>The trailer truck's coupling: the hitch at its rear (off until coupled) and a guide that bobs while it couples.</summary>
    private static void Hitch(Scene scene, GameObject truck, Rigs.TrailerParts trailer)
    {
        var length = VehicleDesign.All[Kinds[TrailerTruck]].Length;
        // Child 1 is the "Hitch" marker requested in Vehicle. It is put 0.4 behind the rear end,
        // half the design length back from the truck's origin.
        var hitch = truck.GetChild(1);
        hitch.Transform.LocalPosition = new Vector3(0, 1.0f, -length / 2 - 0.4f);
        var coupling = hitch.AddComponent(new Hitch { Trailer = trailer.Body, TrailerEye = trailer.Eye });
        var yard = truck.AddComponent(new YardReset
        {
            Hitch = coupling, Yard = TransportLevels.TrailerAt, BeforeCoupling = TransportLevels.BeforeCoupling,
        });
        truck.GetComponent<VehicleReset>()!.Spot = yard.Spot;
        var guide = truck.GetChild(2);
        guide.Transform.LocalPosition = new Vector3(0, 4.6f, -length / 2);
        // Each slanted bar is turned about its own centre and then moved sideways. System.Numerics
        // applies the left matrix first, so swapping the factors would swing the offset round too.
        guide.AddComponent(new MeshRenderer
        {
            Mesh = new MeshBuilder().Box(new Vector3(0.5f, 1.4f, 0.5f), Rigs.Hazard, Rigs.At(0, 0.7f, 0))
                .Box(new Vector3(1.3f, 0.4f, 0.5f), Rigs.Hazard, Matrix4x4.CreateRotationZ(0.8f) * Matrix4x4.CreateTranslation(-0.3f, 0.1f, 0))
                .Box(new Vector3(1.3f, 0.4f, 0.5f), Rigs.Hazard, Matrix4x4.CreateRotationZ(-0.8f) * Matrix4x4.CreateTranslation(0.3f, 0.1f, 0)).Build("coupling guide"),
            Material = new Material { Unlit = true },
        });
        var bob = truck.AddComponent(new Animator());
        bob.Enabled = false;
        bob.Clips.Add(Motion.Looping(guide.Transform).At(0).At(0.5f, new Vector3(0, -0.8f, 0)).At(1f));
    }

    /// <summary>The crane driver's view of the jib, the hook and the deck, shown with the crane's controls.</summary>
    private static void CraneView(Scene scene, GameObject cranePanel)
    {
        var view = scene.Create("Crane view", cranePanel);
        // Set the position first: the look direction below is worked out from it.
        view.Transform.Position = HarbourMap.CraneBase + new Vector3(22, 15, 26);
        view.Transform.Rotation = Transform.LookRotation(HarbourMap.CraneBase + new Vector3(0, 5, 7) - view.Transform.Position);
        view.AddComponent(new Camera { FarPlane = 380f, FieldOfView = 55f, Depth = 1 });
    }

    /// <summary>Start markers, the pre-play view of each level and the placement points the rules move vehicles to.</summary>
    private static void Markers(Scene scene, GameMP gp, IReadOnlyList<Route> routes)
    {
        var holder = scene.Create("Markers");
        GameObject Marker(string name, Vector3 at, Quaternion rotation)
        {
            var o = scene.Create(name, holder);
            o.Transform.Position = at;
            o.Transform.Rotation = rotation;
            return o;
        }
        for (var level = 0; level < routes.Count; level++)
        {
            var route = routes[level];
            var forward = Vector3.Transform(Vector3.UnitZ, route.StartRotation);
            // The eye is 20 behind the start, 10 up and 8 to the side given by up cross forward.
            // For a start at x -120, z 60 facing +Z that side is +X, so the eye stands at x -112,
            // z 40.
            var eye = route.StartPosition - forward * 20 + new Vector3(0, 10, 0) + Vector3.Cross(Vector3.UnitY, forward) * 8;
            // Aimed below the vehicle, so it stands above the job card.
            gp.Pos_MainCemra.Add(Marker("View " + (level + 1), eye, Transform.LookRotation(route.StartPosition + forward * 6 - new Vector3(0, 3, 0) - eye)));
        }
        // The first two job rows have -1 as their third number and no entry in Pos_Start_MP, so
        // vehicles 0 and 1 are put on their starts right here. The other rows count into that
        // list: "Harbour line" (level index 7) has 4 and "Heavy gravel" (6) has 5, hence 7 before
        // 6 below.
        for (var vehicle = 0; vehicle < 2; vehicle++) GameMP.Place(gp.Player_MP[vehicle], Marker("Authored start", routes[vehicle].StartPosition, routes[vehicle].StartRotation).Transform);
        // Start markers by the order the level table uses them.
        foreach (var level in new[] { 2, 3, 4, 5, 7, 6, 8, 9 })
            gp.Pos_Start_MP.Add(Marker("Start " + (level + 1), routes[level].StartPosition, routes[level].StartRotation));
        var north = Quaternion.Identity;
        var east = LevelBuilder.Facing(Vector3.UnitX);
        (Vector3 At, Quaternion Facing)[] points =
        {
            (TransportLevels.CoupledPose, north), (TransportLevels.CouplingPose, north),
            (new Vector3(40, 0.3f, 12), north), (new Vector3(45, 0.3f, 12), north), (new Vector3(50, 0.3f, 12), north),
            (TransportLevels.CarBay, east), (TransportLevels.FirstStop, east), (TransportLevels.SecondStop, north),
        };
        // Pos_Dummy is also read by place, so keep the order of points. Entries 2 to 4 repeat the
        // spots where Vehicle parks vehicles 4 to 6: 20 + 4 * 5 = 40, then 45 and 50.
        for (var i = 0; i < points.Length; i++) gp.Pos_Dummy.Add(Marker("Placement " + i, points[i].At, points[i].Facing).Transform);
    }

    /// <summary>The spoil the tipper leaves at the quay: a heap that grows and the stream that falls while the back is open.</summary>
    private static (GameObject Heap, GameObject Stream) Spoil(Scene scene, GameObject root)
    {
        var heap = scene.Create("Spoil heap", root);
        // The truck tips while heading east with its stop centred on x -20, so the heap at -29 and
        // the stream at -25.6 both lie behind it.
        heap.Transform.LocalPosition = new Vector3(-29, 0, -135);
        heap.Transform.LocalScale = new Vector3(0.2f, 0.01f, 0.2f);
        heap.AddComponent(new MeshRenderer
        {
            Mesh = new MeshBuilder().Box(new Vector3(3.4f, 0.9f, 3.4f), Rigs.Gravel.Scaled(0.8f), Rigs.At(0, 0.45f, 0))
                .Box(new Vector3(2f, 0.6f, 2f), Rigs.Gravel.Scaled(0.7f), Rigs.At(0, 1.2f, 0)).Build("spoil heap"),
        });
        Motion.OnShow(heap, Motion.Clip(heap.Transform).At(0).At(4f, scale: Vector3.One));
        heap.SetActive(false);
        var stream = scene.Create("Spoil stream", root);
        stream.Transform.LocalPosition = new Vector3(-25.6f, 0.2f, -135);
        var falling = new MeshBuilder();
        for (var i = 0; i < 6; i++) falling.Box(new Vector3(1.6f, 0.25f, 0.6f), Rigs.Gravel.Scaled(0.75f + i % 2 * 0.1f), Rigs.At(0, i * 0.3f, (i % 3 - 1) * 0.3f));
        stream.AddComponent(new MeshRenderer { Mesh = falling.Build("spoil stream") });
        // The drop of 0.3 equals the spacing of the boxes, so when the loop restarts each box is
        // at the height where the next one up had just arrived, and the fall looks unbroken.
        Motion.Running(stream, Motion.Looping(stream.Transform).At(0, new Vector3(0, 0.3f, 0)).At(0.4f));
        stream.SetActive(false);
        return (heap, stream);
    }

    /// <summary>What a driver does in the crane bay: hold a turn button until the car is on the deck, let go, push, wait.</summary>
    private static void CarJobButtons(Route route, GameObject carOnDeck, GameObject driving)
    {
        // Points without a volume are passed over. The route must contain a CarBay volume, since a
        // result of -1 would make the next line throw.
        var bay = route.Points.FindIndex(p => p.Volume?.Tag == TransportTags.CarBay);
        route.Points[bay].OnReach = host => ButtonHold.Hold(host, "TurnLeft", true);
        // Stands at the same spot as the bay point, so the truck stays put while the button is
        // held. The condition is read during play, when the car on the deck has been shown.
        route.Points.Insert(bay + 1, new RoutePoint
        {
            Position = TransportLevels.CarBay, Radius = 6f, Speed = 5f, HoldUntil = () => carOnDeck.ActiveSelf,
            OnReach = host =>
            {
                ButtonHold.Hold(host, "TurnLeft", false);
                host.Press("PUSH");
            },
        });
        // Goes in after the push point and keeps the truck in the bay until the driving screen is
        // back.
        route.Points.Insert(bay + 2, new RoutePoint { Position = TransportLevels.CarBay, Radius = 6f, Speed = 5f, HoldUntil = () => driving.ActiveSelf });
    }
}
