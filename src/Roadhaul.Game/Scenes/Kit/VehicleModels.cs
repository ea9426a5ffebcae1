/*
 * Builds each vehicle from its VehicleDesign, either as a still model or as a working vehicle with
 * physics, lamps and sound. Both ways go through one path: Model creates the root object, lets a
 * builder for the design's style add boxes to two shared mesh builders (body and glass), then
 * hangs wheels and lamps on the root as separate objects. Build returns just that root, while
 * Spawn goes on to pose it and add the collider, controller and audio, using the wheels, lamp
 * lists and mirror point that Model collected. Sizes follow from the design's length, width,
 * height and wheel radius, with the origin on the ground, +Z forward and +X right. The only shared
 * state is read-only: colours, names and one lamp mesh.
 */
using System.Numerics;
using Roadhaul.Platform;
using Roadhaul.Platform.Vehicles;

namespace Roadhaul.Game.Scenes.Kit;

/// <summary>The game's vehicles, low-poly from boxes and cylinders: static models for menus and drivable ones for the levels.</summary>
public static class VehicleModels
{
    /// <summary>
    /// The garage's vehicles are the first three designs, so reordering VehicleDesign.All changes
    /// both these names and what a garage index builds.
    /// </summary>
    public static readonly string[] Names = VehicleDesign.All.Take(3).Select(d => d.Name).ToArray();

    /// <summary>Light truck, heavy truck and bus, in the order the garage and "Garage_Index" use.</summary>
    public static int GarageCount => Names.Length;
    /// <summary>
    /// Counts the cars as well as the garage's vehicles: a kind passed to Spawn runs from 0 to
    /// KindCount - 1, and one outside that range throws on the array lookup.
    /// </summary>
    public static int KindCount => VehicleDesign.All.Length;

    private static readonly Color Tyre = Color.Hex(0x1C1C1E);
    private static readonly Color Rim = Color.Hex(0xB8BEC6);
    private static readonly Color Glass = Color.Hex(0x243447);
    private static readonly Color Chassis = Color.Hex(0x2B2B2B);
    private static readonly Color Trim = Color.Hex(0x3A3F45);
    private static readonly Color Plate = Color.Hex(0xF2D33B);
    private static readonly Color Mirror = Color.Hex(0x8FA3B8);
    private static readonly Color LampHousing = Color.Hex(0x3A1512);
    /// <summary>The light the windscreen catches, over the dark glass behind it.</summary>
    private static readonly Color WindscreenSheen = Color.Hex(0x9CC4E4).WithAlpha(0.5f);

    /// <summary>A static model of garage vehicle n, its wheels on the ground at the object's origin, facing +Z.</summary>
    public static GameObject Build(Scene scene, GameObject? parent, int index) => Model(scene, parent, VehicleDesign.All[index], null).Root;

