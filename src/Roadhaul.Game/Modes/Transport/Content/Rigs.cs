/*
 * Builds the transport jobs' equipment from coloured boxes and cylinders and hands back the parts
 * that a caller moves, shows or hides. Truck bodies take their measures from the vehicle's entry
 * in VehicleDesign.All and hang under that vehicle; the trailer is a body of its own, and the
 * loader and crane go under the scenery's root. Parts meant to turn or grow have their origin at
 * the hinge, pivot or base, so changing one rotation or scale is enough. The methods keep no state
 * between calls and share only the colours, the person mesh and the At helper, so calling one
 * twice builds a second set.
 */
using System.Numerics;
using Roadhaul.Game.Scenes.Kit;
using Roadhaul.Game.Scenes;
using Roadhaul.Platform.Vehicles;
using Roadhaul.Platform;

namespace Roadhaul.Game.Modes.Transport.Content;

/// <summary>The transport jobs' equipment: tipper bodies, the car deck, the drawbar trailer, the loaders and the quay crane.</summary>
public static class Rigs
{
    public static readonly Color Gravel = Color.Hex(0x9A8F80);
    public static readonly Color Steel = Color.Hex(0x5B6470);
    public static readonly Color Hazard = Color.Hex(0xF2C230);
    private static readonly Color Tyre = Color.Hex(0x1C1C1E);

    /// <summary>A tipper body on a bare chassis, hinged at its rear: the object turns to tip, its load scales to fill.</summary>
    public sealed record Tipper(GameObject Body, GameObject LoadHolder, GameObject Load, GameObject? Tailgate, float Length);

    /// <summary>
    /// The kind is an index into VehicleDesign.All and must lie in its range. The body hangs under
    /// the vehicle in local space, so it drives along with it.
    /// </summary>
    public static Tipper TipperBody(Scene scene, GameObject vehicle, int kind, bool tailgate)
    {
        var d = VehicleDesign.All[kind];
        var cab = d.Width * 0.95f;
        // What remains behind the cab, whose length is taken as 0.95 of the width, less a gap. A
        // design 8 long and 2.5 wide gives 8 - 2.375 - 0.45 = 5.175; one shorter than cab and gap
        // together would turn the length negative.
        var length = d.Length - cab - 0.45f;
        var width = d.Width * 1.02f;
        var wall = kind == 0 ? 1.0f : 1.3f;
        var body = scene.Create("Tipper body", vehicle);
        // This origin is the hinge, 0.1 ahead of the vehicle's rear end, and the mesh runs forward
        // from it to z = length. Turning the body about X therefore lifts its front while the rear
        // edge stays put.
        body.Transform.LocalPosition = new Vector3(0, d.WheelRadius + 0.4f, -d.Length / 2 + 0.1f);
        var paint = d.Paint.Scaled(0.75f);
        var m = new MeshBuilder()
            .Box(new Vector3(width, 0.15f, length), Steel, At(0, 0.07f, length / 2))
            .Box(new Vector3(0.1f, wall, length), paint, At(-width / 2, wall / 2, length / 2))
            .Box(new Vector3(0.1f, wall, length), paint, At(width / 2, wall / 2, length / 2))
            .Box(new Vector3(width, wall + 0.5f, 0.15f), paint, At(0, (wall + 0.5f) / 2, length))
            .Box(new Vector3(width * 0.9f, 0.2f, 0.7f), paint, At(0, wall + 0.4f, length + 0.3f));
        for (var i = 1; i < 4; i++) m.Box(new Vector3(width + 0.06f, wall, 0.1f), Steel, At(0, wall / 2, length * i / 4f));
        // The fixed rear wall stands in for the gate. With a gate it must be left out, or the body
        // would still look shut once the gate swings open.
        if (!tailgate) m.Box(new Vector3(width, wall, 0.12f), paint, At(0, wall / 2, 0.06f));
        body.AddComponent(new MeshRenderer { Mesh = m.Build("tipper body") });

        var holder = scene.Create("Load holder", body);
        // Just under the floor's top, so the load flattened to nothing before loading hides inside the floor.
        holder.Transform.LocalPosition = new Vector3(0, 0.12f, length / 2);
        var load = scene.Create("Load", holder);
        // The load's mesh stands on y = 0, so scaling Y fills the body from the floor up. With a
        // wall of 1.0 the heap is 1.25 high, flattened to 0.0125; from the holder at 0.12 it
        // reaches 0.1325, below the floor's top at 0.145.
        load.Transform.LocalScale = new Vector3(1, 0.01f, 1);
        load.AddComponent(new MeshRenderer
        {
            Mesh = new MeshBuilder()
                .Box(new Vector3(width - 0.2f, wall * 0.8f, length - 0.3f), Gravel, At(0, wall * 0.4f, 0))
                .Box(new Vector3(width * 0.6f, 0.5f, length * 0.6f), Gravel.Scaled(0.9f), At(0, wall * 0.8f + 0.2f, 0))
                .Build("gravel load"),
        });

        GameObject? gate = null;
        if (tailgate)
        {
            gate = scene.Create("Tailgate", body);
            // The gate's origin is its top edge and its mesh hangs down from there, so a turn
            // about X swings the bottom out like a flap.
            gate.Transform.LocalPosition = new Vector3(0, wall, 0);
            gate.AddComponent(new MeshRenderer { Mesh = new MeshBuilder().Box(new Vector3(width, wall, 0.12f), Hazard, At(0, -wall / 2, 0)).Build("tailgate") });
        }
        return new Tipper(body, holder, load, gate, length);
    }

