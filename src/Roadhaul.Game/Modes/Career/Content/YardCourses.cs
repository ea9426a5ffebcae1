/*
 * Builds the yard, its walls, the shared start and every course, and hands them to Gameplay and
 * CareerRoutes. Build lays the ground first, then makes one inactive object per entry of the
 * Courses table, and Course fills it with cones, a bay, a finish volume, a route and guide arrows.
 * Gameplay.mode2 later activates the selected course and places the vehicle at the start. The
 * table is in yard coordinates, which At turns into world positions.
 */
using System.Numerics;
using Roadhaul.Game.Guidance;
using Roadhaul.Game.Modes.Career;
using Roadhaul.Game.Scenes.Kit;
using Roadhaul.Game.Scenes;
using Roadhaul.Platform;

namespace Roadhaul.Game.Modes.Career.Content;

/// <summary>
/// Career mode 2: a walled yard away from the city with ten short courses from one start, each a lane of cones
/// to a painted bay. The yard's ground wears the material whose picture the controller draws each time.
/// </summary>
public static class YardCourses
{
    /// <summary>
    /// Yard coordinates count from here; a table point (25, -40) lies at (25, 0, 2560) in the
    /// world.
    /// </summary>
    public static readonly Vector3 Centre = new(0, 0, 2600);
    /// <summary>
    /// Half the yard's side, so the ground is 240 by 240 and course points must stay within 120 of
    /// the centre on both axes.
    /// </summary>
    private const float Half = 120f;
    /// <summary>
    /// Distance from a lane's middle line to its cones, which leaves 11 between the two rows.
    /// </summary>
    private const float Corridor = 5.5f;

    // Each course: the points from the start to its bay, the last one the bay's centre. The start is (0, -100) facing north.
    private static readonly Vector2[][] Courses =
    {
        new[] { new Vector2(0, -60), new Vector2(0, -30) },
        new[] { new Vector2(0, -70), new Vector2(25, -40), new Vector2(30, -5) },
        new[] { new Vector2(0, -70), new Vector2(-28, -45), new Vector2(-32, -10), new Vector2(-32, 15) },
        new[] { new Vector2(0, -75), new Vector2(12, -50), new Vector2(-12, -25), new Vector2(12, 0), new Vector2(0, 25) },
        new[] { new Vector2(0, -65), new Vector2(40, -45), new Vector2(60, -5), new Vector2(60, 30) },
        new[] { new Vector2(0, -70), new Vector2(-40, -55), new Vector2(-62, -15), new Vector2(-45, 25), new Vector2(-15, 40) },
        new[] { new Vector2(0, -60), new Vector2(30, -30), new Vector2(5, 5), new Vector2(-30, 35), new Vector2(-30, 65) },
        new[] { new Vector2(0, -50), new Vector2(0, 30), new Vector2(35, 65), new Vector2(70, 70) },
        new[] { new Vector2(0, -70), new Vector2(45, -65), new Vector2(70, -25), new Vector2(45, 15), new Vector2(5, 30), new Vector2(-30, 30) },
        new[] { new Vector2(0, -65), new Vector2(-50, -45), new Vector2(-55, 20), new Vector2(-10, 60), new Vector2(40, 60), new Vector2(70, 90) },
    };

    /// <summary>
    /// The course's place in the table is its index in both level1 and routes.Courses, so the two
    /// lists must be filled together and in table order.
    /// </summary>
    public static void Build(Scene scene, GameObject root, Gameplay game, CareerRoutes routes)
    {
        Ground(scene, root, game);
        var start = scene.Create("Yard start", root);
        start.Transform.Position = At(new Vector2(0, -100)) + new Vector3(0, 0.3f, 0);
        game.startposition1.Add(start);
        for (var m = 0; m < Courses.Length; m++)
        {
            var course = scene.Create($"Course {m + 1}", root);
            // Every course starts hidden, since they overlap in the same yard and share one start.
            course.SetActive(false);
            game.level1.Add(course);
            routes.Courses.Add(Course(scene, course, m, start.Transform.Position));
        }
    }

    /// <summary>
    /// The table's second number runs along the world's Z axis, not up.
    /// </summary>
    private static Vector3 At(Vector2 p) => Centre + new Vector3(p.X, 0, p.Y);

