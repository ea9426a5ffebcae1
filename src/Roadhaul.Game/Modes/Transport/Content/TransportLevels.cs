using System.Numerics;
using Roadhaul.Game.Modes.Transport;
using Roadhaul.Game.Scenes.Kit;
using Roadhaul.Game.Scenes;
using Roadhaul.Platform;

namespace Roadhaul.Game.Modes.Transport.Content;

/// <summary>The ten jobs in one table: each row sets its level up and builds its volumes, obstacles and arrows under its root.</summary>
public static class TransportLevels
{
    /// <summary>The ten jobs, by level number: what the controller sets up for each, and how its content is built.</summary>
    public static readonly Job[] All =
    {
        new(new TransportJob("Quarry run", "Load gravel under the quarry loader and tip it at the building site.", 0, -1, (14, 3)),
            (scene, root, route, kit) => Gravel(scene, Start(scene, root, route, -120, 60, 0, 1), kit, kit.Tippers[0], Quarry(-120, 100, 0), b => b.Rock(-81.5f, 122),
                b => b.Check(30, 100).Go(120, 100).Barrier(60, 108.5f, 0)).Finish(120, 12)),
        new(new TransportJob("Small loads", "Take the light tipper to the quarry, then on to the building site.", 1, -1, null),
            (scene, root, route, kit) => Gravel(scene, Start(scene, root, route, 0, -60, 0, 1).Check(0, 20).Barrier(8.5f, 60, 90), kit, kit.Tippers[1], Quarry(0, 100, 0),
                b => b.Rock(-21.5f, 120), b => b.Go(120, 100)).Check(120, -20).Finish(120, -60)),
        new(new TransportJob("Steel on the trailer", "Couple the pipe trailer in the yard and haul it into town.", 2, 0, null),
            (scene, root, route, kit) => Trailer(scene, Start(scene, root, route, -120, -80, 0, 1).Go(-120, -40))
                .Go(-160, 30).Go(-120, 30).Go(-120, 0).Check(-60, 0).Barrier(-30, 8.5f, 0).Finish(60, 0)),
        new(new TransportJob("Northern haul", "Down to the yard for the trailer, then haul it up to the north road.", 2, 1, null),
            (scene, root, route, kit) => Trailer(scene, Start(scene, root, route, -120, 70, 0, -1).Check(-120, 10).Rock(-111.5f, -20).Go(-120, -40))
                .Go(-160, 30).Go(-120, 30).Go(-120, 100).Finish(40, 100)),
        new(new TransportJob("Car from the ship", "Hold the crane buttons to swing the car onto your deck, then push it on.", 3, 2, (15, 2)),
            (scene, root, route, kit) => Carrier(scene, Start(scene, root, route, 0, -60, 0, -1).Go(0, -100).Go(-80, -100).Check(-80, -118).Go(-80, -135))
                .Barrier(-20, -126.5f, 0).Go(0, -135).Finish(30, -135)),
        new(new TransportJob("Depot shuttle", "Drive the bus to the stop, let the passengers board, bring them east.", 4, 3, null),
            (scene, root, route, kit) => Passengers(scene, Start(scene, root, route, 0, -70, 0, 1).Check(0, -30).Go(0, 0), FirstStop)
                .Barrier(90, 8.5f, 0).Go(120, 0).Finish(120, -40)),
        new(new TransportJob("Heavy gravel", "The big tipper: quarry to the building site, mind the rocks.", 6, 5, (34, 10)),
            (scene, root, route, kit) => Gravel(scene, Start(scene, root, route, -60, 0, -1, 0).Go(-120, 0).Check(-120, 50).Rock(-128.5f, 30), kit, kit.Tippers[6],
                Quarry(-120, 100, 0), b => { }, b => b.Check(60, 100).Barrier(100, 108.5f, 0).Go(120, 100)).Finish(120, -30)),
        new(new TransportJob("Harbour line", "Pick up the dock workers at the stop on the middle road.", 5, 4, (34, 11)),
            (scene, root, route, kit) => Passengers(scene, Start(scene, root, route, 60, -100, -1, 0).Check(30, -100).Go(0, -100).Barrier(-8.5f, -70, 90), SecondStop)
                .Go(0, 0).Rock(-40, -8.5f).Finish(-80, 0)),
        new(new TransportJob("Light tipper", "One more gravel load for the site, the long way round.", 7, 6, (29, 10)),
            (scene, root, route, kit) => Gravel(scene, Start(scene, root, route, 60, 100, -1, 0).Check(20, 100).Rock(-40, 91.5f), kit, kit.Tippers[7], Quarry(-90, 100, 1),
                b => { }, b => b.Go(120, 100)).Check(120, -20).Barrier(128.5f, -40, 90).Finish(120, -70)),
        new(new TransportJob("Quay fill", "Open the back at the quay, hold LIFT to tip the spoil, close up and finish.", 8, 7, (23, 5)),
            (scene, root, route, kit) => Tipper(scene, Start(scene, root, route, -120, -60, 0, -1).Go(-120, -100).Go(-80, -100).Check(-80, -118).Barrier(-60, -126.5f, 0))
                .Finish(40, -135)),
    };

