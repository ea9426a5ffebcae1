/*
 * Builds the driving school's props out of plain boxes and hangs them on objects the lessons
 * supply. Apart from the traffic light, each prop is sized from the BoxCollider of the volume it
 * is given and laid out in that volume's local space, where the floor lies half the height below
 * the centre, so the collider must be there first. Parts that appear later are built at once and
 * left inactive. The gate and the ring are known by child index, so the order in which children
 * are created matters.
 */
using System.Numerics;
using Roadhaul.Game.Scenes.Kit;
using Roadhaul.Game.Scenes;
using Roadhaul.Platform;

namespace Roadhaul.Game.Modes.RulesMode.Content;

/// <summary>The driving school's street furniture: signs, a traffic light, painted zones, gates and the finish ring.</summary>
public static class LessonProps
{
    public static readonly Color Amber = Color.Hex(0xF5A623);
    private static readonly Color Pole = Color.Hex(0x4A4F57);
    private static readonly Color Housing = Color.Hex(0x202327);

    /// <summary>A traffic light whose red lamp lights while its animation's "signalon" flag is set; green otherwise.</summary>
    public static Animator TrafficLight(Scene scene, GameObject parent, Vector3 at, Quaternion facing)
    {
        var o = scene.Create("Traffic light", parent);
        o.Transform.Position = at;
        o.Transform.Rotation = facing;
        o.AddComponent(new MeshRenderer
        {
            Mesh = new MeshBuilder()
                .Box(new Vector3(0.16f, 3.2f, 0.16f), Pole, Matrix4x4.CreateTranslation(0, 1.6f, 0))
                .Box(new Vector3(0.6f, 1.5f, 0.4f), Housing, Matrix4x4.CreateTranslation(0, 3.8f, 0))
                .Build("traffic light"),
        });
        var red = Lamp(scene, o, "Red lamp", new Vector3(0, 4.2f, -0.22f), Color.Hex(0xFF3B30));
        var green = Lamp(scene, o, "Green lamp", new Vector3(0, 3.4f, -0.22f), Color.Hex(0x34E06A));
        // The red lamp starts at zero scale and the green one at full size, so the light shows
        // green for as long as the returned animator stays disabled, as the lessons leave it at
        // first.
        red.LocalScale = Vector3.Zero;
        var animator = o.AddComponent(new Animator());
        // Both clips share one flag name, so a single flag drives the two lamps in opposite
        // directions over 0.15 s. Each key repeats the lamp's own position, leaving scale as the
        // only thing that changes; a zero position would pull the lamp down to the foot of the
        // pole.
        animator.Clips.Add(new AnimationClip("signalon", red).Key(0, red.LocalPosition, Vector3.Zero, Vector3.Zero).Key(0.15f, red.LocalPosition, Vector3.Zero, Vector3.One));
        animator.Clips.Add(new AnimationClip("signalon", green).Key(0, green.LocalPosition, Vector3.Zero, Vector3.One).Key(0.15f, green.LocalPosition, Vector3.Zero, Vector3.Zero));
        return animator;
    }

    /// <summary>
    /// The box is centred on the lamp's own origin, so scaling the transform shrinks it on the
    /// spot. The mesh is white and the colour comes from the unlit material.
    /// </summary>
    private static Transform Lamp(Scene scene, GameObject light, string name, Vector3 at, Color color)
    {
        var lamp = scene.Create(name, light);
        lamp.Transform.LocalPosition = at;
        lamp.AddComponent(new MeshRenderer
        {
            Mesh = new MeshBuilder().Box(new Vector3(0.4f, 0.4f, 0.06f), Color.White).Build(name),
            Material = new Material { Color = color, Unlit = true },
        });
        return lamp.Transform;
    }

