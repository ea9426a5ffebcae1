/*
 * Turns the mode-1 level records into scene objects and files them in the controller's lists,
 * where the rules find them by position. Build walks the records in order, and for each one makes
 * a CityLevel and a Site that adds what its volumes, yard and introduction call for. Sites write
 * into a camera array and a SharedRuleObjects that all levels share, so the cameras reach the
 * controller only after the loop. CareerScene then passes the shared objects to each vehicle's
 * Player, which means vehicles must be made after Build has returned.
 */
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
    /// <summary>
    /// Stays null, like man2 and Cube, until Crossing runs for an L2 volume; a second such volume
    /// would replace all three.
    /// </summary>
    public GameObject man1 = null!;
    public GameObject man2 = null!;
    public GameObject Cube = null!;
    /// <summary>
    /// Gate appends its two barriers here, so the list stays empty if no level has a yard finish.
    /// </summary>
    public List<GameObject> cube = new();
    public Animator gate1 = null!;
}

/// <summary>
/// Builds career mode 1 from its level records: each level's start, volumes, cones, introduction and finish bay, and
/// the scenes its tags call for (the crossing at an "L2", its finish cameras at an "L2finish", the passengers at a
/// "pick", the yard and its gate at a "gate"), filling the controller's lists at the slots the rules switch.
/// </summary>
public static class CareerLevels
{
    private static readonly Color Green = Color.Hex(0x27AE60);
    private static readonly Color Red = Color.Hex(0xC0392B);
    /// <summary>From the middle of the lane to where people stand on the kerb (metres).</summary>
    private const float KerbSide = 4.8f;

    /// <summary>
    /// The controller's level, arrows, cam and parking lists must be empty on entry, because the
    /// slot numbers used here serve as indexes into them. Level n then has the same index in
    /// game.level, game.startposition and routes.Levels.
    /// </summary>
    public static SharedRuleObjects Build(Scene scene, GameObject root, Gameplay game, CareerRoutes routes)
    {
        var shared = new SharedRuleObjects();
        var parking = new GameObject[CareerSlots.ParkingCount];
        // A slot that nothing fills stays null and still goes into the controller's list, which
        // keeps the later slots at their numbers.
        var cams = new GameObject[CareerSlots.CameraCount];
        cams[CareerSlots.FinishCircle] = CareerArt.CircleCamera(scene, root, "Finish camera");
        parking[CareerSlots.FuelBay] = CityLevelBay(scene, root, "Fuel bay", FuelStop(), 0);

        for (var n = 0; n < CareerLevelData.Levels.Length; n++)
        {
            var data = CareerLevelData.Levels[n];
            var l = new CityLevel(scene, root, data.Name, CareerLevel.StartAlong, data.Chain);
            var site = new Site(scene, l, game, cams, shared);
            GameObject? finish = null;
            // If several volumes carry a finish tag, the last one gets the bay.
            foreach (var v in data.Volumes)
            {
                var volume = l.Volume(v.Tag, v.Segment, v.Along, v.WholeRoad, v.StopFor);
                if (IsFinish(v.Tag)) finish = volume;
                site.Around(v, volume);
            }
            // A yard finish replaces any finish found among the volumes. Single throws unless the
            // level has exactly one gate volume, since the route into the yard is measured from
            // it.
            if (data.YardFinish is { } tag) finish = site.IntoYard(tag, data.Volumes.Single(v => v.Tag == CareerTags.Gate));
            foreach (var run in data.Cones ?? Array.Empty<ConeRun>()) l.Cones(run.Segment, run.From, run.To);
            if (data.Intro is { } intro) site.Introduction(intro, n);

            game.level.Add(l.Root);
            game.startposition.Add(l.Start);
            // The bay lies on the ground under the finish volume, and a level with neither a
            // finish volume nor a yard finish stops the build here.
            parking[CareerSlots.FinishBay[n]] = FinishBay(scene, l, finish ?? throw new InvalidOperationException($"{data.Name} has no finish"));
            // Comes after the volumes, the cones and the yard's extra waypoints have been added to
            // the level.
            var (route, arrows) = l.Finish(CareerSlots.Arrows[n].Count);
            // Arrows of all levels share one list, so each level's range must begin where the
            // previous one ended. If level 0 put six arrows at slots 0 to 5, level 1's First must
            // be 6; a mismatch throws instead of letting the rules switch another level's arrows.
            if (game.arrows.Count != CareerSlots.Arrows[n].First) throw new InvalidOperationException($"{data.Name}'s arrows would not start at their slot");
            game.arrows.AddRange(arrows);
            routes.Levels.Add(route);
        }
        // AddRange copies the entries as they are now, so a camera put into the array after this
        // point would not reach the controller.
        game.cam.AddRange(cams);
        game.parking.AddRange(parking);
        return shared;
    }