    /// <summary>
    /// A drivable vehicle of kind n (0-2 the garage's, then the cars), standing at the object's origin.
    /// The mode's rule markers come first among its children, inactive and in the order given, so the mode's
    /// rules find them by child number; the body, cab and windscreen follow them. A bare truck has no cargo box, so
    /// a level can build its own body (a tipper, a car deck) on the chassis.
    /// </summary>
    public static VehicleController Spawn(Scene scene, GameObject? parent, int kind, Vector3 position, Quaternion rotation,
        bool player = true, IReadOnlyList<string>? ruleMarkers = null, bool bareChassis = false)
    {
        var design = VehicleDesign.All[kind];
        var model = Model(scene, parent, design, ruleMarkers, bareChassis);
        var root = model.Root;
        // The tag is set whatever the player argument says; IsPlayer on the controller is what
        // tells the driven vehicle from the others.
        root.Tag = "Player";
        root.Transform.Position = position;
        root.Transform.Rotation = rotation;
        // The collider starts at 0.9 of the wheel radius and ends at the design's height, which
        // leaves the lower part of the wheels below it. With a height of 3 m and a radius of 0.5 m
        // it is 2.55 m tall, centred at 1.725 m, and so spans 0.45 m to 3 m.
        var bodyHeight = design.Height - design.WheelRadius * 0.9f;
        root.AddComponent(new BoxCollider
        {
            Size = new Vector3(design.Width, bodyHeight, design.Length),
            Center = new Vector3(0, design.WheelRadius * 0.9f + bodyHeight / 2, 0),
        });
        root.AddComponent(new RigidBody { Mass = design.Tuning.Mass });
        var vehicle = new VehicleController { Tuning = design.Tuning, IsPlayer = player, MirrorGlass = model.MirrorGlass };
        // Keeps Model's order: front left, front right, rear left, rear right.
        foreach (var w in model.Wheels) vehicle.Wheels.Add(w);
        root.AddComponent(vehicle);
        // The lamp lists are the very ones Model filled, so the component reaches the renderers
        // directly. The tick's audio source is added to the root while the initialiser runs,
        // before the lamps component itself.
        root.AddComponent(new VehicleLamps
        {
            LeftIndicators = model.Left, RightIndicators = model.Right, BrakeLights = model.Brake, ReverseLights = model.Reverse,
            Ticker = root.AddComponent(new AudioSource { Clip = VehicleSounds.Tick, Volume = SoundLevels.Volume(VehicleSounds.Tick, SoundRole.Warning) }),
        });
        // Cars sound higher than trucks and buses through the base pitch, while the character is
        // looked up by kind and so depends on the order of the designs. The level works out at
        // about 0.98, from 10^((-25 + 24.8) / 20).
        root.AddComponent(new EngineAudio { BasePitch = design.Style == VehicleStyle.Car ? 1.3f : 0.85f, Character = EngineNotes.Of(kind), Level = SoundLevels.EngineLevel });
        // Other vehicles keep their engine and indicator tick but get no knocks, tyre squeal or
        // horn.
        if (player) DriverSounds(root);
        root.AddComponent<VehicleReset>();
        return vehicle;
    }

    /// <summary>What the driven vehicle sounds like beyond its engine: its knocks and crashes, its tyres, its horn.</summary>
    private static void DriverSounds(GameObject root)
    {
        root.AddComponent(new ImpactSounds
        {
            Knock = Sounds.Hit, Crash = Sounds.Crash,
            KnockLevel = SoundLevels.Volume(Sounds.Hit, SoundRole.Event), CrashLevel = SoundLevels.Volume(Sounds.Crash, SoundRole.Event),
        });
        root.AddComponent(new TyreSqueal { Clip = Sounds.Tyres, Level = SoundLevels.Volume(Sounds.Tyres, SoundRole.Tyres) });
        root.AddComponent(new VehicleHorn { Clip = Sounds.Horn, Level = SoundLevels.Volume(Sounds.Horn, SoundRole.Event) });
    }

    /// <summary>
    /// What Model hands back: Build needs only the root, Spawn wires the rest into components.
    /// MirrorGlass is the centre of the right mirror's glass in the root's own space.
    /// </summary>
    private sealed record Parts(GameObject Root, List<Wheel> Wheels, List<MeshRenderer> Left, List<MeshRenderer> Right,
        List<MeshRenderer> Brake, List<MeshRenderer> Reverse, Vector3 MirrorGlass);