    /// <summary>The car deck of the car carrier, with its rear ramp; returns the ramp and where a car stands on the deck.</summary>
    public static (GameObject Ramp, Vector3 Deck) CarDeck(Scene scene, GameObject vehicle, int kind)
    {
        var d = VehicleDesign.All[kind];
        var cab = d.Width * 0.95f;
        var length = d.Length - cab - 0.3f;
        // Height of the deck plate's middle, not of its surface: the plate is 0.15 thick, so its
        // upper face lies 0.075 higher.
        var top = d.WheelRadius + 0.55f;
        var back = -d.Length / 2;
        var deck = new MeshBuilder()
            .Box(new Vector3(d.Width, 0.15f, length), Steel, At(0, top, back + length / 2))
            .Box(new Vector3(d.Width, 1.6f, 0.15f), Hazard, At(0, top + 0.8f, back + length));
        foreach (var x in new[] { -d.Width / 2, d.Width / 2 })
        {
            deck.Box(new Vector3(0.08f, 0.08f, length), Hazard, At(x, top + 0.5f, back + length / 2));
            for (var z = 0.3f; z < length; z += 1.2f) deck.Box(new Vector3(0.08f, 0.5f, 0.08f), Steel, At(x, top + 0.25f, back + z));
        }
        scene.Create("Car deck", vehicle).AddComponent(new MeshRenderer { Mesh = deck.Build("car deck") });
        var ramp = scene.Create("Loading ramp", vehicle);
        ramp.Transform.LocalPosition = new Vector3(0, top, back);
        var run = 2.8f;
        // The ramp falls from the deck to the vehicle's y = 0 over a run of 2.8. With top at 1.05
        // the slope is about 20.6 degrees and the plank 2.8 / cos = 2.99 long.
        var slope = MathF.Atan2(top, run);
        // The plank is first moved back so that its front edge lies on the origin, then tilted
        // about that edge. The slope is thus in the mesh, and the ramp object is unrotated when
        // lowered; swapping the two matrices would tilt the plank about its own middle.
        ramp.AddComponent(new MeshRenderer
        {
            Mesh = new MeshBuilder()
                .Box(new Vector3(d.Width * 0.8f, 0.1f, run / MathF.Cos(slope)), Steel, Matrix4x4.CreateTranslation(0, 0, -run / MathF.Cos(slope) / 2) * Matrix4x4.CreateRotationX(-slope))
                .Build("ramp"),
        });
        // The car's place is in the vehicle's local space, at the middle of the deck and 0.005
        // above the plate, so the two surfaces don't coincide.
        return (ramp, new Vector3(0, top + 0.08f, back + length / 2));
    }

    /// <summary>A drawbar flatbed with steel pipes, low enough for the chase view to look over: it rolls on its own wheels and rests on a stand until coupled.</summary>
    public sealed record TrailerParts(RigidBody Body, GameObject Stand, GameObject Lights, Vector3 Eye);