    /// <summary>A job's row for the controller and the builder of its volumes, obstacles and arrows.</summary>
    public sealed record Job(TransportJob Row, Action<Scene, GameObject, Route, Equipment> Content);

    /// <summary>What the levels animate that lives outside them: the loader's boom and the tippers of the gravel trucks.</summary>
    public sealed record Equipment(Transform LoaderBoom, IReadOnlyDictionary<int, Rigs.Tipper> Tippers);

    /// <summary>Where the trailer stands in the yard and where the truck stands while and after coupling.</summary>
    public static readonly Vector3 TrailerAt = new(-160, 0.1f, -3);
    /// <summary>
    /// This pose and the coupled one share the trailer's x and lie ahead of it, 7.1 apart in z.
    /// With the trailer facing +z its drawbar tip is at z = -3 + 5.2 = 2.2, which leaves 4.7
    /// between the tip and the coupled truck's origin.
    /// </summary>
    public static readonly Vector3 CouplingPose = new(-160, 0.3f, 14);
    /// <summary>On the yard road short of the coupling volume, where a reset before coupling puts the truck.</summary>
    public static readonly Vector3 BeforeCoupling = new(-160, 0, -32);
    public static readonly Vector3 CoupledPose = new(-160, 0.3f, 6.9f);
    public static readonly Vector3 CarBay = new(-50, 0.3f, -135);
    /// <summary>
    /// The passenger jobs centre their stop volume on x and z of these stops; the height is not
    /// used for that.
    /// </summary>
    public static readonly Vector3 FirstStop = new(60, 0.3f, 0);
    public static readonly Vector3 SecondStop = new(0, 0.3f, -40);

    public static Route Build(Scene scene, GameObject root, int level, Equipment kit)
    {
        var route = new Route(All[level].Row.Title);
        All[level].Content(scene, root, route, kit);
        return route;
    }

    /// <summary>
    /// Starts a builder at ground height. The direction must not be zero, since the builder
    /// normalises it, and one call per root is enough because each builder adds a job component to
    /// it.
    /// </summary>
    private static LevelBuilder Start(Scene scene, GameObject root, Route route, float x, float z, float dx, float dz) =>
        new(scene, root, route, new Vector3(x, 0, z), new Vector3(dx, 0, dz));

    /// <summary>The way into the quarry loop from a point of the north road (a corner first where the start needs one).</summary>
    private static Action<LevelBuilder> Quarry(float cornerX, float cornerZ, int skipCorner) => b =>
    {
        if (skipCorner == 0) b.Go(cornerX, cornerZ);
        // Both points are part of every gravel job: the turn off the north road at x = -90 and the
        // loop's far corner, from which the loading volume is approached.
        b.Go(-90, 100).Go(-90, 140);
    };