    private static bool IsFinish(string tag) => tag is CareerTags.Finish or CareerTags.Finish1 or CareerTags.L2Finish;

    /// <summary>Where a truck stands at the fuel station's pumps: the westbound lane past its driveway.</summary>
    private static Vector3 FuelStop() => CityMap.InLane((4, 5), (3, 5), CityMap.Spacing / 2);

    private static GameObject CityLevelBay(Scene scene, GameObject parent, string name, Vector3 at, float yaw) =>
        CareerArt.Bay(scene, parent, name, at, yaw, 4.5f, 12f);

    /// <summary>
    /// Atan2 of X over Z gives the heading in degrees from +Z: a volume facing +Z gives 0 and one
    /// facing +X gives 90.
    /// </summary>
    private static GameObject FinishBay(Scene scene, CityLevel level, GameObject volume) =>
        CareerArt.Bay(scene, level.Root, "Finish bay", volume.Transform.Position with { Y = 0 }, MathF.Atan2(volume.Transform.Forward.X, volume.Transform.Forward.Z) * 180f / MathF.PI, 4.5f, 12f);

    /// <summary>One level being built: what its volumes and introduction add around them.</summary>
    private sealed class Site(Scene scene, CityLevel l, Gameplay game, GameObject[] cams, SharedRuleObjects shared)
    {
        private Vector3 Start => l.At(0, CareerLevel.StartAlong);

        private Vector3 From(FromStart p) => Start + l.Direction(0) * p.Ahead + l.Side(0) * p.Right + new Vector3(0, p.Up, 0);

        /// <summary>
        /// Right is counted from the kerb instead of the lane, so Right = 1 ends up 5.8 m from the
        /// lane's middle. The 0.14 m lift is the height of the city's pavements, so feet rest on
        /// top of them.
        /// </summary>
        private Vector3 FromKerb(FromStart p) => From(p with { Right = p.Right + KerbSide, Up = p.Up + 0.14f });

        public void Around(VolumeAt v, GameObject volume)
        {
            // Other tags add nothing here; a gate is handled by IntoYard, which needs the finish
            // tag as well.
            switch (v.Tag)
            {
                case CareerTags.L2: Crossing(v, volume); break;
                case CareerTags.L2Finish: CrossingFinishCameras(volume); break;
                case CareerTags.Pick: PickPoint.Fill(scene, volume, l.Direction(v.Segment), l.Side(v.Segment), new List<GameObject>()); break;
            }
        }

        /// <summary>Two people cross in front of the truck behind a barrier, under a stop sign, filmed from the kerb.</summary>
        private void Crossing(VolumeAt v, GameObject volume)
        {
            var k = v.Segment;
            // Distances run on from the volume: barrier at 10 m, people at 14 m, camera at 30 m
            // looking back. The walk starts 5 m to the side and ends 11 m across, 6 m beyond the
            // middle on the other side.
            var near = l.At(k, v.Along + 14) + l.Side(k) * 5f + new Vector3(0, 0.14f, 0);
            var far = near - l.Side(k) * 11f;
            shared.man1 = CareerArt.Person(scene, l.Root, "Crossing 1", near, Green, l.Yaw(k) - 90, far);
            shared.man2 = CareerArt.Person(scene, l.Root, "Crossing 2", near + l.Direction(k) * 1.2f, Red, l.Yaw(k) - 90, far + l.Direction(k) * 1.2f);
            var sign = scene.Create("Crossing sign", l.Root);
            SignBoards.Sign(scene, sign, volume.Transform.Position with { Y = 0 } + l.Side(k) * CityLevel.Kerb, "STOP", Palette.Stop, l.Yaw(k) + 180);
            // This is game.arrow, not game.arrows, so the sign does not shift the slots that Build
            // checks.
            game.arrow.Add(sign);
            shared.Cube = scene.Create("Crossing barrier", l.Root);
            // Barrier posts are 1 m tall and centred on the object, so raising it 0.5 m stands
            // them on the road.
            shared.Cube.Transform.Position = l.At(k, v.Along + 10) + new Vector3(0, 0.5f, 0);
            shared.Cube.Transform.Rotation = Transform.Euler(0, l.Yaw(k), 0);
            shared.Cube.AddComponent(new MeshRenderer { Mesh = BarrierMesh });
            shared.Cube.AddComponent(new BoxCollider { Size = new Vector3(5.5f, 1f, 0.4f) });
            cams[CareerSlots.Crossing] = CareerArt.ShotCamera(scene, l.Root, "Crossing camera", l.At(k, v.Along + 30) + l.Side(k) * 7 + new Vector3(0, 3, 0), l.At(k, v.Along + 10) + new Vector3(0, 1, 0));
        }