    /// <summary>
    /// The position and rotation are in world space, with y = 0 of the trailer at the bottom of its
    /// wheels.
    /// </summary>
    public static TrailerParts Trailer(Scene scene, Vector3 at, Quaternion rotation)
    {
        const float radius = 0.5f, length = 7f, width = 2.5f, bed = 1.15f;
        var root = scene.Create("Trailer");
        root.Transform.Position = at;
        root.Transform.Rotation = rotation;
        var m = new MeshBuilder()
            .Box(new Vector3(width, 0.3f, length), Steel, At(0, bed - 0.15f, 0))
            .Box(new Vector3(0.2f, 0.2f, 1.8f), Steel, At(0, 1.0f, length / 2 + 0.8f))
            .Box(new Vector3(width, 0.9f, 0.15f), Hazard, At(0, bed + 0.45f, length / 2 - 0.1f));
        // Lays the upright cylinders along Z. Five pipes lie side by side, 0.44 apart, which is
        // their diameter; the four above are shifted by half of that and raised only 0.38, so they
        // nest in the gaps.
        var pipe = Matrix4x4.CreateRotationX(MathF.PI / 2);
        for (var row = 0; row < 2; row++)
            for (var i = 0; i < 5 - row; i++)
                m.Cylinder(0.22f, length - 0.6f, Color.Hex(0x8FA3B8).Scaled(0.9f + i % 2 * 0.1f), pipe * At(-0.88f + i * 0.44f + row * 0.22f, bed + 0.22f + row * 0.38f, -0.2f), 10);
        foreach (var x in new[] { -width / 2, width / 2 })
            for (var z = -3f; z < 3.2f; z += 1.5f) m.Box(new Vector3(0.1f, 0.8f, 0.1f), Steel, At(x, bed + 0.4f, z));
        // Mudguards over the two axles. The same z values place the wheels further down, so change
        // both lists together.
        foreach (var z in new[] { -0.6f, -1.8f })
            m.Box(new Vector3(width + 0.1f, 0.12f, radius * 2.6f), Color.Hex(0x2B2B2B), At(0, radius * 2 + 0.05f, z));
        root.AddComponent(new MeshRenderer { Mesh = m.Build("trailer") });
        // The box spans y from 0.55 to 2.05. Its underside stays clear of the ground, leaving the
        // wheels to carry the trailer; a box reaching down to y = 0 would drag.
        root.AddComponent(new BoxCollider { Size = new Vector3(width, 1.5f, length), Center = new Vector3(0, 0.55f + 0.75f, 0) });
        var body = root.AddComponent(new RigidBody { Mass = 2500f });
        // The mass is given both here and on the rigid body, so keep the two equal.
        var trailer = new VehicleController
        {
            Tuning = new VehicleTuning { Mass = 2500f, TopSpeed = 90, BrakeForce = 12000, Grip = 1.0f, DragArea = 3f, SuspensionTravel = 0.25f, RollHeight = 0.8f },
        };
        var wheelMesh = new MeshBuilder().Cylinder(radius, 0.45f, Tyre, Matrix4x4.CreateRotationZ(MathF.PI / 2), 12).Build("trailer wheel");
        foreach (var z in new[] { -0.6f, -1.8f })
            foreach (var x in new[] { -width / 2 + 0.3f, width / 2 - 0.3f })
            {
                var visual = scene.Create("Trailer wheel", root);
                visual.Transform.LocalPosition = new Vector3(x, radius, z);
                visual.AddComponent(new MeshRenderer { Mesh = wheelMesh });
                trailer.Wheels.Add(new Wheel { LocalPosition = new Vector3(x, radius, z), Radius = radius, Rear = true, Visual = visual.Transform });
            }
        root.AddComponent(trailer);

        var stand = scene.Create("Trailer stand", root);
        // Both axles lie behind the trailer's middle, so the stand goes under the drawbar to hold
        // up the front. Being an object of its own, it can be put away without touching the
        // trailer.
        stand.Transform.LocalPosition = new Vector3(0, 0, length / 2 + 1.2f);
        stand.AddComponent(new MeshRenderer { Mesh = new MeshBuilder().Box(new Vector3(0.25f, 1.0f, 0.25f), Hazard, At(0, 0.5f, 0)).Box(new Vector3(0.6f, 0.06f, 0.6f), Steel, At(0, 0.03f, 0)).Build("stand") });
        stand.AddComponent(new BoxCollider { Size = new Vector3(0.6f, 0.9f, 0.6f), Center = new Vector3(0, 0.45f, 0) });

        var lights = scene.Create("Trailer lights", root);
        // Dark until a caller activates the object.
        lights.SetActive(false);
        var lamp = new Material { Color = Color.Hex(0xFF3B30), Unlit = true };
        lights.AddComponent(new MeshRenderer
        {
            Mesh = new MeshBuilder()
                .Box(new Vector3(0.4f, 0.2f, 0.06f), Color.White, At(-width / 2 + 0.3f, bed - 0.1f, -length / 2 - 0.04f))
                .Box(new Vector3(0.4f, 0.2f, 0.06f), Color.White, At(width / 2 - 0.3f, bed - 0.1f, -length / 2 - 0.04f))
                .Build("trailer lamps"),
            Material = lamp,
        });
        // The eye is the front tip of the drawbar in the trailer's local space: 3.5 + 1.7 = 5.2,
        // where the bar ends. Lengthen the bar and this must follow.
        return new TrailerParts(body, stand, lights, new Vector3(0, 1.0f, length / 2 + 1.7f));
    }