    /// <summary>A gravel job: into the quarry, load under the loader, out and round to the building site, tip, and on.</summary>
    private static LevelBuilder Gravel(Scene scene, LevelBuilder b, Equipment kit, Rigs.Tipper tipper, Action<LevelBuilder> toQuarry,
        Action<LevelBuilder> inQuarry, Action<LevelBuilder> toSite)
    {
        toQuarry(b);
        inQuarry(b);
        var load = b.Volume(TransportTags.GravelLoad, -60, 141.5f, new Vector3(8, 5, 6), 12f, stopFor: 4.5f);
        var loading = scene.Create("Loading", load);
        var boom = Motion.Clip(kit.LoaderBoom).At(0, turn: new Vector3(25, 0, 0)).At(1.4f, turn: new Vector3(-28, 0, 0))
            .At(2.4f, turn: new Vector3(-40, 0, 0)).At(4f, turn: new Vector3(25, 0, 0));
        Motion.Once(loading, boom, Motion.Clip(tipper.Load.Transform).At(0).At(1.8f).At(3.2f, scale: Vector3.One));
        b.Step(load, "Load gravel under the quarry loader", "Loading gravel", boom);
        b.Go(-30, 140).Go(-30, 100);
        toSite(b);
        b.Go(120, 70).Go(160, 70);
        var drop = b.Volume(TransportTags.GravelDrop, 160, 50, new Vector3(8, 5, 6), 12f, stopFor: 7f);
        var pile = scene.Create("Gravel pile", b.Root);
        pile.Transform.LocalPosition = new Vector3(160, 0, 50 + 7f);
        pile.Transform.LocalScale = new Vector3(1, 0.01f, 1);
        pile.AddComponent(new MeshRenderer
        {
            Mesh = new MeshBuilder().Box(new Vector3(3.2f, 0.9f, 3.2f), Rigs.Gravel, Rigs.At(0, 0.45f, 0))
                .Box(new Vector3(2f, 0.6f, 2f), Rigs.Gravel.Scaled(0.9f), Rigs.At(0, 1.2f, 0)).Build("gravel pile"),
        });
        var tipping = scene.Create("Tipping", drop);
        DropZone(scene, drop);
        var tip = Motion.Clip(tipper.Body.Transform).At(0).At(2f, turn: new Vector3(-45, 0, 0)).At(4.5f, turn: new Vector3(-45, 0, 0)).At(6.5f);
        b.Step(drop, "Tip the gravel at the building site", "Tipping gravel", tip);
        Motion.Once(tipping, tip,
            // The load slides out past the hinge and is gone: nothing of it rides on with the empty body.
            Motion.Clip(tipper.LoadHolder.Transform).At(0).At(2.2f).At(4f, new Vector3(0, 0, -tipper.Length / 2), new Vector3(0), new Vector3(0.001f)),
            Motion.Clip(pile.Transform).At(0).At(2.5f).At(5f, scale: Vector3.One));
        b.Go(160, 30).Go(120, 30);
        return b;
    }

    /// <summary>
    /// The building site's drop zone, painted on the ground where the truck stands to tip and on behind it, where the load
    /// falls (the truck comes in heading along the volume's forward, its tail towards the volume's back).
    /// </summary>
    private static void DropZone(Scene scene, GameObject drop)
    {
        const float length = 14f, back = 4f;
        var paint = scene.Create("Drop zone", drop);
        paint.Transform.LocalPosition = new Vector3(0, -2.45f, -back);
        var edge = Color.Hex(0x1C1C1E);
        var mesh = new MeshBuilder().Box(new Vector3(8, 0.05f, length), Rigs.Hazard.WithAlpha(0.75f))
            .Box(new Vector3(8, 0.06f, 0.35f), edge, Rigs.At(0, 0, -length / 2 + 0.1f)).Box(new Vector3(8, 0.06f, 0.35f), edge, Rigs.At(0, 0, length / 2 - 0.1f))
            .Box(new Vector3(0.35f, 0.06f, length), edge, Rigs.At(-3.9f, 0, 0)).Box(new Vector3(0.35f, 0.06f, length), edge, Rigs.At(3.9f, 0, 0));
        paint.AddComponent(new MeshRenderer { Mesh = mesh.Build("drop zone") });
    }

