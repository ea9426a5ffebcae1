using System.Numerics;
using Roadhaul.Game.Guidance;
using Roadhaul.Game.Modes.Parking;
using Roadhaul.Game.Scenes.Kit;
using Roadhaul.Game.Scenes;
using Roadhaul.Platform.Vehicles;
using Roadhaul.Platform;

namespace Roadhaul.Game.Modes.Parking.Content;

/// <summary>
/// Builds one course under its own root: the start, lanes of cones that the route runs down the middle of,
/// barriers, parked cars, no-go zones, the finish bay and the route that drives it. Positions are on the ground
/// (x, z); headings are degrees from +Z towards +X.
/// </summary>
internal sealed class Course
{
    private const float LaneSpeed = 12f;
    private const float ConeSpacing = 2.4f;

    private static readonly Color[] CarPaints =
    {
        Color.Hex(0xC0392B), Color.Hex(0x2E86C1), Color.Hex(0xF1C40F), Color.Hex(0xECF0F1), Color.Hex(0x27AE60), Color.Hex(0x34495E),
    };

    private readonly VehicleController vehicle;
    private Vector3 deck;
    private int paint;

    public Course(Scene scene, VehicleController vehicle, int level, string title)
    {
        Scene = scene;
        this.vehicle = vehicle;
        Root = scene.Create($"Level {level + 1}");
        Info = Root.AddComponent(new ParkingCourse { Level = level, Title = title, Route = new Route($"Parking {level + 1}") });
        Static = new Scenery(scene, "Course");
        Static.Root.Transform.SetParent(Root.Transform);
        UiKit.Text(scene, Root, $"LEVEL {level + 1}  {title.ToUpperInvariant()}", new Rect(20, DrivingHud.LeftRow, 520, 34), 26, TextAlign.Left,
            Palette.Text, "Level title");
    }

    public Scene Scene { get; }
    public GameObject Root { get; }
    public ParkingCourse Info { get; }
    public Scenery Static { get; }
    public Route Route => Info.Route;
    public Transform Start { get; private set; } = null!;

    public static Vector3 At(float x, float z, float y = 0) => new(x, y, z);

    public static Quaternion Heading(float degrees) => Transform.Euler(0, degrees, 0);

    /// <summary>Where the car stands at the start, a little above the ground so it settles on its springs.</summary>
    public Course StartAt(float x, float z, float heading)
    {
        var o = Scene.Create("Start", Root);
        o.Transform.LocalPosition = At(x, z, 0.3f);
        o.Transform.LocalRotation = Heading(heading);
        Start = o.Transform;
        Route.StartPosition = o.Transform.LocalPosition;
        Route.StartRotation = o.Transform.LocalRotation;
        return this;
    }

    /// <summary>The height the next pieces stand on (the upper deck of the car park).</summary>
    public Course OnDeck(float height)
    {
        deck = new Vector3(0, height, 0);
        return this;
    }

    /// <summary>A lane of cones either side of a line of points; the route drives down its middle.</summary>
    public Course Lane(float halfWidth, params Vector2[] points)
    {
        Edges(halfWidth, points);
        for (var i = 1; i < points.Length; i++) Via(points[i].X, points[i].Y);
        return this;
    }

    /// <summary>Cones either side of a line of points, with no route along it (the route weaves inside).</summary>
    public Course Edges(float halfWidth, params Vector2[] points)
    {
        for (var i = 0; i + 1 < points.Length; i++)
        {
            var a = At(points[i].X, points[i].Y);
            var b = At(points[i + 1].X, points[i + 1].Y);
            var along = b - a;
            var length = along.Length();
            var dir = along / length;
            var side = Vector3.Cross(Vector3.UnitY, dir);
            // Leave the joints open so a cone never stands on the inside of a bend.
            for (var d = 1.5f; d <= length - 1.5f; d += ConeSpacing)
                foreach (var s in new[] { -1f, 1f })
                    Cone(a + dir * d + side * s * halfWidth);
        }
        return this;
    }

    public Course Via(float x, float z, float speed = LaneSpeed)
    {
        Route.Through(At(x, z) + deck, speed, 2.5f);
        return this;
    }

    public Course Cone(Vector3 at)
    {
        Props.Cone(Scene, Root, at + deck + new Vector3(0, 0.02f, 0), ParkTags.Obstacle);
        return this;
    }