    /// <summary>A wheel loader beside a road, its boom lowered; returns the boom, which turns about its pivot to load.</summary>
    public static Transform Loader(Scene scene, Scenery scenery, Vector3 at, float yawDegrees)
    {
        var root = scene.Create("Loader", scenery.Root);
        root.Transform.Position = at;
        root.Transform.Rotation = Transform.Euler(0, yawDegrees, 0);
        var yellow = Color.Hex(0xE8A317);
        root.AddComponent(new MeshRenderer
        {
            Mesh = new MeshBuilder()
                .Box(new Vector3(2.6f, 1.4f, 4.2f), yellow, At(0, 1.5f, -0.6f))
                .Box(new Vector3(1.8f, 1.5f, 1.6f), yellow, At(0, 2.9f, 0.2f))
                .Box(new Vector3(1.7f, 1.0f, 1.62f), Color.Hex(0x243447), At(0, 3.0f, 0.2f))
                .Cylinder(0.8f, 0.6f, Tyre, Matrix4x4.CreateRotationZ(MathF.PI / 2) * Matrix4x4.CreateTranslation(-1.2f, 0.8f, 1.0f), 12)
                .Cylinder(0.8f, 0.6f, Tyre, Matrix4x4.CreateRotationZ(MathF.PI / 2) * Matrix4x4.CreateTranslation(1.2f, 0.8f, 1.0f), 12)
                .Cylinder(0.8f, 0.6f, Tyre, Matrix4x4.CreateRotationZ(MathF.PI / 2) * Matrix4x4.CreateTranslation(-1.2f, 0.8f, -1.9f), 12)
                .Cylinder(0.8f, 0.6f, Tyre, Matrix4x4.CreateRotationZ(MathF.PI / 2) * Matrix4x4.CreateTranslation(1.2f, 0.8f, -1.9f), 12)
                .Build("loader"),
        });
        // Only the machine itself is solid. The boom gets no collider, so it can swing over a
        // truck without pushing it.
        var solid = scene.Create("Loader body", root);
        solid.AddComponent(new BoxCollider { Size = new Vector3(2.8f, 3.6f, 4.6f), Center = new Vector3(0, 1.8f, -0.4f) });
        var boom = scene.Create("Loader boom", root);
        boom.Transform.LocalPosition = new Vector3(0, 2.6f, 1.4f);
        // A positive turn about X lowers the far end, so a caller raises the bucket by reducing
        // this angle.
        boom.Transform.LocalRotation = Transform.Euler(25, 0, 0);
        // The arms start at z = 0, the pivot, and reach forward. The gravel belongs to the same
        // mesh, so the bucket looks full at whatever angle the boom stands.
        boom.AddComponent(new MeshRenderer
        {
            Mesh = new MeshBuilder()
                .Box(new Vector3(0.3f, 0.4f, 7f), yellow, At(-0.9f, 0, 3.5f))
                .Box(new Vector3(0.3f, 0.4f, 7f), yellow, At(0.9f, 0, 3.5f))
                .Box(new Vector3(2.8f, 1.0f, 1.2f), Steel, At(0, -0.2f, 7.3f))
                .Box(new Vector3(2.2f, 0.4f, 0.8f), Gravel, At(0, 0.35f, 7.2f))
                .Build("boom"),
        });
        return boom.Transform;
    }

    /// <summary>
    /// A quay crane: a tower and a jib that slews about its own z axis (which points up), a hook at the jib's end
    /// with a car under it. The hook carries a small solid box on a kinematic body, so it meets the volumes it swings into.
    /// </summary>
    public sealed record CraneParts(GameObject Jib, GameObject Hook, GameObject HookedCar);