    /// <summary>
    /// A trailer job: west into the yard and north through its coupling volume, which stands the truck coupled ahead
    /// of the trailer; the way on north follows.
    /// </summary>
    private static LevelBuilder Trailer(Scene scene, LevelBuilder b)
    {
        b.Go(-160, -40);
        // This volume adds no point of its own to the route, so the caller must follow with a Go
        // to a point beyond it, or the route would stop short of the coupling.
        var attach = b.Step(b.VolumeOnTheWay(TransportTags.Attach, -160, -20, new Vector3(8, 5, 4)), "Couple the trailer in the yard");
        var marker = scene.Create("Coupling bay", attach);
        marker.Transform.LocalPosition = new Vector3(0, -2.45f, 0);
        marker.AddComponent(new MeshRenderer { Mesh = new MeshBuilder().Box(new Vector3(8, 0.05f, 4), Rigs.Hazard.WithAlpha(0.8f)).Build("coupling bay") });
        var view = scene.Create("Coupling view", attach);
        view.SetActive(false);
        // World position and rotation are set, so the turn of the parent volume does not matter.
        // The position must come first, because the rotation is worked out from it. The camera
        // stands 14 to the side at z = 5 and looks across at the gap between trailer and truck.
        view.Transform.Position = TrailerAt + new Vector3(14, 6, 8);
        view.Transform.Rotation = Transform.LookRotation(TrailerAt + new Vector3(0, 1, 8) - view.Transform.Position);
        // Below the chase view: it shows only while the rules have the chase camera off.
        view.AddComponent(new Camera { FarPlane = 350f, FieldOfView = 55f, Depth = -1 });
        return b;
    }

    /// <summary>The car job: into the crane bay, the deck volume the hook swings into, and on once the car is pushed on.</summary>
    private static LevelBuilder Carrier(Scene scene, LevelBuilder b)
    {
        // The approach runs along +x from (-80, -135), and the volume takes that heading, on which
        // the arrow below relies.
        var bay = b.Step(b.Volume(TransportTags.CarBay, CarBay.X, CarBay.Z, new Vector3(9, 5, 8), 12f), "Load the car at the harbour crane");
        var paint = scene.Create("Bay marking", bay);
        paint.Transform.LocalPosition = new Vector3(0, -2.45f, 0);
        paint.AddComponent(new MeshRenderer { Mesh = new MeshBuilder().Box(new Vector3(9, 0.05f, 8), Color.Hex(0x3DBE5C).WithAlpha(0.7f)).Build("bay") });
        // Once the car is aboard, an arrow on the road just past the bay says to drive on.
        var ahead = bay.Transform.Forward;
        var onward = Props.RoadArrow(scene, bay, bay.Transform.Position + ahead * 7f, ahead, turn: null);
        onward.Name = "Drive on";
        onward.SetActive(false);
        // Made directly rather than through the builder, so it is neither a route point nor a
        // step. It spans heights 6.1 to 9.1 around the crane's hook, not around the truck's deck,
        // and must move if the crane's height or drop changes.
        Props.Volume(scene, b.Root, TransportTags.CarDeck, new Vector3(CarBay.X, 7.6f, CarBay.Z), new Vector3(2, 3, 2));
        return b;
    }

