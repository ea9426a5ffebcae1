using System.Numerics;
using Roadhaul.Game.Modes.Transport;
using Roadhaul.Game.Scenes.Kit;
using Roadhaul.Game.Scenes;
using Roadhaul.Platform;

namespace Roadhaul.Game.Modes.Transport.Content;

/// <summary>
/// Builds one level under its root while authoring its route: each way point and tagged volume is placed where the
/// route meets it, facing the way the route runs, and guide arrows mark the road between them.
/// </summary>
public sealed class LevelBuilder
{
    private readonly Scene scene;
    private readonly GroundArrows arrows = new();
    private Vector3 at;
    private Vector3 heading;

    public LevelBuilder(Scene scene, GameObject root, Route route, Vector3 start, Vector3 facing)
    {
        this.scene = scene;
        Root = root;
        Job = root.AddComponent(new JobTask());
        Route = route;
        at = start;
        heading = Vector3.Normalize(facing);
        route.StartPosition = start + new Vector3(0, 0.3f, 0);
        route.StartRotation = Facing(heading);
    }

    public GameObject Root { get; }
    public Route Route { get; }
    /// <summary>What the job asks before its finish pays, step by step as the builder meets them.</summary>
    public JobTask Job { get; }
    public Quaternion StartRotation => Route.StartRotation;

    public static Quaternion Facing(Vector3 direction) => Transform.LookRotation(Vector3.Normalize(direction with { Y = 0 }));

    /// <summary>Top speed on the straights, km/h; corners and volumes are taken slower.</summary>
    public const float Cruise = 40f;
    public const float Corner = 15f;

    /// <summary>Drives on to a corner or junction of the road.</summary>
    public LevelBuilder Go(float x, float z, float speed = Corner)
    {
        var to = new Vector3(x, 0, z);
        Lead(to);
        Advance(to);
        Route.Through(to + new Vector3(0, 0.5f, 0), speed, 7f);
        return this;
    }

    /// <summary>On a long way to a slow point, a point short of it at cruising speed, where a driver starts to brake.</summary>
    private void Lead(Vector3 to)
    {
        var along = to - at;
        var length = along.Length();
        if (length > 45f) Route.Through(to - along / length * 25f + new Vector3(0, 0.5f, 0), Cruise, 6f);
    }

    /// <summary>A tagged volume across the road at a point, met by the route; its content goes under it as children.</summary>
    public GameObject Volume(string tag, float x, float z, Vector3 size, float speed = 20f, float stopFor = 0f)
    {
        var to = new Vector3(x, 0, z);
        Lead(to);
        Advance(to);
        var volume = Props.Volume(scene, Root, tag, to + new Vector3(0, size.Y / 2, 0), size, Yaw(heading));
        Route.Into(volume, speed);
        Route.Points[^1].StopFor = stopFor;
        return volume;
    }

    /// <summary>
    /// A volume across the way to the next point, whose rule moves the vehicle on (coupling): the route runs through
    /// it to the point after, because a driver never stands inside it.
    /// </summary>
    public GameObject VolumeOnTheWay(string tag, float x, float z, Vector3 size) =>
        Props.Volume(scene, Root, tag, new Vector3(x, size.Y / 2, z), size, Yaw(heading));

    /// <summary>A volume as the next step of the job: what the screen asks for, and the work that runs there.</summary>
    public GameObject Step(GameObject volume, string goal, string doing = "", AnimationClip? work = null)
    {
        Job.Steps.Add(new JobStep { Volume = volume, Goal = goal, Doing = doing, Work = work });
        return volume;
    }

    /// <summary>A checkpoint gate: its arch sinks away once passed.</summary>
    public LevelBuilder Check(float x, float z)
    {
        Job.Checkpoints++;
        var volume = Volume(TransportTags.Checkpoint, x, z, new Vector3(HarbourMap.RoadWidth, 4, 3), 35f);
        var arch = scene.Create("Checkpoint arch", volume);
        arch.Transform.LocalPosition = new Vector3(0, -2, 0);
        arch.AddComponent(new MeshRenderer { Mesh = GateMesh(Color.Hex(0x3DBE5C)) });
        Motion.Once(arch, Motion.Clip(arch.Transform).At(0).At(0.3f, scale: new Vector3(1.15f)).At(1.2f, new Vector3(0, -0.2f, 0), scale: new Vector3(1, 0.01f, 1)));
        return this;
    }