    public static CraneParts Crane(Scene scene, Scenery scenery, Vector3 basePosition, float reach, float startDegrees)
    {
        const float height = 12f, drop = 5f;
        scenery.Solid(basePosition + new Vector3(0, height / 2, 0), new Vector3(1.6f, height, 1.6f), Hazard);
        scenery.Solid(basePosition + new Vector3(0, 0.4f, 0), new Vector3(4f, 0.8f, 4f), Steel);
        var jib = scene.Create("Crane jib", scenery.Root);
        jib.Transform.Position = basePosition + new Vector3(0, height + 0.6f, 0);
        // The right-hand turn applies first: the slew about Z, then the tilt that points Z up. At
        // 0 degrees the jib points along +X, at 90 along -Z. In the other order the jib would
        // swing in a vertical plane.
        jib.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -MathF.PI / 2) * Quaternion.CreateFromAxisAngle(Vector3.UnitZ, startDegrees * MathF.PI / 180f);
        // In the jib's space Z is up, so cab and cable have negative z. For a reach of 10 the beam
        // is 15 long, centred at 3: from -4.5, behind the counterweight, to 10.5, just past the
        // cable.
        jib.AddComponent(new MeshRenderer
        {
            Mesh = new MeshBuilder()
                .Box(new Vector3(reach + 5f, 0.8f, 0.9f), Hazard, At((reach - 5f) / 2 + 0.5f, 0, 0))
                .Box(new Vector3(2f, 1.8f, 1.8f), Steel, At(-3.5f, 0, -0.2f))
                .Box(new Vector3(1.4f, 1.4f, 1.6f), Color.Hex(0xE6E8EB), At(0.8f, 0, -1.2f))
                .Box(new Vector3(0.06f, 0.06f, drop), Color.Hex(0x222222), At(reach, 0, -drop / 2))
                .Build("crane jib"),
        });
        var hook = scene.Create("Crane hook", jib);
        // At the cable's lower end, 12.6 - 5 = 7.6 above the crane's base; as the jib's child it
        // swings round with it.
        hook.Transform.LocalPosition = new Vector3(reach, 0, -drop);
        hook.AddComponent(new MeshRenderer { Mesh = new MeshBuilder().Box(new Vector3(0.6f, 0.6f, 0.5f), Hazard).Build("hook") });
        hook.AddComponent(new BoxCollider { Size = new Vector3(0.8f, 0.8f, 0.8f) });
        hook.AddComponent(new RigidBody { IsKinematic = true, UseGravity = false });
        var car = VehicleModels.Build(scene, hook, 3);
        car.Name = "Car on the hook";
        car.Transform.LocalPosition = new Vector3(0, 0, -2.4f);
        // Undoes the jib's tilt, so the car hangs level, standing crosswise to the jib.
        car.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2);
        return new CraneParts(jib, hook, car);
    }

    /// <summary>A person made of boxes, standing at a point, facing +Z.</summary>
    public static GameObject Person(Scene scene, GameObject parent, Vector3 at, Color shirt, float yawDegrees = 0)
    {
        var o = scene.Create("Person", parent);
        o.Transform.LocalPosition = at;
        o.Transform.LocalRotation = Transform.Euler(0, yawDegrees, 0);
        // The mesh is shared, so the shirt's colour comes from a material made for each person.
        o.AddComponent(new MeshRenderer { Mesh = PersonMesh, Material = new Material { Color = shirt } });
        return o;
    }

    /// <summary>
    /// The feet are at y = 0, so a person is placed by the point stood on; the head's top is at
    /// 1.76.
    /// </summary>
    private static readonly Mesh PersonMesh = new MeshBuilder()
        .Box(new Vector3(0.4f, 0.8f, 0.25f), Color.Hex(0x2C3E50), At(0, 0.4f, 0))
        .Box(new Vector3(0.5f, 0.65f, 0.3f), Color.White, At(0, 1.12f, 0))
        .Box(new Vector3(0.26f, 0.28f, 0.26f), Color.Hex(0xE0AC69), At(0, 1.62f, 0))
        .Build("person");

    /// <summary>
    /// Matrices here apply from left to right: a rotation times At turns a part in place and then
    /// moves it, while At first would swing the offset round as well.
    /// </summary>
    public static Matrix4x4 At(float x, float y, float z) => Matrix4x4.CreateTranslation(x, y, z);
}