    /// <summary>
    /// Assembles the whole visible vehicle at the root's origin, without physics or sound. The
    /// bareChassis flag reaches only the truck builder, so it changes nothing for a bus or a car.
    /// </summary>
    private static Parts Model(Scene scene, GameObject? parent, VehicleDesign d, IReadOnlyList<string>? ruleMarkers, bool bareChassis = false)
    {
        var root = scene.Create(d.Name, parent);
        // The markers must be created before any other child, so that marker i is child i; an
        // object created earlier would shift the numbers the mode's rules rely on.
        foreach (var marker in ruleMarkers ?? Array.Empty<string>()) scene.Create(marker, root).SetActive(false);
        var body = new MeshBuilder();
        var glass = new MeshBuilder();
        var r = d.WheelRadius;
        var hl = d.Length / 2;
        var hw = d.Width / 2;
        // Chassis rails and bumpers.
        body.Box(new Vector3(d.Width * 0.8f, 0.35f, d.Length - 0.3f), Chassis, At(0, r + 0.05f, 0));
        body.Box(new Vector3(d.Width, 0.3f, 0.25f), Trim, At(0, r * 0.9f, hl - 0.12f));
        body.Box(new Vector3(d.Width, 0.3f, 0.25f), Trim, At(0, r * 0.9f, -hl + 0.12f));
        Vector3 mirror;
        // The style's builder adds its shape to both mesh builders and returns the mirror point.
        // Any style other than truck or bus is built as a car.
        switch (d.Style)
        {
            case VehicleStyle.Truck: mirror = Truck(body, glass, d, bareChassis); break;
            case VehicleStyle.Bus: mirror = Bus(body, glass, d); break;
            default: mirror = Car(body, glass, d); break;
        }
        // The rear and the cab interior write into the same builders, so they must come before the
        // Build calls below; boxes added later would miss the meshes.
        Rear(body, d);
        CabInterior.Build(body, glass, d);
        root.AddComponent(new MeshRenderer { Mesh = body.Build(d.Name) });
        // The glass is an object of its own because it needs a translucent material, which the
        // body's single mesh does not have.
        scene.Create("Windscreen", root).AddComponent(new MeshRenderer
        {
            Mesh = glass.Build(d.Name + " glass"), Material = new Material { Color = new Color(1, 1, 1, 0.9f) },
        });
        SteeringWheel(scene, root, d);

        // The lists start empty and are filled below through the record, which holds references to
        // them.
        var parts = new Parts(root, new List<Wheel>(), new(), new(), new(), new(), mirror);
        var wheelMesh = WheelMesh(d);
        // Front axle first, and left before right on each. The wheels sit 0.28 m in from the
        // sides: a vehicle 2.4 m wide has them at x = -0.92 and 0.92.
        foreach (var (z, front) in new[] { (d.FrontAxle, true), (d.RearAxle, false) })
            foreach (var x in new[] { -hw + 0.28f, hw - 0.28f })
            {
                var visual = scene.Create(front ? "Front wheel" : "Rear wheel", root);
                visual.Transform.LocalPosition = new Vector3(x, r, z);
                visual.AddComponent(new MeshRenderer { Mesh = wheelMesh });
                // The physical wheel and its visual start from the same position and radius, so
                // the two must change together. Only the front wheels steer; a car drives all
                // four, a truck or bus just the rear pair.
                parts.Wheels.Add(new Wheel
                {
                    LocalPosition = new Vector3(x, r, z), Radius = r, Steers = front, Driven = !front || d.Style == VehicleStyle.Car,
                    Rear = !front, Visual = visual.Transform,
                });
            }
        var lampY = LampHeight(d);
        var rearY = RearLampHeight(d);
        // Each side's list gets one front and one rear lamp, so a side's indicators can be
        // switched as a group.
        Lamp(scene, root, "Indicator front left", new Vector3(-hw + 0.12f, lampY, hl + 0.01f), parts.Left);
        Lamp(scene, root, "Indicator rear left", new Vector3(-hw + 0.14f, rearY + 0.17f, -hl - 0.04f), parts.Left);
        Lamp(scene, root, "Indicator front right", new Vector3(hw - 0.12f, lampY, hl + 0.01f), parts.Right);
        Lamp(scene, root, "Indicator rear right", new Vector3(hw - 0.14f, rearY + 0.17f, -hl - 0.04f), parts.Right);
        Lamp(scene, root, "Brake left", new Vector3(-hw + 0.14f, rearY, -hl - 0.04f), parts.Brake);
        Lamp(scene, root, "Brake right", new Vector3(hw - 0.14f, rearY, -hl - 0.04f), parts.Brake);
        // Reverse lamps sit 0.28 m inward of the brake lamps; as a lamp is 0.26 m wide, that
        // leaves a 2 cm gap between them.
        Lamp(scene, root, "Reverse left", new Vector3(-hw + 0.42f, rearY, -hl - 0.04f), parts.Reverse);
        Lamp(scene, root, "Reverse right", new Vector3(hw - 0.42f, rearY, -hl - 0.04f), parts.Reverse);
        // Headlamps go into none of the lists, so the lamps component is not given them; their
        // bright unlit material stays as set here.
        foreach (var x in new[] { -hw + 0.4f, hw - 0.4f })
        {
            var head = scene.Create("Headlamp", root);
            head.Transform.LocalPosition = new Vector3(x, lampY, hl + 0.01f);
            head.AddComponent(new MeshRenderer { Mesh = LampMesh, Material = new Material { Color = Color.Hex(0xFFF6D8), Unlit = true } });
        }
        return parts;
    }