    /// <summary>A red-and-white barrier block, solid; at yaw 0 it runs along X.</summary>
    public Course Barrier(float x, float z, float yaw, float length = 3f)
    {
        Static.Barrier(At(x, z) + deck, yaw, length);
        return this;
    }

    /// <summary>A wall of that height from a to b, solid.</summary>
    public Course Wall(Vector2 a, Vector2 b, float height, Color color, float thickness = 0.5f, string tag = ParkTags.Obstacle)
    {
        var from = At(a.X, a.Y) + deck;
        var to = At(b.X, b.Y) + deck;
        var along = to - from;
        var yaw = MathF.Atan2(along.X, along.Z) * 180f / MathF.PI;
        Static.Solid((from + to) / 2 + new Vector3(0, height / 2, 0), new Vector3(thickness, height, along.Length() + thickness), color, yaw, tag);
        return this;
    }

    /// <summary>A parked car: one solid box for its body, the cabin and wheels drawn on it.</summary>
    public Course ParkedCar(float x, float z, float heading)
    {
        var color = CarPaints[paint++ % CarPaints.Length];
        var at = At(x, z) + deck;
        var rotation = Matrix4x4.CreateRotationY(heading * MathF.PI / 180f);
        Static.Solid(at + new Vector3(0, 0.6f, 0), new Vector3(1.8f, 0.75f, 4.2f), color, heading, ParkTags.Obstacle);
        Static.Decor(at + Vector3.Transform(new Vector3(0, 1.22f, -0.2f), rotation), new Vector3(1.6f, 0.5f, 2.2f), Color.Hex(0x243447), heading);
        foreach (var (wx, wz) in new[] { (-0.82f, 1.35f), (0.82f, 1.35f), (-0.82f, -1.35f), (0.82f, -1.35f) })
            Static.Decor(at + Vector3.Transform(new Vector3(wx, 0.33f, wz), rotation), new Vector3(0.28f, 0.62f, 0.62f), Color.Hex(0x1C1C1E), heading);
        return this;
    }

    /// <summary>A hatched area the car must keep out of: driving into it counts as a hit.</summary>
    public Course NoGo(float x, float z, float width, float length, float heading = 0)
    {
        var at = At(x, z) + deck;
        var rotation = Matrix4x4.CreateRotationY(heading * MathF.PI / 180f);
        Static.Decor(at + new Vector3(0, 0.06f, 0), new Vector3(width, 0.02f, length), Color.Hex(0x8E2A22), heading);
        for (var d = -length / 2 + 0.6f; d < length / 2 - 0.3f; d += 1.4f)
            Static.Decor(at + Vector3.Transform(new Vector3(0, 0.075f, d), rotation), new Vector3(width - 0.3f, 0.02f, 0.35f), Color.Hex(0xF2C230), heading + 35f);
        Props.Volume(Scene, Root, ParkTags.Obstacle, at + new Vector3(0, 0.8f, 0), new Vector3(width, 1.6f, length), heading);
        return this;
    }

    /// <summary>
    /// The finish bay at a point, entered driving along its heading: painted lines, parked cars either side when asked,
    /// the outline that turns green, and the finish volume where the car's centre stands when it is wholly in the bay.
    /// The outline switches the volume on only once the car has stopped there.
    /// </summary>
    public Course Bay(float x, float z, float heading, float width = 3.4f, bool neighbours = true, bool reverse = false)
    {
        const float length = 6f;
        var at = At(x, z) + deck;
        var rotation = Heading(heading);
        var along = Vector3.Transform(Vector3.UnitZ, rotation);
        var side = Vector3.Transform(Vector3.UnitX, rotation);
        foreach (var s in new[] { -1f, 1f }) Static.Paint(at + side * s * (width / 2 + 0.1f), 0.15f, length, heading);
        Static.Paint(at + along * (length / 2 + 0.1f), width + 0.35f, 0.15f, heading);
        if (neighbours)
            foreach (var s in new[] { -1f, 1f })
            {
                var car = at + side * s * (width / 2 + 1.4f) + along * 0.3f;
                ParkedCar(car.X, car.Z, heading);
            }
        var finish = Props.Volume(Scene, Root, ParkTags.Finish, at + new Vector3(0, 0.8f, 0), new Vector3(1.0f, 1.6f, 1.6f), heading);
        Info.Finish = finish;
        Info.Bay = Outline(at, rotation, width, length, finish.GetComponent<BoxCollider>()!);
        var entry = new Vector3(x - along.X * (length / 2 + 3f), deck.Y, z - along.Z * (length / 2 + 3f));
        Route.Add(new RoutePoint { Position = entry, Speed = reverse ? 5f : 8f, Radius = reverse ? 1.2f : 2.5f, Reverse = reverse });
        Arrows();
        Marker(at);
        Route.Into(finish, reverse ? 4f : 6f);
        Route.Points[^1].Reverse = reverse;
        return this;
    }