    /// <summary>The textured ground, one mesh of its own for the yard's material, and the walls round it.</summary>
    private static void Ground(Scene scene, GameObject root, Gameplay game)
    {
        game.plane_text = YardGrounds.All();
        // The first picture is only the initial one; mode2 replaces the texture on this same
        // material, which is why Gameplay keeps a reference to it.
        game.plane_mat = new Material { MainTexture = game.plane_text[0], MainTextureScale = new Vector2(8, 8) };
        var plane = scene.Create("Yard ground", root);
        plane.Transform.Position = Centre;
        plane.AddComponent(new MeshRenderer { Mesh = new MeshBuilder().TiledPlane(Half * 2, Half * 2, Color.White, Matrix4x4.Identity).Build("yard ground"), Material = game.plane_mat });
        var walls = new Scenery(scene, "Yard walls");
        walls.Root.Transform.SetParent(root.Transform, keepWorld: false);
        // This position is local to root while the ground plane's is a world position, so the two
        // coincide only while root sits unrotated and unscaled at the origin.
        walls.Root.Transform.LocalPosition = Centre;
        // A slab 1 thick centred at -0.5 has its top at height 0, level with the visible plane.
        walls.Solid(new Vector3(0, -0.5f, 0), new Vector3(Half * 2, 1, Half * 2), Color.Hex(0x555555), tag: "Ground");
        foreach (var (at, size) in new[]
        {
            (new Vector3(0, 1, Half), new Vector3(Half * 2, 2, 1)), (new Vector3(0, 1, -Half), new Vector3(Half * 2, 2, 1)),
            (new Vector3(Half, 1, 0), new Vector3(1, 2, Half * 2)), (new Vector3(-Half, 1, 0), new Vector3(1, 2, Half * 2)),
        })
            walls.Solid(at, size, Color.Hex(0xD64541));
        // Eight barriers 30 apart, from x = -100 to x = 110, stand 4 inside the north wall.
        for (var k = 0; k < 8; k++)
            walls.Barrier(new Vector3(-Half + 20 + k * 30, 0, Half - 4), 0);
        walls.Build();
    }

    private static Route Course(Scene scene, GameObject course, int m, Vector3 start)
    {
        var route = new Route($"Course {m + 1}") { StartPosition = start };
        var points = Courses[m];
        var from = new Vector2(0, -100);
        for (var k = 0; k < points.Length; k++)
        {
            var to = points[k];
            var last = k == points.Length - 1;
            // The last stretch is trimmed less because it ends at the bay, where no turn has to
            // stay open.
            Lane(scene, course, from, to, trimEnd: !last);
            // The last point is left out here; it joins the route below as the bay, together with
            // its volume.
            if (!last) route.Through(At(to), 25f, 5f);
            from = to;
        }
        // The bay is turned along the last stretch. In the second course that runs from (25, -40)
        // to (30, -5), a step of (5, 35), so the yaw is about 8 degrees.
        var before = points.Length > 1 ? points[^2] : new Vector2(0, -100);
        var dir = Vector3.Normalize(At(points[^1]) - At(before));
        var yaw = MathF.Atan2(dir.X, dir.Z) * 180f / MathF.PI;
        // The finish tag alternates: courses 1, 3, 5 and so on get ParkingFinish, the others
        // Comps.
        var tag = m % 2 == 0 ? CareerTags.ParkingFinish : CareerTags.Comps;
        var bay = At(points[^1]);
        var volume = Props.Volume(scene, course, tag, bay + new Vector3(0, 2, 0), new Vector3(5, 4, 10), yaw);
        CareerArt.Bay(scene, course, "Bay", bay, yaw, 4.5f, 11f);
        route.Add(new RoutePoint { Position = bay, Volume = volume, Speed = 12f });
        // The route must hold all its points before the guide is made from it. The arrows are
        // switched on here but stay unseen until their course is activated.
        foreach (var arrows in RouteMarkings.Lay(scene, course, GuideRoute.On(course, route), 1, corners: null)) arrows.SetActive(true);
        return route;
    }

    /// <summary>Cones either side of a straight stretch, kept clear of its ends so the turns stay open.</summary>
    private static void Lane(Scene scene, GameObject course, Vector2 from, Vector2 to, bool trimEnd)
    {
        var a = At(from);
        var b = At(to);
        var length = Vector3.Distance(a, b);
        var dir = (b - a) / length;
        var side = Vector3.Cross(Vector3.UnitY, dir);
        // The first stretch of course 1 is 40 long, so its pairs stand at 9, 16, 23 and 30, within
        // the limit of 31. A trimmed stretch shorter than 18 gets no cones.
        for (var d = 9f; d <= length - (trimEnd ? 9f : 7f); d += 7f)
        {
            Props.Cone(scene, course, a + dir * d + side * Corridor, CareerTags.Hurdle);
            Props.Cone(scene, course, a + dir * d - side * Corridor, CareerTags.Hurdle);
        }
    }
}