    /// <summary>
    /// One small box shared by all lamps of all vehicles; the colour comes from each lamp's
    /// material, which is why the box is white.
    /// </summary>
    private static readonly Mesh LampMesh = new MeshBuilder().Box(new Vector3(0.26f, 0.16f, 0.06f), Color.White).Build("lamp");

    /// <summary>
    /// Creates a lamp in its dark, unlit colour and adds its renderer to the given list. Each lamp
    /// gets a new material, so changing the colour of one leaves the others alone although they
    /// share a mesh.
    /// </summary>
    private static void Lamp(Scene scene, GameObject root, string name, Vector3 at, List<MeshRenderer> into)
    {
        var o = scene.Create(name, root);
        o.Transform.LocalPosition = at;
        into.Add(o.AddComponent(new MeshRenderer { Mesh = LampMesh, Material = new Material { Color = Color.Hex(0x5A3A10), Unlit = true } }));
    }

    /// <summary>
    /// One mesh serves all four wheels, so DualRear widens the front ones too. The quarter turn
    /// about Z lays the cylinders' axis along X, the axle. Rim and bar are each slightly wider than
    /// the tyre, so they show on its sides, and the bar makes the wheel's rolling visible.
    /// </summary>
    private static Mesh WheelMesh(VehicleDesign d)
    {
        var width = d.DualRear ? 0.5f : 0.32f;
        var turn = Matrix4x4.CreateRotationZ(MathF.PI / 2);
        return new MeshBuilder()
            .Cylinder(d.WheelRadius, width, Tyre, turn, 14)
            .Cylinder(d.WheelRadius * 0.6f, width + 0.02f, Rim, turn, 10)
            .Box(new Vector3(width + 0.04f, d.WheelRadius * 0.25f, d.WheelRadius * 0.9f), Trim, null)
            .Build(d.Name + " wheel");
    }

    /// <summary>
    /// Height of the headlamps and front indicators. On a car it hangs from the waistline at half
    /// the height, so 1.5 m gives 0.57 m; on a truck or bus it is measured up from the wheel
    /// radius.
    /// </summary>
    private static float LampHeight(VehicleDesign d) => d.Style == VehicleStyle.Car ? d.Height * 0.5f - 0.18f : d.WheelRadius + 0.35f;

    /// <summary>
    /// Used both for the rear lamps in Model and for their housings in Rear, so the two stay lined
    /// up when it changes.
    /// </summary>
    private static float RearLampHeight(VehicleDesign d) => d.Style == VehicleStyle.Car ? d.Height * 0.5f - 0.2f : d.WheelRadius + 0.55f;

    /// <summary>What a driver behind sees: lamp clusters, a bumper with a number plate, towing eye and mud flaps.</summary>
    private static void Rear(MeshBuilder m, VehicleDesign d)
    {
        var r = d.WheelRadius;
        var hl = d.Length / 2;
        var hw = d.Width / 2;
        var lampY = RearLampHeight(d);
        // Each housing frames its side's three lamps: 0.6 m wide and centred 0.28 m in from the
        // side, it reaches from 0.02 m outside the body to 0.58 m inside, while the lamps end at
        // 0.55 m.
        foreach (var x in new[] { -hw + 0.28f, hw - 0.28f })
            m.Box(new Vector3(0.6f, 0.46f, 0.05f), LampHousing, At(x, lampY + 0.08f, -hl - 0.01f));
        m.Box(new Vector3(d.Width * 0.96f, 0.12f, 0.3f), Chassis, At(0, r * 0.9f - 0.2f, -hl + 0.1f));
        m.Box(new Vector3(0.52f, 0.13f, 0.03f), Plate, At(0, r * 0.9f, -hl - 0.01f));
        m.Box(new Vector3(0.44f, 0.03f, 0.035f), Chassis, At(0, r * 0.9f, -hl - 0.012f));
        if (d.Style == VehicleStyle.Car) return;
        // Flaps hang 0.2 m behind the rear tyres and span 0.2 to 1.3 wheel radii above the ground;
        // cars have returned before this.
        foreach (var x in new[] { -hw + 0.28f, hw - 0.28f })
            m.Box(new Vector3(0.5f, r * 1.1f, 0.04f), Chassis, At(x, r * 0.75f, d.RearAxle - r - 0.2f));
    }