        private void CrossingFinishCameras(GameObject finish)
        {
            var f = finish.Transform.Position;
            var corners = new[] { new Vector3(10, 6, 10), new Vector3(-10, 6, 10), new Vector3(10, 6, -10), new Vector3(-10, 6, -10) };
            // Needs five slots: the four corner shots take 0 to 3 and the circling camera takes
            // the last. With only four, the circling camera would overwrite the fourth corner.
            var slots = CareerSlots.CrossingFinishCameras;
            for (var c = 0; c < corners.Length; c++)
                cams[slots[c]] = CareerArt.ShotCamera(scene, l.Root, $"Finish camera {slots[c]}", f + corners[c], f, 3);
            cams[slots[^1]] = CareerArt.CircleCamera(scene, l.Root, $"Finish camera {slots[^1]}", 4);
        }

        /// <summary>Through the yard's gate past its volume, and on to the finish inside.</summary>
        public GameObject IntoYard(string finishTag, VolumeAt gateVolume)
        {
            var yard = CityMap.BlockCentre(CitySites.YardBlock.I, CitySites.YardBlock.J);
            // Must equal the wall distance in City.Yard (its Inner less 2 m), or the gate would
            // stand off the gap in the south wall.
            const float wall = CityMap.Spacing / 2 - CityMap.RoadWidth / 2 - CityMap.Pavement - 2f;
            var gateway = yard + new Vector3(0, 0, -wall);
            Gate(scene, l.Root, gateway, shared);
            // From 8 m past the gate volume the route leaves the road lanes and follows the points
            // below in the order they are added: on along the road, up to the gateway, through it
            // and into the yard. The finish lies 38 m inside the south wall.
            l.LeaveLanesAt(gateVolume.Segment, gateVolume.Along + 8);
            l.ThroughBeyond(l.At(gateVolume.Segment, gateVolume.Along + 16), 8f);
            l.ThroughBeyond(gateway + new Vector3(6, 0, -2), 8f);
            l.ThroughBeyond(gateway + new Vector3(2, 0, 8), 8f);
            l.ThroughBeyond(gateway + new Vector3(1, 0, 20), 10f);
            return l.VolumeBeyond(finishTag, yard + new Vector3(0, 0, -wall + 38), 0, new Vector3(7, 4, 12));
        }

        /// <summary>The introduction's people where the rules switch them, and its shot with the job's line.</summary>
        public void Introduction(LevelIntro intro, int level)
        {
            // Man0 people hang directly on the level's root; any other cast gets a group, so the
            // rules can switch it as one.
            var group = intro.Cast == IntroCast.Man0 ? l.Root : scene.Create(l.Root.Name + " introduction", l.Root);
            foreach (var p in intro.People)
            {
                var path = Array.ConvertAll(p.Path, FromKerb);
                var person = CareerArt.Person(scene, group, p.Name, FromKerb(p.At), p.Shirt, l.Yaw(0) + p.Turn, path);
                // These two casts are also listed person by person, so the order of intro.People
                // sets their indexes in game.man.
                if (intro.Cast is IntroCast.Man0 or IntroCast.ManL4) game.man.Add(person);
            }
            // A negative slot means the rules have no camera number for this shot. It then hangs
            // on the group, is switched on at once, and shows or hides with the people.
            var slot = CareerSlots.IntroCamera[level];
            // A shot the rules switch is a slot of its own; otherwise it goes with the introduction's people.
            var shot = CareerArt.ShotCamera(scene, slot >= 0 ? l.Root : group, "Intro camera", From(intro.Eye), From(intro.Look));
            if (slot >= 0) cams[slot] = shot;
            else shot.SetActive(true);
            CareerArt.Caption(shot, intro.Job);
            switch (intro.Cast)
            {
                case IntroCast.ManL4: game.manL4 = group; break;
                case IntroCast.ManL5: game.manL5 = group; break;
                case IntroCast.ManL6: game.manL6 = group; break;
                case IntroCast.ManL7: game.manL7 = group; break;
                // Only this group starts switched off. Man0 has no case because it made no group.
                case IntroCast.ManL10: game.manL10 = group; group.SetActive(false); break;
            }
        }
    }

