using System.Numerics;
using Roadhaul.Game.Modes.Career;
using Roadhaul.Game.Scenes;
using Roadhaul.Game.Scenes.Kit;
using Roadhaul.Platform.Paths;
using Roadhaul.Platform;

namespace Roadhaul.Game.Modes.Career.Content;

/// <summary>The career scene's small pieces: people, finish bays, call signs and cut-scene cameras.</summary>
public static class CareerArt
{
    public static readonly Color ArrowColor = Color.Hex(0x3DDC5C);
    public static readonly Color Glow = Color.Hex(0xF5D33B);

    private static readonly Mesh SignMesh = new MeshBuilder()
        .Box(new Vector3(1.2f, 1.2f, 0.15f), Color.White)
        .Box(new Vector3(0.25f, 0.7f, 0.2f), Color.Hex(0x1C2833), Matrix4x4.CreateTranslation(0, 0.1f, 0))
        .Box(new Vector3(0.25f, 0.2f, 0.2f), Color.Hex(0x1C2833), Matrix4x4.CreateTranslation(0, -0.4f, 0))
        .Build("call sign");

    /// <summary>A person built of boxes, with an animator for its flags and a path to walk.</summary>
    public static GameObject Person(Scene scene, GameObject parent, string name, Vector3 at, Color shirt, float facingDegrees = 0, params Vector3[] path) =>
        Person(scene, parent, parent, name, at, shirt, facingDegrees, path);

    /// <summary>A person whose path is kept apart from it, where a parent's children are numbered.</summary>
    public static GameObject Person(Scene scene, GameObject parent, GameObject pathParent, string name, Vector3 at, Color shirt, float facingDegrees, params Vector3[] path)
    {
        var o = scene.Create(name, parent);
        o.Transform.Position = at;
        o.Transform.Rotation = Transform.Euler(0, facingDegrees, 0);
        var m = new MeshBuilder()
            .Box(new Vector3(0.22f, 0.85f, 0.25f), Color.Hex(0x2C3E50), Matrix4x4.CreateTranslation(-0.13f, 0.43f, 0))
            .Box(new Vector3(0.22f, 0.85f, 0.25f), Color.Hex(0x2C3E50), Matrix4x4.CreateTranslation(0.13f, 0.43f, 0))
            .Box(new Vector3(0.55f, 0.7f, 0.3f), shirt, Matrix4x4.CreateTranslation(0, 1.2f, 0))
            .Box(new Vector3(0.14f, 0.65f, 0.16f), shirt.Scaled(0.85f), Matrix4x4.CreateTranslation(-0.36f, 1.2f, 0))
            .Box(new Vector3(0.14f, 0.65f, 0.16f), shirt.Scaled(0.85f), Matrix4x4.CreateTranslation(0.36f, 1.2f, 0))
            .Box(new Vector3(0.3f, 0.32f, 0.3f), Color.Hex(0xE0AC69), Matrix4x4.CreateTranslation(0, 1.75f, 0));
        o.AddComponent(new MeshRenderer { Mesh = m.Build(name) });
        o.AddComponent(new Animator());
        // The route stays where it was laid while the person walks it.
        var route = WaypointContainer.Create(scene, name + " path", path.Length > 0 ? path : new[] { at }, pathParent);
        o.AddComponent(new PathMover { Waypoints = route });
        return o;
    }

    /// <summary>A glowing outline on the ground round a stopping place.</summary>
    public static GameObject Bay(Scene scene, GameObject parent, string name, Vector3 at, float yawDegrees, float width, float length)
    {
        var o = scene.Create(name, parent);
        o.Transform.Position = at + new Vector3(0, 0.09f, 0);
        o.Transform.Rotation = Transform.Euler(0, yawDegrees, 0);
        var m = new MeshBuilder()
            .Plane(0.3f, length, Color.White, Matrix4x4.CreateTranslation(-width / 2, 0, 0))
            .Plane(0.3f, length, Color.White, Matrix4x4.CreateTranslation(width / 2, 0, 0))
            .Plane(width, 0.3f, Color.White, Matrix4x4.CreateTranslation(0, 0, length / 2))
            .Plane(width, 0.3f, Color.White, Matrix4x4.CreateTranslation(0, 0, -length / 2));
        o.AddComponent(new MeshRenderer { Mesh = m.Build(name), Material = new Material { Color = Glow, Unlit = true } });
        return o;
    }

    /// <summary>A call sign over a waiting passenger, ringing while it shows.</summary>
    public static GameObject CallSign(Scene scene, GameObject parent, string name, Vector3 at, Color color, SoundClip ring)
    {
        var o = scene.Create(name, parent);
        o.Transform.Position = at + new Vector3(0, 3f, 0);
        o.AddComponent(new MeshRenderer { Mesh = SignMesh, Material = new Material { Color = color, Unlit = true } });
        o.AddComponent(new AudioSource { Clip = ring, PlayOnAwake = true, Loop = true, Volume = SoundLevels.Volume(ring, SoundRole.Warning) });
        o.SetActive(false);
        return o;
    }

    /// <summary>A camera of the cut scenes: drawn over the chase camera while it is on.</summary>
    public static GameObject ShotCamera(Scene scene, GameObject parent, string name, Vector3 at, Vector3 lookAt, int depth = 2)
    {
        var o = scene.Create(name, parent);
        o.Transform.Position = at;
        o.Transform.Rotation = Transform.LookRotation(lookAt - at);
        o.AddComponent(new Camera { FarPlane = 400f, FieldOfView = 55f, Depth = depth });
        o.SetActive(false);
        return o;
    }

    /// <summary>
    /// The line under an introduction's shot that says what the job is; it shows while its shot's camera does.
    /// Clear of the banners, which an introduction may show.
    /// </summary>
    public static Label Caption(GameObject shot, string job, string heading = "THE JOB")
    {
        var scene = shot.Scene;
        var card = UiKit.Panel(scene, shot, "Job", new Rect(330, 586, 620, 96), Palette.Panel, 16);
        card.GetComponent<Image>()!.BlocksPointer = false;
        UiKit.Text(scene, card, heading, new Rect(0, 8, 620, 26), 20, color: Palette.Accent);
        return UiKit.Text(scene, card, job, new Rect(10, 38, 600, 44), 28, name: "Job line");
    }

    /// <summary>A cut-scene camera that circles the player's vehicle where it stopped.</summary>
    public static GameObject CircleCamera(Scene scene, GameObject parent, string name, int depth = 3)
    {
        var o = scene.Create(name, parent);
        o.AddComponent(new Camera { FarPlane = 400f, FieldOfView = 55f, Depth = depth });
        o.AddComponent<CelebrationCamera>();
        o.SetActive(false);
        return o;
    }
}