    /// <summary>The windscreen from outside: dark glass with a sheen over it, on the front of the cab.</summary>
    private static void Windscreen(MeshBuilder m, MeshBuilder glass, CabFrame f, float width)
    {
        // Turns a pane that faces up so that it faces forward, +Y becoming +Z. The sheen goes into
        // the glass mesh 7 mm ahead of the dark pane in the body mesh, so the two never share a
        // plane.
        var facingForward = Matrix4x4.CreateRotationX(MathF.PI / 2);
        CabInterior.Pane(m, Glass, At(0, f.GlassMiddle, f.Front + 0.005f), width, f.GlassHeight, facingForward);
        CabInterior.Pane(glass, WindscreenSheen, At(0, f.GlassMiddle, f.Front + 0.012f), width, f.GlassHeight, facingForward);
    }

    /// <summary>The steering wheel turns with the front wheels.</summary>
    private static void SteeringWheel(Scene scene, GameObject root, VehicleDesign d)
    {
        var wheel = scene.Create("Steering wheel", root);
        wheel.Transform.LocalPosition = CabInterior.WheelCentre(d);
        wheel.AddComponent(new MeshRenderer { Mesh = CabInterior.SteeringWheel(d) });
        wheel.AddComponent(new CabSteeringWheel { TiltDegrees = CabInterior.WheelTiltDegrees(d) });
    }

    /// <summary>Door mirrors on arms, ahead of the driver; returns where the right one's glass is.</summary>
    private static Vector3 Mirrors(MeshBuilder m, VehicleDesign d, float y, float z, float size)
    {
        // The arm begins 0.2 of the size inside the body, so no gap shows, and ends where the
        // glass is centred. For a width of 2.4 m and a size of 0.5 m the glass is at x = 1.2 + 0.4
        // = 1.6, the value returned below.
        foreach (var side in new[] { -1f, 1f })
        {
            var x = side * (d.Width / 2 + size * 0.5f);
            m.Box(new Vector3(size, 0.05f, 0.05f), Chassis, At(x - side * size * 0.2f, y, z));
            m.Box(new Vector3(size * 0.35f, size * 1.1f, 0.09f), Chassis, At(x + side * size * 0.3f, y, z));
            m.Box(new Vector3(size * 0.3f, size * 0.95f, 0.02f), Mirror, At(x + side * size * 0.3f, y, z - 0.05f));
        }
        return new Vector3(d.Width / 2 + size * 0.8f, y, z - 0.05f);
    }