    /// <summary>Chevrons on the ground along the way the car drives forwards, up to the bay's mouth.</summary>
    private void Arrows()
    {
        var arrows = new GroundArrows(0.6f);
        var from = Route.StartPosition with { Y = 0 };
        foreach (var point in Route.Points)
        {
            if (!point.Reverse && point.Volume is null) arrows.Along(from, point.Position, first: 3f, spacing: 6f, stopShort: 2f);
            from = point.Position;
        }
        arrows.Build(Scene, Root);
    }

    /// <summary>
    /// A green arrow bobbing over the bay, high enough to show over parked cars from the start, and the target of the
    /// driving screen's pointer.
    /// </summary>
    private void Marker(Vector3 at)
    {
        var green = Color.Hex(0x3DDC5C);
        var marker = Scene.Create("Bay marker", Root);
        marker.Transform.LocalPosition = at + new Vector3(0, 3.6f, 0);
        var mesh = new MeshBuilder()
            .Box(new Vector3(0.5f, 1.6f, 0.5f), green, Matrix4x4.CreateTranslation(0, 1.1f, 0))
            .Box(new Vector3(0.45f, 1.5f, 0.45f), green, Matrix4x4.CreateRotationZ(0.8f) * Matrix4x4.CreateTranslation(-0.48f, 0.33f, 0))
            .Box(new Vector3(0.45f, 1.5f, 0.45f), green, Matrix4x4.CreateRotationZ(-0.8f) * Matrix4x4.CreateTranslation(0.48f, 0.33f, 0))
            .Build("bay marker");
        marker.AddComponent(new MeshRenderer { Mesh = mesh, Material = new Material { Unlit = true } });
        var bob = new AnimationClip(null, marker.Transform);
        var home = marker.Transform.LocalPosition;
        bob.Key(0, home, Vector3.Zero).Key(0.8f, home + new Vector3(0, 0.6f, 0), new Vector3(0, 90, 0)).Key(1.6f, home, new Vector3(0, 180, 0));
        marker.AddComponent(new Animator()).Clips.Add(bob);
        Info.Marker = marker;
    }

    private BayOutline Outline(Vector3 at, Quaternion rotation, float width, float length, BoxCollider finish)
    {
        var o = Scene.Create("Bay outline", Root);
        o.Transform.LocalPosition = at + new Vector3(0, 0.09f, 0);
        o.Transform.LocalRotation = rotation;
        var (w, l) = (width + 0.5f, length + 0.3f);
        var mesh = new MeshBuilder()
            .Plane(0.12f, l, Color.White, Matrix4x4.CreateTranslation(-w / 2, 0, 0))
            .Plane(0.12f, l, Color.White, Matrix4x4.CreateTranslation(w / 2, 0, 0))
            .Plane(w, 0.12f, Color.White, Matrix4x4.CreateTranslation(0, 0, l / 2))
            .Plane(w, 0.12f, Color.White, Matrix4x4.CreateTranslation(0, 0, -l / 2))
            .Build("bay outline");
        var material = new Material { Color = Color.White, Unlit = true };
        o.AddComponent(new MeshRenderer { Mesh = mesh, Material = material });
        return o.AddComponent(new BayOutline { Vehicle = vehicle, Outline = material, Finish = finish, Size = new Vector2(width, length) });
    }

    /// <summary>Finishes the course: its drawn pieces in one mesh, the course hidden until the controller chooses it.</summary>
    public GameObject Build()
    {
        Static.Build();
        GuideRoute.On(Root, Route);
        Root.SetActive(false);
        return Root;
    }
}