    /// <summary>A red-hatched zone painted over the volume's floor.</summary>
    public static void RedCross(Scene scene, GameObject zone)
    {
        var size = zone.GetComponent<BoxCollider>()!.Size;
        // The red sheet's top is 0.03 m above the floor and the white strokes' top is 0.045 m, so
        // the strokes stay visible where they cross it.
        var paint = new MeshBuilder().Box(new Vector3(size.X, 0.02f, size.Z), Color.Hex(0xB02A26), Matrix4x4.CreateTranslation(0, -size.Y / 2 + 0.02f, 0));
        // The angle from the local Z axis to a corner. A zone 5 wide and 14 long gives about 19.7
        // degrees and a diagonal of 14.87 m, cut to 13.4 m so the strokes end short of the
        // corners.
        var diagonal = MathF.Atan2(size.X, size.Z);
        var length = MathF.Sqrt(size.X * size.X + size.Z * size.Z) * 0.9f;
        foreach (var angle in new[] { diagonal, -diagonal })
            paint.Box(new Vector3(0.5f, 0.03f, length), Color.White, Matrix4x4.CreateRotationY(angle) * Matrix4x4.CreateTranslation(0, -size.Y / 2 + 0.03f, 0));
        var o = scene.Create("Red cross", zone);
        o.AddComponent(new MeshRenderer { Mesh = paint.Build("red cross") });
    }

    /// <summary>The stop line: painted across the lane once the vehicle has pulled up to it.</summary>
    public static void StopLine(Scene scene, GameObject stop)
    {
        var size = stop.GetComponent<BoxCollider>()!.Size;
        var o = scene.Create("Stop line", stop);
        o.AddComponent(new MeshRenderer
        {
            Mesh = new MeshBuilder().Box(new Vector3(size.X, 0.03f, 0.6f), Color.White, Matrix4x4.CreateTranslation(0, -size.Y / 2 + 0.03f, size.Z / 2)).Build("stop line"),
        });
        // Built hidden; activating this child is what makes the line appear.
        o.SetActive(false);
    }

    /// <summary>A checkpoint gate: amber posts until passed (child 1), green ones after (child 0).</summary>
    public static void CheckpointGate(Scene scene, GameObject volume)
    {
        var size = volume.GetComponent<BoxCollider>()!.Size;
        // The passed gate has to be created before the waiting one to be child 0, and it starts
        // inactive so that just the amber gate shows.
        Posts(scene, volume, "Passed", Palette.Go, size).SetActive(false);
        Posts(scene, volume, "Waiting", Amber, size);
    }

    private static GameObject Posts(Scene scene, GameObject volume, string name, Color color, Vector3 size)
    {
        var o = scene.Create(name, volume);
        var mesh = new MeshBuilder();
        foreach (var x in new[] { -size.X / 2, size.X / 2 })
            mesh.Box(new Vector3(0.3f, 2.6f, 0.3f), color, Matrix4x4.CreateTranslation(x, -size.Y / 2 + 1.3f, 0));
        // The beam is 0.3 m wider than the gap between post centres, which brings its ends level
        // with the posts' outer faces: for a width of 8 it runs from -4.15 to 4.15.
        mesh.Box(new Vector3(size.X + 0.3f, 0.35f, 0.3f), color, Matrix4x4.CreateTranslation(0, -size.Y / 2 + 2.6f, 0));
        o.AddComponent(new MeshRenderer { Mesh = mesh.Build(name + " gate"), Material = new Material { Unlit = true } });
        return o;
    }

    /// <summary>The finish: a green ring on the road (child 0), taken away once the vehicle is in.</summary>
    public static void FinishRing(Scene scene, GameObject finish)
    {
        var size = finish.GetComponent<BoxCollider>()!.Size;
        // The ring is child 0 only if the volume has no children yet, so it must be made before
        // anything else is put under the finish, such as the parking spot.
        var o = scene.Create("Finish ring", finish);
        var mesh = new MeshBuilder();
        for (var i = 0; i < 16; i++)
        {
            var a = i / 16f * MathF.Tau;
            // Half the shorter side keeps the circle's centre line within the volume: 7 by 10
            // gives a radius of 3.5 m.
            var r = MathF.Min(size.X, size.Z) / 2;
            mesh.Box(new Vector3(1.1f, 0.05f, 0.35f), Palette.Go, Matrix4x4.CreateRotationY(-a) * Matrix4x4.CreateTranslation(MathF.Sin(a) * r, -size.Y / 2 + 0.04f, MathF.Cos(a) * r));
        }
        o.AddComponent(new MeshRenderer { Mesh = mesh.Build("finish ring"), Material = new Material { Unlit = true } });
    }
}