    /// <summary>
    /// Builds the cab at the front and, unless the chassis is bare, a cargo box behind it; returns
    /// the mirror point on either path.
    /// </summary>
    private static Vector3 Truck(MeshBuilder m, MeshBuilder glass, VehicleDesign d, bool bareChassis)
    {
        var r = d.WheelRadius;
        var hl = d.Length / 2;
        var cabLength = d.Width * 0.95f;
        var cabZ = hl - cabLength / 2 - 0.1f;
        var floor = r + 0.25f;
        var cabHeight = d.Height * 0.62f;
        m.Box(new Vector3(d.Width, cabHeight, cabLength), d.Paint, At(0, floor + cabHeight / 2, cabZ));
        var cab = CabFrame.Of(d);
        // Slightly wider than the cab but shorter, so this band shows only as side windows; the
        // windscreen is added separately.
        m.Box(new Vector3(d.Width * 1.002f, cab.GlassHeight, cabLength * 0.7f), Glass, At(0, cab.GlassMiddle, cabZ + 0.05f));
        Windscreen(m, glass, cab, d.Width * 0.86f);
        var mirror = Mirrors(m, d, floor + cabHeight * 0.62f, hl - 0.2f, 0.5f);
        m.Box(new Vector3(d.Width * 0.8f, 0.3f, 0.05f), Trim, At(0, floor + 0.35f, hl - 0.07f));
        m.Box(new Vector3(d.Width * 0.96f, 0.25f, cabLength * 0.85f), d.Paint.Scaled(0.8f), At(0, floor + cabHeight + 0.12f, cabZ - 0.05f));
        // The early exit still adds the wheel arches, since the level's own body replaces only the
        // cargo box.
        if (bareChassis)
        {
            Arches(m, d);
            return mirror;
        }
        // Cargo box behind the cab, with ribs.
        var boxLength = d.Length - cabLength - 0.45f;
        // The box starts 0.05 m inside the rear end and stops 0.3 m short of the cab. At 8 m long
        // and 2.4 m wide, the cab is 2.28 m and the box 5.27 m, running from z = -3.95 to 1.32,
        // with the cab's back at 1.62.
        var boxZ = -hl + boxLength / 2 + 0.05f;
        var boxHeight = d.Height - floor - 0.05f;
        m.Box(new Vector3(d.Width * 1.02f, boxHeight, boxLength), Color.Hex(0xE6E8EB), At(0, floor + boxHeight / 2 + 0.05f, boxZ));
        // Four ribs at equal steps, the outer two 0.1 m in from the box's ends.
        for (var i = 0; i < 4; i++)
            m.Box(new Vector3(d.Width * 1.05f, boxHeight, 0.08f), Color.Hex(0xB9BEC4), At(0, floor + boxHeight / 2 + 0.05f, boxZ - boxLength / 2 + 0.1f + i * (boxLength - 0.2f) / 3));
        m.Box(new Vector3(d.Width * 1.03f, 0.35f, boxLength * 0.9f), d.Paint, At(0, floor + boxHeight * 0.55f, boxZ));
        // Rear doors: two leaves, their bars and hinges, and the firm's badge across them.
        var doorY = floor + boxHeight / 2 + 0.05f;
        // Centre of the door panel, 2 cm behind the box's back face, so the 3 cm panel stands
        // clear of it; the fittings below are placed further back from here.
        var rear = -hl + 0.05f - 0.02f;
        m.Box(new Vector3(d.Width * 0.94f, boxHeight * 0.92f, 0.03f), Color.Hex(0xD4D8DD), At(0, doorY, rear));
        m.Box(new Vector3(0.05f, boxHeight * 0.92f, 0.05f), Trim, At(0, doorY, rear - 0.01f));
        foreach (var x in new[] { -d.Width * 0.24f, d.Width * 0.24f, -d.Width * 0.08f, d.Width * 0.08f })
            m.Box(new Vector3(0.05f, boxHeight * 0.85f, 0.06f), Color.Hex(0x8A9099), At(x, doorY, rear - 0.02f));
        m.Box(new Vector3(d.Width * 0.7f, 0.32f, 0.04f), d.Paint, At(0, doorY + boxHeight * 0.22f, rear - 0.03f));
        m.Box(new Vector3(d.Width * 0.3f, 0.1f, 0.045f), Color.White, At(0, doorY + boxHeight * 0.22f, rear - 0.04f));
        Arches(m, d);
        return mirror;
    }

    /// <summary>
    /// One box over the full length forms the body, its top at the design's height; windows, doors
    /// and boards are thin boxes that stand out from it.
    /// </summary>
    private static Vector3 Bus(MeshBuilder m, MeshBuilder glass, VehicleDesign d)
    {
        var r = d.WheelRadius;
        var floor = r + 0.15f;
        var h = d.Height - floor;
        m.Box(new Vector3(d.Width, h, d.Length), d.Paint, At(0, floor + h / 2, 0));
        var cab = CabFrame.Of(d);
        m.Box(new Vector3(d.Width * 1.004f, cab.GlassHeight, d.Length * 0.86f), Glass, At(0, cab.GlassMiddle, -0.2f));
        Windscreen(m, glass, cab, d.Width * 0.9f);
        var mirror = Mirrors(m, d, floor + h * 0.72f, d.Length / 2 - 0.15f, 0.55f);
        // The back: rear window, engine grille and the line's number board.
        var back = -d.Length / 2 - 0.01f;
        m.Box(new Vector3(d.Width * 0.8f, h * 0.3f, 0.04f), Glass, At(0, floor + h * 0.7f, back));
        for (var i = 0; i < 5; i++)
            m.Box(new Vector3(d.Width * 0.5f, 0.05f, 0.04f), Chassis, At(0, floor + 0.25f + i * 0.12f, back));
        m.Box(new Vector3(0.7f, 0.25f, 0.045f), Color.Hex(0x101010), At(0, floor + h * 0.92f, back));
        m.Box(new Vector3(0.5f, 0.12f, 0.05f), Color.Hex(0xFFB020), At(0, floor + h * 0.92f, back - 0.005f));
        foreach (var side in new[] { -1f, 1f })
            m.Box(new Vector3(0.01f, 0.18f, d.Length * 0.98f), Color.White, At(side * (d.Width / 2 + 0.004f), floor + h * 0.32f, 0));
        // The two doors are on the right side only, the first near the front and the second just
        // behind the middle.
        m.Box(new Vector3(0.05f, h * 0.75f, 1.1f), Glass, At(d.Width / 2 + 0.01f, floor + h * 0.42f, d.Length / 2 - 1.3f));
        m.Box(new Vector3(0.05f, h * 0.75f, 1.1f), Glass, At(d.Width / 2 + 0.01f, floor + h * 0.42f, -0.6f));
        // The roof unit rises 0.27 m above the design's height, and so above the collider that
        // Spawn adds.
        m.Box(new Vector3(d.Width * 0.7f, 0.3f, d.Length * 0.3f), Color.Hex(0xCFD3D8), At(0, d.Height + 0.12f, -d.Length * 0.2f));
        Arches(m, d);
        return mirror;
    }