    /// <summary>A passenger job: people wait at the stop, walk to the door when the bus pulls in, and the sign turns green.</summary>
    private static LevelBuilder Passengers(Scene scene, LevelBuilder b, Vector3 stop)
    {
        var volume = b.Step(b.Volume(TransportTags.Passengers, stop.X, stop.Z, new Vector3(8, 5, 12), 12f, stopFor: 3f), "Pick up the passengers at the stop");
        // Three sibling objects stand for the stages of boarding, and only the first is shown at
        // the start. Activating the second also plays its walkers' clips, because those run on
        // show.
        var waiting = scene.Create("Waiting", volume);
        var boarding = scene.Create("Boarding", volume);
        var aboard = scene.Create("Aboard", volume);
        boarding.SetActive(false);
        aboard.SetActive(false);
        Color[] shirts = { Color.Hex(0xD64541), Color.Hex(0x3DBE5C), Color.Hex(0x5C6BC0), Color.Hex(0xF2C230) };
        for (var i = 0; i < 4; i++)
        {
            Rigs.Person(scene, waiting, new Vector3(7.5f, -2.5f, -2 + i * 1.2f), shirts[i], -90);
            var walker = Rigs.Person(scene, boarding, new Vector3(7.5f, -2.5f, -2 + i * 1.2f), shirts[i], -90);
            // The walkers set off 0.3 apart from places 1.2 apart. The z move cancels the spacing,
            // so they all arrive at z = 1.5: for the last, 1.6 - 0.1. He starts at 0.9 and has
            // shrunk away at 2.7, within the stop of 3. The turn is repeated in each key because
            // leaving it out would mean zero.
            Motion.OnShow(walker, Motion.Clip(walker.Transform).At(0, turn: new Vector3(0, -90, 0)).At(0.3f * i, turn: new Vector3(0, -90, 0))
                .At(0.3f * i + 1.4f, new Vector3(-5.5f, 0, 3.5f - i * 1.2f), new Vector3(0, -90, 0))
                .At(0.3f * i + 1.8f, new Vector3(-6f, 0, 3.5f - i * 1.2f), new Vector3(0, -90, 0), new Vector3(0.01f)));
        }
        var shelter = scene.Create("Shelter", volume);
        shelter.Transform.LocalPosition = new Vector3(9.5f, -2.5f, 0);
        shelter.AddComponent(new MeshRenderer
        {
            Mesh = new MeshBuilder().Box(new Vector3(0.2f, 2.6f, 5), Color.Hex(0x8FA3B8), Rigs.At(0.8f, 1.3f, 0))
                .Box(new Vector3(2f, 0.15f, 5.4f), Color.Hex(0x2A3A55), Rigs.At(0, 2.7f, 0))
                .Box(new Vector3(0.15f, 3.2f, 0.15f), Rigs.Steel, Rigs.At(-1.2f, 1.6f, 3.2f)).Build("shelter"),
        });
        // The sign is at the top of the shelter's post, which stands at x = 9.5 - 1.2 = 8.3 and z
        // = 3.2; move the two together.
        aboard.Transform.LocalPosition = new Vector3(8.3f, 0.9f, 3.2f);
        aboard.AddComponent(new MeshRenderer { Mesh = new MeshBuilder().Box(new Vector3(0.1f, 0.8f, 0.8f), Color.Hex(0x3DBE5C)).Build("aboard sign"), Material = new Material { Unlit = true } });
        return b;
    }

    /// <summary>The tipper job: the back opens at the quay edge, LIFT tips the body, and a second volume closes the back.</summary>
    private static LevelBuilder Tipper(Scene scene, LevelBuilder b)
    {
        b.Go(-80, -135);
        var open = b.Step(b.Volume(TransportTags.BackOpen, -20, -135, new Vector3(8, 5, 6), 12f, stopFor: 1f), "Tip the spoil at the quay");
        var marker = scene.Create("Tip marking", open);
        marker.Transform.LocalPosition = new Vector3(0, -2.45f, 0);
        marker.AddComponent(new MeshRenderer { Mesh = new MeshBuilder().Box(new Vector3(8, 0.05f, 6), Color.Hex(0xD64541).WithAlpha(0.7f)).Build("tip marking") });
        // The last route point is the one the volume has just added, so no route call may come
        // between them. Reaching it presses Lift for a driver that follows the route.
        b.Route.Points[^1].OnReach = host => ButtonHold.Hold(host, "Lift", true);
        // A second point on the same spot keeps that driver at the quay for a stop of 3 and lets
        // go of Lift. Without it the button would stay held on the way to the next volume.
        b.Route.Add(new RoutePoint { Position = b.Route.Points[^1].Position, Radius = 6f, Speed = 5f, StopFor = 3f, OnReach = host => ButtonHold.Hold(host, "Lift", false) });
        // A step's goal is what the screen asks for until its volume is met, so the request to
        // hold LIFT belongs to this closing step and appears once the back is open.
        b.Step(b.Volume(TransportTags.BackClose, 0, -135, new Vector3(8, 5, 4), 15f), "Hold LIFT to tip, then drive on to close the back");
        return b;
    }
}