    /// <summary>The finish, last of every level: a chequered gate whose banner rises when the vehicle arrives.</summary>
    public void Finish(float x, float z)
    {
        var volume = Volume(TransportTags.Finish, x, z, new Vector3(HarbourMap.RoadWidth, 4, 6), 20f);
        var gate = scene.Create("Finish gate", volume);
        gate.Transform.LocalPosition = new Vector3(0, -2, 0);
        gate.AddComponent(new MeshRenderer { Mesh = GateMesh(Color.Hex(0xF4F6FA)) });
        var banner = scene.Create("Finish banner", gate);
        banner.Transform.LocalPosition = new Vector3(0, 4.2f, 0);
        var chequer = new MeshBuilder();
        for (var i = 0; i < 10; i++)
            chequer.Box(new Vector3(1.0f, 0.8f, 0.1f), i % 2 == 0 ? Color.Hex(0x101010) : Color.White, Rigs.At(-4.5f + i, 0, 0));
        banner.AddComponent(new MeshRenderer { Mesh = chequer.Build("chequer") });
        Motion.Once(gate, Motion.Clip(banner.Transform).At(0).At(1.5f, new Vector3(0, 1.6f, 0)));
        Build();
    }

    /// <summary>A rock beside the road that ends the job when hit.</summary>
    public LevelBuilder Rock(float x, float z, float size = 2.2f)
    {
        var rock = scene.Create("Rock", Root);
        rock.Tag = TransportTags.Obstacle;
        rock.Transform.LocalPosition = new Vector3(x, size * 0.45f, z);
        rock.Transform.LocalRotation = Transform.Euler(8, x * 7 % 90, 5);
        rock.AddComponent(new MeshRenderer
        {
            Mesh = new MeshBuilder().Box(new Vector3(size, size * 0.9f, size * 1.1f), Color.Hex(0x7D6A58))
                .Box(new Vector3(size * 0.7f, size * 0.5f, size * 0.6f), Color.Hex(0x6E5C4C), Rigs.At(size * 0.2f, size * 0.5f, 0)).Build("rock"),
        });
        rock.AddComponent(new BoxCollider { Size = new Vector3(size, size * 0.9f, size * 1.1f) });
        return this;
    }

    /// <summary>A road barrier that ends the job when hit.</summary>
    public LevelBuilder Barrier(float x, float z, float yawDegrees)
    {
        var barrier = scene.Create("Barrier", Root);
        barrier.Tag = TransportTags.Obstacle;
        barrier.Transform.LocalPosition = new Vector3(x, 0.6f, z);
        barrier.Transform.LocalRotation = Transform.Euler(0, yawDegrees, 0);
        barrier.AddComponent(new MeshRenderer
        {
            Mesh = new MeshBuilder().Box(new Vector3(4, 1.2f, 0.5f), Color.Hex(0xD64541))
                .Box(new Vector3(1.3f, 1.22f, 0.52f), Color.White).Build("barrier"),
        });
        barrier.AddComponent(new BoxCollider { Size = new Vector3(4, 1.2f, 0.5f) });
        return this;
    }

    /// <summary>The guide arrows as one mesh.</summary>
    private void Build() => arrows.Build(scene, Root);

    private void Advance(Vector3 to)
    {
        var along = to - at;
        var length = along.Length();
        if (length < 0.01f) return;
        arrows.Along(at, to);
        at = to;
        heading = along / length;
    }

    private static float Yaw(Vector3 direction) => MathF.Atan2(direction.X, direction.Z) * 180f / MathF.PI;

    private static Mesh GateMesh(Color band) => new MeshBuilder()
        .Box(new Vector3(0.5f, 5, 0.5f), Color.Hex(0x2A3A55), Rigs.At(-5.4f, 2.5f, 0))
        .Box(new Vector3(0.5f, 5, 0.5f), Color.Hex(0x2A3A55), Rigs.At(5.4f, 2.5f, 0))
        .Box(new Vector3(11.3f, 0.7f, 0.5f), band, Rigs.At(0, 5, 0))
        .Build("gate " + band);
}