    /// <summary>
    /// Stacks a narrower cabin on a lower body that ends at half the height. Saloon or pickup is
    /// decided by the design's name, so renaming "Pickup" would give it the longer cabin and no
    /// bed.
    /// </summary>
    private static Vector3 Car(MeshBuilder m, MeshBuilder glass, VehicleDesign d)
    {
        var r = d.WheelRadius;
        var floor = r * 0.7f;
        var waist = d.Height * 0.5f;
        m.Box(new Vector3(d.Width, waist - floor, d.Length), d.Paint, At(0, (waist + floor) / 2, 0));
        var pickup = d.Name == "Pickup";
        var cabinLength = pickup ? d.Length * 0.38f : d.Length * 0.52f;
        var cabinZ = pickup ? d.Length * 0.08f : -d.Length * 0.05f;
        var roof = d.Height - waist;
        m.Box(new Vector3(d.Width * 0.86f, roof, cabinLength), d.Paint.Scaled(0.92f), At(0, waist + roof / 2, cabinZ));
        var cab = CabFrame.Of(d);
        // Two bands make the windows: the first is wider than the cabin and shows at its sides,
        // the second is longer but narrower and shows at front and back.
        m.Box(new Vector3(d.Width * 0.87f, cab.GlassHeight, cabinLength * 1.01f), Glass, At(0, cab.GlassMiddle, cabinZ));
        m.Box(new Vector3(d.Width * 0.8f, cab.GlassHeight, cabinLength * 1.03f), Glass, At(0, cab.GlassMiddle, cabinZ));
        // The bed runs from -0.48 to -0.08 of the length and the cabin ends at -0.11, so the two
        // overlap and leave no gap.
        if (pickup)
            m.Box(new Vector3(d.Width * 0.98f, 0.25f, d.Length * 0.4f), Chassis, At(0, waist + 0.02f, -d.Length * 0.28f));
        var mirror = Mirrors(m, d, waist + roof * 0.2f, cabinZ + cabinLength / 2 - 0.15f, 0.22f);
        // Boot lid line and a badge under the rear window.
        var back = -d.Length / 2 - 0.01f;
        m.Box(new Vector3(d.Width * 0.7f, 0.03f, 0.03f), d.Paint.Scaled(0.6f), At(0, waist - 0.05f, back));
        m.Box(new Vector3(0.16f, 0.08f, 0.03f), Rim, At(0, waist - 0.16f, back));
        // The longer glass band reaches 1.5% of the cabin's length past its front (1.03 / 2 -
        // 0.5), so the windscreen moves forward by as much; otherwise that band could hide it.
        Windscreen(m, glass, cab with { Front = cab.Front + cabinLength * 0.015f }, d.Width * 0.8f);
        Arches(m, d);
        return mirror;
    }

    /// <summary>
    /// Strips along the body's sides over each wheel, their lower edge 2 cm above the top of the
    /// tyre, which stands at twice the radius.
    /// </summary>
    private static void Arches(MeshBuilder m, VehicleDesign d)
    {
        var r = d.WheelRadius;
        foreach (var z in new[] { d.FrontAxle, d.RearAxle })
            foreach (var x in new[] { -d.Width / 2, d.Width / 2 })
                m.Box(new Vector3(0.06f, 0.16f, r * 2.4f), Chassis, At(x, r * 2 + 0.1f, z));
    }

    private static Matrix4x4 At(float x, float y, float z) => Matrix4x4.CreateTranslation(x, y, z);
}