    /// <summary>
    /// Used by the crossing and the yard gate, both with a matching 5.5 m collider. The white panel
    /// is 2 cm larger than the red bar in height and depth, so its faces stand clear of the bar's.
    /// </summary>
    private static readonly Mesh BarrierMesh = new MeshBuilder()
        .Box(new Vector3(5.5f, 0.3f, 0.2f), Color.Hex(0xD64541), Matrix4x4.CreateTranslation(0, 0.3f, 0))
        .Box(new Vector3(1.2f, 0.32f, 0.22f), Color.White, Matrix4x4.CreateTranslation(0, 0.3f, 0))
        .Box(new Vector3(0.15f, 1f, 0.15f), Color.Hex(0x4A4F55), Matrix4x4.CreateTranslation(-2.6f, 0, 0))
        .Box(new Vector3(0.15f, 1f, 0.15f), Color.Hex(0x4A4F55), Matrix4x4.CreateTranslation(2.6f, 0, 0))
        .Build("barrier");

    /// <summary>Two gate leaves that swing open once the gate's animation is switched on, and the two barriers behind them.</summary>
    private static void Gate(Scene scene, GameObject parent, Vector3 gateway, SharedRuleObjects shared)
    {
        var gate = scene.Create("Yard gate", parent);
        gate.Transform.Position = gateway;
        var animator = gate.AddComponent(new Animator());
        animator.Enabled = false;
        // Set while the animator is still disabled, so enabling it is all the rules need to do to
        // open the gate.
        animator.SetBool("open", true);
        foreach (var side in new[] { -1f, 1f })
        {
            var hinge = scene.Create("Gate leaf", gate);
            hinge.Transform.LocalPosition = new Vector3(side * City.YardGateway, 0, 0);
            var leaf = scene.Create("Leaf", hinge);
            // Each hinge sits 12 m from the centre and its 12 m leaf is shifted 6 m back inward,
            // so the two leaves meet in the middle and turn about their outer edges.
            leaf.Transform.LocalPosition = new Vector3(-side * City.YardGateway / 2, 1.2f, 0);
            leaf.AddComponent(new MeshRenderer { Mesh = new MeshBuilder().Box(new Vector3(City.YardGateway, 2.4f, 0.12f), Color.Hex(0x2C3E50)).Build("gate leaf") });
            // Both leaves' clips share the name "open", so the one flag drives them together. The
            // keys repeat the hinge's position, so only the turn changes: 100 degrees in 1.6
            // seconds, mirrored by side.
            animator.Clips.Add(new AnimationClip("open", hinge.Transform)
                .Key(0, hinge.Transform.LocalPosition, Vector3.Zero)
                .Key(1.6f, hinge.Transform.LocalPosition, new Vector3(0, side * 100f, 0)));
        }
        shared.gate1 = animator;
        foreach (var x in new[] { -4.5f, 4.5f })
        {
            // Parented to the level and not to the gate, 4 m inside it. Centred at 4.5 m either
            // side and 5.5 m wide, the pair leaves a 3.5 m gap.
            var barrier = scene.Create("Gate barrier", parent);
            barrier.Transform.Position = gateway + new Vector3(x, 0.5f, 4f);
            barrier.AddComponent(new MeshRenderer { Mesh = BarrierMesh });
            barrier.AddComponent(new BoxCollider { Size = new Vector3(5.5f, 1f, 0.4f) });
            shared.cube.Add(barrier);
        }
    }
}
